using System.Collections.Concurrent;
using Garvok.Manager;
using Loam;

namespace Content.Garvok.Sound;

/// <summary>
/// The voice clips under "Audio/Garvok/" + kind + "/" + sound name, kept for the rest of the process. They are
/// rendered ahead on worker threads, every line of the level at its start and a queued line at once, so the frame
/// that speaks a line only picks its clip up; a clip not ready by then is rendered in that frame (or waited for,
/// when a worker is already at it). A path that names no line of the tables gives no clip.
/// </summary>
public static class GarvokVoice
{
    public const string Root = Game.ResourcePaths.VoiceRoot;

    private static readonly ConcurrentDictionary<string, Lazy<AudioClip?>> Clips = new(StringComparer.Ordinal);
    private static readonly BlockingCollection<Lazy<AudioClip?>> LaterQueue = new();
    private static readonly Lazy<Thread> LaterWorker = new(StartLaterWorker);

    /// <summary>Where a voice wanted soon is rendered: the thread pool; a test may hold it back.</summary>
    public static Action<Action> RunSoon { get; set; } = job => ThreadPool.UnsafeQueueUserWorkItem(_ => job(), null);

    public static void Register(ResourceStore resources)
    {
        resources.RegisterResolver(Root, path => Resolve(path));
        GarvokManager.voiceAhead = Ahead.Instance;
    }

    /// <summary>The clip of a path: the one rendered ahead, or rendered now on the calling thread.</summary>
    public static AudioClip? Resolve(string path)
    {
        var entry = Clips.GetOrAdd(path, p => new Lazy<AudioClip?>(() => Build(p)));
        try { return entry.Value; }
        catch (Exception)
        {
            // a render ahead that failed: render it here instead, as if nothing had been tried
            Clips.TryUpdate(path, new Lazy<AudioClip?>(() => Build(path)), entry);
            return Clips[path].Value;
        }
    }

    /// <summary>True once the path's clip (or its absence) is known: loading it costs no rendering.</summary>
    public static bool IsReady(string path) => Clips.TryGetValue(path, out var entry) && entry.IsValueCreated;

    /// <summary>Drops a kept clip, so the next load or render ahead makes it again: for tests and the bench.</summary>
    public static void Forget(string path) => Clips.TryRemove(path, out _);

    private sealed class Ahead : IGarvokVoiceAhead
    {
        public static readonly Ahead Instance = new();

        public void Soon(string path)
        {
            if (Want(path) is { } entry) RunSoon(() => Run(entry));
        }

        public void Later(IReadOnlyList<string> paths)
        {
            foreach (var path in paths)
                if (Want(path) is { } entry)
                {
                    _ = LaterWorker.Value;
                    LaterQueue.Add(entry);
                }
        }
    }

    /// <summary>
    /// The path's entry when it still has to be rendered, else null. The line's text is read from the tables here,
    /// on the game's thread; the worker only sings it.
    /// </summary>
    private static Lazy<AudioClip?>? Want(string path)
    {
        if (Clips.TryGetValue(path, out var known)) return known.IsValueCreated ? null : known;
        var (text, question) = Parse(path);
        if (text == null) return null; // nothing to sing: its load finds that out in no time
        var entry = Clips.GetOrAdd(path, new Lazy<AudioClip?>(() => Sing(path, text, question)));
        return entry.IsValueCreated ? null : entry;
    }

    private static void Run(Lazy<AudioClip?> entry)
    {
        // a failure stays in the entry, for the speaking frame to render it itself
        try { _ = entry.Value; }
        catch (Exception) { }
    }

    private static Thread StartLaterWorker()
    {
        var thread = new Thread(() =>
        {
            foreach (var entry in LaterQueue.GetConsumingEnumerable()) Run(entry);
        })
        { IsBackground = true, Priority = ThreadPriority.BelowNormal, Name = "Garvok voices ahead" };
        thread.Start();
        return thread;
    }

    private static AudioClip? Build(string path)
    {
        var (text, question) = Parse(path);
        return text == null ? null : Sing(path, text, question);
    }

    // Pure: the same path, text and kind give the same samples on any thread.
    private static AudioClip Sing(string path, string text, bool question)
    {
        var samples = Babble.Render(text, question || Babble.IsQuestion(text), Seed(path));
        return new AudioClip(path, samples, Babble.SampleRate);
    }

    private static (string? text, bool question) Parse(string path)
    {
        if (!path.StartsWith(Root, StringComparison.Ordinal)) return (null, false);
        var rest = path[Root.Length..];
        int slash = rest.IndexOf('/');
        if (slash <= 0) return (null, false);
        return Line(rest[..slash], rest[(slash + 1)..]);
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
