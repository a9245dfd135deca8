using Content.Sound.Synth;

namespace Content.Garvok.Sound;

/// <summary>
/// Garvok's voice: a quick, playful babble of made-up syllables, one for every character of the line (a pair of
/// Latin letters counting as one), with short rests at commas and longer ones at the ends of sentences, and a
/// moment of quiet after the last. About five syllables a second, so the line stays up long enough to be read.
/// Each syllable is a buzzy vowel with its own pitch and a little glide; a question rises over its last syllables.
/// The same text and seed always give the same samples.
/// </summary>
public static class Babble
{
    public const int SampleRate = 22050;
    public const float BaseHz = 310f;
    public const float MaxSeconds = 10f;
    public const float ShortRest = 0.16f;
    public const float LongRest = 0.3f;
    /// <summary>Quiet after the last syllable, while the reader finishes the line.</summary>
    public const float Linger = 0.5f;

    // First and second formants of a few vowels, for the buzzy tone to pass through.
    private static readonly (float f1, float f2)[] Vowels = { (700f, 1220f), (500f, 1900f), (380f, 2200f), (560f, 900f), (440f, 1000f) };

    /// <summary>What the text turns into: a syllable (true) or a rest of some seconds (false, rest).</summary>
    public static List<(bool syllable, float rest)> Beats(string text)
    {
        var beats = new List<(bool, float)>();
        int latin = 0;
        foreach (char ch in text ?? "")
        {
            if (char.IsAsciiLetter(ch))
            {
                // two Latin letters make one syllable
                if (latin++ % 2 == 0) beats.Add((true, 0f));
                continue;
            }
            latin = 0;
            if (char.IsWhiteSpace(ch)) Rest(beats, 0.05f);
            else if ("，、,;；：:".Contains(ch)) Rest(beats, ShortRest);
            else if ("。！？!?….—～~".Contains(ch)) Rest(beats, LongRest);
            else if (char.IsLetterOrDigit(ch)) beats.Add((true, 0f));
            // quotes, brackets and other marks are not spoken
        }
        while (beats.Count > 0 && !beats[^1].Item1) beats.RemoveAt(beats.Count - 1);
        if (!beats.Exists(b => b.Item1)) beats.Add((true, 0f)); // an empty line still gets a short "hm"
        return beats;
    }

    // Rests in a row merge into the longest of them.
    private static void Rest(List<(bool, float)> beats, float seconds)
    {
        if (beats.Count == 0) return;
        if (!beats[^1].Item1) beats[^1] = (false, MathF.Max(beats[^1].Item2, seconds));
        else beats.Add((false, seconds));
    }

    /// <summary>True when the line asks something: a question kind, or a text that ends in a question mark.</summary>
    public static bool IsQuestion(string text) => (text ?? "").TrimEnd().EndsWith('？') || (text ?? "").TrimEnd().EndsWith('?');

    /// <summary>One sung syllable: when it starts, how long it lasts, its pitch and glide, its vowel and whether it clicks.</summary>
    public readonly record struct Note(float at, float seconds, float hz, float glide, int vowel, bool click, uint seed);

    /// <summary>The syllables a line is sung as, in order.</summary>
    public static List<Note> Plan(string text, bool question, uint seed)
    {
        var beats = Beats(text);
        int syllables = beats.Count(b => b.syllable);
        var rng = new Random((int)seed);
        var notes = new List<Note>(syllables);
        float t = 0.02f;
        int index = 0;
        foreach (var (isSyllable, rest) in beats)
        {
            if (t > MaxSeconds) break;
            if (!isSyllable)
            {
                t += rest;
                continue;
            }
            float dur = 0.12f + (float)rng.NextDouble() * 0.06f;
            float pitch = BaseHz * (0.86f + (float)rng.NextDouble() * 0.36f);
            // a phrase sinks a little as it goes; a question climbs over its last three syllables instead
            pitch *= 1f - 0.1f * index / Math.Max(1, syllables);
            int fromEnd = syllables - 1 - index;
            float glide = 1f + ((float)rng.NextDouble() - 0.4f) * 0.2f;
            if (question && fromEnd < 3)
            {
                pitch *= 1.12f + 0.16f * (2 - fromEnd);
                glide = 1.18f;
            }
            notes.Add(new Note(t, dur, pitch, glide, rng.Next(Vowels.Length), rng.Next(3) == 0, (uint)rng.Next()));
            t += dur + 0.03f + (float)rng.NextDouble() * 0.03f;
            index++;
        }
        return notes;
    }

    public static float[] Render(string text, bool question, uint seed, int sampleRate = SampleRate)
    {
        var layers = new Layers();
        foreach (var n in Plan(text, question, seed)) Syllable(layers, n.at, n.seconds, n.hz, n.glide, Vowels[n.vowel], n.click, n.seed);
        var voice = layers.Render(sampleRate, 0.8f);
        var samples = new float[voice.Length + (int)(Linger * sampleRate)];
        voice.CopyTo(samples, 0);
        return samples;
    }

    private static void Syllable(Layers layers, float at, float dur, float hz, float glide, (float f1, float f2) vowel, bool click, uint seed)
    {
        var env = new Adsr(0.008f, 0.035f, 0.62f, 0.035f);
        var sweep = new Sweep(hz, hz * glide, dur);
        float gate = MathF.Max(0.02f, dur - 0.03f);
        layers.Add(at, new Tone { Wave = Waveform.Saw, Pitch = sweep, Envelope = env, Gate = gate, Gain = 0.9f, BandPassHz = vowel.f1, BandPassQ = 2.2f, Seed = seed });
        layers.Add(at, new Tone { Wave = Waveform.Square, Duty = 0.3f, Pitch = sweep, Envelope = env, Gate = gate, Gain = 0.45f, BandPassHz = vowel.f2, BandPassQ = 3f, Seed = seed + 1 });
        layers.Add(at, new Tone { Wave = Waveform.Triangle, Pitch = sweep, Envelope = env, Gate = gate, Gain = 0.35f, LowPassHz = 900f, Seed = seed + 2 });
        if (click)
            layers.Add(at, new Tone { Wave = Waveform.Noise, Envelope = Adsr.Pluck(0.012f), Gain = 0.25f, BandPassHz = 3200f, BandPassQ = 1.5f, Seed = seed + 3 });
    }
}
