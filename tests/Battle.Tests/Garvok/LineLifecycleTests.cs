/*
 * Follows spoken lines through their life: pushed, talking, an optional after phase, a removal
 * delay, gone. A test builds a level with Start, makes lines or questions, registers a voice where
 * the timing depends on one, and pushes with TalkPush. It then steps game time with Frames,
 * Seconds or Until and reads the phase flags, the box, the queues or the log. Until returns the
 * time at which its condition held, so durations are measured against a start time taken before
 * the push. Lingering and Restorer are behaviours put in place of a trick's own class to stretch
 * one phase.
 */
using Garvok.Entity;
using Garvok.Entity.Say;
using Garvok.Enum;
using Loam;
using static Battle.Tests.Garvok.GarvokLevel;

namespace Battle.Tests.Garvok;

public class LineLifecycleTests
{
    /// <summary>
    /// Works only from silence: a line pushed while another is up is queued, so the Same check
    /// would fail and the returned function would belong to the other line.
    /// </summary>
    private static GarvokSayFunction Speak(GarvokLevel g, GarvokSayEntity line)
    {
        g.Manager.TalkPush(line);
        Assert.Same(line, g.Manager.currentGarvokSayEntity);
        return g.Manager.currentGarvokSayFunction!;
    }

    /// <summary>
    /// A clip of 0 means no voice is registered, and the line then falls back to 5 s. With a 3.2 s
    /// clip sayDuration is Unlimited, so the end of the voice closes the talk phase and no timer
    /// does. The upper bound allows two steps, as the end is only noticed on a frame.
    /// </summary>
    [Theory]
    [InlineData(3.2f, 3.2f)]
    [InlineData(0f, 5f)]
    public void A_line_talks_until_its_voice_stops_or_for_five_seconds_without_one(float clip, float expected)
    {
        var g = Start();
        var line = Line(SayType.Normal, 960);
        if (clip > 0f) Voice(SayType.Normal, line.soundName, clip);
        float start = g.Time;
        var f = Speak(g, line);
        Assert.Equal(clip > 0f ? GarvokSayFunction.Unlimited : 5f, f.sayDuration);

        float ended = g.Until(() => f.isAfter);

        Assert.InRange(ended - start, expected - 0.001f, expected + 2 * Step);
        Assert.True(f.isAfter);
    }

    /// <summary>
    /// The voice lasts 2 s and the limit is 10 s, so an end near 10 s shows that the limit closes a
    /// question and not its voice. With defaultYes false the answer is no, which leads to replyB,
    /// 972. The log counts prove that one answer was performed and the other was not.
    /// </summary>
    [Fact]
    public void A_question_left_alone_takes_its_default_answer_when_its_time_is_up_and_says_the_reply()
    {
        var g = Start();
        using var log = new LogCapture(developmentLog: true);
        var q = Question(970, limit: 10f, defaultYes: false, replyA: 971, replyB: 972);
        Voice(SayType.Select, q.soundName, 2f);
        g.File(Line(SayType.Option, 971), Line(SayType.Option, 972));
        float start = g.Time;
        var f = Speak(g, q);
        Assert.Equal(10f, f.sayDuration);

        float ended = g.Until(() => f.selected);

        Assert.InRange(ended - start, 10f - 0.001f, 10f + 2 * Step);
        Assert.Equal(1, log.Count("选择否"));
        Assert.Equal(0, log.Count("选择是"));
        g.Until(() => g.Manager.currentGarvokSayEntity?.id == 972, 1f);
    }

    /// <summary>
    /// A limit of 0 means no limit, not an immediate default. After 60 s, long past the 2 s voice,
    /// the question still talks, and neither button carries a bracketed number.
    /// </summary>
    [Fact]
    public void A_question_without_a_time_limit_waits_for_an_answer_however_long_and_shows_no_countdown()
    {
        var g = Start();
        var q = Question(975, limit: 0f, defaultYes: true);
        Voice(SayType.Select, q.soundName, 2f);
        var f = Speak(g, q);

        g.Seconds(60f);

        Assert.True(f.isTalk);
        Assert.False(f.selected);
        Assert.Equal("是的", g.ButtonText("n2"));
        Assert.DoesNotContain("(", g.ButtonText("n3"));
    }

    /// <summary>A question that stays current a while after its answer, so a second click can still reach it.</summary>
    public class Lingering : GarvokSayFunctionDefault
    {
        /// <summary>
        /// The after phase is what keeps the question current once answered. Without this second
        /// the reply could take its place before the second click lands.
        /// </summary>
        public override void OnStart() => afterDuration = 1f;
    }

    [Fact]
    public void Clicking_yes_and_then_no_on_one_question_performs_yes_only()
    {
        var g = Start();
        using var log = new LogCapture(developmentLog: true);
        // The class name is built from the line's type and id, so this replacement is used only
        // because the question below is a Select with id 1.
        g.Perform<Lingering>(GarvokSayRegistry.Namespace + "Select.GarvokSay1");
        var q = Question(1, limit: 10f, defaultYes: false, replyA: 981, replyB: 982);
        q.groupId = 980;
        g.File(Line(SayType.Option, 981), Line(SayType.Option, 982));
        var f = Speak(g, q);
        // An answer is ignored until the talk phase has begun, so the clicks have to wait for
        // these frames.
        g.Frames(2);

        g.Click("n2");
        Assert.True(f.selected);
        g.Click("n3");
        g.Until(() => g.Manager.currentGarvokSayEntity?.id == 981, 3f);

        Assert.Equal(1, log.Count("选择是"));
        Assert.Equal(0, log.Count("选择否"));
        // The log shows no was not performed; this also rules out its reply waiting in the queue
        // behind 981.
        Assert.DoesNotContain(982, g.Manager.garvokSayQueue.Select(e => e!.id));
    }

    [Fact]
    public void An_answer_that_arrives_before_the_question_is_up_is_not_taken()
    {
        var g = Start();
        var q = Question(985, limit: 10f, defaultYes: false);
        var f = Speak(g, q);

        f.SelectYes(); // the same frame it was pushed: its talk phase has not begun

        Assert.False(f.selected);
        // Once time has moved on the same call is accepted, so the early answer is dropped and
        // does not block a later one.
        g.Frames();
        f.SelectYes();
        Assert.True(f.selected);
    }

    /// <summary>
    /// The sun is paid as a line starts: the first 50 is there straight after the push, with no
    /// frame stepped. The default yes at 10 s brings reply 991, which pays again, giving 100 in
    /// total.
    /// </summary>
    [Fact]
    public void With_the_talkative_power_up_every_line_pays_fifty_sun_the_reply_as_well()
    {
        var g = Start();
        Hud.GameManager.Instance!.strengthenIndex = 3;
        var sun = Hud.SunManager.Instance!;
        int before = sun.sunValue;
        var q = Question(990, limit: 10f, defaultYes: true, replyA: 991);
        g.File(Line(SayType.Option, 991));
        Speak(g, q);
        Assert.Equal(before + 50, sun.sunValue);

        g.Until(() => g.Manager.currentGarvokSayEntity?.id == 991, 12f);
        Assert.Equal(before + 100, sun.sunValue);
    }

    [Fact]
    public void Without_an_after_phase_the_box_stays_open_and_the_next_line_fades_in_from_nothing()
    {
        var g = Start();
        var a = Line(SayType.Normal, 1001);
        var b = Line(SayType.Normal, 1002, content: "第二句");
        Voice(SayType.Normal, a.soundName, 1f);
        Voice(SayType.Normal, b.soundName, 1f);
        g.Manager.TalkPush(a);
        g.Manager.TalkPush(b);
        var first = g.Manager.currentGarvokSayFunction!;
        // Long enough for the fade-in to finish, yet short of the 1 s voice, so the line is still
        // talking at full alpha.
        g.Seconds(0.8f);
        Assert.Equal(1f, g.Box.alpha, 3);

        g.Until(() => !first.isTalk, 2f);
        Assert.True(g.Box.visible);
        Assert.Equal(1f, g.Box.alpha, 3);
        g.Until(() => g.Manager.currentGarvokSayEntity == b, 0.1f);
        // The box was at alpha 1 a moment ago, so a value near 0 shows that the second line
        // restarts the fade and does not inherit the open box.
        Assert.True(g.Box.alpha < 0.05f);
        Assert.Equal("第二句", g.Box.Child<Loam.UI.UIText>("n1")!.text);
        g.Seconds(0.6f);
        Assert.Equal(1f, g.Box.alpha, 3);

        g.Until(() => !g.Manager.isTalking, 3f);
        // The box is hidden only when its fade-out has finished, so it must not be checked as soon
        // as the talking stops.
        g.Seconds(0.6f);
        Assert.False(g.Box.visible);
    }

    /// <summary>
    /// Both the default answer's reply and the question's own follow-up become due when the
    /// question ends. The reply must go first, giving 1010, 1011, 1012.
    /// </summary>
    [Fact]
    public void An_immediate_follow_up_is_spoken_after_the_reply_the_answer_pushed()
    {
        var g = Start();
        var q = Question(1010, limit: 3f, defaultYes: true, replyA: 1011);
        q.nextGroupId = 1012;
        q.nextType = SayType.Normal;
        q.nextTrigger = NextTrigger.Immediate;
        g.File(Line(SayType.Option, 1011), Line(SayType.Normal, 1012));
        var spoken = new List<int>();
        g.Manager.TalkPush(q);

        g.Until(() =>
        {
            // Runs on each check of the condition, so an id is added only when it differs from the
            // last one; a line that stays up for many frames is recorded once.
            if (g.Manager.currentGarvokSayEntity is { } e && (spoken.Count == 0 || spoken[^1] != e.id)) spoken.Add(e.id);
            return !g.Manager.isTalking;
        }, 20f);

        Assert.Equal(new[] { 1010, 1011, 1012 }, spoken);
    }

    /// <summary>
    /// Neither trigger starts the follow-up itself: talking stops, and the line waits in a
    /// prediction queue until a random line is requested.
    /// </summary>
    [Theory]
    [InlineData(NextTrigger.GlobalQueue)]
    [InlineData(NextTrigger.TypeQueue)]
    public void A_queued_follow_up_waits_for_the_next_random_request(NextTrigger trigger)
    {
        var g = Start();
        var line = Line(SayType.Normal, 1020);
        line.nextGroupId = 1021;
        line.nextType = SayType.Effect;
        line.nextTrigger = trigger;
        var next = Line(SayType.Effect, 1021);
        g.File(next);
        Voice(SayType.Normal, line.soundName, 0.5f);
        g.Manager.TalkPush(line);

        g.Until(() => !g.Manager.isTalking, 3f);

        var queue = trigger == NextTrigger.GlobalQueue ? g.Manager.predictionGarvokSayQueue : g.Manager.predictionTypeGarvokSayQueue[SayType.Effect];
        Assert.Equal(new[] { next }, queue);
        // The follow-up is an Effect line. From the global queue it is handed out even to a
        // request for Select, while the type queue is asked for its own type.
        Assert.Same(next, g.Manager.GetRandomGarvokSay(trigger == NextTrigger.GlobalQueue ? SayType.Select : SayType.Effect));
    }

    /// <summary>A line that outlives itself to undo something 30 s after its first frame.</summary>
    public class Restorer : GarvokSayFunctionDefault
    {
        /// <summary>
        /// Static because the manager creates the behaviour and the test needs the time after it is
        /// gone. Below zero means not restored yet, so a test must reset it before use.
        /// </summary>
        public static float restoredAt = -1f;

        public override void OnStart()
        {
            // The two delays start at different moments. The call counts from OnStart, the removal
            // from when the line is let go, about 1 s later with a 1 s voice. Restore therefore
            // runs at about 30 s and removal follows at about 31 s; a shorter removal delay could
            // destroy the behaviour before its call.
            beforeDestroyDuration = 30f;
            Invoke(nameof(Restore), 30f);
        }

        public void Restore() => restoredAt = Time.time;
    }

    [Fact]
    public void A_removal_delay_keeps_a_line_alive_for_its_delayed_call_after_the_next_line_has_started()
    {
        Restorer.restoredAt = -1f;
        var g = Start();
        g.Perform<Restorer>(GarvokSayRegistry.Namespace + "Effect.GarvokSay7");
        var trick = Line(SayType.Effect, 7, group: 1030);
        Voice(SayType.Effect, trick.soundName, 1f);
        var after = Line(SayType.Normal, 1031);
        Voice(SayType.Normal, after.soundName, 1f);
        g.Manager.TalkPush(trick);
        g.Manager.TalkPush(after);
        float start = g.Time;

        g.Until(() => g.Manager.currentGarvokSayEntity == after, 3f);
        // The trick is no longer current but still alive beside the new line, so two behaviours
        // are expected here.
        Assert.Equal(2, g.LiveBehaviours);
        g.Until(() => Restorer.restoredAt > 0f, 35f);

        Assert.InRange(Restorer.restoredAt - start, 30f, 30.2f);
        g.Seconds(1.5f);
        Assert.Equal(0, g.LiveBehaviours);
    }

    /// <summary>
    /// Empty content and null option titles must not stop a line from ending. The 7 s limit fails
    /// the test if one hangs, and the last checks make sure that the box closes and the behaviour
    /// is removed.
    /// </summary>
    [Theory]
    [InlineData(SayType.Normal, "")]
    [InlineData(SayType.Select, "")]
    [InlineData(SayType.Select, "没有答案的问题？")]
    public void A_line_with_no_text_or_no_answers_still_goes_through_its_phases(SayType type, string content)
    {
        var g = Start();
        var line = Line(type, 1040, content: content);
        line.optionATitle = null;
        line.optionBTitle = null;
        g.Manager.TalkPush(line);
        var f = g.Manager.currentGarvokSayFunction!;

        g.Until(() => !g.Manager.isTalking, 7f);

        Assert.False(f.isTalk);
        Assert.False(f.isAfter);
        Assert.True(f.isBeforeDestroy);
        g.Seconds(0.6f);
        Assert.False(g.Box.visible);
        Assert.Equal(0, g.LiveBehaviours);
    }
}
