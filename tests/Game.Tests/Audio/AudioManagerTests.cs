/*
 * Exercises the audio manager inside a headless host: its pool of eight channels for one-shots and
 * loops, and its music, effect and voice volumes. The constructor starts a scene that builds the
 * manager with its two outside sources, and the tests then call the manager and inspect its
 * channels. Time matters, because start times decide which sound gives way, so tests step the host
 * between sounds. The volumes are static and outlive a scene, which is why they are reset around
 * each test.
 */
using Audio.Constant;
using Audio.Manager;
using Loam;
using Loam.Testing;

namespace Game.Tests.Audio;

public class AudioManagerTests : IDisposable
{
    private readonly TestHost _host;
    /// <summary>
    /// This and the two sources are filled in by BuildScene and replaced at each scene load, so
    /// after a load they point at the new scene's objects.
    /// </summary>
    private AudioManager _mixer = null!;
    private AudioSource _music = null!;
    private AudioSource _voice = null!;

    public AudioManagerTests()
    {
        // Must come before the host builds its scene, since the manager takes over the static
        // volumes.
        ResetVolumes();
        _host = TestHost.Create(seed: 1);
        _host.Host.Scenes.Register("Menu", _ => BuildScene());
        _host.WithScene("Level1", _ => BuildScene());
        // Runs the scene's first frame, in which the manager picks up the stored volumes.
        _host.Step();
    }

    public void Dispose() => ResetVolumes();

    private void BuildScene()
    {
        // Music and voice sit on objects of their own, so the sources on the manager's object are
        // its channels alone.
        _music = new SceneObject("Music").AddComponent<AudioSource>();
        _voice = new SceneObject("Voice").AddComponent<AudioSource>();
        var obj = new SceneObject("AudioManager");
        _mixer = obj.AddComponent<AudioManager>();
        _mixer.backgroundMusicAudioSource = _music;
        _mixer.garvokSayAudioSource = _voice;
    }

    private static void ResetVolumes()
    {
        VolumeConstant.musicVolume = VolumeConstant.DefaultMusicVolume;
        VolumeConstant.effectVolume = VolumeConstant.DefaultEffectVolume;
        VolumeConstant.sayVolume = VolumeConstant.DefaultSayVolume;
    }

    /// <summary>
    /// Ten seconds is long enough for a clip to keep its channel busy through the few frames a test
    /// runs.
    /// </summary>
    private static AudioClip Clip(string name, float length = 10f) => new(name, length);

    private AudioSource Channel(int i) => _mixer.m_channels[i].channel;

    /// <summary>
    /// Passes -1 as the volume, which makes the manager use the current effect volume. Returns the
    /// channel index, or -1 if nothing was played.
    /// </summary>
    private int Shot(AudioClip clip) => _mixer.PlayOneShot(clip, -1, 0, 1);

    private void FillWithShots()
    {
        for (int i = 0; i < 8; i++)
        {
            Assert.Equal(i, Shot(Clip("c" + i)));
            // Stepping after each shot gives the channels distinct start times, rising with their
            // index, so "oldest" is well defined.
            _host.Step();
        }
    }

    [Fact]
    public void Creation_adds_eight_channels_of_its_own()
    {
        Assert.Equal(AudioManager.AUDIO_CHANNEL_NUM, _mixer.m_channels.Length);
        Assert.Equal(_mixer.gameObject.GetComponents<AudioSource>(), _mixer.m_channels.Select(c => c.channel));
        Assert.All(_mixer.m_channels, c => Assert.Equal(0f, c.keyOnTime));
        Assert.Same(_mixer, AudioManager.Instance);
    }

    [Fact]
    public void A_one_shot_plays_at_the_effect_volume_unless_given_one()
    {
        var a = _mixer.PlayOneShot(Clip("a"), -1, 0.5f, 1.5f);
        var b = _mixer.PlayOneShot(Clip("b"), 0.9f, 0, 1);

        Assert.Equal(0.2f, Channel(a).volume);
        Assert.Equal(0.5f, Channel(a).panStereo);
        Assert.Equal(1.5f, Channel(a).pitch);
        Assert.False(Channel(a).loop);
        Assert.True(Channel(a).isPlaying);
        Assert.Equal(0.9f, Channel(b).volume);
        Assert.Equal(_host.Time, _mixer.m_channels[b].keyOnTime);
        // A missing clip is answered with -1, the same result as finding no channel.
        Assert.Equal(-1, _mixer.PlayOneShot(null, -1, 0, 1));
    }

    [Fact]
    public void With_every_channel_busy_the_sound_that_started_earliest_gives_way()
    {
        FillWithShots();
        // Frees the channel with the earliest start. "late" then makes channel 0 the newest,
        // leaving channel 1 as the oldest.
        _mixer.Stop(0);
        Assert.Equal(0, Shot(Clip("late"))); // an idle channel first

        Assert.Equal(1, Shot(Clip("ninth"))); // channel 1 now holds the oldest sound
        Assert.Equal("ninth", Channel(1).clip!.name);
    }

    [Fact]
    public void With_every_channel_looping_a_one_shot_plays_nowhere()
    {
        for (int i = 0; i < 8; i++) Assert.Equal(i, _mixer.PlayLoop(Clip("loop" + i), 0.5f, 0, 1));

        // Loops are not evicted, so with eight of them there is no candidate and the shot is
        // dropped.
        Assert.Equal(-1, Shot(Clip("shot")));
        Assert.All(Enumerable.Range(0, 8), i => Assert.Equal("loop" + i, Channel(i).clip!.name));
    }

    [Fact]
    public void Looping_skips_loops_when_choosing_the_oldest_sound()
    {
        Assert.Equal(0, _mixer.PlayLoop(Clip("music"), 0.5f, 0, 1));
        _host.Step();
        for (int i = 1; i < 8; i++) { Shot(Clip("c" + i)); _host.Step(); }

        // Channel 0 started first but holds a loop, so the oldest one-shot, in channel 1, is
        // replaced.
        Assert.Equal(1, Shot(Clip("ninth")));
        Assert.Equal("music", Channel(0).clip!.name);
    }

    [Fact]
    public void The_same_clip_does_not_start_twice_within_three_hundredths_of_a_second()
    {
        var hit = Clip("hit");
        Assert.Equal(0, Shot(hit));
        _host.Step(1, 0.01f);
        Assert.Equal(-1, Shot(hit));
        Assert.Equal(1, Shot(Clip("other"))); // a different clip is not held back

        // The clip is now 0.06 s past its first start, beyond the limit of 0.03. It lands in
        // channel 2 because "other" took channel 1.
        _host.Step(1, 0.05f);
        Assert.Equal(2, Shot(hit)); // the first is still playing; the second joins it
        Assert.True(Channel(0).isPlaying);
    }

    [Fact]
    public void Stop_stops_one_channel_and_ignores_indices_outside_the_pool()
    {
        FillWithShots();

        _mixer.Stop(-1);
        _mixer.Stop(8);
        _mixer.Stop(3);

        Assert.All(Enumerable.Range(0, 8), i => Assert.Equal(i != 3, Channel(i).isPlaying));
        _mixer.StopAll();
        Assert.All(_mixer.m_channels, c => Assert.False(c.channel.isPlaying));
    }

    [Fact]
    public void A_loop_takes_only_an_idle_channel()
    {
        FillWithShots();
        // Unlike a one-shot, a loop does not push out a playing sound; it reports -1 until a
        // channel is idle.
        Assert.Equal(-1, _mixer.PlayLoop(Clip("loop"), 0.5f, 0, 1));

        _mixer.Stop(5);
        Assert.Equal(5, _mixer.PlayLoop(Clip("loop"), -1, 0, 1));
        Assert.True(Channel(5).loop);
        Assert.Equal(-1f, Channel(5).volume); // -1 means nothing special here
    }

    [Fact]
    public void Moving_the_effect_slider_changes_the_next_sound_not_the_one_playing()
    {
        var first = Shot(Clip("a"));

        _mixer.SetEffectVolume(0.6f);
        var second = Shot(Clip("b"));

        // A channel keeps the volume it was started with, so the change reaches just the sounds
        // started afterwards.
        Assert.Equal(0.2f, Channel(first).volume);
        Assert.Equal(0.6f, Channel(second).volume);
        Assert.Equal(0.6f, VolumeConstant.effectVolume);
    }

    [Fact]
    public void Music_and_voice_volumes_apply_at_once_and_are_kept_for_the_process()
    {
        _mixer.SetMusicVolume(0.7f);
        _mixer.SetSayVolume(0.3f);

        Assert.Equal(0.7f, _music.volume);
        Assert.Equal(0.3f, _voice.volume);
        Assert.Equal((0.7f, 0.3f), (VolumeConstant.musicVolume, VolumeConstant.sayVolume));
    }

    [Fact]
    public void Volumes_chosen_in_the_menu_carry_into_the_level()
    {
        SceneManager.LoadScene("Menu");
        // The first step ends with the load and the second is the menu's first frame, so _mixer is
        // now the menu's manager.
        _host.Step(2);
        _mixer.SetMusicVolume(0.9f);
        _mixer.SetSayVolume(0.1f);

        SceneManager.LoadScene("Level1");
        _host.Step(); // the load takes effect at the end of this frame
        // BuildScene has already swapped _mixer for the level's manager, which has not yet read
        // the stored 0.9.
        Assert.Equal(0.2f, _mixer.musicVolume); // defaults until the level's first frame
        _host.Step();

        Assert.Equal(0.9f, _mixer.musicVolume);
        Assert.Equal(0.9f, _music.volume);
        Assert.Equal(0.1f, _voice.volume);
    }

    [Fact]
    public void Missing_music_and_voice_sources_are_skipped()
    {
        _mixer.backgroundMusicAudioSource = null;
        SceneObject.Destroy(_voice.gameObject);
        // Lets the destruction take effect, so the manager faces both kinds of absence: a null
        // reference and a destroyed source.
        _host.Step();

        _mixer.SetMusicVolume(0.4f);
        _mixer.SetSayVolume(0.4f);

        // The values are still recorded although there is no source to apply them to.
        Assert.Equal(0.4f, _mixer.musicVolume);
        Assert.Equal(0.4f, _mixer.sayVolume);
    }
}
