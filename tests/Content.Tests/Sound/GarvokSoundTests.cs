/*
 * Measures the raw samples of the game's sound clips, which xUnit hands to the class through one
 * shared ClipFixture. A table-driven test holds each listed clip to its own length and loudness
 * limits and to quiet edges. A second test compares the two coin clips by counting zero crossings
 * near their start and end.
 */
using Content.Garvok.Sound;

namespace Content.Tests.Sound;

public sealed class GarvokSoundTests : IClassFixture<ClipFixture>
{
    readonly ClipFixture fx;

    public GarvokSoundTests(ClipFixture fx) => this.fx = fx;

    // name, shortest and longest length in seconds, and the loudest a peak may be
    public static TheoryData<string, float, float, float> Clips => new()
    {
        { GarvokSounds.Coin, 0.25f, 0.5f, 0.85f },
        { GarvokSounds.CoinLoss, 0.25f, 0.5f, 0.85f },
        { GarvokSounds.Roll, 0.8f, 1.0f, 0.85f },
        { GarvokSounds.Shot, 0.04f, 0.08f, 0.35f },     // up to twenty a second
        { GarvokSounds.ShotHit, 0.04f, 0.15f, 0.5f },
        { GarvokSounds.Vanish, 0.9f, 1.15f, 0.85f },
        { GarvokSounds.Sparkle, 0.25f, 0.5f, 0.85f },
    };

    [Theory]
    [MemberData(nameof(Clips))]
    public void His_clips_are_timed_for_their_tricks_and_clean_at_their_edges(string name, float min, float max, float loudest)
    {
        var clip = fx.Clips[name];
        var s = clip.Samples;
        // 88 samples, about 2 ms at 44.1 kHz.
        int edge = 44100 / 500;
        float peak = s.Max(MathF.Abs);

        Assert.InRange(clip.Length, min, max);
        Assert.False(clip.Loops);
        Assert.InRange(peak, 0.2f, loudest);
        Assert.True(MathF.Abs(s[0]) < 0.01f, $"{name} starts at {s[0]}");
        Assert.True(s[^edge..].Max(MathF.Abs) < 0.005f, $"{name} does not end in silence");
        // The mean of the samples shows a constant offset, which the peak and edge checks could
        // miss.
        Assert.True(MathF.Abs(s.Average()) < 0.01f, $"{name} sits off zero");
    }

    [Fact]
    public void Losing_sun_clinks_downwards_where_gaining_it_clinks_upwards()
    {
        // the strongest pitch of the first and last 60 ms, counted in zero crossings
        static (int first, int last) Ends(float[] s)
        {
            int w = 44100 * 60 / 1000;
            var start = s.Take(w).ToArray();
            // The window ends at the last sample louder than 0.05, so a silent tail is not
            // measured as pitch.
            var tail = s.Skip(Array.FindLastIndex(s, v => MathF.Abs(v) > 0.05f) - w).Take(w).ToArray();
            return (Crossings(start), Crossings(tail));
        }
        // Zero counts as positive. A tone crosses twice per cycle, so 1000 Hz over 60 ms gives
        // about 120.
        static int Crossings(float[] s) => s.Zip(s.Skip(1)).Count(p => p.First < 0f != p.Second < 0f);

        var gain = Ends(fx.Clips[GarvokSounds.Coin].Samples);
        var loss = Ends(fx.Clips[GarvokSounds.CoinLoss].Samples);
        Assert.True(gain.first < gain.last, $"gain {gain}");
        Assert.True(loss.first > loss.last, $"loss {loss}");
    }
}
