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
        get => _own ??= _shared.Copy();
        set => _own = value;
    }

    /// <summary>The "_Value" property of whatever material is in use, without forcing a copy.</summary>
    public float flashValue => (_own ?? _shared).GetFloat("_Value");

    protected internal override void OnCreate() => Host.Current.Service<RendererRegistry>().Add(this);
    protected internal override void OnRemove() => Host.Current.Service<RendererRegistry>().Remove(this);

    protected internal override void OnCloned(CloneMap map)
    {
        if (_own != null) _own = _own.Copy();
    }
}

/// <summary>Every live sprite renderer, in creation order, so the desktop draws ties in a stable order.</summary>
public sealed class RendererRegistry
{
    private readonly List<SpriteRenderer> _items = new();
    private int _removed;

    public IReadOnlyList<SpriteRenderer> Items => _items;

    internal void Add(SpriteRenderer r) => _items.Add(r);

    internal void Remove(SpriteRenderer r)
    {
        // Removal is marked and compacted lazily so a large scene does not pay a list shift per destroy.
        _removed++;
        if (_removed > 64 && _removed > _items.Count / 4) Compact();
    }

    public void Compact()
    {
        _items.RemoveAll(static r => !r.IsAlive());
        _removed = 0;
    }
}
