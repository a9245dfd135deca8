/*
 * Checks the atlas builder: where regions lie on their pages, how large they are, what happens
 * when a page is too small, and that the result is repeatable. AssertSoundLayout holds the layout
 * rules and is run on the shared preview atlas and on a catalogue made to overflow. The other
 * tests build small or default catalogues of their own, or read the shared fixture without
 * changing it.
 */
using Content.Art;
using Content.Art.Atlas;

namespace Content.Tests.Art;

public sealed class AtlasPackingTests : IClassFixture<AtlasFixture>
{
    readonly AtlasFixture fx;

    public AtlasPackingTests(AtlasFixture fx) => this.fx = fx;

    [Fact]
    public void Every_recipe_gets_a_region_inside_its_page_and_regions_keep_their_padding_apart()
    {
        // The fixture builds with default options, so 2 has to agree with the default padding.
        AssertSoundLayout(fx.Atlas, fx.Catalog.Recipes, padding: 2);
    }

    [Fact]
    public void Recipes_that_do_not_fit_one_page_spill_onto_more_pages_with_the_same_rules()
    {
        var catalog = new ArtCatalog();
        for (int i = 0; i < 40; i++)
            catalog.Add($"Box/{i}", 1.5f + (i % 3) * 0.4f, 1.2f + (i % 4) * 0.3f, 0.5f, 0f, c => { });

        // At 120 px a unit the 40 boxes cover about 1.8 million pixels, while a page of 1024 x
        // 1024 holds about 1.05 million, so one page cannot be enough. The odd padding also tests
        // the uneven split in AssertSoundLayout.
        var atlas = AtlasBuilder.Build(catalog, new AtlasOptions { PixelsPerUnit = 120, MaxPageSize = 1024, Padding = 3 });

        Assert.True(atlas.Pages.Count > 1);
        AssertSoundLayout(atlas, catalog.Recipes, padding: 3);
    }

    [Fact]
    public void A_recipe_larger_than_a_page_is_refused_with_its_size()
    {
        var catalog = new ArtCatalog();
        catalog.Add("Huge", 40f, 1f, 0.5f, 0.5f, c => { });

        var error = Assert.Throws<ArgumentException>(() => AtlasBuilder.Build(catalog));
        // 40 units at the default 120 px a unit are 4800 px, and the message must name that
        // figure.
        Assert.Contains("4800", error.Message);
    }

    [Theory]
    [InlineData(60f)]
    [InlineData(120f)]
    [InlineData(87.5f)]
    public void Regions_are_the_world_size_at_the_density_rounded_up(float ppu)
    {
        var catalog = ArtCatalog.CreateDefault();
        var atlas = AtlasBuilder.Build(catalog, new AtlasOptions { PixelsPerUnit = ppu });

        foreach (var r in catalog.Recipes)
        {
            var e = atlas.Get(r.Name);
            // The small subtraction absorbs float error: a product of 105.00001 must stay 105 px
            // and not become 106, while 105.3 still rounds up to 106.
            Assert.Equal((int)MathF.Ceiling(r.Width * ppu - 1e-3f), e.Region.W);
            Assert.Equal((int)MathF.Ceiling(r.Height * ppu - 1e-3f), e.Region.H);
            Assert.Equal((r.Width, r.Height, r.PivotX, r.PivotY), (e.Width, e.Height, e.PivotX, e.PivotY));
        }
    }

    [Fact]
    public void The_same_catalogue_always_rasterises_to_the_same_bytes()
    {
        // Two separate catalogues are built, so a recipe that depended on shared or random state
        // would show up as differing bytes.
        var a = AtlasBuilder.Build(ArtCatalog.CreateDefault());
        var b = AtlasBuilder.Build(ArtCatalog.CreateDefault());

        Assert.Equal(a.Pages.Count, b.Pages.Count);
        for (int i = 0; i < a.Pages.Count; i++) Assert.True(a.Pages[i].Pixels.AsSpan().SequenceEqual(b.Pages[i].Pixels));
    }

    [Fact]
    public void Sprites_from_the_atlas_carry_its_page_and_region_and_headless_sprites_only_a_size()
    {
        var sprites = fx.Atlas.CreateSprites();
        var headless = fx.Catalog.CreateSprites();

        Assert.Equal(fx.Catalog.Count, sprites.Count);
        foreach (var r in fx.Catalog.Recipes)
        {
            var e = fx.Atlas.Get(r.Name);
            var s = sprites[r.Name];
            Assert.Equal((e.Region.X, e.Region.Y, e.Region.W, e.Region.H, e.Page), (s.region.X, s.region.Y, s.region.W, s.region.H, s.atlasPage));
            Assert.Equal((r.Width, r.Height, r.PivotX, r.PivotY), (headless[r.Name].width, headless[r.Name].height, headless[r.Name].pivotX, headless[r.Name].pivotY));
            // A headless sprite has no pixels behind it, so its region stays at the default while
            // size and pivot are still filled in.
            Assert.Equal(default, headless[r.Name].region);
        }
    }

    static void AssertSoundLayout(SpriteAtlas atlas, IReadOnlyList<SpriteRecipe> recipes, int padding)
    {
        Assert.Equal(recipes.Count, atlas.Entries.Count);
        foreach (var page in atlas.Pages)
        {
            Assert.InRange(page.Width, 1, 4096);
            Assert.InRange(page.Height, 1, 4096);
            // Four bytes a pixel with no gap between rows.
            Assert.Equal(page.Width * page.Height * 4, page.Pixels.Length);
        }
        var entries = recipes.Select(r => atlas.Get(r.Name)).ToList();
        foreach (var e in entries)
        {
            var page = atlas.Pages[e.Page];
            Assert.True(e.Region.X >= padding && e.Region.Y >= padding, $"{e.Name} sits on the page edge at {e.Region}");
            // Padding is needed on the right and bottom too, not only between neighbours.
            Assert.True(e.Region.Right + padding <= page.Width && e.Region.Bottom + padding <= page.Height, $"{e.Name} runs off its page: {e.Region}");
        }
        // half the padding around each region may not touch another's: a full padding between any two
        int half = padding / 2, rest = padding - half;
        for (int i = 0; i < entries.Count; i++)
            for (int j = i + 1; j < entries.Count; j++)
            {
                if (entries[i].Page != entries[j].Page) continue;
                var a = entries[i].Region;
                var b = entries[j].Region;
                // Each region grows by half on the left and top and by rest on the right and
                // bottom. With padding 3, a region from 10 to 15 becomes 9 to 17. A neighbour
                // starting at 18 grows to start at 17 and only touches it, while one starting at
                // 17 grows to 16 and overlaps.
                var grownA = new PixelRect(a.X - half, a.Y - half, a.W + half + rest, a.H + half + rest);
                var grownB = new PixelRect(b.X - half, b.Y - half, b.W + half + rest, b.H + half + rest);
                Assert.False(grownA.Overlaps(grownB), $"{entries[i].Name} {a} and {entries[j].Name} {b} are closer than {padding} px");
            }
    }
}
