using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Desktop.Text;

/// <summary>Where a rasterised glyph sits: its page, pixel rectangle and offset from the pen.</summary>
public readonly record struct GlyphSlot(int Page, Rectangle Source, int OffsetX, int OffsetY)
{
    public bool IsEmpty => Source.Width <= 0;
}

/// <summary>
/// Glyphs rasterised on first use at the pixel size they are shown at, packed into white-with-alpha pages so the
/// tint colours them. When the pages fill up (many sizes after resizing), everything is dropped and rebuilt.
/// </summary>
public sealed class GlyphAtlas : IDisposable
{
    public const int PageSize = 1024;
    private const int MaxPages = 6;
    private const int Padding = 1;

    private readonly FontSet _fonts;
    private readonly List<Texture2D> _pages = new();
    private readonly Dictionary<(int Face, int Glyph, int Px, int Outline), GlyphSlot> _slots = new();
    private ShelfPacker _packer = new(PageSize, PageSize, Padding);
    private byte[] _scratch = Array.Empty<byte>();

    public GlyphAtlas(FontSet fonts) => _fonts = fonts;

    public IReadOnlyList<Texture2D> Pages => _pages;
    public int GlyphCount => _slots.Count;

    public GlyphSlot Get(int face, int glyph, int pixelsPerEm)
    {
        var key = (face, glyph, pixelsPerEm, 0);
        if (_slots.TryGetValue(key, out var slot)) return slot;
        var bitmap = _fonts.Rasterize(face, glyph, pixelsPerEm);
        slot = bitmap.Width == 0 ? new GlyphSlot(0, default, 0, 0) : Store(bitmap);
        _slots[key] = slot;
        return slot;
    }

    /// <summary>The glyph's outline for <paramref name="ring"/>: its coverage spread around it, kept beside the fill glyph.</summary>
    public GlyphSlot GetOutline(int face, int glyph, int pixelsPerEm, OutlineRing ring)
    {
        var key = (face, glyph, pixelsPerEm, ring.Key);
        if (_slots.TryGetValue(key, out var slot)) return slot;
        var bitmap = ring.Spread(_fonts.Rasterize(face, glyph, pixelsPerEm));
        slot = bitmap.Width == 0 ? new GlyphSlot(0, default, 0, 0) : Store(bitmap);
        _slots[key] = slot;
        return slot;
    }

    private GlyphSlot Store(GlyphBitmap bitmap)
    {
        if (_pages.Count == 0) AddPage();
        if (!_packer.TryPlace(bitmap.Width, bitmap.Height, out int x, out int y))
        {
            if (_pages.Count >= MaxPages) Reset();
            else AddPage();
            if (!_packer.TryPlace(bitmap.Width, bitmap.Height, out x, out y))
                return new GlyphSlot(0, default, 0, 0); // larger than a page: not drawn
        }
        Upload(_pages[^1], bitmap, x, y);
        return new GlyphSlot(_pages.Count - 1, new Rectangle(x, y, bitmap.Width, bitmap.Height), bitmap.OffsetX, bitmap.OffsetY);
    }

    private void Upload(Texture2D page, GlyphBitmap bitmap, int x, int y)
    {
        int n = bitmap.Width * bitmap.Height;
        if (_scratch.Length < n * 4) _scratch = new byte[Math.Max(n * 4, 4096)];
        for (int i = 0; i < n; i++)
        {
            int o = i * 4;
            _scratch[o] = _scratch[o + 1] = _scratch[o + 2] = 255;
            _scratch[o + 3] = bitmap.Coverage[i];
        }
        Raylib.UpdateTextureRec(page, new Rectangle(x, y, bitmap.Width, bitmap.Height), new ReadOnlySpan<byte>(_scratch, 0, n * 4));
    }

    private void AddPage()
    {
        var image = Raylib.GenImageColor(PageSize, PageSize, new RColor(255, 255, 255, 0));
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        _pages.Add(texture);
        _packer = new ShelfPacker(PageSize, PageSize, Padding);
    }

    /// <summary>Drops every glyph; text queued for drawing is flushed first so it still shows its old glyphs.</summary>
    private void Reset()
    {
        Desktop.Rendering.QuadEmitter.Flush();
        foreach (var p in _pages) Raylib.UnloadTexture(p);
        _pages.Clear();
        _slots.Clear();
        AddPage();
    }

    public void Dispose()
    {
        foreach (var p in _pages) Raylib.UnloadTexture(p);
        _pages.Clear();
    }
}
