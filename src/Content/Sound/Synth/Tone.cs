namespace Content.Sound.Synth;

/// <summary>
/// One synthesized voice: a waveform with a pitch glide, vibrato, an envelope and optional filters.
/// Immutable; copy with <c>with</c> to vary it.
/// </summary>
public sealed record Tone
{
    public Waveform Wave { get; init; } = Waveform.Sine;
    public Sweep Pitch { get; init; } = Sweep.Steady(440f);
    public Adsr Envelope { get; init; } = new(0.005f, 0.1f, 0f, 0.02f);
    /// <summary>Seconds the note is held before its release.</summary>
    public float Gate { get; init; }
    public float Gain { get; init; } = 1f;
    public float Duty { get; init; } = 0.5f;
    public float VibratoHz { get; init; }
    /// <summary>Vibrato depth in semitones.</summary>
    public float VibratoDepth { get; init; }
    /// <summary>Cut-offs in Hz; zero leaves the filter out.</summary>
    public float LowPassHz { get; init; }
    public float HighPassHz { get; init; }
    public float BandPassHz { get; init; }
    public float BandPassQ { get; init; } = 1f;
    public uint Seed { get; init; } = 1;

    public float Length => Envelope.Length(Gate);

    public Tone At(float hz) => this with { Pitch = Sweep.Steady(hz) };

    public int SampleCount(int sampleRate) => (int)MathF.Ceiling(Length * sampleRate);

    public float[] Render(int sampleRate)
    {
        var buffer = new float[SampleCount(sampleRate)];
        AddInto(buffer, 0, sampleRate);
        return buffer;
    }

    /// <summary>Adds this voice into <paramref name="into"/> starting at sample <paramref name="offset"/>; what overruns the end is dropped.</summary>
    public void AddInto(Span<float> into, int offset, int sampleRate, float gain = 1f)
    {
        var osc = new Oscillator(Wave, Seed, Duty);
        var low = LowPassHz > 0 ? Biquad.LowPass(LowPassHz, sampleRate) : default;
        var high = HighPassHz > 0 ? Biquad.HighPass(HighPassHz, sampleRate) : default;
        var band = BandPassHz > 0 ? Biquad.BandPass(BandPassHz, sampleRate, BandPassQ) : default;
        int count = Math.Min(SampleCount(sampleRate), into.Length - offset);
        float g = Gain * gain, inv = 1f / sampleRate;
        for (int i = Math.Max(0, -offset); i < count; i++)
        {
            float t = i * inv;
            double hz = Pitch.Hz(t);
            if (VibratoDepth != 0) hz *= Math.Pow(2, VibratoDepth / 12f * MathF.Sin(MathF.Tau * VibratoHz * t));
            float x = osc.Next(hz, sampleRate);
            if (LowPassHz > 0) x = low.Process(x);
            if (HighPassHz > 0) x = high.Process(x);
            if (BandPassHz > 0) x = band.Process(x);
            into[offset + i] += x * Envelope.Level(t, Gate) * g;
        }
    }
}
