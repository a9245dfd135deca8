/*
 * Builds a leaf outline in a frame set by its stem and tip, so one set of proportions serves any
 * direction or size. Path and Draw both take that frame from Frame, and Draw shades the outline
 * before laying the rib over it. Path returns a new SKPath that the caller must dispose, as Draw
 * does.
 */
using Content.Art.Kit;
using SkiaSharp;

namespace Content.Art.Parts;

/// <summary>A pointed leaf from its stem end to its tip, optionally bent to one side, with a midrib.</summary>
public static class Leaf
{
    /// <param name="bend">Sideways bow of the leaf as a fraction of its length; positive bows to the left of base→tip.</param>
    public static SKPath Path(SKPoint stem, SKPoint tip, float width, float bend = 0f)
    {
        var (along, side, length) = Frame(stem, tip);
        SKPoint At(float a, float s) => new(stem.X + along.X * a * length + side.X * s, stem.Y + along.Y * a * length + side.Y * s);

        float half = width * 0.5f, bow = bend * length;
        var p = new SKPath();
        p.MoveTo(stem);
        // The edge never reaches its control points: at mid-curve the half-width is 0.375 × (1.1 +
        // 1.05) × half, about 0.81 of half.
        p.CubicTo(At(0.2f, half * 1.1f + bow * 0.6f), At(0.65f, half * 1.05f + bow), tip);
        // Runs back from tip to stem, so the controls come in reverse. Only half changes sign; bow
        // keeps its own, which shifts both edges the same way.
        p.CubicTo(At(0.65f, -half * 1.05f + bow), At(0.2f, -half * 1.1f + bow * 0.6f), stem);
        p.Close();
        return p;
    }

    public static void Draw(SKCanvas canvas, SKPoint stem, SKPoint tip, float width, SKColor color, float bend = 0f, bool midrib = true)
    {
        using var path = Path(stem, tip, width, bend);
        Ink.CelShaded(canvas, path, color, depth: width * 0.18f);
        if (!midrib) return;

        var (along, side, length) = Frame(stem, tip);
        float bow = bend * length;
        using var rib = new SKPath();
        rib.MoveTo(stem.X + along.X * length * 0.08f, stem.Y + along.Y * length * 0.08f);
        rib.QuadTo(
            stem.X + along.X * length * 0.5f + side.X * bow * 0.8f, stem.Y + along.Y * length * 0.5f + side.Y * bow * 0.8f,
            stem.X + along.X * length * 0.78f + side.X * bow * 0.5f, stem.Y + along.Y * length * 0.78f + side.Y * bow * 0.5f);
        Ink.Stroke(canvas, rib, Tone.WithAlpha(Tone.Outline(color), 0.55f), Style.ThinLine);
    }

    static (SKPoint along, SKPoint side, float length) Frame(SKPoint stem, SKPoint tip)
    {
        float dx = tip.X - stem.X, dy = tip.Y - stem.Y;
        // The floor prevents a division by zero when stem and tip coincide; the leaf then
        // collapses to a point.
        float length = MathF.Max(1e-5f, MathF.Sqrt(dx * dx + dy * dy));
        var along = new SKPoint(dx / length, dy / length);
        return (along, new SKPoint(-along.Y, along.X), length);
    }
}
