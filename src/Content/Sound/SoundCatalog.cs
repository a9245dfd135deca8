using Content.Sound.Sets;

namespace Content.Sound;

/// <summary>
/// Every sound the game synthesizes, by name. Sets add builders with a static
/// <c>Register(SoundCatalog)</c>; <see cref="BuildAll"/> renders them all at start-up.
/// A builder takes the sample rate and returns mono samples in [-1, 1]; it must be deterministic.
/// </summary>
public sealed class SoundCatalog
{
    public const int SampleRate = 44100;

    readonly List<(string name, Func<int, float[]> build, bool loops)> entries = new();
    readonly HashSet<string> names = new(StringComparer.Ordinal);

    public IEnumerable<string> Names => entries.Select(e => e.name);
    public int Count => entries.Count;

    public static SoundCatalog CreateDefault()
    {
        var catalog = new SoundCatalog();
        Effects.Register(catalog);
        Music.Register(catalog);
        Cues.Register(catalog);
        Plants.PlantContent.RegisterSounds(catalog);
        Zombies.ZombieContent.RegisterSounds(catalog);
        Cards.HandContent.RegisterSounds(catalog);
        Lawn.LawnSounds.Register(catalog);
        Garvok.Sound.GarvokSounds.Register(catalog);
        return catalog;
    }

    public void Add(string name, Func<int, float[]> build, bool loops = false)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        ArgumentNullException.ThrowIfNull(build);
        if (!names.Add(name)) throw new InvalidOperationException($"sound '{name}' is registered twice");
        entries.Add((name, build, loops));
    }

    public bool Contains(string name) => names.Contains(name);

    public SynthClip Build(string name, int sampleRate = SampleRate)
    {
        foreach (var e in entries)
            if (e.name == name) return Make(e, sampleRate);
        throw new KeyNotFoundException($"no sound named '{name}'");
    }

    /// <summary>Builds every clip, in parallel; the result does not depend on the order they finish in.</summary>
    public IReadOnlyDictionary<string, SynthClip> BuildAll(int sampleRate = SampleRate)
    {
        var clips = new SynthClip[entries.Count];
        try
        {
            Parallel.For(0, entries.Count, i => clips[i] = Make(entries[i], sampleRate));
        }
        catch (AggregateException e) when (e.InnerExceptions.Count == 1)
        {
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(e.InnerExceptions[0]);
        }
        return clips.ToDictionary(c => c.Name, StringComparer.Ordinal);
    }

    static SynthClip Make((string name, Func<int, float[]> build, bool loops) e, int sampleRate)
    {
        var samples = e.build(sampleRate);
        for (int i = 0; i < samples.Length; i++)
        {
            if (!float.IsFinite(samples[i]))
                throw new InvalidOperationException($"sound '{e.name}' produced a non-finite sample at {i}");
        }
        return new SynthClip(e.name, samples, sampleRate, e.loops);
    }
}
