using Content.Art.Kit;
using SkiaSharp;

namespace Content.Art.Parts;

public enum LimbEnd { None, Hand, Foot }

/// <summary>A rounded arm or leg from shoulder or hip to wrist or ankle, with an optional mitten hand or shoe.</summary>
public static class Limb
{
    /// <param name="elbow">An optional bend point between the ends.</param>
    /// <param name="facing">+1 when the hand's thumb or the shoe's toe points right, -1 for left.</param>
    public static void Draw(SKCanvas canvas, SKPoint from, SKPoint to, float thickness, SKColor color,
        LimbEnd end = LimbEnd.None, SKColor? endColor = null, SKPoint? elbow = null, float facing = 1f)
    {
        var points = elbow is SKPoint e ? new[] { from, e, to } : new[] { from, to };
        using (var limb = Paths.Stroked(points, thickness))
            Ink.CelShaded(canvas, limb, color, depth: thickness * 0.22f, highlight: false);

        var tip = endColor ?? color;
        switch (end)
        {
            case LimbEnd.Hand: Hand(canvas, to, thickness * 0.78f, tip, Direction(points), facing); break;
            case LimbEnd.Foot: Foot(canvas, to, thickness, tip, facing); break;
        }
    }

    /// <summary>A mitten: a round palm with a thumb bump, pointing along <paramref name="direction"/>.</summary>
    public static void Hand(SKCanvas canvas, SKPoint wrist, float radius, SKColor color, SKPoint direction, float facing = 1f)
    {
        var c = new SKPoint(wrist.X + direction.X * radius * 0.55f, wrist.Y + direction.Y * radius * 0.55f);
        var side = new SKPoint(-direction.Y * facing, direction.X * facing);
        using var palm = Paths.Ellipse(c.X, c.Y, radius, radius * 0.92f);
        using var thumb = Paths.Ellipse(c.X + side.X * radius * 0.8f, c.Y + side.Y * radius * 0.8f, radius * 0.42f, radius * 0.42f);
        using var mitten = palm.Op(thumb, SKPathOp.Union) ?? new SKPath(palm);
        Ink.CelShaded(canvas, mitten, color, depth: radius * 0.3f, highlight: false);
    }

    /// <summary>A chunky shoe: heel under the ankle, a round toe cap forward, a sole line.</summary>
    public static void Foot(SKCanvas canvas, SKPoint ankle, float thickness, SKColor color, float facing = 1f)
    {
        float f = facing >= 0 ? 1f : -1f;
        float len = thickness * 1.55f, h = thickness * 0.72f;
        float heel = ankle.X - f * thickness * 0.55f, toe = ankle.X + f * len;
        float bottom = ankle.Y - h * 0.75f, top = bottom + h * 1.25f;
        using var shoe = new SKPath();
        shoe.MoveTo(heel, bottom + h * 0.25f);
        shoe.QuadTo(heel, bottom, heel + f * h * 0.25f, bottom);
        shoe.LineTo(toe - f * h * 0.5f, bottom);
        shoe.CubicTo(toe + f * h * 0.15f, bottom, toe + f * h * 0.15f, bottom + h * 0.9f, toe - f * h * 0.6f, bottom + h * 0.9f);
        shoe.QuadTo(ankle.X + f * thickness * 0.45f, bottom + h * 0.95f, ankle.X + f * thickness * 0.3f, top);
        shoe.LineTo(heel, top);
        shoe.Close();
        Ink.CelShaded(canvas, shoe, color, depth: h * 0.2f, highlight: false);
        Ink.Line(canvas, new SKPoint(heel + f * h * 0.2f, bottom + h * 0.2f), new SKPoint(toe - f * h * 0.4f, bottom + h * 0.2f),
            Tone.WithAlpha(Tone.Outline(color), 0.6f), Style.ThinLine);
    }

    static SKPoint Direction(IReadOnlyList<SKPoint> pts)
    {
        var a = pts[^2];
        var b = pts[^1];
        float dx = b.X - a.X, dy = b.Y - a.Y, len = MathF.Sqrt(dx * dx + dy * dy);
        return len < 1e-6f ? new SKPoint(0, -1) : new SKPoint(dx / len, dy / len);
    }
}
