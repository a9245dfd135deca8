using System.Runtime.InteropServices;

namespace Desktop.Launch;

/// <summary>What the display offers before the window opens: a problem in words, and the screen's size when known (0 otherwise).</summary>
internal readonly record struct DisplayReport(string? Problem, int ScreenWidth = 0, int ScreenHeight = 0);

/// <summary>
/// Raylib crashes inside InitWindow when it finds no display, and so does the window library beneath it when
/// the display has no OpenGL (an X server without GLX, or one on which no OpenGL 3.3 context can be made). So on
/// Linux we look first and fail with words: no X display (none at all, or a Wayland session without one), an X
/// display that will not open, a missing X or GL library, or a GLX that cannot give the window its context.
/// Loading the GL driver for a throwaway context is the slow part, so once a window has opened on a display its
/// fingerprint (server, its extensions, the settings that steer the GL library) is kept in the cache folder and a
/// display with the same one skips the GL questions; the X checks, GLX's presence among them, run every time.
/// </summary>
internal static partial class DisplayCheck
{
    public const string KnownGoodFile = "display-ok";

    /// <summary>The fingerprint of the display last inspected, to be kept once the window has really opened on it.</summary>
    private static string? _fingerprint;

    /// <summary>
    /// The check's own connection, held from a check that found nothing wrong until the window library has made its
    /// own. An X server that resets when its last client leaves (Xvfb does by default) would otherwise reset just as
    /// the window library connects, and the half-made connection takes the window's initialisation down with it.
    /// </summary>
    private static IntPtr _held;

    /// <summary>How long a display that will not open is asked again: long enough for a resetting server to come back.</summary>
    internal static readonly TimeSpan OpenPatience = TimeSpan.FromSeconds(1);

    public static DisplayReport Inspect() =>
        Inspect(Environment.GetEnvironmentVariable, OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD());

    /// <param name="env">The environment to read DISPLAY and WAYLAND_DISPLAY from.</param>
    /// <param name="windowNeedsX">The window library reaches the screen through X here (Linux and the BSDs).</param>
    internal static DisplayReport Inspect(Func<string, string?> env, bool windowNeedsX)
    {
        Release();
        if (!windowNeedsX) return new DisplayReport(null);
        var x = env("DISPLAY");
        if (EnvironmentProblem(x, env("WAYLAND_DISPLAY")) is { } unset) return new DisplayReport(unset);
        if (!NativeLibrary.TryLoad(X11Library, out _))
            return new DisplayReport($"The X11 library ({X11Library}) could not be loaded, so the window cannot open on the X display '{x}'. " +
                                     "Install it (on Debian: the package libx11-6).");
        var display = OpenPatiently(x!);
        if (display == IntPtr.Zero) return new DisplayReport($"The X display '{x}' could not be opened. Is the X server running, and may this user use it?");
        bool hold = false;
        try
        {
            int screen = XDefaultScreen(display);
            var size = (XDisplayWidth(display, screen), XDisplayHeight(display, screen));
            _fingerprint = Fingerprint(display, x!);
            var problem = XQueryExtension(display, "GLX", out _, out _, out _) != 0 && KnownGood(_fingerprint) && NativeLibrary.TryLoad(GlxProbe.Library, out _) ? null : OpenGlProblem(display, screen, x!);
            problem ??= SecondConnectionProblem(x!);
            hold = problem == null;
            return new DisplayReport(problem, size.Item1, size.Item2);
        }
        finally
        {
            if (hold) _held = display;
            else XCloseDisplay(display);
        }
    }

    /// <summary>
    /// What the environment alone says. The window library in this build speaks X only, so a Wayland session
    /// serves it through its X server (XWayland) and DISPLAY, never through WAYLAND_DISPLAY.
    /// </summary>
    internal static string? EnvironmentProblem(string? x, string? wayland)
    {
        if (!string.IsNullOrEmpty(x)) return null;
        if (string.IsNullOrEmpty(wayland))
            return "There is no display to open the window on (neither DISPLAY nor WAYLAND_DISPLAY is set). " +
                   "Start the game from a desktop session, or under xvfb-run for testing.";
        return $"The game's window needs an X display, and this Wayland session ('{wayland}') offers none (DISPLAY is not set). " +
               "Turn on XWayland, the X server Wayland desktops run for X programs (most have it on by default), " +
               "and start the game from that session; or start it from an X session.";
    }

    /// <summary>
    /// The window library opens a connection of its own, and this Raylib crashes instead of returning when that
    /// fails; so one more is opened (and closed, ours keeping the server from resetting) before it tries.
    /// </summary>
    private static string? SecondConnectionProblem(string name)
    {
        var second = OpenPatiently(name);
        if (second == IntPtr.Zero)
            return $"The X display '{name}' answered the game once but refuses a second connection, which the window needs. " +
                   "It may have as many clients as it takes; close some programs on it, or restart it.";
        XCloseDisplay(second);
        return null;
    }

    /// <summary>Lets the check's connection go: call once the window has opened, or failed to.</summary>
    public static void Release()
    {
        if (_held == IntPtr.Zero) return;
        XCloseDisplay(_held);
        _held = IntPtr.Zero;
    }

    /// <summary>A server in the middle of a reset refuses connections for a moment; one that is not there never answers.</summary>
    private static IntPtr OpenPatiently(string name)
    {
        var deadline = DateTime.UtcNow + OpenPatience;
        while (true)
        {
            var display = XOpenDisplay(name);
            if (display != IntPtr.Zero || DateTime.UtcNow >= deadline) return display;
            Thread.Sleep(50);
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

    /// <summary>What "can it make our context" depends on that X can tell us cheaply, and the settings that change the GL library's mind.</summary>
    private static string Fingerprint(IntPtr display, string name)
    {
        var parts = new List<string> { name, Marshal.PtrToStringUTF8(XServerVendor(display)) ?? "", XVendorRelease(display).ToString() };
        var list = XListExtensions(display, out int count);
        if (list != IntPtr.Zero)
        {
            for (int i = 0; i < count; i++) parts.Add(Marshal.PtrToStringUTF8(Marshal.ReadIntPtr(list, i * IntPtr.Size)) ?? "");
            XFreeExtensionList(list);
        }
        foreach (var v in new[] { "LIBGL_ALWAYS_INDIRECT", "LIBGL_ALWAYS_SOFTWARE", "LIBGL_DRIVERS_PATH", "MESA_GL_VERSION_OVERRIDE", "MESA_LOADER_DRIVER_OVERRIDE",
                                   "GALLIUM_DRIVER", "__GLX_VENDOR_LIBRARY_NAME", "LD_LIBRARY_PATH", "LD_PRELOAD" })
            parts.Add(v + "=" + Environment.GetEnvironmentVariable(v));
        return string.Join("\n", parts);
    }

    private static bool KnownGood(string fingerprint)
    {
        if (CacheFolder.Resolve() is not { } folder) return false;
        try
        {
            return File.ReadAllText(Path.Combine(folder, KnownGoodFile)) == fingerprint;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>Called once the window is open: this display can make our context. Best effort, like every cache.</summary>
    public static void RememberGood()
    {
        if (_fingerprint is not { } fingerprint || KnownGood(fingerprint) || CacheFolder.Resolve() is not { } folder) return;
        var path = Path.Combine(folder, KnownGoodFile);
        var temp = path + "." + Environment.ProcessId + ".tmp";
        try
        {
            Directory.CreateDirectory(folder);
            File.WriteAllText(temp, fingerprint);
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            try { File.Delete(temp); } catch (Exception) { /* nothing to lose */ }
        }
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

    [LibraryImport(X11Library)]
    private static partial IntPtr XServerVendor(IntPtr display);

    [LibraryImport(X11Library)]
    private static partial int XVendorRelease(IntPtr display);

    [LibraryImport(X11Library)]
    private static partial IntPtr XListExtensions(IntPtr display, out int count);

    [LibraryImport(X11Library)]
    private static partial int XFreeExtensionList(IntPtr list);

    [LibraryImport(X11Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(IntPtr display, string name, out int majorOpcode, out int firstEvent, out int firstError);
}
