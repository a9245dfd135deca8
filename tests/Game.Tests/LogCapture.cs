using Loam;
using Loam.Testing;

namespace Game.Tests;

/// <summary>What the engine's log receives while it lives; errors still fail the test unless it expects them.</summary>
public sealed class LogCapture(bool expectErrors = false) : IDisposable
{
    private readonly LogWatch _watch = expectErrors ? TestLog.ExpectErrors() : TestLog.Watch();

    public IReadOnlyList<LogLine> Lines => _watch.Lines;

    public IEnumerable<string> Messages(LogLevel level) => _watch.Messages(level);

    public int Count(LogLevel level, string message) => Lines.Count(l => l.level == level && l.message == message);

    public int Count(Func<string, bool> match) => _watch.Count(match);

    public void Dispose() => _watch.Dispose();
}
