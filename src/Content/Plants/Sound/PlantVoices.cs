using Content.Sound.Synth;

namespace Content.Plants;

/// <summary>The plants' small sounds: shots, sun, hits on zombies, the leapers' cries and a plant's last sigh.</summary>
internal static class PlantVoices
{
    const float Peak = 0.85f;

    /// <summary>A sun swelling out of the lantern: a soft rising glide with a sprinkle of bell notes.</summary>
    public static float[] SunSprout(int rate)
    {
        var layers = new Layers()
            .Add(new Tone { Pitch = new Sweep(520f, 880f, 0.3f), Envelope = new Adsr(0.06f, 0.32f, 0f, 0.08f), VibratoHz = 6f, VibratoDepth = 0.15f, Gain = 0.6f })
            .Add(new Tone { Wave = Waveform.Triangle, Pitch = new Sweep(260f, 440f, 0.3f), Envelope = new Adsr(0.05f, 0.3f, 0f, 0.08f), Gain = 0.35f, LowPassHz = 2000f });
        var bell = new Tone { Envelope = new Adsr(0.002f, 0.22f, 0f, 0.05f), Gain = 0.3f };
        foreach (var (at, note) in new[] { (0.12f, "A5"), (0.19f, "C#6"), (0.26f, "E6") })
            layers.Add(at, bell.At(Notes.Hz(note)));
        return layers.Render(rate, Peak * 0.75f);
    }

    /// <summary>Ten berries in a second: quick round blips, each a little different.</summary>
    public static float[] PopBurst(int rate)
    {
        var layers = new Layers();
        for (int i = 0; i < 10; i++)
        {
            float hz = 1050f + (i % 3) * 90f;
            layers.Add(i * 0.1f, new Tone { Pitch = new Sweep(hz, 320f, 0.045f), Envelope = new Adsr(0.0015f, 0.06f, 0f, 0.02f), LowPassHz = 3500f, Gain = i == 0 ? 1f : 0.8f });
            layers.Add(i * 0.1f, new Tone { Wave = Waveform.Noise, Envelope = new Adsr(0.001f, 0.016f, 0f, 0.01f), BandPassHz = 1800f, BandPassQ = 0.8f, Gain = 0.4f, Seed = (uint)(11 + i) });
        }
        return layers.Render(rate, Peak * 0.85f);
    }

    /// <summary>A leafy whip through the air: a rising breath of noise and a thin upward flick.</summary>
    public static float[] Thwip(int rate) => ThwipLayers(new Layers(), 0f, 1f).Render(rate, Peak * 0.8f);

    static Layers ThwipLayers(Layers layers, float at, float gain)
    {
        layers.Add(at, new Tone { Wave = Waveform.Noise, Envelope = new Adsr(0.012f, 0.09f, 0f, 0.02f), BandPassHz = 2600f, BandPassQ = 1.6f, Gain = 0.9f * gain, Seed = 5 });
        layers.Add(at, new Tone { Pitch = new Sweep(700f, 1900f, 0.07f), Envelope = new Adsr(0.004f, 0.07f, 0f, 0.02f), Gain = 0.45f * gain, LowPassHz = 4000f });
        return layers;
    }

    /// <summary>The cone winding up with a whirr, then a fan of thwips, and the second fan a moment later.</summary>
    public static float[] ConeVolley(int rate)
    {
        var layers = new Layers()
            .Add(new Tone { Wave = Waveform.Saw, Pitch = new Sweep(90f, 260f, 0.3f), Envelope = new Adsr(0.08f, 0.25f, 0f, 0.05f), LowPassHz = 900f, VibratoHz = 22f, VibratoDepth = 0.6f, Gain = 0.35f })
            .Add(new Tone { Wave = Waveform.Noise, Envelope = new Adsr(0.1f, 0.22f, 0f, 0.04f), BandPassHz = 900f, BandPassQ = 1.2f, Gain = 0.4f, Seed = 9 });
        foreach (float volley in new[] { 0.3f, 1.9f })
            for (int i = 0; i < 3; i++) ThwipLayers(layers, volley + i * 0.035f, i == 0 ? 1f : 0.6f);
        return layers.Render(rate, Peak * 0.8f);
    }

    /// <summary>A berry bursting on a zombie: a short wet squelch.</summary>
    public static float[] BerrySplat(int rate) => new Layers()
        .Add(new Tone { Wave = Waveform.Noise, Envelope = new Adsr(0.002f, 0.07f, 0f, 0.03f), LowPassHz = 1400f, HighPassHz = 180f, Gain = 0.9f, Seed = 31 })
        .Add(new Tone { Pitch = new Sweep(420f, 150f, 0.06f), Envelope = new Adsr(0.002f, 0.07f, 0f, 0.02f), Gain = 0.6f })
        .Add(0.02f, new Tone { Wave = Waveform.Noise, Envelope = new Adsr(0.002f, 0.04f, 0f, 0.02f), BandPassHz = 2400f, BandPassQ = 2f, Gain = 0.35f, Seed = 32 })
        .Render(rate, Peak * 0.8f);

    /// <summary>A firefly seed striking: a tiny bright zap with a glittering tail.</summary>
    public static float[] SeedZap(int rate) => new Layers()
        .Add(new Tone { Wave = Waveform.Triangle, Pitch = new Sweep(1700f, 2700f, 0.05f), Envelope = new Adsr(0.002f, 0.08f, 0f, 0.03f), Gain = 0.7f })
        .Add(0.03f, new Tone { Pitch = Sweep.Steady(3300f), Envelope = new Adsr(0.002f, 0.12f, 0f, 0.03f), VibratoHz = 30f, VibratoDepth = 0.3f, Gain = 0.25f })
        .Add(new Tone { Wave = Waveform.Noise, Envelope = new Adsr(0.001f, 0.02f, 0f, 0.01f), BandPassHz = 5000f, Gain = 0.3f, Seed = 41 })
        .Render(rate, Peak * 0.7f);

    /// <summary>The iron-cap spotting a zombie: a gruff little "hup!".</summary>
    public static float[] Hup(int rate) => new Layers()
        .Add(new Tone { Wave = Waveform.Saw, Pitch = new Sweep(170f, 250f, 0.09f), Envelope = new Adsr(0.01f, 0.14f, 0f, 0.03f), LowPassHz = 1100f, BandPassHz = 700f, BandPassQ = 0.9f })
        .Add(new Tone { Wave = Waveform.Square, Duty = 0.3f, Pitch = new Sweep(340f, 500f, 0.09f), Envelope = new Adsr(0.01f, 0.1f, 0f, 0.03f), LowPassHz = 1500f, HighPassHz = 60f, Gain = 0.3f })
        .Render(rate, Peak * 0.8f);

    /// <summary>The coconut winding itself up: a springy giggle that climbs.</summary>
    public static float[] Coil(int rate) => new Layers()
        .Add(new Tone { Pitch = new Sweep(280f, 560f, 0.3f), Envelope = new Adsr(0.01f, 0.3f, 0f, 0.05f), VibratoHz = 13f, VibratoDepth = 1.2f })
        .Add(new Tone { Wave = Waveform.Triangle, Pitch = new Sweep(560f, 1120f, 0.3f), Envelope = new Adsr(0.01f, 0.26f, 0f, 0.05f), VibratoHz = 13f, VibratoDepth = 1.2f, Gain = 0.3f })
        .Render(rate, Peak * 0.75f);

    /// <summary>A plant giving up: a drooping sigh and a soft crumple of leaves.</summary>
    public static float[] PlantDeath(int rate) => new Layers()
        .Add(new Tone { Pitch = new Sweep(620f, 190f, 0.45f), Envelope = new Adsr(0.02f, 0.48f, 0f, 0.08f), VibratoHz = 7f, VibratoDepth = 0.35f, Gain = 0.55f })
        .Add(new Tone { Wave = Waveform.Triangle, Pitch = new Sweep(310f, 95f, 0.45f), Envelope = new Adsr(0.02f, 0.45f, 0f, 0.08f), Gain = 0.35f, LowPassHz = 1200f })
        .Add(0.05f, new Tone { Wave = Waveform.Noise, Envelope = new Adsr(0.02f, 0.25f, 0f, 0.06f), BandPassHz = 1500f, BandPassQ = 0.7f, Gain = 0.35f, Seed = 51 })
        .Render(rate, Peak * 0.75f);
}
