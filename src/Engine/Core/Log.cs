namespace Loam;

public enum LogLevel { Info, Warning, Error }

/// <summary>The engine's log: standard output plus any sinks a test or the shell attaches.</summary>
public static class Log
{
    private static readonly List<Action<LogLevel, string>> Sinks = new();

    /// <summary>Write to standard output as well as the sinks; tests may turn it off to keep runs quiet.</summary>
    public static bool WriteToConsole { get; set; } = true;

    public static void AddSink(Action<LogLevel, string> sink) { lock (Sinks) Sinks.Add(sink); }
    public static void RemoveSink(Action<LogLevel, string> sink) { lock (Sinks) Sinks.Remove(sink); }

    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Exception(Exception e, string where) =>
        Write(LogLevel.Error, $"{where}: {e.GetType().Name}: {e.Message}\n{e.StackTrace}");

    public static void Write(LogLevel level, string message)
    {
        if (WriteToConsole)
        {
            var prefix = level switch { LogLevel.Warning => "[warn] ", LogLevel.Error => "[error] ", _ => "" };
            Console.Out.WriteLine(prefix + message);
        }
        Action<LogLevel, string>[] sinks;
        lock (Sinks) sinks = Sinks.ToArray();
        foreach (var s in sinks) s(level, message);
    }
}
