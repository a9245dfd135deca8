using System.Runtime.InteropServices;

namespace Desktop.Launch;

/// <summary>
/// Counts mouse button presses as the X server reports them, through its input extension's raw events on a
/// connection of our own. Raylib keeps only the button's state at each poll, so a click whose press and release
/// fall between two polls leaves no trace there; these counts are what <see cref="ButtonLatch"/> recovers it
/// from. Null where there is no X server (Wayland, Windows, macOS): there Raylib's poll is all there is.
/// </summary>
public sealed class X11Presses : IDisposable
{
    private const int GenericEvent = 35, RawButtonPress = 15, AllMasterDevices = 1;
    private const int EventSize = 192, CookieExtension = 32, CookieEvType = 36, CookieData = 48, RawDetail = 56;

    private IntPtr _display;
    private readonly int _opcode;
    private readonly IntPtr _event = Marshal.AllocHGlobal(EventSize);

    private X11Presses(IntPtr display, int opcode) => (_display, _opcode) = (display, opcode);

    public static X11Presses? TryOpen()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero) return null;
            int major = 2, minor = 1;
            if (!XQueryExtension(display, "XInputExtension", out int opcode, out _, out _) ||
                XIQueryVersion(display, ref major, ref minor) != 0 || !Select(display))
            {
                XCloseDisplay(display);
                return null;
            }
            return new X11Presses(display, opcode);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    private static bool Select(IntPtr display)
    {
        var bits = Marshal.AllocHGlobal(4);
        var mask = Marshal.AllocHGlobal(16);
        try
        {
            Marshal.WriteInt32(bits, 1 << RawButtonPress); // bit 15 of the little-endian mask bytes
            Marshal.WriteInt32(mask, 0, AllMasterDevices);
            Marshal.WriteInt32(mask, 4, 4);
            Marshal.WriteIntPtr(mask, 8, bits);
            bool ok = XISelectEvents(display, XDefaultRootWindow(display), mask, 1) == 0;
            XFlush(display);
            return ok;
        }
        finally
        {
            Marshal.FreeHGlobal(mask);
            Marshal.FreeHGlobal(bits);
        }
    }

    /// <summary>Presses of the left and right buttons since the last call.</summary>
    public (int left, int right) Drain()
    {
        int left = 0, right = 0;
        if (_display == IntPtr.Zero) return (0, 0);
        while (XPending(_display) > 0)
        {
            XNextEvent(_display, _event);
            if (Marshal.ReadInt32(_event) != GenericEvent || Marshal.ReadInt32(_event, CookieExtension) != _opcode) continue;
            if (!XGetEventData(_display, _event)) continue;
            if (Marshal.ReadInt32(_event, CookieEvType) == RawButtonPress)
            {
                int button = Marshal.ReadInt32(Marshal.ReadIntPtr(_event, CookieData), RawDetail);
                if (button == 1) left++;
                else if (button == 3) right++;
            }
            XFreeEventData(_display, _event);
        }
        return (left, right);
    }

    public void Dispose()
    {
        if (_display != IntPtr.Zero) XCloseDisplay(_display);
        _display = IntPtr.Zero;
        Marshal.FreeHGlobal(_event);
    }

    private const string X11 = "libX11.so.6", Xi = "libXi.so.6";
    [DllImport(X11)] private static extern IntPtr XOpenDisplay(IntPtr name);
    [DllImport(X11)] private static extern int XCloseDisplay(IntPtr display);
    [DllImport(X11)] private static extern IntPtr XDefaultRootWindow(IntPtr display);
    [DllImport(X11)] private static extern bool XQueryExtension(IntPtr display, string name, out int opcode, out int firstEvent, out int firstError);
    [DllImport(X11)] private static extern int XPending(IntPtr display);
    [DllImport(X11)] private static extern int XNextEvent(IntPtr display, IntPtr ev);
    [DllImport(X11)] private static extern bool XGetEventData(IntPtr display, IntPtr cookie);
    [DllImport(X11)] private static extern void XFreeEventData(IntPtr display, IntPtr cookie);
    [DllImport(X11)] private static extern int XFlush(IntPtr display);
    [DllImport(Xi)] private static extern int XIQueryVersion(IntPtr display, ref int major, ref int minor);
    [DllImport(Xi)] private static extern int XISelectEvents(IntPtr display, IntPtr window, IntPtr masks, int count);
}
