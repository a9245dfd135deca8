/*
 * Tests the command line from its text to the values the game starts with. LaunchOptions.Parse
 * returns either options with a null error, or null with a reason, and the tests check both
 * outcomes. The rest covers the defaults, the parsing of window sizes and the fitting of a window
 * to the screen. No window is opened and no state is shared between the tests.
 */
using Desktop.Launch;
using Garvok.Enum;

namespace Desktop.Tests;

public class LaunchOptionsTests
{
    [Fact]
    public void Every_switch_is_read()
    {
        // The seed -7 shows that a value may begin with a single dash, although a following switch
        // is refused as a value elsewhere in these tests.
        var o = LaunchOptions.Parse(new[]
        {
            "--frames", "120", "--screenshot", "shots/a.png", "--shot-frame", "30", "--size", "1280x600",
            "--scene", "Menu", "--seed", "-7", "--touch", "--no-audio", "--verbose", "--demo",
            "--music-volume", "0.2", "--effect-volume", "1", "--voice-volume", "0", "--dev",
        }, out var error)!;
        Assert.Null(error);
        Assert.Equal(120, o.Frames);
        Assert.Equal("shots/a.png", o.ScreenshotPath);
        Assert.Equal(30, o.EffectiveShotFrame);
        Assert.Equal((1280, 600), (o.Width, o.Height));
        Assert.Equal("Menu", o.Scene);
        Assert.Equal(-7, o.Seed);
        Assert.True(o.TouchEmulation && o.NoAudio && o.Verbose && o.Demo && o.Development);
        Assert.Equal((0.2f, 1f, 0f), (o.MusicVolume, o.EffectVolume, o.VoiceVolume));
        Assert.True(o.Lockstep); // a screenshot should show the same moment every run
    }

    [Fact]
    public void The_frame_log_is_kept_only_when_asked_for()
    {
        // The discarded error is not needed here: an empty command line must give options, and the
        // path stays null.
        Assert.Null(LaunchOptions.Parse(Array.Empty<string>(), out _)!.FrameLogPath);
        var o = LaunchOptions.Parse(new[] { "--frame-log", "/tmp/f.log", "--size", "1600x900" }, out var error)!;
        Assert.Null(error);
        Assert.Equal("/tmp/f.log", o.FrameLogPath);
        Assert.Equal((1600, 900), (o.Width, o.Height));
    }

    [Fact]
    public void Without_switches_the_game_opens_at_the_design_size_and_runs_freely()
    {
        var o = LaunchOptions.Parse(Array.Empty<string>(), out _)!;
        Assert.Equal((800, 600), (o.Width, o.Height));
        Assert.Equal(0, o.Frames);
        Assert.False(o.Lockstep);
        // With neither a shot frame nor a frame limit the screenshot falls on frame 60. With a
        // limit of 90 it moves to frame 90.
        Assert.Equal(60, o.EffectiveShotFrame);
        Assert.Equal(90, (o with { Frames = 90 }).EffectiveShotFrame);
    }

    /// <summary>
    /// The cases cover missing values, numbers out of range or unreadable, malformed or tiny sizes,
    /// an unknown switch, and a switch standing where a value belongs. In that last case
    /// "--screenshot --frames" must not save to a file called "--frames".
    /// </summary>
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
    [InlineData("--voice-volume", "1.5")]
    [InlineData("--voice-volume")]
    [InlineData("--garvok-line")]
    [InlineData("--garvok-line", "Effect")]
    [InlineData("--frame-log")]
    [InlineData("--frame-log", "--frames", "10")]
    public void Mistakes_are_refused_with_a_reason(params string[] args)
    {
        Assert.Null(LaunchOptions.Parse(args, out var error));
        Assert.False(string.IsNullOrWhiteSpace(error));
    }

    /// <summary>
    /// The kind is matched without regard to case, as "normal.11" shows, and the id is the number
    /// after the dot.
    /// </summary>
    [Theory]
    [InlineData("Effect.3", SayType.Effect, 3)]
    [InlineData("normal.11", SayType.Normal, 11)]
    [InlineData("Select.2", SayType.Select, 2)]
    public void A_line_for_garvok_is_read_as_its_kind_and_id(string text, SayType type, int id)
    {
        var o = LaunchOptions.Parse(new[] { "--scene", "GarvokStage", "--garvok-line", text }, out var error)!;
        Assert.Null(error);
        Assert.Equal((type, id), o.GarvokLine);
        Assert.Null(LaunchOptions.Parse(Array.Empty<string>(), out _)!.GarvokLine);
    }

    /// <summary>
    /// The four cases are an id of zero, an unknown kind, a missing kind and a switch in place of
    /// the value. The error must repeat the given text as well as list the accepted kinds.
    /// </summary>
    [Theory]
    [InlineData("Effect.0")]
    [InlineData("Trick.3")]
    [InlineData("3")]
    [InlineData("--dev")]
    public void A_wrong_line_for_garvok_is_refused_naming_the_form_and_the_kinds(string text)
    {
        Assert.Null(LaunchOptions.Parse(new[] { "--garvok-line", text }, out var error));
        Assert.Contains("KIND.ID", error);
        Assert.Contains(text, error);
        Assert.Contains("Normal, Effect, Select, Option", error);
    }

    /// <summary>
    /// The separator may be a small x, a capital X or the multiplication sign.
    /// </summary>
    [Theory]
    [InlineData("800x600", 800, 600)]
    [InlineData("1280X600", 1280, 600)]
    [InlineData("1600×1200", 1600, 1200)]
    public void Sizes_read_with_any_usual_x(string text, int w, int h)
    {
        Assert.True(LaunchOptions.TryParseSize(text, out int pw, out int ph));
        Assert.Equal((w, h), (pw, ph));
    }

    /// <summary>
    /// Each side is limited on its own and the proportions are not kept: 2000x600 on a 1280x960
    /// screen becomes 1280x600, and 800x1200 becomes 800x960.
    /// </summary>
    [Theory]
    [InlineData(16384, 16384, 1280, 960, 1280, 960)]
    [InlineData(2000, 600, 1280, 960, 1280, 600)]
    [InlineData(800, 1200, 1280, 960, 800, 960)]
    public void A_window_larger_than_the_screen_is_made_to_fit_and_says_so(int w, int h, int screenW, int screenH, int fitW, int fitH)
    {
        // Frames is set only to show that fitting changes the size and carries the other option
        // over.
        var options = new LaunchOptions { Width = w, Height = h, Frames = 7 };

        var fitted = options.FitToScreen(screenW, screenH, out var note);

        Assert.Equal((fitW, fitH, 7), (fitted.Width, fitted.Height, fitted.Frames));
        Assert.Equal($"The window size {w}x{h} does not fit the display ({screenW}x{screenH}); opening it at {fitW}x{fitH}.", note);
    }

    [Theory]
    [InlineData(800, 600, 1280, 960)]
    [InlineData(1280, 960, 1280, 960)]
    [InlineData(16384, 16384, 0, 0)] // a screen of unknown size changes nothing
    public void A_window_that_fits_or_a_screen_of_unknown_size_is_left_alone(int w, int h, int screenW, int screenH)
    {
        var options = new LaunchOptions { Width = w, Height = h };

        // The same instance comes back, not an equal copy, and the null note means there is
        // nothing to tell the player. A window exactly as large as the screen still counts as
        // fitting.
        Assert.Same(options, options.FitToScreen(screenW, screenH, out var note));
        Assert.Null(note);
    }
}
