/*
 * Checks the ray and overlap queries of Physics2D for filtering, limits, order and edge cases.
 * Lane lays out the same row of boxes for each test, and the queries are then made without
 * stepping the host, so they must read the current transforms. Rays return the nearest hit, while
 * overlap queries prefer the collider created first.
 */
using System.Numerics;
using Loam;

namespace Engine.Tests.Physics;

public class QueryTests : PhysicsFixture
{
    private const int Bullets = 8;
    private static readonly Vector2 Left = new(-1, 0);

    // A look-out ray from (5, 0) to the left, as the sidestepping zombie casts it.
    private void Lane()
    {
        // From x = 5 the ray meets the plant at 4.5, near at 3.5 and far at 1.5, giving distances
        // of 0.5, 1.5 and 3.5. The box called above starts at y = 1.5 and stays clear of it. The
        // plant is solid and the other boxes are triggers, which the trigger filter test relies
        // on.
        Physics2D.SetLayerName(Bullets, "PlantBullet");
        Box("far", 1, 0, layer: Bullets);
        Box("near", 3, 0, layer: Bullets);
        Box("plant", 4, 0, trigger: false, layer: 0);
        Box("above", 3, 2, layer: Bullets);
    }

    [Fact]
    public void A_ray_hits_the_nearest_collider_on_the_masked_layers()
    {
        Lane();
        var hit = Physics2D.Raycast(new Vector2(5, 0), Left, 5f, LayerMask.GetMask("PlantBullet"));
        Assert.True(hit);
        Assert.Equal("near", hit.collider!.name);
        Assert.Equal(1.5f, hit.distance, 5);
        Assert.Equal(new Vector2(3.5f, 0), hit.point);
        Assert.Equal(new Vector2(1, 0), hit.normal);
        Assert.Same(hit.collider.transform, hit.transform);

        // The mask alone hid the plant from the first ray; with all layers it is the closest.
        var any = Physics2D.Raycast(new Vector2(5, 0), Left, 5f, Physics2D.AllLayers);
        Assert.Equal("plant", any.collider!.name);
    }

    [Theory]
    [InlineData(1.49f, null)]
    [InlineData(1.5f, "near")]
    [InlineData(float.PositiveInfinity, "near")]
    [InlineData(0f, null)]
    [InlineData(-1f, null)]
    [InlineData(float.NaN, null)]
    public void The_distance_limits_the_ray(float distance, string? expected)
    {
        Lane();
        var hit = Physics2D.Raycast(new Vector2(5, 0), Left, distance, LayerMask.GetMask("PlantBullet"));
        Assert.Equal(expected, hit.collider?.name);
        // A hit converts to bool, and that must agree with whether it holds a collider.
        Assert.Equal(expected != null, (bool)hit);
    }

    [Theory]
    [InlineData(0f, 1f, "miss")]
    [InlineData(0f, 0f, "miss")]
    [InlineData(float.NaN, -1f, "miss")]
    [InlineData(-1f, 1e-7f, "near")]
    public void Rays_that_point_nowhere_useful_miss(float dx, float dy, string expected)
    {
        Lane();
        var hit = Physics2D.Raycast(new Vector2(5, 0), new Vector2(dx, dy), 5f, LayerMask.GetMask("PlantBullet"));
        Assert.Equal(expected, hit ? hit.collider!.name : "miss");
    }

    [Fact]
    public void The_depth_range_filters_by_the_objects_world_z()
    {
        Lane();
        var near = SceneObject.Find("near")!;
        // Only near is moved to depth 2; the other boxes stay at 0.
        near.transform.position = new Vector3(3, 0, 2);
        int mask = LayerMask.GetMask("PlantBullet");
        Assert.Equal("near", Physics2D.Raycast(new Vector2(5, 0), Left, 5f, mask, minDepth: 1f).collider!.name);
        Assert.Equal("far", Physics2D.Raycast(new Vector2(5, 0), Left, 5f, mask, maxDepth: 1f).collider!.name);
        // Equal limits still accept an object at exactly that depth, so both ends are inclusive.
        Assert.Equal("near", Physics2D.Raycast(new Vector2(5, 0), Left, 5f, mask, 2f, 2f).collider!.name);
    }

    [Fact]
    public void A_ray_starting_inside_a_collider_hits_it_at_once()
    {
        Lane();
        // The start point lies within near, which spans x 2.5 to 3.5, so the hit is the origin
        // itself at distance 0.
        var hit = Physics2D.Raycast(new Vector2(3.2f, 0.1f), Left, 5f, LayerMask.GetMask("PlantBullet"));
        Assert.Equal("near", hit.collider!.name);
        Assert.Equal(0f, hit.distance);
        Assert.Equal(new Vector2(3.2f, 0.1f), hit.point);
    }

    [Fact]
    public void Queries_see_only_live_colliders_and_see_moves_made_earlier_in_the_frame()
    {
        Lane();
        int mask = LayerMask.GetMask("PlantBullet");
        var origin = new Vector2(5, 0);
        SceneObject.Find("near")!.GetComponent<BoxCollider2D>()!.enabled = false;
        SceneObject.Find("far")!.SetActive(false);
        // The template lies right in the ray's path on a masked layer, so only its not being live
        // can explain the miss.
        var template = SceneObject.CreateTemplate("ghost");
        template.layer = Bullets;
        template.transform.position = new Vector3(4, 0, 0);
        template.AddComponent<BoxCollider2D>();
        Assert.False(Physics2D.Raycast(origin, Left, 5f, mask));

        var above = SceneObject.Find("above")!;
        // A query that relied on places stored at the last step would still see this box at y = 2
        // and miss it.
        MoveTo(above, 2, 0); // no step in between
        Assert.Equal("above", Physics2D.Raycast(origin, Left, 5f, mask).collider!.name);

        // The masked boxes are triggers and drop out, while the solid plant can still be hit
        // without a mask.
        Physics2D.queriesHitTriggers = false;
        Assert.False(Physics2D.Raycast(origin, Left, 5f, mask));
        Assert.Equal("plant", Physics2D.Raycast(origin, Left, 5f).collider!.name);
    }

    [Fact]
    public void RaycastAll_lists_every_hit_nearest_first()
    {
        Lane();
        // The list starts with a stale entry to show that the query replaces its contents and does
        // not append.
        var hits = new List<RaycastHit2D> { default };
        int n = Physics2D.RaycastAll(new Vector2(5, 0), Left, hits, 10f);
        Assert.Equal(3, n);
        Assert.Equal(new[] { "plant", "near", "far" }, hits.Select(h => h.collider!.name));
        Assert.Equal(new[] { 0.5f, 1.5f, 3.5f }, hits.Select(h => h.distance));
    }

    [Fact]
    public void Overlap_queries_return_the_earliest_created_collider_at_a_point_or_in_a_box()
    {
        Lane();
        // The sun spans x 2.95 to 3.45 and overlaps near, so both hold the point (3.2, 0.2), and
        // creation order picks near unless the mask excludes it.
        Box("sun", 3.2f, 0.2f, layer: 5, size: 0.5f);
        Assert.Equal("near", Physics2D.OverlapPoint(new Vector2(3.2f, 0.2f))!.name);
        Assert.Equal("sun", Physics2D.OverlapPoint(new Vector2(3.2f, 0.2f), 1 << 5)!.name);
        Assert.Equal("near", Physics2D.OverlapPoint(new Vector2(3.5f, 0))!.name); // on the shared edge both hold it; near came first
        Assert.Null(Physics2D.OverlapPoint(new Vector2(-5, 0)));

        var found = new List<Collider2D>();
        Assert.Equal(2, Physics2D.OverlapPointAll(new Vector2(3.2f, 0.2f), found));
        Assert.Equal(new[] { "near", "sun" }, found.Select(c => c.name));

        // This box spans y from -1.5 to -0.5 and meets far exactly along its lower edge, so
        // touching counts as overlap.
        Assert.Equal("far", Physics2D.OverlapBox(new Vector2(1, -1), new Vector2(0.5f, 1f))!.name);
        // The area covers x 2 to 4 and y 0 to 2. The far box ends at x = 1.5 and is left out, and
        // the reused list must no longer hold the earlier results.
        Assert.Equal(4, Physics2D.OverlapBoxAll(new Vector2(3, 1), new Vector2(2, 2), found));
        Assert.Equal(new[] { "near", "plant", "above", "sun" }, found.Select(c => c.name));
    }
}
