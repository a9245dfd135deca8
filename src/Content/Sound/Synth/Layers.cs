namespace Content.Sound.Synth;

/// <summary>A sound effect as voices started at given times, rendered together and brought to a peak level.</summary>
public sealed class Layers
{
    readonly List<(float at, Tone tone)> voices = new();

    public Layers Add(float at, Tone tone)
    {
        voices.Add((at, tone));
        return this;
    }

    public Layers Add(Tone tone) => Add(0f, tone);

    public float Length => voices.Count == 0 ? 0f : voices.Max(v => v.at + v.tone.Length);

    public float[] Render(int sampleRate, float peak = 0.85f)
    {
        var buffer = new float[(int)MathF.Ceiling(Length * sampleRate) + 1];
        foreach (var (at, tone) in voices)
            tone.AddInto(buffer, (int)MathF.Round(at * sampleRate), sampleRate);
        Mixdown.Normalize(buffer, peak);
        Mixdown.Fade(buffer, 16, 64);
        return buffer;
    }
}
