using SkiaSharp;

namespace Content.Art;

/// <summary>
/// One sprite's drawing, independent of pixel density. The draw function works in world units
/// with the origin at the pivot and y pointing up, so a plant's feet sit at y = 0 when pivotY is 0.
/// The drawable box runs from <see cref="Left"/> to <see cref="Right"/> and <see cref="Bottom"/> to <see cref="Top"/>;
/// anything outside it is clipped.
/// </summary>
public sealed class SpriteRecipe
{
    public string Name { get; }
    public float Width { get; }
    public float Height { get; }
    public float PivotX { get; }
    public float PivotY { get; }
    public Action<SKCanvas> Draw { get; }

    public SpriteRecipe(string name, float width, float height, float pivotX, float pivotY, Action<SKCanvas> draw)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        if (!(width > 0) || !(height > 0))
            throw new ArgumentOutOfRangeException(nameof(width), $"sprite '{name}' needs a positive size, got {width} x {height}");
        Name = name;
        Width = width;
        Height = height;
        PivotX = pivotX;
        PivotY = pivotY;
        Draw = draw ?? throw new ArgumentNullException(nameof(draw));
    }

    public float Left => -PivotX * Width;
    public float Right => (1f - PivotX) * Width;
    public float Bottom => -PivotY * Height;
    public float Top => (1f - PivotY) * Height;

    public int PixelWidth(float pixelsPerUnit) => PixelSize(Width, pixelsPerUnit);
    public int PixelHeight(float pixelsPerUnit) => PixelSize(Height, pixelsPerUnit);

    // A hair of tolerance so 1.2 units at 120 px/unit is 144 px, not 145.
    static int PixelSize(float units, float pixelsPerUnit) =>
        Math.Max(1, (int)MathF.Ceiling(units * pixelsPerUnit - 1e-3f));

    public override string ToString() => $"{Name} ({Width} x {Height}, pivot {PivotX}, {PivotY})";
}
