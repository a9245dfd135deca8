using Content.Sound.Synth;

namespace Content.Sound.Sets;

/// <summary>The opening's cues: the three-beat call before the battle, and the air of a box sliding in.</summary>
public static class Cues
{
    public const string ReadySetGo = "Sfx/ReadySetGo";
    public const string PanelWhoosh = "Sfx/PanelWhoosh";

    /// <summary>When each of the three calls lands; the words on screen change at the same moments.</summary>
    public static readonly float[] CallTimes = [0f, 0.65f, 1.3f];

    public static void Register(SoundCatalog catalog)
    {
        catalog.Add(ReadySetGo, BuildReadySetGo);
        catalog.Add(PanelWhoosh, BuildWhoosh);
    }

    /// <summary>
    /// Three brassy stabs that climb, G, A, then a full C major with a cymbal; each has a drum under it and a
    /// short vowel on top, so it reads as a call. The third is the loudest and rings longest.
    /// </summary>
    static float[] BuildReadySetGo(int rate)
    {
        var layers = new Layers();
        Call(layers, CallTimes[0], "G4", ["G3", "D4", "G4"], gain: 0.5f, big: false);
        Call(layers, CallTimes[1], "A4", ["A3", "E4", "A4"], gain: 0.68f, big: false);
        Call(layers, CallTimes[2], "C5", ["C4", "E4", "G4", "C5"], gain: 1f, big: true);
        return layers.Render(rate, 0.85f);
    }

    static void Call(Layers layers, float at, string voice, string[] chord, float gain, bool big)
    {
        float gate = big ? 0.42f : 0.14f, release = big ? 0.5f : 0.16f;
        var brass = new Tone
        {
            Wave = Waveform.Saw, Envelope = new Adsr(0.006f, 0.1f, 0.55f, release), Gate = gate,
            LowPassHz = big ? 3200f : 2200f, HighPassHz = 70f, VibratoHz = 6f, VibratoDepth = big ? 0.1f : 0.04f,
        };
        foreach (var note in chord)
            layers.Add(at, brass.At(Notes.Hz(note)) with { Gain = 0.3f * gain });

        // a vowel sliding up into the note, like a shouted "hup"
        float hz = Notes.Hz(voice) / 2f;
        layers.Add(at, new Tone
        {
            Wave = Waveform.Saw, Pitch = new Sweep(hz * 0.84f, hz, 0.05f), Envelope = new Adsr(0.004f, 0.08f, 0.4f, 0.08f),
            Gate = big ? 0.25f : 0.09f, BandPassHz = 850f, BandPassQ = 2.2f, Gain = 0.9f * gain,
        });

        // the drum: a low thump that drops, brighter for the last call
        layers.Add(at, new Tone { Pitch = new Sweep(big ? 170f : 140f, 50f, 0.12f), Envelope = new Adsr(0.001f, 0.28f, 0f, 0.03f), Gain = 0.85f * gain });
        layers.Add(at, new Tone { Wave = Waveform.Noise, Envelope = new Adsr(0.001f, 0.05f, 0f, 0.02f), BandPassHz = 1800f, BandPassQ = 0.8f, Gain = 0.35f * gain, Seed = 71 });
        if (big)
            layers.Add(at, new Tone { Wave = Waveform.Noise, Envelope = new Adsr(0.002f, 0.9f, 0f, 0.25f), HighPassHz = 4500f, LowPassHz = 11000f, Gain = 0.3f, Seed = 73 });
    }

    /// <summary>
    /// A soft rush of air: noise through a band that sweeps up as the box arrives and falls back as it settles,
    /// swelling quickly and fading slowly.
    /// </summary>
    static float[] BuildWhoosh(int rate)
    {
        const float length = 0.42f, peakAt = 0.16f;
        int count = (int)(length * rate);
        var samples = new float[count];
        var noise = new Oscillator(Waveform.Noise, seed: 83);
        var soften = OnePole.LowPass(5000f, rate);
        float low = 0f, band = 0f;
        for (int i = 0; i < count; i++)
        {
            float t = i / (float)rate;
            // the band's centre: 350 Hz up to 1900 Hz at the peak, then down to 600 Hz
            float centre = t < peakAt
                ? 350f * MathF.Pow(1900f / 350f, t / peakAt)
                : 1900f * MathF.Pow(600f / 1900f, (t - peakAt) / (length - peakAt));
            float f = 2f * MathF.Sin(MathF.PI * centre / rate);
            float x = soften.Process(noise.Next(0, rate));
            // a state-variable band-pass, so the sweep moves without restarting the filter
            low += f * band;
            float high = x - low - 0.9f * band;
            band += f * high;
            float rise = MathF.Min(1f, t / peakAt), env = t < peakAt ? rise * rise * (3f - 2f * rise) : Fall((t - peakAt) / (length - peakAt));
            samples[i] = band * env;
        }
        Mixdown.Normalize(samples, 0.5f);
        Mixdown.Fade(samples, 32, 128);
        return samples;
    }

    static float Fall(float x) => x >= 1f ? 0f : (1f - x) * (1f - x) * (1f - x);
}
