using System.Runtime.InteropServices;

namespace Desktop.Audio;

/// <summary>
/// Hides what native libraries print to standard error while a call runs. ALSA writes a screenful when there
/// is no sound card, and we report that in one line of our own instead.
/// </summary>
internal static partial class NativeStderr
{
    public static T Quietly<T>(Func<T> call)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS()) return call();
        int saved = -1, devNull = -1;
        try
        {
            Console.Error.Flush();
            saved = dup(2);
            devNull = open("/dev/null", 1);
            if (saved >= 0 && devNull >= 0) dup2(devNull, 2);
        }
        catch (Exception)
        {
            // no libc to talk to: let the noise through
        }
        try { return call(); }
        finally
        {
            try
            {
                if (saved >= 0) { dup2(saved, 2); close(saved); }
                if (devNull >= 0) close(devNull);
            }
            catch (Exception)
            {
                // nothing sensible left to do
            }
        }
    }

    [LibraryImport("libc", EntryPoint = "dup")] private static partial int dup(int fd);
    [LibraryImport("libc", EntryPoint = "dup2")] private static partial int dup2(int fd, int fd2);
    [LibraryImport("libc", EntryPoint = "close")] private static partial int close(int fd);
    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)] private static partial int open(string path, int flags);
}
