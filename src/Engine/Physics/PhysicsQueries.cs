using System.Numerics;

namespace Loam;

/// <summary>
/// Ray and overlap queries over the live colliders, read at the moment of the call (not at the last step),
/// so they see moves made earlier in the same frame. Each query walks the live colliders once.
/// </summary>
internal static class PhysicsQueries
{
    public static RaycastHit2D Raycast(PhysicsWorld world, Vector2 origin, Vector2 direction, float distance, int layerMask,
        float minDepth, float maxDepth, List<RaycastHit2D>? all)
    {
        all?.Clear();
        if (!TryRay(origin, direction, distance, out var dir)) return default;
        RaycastHit2D best = default;
        int bestId = int.MaxValue;
        foreach (var c in world.Live)
        {
            if (!OnMask(world, c, layerMask)) continue;
            var box = c.GetWorldShape(out float depth);
            if (!(depth >= minDepth && depth <= maxDepth) || !box.IsFinite) continue;
            if (!Enter(box, origin, dir, distance, out float t, out var normal) || !c.isActiveAndEnabled) continue;
            var hit = new RaycastHit2D(c, origin + dir * t, normal, t);
            all?.Add(hit);
            if (best.collider == null || t < best.distance || (t == best.distance && c.physicsId < bestId))
            {
                best = hit;
                bestId = c.physicsId;
            }
        }
        all?.Sort(static (x, y) =>
        {
            int byDistance = x.distance.CompareTo(y.distance);
            return byDistance != 0 ? byDistance : x.collider!.physicsId.CompareTo(y.collider!.physicsId);
        });
        return best;
    }

    /// <summary>The live colliders whose box overlaps [min, max] (edges included), lowest creation id first.</summary>
    public static Collider2D? Overlap(PhysicsWorld world, Vector2 min, Vector2 max, int layerMask, float minDepth, float maxDepth,
        List<Collider2D>? all)
    {
        all?.Clear();
        Collider2D? best = null;
        if (!(float.IsFinite(min.X) && float.IsFinite(min.Y) && float.IsFinite(max.X) && float.IsFinite(max.Y))) return null;
        foreach (var c in world.Live)
        {
            if (!OnMask(world, c, layerMask)) continue;
            var box = c.GetWorldShape(out float depth);
            if (!(depth >= minDepth && depth <= maxDepth)) continue;
            if (box.min.X > max.X || box.max.X < min.X || box.min.Y > max.Y || box.max.Y < min.Y) continue;
            if (!c.isActiveAndEnabled) continue;
            all?.Add(c);
            if (best == null || c.physicsId < best.physicsId) best = c;
        }
        all?.Sort(static (x, y) => x.physicsId.CompareTo(y.physicsId));
        return best;
    }

    // Liveness (a walk up the hierarchy) is checked last, only for colliders the query actually meets.
    private static bool OnMask(PhysicsWorld world, Collider2D c, int layerMask)
    {
        if (c.isTrigger && !world.queriesHitTriggers) return false;
        return (layerMask & (1 << LayerTable.Clamp(c.gameObject.layer))) != 0;
    }

    private static bool TryRay(Vector2 origin, Vector2 direction, float distance, out Vector2 dir)
    {
        dir = default;
        if (!(distance >= 0f) || !float.IsFinite(origin.X) || !float.IsFinite(origin.Y)) return false;
        float len = direction.Length();
        if (!(len > 1e-12f) || !float.IsFinite(len)) return false;
        dir = direction / len;
        return true;
    }

    /// <summary>Slab test: the distance along the ray at which it enters the box, within [0, maxDistance].</summary>
    private static bool Enter(in Bounds2D box, Vector2 o, Vector2 d, float maxDistance, out float t, out Vector2 normal)
    {
        float tMin = 0f, tMax = maxDistance;
        normal = -d;
        t = 0f;
        for (int axis = 0; axis < 2; axis++)
        {
            float oa = axis == 0 ? o.X : o.Y, da = axis == 0 ? d.X : d.Y;
            float lo = axis == 0 ? box.min.X : box.min.Y, hi = axis == 0 ? box.max.X : box.max.Y;
            if (MathF.Abs(da) < 1e-12f)
            {
                if (oa < lo || oa > hi) return false;
                continue;
            }
            float t1 = (lo - oa) / da, t2 = (hi - oa) / da;
            float sign = -1f; // normal of the face entered: -axis when entering through lo
            if (t1 > t2) { (t1, t2) = (t2, t1); sign = 1f; }
            if (t1 > tMin)
            {
                tMin = t1;
                normal = axis == 0 ? new Vector2(sign, 0f) : new Vector2(0f, sign);
            }
            if (t2 < tMax) tMax = t2;
            if (tMin > tMax) return false;
        }
        t = tMin;
        return true;
    }
}
