using System.Numerics;

namespace Loam.UI;

/// <summary>
/// A measure without fonts, close enough for layout in tests: CJK glyphs one em wide, others about half, lines
/// 1.25 em high, markup tags skipped, greedy wrapping.
/// </summary>
public sealed class EstimatedTextMeasurer : ITextMeasurer
{
    public Vector2 Measure(string markup, float size, float maxWidth)
    {
        float lineHeight = size * 1.25f, widest = 0f, line = 0f;
        int lines = 1;
        for (int i = 0; i < markup.Length; i++)
        {
            char ch = markup[i];
            if (ch == '[' && IsTag(markup, i, out int end)) { i = end; continue; }
            if (ch == '\n') { widest = Math.Max(widest, line); line = 0f; lines++; continue; }
            float w = ch >= 0x2E80 ? size : size * 0.55f;
            if (maxWidth > 0f && line + w > maxWidth && line > 0f) { widest = Math.Max(widest, line); line = 0f; lines++; }
            line += w;
        }
        widest = Math.Max(widest, line);
        return new Vector2(widest, lines * lineHeight);
    }

    private static bool IsTag(string s, int start, out int end)
    {
        end = s.IndexOf(']', start);
        if (end < 0) return false;
        var inner = s.AsSpan(start + 1, end - start - 1);
        return inner.StartsWith("color=") || inner.SequenceEqual("/color");
    }
}
