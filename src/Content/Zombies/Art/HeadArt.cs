/*
 * Registers three head sprites that go through one Draw routine and differ only by the mouth
 * passed in. Draw works from back to front: ear, skull fill, shading clipped to the skull,
 * outline, then the features on top, so the order of calls decides what covers what. Coordinates
 * are unscaled head units with y pointing up and the face turned towards negative x. HeadPath
 * supplies the silhouette that the fill, the clip and the outline share.
 */
using Content.Art;
using Content.Art.Kit;
using Content.Art.Parts;
using Content.Zombies.Rig;
using SkiaSharp;

namespace Content.Zombies.Art;

/// <summary>
/// Slack and Chomp share one silhouette and change only what DrawMouth paints; Gape also lowers the
/// jaw in HeadPath.
/// </summary>
public enum HeadMouth { Slack, Chomp, Gape }

/// <summary>
/// The head every zombie shares (so the flying head always matches): a lumpy skull with a heavy jaw, droopy
/// mismatched eyes looking ahead, a few stubborn hairs, a stitched scar and a slack mouth. Drawn from the neck.
/// </summary>
public static class HeadArt
{
    static readonly SKColor Hair = SKColor.Parse("#4B3A4E");
    static readonly SKColor Teeth = SKColor.Parse("#F1E7C4");

    public static void Register(ArtCatalog catalog)
    {
        foreach (var (name, mouth) in new[] { (ZombieSprites.Head, HeadMouth.Slack), (ZombieSprites.HeadChomp, HeadMouth.Chomp), (ZombieSprites.HeadGape, HeadMouth.Gape) })
        {
            // The same factor scales the registered extents and the canvas, so Draw can keep its
            // unscaled numbers. Changing only one of the two would make the picture and its frame
            // disagree.
            const float k = ZombieRig.HeadScale;
            catalog.AddAround(name, -0.44f * k, -0.1f * k, 0.38f * k, 0.72f * k, c =>
            {
                c.Scale(k);
                Draw(c, mouth);
            });
        }
    }

    public static void Draw(SKCanvas c, HeadMouth mouth)
    {
        // The ear goes first so the skull covers its inner part: it spans x 0.17 to 0.32, while
        // the skull ends near 0.24.
        using (var ear = Paths.Ellipse(0.245f, 0.27f, 0.075f, 0.095f))
            Ink.CelShaded(c, ear, Palette.ZombieSkinShade, highlight: false);

        using var head = HeadPath(mouth);
        // Filled without an outline here; the outline is stroked after the shading, so the
        // blotches and sockets cannot paint over its inner half.
        Ink.CelShaded(c, head, Palette.ZombieSkin, outlineWidth: 0f);
        c.Save();
        // Keeps the soft shading inside the silhouette. The clip has to be lifted before the
        // outline and the hairs, which reach past the edge.
        c.ClipPath(head, antialias: true);
        Blotches(c);
        Sockets(c);
        c.Restore();
        Ink.Stroke(c, head, Tone.Outline(Palette.ZombieSkin));

        Scar(c);
        Hairs(c);
        // The eye on the far side is smaller (0.066 against 0.088) and its lid differs, which
        // gives the mismatched stare; both look towards negative x, the way the face points.
        Eye.Draw(c, new SKPoint(0.005f, 0.375f), 0.066f, new EyeLook(LookX: -0.6f, LookY: -0.15f, Sclera: true, Lid: 0.32f), Palette.ZombieSkinShade);
        Eye.Draw(c, new SKPoint(-0.175f, 0.355f), 0.088f, new EyeLook(LookX: -0.7f, LookY: -0.1f, Sclera: true, Lid: 0.42f), Palette.ZombieSkinShade);
        // The opposite tilts make both brows dip towards the middle of the face: -10 degrees
        // lowers the right end of the front one, 16 degrees lowers the left end of the back one.
        Brow(c, new SKPoint(-0.175f, 0.46f), 0.1f, -10f);
        Brow(c, new SKPoint(0.01f, 0.465f), 0.075f, 16f);
        DrawMouth(c, mouth);
    }

    /// <summary>
    /// Joins skull, jaw and nose into one outline, so no seams show between them. The caller owns
    /// the returned path and must dispose it.
    /// </summary>
    static SKPath HeadPath(HeadMouth mouth)
    {
        using var skull = Paths.Blob(-0.03f, 0.34f, 0.27f, 0.28f, 0.035f, lobes: 3, phase: 0.8f);
        // Gape moves the jaw's centre down and makes it taller, so its bottom edge goes from 0.02
        // to -0.055 while its top stays hidden in the skull.
        float jawDrop = mouth == HeadMouth.Gape ? 0.05f : 0f;
        using var jaw = Paths.Ellipse(-0.12f, 0.14f - jawDrop, 0.2f, 0.12f + jawDrop * 0.5f);
        using var nose = Paths.Ellipse(-0.305f, 0.27f, 0.05f, 0.045f);
        // Op returns null when it fails. The fallback is a copy because the using declarations
        // dispose the source paths on return.
        using var withJaw = skull.Op(jaw, SKPathOp.Union) ?? new SKPath(skull);
        return withJaw.Op(nose, SKPathOp.Union) ?? new SKPath(withJaw);
    }

    /// <summary>
    /// Relies on the clip set by Draw: the jaw shade runs out to x 0.22, beyond the jaw at that
    /// height.
    /// </summary>
    static void Blotches(SKCanvas c)
    {
        var spot = Tone.WithAlpha(Palette.ZombieSkinShade, 0.55f);
        using var paint = Ink.FillPaint(spot);
        c.DrawOval(0.12f, 0.5f, 0.05f, 0.035f, paint);
        c.DrawOval(0.17f, 0.44f, 0.025f, 0.02f, paint);
        c.DrawOval(-0.02f, 0.18f, 0.035f, 0.025f, paint);
        // a purple bruise of a jaw line under the cheek
        using var jawShade = Paths.Ellipse(0.02f, 0.08f, 0.2f, 0.07f);
        Ink.Blurred(c, jawShade, Tone.WithAlpha(Palette.ZombieShadow, 0.28f), 0.03f);
    }

    // Sunken, bruised sockets behind the eyes.
    static void Sockets(SKCanvas c)
    {
        using var front = Paths.Ellipse(-0.17f, 0.35f, 0.12f, 0.115f);
        Ink.Blurred(c, front, Tone.WithAlpha(Palette.ZombieShadow, 0.42f), 0.025f);
        using var back = Paths.Ellipse(0.01f, 0.37f, 0.095f, 0.095f);
        Ink.Blurred(c, back, Tone.WithAlpha(Palette.ZombieShadow, 0.36f), 0.022f);
    }

    static void Scar(SKCanvas c)
    {
        var ink = Tone.WithAlpha(Tone.Outline(Palette.ZombieSkin), 0.8f);
        var a = new SKPoint(0.09f, 0.56f);
        var b = new SKPoint(0.2f, 0.4f);
        Ink.Line(c, a, b, ink, Style.ThinLine);
        // Stitches sit at 1/4, 1/2 and 3/4 of the scar, leaving its ends bare; the second lands at
        // (0.145, 0.48). Their fixed slant is almost square to the line from a to b, so moving
        // either end means adjusting it.
        for (int i = 1; i <= 3; i++)
        {
            float t = i / 4f;
            var m = new SKPoint(a.X + (b.X - a.X) * t, a.Y + (b.Y - a.Y) * t);
            Ink.Line(c, new SKPoint(m.X - 0.03f, m.Y - 0.02f), new SKPoint(m.X + 0.03f, m.Y + 0.02f), ink, Style.ThinLine * 0.8f);
        }
    }

    static void Hairs(SKCanvas c)
    {
        // The curve is pulled towards ctrl without reaching it. Each strand is rooted close to the
        // skull's top edge, so it looks planted in the head.
        void Strand(SKPoint a, SKPoint ctrl, SKPoint b)
        {
            using var p = new SKPath();
            p.MoveTo(a);
            p.QuadTo(ctrl, b);
            Ink.Stroke(c, p, Hair, 0.024f);
        }
        Strand(new SKPoint(-0.08f, 0.6f), new SKPoint(-0.1f, 0.7f), new SKPoint(-0.17f, 0.69f));
        Strand(new SKPoint(0.0f, 0.615f), new SKPoint(0.02f, 0.71f), new SKPoint(0.1f, 0.69f));
        Strand(new SKPoint(0.08f, 0.6f), new SKPoint(0.15f, 0.66f), new SKPoint(0.2f, 0.62f));
    }

    /// <summary>
    /// Half is the distance from the centre to each end, so the brow turns about its centre. The
    /// control point lies 0.02 above it, which lifts the middle of the curve by 0.01.
    /// </summary>
    static void Brow(SKCanvas c, SKPoint at, float half, float degrees)
    {
        float a = degrees * MathF.PI / 180f;
        float dx = MathF.Cos(a) * half, dy = MathF.Sin(a) * half;
        using var p = new SKPath();
        p.MoveTo(at.X - dx, at.Y - dy);
        p.QuadTo(at.X, at.Y + 0.02f, at.X + dx, at.Y + dy);
        Ink.Stroke(c, p, Tone.Outline(Palette.ZombieSkinShade), 0.035f);
    }

    static void DrawMouth(SKCanvas c, HeadMouth mouth)
    {
        var at = new SKPoint(-0.17f, 0.135f);
        switch (mouth)
        {
            case HeadMouth.Slack:
                Mouth.Draw(c, at, 0.15f, MouthShape.Open, 0.55f);
                Tooth(c, at.X - 0.035f, at.Y - 0.004f, 0.028f, 0.03f);
                Tooth(c, at.X + 0.025f, at.Y - 0.002f, 0.024f, 0.026f);
                break;
            case HeadMouth.Gape:
            {
                var wide = new SKPoint(at.X, at.Y + 0.01f);
                Mouth.Draw(c, wide, 0.2f, MouthShape.Open, 1f);
                // Tooth centres are 0.055 apart and each is 0.03 wide, which leaves gaps of 0.025.
                for (int i = 0; i < 3; i++) Tooth(c, wide.X - 0.06f + i * 0.055f, wide.Y - 0.002f, 0.03f, 0.034f);
                break;
            }
            case HeadMouth.Chomp:
            {
                using var bite = Paths.RoundRect(at.X - 0.095f, at.Y - 0.04f, at.X + 0.085f, at.Y + 0.025f, 0.025f);
                Ink.Fill(c, bite, Teeth);
                c.Save();
                // The lines between the teeth overshoot the box on purpose, and the clip trims
                // them to its rounded edge.
                c.ClipPath(bite, antialias: true);
                var gap = Tone.Outline(Teeth);
                Ink.Line(c, new SKPoint(at.X - 0.1f, at.Y - 0.008f), new SKPoint(at.X + 0.09f, at.Y - 0.008f), gap, Style.ThinLine * 0.8f);
                for (int i = 0; i < 5; i++)
                {
                    float x = at.X - 0.07f + i * 0.035f;
                    Ink.Line(c, new SKPoint(x, at.Y - 0.05f), new SKPoint(x, at.Y + 0.03f), gap, Style.ThinLine * 0.6f);
                }
                c.Restore();
                // Stroked after the restore, since the clip would cut off the outer half of the
                // line, and last, so it covers the ends of the tooth lines.
                Ink.Stroke(c, bite, Palette.MouthDark, Style.ThinLine * 1.2f);
                break;
            }
        }
    }

    /// <summary>
    /// The tooth hangs down from top, since y points up; x is its centre.
    /// </summary>
    static void Tooth(SKCanvas c, float x, float top, float w, float h)
    {
        using var t = Paths.RoundRect(x - w * 0.5f, top - h, x + w * 0.5f, top, w * 0.3f);
        Ink.Fill(c, t, Teeth);
        Ink.Stroke(c, t, Tone.Outline(Teeth), Style.ThinLine * 0.5f);
    }
}
