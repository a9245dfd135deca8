using System.Diagnostics;
using Content;
using Game.Autoplay;
using Loam;
using Loam.Testing;

namespace Benchmarks;

/// <summary>
/// Whole levels played by the scripted player, from the opening to the trophy: how long each takes in game time
/// and on the clock, the frame step's median and worst, and the bytes allocated per frame by the game's step alone
/// (the scripted player's own choosing and clicking, done between the steps, left out and shown apart).
/// </summary>
public static class LevelBench
{
    private static readonly (int seed, int difficulty)[] Runs = { (1, 0), (2, 1), (3, 1) };

    public static void Run()
    {
        Log.WriteToConsole = false;
        Application.isEditor = false;
        Application.streamingAssetsPath = Path.Combine(AppContext.BaseDirectory, "StreamingAssets");
        Console.WriteLine("level: whole levels played by the scripted player (opening, waves, boss, trophy)");
        foreach (var (seed, difficulty) in Runs) Measure(seed, difficulty);
    }

    private static void Measure(int seed, int difficulty)
    {
        var test = TestHost.Create(seed);
        GameContent.Register(test.Host);
        test.Host.Start(Content.Scenes.Level1Scene.Name);
        test.Step();
        var player = new ScriptedPlayer(test.Host) { difficulty = difficulty };
        var host = test.Host;
        var times = new List<double>(60 * 900);
        GC.Collect();
        long bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        long stepBytes = 0;
        var clock = Stopwatch.StartNew();
        float start = host.Clock.time;
        var outcome = LevelRun.Outcome.OutOfTime;
        while (host.Clock.time - start < 1800f)
        {
            if (ScriptedPlayer.Won) { outcome = LevelRun.Outcome.Won; break; }
            if (ScriptedPlayer.Lost) { outcome = LevelRun.Outcome.Lost; break; }
            player.BeforeFrame();
            long b0 = GC.GetAllocatedBytesForCurrentThread();
            long t0 = Stopwatch.GetTimestamp();
            host.Step(LevelRun.Step);
            times.Add(Stopwatch.GetElapsedTime(t0).TotalMilliseconds);
            stepBytes += GC.GetAllocatedBytesForCurrentThread() - b0;
        }
        clock.Stop();
        int count = Math.Max(1, times.Count);
        double bytes = stepBytes / (double)count;
        double playerBytes = (GC.GetAllocatedBytesForCurrentThread() - bytesBefore - stepBytes) / (double)count;
        times.Sort();
        Console.WriteLine($"  seed {seed}, difficulty {difficulty}: {outcome} after {host.Clock.time - start:F1} s of game time, " +
                          $"{times.Count} frames in {clock.Elapsed.TotalSeconds:F2} s; frame median {times[times.Count / 2]:F3} ms, " +
                          $"99th {times[(int)(times.Count * 0.99)]:F3} ms, worst {times[^1]:F2} ms, {bytes:F0} B/frame " +
                          $"(the scripted player's own {playerBytes:F0} B/frame more)");
    }
}
