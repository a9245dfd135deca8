using Content.Sound;
using Content.Sound.Synth;

namespace Content.Garvok.Sound;

/// <summary>
/// The sounds of Garvok's tricks: coins changing hands, his rolls, his shots and their hits, his planting and his
/// vanishing. His shots come up to twenty a second, so theirs are tiny and quiet.
/// </summary>
public static class GarvokSounds
{
    public const string Coin = "Sfx/GarvokCoin";
    public const string CoinLoss = "Sfx/GarvokCoinLoss";
    public const string Roll = "Sfx/GarvokRoll";
    public const string Shot = "Sfx/GarvokShot";
    public const string ShotHit = "Sfx/GarvokShotHit";
    public const string Vanish = "Sfx/GarvokVanish";
    public const string Sparkle = "Sfx/GarvokSparkle";

    const float Peak = 0.8f;

    public static string Audio(string name) => "Audio/" + name;

    public static void Register(SoundCatalog catalog)
    {
        catalog.Add(Coin, BuildCoin);
        catalog.Add(CoinLoss, BuildCoinLoss);
        catalog.Add(Roll, BuildRoll);
        catalog.Add(Shot, BuildShot);
        catalog.Add(ShotHit, BuildShotHit);
        catalog.Add(Vanish, BuildVanish);
        catalog.Add(Sparkle, BuildSparkle);
    }

    /// <summary>A small brass coin struck: a bright ring of inharmonic partials over a tick.</summary>
    static void Clink(Layers layers, float at, float hz, float ring = 0.2f, float gain = 1f)
    {
        var bell = new Tone { Envelope = new Adsr(0.0008f, ring, 0f, 0.03f), Gain = gain };
        layers.Add(at, bell.At(hz));
        layers.Add(at, bell.At(hz * 1.51f) with { Gain = gain * 0.45f, Envelope = new Adsr(0.0008f, ring * 0.6f, 0f, 0.02f) });
        layers.Add(at, bell.At(hz * 2.37f) with { Gain = gain * 0.2f, Envelope = new Adsr(0.0008f, ring * 0.35f, 0f, 0.02f) });
        layers.Add(at, new Tone
        {
            Wave = Waveform.Noise,
            Envelope = new Adsr(0.0005f, 0.008f, 0f, 0.004f),
            HighPassHz = 4000f, Gain = gain * 0.35f, Seed = (uint)(hz * 7f),
        });
    }

    /// <summary>Sun or a mower paid for: two coins clinking together, the second a touch higher.</summary>
    static float[] BuildCoin(int rate)
    {
        var layers = new Layers();
        Clink(layers, 0f, 2490f, 0.22f);
        Clink(layers, 0.085f, 2960f, 0.28f, 0.9f);
        return layers.Render(rate, Peak);
    }

    /// <summary>Sun taken away: three clinks stepping down, each duller, as coins slip out of reach.</summary>
    static float[] BuildCoinLoss(int rate)
    {
        var layers = new Layers();
        Clink(layers, 0f, 2960f, 0.12f);
        Clink(layers, 0.07f, 2350f, 0.12f, 0.8f);
        Clink(layers, 0.14f, 1760f, 0.2f, 0.65f);
        layers.Add(0.14f, new Tone
        {
            Pitch = new Sweep(700f, 380f, 0.16f),
            Envelope = new Adsr(0.004f, 0.18f, 0f, 0.03f),
            Gain = 0.25f, LowPassHz = 1800f,
        });
        return layers.Render(rate, Peak * 0.9f);
    }

    /// <summary>
    /// One roll: a low rumble that swells and dies, a whoosh whose band climbs and falls as he goes over, and the
    /// soft bumps of a ball tumbling over grass.
    /// </summary>
    static float[] BuildRoll(int rate)
    {
        var layers = new Layers()
            .Add(new Tone
            {
                Wave = Waveform.Triangle,
                Pitch = new Sweep(62f, 48f, 0.8f),
                Envelope = new Adsr(0.12f, 0.2f, 0.7f, 0.25f), Gate = 0.6f,
                VibratoHz = 9f, VibratoDepth = 1.2f, LowPassHz = 400f, Gain = 0.9f,
            })
            .Add(new Tone
            {
                Wave = Waveform.Noise,
                Envelope = new Adsr(0.15f, 0.2f, 0.6f, 0.3f), Gate = 0.5f,
                LowPassHz = 380f, Gain = 1.1f, Seed = 131,
            });
        // the whoosh as a run of overlapping noise bands, up and back down
        float[] bands = { 500f, 750f, 1100f, 1500f, 1250f, 900f, 650f };
        for (int i = 0; i < bands.Length; i++)
            layers.Add(0.05f + i * 0.1f, new Tone
            {
                Wave = Waveform.Noise,
                Envelope = new Adsr(0.07f, 0.12f, 0f, 0.05f),
                BandPassHz = bands[i], BandPassQ = 1.6f, Gain = 0.55f, Seed = 137 + (uint)i,
            });
        foreach (var (at, hz) in new[] { (0.08f, 130f), (0.3f, 115f), (0.52f, 120f), (0.7f, 100f) })
            layers.Add(at, new Tone
            {
                Pitch = new Sweep(hz, hz * 0.5f, 0.07f),
                Envelope = new Adsr(0.003f, 0.09f, 0f, 0.03f), Gain = 0.6f,
            });
        return layers.Render(rate, Peak * 0.9f);
    }

    /// <summary>His shot: a tiny breathy "pff" with a hint of a falling blip, kept soft for the barrage.</summary>
    static float[] BuildShot(int rate) => new Layers()
        .Add(new Tone
        {
            Wave = Waveform.Noise,
            Envelope = new Adsr(0.002f, 0.035f, 0f, 0.015f),
            BandPassHz = 1300f, BandPassQ = 0.9f, LowPassHz = 3000f, Seed = 151,
        })
        .Add(new Tone
        {
            Pitch = new Sweep(620f, 260f, 0.035f),
            Envelope = new Adsr(0.002f, 0.03f, 0f, 0.012f), Gain = 0.5f,
        })
        .Render(rate, 0.3f);

    /// <summary>A coin landing on a zombie: a short dull tick, quieter than the berry's splat.</summary>
    static float[] BuildShotHit(int rate)
    {
        var layers = new Layers();
        Clink(layers, 0f, 1650f, 0.04f);
        layers.Add(new Tone
        {
            Wave = Waveform.Noise,
            Envelope = new Adsr(0.001f, 0.025f, 0f, 0.01f),
            BandPassHz = 900f, BandPassQ = 1.2f, Gain = 0.8f, Seed = 157,
        });
        return layers.Render(rate, 0.45f);
    }

    /// <summary>He vanishes: a shimmer of bell notes climbing over a rising glide, then a soft round pop.</summary>
    static float[] BuildVanish(int rate)
    {
        var bell = new Tone
        {
            Envelope = new Adsr(0.004f, 0.22f, 0f, 0.05f),
            VibratoHz = 7f, VibratoDepth = 0.08f,
        };
        var layers = new Layers().Add(new Tone
        {
            Pitch = new Sweep(330f, 1320f, 0.72f),
            Envelope = new Adsr(0.2f, 0.3f, 0.6f, 0.12f), Gate = 0.62f,
            VibratoHz = 11f, VibratoDepth = 0.25f, Gain = 0.22f,
        });
        string[] notes = { "E5", "G#5", "B5", "E6", "G#6", "B6", "E7", "G#7" };
        for (int i = 0; i < notes.Length; i++)
        {
            float hz = Notes.Hz(notes[i]);
            float at = i * 0.085f;
            layers.Add(at, bell.At(hz) with { Gain = 0.5f + 0.05f * i });
            layers.Add(at, bell.At(hz * 2.01f) with { Gain = 0.12f, Envelope = new Adsr(0.002f, 0.1f, 0f, 0.03f) });
        }
        layers.Add(0.12f, new Tone
        {
            Wave = Waveform.Noise,
            Envelope = new Adsr(0.3f, 0.3f, 0f, 0.1f),
            HighPassHz = 6000f, Gain = 0.12f, Seed = 163,
        });
        // the pop
        layers.Add(0.78f, new Tone
        {
            Pitch = new Sweep(520f, 140f, 0.07f),
            Envelope = new Adsr(0.002f, 0.12f, 0f, 0.04f), Gain = 0.9f, LowPassHz = 2200f,
        });
        layers.Add(0.78f, new Tone
        {
            Wave = Waveform.Noise,
            Envelope = new Adsr(0.001f, 0.04f, 0f, 0.02f),
            BandPassHz = 1200f, BandPassQ = 0.8f, Gain = 0.5f, Seed = 167,
        });
        return layers.Render(rate, Peak);
    }

    /// <summary>His hand plants: four quick glassy notes and a fizz of glitter.</summary>
    static float[] BuildSparkle(int rate)
    {
        var bell = new Tone { Envelope = new Adsr(0.002f, 0.2f, 0f, 0.05f), VibratoHz = 6f, VibratoDepth = 0.05f };
        var layers = new Layers();
        string[] notes = { "B6", "D#7", "F#7", "B7" };
        for (int i = 0; i < notes.Length; i++)
        {
            float hz = Notes.Hz(notes[i]);
            layers.Add(i * 0.045f, bell.At(hz) with { Gain = 0.8f - 0.1f * i });
            layers.Add(i * 0.045f, bell.At(hz * 2.76f) with { Gain = 0.1f, Envelope = new Adsr(0.001f, 0.06f, 0f, 0.02f) });
        }
        layers.Add(new Tone
        {
            Wave = Waveform.Noise,
            Envelope = new Adsr(0.02f, 0.2f, 0f, 0.05f),
            HighPassHz = 7000f, Gain = 0.18f, Seed = 173,
        });
        return layers.Render(rate, Peak * 0.85f);
    }
}
