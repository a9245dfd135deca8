using System.Runtime.InteropServices;

namespace Desktop.Launch;

/// <summary>
/// Raylib crashes inside InitWindow when it finds no display, so on Linux we look first and fail with words:
/// no DISPLAY or WAYLAND_DISPLAY at all, or an X display that will not open.
/// </summary>
internal static partial class DisplayCheck
{
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        var x = Environment.GetEnvironmentVariable("DISPLAY");
        var wayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");
        if (string.IsNullOrEmpty(x) && string.IsNullOrEmpty(wayland))
            return "There is no display to open the window on (neither DISPLAY nor WAYLAND_DISPLAY is set). " +
                   "Start the game from a desktop session, or under xvfb-run for testing.";
        if (string.IsNullOrEmpty(x) || !string.IsNullOrEmpty(wayland)) return null;
        try
        {
            var display = XOpenDisplay(null);
            if (display == IntPtr.Zero) return $"The X display '{x}' could not be opened. Is the X server running, and may this user use it?";
            XCloseDisplay(display);
        }
        catch (Exception)
        {
            // No libX11 to ask: let GLFW try and speak for itself.
        }
        return null;
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string? name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
