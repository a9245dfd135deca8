using Content.Sound.Synth;

namespace Content.Plants;

/// <summary>The heavy sounds: the gourd's blast, the iron-cap's slam, the coconut's boings and the mower's flattening.</summary>
internal static class BlastVoices
{
    const float Peak = 0.9f;

    /// <summary>A round boom that drops away, a shove of air, and a crackle of sparks trailing off.</summary>
    public static float[] Boom(int rate)
    {
        var layers = new Layers()
            .Add(new Tone { Pitch = new Sweep(130f, 32f, 0.5f), Envelope = new Adsr(0.004f, 0.9f, 0f, 0.1f) })
            .Add(new Tone { Wave = Waveform.Triangle, Pitch = new Sweep(260f, 60f, 0.3f), Envelope = new Adsr(0.003f, 0.4f, 0f, 0.06f), Gain = 0.5f })
            .Add(new Tone { Wave = Waveform.Noise, Envelope = new Adsr(0.003f, 0.55f, 0f, 0.1f), LowPassHz = 700f, Gain = 1.1f, Seed = 61 });
        // crackle: tiny bright snaps scattered over the tail
        uint seed = 71;
        float at = 0.06f;
        for (int i = 0; i < 16; i++)
        {
            seed = seed * 1664525u + 1013904223u;
            at += 0.02f + (seed >> 24) / 255f * 0.05f;
            float gain = 0.55f * (1f - i / 18f);
            layers.Add(at, new Tone { Wave = Waveform.Noise, Envelope = new Adsr(0.0005f, 0.012f, 0f, 0.006f), BandPassHz = 2600f + (seed >> 20 & 0xFFF) % 2400, BandPassQ = 1.5f, Gain = gain, Seed = seed });
        }
        var samples = layers.Render(rate, Peak);
        Mixdown.SoftLimit(samples, 0.75f);
        return samples;
    }

    /// <summary>An iron cap landing: a deep thump with a short metal clang over it.</summary>
    public static float[] Slam(int rate) => new Layers()
        .Add(new Tone { Pitch = new Sweep(110f, 40f, 0.18f), Envelope = new Adsr(0.002f, 0.32f, 0f, 0.06f), Gain = 1.1f })
        .Add(new Tone { Wave = Waveform.Noise, Envelope = new Adsr(0.001f, 0.06f, 0f, 0.03f), LowPassHz = 1800f, Gain = 0.8f, Seed = 81 })
        .Add(new Tone { Wave = Waveform.Triangle, Pitch = Sweep.Steady(523f), Envelope = new Adsr(0.001f, 0.35f, 0f, 0.05f), Gain = 0.3f })
        .Add(new Tone { Pitch = Sweep.Steady(1347f), Envelope = new Adsr(0.001f, 0.22f, 0f, 0.04f), Gain = 0.16f })
        .Add(new Tone { Pitch = Sweep.Steady(2213f), Envelope = new Adsr(0.001f, 0.12f, 0f, 0.03f), Gain = 0.08f })
        .Render(rate, Peak);

    /// <summary>The coconut springing up: a wobbling rise.</summary>
    public static float[] BoingUp(int rate) => new Layers()
        .Add(new Tone { Pitch = new Sweep(200f, 640f, 0.2f), Envelope = new Adsr(0.005f, 0.22f, 0f, 0.04f), VibratoHz = 18f, VibratoDepth = 0.9f })
        .Add(new Tone { Wave = Waveform.Triangle, Pitch = new Sweep(400f, 1280f, 0.2f), Envelope = new Adsr(0.005f, 0.16f, 0f, 0.03f), VibratoHz = 18f, VibratoDepth = 0.9f, Gain = 0.25f })
        .Render(rate, Peak * 0.7f);

    /// <summary>The coconut coming down: a wobbling fall into a soft thud.</summary>
    public static float[] BoingDown(int rate) => new Layers()
        .Add(new Tone { Pitch = new Sweep(520f, 170f, 0.16f), Envelope = new Adsr(0.005f, 0.17f, 0f, 0.03f), VibratoHz = 18f, VibratoDepth = 0.8f, Gain = 0.7f })
        .Add(0.1f, new Tone { Pitch = new Sweep(120f, 48f, 0.12f), Envelope = new Adsr(0.002f, 0.2f, 0f, 0.04f), Gain = 1f })
        .Add(0.1f, new Tone { Wave = Waveform.Noise, Envelope = new Adsr(0.001f, 0.07f, 0f, 0.03f), LowPassHz = 1000f, Gain = 0.7f, Seed = 91 })
        .Render(rate, Peak * 0.8f);

    /// <summary>A mower running a zombie flat: a dull flattening thud with a rattle of blades.</summary>
    public static float[] Flatten(int rate) => new Layers()
        .Add(new Tone { Pitch = new Sweep(160f, 55f, 0.15f), Envelope = new Adsr(0.002f, 0.22f, 0f, 0.04f) })
        .Add(new Tone { Wave = Waveform.Noise, Envelope = new Adsr(0.002f, 0.12f, 0f, 0.04f), LowPassHz = 500f, Gain = 0.9f, Seed = 101 })
        .Add(0.03f, new Tone { Wave = Waveform.Square, Duty = 0.2f, Pitch = Sweep.Steady(55f), Envelope = new Adsr(0.005f, 0.15f, 0f, 0.03f), LowPassHz = 900f, HighPassHz = 40f, Gain = 0.3f })
        .Render(rate, Peak * 0.85f);
}
