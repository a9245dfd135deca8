using System.Text;
using Loam;

namespace Desktop.Text;

public enum TextAlign { Left, Center, Right }

/// <summary>Font measurements in em units (multiply by the size in pixels).</summary>
public interface IGlyphMetrics
{
    float AscentEm { get; }
    /// <summary>Negative: how far below the baseline the font reaches.</summary>
    float DescentEm { get; }
    float LineGapEm { get; }
    float AdvanceEm(int codepoint);
    float KernEm(int left, int right);
}

/// <summary>One glyph's pen position in a laid-out text: x from the box's left, y of its baseline from the box's top.</summary>
public readonly record struct PlacedGlyph(int Codepoint, float X, float Baseline, Color? Color);

/// <summary>Text laid out into lines at one size: glyph positions and the size of the box they fill.</summary>
public sealed class TextLayout
{
    private TextLayout(List<PlacedGlyph> glyphs, float width, float height, int lineCount)
    {
        Glyphs = glyphs;
        _glyphs = glyphs;
        Width = width;
        Height = height;
        LineCount = lineCount;
    }

    private readonly List<PlacedGlyph> _glyphs;

    public IReadOnlyList<PlacedGlyph> Glyphs { get; }

    /// <summary>The glyphs without an enumerator: drawing walks them every frame.</summary>
    internal ReadOnlySpan<PlacedGlyph> GlyphSpan => System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_glyphs);
    public float Width { get; }
    public float Height { get; }
    public int LineCount { get; }

    /// <summary>
    /// Lays out runs at <paramref name="size"/> pixels per em. With a positive <paramref name="maxWidth"/> lines wrap
    /// at spaces and between Chinese characters (never before closing punctuation), and a word too long for a line
    /// is cut; "\n" always starts a new line. Alignment is within <paramref name="maxWidth"/>, or the widest line.
    /// </summary>
    public static TextLayout Build(IReadOnlyList<TextRun> runs, IGlyphMetrics metrics, float size,
        float maxWidth = 0f, TextAlign align = TextAlign.Left, float lineSpacing = 1f)
    {
        var items = Flatten(runs);
        var glyphs = new List<PlacedGlyph>(items.Count);
        if (items.Count == 0) return new TextLayout(glyphs, 0f, 0f, 0);

        var advances = new float[items.Count];
        for (int i = 0; i < items.Count; i++) advances[i] = IsNewline(items[i].Codepoint) ? 0f : metrics.AdvanceEm(items[i].Codepoint) * size;

        var lines = BreakLines(items, advances, maxWidth);
        var widths = new float[lines.Count];
        for (int l = 0; l < lines.Count; l++) widths[l] = LineWidth(items, advances, metrics, size, lines[l]);
        float widest = widths.Length == 0 ? 0f : widths.Max();
        float boxWidth = maxWidth > 0f ? maxWidth : widest;

        float lineHeight = (metrics.AscentEm - metrics.DescentEm + metrics.LineGapEm) * size * lineSpacing;
        float ascent = metrics.AscentEm * size;
        for (int l = 0; l < lines.Count; l++)
        {
            var (start, end) = lines[l];
            float x = align switch
            {
                TextAlign.Center => (boxWidth - widths[l]) / 2f,
                TextAlign.Right => boxWidth - widths[l],
                _ => 0f,
            };
            float baseline = ascent + l * lineHeight;
            for (int i = start; i < end; i++)
            {
                glyphs.Add(new PlacedGlyph(items[i].Codepoint, x, baseline, items[i].Color));
                x += advances[i];
                if (i + 1 < end) x += metrics.KernEm(items[i].Codepoint, items[i + 1].Codepoint) * size;
            }
        }
        float height = (metrics.AscentEm - metrics.DescentEm) * size + (lines.Count - 1) * lineHeight;
        return new TextLayout(glyphs, widest, height, lines.Count);
    }

    private readonly record struct Item(int Codepoint, Color? Color);

    private static List<Item> Flatten(IReadOnlyList<TextRun> runs)
    {
        var items = new List<Item>();
        foreach (var run in runs)
            foreach (var rune in run.Text.EnumerateRunes())
                if (rune.Value != '\r') items.Add(new Item(rune.Value, run.Color));
        return items;
    }

    private static List<(int Start, int End)> BreakLines(List<Item> items, float[] advances, float maxWidth)
    {
        var lines = new List<(int, int)>();
        int n = items.Count;
        int start = 0;
        while (true)
        {
            int i = start;
            float width = 0f;
            int breakEnd = -1, breakNext = -1;
            bool forced = false;
            for (; i < n; i++)
            {
                int c = items[i].Codepoint;
                if (IsNewline(c)) { forced = true; break; }
                if (maxWidth > 0f && i > start && !IsSpace(c) && width + advances[i] > maxWidth) break;
                width += advances[i];
                if (IsSpace(c)) { breakEnd = i; breakNext = i + 1; }
                else if (i + 1 < n && CanBreakBetween(c, items[i + 1].Codepoint)) { breakEnd = i + 1; breakNext = i + 1; }
            }
            if (i >= n) { lines.Add((start, n)); return lines; }
            if (forced) { lines.Add((start, i)); start = i + 1; continue; }

            int lineStart = start, end;
            if (breakNext > start) { end = breakEnd; start = breakNext; }
            else { end = i; start = i; }
            while (end > lineStart && IsSpace(items[end - 1].Codepoint)) end--;
            lines.Add((lineStart, end));
            while (start < n && IsSpace(items[start].Codepoint)) start++;
            if (start >= n) return lines;
        }
    }

    private static float LineWidth(List<Item> items, float[] advances, IGlyphMetrics metrics, float size, (int Start, int End) line)
    {
        float w = 0f;
        for (int i = line.Start; i < line.End; i++)
        {
            w += advances[i];
            if (i + 1 < line.End) w += metrics.KernEm(items[i].Codepoint, items[i + 1].Codepoint) * size;
        }
        return w;
    }

    private static bool IsNewline(int c) => c == '\n';
    private static bool IsSpace(int c) => c == ' ' || c == '\t' || c == 0x3000;

    /// <summary>Chinese text may break between any two characters, except before closing and after opening punctuation.</summary>
    internal static bool CanBreakBetween(int left, int right)
    {
        if (!IsWide(left) && !IsWide(right)) return false;
        if (IsClosingPunctuation(right) || IsOpeningPunctuation(left)) return false;
        return true;
    }

    internal static bool IsWide(int c) =>
        (c >= 0x2E80 && c <= 0x9FFF) || (c >= 0xF900 && c <= 0xFAFF) || (c >= 0xFF00 && c <= 0xFFEF) || (c >= 0x20000 && c <= 0x3FFFF);

    private const string Closing = "，。、！？：；）」』》〉】”’…～·,.!?:;)]%";
    private const string Opening = "（「『《〈【“‘([";
    private static bool IsClosingPunctuation(int c) => c < 0x10000 && Closing.Contains((char)c);
    private static bool IsOpeningPunctuation(int c) => c < 0x10000 && Opening.Contains((char)c);

    public override string ToString()
    {
        var sb = new StringBuilder();
        foreach (var g in Glyphs) sb.Append(char.ConvertFromUtf32(g.Codepoint));
        return sb.ToString();
    }
}
