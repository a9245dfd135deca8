using Garvok.Enum;
using Garvok.Manager;
using Loam;
using Loam.Testing;

namespace Benchmarks;

/// <summary>
/// Garvok on the late-wave lawn: against the same lawn with him standing off stage, his tree let loose and a line
/// always in the air (the box following him, the countdown ticking), so the cost of his tree, his walks, his
/// lines' behaviours and the box shows, in time and in bytes a frame.
/// </summary>
public static class GarvokBench
{
    public static void Run()
    {
        Log.WriteToConsole = false;
        Application.streamingAssetsPath = Path.Combine(AppContext.BaseDirectory, "StreamingAssets");
        Console.WriteLine("garvok: the late-wave lawn with and without him");
        BattleBench.Result? off = null, live = null;
        for (int round = 0; round < 3; round++)
        {
            var a = BattleBench.Measure("late wave, no Garvok", 45, 60, 200, steady: true);
            var b = BattleBench.Measure("late wave + Garvok", 45, 60, 200, steady: true, LetLoose);
            if (off == null || a.median < off.median) off = a;
            if (live == null || b.median < live.median) live = b;
        }
        BattleBench.Print(off!);
        BattleBench.Print(live!);
        Console.WriteLine($"  Garvok live: {(live!.median - off!.median) * 1000:F1} us a frame, {live.bytes - off.bytes:F0} B/frame more");
    }

    private static void LetLoose(TestHost test)
    {
        var garvok = GarvokManager.Instance!;
        garvok.garvokObj!.transform.position = GarvokManager.EntrancePoint;
        GarvokBehaviorManager.Instance!.enabled = true;
        new SceneObject("Chatter").AddComponent<Chatter>();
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
}
