using System.Collections.Concurrent;
using Loam;

namespace Content.Garvok.Sound;

/// <summary>
/// The voice clips under "Audio/Garvok/" + kind + "/" + sound name, made on demand: the first time a line is
/// spoken its babble is rendered from the line's text and kept for the rest of the process. A path that names
/// no line of the tables gives no clip.
/// </summary>
public static class GarvokVoice
{
    public const string Root = "Audio/Garvok/";

    private static readonly ConcurrentDictionary<string, AudioClip?> Clips = new(StringComparer.Ordinal);

    public static void Register(ResourceStore resources) => resources.RegisterResolver(Root, path => Resolve(path));

    public static AudioClip? Resolve(string path) => Clips.GetOrAdd(path, Build);

    private static AudioClip? Build(string path)
    {
        if (!path.StartsWith(Root, StringComparison.Ordinal)) return null;
        var rest = path[Root.Length..];
        int slash = rest.IndexOf('/');
        if (slash <= 0) return null;
        var (text, question) = Line(rest[..slash], rest[(slash + 1)..]);
        if (text == null) return null;
        var samples = Babble.Render(text, question || Babble.IsQuestion(text), Seed(path));
        return new AudioClip(path, samples, Babble.SampleRate);
    }

    /// <summary>The text of the line of that kind whose voice has that name, and whether it is a question.</summary>
    private static (string? text, bool question) Line(string kind, string sound)
    {
        cfg.Tables tables;
        try { tables = KedraUtils.Tables; }
        catch (cfg.TableLoadException) { return (null, false); }
        static bool Is(int id, string soundName, string wanted) =>
            (string.IsNullOrEmpty(soundName) ? id.ToString(System.Globalization.CultureInfo.InvariantCulture) : soundName) == wanted;
        switch (kind)
        {
            case "Normal": return (tables.GarvokSayNormal.DataList.Find(r => Is(r.Id, r.SoundName, sound))?.Content, false);
            case "Effect": return (tables.GarvokSayEffect.DataList.Find(r => Is(r.Id, r.SoundName, sound))?.Content, false);
            case "Select": return (tables.GarvokSaySelect.DataList.Find(r => Is(r.Id, r.SoundName, sound))?.Content, true);
            case "Option": return (tables.GarvokSayOption.DataList.Find(r => Is(r.Id, r.SoundName, sound))?.Content, false);
            default: return (null, false);
        }
    }

    // A stable hash of the path, so a line sounds the same in every run (string hashes change per process).
    private static uint Seed(string path)
    {
        uint h = 2166136261;
        foreach (char c in path) { h ^= c; h *= 16777619; }
        return h;
    }
}
