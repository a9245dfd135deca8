namespace Loam.Testing;

/// <summary>One line the log received.</summary>
public readonly record struct LogLine(LogLevel level, string message);

/// <summary>
/// What the log receives during one test. The test runner's guard calls <see cref="Begin"/> and <see cref="End"/>
/// around every test, and a test fails when an error was logged that it did not declare with
/// <see cref="ExpectErrors"/>. A test that reads the log without expecting errors takes a <see cref="Watch"/>.
/// </summary>
public static class TestLog
{
    private static readonly object Gate = new();
    private static readonly List<LogLine> Recorded = new();
    private static readonly List<string> Unexpected = new();
    private static readonly Action<LogLevel, string> Sink = Receive;
    private static int _expecting;
    private static bool _recording;
    private static bool _wasWritingToConsole;

    public static bool IsRecording => _recording;

    /// <summary>Starts a fresh record and keeps the console quiet.</summary>
    public static void Begin()
    {
        lock (Gate)
        {
            if (_recording) return;
            _recording = true;
            Recorded.Clear();
            Unexpected.Clear();
            _expecting = 0;
        }
        _wasWritingToConsole = Log.WriteToConsole;
        Log.WriteToConsole = false;
        Log.AddSink(Sink);
    }

    /// <summary>Ends the record; the errors nobody expected, one per line, or null when there were none.</summary>
    public static string? End()
    {
        lock (Gate)
        {
            if (!_recording) return null;
            _recording = false;
        }
        Log.RemoveSink(Sink);
        Log.WriteToConsole = _wasWritingToConsole;
        lock (Gate)
        {
            if (Unexpected.Count == 0) return null;
            const int shown = 5;
            var lines = Unexpected.Take(shown).Select(FirstLine);
            string more = Unexpected.Count > shown ? $"\n… and {Unexpected.Count - shown} more" : "";
            return $"{Unexpected.Count} error(s) logged that the test did not expect:\n" + string.Join("\n", lines) + more;
        }
    }

    /// <summary>Reads what is logged from now on; errors logged while it is open still fail the test.</summary>
    public static LogWatch Watch() => new(expectErrors: false);

    /// <summary>Declares that errors logged while the returned watch is open belong to the test, and reads them.</summary>
    public static LogWatch ExpectErrors() => new(expectErrors: true);

    internal static int Mark()
    {
        lock (Gate) return Recorded.Count;
    }

    internal static void Expect(int change)
    {
        lock (Gate) _expecting += change;
    }

    internal static LogLine[] Since(int from, int until)
    {
        lock (Gate) return Recorded.Skip(from).Take(Math.Min(until, Recorded.Count) - from).ToArray();
    }

    private static void Receive(LogLevel level, string message)
    {
        lock (Gate)
        {
            if (!_recording) return;
            Recorded.Add(new LogLine(level, message));
            if (level == LogLevel.Error && _expecting == 0) Unexpected.Add(message);
        }
    }

    private static string FirstLine(string message)
    {
        int end = message.IndexOf('\n');
        return end < 0 ? message : message[..end];
    }
}

/// <summary>The lines logged while it was open. Outside a guarded test it records on its own.</summary>
public sealed class LogWatch : IDisposable
{
    private readonly int _from;
    private readonly bool _expectErrors;
    private readonly bool _ownsRecord;
    private int _until = int.MaxValue;
    private LogLine[]? _closed;

    internal LogWatch(bool expectErrors)
    {
        if (!TestLog.IsRecording)
        {
            TestLog.Begin();
            _ownsRecord = true;
        }
        _from = TestLog.Mark();
        _expectErrors = expectErrors;
        if (expectErrors) TestLog.Expect(+1);
    }

    public IReadOnlyList<LogLine> Lines => _closed ?? TestLog.Since(_from, _until);

    public IEnumerable<string> Messages(LogLevel level) => Lines.Where(l => l.level == level).Select(l => l.message);

    public IReadOnlyList<string> Errors => Messages(LogLevel.Error).ToList();

    public int Count(LogLevel level) => Lines.Count(l => l.level == level);

    /// <summary>Lines containing <paramref name="fragment"/>, at any level.</summary>
    public int Count(string fragment) => Lines.Count(l => l.message.Contains(fragment, StringComparison.Ordinal));

    public int Count(Func<string, bool> match) => Lines.Count(l => match(l.message));

    public void Dispose()
    {
        if (_closed != null) return;
        _until = TestLog.Mark();
        _closed = TestLog.Since(_from, _until);
        if (_expectErrors) TestLog.Expect(-1);
        if (_ownsRecord) TestLog.End();
    }
}
