/*
 * Draws the cover as a dark offset ellipse for its thickness with the iron face on top. FacePath
 * gives the face its shape for the wear level, and that shape then clips the ring, studs, rust,
 * holes and cracks. Breaking a piece out of the face therefore removes the markings on it too,
 * with no extra code. The face is outlined last, once the clip is gone.
 */
using Content.Art.Kit;
using SkiaSharp;

namespace Content.Zombies.Art;

/// <summary>
/// A cast-iron manhole cover held up as a shield: a raised rim, a ring and a studded grid, seen a little
/// from the side. Wear: 0 whole, 1 cracked from the rim, 2 split with a wedge broken out.
/// </summary>
public static class ManholeCoverArt
{
    public const float Left = -0.42f, Bottom = -0.44f, Right = 0.42f, Top = 0.44f;

    static readonly SKColor Iron = SKColor.Parse("#646A72");
    static readonly SKColor Rust = SKColor.Parse("#9A5B34");
    /// <summary>
    /// Half-width and half-height of the face. The ring, rim and stud area are fractions of these,
    /// while rust, holes, cracks and the wedge have fixed positions.
    /// </summary>
    const float Rx = 0.3f, Ry = 0.38f;

    public static void Draw(SKCanvas c, int wear)
    {
        // Shifted 0.045 to the right, so a dark sliver shows there as the cover's thickness. It
        // stays a full ellipse at each wear level and shows through the gap left by the wedge.
        using (var edge = Paths.Ellipse(0.045f, -0.01f, Rx, Ry)) Ink.Outlined(c, edge, Tone.Shade(Tone.Shade(Iron)));
        using var face = FacePath(wear);
        Ink.CelShaded(c, face, Iron, outlineWidth: 0f);
        c.Save();
        c.ClipPath(face, antialias: true);
        using (var ring = Paths.Ellipse(0f, 0f, Rx * 0.72f, Ry * 0.72f))
        {
            // A wide light line with a narrow dark one on its middle reads as a groove with lit
            // edges.
            Ink.Stroke(c, ring, Tone.Lighten(Iron, 0.2f), 0.03f);
            Ink.Stroke(c, ring, Tone.Shade(Iron), 0.012f);
        }
        Studs(c);
        using (var rim = Paths.Ellipse(0f, 0f, Rx * 0.93f, Ry * 0.93f)) Ink.Stroke(c, rim, Tone.Lighten(Iron, 0.15f), 0.025f);
        using (var rust = Ink.FillPaint(Tone.WithAlpha(Rust, 0.55f)))
        {
            c.DrawOval(0.12f, -0.22f, 0.07f, 0.04f, rust);
            c.DrawOval(-0.16f, 0.18f, 0.04f, 0.03f, rust);
        }
        using (var holes = Ink.FillPaint(SKColor.Parse("#2D2F36")))
        {
            c.DrawOval(-0.12f, 0.0f, 0.022f, 0.032f, holes);
            c.DrawOval(0.12f, 0.0f, 0.022f, 0.032f, holes);
        }
        if (wear >= 1) Crack(c, new[] { new SKPoint(0.05f, 0.42f), new SKPoint(0.02f, 0.25f), new SKPoint(0.07f, 0.12f), new SKPoint(0.01f, -0.02f) });
        if (wear >= 2) Crack(c, new[] { new SKPoint(-0.32f, -0.12f), new SKPoint(-0.18f, -0.08f), new SKPoint(-0.1f, -0.16f), new SKPoint(0.01f, -0.1f) });
        c.Restore();
        Ink.Stroke(c, face, Tone.Outline(Iron));
    }

    /// <summary>
    /// Returns a path the caller must dispose. At wear 2 the wedge's outer corners lie beyond the
    /// disc, so the cut opens through the rim at the lower right.
    /// </summary>
    static SKPath FacePath(int wear)
    {
        var disc = Paths.Ellipse(0f, 0f, Rx, Ry);
        if (wear < 2) return disc;
        using var wedge = Paths.Polygon(new SKPoint(0.02f, 0.02f), new SKPoint(0.36f, -0.06f), new SKPoint(0.3f, -0.42f), new SKPoint(0.12f, -0.3f));
        // Op returns null on failure, and the whole disc is then used. The disc is freed just when
        // a new path replaces it; otherwise it is the result and must stay alive.
        var broken = disc.Op(wedge, SKPathOp.Difference) ?? disc;
        if (!ReferenceEquals(broken, disc)) disc.Dispose();
        return broken;
    }

    // The raised grid of little square studs the cover is cast with.
    static void Studs(SKCanvas c)
    {
        using var inner = Paths.Ellipse(0f, 0f, Rx * 0.62f, Ry * 0.62f);
        c.Save();
        c.ClipPath(inner, antialias: true);
        using var lit = Ink.FillPaint(Tone.Lighten(Iron, 0.22f));
        using var dark = Ink.FillPaint(Tone.Darken(Iron, 0.3f));
        // The grid overshoots the clip, whose half-height is 0.38 * 0.62 = 0.236, so it does not
        // matter if float rounding drops the row at 0.3.
        for (float y = -0.3f; y <= 0.3f; y += 0.075f)
            for (float x = -0.24f; x <= 0.24f; x += 0.075f)
            {
                // The dark square sits 0.016 lower than the lit one drawn over it, leaving a strip
                // of shadow underneath.
                c.DrawRect(x - 0.02f, y - 0.028f, 0.04f, 0.022f, dark);
                c.DrawRect(x - 0.02f, y - 0.012f, 0.04f, 0.022f, lit);
            }
        c.Restore();
    }

    /// <summary>
    /// Needs at least one point, as the first is read unchecked. The wider pale stroke goes first
    /// and stays visible as a chipped edge along the dark one.
    /// </summary>
    static void Crack(SKCanvas c, SKPoint[] pts)
    {
        using var line = new SKPath();
        line.MoveTo(pts[0]);
        for (int i = 1; i < pts.Length; i++) line.LineTo(pts[i]);
        Ink.Stroke(c, line, Tone.Lighten(Iron, 0.25f), 0.035f);
        Ink.Stroke(c, line, SKColor.Parse("#24252B"), 0.018f);
    }
}
