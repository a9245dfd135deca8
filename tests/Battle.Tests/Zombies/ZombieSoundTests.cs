/*
 * Checks the synthesised zombie and wave sounds sample by sample, and that a started level gives
 * the two wave clips to the turn manager. The whole catalogue is built once, on first use, and the
 * theory's cases share it.
 */
using Content.Sound;
using Content.Zombies.Sound;

namespace Battle.Tests.Zombies;

public class ZombieSoundTests
{
    static readonly Lazy<IReadOnlyDictionary<string, SynthClip>> Clips = new(() => SoundCatalog.CreateDefault().BuildAll());

    [Theory]
    [InlineData(ZombieSounds.Chomp, 0.15f, 0.35f)]
    [InlineData(ZombieSounds.Hit, 0.08f, 0.25f)]
    [InlineData(ZombieSounds.Clank, 0.2f, 0.5f)]
    [InlineData(ZombieSounds.Clang, 0.4f, 0.8f)]
    [InlineData(ZombieSounds.EquipmentOff, 0.3f, 0.6f)]
    [InlineData(ZombieSounds.HeadPop, 0.1f, 0.3f)]
    [InlineData(ZombieSounds.Groan, 0.8f, 1.3f)]
    [InlineData(ZombieSounds.Squeak, 0.2f, 0.45f)]
    [InlineData(WaveSounds.BigWave, 1.2f, 2.2f)]
    [InlineData(WaveSounds.LastWave, 2.2f, 3.5f)]
    public void Each_sound_is_short_clean_and_audible(string name, float min, float max)
    {
        var clip = Clips.Value[name];
        Assert.InRange(clip.Length, min, max);
        Assert.False(clip.Loops);
        var s = clip.Samples;
        Assert.All(s, x => Assert.True(float.IsFinite(x) && MathF.Abs(x) <= 1f));
        Assert.True(s.Max(MathF.Abs) > 0.5f, $"{name} is too quiet");
        // Integer division gives 88 samples, about 2 ms at 44100 samples a second.
        int edge = 44100 / 500;
        // A jump from or to silence is heard as a click, so the first sample and the whole last 2
        // ms must be almost zero.
        Assert.True(MathF.Abs(s[0]) < 0.01f && s[^edge..].Max(MathF.Abs) < 0.005f, $"{name} clicks at an end");
        // The mean of the samples is their constant offset, which would waste headroom.
        Assert.True(MathF.Abs(s.Average()) < 0.01f, $"{name} sits off zero");
    }

    [Fact]
    public void The_level_hands_the_wave_sounds_to_the_schedule()
    {
        LevelFixture.Start();
        var waves = global::Zombie.Manager.ZombieTurnManager.Instance!;
        Assert.Equal(Heard.Clip(WaveSounds.BigWave), waves.bigWaveSound);
        Assert.Equal(Heard.Clip(WaveSounds.LastWave), waves.lastWaveSound);
        // The game's path must be the catalogue name behind "Audio/", or a lookup by path would
        // miss the clip.
        Assert.Equal(Content.Sounds.BigWave, "Audio/" + WaveSounds.BigWave);
        Assert.Equal(Content.Sounds.LastWave, "Audio/" + WaveSounds.LastWave);
    }
}
