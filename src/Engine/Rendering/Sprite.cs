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

/// <summary>Named float properties for a renderer's shader ("_Value": 1 normal, 2 bright flash).</summary>
public sealed class Material
{
    private readonly Dictionary<string, float> _floats = new();

    public Material(string name = "Sprite") => this.name = name;

    public string name { get; }

    public float GetFloat(string property) => _floats.TryGetValue(property, out var v) ? v : 0f;
    public void SetFloat(string property, float value) => _floats[property] = value;
    public bool HasProperty(string property) => _floats.ContainsKey(property);

    public Material Copy()
    {
        var m = new Material(name);
        foreach (var (k, v) in _floats) m._floats[k] = v;
        return m;
    }

    /// <summary>The shared sprite material: "_Value" 1.</summary>
    public static Material CreateSpriteDefault()
    {
        var m = new Material("Sprite");
        m.SetFloat("_Value", 1f);
        return m;
    }
}
