using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Benchmarks;

/// <summary>
/// Start-up of the ways the game is started, each to its first drawn title frame, taken in turns in one run so
/// the machine's load falls on all alike: `dotnet run`, `dotnet` on the built assembly, and every Linux build
/// published under dist/ (scripts/publish.sh). Each way gets an atlas cache of its own for the run, so builds of
/// other commits (whose caches do not match) neither rasterise for one another nor meet other games' files. Warm: the first round is not
/// counted. BUILDS_BENCH_RUNS sets the counted rounds (10). Beside the wall time it gives the processor time each
/// start took (its own and its children's, to the exit after the first frame), which a busy machine disturbs far
/// less, so a change that saves work shows even when the wall times are noisy.
/// </summary>
public static class BuildsBench
{
    public static void Run()
    {
        int runs = int.TryParse(Environment.GetEnvironmentVariable("BUILDS_BENCH_RUNS"), out var r) && r > 0 ? r : 10;
        Console.WriteLine($"builds: each way of starting the game to its first title frame, median of {runs} warm runs");
        var dll = StartupBench.FindExecutable();
        if (dll == null)
        {
            Console.WriteLine("  skipped, the game is not built (dotnet build src/Desktop -c Release)");
            return;
        }
        string root = VirtualDisplay.CheckoutRoot() ?? Path.GetDirectoryName(dll)!;
        var ways = new List<(string Name, string File, string Args)>
        {
            ("dotnet run --project src/Desktop -c Release", "dotnet", "run --project src/Desktop -c Release -- --frames 1"),
            ("dotnet GarvoksBackyard.dll", "dotnet", $"\"{dll}\" --frames 1"),
        };
        var dist = Path.Combine(root, "dist");
        if (Directory.Exists(dist))
            foreach (var exe in Directory.GetFiles(dist, "GarvoksBackyard", SearchOption.AllDirectories).Order())
                ways.Add(($"{Path.GetRelativePath(root, Path.GetDirectoryName(exe)!)}/GarvoksBackyard", exe, "--frames 1"));
        if (ways.Count == 2) Console.WriteLine("  (no published Linux build under dist/: scripts/publish.sh makes one)");

        using var screen = VirtualDisplay.Open(1280, 960, own: false, out var why);
        if (screen == null)
        {
            Console.WriteLine($"  builds: skipped, {why}");
            return;
        }
        string display = screen.Name;
        var scratch = Directory.CreateTempSubdirectory("builds-bench");
        try
        {
            var times = ways.Select(_ => new List<double>()).ToArray();
            var cpu = ways.Select(_ => new List<double>()).ToArray();
            for (int round = 0; round <= runs; round++)
            {
                for (int i = 0; i < ways.Count; i++)
                {
                    var start = new ProcessStartInfo(ways[i].File, ways[i].Args)
                        { RedirectStandardOutput = true, RedirectStandardError = true, WorkingDirectory = root };
                    start.Environment["DISPLAY"] = display;
                    start.Environment["XDG_CACHE_HOME"] = Path.Combine(scratch.FullName, $"cache-{i}");
                    start.Environment["XDG_DATA_HOME"] = Path.Combine(scratch.FullName, "data");
                    start.Environment["DOTNET_CLI_TELEMETRY_OPTOUT"] = "1";
                    start.Environment["DOTNET_NOLOGO"] = "1";
                    double before = ChildrenCpuSeconds();
                    if (StartupBench.TimeToFirstFrame(start) is not { } t)
                    {
                        Console.WriteLine($"  {ways[i].Name}: did not reach its first frame (its output above)");
                        return;
                    }
                    if (round == 0) continue;
                    times[i].Add(t);
                    cpu[i].Add(ChildrenCpuSeconds() - before);
                }
            }
            Console.WriteLine("  | started as | median s to the first frame | fastest | slowest | median processor s |");
            Console.WriteLine("  | --- | --- | --- | --- | --- |");
            for (int i = 0; i < ways.Count; i++)
                Console.WriteLine($"  | {ways[i].Name} | {StartupBench.Median(times[i]):F3} | {times[i].Min():F3} | {times[i].Max():F3} | " +
                                  (cpu[i].All(c => c >= 0) ? $"{StartupBench.Median(cpu[i]):F3} |" : "– |"));
        }
        finally
        {
            scratch.Delete(true);
        }
    }

    /// <summary>User and system time of the children that have ended so far; -1 where the system cannot say.</summary>
    private static double ChildrenCpuSeconds()
    {
        if (!OperatingSystem.IsLinux()) return -1;
        var usage = new long[18]; // struct rusage: two timevals, then fourteen longs
        if (getrusage(-1 /* RUSAGE_CHILDREN */, usage) != 0) return -1;
        return usage[0] + usage[1] / 1e6 + usage[2] + usage[3] / 1e6;
    }

    [DllImport("libc")]
    private static extern int getrusage(int who, [Out] long[] usage);
}
