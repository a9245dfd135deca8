using System.Numerics;

namespace Loam;

/// <summary>
/// Base of 2D colliders. The physics world reports contacts between them after the frame's tweens. A collider
/// takes part while it is enabled and its object is active; it registers itself through its own hooks, so
/// those hooks are sealed here.
/// </summary>
public abstract class Collider2D : Component
{
    public bool isTrigger;
    /// <summary>Centre of the shape in the object's own space (scaled and rotated with the object).</summary>
    public Vector2 offset;

    // Creation order in its world (0 until created); the slot in the world's live list (-1 when out).
    internal int physicsId;
    internal int liveIndex = -1;
    internal PhysicsWorld? world;

    /// <summary>The rigid body on this object or, failing that, on the nearest parent that has one.</summary>
    public Rigidbody2D? attachedRigidbody
    {
        get
        {
            if (OwnerOrNull == null) return null;
            for (var t = transform; t != null; t = t.parent)
            {
                var body = t.gameObject.GetComponent<Rigidbody2D>();
                if (body != null) return body;
            }
            return null;
        }
    }

    /// <summary>World bounds as the physics sees them now.</summary>
    public Bounds2D bounds => GetWorldShape(out _);

    /// <summary>Whether the world point lies in this collider's shape (edges included).</summary>
    public bool OverlapPoint(Vector2 point) => bounds.Contains(point);

    /// <summary>The axis-aligned world box of the shape and the object's world depth.</summary>
    internal abstract Bounds2D GetWorldShape(out float depth);

    /// <summary>Taking part in contacts and queries right now.</summary>
    internal bool IsLive => liveIndex >= 0 && isActiveAndEnabled;

    protected internal sealed override void OnCreate()
    {
        world = Physics2D.World;
        world.AssignId(this);
    }

    protected internal sealed override void OnEnabled() => world?.Register(this);
    protected internal sealed override void OnDisabled() => world?.Unregister(this);
    protected internal sealed override void OnRemove() => world?.Unregister(this);

    protected internal sealed override void OnCloned(CloneMap map)
    {
        physicsId = 0;
        liveIndex = -1;
        world = null;
    }
}
