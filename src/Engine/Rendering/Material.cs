namespace Loam;

/// <summary>Named float properties for a renderer's shader ("_Value": 1 normal, 2 bright flash).</summary>
public sealed class Material
{
    // "_Value" is the one property nearly every material has, and the one a hit flash writes on each part of a
    // zombie: held in a field, a renderer's own copy is one small object, with no table unless it needs others.
    private const string ValueName = "_Value";
    private float _value;
    private bool _hasValue;
    private Dictionary<string, float>? _floats;

    public Material(string name = "Sprite") => this.name = name;

    public string name { get; private set; }

    public float GetFloat(string property)
    {
        if (property == ValueName) return _hasValue ? _value : 0f;
        return _floats != null && _floats.TryGetValue(property, out var v) ? v : 0f;
    }

    public void SetFloat(string property, float value)
    {
        if (property == ValueName) { _value = value; _hasValue = true; }
        else (_floats ??= new())[property] = value;
    }

    public bool HasProperty(string property) =>
        property == ValueName ? _hasValue : _floats != null && _floats.ContainsKey(property);

    public Material Copy()
    {
        var m = new Material(name) { _value = _value, _hasValue = _hasValue };
        if (_floats != null) m._floats = new Dictionary<string, float>(_floats);
        return m;
    }

    /// <summary>Takes on every value of <paramref name="other"/>, as a fresh copy of it would have them.</summary>
    public void CopyFrom(Material other)
    {
        name = other.name;
        _value = other._value;
        _hasValue = other._hasValue;
        if (other._floats == null) _floats?.Clear();
        else
        {
            (_floats ??= new()).Clear();
            foreach (var (key, v) in other._floats) _floats[key] = v;
        }
    }

    /// <summary>The shared sprite material: "_Value" 1.</summary>
    public static Material CreateSpriteDefault()
    {
        var m = new Material("Sprite");
        m.SetFloat("_Value", 1f);
        return m;
    }
}
