using Content.Sound;
using Content.Sound.Synth;

namespace Content.Zombies.Sound;

/// <summary>
/// The zombies' sounds: a wet crunchy bite, a soft body hit, a tinny clank and a heavy iron clang for hits on
/// equipment, the clatter of equipment knocked off, the pop of a head, a groan ending in a thump, and the
/// look-out's startled squeak.
/// </summary>
public static class ZombieSounds
{
    public const string Chomp = "Sfx/ZombieChomp";
    public const string Hit = "Sfx/ZombieHit";
    public const string Clank = "Sfx/ZombieClank";
    public const string Clang = "Sfx/ZombieClang";
    public const string EquipmentOff = "Sfx/ZombieEquipmentOff";
    public const string HeadPop = "Sfx/ZombieHeadPop";
    public const string Groan = "Sfx/ZombieGroan";
    public const string Squeak = "Sfx/ZombieSqueak";

    const float Peak = 0.85f;

    public static void Register(SoundCatalog catalog)
    {
        catalog.Add(Chomp, BuildChomp);
        catalog.Add(Hit, BuildHit);
        catalog.Add(Clank, rate => Metal(rate, 1.0f, 0.32f).Render(rate, Peak * 0.8f));
        catalog.Add(Clang, rate => Metal(rate, 0.55f, 0.6f).Render(rate, Peak * 0.85f));
        catalog.Add(EquipmentOff, BuildEquipmentOff);
        catalog.Add(HeadPop, BuildHeadPop);
        catalog.Add(Groan, BuildGroan);
        catalog.Add(Squeak, BuildSqueak);
    }

    /// <summary>Teeth clack, a crunch, a wet squelch under it and a second smaller crunch as it tears.</summary>
    static float[] BuildChomp(int rate)
    {
        var crunch = new Tone
        {
            Wave = Waveform.Noise, Envelope = new Adsr(0.002f, 0.06f, 0f, 0.03f),
            BandPassHz = 950f, BandPassQ = 1.2f, LowPassHz = 4200f, Seed = 31,
        };
        return new Layers()
            .Add(new Tone { Wave = Waveform.Noise, Envelope = new Adsr(0.001f, 0.018f, 0f, 0.01f), BandPassHz = 2800f, BandPassQ = 2f, Gain = 0.6f, Seed = 7 })
            .Add(0.004f, crunch)
            .Add(new Tone { Pitch = new Sweep(250f, 80f, 0.08f), Envelope = new Adsr(0.002f, 0.1f, 0f, 0.03f), Gain = 0.75f })
            .Add(0.02f, new Tone
            {
                Wave = Waveform.Triangle, Pitch = new Sweep(620f, 280f, 0.12f), VibratoHz = 38f, VibratoDepth = 2.5f,
                Envelope = new Adsr(0.006f, 0.13f, 0f, 0.04f), LowPassHz = 1400f, Gain = 0.35f,
            })
            .Add(0.1f, crunch with { Gain = 0.55f, BandPassHz = 1200f, Seed = 47 })
            .Render(rate, Peak);
    }

    /// <summary>A soft, mushy thump.</summary>
    static float[] BuildHit(int rate) => new Layers()
        .Add(new Tone { Pitch = new Sweep(190f, 70f, 0.07f), Envelope = new Adsr(0.002f, 0.09f, 0f, 0.03f) })
        .Add(new Tone { Wave = Waveform.Noise, Envelope = new Adsr(0.001f, 0.04f, 0f, 0.02f), LowPassHz = 900f, Gain = 0.8f, Seed = 13 })
        .Add(0.01f, new Tone
        {
            Wave = Waveform.Triangle, Pitch = new Sweep(420f, 240f, 0.06f), VibratoHz = 30f, VibratoDepth = 1.5f,
            Envelope = new Adsr(0.004f, 0.06f, 0f, 0.02f), LowPassHz = 1200f, Gain = 0.25f,
        })
        .Render(rate, Peak * 0.8f);

    /// <summary>
    /// Struck metal: a click and a handful of inharmonic partials, the high ones dying first.
    /// <paramref name="pitch"/> scales the partials (low for heavy iron); <paramref name="ring"/> is the longest decay.
    /// </summary>
    static Layers Metal(int rate, float pitch, float ring)
    {
        var layers = new Layers()
            .Add(new Tone { Wave = Waveform.Noise, Envelope = new Adsr(0.0008f, 0.012f, 0f, 0.008f), BandPassHz = 3500f * pitch, BandPassQ = 1.5f, Gain = 0.7f, Seed = 5 })
            .Add(new Tone { Pitch = new Sweep(160f * pitch, 90f * pitch, 0.05f), Envelope = new Adsr(0.001f, 0.06f, 0f, 0.02f), Gain = 0.5f });
        var partials = new (float hz, float gain, float decay)[]
        {
            (560f, 0.55f, 1f), (905f, 0.8f, 0.85f), (1410f, 0.6f, 0.6f), (2030f, 0.45f, 0.42f), (2790f, 0.3f, 0.3f), (3610f, 0.2f, 0.2f),
        };
        foreach (var (hz, gain, decay) in partials)
            layers.Add(new Tone { Pitch = Sweep.Steady(hz * pitch), Envelope = new Adsr(0.001f, ring * decay, 0f, 0.02f), Gain = gain * 0.5f });
        return layers;
    }

    /// <summary>Knocked off: a whoosh and three tumbling knocks, each softer and lower.</summary>
    static float[] BuildEquipmentOff(int rate)
    {
        var layers = new Layers()
            .Add(new Tone { Wave = Waveform.Noise, Pitch = Sweep.Steady(1f), Envelope = new Adsr(0.03f, 0.12f, 0f, 0.05f), BandPassHz = 1500f, BandPassQ = 0.7f, Gain = 0.35f, Seed = 61 });
        var knocks = new[] { (0.05f, 1f, 1f), (0.2f, 0.7f, 0.85f), (0.31f, 0.45f, 0.75f) };
        foreach (var (at, gain, pitch) in knocks)
        {
            layers.Add(at, new Tone { Pitch = Sweep.Steady(980f * pitch), Envelope = new Adsr(0.001f, 0.09f, 0f, 0.02f), Gain = 0.5f * gain });
            layers.Add(at, new Tone { Pitch = Sweep.Steady(1530f * pitch), Envelope = new Adsr(0.001f, 0.06f, 0f, 0.02f), Gain = 0.35f * gain });
            layers.Add(at, new Tone { Wave = Waveform.Noise, Envelope = new Adsr(0.001f, 0.015f, 0f, 0.01f), BandPassHz = 2600f * pitch, Gain = 0.5f * gain, Seed = (uint)(71 + at * 100) });
        }
        return layers.Render(rate, Peak * 0.8f);
    }

    /// <summary>A cork-like pop rising in pitch, with a little squelch after.</summary>
    static float[] BuildHeadPop(int rate) => new Layers()
        .Add(new Tone { Pitch = new Sweep(260f, 980f, 0.05f), Envelope = new Adsr(0.002f, 0.07f, 0f, 0.03f), LowPassHz = 3000f })
        .Add(new Tone { Wave = Waveform.Noise, Envelope = new Adsr(0.001f, 0.012f, 0f, 0.008f), BandPassHz = 2200f, Gain = 0.7f, Seed = 19 })
        .Add(0.06f, new Tone
        {
            Wave = Waveform.Triangle, Pitch = new Sweep(520f, 230f, 0.12f), VibratoHz = 34f, VibratoDepth = 2f,
            Envelope = new Adsr(0.005f, 0.12f, 0f, 0.04f), LowPassHz = 1300f, Gain = 0.4f,
        })
        .Render(rate, Peak);

    /// <summary>A long, sagging groan that ends in the thump of the body landing.</summary>
    static float[] BuildGroan(int rate)
    {
        var voice = new Tone
        {
            Wave = Waveform.Saw, Pitch = new Sweep(118f, 74f, 0.6f), VibratoHz = 5f, VibratoDepth = 0.35f,
            Envelope = new Adsr(0.08f, 0.25f, 0.65f, 0.22f), Gate = 0.42f, LowPassHz = 650f, Gain = 0.7f,
        };
        return new Layers()
            .Add(voice)
            .Add(voice with { Pitch = new Sweep(177f, 111f, 0.6f), BandPassHz = 520f, BandPassQ = 3f, Gain = 0.8f })
            .Add(0.62f, new Tone { Pitch = new Sweep(120f, 42f, 0.14f), Envelope = new Adsr(0.002f, 0.2f, 0f, 0.05f), Gain = 1f })
            .Add(0.62f, new Tone { Wave = Waveform.Noise, Envelope = new Adsr(0.001f, 0.08f, 0f, 0.04f), LowPassHz = 420f, Gain = 1.1f, Seed = 29 })
            .Render(rate, Peak);
    }

    /// <summary>"Eep!": two quick rising squeaks and the ting of brass.</summary>
    static float[] BuildSqueak(int rate)
    {
        var eep = new Tone
        {
            Wave = Waveform.Triangle, Pitch = new Sweep(880f, 1760f, 0.09f), VibratoHz = 18f, VibratoDepth = 0.6f,
            Envelope = new Adsr(0.006f, 0.05f, 0.5f, 0.05f), Gate = 0.08f, LowPassHz = 5000f,
        };
        return new Layers()
            .Add(eep)
            .Add(0.13f, eep with { Pitch = new Sweep(1180f, 2250f, 0.08f), Gain = 0.85f })
            .Add(0.02f, new Tone { Pitch = Sweep.Steady(2637f), Envelope = new Adsr(0.001f, 0.25f, 0f, 0.03f), Gain = 0.18f })
            .Render(rate, Peak * 0.85f);
    }
}
