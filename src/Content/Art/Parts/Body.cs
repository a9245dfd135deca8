using Content.Art.Kit;
using SkiaSharp;

namespace Content.Art.Parts;

/// <summary>Body masses: a soft blob, a clean oval and a rounded torso. Each is shaded and outlined.</summary>
public static class Body
{
    public static SKPath BlobPath(SKPoint center, float rx, float ry, float slump = 0f, float wobble = 0.05f, float phase = 0f)
    {
        // slump widens and lowers the mass, as if it were sitting heavily
        return Paths.Blob(center.X, center.Y, rx * (1f + slump * 0.5f), ry * (1f - slump * 0.4f), wobble, lobes: 4, phase: phase);
    }

    public static void Blob(SKCanvas canvas, SKPoint center, float rx, float ry, SKColor color, float slump = 0f, float wobble = 0.05f, float phase = 0f)
    {
        using var path = BlobPath(center, rx, ry, slump, wobble, phase);
        Ink.CelShaded(canvas, path, color);
    }

    public static void Oval(SKCanvas canvas, SKPoint center, float rx, float ry, SKColor color)
    {
        using var path = Paths.Ellipse(center.X, center.Y, rx, ry);
        Ink.CelShaded(canvas, path, color);
    }

    /// <summary>A torso standing on <paramref name="baseCenter"/>: wider at the bottom or top as asked, corners rounded.</summary>
    public static SKPath TorsoPath(SKPoint baseCenter, float bottomWidth, float topWidth, float height, float roundness = 0.35f)
    {
        float bx = bottomWidth * 0.5f, tx = topWidth * 0.5f, x = baseCenter.X, y = baseCenter.Y;
        float r = MathF.Min(bottomWidth, topWidth) * roundness;
        var p = new SKPath();
        // bulge the sides a little so the torso reads soft rather than geometric
        p.MoveTo(x, y);
        p.LineTo(x + bx - r, y);
        p.QuadTo(x + bx, y, x + bx, y + r);
        p.CubicTo(x + bx + bottomWidth * 0.05f, y + height * 0.45f, x + tx + topWidth * 0.05f, y + height * 0.7f, x + tx, y + height - r);
        p.QuadTo(x + tx, y + height, x + tx - r, y + height);
        p.LineTo(x - tx + r, y + height);
        p.QuadTo(x - tx, y + height, x - tx, y + height - r);
        p.CubicTo(x - tx - topWidth * 0.05f, y + height * 0.7f, x - bx - bottomWidth * 0.05f, y + height * 0.45f, x - bx, y + r);
        p.QuadTo(x - bx, y, x - bx + r, y);
        p.Close();
        return p;
    }

    public static void Torso(SKCanvas canvas, SKPoint baseCenter, float bottomWidth, float topWidth, float height, SKColor color, float roundness = 0.35f)
    {
        using var path = TorsoPath(baseCenter, bottomWidth, topWidth, height, roundness);
        Ink.CelShaded(canvas, path, color);
    }
}
