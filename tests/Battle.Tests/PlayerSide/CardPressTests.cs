/*
 * Checks how a press on a card or the shovel changes the hand, the selection, the sounds and the
 * sun. Some tests go through the pointer with PressCard or PressShovel, where the hand may react
 * to the click too. Others call CardClickManager directly, which leaves the hand's own click out.
 * Times are read just before the press so that only sounds from then on are counted.
 */
using CardSlot;
using Content.Cards;

namespace Battle.Tests.PlayerSide;

/// <summary>What a press on a card or on the shovel does, including while the hand is full or paused.</summary>
public class CardPressTests
{
    /// <summary>
    /// The card costs 100, so the first row has exactly enough. In the third row it is both cooling
    /// and too dear, and the counter stays calm: the flash belongs only to a card that is ready but
    /// not affordable.
    /// </summary>
    public static TheoryData<int, bool, bool, bool> Presses => new()
    {
        // sun, card cooling, taken, counter flashes red
        { 100, false, true, false },
        { 50, false, false, true },
        { 50, true, false, false },
        { 500, true, false, false },
    };

    [Theory]
    [MemberData(nameof(Presses))]
    public void A_card_is_taken_only_when_it_is_cooled_down_and_paid_for(int sun, bool cooling, bool taken, bool flashes)
    {
        var side = PlayerSideLevel.Start(sun);
        var card = side.Card(1002);
        if (cooling) card.StartCoolDown();
        float t = side.Time;
        side.PressCard(card);

        Assert.Equal(taken, !side.Hand.IsEmpty());
        Assert.Equal(taken, card.Selected);
        Assert.Equal(taken, PlayerSideLevel.Heard(HandSounds.TakePlant, t));
        // A refusal has the same sound whether the card is cooling or too dear; only the red
        // flicker tells them apart.
        Assert.Equal(!taken, PlayerSideLevel.Heard(HandSounds.NotAvailable, t));
        Assert.Equal(flashes, side.Sun.IsRoutineRunning("RedFlicker"));
        Assert.Equal(sun, side.Sun.sunValue); // taking never charges
    }

    [Fact]
    public void A_press_during_the_pause_after_an_action_is_ignored_without_a_sound()
    {
        var side = PlayerSideLevel.Start();
        side.Take(1002);
        // The click on the cell uses up the carried plant and starts the pause that the next calls
        // run into.
        side.ClickCell(2, 2);
        Assert.True(side.Hand.handDisabled);
        float t = side.Time;
        CardClickManager.Instance!.Card(side.Card(1001));
        CardClickManager.Instance.Shovel(side.Slot.shovel);
        Assert.True(side.Hand.IsEmpty());
        Assert.Equal(0, PlayerSideLevel.HeardCount(t));

        // After 0.1 s the pause is over, and the same call that was ignored now takes the card, so
        // the pause alone had blocked it.
        side.RunSeconds(0.1f);
        Assert.False(side.Hand.handDisabled);
        CardClickManager.Instance.Card(side.Card(1001));
        Assert.False(side.Hand.IsEmpty());
    }

    [Fact]
    public void A_card_press_that_reaches_a_full_hand_only_empties_it()
    {
        var side = PlayerSideLevel.Start();
        side.TakeShovel();
        Assert.True(side.Slot.shovel.Selected);
        // as the slot hears it without the hand's own click first (the Android way)
        CardClickManager.Instance!.Card(side.Card(1002));
        Assert.True(side.Hand.IsEmpty());
        Assert.False(side.Slot.shovel.Selected);
        Assert.False(side.Card(1002).Selected);
        // Emptying the hand this way starts no pause, unlike an action on the lawn.
        Assert.False(side.Hand.handDisabled);
    }

    [Fact]
    public void On_windows_a_card_press_while_carrying_puts_the_item_down_first_and_takes_nothing()
    {
        // 500 sun pays for either card, so a lack of sun cannot be why the second one is not
        // taken.
        var side = PlayerSideLevel.Start(sun: 500);
        side.Take(1002);
        float t = side.Time;
        side.PressCard(side.Card(1001));
        Assert.True(side.Hand.IsEmpty());
        Assert.False(side.Card(1001).Selected);
        Assert.False(side.Card(1002).Selected);
        // The put-down sound without a take sound shows that the click was spent on emptying the
        // hand. The sun is unchanged because nothing was planted.
        Assert.True(PlayerSideLevel.Heard(HandSounds.PutDown, t));
        Assert.False(PlayerSideLevel.Heard(HandSounds.TakePlant, t));
        Assert.Equal(500, side.Sun.sunValue);
    }

    [Fact]
    public void The_shovel_press_takes_the_shovel_into_an_empty_hand()
    {
        // The shovel needs neither sun nor a cool-down; an empty hand outside the pause is enough.
        var side = PlayerSideLevel.Start();
        float t = side.Time;
        side.PressShovel();
        Assert.Equal(Hand.Enum.HandItemType.Shovel, side.Hand.handItemEntity.type);
        Assert.True(side.Slot.shovel.Selected);
        Assert.True(PlayerSideLevel.Heard(HandSounds.TakeShovel, t));
    }
}
