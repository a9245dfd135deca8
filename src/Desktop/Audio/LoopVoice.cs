using Raylib_cs;

namespace Desktop.Audio;

/// <summary>
/// A looping clip fed into a Raylib audio stream a buffer at a time, wrapping round the clip's end without a gap.
/// Pumped once a frame; one stream holds about 90 ms, so a frame hitch does not starve it.
/// </summary>
internal sealed unsafe class LoopVoice
{
    public const int BufferFrames = 4096;
    private readonly float[] _chunk = new float[BufferFrames];
    private float[] _samples = Array.Empty<float>();
    private int _cursor;

    public LoopVoice(int sampleRate)
    {
        SampleRate = sampleRate;
        Raylib.SetAudioStreamBufferSizeDefault(BufferFrames);
        Stream = Raylib.LoadAudioStream((uint)sampleRate, 32, 1);
    }

    public AudioStream Stream { get; }
    public int SampleRate { get; }
    public bool Active { get; private set; }
    public bool IsValid => Raylib.IsAudioStreamValid(Stream);

    private (float Volume, float Pitch, float Pan) _applied;

    public void Remember(float volume, float pitch, float pan) => _applied = (volume, pitch, pan);
    public bool Differs(float volume, float pitch, float pan) => _applied != (volume, pitch, pan);

    public void Start(float[] samples)
    {
        _samples = samples;
        _cursor = 0;
        Active = true;
        Fill();
        Fill();
        Raylib.PlayAudioStream(Stream);
    }

    public void Pump()
    {
        if (!Active) return;
        for (int guard = 0; guard < 2 && Raylib.IsAudioStreamProcessed(Stream); guard++) Fill();
    }

    public void Stop()
    {
        Active = false;
        Raylib.StopAudioStream(Stream);
    }

    private void Fill()
    {
        if (_samples.Length == 0) return;
        int written = 0;
        while (written < BufferFrames)
        {
            int n = Math.Min(BufferFrames - written, _samples.Length - _cursor);
            Array.Copy(_samples, _cursor, _chunk, written, n);
            written += n;
            _cursor = (_cursor + n) % _samples.Length;
        }
        fixed (float* p = _chunk) Raylib.UpdateAudioStream(Stream, p, BufferFrames);
    }

    public void Unload() => Raylib.UnloadAudioStream(Stream);
}
