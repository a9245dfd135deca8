using Loam;

namespace Desktop.Demo;

/// <summary>Two tiny synthesized sounds for the demo: a rising blip and a soft chord that loops seamlessly.</summary>
public static class DemoSounds
{
    public const int Rate = 44100;
    private static AudioClip? _blip, _pad;

    public static AudioClip Blip => _blip ??= MakeBlip();
    public static AudioClip Pad => _pad ??= MakePad();

    private static AudioClip MakeBlip()
    {
        int n = (int)(Rate * 0.14f);
        var s = new float[n];
        double phase = 0;
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)Rate;
            double freq = 700 + 900 * t / 0.14;
            phase += 2 * Math.PI * freq / Rate;
            float envelope = MathF.Min(1f, t * 400f) * MathF.Exp(-t * 28f);
            s[i] = (float)Math.Sin(phase) * envelope * 0.6f;
        }
        return new AudioClip("demo/blip", s, Rate);
    }

    // Every partial completes a whole number of cycles in 4 s, so the end meets the start.
    private static AudioClip MakePad()
    {
        const float seconds = 4f;
        double[] freqs = { 261.5, 329.75, 392.0, 523.0 };
        int n = (int)(Rate * seconds);
        var s = new float[n];
        for (int i = 0; i < n; i++)
        {
            double t = i / (double)Rate;
            double v = 0;
            for (int k = 0; k < freqs.Length; k++) v += Math.Sin(2 * Math.PI * freqs[k] * t) / (k + 1.5);
            double tremolo = 0.75 + 0.25 * Math.Sin(2 * Math.PI * 0.5 * t);
            s[i] = (float)(v * tremolo * 0.18);
        }
        return new AudioClip("demo/pad", s, Rate);
    }
}
