/*
 * Draws a plant's face from a mood, a centre between the eyes and an eye radius. Draw places the
 * eyes and mouth, paints the cheeks, then goes through two switches on the mood: one picks open or
 * shut eyes, the other the mouth. Open eyes get their brows from BrowAngle, shut ones are stroked
 * by ShutEye. Sweat is a separate extra that Draw does not call, so a caller adds it where wanted.
 * Positive y is up throughout.
 */
using Content.Art.Kit;
using Content.Art.Parts;
using SkiaSharp;

namespace Content.Plants.Art;

/// <summary>The moods a plant's face can wear.</summary>
public enum Mood { Happy, Bright, Determined, Stubborn, Worried, Panicked, Tense, Grin, Smug, Shut }

/// <summary>
/// The plants' simple faces: dot eyes with a highlight, a brow that carries the mood, a small mouth and cheeks.
/// Everything scales with <c>size</c>, the eye radius in world units; <c>look</c> nudges the pupils (+1 right).
/// </summary>
public static class PlantFace
{
    /// <summary>
    /// Spread is the distance between the eye centres in eye radii: size 0.06 with spread 2.3 puts
    /// them 0.138 apart. A null cheek falls back to the palette's cheek colour.
    /// </summary>
    public static void Draw(SKCanvas c, SKPoint center, float size, Mood mood, float look = 0.6f, float spread = 2.1f, SKColor? cheek = null)
    {
        float dx = size * spread * 0.5f;
        var leftEye = new SKPoint(center.X - dx, center.Y);
        var rightEye = new SKPoint(center.X + dx, center.Y);
        // The mouth sits two eye radii below the eyes and slides a little the way the pupils look.
        var mouthAt = new SKPoint(center.X + look * size * 0.35f, center.Y - size * 2.0f);

        // Cheeks come first so that the eyes and mouth lie over their soft edges.
        Cheeks(c, leftEye, rightEye, size, cheek);
        switch (mood)
        {
            case Mood.Shut:
            case Mood.Tense:
                // The last argument points towards the nose, +1 for the left eye and -1 for the
                // right, so strained eyes read as > and <.
                ShutEye(c, leftEye, size, mood == Mood.Tense, 1f);
                ShutEye(c, rightEye, size, mood == Mood.Tense, -1f);
                break;
            default:
                // BrowAngle answers for the left eye; the right takes the negated angle to mirror
                // it, and a null stays null for both.
                float? lb = BrowAngle(mood), rb = lb is float a ? -a : null;
                float r = mood == Mood.Panicked ? size * 1.15f : size;
                Eye.Draw(c, leftEye, r, new EyeLook(LookX: look, BrowAngle: lb));
                Eye.Draw(c, rightEye, r, new EyeLook(LookX: look, BrowAngle: rb));
                break;
        }
        // There is no default here: a mood added to the enum gets open eyes from the switch above
        // but no mouth until it has a case.
        switch (mood)
        {
            case Mood.Happy:
            case Mood.Bright:
                Mouth.Draw(c, mouthAt, size * 2.2f, MouthShape.Smile, mood == Mood.Bright ? 1.2f : 0.9f);
                break;
            case Mood.Grin:
            case Mood.Smug:
                Mouth.Draw(c, mouthAt, size * 2.6f, MouthShape.Smile, mood == Mood.Grin ? 1.4f : 0.6f);
                break;
            case Mood.Determined:
            case Mood.Stubborn:
                Mouth.Draw(c, mouthAt, size * 1.8f, MouthShape.Frown, mood == Mood.Stubborn ? 0.8f : 0.45f);
                break;
            case Mood.Worried:
                Mouth.Draw(c, mouthAt, size * 1.6f, MouthShape.Frown, 0.7f);
                break;
            case Mood.Panicked:
                // Raised by 0.3 of the size, so the open mouth is centred 1.7 radii below the eyes
                // instead of 2.
                Mouth.Draw(c, mouthAt with { Y = mouthAt.Y + size * 0.3f }, size * 1.7f, MouthShape.Open, 0.9f);
                break;
            case Mood.Tense:
                Mouth.Draw(c, mouthAt, size * 2.0f, MouthShape.Frown, 0.25f);
                break;
            case Mood.Shut:
                Mouth.Draw(c, mouthAt, size * 2.0f, MouthShape.Smile, 1f);
                break;
        }
    }

    /// <summary>
    /// Angles are for the left eye. Happy and Bright fall through to null; Shut and Tense never get
    /// here, since Draw gives them closed eyes.
    /// </summary>
    static float? BrowAngle(Mood mood) => mood switch
    {
        Mood.Determined => -16f,
        Mood.Stubborn => -24f,
        Mood.Worried => 20f,
        Mood.Panicked => 26f,
        Mood.Smug => -8f,
        Mood.Grin => -10f,
        _ => null,
    };

    static void Cheeks(SKCanvas c, SKPoint l, SKPoint r, float size, SKColor? color)
    {
        using var cheek = new SKPaint { Color = Tone.WithAlpha(color ?? Palette.Cheek, 0.42f), IsAntialias = true };
        // The blur grows with the size, so cheeks look equally soft on small and large faces.
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, size * 0.25f);
        cheek.MaskFilter = blur;
        c.DrawOval(l.X - size * 0.7f, l.Y - size * 1.35f, size * 0.75f, size * 0.42f, cheek);
        c.DrawOval(r.X + size * 0.7f, r.Y - size * 1.35f, size * 0.75f, size * 0.42f, cheek);
    }

    // Happy arcs, or squeezed-shut chevrons when straining.
    static void ShutEye(SKCanvas c, SKPoint at, float size, bool squeezed, float inward)
    {
        using var path = new SKPath();
        if (squeezed)
        {
            // With inward at +1 the line starts on the left, comes to a point right of the centre
            // and returns; -1 flips it.
            path.MoveTo(at.X - inward * size * 0.7f, at.Y + size * 0.6f);
            path.LineTo(at.X + inward * size * 0.5f, at.Y);
            path.LineTo(at.X - inward * size * 0.7f, at.Y - size * 0.6f);
        }
        else
        {
            path.MoveTo(at.X - size, at.Y - size * 0.2f);
            // The control point is not on the curve: the arc peaks about 0.45 of the size above
            // the eye's centre.
            path.QuadTo(at.X, at.Y + size * 1.1f, at.X + size, at.Y - size * 0.2f);
        }
        // The lower bound keeps the line from getting too thin on small faces.
        Ink.Stroke(c, path, Palette.EyeDark, MathF.Max(Style.ThinLine, size * 0.45f));
    }

    /// <summary>A little sweat drop: worry and strain.</summary>
    public static void Sweat(SKCanvas c, SKPoint at, float size)
    {
        using var drop = new SKPath();
        drop.MoveTo(at.X, at.Y + size);
        // Both curves reach the bottom with a level tangent, so the drop is round there and
        // pointed at the top. The second mirrors the first; change them together.
        drop.CubicTo(at.X + size * 0.9f, at.Y - size * 0.1f, at.X + size * 0.6f, at.Y - size * 0.8f, at.X, at.Y - size * 0.8f);
        drop.CubicTo(at.X - size * 0.6f, at.Y - size * 0.8f, at.X - size * 0.9f, at.Y - size * 0.1f, at.X, at.Y + size);
        drop.Close();
        Ink.CelShaded(c, drop, Palette.SkyBlue, outlineWidth: Style.ThinLine);
    }
}
