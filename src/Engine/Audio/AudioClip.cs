namespace Loam;

/// <summary>A sound: mono samples in memory (built by our synthesizer) or just a name and a length headless.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, float[] samples, int sampleRate)
    {
        this.name = name;
        this.samples = samples;
        this.sampleRate = sampleRate;
        length = sampleRate > 0 ? samples.Length / (float)sampleRate : 0f;
    }

    /// <summary>A clip with a length but no samples, for tests.</summary>
    public AudioClip(string name, float length)
    {
        this.name = name;
        samples = Array.Empty<float>();
        sampleRate = 44100;
        this.length = length;
    }

    public string name { get; }
    public float[] samples { get; }
    public int sampleRate { get; }
    public float length { get; }

    /// <summary>The backend's loaded sound for this clip, if any.</summary>
    public object? nativeHandle { get; set; }

    public override string ToString() => name;
}
