using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Desktop.Launch;

/// <summary>
/// Asks GLX, before the window library does, for what that library will ask: GLX 1.3, an RGBA double-buffered
/// window configuration, and an OpenGL 3.3 core context (made and thrown away at once). The window library
/// answers a "no" to any of these by crashing, so the game asks first and says which one was missing.
/// </summary>
internal sealed unsafe partial class GlxProbe
{
    public const string Library = "libGL.so.1";

    private const int None = 0, True = 1;
    private const int GlxDoubleBuffer = 5, GlxRedSize = 8, GlxGreenSize = 9, GlxBlueSize = 10;
    private const int GlxDrawableType = 0x8010, GlxRenderType = 0x8011, GlxXRenderable = 0x8012, GlxWindowBit = 1, GlxRgbaBit = 1;
    private const int GlxContextMajor = 0x2091, GlxContextMinor = 0x2092, GlxContextProfileMask = 0x9126, GlxCoreProfileBit = 1;

    private readonly delegate* unmanaged<IntPtr, int*, int*, int> _queryVersion;
    private readonly delegate* unmanaged<IntPtr, int, int*, int*, IntPtr*> _chooseFbConfig;
    private readonly delegate* unmanaged<byte*, IntPtr> _getProcAddress;
    private readonly delegate* unmanaged<IntPtr, IntPtr, void> _destroyContext;

    [ThreadStatic] private static bool _xErrorSeen;

    private GlxProbe(IntPtr library)
    {
        _queryVersion = (delegate* unmanaged<IntPtr, int*, int*, int>)NativeLibrary.GetExport(library, "glXQueryVersion");
        _chooseFbConfig = (delegate* unmanaged<IntPtr, int, int*, int*, IntPtr*>)NativeLibrary.GetExport(library, "glXChooseFBConfig");
        _getProcAddress = (delegate* unmanaged<byte*, IntPtr>)NativeLibrary.GetExport(library, "glXGetProcAddressARB");
        _destroyContext = (delegate* unmanaged<IntPtr, IntPtr, void>)NativeLibrary.GetExport(library, "glXDestroyContext");
    }

    /// <summary>
    /// The GL library with its GLX entry points, or null when it (or one of them) is missing. The library stays
    /// loaded: the window library loads the same one a moment later, and unloading a GL driver is asking for trouble.
    /// </summary>
    public static GlxProbe? Open()
    {
        if (!NativeLibrary.TryLoad(Library, out var library)) return null;
        try
        {
            return new GlxProbe(library);
        }
        catch (EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>What stands between this display and the game's OpenGL context, in words; null when nothing does.</summary>
    public string? Problem(IntPtr display, int screen, string name)
    {
        int major = 0, minor = 0;
        if (_queryVersion(display, &major, &minor) == 0 || major < 1 || (major == 1 && minor < 3))
            return $"The X display '{name}' offers GLX {major}.{minor}; the game's window needs GLX 1.3 or newer.";

        int* wanted = stackalloc int[]
        {
            GlxXRenderable, True, GlxDrawableType, GlxWindowBit, GlxRenderType, GlxRgbaBit, GlxDoubleBuffer, True,
            GlxRedSize, 8, GlxGreenSize, 8, GlxBlueSize, 8, None,
        };
        int count = 0;
        var configs = _chooseFbConfig(display, screen, wanted, &count);
        if (configs == null || count == 0)
            return $"The X display '{name}' has no OpenGL framebuffer configuration for a double-buffered colour window.";
        try
        {
            return ContextProblem(display, configs[0], name);
        }
        finally
        {
            XFree((IntPtr)configs);
        }
    }

    private string? ContextProblem(IntPtr display, IntPtr config, string name)
    {
        IntPtr create;
        fixed (byte* symbol = "glXCreateContextAttribsARB"u8)
            create = _getProcAddress(symbol);
        if (create == IntPtr.Zero)
            return $"The OpenGL driver on the X display '{name}' cannot be asked for an OpenGL 3.3 context (GLX_ARB_create_context is missing).";

        int* attributes = stackalloc int[] { GlxContextMajor, 3, GlxContextMinor, 3, GlxContextProfileMask, GlxCoreProfileBit, None };
        // A refused context arrives as an X protocol error, whose default handler ends the process: catch it here.
        _xErrorSeen = false;
        var previous = XSetErrorHandler((IntPtr)(delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int>)&OnXError);
        IntPtr context;
        try
        {
            context = ((delegate* unmanaged<IntPtr, IntPtr, IntPtr, int, int*, IntPtr>)create)(display, config, IntPtr.Zero, True, attributes);
            XSync(display, 0);
        }
        finally
        {
            XSetErrorHandler(previous);
        }
        if (context != IntPtr.Zero) _destroyContext(display, context);
        if (context == IntPtr.Zero || _xErrorSeen)
            return $"No OpenGL 3.3 core context could be made on the X display '{name}', which the game needs to draw. " +
                   "The OpenGL driver offers less, or indirect rendering is forced (LIBGL_ALWAYS_INDIRECT); " +
                   "install Mesa's drivers (on Debian: libgl1-mesa-dri) or use a machine with OpenGL 3.3.";
        return null;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnXError(IntPtr display, IntPtr error)
    {
        _xErrorSeen = true;
        return 0;
    }

    [LibraryImport("libX11.so.6")]
    private static partial int XFree(IntPtr data);

    [LibraryImport("libX11.so.6")]
    private static partial int XSync(IntPtr display, int discard);

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XSetErrorHandler(IntPtr handler);
}
