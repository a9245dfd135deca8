namespace Desktop.Text;

/// <summary>
/// An outline of a given width in window pixels: the eight whole-pixel offsets (every 45°) at which a glyph's
/// coverage is spread, as text used to be drawn eight times, merged into one coverage bitmap.
/// </summary>
public readonly struct OutlineRing
{
    private readonly int _a0x, _a0y, _a1x, _a1y, _a2x, _a2y, _a3x, _a3y, _a4x, _a4y, _a5x, _a5y, _a6x, _a6y, _a7x, _a7y;

    public OutlineRing(float width)
    {
        Width = width;
        Key = BitConverter.SingleToInt32Bits(width);
        Span<int> o = stackalloc int[16];
        int reach = 0;
        for (int dir = 0; dir < 8; dir++)
        {
            float a = dir * MathF.PI / 4f;
            o[dir * 2] = (int)MathF.Round(MathF.Cos(a) * width);
            o[dir * 2 + 1] = (int)MathF.Round(MathF.Sin(a) * width);
            reach = Math.Max(reach, Math.Max(Math.Abs(o[dir * 2]), Math.Abs(o[dir * 2 + 1])));
        }
        Reach = reach;
        (_a0x, _a0y, _a1x, _a1y, _a2x, _a2y, _a3x, _a3y) = (o[0], o[1], o[2], o[3], o[4], o[5], o[6], o[7]);
        (_a4x, _a4y, _a5x, _a5y, _a6x, _a6y, _a7x, _a7y) = (o[8], o[9], o[10], o[11], o[12], o[13], o[14], o[15]);
    }

    public float Width { get; }
    /// <summary>Tells rings apart in a cache (0 for no outline).</summary>
    public int Key { get; }
    /// <summary>How far, in whole pixels, the outline reaches beyond the glyph on any side.</summary>
    public int Reach { get; }
    public bool IsNone => Key == 0;

    public (int X, int Y) Offset(int dir) => dir switch
    {
        0 => (_a0x, _a0y), 1 => (_a1x, _a1y), 2 => (_a2x, _a2y), 3 => (_a3x, _a3y),
        4 => (_a4x, _a4y), 5 => (_a5x, _a5y), 6 => (_a6x, _a6y), _ => (_a7x, _a7y),
    };

    /// <summary>
    /// The glyph's coverage laid at each of the eight offsets and merged the way eight blended copies of one colour
    /// would cover a pixel: 1 − Π(1 − c). The bitmap grows by <see cref="Reach"/> on every side.
    /// </summary>
    public GlyphBitmap Spread(GlyphBitmap glyph)
    {
        if (glyph.Width == 0) return glyph;
        int m = Reach, w = glyph.Width + 2 * m, h = glyph.Height + 2 * m;
        var clear = new float[w * h]; // the share of light each pixel still lets through
        Array.Fill(clear, 1f);
        for (int dir = 0; dir < 8; dir++)
        {
            var (ox, oy) = Offset(dir);
            for (int y = 0; y < glyph.Height; y++)
            {
                int row = (y + m + oy) * w + m + ox;
                int src = y * glyph.Width;
                for (int x = 0; x < glyph.Width; x++)
                {
                    byte c = glyph.Coverage[src + x];
                    if (c != 0) clear[row + x] *= 1f - c / 255f;
                }
            }
        }
        var coverage = new byte[w * h];
        for (int i = 0; i < coverage.Length; i++) coverage[i] = (byte)MathF.Round((1f - clear[i]) * 255f);
        return new GlyphBitmap(w, h, glyph.OffsetX - m, glyph.OffsetY - m, coverage);
    }
}
