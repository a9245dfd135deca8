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
        // stb_truetype trusts the file's offsets and reads past the end of a cut-off file, which kills the process.
        if (!TablesLieInside(data, faceIndex)) return null;
        int offset;
        fixed (byte* p = data) offset = stbtt_GetFontOffsetForIndex(p, faceIndex);
        if (offset < 0) return null;
        var info = CreateFont(data, offset);
        return info == null ? null : new FontFace(path, faceIndex, info);
    }

    /// <summary>Whether the face's table directory, and every table it lists, lies within the file.</summary>
    internal static bool TablesLieInside(byte[] data, int faceIndex)
    {
        if (faceIndex < 0 || data.Length < 12) return false;
        long face = 0;
        if (data[0] == 't' && data[1] == 't' && data[2] == 'c' && data[3] == 'f')
        {
            long at = 12 + 4L * faceIndex;
            if (faceIndex >= ReadU32(data, 8) || at + 4 > data.Length) return false;
            face = ReadU32(data, (int)at);
        }
        if (face + 12 > data.Length) return false;
        int tables = (data[face + 4] << 8) | data[face + 5];
        long records = face + 12;
        if (records + 16L * tables > data.Length) return false;
        for (int t = 0; t < tables; t++)
        {
            int r = (int)(records + 16L * t);
            if (ReadU32(data, r + 8) + ReadU32(data, r + 12) > data.Length) return false;
        }
        return true;

        static long ReadU32(byte[] d, int at) => (uint)(d[at] << 24 | d[at + 1] << 16 | d[at + 2] << 8 | d[at + 3]);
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
