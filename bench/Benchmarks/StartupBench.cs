/*
 * Measures start-up in two parts. Pieces times sound, art and atlas building inside this process
 * and only prints the results. Window launches the executables as child processes on one display,
 * round after round, and compares the medians of the times at which their first-frame line
 * arrives. Time and TimeNative differ only in how they launch the child; both leave the timing to
 * TimeToFirstFrame, where null means the line never came. The published build is held to the goal
 * when there is one, otherwise the development build is.
 */
using System.Diagnostics;
using Content.Art;
using Content.Art.Atlas;
using Content.Sound;

namespace Benchmarks;

/// <summary>
/// Start-up: the pieces of content built in this process (sounds, art recording, atlas), then the real executable
/// started under a display and timed from launch to its first drawn title frame, against a bare Raylib window
/// opened by the same executable, alternating in one run. Warm: the first pair is not counted.
/// </summary>
public static class StartupBench
{
    /// <summary>
    /// Counted rounds; the loop in Window makes one more for the warm-up. Being odd, it makes the
    /// median a real measured run.
    /// </summary>
    private const int Runs = 7;
    private const double GoalSeconds = 0.4;
    /// <summary>
    /// Must match text the game prints at its first frame; without it every run counts as failed.
    /// </summary>
    private const string FirstFrameLine = "Start-up:";

    public static void Run()
    {
        Console.WriteLine("startup: content pieces in this process, then the executable to its first title frame");
        Pieces();
        Window();
    }

    private static void Pieces()
    {
        var sw = Stopwatch.StartNew();
        var sounds = SoundCatalog.CreateDefault();
        var clips = sounds.BuildAll();
        double soundMs = sw.Elapsed.TotalMilliseconds;
        var slowest = new List<(string, double)>();
        // Each clip is built again on its own, so the sum can be set against the parallel time and
        // the slowest named.
        foreach (var name in sounds.Names)
        {
            var one = Stopwatch.StartNew();
            sounds.Build(name);
            slowest.Add((name, one.Elapsed.TotalMilliseconds));
        }
        var top = slowest.OrderByDescending(s => s.Item2).Take(3).Select(s => $"{s.Item1} {s.Item2:F0}");
        Console.WriteLine($"  sounds: {clips.Count} clips in {soundMs:F0} ms in parallel, {slowest.Sum(s => s.Item2):F0} ms one by one (slowest: {string.Join(", ", top)})");

        sw.Restart();
        var catalog = ArtCatalog.CreateDefault();
        double catalogMs = sw.Elapsed.TotalMilliseconds;
        sw.Restart();
        var atlas = AtlasBuilder.Build(catalog);
        double firstAtlasMs = sw.Elapsed.TotalMilliseconds;
        // The same catalogue is built a second time because the first build also pays for
        // compiling the builder's code.
        sw.Restart();
        AtlasBuilder.Build(catalog);
        double atlasMs = sw.Elapsed.TotalMilliseconds;
        var key = Stopwatch.StartNew();
        AtlasCache.Key(catalog.Recipes, new AtlasOptions(), "bench");
        double keyMs = key.Elapsed.TotalMilliseconds;
        // A new, empty directory means the first Load finds nothing cached and fills it untimed.
        // The second, with the same recipes, options and tag, is the timed hit.
        var dir = Directory.CreateTempSubdirectory("atlas-bench");
        try
        {
            AtlasCache.Load(catalog.Recipes, new AtlasOptions(), dir.FullName, "bench");
            sw.Restart();
            AtlasCache.Load(catalog.Recipes, new AtlasOptions(), dir.FullName, "bench");
            double hitMs = sw.Elapsed.TotalMilliseconds;
            Console.WriteLine($"  art: catalogue {catalogMs:F0} ms; atlas of {catalog.Count} recipes, {atlas.Pages.Count} page(s) " +
                              $"{string.Join(", ", atlas.Pages.Select(p => $"{p.Width}x{p.Height}"))}: first {firstAtlasMs:F0} ms, again {atlasMs:F0} ms; " +
                              $"cache key {keyMs:F0} ms, cache hit {hitMs:F0} ms");
        }
        finally
        {
            dir.Delete(true);
        }
    }

    private static void Window()
    {
        var exe = FindExecutable();
        // Another build of the game may be timed against this one's bare window (a before-and-after comparison).
        var game = Environment.GetEnvironmentVariable("STARTUP_BENCH_GAME") is { Length: > 0 } other ? other : exe;
        // Needed even when another game is named, because the bare window is opened by this
        // executable. Past this check, game cannot be null either.
        if (exe == null)
        {
            Console.WriteLine("  window: skipped, the game is not built (dotnet build src/Desktop -c Release)");
            return;
        }
        using var screen = VirtualDisplay.Open(1280, 960, own: false, out var why);
        if (screen == null)
        {
            Console.WriteLine($"  window: skipped, {why}");
            Summary.Skipped("start-up to the first title frame, warm", $"≤ {GoalSeconds:F1} s", why!);
            return;
        }
        string display = screen.Name;
        // The build players download, when scripts/publish.sh has made one beside this checkout: the figure the goal is for.
        var shipped = ShippedExecutable();
        var games = new List<double>();
        var bare = new List<double>();
        var shippedRuns = new List<double>();
        // The builds take turns within each round, so a slow spell on the machine falls on all of
        // them rather than on one median.
        for (int i = 0; i <= Runs; i++)
        {
            double? b = Time(exe, display, "--bare-window"), g = Time(game!, display, "--frames 1");
            // Null has two meanings here, no published build or a failed run; the check below
            // tells them apart by looking at shipped.
            double? s = shipped != null ? TimeNative(shipped, display, "--frames 1") : null;
            // One failed launch gives up the whole measurement, the warm-up round included, since
            // this comes before the skip of round 0.
            if (b == null || g == null || (shipped != null && s == null))
            {
                Console.WriteLine("  window: skipped, the executable did not reach its first frame (see its output above)");
                Summary.Skipped("start-up to the first title frame, warm", $"≤ {GoalSeconds:F1} s", "no first frame");
                return;
            }
            if (i == 0) continue; // warm-up: disk cache, the atlas cache, the display's first client
            bare.Add(b.Value);
            games.Add(g.Value);
            if (s != null) shippedRuns.Add(s.Value);
        }
        double gm = Median(games), bm = Median(bare);
        Console.WriteLine($"  window: median of {Runs} warm runs on {display}: game (dotnet GarvoksBackyard.dll) {gm:F3} s, bare Raylib window {bm:F3} s, " +
                          $"ratio {gm / bm:F2} (game runs {string.Join(" ", games.Select(t => t.ToString("F2")))})");
        // With no published build, the development build's median takes the goal row. A game at
        // 0.36 s over a bare window at 0.24 s would show as met, with ratio 1.50.
        if (shipped == null)
        {
            Console.WriteLine("  window: no published build under dist/ (scripts/publish.sh): the development build is held to the goal");
            Summary.Add("start-up to the first title frame, warm", $"≤ {GoalSeconds:F1} s", $"{gm:F3} s, development build (bare window {bm:F3} s)", gm <= GoalSeconds, $"{gm / bm:F2}");
            return;
        }
        double sm = Median(shippedRuns);
        Console.WriteLine($"  window: the published build {sm:F3} s, ratio {sm / bm:F2} (goal {GoalSeconds:F1} s; runs {string.Join(" ", shippedRuns.Select(t => t.ToString("F2")))})");
        Summary.Add("start-up to the first title frame, warm, published build", $"≤ {GoalSeconds:F1} s", $"{sm:F3} s (bare window {bm:F3} s)", sm <= GoalSeconds, $"{sm / bm:F2}");
        // Once the published build has the goal row, the development figure goes in as a
        // comparison without a verdict.
        Summary.Note("start-up, warm, dotnet GarvoksBackyard.dll", $"{gm:F3} s", $"{gm / bm:F2}");
    }

    private static string? ShippedExecutable()
    {
        // The path below is a Linux build, so other systems, or a run outside a checkout, get null
        // and Window falls back to the development build.
        if (!OperatingSystem.IsLinux() || VirtualDisplay.CheckoutRoot() is not { } root) return null;
        var native = Path.Combine(root, "dist", "garvoks-backyard-linux-x64", "GarvoksBackyard");
        return File.Exists(native) ? native : null;
    }

    private static double? TimeNative(string exe, string display, string args)
    {
        // Started directly rather than through dotnet, so the time has no dotnet host command in
        // it.
        var start = new ProcessStartInfo(exe, args) { RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment["DISPLAY"] = display;
        return TimeToFirstFrame(start);
    }

    /// <summary>Seconds from launch to the first-frame line on its output; null when it never came.</summary>
    private static double? Time(string exe, string display, string args)
    {
        // The quotes keep a path with spaces as one argument, while args stays bare so that
        // "--frames 1" splits into two.
        var start = new ProcessStartInfo("dotnet", $"\"{exe}\" {args}") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment["DISPLAY"] = display;
        return TimeToFirstFrame(start);
    }

    /// <summary>Starts the process and gives the seconds to its first-frame line; null when it never came.</summary>
    internal static double? TimeToFirstFrame(ProcessStartInfo start)
    {
        // The clock starts before the process does, so creating the process and loading its
        // runtime are part of the figure.
        var sw = Stopwatch.StartNew();
        using var p = Process.Start(start)!;
        p.ErrorDataReceived += (_, _) => { };
        p.BeginErrorReadLine();
        double? seen = null;
        var lines = new List<string>();
        // Reading goes on after the line is seen, until the child closes its output, so it is
        // never blocked on a full pipe and the tail is there for a failure.
        while (p.StandardOutput.ReadLine() is { } line)
        {
            lines.Add(line);
            // Only the first match sets the time; later ones are ignored.
            if (seen == null && line.Contains(FirstFrameLine, StringComparison.Ordinal)) seen = sw.Elapsed.TotalSeconds;
        }
        // A child still alive 30 seconds after closing its output is killed, but a time already
        // seen still counts.
        if (!p.WaitForExit(30_000)) p.Kill();
        if (seen == null) foreach (var l in lines.TakeLast(10)) Console.WriteLine("    " + l);
        return seen;
    }

    // The game as built in this checkout, else the copy built beside the benchmark (a benchmark run from elsewhere).
    internal static string? FindExecutable() =>
        VirtualDisplay.GameExecutable() is { } built ? built
        : File.Exists(Path.Combine(AppContext.BaseDirectory, "GarvoksBackyard.dll")) ? Path.Combine(AppContext.BaseDirectory, "GarvoksBackyard.dll") : null;

    /// <summary>
    /// Needs at least one value, as an empty list would index below zero. Seven values give the one
    /// at index 3; an even count averages the middle two, so 0.3 and 0.5 give 0.4. Sorting makes a
    /// copy and leaves the caller's run order intact for printing.
    /// </summary>
    internal static double Median(List<double> xs)
    {
        var s = xs.OrderBy(x => x).ToArray();
        return s.Length % 2 == 1 ? s[s.Length / 2] : (s[s.Length / 2 - 1] + s[s.Length / 2]) / 2;
    }
}
