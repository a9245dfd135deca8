namespace Content.Sound;

/// <summary>A finished mono clip: float samples in [-1, 1] at a sample rate. Looping clips join end to start.</summary>
public sealed class SynthClip
{
    public string Name { get; }
    public float[] Samples { get; }
    public int SampleRate { get; }
    public bool Loops { get; }

    public SynthClip(string name, float[] samples, int sampleRate, bool loops = false)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        Name = name;
        Samples = samples ?? throw new ArgumentNullException(nameof(samples));
        SampleRate = sampleRate;
        Loops = loops;
    }

    public float Length => Samples.Length / (float)SampleRate;

    public override string ToString() => $"{Name} ({Length:F3} s{(Loops ? ", loop" : "")})";
}
