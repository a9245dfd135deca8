/*
 * Checks the lawn clips from the shared ClipFixture: both must be finite, audible one-shots with
 * silent edges, and the mower start must also have the right rhythm. That rhythm is read from the
 * samples by reducing them to peak levels per window, marking sudden rises, and comparing the gaps
 * between them.
 */
using Content.Lawn;

namespace Content.Tests.Sound;

public sealed class LawnSoundTests : IClassFixture<ClipFixture>
{
    readonly ClipFixture fx;

    public LawnSoundTests(ClipFixture fx) => this.fx = fx;

    [Theory]
    [InlineData(LawnSounds.MowerStart, 1.1f, 1.8f)]
    [InlineData(LawnSounds.DefeatSting, 2f, 4f)]
    public void The_lawn_clips_are_short_effects_that_start_and_end_in_silence(string name, float min, float max)
    {
        var clip = fx.Clips[name];
        var s = clip.Samples;
        int edge = 44100 / 500;

        Assert.InRange(clip.Length, min, max);
        Assert.False(clip.Loops);
        Assert.All(s, v => Assert.True(float.IsFinite(v) && MathF.Abs(v) <= 1f));
        Assert.True(s.Max(MathF.Abs) > 0.3f, $"{name} is too quiet");
        Assert.True(MathF.Abs(s[0]) < 0.01f);
        Assert.True(s[^edge..].Max(MathF.Abs) < 0.005f);
        Assert.True(MathF.Abs(s.Average()) < 0.01f);
    }

    [Fact]
    public void The_mower_sputters_before_it_runs_a_string_of_separate_putts_that_come_faster()
    {
        var s = fx.Clips[LawnSounds.MowerStart].Samples;
        // loudness in 10 ms windows; a putt is a window that rises well above the quiet before it
        const int window = 441;
        var level = Enumerable.Range(0, s.Length / window).Select(i => s.Skip(i * window).Take(window).Max(MathF.Abs)).ToArray();
        var onsets = new List<int>();
        // Starts at 1 because each window is compared with the one before; a level of 0.5 counts
        // when the previous is under 0.275.
        for (int i = 1; i < level.Length; i++)
            if (level[i] > 0.25f && level[i - 1] < level[i] * 0.55f) onsets.Add(i);

        Assert.True(onsets.Count >= 8, $"only {onsets.Count} putts");
        var gaps = onsets.Zip(onsets.Skip(1), (a, b) => b - a).ToArray();
        // Gaps count 10 ms windows. Eight onsets give seven gaps, so the first three and the last
        // three do not overlap.
        Assert.True(gaps.Take(3).Average() > gaps.Skip(gaps.Length - 3).Average(), string.Join(",", gaps));
    }
}
