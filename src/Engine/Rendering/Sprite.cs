namespace Loam;

/// <summary>
/// A picture: a name and a size in world units, with a pivot (fractions, x from the left, y from the bottom).
/// Headless it is just that; the atlas builder fills in where its pixels are.
/// </summary>
public sealed class Sprite
{
    public Sprite(string name, float width, float height, float pivotX = 0.5f, float pivotY = 0.5f)
    {
        this.name = name;
        this.width = width;
        this.height = height;
        this.pivotX = pivotX;
        this.pivotY = pivotY;
    }

    public string name { get; }
    public float width { get; }
    public float height { get; }
    public float pivotX { get; }
    public float pivotY { get; }

    /// <summary>Pixels in the atlas page, top-left origin; empty until the art is rasterised.</summary>
    public RectI region { get; set; }
    public int atlasPage { get; set; }

    public override string ToString() => name;
}
