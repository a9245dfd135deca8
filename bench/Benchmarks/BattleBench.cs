using System.Diagnostics;
using System.Numerics;
using Content;
using Loam;
using Loam.Testing;

namespace Benchmarks;

/// <summary>
/// The frame step of a full lawn on the real templates and scene. Each scene is held steady so every frame costs
/// the same: zombies walk but cannot die or bite and step back to the right edge when they reach the house;
/// projectiles pierce and loop across their row; plants run their conditions every frame but do not fire.
/// The held lawns are also measured once settled (1,800 frames more first), the figure that must allocate nothing.
/// A last run lets the late-wave lawn play for real (see <see cref="LiveLawnKeeper"/>: shots fired, zombies dying
/// and replaced, effects spawned) to show what that costs on top.
/// </summary>
public static class BattleBench
{
    private const int WarmUp = 180;
    private const int Measured = 600;
    private const float Dt = 1f / 60f;
    private const int SettleFrames = 1800;
    private const int LiveMeasured = 1800;

    public static void Run()
    {
        Log.WriteToConsole = false;
        Application.isEditor = false;
        Application.streamingAssetsPath = Path.Combine(AppContext.BaseDirectory, "StreamingAssets");
        Console.WriteLine("battle: full frame step on the real level (host.Step), steady lawns");
        if (Environment.GetEnvironmentVariable("BENCH_PROFILE") is { } what)
        {
            if (what == "live")
            {
                // The live lawn with its pools filled, its allocations sampled by type.
                using var profile = new AllocProfile();
                var run = MeasureLive("live, pools filled", WarmUp + 3600, profile, 30 * LiveMeasured);
                Print(run.result);
                Console.WriteLine($"  still held at the end {run.keptBytes:F1} B/frame");
                profile.Print();
                return;
            }
            for (int i = 0; i < 5; i++) Print(what == "shots" ? Measure("shots only", 45, 0, 2000, steady: true) : Measure("stress", 45, 500, 2000, steady: true));
            return;
        }
        Measure("late wave", 45, 60, 200, steady: true);   // warm the runtime
        Measure("stress", 45, 500, 2000, steady: true);
        Thread.Sleep(300);
        var late = Measure("late wave", 45, 60, 200, steady: true);
        var stress = Measure("stress", 45, 500, 2000, steady: true);
        // The held lawns once settled: every walk, routine and list has reached its steady size.
        var settled = Measure("late wave, settled", 45, 60, 200, steady: true, t => t.Step(SettleFrames));
        var stressSettled = Measure("stress, settled", 45, 500, 2000, steady: true, t => t.Step(SettleFrames));
        var live = MeasureLive("late wave, live", WarmUp);
        // The same live lawn after a minute more of play: the pools now hold what it needs, as later in a level.
        var filled = MeasureLive("live, pools filled", WarmUp + 3600);
        if (Environment.GetEnvironmentVariable("BENCH_SPLIT") == "1")
        {
            Print(Measure("zombies only", 45, 500, 0, steady: true));
            Print(Measure("shots only", 45, 0, 2000, steady: true));
            Print(Measure("60 z + 2000 shots", 45, 60, 2000, steady: true));
            Print(Measure("500 z + 200 shots", 45, 500, 200, steady: true));
        }
        Print(late);
        Print(stress);
        Print(settled);
        Print(stressSettled);
        foreach (var run in new[] { live, filled })
        {
            Print(run.result);
            Console.WriteLine($"  {"",-18} live: {run.shots} shots fired, {run.hits} hits, {run.deaths} zombies died over {LiveMeasured} frames " +
                              $"(deaths by thirds of the run: {string.Join(", ", run.deathsByThird)}); {run.spawned} zombies sent in to keep the crowd at 60, " +
                              $"their making {run.spawnBytes:F0} B/frame of it ({(run.spawned > 0 ? run.spawnBytes * LiveMeasured / run.spawned : 0):F0} B a zombie); " +
                              $"still held at the end {run.keptBytes:F0} B/frame, so garbage about {Math.Max(0, run.result.bytes - run.keptBytes):F0} B/frame");
        }
        Summary.Add("held lawn once settled, late wave", "0 B/frame", $"{settled.bytes:F1} B/frame", settled.bytes == 0);
        Summary.Add("held lawn once settled, stress", "0 B/frame", $"{stressSettled.bytes:F1} B/frame", stressSettled.bytes == 0);
        // Only a run in which the shooting and the dying went on to the end counts.
        foreach (var (run, when) in new[] { (live, "first minute, pools filling"), (filled, "pools filled") })
        {
            bool played = run.deathsByThird.All(d => d > 0) && run.shots > 0;
            Summary.Add($"live play: shots, hits, deaths ({when})", "≤ 64 B/frame",
                $"{run.result.bytes:F0} B/frame ({run.shots} shots, {run.hits} hits, {run.deaths} deaths; new zombies {run.spawnBytes:F0} of it; kept {run.keptBytes:F0})",
                played && run.result.bytes <= 64);
        }
        PlayerSideBench.Run();
        double perObjectLate = late.median / late.objects, perObjectStress = stress.median / stress.objects;
        Console.WriteLine($"  cost per object: late wave {perObjectLate * 1000:F2} us, stress {perObjectStress * 1000:F2} us  " +
                          $"(stress/late time x{stress.median / late.median:F1} for x{stress.objects / (double)late.objects:F1} the objects)");
    }

    internal record Result(string label, int objects, double median, double mean, double bytes, int sprites);

    internal static void Print(Result r) =>
        Console.WriteLine($"  {r.label,-20} {r.objects,5} objects: median {r.median:F3} ms, mean {r.mean:F3} ms, {r.bytes:F0} B/frame, {r.sprites} sprite renderers");

    internal static Result Measure(string label, int plants, int zombies, int shots, bool steady, Action<TestHost>? extra = null)
    {
        var test = TestHost.Create(5);
        GameContent.Register(test.Host);
        test.Host.Start(Content.Scenes.Level1Scene.Name);
        test.Step();
        Hud.GameManager.Instance!.SkipOpening(); // the battle with its whole interface: card slot, progress bar, menu button
        Zombie.Manager.ZombieTurnManager.Instance!.disable = true;
        Populate(plants, zombies, shots, steady);
        extra?.Invoke(test);
        for (int i = 0; i < WarmUp; i++) test.Host.Step(Dt);

        var times = new double[Measured];
        GC.Collect();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < Measured; i++)
        {
            long start = Stopwatch.GetTimestamp();
            test.Host.Step(Dt);
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        long after = GC.GetAllocatedBytesForCurrentThread();
        Array.Sort(times);
        var registry = test.Host.Service<RendererRegistry>();
        registry.Compact();
        return new Result(label, plants + zombies + shots, times[Measured / 2], times.Average(), (after - before) / (double)Measured, registry.Items.Count);
    }

    internal record LiveResult(Result result, int shots, int hits, int deaths, int spawned, int[] deathsByThird, double spawnBytes, double keptBytes);

    /// <summary>
    /// The late-wave lawn played for real (see <see cref="LiveLawnKeeper"/>). The bytes are those of the steps alone;
    /// counting shots, hits and deaths between the steps costs nothing that is measured.
    /// </summary>
    internal static LiveResult MeasureLive(string label, int warmUp, AllocProfile? profile = null, int measured = LiveMeasured)
    {
        var test = TestHost.Create(5);
        GameContent.Register(test.Host);
        test.Host.Start(Content.Scenes.Level1Scene.Name);
        test.Step();
        Hud.GameManager.Instance!.SkipOpening();
        Zombie.Manager.ZombieTurnManager.Instance!.disable = true;
        var keeper = LiveLawnKeeper.Populate(45, 60, 200);
        var counts = new LiveCounts();
        for (int i = 0; i < warmUp; i++) { test.Host.Step(Dt); counts.Look(); }
        counts = new LiveCounts();
        counts.Look();
        int madeBefore = keeper.Made;
        long madeBytesBefore = keeper.MadeBytes;
        var times = new double[measured];
        var thirds = new int[3];
        long bytes = 0;
        // What the run keeps (pools filling, lists growing) is told apart from its garbage by the live heap's growth.
        long heapBefore = GC.GetTotalMemory(forceFullCollection: true);
        if (profile != null) profile.on = true;
        for (int i = 0; i < measured; i++)
        {
            int deaths = counts.Deaths;
            long b0 = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            test.Host.Step(Dt);
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            bytes += GC.GetAllocatedBytesForCurrentThread() - b0;
            if (profile != null) continue;   // its own allocations would be sampled with the step's
            counts.Look();
            thirds[i * 3 / measured] += counts.Deaths - deaths;
        }
        if (profile != null) profile.on = false;
        long kept = Math.Max(0, GC.GetTotalMemory(forceFullCollection: true) - heapBefore);
        double mean = times.Average();
        Array.Sort(times);
        var registry = test.Host.Service<RendererRegistry>();
        registry.Compact();
        var result = new Result(label, 45 + 60 + 200, times[measured / 2], mean, bytes / (double)measured, registry.Items.Count);
        return new LiveResult(result, counts.shots, counts.hits, counts.Deaths, keeper.Made - madeBefore, thirds,
            (keeper.MadeBytes - madeBytesBefore) / (double)measured, kept / (double)measured);
    }

    private static readonly int[] PlantKinds = { 1002, 1004, 1006, 1001, 1007, 1002, 1004, 1006, 1002 };
    private static readonly int[] ZombieKinds = { 2001, 2002, 2003, 2004, 2005, 2006 };

    internal static void Populate(int plants, int zombies, int shots, bool steady)
    {
        var grass = Grass.Manager.GrassManager.Instance!;
        for (int i = 0; i < plants; i++)
        {
            int row = i / 9 % 5, column = i % 9;
            var plant = Content.Scenes.LawnPlanting.PlantAt(PlantKinds[column], row, column)!;
            if (steady) plant.intervalTime = 1e9f;
        }

        var factory = Zombie.Manager.ZombieManager.Instance!;
        for (int i = 0; i < zombies; i++)
        {
            var z = factory.CreateZombie(ZombieKinds[i % ZombieKinds.Length])!;
            int row = i % 5;
            z.transform.position = new Vector3(-0.5f + 8.5f * ((i / 5) % 40) / 40f, Game.LawnLayout.RowY[row], 0f);
            z.rowIndex = row;
            grass.AddZombie(z.gameObject);
            if (!steady) continue;
            z.maxHealth = z.currentHealth = 1_000_000_000;
            z.attack = 0f;
            z.isInvincible = true;
            z.gameObject.AddComponent<LoopAcross>().resetTo = 8.2f;
        }

        var berry = Resources.Load<SceneObject>("Prefabs/PlantBullets/PlantBullet1")!;
        for (int i = 0; i < shots; i++)
        {
            int row = i % 5;
            var obj = SceneObject.Instantiate(berry, new Vector3(-2f + 10f * ((i / 5) % 50) / 50f, Game.LawnLayout.RowY[row] + 0.3f, 0f));
            var shot = obj.GetComponent<PlantBullet.Entity.PlantBulletEntity>()!;
            shot.attack = 20;
            shot.effectRowIndex = row;
            if (!steady) continue;
            shot.pierce = true;
            shot.duration = 0f;
            obj.AddComponent<LoopAcross>().resetTo = -2f;
        }
    }
}

/// <summary>Keeps a bench object on the lawn: past either edge it goes back to where its loop starts.</summary>
public sealed class LoopAcross : Component
{
    public float resetTo;

    protected override void OnUpdate()
    {
        var p = transform.position;
        if (p.X < -1.2f || p.X > 8.3f) transform.position = p with { X = resetTo };
    }
}
