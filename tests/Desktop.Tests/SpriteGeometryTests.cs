/*
 * Checks the geometry behind sprite drawing: the matrix from world units to window pixels, the
 * four corners and texture coordinates of a sprite's quad, and the test that skips quads out of
 * view. WorldToWindow combines the camera with the letterbox, and Build applies such a matrix to a
 * sprite's size and pivot. World y points up while window y points down, so the matrices flip y.
 */
using System.Numerics;
using Desktop.Rendering;
using Loam;

namespace Desktop.Tests;

public class SpriteGeometryTests
{
    private static readonly Vector2 CameraCentre = new(3.0f, -0.9f);

    [Theory]
    [InlineData(3.0f, -0.9f, 400f, 300f)]    // the camera centre is the design centre
    [InlineData(-2.4f, 3.0f, 76f, 66f)]      // the background box's top-left corner
    [InlineData(8.4f, -5.0f, 724f, 546f)]    // and its bottom-right
    [InlineData(-1.8f, 2.25f, 112f, 111f)]   // cell (row 0, column 0)
    public void World_points_land_where_the_lawn_layout_puts_them(float wx, float wy, float dx, float dy)
    {
        // The value 5 is half the visible height in world units, so 600 pixels cover 10 units, 60
        // pixels each. For the point (-2.4, 3.0): x = 400 + (-2.4 - 3.0) * 60 = 76 and y = 300 -
        // (3.0 + 0.9) * 60 = 66.
        var m = SpriteGeometry.WorldToWindow(CameraCentre, 5f, Letterbox.Fit(800, 600));
        var p = Vector2.Transform(new Vector2(wx, wy), m);
        Assert.Equal(dx, p.X, 3);
        Assert.Equal(dy, p.Y, 3);
    }

    [Fact]
    public void The_letterbox_scales_and_shifts_the_world_with_the_design()
    {
        // The scale is 2, limited by the height, so the design is 1600 wide and the left bar is
        // (2560 - 1600) / 2 = 480.
        var m = SpriteGeometry.WorldToWindow(CameraCentre, 5f, Letterbox.Fit(2560, 1200));
        var p = Vector2.Transform(new Vector2(-2.4f, 3.0f), m);
        Assert.Equal(480f + 76f * 2f, p.X, 3);
        Assert.Equal(66f * 2f, p.Y, 3);
    }

    /// <summary>
    /// Two units wide and one high, with the pivot on the bottom edge a quarter of the way from the
    /// left. The region is 40x20 pixels at (10, 20) in its page.
    /// </summary>
    private static readonly Sprite Feet = new("feet", 2f, 1f, pivotX: 0.25f, pivotY: 0f) { region = new RectI(10, 20, 40, 20), atlasPage = 0 };

    [Fact]
    public void A_quad_follows_the_pivot_and_maps_the_region_into_texture_space()
    {
        // One world unit = 10 window pixels, y up, so corners are easy to read.
        var m = new Matrix3x2(10, 0, 0, -10, 100, 100);
        // The pivot lands at (100, 100). The quad is 20 pixels wide with 5 of them left of the
        // pivot, so it spans 95 to 115, and 10 high, so 90 to 100. In the 100x200 texture u runs
        // from 10/100 to 50/100 and v from 20/200 to 40/200.
        var q = SpriteGeometry.Build(Feet, false, false, m, 100, 200);
        Assert.Equal(new Vector2(95, 90), q.TopLeft);
        Assert.Equal(new Vector2(95, 100), q.BottomLeft);
        Assert.Equal(new Vector2(115, 100), q.BottomRight);
        Assert.Equal(new Vector2(115, 90), q.TopRight);
        Assert.Equal((0.1f, 0.1f, 0.5f, 0.2f), (q.U0, q.V0, q.U1, q.V1));
    }

    [Fact]
    public void Flipping_mirrors_the_sprite_about_its_pivot()
    {
        var m = new Matrix3x2(10, 0, 0, -10, 100, 100);
        var q = SpriteGeometry.Build(Feet, true, false, m, 100, 200);
        // The texture's left edge now sits right of the pivot, so the picture reads mirrored.
        Assert.Equal(new Vector2(105, 90), q.TopLeft);
        // Mirrored, 5 pixels lie right of the pivot and 15 left, giving 105 and 85. The corners
        // trade places while U0 keeps its value.
        Assert.Equal(new Vector2(85, 100), q.BottomRight);
        Assert.Equal(0.1f, q.U0);
    }

    [Fact]
    public void A_child_under_an_unevenly_scaled_turned_parent_gets_the_full_world_matrix()
    {
        // Scene objects depend on a current host, so it is created before them and kept reachable
        // until the end of the test.
        var host = Loam.Testing.TestHost.Create();
        var parent = new SceneObject("parent");
        parent.transform.localScale = new Vector3(2f, 1f, 1f);
        var child = new SceneObject("child");
        child.transform.SetParent(parent.transform, false);
        child.transform.localRotation = 90f;
        var square = new Sprite("sq", 1f, 1f) { region = new RectI(0, 0, 1, 1) };

        // The order of the transforms matters: stretching the child before turning it would give 1
        // wide by 2 high instead.
        var q = SpriteGeometry.Build(square, false, false, child.transform.localToWorld, 1, 1);

        // Turned a quarter, then stretched along the parent's x: the child's height becomes 2 wide.
        Assert.Equal(2f, q.MaxX - q.MinX, 3);
        Assert.Equal(1f, q.MaxY - q.MinY, 3);
        GC.KeepAlive(host);
    }

    [Fact]
    public void Culling_only_drops_quads_wholly_outside()
    {
        // This quad spans x 790 to 810, across the right edge at 800, so it must still be drawn.
        var q = SpriteGeometry.Rect(790, 10, 20, 20);
        Assert.False(q.IsOutside(0, 0, 800, 600));
        Assert.True(SpriteGeometry.Rect(801, 10, 20, 20).IsOutside(0, 0, 800, 600));
        Assert.True(SpriteGeometry.Rect(10, -30, 20, 20).IsOutside(0, 0, 800, 600));
    }
}
