using Content.Art;
using SkiaSharp;

namespace Content.Interface.Art;

/// <summary>
/// The interface's sprites. They are laid out in design pixels, so most recipes draw in design pixels too: the
/// canvas is scaled by <see cref="UnitsPerPixel"/> first, the origin sits at the sprite's centre and y points up,
/// as everywhere in the kit. Portraits and heads borrowed from the cast draw in world units.
/// </summary>
public static class HudArt
{
    /// <summary>One world unit is 60 design pixels.</summary>
    public const float PixelsPerUnit = 60f;
    public const float UnitsPerPixel = 1f / PixelsPerUnit;

    public static void Register(ArtCatalog catalog)
    {
        Add(catalog, HudSprites.White, 8, 8, f => { using var p = new SKPaint { Color = SKColors.White }; f.Canvas.DrawRect(f.Box(0, 0, 8, 8), p); });
        SlotArt.Register(catalog);
        PanelArt.Register(catalog);
        ButtonArt.Register(catalog);
        BarArt.Register(catalog);
        PowerUpArt.Register(catalog);
        PortraitArt.Register(catalog);
    }

    /// <summary>Adds a sprite of <paramref name="width"/> × <paramref name="height"/> design pixels drawn in pixel space.</summary>
    internal static void Add(ArtCatalog catalog, string name, float width, float height, Action<Frame> draw) =>
        catalog.Add(name, width * UnitsPerPixel, height * UnitsPerPixel, 0.5f, 0.5f, c =>
        {
            c.Scale(UnitsPerPixel);
            draw(new Frame(c, width, height));
        });
}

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
