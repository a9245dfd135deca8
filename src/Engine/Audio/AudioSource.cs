namespace Loam;

/// <summary>
/// Plays one clip (and any number of one-shots). Whether it is playing is tracked by game time, so the mixer
/// works the same with or without a sound card; the backend, when present, makes it audible.
/// </summary>
public sealed class AudioSource : Component
{
    public AudioClip? clip;
    public float volume = 1f;
    public float pitch = 1f;
    /// <summary>-1 left to 1 right.</summary>
    public float panStereo;
    public bool loop;
    public bool mute;

    private double _startedAt = double.NegativeInfinity;
    private AudioClip? _playingClip;
    private double _lastOneShotEnds = double.NegativeInfinity;

    public bool isPlaying
    {
        get
        {
            if (_playingClip == null) return false;
            if (loop) return true;
            return Host.Current.Clock.preciseTime < _startedAt + _playingClip.length / Math.Max(0.01f, Math.Abs(pitch));
        }
    }

    /// <summary>Seconds into the current clip.</summary>
    public float time => _playingClip == null ? 0f : (float)(Host.Current.Clock.preciseTime - _startedAt);

    public void Play()
    {
        if (clip == null) return;
        _playingClip = clip;
        _startedAt = Host.Current.Clock.preciseTime;
        AudioOutput.Backend?.Play(this, clip);
    }

    public void Stop()
    {
        if (_playingClip == null) return;
        _playingClip = null;
        AudioOutput.Backend?.Stop(this);
    }

    /// <summary>Plays a clip over whatever is playing, at this source's volume times <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (oneShot == null) return;
        _lastOneShotEnds = Math.Max(_lastOneShotEnds, Host.Current.Clock.preciseTime + oneShot.length);
        AudioOutput.Backend?.PlayOneShot(this, oneShot, volume * volumeScale);
    }

    /// <summary>True while a one-shot started on this source may still be sounding.</summary>
    public bool isPlayingOneShot => Host.Current.Clock.preciseTime < _lastOneShotEnds;

    /// <summary>Pushes changed volume, pitch or pan to the backend.</summary>
    public void Apply() => AudioOutput.Backend?.Update(this);

    protected internal override void OnRemove()
    {
        if (_playingClip != null) AudioOutput.Backend?.Stop(this);
        _playingClip = null;
    }
}
