using System.Numerics;

namespace Loam;

/// <summary>How a body takes part in contacts. Nothing here applies forces; the kind only matters for contacts.</summary>
public enum BodyType2D { Dynamic, Kinematic, Static }

/// <summary>
/// A 2D body: what makes its colliders (on this object and its children) report contacts. There are no forces,
/// no velocities and no collision response; the game moves bodies itself, either at once through
/// <see cref="position"/> or at the next physics step through <see cref="MovePosition"/>. A Static body counts
/// as no body at all for contacts, as does one that is not <see cref="simulated"/> or not enabled.
/// </summary>
public sealed class Rigidbody2D : Component
{
    public BodyType2D bodyType = BodyType2D.Dynamic;
    public bool simulated = true;

    private Vector2 _movePosition;
    private Vector3 _movePositionFrom;
    private bool _hasMovePosition;
    private float _moveRotation;
    private float _moveRotationFrom;
    private bool _hasMoveRotation;
    internal bool queued;

    /// <summary>
    /// World x and y of the object (not of a pending move). Setting it moves the object now, keeping its depth,
    /// and drops a pending move. A destroyed body ignores the write.
    /// </summary>
    public Vector2 position
    {
        get
        {
            var p = transform.position;
            return new Vector2(p.X, p.Y);
        }
        set
        {
            _hasMovePosition = false;
            if (removed) return;
            var t = transform;
            t.position = new Vector3(value, t.position.Z);
        }
    }

    /// <summary>World z rotation in degrees. Setting it turns the object now and drops a pending turn.</summary>
    public float rotation
    {
        get => transform.rotation;
        set
        {
            _hasMoveRotation = false;
            if (removed) return;
            transform.rotation = value;
        }
    }

    /// <summary>Whether this body makes contacts of its colliders count.</summary>
    internal bool TakesPart => simulated && bodyType != BodyType2D.Static && isActiveAndEnabled;

    /// <summary>
    /// Moves the body to <paramref name="target"/> at this frame's physics step, before contacts are found. The last
    /// call in a frame wins. If the object's transform is written directly after this call, that later write wins
    /// and the move is dropped. A body that is not live yet (a template) moves at once; a destroyed one ignores it.
    /// </summary>
    public void MovePosition(Vector2 target)
    {
        if (removed) return;
        if (!created) { position = target; return; }
        _movePosition = target;
        _movePositionFrom = transform.localPosition;
        _hasMovePosition = true;
        Enqueue();
    }

    /// <summary>Turns the body to <paramref name="angle"/> degrees at this frame's physics step; same rules as <see cref="MovePosition"/>.</summary>
    public void MoveRotation(float angle)
    {
        if (removed) return;
        if (!created) { rotation = angle; return; }
        _moveRotation = angle;
        _moveRotationFrom = transform.localRotation;
        _hasMoveRotation = true;
        Enqueue();
    }

    private void Enqueue()
    {
        if (queued) return;
        queued = true;
        Physics2D.World.QueueMove(this);
    }

    internal void ApplyPendingMove()
    {
        queued = false;
        if (removed || OwnerOrNull is not { isDestroyed: false }) { _hasMovePosition = _hasMoveRotation = false; return; }
        var t = transform;
        if (_hasMoveRotation)
        {
            _hasMoveRotation = false;
            if (t.localRotation == _moveRotationFrom) t.rotation = _moveRotation;
        }
        if (_hasMovePosition)
        {
            _hasMovePosition = false;
            if (t.localPosition == _movePositionFrom) t.position = new Vector3(_movePosition, t.position.Z);
        }
    }

    protected internal override void OnCloned(CloneMap map)
    {
        queued = false;
        _hasMovePosition = _hasMoveRotation = false;
    }
}
