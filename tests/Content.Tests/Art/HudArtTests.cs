/*
 * Checks the interface sprites by reading the pixels of an atlas that xunit builds once for the
 * class through AtlasFixture. The names come from the constants of HudSprites, the expected sizes
 * from DesignSize and the stretch insets from HudSprites.Slices. Density turns design pixels into
 * atlas pixels; Middle and Design apply it, so tests can state positions as the interface lays
 * them out. Step measures how far two pixels differ and serves the checks for smoothness and
 * matching colour. The test that writes sheets renders the recipes afresh and does nothing unless
 * its environment variable is set.
 */
using System.Reflection;
using Content.Art;
using Content.Art.Atlas;
using Content.Interface.Art;
using SkiaSharp;

namespace Content.Tests.Art;

/// <summary>
/// The interface sprites as the atlas holds them. With GARVOK_SHOTS set to a folder, also leaves contact sheets of
/// them there: hud-sheet.png at the atlas's density, hud-sheet-2x.png at twice that, and hud-stretched.png with every
/// nine-slice sprite stretched to two and three times its size the way the toolkit stretches it, and hud-cards.png
/// with the eight cards put together (tag, portrait in its window, one greyed by the shade) at twice the atlas density.
/// </summary>
public sealed class HudArtTests : IClassFixture<AtlasFixture>
{
    readonly AtlasFixture fx;

    public HudArtTests(AtlasFixture fx) => this.fx = fx;

    /// <summary>Sizes in design pixels, as the interface lays them out.</summary>
    static readonly Dictionary<string, (int W, int H)> DesignSize = new()
    {
        [HudSprites.White] = (8, 8), [HudSprites.SlotPlank] = (580, 88), [HudSprites.SunDisc] = (58, 58),
        [HudSprites.SunPlate] = (64, 24), [HudSprites.CardTag] = (52, 72), [HudSprites.CardShade] = (52, 72),
        [HudSprites.CostDown] = (10, 12), [HudSprites.CostUp] = (10, 12), [HudSprites.CoolClock] = (20, 20),
        [HudSprites.CoolNone] = (20, 20), [HudSprites.ShovelSlot] = (62, 72), [HudSprites.Shovel] = (52, 52), [HudSprites.Tooltip] = (160, 48),
        [HudSprites.Parchment] = (240, 180), [HudSprites.WoodPanel] = (240, 180), [HudSprites.ButtonWood] = (140, 46),
        [HudSprites.ButtonLeaf] = (140, 46), [HudSprites.ButtonClose] = (34, 34), [HudSprites.MenuButton] = (48, 48),
        [HudSprites.ChoiceTag] = (120, 40), [HudSprites.ChoiceTagOn] = (120, 40), [HudSprites.PowerFrame] = (84, 100),
        [HudSprites.PowerFrameOn] = (84, 100), [HudSprites.VineTrack] = (180, 22), [HudSprites.VineFill] = (176, 14),
        [HudSprites.WaveHead] = (30, 30), [HudSprites.FlagPole] = (4, 34), [HudSprites.Flag] = (20, 14),
        [HudSprites.BossTrack] = (180, 22), [HudSprites.BossFill] = (176, 14), [HudSprites.BossIcon] = (30, 30),
        [HudSprites.SliderTrack] = (200, 16), [HudSprites.SliderFill] = (200, 16), [HudSprites.SliderGrip] = (26, 26),
        [HudSprites.SpeechBubble] = (280, 120), [HudSprites.SpeechTail] = (28, 24), [HudSprites.Banner] = (420, 80),
        [HudSprites.Card1001] = (44, 44), [HudSprites.Card1002] = (44, 44), [HudSprites.Card1003] = (44, 44),
        [HudSprites.Card1004] = (44, 44), [HudSprites.Card1005] = (44, 44), [HudSprites.Card1006] = (44, 44),
        [HudSprites.Card1007] = (44, 44), [HudSprites.Card1008] = (44, 44),
        [HudSprites.Strengthen1] = (56, 56), [HudSprites.Strengthen2] = (56, 56), [HudSprites.Strengthen3] = (56, 56),
        [HudSprites.Strengthen4] = (56, 56),
        [HudSprites.PauseButton] = (44, 44), [HudSprites.PauseButtonOn] = (44, 44), [HudSprites.FastButton] = (44, 44),
        [HudSprites.FastButtonOn] = (44, 44),
    };

    /// <summary>
    /// Only string constants are literal, so lists and tables held by the same class are passed
    /// over. A newly added constant is picked up by itself and fails the size test until DesignSize
    /// has an entry for it.
    /// </summary>
    static IEnumerable<string> Names() =>
        typeof(HudSprites).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral && f.FieldType == typeof(string))
            .Select(f => (string)f.GetRawConstantValue()!);

    // The vine is shown at its own length and cut from the right, never stretched: its leaves may sit anywhere.
    static IEnumerable<string> StretchedSlices() => HudSprites.Slices.Keys.Where(n => n != HudSprites.VineFill);

    public static TheoryData<string> SliceNames() => new(StretchedSlices());

    /// <summary>Atlas pixels per design pixel.</summary>
    float Density => fx.Atlas.PixelsPerUnit / HudArt.PixelsPerUnit;

    [Fact]
    public void Every_interface_name_is_in_the_catalogue_at_its_design_size_with_a_centre_pivot()
    {
        var names = Names().ToList();
        // Both sides are sorted and compared whole, so a name without a size fails just as a size
        // without a name does.
        Assert.Equal(DesignSize.Keys.Order(), names.Order());
        // The order counts here: the list must run card1001, card1002 and so on to card1008.
        Assert.Equal(HudSprites.Cards, Enumerable.Range(1001, 8).Select(id => "card" + id));
        Assert.Equal(HudSprites.PowerUps, Enumerable.Range(1, 4).Select(id => "strengthen" + id));
        foreach (var name in names)
        {
            var r = fx.Catalog.Get(name);
            var (w, h) = DesignSize[name];
            // Recipes are sized in world units at 60 design pixels each. A card tag 52 wide is 52
            // / 60 of a unit, which a float cannot hold exactly, so the product is rounded before
            // it is compared.
            Assert.Equal((w, h), ((int)MathF.Round(r.Width * 60f), (int)MathF.Round(r.Height * 60f)));
            Assert.Equal((0.5f, 0.5f), (r.PivotX, r.PivotY));
            // The atlas holds two pixels per design pixel each way, so the 52 x 72 card tag takes
            // up 104 x 144.
            Assert.Equal((w * 2, h * 2), (fx.Atlas.Get(name).Region.W, fx.Atlas.Get(name).Region.H));
        }
    }

    [Fact]
    public void The_interface_set_registers_into_a_catalogue_of_its_own()
    {
        // An empty catalogue shows that the interface recipes register without the rest of the
        // preview art.
        var catalog = new ArtCatalog();
        HudArt.Register(catalog);
        var atlas = AtlasBuilder.Build(catalog);

        Assert.Equal(Names().Order(), catalog.Recipes.Select(r => r.Name).Order());
        // Being listed does not prove that something is drawn, so each portrait must also have at
        // least one pixel of more than half alpha.
        Assert.All(HudSprites.Cards, name => Assert.True(Opaque(atlas, name) > 0));
    }

    [Fact]
    public void Nine_slice_insets_belong_to_interface_sprites_and_leave_a_middle_to_stretch()
    {
        foreach (var (name, (l, t, r, b)) in HudSprites.Slices)
        {
            var (w, h) = DesignSize[name];
            Assert.True(l > 0 && t > 0 && r > 0 && b > 0, $"{name}: insets must be positive");
            // The sums must stay strictly below the size: a tag 52 wide with 26 on both sides
            // would have no column left to stretch.
            Assert.True(l + r < w && t + b < h, $"{name}: insets {l},{t},{r},{b} leave no middle in {w} x {h}");
        }
    }

    [Fact]
    public void Nothing_is_cut_off_at_a_sprite_edge()
    {
        // white fills its box on purpose, portraits are cropped to the card window, the tail's top is open to join the bubble
        var cropped = new HashSet<string>(HudSprites.Cards) { HudSprites.White };
        foreach (var name in Names().Where(n => !cropped.Contains(n)))
        {
            var e = fx.Atlas.Get(name);
            var ring = new List<(int x, int y)>();
            for (int x = 0; x < e.Region.W; x++)
            {
                // Leaving out the tail's top row still leaves its two top corners in the ring,
                // because the side columns below start at y 0. Corners of other sprites are added
                // twice, which does not affect a maximum.
                if (name != HudSprites.SpeechTail) ring.Add((x, 0));
                ring.Add((x, e.Region.H - 1));
            }
            for (int y = 0; y < e.Region.H; y++)
            {
                ring.Add((0, y));
                ring.Add((e.Region.W - 1, y));
            }
            // Only the most opaque pixel of the ring is judged, so the message can say where the
            // sprite touches its edge. An alpha of up to 8 out of 255 is let through as a barely
            // visible fringe.
            var (wx, wy) = ring.MaxBy(p => fx.Pixel(name, p.x, p.y).a);
            int worst = fx.Pixel(name, wx, wy).a;
            Assert.True(worst <= 8, $"{name} reaches its edge (alpha {worst} at {wx},{wy})");
        }
    }

    [Theory]
    [MemberData(nameof(SliceNames))]
    public void The_middle_of_a_nine_slice_is_opaque_and_free_of_features(string name)
    {
        var (x0, y0, x1, y1) = Middle(name);
        int across = 0, down = 0;
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
            {
                var p = fx.Pixel(name, x, y);
                Assert.True(p.a == 255, $"{name}: the middle is not opaque at {x},{y}");
                // The bounds keep both neighbours inside the middle; the pixel at x1 already
                // belongs to the right band and may differ freely.
                if (x + 1 < x1) across = Math.Max(across, Step(p, fx.Pixel(name, x + 1, y)));
                if (y + 1 < y1) down = Math.Max(down, Step(p, fx.Pixel(name, x, y + 1)));
            }
        // Columns may differ by 2 at most but rows by 6, which leaves room for a soft shading from
        // top to bottom while a drawn line would still fail.
        Assert.True(across <= 2, $"{name}: the middle changes by {across} from one column to the next");
        Assert.True(down <= 6, $"{name}: the middle changes by {down} from one row to the next (a line, not a gentle gradient)");
    }

    [Fact]
    public void The_vine_runs_unbroken_so_it_reads_as_vine_wherever_it_is_cut()
    {
        var e = fx.Atlas.Get(HudSprites.VineFill);
        // Skips 2.5 design pixels at each end, which is 5 atlas pixels at a density of 2, and
        // follows the middle row between them. Every pixel there must be opaque and clearly
        // greener than red.
        for (int x = (int)(2.5f * Density); x < e.Region.W - (int)(2.5f * Density); x++)
        {
            var p = fx.Pixel(HudSprites.VineFill, x, e.Region.H / 2);
            Assert.True(p.a == 255 && p.g > p.r + 40, $"the vine's stem breaks at {x}: {p}");
        }
    }

    /// <summary>Panels that grow in both directions; the other nine-slices (bars, buttons, tags, plank, banner) grow in width only.</summary>
    static readonly HashSet<string> GrowsBothWays = new() { HudSprites.Tooltip, HudSprites.Parchment, HudSprites.WoodPanel, HudSprites.SpeechBubble };

    /// <summary>
    /// The flag beside each name tells the test whether the side bands are stretched too and so
    /// need checking.
    /// </summary>
    public static TheoryData<string, bool> SliceStretches()
    {
        var data = new TheoryData<string, bool>();
        foreach (var name in StretchedSlices()) data.Add(name, GrowsBothWays.Contains(name));
        return data;
    }

    [Theory]
    [MemberData(nameof(SliceStretches))]
    public void The_bands_between_corners_look_the_same_all_along_their_length(string name, bool sidesToo)
    {
        var e = fx.Atlas.Get(name);
        var (x0, y0, x1, y1) = Middle(name);
        int worst = 0;
        // Rows above and below the middle are compared along x, and only between the corners,
        // since corners keep their size and may hold any detail.
        foreach (var (top, bottom) in new[] { (0, y0), (y1, e.Region.H) })
            for (int y = top; y < bottom; y++)
                for (int x = x0; x + 1 < x1; x++)
                    worst = Math.Max(worst, Step(fx.Pixel(name, x, y), fx.Pixel(name, x + 1, y)));
        Assert.True(worst <= 3, $"{name}: the top or bottom band changes by {worst} along its length");
        // Sprites that grow in width only keep their side bands at the drawn height, so detail
        // down the sides does them no harm.
        if (!sidesToo) return;
        // Now the neighbours lie one below the other. The worst value carries over from the first
        // part, but it is at most 3 by this point, so a failure below comes from a side band.
        foreach (var (left, right) in new[] { (0, x0), (x1, e.Region.W) })
            for (int x = left; x < right; x++)
                for (int y = y0; y + 1 < y1; y++)
                    worst = Math.Max(worst, Step(fx.Pixel(name, x, y), fx.Pixel(name, x, y + 1)));
        Assert.True(worst <= 3, $"{name}: a side band changes by {worst} along its length");
    }

    [Fact]
    public void The_card_shade_has_exactly_the_card_tag_s_outline_in_solid_ink()
    {
        var e = fx.Atlas.Get(HudSprites.CardTag);
        int off = 0;
        for (int y = 0; y < e.Region.H; y++)
            for (int x = 0; x < e.Region.W; x++)
            {
                var tag = fx.Pixel(HudSprites.CardTag, x, y);
                var shade = fx.Pixel(HudSprites.CardShade, x, y);
                // One pair of coordinates serves both sprites because they share the same design
                // size. Alpha may differ by 8 at a pixel, but not a single pixel may go beyond
                // that.
                if (Math.Abs(tag.a - shade.a) > 8) off++;
                // Only fully opaque pixels are held to the exact ink colour; the partly
                // transparent ones along the edge are judged by alpha alone.
                if (shade.a == 255) Assert.Equal((0x3B, 0x2A, 0x1A), (shade.r, shade.g, shade.b));
            }
        Assert.Equal(0, off);
        // An opaque centre guarantees that the ink check above had at least one pixel to look at.
        Assert.Equal(255, fx.Pixel(HudSprites.CardShade, e.Region.W / 2, e.Region.H / 2).a);
    }

    [Fact]
    public void A_card_tag_has_a_pale_window_on_top_and_a_brass_plate_at_the_bottom()
    {
        // design pixels: window 44 x 44 at the top 4 px, plate 40 x 16 at the bottom 4 px, wood around them
        foreach (var (x, y) in new[] { (26f, 26f), (7f, 7f), (45f, 45f), (7f, 45f) })
            Assert.True(AtlasFixture.Luma(Design(HudSprites.CardTag, x, y)) > 0.82f, $"the window is not pale at {x},{y}");
        // The plate spans y 52 to 68, being 16 high and 4 above the bottom of a 72 high tag, so
        // all three points fall on it.
        foreach (var (x, y) in new[] { (26f, 60f), (12f, 57f), (40f, 64f) })
        {
            var p = Design(HudSprites.CardTag, x, y);
            Assert.True(p.r > p.b + 70 && p.g > p.b + 30, $"{p} at {x},{y} is not brass");
        }
        // The first point lies in the strip between the window, which ends at y 48, and the plate,
        // which begins at y 52. The second lies left of the window, whose edge is at x 4.
        foreach (var (x, y) in new[] { (26f, 50f), (3f, 30f) })
        {
            var p = Design(HudSprites.CardTag, x, y);
            Assert.True(p.a == 255 && p.r > p.g && p.g > p.b && AtlasFixture.Luma(p) < 0.6f, $"{p} at {x},{y} is not wood");
        }
    }

    [Fact]
    public void Each_portrait_fills_its_window_and_looks_unlike_the_others()
    {
        var looks = new List<(string name, float r, float g, float b)>();
        foreach (var name in HudSprites.Cards)
        {
            var e = fx.Atlas.Get(name);
            // The cast makes this a float division; between integers every share below one would
            // come out as 0.
            float share = Opaque(fx.Atlas, name) / (float)(e.Region.W * e.Region.H);
            Assert.True(share > 0.4f, $"{name} covers only {share:P0} of its window");
            looks.Add(Average(name));
        }
        // Starting j after i compares each pair once and no portrait with itself: 28 pairs for
        // eight cards.
        for (int i = 0; i < looks.Count; i++)
            for (int j = i + 1; j < looks.Count; j++)
            {
                var (a, b) = (looks[i], looks[j]);
                // The three channel differences of the average colours are added up on the 0 to
                // 255 scale, so differences of 5, 4 and 4 make 13 and just pass.
                float distance = MathF.Abs(a.r - b.r) + MathF.Abs(a.g - b.g) + MathF.Abs(a.b - b.b);
                Assert.True(distance > 12f, $"{a.name} and {b.name} look alike (colour distance {distance:F1})");
            }
    }

    [Fact]
    public void The_speech_tail_s_open_top_is_the_colour_of_the_bubble_above_its_border()
    {
        var e = fx.Atlas.Get(HudSprites.SpeechTail);
        // Samples the bubble at half its width, one design pixel above the strip at its bottom
        // that the tail overlaps, which is the colour the tail has to continue.
        var bubble = Design(HudSprites.SpeechBubble, 140, 120 - HudSprites.SpeechTailOverlap - 1);
        int open = 0;
        for (int x = 0; x < e.Region.W; x++)
        {
            var p = fx.Pixel(HudSprites.SpeechTail, x, 0);
            // Pixels that are not fully opaque are no part of the open parchment. The count below
            // keeps this from skipping too much: of 56 pixels across the tail, at least 29 must be
            // opaque and match.
            if (p.a < 255) continue;
            open++;
            Assert.True(Step(p, bubble) <= 3, $"tail {p} against bubble {bubble}");
        }
        Assert.True(open > e.Region.W / 2, $"only {open} of the tail's top pixels are open parchment");
        // the tip points down and to the left
        Assert.True(Design(HudSprites.SpeechTail, 4, 20.5f).a > 0);
        // The two points mirror each other, 4 design pixels from either side of a tail 28 wide, so
        // ink at the left one alone proves which way the tip leans.
        Assert.Equal(0, Design(HudSprites.SpeechTail, 24, 20.5f).a);
    }

    [Fact]
    public void Sheets_of_the_interface_are_written_when_asked_for()
    {
        var folder = Environment.GetEnvironmentVariable("GARVOK_SHOTS");
        // Without the variable the test ends here and passes, so an ordinary run writes no files.
        if (string.IsNullOrEmpty(folder)) return;
        Directory.CreateDirectory(folder);
        var recipes = Names().Select(fx.Catalog.Get).ToList();
        SpriteSheet.Save(recipes, fx.Atlas.PixelsPerUnit, Path.Combine(folder, "hud-sheet.png"), 2000);
        SpriteSheet.Save(recipes, fx.Atlas.PixelsPerUnit * 2, Path.Combine(folder, "hud-sheet-2x.png"), 2400);
        using (var stretched = StretchedSheet())
            PngExport.Save(stretched, Path.Combine(folder, "hud-stretched.png"));
        using (var cards = CardRow(fx.Atlas.PixelsPerUnit * 2))
            PngExport.Save(cards, Path.Combine(folder, "hud-cards.png"));
        Assert.True(File.Exists(Path.Combine(folder, "hud-stretched.png")));
    }

    /// <summary>
    /// Puts the eight cards side by side as the game would layer them. The bitmap returned belongs
    /// to the caller, who disposes of it once it is saved.
    /// </summary>
    SKBitmap CardRow(float ppu)
    {
        float px = ppu / HudArt.PixelsPerUnit;
        // Cards stand 60 design pixels apart, the first at x 8. The last starts at 428 and ends at
        // 480, which leaves 12 of the 492 as a right margin. The height of 84 is a 72 high tag
        // with 6 above and below.
        var sheet = new SKBitmap((int)((8 * 60 + 12) * px), (int)(84 * px));
        using var canvas = new SKCanvas(sheet);
        canvas.Clear(new SKColor(0x6D, 0xBE, 0x45));
        void Draw(string name, float x, float y, float w, float h)
        {
            // Rendered at the sheet's own density instead of enlarging atlas pixels, so the
            // picture stays sharp, and disposed of after each draw.
            using var image = Rasterizer.Render(fx.Catalog.Get(name), ppu);
            canvas.DrawBitmap(image, SKRect.Create(x * px, y * px, w * px, h * px));
        }
        for (int i = 0; i < 8; i++)
        {
            float x = 8 + i * 60;
            Draw(HudSprites.CardTag, x, 6, 52, 72);
            // The offset of 4 in both directions sets the portrait into the tag's window.
            Draw(HudSprites.Cards[i], x + 4, 10, 44, 44);
            // Only the sixth card gets the shade on top, so shaded and plain cards can be compared
            // on one sheet.
            if (i != 5) continue;
            using var shade = Rasterizer.Render(fx.Catalog.Get(HudSprites.CardShade), ppu);
            // Draw takes no paint, so the shade is drawn separately: alpha 140 of 255 lets it
            // cover at about 55 per cent.
            using var dim = new SKPaint { Color = SKColors.White.WithAlpha(140) };
            canvas.DrawBitmap(shade, SKRect.Create(x * px, 6 * px, 52 * px, 72 * px), dim);
        }
        return sheet;
    }

    // Each nine-slice sprite at 2x and 3x its width, and its height too where it is a panel, at 60 px a unit.
    SKBitmap StretchedSheet()
    {
        // At 60 pixels a unit one image pixel is one design pixel, so the insets can be used below
        // as source coordinates without scaling.
        const float ppu = 60f;
        var cells = new List<(SKBitmap image, SKRect box, (float L, float T, float R, float B) insets)>();
        foreach (var (name, insets) in HudSprites.Slices)
        {
            var image = Rasterizer.Render(fx.Catalog.Get(name), ppu);
            bool panel = GrowsBothWays.Contains(name);
            // Both cells refer to the same image, which must therefore outlive the loop and be
            // released only after the drawing.
            foreach (var k in new[] { 2f, 3f })
                cells.Add((image, new SKRect(0, 0, image.Width * k, image.Height * (panel ? k : 1f)), insets));
        }
        const int gap = 12, width = 1800;
        float x = gap, y = gap, rowHeight = 0;
        var placed = new List<SKRect>();
        // Places boxes from left to right and starts a new row when one would pass the width: with
        // x at 1236 a box 720 wide would end at 1956, beyond 1800. This runs before the sheet is
        // made because the height is known only after the last row.
        foreach (var (_, box, _) in cells)
        {
            if (x + box.Width > width) { x = gap; y += rowHeight + gap; rowHeight = 0; }
            placed.Add(SKRect.Create(x, y, box.Width, box.Height));
            x += box.Width + gap;
            rowHeight = Math.Max(rowHeight, box.Height);
        }
        var sheet = new SKBitmap((int)width, (int)(y + rowHeight + gap));
        using var canvas = new SKCanvas(sheet);
        canvas.Clear(new SKColor(0x6D, 0xBE, 0x45));
        using var paint = new SKPaint { IsAntialias = true };
        for (int i = 0; i < cells.Count; i++)
        {
            var (image, _, (l, t, r, b)) = cells[i];
            var dst = placed[i];
            // Four cuts along each axis bound three spans, in the source and in the target. The
            // insets are the same in both, so corners keep their size and the middle takes up the
            // growth: with insets of 20, an image 240 wide drawn at 480 stretches its middle from
            // 200 to 440.
            float[] sx = { 0, l, image.Width - r, image.Width }, sy = { 0, t, image.Height - b, image.Height };
            float[] dx = { dst.Left, dst.Left + l, dst.Right - r, dst.Right }, dy = { dst.Top, dst.Top + t, dst.Bottom - b, dst.Bottom };
            for (int row = 0; row < 3; row++)
                for (int col = 0; col < 3; col++)
                    canvas.DrawBitmap(image, new SKRect(sx[col], sy[row], sx[col + 1], sy[row + 1]), new SKRect(dx[col], dy[row], dx[col + 1], dy[row + 1]), paint);
        }
        // Each image sits in two cells, so Distinct is what keeps it from being disposed of twice.
        foreach (var image in cells.Select(c => c.image).Distinct()) image.Dispose();
        return sheet;
    }

    (int x0, int y0, int x1, int y1) Middle(string name)
    {
        // Gives the stretched area in atlas pixels relative to the sprite, with x1 and y1
        // exclusive. Insets are rounded up, so a pixel only partly inside the middle counts as
        // border: at density 2, insets of 7 on a sprite 104 pixels wide leave columns 14 to 89.
        var (l, t, r, b) = HudSprites.Slices[name];
        var e = fx.Atlas.Get(name);
        float d = Density;
        return ((int)MathF.Ceiling(l * d), (int)MathF.Ceiling(t * d), e.Region.W - (int)MathF.Ceiling(r * d), e.Region.H - (int)MathF.Ceiling(b * d));
    }

    (byte r, byte g, byte b, byte a) Design(string name, float x, float y) => fx.Pixel(name, (int)(x * Density), (int)(y * Density));

    /// <summary>
    /// The largest difference in any one channel, alpha included, not their sum: (10, 20, 30, 255)
    /// against (12, 15, 30, 255) gives 5.
    /// </summary>
    static int Step((byte r, byte g, byte b, byte a) p, (byte r, byte g, byte b, byte a) q) =>
        Math.Max(Math.Max(Math.Abs(p.r - q.r), Math.Abs(p.g - q.g)), Math.Max(Math.Abs(p.b - q.b), Math.Abs(p.a - q.a)));

    static int Opaque(SpriteAtlas atlas, string name)
    {
        // Works on the atlas passed in, since one test builds its own instead of using the shared
        // one. The entry's region offset leads to the sprite's place on its page.
        var e = atlas.Get(name);
        int n = 0;
        for (int y = 0; y < e.Region.H; y++)
            for (int x = 0; x < e.Region.W; x++)
                if (AtlasFixture.PixelAt(atlas.Pages[e.Page], e.Region.X + x, e.Region.Y + y).a > 128) n++;
        return n;
    }

    (string, float, float, float) Average(string name)
    {
        var e = fx.Atlas.Get(name);
        double r = 0, g = 0, b = 0;
        int n = 0;
        for (int y = 0; y < e.Region.H; y++)
            for (int x = 0; x < e.Region.W; x++)
            {
                var p = fx.Pixel(name, x, y);
                // Leaves the see-through surroundings out of the average. With no pixel left n
                // would be 0 and the averages not a number; the portrait test rules that out by
                // checking the opaque share first.
                if (p.a < 128) continue;
                r += p.r; g += p.g; b += p.b; n++;
            }
        return (name, (float)(r / n), (float)(g / n), (float)(b / n));
    }
}
