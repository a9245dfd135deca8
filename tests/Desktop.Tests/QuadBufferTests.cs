/*
 * Checks how quads become vertices and draw runs, when the renderer list is sorted again, and how
 * a glyph's outline coverage is computed. The first five tests share one rectangle and feed it to
 * a small QuadVertices buffer with differing texture, value, glaze and unit, then read back its
 * vertices or runs. A run is listed as texture, first quad and quad count, so the expected lists
 * also pin the drawing order. The sorting test needs a test host with a scene, while the outline
 * test works on hand-made bitmaps.
 */
using System.Numerics;
using Desktop.Rendering;
using Desktop.Text;
using Loam;
using Loam.Testing;

namespace Desktop.Tests;

public class QuadBufferTests
{
    /// <summary>
    /// The corners go top left, bottom left, bottom right, top right with y growing downwards,
    /// followed by the texture's two opposite corners. Vertex order must follow this: corner 1 at
    /// (10, 60) pairs the first u, 0.25, with the second v, 1.
    /// </summary>
    private static readonly Quad Square = new(new Vector2(10, 20), new Vector2(10, 60), new Vector2(50, 60), new Vector2(50, 20), 0.25f, 0.5f, 0.75f, 1f);

    [Fact]
    public void A_quad_fills_four_corners_with_its_texture_corners_tint_and_material_value()
    {
        var buffer = new QuadVertices(4);
        buffer.Add(7, Square, new Raylib_cs.Color(1, 2, 3, 4), 2f, 145f);

        var v = buffer.Vertices.ToArray();
        Assert.Equal(4, v.Length);
        Assert.Equal((10f, 20f, 0.25f, 0.5f), (v[0].X, v[0].Y, v[0].U, v[0].V));
        Assert.Equal((10f, 60f, 0.25f, 1f), (v[1].X, v[1].Y, v[1].U, v[1].V));
        Assert.Equal((50f, 60f, 0.75f, 1f), (v[2].X, v[2].Y, v[2].U, v[2].V));
        Assert.Equal((50f, 20f, 0.75f, 0.5f), (v[3].X, v[3].Y, v[3].U, v[3].V));
        Assert.All(v, x =>
        {
            Assert.Equal((2f, 145f, 1f), (x.ValueX, x.ValueY, x.ValueZ));
            Assert.Equal((1, 2, 3, 4), (x.R, x.G, x.B, x.A));
            Assert.Equal(QuadVertices.Depth, x.Z);
        });
        // Size has to agree with the struct's marshalled layout, because a differing stride would
        // make every vertex after the first be read from the wrong place.
        Assert.Equal(SpriteVertex.Size, System.Runtime.InteropServices.Marshal.SizeOf<SpriteVertex>());
    }

    [Fact]
    public void Runs_break_where_the_texture_changes_or_a_quad_needs_the_sprite_shader_and_a_full_buffer_refuses_more()
    {
        var buffer = new QuadVertices(7);
        // Seven quads exactly fill the buffer. Values 0 and 1 without glaze both count as plain,
        // so quads 0 and 1 share a run; value 2 and glaze 74 both need the sprite shader, so quads
        // 5 and 6 share another. Texture 3 returning after 9 opens a new run, since merging it
        // backwards would change the drawing order.
        foreach (var (tex, value, glaze) in new (uint, float, float)[] { (3, 1f, 0f), (3, 0f, 0f), (9, 1f, 0f), (3, 1f, 0f), (3, 1f, 0f), (3, 2f, 0f), (3, 1f, 74f) })
            Assert.True(buffer.Add(tex, Square, default, value, glaze));

        Assert.Equal(new[] { new QuadRun(3, 0, 2, Plain: true), new QuadRun(9, 2, 1, Plain: true), new QuadRun(3, 3, 2, Plain: true), new QuadRun(3, 5, 2, Plain: false) },
            buffer.Runs.ToArray());
        Assert.True(buffer.IsFull);
        // The refusal is reported by the return value and not by an exception, so a caller has to
        // look at it to know whether the quad was stored.
        Assert.False(buffer.Add(3, Square, default, 1f, 0f));

        buffer.Clear();
        Assert.True(buffer.IsEmpty);
        Assert.Equal(0, buffer.Runs.Length);
    }

    [Fact]
    public void Quads_on_the_second_unit_share_a_run_with_pictures_until_either_unit_needs_another_texture()
    {
        var buffer = new QuadVertices(16);
        // picture on page 3, text on glyph page 20, picture, text, then a second glyph page, then a plain-rectangle texture.
        buffer.Add(3, Square, default, 1f, 0f);
        buffer.Add(20, Square, default, 1f, 0f, second: true);
        buffer.Add(3, Square, default, 1f, 0f);
        buffer.Add(20, Square, default, 1f, 0f, second: true);
        // Quad 4 wants 21 where the open run holds 20, so a run starts there; quad 5 joins it with
        // picture 3. Quad 6 changes the picture to 1 and starts the last run, which quad 7 joins
        // because 21 is still its glyph page.
        buffer.Add(21, Square, default, 1f, 0f, second: true);
        buffer.Add(3, Square, default, 1f, 0f);
        buffer.Add(1, Square, default, 1f, 0f);
        buffer.Add(21, Square, default, 1f, 0f, second: true);

        Assert.Equal(new[]
        {
            new QuadRun(3, 0, 4, Plain: true, Second: 20),
            new QuadRun(3, 4, 2, Plain: true, Second: 21),
            new QuadRun(1, 6, 2, Plain: true, Second: 21),
        }, buffer.Runs.ToArray());
    }

    [Fact]
    public void A_run_that_starts_with_text_takes_the_first_picture_texture_and_the_sprite_shader_still_splits_runs()
    {
        var buffer = new QuadVertices(8);
        buffer.Add(20, Square, default, 1f, 0f, second: true);
        buffer.Add(5, Square, default, 1f, 0f);
        // Only the value differs from the quad before, yet 1.22 is not plain and so breaks the
        // run. The text after it must open a plain run again, and as no picture joins that one its
        // first texture stays 0.
        buffer.Add(5, Square, default, 1.22f, 0f);
        buffer.Add(20, Square, default, 1f, 0f, second: true);

        Assert.Equal(new[]
        {
            new QuadRun(5, 0, 2, Plain: true, Second: 20),
            new QuadRun(5, 2, 1, Plain: false),
            new QuadRun(0, 3, 1, Plain: true, Second: 20),
        }, buffer.Runs.ToArray());
    }

    [Fact]
    public void A_quad_on_the_second_unit_carries_its_value_and_tint_doubled_so_they_read_back_the_same()
    {
        var buffer = new QuadVertices(2);
        buffer.Add(20, Square, default, 1.5f, 74f, second: true);
        buffer.Add(3, Square, default, 1.5f, 74f);

        var v = buffer.Vertices.ToArray();
        // Doubling gives 1.5 → 3, 74 → 148 and 1 → 2. Dividing by z restores the inputs exactly,
        // while z itself, 2 against 1, tells the two units apart.
        Assert.All(v[..4], x => Assert.Equal((3f, 148f, 2f), (x.ValueX, x.ValueY, x.ValueZ)));
        Assert.All(v[..4], x => Assert.Equal((1.5f, 74f), (x.ValueX / x.ValueZ, x.ValueY / x.ValueZ)));
        Assert.All(v[4..], x => Assert.Equal((1.5f, 74f, 1f), (x.ValueX, x.ValueY, x.ValueZ)));
    }

    [Fact]
    public void The_drawing_order_is_sorted_again_only_when_a_renderer_or_a_sorting_order_changes()
    {
        var t = TestHost.Create();
        var made = new Dictionary<string, SpriteRenderer>();
        var art = new Sprite("art", 1f, 1f) { region = new RectI(0, 0, 8, 8) };
        t.WithScene("s", _ =>
        {
            foreach (var (name, order) in new[] { ("a", 1), ("b", 0), ("c", 1) })
            {
                var r = new SceneObject(name).AddComponent<SpriteRenderer>();
                r.sprite = art;
                r.sortingOrder = order;
                made[name] = r;
            }
        });
        var registry = t.Host.Service<RendererRegistry>();
        var sorted = new SortedRenderers();
        // Each call runs Update, so a sort can only be counted once Names has been called; the
        // Sorts checks therefore come after it.
        string Names() => string.Concat(sorted.Update(registry.Items).ToArray().Select(r => r.gameObject.name));

        // b has order 0 and comes first; a and c tie at 1 and keep the order they were made in.
        // This first call accounts for the first sort.
        Assert.Equal("bac", Names());
        made["a"].transform.localPosition = new Vector3(5f, 0f, 0f);
        made["c"].color = Color.red;
        Assert.Equal("bac", Names());
        Assert.Equal(1, sorted.Sorts);

        made["c"].sortingOrder = -1;
        Assert.Equal("cba", Names());
        Assert.Equal(2, sorted.Sorts);

        var d = new SceneObject("d").AddComponent<SpriteRenderer>();
        d.sprite = art;
        // d was given no order and lands after b, which has 0, and before a, which has 1. A new
        // renderer is enough to cause a sort.
        Assert.Equal("cbda", Names());
        Assert.Equal(3, sorted.Sorts);

        SceneObject.Destroy(made["b"].gameObject);
        t.Step();
        registry.Compact();
        Assert.Equal("cda", Names());
        Assert.Equal(4, sorted.Sorts);
    }

    [Fact]
    public void An_outline_glyph_is_the_fill_spread_to_eight_neighbours_merged_like_eight_blended_copies()
    {
        var ring = new OutlineRing(1f);
        Assert.Equal(1, ring.Reach);
        var dot = new GlyphBitmap(1, 1, 4, -6, new byte[] { 128 });

        var spread = ring.Spread(dot);

        // A reach of 1 adds a pixel on each side: 1 + 2 × 1 = 3 in both directions, and the
        // offsets move back by one, 4 to 3 and -6 to -7, to keep the glyph in place.
        Assert.Equal((3, 3, 3, -7), (spread.Width, spread.Height, spread.OffsetX, spread.OffsetY));
        // The centre is never covered (no offset is zero); the eight around it each get one copy.
        Assert.Equal(new byte[] { 128, 128, 128, 128, 0, 128, 128, 128, 128 }, spread.Coverage);

        // The spread of this bar is 4 wide and 3 high, hence the factor 4 in the indices below.
        // The bar's own pixels fall in row 1, columns 1 and 2.
        var bar = new GlyphBitmap(2, 1, 0, 0, new byte[] { 255, 128 });
        var merged = ring.Spread(bar).Coverage;
        // Above the right pixel, copies of both pixels land: 1 − (1 − 1)(1 − 0.5) = 1.
        Assert.Equal(255, merged[0 * 4 + 2]);
        // The left pixel's own place is covered only by the right pixel's copy shifted left.
        Assert.Equal(128, merged[1 * 4 + 1]);
    }
}
