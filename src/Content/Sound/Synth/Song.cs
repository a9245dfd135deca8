namespace Content.Sound.Synth;

/// <summary>
/// A step sequencer: a tempo, a grid of steps and a loop length, and tracks that each play a
/// pattern on an instrument. Steps are a whole number of samples long, so repeats line up exactly.
/// </summary>
public sealed class Song
{
    readonly List<(IInstrument instrument, Pattern pattern, float gain)> tracks = new();

    public float Bpm { get; }
    public int StepsPerBeat { get; }
    public int Steps { get; }
    public float MasterGain { get; init; } = 0.8f;

    public Song(float bpm, int stepsPerBeat, int steps)
    {
        if (!(bpm > 0) || stepsPerBeat <= 0 || steps <= 0)
            throw new ArgumentOutOfRangeException(nameof(bpm), "a song needs a positive tempo, grid and length");
        Bpm = bpm;
        StepsPerBeat = stepsPerBeat;
        Steps = steps;
    }

    public Song Track(IInstrument instrument, string pattern, float gain = 1f)
    {
        tracks.Add((instrument, Pattern.Parse(pattern), gain));
        return this;
    }

    public int SamplesPerStep(int sampleRate) => (int)Math.Round(sampleRate * 60.0 / Bpm / StepsPerBeat);

    public int LoopSamples(int sampleRate) => SamplesPerStep(sampleRate) * Steps;

    /// <summary>One loop; tails that run past the end are folded onto the start, so it repeats seamlessly.</summary>
    public float[] RenderLoop(int sampleRate)
    {
        var buffer = new float[LoopSamples(sampleRate)];
        Play(sampleRate, repeats: 1, (note, offset, gain) => Mixdown.AddWrapped(buffer, note, offset, gain));
        Finish(buffer);
        return buffer;
    }

    /// <summary>The song played straight through <paramref name="repeats"/> times, with the last tails left to ring.</summary>
    public float[] RenderStraight(int sampleRate, int repeats)
    {
        var notes = new List<(float[] note, int offset, float gain)>();
        Play(sampleRate, repeats, (note, offset, gain) => notes.Add((note, offset, gain)));
        int length = notes.Count == 0 ? LoopSamples(sampleRate) * repeats : notes.Max(n => n.offset + n.note.Length);
        var buffer = new float[Math.Max(length, LoopSamples(sampleRate) * repeats)];
        foreach (var (note, offset, gain) in notes) Mixdown.Add(buffer, note, offset, gain);
        Finish(buffer);
        return buffer;
    }

    void Play(int sampleRate, int repeats, Action<float[], int, float> emit)
    {
        int sps = SamplesPerStep(sampleRate);
        float stepSeconds = sps / (float)sampleRate;
        var cache = new Dictionary<(int, float, int, float), float[]>();
        for (int t = 0; t < tracks.Count; t++)
        {
            var (instrument, pattern, gain) = tracks[t];
            for (int r = 0; r < repeats; r++)
            {
                for (int s = 0; s < Steps; s++)
                {
                    var step = pattern.Steps[s % pattern.Steps.Count];
                    if (!step.IsHit) continue;
                    int length = pattern.LengthAt(s % pattern.Steps.Count, Steps);
                    foreach (float hz in step.Pitches!)
                    {
                        var key = (t, hz, length, step.Velocity);
                        if (!cache.TryGetValue(key, out var note))
                            cache[key] = note = instrument.Note(hz, length * stepSeconds, step.Velocity, sampleRate);
                        emit(note, (r * Steps + s) * sps, gain);
                    }
                }
            }
        }
    }

    void Finish(float[] buffer)
    {
        Mixdown.Scale(buffer, MasterGain);
        Mixdown.SoftLimit(buffer);
    }
}
