using System.Diagnostics;

namespace Desktop.Text;

/// <summary>The outcome of looking for fonts: a usable set, or the plain words to show instead.</summary>
public sealed record FontLoadResult(FontSet? Fonts, string? Problem, IReadOnlyList<string> Notes, double Milliseconds)
{
    public bool Ok => Fonts != null;
}

/// <summary>
/// Opens the candidate files in order and keeps the first face that draws both Chinese and Latin; failing that,
/// a Chinese face paired with a Latin one. Collections (.ttc) are searched face by face.
/// </summary>
public static class FontLoader
{
    /// <summary>Characters a face must have to count as Chinese, taken from the game's own title and counters.</summary>
    public const string ChineseSample = "格沃的后院阳光";
    public const string LatinSample = "AZaz09";

    public const string MissingMessage =
        "No Chinese font was found, so the game's text cannot be shown.\n" +
        "Install one, for example on Debian or Ubuntu:  sudo apt install fonts-wqy-microhei\n" +
        "or set GARVOK_FONT to a .ttf or .ttc file that has Chinese characters, then start the game again.";

    public static FontLoadResult Load(IFontEnvironment env)
    {
        var sw = Stopwatch.StartNew();
        var found = FontLocator.Find(env);
        var notes = new List<string>(found.Notes);
        FontFace? chineseOnly = null, latinOnly = null;

        foreach (var path in found.Paths)
        {
            byte[] data;
            try { data = File.ReadAllBytes(path); }
            catch (Exception e) { notes.Add($"Could not read {path}: {e.Message}"); continue; }

            int count = FontFace.CountFaces(data);
            if (count <= 0) { notes.Add($"{path} is not a font file stb_truetype can read."); continue; }
            for (int i = 0; i < count; i++)
            {
                var face = FontFace.Open(path, data, i);
                if (face == null) { notes.Add($"{path}: face {i} could not be read (damaged or cut short)."); continue; }
                bool chinese = face.HasAll(ChineseSample), latin = face.HasAll(LatinSample);
                if (chinese && latin)
                {
                    chineseOnly?.Dispose();
                    latinOnly?.Dispose();
                    return Done(new FontSet(new[] { face }));
                }
                if (chinese && chineseOnly == null) { chineseOnly = face; continue; }
                if (latin && latinOnly == null) { latinOnly = face; continue; }
                face.Dispose();
            }
        }

        if (chineseOnly != null && latinOnly != null) return Done(new FontSet(new[] { chineseOnly, latinOnly }));
        string problem = chineseOnly == null
            ? MissingMessage
            : $"The Chinese font {System.IO.Path.GetFileName(chineseOnly.Path)} has no Latin letters or digits, and no other font was found to supply them.\n" +
              MissingMessage[(MissingMessage.IndexOf('\n') + 1)..];
        chineseOnly?.Dispose();
        latinOnly?.Dispose();
        notes.Add(found.Paths.Count == 0 ? "No font files were found at all." : $"Tried: {string.Join(", ", found.Paths)}");
        return new FontLoadResult(null, problem, notes, sw.Elapsed.TotalMilliseconds);

        FontLoadResult Done(FontSet set) => new(set, null, notes, sw.Elapsed.TotalMilliseconds);
    }
}
