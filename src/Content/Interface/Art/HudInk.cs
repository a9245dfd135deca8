using Content.Art.Kit;
using SkiaSharp;

namespace Content.Interface.Art;

/// <summary>
/// Painting in design pixels: the kit's look (coloured outlines, soft cel shading) with line weights in pixels.
/// Nothing here scatters detail on its own, so the nine-slice panels stay clean wherever the caller puts it.
/// </summary>
internal static class HudInk
{
    /// <summary>The house outline, about 3 px as on the lawn.</summary>
    public const float Line = 3f;
    public const float Thin = 1.6f;

    /// <summary>Flat shading: a shade crescent on the side away from the light, no highlight, then the outline.</summary>
    public static void Shaded(SKCanvas c, SKPath path, SKColor fill, float depth = 3f, SKColor? outline = null, float width = Line) =>
        Ink.CelShaded(c, path, fill, depth, highlight: false, outline: outline, outlineWidth: width);

    /// <summary>Fills with a top-to-bottom gradient over the path's height: the panels' gentle light.</summary>
    public static void Vertical(SKCanvas c, SKPath path, SKColor top, SKColor bottom)
    {
        var b = path.Bounds;
        using var shader = Ink.Linear(new SKPoint(0, b.Bottom), new SKPoint(0, b.Top), new[] { top, bottom });
        Ink.Fill(c, path, shader);
    }

    public static void Vertical(SKCanvas c, SKPath path, SKColor[] colors, float[] positions)
    {
        var b = path.Bounds;
        using var shader = Ink.Linear(new SKPoint(0, b.Bottom), new SKPoint(0, b.Top), colors, positions);
        Ink.Fill(c, path, shader);
    }

    /// <summary>A straight horizontal line across a box, the same all along: grain, rims and trims that can stretch.</summary>
    public static void Rule(SKCanvas c, float left, float right, float y, SKColor color, float width)
    {
        using var paint = new SKPaint { Color = color, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width };
        c.DrawLine(left, y, right, y, paint);
    }

    public static void Column(SKCanvas c, float x, float bottom, float top, SKColor color, float width)
    {
        using var paint = new SKPaint { Color = color, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width };
        c.DrawLine(x, bottom, x, top, paint);
    }

    /// <summary>A nail or rivet head: a little dome lit from the upper left.</summary>
    public static void Nail(SKCanvas c, SKPoint at, float r, SKColor? metal = null)
    {
        var m = metal ?? HudColors.Iron;
        using var head = Paths.Circle(at.X, at.Y, r);
        using var light = Ink.Radial(new SKPoint(at.X - r * 0.35f, at.Y + r * 0.35f), r * 1.2f,
            new[] { Tone.Lighten(m, 0.6f), m, Tone.Darken(m, 0.3f) }, new[] { 0f, 0.5f, 1f });
        Ink.Fill(c, head, light);
        Ink.Stroke(c, head, Tone.Outline(m), MathF.Max(0.8f, r * 0.35f));
    }

    /// <summary>
    /// Wood with wavy grain and a knot or two, for the pieces that never stretch (tags, boxes, discs).
    /// </summary>
    public static void KnottyWood(SKCanvas c, SKPath shape, SKColor wood, ulong seed, float spacing = 6f, float width = Line)
    {
        var b = shape.Bounds;
        Vertical(c, shape, Tone.Lighten(wood, 0.12f), Tone.Darken(wood, 0.08f));
        c.Save();
        c.ClipPath(shape, antialias: true);
        var rng = new Scatter(seed);
        var grain = Tone.WithAlpha(Tone.Darken(wood, 0.42f), 0.5f);
        for (float y = b.Top + spacing * rng.Range(0.3f, 0.8f); y < b.Bottom; y += spacing * rng.Range(0.8f, 1.25f))
        {
            using var line = new SKPath();
            float phase = rng.Range(0f, MathF.Tau), amp = rng.Range(0.4f, 1.3f), wave = rng.Range(14f, 26f);
            line.MoveTo(b.Left - 2, y);
            for (float x = b.Left; x <= b.Right + 2; x += 2f)
                line.LineTo(x, y + amp * MathF.Sin(x / wave * MathF.Tau + phase));
            Ink.Stroke(c, line, grain, rng.Range(0.7f, 1.2f));
        }
        int knots = b.Width * b.Height > 2400 ? 2 : 1;
        for (int i = 0; i < knots; i++)
        {
            float kx = rng.Range(b.Left + b.Width * 0.2f, b.Right - b.Width * 0.2f), ky = rng.Range(b.Top + b.Height * 0.2f, b.Bottom - b.Height * 0.2f);
            float kr = MathF.Min(b.Width, b.Height) * rng.Range(0.05f, 0.08f);
            using var ring = Paths.Ellipse(kx, ky, kr * 1.6f, kr);
            Ink.Fill(c, ring, Tone.WithAlpha(Tone.Darken(wood, 0.25f), 0.55f));
            Ink.Stroke(c, ring, grain, 0.9f);
            using var core = Paths.Ellipse(kx, ky, kr * 0.6f, kr * 0.4f);
            Ink.Fill(c, core, Tone.WithAlpha(Tone.Darken(wood, 0.45f), 0.7f));
        }
        // the side away from the light a shade darker
        using (var lit = new SKPath(shape))
        {
            lit.Offset(Style.LightX * 3f, Style.LightY * 3f);
            using var rim = shape.Op(lit, SKPathOp.Difference);
            if (rim is not null) Ink.Fill(c, rim, Tone.WithAlpha(Tone.Darken(wood, 0.3f), 0.6f));
        }
        c.Restore();
        if (width > 0) Ink.Stroke(c, shape, Tone.Outline(wood), width);
    }

    /// <summary>A pointed leaf in pixels, shaded, with its midrib.</summary>
    public static void Leaf(SKCanvas c, SKPoint stem, SKPoint tip, float width, SKColor color, float bend = 0f, float outline = Thin)
    {
        using var path = Content.Art.Parts.Leaf.Path(stem, tip, width, bend);
        Ink.CelShaded(c, path, color, width * 0.18f, outlineWidth: outline);
        using var rib = new SKPath();
        float mx = (stem.X + tip.X) * 0.5f, my = (stem.Y + tip.Y) * 0.5f;
        float dx = tip.X - stem.X, dy = tip.Y - stem.Y;
        rib.MoveTo(stem.X + dx * 0.1f, stem.Y + dy * 0.1f);
        rib.QuadTo(mx - dy * bend * 0.8f, my + dx * bend * 0.8f, stem.X + dx * 0.78f, stem.Y + dy * 0.78f);
        Ink.Stroke(c, rib, Tone.WithAlpha(Tone.Outline(color), 0.55f), MathF.Max(0.7f, outline * 0.6f));
    }

    /// <summary>A glowing sun: a soft halo, alternating long and short rounded rays, a warm disc lit from the upper left.</summary>
    public static void Sun(SKCanvas c, SKPoint at, float r, int rays, float glow, float line, float turn = 0.13f)
    {
        Ink.Glow(c, at.X, at.Y, glow, Palette.SunGlow, 0.6f);
        for (int i = 0; i < rays; i++)
        {
            float a = i * MathF.Tau / rays + turn, reach = i % 2 == 0 ? 1.6f : 1.42f;
            using var ray = Content.Art.Parts.Leaf.Path(new SKPoint(at.X + MathF.Cos(a) * r * 0.8f, at.Y + MathF.Sin(a) * r * 0.8f),
                new SKPoint(at.X + MathF.Cos(a) * r * reach, at.Y + MathF.Sin(a) * r * reach), r * 0.55f);
            var fill = i % 2 == 0 ? Palette.Sun : Tone.Mix(Palette.Sun, Palette.SunGlow, 0.5f);
            Ink.CelShaded(c, ray, fill, r * 0.09f, highlight: false, outlineWidth: line * 0.7f);
        }
        using var disc = Paths.Circle(at.X, at.Y, r);
        using var light = Ink.Radial(new SKPoint(at.X - r * 0.28f, at.Y + r * 0.3f), r * 1.22f,
            new[] { SKColor.Parse("#FFFBE0"), Palette.Sun, Tone.Mix(Palette.Sun, Palette.SunGlow, 0.62f) }, new[] { 0f, 0.5f, 1f });
        Ink.Fill(c, disc, light);
        Ink.Stroke(c, disc, Tone.Outline(Palette.SunGlow), line);
    }
}
