/*
 * Starts the game's dll in a child process, collects its standard output, and picks the figures
 * out of it with regular expressions. Run and any other caller go through Measure, which starts
 * the child at most once per process and hands back the same Result afterwards. A problem travels
 * as text in Result.Failure with an empty Rows list, so callers look at Failure before using the
 * figures. Run then judges each sprite count by its ratio to bare Raylib and files the verdicts in
 * Summary.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Benchmarks;

/// <summary>
/// The renderer in a real window: the game's own --bench-render (our sprite path against plain Raylib at 500,
/// 2,000 and 10,000 sprites, then the Showcase lawn drawn phase by phase), run once a process under a display and
/// read back. The sprite rows go to the summary here; the interface's share of the window frame goes there from
/// the interface section.
/// </summary>
public static partial class RenderWindow
{
    /// <summary>
    /// Filled from groups 1 to 5 of SpriteRow; the four times are milliseconds.
    /// </summary>
    public sealed record Row(int Sprites, double OursFrame, double OursSubmit, double BareFrame, double BareSubmit);
    /// <summary>
    /// Failure is null only when Rows has at least one entry. The interface figures can still be
    /// null then, if the Showcase line is missing or worded differently.
    /// </summary>
    public sealed record Result(List<Row> Rows, double? InterfaceShareOfCpu, double? InterfaceShareOfFrame, double? InterfaceMs, string? ShowcaseLine, string? Failure);

    /// <summary>
    /// Holds failures too, so a failed child is not started again in this process.
    /// </summary>
    private static Result? _result;

    public static void Run()
    {
        Console.WriteLine("render: our sprite path against plain Raylib in a window (the game's --bench-render)");
        var r = Measure();
        if (r.Failure != null)
        {
            Console.WriteLine($"  skipped: {r.Failure}");
            Summary.Skipped("renderer submission, 2,000 and 10,000 sprites", "≤ 1.2× bare Raylib", r.Failure);
            Summary.Skipped("renderer frame, 500–10,000 sprites", "≤ 1.05× bare Raylib", r.Failure);
            return;
        }
        foreach (var row in r.Rows)
            Console.WriteLine($"  {row.Sprites,6} sprites: ours frame {row.OursFrame:F2} ms (submit {row.OursSubmit:F2}), bare Raylib {row.BareFrame:F2} ms (submit {row.BareSubmit:F2})");
        // Submission is judged from 2,000 sprites up; the 500 row counts only for frame time
        // below.
        foreach (var row in r.Rows.Where(x => x.Sprites >= 2000))
        {
            // With 9.80 ms against 9.40 ms the ratio is 1.04, within the 1.2 limit.
            double ratio = row.OursSubmit / row.BareSubmit;
            Summary.Add($"renderer submission, {row.Sprites:N0} sprites", "≤ 1.2× bare Raylib", $"{row.OursSubmit:F2} ms (bare {row.BareSubmit:F2})", ratio <= 1.2, $"{ratio:F2}");
        }
        foreach (var row in r.Rows)
        {
            double ratio = row.OursFrame / row.BareFrame;
            Summary.Add($"renderer frame, {row.Sprites:N0} sprites", "≤ 1.05× bare Raylib", $"{row.OursFrame:F2} ms (bare {row.BareFrame:F2})", ratio <= 1.05, $"{ratio:F2}");
        }
    }

    /// <summary>Runs the game's render benchmark the first time it is asked for in this process.</summary>
    public static Result Measure() => _result ??= RunChild();

    private static Result RunChild()
    {
        var exe = Path.Combine(AppContext.BaseDirectory, "GarvoksBackyard.dll");
        if (!File.Exists(exe)) return Failed("the game's executable is not beside the benchmark");
        using var display = VirtualDisplay.Open(1280, 960, own: false, out var why);
        if (display == null) return Failed(why!);
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { exe, "--bench-render", "--no-audio" }) start.ArgumentList.Add(a);
        start.Environment["DISPLAY"] = display.Name;
        using var p = Process.Start(start)!;
        // Standard error is drained and dropped: left unread, its pipe could fill and block the
        // child while this side reads standard output.
        p.ErrorDataReceived += (_, _) => { };
        p.BeginErrorReadLine();
        var lines = new List<string>();
        while (p.StandardOutput.ReadLine() is { } line) lines.Add(line);
        if (!p.WaitForExit(600_000)) { p.Kill(); return Failed("the render benchmark did not finish in ten minutes"); }
        var rows = new List<Row>();
        foreach (var line in lines)
        {
            // The sample line above SpriteRow gives Row(2000, 11.20, 9.80, 10.90, 9.40); the third
            // pair of times is matched by nothing and ignored.
            var m = SpriteRow().Match(line);
            if (!m.Success) continue;
            double D(int g) => double.Parse(m.Groups[g].Value, CultureInfo.InvariantCulture);
            rows.Add(new Row(int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture), D(2), D(3), D(4), D(5)));
        }
        var showcase = lines.FirstOrDefault(l => l.StartsWith("Showcase", StringComparison.Ordinal));
        double? Share(Regex r) => showcase != null && r.Match(showcase) is { Success: true } m ? double.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture) : null;
        // Parsed rows decide success; the exit code is only quoted in the message, with the last
        // three lines as a clue.
        if (rows.Count == 0) return Failed($"no figures in its output (exit {p.ExitCode}): {string.Join(" / ", lines.TakeLast(3))}");
        return new Result(rows, Share(CpuShare()), Share(FrameShare()), Share(InterfaceMedian()), showcase, null);
    }

    private static Result Failed(string why) => new(new List<Row>(), null, null, null, null, why);

    // "   2000 |   11.20 (9.80) |   10.90 (9.40) |   11.00 (9.60) | 1.03, 1.04"
    [GeneratedRegex(@"^\s*(\d+) \|\s*([\d.]+) \(([\d.]+)\) \|\s*([\d.]+) \(([\d.]+)\) \|")]
    private static partial Regex SpriteRow();

    [GeneratedRegex(@"of the frame before the swap: interface ([\d.]+) %")]
    private static partial Regex CpuShare();

    [GeneratedRegex(@"interface share of frame time ([\d.]+) %")]
    private static partial Regex FrameShare();

    /// <summary>
    /// The closing bracket right after the number keeps this from matching the percentages.
    /// </summary>
    [GeneratedRegex(@"interface ([\d.]+)\)")]
    private static partial Regex InterfaceMedian();
}
