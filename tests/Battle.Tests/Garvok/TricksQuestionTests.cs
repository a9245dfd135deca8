/*
 * Each test puts one of Garvok's Select lines to the player and answers yes, mostly by calling
 * SelectYes directly and once by a click on the box. The answer settles the sun at once and queues
 * what follows: the bought trick if it was paid for, then an Option line as the reply. Frames are
 * run between asking and answering so that the question is under way first.
 */
using Garvok.Enum;
using Loam;

namespace Battle.Tests.Garvok;

/// <summary>His questions: the coin toss, the paid tricks and the mower he buys.</summary>
public class TricksQuestionTests
{
    /// <summary>
    /// Each row gives the question, its price and the Effect line it buys. The player starts with
    /// exactly the price, so question 2 with 100 sun must leave 0 and bring on effect 13.
    /// </summary>
    [Theory]
    [InlineData(2, 100, 13)]
    [InlineData(4, 50, 7)]
    [InlineData(5, 25, 3)]
    public void A_paid_yes_with_exactly_the_price_pays_it_and_queues_the_trick_before_the_reply(int question, int price, int effect)
    {
        var t = TrickLevel.Start(sun: price);
        var f = t.Say(SayType.Select, question);
        t.Frames();
        f.SelectYes();

        Assert.Equal(0, t.Sun);
        // the bought trick is spoken first, the reply after it
        var spoken = new List<(SayType, int)>();
        t.Until(() =>
        {
            // An entry is added only when the current line changes, so a line spoken over many
            // frames counts once. That puts the question at index 0, the trick at 1 and the reply
            // at 2.
            if (t.Manager.currentGarvokSayEntity is { } e && (spoken.Count == 0 || spoken[^1] != (e.type, e.id))) spoken.Add((e.type, e.id));
            return spoken.Count >= 3;
        });
        Assert.Equal((SayType.Effect, effect), spoken[1]);
        Assert.Equal(SayType.Option, spoken[2].Item1);
    }

    /// <summary>
    /// The sun is one short of each price, the closest case that must be refused.
    /// </summary>
    [Theory]
    [InlineData(2, 99)]
    [InlineData(4, 49)]
    [InlineData(5, 24)]
    public void A_paid_yes_without_enough_sun_takes_nothing_and_only_the_reply_follows(int question, int sun)
    {
        var t = TrickLevel.Start(sun: sun);
        var f = t.Say(SayType.Select, question);
        t.Frames();
        f.SelectYes();

        Assert.Equal(sun, t.Sun);
        var queued = Assert.Single(t.Queued);
        Assert.Equal(SayType.Option, queued!.type);
    }

    [Fact]
    public void The_coin_toss_wins_or_loses_fifty_and_may_go_below_zero()
    {
        // From 20 sun a win gives 70 and a loss -30. Eight seeds are tried so that both turn up,
        // and the set would expose a third result.
        var outcomes = new HashSet<int>();
        for (int seed = 1; seed <= 8; seed++)
        {
            var t = TrickLevel.Start(sun: 20, seed: seed);
            var f = t.Say(SayType.Select, 1);
            t.Frames();
            f.SelectYes();
            outcomes.Add(t.Sun);
        }
        Assert.Equal(new HashSet<int> { 70, -30 }, outcomes);
    }

    [Fact]
    public void A_question_answered_by_clicking_yes_pays_through_the_box()
    {
        var t = TrickLevel.Start(sun: 60);
        var f = t.Say(SayType.Select, 4);
        t.Frames(40); // the box fades in where he stands
        t.G.Click("n2");
        Assert.True(f.selected);
        Assert.Equal(10, t.Sun);
    }

    [Fact]
    public void He_buys_the_first_mower_left_from_the_top_and_the_row_is_open()
    {
        var t = TrickLevel.Start(sun: 0);
        var rows = SceneObject.Find("Grass")!.transform;
        for (int row = 0; row < 3; row++)
        {
            // A mower exists twice, as the manager's record and as a scene object, and both are
            // removed here because both are checked for the rows below.
            t.Grass.LoseLawnMower(row);
            SceneObject.Destroy(rows.Find("Row_" + row)!.Find("LawnMower")!.gameObject);
        }
        t.Frames();
        var f = t.Say(SayType.Select, 3);
        t.Frames();
        f.SelectYes();
        t.Frames();

        // The three upper rows are bare, so row 3 is the first with a mower. He pays 50 for it,
        // and row 4 keeps its own.
        Assert.Equal(50, t.Sun);
        Assert.False(t.Grass.HasLawnMower(3));
        Assert.Null(rows.Find("Row_3")!.Find("LawnMower"));
        Assert.True(t.Grass.HasLawnMower(4));
        Assert.NotNull(rows.Find("Row_4")!.Find("LawnMower"));
    }

    [Fact]
    public void With_no_mower_left_the_mower_question_is_never_drawn()
    {
        var t = TrickLevel.Start();
        var line = TrickLevel.Line(SayType.Select, 3);
        Assert.True(t.Manager.GarvokSayCheckCondition(line));
        for (int row = 0; row < 5; row++) t.Grass.LoseLawnMower(row);
        Assert.False(t.Manager.GarvokSayCheckCondition(line));
        // Drawing is random, so it is repeated fifty times. Drawing nothing counts as 0, which
        // passes.
        for (int i = 0; i < 50; i++) Assert.NotEqual(3, t.Manager.GetGarvokSay(3, SayType.Select, true)?.id ?? 0);
    }
}
