using Content.Sound;
using Content.Sound.Synth;

namespace Content.Lawn;

/// <summary>The lawn's own sounds: a mower coughing into life, and the sting when a zombie reaches the house.</summary>
public static class LawnSounds
{
    /// <summary>Clip names; the game loads them as "Audio/" + name.</summary>
    public const string MowerStart = "Sfx/MowerStart";
    public const string DefeatSting = "Sfx/DefeatSting";

    public static string Audio(string name) => "Audio/" + name;

    public static void Register(SoundCatalog catalog)
    {
        catalog.Add(MowerStart, BuildMowerStart);
        catalog.Add(DefeatSting, BuildDefeatSting);
    }

    /// <summary>
    /// A pull on the cord, a few lazy coughs of a small engine, then the putts come faster until it rattles along.
    /// </summary>
    static float[] BuildMowerStart(int rate)
    {
        var layers = new Layers()
            // the cord: a rising zip with a papery rasp
            .Add(new Tone { Wave = Waveform.Square, Duty = 0.3f, Pitch = new Sweep(140f, 700f, 0.16f), Envelope = new Adsr(0.01f, 0.15f, 0f, 0.03f), LowPassHz = 1600f, HighPassHz = 60f, Gain = 0.25f })
            .Add(new Tone { Wave = Waveform.Noise, Envelope = new Adsr(0.01f, 0.14f, 0f, 0.03f), BandPassHz = 2200f, BandPassQ = 0.9f, Gain = 0.35f, Seed = 5 });
        // the coughs spaced out, then an ever quicker run of putts: the engine catching
        var times = new List<float> { 0.26f, 0.47f, 0.6f, 0.74f };
        float at = 0.84f, gap = 0.09f;
        uint seed = 17;
        while (at < 1.45f)
        {
            seed = seed * 1664525u + 1013904223u;
            times.Add(at);
            at += gap * (0.85f + (seed >> 24) / 255f * 0.3f);
            gap = MathF.Max(0.042f, gap * 0.88f);
        }
        for (int i = 0; i < times.Count; i++)
        {
            float t = times[i];
            // the last putts fade as the mower drives off
            float gain = t < 1.2f ? 1f : 1f - (t - 1.2f) / 0.35f;
            if (gain <= 0.05f) break;
            AddPutt(layers, t, gain, (uint)(31 + i * 7), i < 4);
        }
        var samples = layers.Render(rate, 0.85f);
        Mixdown.SoftLimit(samples, 0.7f);
        return samples;
    }

    // One firing of the little engine: a low thump, a buzzing exhaust and a puff; a cough is rounder and longer.
    static void AddPutt(Layers layers, float at, float gain, uint seed, bool cough)
    {
        float length = cough ? 0.09f : 0.05f;
        layers.Add(at, new Tone { Pitch = new Sweep(cough ? 120f : 100f, 48f, length), Envelope = new Adsr(0.002f, length, 0f, 0.02f), Gain = 0.9f * gain });
        layers.Add(at, new Tone
        {
            Wave = Waveform.Square, Duty = 0.28f, Pitch = new Sweep(72f, 58f, length),
            Envelope = new Adsr(0.002f, length * 0.9f, 0f, 0.015f), LowPassHz = 750f, HighPassHz = 40f, Gain = 0.45f * gain,
        });
        layers.Add(at, new Tone { Wave = Waveform.Noise, Envelope = new Adsr(0.001f, length * 0.6f, 0f, 0.01f), LowPassHz = 1400f, Gain = 0.5f * gain, Seed = seed });
    }

    /// <summary>
    /// A tense stab, a bass line that walks down step by step, and a dark low chord that swells and dies away.
    /// </summary>
    static float[] BuildDefeatSting(int rate)
    {
        var stab = new Tone
        {
            Wave = Waveform.Saw, Envelope = new Adsr(0.01f, 0.25f, 0.25f, 0.2f), Gate = 0.22f,
            LowPassHz = 2200f, HighPassHz = 70f, VibratoHz = 6f, VibratoDepth = 0.08f,
        };
        var pluck = new Tone { Wave = Waveform.Triangle, Envelope = new Adsr(0.004f, 0.45f, 0f, 0.08f), LowPassHz = 900f };
        var organ = new Tone
        {
            Wave = Waveform.Saw, Envelope = new Adsr(0.35f, 0.4f, 0.7f, 1.1f), Gate = 1.1f,
            LowPassHz = 700f, HighPassHz = 45f, VibratoHz = 4.5f, VibratoDepth = 0.1f,
        };
        var layers = new Layers()
            .Add(new Tone { Pitch = new Sweep(90f, 38f, 0.3f), Envelope = new Adsr(0.003f, 0.5f, 0f, 0.1f), Gain = 0.9f })
            .Add(new Tone { Wave = Waveform.Noise, Envelope = new Adsr(0.002f, 0.12f, 0f, 0.05f), LowPassHz = 900f, Gain = 0.5f, Seed = 9 });
        foreach (var note in new[] { "D4", "F4", "G#4" })
            layers.Add(stab.At(Notes.Hz(note)) with { Gain = 0.45f });
        float at = 0.42f;
        foreach (var note in new[] { "D3", "C3", "A#2", "A2" })
        {
            float hz = Notes.Hz(note);
            layers.Add(at, pluck.At(hz));
            layers.Add(at, pluck.At(hz * 2f) with { Gain = 0.3f });
            at += 0.3f;
        }
        at -= 0.3f;
        foreach (var (note, gain) in new[] { ("A2", 0.6f), ("E3", 0.4f), ("C4", 0.3f), ("D#4", 0.16f) })
            layers.Add(at, organ.At(Notes.Hz(note)) with { Gain = gain });
        layers.Add(at, new Tone { Pitch = Sweep.Steady(Notes.Hz("A1")), Envelope = new Adsr(0.2f, 0.6f, 0.6f, 1.1f), Gate = 1.1f, Gain = 0.5f });
        return layers.Render(rate, 0.8f);
    }
}
