using System.Runtime.InteropServices;

namespace Loam;

/// <summary>
/// The pairs that touched at the last step, and the enter and exit reports that follow from the pairs that
/// touch now. A pair is keyed by both collider ids, lower first. Reports go out after all pairs are known:
/// exits first, then enters, each in collider creation order, to every component of both objects (and of
/// each side's body object when the body sits on a parent).
/// </summary>
internal sealed class ContactBook
{
    private enum Kind : byte { TriggerExit = 0, TriggerEnter = 1, CollisionEnter = 2 }

    private struct Contact
    {
        public Collider2D a, b;
        public bool trigger;
        public int stamp;
    }

    private readonly struct Report
    {
        public Report(Kind kind, long key, Collider2D a, Collider2D b)
        {
            this.kind = kind;
            this.key = key;
            this.a = a;
            this.b = b;
        }

        public readonly Kind kind;
        public readonly long key;
        public readonly Collider2D a, b;
    }

    // Held as a delegate: sorting a span with an IComparer makes a fresh delegate on every call.
    private static readonly Comparison<Report> ReportOrder = static (x, y) =>
    {
        int px = x.kind == Kind.TriggerExit ? 0 : 1, py = y.kind == Kind.TriggerExit ? 0 : 1;
        if (px != py) return px - py;
        return x.key.CompareTo(y.key);
    };

    private readonly Dictionary<long, Contact> _touching = new();
    private readonly List<Report> _reports = new();
    private readonly List<long> _gone = new();
    private readonly List<Component> _receivers = new();
    private int _stamp;

    public int Count => _touching.Count;

    public void BeginStep() => _stamp++;

    /// <summary>Records that <paramref name="a"/> (the lower id) and <paramref name="b"/> touch at this step.</summary>
    public void Touch(Collider2D a, Collider2D b, bool trigger)
    {
        long key = Key(a.physicsId, b.physicsId);
        ref var c = ref CollectionsMarshal.GetValueRefOrAddDefault(_touching, key, out bool existed);
        if (existed && c.trigger != trigger)
        {
            // The pair changed kind while touching: it ends as the old kind and begins as the new one.
            if (c.trigger) _reports.Add(new Report(Kind.TriggerExit, key, c.a, c.b));
            existed = false;
        }
        if (!existed)
        {
            c.a = a;
            c.b = b;
            c.trigger = trigger;
            _reports.Add(new Report(trigger ? Kind.TriggerEnter : Kind.CollisionEnter, key, a, b));
        }
        c.stamp = _stamp;
    }

    /// <summary>Pairs not touched at this step have ended: whether they moved apart or a side left the world.</summary>
    public void EndUntouched()
    {
        foreach (var (key, c) in _touching)
        {
            if (c.stamp == _stamp) continue;
            _gone.Add(key);
            if (c.trigger) _reports.Add(new Report(Kind.TriggerExit, key, c.a, c.b));
        }
        foreach (var key in _gone) _touching.Remove(key);
        _gone.Clear();
    }

    public void Deliver()
    {
        if (_reports.Count == 0) return;
        CollectionsMarshal.AsSpan(_reports).Sort(ReportOrder);
        // Hooks may add reports of their own only through a later step, so the list is stable here.
        for (int r = 0; r < _reports.Count; r++)
        {
            var report = _reports[r];
            if (report.kind != Kind.TriggerExit && (!report.a.IsLive || !report.b.IsLive))
            {
                // An earlier hook of this step switched a side off: the pair never began.
                _touching.Remove(report.key);
                continue;
            }
            // A pooled collider handed out again since has a new id: its old pair's end concerns an object that is
            // gone, which receivers ignore, and must not reach the new one.
            if (report.kind == Kind.TriggerExit && Key(report.a.physicsId, report.b.physicsId) != report.key) continue;
            Side(report.kind, report.a, report.b);
            Side(report.kind, report.b, report.a);
        }
        _reports.Clear();
    }

    private void Side(Kind kind, Collider2D self, Collider2D other)
    {
        var obj = self.OwnerOrNull;
        if (!Hears(obj)) return;
        var collision = kind == Kind.CollisionEnter ? new Collision2D(other, self) : null;
        To(obj!, kind, other, collision);
        var bodyObj = self.attachedRigidbody?.OwnerOrNull;
        if (bodyObj != null && bodyObj != obj && Hears(bodyObj)) To(bodyObj, kind, other, collision);
    }

    private static bool Hears(SceneObject? obj) => obj is { isDestroyed: false, activeInHierarchy: true };

    private void To(SceneObject obj, Kind kind, Collider2D other, Collision2D? collision)
    {
        // A copy, so hooks that add components do not disturb the walk.
        _receivers.Clear();
        foreach (var c in obj.components)
            if (c.created && !c.removed) _receivers.Add(c);
        for (int i = 0; i < _receivers.Count; i++)
        {
            var c = _receivers[i];
            if (c.removed) continue;
            try
            {
                switch (kind)
                {
                    case Kind.TriggerEnter: c.OnTriggerEnter(other); break;
                    case Kind.TriggerExit: c.OnTriggerExit(other); break;
                    default: c.OnCollisionEnter(collision!); break;
                }
            }
            catch (Exception e)
            {
                Host.Current.Faults.Report(e, $"{c.GetType().Name}.{HookName(kind)}", $" on '{obj.name}'");
            }
        }
        _receivers.Clear();
    }

    private static string HookName(Kind kind) => kind switch
    {
        Kind.TriggerEnter => nameof(Component.OnTriggerEnter),
        Kind.TriggerExit => nameof(Component.OnTriggerExit),
        _ => nameof(Component.OnCollisionEnter),
    };

    private static long Key(int lo, int hi) => ((long)lo << 32) | (uint)hi;
}
