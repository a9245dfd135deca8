using Desktop.Launch;

namespace Desktop.Tests;

/// <summary>
/// The display checks that need no X server to answer, from the environment to the words and exit code the
/// player sees (the OpenGL ones are run against Xvfb by scripts/smoke.sh, the start-up race by scripts/start-loop.sh).
/// </summary>
public class DisplayCheckTests
{
    private const string NoneSet = "There is no display to open the window on (neither DISPLAY nor WAYLAND_DISPLAY is set).";
    private const string WaylandWithoutX = "The game's window needs an X display, and this Wayland session";
    private const string Unanswered = "The X display ':9999' could not be opened."; // no server listens there

    private static DisplayReport Inspect(string? display, string? wayland, bool windowNeedsX = true)
    {
        var env = new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = wayland };
        return DisplayCheck.Inspect(name => env.GetValueOrDefault(name), windowNeedsX);
    }

    [Theory]
    [InlineData(null, null, NoneSet)]
    [InlineData("", "", NoneSet)]
    [InlineData(null, "wayland-0", WaylandWithoutX)]
    [InlineData("", "wayland-1", WaylandWithoutX)]
    [InlineData(":9999", null, Unanswered)]
    [InlineData(":9999", "wayland-0", Unanswered)] // under Wayland the window goes through its X server, so that is checked
    public void A_display_the_window_cannot_use_is_named_and_ends_the_start_with_exit_code_4(string? display, string? wayland, string expected)
    {
        var report = Inspect(display, wayland);

        Assert.NotNull(report.Problem);
        Assert.StartsWith(expected, report.Problem);
        Assert.Equal((0, 0), (report.ScreenWidth, report.ScreenHeight));
        var terminal = new StringWriter();
        Assert.Equal(GameWindow.ExitNoDisplay, Program.ReportFailure(new DisplayUnavailableException(report.Problem!), terminal));
        Assert.Equal($"Garvok's Backyard could not open its window: {report.Problem}", terminal.ToString().TrimEnd());
    }

    [Fact]
    public void A_wayland_session_without_x_is_told_how_to_get_one()
    {
        var problem = Inspect(null, "wayland-0").Problem;

        Assert.Contains("'wayland-0'", problem);
        Assert.Contains("XWayland", problem);
        Assert.Contains("DISPLAY is not set", problem);
    }

    [Fact]
    public void A_display_that_will_not_open_is_asked_again_before_it_is_given_up()
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();

        Assert.NotNull(Inspect(":9999", null).Problem);

        Assert.True(clock.Elapsed >= DisplayCheck.OpenPatience - TimeSpan.FromMilliseconds(60), $"gave up after {clock.ElapsedMilliseconds} ms");
    }

    [Fact]
    public void Where_the_window_needs_no_x_nothing_is_asked_of_the_environment()
    {
        Assert.Equal(new DisplayReport(null), Inspect(null, null, windowNeedsX: false));
    }

    [Fact]
    public void Any_other_failure_before_the_window_is_an_error_that_names_itself()
    {
        var terminal = new StringWriter();

        Assert.Equal(GameWindow.ExitError, Program.ReportFailure(new InvalidOperationException("the atlas went missing"), terminal));
        Assert.StartsWith("Garvok's Backyard could not start: InvalidOperationException: the atlas went missing", terminal.ToString());
    }
}
