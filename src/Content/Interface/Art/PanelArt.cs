/*
 * Paints the backgrounds that sit behind HUD text and registers each through HudArt.Add, which
 * supplies a Frame in design pixels. Nearly all of them are stretched as nine-slice panels, so
 * irregular detail has to stay inside the corner insets listed in HudSprites.Slices, and what lies
 * between must look the same all along. The speech bubble and its tail are separate sprites that
 * must join without a seam, so they share colours, line width and the position of the bubble's
 * lower edge. Within each recipe the order of painting decides what hides what.
 */
using Content.Art;
using Content.Art.Kit;
using SkiaSharp;

namespace Content.Interface.Art;

/// <summary>Panels that hold text: the tooltip, parchment, the wooden frame, Garvok's speech bubble and the banner.</summary>
internal static class PanelArt
{
    /// <summary>
    /// DrawBanner lightens and darkens this for the band, the tails and their outlines, but
    /// RibbonFold is a value of its own, so a new red needs both changed.
    /// </summary>
    public static readonly SKColor Ribbon = SKColor.Parse("#D44A3A");
    public static readonly SKColor RibbonFold = SKColor.Parse("#9C2F2A");
    public static readonly SKColor Trim = SKColor.Parse("#FFD86B");

    /// <summary>
    /// Several recipes repeat these sizes as constants: 240 × 180 in DrawWoodPanel, 420 in
    /// DrawBanner's mirroring, and the bubble's height of 120 in DrawTail. Resize them together.
    /// </summary>
    public static void Register(ArtCatalog catalog)
    {
        HudArt.Add(catalog, HudSprites.Tooltip, 160, 48, DrawTooltip);
        HudArt.Add(catalog, HudSprites.Parchment, 240, 180, DrawParchment);
        HudArt.Add(catalog, HudSprites.WoodPanel, 240, 180, DrawWoodPanel);
        HudArt.Add(catalog, HudSprites.SpeechBubble, 280, 120, DrawBubble);
        HudArt.Add(catalog, HudSprites.SpeechTail, 28, 24, DrawTail);
        HudArt.Add(catalog, HudSprites.Banner, 420, 80, DrawBanner);
    }

    static void DrawTooltip(Frame f)
    {
        var c = f.Canvas;
        // The shadow is the label's box moved 1 px right and 2 px down. The label stops short of
        // the sprite's right and bottom edges to leave room for it.
        using (var drop = f.RoundRect(3, 4, 158, 47, 7))
            Ink.Fill(c, drop, Tone.WithAlpha(Palette.ShadowTint, 0.25f));
        using var label = f.RoundRect(2, 2, 157, 45, 7);
        HudInk.Vertical(c, label, HudColors.ParchmentLight, HudColors.Parchment);
        Ink.Stroke(c, label, HudColors.Ink, 2f);
    }

    // Torn only near the corners, so the straight runs between them can stretch.
    static void DrawParchment(Frame f)
    {
        var c = f.Canvas;
        // The tearing ends 3 + 22 = 25 px from the sprite's edge, inside the insets of 36 and 32.
        // A larger zone could push bites into the bands that stretch.
        using var sheet = TornSheet(f, 3, 3, 237, 177, zone: 22f, seed: 23);
        HudInk.Vertical(c, sheet, new[] { HudColors.ParchmentLight, HudColors.Parchment, HudColors.Parchment }, new[] { 0f, 0.6f, 1f });
        f.Clipped(sheet, () =>
        {
            // the edges have aged a little darker
            using var edge = new SKPaint { Color = Tone.WithAlpha(HudColors.ParchmentDeep, 0.9f), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 7f };
            // The 7 px stroke is centred on the sheet's edge and clipped to the sheet, so only its
            // inner half remains, fading inwards.
            using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2.6f);
            edge.MaskFilter = blur;
            c.DrawPath(sheet, edge);
            // Each stain sits in a corner region of the nine-slice; nearer the middle it would be
            // smeared by stretching.
            foreach (var (x, y, r) in new[] { (16f, 14f, 5f), (226f, 166f, 6f), (222f, 15f, 3.5f) })
            {
                using var stain = f.Circle(x, y, r);
                Ink.Blurred(c, stain, Tone.WithAlpha(HudColors.ParchmentDeep, 0.55f), 2f);
            }
        });
        Ink.Stroke(c, sheet, HudColors.Ink, 2.4f);
        using var rule = f.RoundRect(11, 11, 229, 169, 5);
        Ink.Stroke(c, rule, Tone.WithAlpha(HudColors.Ink, 0.45f), 1.2f);
        // Small diamonds, 3.2 px from centre to point, cover the corners of the thin inner rule.
        foreach (var (x, y) in new[] { (11f, 11f), (229f, 11f), (11f, 169f), (229f, 169f) })
        {
            using var dot = Paths.Polygon(f.P(x, y - 3.2f), f.P(x + 3.2f, y), f.P(x, y + 3.2f), f.P(x - 3.2f, y));
            Ink.Fill(c, dot, Tone.WithAlpha(HudColors.Ink, 0.7f));
        }
    }

    /// <summary>A rectangle whose edges are bitten a little within <paramref name="zone"/> pixels of each corner.</summary>
    static SKPath TornSheet(Frame f, float left, float top, float right, float bottom, float zone, ulong seed)
    {
        // One generator serves all four edges in turn, so changing the number of steps or draws on
        // one edge alters the bites on those after it.
        var rng = new Scatter(seed);
        var pts = new List<SKPoint>();
        // Adds points from one corner towards the next, pushed along inward by the bite. A 234 px
        // edge gives (int)(234 / 2.5) = 93 steps of about 2.52 px; an edge shorter than 2.5 px
        // adds none.
        void Edge(SKPoint from, SKPoint to, SKPoint inward)
        {
            float len = MathF.Sqrt((to.X - from.X) * (to.X - from.X) + (to.Y - from.Y) * (to.Y - from.Y));
            int steps = (int)(len / 2.5f);
            for (int i = 0; i < steps; i++)
            {
                float d = i * len / steps, t = d / len;
                float nearCorner = MathF.Min(d, len - d);
                // Falls from 1 at a corner to 0 at the zone's end: with a zone of 22, a point 11
                // px away gets 0.5. A zone of 0 takes the first branch, so nothing is divided by
                // it.
                float weight = nearCorner >= zone ? 0f : 1f - nearCorner / zone;
                // torn paper: mostly small bites, now and then a deeper notch
                float depth = rng.Next() < 0.18f ? rng.Range(3f, 4.6f) : rng.Range(0f, 1.8f);
                // The corner point takes a fixed 3.5 px bite, independent of the random depth, so
                // every corner is cut.
                float bite = i == 0 ? 3.5f : weight * depth;
                pts.Add(new SKPoint(from.X + (to.X - from.X) * t + inward.X * bite, from.Y + (to.Y - from.Y) * t + inward.Y * bite));
            }
        }
        // The edges run clockwise as seen, and each leaves out its end point because the next one
        // starts there. Inward is in y-up space, so (0, -1) points down from the top edge.
        Edge(f.P(left, top), f.P(right, top), new SKPoint(0, -1));
        Edge(f.P(right, top), f.P(right, bottom), new SKPoint(-1, 0));
        Edge(f.P(right, bottom), f.P(left, bottom), new SKPoint(0, 1));
        Edge(f.P(left, bottom), f.P(left, top), new SKPoint(1, 0));
        return Paths.Polygon(pts.ToArray());
    }

    static void DrawWoodPanel(Frame f)
    {
        var c = f.Canvas;
        // o is the margin outside the frame and w the width of a plank, so the page begins at 2 +
        // 19 = 21.
        const float o = 2, w = 19, W = 240, H = 180;
        using var frame = f.RoundRect(o, o, W - o, H - o, 6);
        HudInk.Vertical(c, frame, HudColors.WoodLight, Tone.Darken(HudColors.Wood, 0.06f));

        // four planks meeting in mitres; grain along each plank's length
        var outer = new[] { f.P(o, o), f.P(W - o, o), f.P(W - o, H - o), f.P(o, H - o) };
        // Corners go top left, top right, bottom right, bottom left, in step with outer, so one
        // index picks both ends of a mitre. Side 0 is then the top plank, 1 the right, 2 the
        // bottom and 3 the left.
        var inner = new[] { f.P(o + w, o + w), f.P(W - o - w, o + w), f.P(W - o - w, H - o - w), f.P(o + w, H - o - w) };
        for (int side = 0; side < 4; side++)
        {
            using var plank = Paths.Polygon(outer[side], outer[(side + 1) % 4], inner[(side + 1) % 4], inner[side]);
            bool across = side % 2 == 0;
            // The two clips intersect: the plank cuts the grain at the mitres, and the frame trims
            // it at the rounded outer corners.
            f.Clipped(frame, () => f.Clipped(plank, () =>
            {
                for (int k = 0; k < 4; k++)
                {
                    // Gives 6.5, 10.5, 14.5 and 18.5, all within the plank's 2 to 21; the bottom
                    // and right planks measure the same distances from their own outer edge.
                    float at = o + 4.5f + k * 4f;
                    float t = k == 1 ? 1.3f : 0.8f;
                    if (across) HudInk.Rule(c, f.X(0), f.X(W), f.Y(side == 0 ? at : H - at), HudColors.Grain, t);
                    else HudInk.Column(c, f.X(side == 3 ? at : W - at), f.Y(H), f.Y(0), HudColors.Grain, t);
                }
            }));
            Ink.Stroke(c, plank, Tone.WithAlpha(HudColors.WoodLine, 0.6f), 1.1f);
        }
        Ink.Stroke(c, frame, HudColors.WoodLine, HudInk.Line);

        using var page = f.Rect(o + w, o + w, W - o - w, H - o - w);
        HudInk.Vertical(c, page, HudColors.ParchmentLight, HudColors.Parchment);
        f.Clipped(page, () =>
        {
            // the frame's inner shadow falls on the page along its top and left
            using var lip = new SKPath();
            // The lines run the full width and height of the sprite, so their blurred ends fall
            // outside the clip and the shadow does not fade along the page.
            lip.MoveTo(f.P(0, o + w));
            lip.LineTo(f.P(W, o + w));
            lip.MoveTo(f.P(o + w, 0));
            lip.LineTo(f.P(o + w, H));
            using var paint = new SKPaint { Color = Tone.WithAlpha(HudColors.Ink, 0.35f), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4f };
            using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 1.6f);
            paint.MaskFilter = blur;
            c.DrawPath(lip, paint);
        });
        Ink.Stroke(c, page, HudColors.WoodLine, 1.8f);

        for (int corner = 0; corner < 4; corner++)
        {
            // Corners go round as above, and the signs point each bracket inwards: corner 2 is the
            // bottom right, at (238, 178) with -1, -1.
            bool right = corner is 1 or 2, low = corner >= 2;
            Bracket(f, right ? W - o : o, low ? H - o : o, right ? -1 : 1, low ? -1 : 1);
        }
    }

    // An iron corner plate folded over the frame's corner, three rivets in it.
    static void Bracket(Frame f, float x, float y, float sx, float sy)
    {
        var c = f.Canvas;
        const float arm = 32, t = 10;
        // Maps distances from the corner into the layout, flipped by the signs, so one shape
        // serves all four corners. At the bottom right P(5, 5) is (233, 173).
        SKPoint P(float dx, float dy) => f.P(x + sx * dx, y + sy * dy);
        // Each arm ends at 2 + 32 = 34, inside the panel's 40 px inset, so brackets keep their
        // shape when it stretches.
        using var plate = Paths.RoundedPolygon(2.5f, P(0, 0), P(arm, 0), P(arm, t * 0.6f), P(t, t), P(t * 0.6f, arm), P(0, arm));
        Ink.CelShaded(c, plate, HudColors.Iron, 1.6f, highlight: false, outlineWidth: 1.8f);
        foreach (var (dx, dy) in new[] { (5f, 5f), (arm - 6f, 3.6f), (3.6f, arm - 6f) })
            HudInk.Nail(c, P(dx, dy), 1.8f, HudColors.Steel);
    }

    internal static readonly SKColor BubbleTop = HudColors.ParchmentLight;
    internal static readonly SKColor BubbleBottom = HudColors.Parchment;
    /// <summary>
    /// Measured from the sprite's top, 3 px short of its height of 120; DrawTail uses it to find
    /// the border.
    /// </summary>
    const float BubbleLine = 3f, BubbleBottomEdge = 117f;

    static void DrawBubble(Frame f)
    {
        var c = f.Canvas;
        using var bubble = f.RoundRect(2.5f, 2.5f, 277.5f, BubbleBottomEdge, 16);
        // The gradient is flat from 0.55 downwards, so the bubble's foot has exactly the plain
        // BubbleBottom that fills the tail.
        HudInk.Vertical(c, bubble, new[] { BubbleTop, BubbleBottom, BubbleBottom }, new[] { 0f, 0.55f, 1f });
        f.Clipped(bubble, () => HudInk.Rule(c, f.X(0), f.X(280), f.Y(7f), Tone.WithAlpha(SKColors.White, 0.6f), 2f));
        Ink.Stroke(c, bubble, HudColors.Ink, BubbleLine);
    }

    // Laid with its top SpeechTailOverlap pixels over the bubble's foot: the open parchment there covers the
    // bubble's border, and the two sides start on the border's line.
    static void DrawTail(Frame f)
    {
        var c = f.Canvas;
        // Works out to 6 - (120 - 117) = 3: with 6 px of overlap, the bubble's border line runs 3
        // px below the tail's top, and the sides start there.
        float join = HudSprites.SpeechTailOverlap - (120f - BubbleBottomEdge);
        var tip = f.P(3f, 21.5f);
        using var fill = new SKPath();
        fill.MoveTo(f.P(4, 0));
        fill.LineTo(f.P(25, 0));
        fill.LineTo(f.P(25, join));
        fill.CubicTo(f.P(22, 11), f.P(14, 18), tip);
        fill.CubicTo(f.P(8, 15), f.P(6, 9), f.P(5, join));
        fill.LineTo(f.P(4, 0));
        fill.Close();
        Ink.Fill(c, fill, BubbleBottom);
        // Repeats the two curves of the fill but leaves the top open, since a line there would
        // divide tail from bubble. Change both paths together.
        using var sides = new SKPath();
        sides.MoveTo(f.P(25, join));
        sides.CubicTo(f.P(22, 11), f.P(14, 18), tip);
        sides.CubicTo(f.P(8, 15), f.P(6, 9), f.P(5, join));
        Ink.Stroke(c, sides, HudColors.Ink, BubbleLine);
    }

    static void DrawBanner(Frame f)
    {
        var c = f.Canvas;
        foreach (bool left in new[] { true, false })
        {
            // Mirrors the right half about the middle: 3 becomes 417, 62 becomes 358.
            float X(float x) => left ? x : 420 - x;
            // the tail hangs behind the band's end, cut in a swallowtail, joined to it by a shadowed fold
            using var tail = Paths.Polygon(f.P(X(62), 22), f.P(X(3), 22), f.P(X(17), 48), f.P(X(3), 74), f.P(X(62), 74));
            HudInk.Shaded(c, tail, Tone.Darken(Ribbon, 0.12f), 3f, width: 2.4f);
            f.Clipped(tail, () =>
            {
                HudInk.Rule(c, f.X(0), f.X(420), f.Y(27.5f), Tone.WithAlpha(Trim, 0.7f), 1.6f);
                HudInk.Rule(c, f.X(0), f.X(420), f.Y(68.5f), Tone.WithAlpha(Trim, 0.7f), 1.6f);
            });
            // Fills the step between the band's lower edge at 60 and the tail's at 74, from the
            // band's end inwards.
            using var fold = Paths.Polygon(f.P(X(44), 60), f.P(X(62), 74), f.P(X(62), 60));
            Ink.Fill(c, fold, RibbonFold);
            Ink.Stroke(c, fold, Tone.Outline(Ribbon), 2f);
        }
        // Comes last to cover the inner ends of the tails and the upper edge of the folds. Its
        // ends at 44 and 376 must match the folds' outer points.
        using var band = f.RoundRect(44, 8, 376, 60, 3);
        HudInk.Vertical(c, band, new[] { Tone.Lighten(Ribbon, 0.18f), Ribbon, Tone.Darken(Ribbon, 0.12f) }, new[] { 0f, 0.5f, 1f });
        f.Clipped(band, () =>
        {
            // Full-width rules look the same all along, so the band can be widened without
            // distorting its trim.
            HudInk.Rule(c, f.X(0), f.X(420), f.Y(11.5f), Tone.WithAlpha(SKColors.White, 0.35f), 2f);
            HudInk.Rule(c, f.X(0), f.X(420), f.Y(15f), Trim, 1.8f);
            HudInk.Rule(c, f.X(0), f.X(420), f.Y(55.5f), Trim, 1.8f);
        });
        Ink.Stroke(c, band, Tone.Outline(Ribbon), 2.6f);
    }
}
