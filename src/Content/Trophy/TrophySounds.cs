using Content.Sound;
using Content.Sound.Synth;

namespace Content.Trophy;

/// <summary>The victory fanfare, played as the trophy is picked up; it rings out as the victory box opens.</summary>
public static class TrophySounds
{
    public const string Fanfare = "Sfx/Victory";

    public static void Register(SoundCatalog catalog) => catalog.Add(Fanfare, BuildFanfare);

    /// <summary>
    /// Three quick pick-up notes, a leap to the tonic held over a rising bass, then a full bright chord swelling
    /// under a timpani roll and a cymbal shimmer, all in C, the key of the music before the battle.
    /// </summary>
    static float[] BuildFanfare(int rate)
    {
        var brass = new Tone
        {
            Wave = Waveform.Saw, VibratoHz = 5.2f, VibratoDepth = 0.1f,
            Envelope = new Adsr(0.03f, 0.12f, 0.75f, 0.25f), LowPassHz = 2200f, HighPassHz = 70f,
        };
        var layers = new Layers();
        void Note(float at, string note, float gate, float gain = 1f) =>
            layers.Add(at, brass with { Pitch = Sweep.Steady(Notes.Hz(note)), Gate = gate, Gain = gain });

        Note(0f, "G4", 0.09f);
        Note(0.14f, "G4", 0.09f);
        Note(0.28f, "G4", 0.09f);
        Note(0.42f, "C5", 0.5f);
        Note(0.42f, "E4", 0.5f, 0.5f);
        Note(1.0f, "A4", 0.12f);
        Note(1.16f, "B4", 0.12f);
        // the last chord swells in and holds
        var swell = brass with { Envelope = new Adsr(0.08f, 0.3f, 0.85f, 0.7f) };
        foreach (var (note, gain) in new[] { ("C5", 1f), ("E5", 0.7f), ("G5", 0.6f), ("C6", 0.45f), ("C4", 0.6f) })
            layers.Add(1.32f, swell with { Pitch = Sweep.Steady(Notes.Hz(note)), Gate = 1.2f, Gain = gain });
        layers.Add(0.42f, new Tone { Pitch = new Sweep(Notes.Hz("C3"), Notes.Hz("G3"), 0.8f), Envelope = new Adsr(0.05f, 0.3f, 0.6f, 0.2f), Gate = 0.8f, Gain = 0.4f });
        // timpani: a roll that grows into the chord, then one big stroke on it
        for (int i = 0; i < 10; i++)
            layers.Add(0.82f + i * 0.05f, new Tone { Pitch = new Sweep(110f, 96f, 0.1f), Envelope = new Adsr(0.002f, 0.14f, 0f, 0.04f), Gain = 0.12f + 0.05f * i });
        layers.Add(1.32f, new Tone { Pitch = new Sweep(120f, 62f, 0.3f), Envelope = new Adsr(0.002f, 0.9f, 0f, 0.1f), Gain = 0.9f });
        layers.Add(1.32f, new Tone { Wave = Waveform.Noise, Envelope = new Adsr(0.004f, 1.3f, 0f, 0.2f), HighPassHz = 5200f, Gain = 0.25f, Seed = 137 });
        return layers.Render(rate, 0.85f);
    }
}
