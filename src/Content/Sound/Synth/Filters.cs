/*
 * Filters audio one sample at a time, carrying state from one Process call to the next. The static
 * factories turn a frequency and sample rate into fixed coefficients and start the state at zero.
 * Both types are mutable structs, so each signal needs its own instance, fed in order.
 */
namespace Content.Sound.Synth;

/// <summary>A one-pole low-pass (or its high-pass complement): gentle, 6 dB per octave.</summary>
public struct OnePole
{
    readonly float a;
    readonly bool high;
    float z;

    OnePole(float cutoffHz, int sampleRate, bool high)
    {
        // The clamp keeps a between 0 and 1, so z moves part of the way to x without overshooting;
        // 5000 Hz at 44100 gives about 0.51.
        a = 1f - MathF.Exp(-MathF.Tau * Math.Clamp(cutoffHz, 1f, sampleRate * 0.49f) / sampleRate);
        this.high = high;
        z = 0f;
    }

    public static OnePole LowPass(float cutoffHz, int sampleRate) => new(cutoffHz, sampleRate, false);
    public static OnePole HighPass(float cutoffHz, int sampleRate) => new(cutoffHz, sampleRate, true);

    public float Process(float x)
    {
        z += a * (x - z);
        return high ? x - z : z;
    }
}

/// <summary>A two-pole resonant filter (the usual cookbook formulas): sharper low, high and band passes.</summary>
public struct Biquad
{
    readonly float b0, b1, b2, a1, a2;
    float x1, x2, y1, y2;

    Biquad(double b0, double b1, double b2, double a0, double a1, double a2)
    {
        this.b0 = (float)(b0 / a0); this.b1 = (float)(b1 / a0); this.b2 = (float)(b2 / a0);
        this.a1 = (float)(a1 / a0); this.a2 = (float)(a2 / a0);
        x1 = x2 = y1 = y2 = 0f;
    }

    static (double cos, double alpha) Prepare(float hz, float q, int sampleRate)
    {
        // Staying below half the sample rate keeps the sine positive, so alpha and the later
        // divisor 1 + alpha are too.
        double w = 2 * Math.PI * Math.Clamp(hz, 1f, sampleRate * 0.49f) / sampleRate;
        return (Math.Cos(w), Math.Sin(w) / (2 * Math.Max(q, 0.05f)));
    }

    public static Biquad LowPass(float hz, int sampleRate, float q = 0.707f)
    {
        var (c, al) = Prepare(hz, q, sampleRate);
        return new Biquad((1 - c) / 2, 1 - c, (1 - c) / 2, 1 + al, -2 * c, 1 - al);
    }

    public static Biquad HighPass(float hz, int sampleRate, float q = 0.707f)
    {
        var (c, al) = Prepare(hz, q, sampleRate);
        // The b terms sum to zero, so a constant offset dies away.
        return new Biquad((1 + c) / 2, -(1 + c), (1 + c) / 2, 1 + al, -2 * c, 1 - al);
    }

    /// <summary>Band-pass with 0 dB at the centre.</summary>
    public static Biquad BandPass(float hz, int sampleRate, float q = 1f)
    {
        var (c, al) = Prepare(hz, q, sampleRate);
        return new Biquad(al, 0, -al, 1 + al, -2 * c, 1 - al);
    }

    public float Process(float x)
    {
        float y = b0 * x + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
        // The older slot is filled first, before x1 is overwritten.
        x2 = x1; x1 = x;
        y2 = y1; y1 = y;
        return y;
    }
}
