using StbTrueTypeSharp;
using static StbTrueTypeSharp.StbTrueType;

namespace Desktop.Text;

/// <summary>A coverage bitmap of one glyph: one byte per pixel, rows top to bottom, offset from the pen at the baseline.</summary>
public readonly record struct GlyphBitmap(int Width, int Height, int OffsetX, int OffsetY, byte[] Coverage);

/// <summary>One face of a .ttf, or of a .ttc collection, read with stb_truetype.</summary>
public sealed unsafe class FontFace : IDisposable
{
    private readonly stbtt_fontinfo _info;
    private readonly float _emScale;

    private FontFace(string path, int index, stbtt_fontinfo info)
    {
        Path = path;
        Index = index;
        _info = info;
        _emScale = stbtt_ScaleForMappingEmToPixels(info, 1f);
        int ascent, descent, gap;
        stbtt_GetFontVMetrics(info, &ascent, &descent, &gap);
        AscentEm = ascent * _emScale;
        DescentEm = descent * _emScale;
        LineGapEm = gap * _emScale;
    }

    public string Path { get; }
    public int Index { get; }
    public float AscentEm { get; }
    public float DescentEm { get; }
    public float LineGapEm { get; }

    public override string ToString() => Index == 0 ? System.IO.Path.GetFileName(Path) : $"{System.IO.Path.GetFileName(Path)} #{Index}";

    /// <summary>How many faces the file holds (1 for a plain .ttf, 0 when it is no font at all).</summary>
    public static int CountFaces(byte[] data)
    {
        if (data.Length < 12) return 0;
        fixed (byte* p = data) return stbtt_GetNumberOfFonts(p);
    }

    public static FontFace? Open(string path, byte[] data, int faceIndex)
    {
        int offset;
        fixed (byte* p = data) offset = stbtt_GetFontOffsetForIndex(p, faceIndex);
        if (offset < 0) return null;
        var info = CreateFont(data, offset);
        return info == null ? null : new FontFace(path, faceIndex, info);
    }

    /// <summary>The glyph for a code point, 0 when the face has none.</summary>
    public int GlyphIndex(int codepoint) => stbtt_FindGlyphIndex(_info, codepoint);

    public bool HasAll(string sample)
    {
        foreach (var rune in sample.EnumerateRunes())
            if (GlyphIndex(rune.Value) == 0) return false;
        return true;
    }

    public float AdvanceEm(int glyph)
    {
        int advance, bearing;
        stbtt_GetGlyphHMetrics(_info, glyph, &advance, &bearing);
        return advance * _emScale;
    }

    public float KernEm(int leftGlyph, int rightGlyph) => stbtt_GetGlyphKernAdvance(_info, leftGlyph, rightGlyph) * _emScale;

    public GlyphBitmap Rasterize(int glyph, int pixelsPerEm)
    {
        float scale = stbtt_ScaleForMappingEmToPixels(_info, pixelsPerEm);
        int x0, y0, x1, y1;
        stbtt_GetGlyphBitmapBox(_info, glyph, scale, scale, &x0, &y0, &x1, &y1);
        int w = x1 - x0, h = y1 - y0;
        if (w <= 0 || h <= 0) return new GlyphBitmap(0, 0, 0, 0, Array.Empty<byte>());
        var coverage = new byte[w * h];
        fixed (byte* p = coverage) stbtt_MakeGlyphBitmap(_info, p, w, h, w, scale, scale, glyph);
        return new GlyphBitmap(w, h, x0, y0, coverage);
    }

    public void Dispose() => _info.Dispose();
}
