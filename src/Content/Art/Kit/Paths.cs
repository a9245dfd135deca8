using SkiaSharp;

namespace Content.Art.Kit;

/// <summary>
/// Path builders in world units with y up. The caller owns the returned path.
/// Rectangles are given as left, bottom, right, top in world terms.
/// </summary>
public static class Paths
{
    public static SKRect Box(float left, float bottom, float right, float top) => new(left, bottom, right, top);

    public static SKPath Rect(float left, float bottom, float right, float top)
    {
        var p = new SKPath();
        p.AddRect(Box(left, bottom, right, top));
        return p;
    }

    public static SKPath Circle(float cx, float cy, float r)
    {
        var p = new SKPath();
        p.AddCircle(cx, cy, r);
        return p;
    }

    public static SKPath Ellipse(float cx, float cy, float rx, float ry)
    {
        var p = new SKPath();
        p.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry));
        return p;
    }

    public static SKPath RoundRect(float left, float bottom, float right, float top, float radius)
    {
        var p = new SKPath();
        p.AddRoundRect(Box(left, bottom, right, top), radius, radius);
        return p;
    }

    /// <summary>A stadium from one point to another: a limb, a stalk, a stick.</summary>
    public static SKPath Capsule(SKPoint from, SKPoint to, float radius) => Stroked(new[] { from, to }, radius * 2f);

    /// <summary>A polyline thickened with round caps and joins, as a fillable outline.</summary>
    public static SKPath Stroked(IReadOnlyList<SKPoint> points, float width)
    {
        using var line = new SKPath();
        line.MoveTo(points[0]);
        for (int i = 1; i < points.Count; i++) line.LineTo(points[i]);
        if (points.Count == 2 && points[0] == points[1]) line.LineTo(points[0].X + 1e-4f, points[0].Y);
        using var paint = new SKPaint
        {
            Style = SKPaintStyle.Stroke,
            StrokeWidth = width,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
            IsAntialias = true,
        };
        var outline = paint.GetFillPath(line);
        return outline.Simplify() ?? outline;
    }

    /// <summary>A smooth closed curve through the points (Catmull-Rom turned into cubic Béziers).</summary>
    public static SKPath SmoothClosed(IReadOnlyList<SKPoint> pts, float tension = 1f)
    {
        var p = new SKPath();
        int n = pts.Count;
        p.MoveTo(pts[0]);
        for (int i = 0; i < n; i++)
        {
            SKPoint p0 = pts[(i - 1 + n) % n], p1 = pts[i], p2 = pts[(i + 1) % n], p3 = pts[(i + 2) % n];
            float k = tension / 6f;
            var c1 = new SKPoint(p1.X + (p2.X - p0.X) * k, p1.Y + (p2.Y - p0.Y) * k);
            var c2 = new SKPoint(p2.X - (p3.X - p1.X) * k, p2.Y - (p3.Y - p1.Y) * k);
            p.CubicTo(c1, c2, p2);
        }
        p.Close();
        return p;
    }

    /// <summary>
    /// A soft organic blob: an ellipse whose radius wobbles with a few lobes. Same arguments, same shape.
    /// </summary>
    public static SKPath Blob(float cx, float cy, float rx, float ry, float wobble = 0.06f, int lobes = 5, float phase = 0f)
    {
        const int count = 24;
        var pts = new SKPoint[count];
        for (int i = 0; i < count; i++)
        {
            float a = i * MathF.Tau / count;
            float k = 1f + wobble * MathF.Sin(lobes * a + phase);
            pts[i] = new SKPoint(cx + MathF.Cos(a) * rx * k, cy + MathF.Sin(a) * ry * k);
        }
        return SmoothClosed(pts);
    }

    public static SKPath Polygon(params SKPoint[] pts)
    {
        var p = new SKPath();
        p.AddPoly(pts, close: true);
        return p;
    }

    /// <summary>A closed shape whose corners are rounded by <paramref name="radius"/>.</summary>
    public static SKPath RoundedPolygon(float radius, params SKPoint[] pts)
    {
        using var sharp = Polygon(pts);
        using var effect = SKPathEffect.CreateCorner(radius);
        using var paint = new SKPaint { PathEffect = effect, Style = SKPaintStyle.Fill };
        return paint.GetFillPath(sharp);
    }
}
