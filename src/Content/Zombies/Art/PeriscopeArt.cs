/*
 * Draws the strap, the tube with its two rings, and then the head with hood and lens. Wear bends
 * the tube by moving its top point; the head is placed relative to that point and turned about it,
 * so it stays attached however far the tube leans. Lens draws inside that rotation and must be
 * called before the canvas is restored. Strap comes first so that the foot of the tube lies over
 * it.
 */
using Content.Art.Kit;
using SkiaSharp;

namespace Content.Zombies.Art;

/// <summary>
/// A brass periscope strapped to the head with a leather band, its lens peering ahead over the lawn.
/// Wear: 0 whole, 1 bent, 2 bent harder with a cracked lens and the strap hanging loose.
/// </summary>
public static class PeriscopeArt
{
    /// <summary>
    /// One box for the three wear levels: the highest part is the unworn hood, at 1.02 + 0.16 =
    /// 1.18, and the lowest is the loose strap of wear 2, whose centre line ends at 0.26.
    /// </summary>
    public const float Left = -0.42f, Bottom = 0.2f, Right = 0.38f, Top = 1.26f;

    static readonly SKColor Brass = SKColor.Parse("#CFA64A");
    static readonly SKColor Leather = SKColor.Parse("#7A4E2D");
    static readonly SKColor Glass = SKColor.Parse("#9ED3E6");

    public static void Draw(SKCanvas c, int wear)
    {
        Strap(c, wear);
        var foot = new SKPoint(0.1f, 0.5f);
        var knee = new SKPoint(0.1f, 0.8f);
        // Foot and knee stay put and just the top moves, so the tube is straight at wear 0 and
        // kinks at the knee after that. At wear 2 the top has gone 0.12 to the left and 0.06 down.
        var top = wear switch { 0 => new SKPoint(0.1f, 1.02f), 1 => new SKPoint(0.04f, 1.0f), _ => new SKPoint(-0.02f, 0.96f) };
        using (var tube = Paths.Stroked(new[] { foot, knee, top }, 0.09f))
            Ink.CelShaded(c, tube, Brass, depth: 0.022f, highlight: false);
        foreach (var (at, t) in new[] { (foot, 0.12f), (knee, 0.5f) })
        {
            // The second value lifts each ring by a fifth of itself: the lower sits at 0.5 + 0.024
            // = 0.524, the upper at 0.8 + 0.1 = 0.9.
            var ring = new SKPoint(at.X, at.Y + t * 0.2f);
            using var band = Paths.RoundRect(ring.X - 0.06f, ring.Y - 0.02f, ring.X + 0.06f, ring.Y + 0.02f, 0.015f);
            Ink.Outlined(c, band, Tone.Shade(Brass), width: Style.ThinLine * 0.8f);
        }
        // With y upwards a positive angle dips the left end, where the lens is.
        float tilt = wear switch { 0 => 0f, 1 => 14f, _ => 24f };
        c.Save();
        c.RotateDegrees(tilt, top.X, top.Y);
        using (var head = Paths.RoundRect(top.X - 0.22f, top.Y - 0.04f, top.X + 0.07f, top.Y + 0.14f, 0.05f))
            Ink.CelShaded(c, head, Brass);
        using (var hood = Paths.RoundRect(top.X - 0.27f, top.Y + 0.1f, top.X - 0.12f, top.Y + 0.16f, 0.02f))
            Ink.Outlined(c, hood, Tone.Shade(Brass), width: Style.ThinLine * 0.8f);
        Lens(c, new SKPoint(top.X - 0.22f, top.Y + 0.05f), wear >= 2);
        c.Restore();
    }

    static void Lens(SKCanvas c, SKPoint at, bool cracked)
    {
        using var rim = Paths.Ellipse(at.X, at.Y, 0.04f, 0.065f);
        Ink.Fill(c, rim, cracked ? Tone.Shade(Glass) : Glass);
        using (var glint = Ink.FillPaint(Tone.WithAlpha(SKColors.White, 0.9f))) c.DrawOval(at.X - 0.01f, at.Y + 0.025f, 0.012f, 0.018f, glint);
        if (cracked)
        {
            var ink = SKColor.Parse("#2E3A44");
            // The three lines meet at one point slightly off the lens centre, like cracks
            // spreading from a hit.
            Ink.Line(c, new SKPoint(at.X - 0.03f, at.Y + 0.05f), new SKPoint(at.X + 0.005f, at.Y - 0.005f), ink, Style.ThinLine * 0.7f);
            Ink.Line(c, new SKPoint(at.X + 0.005f, at.Y - 0.005f), new SKPoint(at.X - 0.02f, at.Y - 0.055f), ink, Style.ThinLine * 0.7f);
            Ink.Line(c, new SKPoint(at.X + 0.005f, at.Y - 0.005f), new SKPoint(at.X + 0.035f, at.Y + 0.02f), ink, Style.ThinLine * 0.7f);
        }
        // The rim is stroked last, over the edge of the glass and the outer ends of the cracks.
        Ink.Stroke(c, rim, Tone.Outline(Brass), Style.ThinLine * 1.2f);
    }

    // A leather band round the crown with a brass buckle; badly worn, its end hangs loose.
    static void Strap(SKCanvas c, int wear)
    {
        using var arc = new SKPath();
        arc.MoveTo(-0.27f, 0.47f);
        arc.QuadTo(-0.03f, 0.56f, 0.25f, 0.46f);
        using var band = new SKPaint { Style = SKPaintStyle.Stroke, StrokeWidth = 0.065f, StrokeCap = SKStrokeCap.Butt, IsAntialias = true };
        // Turns the stroked curve into a closed shape, so it can be shaded and outlined like the
        // other parts. Butt caps keep its ends flat.
        using var shape = band.GetFillPath(arc);
        Ink.CelShaded(c, shape, Leather, highlight: false, outlineWidth: Style.ThinLine);
        using (var buckle = Paths.RoundRect(0.14f, 0.45f, 0.22f, 0.53f, 0.015f)) Ink.Stroke(c, buckle, Brass, Style.ThinLine * 1.3f);
        if (wear < 2) return;
        // Starts exactly where the band's curve ends, at (0.25, 0.46), so the two read as one
        // strap.
        using var loose = Paths.Stroked(new[] { new SKPoint(0.25f, 0.46f), new SKPoint(0.31f, 0.36f), new SKPoint(0.29f, 0.26f) }, 0.055f);
        Ink.CelShaded(c, loose, Leather, highlight: false, outlineWidth: Style.ThinLine);
    }
}
