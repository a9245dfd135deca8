using System.Diagnostics;
using Content;
using Game.Autoplay;
using Loam;
using Loam.Testing;

namespace Benchmarks;

/// <summary>
/// A lost level left open behind the defeat box: the scripted player plays until a zombie reaches the house, then
/// the level runs ten more minutes of game time untouched. Scene objects, zombies and the frame step are reported
/// at the defeat and after every minute. A playing player loses late, with the boss on the lawn; an idle one loses
/// early, with most waves still to come.
/// </summary>
public static class DefeatBench
{
    private static readonly int[] Difficulties = { 2, 3 };
    private const float BehindSeconds = 600f;
    /// <summary>A run whose frames have grown past this is stopped there: the figures so far say enough.</summary>
    private const double GiveUpFrameMs = 200.0;

    public static void Run()
    {
        Log.WriteToConsole = false;
        Application.isEditor = false;
        Application.streamingAssetsPath = Path.Combine(AppContext.BaseDirectory, "StreamingAssets");
        Console.WriteLine("defeat: a lost level left open ten game minutes behind the defeat box");
        foreach (int difficulty in Difficulties)
        {
            Measure(difficulty, plays: true);
            Measure(difficulty, plays: false);
        }
    }

    private static void Measure(int difficulty, bool plays)
    {
        for (int seed = 1; seed <= 40; seed++)
        {
            var test = TestHost.Create(seed);
            GameContent.Register(test.Host);
            test.Host.Start(Content.Scenes.Level1Scene.Name);
            test.Step();
            var player = new ScriptedPlayer(test.Host) { difficulty = difficulty, plays = plays };
            var result = LevelRun.Play(test.Host, player, 1800f);
            if (result.outcome != LevelRun.Outcome.Lost) continue;
            bool boss = SceneObject.FindAllWithTag(Game.Tags.Zombie)
                .Any(z => z.GetComponent<Zombie.Entity.ZombieEntity>() is { id: Zombie.Entity.Zombies.Zombie2007.BossId });
            Console.WriteLine($"  difficulty {difficulty}, {(plays ? "playing" : "idle")}, seed {seed}: lost after {result.seconds:F1} s, " +
                              $"wave {Zombie.Manager.ZombieTurnManager.Instance?.currentWaveIndex}, boss on the lawn {boss}");
            LeftOpen(test.Host);
            return;
        }
        Console.WriteLine($"  difficulty {difficulty}: no lost level in the seeds tried");
    }

    private static void LeftOpen(Host host)
    {
        var frame = new List<double>(3600);
        var clock = Stopwatch.StartNew();
        var (objects, zombies) = Census();
        Print(0, objects, zombies, Sample(host, frame, 60));
        for (int minute = 1; minute <= (int)(BehindSeconds / 60f); minute++)
        {
            double median = Sample(host, frame, 3600);
            (objects, zombies) = Census();
            Print(minute, objects, zombies, median);
            if (median > GiveUpFrameMs)
            {
                Console.WriteLine($"    stopped: a frame costs {median:F0} ms");
                break;
            }
        }
        Console.WriteLine($"    {clock.Elapsed.TotalSeconds:F1} s on the clock, {GC.GetTotalMemory(false) / (1024 * 1024)} MiB managed");
    }

    // Steps the level untouched and gives the frames' median.
    private static double Sample(Host host, List<double> times, int frames)
    {
        times.Clear();
        host.Input.SetPointer(new System.Numerics.Vector2(790f, 330f), false);
        for (int i = 0; i < frames; i++)
        {
            long t0 = Stopwatch.GetTimestamp();
            host.Step(LevelRun.Step);
            times.Add(Stopwatch.GetElapsedTime(t0).TotalMilliseconds);
        }
        times.Sort();
        return times[times.Count / 2];
    }

    // At the defeat the count comes before its first second is stepped, whose frames give the median.
    private static void Print(int minute, int objects, int zombies, double median) =>
        Console.WriteLine($"    +{minute,2} min: {objects,6} objects, {zombies,5} zombies, frame median {median:F3} ms");

    private static (int objects, int zombies) Census()
    {
        int objects = 0;
        foreach (var root in SceneManager.activeScene.Roots) objects += Count(root.transform);
        int zombies = SceneObject.FindAllWithTag(Game.Tags.Zombie).Count(z => z.GetComponent<Zombie.Entity.ZombieEntity>() != null);
        return (objects, zombies);
    }

    private static int Count(Transform t)
    {
        int n = 1;
        foreach (var child in t.Children) n += Count(child);
        return n;
    }
}
