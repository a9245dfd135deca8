using System.Diagnostics;

namespace Benchmarks;

/// <summary>
/// Start-up of the ways the game is started, each to its first drawn title frame, taken in turns in one run so
/// the machine's load falls on all alike: `dotnet run`, `dotnet` on the built assembly, and every Linux build
/// published under dist/ (scripts/publish.sh). Each child gets a cache and data folder of its own for the run,
/// so other games on the machine neither clear the atlas cache nor share the log. Warm: the first round is not
/// counted. BUILDS_BENCH_RUNS sets the counted rounds (10).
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
        string root = Path.GetFullPath(Path.Combine(Path.GetDirectoryName(dll)!, "..", "..", "..", "..", ".."));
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

        if (!StartupBench.StartDisplay(out var display, out var xvfb)) return;
        var scratch = Directory.CreateTempSubdirectory("builds-bench");
        try
        {
            var times = ways.Select(_ => new List<double>()).ToArray();
            for (int round = 0; round <= runs; round++)
            {
                for (int i = 0; i < ways.Count; i++)
                {
                    var start = new ProcessStartInfo(ways[i].File, ways[i].Args)
                        { RedirectStandardOutput = true, RedirectStandardError = true, WorkingDirectory = root };
                    start.Environment["DISPLAY"] = display;
                    start.Environment["XDG_CACHE_HOME"] = Path.Combine(scratch.FullName, "cache");
                    start.Environment["XDG_DATA_HOME"] = Path.Combine(scratch.FullName, "data");
                    start.Environment["DOTNET_CLI_TELEMETRY_OPTOUT"] = "1";
                    start.Environment["DOTNET_NOLOGO"] = "1";
                    if (StartupBench.TimeToFirstFrame(start) is not { } t)
                    {
                        Console.WriteLine($"  {ways[i].Name}: did not reach its first frame (its output above)");
                        return;
                    }
                    if (round > 0) times[i].Add(t);
                }
            }
            Console.WriteLine("  | started as | median s | fastest | slowest |");
            Console.WriteLine("  | --- | --- | --- | --- |");
            for (int i = 0; i < ways.Count; i++)
                Console.WriteLine($"  | {ways[i].Name} | {StartupBench.Median(times[i]):F3} | {times[i].Min():F3} | {times[i].Max():F3} |");
        }
        finally
        {
            scratch.Delete(true);
            if (xvfb != null) { try { xvfb.Kill(); } catch (InvalidOperationException) { } xvfb.Dispose(); }
        }
    }
}
