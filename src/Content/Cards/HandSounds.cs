using Content.Sound;
using Content.Sound.Synth;

namespace Content.Cards;

/// <summary>The hand's sounds. Planting, the sun chime and the not-available buzz are the shared effects.</summary>
public static class HandSounds
{
    public const string TakePlant = "Sfx/TakePlant";
    public const string TakeShovel = "Sfx/TakeShovel";
    public const string Dig = "Sfx/Dig";
    public const string PutDown = "Sfx/PutDown";
    public const string PlacePlant = Sound.Sets.Effects.Thud;
    public const string SunPickup = Sound.Sets.Effects.Chime;
    public const string NotAvailable = Sound.Sets.Effects.Buzz;

    const float Peak = 0.8f;

    public static string Audio(string name) => "Audio/" + name;

    public static void Register(SoundCatalog catalog)
    {
        catalog.Add(TakePlant, BuildTakePlant);
        catalog.Add(TakeShovel, BuildTakeShovel);
        catalog.Add(Dig, BuildDig);
        catalog.Add(PutDown, BuildPutDown);
    }

    /// <summary>A card pulled from the slot: a leafy rustle that rises, and a small bright pluck.</summary>
    static float[] BuildTakePlant(int rate) => new Layers()
        .Add(new Tone
        {
            Wave = Waveform.Noise,
            Envelope = new Adsr(0.012f, 0.09f, 0f, 0.02f),
            BandPassHz = 2600f, BandPassQ = 1.4f, Gain = 0.7f, Seed = 41,
        })
        .Add(0.02f, new Tone
        {
            Wave = Waveform.Triangle,
            Pitch = new Sweep(520f, 880f, 0.06f),
            Envelope = Adsr.Pluck(0.11f),
            LowPassHz = 3000f, Gain = 0.8f,
        })
        .Render(rate, Peak);

    /// <summary>The shovel lifted: a light metal clink of two inharmonic partials.</summary>
    static float[] BuildTakeShovel(int rate)
    {
        var ring = new Tone { Envelope = new Adsr(0.001f, 0.22f, 0f, 0.03f) };
        return new Layers()
            .Add(ring.At(1870f))
            .Add(ring.At(2990f) with { Gain = 0.5f, Envelope = new Adsr(0.001f, 0.12f, 0f, 0.02f) })
            .Add(0.045f, ring.At(2410f) with { Gain = 0.35f })
            .Add(new Tone
            {
                Wave = Waveform.Noise,
                Envelope = new Adsr(0.0008f, 0.012f, 0f, 0.005f),
                HighPassHz = 3000f, Gain = 0.4f, Seed = 43,
            })
            .Render(rate, Peak * 0.9f);
    }

    /// <summary>A plant dug up: the blade scraping into soil, then a soft clod falling.</summary>
    static float[] BuildDig(int rate) => new Layers()
        .Add(new Tone
        {
            Wave = Waveform.Noise,
            Pitch = new Sweep(900f, 400f, 0.18f),
            Envelope = new Adsr(0.01f, 0.16f, 0f, 0.04f),
            BandPassHz = 1200f, BandPassQ = 0.9f, LowPassHz = 2600f, Seed = 47,
        })
        .Add(0.17f, new Tone
        {
            Pitch = new Sweep(160f, 70f, 0.08f),
            Envelope = new Adsr(0.002f, 0.12f, 0f, 0.03f),
            Gain = 0.9f,
        })
        .Add(0.17f, new Tone
        {
            Wave = Waveform.Noise,
            Envelope = new Adsr(0.001f, 0.05f, 0f, 0.02f),
            BandPassHz = 500f, BandPassQ = 1.8f, Gain = 0.6f, Seed = 53,
        })
        .Render(rate, Peak);

    /// <summary>The hand emptied without acting: a soft, falling plop.</summary>
    static float[] BuildPutDown(int rate) => new Layers()
        .Add(new Tone
        {
            Pitch = new Sweep(480f, 210f, 0.07f),
            Envelope = new Adsr(0.003f, 0.09f, 0f, 0.02f),
            LowPassHz = 1800f,
        })
        .Render(rate, Peak * 0.8f);
}
