using Loam;

namespace Desktop.Launch;

/// <summary>
/// Copies the log into a file beside the player's saves, so a player without a console (Windows) can still send
/// it. Started fresh each run; a file that cannot be written leaves just the console.
/// </summary>
public sealed class LogFile : IDisposable
{
    private readonly StreamWriter _writer;
    private readonly Action<LogLevel, string> _sink;

    private LogFile(string path, StreamWriter writer)
    {
        Path = path;
        _writer = writer;
        _sink = Write;
        Log.AddSink(_sink);
    }

    public string Path { get; }

    public static LogFile? Open(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            var path = System.IO.Path.Combine(folder, "GarvoksBackyard.log");
            var writer = new StreamWriter(path, append: false) { AutoFlush = true };
            return new LogFile(path, writer);
        }
        catch (Exception)
        {
            return null; // read-only home, full disk: the console still has it
        }
    }

    private void Write(LogLevel level, string message)
    {
        lock (_writer)
        {
            try { _writer.WriteLine($"{DateTime.Now:HH:mm:ss.fff} {level,-7} {message}"); }
            catch (Exception) { /* keep playing without the file */ }
        }
    }

    public void Dispose()
    {
        Log.RemoveSink(_sink);
        lock (_writer) _writer.Dispose();
    }
}
