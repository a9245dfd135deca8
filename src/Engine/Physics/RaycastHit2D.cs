using System.Numerics;

namespace Loam;

/// <summary>What a ray cast found. Tests true when it hit anything.</summary>
public readonly struct RaycastHit2D
{
    internal RaycastHit2D(Collider2D collider, Vector2 point, Vector2 normal, float distance)
    {
        this.collider = collider;
        this.point = point;
        this.normal = normal;
        this.distance = distance;
    }

    public Collider2D? collider { get; }
    /// <summary>Where the ray entered the collider (the origin when it started inside).</summary>
    public Vector2 point { get; }
    /// <summary>The face normal at the entry point; the reverse of the ray when it started inside.</summary>
    public Vector2 normal { get; }
    public float distance { get; }
    public Transform? transform => collider?.transform;
    public Rigidbody2D? rigidbody => collider?.attachedRigidbody;

    public static implicit operator bool(RaycastHit2D hit) => hit.collider != null;
}
