namespace Content.Sound.Synth;

public enum Waveform { Sine, Square, Saw, Triangle, Noise }

/// <summary>
/// A phase-accumulating oscillator. Square and saw are smoothed at their jumps (PolyBLEP) so they
/// buzz without harsh aliasing; noise is our own seeded generator, so every build sounds the same.
/// </summary>
public struct Oscillator
{
    readonly Waveform wave;
    readonly float duty;
    double phase;
    uint noise;

    public Oscillator(Waveform wave, uint seed = 1, float duty = 0.5f, double startPhase = 0)
    {
        this.wave = wave;
        this.duty = Math.Clamp(duty, 0.05f, 0.95f);
        phase = startPhase - Math.Floor(startPhase);
        noise = seed == 0 ? 0x9E3779B9u : seed;
    }

    /// <summary>The next sample at <paramref name="hz"/>; the frequency may change every sample.</summary>
    public float Next(double hz, int sampleRate)
    {
        double dt = Math.Clamp(hz / sampleRate, 0, 0.5);
        float t = (float)phase, d = (float)dt, value;
        switch (wave)
        {
            case Waveform.Sine:
                value = MathF.Sin(t * MathF.Tau);
                break;
            case Waveform.Saw:
                value = 2f * t - 1f - PolyBlep(t, d);
                break;
            case Waveform.Square:
                value = Square(t, d);
                break;
            case Waveform.Triangle:
                // its harmonics fall fast enough that the plain shape does not alias audibly
                value = 1f - 4f * MathF.Abs(t - 0.5f);
                break;
            default:
                noise ^= noise << 13;
                noise ^= noise >> 17;
                noise ^= noise << 5;
                value = noise / (float)uint.MaxValue * 2f - 1f;
                break;
        }
        phase += dt;
        if (phase >= 1) phase -= 1;
        return value;
    }

    float Square(float t, float d)
    {
        float v = t < duty ? 1f : -1f;
        v += PolyBlep(t, d);
        float t2 = t - duty;
        if (t2 < 0) t2 += 1f;
        return v - PolyBlep(t2, d);
    }

    static float PolyBlep(float t, float dt)
    {
        if (dt <= 0) return 0;
        if (t < dt) { t /= dt; return t + t - t * t - 1f; }
        if (t > 1f - dt) { t = (t - 1f) / dt; return t * t + t + t + 1f; }
        return 0f;
    }
}
