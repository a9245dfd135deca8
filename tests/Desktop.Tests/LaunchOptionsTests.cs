using Desktop.Launch;

namespace Desktop.Tests;

public class LaunchOptionsTests
{
    [Fact]
    public void Every_switch_is_read()
    {
        var o = LaunchOptions.Parse(new[]
        {
            "--frames", "120", "--screenshot", "shots/a.png", "--shot-frame", "30", "--size", "1280x600",
            "--scene", "Menu", "--seed", "-7", "--touch", "--no-audio", "--verbose", "--demo",
        }, out var error)!;
        Assert.Null(error);
        Assert.Equal(120, o.Frames);
        Assert.Equal("shots/a.png", o.ScreenshotPath);
        Assert.Equal(30, o.EffectiveShotFrame);
        Assert.Equal((1280, 600), (o.Width, o.Height));
        Assert.Equal("Menu", o.Scene);
        Assert.Equal(-7, o.Seed);
        Assert.True(o.TouchEmulation && o.NoAudio && o.Verbose && o.Demo);
        Assert.True(o.Lockstep); // a screenshot should show the same moment every run
    }

    [Fact]
    public void Without_switches_the_game_opens_at_the_design_size_and_runs_freely()
    {
        var o = LaunchOptions.Parse(Array.Empty<string>(), out _)!;
        Assert.Equal((800, 600), (o.Width, o.Height));
        Assert.Equal(0, o.Frames);
        Assert.False(o.Lockstep);
        Assert.Equal(60, o.EffectiveShotFrame);
        Assert.Equal(90, (o with { Frames = 90 }).EffectiveShotFrame);
    }

    [Theory]
    [InlineData("--frames")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "ten")]
    [InlineData("--frames", "-5")]
    [InlineData("--size", "1280")]
    [InlineData("--size", "10x10")]
    [InlineData("--size", "1280x")]
    [InlineData("--screenshot")]
    [InlineData("--screenshot", "--frames")]
    [InlineData("--scene")]
    [InlineData("--wat")]
    public void Mistakes_are_refused_with_a_reason(params string[] args)
    {
        Assert.Null(LaunchOptions.Parse(args, out var error));
        Assert.False(string.IsNullOrWhiteSpace(error));
    }

    [Theory]
    [InlineData("800x600", 800, 600)]
    [InlineData("1280X600", 1280, 600)]
    [InlineData("1600×1200", 1600, 1200)]
    public void Sizes_read_with_any_usual_x(string text, int w, int h)
    {
        Assert.True(LaunchOptions.TryParseSize(text, out int pw, out int ph));
        Assert.Equal((w, h), (pw, ph));
    }
}
