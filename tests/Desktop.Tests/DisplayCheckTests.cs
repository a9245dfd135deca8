/*
 * Checks what DisplayCheck reports for different settings of DISPLAY and WAYLAND_DISPLAY. With
 * sets both variables for one inspection and puts the old values back; they belong to the whole
 * process, so this depends on tests not running in parallel. A problem is expected only on Linux.
 */
using Desktop.Launch;

namespace Desktop.Tests;

/// <summary>The display checks that need no X server to answer (the OpenGL ones are run against Xvfb by scripts/smoke.sh).</summary>
public class DisplayCheckTests
{
    /// <summary>
    /// Null removes a variable. The report is computed before the finally block restores the old
    /// values, and they are restored even if Inspect throws.
    /// </summary>
    private static DisplayReport With(string? display, string? wayland)
    {
        var (savedX, savedWayland) = (Environment.GetEnvironmentVariable("DISPLAY"), Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
        Environment.SetEnvironmentVariable("DISPLAY", display);
        Environment.SetEnvironmentVariable("WAYLAND_DISPLAY", wayland);
        try { return DisplayCheck.Inspect(); }
        finally
        {
            Environment.SetEnvironmentVariable("DISPLAY", savedX);
            Environment.SetEnvironmentVariable("WAYLAND_DISPLAY", savedWayland);
        }
    }

    [Fact]
    public void Without_any_display_the_check_says_so_before_the_window_library_is_touched()
    {
        var report = With(null, null);

        if (!OperatingSystem.IsLinux()) { Assert.Null(report.Problem); return; } // other systems always have their desktop
        Assert.StartsWith("There is no display to open the window on (neither DISPLAY nor WAYLAND_DISPLAY is set).", report.Problem);
        Assert.Equal((0, 0), (report.ScreenWidth, report.ScreenHeight));
    }

    [Fact]
    public void An_x_display_that_does_not_answer_is_named()
    {
        var report = With(":9999", null); // no server listens there

        if (!OperatingSystem.IsLinux()) { Assert.Null(report.Problem); return; }
        Assert.Contains("':9999'", report.Problem);
    }

    [Fact]
    public void A_wayland_session_is_left_to_the_window_library_and_its_size_to_the_monitor_check()
    {
        // Both variables are set and no problem may be reported, whether or not anything answers
        // at :0.
        Assert.Equal(new DisplayReport(null), With(":0", "wayland-0"));
    }
}
