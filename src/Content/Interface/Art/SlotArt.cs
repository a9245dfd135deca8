/*
 * Paints the sprites that make up the card slot and registers every painter in the art catalogue
 * with its pixel size. Painters place shapes through a Frame in sprite pixels, with y running down
 * from the top left, while offsets added straight to an SKPoint are in canvas space, where y runs
 * up. Most wooden and metal parts follow one order: fill the shape, paint details clipped to it,
 * then stroke its outline so that the details can't eat into the edge. BrassPlate and TagPath are
 * shared so that matching pieces keep the same form.
 */
using Content.Art;
using Content.Art.Kit;
using SkiaSharp;

namespace Content.Interface.Art;

/// <summary>The card slot: the roped plank, the sun counter, the card tags and the shovel's box.</summary>
internal static class SlotArt
{
    public static void Register(ArtCatalog catalog)
    {
        HudArt.Add(catalog, HudSprites.SlotPlank, 580, 88, DrawPlank);
        HudArt.Add(catalog, HudSprites.SunDisc, 58, 58, DrawSunDisc);
        HudArt.Add(catalog, HudSprites.SunPlate, 64, 24, DrawSunPlate);
        HudArt.Add(catalog, HudSprites.CardTag, 52, 72, DrawCardTag);
        HudArt.Add(catalog, HudSprites.CardShade, 52, 72, DrawCardShade);
        HudArt.Add(catalog, HudSprites.ShovelSlot, 62, 72, DrawShovelSlot);
        HudArt.Add(catalog, HudSprites.Shovel, 52, 52, DrawShovel);
    }

    // One long board: straight grain that can stretch, the lashings and nails kept inside the end slices.
    static void DrawPlank(Frame f)
    {
        var c = f.Canvas;
        const float top = 8, bottom = 80, left = 6, right = 574;
        using (var shadow = f.RoundRect(left + 2, top + 4, right + 2, bottom + 4, 9))
            Ink.Fill(c, shadow, Tone.WithAlpha(Palette.ShadowTint, 0.28f));
        using var board = f.RoundRect(left, top, right, bottom, 9);
        HudInk.Vertical(c, board, new[] { HudColors.WoodLight, HudColors.Wood, Tone.Darken(HudColors.Wood, 0.1f) }, new[] { 0f, 0.45f, 1f });
        f.Clipped(board, () =>
        {
            // grain runs the board's length, in the top and bottom bands only
            foreach (var (y, w) in new[] { (15f, 1.1f), (20f, 0.8f), (27f, 1.3f), (33f, 0.9f), (55f, 1.0f), (61f, 1.4f), (68f, 0.8f), (73f, 1.1f) })
                HudInk.Rule(c, f.X(0), f.X(580), f.Y(y), HudColors.Grain, w);
            HudInk.Rule(c, f.X(0), f.X(580), f.Y(11), Tone.WithAlpha(Tone.Lighten(HudColors.Wood, 0.5f), 0.7f), 2f);
            HudInk.Rule(c, f.X(0), f.X(580), f.Y(77), Tone.WithAlpha(HudColors.WoodDeep, 0.7f), 4f);
        });
        Ink.Stroke(c, board, HudColors.WoodLine, HudInk.Line);

        // Both ends are placed as mirror images in the 580 px width: lashings centred at 20 and
        // 560, nails at 37 and 543. The nails are the details closest to the middle, so anything
        // that stretches the board must leave at least that much of either end alone.
        foreach (bool leftEnd in new[] { true, false })
        {
            float x = leftEnd ? 20 : 560;
            Lashing(f, x, top, bottom, leftEnd);
            float nx = leftEnd ? 37 : 543;
            HudInk.Nail(c, f.P(nx, 17), 3f);
            HudInk.Nail(c, f.P(nx, 71), 3f);
        }
    }

    // A few turns of rope round the board's end, with a knotted tail hanging outwards.
    static void Lashing(Frame f, float x, float top, float bottom, bool leftEnd)
    {
        var c = f.Canvas;
        float side = leftEnd ? -1 : 1;
        // The tail is painted before the turns and begins 6 px above the board's lower edge, so
        // the rope turns cover its start and it seems to come out from under them.
        using (var tail = Paths.Stroked(new[] { f.P(x, bottom - 6), f.P(x + side * 6, bottom + 1), f.P(x + side * 11, bottom + 3) }, 3.2f))
            HudInk.Shaded(c, tail, HudColors.Rope, 1f, width: HudInk.Thin);
        using (var knot = f.Circle(x + side * 11, bottom + 3, 2.3f))
            HudInk.Shaded(c, knot, HudColors.Rope, 1f, width: HudInk.Thin);
        for (int i = 0; i < 3; i++)
        {
            // Offsets of -5.4, 0 and 5.4 set three turns side by side round x. Each also leans 6
            // px to the right on its way down, at both ends of the board alike.
            float dx = (i - 1) * 5.4f;
            SKPoint from = f.P(x + dx - 3f, top - 2.5f), to = f.P(x + dx + 3f, bottom + 2.5f);
            using (var shade = Paths.Capsule(new SKPoint(from.X + 1.8f, from.Y - 1.2f), new SKPoint(to.X + 1.8f, to.Y - 1.2f), 2.6f))
                Ink.Fill(c, shade, Tone.WithAlpha(Palette.ShadowTint, 0.3f));
            using var turn = Paths.Capsule(from, to, 2.6f);
            HudInk.Shaded(c, turn, HudColors.Rope, 1.2f, width: 1.3f);
            // the twist: short strands slanting across the turn
            f.Clipped(turn, () =>
            {
                // Negative, because from is the upper end and canvas y runs up. That is why the
                // loop divides by -len: the rope runs from 5.5 to 82.5, 77 px, so t grows by about
                // 0.031 and some 33 strands are laid 2.4 px apart. With from and to swapped, t
                // would count down and the loop would never end.
                float len = to.Y - from.Y;
                for (float t = 0; t <= 1f; t += 2.4f / -len)
                {
                    var a = new SKPoint(from.X + (to.X - from.X) * t - 3f, from.Y + (to.Y - from.Y) * t + 1.6f);
                    Ink.Line(c, a, new SKPoint(a.X + 6f, a.Y - 4f), Tone.WithAlpha(Tone.Outline(HudColors.Rope), 0.55f), 0.7f);
                }
            });
        }
    }

    static void DrawSunDisc(Frame f)
    {
        var c = f.Canvas;
        // Centred on the canvas origin without going through f.P, so it relies on the origin lying
        // in the middle of the sprite. The glow's 28.5 then just fits the 29 px from the centre to
        // the edge.
        HudInk.Sun(c, new SKPoint(0, 0), 15.5f, 12, glow: 28.5f, line: 2.4f);
        using var swirl = new SKPath();
        // Angles run anticlockwise here because y points up: from 105 degrees, just left of the
        // top, the arc sweeps 110 degrees down the left side to 215.
        swirl.AddArc(new SKRect(-9.5f, -9.5f, 9.5f, 9.5f), 105f, 110f);
        Ink.Stroke(c, swirl, Tone.WithAlpha(SKColors.White, 0.7f), 2f);
    }

    static void DrawSunPlate(Frame f) => BrassPlate(f, 2, 2, 62, 22, 6f, rivets: true);

    /// <summary>A brass plate: bright top edge, darker foot, rivets in the corners only.</summary>
    internal static void BrassPlate(Frame f, float left, float top, float right, float bottom, float radius, bool rivets)
    {
        var c = f.Canvas;
        using var plate = f.RoundRect(left, top, right, bottom, radius);
        HudInk.Vertical(c, plate, new[] { HudColors.BrassLight, HudColors.Brass, HudColors.BrassDeep }, new[] { 0f, 0.45f, 1f });
        f.Clipped(plate, () =>
        {
            HudInk.Rule(c, f.X(left), f.X(right), f.Y(top + 2.2f), Tone.WithAlpha(SKColors.White, 0.55f), 1.4f);
            HudInk.Rule(c, f.X(left), f.X(right), f.Y(bottom - 1.6f), Tone.WithAlpha(Tone.Darken(HudColors.BrassDeep, 0.3f), 0.5f), 2f);
        });
        Ink.Stroke(c, plate, Tone.Outline(HudColors.Brass), 1.6f);
        if (!rivets) return;
        // Rivets shrink with low plates and stop growing at 1.8, a limit reached at a height of
        // 20, which is just what the sun plate has. A plate 16 high would get 1.44.
        float h = bottom - top, r = MathF.Min(1.8f, h * 0.09f);
        foreach (var x in new[] { left + 5f, right - 5f })
            foreach (var y in new[] { top + 4.2f, bottom - 4.2f })
                HudInk.Nail(c, f.P(x, y), r, HudColors.BrassDeep);
    }

    /// <summary>
    /// Used by both the tag and its shade, so that the shade's silhouette covers the tag right out
    /// to the outer edge of its outline.
    /// </summary>
    const float TagLine = 2.2f;

    /// <summary>
    /// Inset 1.8 px on all sides of the 52 by 72 sprite: half the outline, 1.1 px, falls outside
    /// the path and still leaves 0.7 px before the sprite's edge. Each call builds a new path,
    /// which the caller must dispose.
    /// </summary>
    internal static SKPath TagPath(Frame f) => f.RoundRect(1.8f, 1.8f, 50.2f, 70.2f, 6f);

    static void DrawCardTag(Frame f)
    {
        var c = f.Canvas;
        using var tag = TagPath(f);
        HudInk.KnottyWood(c, tag, HudColors.Wood, 5, spacing: 5f, width: 0);
        Ink.Stroke(c, tag, HudColors.WoodLine, TagLine);

        // the portrait's window: pale parchment sunk into the wood
        using var window = f.RoundRect(4, 4, 48, 48, 3.5f);
        // The window is 44 px square from (4, 4), the same rectangle CardSlotBoxes.CardItem gives
        // its icon loader; move the two together.
        HudInk.Vertical(c, window, HudColors.ParchmentLight, HudColors.Parchment);
        f.Clipped(window, () =>
        {
            using var lip = f.Rect(0, 0, 52, 5.5f);
            Ink.Blurred(c, lip, Tone.WithAlpha(HudColors.Ink, 0.35f), 1.4f);
        });
        Ink.Stroke(c, window, Tone.Darken(HudColors.Wood, 0.5f), 1.4f);

        // Matches the text box CardItem lays over it, 40 by 16 at (6, 52). The corner rivets are
        // left out in favour of one nail at either end, at mid height.
        BrassPlate(f, 6, 52, 46, 68, 4f, rivets: false);
        foreach (var x in new[] { 9.5f, 42.5f })
            HudInk.Nail(c, f.P(x, 60), 1.5f, HudColors.BrassDeep);
    }

    static void DrawCardShade(Frame f)
    {
        using var tag = TagPath(f);
        // Painted at full strength; how dark it looks on a card is set by the alpha of the
        // pictures that CardItem makes from it.
        Ink.Fill(f.Canvas, tag, HudColors.Ink);
        Ink.Stroke(f.Canvas, tag, HudColors.Ink, TagLine);
    }

    static void DrawShovelSlot(Frame f)
    {
        var c = f.Canvas;
        using var box = f.RoundRect(2, 2, 60, 70, 7);
        HudInk.KnottyWood(c, box, HudColors.Wood, 11, spacing: 6f, width: 0);
        Ink.Stroke(c, box, HudColors.WoodLine, HudInk.Line);
        // the open well the shovel rests in, shadowed under its top lip
        using var well = f.RoundRect(9, 9, 53, 63, 5);
        HudInk.Vertical(c, well, Tone.Darken(HudColors.Wood, 0.55f), Tone.Darken(HudColors.Wood, 0.35f));
        f.Clipped(well, () =>
        {
            using var lip = f.Rect(0, 0, 62, 13);
            Ink.Blurred(c, lip, Tone.WithAlpha(HudColors.Ink, 0.6f), 2.2f);
        });
        Ink.Stroke(c, well, Tone.Darken(HudColors.Wood, 0.6f), 1.6f);
        // A light line along the foot of the well, opposite the shadowed lip, makes the hole look
        // sunk in.
        Ink.Line(c, f.P(10, 63.5f), f.P(52, 63.5f), Tone.WithAlpha(Tone.Lighten(HudColors.Wood, 0.45f), 0.8f), 1.4f);
        foreach (var (x, y) in new[] { (5.5f, 5.5f), (56.5f, 5.5f), (5.5f, 66.5f), (56.5f, 66.5f) })
            HudInk.Nail(c, f.P(x, y), 1.9f);
    }

    // Blade down to the lower left, so the tip is where the carried shovel digs.
    static void DrawShovel(Frame f)
    {
        var c = f.Canvas;
        // The handle climbs at 45 degrees from neck to grip. It is painted first, so the blade
        // covers its lower end and the socket, painted last, covers the join. The bar's middle
        // lies at about (42.5, 9.25), almost on the grip point, so the two must move together.
        var neck = f.P(27, 25);
        var grip = f.P(42.5f, 9.5f);
        using (var handle = Paths.Capsule(neck, grip, 3.2f))
        {
            HudInk.Shaded(c, handle, HudColors.Wood, 1.8f, width: 2f);
            f.Clipped(handle, () => Ink.Line(c, f.P(29, 22), f.P(41, 10.5f), Tone.WithAlpha(HudColors.Grain, 0.8f), 0.8f));
        }
        // a D grip across the handle's end
        using (var bar = Paths.Capsule(f.P(38.5f, 5.5f), f.P(46.5f, 13f), 2.6f))
            HudInk.Shaded(c, bar, HudColors.WoodLight, 1.5f, width: 2f);

        using var blade = new SKPath();
        blade.MoveTo(f.P(30, 23));
        blade.CubicTo(f.P(33, 29), f.P(30, 36), f.P(24, 41));
        blade.QuadTo(f.P(15, 47.5f), f.P(5, 47));
        blade.QuadTo(f.P(4.5f, 37), f.P(11, 28));
        blade.CubicTo(f.P(16, 22), f.P(23, 19), f.P(30, 23));
        blade.Close();
        using var steel = Ink.Linear(f.P(8, 30), f.P(30, 45), new[] { HudColors.SteelLight, HudColors.Steel, Tone.Darken(HudColors.Steel, 0.25f) }, new[] { 0f, 0.45f, 1f });
        Ink.Fill(c, blade, steel);
        f.Clipped(blade, () =>
        {
            using var shine = Paths.Stroked(new[] { f.P(11, 33), f.P(17, 27), f.P(23, 25) }, 2.2f);
            Ink.Blurred(c, shine, Tone.WithAlpha(SKColors.White, 0.85f), 0.6f);
            using var spine = new SKPath();
            spine.MoveTo(f.P(27, 26));
            spine.QuadTo(f.P(19, 34), f.P(9, 42));
            Ink.Stroke(c, spine, Tone.WithAlpha(Tone.Darken(HudColors.Steel, 0.35f), 0.5f), 1.1f);
        });
        Ink.Stroke(c, blade, Tone.Outline(HudColors.Steel), 2f);
        // the socket where handle meets blade
        using (var socket = Paths.Capsule(f.P(26.5f, 25.5f), f.P(31, 21), 2.9f))
            HudInk.Shaded(c, socket, HudColors.Iron, 1.2f, width: 1.6f);
    }
}
