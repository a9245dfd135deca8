using System.Text;
using Loam;

namespace Desktop.Text;

/// <summary>A stretch of text in one colour; a null colour means "the colour the caller asked for".</summary>
public readonly record struct TextRun(string Text, Color? Color);

/// <summary>
/// The game's rich-text markup: <c>[color=#RRGGBB]…[/color]</c> (or #RRGGBBAA), nestable. Anything else in
/// brackets is ordinary text, so "[12]" or a stray "[/color]" shows as written.
/// </summary>
public static class Markup
{
    private const string OpenPrefix = "[color=";
    private const string Close = "[/color]";

    public static IReadOnlyList<TextRun> Parse(string text)
    {
        var runs = new List<TextRun>();
        if (string.IsNullOrEmpty(text)) return runs;

        var stack = new Stack<Color>();
        var current = new StringBuilder();
        int i = 0;
        while (i < text.Length)
        {
            if (text[i] == '[')
            {
                if (TryOpen(text, i, out var colour, out int openLength))
                {
                    Flush();
                    stack.Push(colour);
                    i += openLength;
                    continue;
                }
                if (stack.Count > 0 && string.CompareOrdinal(text, i, Close, 0, Close.Length) == 0)
                {
                    Flush();
                    stack.Pop();
                    i += Close.Length;
                    continue;
                }
            }
            current.Append(text[i]);
            i++;
        }
        Flush();
        return runs;

        void Flush()
        {
            if (current.Length == 0) return;
            Color? colour = stack.Count > 0 ? stack.Peek() : null;
            if (runs.Count > 0 && runs[^1].Color == colour) runs[^1] = runs[^1] with { Text = runs[^1].Text + current };
            else runs.Add(new TextRun(current.ToString(), colour));
            current.Clear();
        }
    }

    /// <summary>The text as it will be read, without the colour tags.</summary>
    public static string Strip(string text)
    {
        var sb = new StringBuilder(text.Length);
        foreach (var run in Parse(text)) sb.Append(run.Text);
        return sb.ToString();
    }

    private static bool TryOpen(string text, int at, out Color colour, out int length)
    {
        colour = default;
        length = 0;
        if (string.CompareOrdinal(text, at, OpenPrefix, 0, OpenPrefix.Length) != 0) return false;
        int valueStart = at + OpenPrefix.Length;
        int end = text.IndexOf(']', valueStart);
        if (end < 0 || end - valueStart > 9) return false;
        var value = text.Substring(valueStart, end - valueStart);
        if (!value.StartsWith('#') || Color.FromHex(value) is not { } parsed) return false;
        colour = parsed;
        length = end - at + 1;
        return true;
    }
}
