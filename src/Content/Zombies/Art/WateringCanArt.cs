/*
 * Draws a watering can worn as a helmet, in the head's frame with y growing upward, at three
 * stages of wear. Draw tilts the canvas, lays down the handle and spout, then covers their inner
 * ends with the can body from CanPath before adding details and the top ellipse. Wear is tested by
 * thresholds, so a value above 2 looks the same as 2. The path CanPath returns belongs to Draw,
 * which disposes of it.
 */
using Content.Art.Kit;
using SkiaSharp;

namespace Content.Zombies.Art;

/// <summary>
/// A tin watering can jammed upside down over the head, the spout drooping in front of the face.
/// Wear: 0 whole, 1 dented with a bent spout, 2 crumpled, rusted and holed, the sprinkler gone.
/// </summary>
public static class WateringCanArt
{
    /// <summary>
    /// Limits in the head's frame, before ZombieArt multiplies them by HeadScale. Bottom is
    /// positive because the box starts 0.2 above the joint, which sits at the origin.
    /// </summary>
    public const float Left = -0.66f, Bottom = 0.2f, Right = 0.44f, Top = 0.94f;

    static readonly SKColor Tin = SKColor.Parse("#B9C4CB");
    static readonly SKColor Rust = SKColor.Parse("#A8602F");

    public static void Draw(SKCanvas c, int wear)
    {
        c.Save();
        c.RotateDegrees(-9f, -0.04f, 0.55f);
        Handle(c, wear);
        Spout(c, wear);
        using var can = CanPath(wear);
        // No outline yet: the clipped details below would paint over its inner half, so it is
        // stroked after the Restore instead.
        Ink.CelShaded(c, can, Tin, outlineWidth: 0f);
        c.Save();
        c.ClipPath(can, antialias: true);
        // The strips run from -0.4 to 0.4, wider than the can, and rely on the clip to end them at
        // either silhouette, straight or crumpled.
        using (var rim = Paths.Rect(-0.4f, 0.38f, 0.4f, 0.45f)) Ink.Fill(c, rim, Tone.Shade(Tin));
        using (var seam = Paths.Rect(-0.4f, 0.6f, 0.4f, 0.635f)) Ink.Fill(c, seam, Tone.Shade(Tin));
        // The loop gives four rivets, at x = -0.2, -0.1, 0 and 0.1, centred in the height of the
        // seam strip.
        using (var rivet = Ink.FillPaint(Tone.Darken(Tin, 0.35f)))
            for (float x = -0.2f; x < 0.2f; x += 0.1f) c.DrawCircle(x, 0.617f, 0.012f, rivet);
        using (var shine = Paths.RoundRect(-0.19f, 0.46f, -0.14f, 0.76f, 0.025f)) Ink.Fill(c, shine, Tone.WithAlpha(SKColors.White, 0.55f));
        if (wear >= 1) Dent(c, new SKPoint(0.06f, 0.7f), 0.055f);
        if (wear >= 1) Dent(c, new SKPoint(-0.08f, 0.5f), 0.04f);
        if (wear >= 2)
        {
            Dent(c, new SKPoint(0.13f, 0.5f), 0.05f);
            using var rust = Ink.FillPaint(Tone.WithAlpha(Rust, 0.75f));
            c.DrawOval(0.1f, 0.78f, 0.06f, 0.03f, rust);
            c.DrawOval(-0.17f, 0.42f, 0.05f, 0.025f, rust);
            using var hole = Paths.Blob(-0.02f, 0.66f, 0.035f, 0.028f, 0.2f, lobes: 5);
            Ink.Fill(c, hole, SKColor.Parse("#2C2A33"));
        }
        c.Restore();
        Ink.Stroke(c, can, Tone.Outline(Tin));
        using (var top = Paths.Ellipse(-0.03f, 0.8f, 0.235f, 0.045f))
        {
            Ink.Fill(c, top, Tone.Lighten(Tin, 0.3f));
            Ink.Stroke(c, top, Tone.Outline(Tin), Style.ThinLine);
        }
        c.Restore();
    }

    static SKPath CanPath(int wear)
    {
        if (wear < 2) return Paths.RoundRect(-0.27f, 0.38f, 0.21f, 0.8f, 0.05f);
        // crumpled: the same can with its sides pushed in and out
        var pts = new[]
        {
            new SKPoint(-0.27f, 0.39f), new SKPoint(-0.03f, 0.37f), new SKPoint(0.21f, 0.4f), new SKPoint(0.18f, 0.52f),
            new SKPoint(0.23f, 0.64f), new SKPoint(0.19f, 0.79f), new SKPoint(-0.02f, 0.81f), new SKPoint(-0.25f, 0.78f),
            new SKPoint(-0.22f, 0.65f), new SKPoint(-0.29f, 0.52f),
        };
        return Paths.RoundedPolygon(0.03f, pts);
    }

    static void Spout(SKCanvas c, int wear)
    {
        var root = new SKPoint(-0.24f, 0.72f);
        var tip = wear switch
        {
            0 => new SKPoint(-0.54f, 0.5f),
            1 => new SKPoint(-0.5f, 0.4f),
            _ => new SKPoint(-0.42f, 0.32f),
        };
        var bend = wear == 0 ? new SKPoint(-0.4f, 0.61f) : new SKPoint(-0.42f, 0.6f);
        using (var tube = Paths.Stroked(new[] { root, bend, tip }, 0.06f))
            Ink.CelShaded(c, tube, Tin, depth: 0.015f, highlight: false);
        // At this stage there is no sprinkler. Leaving before the Save keeps the canvas stack
        // balanced.
        if (wear >= 2) return;
        c.Save();
        // Turning about the tip lets the sprinkler and its three holes be placed with plain
        // offsets from it, whatever the bend.
        c.RotateDegrees(wear == 0 ? 35f : 60f, tip.X, tip.Y);
        using var rose = Paths.Ellipse(tip.X - 0.02f, tip.Y, 0.035f, 0.075f);
        Ink.CelShaded(c, rose, Tone.Lighten(Tin, 0.15f), highlight: false, outlineWidth: Style.ThinLine);
        using var holes = Ink.FillPaint(Tone.Darken(Tin, 0.5f));
        for (int i = -1; i <= 1; i++) c.DrawCircle(tip.X - 0.03f, tip.Y + i * 0.03f, 0.008f, holes);
        c.Restore();
    }

    static void Handle(SKCanvas c, int wear)
    {
        using var arc = new SKPath();
        arc.MoveTo(0.19f, 0.76f);
        // Both ends lie just inside the can's right edge at 0.21, so the body hides them; the
        // broken handle stops in the open at x = 0.34.
        if (wear < 2) arc.CubicTo(0.4f, 0.76f, 0.4f, 0.46f, 0.19f, 0.48f);
        else arc.QuadTo(0.36f, 0.78f, 0.34f, 0.62f); // snapped off
        using var band = new SKPaint { Style = SKPaintStyle.Stroke, StrokeWidth = 0.05f, StrokeCap = SKStrokeCap.Round, IsAntialias = true };
        // The stroke is turned into a closed shape so that it can be cel-shaded and outlined like
        // the other parts.
        using var shape = band.GetFillPath(arc);
        Ink.CelShaded(c, shape, Tin, highlight: false, outlineWidth: Style.ThinLine);
    }

    /// <summary>
    /// Fakes a hollow with two arcs: a dark one on the low side of the circle and a slightly
    /// smaller light one on the high side.
    /// </summary>
    internal static void Dent(SKCanvas c, SKPoint at, float r)
    {
        using var dark = new SKPath();
        dark.AddArc(new SKRect(at.X - r, at.Y - r, at.X + r, at.Y + r), 200f, 150f);
        Ink.Stroke(c, dark, Tone.WithAlpha(SKColor.Parse("#3E4650"), 0.7f), Style.ThinLine);
        using var light = new SKPath();
        light.AddArc(new SKRect(at.X - r * 0.8f, at.Y - r * 0.8f, at.X + r * 0.8f, at.Y + r * 0.8f), 20f, 150f);
        Ink.Stroke(c, light, Tone.WithAlpha(SKColors.White, 0.7f), Style.ThinLine * 0.8f);
    }
}
