using Loam;

namespace Desktop.Text;

/// <summary>
/// The faces text is drawn with: the first is the main face (its line metrics are used), later ones fill in code
/// points it lacks, such as Latin beside a Chinese-only face.
/// </summary>
public sealed class FontSet : IGlyphMetrics, IDisposable
{
    public const int MissingFace = -1;
    private readonly List<FontFace> _faces;
    private readonly Dictionary<int, (int Face, int Glyph)> _resolved = new();
    private readonly Dictionary<int, float> _advances = new();
    private readonly HashSet<int> _reportedMissing = new();

    public FontSet(IReadOnlyList<FontFace> faces)
    {
        if (faces.Count == 0) throw new ArgumentException("A font set needs at least one face.", nameof(faces));
        _faces = faces.ToList();
    }

    public IReadOnlyList<FontFace> Faces => _faces;
    public FontFace Primary => _faces[0];

    public float AscentEm => Primary.AscentEm;
    public float DescentEm => Primary.DescentEm;
    public float LineGapEm => Primary.LineGapEm;

    /// <summary>Which face draws a code point and with which glyph; face <see cref="MissingFace"/> when none has it.</summary>
    public (int Face, int Glyph) Resolve(int codepoint)
    {
        if (_resolved.TryGetValue(codepoint, out var hit)) return hit;
        hit = (MissingFace, 0);
        for (int f = 0; f < _faces.Count; f++)
        {
            int g = _faces[f].GlyphIndex(codepoint);
            if (g != 0) { hit = (f, g); break; }
        }
        if (hit.Face == MissingFace && codepoint > ' ' && _reportedMissing.Add(codepoint))
            Log.Warning($"No installed font face has the character U+{codepoint:X4} '{char.ConvertFromUtf32(codepoint)}'; it is left out.");
        _resolved[codepoint] = hit;
        return hit;
    }

    public float AdvanceEm(int codepoint)
    {
        if (_advances.TryGetValue(codepoint, out var a)) return a;
        var (face, glyph) = Resolve(codepoint);
        a = face == MissingFace ? (codepoint == '\t' ? 2f : 0.5f) : _faces[face].AdvanceEm(glyph);
        _advances[codepoint] = a;
        return a;
    }

    public float KernEm(int left, int right)
    {
        var l = Resolve(left);
        var r = Resolve(right);
        if (l.Face == MissingFace || l.Face != r.Face) return 0f;
        return _faces[l.Face].KernEm(l.Glyph, r.Glyph);
    }

    public GlyphBitmap Rasterize(int face, int glyph, int pixelsPerEm) => _faces[face].Rasterize(glyph, pixelsPerEm);

    public override string ToString() => string.Join(" + ", _faces);

    public void Dispose()
    {
        foreach (var f in _faces) f.Dispose();
    }
}
