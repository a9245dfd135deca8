using Garvok.Entity;
using Garvok.Entity.Say;
using Garvok.Entity.Say.Effect;
using Garvok.Enum;
using Garvok.Manager;
using Garvok.Utils;
using System.Diagnostics;
using Loam;
using Loam.Testing;

namespace Benchmarks;

/// <summary>
/// Garvok on the late-wave lawn: against the same lawn with him standing off stage, his tree let loose and a line
/// always in the air (the box following him, the countdown ticking), so the cost of his tree, his walks, his
/// lines' behaviours and the box shows, in time and in bytes a frame. Then two tricks, the roll and the sweep,
/// each kept running every frame, against the lawn with him standing idle on it.
/// </summary>
public static class GarvokBench
{
    private const int RollId = 3, SweepId = 4;
    private const double FirstSpeakingGoalMs = 2;

    public static void Run()
    {
        Log.WriteToConsole = false;
        Application.streamingAssetsPath = Path.Combine(AppContext.BaseDirectory, "StreamingAssets");
        // first, while no voice of his has been rendered in this process
        var first = FirstSpeaking("the first level of the process");
        Summary.Add("a line's first speaking, added to its frame", $"≤ {FirstSpeakingGoalMs:F0} ms", $"worst {first.max:F3} ms, median {first.median:F3} ms ({first.lines} lines)",
            first.max <= FirstSpeakingGoalMs);
        // again with the code warm: what is left of the first speaking is the voice's alone
        FirstSpeaking("a second level, his voices forgotten");
        if (Environment.GetEnvironmentVariable("BENCH_VOICE_ONLY") == "1") return;
        Console.WriteLine("garvok: the late-wave lawn with and without him, and two of his tricks");
        var runs = new (string label, Action<TestHost>? extra)[]
        {
            ("late wave, no Garvok", null),
            ("late wave + Garvok", LetLoose),
            ("late wave, idle", StandIdle),
            ("late wave + a line", t => KeepTrick(t, RollId, plain: true)),
            ("late wave + roll", t => KeepTrick(t, RollId)),
            ("late wave + sweep", t => KeepTrick(t, SweepId)),
        };
        // Three rounds taken in turn, the fastest of each kept, so neither a warming runtime nor a stray pause of the
        // machine falls on one of them alone.
        var best = new BattleBench.Result?[runs.Length];
        var trickFrames = new (int running, int all)[runs.Length];
        for (int round = 0; round < 3; round++)
            for (int i = 0; i < runs.Length; i++)
            {
                var r = BattleBench.Measure(runs[i].label, 45, 60, 200, steady: true, runs[i].extra);
                if (best[i] == null || r.median < best[i]!.median) best[i] = r;
                trickFrames[i] = (Trick.framesRunning, Trick.frames);
            }
        foreach (var r in best) BattleBench.Print(r!);
        var (off, live, idle, line, roll, sweep) = (best[0]!, best[1]!, best[2]!, best[3]!, best[4]!, best[5]!);
        Console.WriteLine($"  Garvok live: {(live.median - off.median) * 1000:F1} us a frame, {live.bytes - off.bytes:F0} B/frame more");
        Console.WriteLine($"  a line without its trick: {(line.median - idle.median) * 1000:F1} us a frame, {line.bytes - idle.bytes:F0} B/frame more than idle");
        foreach (var (name, r, i) in new[] { ("roll (effect 3)", roll, 4), ("sweep (effect 4)", sweep, 5) })
            Console.WriteLine($"  {name}: {(r.median - idle.median) * 1000:F1} us a frame, {r.bytes - idle.bytes:F0} B/frame more than idle " +
                              $"({(r.median - line.median) * 1000:F1} us, {r.bytes - line.bytes:F0} B more than the line without it); " +
                              $"the trick ran {trickFrames[i].running} of the {trickFrames[i].all} frames stepped");
        if (!Trick.hasBullet)
            Console.WriteLine($"  note: no template \"{GarvokSayFunctionDefault.BulletRoot}{GarvokSay4.BulletName}\": the sweep hops and fires nothing");
    }

    /// <summary>
    /// Every line of the tables said once on the late-wave lawn, one every tenth of a second, frames paced at 60 a
    /// second of real time as in the game (the level's first three seconds before his first line stand for the
    /// opening); then all said again. A line's start frame the first time against its start frame the second
    /// time is what its first speaking adds. Its voices are forgotten afterwards, so a second run renders them again.
    /// </summary>
    /// <returns>The added milliseconds: the worst line's and the median, over this many lines.</returns>
    private static (double max, double median, int lines) FirstSpeaking(string label)
    {
        var test = TestHost.Create(5);
        Content.GameContent.Register(test.Host);
        test.Host.Start(Content.Scenes.Level1Scene.Name);
        test.Step();
        Hud.GameManager.Instance!.SkipOpening();
        Zombie.Manager.ZombieTurnManager.Instance!.disable = true;
        BattleBench.Populate(45, 60, 200, steady: true);
        StandIdle(test);
        // every line performed plainly, so the start frame holds the line's start and its voice, no trick
        GarvokManager.Instance!.sayRegistry = new GarvokSayRegistry(_ => null);
        var tables = KedraUtils.Tables;
        var lines = tables.GarvokSayNormal.DataList.Select(r => (SayType.Normal, r.Id))
            .Concat(tables.GarvokSayEffect.DataList.Select(r => (SayType.Effect, r.Id)))
            .Concat(tables.GarvokSaySelect.DataList.Select(r => (SayType.Select, r.Id)))
            .Concat(tables.GarvokSayOption.DataList.Select(r => (SayType.Option, r.Id))).ToList();

        const int Every = 6;
        var tick = Stopwatch.StartNew();
        int frame = 0;
        (double ms, long bytes) Paced()
        {
            var due = TimeSpan.FromSeconds(frame++ / 60.0);
            while (tick.Elapsed < due) Thread.Sleep(1);
            long b0 = GC.GetAllocatedBytesForCurrentThread(), t0 = Stopwatch.GetTimestamp();
            test.Host.Step(1f / 60f);
            return (Stopwatch.GetElapsedTime(t0).TotalMilliseconds, GC.GetAllocatedBytesForCurrentThread() - b0);
        }
        var pusher = new SceneObject("Pusher").AddComponent<Pusher>();
        var paths = lines.Select(l => GarvokUtils.Instance!._audioRootDir + GarvokUtils.Instance.FolderOf(l.Item1) + GarvokManager.Instance!.FindLine(l.Item1, l.Item2)!.soundName).ToList();
        double? allReadyAt = null;
        for (int i = 0; i < 180; i++)
        {
            if (allReadyAt == null && paths.All(Content.Garvok.Sound.GarvokVoice.IsReady)) allReadyAt = tick.Elapsed.TotalMilliseconds;
            // the line start's own code warmed on lines of each kind that have no voice, so the first line pays only its voice
            if (i % 30 == 0 && i < 150)
                pusher.warm = new GarvokSayEntity { id = 900 + i, groupId = 900 + i, type = (SayType)(i / 30 % 4), content = "热身", soundName = "none", repeatable = true };
            Paced();
        }
        int ready = paths.Count(Content.Garvok.Sound.GarvokVoice.IsReady);
        var passes = new List<(double ms, long bytes)>[2];
        var quiet = new List<double>();
        for (int pass = 0; pass < 2; pass++)
        {
            passes[pass] = new();
            foreach (var line in lines)
            {
                pusher.next = line;
                passes[pass].Add(Paced());
                for (int i = 1; i < Every; i++) quiet.Add(Paced().ms);
            }
        }
        foreach (var path in paths) Content.Garvok.Sound.GarvokVoice.Forget(path);
        var added = passes[0].Zip(passes[1], (a, b) => (ms: a.ms - b.ms, kib: (a.bytes - b.bytes) / 1024.0)).ToList();
        static double Median(IEnumerable<double> xs) { var a = xs.OrderBy(x => x).ToArray(); return a[a.Length / 2]; }
        if (Environment.GetEnvironmentVariable("BENCH_VOICE_LIST") == "1")
            for (int i = 0; i < lines.Count; i++) Console.WriteLine($"    {lines[i]} {passes[0][i].ms:F3} {passes[1][i].ms:F3}");
        Console.WriteLine($"garvok voice: the {lines.Count} lines of the tables each said for the first time, then again, on {label} ({ready} voices ready before the first" +
                          (allReadyAt is { } at ? $", all of them {at:F0} ms after the level's first frame" : "") + ")");
        Console.WriteLine($"  frames between lines: median {Median(quiet):F3} ms; a line's start frame, said again: median {Median(passes[1].Select(p => p.ms)):F3} ms, max {passes[1].Max(p => p.ms):F3} ms");
        Console.WriteLine($"  first speaking: worst frame {passes[0].Max(p => p.ms):F3} ms; added over saying it again: median {Median(added.Select(a => a.ms)):F3} ms, " +
                          $"max {added.Max(a => a.ms):F3} ms; median {Median(added.Select(a => a.kib)):F0} KiB, max {added.Max(a => a.kib):F0} KiB");
        return (added.Max(a => a.ms), Median(added.Select(a => a.ms)), lines.Count);
    }

    /// <summary>Says the line it is given, at once, in the frame it is given in.</summary>
    private sealed class Pusher : Component
    {
        public (SayType type, int id)? next;
        public GarvokSayEntity? warm;

        protected override void OnUpdate()
        {
            var garvok = GarvokManager.Instance!;
            if (warm != null)
            {
                if (garvok.isTalking) garvok.TalkNext();
                garvok.TalkPush(warm);
                warm = null;
            }
            if (next is not { } line) return;
            next = null;
            garvok.SayNow(line.type, line.id);
        }
    }

    private static void LetLoose(TestHost test)
    {
        var garvok = GarvokManager.Instance!;
        garvok.garvokObj!.transform.position = GarvokManager.EntrancePoint;
        GarvokBehaviorManager.Instance!.enabled = true;
        new SceneObject("Chatter").AddComponent<Chatter>();
    }

    /// <summary>On the lawn where his entrance leaves him, his tree off: nothing said, nothing walked.</summary>
    private static void StandIdle(TestHost test) => GarvokManager.Instance!.garvokObj!.transform.position = GarvokManager.EntrancePoint;

    /// <param name="plain">The same line, kept the same way, performed by <see cref="PlainLine"/>: its lifecycle without the trick.</param>
    private static void KeepTrick(TestHost test, int id, bool plain = false)
    {
        StandIdle(test);
        if (plain) GarvokManager.Instance!.sayRegistry = new GarvokSayRegistry(_ => typeof(PlainLine));
        var trick = new SceneObject("Trick").AddComponent<Trick>();
        trick.entry = new GarvokSayEntity { id = id, groupId = id, type = SayType.Effect, content = "看好了！", soundName = "bench" + id, repeatable = true };
        Trick.Reset(GarvokSayFunctionDefault.BulletRoot + GarvokSay4.BulletName);
    }

    /// <summary>An effect line with the roll's and the sweep's 10 s after phase, and nothing done in it.</summary>
    private sealed class PlainLine : GarvokSayFunctionDefault
    {
        public override void OnStart() => afterDuration = 10f;
    }

    /// <summary>Keeps a question up: when one ends the next starts, so the box and countdown run every frame.</summary>
    private sealed class Chatter : Component
    {
        protected override void OnUpdate()
        {
            var garvok = GarvokManager.Instance!;
            if (!garvok.isTalking) garvok.TalkPush(garvok.GetRandomGarvokSay(SayType.Select));
        }
    }

    /// <summary>
    /// Keeps one trick line going: pushed again whenever it ends, its talk cut short as soon as it is up, so its
    /// after phase (where the trick runs) fills the frames. Counts the frames with the trick's routine alive.
    /// </summary>
    private sealed class Trick : Component
    {
        public GarvokSayEntity entry = null!;
        public static int frames, framesRunning;
        public static bool hasBullet;

        public static void Reset(string bulletPath)
        {
            frames = framesRunning = 0;
            hasBullet = Resources.Load<SceneObject>(bulletPath) != null;
        }

        protected override void OnUpdate()
        {
            var garvok = GarvokManager.Instance!;
            if (!garvok.isTalking) garvok.TalkPush(entry);
            if (garvok.currentGarvokSayFunction is { isTalk: true } line) line.SayEnd();
            frames++;
            if (garvok.currentGarvokSayFunction is { isAfter: true }) framesRunning++;
        }
    }
}
