using SkiaSharp;

namespace Content.Interface.Art;

/// <summary>
/// A sprite's pixel box, so recipes can be written the way the layout reads: x from the left, y down from the top.
/// It turns those into the canvas's centred, y-up pixel space.
/// </summary>
internal readonly record struct Frame(SKCanvas Canvas, float Width, float Height)
{
    public float X(float fromLeft) => fromLeft - Width * 0.5f;
    public float Y(float fromTop) => Height * 0.5f - fromTop;
    public SKPoint P(float fromLeft, float fromTop) => new(X(fromLeft), Y(fromTop));

    /// <summary>A rectangle given by its left, top, right and bottom edges in layout pixels.</summary>
    public SKRect Box(float left, float top, float right, float bottom) => new(X(left), Y(bottom), X(right), Y(top));

    public SKPath Rect(float left, float top, float right, float bottom)
    {
        var p = new SKPath();
        p.AddRect(Box(left, top, right, bottom));
        return p;
    }

    public SKPath RoundRect(float left, float top, float right, float bottom, float radius)
    {
        var p = new SKPath();
        p.AddRoundRect(Box(left, top, right, bottom), radius, radius);
        return p;
    }

    public SKPath Circle(float fromLeft, float fromTop, float radius)
    {
        var p = new SKPath();
        p.AddCircle(X(fromLeft), Y(fromTop), radius);
        return p;
    }

    /// <summary>Draws inside a clip, restoring the canvas afterwards.</summary>
    public void Clipped(SKPath clip, Action draw)
    {
        Canvas.Save();
        Canvas.ClipPath(clip, antialias: true);
        draw();
        Canvas.Restore();
    }

    public void ClippedTo(SKRect box, Action draw)
    {
        Canvas.Save();
        Canvas.ClipRect(box, antialias: true);
        draw();
        Canvas.Restore();
    }
}
