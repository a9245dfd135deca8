/*
 * Draws the head in three steps that GarvokArt.Draw calls at different depths: Ears, then Head
 * directly over their roots, and Extras at the very end, above scarf, arm and hat. Head itself
 * layers cheeks, eyes, nose and mouth, choosing the eyes and mouth from the mood. The positions
 * are absolute in the sprite's own units, not relative to the head, so moving the head means
 * moving the anchors below and the numbers in the methods as well.
 */
using Content.Art.Kit;
using Content.Art.Parts;
using SkiaSharp;
using MouthArt = Content.Art.Parts.Mouth;

namespace Content.Garvok.Art;

/// <summary>Garvok's head: long pointed ears, a big droopy nose, eyes that carry each mood, and the mood's extras.</summary>
internal static class GarvokFace
{
    /// <summary>
    /// Shared by the eyeballs, the closed arcs and the brows, so these stay together when an eye is
    /// moved; the tears have their own positions.
    /// </summary>
    static readonly SKPoint BackEye = new(0.02f, 1.41f);
    static readonly SKPoint FrontEye = new(0.27f, 1.42f);
    const float EyeRadius = 0.1f;
    /// <summary>
    /// The mouths are offsets from this point, so it moves them all.
    /// </summary>
    static readonly SKPoint MouthAt = new(0.14f, 1.13f);

    public static void Ears(SKCanvas c, SKColor skin)
    {
        // The far ear is shaded to set it back.
        Ear(c, new SKPoint(-0.32f, 1.36f), new SKPoint(-0.84f, 1.56f), Tone.Shade(skin));
        Ear(c, new SKPoint(0.42f, 1.38f), new SKPoint(0.9f, 1.6f), skin);
    }

    static void Ear(SKCanvas c, SKPoint root, SKPoint tip, SKColor skin)
    {
        // The sign of root.X tells the back ear from the front one, and the bend is mirrored to
        // match.
        using var ear = Leaf.Path(root, tip, 0.17f, bend: root.X < 0 ? -0.25f : 0.25f);
        Ink.CelShaded(c, ear, skin, highlight: false);
        // The pink leaf runs from 15% to 78% of the way from root to tip. For the front ear that
        // is from about (0.49, 1.41) to (0.79, 1.55), which leaves a rim of skin at both ends.
        var inner = new SKPoint(root.X + (tip.X - root.X) * 0.15f, root.Y + (tip.Y - root.Y) * 0.15f);
        var innerTip = new SKPoint(root.X + (tip.X - root.X) * 0.78f, root.Y + (tip.Y - root.Y) * 0.78f);
        using var pink = Leaf.Path(inner, innerTip, 0.08f, bend: root.X < 0 ? -0.2f : 0.2f);
        Ink.Fill(c, pink, Tone.WithAlpha(GarvokColors.Blush, 0.75f));
    }

    public static void Head(SKCanvas c, SKColor skin, GarvokMood mood)
    {
        using (var head = Paths.Blob(0.07f, 1.3f, 0.46f, 0.39f, 0.025f, lobes: 3, phase: 0.6f))
            Ink.CelShaded(c, head, skin);
        // The order matters from here: the nose has to come after the eyes because it overlaps the
        // lower part of the front one.
        Cheeks(c, mood);
        Eyes(c, skin, mood);
        Nose(c, skin);
        Mouth(c, mood.Mouth);
    }

    static void Cheeks(SKCanvas c, GarvokMood mood)
    {
        // A glum face stays pale.
        if (mood.Glum) return;
        using var paint = Ink.FillPaint(Tone.WithAlpha(GarvokColors.Blush, 0.45f));
        // Softens the edge, as the cheeks have no outline.
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.02f);
        paint.MaskFilter = blur;
        c.DrawOval(-0.14f, 1.22f, 0.07f, 0.04f, paint);
        c.DrawOval(0.42f, 1.24f, 0.06f, 0.035f, paint);
    }

    static void Nose(SKCanvas c, SKColor skin)
    {
        using var nose = new SKPath();
        nose.MoveTo(0.3f, 1.37f);
        nose.CubicTo(0.46f, 1.39f, 0.66f, 1.26f, 0.61f, 1.17f);
        nose.CubicTo(0.56f, 1.1f, 0.41f, 1.15f, 0.32f, 1.22f);
        nose.CubicTo(0.25f, 1.26f, 0.24f, 1.35f, 0.3f, 1.37f);
        nose.Close();
        // A touch of blush sets the nose off from the face behind it while it still follows the
        // mood's skin colour.
        Ink.CelShaded(c, nose, Tone.Mix(skin, GarvokColors.Blush, 0.12f));
        using var wart = Paths.Circle(0.49f, 1.28f, 0.016f);
        Ink.Fill(c, wart, Tone.Shade(skin));
    }

    /// <summary>
    /// Picks the eye drawing from the mood and then adds brows in every case, also above closed
    /// eyes. A shape without a case would get brows only.
    /// </summary>
    static void Eyes(SKCanvas c, SKColor skin, GarvokMood mood)
    {
        var lid = Tone.Shade(skin);
        switch (mood.Eyes)
        {
            case EyeShape.Open:
                Both(c, new EyeLook(LookX: 0.55f, LookY: 0.05f, Sclera: true), lid);
                break;
            case EyeShape.Up:
                Both(c, new EyeLook(LookX: 0.3f, LookY: 0.95f, Sclera: true), lid);
                break;
            case EyeShape.Smug:
                Both(c, new EyeLook(LookX: 0.7f, LookY: -0.1f, Sclera: true, Lid: 0.5f), lid);
                break;
            case EyeShape.Droopy:
                Both(c, new EyeLook(LookX: 0.2f, LookY: -0.8f, Sclera: true, Lid: 0.55f), lid);
                break;
            case EyeShape.Closed:
                Arc(c, BackEye, happy: true);
                Arc(c, FrontEye, happy: true);
                break;
            case EyeShape.Wink:
                Eye.Draw(c, BackEye, EyeRadius, new EyeLook(LookX: 0.6f, Sclera: true), lid);
                Arc(c, FrontEye, happy: true);
                break;
            case EyeShape.Squint:
                // The squint is uneven on purpose: the back eye grows to 0.112 and the front one
                // shrinks to 0.09 under a heavy lid.
                Eye.Draw(c, BackEye, EyeRadius * 1.12f, new EyeLook(LookX: 0.7f, Sclera: true), lid);
                Eye.Draw(c, FrontEye, EyeRadius * 0.9f, new EyeLook(LookX: 0.7f, Sclera: true, Lid: 0.72f), lid);
                break;
        }
        // brows: the back one tilted by the mood, the front one its mirror, so cross or worried reads at once
        float tilt = mood.BrowTilt;
        // For the squint the back brow rises by 0.05, to 1.46, and the front one drops by 0.03, to
        // 1.39; other shapes leave both at eye level.
        float lift = mood.Eyes == EyeShape.Squint ? 0.05f : 0f;
        Eye.Brow(c, new SKPoint(BackEye.X, BackEye.Y + lift), EyeRadius, -tilt, Tone.Outline(skin));
        Eye.Brow(c, new SKPoint(FrontEye.X, FrontEye.Y - lift * 0.6f), EyeRadius, tilt, Tone.Outline(skin));
    }

    static void Both(SKCanvas c, EyeLook look, SKColor lid)
    {
        Eye.Draw(c, BackEye, EyeRadius, look, lid);
        Eye.Draw(c, FrontEye, EyeRadius, look, lid);
    }

    // A closed eye: an upturned arc for laughing and winking.
    static void Arc(SKCanvas c, SKPoint at, bool happy)
    {
        using var p = new SKPath();
        float r = EyeRadius;
        // The control point sets which way the arc bows. For happy it lies 0.11 above the eye's
        // centre and the ends 0.02 below, so the curve peaks about 0.045 above the centre;
        // otherwise it sags.
        float bend = happy ? r * 1.1f : -r * 0.6f;
        p.MoveTo(at.X - r, at.Y - r * 0.2f);
        p.QuadTo(at.X, at.Y + bend, at.X + r, at.Y - r * 0.2f);
        Ink.Stroke(c, p, Palette.EyeDark, 0.035f);
    }

    /// <summary>
    /// Within this class the name Mouth means this method, so the shared mouth drawing is reached
    /// through the alias MouthArt. A kind without a case draws no mouth.
    /// </summary>
    static void Mouth(SKCanvas c, MouthKind kind)
    {
        switch (kind)
        {
            case MouthKind.Grin: Grin(c, 0.3f, 0.09f); break;
            case MouthKind.Talk: MouthArt.Draw(c, MouthAt, 0.16f, MouthShape.Open, 0.7f); break;
            case MouthKind.Shout: MouthArt.Draw(c, new SKPoint(MouthAt.X, MouthAt.Y + 0.01f), 0.2f, MouthShape.Open, 1f); break;
            case MouthKind.Laugh: Grin(c, 0.34f, 0.16f); break;
            case MouthKind.Frown: MouthArt.Draw(c, new SKPoint(MouthAt.X, MouthAt.Y - 0.02f), 0.17f, MouthShape.Frown, 0.8f); break;
            case MouthKind.Smirk: Smirk(c); break;
            case MouthKind.Flat: Flat(c); break;
        }
    }

    // A wide grin with a row of teeth: his trademark.
    static void Grin(SKCanvas c, float width, float depth)
    {
        // Width is the full span, but depth is only how far the control points reach: with 0.16
        // the lower lip ends about 0.11 below the anchor.
        float x = MouthAt.X, y = MouthAt.Y, h = width / 2f;
        using var mouth = new SKPath();
        mouth.MoveTo(x - h, y + 0.02f);
        mouth.QuadTo(x, y - 0.01f, x + h, y + 0.04f);
        mouth.CubicTo(x + h * 0.7f, y - depth, x - h * 0.6f, y - depth, x - h, y + 0.02f);
        mouth.Close();
        Ink.Fill(c, mouth, Palette.MouthDark);
        c.Save();
        // Teeth and tongue are simple shapes larger than the opening; the clip cuts them to the
        // lips, and the outline follows once it is lifted.
        c.ClipPath(mouth, antialias: true);
        using (var teeth = Paths.Rect(x - h, y - 0.03f, x + h, y + 0.06f)) Ink.Fill(c, teeth, Palette.EyeWhite);
        // Scaled by depth so that its top stays below the teeth, which end at y - 0.03: it starts
        // at about y - 0.04 for the grin and y - 0.07 for the laugh.
        using (var tongue = Paths.Ellipse(x + 0.02f, y - depth * 0.85f, h * 0.45f, depth * 0.4f)) Ink.Fill(c, tongue, Palette.Tongue);
        c.Restore();
        Ink.Stroke(c, mouth, Tone.Outline(Palette.MouthDark), Style.ThinLine);
    }

    static void Smirk(SKCanvas c)
    {
        using var p = new SKPath();
        p.MoveTo(MouthAt.X - 0.13f, MouthAt.Y + 0.01f);
        p.QuadTo(MouthAt.X + 0.02f, MouthAt.Y - 0.04f, MouthAt.X + 0.15f, MouthAt.Y + 0.06f);
        Ink.Stroke(c, p, Palette.MouthDark, 0.03f);
        // A short crease across the raised corner of the mouth.
        Ink.Line(c, new SKPoint(MouthAt.X + 0.13f, MouthAt.Y + 0.08f), new SKPoint(MouthAt.X + 0.17f, MouthAt.Y + 0.03f), Palette.MouthDark, 0.022f);
    }

    static void Flat(SKCanvas c)
    {
        using var p = new SKPath();
        p.MoveTo(MouthAt.X - 0.1f, MouthAt.Y);
        // The control point is only 0.015 up, so the line looks almost straight.
        p.QuadTo(MouthAt.X, MouthAt.Y + 0.015f, MouthAt.X + 0.12f, MouthAt.Y - 0.01f);
        Ink.Stroke(c, p, Palette.MouthDark, 0.03f);
    }

    /// <summary>
    /// The flags are independent, so a mood may combine them.
    /// </summary>
    public static void Extras(SKCanvas c, GarvokMood mood)
    {
        if (mood.Tears)
        {
            // Each tear sits 0.03 beyond the outer edge of its eye.
            Tear(c, new SKPoint(-0.11f, 1.35f));
            Tear(c, new SKPoint(0.4f, 1.37f));
        }
        if (mood.Sparkles)
        {
            Sparkle(c, new SKPoint(0.74f, 1.92f), 0.09f);
            Sparkle(c, new SKPoint(-0.66f, 1.8f), 0.06f);
            // The glow reaches 1.6 times the radius, here to x = 0.96, just inside the sprite's
            // right edge at 0.98.
            Sparkle(c, new SKPoint(0.88f, 1.2f), 0.05f);
        }
        if (mood.Glum)
        {
            // a small grey cloud of gloom over the hat brim
            foreach (var (x, y, r) in new[] { (-0.62f, 2.0f, 0.09f), (-0.5f, 2.06f, 0.11f), (-0.37f, 2.0f, 0.08f) })
            {
                // The puffs overlap and have no outline, so they merge into one cloud.
                using var puff = Paths.Circle(x, y, r);
                Ink.Fill(c, puff, SKColor.Parse("#9AA6B8"));
            }
            Ink.Line(c, new SKPoint(-0.58f, 1.88f), new SKPoint(-0.6f, 1.8f), GarvokColors.Tear, 0.025f);
            Ink.Line(c, new SKPoint(-0.46f, 1.9f), new SKPoint(-0.48f, 1.82f), GarvokColors.Tear, 0.025f);
        }
    }

    static void Tear(SKCanvas c, SKPoint at)
    {
        using var drop = new SKPath();
        // Two mirrored curves meet in a point at the top and run level into each other at the
        // bottom, which makes it round.
        drop.MoveTo(at.X, at.Y + 0.05f);
        drop.CubicTo(at.X + 0.04f, at.Y, at.X + 0.04f, at.Y - 0.05f, at.X, at.Y - 0.05f);
        drop.CubicTo(at.X - 0.04f, at.Y - 0.05f, at.X - 0.04f, at.Y, at.X, at.Y + 0.05f);
        drop.Close();
        Ink.Outlined(c, drop, GarvokColors.Tear, width: Style.ThinLine * 0.8f);
    }

    static void Sparkle(SKCanvas c, SKPoint at, float r)
    {
        using var star = new SKPath();
        star.MoveTo(at.X, at.Y + r);
        // Each side bends towards the centre, its control point, and that gives the four thin
        // points.
        star.QuadTo(at.X, at.Y, at.X + r, at.Y);
        star.QuadTo(at.X, at.Y, at.X, at.Y - r);
        star.QuadTo(at.X, at.Y, at.X - r, at.Y);
        star.QuadTo(at.X, at.Y, at.X, at.Y + r);
        star.Close();
        // Drawn before the star so that it shines from behind.
        Ink.Glow(c, at.X, at.Y, r * 1.6f, GarvokColors.Sparkle, 0.5f);
        Ink.Outlined(c, star, GarvokColors.Sparkle, Tone.Outline(Palette.Sun), Style.ThinLine * 0.7f);
    }
}
