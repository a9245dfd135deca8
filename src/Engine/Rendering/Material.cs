namespace Loam;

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
