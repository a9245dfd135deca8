using Audio.Constant;
using Game;
using Loam;

namespace Audio.Manager;

/// <summary>
/// Plays every short sound of the game on a fixed pool of eight channels, and keeps the music, effect and
/// voice volumes. A channel index is the handle returned to callers; it stays valid until another clip is
/// started on that channel.
/// </summary>
public class AudioManager : LevelSingleton<AudioManager>
{
    public struct CHANNEL
    {
        public AudioSource channel;

        /// <summary>Game time at which this channel last started a clip; 0 until then.</summary>
        public float keyOnTime;
    }

    public const int AUDIO_CHANNEL_NUM = 8;

    /// <summary>The volume argument that stands for the current effect volume.</summary>
    public const float DefaultVolume = -1f;

    // One clip never starts twice within this window, so a burst of identical hits makes one sound.
    private const float RepeatGuardSeconds = 0.03f;
    private const float NoTimeYet = 10_000_000f;

    public float musicVolume = VolumeConstant.DefaultMusicVolume;
    public float effectVolume = VolumeConstant.DefaultEffectVolume;
    public float sayVolume = VolumeConstant.DefaultSayVolume;

    /// <summary>Carries the level's background music; may be empty.</summary>
    public AudioSource? backgroundMusicAudioSource;

    /// <summary>Carries Garvok's voice; may be empty.</summary>
    public AudioSource? garvokSayAudioSource;

    public CHANNEL[] m_channels = [];

    protected override void OnCreate()
    {
        base.OnCreate();
        m_channels = new CHANNEL[AUDIO_CHANNEL_NUM];
        for (int i = 0; i < AUDIO_CHANNEL_NUM; i++)
        {
            m_channels[i].channel = gameObject.AddComponent<AudioSource>();
            m_channels[i].keyOnTime = 0f;
        }
    }

    protected override void OnFirstFrame()
    {
        musicVolume = VolumeConstant.musicVolume;
        effectVolume = VolumeConstant.effectVolume;
        sayVolume = VolumeConstant.sayVolume;
        SetSourceVolume(backgroundMusicAudioSource, musicVolume);
        SetSourceVolume(garvokSayAudioSource, sayVolume);
    }

    /// <summary>
    /// Plays a clip once; a <paramref name="volume"/> of -1 means the effect volume. Returns the channel used,
    /// or -1 when nothing started (no clip, the same clip just started, or every channel loops).
    /// </summary>
    public int PlayOneShot(AudioClip? clip, float volume, float pan, float pitch)
    {
        if (clip == null) return -1;
        if (volume == DefaultVolume) volume = effectVolume;

        float now = Time.time;
        for (int i = 0; i < AUDIO_CHANNEL_NUM; i++)
        {
            var source = m_channels[i].channel;
            if (source.isPlaying && source.clip == clip && m_channels[i].keyOnTime >= now - RepeatGuardSeconds)
                return -1;
        }

        int chosen = -1;
        int oldest = -1;
        float oldestTime = NoTimeYet;
        for (int i = 0; i < AUDIO_CHANNEL_NUM; i++)
        {
            var source = m_channels[i].channel;
            if (!source.isPlaying)
            {
                chosen = i;
                break;
            }
            if (!source.loop && m_channels[i].keyOnTime < oldestTime)
            {
                oldest = i;
                oldestTime = m_channels[i].keyOnTime;
            }
        }
        if (chosen < 0) chosen = oldest; // take over the sound that started earliest
        if (chosen < 0) return -1;

        Start(chosen, clip, volume, pan, pitch, loop: false);
        return chosen;
    }

    /// <summary>Loops a clip on the first idle channel; never takes over a busy one. Returns the channel or -1.</summary>
    public int PlayLoop(AudioClip? clip, float volume, float pan, float pitch)
    {
        if (clip == null) return -1;
        for (int i = 0; i < AUDIO_CHANNEL_NUM; i++)
        {
            if (m_channels[i].channel.isPlaying) continue;
            Start(i, clip, volume, pan, pitch, loop: true);
            return i;
        }
        return -1;
    }

    public void Stop(int id)
    {
        if (id < 0 || id >= AUDIO_CHANNEL_NUM) return;
        m_channels[id].channel.Stop();
    }

    public void StopAll()
    {
        for (int i = 0; i < AUDIO_CHANNEL_NUM; i++) m_channels[i].channel.Stop();
    }

    public void SetMusicVolume(float value)
    {
        musicVolume = value;
        VolumeConstant.musicVolume = value;
        SetSourceVolume(backgroundMusicAudioSource, value);
    }

    /// <summary>Applies to the next one-shot; sounds already playing keep their volume.</summary>
    public void SetEffectVolume(float value)
    {
        effectVolume = value;
        VolumeConstant.effectVolume = value;
    }

    public void SetSayVolume(float value)
    {
        sayVolume = value;
        VolumeConstant.sayVolume = value;
        SetSourceVolume(garvokSayAudioSource, value);
    }

    private void Start(int index, AudioClip clip, float volume, float pan, float pitch, bool loop)
    {
        var source = m_channels[index].channel;
        source.clip = clip;
        source.volume = volume;
        source.pitch = pitch;
        source.panStereo = pan;
        source.loop = loop;
        source.Play();
        m_channels[index].keyOnTime = Time.time;
    }

    private static void SetSourceVolume(AudioSource? source, float value)
    {
        if (!source.IsAlive()) return;
        source!.volume = value;
        source.Apply();
    }
}
