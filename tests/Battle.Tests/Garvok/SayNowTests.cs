/*
 * Covers SayNow, which puts a line from the tables up at once instead of queueing it, and the ways
 * a line is named in text. When the line exists, SayNow lets the current one go, empties the queue
 * and starts the new one; when it does not, it returns false and leaves the talk as it was.
 * TryParseLine reads the short form such as Effect.3, while TryParseClassName and ClassNameOf
 * convert between a trick's class name and its line.
 */
using Garvok.Entity.Say;
using Garvok.Enum;
using Garvok.Manager;
using Loam.UI;
using static Battle.Tests.Garvok.GarvokLevel;

namespace Battle.Tests.Garvok;

public class SayNowTests
{
    /// <summary>A line that stays a second after it is let go, and counts its removals.</summary>
    public class Lingering : GarvokSayFunctionDefault
    {
        /// <summary>
        /// Static, as the manager creates the instance and it is gone by the time it is counted. A
        /// test sets it to 0 first.
        /// </summary>
        public static int ended;

        public override void OnStart() => beforeDestroyDuration = 1f;
        public override void OnEnd() => ended++;
    }

    /// <summary>
    /// The old line is cut off 1 s into a 10 s voice. It goes straight to its removal delay,
    /// skipping the after phase, and OnEnd runs only when that second is over. The queued line is
    /// dropped and is not spoken afterwards.
    /// </summary>
    [Fact]
    public void A_line_said_while_another_is_up_replaces_it_and_the_old_one_is_still_removed_in_its_own_time()
    {
        Lingering.ended = 0;
        var g = Start();
        g.Perform<Lingering>(GarvokSayRegistry.Namespace + "Effect.GarvokSay4");
        var old = Line(SayType.Effect, 4);
        Voice(SayType.Effect, old.soundName, 10f);
        var queued = Line(SayType.Normal, 1101);
        g.Manager.TalkPush(old);
        g.Manager.TalkPush(queued);
        var oldFunction = g.Manager.currentGarvokSayFunction!;
        g.Seconds(1f);

        Assert.True(g.Manager.SayNow(SayType.Normal, 8));

        Assert.Equal((SayType.Normal, 8), (g.Manager.currentGarvokSayEntity!.type, g.Manager.currentGarvokSayEntity.id));
        Assert.Empty(g.Manager.garvokSayQueue);
        Assert.True(oldFunction is { isTalk: false, isAfter: false, isBeforeDestroy: true });
        Assert.Equal(0, Lingering.ended);
        g.Seconds(1.1f);
        Assert.Equal(1, Lingering.ended);
        // The one behaviour left is the new line's; the old one has removed itself without
        // disturbing it.
        Assert.Equal(1, g.LiveBehaviours);
        Assert.Equal("刚在篱笆边捡到一颗阳光，见者有份，分你25！", g.Box.Child<UIText>("n1")!.text);
    }

    /// <summary>
    /// The lookup comes before any change. A miss on the id or on the kind must leave the current
    /// line, its function and the queue untouched, so that a mistyped line does not silence him.
    /// </summary>
    [Theory]
    [InlineData(SayType.Normal, 9999)]
    [InlineData(SayType.Option, 1)]
    [InlineData((SayType)7, 1)]
    public void A_line_the_tables_do_not_have_changes_nothing(SayType type, int id)
    {
        var g = Start();
        var line = Line(SayType.Normal, 1110);
        var queued = Line(SayType.Normal, 1111);
        g.Manager.TalkPush(line);
        g.Manager.TalkPush(queued);
        var function = g.Manager.currentGarvokSayFunction!;

        Assert.Null(g.Manager.FindLine(type, id));
        Assert.False(g.Manager.SayNow(type, id));

        Assert.Same(line, g.Manager.currentGarvokSayEntity);
        Assert.Same(function, g.Manager.currentGarvokSayFunction);
        Assert.Equal(new[] { queued }, g.Manager.garvokSayQueue);
        Assert.False(function.isBeforeDestroy);
    }

    /// <summary>
    /// Drawing a line that is not repeatable takes it out of garvokSayNormalDic, so random talk
    /// cannot pick it again. SayNow must still find it, and the result is compared by content and
    /// class name, not by reference.
    /// </summary>
    [Fact]
    public void A_one_off_line_already_drawn_can_still_be_said_and_from_silence()
    {
        var g = Start();
        var drawn = g.Manager.GetGarvokSay(9, SayType.Normal, false);
        Assert.False(drawn!.repeatable);
        Assert.False(g.Manager.garvokSayNormalDic.ContainsKey(9));
        Assert.False(g.Manager.isTalking);

        Assert.True(g.Manager.SayNow(SayType.Normal, 9));

        Assert.True(g.Manager.isTalking);
        Assert.Equal(drawn.content, g.Manager.currentGarvokSayEntity!.content);
        Assert.Equal(GarvokManager.ClassNameOf(drawn), GarvokManager.ClassNameOf(g.Manager.currentGarvokSayEntity));
    }

    /// <summary>
    /// The first line is replaced before any frame has run for it. It must still be let go and
    /// removed, or two behaviours would be alive after the step.
    /// </summary>
    [Fact]
    public void Two_lines_said_in_one_frame_leave_only_the_second()
    {
        var g = Start();
        g.Manager.SayNow(SayType.Effect, 1);
        var first = g.Manager.currentGarvokSayFunction!;

        g.Manager.SayNow(SayType.Select, 2);
        g.Frames();

        Assert.Equal((SayType.Select, 2), (g.Manager.currentGarvokSayEntity!.type, g.Manager.currentGarvokSayEntity.id));
        Assert.True(first.isBeforeDestroy);
        Assert.Equal(1, g.LiveBehaviours);
    }

    /// <summary>
    /// The kind is matched without regard to case, but a number in its place, as in 1.3, is
    /// refused. The id must be above 0 and nothing may follow it, so Effect.0 and Effect.3.1 both
    /// fail. A null text returns false and does not throw.
    /// </summary>
    [Theory]
    [InlineData("Effect.3", SayType.Effect, 3)]
    [InlineData("normal.11", SayType.Normal, 11)]
    [InlineData("SELECT.2", SayType.Select, 2)]
    [InlineData("Option.81", SayType.Option, 81)]
    [InlineData("Effect", null, 0)]
    [InlineData("Effect.", null, 0)]
    [InlineData(".3", null, 0)]
    [InlineData("Effect.0", null, 0)]
    [InlineData("Effect.-3", null, 0)]
    [InlineData("Effect.3.1", null, 0)]
    [InlineData("1.3", null, 0)]
    [InlineData("Trick.3", null, 0)]
    [InlineData(null, null, 0)]
    public void A_line_is_written_as_its_kind_a_dot_and_a_positive_id(string? text, SayType? type, int id)
    {
        bool ok = GarvokManager.TryParseLine(text, out var parsedType, out int parsedId);

        Assert.Equal(type != null, ok);
        // The out values are compared only on success; a failed parse promises nothing about them.
        if (ok) Assert.Equal((type!.Value, id), (parsedType, parsedId));
    }

    /// <summary>
    /// A round trip over the registry: the name is parsed to a kind and id, that line is found in
    /// the tables, and its class name must equal the first. A class registered for a line that the
    /// tables lack, or under a name that does not parse, fails here.
    /// </summary>
    [Fact]
    public void Every_trick_class_name_reads_back_as_a_line_the_tables_have()
    {
        var g = Start();
        foreach (var name in GarvokSayRegistry.ClassNames)
        {
            Assert.True(GarvokManager.TryParseClassName(name, out var type, out int id), name);
            Assert.Equal(name, GarvokManager.ClassNameOf(g.Manager.FindLine(type, id)!));
        }
    }
}
