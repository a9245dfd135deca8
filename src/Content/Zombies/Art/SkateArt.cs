/*
 * Draws the skate from the bottom up: plate, wheels and toe stop, then the boot over them.
 * BootPath supplies the shape that is filled, used as a clip for the markings and finally
 * outlined, so stripe, sole and scuffs may be drawn roughly and still end at the boot's edge. The
 * cuff is added last, across the boot's top edge. Wear changes both the markings and which running
 * gear is drawn.
 */
using Content.Art.Kit;
using SkiaSharp;

namespace Content.Zombies.Art;

/// <summary>
/// A chunky quad roller skate over the shoe, toe to the left, drawn from the ankle.
/// Wear: 0 shiny, 1 scuffed and faded, 2 cracked with the front wheel wobbling loose.
/// </summary>
public static class SkateArt
{
    public const float Left = -0.38f, Bottom = -0.3f, Right = 0.22f, Top = 0.22f;

    static readonly SKColor Boot = SKColor.Parse("#F3EEE3");
    static readonly SKColor Stripe = SKColor.Parse("#E8433A");
    static readonly SKColor Wheel = SKColor.Parse("#F2C14E");
    static readonly SKColor Plate = SKColor.Parse("#8C939B");

    public static void Draw(SKCanvas c, int wear)
    {
        using (var plate = Paths.RoundRect(-0.26f, -0.145f, 0.12f, -0.1f, 0.02f)) Ink.Outlined(c, plate, Plate, width: Style.ThinLine);
        WheelAt(c, new SKPoint(0.06f, -0.19f), 0.065f, false);
        // The loose front wheel moves 0.03 forward and 0.025 down. Its lowest point is then about
        // -0.215 - 0.065 = -0.28, still above Bottom.
        if (wear < 2) WheelAt(c, new SKPoint(-0.18f, -0.19f), 0.065f, false);
        else WheelAt(c, new SKPoint(-0.21f, -0.215f), 0.065f, true);
        // The toe stop is gone at wear 2.
        if (wear < 2)
            using (var stop = Paths.RoundRect(-0.33f, -0.15f, -0.25f, -0.07f, 0.03f)) Ink.CelShaded(c, stop, Stripe, highlight: false, outlineWidth: Style.ThinLine);

        using var boot = BootPath();
        Ink.CelShaded(c, boot, Boot, outlineWidth: 0f);
        c.Save();
        c.ClipPath(boot, antialias: true);
        // From wear 1 the stripe is partly see-through, so the boot's colour fades it.
        using (var stripe = Paths.Polygon(new SKPoint(-0.2f, -0.1f), new SKPoint(-0.08f, -0.1f), new SKPoint(0.07f, 0.16f), new SKPoint(-0.03f, 0.16f)))
            Ink.Fill(c, stripe, wear >= 1 ? Tone.WithAlpha(Stripe, 0.6f) : Stripe);
        using (var sole = Paths.Rect(-0.4f, -0.12f, 0.3f, -0.085f)) Ink.Fill(c, sole, Tone.Shade(Boot));
        using (var laces = Ink.FillPaint(SKColor.Parse("#4B4350")))
            for (int i = 0; i < 3; i++) c.DrawCircle(-0.13f + i * 0.045f, -0.02f + i * 0.045f, 0.012f, laces);
        if (wear >= 1)
        {
            using var scuff = Ink.FillPaint(Tone.WithAlpha(SKColor.Parse("#7D7A80"), 0.5f));
            c.DrawOval(-0.24f, -0.05f, 0.05f, 0.025f, scuff);
            c.DrawOval(0.06f, -0.04f, 0.04f, 0.02f, scuff);
        }
        if (wear >= 2)
            Ink.Line(c, new SKPoint(-0.05f, -0.09f), new SKPoint(-0.02f, 0.02f), SKColor.Parse("#4B4350"), Style.ThinLine);
        c.Restore();
        // Waits until the clip is lifted, which would otherwise trim the outer half of the line.
        Ink.Stroke(c, boot, Tone.Outline(Boot));
        using (var cuff = Paths.RoundRect(-0.04f, 0.11f, 0.15f, 0.18f, 0.03f)) Ink.Outlined(c, cuff, Stripe, width: Style.ThinLine);
    }

    /// <summary>
    /// Runs from the heel along the sole to the toe on the left, then up over the instep to the
    /// ankle opening and down the back. The caller owns the path.
    /// </summary>
    static SKPath BootPath()
    {
        var p = new SKPath();
        p.MoveTo(0.13f, -0.1f);
        p.LineTo(-0.22f, -0.1f);
        p.CubicTo(-0.33f, -0.1f, -0.34f, 0.0f, -0.26f, 0.03f);
        p.QuadTo(-0.12f, 0.05f, -0.04f, 0.12f);
        p.LineTo(-0.03f, 0.16f);
        p.LineTo(0.14f, 0.16f);
        p.QuadTo(0.15f, 0.0f, 0.13f, -0.1f);
        p.Close();
        return p;
    }

    static void WheelAt(SKCanvas c, SKPoint at, float r, bool wobbly)
    {
        c.Save();
        if (wobbly) c.RotateDegrees(24f, at.X, at.Y);
        // A turned circle would look unchanged, so the wobbly wheel is narrowed to 62% of its
        // width, 0.040 against 0.065, to make its tilt visible.
        using var wheel = wobbly ? Paths.Ellipse(at.X, at.Y, r * 0.62f, r) : Paths.Circle(at.X, at.Y, r);
        Ink.CelShaded(c, wheel, Wheel, highlight: false);
        using var hub = Paths.Circle(at.X, at.Y, r * 0.35f);
        Ink.Outlined(c, hub, Plate, width: Style.ThinLine * 0.7f);
        c.Restore();
    }
}
