using Loam;
using Raylib_cs;

namespace Desktop.Audio;

/// <summary>
/// A clip uploaded once as a Raylib sound, plus aliases that share its samples so several copies can sound at
/// once. Kept in <see cref="AudioClip.nativeHandle"/>. A voice remembers the source that owns it, if any.
/// </summary>
internal sealed class LoadedClip
{
    public const int MaxVoices = 8;
    private readonly List<Sound> _voices = new();
    private readonly List<double> _startedAt = new();
    private readonly List<AudioSource?> _owners = new();
    private readonly List<(float Volume, float Pitch, float Pan)> _applied = new();

    public LoadedClip(Sound baseSound)
    {
        _voices.Add(baseSound);
        _startedAt.Add(double.NegativeInfinity);
        _owners.Add(null);
        _applied.Add(default);
    }

    /// <summary>What was last sent to a voice, so a frame's poll only calls Raylib when something changed.</summary>
    public void Remember(int voice, float volume, float pitch, float pan) => _applied[voice] = (volume, pitch, pan);

    public bool Differs(int voice, float volume, float pitch, float pan) => _applied[voice] != (volume, pitch, pan);

    public int VoiceCount => _voices.Count;
    public Sound this[int voice] => _voices[voice];
    public AudioSource? OwnerOf(int voice) => _owners[voice];
    public void Release(int voice) => _owners[voice] = null;

    /// <summary>A free voice (making an alias if all are busy and there is room), else the one that started first.</summary>
    public int Acquire(AudioSource? owner, double now, out AudioSource? evicted)
    {
        evicted = null;
        int pick = -1;
        for (int i = 0; i < _voices.Count; i++)
            if (!Raylib.IsSoundPlaying(_voices[i])) { pick = i; break; }

        if (pick < 0 && _voices.Count < MaxVoices && Raylib.IsSoundValid(_voices[0]))
        {
            var alias = Raylib.LoadSoundAlias(_voices[0]);
            if (Raylib.IsSoundValid(alias))
            {
                _voices.Add(alias);
                _startedAt.Add(double.NegativeInfinity);
                _owners.Add(null);
                _applied.Add(default);
                pick = _voices.Count - 1;
            }
        }
        if (pick < 0)
        {
            pick = 0;
            for (int i = 1; i < _voices.Count; i++)
                if (_startedAt[i] < _startedAt[pick]) pick = i;
            Raylib.StopSound(_voices[pick]);
        }
        evicted = _owners[pick];
        _owners[pick] = owner;
        _startedAt[pick] = now;
        return pick;
    }

    public void Unload()
    {
        for (int i = _voices.Count - 1; i >= 1; i--) Raylib.UnloadSoundAlias(_voices[i]);
        Raylib.UnloadSound(_voices[0]);
        _voices.Clear();
    }
}
