using Content.Sound.Synth;

namespace Content.Sound.Sets;

/// <summary>Music loops, each a little step-sequenced arrangement rendered as one seamless clip.</summary>
public static class Music
{
    public const string Prelude = "Music/Prelude";
    public const string Battle = "Music/Battle";

    public static void Register(SoundCatalog catalog)
    {
        catalog.Add(Prelude, rate => PreludeSong().RenderLoop(rate), loops: true);
        catalog.Add(Battle, rate => BattleSong().RenderLoop(rate), loops: true);
    }

    /// <summary>
    /// Before the battle: a jaunty pizzicato tune in C over an oom-pah bass, eight bars of eighth notes.
    /// The last bar sits on G so the loop falls back home to C.
    /// </summary>
    public static Song PreludeSong()
    {
        var melody = new PluckInstrument { Decay = 0.5f, Brightness = 0.45f, Ring = 0.2f, Seed = 3 };
        var chords = new PluckInstrument { Decay = 0.32f, Brightness = 0.35f, Ring = 0.1f, Seed = 5 };
        var bass = new PluckInstrument { Decay = 0.7f, Brightness = 0.3f, Ring = 0.25f, Seed = 9 };
        var block = new HitInstrument(
            new Tone { Pitch = new Sweep(1500f, 1150f, 0.02f), Envelope = new Adsr(0.0008f, 0.045f, 0f, 0.01f) },
            new Tone { Wave = Waveform.Noise, Envelope = new Adsr(0.001f, 0.012f, 0f, 0.005f), BandPassHz = 2600f, BandPassQ = 2.5f, LowPassHz = 5000f, Gain = 0.3f, Seed = 31 });

        return new Song(bpm: 132, stepsPerBeat: 2, steps: 64) { MasterGain = 1.6f }
            .Track(melody,
                "C5! E5 G5 E5 C6 . G5 . | A5! . E5 . C5 E5 A5 . | F5! A5 C6 A5 F5 . C5 . | D5! . G5 . B5 A5 G5 . |" +
                "E5! G5 C6 . E6 D6 C6 . | A5! . F5 A5 C6 . A5 . | D5! F5 A5 F5 D5 . A4 . | B4! D5 G5 - F5 . D5 B4_", 0.55f)
            .Track(chords,
                ". . E4+G4 . . . E4+G4 . | . . C4+E4 . . . C4+E4 . | . . A3+C4 . . . A3+C4 . | . . B3+D4 . . . B3+D4 . |" +
                ". . E4+G4 . . . E4+G4 . | . . A3+C4 . . . A3+C4 . | . . F3+A3 . . . F3+A3 . | . . B3+D4 . . . B3+F4 .", 0.28f)
            .Track(bass,
                "C3! . . . G2 . . . | A2! . . . E3 . . . | F2! . . . C3 . . . | G2! . . . D3 . . . |" +
                "C3! . . . G2 . . . | F2! . . . C3 . . . | D3! . . . A2 . . . | G2! . . . B2 . D3 .", 0.6f)
            .Track(block, ". . x_ . . . x_ x_", 0.16f);
    }

    /// <summary>
    /// During the battle: the prelude's key, busier and bouncier. Twelve bars of sixteenths at 140 bpm led by the
    /// drums, a hopping octave bass and off-beat chord stabs under a square-and-pluck tune. The last bar turns on
    /// G with a tom run, so the loop lands back on C with its crash.
    /// </summary>
    public static Song BattleSong() => BattleArrangement.Build();
}

