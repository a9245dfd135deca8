namespace Desktop.Text;

/// <summary>
/// Places rectangles left to right in rows ("shelves") on a fixed page; a row is as tall as its tallest item.
/// Good enough for glyphs, which come in similar heights per size.
/// </summary>
public sealed class ShelfPacker
{
    private readonly int _width, _height, _padding;
    private int _x, _y, _rowHeight;

    public ShelfPacker(int width, int height, int padding)
    {
        _width = width;
        _height = height;
        _padding = padding;
        _x = _y = padding;
    }

    /// <summary>Finds room for a w × h item; false when the page is full (or the item is larger than a page).</summary>
    public bool TryPlace(int w, int h, out int x, out int y)
    {
        x = y = 0;
        if (w + 2 * _padding > _width || h + 2 * _padding > _height) return false;
        if (_x + w + _padding > _width)
        {
            _y += _rowHeight + _padding;
            _x = _padding;
            _rowHeight = 0;
        }
        if (_y + h + _padding > _height) return false;
        x = _x;
        y = _y;
        _x += w + _padding;
        _rowHeight = Math.Max(_rowHeight, h);
        return true;
    }
}

/// <summary>Which pixel size a glyph is rasterised at: whole pixels while small, coarser steps when large.</summary>
public static class GlyphSizing
{
    public const int Smallest = 6;
    public const int Largest = 320;

    public static int Bucket(float pixelsPerEm)
    {
        if (!(pixelsPerEm > Smallest)) return Smallest;
        if (pixelsPerEm <= 48f) return (int)MathF.Round(pixelsPerEm, MidpointRounding.AwayFromZero);
        int step = pixelsPerEm <= 96f ? 2 : pixelsPerEm <= 192f ? 4 : 8;
        int b = (int)MathF.Round(pixelsPerEm / step, MidpointRounding.AwayFromZero) * step;
        return Math.Min(b, Largest);
    }
}
