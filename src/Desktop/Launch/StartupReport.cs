using System.Diagnostics;
using System.Text;

namespace Desktop.Launch;

/// <summary>Times the steps from process start to the first drawn frame and prints them once.</summary>
public sealed class StartupReport
{
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private readonly List<(string Name, double Ms)> _phases = new();
    private readonly double _beforeMain;
    private double _last;

    public StartupReport()
    {
        try { _beforeMain = Math.Max(0, (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds); }
        catch (Exception) { _beforeMain = 0; } // some sandboxes hide the start time
    }

    /// <summary>Time from the process starting to Main running (the .NET runtime and our assemblies loading).</summary>
    public double BeforeMainMs => _beforeMain;

    /// <summary>Closes the phase that ran since the last mark.</summary>
    public void Mark(string phase)
    {
        double now = _clock.Elapsed.TotalMilliseconds;
        _phases.Add((phase, now - _last));
        _last = now;
    }

    /// <summary>Records something measured elsewhere (work done on another thread, overlapping the others).</summary>
    public void Note(string phase, double ms) => _phases.Add((phase + " (parallel)", ms));

    public double TotalMs => _beforeMain + _clock.Elapsed.TotalMilliseconds;

    public override string ToString()
    {
        var sb = new StringBuilder();
        sb.Append($"Start-up: {TotalMs:F0} ms to the first drawn frame (runtime {_beforeMain:F0}");
        foreach (var (name, ms) in _phases) sb.Append($", {name} {ms:F0}");
        sb.Append(')');
        return sb.ToString();
    }
}
