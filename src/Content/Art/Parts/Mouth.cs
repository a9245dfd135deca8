/*
 * Draws a mouth either as a stroked curve or as a filled and outlined hole, sized from the given
 * width. Y grows upwards, so a smile's middle lies below its corners. Smile and Frown share one
 * curve and differ in the sign of its sag, while Open builds a closed shape and clips a tongue to
 * it.
 */
using Content.Art.Kit;
using SkiaSharp;

namespace Content.Art.Parts;

public enum MouthShape { Smile, Open, Frown }

/// <summary>Small, expressive mouths centred on a point.</summary>
public static class Mouth
{
    /// <param name="openness">How far an open mouth drops (0..1) or how deep a smile or frown curves.</param>
    public static void Draw(SKCanvas canvas, SKPoint center, float width, MouthShape shape, float openness = 1f, SKColor? ink = null)
    {
        float half = width * 0.5f, x = center.X, y = center.Y;
        var line = ink ?? Palette.MouthDark;
        switch (shape)
        {
            case MouthShape.Smile:
            case MouthShape.Frown:
            {
                // A smile of width 0.26 at openness 1 has a sag of -0.083: its corners sit 0.021
                // above the centre and its middle dips about 0.052 below. Openness 0 gives a flat
                // line.
                float sag = (shape == MouthShape.Smile ? -1f : 1f) * width * 0.32f * openness;
                using var curve = new SKPath();
                curve.MoveTo(x - half, y - sag * 0.25f);
                curve.QuadTo(x, y + sag * 1.5f, x + half, y - sag * 0.25f);
                float w = MathF.Max(Style.ThinLine, width * 0.13f);
                Ink.Stroke(canvas, curve, line, w);
                if (shape == MouthShape.Smile)
                {
                    // little dimples at the corners sell the grin
                    Ink.Line(canvas, new SKPoint(x - half - w * 0.6f, y + w * 0.4f), new SKPoint(x - half + w * 0.2f, y - w * 0.5f), line, w * 0.7f);
                    Ink.Line(canvas, new SKPoint(x + half + w * 0.6f, y + w * 0.4f), new SKPoint(x + half - w * 0.2f, y - w * 0.5f), line, w * 0.7f);
                }
                break;
            }
            case MouthShape.Open:
            {
                // The floor keeps the mouth from closing at openness 0: at width 0.26, drop is
                // still 0.029.
                float drop = width * 0.75f * MathF.Max(0.15f, openness);
                using var hole = new SKPath();
                hole.MoveTo(x - half, y);
                hole.QuadTo(x, y + width * 0.12f, x + half, y);
                hole.CubicTo(x + half * 0.9f, y - drop, x - half * 0.9f, y - drop, x - half, y);
                hole.Close();
                Ink.Fill(canvas, hole, line);
                canvas.Save();
                // The tongue reaches below the lower lip, so the clip trims it. Restore must come
                // before the outline, or the outer half of that stroke would be cut off.
                canvas.ClipPath(hole, antialias: true);
                using (var tongue = Paths.Ellipse(x + half * 0.1f, y - drop * 0.8f, half * 0.62f, drop * 0.42f))
                    Ink.Fill(canvas, tongue, Palette.Tongue);
                canvas.Restore();
                Ink.Stroke(canvas, hole, Tone.Outline(line), MathF.Max(Style.ThinLine, width * 0.08f));
                break;
            }
        }
    }
}
