using System.Runtime.InteropServices;
using System.Text;
using System.Text.Unicode;
using cfg;
using Loam;

/// <summary>Reads one table file from the table folder of the running platform and parses it.</summary>
internal static class TableFileLoader
{
    // The engine's rule for text files: bytes that are not UTF-8 are an error, never replacement characters.
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <param name="name">The table's file name without folder and extension.</param>
    public static TableNode? Load(string name)
    {
        try
        {
            var path = KedraUtils.GAME_CONF_DIR + "/" + name + ".json";
            var bytes = ReadBytes(path);
            int start = 0;
            while (IsByteOrderMark(bytes, start)) start += 3; // a byte-order mark alone is still an empty file
            if (start == bytes.Length)
            {
                Log.Error("Kedra加载到的配置文件为空！" + path);
                return TableNode.NewArray(); // an empty file is an empty table
            }
            return TableJson.Parse(bytes, start);
        }
        catch (Exception e)
        {
            Log.Error("Kedra加载配置异常！");
            Console.Out.WriteLine(e.ToString());
            throw;
        }
    }

    // Byte by byte: the span search is vectorised, and its first call costs more than reading a table.
    private static bool IsByteOrderMark(byte[] bytes, int at) =>
        bytes.Length - at >= 3 && bytes[at] == 0xEF && bytes[at + 1] == 0xBB && bytes[at + 2] == 0xBF;

    private static byte[] ReadBytes(string path)
    {
        switch (Application.platform)
        {
            case RuntimePlatform.WindowsPlayer:
            case RuntimePlatform.WindowsEditor:
            case RuntimePlatform.WindowsServer:
                // Anything the direct read cannot do is left to the library, which then fails with its own error.
                var bytes = (OperatingSystem.IsLinux() ? LinuxFile.ReadAll(path) : null) ?? File.ReadAllBytes(path);
                // The full decoder only on failure, where it throws the engine's own error naming the byte.
                if (!Utf8.IsValid(bytes)) StrictUtf8.GetString(bytes);
                return bytes;
            case RuntimePlatform.Android:
                return Encoding.UTF8.GetBytes(ReadFromPackage(path));
            default:
                return [];
        }
    }

    // The package can only be read through a request; the load is synchronous by design, so wait for it here.
    private static string ReadFromPackage(string url)
    {
        var request = WebRequest.Get(url);
        request.Send();
        if (request.error != null) return "";
        while (!request.isDone) Thread.SpinWait(20);
        return request.error != null ? "" : request.text;
    }

    /// <summary>
    /// A whole file through the C library, for the first load: the runtime's file API builds its handle by
    /// reflection, and on a cold start that compiles code before the first byte is read. It takes the same shared
    /// lock as that API; anything else (a name the library would first rewrite, a folder, a locked file, an error)
    /// is left to the library, which then reads the file or fails with its own error.
    /// </summary>
    private static unsafe class LinuxFile
    {
        private const int ReadOnlyCloseOnExec = 0x80000; // O_RDONLY | O_CLOEXEC
        private const int SharedLockNoWait = 1 | 4; // LOCK_SH | LOCK_NB
        private const int SeekStart = 0, SeekEnd = 2;
        private static bool _unavailable;

        /// <summary>The file's bytes; null when this way cannot read it.</summary>
        public static byte[]? ReadAll(string path)
        {
            if (_unavailable || !PlainPath(path)) return null;
            var name = new byte[path.Length * 3 + 1]; // at most three bytes a UTF-16 unit, then the terminating 0
            bool ascii = true;
            for (int i = 0; i < path.Length; i++)
            {
                if (path[i] >= 0x80) ascii = false;
                name[i] = (byte)path[i];
            }
            if (!ascii) Encoding.UTF8.GetBytes(path, 0, path.Length, name, 0);
            try
            {
                int fd;
                fixed (byte* p = name) fd = open(p, ReadOnlyCloseOnExec);
                if (fd < 0) return null;
                try
                {
                    return flock(fd, SharedLockNoWait) == 0 ? ReadToEnd(fd) : null;
                }
                finally
                {
                    close(fd); // lets the lock go too
                }
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
                _unavailable = true; // a C library of another name: the runtime's API it is, from now on
                return null;
            }
        }

        // As the runtime's API reads: as many bytes as the file's size says, or to the end when it says none.
        private static byte[]? ReadToEnd(int fd)
        {
            long size = lseek(fd, 0, SeekEnd);
            if (size < 0 || size > Array.MaxLength || lseek(fd, 0, SeekStart) != 0) return null;
            var buffer = new byte[size > 0 ? size : 4096];
            int total = 0;
            while (size == 0 || total < size)
            {
                if (total == buffer.Length)
                {
                    if (buffer.Length >= Array.MaxLength / 2) return null;
                    var larger = new byte[buffer.Length * 2];
                    Buffer.BlockCopy(buffer, 0, larger, 0, total);
                    buffer = larger;
                }
                nint got;
                fixed (byte* p = buffer) got = read(fd, p + total, buffer.Length - total);
                if (got < 0) return null; // a folder among others
                if (got == 0) break;
                total += (int)got;
            }
            if (total == buffer.Length) return buffer;
            var bytes = new byte[total];
            Buffer.BlockCopy(buffer, 0, bytes, 0, total);
            return bytes;
        }

        // The library tidies "//", "." and ".." out of a name before opening it, where the system would follow
        // links; and it refuses a NUL, where the C call would end the name early. Such names are left to it.
        private static bool PlainPath(string path)
        {
            for (int i = -1; i < path.Length; i++)
            {
                if (i >= 0 && path[i] == '\0') return false;
                if (i >= 0 && path[i] != '/') continue;
                int next = i + 1;
                if (i >= 0 && next < path.Length && path[next] == '/') return false;
                int dots = 0;
                while (next + dots < path.Length && path[next + dots] == '.') dots++;
                if (dots is 1 or 2 && (next + dots == path.Length || path[next + dots] == '/')) return false;
            }
            return path.Length > 0;
        }

        [DllImport("libc", EntryPoint = "open")] private static extern int open(byte* path, int flags);
        [DllImport("libc", EntryPoint = "flock")] private static extern int flock(int fd, int operation);
        [DllImport("libc", EntryPoint = "lseek64")] private static extern long lseek(int fd, long offset, int whence);
        [DllImport("libc", EntryPoint = "read")] private static extern nint read(int fd, byte* buffer, nint count);
        [DllImport("libc", EntryPoint = "close")] private static extern int close(int fd);
    }
}
