using Desktop.Launch;

namespace Desktop.Tests;

/// <summary>
/// The display checks that need no X server to answer, from the environment to the words the player sees (the
/// OpenGL ones and the exit codes are run against Xvfb by scripts/smoke.sh, the start-up race by scripts/start-loop.sh).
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
    public void A_display_the_window_cannot_use_is_named(string? display, string? wayland, string expected)
    {
        var report = Inspect(display, wayland);

        Assert.NotNull(report.Problem);
        Assert.StartsWith(expected, report.Problem);
        Assert.Equal((0, 0), (report.ScreenWidth, report.ScreenHeight));
    }

    /// <summary>
    /// The start path itself, on the process's environment: the window is never asked for, and the failure is the
    /// one the executable turns into exit code 4 with its message (scripts/smoke.sh runs that end to end).
    /// </summary>
    [Theory]
    [InlineData(null, "wayland-0", WaylandWithoutX)]
    [InlineData(":9999", "wayland-0", Unanswered)]
    public void The_window_is_not_opened_on_a_display_that_failed_the_check(string? display, string? wayland, string expected)
    {
        var (savedX, savedWayland) = (Environment.GetEnvironmentVariable("DISPLAY"), Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
        Environment.SetEnvironmentVariable("DISPLAY", display);
        Environment.SetEnvironmentVariable("WAYLAND_DISPLAY", wayland);
        try
        {
            if (!OperatingSystem.IsLinux()) return; // elsewhere the check passes and the real window would open
            var failure = Assert.Throws<DisplayUnavailableException>(() => GameWindow.Open(new LaunchOptions()));
            Assert.StartsWith(expected, failure.Message);
            Assert.Equal(4, GameWindow.ExitNoDisplay);
        }
        finally
        {
            Environment.SetEnvironmentVariable("DISPLAY", savedX);
            Environment.SetEnvironmentVariable("WAYLAND_DISPLAY", savedWayland);
        }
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
}
