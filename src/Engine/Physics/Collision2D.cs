namespace Loam;

/// <summary>A collision as reported to OnCollisionEnter: the other side and this side.</summary>
public sealed class Collision2D
{
    public Collision2D(Collider2D collider, Collider2D otherCollider)
    {
        this.collider = collider;
        this.otherCollider = otherCollider;
    }

    /// <summary>The other object's collider.</summary>
    public Collider2D collider { get; }
    /// <summary>The receiving object's collider.</summary>
    public Collider2D otherCollider { get; }
    public SceneObject gameObject => collider.gameObject;
    public Transform transform => collider.transform;
    /// <summary>The other side's rigid body, if it has one.</summary>
    public Rigidbody2D? rigidbody => collider.attachedRigidbody;
    public Rigidbody2D? otherRigidbody => otherCollider.attachedRigidbody;
}
