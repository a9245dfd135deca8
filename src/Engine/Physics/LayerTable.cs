namespace Loam;

/// <summary>
/// The host's physics layer names and which layer pairs may touch. Every pair touches until the game says
/// otherwise. Objects on a layer number outside 0–31 count as layer 0.
/// </summary>
internal sealed class LayerTable
{
    public const int Count = 32;

    private readonly string[] _names = new string[Count];
    // Bit b of _touches[a] is set when layers a and b may touch; kept symmetric.
    private readonly uint[] _touches = new uint[Count];
    private readonly HashSet<string> _reportedUnknown = new();

    public LayerTable()
    {
        Array.Fill(_names, "");
        _names[0] = "Default";
        Array.Fill(_touches, uint.MaxValue);
    }

    public static int Clamp(int layer) => (uint)layer < Count ? layer : 0;

    public void SetName(int layer, string name)
    {
        CheckLayer(layer);
        ArgumentNullException.ThrowIfNull(name);
        if (name.Length > 0)
        {
            int existing = NameToLayer(name);
            if (existing >= 0 && existing != layer)
                throw new ArgumentException($"Layer name '{name}' already belongs to layer {existing}.", nameof(name));
        }
        _names[layer] = name;
    }

    public int NameToLayer(string name)
    {
        if (string.IsNullOrEmpty(name)) return -1;
        for (int i = 0; i < Count; i++)
            if (_names[i] == name) return i;
        return -1;
    }

    public string LayerToName(int layer) => (uint)layer < Count ? _names[layer] : "";

    public int GetMask(ReadOnlySpan<string> layerNames)
    {
        int mask = 0;
        foreach (var name in layerNames)
        {
            int layer = NameToLayer(name);
            if (layer >= 0) mask |= 1 << layer;
            else if (_reportedUnknown.Add(name ?? "")) Log.Warning($"No physics layer is named '{name}'; it adds nothing to the mask.");
        }
        return mask;
    }

    public void SetIgnore(int a, int b, bool ignore)
    {
        CheckLayer(a);
        CheckLayer(b);
        if (ignore)
        {
            _touches[a] &= ~(1u << b);
            _touches[b] &= ~(1u << a);
        }
        else
        {
            _touches[a] |= 1u << b;
            _touches[b] |= 1u << a;
        }
    }

    public bool GetIgnore(int a, int b)
    {
        CheckLayer(a);
        CheckLayer(b);
        return (_touches[a] & (1u << b)) == 0;
    }

    /// <summary>For clamped layers only.</summary>
    public bool MayTouch(int a, int b) => (_touches[a] & (1u << b)) != 0;

    private static void CheckLayer(int layer)
    {
        if ((uint)layer >= Count) throw new ArgumentOutOfRangeException(nameof(layer), layer, "Physics layers run from 0 to 31.");
    }
}
