using Garvok.Entity;
using Garvok.Entity.Say;
using Garvok.Entity.Say.Effect;
using Garvok.Enum;
using Garvok.Manager;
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

    public static void Run()
    {
        Log.WriteToConsole = false;
        Application.streamingAssetsPath = Path.Combine(AppContext.BaseDirectory, "StreamingAssets");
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
