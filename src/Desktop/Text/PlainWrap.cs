/*
 * Splits text at newlines, fills lines word by word while the measured width fits, and cuts longer
 * words between characters.
 */
namespace Desktop.Text;

/// <summary>Greedy word wrap for plain text measured by any function (Raylib's built-in font on the error screen).</summary>
public static class PlainWrap
{
    public static List<string> Wrap(string text, float maxWidth, Func<string, float> measure)
    {
        var lines = new List<string>();
        foreach (var paragraph in text.Replace("\r", "").Split('\n'))
        {
            var line = "";
            foreach (var word in paragraph.Split(' '))
            {
                var candidate = line.Length == 0 ? word : line + " " + word;
                if (measure(candidate) <= maxWidth) { line = candidate; continue; }
                if (line.Length > 0) lines.Add(line);
                line = word;
                while (line.Length > 1 && measure(line) > maxWidth)
                {
                    // Takes one character even when it is too wide, so every pass shortens the
                    // line and the loop ends.
                    int fit = 1;
                    while (fit < line.Length && measure(line[..(fit + 1)]) <= maxWidth) fit++;
                    lines.Add(line[..fit]);
                    line = line[fit..];
                }
            }
            // A blank paragraph adds an empty line here, so "a\n\nb" keeps its gap.
            lines.Add(line);
        }
        return lines;
    }
}
