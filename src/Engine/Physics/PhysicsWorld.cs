namespace Loam;

/// <summary>
/// The host's 2D physics, stepped in the physics phase: pending body moves are applied, then the live colliders
/// are read, overlapping pairs found through the broad phase, and enter and exit reports delivered. Contacts
/// are sampled once per step at the colliders' positions then: there is no sweeping, so a pair that begins
/// and ends between two steps reports nothing, and there is no collision response. A pair counts only when
/// the layer table lets its layers touch and at least one side has a body that takes part. A collider that
/// is disabled, deactivated or destroyed ends its contacts at the next step; the sides still alive and
/// active hear the exit.
/// </summary>
public sealed class PhysicsWorld : IFrameSystem
{
    private readonly List<Collider2D> _live = new();
    private readonly List<Rigidbody2D> _moves = new();
    private readonly List<Rigidbody2D> _movesApplying = new();
    private readonly BroadPhase _broad = new();
    private readonly ContactBook _contacts = new();
    private readonly List<(int, int)> _pairs = new();
    private ColliderShape[] _shapes = Array.Empty<ColliderShape>();
    private int _nextId = 1;
    private bool _stepping;

    internal LayerTable Layers { get; } = new();

    /// <summary>Whether ray casts and overlap queries see trigger colliders.</summary>
    public bool queriesHitTriggers { get; set; } = true;

    /// <summary>Colliders taking part (registered and enabled on an active object).</summary>
    public int ColliderCount => _live.Count;

    /// <summary>Pairs touching as of the last step.</summary>
    public int ContactCount => _contacts.Count;

    internal List<Collider2D> Live => _live; // a list, so walking it needs no boxed enumerator

    internal void AssignId(Collider2D c)
    {
        if (c.physicsId == 0) c.physicsId = _nextId++;
    }

    internal void Register(Collider2D c)
    {
        if (c.liveIndex >= 0) return;
        AssignId(c);
        c.liveIndex = _live.Count;
        _live.Add(c);
    }

    internal void Unregister(Collider2D c)
    {
        int i = c.liveIndex;
        if (i < 0) return;
        int last = _live.Count - 1;
        var moved = _live[last];
        _live[i] = moved;
        moved.liveIndex = i;
        _live.RemoveAt(last);
        c.liveIndex = -1;
    }

    internal void QueueMove(Rigidbody2D body) => _moves.Add(body);

    public void Step(Host host)
    {
        if (_stepping) { Log.Error("The physics step was entered again from inside a contact hook; ignored."); return; }
        _stepping = true;
        try
        {
            ApplyMoves();
            ReadShapes(out int count);
            _broad.FindPairs(_shapes, count, Layers, _pairs);
            _contacts.BeginStep();
            foreach (var (i, j) in _pairs)
            {
                ref readonly var a = ref _shapes[i];
                ref readonly var b = ref _shapes[j];
                bool trigger = a.trigger || b.trigger;
                if (a.id < b.id) _contacts.Touch(a.collider, b.collider, trigger);
                else _contacts.Touch(b.collider, a.collider, trigger);
            }
            _contacts.EndUntouched();
            // Shapes hold references to objects; drop them before hooks can destroy anything.
            Array.Clear(_shapes, 0, count);
            _contacts.Deliver();
        }
        finally { _stepping = false; }
    }

    private void ApplyMoves()
    {
        if (_moves.Count == 0) return;
        _movesApplying.AddRange(_moves);
        _moves.Clear();
        foreach (var body in _movesApplying) body.ApplyPendingMove();
        _movesApplying.Clear();
    }

    private void ReadShapes(out int count)
    {
        if (_shapes.Length < _live.Count) Array.Resize(ref _shapes, Math.Max(_live.Count, _shapes.Length * 2));
        count = 0;
        foreach (var c in _live)
        {
            // A collider can lose its place without its own hooks running (an object moved under an inactive parent).
            if (!c.isActiveAndEnabled) continue;
            _shapes[count++].Read(c);
        }
    }
}
