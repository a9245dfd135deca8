/*
 * Checks the opening cues and the battle music, partly by measuring the sound itself. Windows
 * turns samples into peak levels over short windows, and tests find onsets, swells and downbeats
 * in those levels. Finished clips come from the shared ClipFixture, while the back-to-back
 * comparison renders the song afresh so that it has both the loop and the straight performance.
 * The last test goes through the game's registered content and loads by path.
 */
using Content.Sound.Sets;
using Content.Sound.Synth;
using Loam;

namespace Content.Tests.Sound;

public sealed class OpeningSoundTests : IClassFixture<ClipFixture>
{
    const int Rate = 44100;
    readonly ClipFixture fx;

    public OpeningSoundTests(ClipFixture fx) => this.fx = fx;

    [Theory]
    [InlineData(Cues.ReadySetGo, 1.8f, 2.8f, 0.5f)]
    [InlineData(Cues.PanelWhoosh, 0.25f, 0.6f, 0.3f)]
    public void The_cues_are_short_effects_that_start_and_end_in_silence(string name, float min, float max, float loudest)
    {
        var clip = fx.Clips[name];
        var s = clip.Samples;
        int edge = Rate / 500;

        Assert.InRange(clip.Length, min, max);
        Assert.False(clip.Loops);
        Assert.All(s, v => Assert.True(float.IsFinite(v) && MathF.Abs(v) <= 1f));
        Assert.InRange(s.Max(MathF.Abs), loudest, 0.9f);
        Assert.True(MathF.Abs(s[0]) < 0.01f, $"{name} starts at {s[0]}");
        Assert.True(s[^edge..].Max(MathF.Abs) < 0.005f, $"{name} does not end in silence");
        Assert.True(MathF.Abs(s.Average()) < 0.01f, $"{name} has a DC offset");
    }

    [Fact]
    public void The_three_calls_land_when_the_words_change_and_each_is_louder_than_the_one_before()
    {
        var s = fx.Clips[Cues.ReadySetGo].Samples;
        var level = Windows(s, 0.01f);

        // an onset: a window well above the quiet before it
        var onsets = new List<float>();
        for (int i = 0; i < level.Length; i++)
        {
            // The first window has nothing before it and is compared with silence, so a call
            // starting at time zero counts as an onset.
            float before = i == 0 ? 0f : level[i - 1];
            // A window of 0.2 counts after one of 0.07 (limit 0.175) but not after 0.09 (limit
            // 0.225). The 0.3 s hold-off keeps ripples inside a call from counting as new calls.
            if (level[i] > 0.1f && level[i] > before * 2.5f && (onsets.Count == 0 || i * 0.01f - onsets[^1] > 0.3f))
                onsets.Add(i * 0.01f);
        }
        Assert.Equal(3, onsets.Count);
        for (int k = 0; k < 3; k++) Assert.InRange(onsets[k], Cues.CallTimes[k] - 0.02f, Cues.CallTimes[k] + 0.02f);

        // loudness of each call: its strongest 10 ms in the first quarter second
        var peaks = Cues.CallTimes.Select(t => level.Skip((int)(t / 0.01f)).Take(25).Max()).ToArray();
        Assert.True(peaks[0] < peaks[1] && peaks[1] < peaks[2], string.Join(", ", peaks));
        // and the last rings on after the others have died away
        float tail = level[(int)((Cues.CallTimes[2] + 0.45f) / 0.01f)];
        Assert.True(tail > level[(int)((Cues.CallTimes[1] + 0.45f) / 0.01f)], "the last call should ring longest");
    }

    [Fact]
    public void The_whoosh_swells_quickly_and_fades_slowly()
    {
        var level = Windows(fx.Clips[Cues.PanelWhoosh].Samples, 0.02f);
        int loudest = Array.IndexOf(level, level.Max());

        // Roughly windows 3 to 12: the peak must come early, but not at once.
        Assert.InRange(loudest * 0.02f, 0.06f, 0.24f);
        Assert.True(level[^2] < level[loudest] * 0.2f);
    }

    [Fact]
    public void The_battle_loop_is_a_seamless_music_loop_of_about_twenty_seconds()
    {
        var clip = fx.Clips[Music.Battle];

        Assert.True(clip.Loops);
        Assert.InRange(clip.Length, 16f, 30f);
        Assert.All(clip.Samples, v => Assert.True(float.IsFinite(v) && MathF.Abs(v) <= 1f));
        Assert.True(clip.Samples.Max(MathF.Abs) > 0.3f);
        Assert.True(MathF.Abs(clip.Samples.Average()) < 0.01f);
    }

    [Fact]
    public void The_battle_loop_played_back_to_back_sounds_like_the_song_played_straight_through()
    {
        var song = Music.BattleSong();
        var loop = song.RenderLoop(Rate);
        var straight = song.RenderStraight(Rate, repeats: 3);

        // Of the three passes, the second starts at loop.Length; the first lacks the ringing
        // carried in from a pass before it.
        var middle = straight.AsSpan(loop.Length, loop.Length);
        float worst = 0;
        for (int i = 0; i < loop.Length; i++) worst = MathF.Max(worst, MathF.Abs(middle[i] - loop[i]));
        Assert.True(worst < 1e-4f, $"loop differs from the straight performance by {worst}");

        float join = MathF.Abs(loop[0] - loop[^1]);
        float typical = 0;
        for (int i = 1; i < loop.Length; i++) typical += MathF.Abs(loop[i] - loop[i - 1]);
        typical /= loop.Length - 1;
        Assert.True(join < Math.Max(0.02f, typical * 8f), $"jump of {join} at the loop point (typical step {typical})");
    }

    [Fact]
    public void The_battle_loop_is_drum_led_faster_than_the_prelude_and_as_loud()
    {
        var prelude = Music.PreludeSong();
        var battle = Music.BattleSong();
        var preludeClip = fx.Clips[Music.Prelude].Samples;
        var battleClip = fx.Clips[Music.Battle].Samples;

        Assert.True(battle.Bpm > prelude.Bpm);
        // the bar is whole: the loop holds a whole number of bars of sixteenths
        Assert.Equal(0, battle.Steps % 16);
        float rms(float[] s) => MathF.Sqrt(s.Average(v => v * v));
        // RMS averages over the whole clip, so the clips' different lengths do not distort the
        // ratio, and a single loud peak hardly moves it.
        Assert.InRange(rms(battleClip) / rms(preludeClip), 0.7f, 1.6f);
        // the kick on each bar's first beat stands out from the bar around it
        int bar = battle.SamplesPerStep(Rate) * 16;
        var level = Windows(battleClip, 0.01f);
        // Bar 0 is skipped because the comparison needs windows from before the beat.
        for (int b = 1; b < battle.Steps / 16; b++)
        {
            int at = (int)(b * bar / (Rate * 0.01f));
            // The strongest of four windows from the beat, 40 ms, is set against the mean of six
            // that start 80 ms before it; the two right before the beat are left out.
            Assert.True(level.Skip(at).Take(4).Max() > level.Skip(at - 8).Take(6).Average(), $"bar {b} has no downbeat");
        }
    }

    [Fact]
    public void The_scene_can_load_the_new_clips_by_their_paths()
    {
        var test = Loam.Testing.TestHost.Create();
        // Content has to be registered before the static Resources.Load can find the paths.
        GameContent.Register(test.Host);

        foreach (var path in new[] { Sounds.BattleLoop, Sounds.ReadySetGo, Sounds.PanelWhoosh })
            Assert.NotNull(Resources.Load<AudioClip>(path));
    }

    // peak level of each window of that many seconds
    static float[] Windows(float[] s, float seconds)
    {
        int w = (int)(Rate * seconds);
        // Samples that do not fill a last window are dropped: 1000 samples in windows of 441 give
        // two levels.
        var level = new float[s.Length / w];
        for (int i = 0; i < level.Length; i++) level[i] = s.AsSpan(i * w, w).ToArray().Max(MathF.Abs);
        return level;
    }
}
