/*
 * Drives the Android side of the hand through simulated touches and checks what ends up on the
 * lawn, in the hand and in the sun total. A test starts a level with android set, takes a card,
 * then sets the pointer and steps the level, because a pointer change has an effect only once the
 * level runs on. Presses, moves and lifts are therefore put in separate steps. DragFromCard holds
 * the gesture shared by the two drag tests, which differ only in how long the finger stays down.
 */
using Loam;
using Content.Cards;

namespace Battle.Tests.PlayerSide;

/// <summary>
/// The touch hand: a tap moves the carried object under the finger, waits 0.08 s for the lawn to see it, then
/// acts and empties the hand; a drag from the slot released after 0.1 s acts at once.
/// </summary>
public class AndroidHandTests
{
    [Fact]
    public void A_tap_on_a_free_cell_plants_there_after_the_lawn_has_seen_it()
    {
        var side = PlayerSideLevel.Start(sun: 300, android: true);
        var card = side.Take(1002);
        float t = side.Time;
        side.Level.Test.Host.Input.SetPointer(PlayerSideLevel.CellScreen(4, 2), true);
        side.Step();
        // Nothing may be planted yet, neither one step after the press nor 0.05 s after the lift.
        // The second 0.05 s carries the time past the 0.08 s wait.
        Assert.Null(side.PlantOn(4, 2));
        side.Level.Test.Host.Input.SetPointer(PlayerSideLevel.CellScreen(4, 2), false);
        side.RunSeconds(0.05f);
        Assert.Null(side.PlantOn(4, 2));

        side.RunSeconds(0.05f);
        Assert.NotNull(side.PlantOn(4, 2));
        // The card costs 100, so 300 becomes 200, charged when the plant is placed.
        Assert.Equal(200, side.Sun.sunValue);
        Assert.True(card.isCoolDown);
        Assert.True(PlayerSideLevel.Heard(HandSounds.PlacePlant, t));
        Assert.True(side.Hand.IsEmpty());
    }

    [Fact]
    public void A_tap_on_an_occupied_cell_empties_the_hand_without_a_sound_or_a_charge()
    {
        var side = PlayerSideLevel.Start(sun: 300, android: true);
        side.Level.Plant(1004, 1, 6);
        var card = side.Take(1002);
        float t = side.Time;
        side.ClickCell(1, 6);
        // Runs well past the 0.08 s wait, so the checks below see the finished outcome and not a
        // tap still pending.
        side.RunSeconds(0.2f);

        Assert.True(side.Hand.IsEmpty());
        Assert.False(card.Selected);
        Assert.Equal(300, side.Sun.sunValue);
        Assert.Equal(0, PlayerSideLevel.HeardCount(t));
        Assert.False(side.Hand.handDisabled); // the ignored click starts no pause
    }

    [Fact]
    public void With_a_preview_showing_the_next_tap_anywhere_plants_on_it_at_once()
    {
        var side = PlayerSideLevel.Start(sun: 300, android: true);
        side.Take(1002);
        // a finger dragged over a free cell and lifted there leaves the preview
        side.Level.Test.Host.Input.SetPointer(PlayerSideLevel.CellScreen(3, 1), true);
        // The three steps let the preview follow the finger to the cell before it is lifted.
        side.Step(3);
        side.Level.Test.Host.Input.SetPointer(PlayerSideLevel.CellScreen(3, 1), false);
        side.Step();
        Assert.False(side.Preview.IsEmpty());

        // The tap lands on the road, not on cell (3, 1), yet the plant goes to the previewed cell.
        // It is there after a single step, so no 0.08 s wait applies.
        side.Level.Test.Host.Input.SetPointer(PlayerSideLevel.Road, true);
        side.Step();
        Assert.NotNull(side.PlantOn(3, 1));
        Assert.True(side.Hand.IsEmpty());
    }

    /// <summary>A finger pressed on a card's button and dragged, still down, to a cell, then lifted there.</summary>
    private static void DragFromCard(PlayerSideLevel side, int id, int row, int column, int heldFrames)
    {
        var input = side.Level.Test.Host.Input;
        var button = side.CardButton(side.Card(id));
        side.PointerAt(button);
        side.Step();
        input.SetPointer(button, true);
        side.Step();
        Assert.False(side.Hand.IsEmpty());
        input.SetPointer(PlayerSideLevel.CellScreen(row, column), true);
        side.Step(heldFrames);
        input.SetPointer(PlayerSideLevel.CellScreen(row, column), false);
        side.Step();
    }

    [Fact]
    public void A_drag_from_the_slot_released_after_a_tenth_of_a_second_places_the_plant()
    {
        var side = PlayerSideLevel.Start(sun: 300, android: true);
        // Eight held frames and the press step make nine, about 0.15 s at sixty steps a second,
        // which is beyond the 0.1 s limit.
        DragFromCard(side, 1002, 0, 5, heldFrames: 8);
        Assert.NotNull(side.PlantOn(0, 5));
        Assert.Equal(200, side.Sun.sunValue);
    }

    [Fact]
    public void A_release_within_a_tenth_of_a_second_keeps_the_plant_in_the_hand_over_its_preview()
    {
        var side = PlayerSideLevel.Start(sun: 300, android: true);
        // Three held frames and the press step make four, about 0.07 s at sixty steps a second, so
        // the release comes too early to place anything.
        DragFromCard(side, 1002, 0, 5, heldFrames: 3);
        Assert.False(side.Hand.IsEmpty());
        Assert.False(side.Preview.IsEmpty());
        Assert.Null(side.PlantOn(0, 5));
    }

    [Fact]
    public void The_carried_plant_stays_where_the_finger_left_the_screen()
    {
        var side = PlayerSideLevel.Start(sun: 300, android: true);
        side.Take(1002);
        side.Level.Test.Host.Input.SetPointer(PlayerSideLevel.CellScreen(2, 2), true);
        side.Step(2);
        side.Level.Test.Host.Input.SetPointer(PlayerSideLevel.CellScreen(2, 2), false);
        side.Step(12); // the tap planted; take another and hover the mouse elsewhere without touching
        // A card press is ignored during the pause that follows an action, so the second card can
        // be taken only after it.
        side.WaitPause();
        side.Take(1001);
        var at = side.Hand.handItemEntity.item!.transform.position;
        // Moves the pointer without pressing. The carried plant must not follow, as it would
        // follow a mouse.
        side.PointerAt(PlayerSideLevel.CellScreen(4, 8));
        side.Step(3);
        Assert.Equal(at, side.Hand.handItemEntity.item!.transform.position);
    }

    [Fact]
    public void A_tap_whose_hand_was_emptied_during_the_wait_plays_nothing_but_still_pauses()
    {
        var side = PlayerSideLevel.Start(sun: 300, android: true);
        side.Take(1002);
        side.Level.Test.Host.Input.SetPointer(PlayerSideLevel.CellScreen(2, 7), true);
        side.Step();
        // Empties the hand after the press was seen but before the 0.08 s are over, so the delayed
        // action finds nothing to place.
        side.Hand.Clear();
        float t = side.Time;
        side.Level.Test.Host.Input.SetPointer(PlayerSideLevel.CellScreen(2, 7), false);
        side.RunSeconds(0.09f);
        Assert.Null(side.PlantOn(2, 7));
        Assert.Equal(0, PlayerSideLevel.HeardCount(t));
        // The pause may show as the disabled flag or as an interval still running, so either one
        // is accepted.
        Assert.True(side.Hand.handDisabled || side.Hand.currentHandInterval > 0f);
    }

    [Fact]
    public void A_card_taken_by_a_tap_waits_under_the_slot_without_a_preview_and_the_next_tap_plants_where_it_lands()
    {
        var side = PlayerSideLevel.Start(sun: 300, android: true);
        // the phone's slot stands over the lawn's first column
        var button = side.CardButton(side.Card(1002));
        side.PressAt(button);
        Assert.False(side.Hand.IsEmpty());
        side.Step(3);
        // The finger is over both the slot and a lawn cell here; a preview would let the next tap
        // plant under the slot instead of where it lands.
        Assert.True(side.Preview.IsEmpty());

        side.ClickCell(2, 5);
        side.RunSeconds(0.15f);
        Assert.Equal(1002, side.PlantOn(2, 5)?.id);
        // Exactly one plant on the lawn shows that the tap on the card did not also plant in the
        // column beneath it.
        Assert.Single(SceneObject.FindAllWithTag(Game.Tags.Plant));
    }
}
