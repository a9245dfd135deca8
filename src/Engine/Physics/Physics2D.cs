using System.Numerics;

namespace Loam;

/// <summary>
/// The running host's 2D physics: layer names, which layers touch, and ray and overlap queries. Queries see
/// trigger colliders too (unless <see cref="queriesHitTriggers"/> is off); the depth range filters by the
/// world z of the collider's object. Results tie-break by collider creation order.
/// </summary>
public static class Physics2D
{
    public const int AllLayers = -1;
    public const int DefaultRaycastLayers = AllLayers;

    internal static PhysicsWorld World => Host.Current.GetSystem<PhysicsWorld>(FramePhase.Physics);

    public static bool queriesHitTriggers
    {
        get => World.queriesHitTriggers;
        set => World.queriesHitTriggers = value;
    }

    /// <summary>Names layer <paramref name="layer"/> (0–31). A name may belong to one layer only; "" clears it.</summary>
    public static void SetLayerName(int layer, string name) => World.Layers.SetName(layer, name);

    public static void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true) => World.Layers.SetIgnore(layer1, layer2, ignore);

    public static bool GetIgnoreLayerCollision(int layer1, int layer2) => World.Layers.GetIgnore(layer1, layer2);

    /// <summary>The nearest collider along the ray within <paramref name="distance"/>; one the ray starts in is hit at distance 0.</summary>
    public static RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, float minDepth = float.NegativeInfinity, float maxDepth = float.PositiveInfinity) =>
        PhysicsQueries.Raycast(World, origin, direction, distance, layerMask, minDepth, maxDepth, null);

    /// <summary>Every collider along the ray, nearest first, into <paramref name="results"/> (cleared first); returns the count.</summary>
    public static int RaycastAll(Vector2 origin, Vector2 direction, List<RaycastHit2D> results, float distance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, float minDepth = float.NegativeInfinity, float maxDepth = float.PositiveInfinity)
    {
        ArgumentNullException.ThrowIfNull(results);
        PhysicsQueries.Raycast(World, origin, direction, distance, layerMask, minDepth, maxDepth, results);
        return results.Count;
    }

    /// <summary>The earliest-created collider whose box holds the point (edges included), or null.</summary>
    public static Collider2D? OverlapPoint(Vector2 point, int layerMask = DefaultRaycastLayers,
        float minDepth = float.NegativeInfinity, float maxDepth = float.PositiveInfinity) =>
        PhysicsQueries.Overlap(World, point, point, layerMask, minDepth, maxDepth, null);

    public static int OverlapPointAll(Vector2 point, List<Collider2D> results, int layerMask = DefaultRaycastLayers,
        float minDepth = float.NegativeInfinity, float maxDepth = float.PositiveInfinity)
    {
        ArgumentNullException.ThrowIfNull(results);
        PhysicsQueries.Overlap(World, point, point, layerMask, minDepth, maxDepth, results);
        return results.Count;
    }

    /// <summary>The earliest-created collider whose box meets the axis-aligned box (edges included), or null.</summary>
    public static Collider2D? OverlapBox(Vector2 center, Vector2 size, int layerMask = DefaultRaycastLayers,
        float minDepth = float.NegativeInfinity, float maxDepth = float.PositiveInfinity)
    {
        var b = Bounds2D.FromCenter(center, size);
        return PhysicsQueries.Overlap(World, b.min, b.max, layerMask, minDepth, maxDepth, null);
    }

    public static int OverlapBoxAll(Vector2 center, Vector2 size, List<Collider2D> results, int layerMask = DefaultRaycastLayers,
        float minDepth = float.NegativeInfinity, float maxDepth = float.PositiveInfinity)
    {
        ArgumentNullException.ThrowIfNull(results);
        var b = Bounds2D.FromCenter(center, size);
        PhysicsQueries.Overlap(World, b.min, b.max, layerMask, minDepth, maxDepth, results);
        return results.Count;
    }
}
