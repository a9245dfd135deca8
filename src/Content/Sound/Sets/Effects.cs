using Content.Sound.Synth;

namespace Content.Sound.Sets;

/// <summary>Short, soft-edged cartoon effects. Each is a few layered voices brought to one peak level.</summary>
public static class Effects
{
    public const string Pop = "Sfx/Pop";
    public const string Thud = "Sfx/Thud";
    public const string Chime = "Sfx/Chime";
    public const string Buzz = "Sfx/Buzz";

    const float Peak = 0.85f;

    public static void Register(SoundCatalog catalog)
    {
        catalog.Add(Pop, BuildPop);
        catalog.Add(Thud, BuildThud);
        catalog.Add(Chime, BuildChime);
        catalog.Add(Buzz, BuildBuzz);
    }

    /// <summary>A berry leaving the pitcher: a round blip that drops in pitch, with a tiny airy puff.</summary>
    static float[] BuildPop(int rate) => new Layers()
        .Add(new Tone
        {
            Pitch = new Sweep(1150f, 320f, 0.05f),
            Envelope = new Adsr(0.0015f, 0.07f, 0f, 0.02f),
            LowPassHz = 3500f,
        })
        .Add(new Tone
        {
            Wave = Waveform.Noise,
            Envelope = new Adsr(0.001f, 0.018f, 0f, 0.01f),
            BandPassHz = 1800f, BandPassQ = 0.8f, LowPassHz = 4000f, Gain = 0.5f, Seed = 11,
        })
        .Render(rate, Peak);

    /// <summary>A seed pressed into soil: a low woody knock with a short hollow ring.</summary>
    static float[] BuildThud(int rate) => new Layers()
        .Add(new Tone
        {
            Pitch = new Sweep(190f, 70f, 0.09f),
            Envelope = new Adsr(0.002f, 0.16f, 0f, 0.04f),
        })
        .Add(new Tone
        {
            Wave = Waveform.Triangle,
            Pitch = new Sweep(420f, 330f, 0.05f),
            Envelope = new Adsr(0.001f, 0.07f, 0f, 0.02f),
            Gain = 0.45f,
            LowPassHz = 1600f,
        })
        .Add(new Tone
        {
            Wave = Waveform.Noise,
            Envelope = new Adsr(0.001f, 0.035f, 0f, 0.015f),
            BandPassHz = 650f, BandPassQ = 2.5f, LowPassHz = 2500f, Gain = 0.9f, Seed = 23,
        })
        .Render(rate, Peak);

    /// <summary>Sun collected: two bright bell notes a fifth apart, the second a beat later.</summary>
    static float[] BuildChime(int rate)
    {
        var bell = new Tone
        {
            Envelope = new Adsr(0.003f, 0.55f, 0f, 0.08f),
            VibratoHz = 5.5f, VibratoDepth = 0.04f,
        };
        var layers = new Layers();
        foreach (var (at, note) in new[] { (0f, "E6"), (0.085f, "B6") })
        {
            float hz = Notes.Hz(note);
            layers.Add(at, bell.At(hz));
            layers.Add(at, bell.At(hz * 2f) with { Gain = 0.22f, Envelope = new Adsr(0.002f, 0.25f, 0f, 0.05f) });
            layers.Add(at, bell.At(hz * 3f) with { Gain = 0.08f, Envelope = new Adsr(0.001f, 0.12f, 0f, 0.03f) });
        }
        return layers.Render(rate, Peak * 0.9f);
    }

    /// <summary>Not available: a low, slightly sour, rounded buzz.</summary>
    static float[] BuildBuzz(int rate)
    {
        var reed = new Tone
        {
            Wave = Waveform.Square,
            Duty = 0.35f,
            Envelope = new Adsr(0.012f, 0.05f, 0.75f, 0.07f),
            Gate = 0.2f,
            LowPassHz = 850f,
            HighPassHz = 45f, // an uneven pulse carries a DC offset that would thump at the ends
        };
        return new Layers()
            .Add(reed.At(98f))
            .Add(reed.At(103.8f) with { Gain = 0.7f, Duty = 0.5f })
            .Add(reed.At(49f) with { Wave = Waveform.Sine, Gain = 0.5f, LowPassHz = 0f })
            .Render(rate, Peak * 0.9f);
    }
}
