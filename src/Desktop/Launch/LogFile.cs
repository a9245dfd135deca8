using System.Reflection;
using Loam;

namespace Desktop.Launch;

/// <summary>
/// Copies the log into a file in the player's data folder, so a player without a console (Windows) can still send
/// it. Each running game holds its file locked for itself: a second game at once writes the next numbered file
/// rather than cutting into the first one's. A file that cannot be had leaves just the console, and nothing the
/// file does, closing included, ever stops the game.
/// </summary>
public sealed class LogFile : IDisposable
{
    /// <summary>Games at once that each get a file; the names are reused, so no more than this many pile up.</summary>
    public const int MaxFiles = 8;

    private readonly TextWriter _writer;
    private readonly Action<LogLevel, string> _sink;
    private bool _closed;

    internal LogFile(string path, TextWriter writer)
    {
        Path = path;
        _writer = writer;
        _sink = Record;
        Log.AddSink(_sink);
    }

    public string Path { get; }

    private static string Version =>
        typeof(LogFile).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "?";

    /// <summary>The file name of the n-th game running at once (1 for the first).</summary>
    public static string FileName(int n) => n == 1 ? "GarvoksBackyard.log" : $"GarvoksBackyard-{n}.log";

    /// <summary>Creates the folder and takes the first log file no running game holds; null when none can be had.</summary>
    public static LogFile? Open(string? folder)
    {
        if (folder == null) return null;
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception)
        {
            return null; // read-only home: the console still has it
        }
        for (int n = 1; n <= MaxFiles; n++)
        {
            var path = System.IO.Path.Combine(folder, FileName(n));
            FileStream? stream = null;
            try
            {
                // Opened without truncating, and emptied only once the lock is ours: truncating on open would cut
                // the log of a game still writing it. Windows enforces the share mode, elsewhere None takes a lock.
                stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.Write,
                    OperatingSystem.IsWindows() ? FileShare.Read : FileShare.None);
                stream.SetLength(0);
            }
            catch (Exception)
            {
                Quietly(stream); // held by another game, or unwritable: try the next name
                continue;
            }
            return Attach(path, stream);
        }
        return null;
    }

    /// <summary>Starts the log on a stream that is ours; a disk already full only loses the lines.</summary>
    internal static LogFile Attach(string path, Stream stream)
    {
        var writer = new StreamWriter(stream);
        try { writer.AutoFlush = true; } // the setter flushes at once; the flag stays set all the same
        catch (Exception) { /* nothing lost yet */ }
        var log = new LogFile(path, writer);
        log.Line($"{DateTime.Now:yyyy-MM-dd HH:mm:ss} Garvok's Backyard {Version}, process {Environment.ProcessId}");
        return log;
    }

    /// <summary>Writes one line; also for failures the console alone would hide (a Windows build has none).</summary>
    public void Record(LogLevel level, string message) => Line($"{DateTime.Now:HH:mm:ss.fff} {level,-7} {message}");

    private void Line(string text)
    {
        lock (_writer)
        {
            if (_closed) return;
            try { _writer.WriteLine(text); }
            catch (Exception) { /* keep playing without the file */ }
        }
    }

    /// <summary>Closing a stream flushes it, and that can fail like any write.</summary>
    private static void Quietly(Stream? stream)
    {
        try { stream?.Dispose(); }
        catch (Exception) { /* only a file we give up on */ }
    }

    public void Dispose()
    {
        Log.RemoveSink(_sink);
        lock (_writer)
        {
            if (_closed) return;
            _closed = true;
            try { _writer.Dispose(); }
            catch (Exception) { /* a full disk at exit must not turn a good exit into a failure */ }
        }
    }
}
