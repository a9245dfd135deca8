using System.Diagnostics;
using System.Globalization;
using System.Runtime;
using Loam;

namespace Benchmarks;

/// <summary>
/// Loading all twelve shipped tables: the first load in a fresh process (the figure a player waits for, measured in
/// child processes), then repeated loads in this one for reference.
/// </summary>
public static class TableBench
{
    private const double ColdGoalMs = 15;
    private const int ColdRuns = 15;
    // A child started with this variable loads the tables once, prints the time and exits; no other section runs.
    private const string ChildVariable = "GARVOK_TABLES_COLD_CHILD";

    public static void Run()
    {
        if (Environment.GetEnvironmentVariable(ChildVariable) == "1")
        {
            ColdChild();
            return;
        }
        Log.WriteToConsole = false;
        Application.streamingAssetsPath = Path.Combine(AppContext.BaseDirectory, "StreamingAssets");

        var cold = new double[ColdRuns];
        var jitMs = new double[ColdRuns];
        long jitMethods = 0;
        for (int i = 0; i < ColdRuns; i++) (cold[i], jitMethods, jitMs[i]) = RunChild();
        Array.Sort(cold);
        Array.Sort(jitMs);

        var first = Stopwatch.StartNew();
        KedraUtils.InitLoad();
        first.Stop();
        const int runs = 50;
        var times = new double[runs];
        for (int i = 0; i < runs; i++)
        {
            var sw = Stopwatch.StartNew();
            KedraUtils.LoadTable();
            times[i] = sw.Elapsed.TotalMilliseconds;
        }
        Array.Sort(times);
        var t = KedraUtils.Tables;
        int records = t.Card.DataList.Count + t.Plant.DataList.Count + t.Zombie.DataList.Count + t.ZombieTurn.DataList.Count
                      + t.GarvokSayNormal.DataList.Count + t.GarvokSayEffect.DataList.Count + t.GarvokSaySelect.DataList.Count
                      + t.GarvokSayOption.DataList.Count;
        double median = cold[ColdRuns / 2];
        Console.WriteLine($"tables: cold load in a fresh process median {median:F1} ms over {ColdRuns} processes (min {cold[0]:F1}, max {cold[^1]:F1}); goal at most {ColdGoalMs:F0} ms: {(median <= ColdGoalMs ? "met" : "missed")}; of it compiling {jitMethods} methods, median {jitMs[ColdRuns / 2]:F1} ms");
        // The goal is for the build players get, compiled ahead; the development build compiles the reader as it goes.
        if (IsReadyToRun(typeof(KedraUtils).Assembly))
            Summary.Add("table load, cold in a fresh process", $"≤ {ColdGoalMs:F0} ms", $"{median:F1} ms (median of {ColdRuns}, max {cold[^1]:F1})", median <= ColdGoalMs);
        else
        {
            Console.WriteLine("tables: this is the development build, compiled as it runs; the goal is for the ReadyToRun build: " +
                              "dotnet publish bench/Benchmarks -c Release -r linux-x64 -p:PublishReadyToRun=true --self-contained false -o DIR, then DIR/Benchmarks tables");
            Summary.Note("table load, cold in a fresh process, development build", $"{median:F1} ms (median of {ColdRuns}; the goal of {ColdGoalMs:F0} ms is for the ReadyToRun build)");
        }
        Console.WriteLine($"tables: in this process first load {first.Elapsed.TotalMilliseconds:F1} ms, then warm median {times[runs / 2]:F2} ms over {runs} loads; {records} records");
    }

    // Compiled ahead when its image carries native code beside the IL.
    private static bool IsReadyToRun(System.Reflection.Assembly assembly)
    {
        using var stream = File.OpenRead(assembly.Location);
        using var pe = new System.Reflection.PortableExecutable.PEReader(stream);
        return pe.PEHeaders.CorHeader?.ManagedNativeHeaderDirectory.Size > 0;
    }

    /// <summary>The first use of the tables in this process, from the request until it returns.</summary>
    private static void ColdChild()
    {
        Log.WriteToConsole = false;
        Application.streamingAssetsPath = Path.Combine(AppContext.BaseDirectory, "StreamingAssets");
        long methods = JitInfo.GetCompiledMethodCount();
        var jit = JitInfo.GetCompilationTime();
        var sw = Stopwatch.StartNew();
        var tables = KedraUtils.Tables;
        sw.Stop();
        // read before printing, which compiles methods of its own
        long compiled = JitInfo.GetCompiledMethodCount() - methods;
        var compiling = JitInfo.GetCompilationTime() - jit;
        GC.KeepAlive(tables);
        // where the cold time goes: how many methods were compiled on the way, and how long that took
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{sw.Elapsed.TotalMilliseconds:R} {compiled} {compiling.TotalMilliseconds:R}"));
    }

    private static (double ms, long jitMethods, double jitMs) RunChild()
    {
        var self = Environment.ProcessPath ?? "dotnet";
        var start = new ProcessStartInfo(self) { RedirectStandardOutput = true, UseShellExecute = false };
        // Run through the host ("dotnet Benchmarks.dll") or through the app's own launcher, as this process was.
        if (Path.GetFileNameWithoutExtension(self) == "dotnet") start.ArgumentList.Add(typeof(TableBench).Assembly.Location);
        start.ArgumentList.Add("tables");
        start.Environment[ChildVariable] = "1";
        using var child = Process.Start(start) ?? throw new InvalidOperationException("the cold-load child did not start");
        var output = child.StandardOutput.ReadToEnd();
        child.WaitForExit();
        var parts = output.Trim().Split(' ');
        if (child.ExitCode != 0 || parts.Length != 3)
            throw new InvalidOperationException($"the cold-load child failed (exit {child.ExitCode}): {output}");
        return (double.Parse(parts[0], CultureInfo.InvariantCulture), long.Parse(parts[1], CultureInfo.InvariantCulture),
            double.Parse(parts[2], CultureInfo.InvariantCulture));
    }
}
