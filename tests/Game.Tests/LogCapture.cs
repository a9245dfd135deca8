/*
 * Adds itself to the engine's log as a sink and stores lines in order of arrival, so it must be
 * disposed, or it would go on collecting and leave the console silent for later tests.
 */
using Loam;

namespace Game.Tests;

/// <summary>Collects what the engine's log receives while it lives, and keeps the console quiet.</summary>
public sealed class LogCapture : IDisposable
{
    private readonly bool _wasWritingToConsole;
    private readonly List<(LogLevel level, string message)> _lines = new();

    public LogCapture()
    {
        // The old setting is saved instead of assumed, so an inner capture that is disposed first
        // leaves the console as the outer one had set it.
        _wasWritingToConsole = Log.WriteToConsole;
        Log.WriteToConsole = false;
        Log.AddSink(Add);
    }

    public IReadOnlyList<(LogLevel level, string message)> Lines => _lines;

    /// <summary>
    /// The query is lazy, so each enumeration sees the lines logged up to that moment.
    /// </summary>
    public IEnumerable<string> Messages(LogLevel level) => _lines.Where(l => l.level == level).Select(l => l.message);

    public int Count(LogLevel level, string message) => _lines.Count(l => l.level == level && l.message == message);

    public int Count(Func<string, bool> match) => _lines.Count(l => match(l.message));

    private void Add(LogLevel level, string message) => _lines.Add((level, message));

    public void Dispose()
    {
        Log.RemoveSink(Add);
        Log.WriteToConsole = _wasWritingToConsole;
    }
}
