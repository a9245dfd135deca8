namespace Content.Sound.Synth;

/// <summary>Something the sequencer can play: renders one note into a fresh buffer that ends in silence.</summary>
public interface IInstrument
{
    /// <param name="hz">Pitch, or 0 for an unpitched hit.</param>
    /// <param name="gate">Seconds the note is held.</param>
    /// <param name="velocity">0..1.</param>
    float[] Note(float hz, float gate, float velocity, int sampleRate);
}

/// <summary>A plucked string (Karplus-Strong): a short noise burst ringing in a tuned, slowly damped delay line.</summary>
public sealed record PluckInstrument : IInstrument
{
    /// <summary>Seconds for the string to fall by 60 dB.</summary>
    public float Decay { get; init; } = 0.45f;
    /// <summary>0 dull .. 1 bright: how much of the burst's top end reaches the string.</summary>
    public float Brightness { get; init; } = 0.5f;
    /// <summary>Extra seconds the note may ring past its gate before it is damped.</summary>
    public float Ring { get; init; } = 0.25f;
    public float Gain { get; init; } = 1f;
    /// <summary>A gentle roll-off on the output keeps the attack from sounding scratchy; zero leaves it out.</summary>
    public float LowPassHz { get; init; } = 5000f;
    public uint Seed { get; init; } = 7;

    public float[] Note(float hz, float gate, float velocity, int sampleRate)
    {
        if (hz <= 0) return Array.Empty<float>();
        float seconds = MathF.Min(Decay, gate + Ring);
        int count = Math.Max(1, (int)(seconds * sampleRate));
        var output = new float[count];

        double period = sampleRate / (double)hz;
        int n = (int)Math.Floor(period - 0.5);
        double frac = period - 0.5 - n;
        if (frac < 0.1) { n--; frac += 1; }
        n = Math.Max(2, n);
        float c = (float)((1 - frac) / (1 + frac));
        float rho = MathF.Pow(0.001f, 1f / (hz * MathF.Max(Decay, 0.01f)));

        var line = Excite(n, velocity * Gain, Seed * 2654435761u ^ (uint)(hz * 100), sampleRate);
        float prev = 0f, apIn = 0f, apOut = 0f;
        var roll = OnePole.LowPass(LowPassHz > 0 ? LowPassHz : sampleRate, sampleRate);
        for (int i = 0, j = 0; i < count; i++)
        {
            float y = line[j];
            output[i] = LowPassHz > 0 ? roll.Process(y) : y;
            float avg = 0.5f * (y + prev);
            prev = y;
            float ap = c * avg + apIn - c * apOut;
            apIn = avg;
            apOut = ap;
            line[j] = ap * rho;
            if (++j == n) j = 0;
        }
        EndSoftly(output, sampleRate);
        return output;
    }

    float[] Excite(int n, float amplitude, uint seed, int sampleRate)
    {
        var osc = new Oscillator(Waveform.Noise, seed);
        var soften = OnePole.LowPass(400f + 9000f * Brightness * Brightness, sampleRate);
        var line = new float[n];
        float mean = 0;
        for (int i = 0; i < n; i++)
        {
            // a rounded bump under the noise gives the pluck its body
            float bump = MathF.Sin(MathF.PI * i / n);
            line[i] = soften.Process(osc.Next(0, sampleRate) * 0.7f + bump * 0.6f);
            mean += line[i];
        }
        mean /= n;
        for (int i = 0; i < n; i++) line[i] = (line[i] - mean) * amplitude;
        return line;
    }

    // a 1.5 ms onset and a fade over the last fifth, so a short note never clicks
    static void EndSoftly(float[] output, int sampleRate)
    {
        int rise = Math.Min(output.Length, (int)(0.0015f * sampleRate));
        for (int i = 0; i < rise; i++) output[i] *= i / (float)rise;
        int fall = Math.Max(1, output.Length / 5);
        for (int i = 0; i < fall; i++)
        {
            float x = i / (float)fall;
            output[output.Length - fall + i] *= (1f - x) * (1f - x);
        }
    }
}

/// <summary>Plays a tone template at each note's pitch, held for the note's gate.</summary>
public sealed record ToneInstrument(Tone Template) : IInstrument
{
    public float[] Note(float hz, float gate, float velocity, int sampleRate)
    {
        var tone = Template with { Gate = gate, Gain = Template.Gain * velocity };
        if (hz > 0) tone = tone with { Pitch = Sweep.Steady(hz) };
        return tone.Render(sampleRate);
    }
}

/// <summary>An unpitched hit built from layered tones (woodblock, shaker, drum), louder with velocity.</summary>
public sealed class HitInstrument : IInstrument
{
    readonly Layers layers = new();

    public HitInstrument(params Tone[] tones)
    {
        foreach (var t in tones) layers.Add(t);
    }

    public float[] Note(float hz, float gate, float velocity, int sampleRate)
    {
        var buffer = new float[(int)MathF.Ceiling(layers.Length * sampleRate) + 1];
        Mixdown.Add(buffer, layers.Render(sampleRate, peak: 1f), 0, velocity);
        return buffer;
    }
}
