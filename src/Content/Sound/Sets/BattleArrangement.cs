using Content.Sound.Synth;

namespace Content.Sound.Sets;

/// <summary>
/// The battle loop's parts. Bars are sixteen sixteenths; the harmony runs C Am F G | C Am Dm G | F G Em-Am Dm-G,
/// and the parts that follow it are written once per bar shape and filled in with each bar's chord.
/// </summary>
static class BattleArrangement
{
    const int Bars = 12, StepsPerBar = 16;

    // Each bar's chord (two for the split bars): bass root, and the voicing the stabs play.
    static readonly (string root, string stab)[][] Harmony =
    [
        [("C2", "C4+E4+G4")], [("A1", "A3+C4+E4")], [("F1", "F3+A3+C4")], [("G1", "G3+B3+D4")],
        [("C2", "C4+E4+G4")], [("A1", "A3+C4+E4")], [("D2", "A3+D4+F4")], [("G1", "G3+B3+D4")],
        [("F1", "F3+A3+C4")], [("G1", "G3+B3+D4")], [("E2", "G3+B3+E4"), ("A1", "A3+C4+E4")], [("D2", "A3+D4+F4"), ("G1", "G3+B3+F4")],
    ];

    const string Tune =
        "E5! . G5 . C6 . G5 . E5 . G5 . A5 - G5 . | A5! . C6 . E6 . C6 . A5 . E5 . G5 - A5 . |" +
        "F5! . A5 . C6 . A5 . F5 . C5 . D5 . F5 . | G5! - - . D5 . G5 . B5 - A5 . G5 . D5 . |" +
        "E5! . G5 . C6 . E6 . D6 . C6 . G5 - E5 . | A5! . . C6 . . E6 . D6 . C6 . A5 . G5 . |" +
        "F5! . A5 . D6 . A5 . F5 . A5 . C6 - A5 . | B5! - - . G5 . D5 . G5 . A5 . B5 . D6 . |" +
        "C6! - A5 . F5 . A5 . C6 . F6 - E6 . C6 . | D6! - B5 . G5 . B5 . D6 . G6 - F6 . D6 . |" +
        "E6! . D6 . B5 . G5 . C6! . B5 . A5 . E5 . | F5! . A5 . D6 . C6 . B5! . G5 . D5 . B4 .";

    // One bar of drums; the snare's fourth bar rolls into the next phrase.
    const string Kick = "X . . . . . x_ . X . x_ . . . . .";
    const string Snare = ". . . . x! . . . . . . . x! . . . |" +
                         ". . . . x! . . . . . . . x! . . . |" +
                         ". . . . x! . . . . . . . x! . . x_ |" +
                         ". . . . x! . . . . . . x_ x! . x_ x";
    const string Hats = "x . x_ . x . x_ . x . x_ . x . x_ x_";

    public static Song Build()
    {
        var song = new Song(bpm: 140, stepsPerBeat: 4, steps: Bars * StepsPerBar) { MasterGain = 0.38f };

        var lead = new ToneInstrument(new Tone
        {
            Wave = Waveform.Square, Duty = 0.3f, Envelope = new Adsr(0.004f, 0.09f, 0.4f, 0.05f),
            LowPassHz = 2400f, HighPassHz = 80f, VibratoHz = 5.5f, VibratoDepth = 0.06f,
        });
        var pluck = new PluckInstrument { Decay = 0.35f, Brightness = 0.55f, Ring = 0.12f, Seed = 13 };
        var stabs = new PluckInstrument { Decay = 0.22f, Brightness = 0.4f, Ring = 0.04f, Seed = 17 };
        var bass = new ToneInstrument(new Tone
        {
            Wave = Waveform.Square, Duty = 0.42f, Envelope = new Adsr(0.003f, 0.12f, 0.35f, 0.04f),
            LowPassHz = 620f, HighPassHz = 32f, // the pulse's offset would thump without the high-pass
        });

        return song
            .Track(Drums.Kick, Kick, 0.95f)
            .Track(Drums.Snare, Snare, 0.55f)
            .Track(Drums.Hat, Hats, 0.2f)
            .Track(Drums.Crash, "X" + Rests(8 * StepsPerBar - 1) + " X" + Rests(4 * StepsPerBar - 1), 0.22f)
            .Track(Drums.Tom, Rests(11 * StepsPerBar + 12) + " G3! E3 C3 G2!", 0.5f)
            .Track(bass, PerBar(c => $"{c.root}! . . {OctaveUp(c.root)} . . {c.root} . {c.root}! . . {OctaveUp(c.root)} . . {c.root}_ ."), 0.5f)
            .Track(stabs, PerBar(c => $". . {c.stab} . . . {c.stab}_ . . . {c.stab} . . . {c.stab}_ ."), 0.26f)
            .Track(lead, Tune, 0.2f)
            .Track(pluck, Tune, 0.3f);
    }

    // Every bar from one shape of sixteen steps; a split bar plays its first chord for eight steps, then its second.
    static string PerBar(Func<(string root, string stab), string> bar)
    {
        var bars = Harmony.Select(chords => string.Join(' ', Enumerable.Range(0, 2).SelectMany(half =>
            bar(chords[Math.Min(half, chords.Length - 1)]).Split(' ').Skip(half * 8).Take(8))));
        return string.Join(" | ", bars);
    }

    static string OctaveUp(string note) => note[..^1] + (char)(note[^1] + 1);

    static string Rests(int count) => string.Concat(Enumerable.Repeat(" .", count));

    /// <summary>The kit: a round kick, a snappy snare, a tight hat, a crash and tuned toms.</summary>
    static class Drums
    {
        public static readonly HitInstrument Kick = new(
            new Tone { Pitch = new Sweep(150f, 46f, 0.1f), Envelope = new Adsr(0.001f, 0.26f, 0f, 0.03f) },
            new Tone { Wave = Waveform.Noise, Envelope = new Adsr(0.0005f, 0.008f, 0f, 0.004f), LowPassHz = 3000f, Gain = 0.3f, Seed = 41 });

        public static readonly HitInstrument Snare = new(
            new Tone { Pitch = new Sweep(260f, 185f, 0.04f), Envelope = new Adsr(0.001f, 0.09f, 0f, 0.02f), Gain = 0.55f },
            new Tone { Wave = Waveform.Noise, Envelope = new Adsr(0.001f, 0.16f, 0f, 0.03f), BandPassHz = 2400f, BandPassQ = 0.7f, HighPassHz = 500f, Seed = 43 });

        public static readonly HitInstrument Hat = new(
            new Tone { Wave = Waveform.Noise, Envelope = new Adsr(0.0005f, 0.035f, 0f, 0.01f), HighPassHz = 7000f, Seed = 47 });

        public static readonly HitInstrument Crash = new(
            new Tone { Wave = Waveform.Noise, Envelope = new Adsr(0.002f, 1.3f, 0f, 0.2f), HighPassHz = 4200f, LowPassHz = 11000f, Seed = 53 },
            new Tone { Wave = Waveform.Noise, Envelope = new Adsr(0.001f, 0.3f, 0f, 0.1f), BandPassHz = 3000f, BandPassQ = 1.5f, Gain = 0.4f, Seed = 59 });

        public static readonly TomInstrument Tom = new();
    }

    /// <summary>A tuned drum: the note's pitch after a quick drop from above it.</summary>
    sealed class TomInstrument : IInstrument
    {
        public float[] Note(float hz, float gate, float velocity, int sampleRate)
        {
            var tone = new Tone { Pitch = new Sweep(hz * 1.5f, hz, 0.06f), Envelope = new Adsr(0.001f, 0.24f, 0f, 0.03f), Gain = velocity };
            var skin = new Tone { Wave = Waveform.Noise, Envelope = new Adsr(0.001f, 0.03f, 0f, 0.01f), LowPassHz = 1800f, Gain = 0.25f * velocity, Seed = 61 };
            var buffer = new float[Math.Max(tone.SampleCount(sampleRate), skin.SampleCount(sampleRate))];
            tone.AddInto(buffer, 0, sampleRate);
            skin.AddInto(buffer, 0, sampleRate);
            return buffer;
        }
    }
}
