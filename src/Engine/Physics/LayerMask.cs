namespace Loam;

/// <summary>
/// A set of the 32 physics layers as bits. The names come from the running host's layer table
/// (<see cref="Physics2D.SetLayerName"/>); layer 0 is "Default" until the game says otherwise.
/// </summary>
public readonly struct LayerMask
{
    public LayerMask(int value) => this.value = value;

    public int value { get; }

    public static implicit operator int(LayerMask mask) => mask.value;
    public static implicit operator LayerMask(int value) => new(value);

    public bool Contains(int layer) => (uint)layer < LayerTable.Count && (value & (1 << layer)) != 0;

    /// <summary>The layer of that name, or -1.</summary>
    public static int NameToLayer(string name) => Physics2D.World.Layers.NameToLayer(name);

    /// <summary>The layer's name, or "" when it has none.</summary>
    public static string LayerToName(int layer) => Physics2D.World.Layers.LayerToName(layer);

    /// <summary>The mask of the named layers. Names nobody assigned add nothing (and are reported once).</summary>
    public static int GetMask(params string[] layerNames)
    {
        ArgumentNullException.ThrowIfNull(layerNames);
        return Physics2D.World.Layers.GetMask(layerNames);
    }

    /// <summary>As above; a call with a list of names picks this one and needs no array, so it is fine every frame.</summary>
    public static int GetMask(params ReadOnlySpan<string> layerNames) => Physics2D.World.Layers.GetMask(layerNames);

    public override string ToString() => $"LayerMask(0x{value:X8})";
}
