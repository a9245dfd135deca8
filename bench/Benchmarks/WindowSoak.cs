using System.Diagnostics;
using System.Globalization;
using Desktop.Launch;
using Loam;

namespace Benchmarks;

/// <summary>
/// The real game window, five minutes of a live late wave at 800 × 600 and at 1600 × 900 under Xvfb: each size in a
/// fresh process of its own (this executable again, opening the game's own window on the game's content with one
/// bench scene added), its frames logged by the window (--frame-log) and its resident memory read every second.
/// A frame over 16.7 ms is put down to the game's own work only when that work alone took more than 16.7 ms of
/// processor time on the game's thread; the other late frames are told apart by where their time went.
/// Not in the default run: `window` (SOAK_SECONDS shortens it; SOAK_SHOT=FILE, "{size}" in it standing for the size,
/// keeps a picture of each run's last frame).
/// </summary>
public static class WindowSoak
{
    public const string SceneName = "BenchLateWave";
    private const string ChildSection = "window-child";
    private const double BudgetMs = 1000.0 / 60.0;
    private const int SkipFrames = 300; // the first five seconds: start-up and the crowd arriving, reported apart
    private static readonly (int w, int h)[] Sizes = { (800, 600), (1600, 900) };

    public static void Run()
    {
        int seconds = int.TryParse(Environment.GetEnvironmentVariable("SOAK_SECONDS"), out int s) && s > 0 ? s : 300;
        Console.WriteLine($"window: the game's window, a live late wave (45 plants, 60 zombies kept, shots and deaths) for {seconds} s at each size");
        using var display = VirtualDisplay.Open(1920, 1080, own: true, out var why);
        if (display == null)
        {
            Console.WriteLine($"  skipped: {why}");
            foreach (var (w, h) in Sizes) Summary.Skipped($"window {w}x{h}: frames over 16.7 ms from the game's work", "0", why!);
            return;
        }
        foreach (var (w, h) in Sizes) Soak(display.Name, w, h, seconds);
    }

    /// <summary>The child: the game's window on its own content with the bench's late-wave scene first.</summary>
    public static void Child(string[] args)
    {
        int w = int.Parse(args[0], CultureInfo.InvariantCulture), h = int.Parse(args[1], CultureInfo.InvariantCulture);
        string log = args[2];
        int frames = int.Parse(args[3], CultureInfo.InvariantCulture);
        var game = GardenContent.Create();
        var setup = new GameSetup
        {
            Name = game.Name,
            FirstScene = SceneName,
            Prepare = game.Prepare,
            Register = host =>
            {
                game.Register(host);
                host.Scenes.Register(SceneName, LateWaveScene);
            },
            AtlasPages = game.AtlasPages,
            Clips = game.Clips,
            DrawInterface = game.DrawInterface,
            WindowIcon = game.WindowIcon,
            Failure = game.Failure,
        };
        // SOAK_SHOT=FILE keeps a picture of the last frame, to look at what the run played
        var shot = Environment.GetEnvironmentVariable("SOAK_SHOT");
        var options = new LaunchOptions
        {
            Width = w, Height = h, Frames = frames, FrameLogPath = log, NoAudio = true,
            ScreenshotPath = string.IsNullOrEmpty(shot) ? null : shot.Replace("{size}", $"{w}x{h}"),
        };
        Environment.ExitCode = new GameWindow(options, setup, new StartupReport()).Run();
    }

    private static void LateWaveScene(Scene scene)
    {
        Content.Scenes.Level1Scene.Build(scene);
        new SceneObject("LateWave").AddComponent<LateWaveDirector>();
    }

    /// <summary>The battle at once without waves, then the live lawn one frame later, when the templates are ready.</summary>
    public sealed class LateWaveDirector : Component
    {
        protected override void OnFirstFrame()
        {
            Content.Scenes.DevelopmentStart.StartWithoutWaves();
            Invoke(nameof(Populate), 0.01f);
        }

        public void Populate() => LiveLawnKeeper.Populate(45, 60, 200);
    }

    private static void Soak(string display, int w, int h, int seconds)
    {
        var (frames, rss, loadBefore, loadAfter) = Capture(display, w, h, seconds);
        // the picture is taken in the last frame, and encoding it is not the game's work
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("SOAK_SHOT")) && frames.Count > 0) frames.RemoveAt(frames.Count - 1);
        if (frames.Count <= SkipFrames + 60)
        {
            Console.WriteLine($"  {w}x{h}: the window logged only {frames.Count} frames");
            Summary.Skipped($"window {w}x{h}: frames over 16.7 ms from the game's work", "0", "the window did not run");
            return;
        }
        Report(w, h, frames, rss, loadBefore, loadAfter);
    }

    /// <summary>
    /// The interface's part of the game's own work a frame, in the window on the live late wave: the interface
    /// tree and the overlay drawn and sent over everything the frame did before its swap.
    /// </summary>
    public static (double share, double uiMedian, double ownMedian, int frames)? InterfaceShare(int seconds, out string? why)
    {
        using var display = VirtualDisplay.Open(1280, 960, own: false, out why);
        if (display == null) return null;
        var (frames, _, _, _) = Capture(display.Name, 800, 600, seconds);
        if (frames.Count <= SkipFrames + 60) { why = "the window did not run"; return null; }
        double ui = 0, own = 0;
        var uis = new List<double>();
        var owns = new List<double>();
        for (int i = SkipFrames; i < frames.Count; i++)
        {
            var (a, b) = (frames[i - 1], frames[i]);
            double work = (b.End - b.Swap - a.End - b.Log) / 1000.0;
            ui += b.Ui / 1000.0;
            own += work;
            uis.Add(b.Ui / 1000.0);
            owns.Add(work);
        }
        return (ui / own, Percentile(uis, 0.5), Percentile(owns, 0.5), frames.Count - SkipFrames);
    }

    private static (List<Frame> frames, List<(double t, long kib)> rss, string loadBefore, string loadAfter) Capture(string display, int w, int h, int seconds)
    {
        var log = Path.Combine(Path.GetTempPath(), $"frames-{w}x{h}-{Environment.ProcessId}.log");
        var self = Environment.ProcessPath ?? "dotnet";
        var start = new ProcessStartInfo(self) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        if (Path.GetFileNameWithoutExtension(self) == "dotnet") start.ArgumentList.Add(typeof(WindowSoak).Assembly.Location);
        foreach (var a in new[] { ChildSection, $"{w}", $"{h}", log, $"{seconds * 60}" }) start.ArgumentList.Add(a);
        start.Environment["DISPLAY"] = display;
        string loadBefore = LoadAverage();
        var rss = new List<(double t, long kib)>();
        var output = new List<string>();
        var clock = Stopwatch.StartNew();
        using (var child = Process.Start(start)!)
        {
            child.OutputDataReceived += (_, e) => { if (e.Data != null) lock (output) output.Add(e.Data); };
            child.ErrorDataReceived += (_, e) => { if (e.Data != null) lock (output) output.Add(e.Data); };
            child.BeginOutputReadLine();
            child.BeginErrorReadLine();
            while (!child.WaitForExit(1000))
            {
                if (ResidentKib(child.Id) is { } kib) rss.Add((clock.Elapsed.TotalSeconds, kib));
                if (clock.Elapsed.TotalSeconds > seconds * 2 + 120) { child.Kill(); break; }
            }
            child.WaitForExit();
            if (child.ExitCode != 0) lock (output) foreach (var l in output.TakeLast(15)) Console.WriteLine("    " + l);
        }
        var frames = ReadLog(log);
        File.Delete(log);
        return (frames, rss, loadBefore, LoadAverage());
    }

    private readonly record struct Frame(long End, int Steps, long Step, long Draw, long Swap, long Log, int Gen0, int Gen1, int Gen2, long Allocated, long Ui,
        long CpuDraw, long CpuEnd);

    private static List<Frame> ReadLog(string path)
    {
        var frames = new List<Frame>();
        if (!File.Exists(path)) return frames;
        foreach (var line in File.ReadLines(path).Skip(1))
        {
            var p = line.Split(' ');
            if (p.Length < 11) continue;
            long L(int i) => long.Parse(p[i], CultureInfo.InvariantCulture);
            long Optional(int i) => p.Length > i && p[i].Length > 0 ? L(i) : 0;
            frames.Add(new Frame(L(1), (int)L(2), L(3), L(4), L(5), L(6), (int)L(7), (int)L(8), (int)L(9), L(10), Optional(11), Optional(12), Optional(13)));
        }
        return frames;
    }

    private static void Report(int w, int h, List<Frame> frames, List<(double t, long kib)> rss, string loadBefore, string loadAfter)
    {
        // Frame i's interval runs from the end of frame i-1 to its own end; its own work is all of it but the
        // EndDrawing call (swap, poll, wait) and the log's flush.
        var interval = new List<double>();
        var own = new List<double>();
        var step = new List<double>();
        var draw = new List<double>();
        var early = 0;
        for (int i = 1; i < frames.Count; i++)
        {
            var (a, b) = (frames[i - 1], frames[i]);
            double iv = (b.End - a.End) / 1000.0;
            double work = (b.End - b.Swap - a.End - b.Log) / 1000.0;
            if (i < SkipFrames) { if (iv > BudgetMs) early++; continue; }
            interval.Add(iv);
            own.Add(work);
            step.Add(b.Step / 1000.0);
            draw.Add(b.Draw / 1000.0);
        }
        double ownMedian = Percentile(own, 0.5);
        bool hasCpu = frames[^1].CpuEnd > 0;
        var ownCpu = new List<double>();
        // A late frame is the game's when its own work passed the budget in processor time on the game's thread;
        // past it on the clock but not in processor time, the thread was kept waiting for a core; late by under a
        // millisecond with less work than that, the frame-rate wait woke late; otherwise it is the EndDrawing call:
        // the swap, which under a software GL is the rasterising, and the X server.
        int over = 0, game = 0, gameGc = 0, queued = 0, timer = 0, timerGc = 0, swap = 0, swapGc = 0;
        var worst = new List<(double iv, double own, double cpu, double swap, bool gc, int frame)>();
        for (int i = SkipFrames; i < frames.Count; i++)
        {
            var (a, b) = (frames[i - 1], frames[i]);
            double iv = (b.End - a.End) / 1000.0, work = (b.End - b.Swap - a.End - b.Log) / 1000.0;
            double cpu = hasCpu ? (b.CpuDraw - a.CpuEnd) / 1000.0 : work;
            ownCpu.Add(cpu);
            if (iv <= BudgetMs) continue;
            over++;
            bool gc = b.Gen0 != a.Gen0 || b.Gen1 != a.Gen1 || b.Gen2 != a.Gen2;
            if (cpu > BudgetMs) { game++; if (gc) gameGc++; }
            else if (work > BudgetMs) queued++;
            else if (iv <= BudgetMs + 1) { timer++; if (gc) timerGc++; }
            else { swap++; if (gc) swapGc++; }
            worst.Add((iv, work, cpu, b.Swap / 1000.0, gc, i + 1));
        }
        var (first, last) = (frames[SkipFrames - 1], frames[^1]);
        int n = frames.Count - SkipFrames;
        double bytesPerFrame = (last.Allocated - first.Allocated) / (double)n;
        double minutes = (last.End - first.End) / 60e6;
        Console.WriteLine($"  {w}x{h}: {n} frames over {minutes * 60:F0} s after the first {SkipFrames} (load average {loadBefore} before, {loadAfter} after)");
        Console.WriteLine($"    frame interval: p50 {Percentile(interval, 0.5):F2} ms, p99 {Percentile(interval, 0.99):F2} ms, max {interval.Max():F2} ms");
        Console.WriteLine($"    the game's own work a frame (steps, drawing, batch sent): p50 {ownMedian:F2} ms, p99 {Percentile(own, 0.99):F2} ms, max {own.Max():F2} ms " +
                          $"(steps p50 {Percentile(step, 0.5):F2}, drawing p50 {Percentile(draw, 0.5):F2})");
        if (hasCpu)
            Console.WriteLine($"    the same in processor time on the game's thread: p50 {Percentile(ownCpu, 0.5):F2} ms, p99 {Percentile(ownCpu, 0.99):F2} ms, max {ownCpu.Max():F2} ms");
        Console.WriteLine($"    frames over 16.7 ms: {over} ({over * 100.0 / n:F2} %): the game's own work over 16.7 ms{(hasCpu ? " of processor time" : "")} {game} (with a collection {gameGc}); " +
                          $"the game's thread waiting for a core {queued}; the frame-rate wait waking under 1 ms late {timer} (with a collection {timerGc}); " +
                          $"EndDrawing (swap, rasterising, X server) {swap} (with a collection {swapGc}); in the first {SkipFrames} frames {early}");
        Console.WriteLine($"    collections: gen0 {last.Gen0 - first.Gen0}, gen1 {last.Gen1 - first.Gen1}, gen2 {last.Gen2 - first.Gen2}; {bytesPerFrame:F0} B/frame on the game's thread");
        foreach (var f in worst.OrderByDescending(f => f.iv).Take(5))
            Console.WriteLine($"      frame {f.frame}: {f.iv:F1} ms, own work {f.own:F1} ms ({f.cpu:F1} ms processor), EndDrawing {f.swap:F1} ms{(f.gc ? ", a collection" : "")}");
        if (rss.Count > 0)
        {
            long startKib = rss.FirstOrDefault(r => r.t >= 10).kib is > 0 and var k ? k : rss[0].kib;
            Console.WriteLine($"    RSS: at 10 s {startKib / 1024.0:F0} MiB, end {rss[^1].kib / 1024.0:F0} MiB, max {rss.Max(r => r.kib) / 1024.0:F0} MiB ({rss.Count} samples)");
            Summary.Add($"window {w}x{h}: RSS 10 s → end (max)", "steady: end ≤ 10 s + 10 %", $"{startKib / 1024.0:F0} → {rss[^1].kib / 1024.0:F0} MiB ({rss.Max(r => r.kib) / 1024.0:F0})",
                rss[^1].kib <= startKib * 1.1);
        }
        Summary.Add($"window {w}x{h}: frames over 16.7 ms from the game's work", "0",
            $"{game} of {n} (over 16.7 ms: {over}; own work p50 {ownMedian:F2}, p99 {Percentile(own, 0.99):F2}, max {own.Max():F1} ms; processor max {ownCpu.Max():F1} ms)", game == 0);
    }

    private static double Percentile(List<double> xs, double p)
    {
        var s = xs.OrderBy(x => x).ToArray();
        return s[Math.Min(s.Length - 1, (int)(s.Length * p))];
    }

    private static long? ResidentKib(int pid)
    {
        try
        {
            foreach (var line in File.ReadLines($"/proc/{pid}/status"))
                if (line.StartsWith("VmRSS:", StringComparison.Ordinal))
                    return long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture);
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
        return null;
    }

    private static string LoadAverage()
    {
        try { return string.Join(" ", File.ReadAllText("/proc/loadavg").Split(' ').Take(3)); }
        catch (IOException) { return "?"; }
    }
}
