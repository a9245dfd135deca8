namespace Loam;

/// <summary>
/// Draws a sprite at its object's transform. The material is shared until changed: reading <see cref="material"/>
/// gives the renderer its own copy, <see cref="sharedMaterial"/> leaves it shared.
/// </summary>
public sealed class SpriteRenderer : Component
{
    private static readonly Material DefaultShared = Material.CreateSpriteDefault();
    private Material? _own;
    private Material _shared = DefaultShared;
    // The own copy of a pooled renderer's last use, made over for its next first flash rather than copied anew.
    [SpareOnReuse] private Material? _spare;
    // Still listed in the registry (removal there is lazy); the registry's, kept through a reuse.
    [KeptOnReuse] internal bool registered;

    public Sprite? sprite;
    public Color color = Color.white;
    public bool flipX;
    public bool flipY;
    public int sortingOrder;

    public Material sharedMaterial
    {
        get => _own ?? _shared;
        set { _shared = value; _own = null; }
    }

    public Material material
    {
        get => _own ??= OwnCopy();
        set => _own = value;
    }

    /// <summary>The "_Value" property of whatever material is in use, without forcing a copy.</summary>
    public float flashValue => (_own ?? _shared).GetFloat("_Value");

    protected internal override void OnCreate() => Host.Current.Service<RendererRegistry>().Add(this);
    protected internal override void OnRemove()
    {
        Host.Current.Service<RendererRegistry>().Remove(this);
        if (_own != null) _spare = _own;
    }

    private Material OwnCopy()
    {
        if (_spare == null) return _shared.Copy();
        var own = _spare;
        _spare = null;
        own.CopyFrom(_shared);
        return own;
    }

    protected internal override void OnCloned(CloneMap map)
    {
        if (_own != null) _own = _own.Copy();
        _spare = null;
        registered = false;
    }

    internal override void OnReused(CloneMap map)
    {
        if (_own == null) return;
        // the template's own copy, taken on by this renderer's spare when it has one
        var template = _own;
        _own = _spare ?? template.Copy();
        if (_spare == null) return;
        _spare.CopyFrom(template);
        _spare = null;
    }
}
