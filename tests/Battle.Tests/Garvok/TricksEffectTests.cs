/*
 * Each test starts a level through TrickLevel, has Garvok speak one shipped Effect line by its id,
 * and checks what that does to the sun, the cards, the lawn or his own body. Say returns as soon
 * as the line is current, while SayThrough runs on until the after phase has begun, so the choice
 * between them decides what a measured time counts from. UntilGone then waits for the line's
 * behaviour to die. Levels, cards and hand are reached through singleton managers, so a test has
 * to start its level before it touches them.
 */
using System.Numerics;
using Garvok.Enum;
using Loam;

namespace Battle.Tests.Garvok;

/// <summary>His effect lines: sun gifts and fees, the card tricks, his planting and digging, the roll and the sweep.</summary>
public class TricksEffectTests
{
    [Fact]
    public void The_gift_comes_when_he_has_said_it_and_the_fee_only_over_five_hundred()
    {
        // The gift is 50 sun and lands only when the talk is over, so one frame into the talk the
        // total still reads 100.
        var t = TrickLevel.Start(sun: 100);
        var f = t.Say(SayType.Effect, 1);
        t.Frames();
        Assert.Equal(100, t.Sun);
        t.Until(() => f.isAfter);
        Assert.Equal(150, t.Sun);

        // The fee's condition is a strict comparison: exactly 500 sun refuses the line and 501
        // allows it.
        var fee = TrickLevel.Line(SayType.Effect, 2);
        t.Sun = 500;
        Assert.False(t.Manager.GarvokSayCheckCondition(fee));
        t.Sun = 501;
        Assert.True(t.Manager.GarvokSayCheckCondition(fee));
        // The gift line has to be gone first, because Say asserts that its own line becomes
        // current at once. The fee is 20, which takes the 501 set above to 481.
        t.UntilGone(f);
        t.SayThrough(SayType.Effect, 2);
        Assert.Equal(481, t.Sun);
    }

    [Theory]
    [InlineData(7, 1001, 25, false)]
    [InlineData(8, 1002, 50, false)]
    [InlineData(9, 1004, 25, true)]
    [InlineData(10, 1006, 500, false)]
    [InlineData(11, 1007, 300, true)]
    [InlineData(12, 1008, 100, true)]
    public void A_card_trick_changes_the_card_for_thirty_seconds_from_its_first_frame(int line, int cardId, int cost, bool quick)
    {
        var t = TrickLevel.Start();
        var card = t.Card(cardId);
        // Cooling starts before the line so that isCoolDown can tell the two kinds apart: a quick
        // trick readies the card, a cost-only trick leaves it cooling.
        card.StartCoolDown();
        var f = t.Say(SayType.Effect, line);
        t.Frames();
        // Taken after one frame, because the trick takes hold in the line's first frame and the
        // thirty seconds count from there.
        float start = t.Time;
        Assert.Equal(cost, card.sun);
        Assert.Equal(quick ? 8f : card.defaultCoolDown, card.coolDown);
        t.Frames();
        Assert.Equal(!quick, card.isCoolDown);

        t.Until(() => card.sun != cost, 40f);
        Assert.InRange(t.Time - start, 30f - 0.05f, 30f + 0.05f);
        Assert.Equal(line == 8 ? 100 : card.defaultSun, card.sun);
        Assert.Equal(card.defaultCoolDown, card.coolDown);
        t.UntilGone(f, 10f);
    }

    [Theory]
    [InlineData(7)]
    [InlineData(13)]
    public void A_card_trick_let_go_at_the_levels_end_still_gives_the_cards_back(int line)
    {
        var t = TrickLevel.Start();
        var lily = t.Card(1001);
        t.Say(SayType.Effect, line);
        t.Frames(2);
        Assert.True(lily.sun != lily.defaultSun || lily.coolDown != lily.defaultCoolDown);
        // FallSilent cuts the line off long before its thirty seconds are up, so the restore seen
        // below comes from the line being let go and not from its timer.
        t.Manager.FallSilent();
        t.Frames(2);
        Assert.Equal(lily.defaultSun, lily.sun);
        Assert.All(t.Slot.cardList, c => Assert.Equal(c.defaultCoolDown, c.coolDown));
    }

    [Fact]
    public void The_berry_pitcher_costs_a_hundred_after_its_offer_whatever_its_table_says()
    {
        var t = TrickLevel.Start();
        var card = t.Card(1002);
        // A default of 75 keeps the two possible sources apart: a restore from the table would
        // give 75, the trick's own figure gives 100.
        card.defaultSun = 75;
        t.Say(SayType.Effect, 8);
        t.Seconds(31f);
        Assert.Equal(100, card.sun);
    }

    [Fact]
    public void A_second_card_trick_on_the_same_card_is_cut_short_by_the_first_ones_restore()
    {
        var t = TrickLevel.Start();
        var card = t.Card(1004);
        t.Say(SayType.Effect, 9);
        float start = t.Time;
        // The first talk must be over before the twenty second mark, or the second line would be
        // queued instead of spoken and Say would fail.
        t.Until(() => !t.Manager.isTalking, 15f);
        // Runs up to 20 s after the first line. The restores are then due at about 30 s and 50 s
        // on the same clock, and the checks at 30.5 s and 50.5 s sit just behind them.
        t.Seconds(start + 20f - t.Time);
        var second = t.Say(SayType.Effect, 9);
        t.Seconds(5f);
        Assert.Equal(25, card.sun);
        t.Seconds(start + 30.5f - t.Time);
        Assert.Equal(card.defaultSun, card.sun); // the first restore, while the second trick still runs
        Assert.Equal(card.defaultCoolDown, card.coolDown);
        Assert.True(second.IsAlive());
        // The cost is lowered by hand so that the second restore has something to undo. Without
        // this the last check would pass on the first restore alone.
        card.ChangeSun(25);
        t.Seconds(start + 50.5f - t.Time);
        Assert.Equal(card.defaultSun, card.sun); // and the second's, repeating it
    }

    [Fact]
    public void The_cooling_potion_readies_a_cooling_card_and_no_card_cools_down_for_thirty_seconds()
    {
        var t = TrickLevel.Start();
        var card = t.Card(1003);
        card.StartCoolDown();
        t.Say(SayType.Effect, 13);
        t.Frames(2);
        Assert.False(card.isCoolDown);
        card.StartCoolDown(); // a use within the thirty seconds
        Assert.False(card.isCoolDown);
        t.Seconds(30f);
        Assert.All(t.Slot.cardList, c => Assert.Equal(c.defaultCoolDown, c.coolDown));
        card.StartCoolDown();
        Assert.True(card.isCoolDown);
        // No frame runs after StartCoolDown, so the remaining time still equals the full default.
        Assert.Equal(card.defaultCoolDown, card.currentCoolDown);
    }

    [Fact]
    public void His_random_planting_charges_the_player_below_zero_and_makes_it_good_when_he_is_done()
    {
        // the seed decides the card; with 0 sun any card he plants drives the total below zero
        var t = TrickLevel.Start(sun: 0, seed: 3);
        var f = t.SayThrough(SayType.Effect, 5);
        int lowest = 0;
        t.Until(() =>
        {
            // The debt is made good before the line is gone, so the lowest total has to be sampled
            // while waiting; the final sun alone would not show that he paid.
            lowest = Math.Min(lowest, t.Sun);
            return !f.IsAlive();
        });
        Assert.Equal(1, t.PlantCount());
        Assert.True(lowest < 0, "he planted without charging");
        Assert.Equal(0, t.Sun);
        // Walks the 45 cells as one index, row i / 9 and column i % 9, so 23 is row 2, column 5.
        // Single also fails if he planted more than once.
        var planted = Enumerable.Range(0, 45).Select(i => t.Grass.GetPlantByIndex(i / 9, i % 9)).Single(p => p != null)!;
        // Only the sun is made good: the card he used is left cooling down.
        Assert.True(t.Card(planted.GetComponent<Plant.Entity.PlantEntity>()!.id).isCoolDown);
        Assert.True(t.Hand.IsEmpty());
    }

    [Fact]
    public void His_random_dig_stops_at_the_first_plant_it_takes()
    {
        // With all 45 cells filled any spot he picks holds a plant, so 44 left means he stopped
        // after one hit.
        var t = TrickLevel.Start();
        for (int r = 0; r < 5; r++)
        for (int c = 0; c < 9; c++)
            t.Plant(1004, r, c);
        var f = t.SayThrough(SayType.Effect, 6);
        t.UntilGone(f);
        Assert.Equal(44, t.PlantCount());
        Assert.True(t.Hand.IsEmpty());
    }

    [Theory]
    [InlineData(6)]
    [InlineData(14)]
    public void With_no_plant_on_the_lawn_his_dig_or_move_gives_up_and_ends_early(int line)
    {
        var t = TrickLevel.Start();
        var f = t.SayThrough(SayType.Effect, line);
        float start = t.Time;
        t.UntilGone(f);
        Assert.True(t.Hand.IsEmpty());
        Assert.False(t.Hand.free);
        // the dig tries ten spots of 0.3 s after its 0.8 s walk to the shovel; the move finds nothing to move at all;
        // each ends its after phase a second after it gives up
        Assert.InRange(t.Time - start, line == 6 ? 4.75f : 1f, line == 6 ? 4.95f : 1.1f);
    }

    [Fact]
    public void His_move_lifts_a_plant_and_replants_it_elsewhere_for_free()
    {
        var t = TrickLevel.Start(sun: 300);
        t.Plant(1006, 3, 5);
        var card = t.Card(1006);
        // The card must be ready beforehand, otherwise a cooldown found at the end could not be
        // blamed on the replanting.
        card.ReduceCoolDown(1000f); // past its warm-up
        var f = t.SayThrough(SayType.Effect, 14);
        t.UntilGone(f);
        Assert.Null(t.Grass.GetPlantByIndex(3, 5));
        Assert.Equal(1, t.PlantCount());
        Assert.Equal(300, t.Sun);
        Assert.False(card.isCoolDown);
    }

    [Fact]
    public void The_roll_is_skipped_while_the_boss_is_on_the_lawn()
    {
        var t = TrickLevel.Start();
        t.Manager.disableBowlingBall = true;
        // Position is compared exactly later, so even a slight roll would fail the test.
        var at = t.Body;
        var f = t.SayThrough(SayType.Effect, 3);
        float start = t.Time;
        t.Until(() => !f.isAfter);
        Assert.InRange(t.Time - start, 0.95f, 1.05f);
        Assert.Equal(at, t.Body);
        Assert.False(t.Manager.garvokObj!.GetComponent<BoxCollider2D>()!.enabled);
    }

    [Fact]
    public void Rolling_he_kills_the_zombies_his_body_touches_and_his_box_goes_off_with_the_line()
    {
        var t = TrickLevel.Start();
        var f = t.SayThrough(SayType.Effect, 3);
        t.Frames();
        var box = t.Manager.garvokObj!.GetComponent<BoxCollider2D>()!;
        Assert.True(box.enabled);
        var zombie = t.G.Level.Zombie(2001, 2, 4);
        t.Frames();
        zombie.transform.position = new Vector3(t.Body, 0f);
        // The physics body keeps a position of its own, so it is moved along with the transform to
        // make the two boxes overlap where he is.
        var body = zombie.GetComponent<Rigidbody2D>();
        if (body != null) body.position = t.Body;
        t.Frames(3);
        // The zombie may already have been removed after dying, so a dead object counts as well as
        // the death flag.
        Assert.True(zombie.isDeath || !zombie.IsAlive());
        t.Seconds(0.5f);
        Assert.NotEqual(0f, t.Manager.garvokObj.transform.rotation);
        t.UntilGone(f);
        Assert.False(box.enabled);
    }

    [Fact]
    public void The_sweep_fires_down_and_up_the_first_column_and_stops_when_the_line_ends_at_ten_seconds()
    {
        var t = TrickLevel.Start();
        var f = t.SayThrough(SayType.Effect, 4);
        float start = t.Time;
        // A bullet stays in the scene for many frames; the set counts it once, and its column is
        // checked only when it is first seen.
        var shots = new HashSet<SceneObject>();
        float last = 0f;
        // Watching goes on to at least 11 s although the line goes at 10 s, so that a shot fired
        // after the line's end would be caught.
        while (f.IsAlive() || t.Time - start < 11f)
        {
            t.Frames();
            foreach (var shot in SceneObject.FindAllWithTag(Game.Tags.PlantBullet))
                if (shots.Add(shot))
                {
                    last = t.Time - start;
                    Assert.InRange(shot.transform.position.X, -2.01f, -1.8f);
                }
        }
        // 20 shots a sweep: two slow sweeps from 0.5 s, then fast ones, until the line goes at 10 s
        Assert.InRange(shots.Count, 145, 152);
        Assert.InRange(last, 9.9f, 10.05f);
        Assert.True(Vector2.Distance(new Vector2(-2f, 2.3f), t.Body) < 0.01f);
    }
}
