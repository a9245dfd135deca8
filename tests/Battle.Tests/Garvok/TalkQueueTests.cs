/*
 * Exercises how the manager picks the next line and speaks it. A request looks first at the global
 * predictions, then at those of its kind, then draws from a group, and only a draw asks a line's
 * condition or uses up a group. The condition lives in a behaviour class found through the
 * registry by a name built from kind and id, with a default class as fallback. Tests file their
 * own lines under unused group numbers, so that the table's lines don't mix into the draws.
 */
using Garvok.Entity;
using Garvok.Entity.Say;
using Garvok.Enum;
using Garvok.Manager;
using static Battle.Tests.Garvok.GarvokLevel;

namespace Battle.Tests.Garvok;

public class TalkQueueTests
{
    [Fact]
    public void Drawing_the_line_that_is_not_repeatable_takes_its_whole_group_away()
    {
        var g = Start(seed: 4);
        var lines = new[] { Line(SayType.Normal, 901, group: 90), Line(SayType.Normal, 902, group: 90, repeatable: false), Line(SayType.Normal, 903, group: 90) };
        g.File(lines);

        var drawn = new List<GarvokSayEntity>();
        // Drawing 901 or 903 leaves the group in place and drawing 902 removes its key, so the
        // loop ends right after 902. The draw is random, hence the cap that turns an endless loop
        // into a failure.
        while (g.Manager.garvokSayNormalDic.ContainsKey(90))
        {
            var e = g.Manager.GetGarvokSay(90, SayType.Normal, false)!;
            drawn.Add(e);
            Assert.True(drawn.Count < 200, "the one-off line never came up");
        }

        Assert.Equal(902, drawn[^1].id);
        // Since all earlier draws are repeatable lines, 902 was drawn exactly once.
        Assert.All(drawn.SkipLast(1), e => Assert.True(e.repeatable));
        Assert.Null(g.Manager.GetGarvokSay(90, SayType.Normal, false));
    }

    [Fact]
    public void A_group_that_is_not_there_or_a_kind_that_is_none_gives_nothing()
    {
        // (SayType)7 is no defined kind. It must give null from both the group request and the
        // random one, not throw on a missing dictionary.
        var g = Start();
        Assert.Null(g.Manager.GetGarvokSay(12345, SayType.Normal, false));
        Assert.Null(g.Manager.GetGarvokSay(1, (SayType)7, false));
        Assert.Null(g.Manager.GetRandomGarvokSay((SayType)7));
    }

    [Fact]
    public void A_global_prediction_comes_before_the_kinds_own_which_comes_before_a_random_draw()
    {
        var g = Start();
        var m = g.Manager;
        var global = Line(SayType.Normal, 911);
        var own = Line(SayType.Select, 912);
        // The kind's own line is pushed first, so getting the global one first proves priority and
        // not push order. The global line is also of kind Normal while Select is asked for, so the
        // global queue ignores the requested kind.
        m.PredictionTalkPush(own, global: false);
        m.PredictionTalkPush(global, global: true);
        m.predictionGarvokSayQueue.Enqueue(null); // a null in the queue is passed over

        Assert.Same(global, m.GetRandomGarvokSay(SayType.Select));
        Assert.Same(own, m.GetRandomGarvokSay(SayType.Select));
        // With both queues used up, this request falls through to a random draw from the Select
        // lines, so only its kind can be foretold.
        var drawn = m.GetRandomGarvokSay(SayType.Select);
        Assert.NotNull(drawn);
        Assert.Equal(SayType.Select, drawn!.type);
        Assert.Empty(m.predictionGarvokSayQueue);
    }

    [Fact]
    public void A_predicted_line_is_taken_without_its_condition_and_without_removing_its_group()
    {
        // The counter is static and outlives each test, so every test that reads it resets it
        // first.
        NeverNow.asked = 0;
        var g = Start();
        g.Perform<NeverNow>(GarvokSayRegistry.Namespace + "Normal.GarvokSay5");
        // Kind Normal and id 5 yield the class name bound to NeverNow above. The line is both
        // refusing and one-off, so a draw would either return null or remove group 921; the
        // prediction does neither.
        var line = Line(SayType.Normal, 5, group: 921, repeatable: false);
        g.File(line);
        g.Manager.PredictionTalkPush(line, global: false);

        Assert.Same(line, g.Manager.GetRandomGarvokSay(SayType.Normal));
        Assert.True(g.Manager.garvokSayNormalDic.ContainsKey(921));
        Assert.Equal(0, NeverNow.asked);
        Assert.Null(g.Manager.GetGarvokSay(921, SayType.Normal, true)); // whereas a draw does ask
    }

    /// <summary>A line that may never be said, and that notes what it saw when it was asked.</summary>
    public class NeverNow : GarvokSayFunctionDefault
    {
        /// <summary>
        /// Static, because the manager creates the behaviour itself and throws it away, leaving the
        /// test no instance to read.
        /// </summary>
        public static int asked;
        public static readonly List<(bool awake, bool entry, bool talk, bool available)> seen = new();
        private bool _awake;

        /// <summary>
        /// Lets the condition report whether it was asked after OnAwake had run.
        /// </summary>
        public override void OnAwake() => _awake = true;

        public override bool OnCondition()
        {
            asked++;
            seen.Add((_awake, garvokSayEntity != null, isTalk, available));
            return false;
        }
    }

    [Fact]
    public void The_condition_is_asked_of_a_fresh_behaviour_which_is_then_thrown_away()
    {
        NeverNow.asked = 0;
        NeverNow.seen.Clear();
        var g = Start();
        g.Perform<NeverNow>(GarvokSayRegistry.Namespace + "Normal.GarvokSay5");
        g.File(Line(SayType.Normal, 5, group: 931, repeatable: false));
        // Counted before the draw, so that a behaviour left behind by the condition check shows up
        // as a difference.
        int before = g.LiveBehaviours;

        Assert.Null(g.Manager.GetGarvokSay(931, SayType.Normal, true));

        Assert.Equal(new[] { (true, false, false, false) }, NeverNow.seen); // created, no first frame, no line given
        Assert.True(g.Manager.garvokSayNormalDic.ContainsKey(931)); // the group stays
        // The count is read only after frames have run, so that a removal taking effect with the
        // frame is included.
        g.Frames();
        Assert.Equal(before, g.LiveBehaviours);
    }

    [Fact]
    public void A_random_request_tries_each_group_once_and_gives_nothing_when_every_condition_fails()
    {
        NeverNow.asked = 0;
        var g = Start();
        var m = g.Manager;
        // Without this the table's own Effect lines could answer the request, and the number of
        // conditions asked would no longer be three.
        m.garvokSayEffectDic.Clear();
        g.Perform<NeverNow>(GarvokSayRegistry.Namespace + "Effect.GarvokSay1", GarvokSayRegistry.Namespace + "Effect.GarvokSay2",
            GarvokSayRegistry.Namespace + "Effect.GarvokSay3");
        g.File(Line(SayType.Effect, 1, group: 941), Line(SayType.Effect, 2, group: 942), Line(SayType.Effect, 3, group: 943));

        Assert.Null(m.GetRandomGarvokSay(SayType.Effect));
        // Three groups of one line each give three questions: fewer would mean a group was
        // skipped, more that one was tried again. A refusal leaves the groups filed.
        Assert.Equal(3, NeverNow.asked);
        Assert.Equal(3, m.garvokSayEffectDic.Count);
    }

    /// <summary>
    /// Effect 3 and Option 3 share an id and differ only in the kind's segment of the name. An
    /// undefined kind such as 9 leaves that segment empty, which gives the double dot. A name is
    /// built for any line, whether or not it is listed.
    /// </summary>
    [Theory]
    [InlineData(SayType.Effect, 3, "Garvok.Entity.Say.Effect.GarvokSay3", true)]
    [InlineData(SayType.Option, 3, "Garvok.Entity.Say.Option.GarvokSay3", false)]
    [InlineData(SayType.Select, 5, "Garvok.Entity.Say.Select.GarvokSay5", true)]
    [InlineData(SayType.Normal, 14, "Garvok.Entity.Say.Normal.GarvokSay14", true)]
    [InlineData(SayType.Normal, 6, "Garvok.Entity.Say.Normal.GarvokSay6", false)]
    [InlineData((SayType)9, 1, "Garvok.Entity.Say..GarvokSay1", false)]
    public void A_lines_class_name_comes_from_its_kind_and_id_and_only_the_catalogues_names_are_listed(SayType type, int id, string name, bool listed)
    {
        Assert.Equal(name, GarvokManager.ClassNameOf(Line(type, id)));
        Assert.Equal(listed, GarvokSayRegistry.IsListed(name));
    }

    [Fact]
    public void The_registry_lists_the_twenty_five_lines_with_tricks_and_nothing_else()
    {
        // The parts add up, 5 + 6 + 14 = 25, which leaves no room for an Option name. Adding a
        // class to the catalogue means changing the total and its kind's count here.
        Assert.Equal(25, GarvokSayRegistry.ClassNames.Count);
        Assert.Equal(25, GarvokSayRegistry.ClassNames.Distinct().Count());
        Assert.Equal(5, GarvokSayRegistry.ClassNames.Count(n => n.Contains(".Select.")));
        Assert.Equal(6, GarvokSayRegistry.ClassNames.Count(n => n.Contains(".Normal.")));
        Assert.Equal(14, GarvokSayRegistry.ClassNames.Count(n => n.Contains(".Effect.")));
    }

    public class Special : GarvokSayFunctionDefault { }

    [Fact]
    public void An_effect_line_and_an_option_line_of_the_same_id_get_different_classes()
    {
        var g = Start();
        // both names point at a class, but only the catalogue's may have one: option lines always get the default
        g.Manager.sayRegistry = new GarvokSayRegistry(_ => typeof(Special));

        Assert.IsType<Special>(g.Manager.GetGarvokSayFunction(Line(SayType.Effect, 3)));
        Assert.IsType<GarvokSayFunctionDefault>(g.Manager.GetGarvokSayFunction(Line(SayType.Option, 3)));
    }

    [Fact]
    public void A_line_without_a_class_of_its_own_falls_back_to_the_default_and_says_so_once()
    {
        var g = Start();
        // Opened before the first lookup, as the message comes only with that one.
        using var log = new LogCapture(developmentLog: true);
        var first = g.Manager.GetGarvokSayFunction(Line(SayType.Option, 71));
        // Asks for the same name again, which must add no second message.
        g.Manager.GetGarvokSayFunction(Line(SayType.Option, 71));
        Assert.IsType<GarvokSayFunctionDefault>(first);
        Assert.Equal(1, log.Count("Garvok.Entity.Say.Option.GarvokSay71"));
    }

    [Fact]
    public void Three_lines_pushed_while_idle_are_spoken_in_order_and_the_box_closes_after_the_third()
    {
        var g = Start();
        var lines = new[] { Line(SayType.Normal, 951), Line(SayType.Normal, 952), Line(SayType.Normal, 953) };
        // Every voice is registered under the line's sound name before the first push, because
        // pushing while idle starts the talk.
        foreach (var line in lines) Voice(SayType.Normal, line.soundName, 1f);
        var spoken = new List<int>();
        foreach (var line in lines) g.Manager.TalkPush(line);

        // The check runs repeatedly while the lines play. An id is noted only when it differs from
        // the last one, so a line spanning many frames counts once, and a skipped or swapped line
        // changes the list. The box must be visible whenever the manager is talking.
        g.Until(() =>
        {
            if (g.Manager.currentGarvokSayEntity is { } e && (spoken.Count == 0 || spoken[^1] != e.id)) spoken.Add(e.id);
            if (g.Manager.isTalking) Assert.True(g.Box.visible);
            return !g.Manager.isTalking;
        }, 10f);

        Assert.Equal(new[] { 951, 952, 953 }, spoken);
        // The box may outlast the talk briefly, so it is checked only after a short wait.
        g.Seconds(0.6f);
        Assert.False(g.Box.visible);
    }
}
