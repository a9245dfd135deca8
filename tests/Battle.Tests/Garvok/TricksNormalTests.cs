/*
 * These tests drive Garvok's Normal lines that do more than talk and check the lawn, the sun and
 * what his hand holds afterwards. Most use SayThrough to reach the after phase, where the walking
 * and digging happen, and then UntilGone; the treasure hunt uses Say because part of it happens
 * while he speaks. His hand and the player's shovel slot are separate state, and several checks
 * rest on that difference. Rows and columns count from zero, so cell (2, 3) is the fourth of the
 * middle row.
 */
using System.Numerics;
using Garvok.Enum;
using Hand.Enum;

namespace Battle.Tests.Garvok;

/// <summary>His normal lines with tricks: a gift, the moved plant, the digs and the vanishing.</summary>
public class TricksNormalTests
{
    [Fact]
    public void Put_the_shovel_down_is_only_said_while_the_player_holds_it()
    {
        var t = TrickLevel.Start();
        var line = TrickLevel.Line(SayType.Normal, 5);
        Assert.False(t.Manager.GarvokSayCheckCondition(line));
        // Selecting the slot's shovel stands for the player holding it, and is the only thing
        // changed between the two checks.
        t.Slot.shovel.Selected = true;
        Assert.True(t.Manager.GarvokSayCheckCondition(line));
    }

    [Fact]
    public void The_found_sun_gives_twenty_five_and_he_wanders_to_his_spot()
    {
        var t = TrickLevel.Start(sun: 100);
        var f = t.SayThrough(SayType.Normal, 8);
        t.Frames();
        Assert.Equal(125, t.Sun);
        // His walk to (2, -0.8) is done within these 1.6 s, and the line is still expected to end
        // by itself afterwards.
        t.Seconds(1.6f);
        Assert.True(Vector2.Distance(new Vector2(2f, -0.8f), t.Body) < 0.01f);
        t.UntilGone(f, 5f);
    }

    [Fact]
    public void The_plant_at_the_front_of_the_middle_row_moves_for_free_to_the_fourth_cell()
    {
        var t = TrickLevel.Start(sun: 500);
        t.Plant(1001, 2, 0);
        var card = t.Card(1001);
        var f = t.SayThrough(SayType.Normal, 7);
        t.UntilGone(f);

        Assert.Null(t.Grass.GetPlantByIndex(2, 0));
        var moved = t.Grass.GetPlantByIndex(2, 3)?.GetComponent<Plant.Entity.PlantEntity>();
        Assert.NotNull(moved);
        Assert.Equal(1001, moved!.id);
        // Free means both halves of a normal planting are absent: no sun is taken and the card
        // does not start cooling.
        Assert.Equal(500, t.Sun);
        Assert.False(card.isCoolDown);
        Assert.False(t.Hand.free);
        Assert.True(t.Hand.IsEmpty());
    }

    [Fact]
    public void With_the_front_cell_of_the_middle_row_empty_he_stays_put_and_the_line_ends_at_once()
    {
        var t = TrickLevel.Start();
        var at = t.Body;
        var f = t.SayThrough(SayType.Normal, 7);
        // With nothing at (2, 0) the after phase closes within two frames, before he has taken a
        // step.
        t.Frames(2);
        Assert.False(f.isAfter);
        Assert.Equal(at, t.Body);
    }

    [Fact]
    public void A_move_whose_new_cell_is_taken_gives_up_after_ten_tries_and_the_plant_is_lost()
    {
        var t = TrickLevel.Start(sun: 500);
        t.Plant(1001, 2, 0);
        // The blocker has a different id from the moved plant, so the check on (2, 3) shows which
        // of the two stands there at the end.
        t.Plant(1004, 2, 3);
        var f = t.SayThrough(SayType.Normal, 7);
        float start = t.Time;
        t.UntilGone(f);

        Assert.Null(t.Grass.GetPlantByIndex(2, 0));
        Assert.Equal(1004, t.Grass.GetPlantByIndex(2, 3)!.GetComponent<Plant.Entity.PlantEntity>()!.id);
        Assert.True(t.Hand.IsEmpty());
        Assert.False(t.Hand.free);
        // ten rounds of 0.5 + 0.1 + 0.25 s after the 0.6 s walk to the plant, not the after phase's 30 s
        Assert.InRange(t.Time - start, 8.5f + 0.5f, 12f);
    }

    [Fact]
    public void His_one_dig_takes_the_plant_of_the_second_row_and_he_keeps_the_shovel()
    {
        var t = TrickLevel.Start();
        t.Plant(1004, 1, 3);
        var f = t.SayThrough(SayType.Normal, 9);
        t.UntilGone(f);

        Assert.Null(t.Grass.GetPlantByIndex(1, 3));
        // The shovel is still in his hand when the line is gone, while the player's slot stays
        // unselected.
        Assert.Equal(HandItemType.Shovel, t.Hand.handItemEntity.type);
        Assert.False(t.Slot.shovel.Selected);
    }

    [Theory]
    [InlineData(9)]
    [InlineData(14)]
    public void A_digging_line_finds_the_player_holding_the_shovel_says_so_and_digs_nothing(int line)
    {
        var t = TrickLevel.Start();
        for (int c = 0; c < 9; c++) t.Plant(1004, 1, c);
        t.Slot.shovel.Selected = true;
        var f = t.SayThrough(SayType.Normal, line);
        t.Until(() => t.Manager.currentGarvokSayEntity is { type: SayType.Normal, id: 5 }, 5f);
        Assert.Equal(9, t.PlantCount());
        Assert.True(t.Hand.IsEmpty());
        t.UntilGone(f, 5f);
    }

    [Fact]
    public void Spring_cleaning_digs_fifty_times_at_random_and_clears_much_of_the_lawn()
    {
        var t = TrickLevel.Start();
        for (int r = 0; r < 5; r++)
        for (int c = 0; c < 9; c++)
            t.Plant(1004, r, c);
        var f = t.SayThrough(SayType.Normal, 14);
        float start = t.Time;
        t.UntilGone(f);

        // The spots are random and may repeat, so fifty digs need not clear the 45 plants. The
        // bound only asks that at least ten go.
        Assert.InRange(t.PlantCount(), 0, 35);
        Assert.True(t.Hand.IsEmpty());
        // fifty passes of 0.3 s after the walk to the shovel: well inside the after phase
        Assert.InRange(t.Time - start, 15f, 18f);
    }

    [Fact]
    public void The_treasure_hunt_takes_the_plant_under_the_shovel_he_picks_up_as_he_speaks()
    {
        var t = TrickLevel.Start();
        // The plant at (2, 3) stands where he picks the shovel up, and the one at (1, 2) where he
        // digs later. Losing the shovel with the first is what spares the second.
        t.Plant(1004, 2, 3);
        t.Plant(1004, 1, 2);
        var f = t.Say(SayType.Normal, 11);
        t.Seconds(2.5f);
        Assert.Null(t.Grass.GetPlantByIndex(2, 3));
        // the shovel went with that plant: his later dig has nothing to dig with
        t.Until(() => t.Manager.hidden, 30f);
        Assert.NotNull(t.Grass.GetPlantByIndex(1, 2));
        Assert.False(t.Hand.isLeftClick);
    }

    [Fact]
    public void The_treasure_hunt_digs_glows_and_hides_him_but_he_talks_on_where_he_stands()
    {
        var t = TrickLevel.Start();
        // Cell (2, 3) is left empty this time, so he still has the shovel when the after phase
        // starts and can dig at (1, 2).
        t.Plant(1004, 1, 2);
        var f = t.Say(SayType.Normal, 11);
        t.Until(() => f.isAfter);
        Assert.Equal(Hand.Enum.HandItemType.Shovel, t.Hand.handItemEntity.type);
        float after = t.Time;
        t.Until(() => t.Manager.hidden, 10f);
        Assert.InRange(t.Time - after, 6.9f, 7.2f);
        Assert.Null(t.Grass.GetPlantByIndex(1, 2));
        // Only the child that shows him is switched off. The parent object stays active, and with
        // it the position that his dialog box follows.
        Assert.True(t.Manager.garvokObj!.activeSelf);
        Assert.False(t.Manager.garvokObj.transform.Find("garvok")!.gameObject.activeSelf);
        Assert.True(t.Hand.IsEmpty());
        t.UntilGone(f);

        // his tree still decides, and a later line's box follows the hidden body
        t.G.Enable();
        t.Until(() => t.Manager.isTalking, 30f);
        t.Frames(30);
        Assert.True(BoxNearBody(t));
    }

    /// <summary>
    /// Projects his world position to the screen and measures it against the middle of the dialog
    /// box, so both are compared in screen units. A box that is not visible fails however close it
    /// is.
    /// </summary>
    private static bool BoxNearBody(TrickLevel t)
    {
        var box = global::Garvok.Manager.GarvokManager.dialogBox!;
        var body = Loam.Camera.main!.WorldToScreenPoint(new System.Numerics.Vector3(t.Body, 0f));
        var centre = box.LocalToGlobal(box.size / 2f);
        return box.visible && Vector2.Distance(new Vector2(body.X, body.Y), centre) < 260f;
    }
}
