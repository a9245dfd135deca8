using Content.Sound;
using Content.Sound.Synth;

namespace Content.Zombies.Sound;

/// <summary>The announcements: a horn that rises for a big wave and a deep gong for the last one.</summary>
public static class WaveSounds
{
    /// <summary>Clip names; the game loads them as "Audio/" + name (<see cref="Content.Sounds"/>).</summary>
    public const string BigWave = "Sfx/BigWave";
    public const string LastWave = "Sfx/LastWave";

    public static void Register(SoundCatalog catalog)
    {
        catalog.Add(BigWave, BuildHorn);
        catalog.Add(LastWave, BuildGong);
    }

    /// <summary>A brassy horn call: a short low note, then a long one swelling up a fourth, with its fifth above.</summary>
    static float[] BuildHorn(int rate)
    {
        var brass = new Tone
        {
            Wave = Waveform.Saw, VibratoHz = 5.5f, VibratoDepth = 0.12f,
            Envelope = new Adsr(0.06f, 0.2f, 0.8f, 0.35f), LowPassHz = 1500f, HighPassHz = 60f,
        };
        float d3 = Notes.Hz("D3"), g3 = Notes.Hz("G3"), a3 = Notes.Hz("A3"), d4 = Notes.Hz("D4");
        return new Layers()
            .Add(0f, brass with { Pitch = Sweep.Steady(d3), Gate = 0.22f })
            .Add(0f, brass with { Pitch = Sweep.Steady(a3), Gate = 0.22f, Gain = 0.5f })
            .Add(0.32f, brass with { Pitch = new Sweep(d3, g3, 0.35f), Gate = 1.0f, Envelope = new Adsr(0.12f, 0.3f, 0.85f, 0.45f) })
            .Add(0.32f, brass with { Pitch = new Sweep(a3, d4, 0.35f), Gate = 1.0f, Gain = 0.5f, Envelope = new Adsr(0.12f, 0.3f, 0.85f, 0.45f) })
            .Add(0.32f, new Tone { Wave = Waveform.Sine, Pitch = new Sweep(d3 / 2f, g3 / 2f, 0.35f), Envelope = new Adsr(0.1f, 0.3f, 0.7f, 0.4f), Gate = 1f, Gain = 0.45f })
            .Render(rate, 0.8f);
    }

    /// <summary>A struck gong: a soft mallet thud and slowly beating, inharmonic partials that ring for seconds.</summary>
    static float[] BuildGong(int rate)
    {
        const float f = 98f;
        var layers = new Layers()
            .Add(new Tone { Wave = Waveform.Noise, Envelope = new Adsr(0.002f, 0.09f, 0f, 0.05f), LowPassHz = 700f, Gain = 0.6f, Seed = 3 })
            .Add(new Tone { Pitch = new Sweep(f * 1.1f, f, 0.3f), Envelope = new Adsr(0.004f, 2.6f, 0f, 0.2f), Gain = 0.9f });
        var partials = new (float ratio, float gain, float decay)[]
        {
            (1.49f, 0.55f, 2.4f), (2.07f, 0.5f, 2.0f), (2.62f, 0.35f, 1.6f), (3.31f, 0.28f, 1.2f), (4.18f, 0.18f, 0.9f), (5.4f, 0.1f, 0.6f),
        };
        foreach (var (ratio, gain, decay) in partials)
        {
            // a pair a hair apart beats, the slow shimmer of a big gong
            layers.Add(new Tone { Pitch = Sweep.Steady(f * ratio), Envelope = new Adsr(0.01f, decay, 0f, 0.2f), Gain = gain * 0.5f });
            layers.Add(new Tone { Pitch = Sweep.Steady(f * ratio * 1.004f), Envelope = new Adsr(0.02f, decay * 0.9f, 0f, 0.2f), Gain = gain * 0.4f });
        }
        return layers.Render(rate, 0.85f);
    }
}
