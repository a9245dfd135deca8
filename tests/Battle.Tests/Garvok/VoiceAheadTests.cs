/*
 * These tests check that Garvok's voice clips are rendered by background workers before a line is
 * spoken, and that the speaking frame renders the clip itself when they are late. GarvokVoice
 * holds the clips by path: IsReady asks whether one is there, Resolve returns it or renders it on
 * the spot, and Forget drops it. Because Resolve can do the work itself, a test has to wait on
 * IsReady before calling it, or it would prove nothing about the workers.
 */
using Content.Garvok.Sound;
using Garvok.Entity;
using Garvok.Entity.Say;
using Garvok.Enum;
using Garvok.Utils;
using Loam;

namespace Battle.Tests.Garvok;

/// <summary>His voices rendered on workers ahead of the frame that speaks them, and that frame's own render when they are late.</summary>
public class VoiceAheadTests
{
    // Generous: the workers only need a few milliseconds a line, but a busy machine may keep them waiting.
    private static readonly TimeSpan WorkerTime = TimeSpan.FromSeconds(60);

    /// <summary>
    /// Builds the key under which GarvokVoice knows a line's clip: the audio root, the folder for
    /// the line's type, then its sound name.
    /// </summary>
    private static string PathOf(GarvokSayEntity line) =>
        GarvokUtils.Instance!._audioRootDir + GarvokUtils.Instance.FolderOf(line.type) + line.soundName;

    /// <summary>The level with every line performed plainly, and a table line whose voice nobody has rendered yet.</summary>
    private static (GarvokLevel g, GarvokSayEntity line, string path) Start()
    {
        var g = GarvokLevel.Start();
        // A registry that returns null for each line leaves them without tricks, so nothing but
        // the talking itself affects the queue.
        g.Manager.sayRegistry = new GarvokSayRegistry(_ => null);
        var line = g.Manager.FindLine(SayType.Normal, 19)!;
        var path = PathOf(line);
        // Starting the level has the voices rendered ahead, so this clip is dropped to make later
        // readiness the result of queueing the line.
        GarvokVoice.Forget(path);
        return (g, line, path);
    }

    [Fact]
    public void Every_voice_rendered_ahead_is_sample_for_sample_the_voice_rendered_in_the_frame_that_speaks_it()
    {
        var g = GarvokLevel.Start();
        var m = g.Manager;
        var paths = m.garvokSayNormalDic.Values.Concat(m.garvokSayEffectDic.Values).Concat(m.garvokSaySelectDic.Values)
            .Concat(m.garvokSayOptionDic.Values).SelectMany(l => l).Select(PathOf).ToList();
        Assert.True(SpinWait.SpinUntil(() => paths.All(GarvokVoice.IsReady), WorkerTime), "the level's voices were never rendered ahead");
        foreach (var path in paths)
        {
            var ahead = GarvokVoice.Resolve(path)!;
            // Forgetting the clip forces the next Resolve to render afresh. NotSame confirms it
            // did, so the samples compared come from two separate renders.
            GarvokVoice.Forget(path);
            var inFrame = GarvokVoice.Resolve(path)!;
            Assert.NotSame(ahead, inFrame);
            Assert.Equal(ahead.sampleRate, inFrame.sampleRate);
            Assert.Equal(ahead.samples, inFrame.samples);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_line_queued_behind_another_has_its_voice_ready_before_it_is_spoken(bool predicted)
    {
        var (g, line, path) = Start();
        g.Manager.TalkPush(GarvokLevel.Line(SayType.Normal, 1300));
        if (predicted) g.Manager.PredictionTalkPush(line, global: false);
        else g.Manager.TalkPush(line);
        Assert.True(SpinWait.SpinUntil(() => GarvokVoice.IsReady(path), WorkerTime), "the queued line's voice was never rendered");
        var ready = GarvokVoice.Resolve(path);

        g.Manager.TalkNext();
        // A predicted line is not in the talk queue itself; it is spoken when a random Normal line
        // is next asked for, which is why one is drawn here.
        if (predicted) g.Manager.TalkPush(g.Manager.GetRandomGarvokSay(SayType.Normal));
        Assert.Same(line, g.Manager.currentGarvokSayEntity);
        // Same object, not just equal sound: the speaking frame took the worker's clip and did not
        // render another.
        Assert.Same(ready, g.Manager.audioSource!.clip);
    }

    [Fact]
    public void A_line_whose_voice_is_not_ready_when_it_is_spoken_is_sung_in_that_frame()
    {
        var held = GarvokVoice.RunSoon;
        // Replaced before the level starts, so that work handed out during the start is dropped as
        // well.
        GarvokVoice.RunSoon = _ => { }; // the worker never gets to it
        try
        {
            var (g, line, path) = Start();
            g.Manager.TalkPush(GarvokLevel.Line(SayType.Normal, 1310));
            g.Manager.TalkPush(line);
            g.Frames(3);
            Assert.False(GarvokVoice.IsReady(path));

            g.Manager.TalkNext();
            var clip = g.Manager.audioSource!.clip;
            Assert.Same(line, g.Manager.currentGarvokSayEntity);
            Assert.NotNull(clip);
            // The clip must outlast the lingering tail by over a second, which rules out one that
            // holds no real speech.
            Assert.True(clip!.length > Babble.Linger + 1f);
            GarvokVoice.Forget(path);
            Assert.Equal(GarvokVoice.Resolve(path)!.samples, clip.samples);
            Assert.True(g.Manager.isTalking);
        }
        finally
        {
            // RunSoon is static, so leaving the stub in place would stop rendering ahead for tests
            // that run later.
            GarvokVoice.RunSoon = held;
        }
    }
}
