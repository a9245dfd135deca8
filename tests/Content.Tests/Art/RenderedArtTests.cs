/*
 * Tests the drawing pipeline from recipe to finished page by reading pixels back. Some tests use
 * the atlas shared through AtlasFixture; those that need other options or a recipe of their own
 * build a catalogue and pass it to AtlasBuilder.Build. Sprite-relative reads go through fx.Pixel,
 * while tests that look at the padding around a sprite, or at an atlas they built themselves, add
 * the entry's Region offset and read the page directly. The colour rules in Tone, the PNG writers
 * and the catalogue's handling of names are checked here too.
 */
using Content.Art;
using Content.Art.Atlas;
using Content.Art.Kit;
using Content.Art.Sets;
using SkiaSharp;

namespace Content.Tests.Art;

public sealed class RenderedArtTests : IClassFixture<AtlasFixture>
{
    readonly AtlasFixture fx;

    public RenderedArtTests(AtlasFixture fx) => this.fx = fx;

    [Fact]
    public void Every_recipe_draws_something_visible()
    {
        foreach (var e in fx.Atlas.Entries)
        {
            int visible = 0;
            for (int y = 0; y < e.Region.H; y++)
                for (int x = 0; x < e.Region.W; x++)
                    if (fx.Pixel(e.Name, x, y).a > 16) visible++;
            // More than a fiftieth of the region has to show. For a 100 x 100 sprite that means
            // over 200 pixels with alpha above 16, so a faint haze alone does not count.
            Assert.True(visible > e.Region.W * e.Region.H / 50, $"{e.Name} is (nearly) blank: {visible} visible pixels");
        }
    }

    [Fact]
    public void A_shaded_shape_has_an_outline_darker_than_its_fill_but_never_black()
    {
        // Parts/Body/Oval: a sun-yellow oval 0.3 x 0.4 at the centre of a 0.7 x 0.9 sprite
        var e = fx.Atlas.Get("Parts/Body/Oval");
        int cx = e.Region.W / 2, cy = e.Region.H / 2;
        var fill = fx.Pixel(e.Name, cx, cy);
        // The 0.3 is a radius, measured from the centre. At 100 pixels per unit, for example, the
        // sample falls 28 pixels right of centre, 2 short of the edge.
        int rim = cx + (int)(0.3f * fx.Atlas.PixelsPerUnit) - 2; // just inside the edge, under the stroke
        var outline = fx.Pixel(e.Name, rim, cy);

        Assert.Equal(255, fill.a);
        Assert.Equal(255, outline.a);
        Assert.True(AtlasFixture.Luma(outline) < AtlasFixture.Luma(fill) * 0.6f, $"outline {outline} is not much darker than fill {fill}");
        Assert.True(Math.Max(outline.r, Math.Max(outline.g, outline.b)) > 24, $"outline {outline} is black");
        Assert.True(outline.r > outline.b, "the outline should keep the fill's warm hue");
        // outside the oval nothing is drawn
        Assert.Equal(0, fx.Pixel(e.Name, 1, 1).a);
    }

    [Theory]
    [InlineData("#6DBE45")]
    [InlineData("#FFD23F")]
    [InlineData("#9DB17C")]
    [InlineData("#4F7BB5")]
    [InlineData("#F4E4C1")]
    [InlineData("#202020")]
    [InlineData("#000000")]
    public void Shade_and_outline_step_down_from_the_fill_and_never_reach_pure_black(string hex)
    {
        var fill = SKColor.Parse(hex);
        var outline = Tone.Outline(fill);
        var shade = Tone.Shade(fill);

        // near-black fills get an outline lifted off black rather than a darker one
        if (Tone.Luma(fill) > 0.2f)
        {
            Assert.True(Tone.Luma(outline) < Tone.Luma(shade) && Tone.Luma(shade) < Tone.Luma(fill), $"{fill}: shade {shade}, outline {outline}");
            Assert.True(Tone.Luma(outline) < Tone.Luma(fill) * 0.6f);
        }
        // SKColor equality includes alpha, so alpha is forced to 255 first; otherwise a
        // translucent black would count as different from black.
        Assert.NotEqual(SKColors.Black, outline.WithAlpha(255));
        // This floor also applies to the two darkest inputs, #202020 and #000000, which skip the
        // ordering checks above.
        Assert.True(Math.Max(outline.Red, Math.Max(outline.Green, outline.Blue)) >= 20);
    }

    [Fact]
    public void A_sprite_rendered_in_tiles_matches_the_same_sprite_rendered_whole()
    {
        var catalog = ArtCatalog.CreatePreview();
        // Premultiplied pages are asked for so that their bytes can be compared one for one with
        // the pixels the rasterizer returns.
        var atlas = AtlasBuilder.Build(catalog, new AtlasOptions { Premultiplied = true });
        foreach (var name in new[] { "Background/Lawn", "Sample/Shambler" })
        {
            var e = atlas.Get(name);
            var page = atlas.Pages[e.Page];
            using var whole = Rasterizer.Render(catalog.Get(name), atlas.PixelsPerUnit);
            var expected = whole.GetPixelSpan();
            // antialiased clips may round a few edge pixels differently; a seam would be whole rows or columns
            int off = 0;
            // x counts bytes, four to a pixel. The page index needs the region offset and the page
            // stride, while the whole render is indexed with rows of exactly W * 4 bytes.
            for (int y = 0; y < e.Region.H; y++)
                for (int x = 0; x < e.Region.W * 4; x++)
                    if (Math.Abs(page.Pixels[(e.Region.Y + y) * page.Stride + e.Region.X * 4 + x] - expected[y * e.Region.W * 4 + x]) > 2) off++;
            // The limit scales with area: a 1000 x 1000 sprite may have at most 499 differing
            // values out of 4,000,000. Integer division makes it 0 below 2000 pixels, which no
            // result can pass, so a sprite added to this list must be larger than that.
            Assert.True(off < e.Region.W * e.Region.H / 2000, $"{name}: {off} channel values differ between tiled and whole renders");
        }
    }

    [Fact]
    public void Pages_are_straight_alpha_so_a_soft_shadow_keeps_its_colour()
    {
        var e = fx.Atlas.Get(CommonArt.Shadow);
        var centre = fx.Pixel(e.Name, e.Region.W / 2, e.Region.H / 2);
        var tint = Palette.ShadowTint;

        // The centre must be partly transparent for the colour checks to mean anything, since at
        // alpha 255 straight and premultiplied colours are equal.
        Assert.InRange(centre.a, 60, 200);
        Assert.InRange(centre.g, tint.Green - 6, tint.Green + 6);
        Assert.InRange(centre.r, tint.Red - 6, tint.Red + 6);
    }

    [Fact]
    public void Transparent_pixels_around_a_sprite_carry_its_edge_colour_so_filtering_leaves_no_dark_fringe()
    {
        var red = new SKColor(230, 40, 30);
        var catalog = new ArtCatalog();
        // The rectangle overshoots the 0.5 x 0.5 sprite on all sides, so its edge pixels are fully
        // covered and no antialiasing alters the colour being compared.
        catalog.Add("Solid", 0.5f, 0.5f, 0.5f, 0.5f, c => { using var p = Ink.FillPaint(red); c.DrawRect(-1, -1, 2, 2, p); });
        var atlas = AtlasBuilder.Build(catalog);
        var e = atlas.Get("Solid");
        var page = atlas.Pages[e.Page];

        var inside = AtlasFixture.PixelAt(page, e.Region.X, e.Region.Y + 5);
        // One pixel outside the region the colour is repeated with alpha 0, which only a
        // straight-alpha page can hold. Reading at X - 1 and X - 2 relies on the packer leaving at
        // least two pixels to the left of the sprite.
        var beside = AtlasFixture.PixelAt(page, e.Region.X - 1, e.Region.Y + 5);
        var beyond = AtlasFixture.PixelAt(page, e.Region.X - 2, e.Region.Y + 5);

        Assert.Equal((red.Red, red.Green, red.Blue, (byte)255), inside);
        Assert.Equal((red.Red, red.Green, red.Blue, (byte)0), beside);
        Assert.Equal(0, beyond.a);
    }

    [Fact]
    public void Premultiplied_pages_scale_colour_by_coverage()
    {
        var atlas = AtlasBuilder.Build(ArtCatalog.CreateDefault(), new AtlasOptions { Premultiplied = true });
        var e = atlas.Get(CommonArt.Shadow);
        var centre = AtlasFixture.PixelAt(atlas.Pages[e.Page], e.Region.X + e.Region.W / 2, e.Region.Y + e.Region.H / 2);

        Assert.True(atlas.Pages[0].Premultiplied);
        // An alpha of 200, the highest the straight-alpha test accepts at this point, leaves 200 /
        // 255 = 0.78 of the tint, just under the 0.8 limit.
        Assert.True(centre.g < Palette.ShadowTint.Green * 0.8f, $"{centre} looks unpremultiplied");
    }

    [Fact]
    public void A_page_and_a_sprite_sheet_can_be_written_as_png_and_read_back()
    {
        var dir = Directory.CreateTempSubdirectory("art-");
        try
        {
            string page = Path.Combine(dir.FullName, "page.png"), sheet = Path.Combine(dir.FullName, "sheet.png");
            PngExport.SavePage(fx.Atlas.Pages[0], page);
            SpriteSheet.Save(fx.Catalog.Recipes, 40f, sheet);

            using var pageImage = SKBitmap.Decode(page);
            using var sheetImage = SKBitmap.Decode(sheet);
            Assert.Equal((fx.Atlas.Pages[0].Width, fx.Atlas.Pages[0].Height), (pageImage.Width, pageImage.Height));
            // The sheet has to be at least as wide as the lawn backdrop drawn at the same 40
            // pixels per unit.
            Assert.True(sheetImage.Width >= fx.Catalog.Get("Background/Lawn").PixelWidth(40f));
            var lawn = fx.Atlas.Get("Background/Lawn").Region;
            // The sample relies on the backdrop being on page 0 and larger than 800 x 600 pixels.
            // It is also an opaque pixel, so no alpha conversion during decoding can round its
            // colour.
            var raw = AtlasFixture.PixelAt(fx.Atlas.Pages[0], lawn.X + 800, lawn.Y + 600);
            var read = pageImage.GetPixel(lawn.X + 800, lawn.Y + 600);
            Assert.Equal(raw, (read.Red, read.Green, read.Blue, read.Alpha));
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }

    [Fact]
    public void A_catalogue_refuses_a_second_recipe_with_the_same_name()
    {
        var catalog = new ArtCatalog();
        catalog.Add("Leaf", 1, 1, 0.5f, 0.5f, c => { });

        // The second recipe has a different size, which shows that the name alone causes the
        // refusal. Neither recipe is rendered, so the empty draw callbacks are enough.
        Assert.Throws<InvalidOperationException>(() => catalog.Add("Leaf", 2, 2, 0.5f, 0.5f, c => { }));
        Assert.Throws<KeyNotFoundException>(() => catalog.Get("Stem"));
    }
}
