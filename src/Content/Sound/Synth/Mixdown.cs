namespace Content.Sound.Synth;

/// <summary>Buffer arithmetic for building clips: layering, wrapping for loops, levels.</summary>
public static class Mixdown
{
    public static void Add(Span<float> into, ReadOnlySpan<float> source, int offset, float gain = 1f)
    {
        for (int i = Math.Max(0, -offset); i < source.Length && offset + i < into.Length; i++)
            into[offset + i] += source[i] * gain;
    }

    /// <summary>Adds with wrap-around, so a tail that runs past the end of a loop sounds at its start.</summary>
    public static void AddWrapped(Span<float> into, ReadOnlySpan<float> source, int offset, float gain = 1f)
    {
        int n = into.Length;
        if (n == 0) return;
        int j = ((offset % n) + n) % n;
        for (int i = 0; i < source.Length; i++)
        {
            into[j] += source[i] * gain;
            if (++j == n) j = 0;
        }
    }

    public static float Peak(ReadOnlySpan<float> samples)
    {
        float peak = 0f;
        foreach (float s in samples) peak = MathF.Max(peak, MathF.Abs(s));
        return peak;
    }

    /// <summary>Scales so the loudest sample reaches <paramref name="peak"/>; silence stays silence.</summary>
    public static void Normalize(Span<float> samples, float peak)
    {
        float p = Peak(samples);
        if (p <= 1e-9f) return;
        Scale(samples, peak / p);
    }

    public static void Scale(Span<float> samples, float gain)
    {
        for (int i = 0; i < samples.Length; i++) samples[i] *= gain;
    }

    /// <summary>
    /// Leaves quiet samples alone and bends loud ones smoothly towards ±1, so a busy mix never clips.
    /// Works sample by sample, so it keeps a loop seamless.
    /// </summary>
    public static void SoftLimit(Span<float> samples, float knee = 0.7f)
    {
        float room = 1f - knee;
        for (int i = 0; i < samples.Length; i++)
        {
            float s = samples[i], a = MathF.Abs(s);
            if (a <= knee) continue;
            samples[i] = MathF.Sign(s) * (knee + room * MathF.Tanh((a - knee) / room));
        }
    }

    /// <summary>Short fades at either end, a last guard against clicks.</summary>
    public static void Fade(Span<float> samples, int fadeIn, int fadeOut)
    {
        fadeIn = Math.Min(fadeIn, samples.Length);
        fadeOut = Math.Min(fadeOut, samples.Length);
        for (int i = 0; i < fadeIn; i++) samples[i] *= i / (float)fadeIn;
        for (int i = 0; i < fadeOut; i++) samples[samples.Length - 1 - i] *= i / (float)fadeOut;
    }
}
