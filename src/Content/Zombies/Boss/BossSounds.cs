using Content.Sound;
using Content.Sound.Synth;

namespace Content.Zombies.Boss;

/// <summary>
/// The harvest king's sounds: the swish and chop of the scythe, a grunt and whoosh as it leaps, the heavy landing,
/// the creak and growl of the wind-up, the cracked harvest bell that tolls each summons, and its long fall.
/// </summary>
public static class BossSounds
{
    public const string Slash = "Sfx/BossSlash";
    public const string Leap = "Sfx/BossLeap";
    public const string Land = "Sfx/BossLand";
    public const string Windup = "Sfx/BossWindup";
    public const string Toll = "Sfx/BossToll";
    public const string Fall = "Sfx/BossFall";

    const float Peak = 0.85f;

    public static void Register(SoundCatalog catalog)
    {
        catalog.Add(Slash, BuildSlash);
        catalog.Add(Leap, BuildLeap);
        catalog.Add(Land, BuildLand);
        catalog.Add(Windup, BuildWindup);
        catalog.Add(Toll, BuildToll);
        catalog.Add(Fall, BuildFall);
    }

    /// <summary>Air cut by a long blade, then the bite of steel into something green.</summary>
    static float[] BuildSlash(int rate) => new Layers()
        .Add(new Tone { Wave = Waveform.Noise, Envelope = new Adsr(0.06f, 0.1f, 0f, 0.03f), BandPassHz = 2400f, BandPassQ = 0.9f, Gain = 0.6f, Seed = 83 })
        .Add(0.03f, new Tone { Wave = Waveform.Noise, Envelope = new Adsr(0.04f, 0.08f, 0f, 0.02f), BandPassHz = 4200f, BandPassQ = 1.4f, Gain = 0.4f, Seed = 89 })
        .Add(0.13f, new Tone { Pitch = new Sweep(300f, 90f, 0.08f), Envelope = new Adsr(0.001f, 0.12f, 0f, 0.03f), Gain = 0.9f })
        .Add(0.13f, new Tone { Wave = Waveform.Noise, Envelope = new Adsr(0.001f, 0.05f, 0f, 0.02f), BandPassHz = 1100f, BandPassQ = 1.5f, Gain = 0.8f, Seed = 97 })
        .Add(0.13f, new Tone { Pitch = Sweep.Steady(2350f), Envelope = new Adsr(0.001f, 0.18f, 0f, 0.03f), Gain = 0.12f })
        .Render(rate, Peak);

    /// <summary>A deep effort grunt and a rising rush of air.</summary>
    static float[] BuildLeap(int rate) => new Layers()
        .Add(new Tone
        {
            Wave = Waveform.Saw, Pitch = new Sweep(92f, 128f, 0.16f), VibratoHz = 9f, VibratoDepth = 0.5f,
            Envelope = new Adsr(0.015f, 0.1f, 0.5f, 0.08f), Gate = 0.12f, LowPassHz = 700f, Gain = 0.8f,
        })
        .Add(0.05f, new Tone { Wave = Waveform.Noise, Pitch = Sweep.Steady(1f), Envelope = new Adsr(0.12f, 0.18f, 0f, 0.06f), BandPassHz = 900f, BandPassQ = 0.6f, Gain = 0.7f, Seed = 101 })
        .Add(0.12f, new Tone { Wave = Waveform.Noise, Envelope = new Adsr(0.1f, 0.12f, 0f, 0.05f), BandPassHz = 1800f, BandPassQ = 0.8f, Gain = 0.4f, Seed = 103 })
        .Render(rate, Peak * 0.85f);

    /// <summary>The ground takes the weight: a low boom, dirt spraying, the clank of the suit settling.</summary>
    static float[] BuildLand(int rate) => new Layers()
        .Add(new Tone { Pitch = new Sweep(110f, 36f, 0.22f), Envelope = new Adsr(0.002f, 0.36f, 0f, 0.06f), Gain = 1f })
        .Add(new Tone { Wave = Waveform.Noise, Envelope = new Adsr(0.001f, 0.2f, 0f, 0.08f), LowPassHz = 520f, Gain = 1f, Seed = 107 })
        .Add(0.02f, new Tone { Wave = Waveform.Noise, Envelope = new Adsr(0.004f, 0.14f, 0f, 0.05f), BandPassHz = 2600f, BandPassQ = 0.8f, Gain = 0.25f, Seed = 109 })
        .Add(0.09f, new Tone { Pitch = Sweep.Steady(640f), Envelope = new Adsr(0.001f, 0.14f, 0f, 0.03f), Gain = 0.15f })
        .Add(0.09f, new Tone { Pitch = Sweep.Steady(1010f), Envelope = new Adsr(0.001f, 0.1f, 0f, 0.03f), Gain = 0.1f })
        .Render(rate, Peak);

    /// <summary>A ratchet cranked back click by click under a growl that climbs.</summary>
    static float[] BuildWindup(int rate)
    {
        var layers = new Layers()
            .Add(new Tone
            {
                Wave = Waveform.Saw, Pitch = new Sweep(70f, 105f, 1.0f), VibratoHz = 13f, VibratoDepth = 0.7f,
                Envelope = new Adsr(0.15f, 0.3f, 0.7f, 0.25f), Gate = 0.95f, LowPassHz = 520f, HighPassHz = 40f, Gain = 0.75f,
            });
        for (int i = 0; i < 8; i++)
        {
            float at = 0.08f + i * 0.11f;
            layers.Add(at, new Tone { Wave = Waveform.Noise, Envelope = new Adsr(0.0008f, 0.014f, 0f, 0.008f), BandPassHz = 3100f + i * 120f, BandPassQ = 2.5f, Gain = 0.6f, Seed = (uint)(113 + i) });
            layers.Add(at, new Tone { Pitch = Sweep.Steady(1500f + i * 60f), Envelope = new Adsr(0.0008f, 0.02f, 0f, 0.01f), Gain = 0.18f });
        }
        return layers.Render(rate, Peak * 0.85f);
    }

    /// <summary>A cracked farm bell, struck once: a dull clank and a sour, wavering ring.</summary>
    static float[] BuildToll(int rate)
    {
        const float f = 196f;
        var layers = new Layers()
            .Add(new Tone { Wave = Waveform.Noise, Envelope = new Adsr(0.001f, 0.03f, 0f, 0.02f), BandPassHz = 1400f, BandPassQ = 1.2f, Gain = 0.7f, Seed = 127 });
        var partials = new (float ratio, float gain, float decay)[] { (1f, 1f, 1.6f), (1.19f, 0.55f, 1.2f), (2.02f, 0.45f, 0.9f), (2.63f, 0.3f, 0.6f), (3.9f, 0.18f, 0.35f) };
        foreach (var (ratio, gain, decay) in partials)
        {
            layers.Add(new Tone { Pitch = Sweep.Steady(f * ratio), Envelope = new Adsr(0.002f, decay, 0f, 0.1f), Gain = gain * 0.5f });
            // the crack: a partner a little off, beating sourly against it
            layers.Add(new Tone { Pitch = Sweep.Steady(f * ratio * 1.013f), Envelope = new Adsr(0.002f, decay * 0.8f, 0f, 0.1f), Gain = gain * 0.35f });
        }
        return layers.Render(rate, Peak * 0.8f);
    }

    /// <summary>A long, failing bellow that sinks into the crash of iron and straw hitting the lawn.</summary>
    static float[] BuildFall(int rate)
    {
        var voice = new Tone
        {
            Wave = Waveform.Saw, Pitch = new Sweep(96f, 48f, 1.0f), VibratoHz = 4.5f, VibratoDepth = 0.5f,
            Envelope = new Adsr(0.06f, 0.3f, 0.7f, 0.3f), Gate = 0.8f, LowPassHz = 560f, HighPassHz = 30f, Gain = 0.8f,
        };
        return new Layers()
            .Add(voice)
            .Add(voice with { Pitch = new Sweep(144f, 70f, 1.0f), BandPassHz = 430f, BandPassQ = 2.5f, Gain = 0.8f })
            .Add(1.0f, new Tone { Pitch = new Sweep(90f, 30f, 0.3f), Envelope = new Adsr(0.002f, 0.45f, 0f, 0.08f), Gain = 1f })
            .Add(1.0f, new Tone { Wave = Waveform.Noise, Envelope = new Adsr(0.001f, 0.25f, 0f, 0.1f), LowPassHz = 900f, Gain = 1f, Seed = 131 })
            .Add(1.03f, new Tone { Pitch = Sweep.Steady(520f), Envelope = new Adsr(0.001f, 0.3f, 0f, 0.05f), Gain = 0.14f })
            .Add(1.05f, new Tone { Pitch = Sweep.Steady(830f), Envelope = new Adsr(0.001f, 0.2f, 0f, 0.05f), Gain = 0.1f })
            .Render(rate, Peak);
    }
}
