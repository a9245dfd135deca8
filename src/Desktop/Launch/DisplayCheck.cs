using System.Runtime.InteropServices;

namespace Desktop.Launch;

/// <summary>What the display offers before the window opens: a problem in words, and the screen's size when known (0 otherwise).</summary>
internal readonly record struct DisplayReport(string? Problem, int ScreenWidth = 0, int ScreenHeight = 0);

/// <summary>
/// Raylib crashes inside InitWindow when it finds no display, and so does the window library beneath it when
/// the display has no OpenGL (an X server without GLX, or one on which no OpenGL 3.3 context can be made). So on
/// Linux we look first and fail with words: no DISPLAY or WAYLAND_DISPLAY at all, an X display that will not
/// open, a missing X or GL library, or a GLX that cannot give the window its context.
/// </summary>
internal static partial class DisplayCheck
{
    public static DisplayReport Inspect()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return new DisplayReport(null);
        var x = Environment.GetEnvironmentVariable("DISPLAY");
        var wayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");
        if (string.IsNullOrEmpty(x) && string.IsNullOrEmpty(wayland))
            return new DisplayReport("There is no display to open the window on (neither DISPLAY nor WAYLAND_DISPLAY is set). " +
                                     "Start the game from a desktop session, or under xvfb-run for testing.");
        if (string.IsNullOrEmpty(x) || !string.IsNullOrEmpty(wayland)) return new DisplayReport(null);
        if (!NativeLibrary.TryLoad(X11Library, out _))
            return new DisplayReport($"The X11 library ({X11Library}) could not be loaded, so the window cannot open on the X display '{x}'. " +
                                     "Install it (on Debian: the package libx11-6).");
        var display = XOpenDisplay(null);
        if (display == IntPtr.Zero) return new DisplayReport($"The X display '{x}' could not be opened. Is the X server running, and may this user use it?");
        try
        {
            int screen = XDefaultScreen(display);
            var size = (XDisplayWidth(display, screen), XDisplayHeight(display, screen));
            return new DisplayReport(OpenGlProblem(display, screen, x), size.Item1, size.Item2);
        }
        finally
        {
            XCloseDisplay(display);
        }
    }

    private static string? OpenGlProblem(IntPtr display, int screen, string name)
    {
        if (XQueryExtension(display, "GLX", out _, out _, out _) == 0)
            return $"The X display '{name}' has no GLX extension, so the game cannot draw with OpenGL on it. " +
                   "Use an X server with GLX (Xvfb has it unless started with -extension GLX) or a desktop with OpenGL drivers.";
        if (GlxProbe.Open() is not { } glx)
            return $"The OpenGL library ({GlxProbe.Library}) could not be loaded. Install it (on Debian: the packages libgl1 and libglx-mesa0).";
        return glx.Problem(display, screen, name);
    }

    private const string X11Library = "libX11.so.6";

    [LibraryImport(X11Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string? name);

    [LibraryImport(X11Library)]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport(X11Library)]
    private static partial int XDefaultScreen(IntPtr display);

    [LibraryImport(X11Library)]
    private static partial int XDisplayWidth(IntPtr display, int screen);

    [LibraryImport(X11Library)]
    private static partial int XDisplayHeight(IntPtr display, int screen);

    [LibraryImport(X11Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(IntPtr display, string name, out int majorOpcode, out int firstEvent, out int firstError);
}
