using System.Numerics;
using Loam;

namespace Content.Plants.Templates;

/// <summary>Shorthand for keyframes, and the looping waves (breath, sway, bob) that idle clips are made of.</summary>
internal static class Motion
{
    const int Samples = 16;

    public static Vector3 S(float x, float y) => new(x, y, 1f);
    public static Vector3 S(float uniform) => new(uniform, uniform, 1f);
    public static Vector3 P(float x, float y) => new(x, y, 0f);

    /// <summary>A slow breath over the whole clip: a little taller and a touch narrower at its peak.</summary>
    public static AnimationClip Breathe(this AnimationClip clip, string path, float amount = 0.04f, float phase = 0f, float cycles = 1f) =>
        clip.Scale(path, Interpolation.Linear, Wave(clip.length, phase, cycles, w =>
        {
            float k = 0.5f - 0.5f * MathF.Cos(w);
            return S(1f - amount * 0.4f * k, 1f + amount * k);
        }));

    /// <summary>A rock either side of <paramref name="rest"/> degrees.</summary>
    public static AnimationClip Sway(this AnimationClip clip, string path, float degrees, float phase = 0f, float rest = 0f, float cycles = 1f) =>
        clip.Rotation(path, Interpolation.Linear, Wave(clip.length, phase, cycles, w => rest + degrees * MathF.Sin(w)));

    /// <summary>An up-and-down float about a resting local position.</summary>
    public static AnimationClip Bob(this AnimationClip clip, string path, Vector3 rest, float dy, float phase = 0f, float cycles = 1f) =>
        clip.Position(path, Interpolation.Linear, Wave(clip.length, phase, cycles, w => rest + new Vector3(0f, dy * MathF.Sin(w), 0f)));

    /// <summary>A uniform pulse between <paramref name="low"/> and <paramref name="high"/>.</summary>
    public static AnimationClip Pulse(this AnimationClip clip, string path, float low, float high, float phase = 0f, float cycles = 1f) =>
        clip.Scale(path, Interpolation.Linear, Wave(clip.length, phase, cycles, w => S(low + (high - low) * (0.5f - 0.5f * MathF.Cos(w)))));

    static (float, T)[] Wave<T>(float length, float phase, float cycles, Func<float, T> at)
    {
        int n = Math.Max(Samples, (int)(Samples * cycles));
        var keys = new (float, T)[n + 1];
        for (int i = 0; i <= n; i++)
        {
            float u = i / (float)n;
            keys[i] = (length * u, at(MathF.Tau * (u * cycles + phase)));
        }
        return keys;
    }
}
