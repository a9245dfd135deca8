/*
 * Plays the player's hand through a running level with scripted pointer moves, clicks and key
 * taps, then reads the hand, the lawn, the sun total and the sounds. Each test begins with
 * PlayerSideLevel.Start, which rests the pointer on the road and waits until the card slot has
 * slid in. The helpers step the frames themselves, so the state read after them already includes
 * the input's effect. Managers are reached through static instances that belong to the level just
 * started, so nothing may be read from them before Start.
 */
using System.Numerics;
using Content.Cards;
using Content.Lawn;
using Grass.Controller;
using Hand.Enum;
using Hud;
using Loam;
using Loam.UI;

namespace Battle.Tests.PlayerSide;

/// <summary>The player's hand as a player expects it: clicks act where the pointer is, keys, the defeat, the teaching marks.</summary>
public class HandKeysAndClicksTests
{
    [Fact]
    public void A_put_down_click_in_the_frame_of_a_pointer_jump_plants_where_the_pointer_is_and_charges_once()
    {
        var side = PlayerSideLevel.Start(sun: 500);
        side.Take(1002);
        // Leaves (2, 3) as the last cell the lawn saw under the pointer, so planting by that
        // remembered cell would show up in the checks below.
        side.HoverCell(2, 3);
        // the pointer jumps and presses in one frame: the cells have not yet heard of the move
        side.Click(PlayerSideLevel.CellScreen(1, 6));
        Assert.NotNull(side.PlantOn(1, 6));
        Assert.Null(side.PlantOn(2, 3));
        // 500 less one price of 100; a second charge for the same click would leave 300.
        Assert.Equal(400, side.Sun.sunValue);
    }

    [Fact]
    public void A_click_that_jumps_from_a_cell_to_the_road_plants_nothing_and_charges_nothing()
    {
        var side = PlayerSideLevel.Start(sun: 500);
        side.Take(1002);
        side.HoverCell(2, 3);
        side.Click(PlayerSideLevel.Road);
        Assert.Null(side.PlantOn(2, 3));
        Assert.Equal(500, side.Sun.sunValue);
        // The click on the road still ends the carrying: the plant is put down unpaid.
        Assert.True(side.Hand.IsEmpty());
    }

    public static TheoryData<bool, bool> EmptyingWays => new()
    {
        // by the right button (else Esc), carrying the shovel (else a plant)
        { false, false }, { false, true }, { true, false }, { true, true },
    };

    [Theory]
    [MemberData(nameof(EmptyingWays))]
    public void Esc_or_the_right_button_puts_down_what_the_hand_holds_with_its_sound(bool rightButton, bool shovel)
    {
        var side = PlayerSideLevel.Start(sun: 500);
        // A plant stands in the hovered cell, so an Esc or right click that dug or planted instead
        // of putting down would change the cell or the total.
        side.Level.Plant(1002, 2, 4);
        if (shovel) side.TakeShovel();
        else side.Take(1001);
        side.HoverCell(2, 4);
        // Taken after the hand was filled, so only clips started from the emptying input on are
        // counted.
        float t = side.Time;
        if (rightButton) side.ClickSecondary();
        else side.PressKey(Key.Escape);
        Assert.True(side.Hand.IsEmpty());
        Assert.True(PlayerSideLevel.Heard(HandSounds.PutDown, t));
        Assert.NotNull(side.PlantOn(2, 4));
        Assert.Equal(500, side.Sun.sunValue);
        // One check over both flags: it passes only when neither the shovel nor the card is still
        // marked as selected.
        Assert.False(side.Slot.shovel.Selected || side.Card(1001).Selected);
    }

    [Fact]
    public void Esc_closes_the_card_tooltip_and_the_game_menu()
    {
        var side = PlayerSideLevel.Start();
        side.PointerAt(side.CardButton(side.Card(1001)));
        // The tooltip follows from the pointer resting on the card for frames, with no press.
        side.Step(2);
        Assert.NotNull(HudManager.Instance!.TooltipCard);
        HudManager.Instance.OpenGameMenu();
        // A single tap has to close both the tooltip and the menu.
        side.PressKey(Key.Escape);
        Assert.Null(HudManager.Instance.TooltipCard);
        Assert.False(HudConstant.gameMenuBoxComponent!.visible);
    }

    [Fact]
    public void The_digit_keys_take_the_cards_in_slot_order_and_S_the_shovel()
    {
        var side = PlayerSideLevel.Start(sun: 5000);
        // The slot and the key list may differ in length, so only cards that have a key are tried;
        // the check below keeps the loop from passing on next to nothing.
        int keys = Math.Min(side.Slot.cardList.Count, Hand.HandManager.CardKeys.Length);
        Assert.True(keys >= 3);
        for (int i = 0; i < keys; i++)
        {
            var card = side.Slot.cardList[i];
            card.ReduceCoolDown(1e6f); // a card that warms up starts cooling
            side.PressKey(Hand.HandManager.CardKeys[i]);
            Assert.Equal(HandItemType.Plant, side.Hand.handItemEntity.type);
            Assert.Equal(card.id, side.Hand.CarriedObject!.GetComponent<Plant.Entity.PlantEntity>()!.id);
            Assert.True(card.Selected);
            // The hand has to be empty before the next digit, and the pause after an action has to
            // run out, or that key could be judged against leftover state.
            side.PressKey(Key.Escape);
            side.WaitPause();
        }
        side.PressKey(Key.S);
        Assert.Equal(HandItemType.Shovel, side.Hand.handItemEntity.type);
    }

    [Fact]
    public void A_digit_key_on_a_cooling_card_is_refused_like_a_press_on_it()
    {
        var side = PlayerSideLevel.Start(sun: 5000);
        // Digit1 belongs to the first card in the slot, so that is the one set cooling; with 5000
        // sun the price cannot be the reason for the refusal.
        side.Slot.cardList[0].StartCoolDown();
        float t = side.Time;
        side.PressKey(Key.Digit1);
        Assert.True(side.Hand.IsEmpty());
        // Counts any clip started since t, so the refusal has to be audible without the test
        // naming its sound.
        Assert.NotEqual(0, PlayerSideLevel.HeardCount(t));
    }

    [Fact]
    public void At_the_defeat_the_hand_empties_and_neither_plants_nor_takes_any_more()
    {
        var side = PlayerSideLevel.Start(sun: 500);
        side.Take(1002);
        side.HoverCell(2, 3);
        // Calls the defeat directly on the home line's controller, so no zombie has to walk there
        // first.
        SceneObject.Find(LawnGuards.HomeLineName)!.GetComponent<PlantHomeLineController>()!.GameOver();
        side.Step();
        Assert.True(side.Hand.IsEmpty());
        side.ClickCell(2, 3);
        side.PressKey(Key.Digit2);
        side.PressKey(Key.S);
        // Extra frames, so that an effect arriving late from the click or the keys would still be
        // caught.
        side.Step(3);
        Assert.True(side.Hand.IsEmpty());
        Assert.Null(side.PlantOn(2, 3));
        Assert.Equal(500, side.Sun.sunValue);
    }

    [Fact]
    public void A_carried_plant_turns_red_over_an_occupied_cell_and_back_over_a_free_one()
    {
        var side = PlayerSideLevel.Start(sun: 500);
        side.Level.Plant(1002, 2, 4);
        side.Take(1001);
        var own = side.Hand.CarriedObject!.GetComponent<SpriteRenderer>()!;
        side.HoverCell(2, 4);
        // HoverCell lets the lawn see the pointer; this further frame gives the hand time to
        // recolour what it carries.
        side.Step();
        Assert.True(side.Hand.RefusalShown);
        // Green is the telling channel: it stands at 1 on the untinted sprite and drops to the
        // tint's value on refusal.
        Assert.Equal(Hand.HandManager.RefusedTint.g, own.color.g, 3);
        side.HoverCell(2, 5);
        side.Step();
        Assert.False(side.Hand.RefusalShown);
        Assert.Equal(1f, own.color.g, 3);
    }

    [Fact]
    public void A_cooling_card_counts_its_whole_seconds_down_and_rewrites_its_label_only_when_they_change()
    {
        var side = PlayerSideLevel.Start(sun: 500);
        var card = side.Card(1002);
        var count = (UIText)side.CardItem(card).GetChild("coolCount")!;
        Assert.False(count.visible);
        card.StartCoolDown();
        side.Step();
        Assert.True(count.visible);
        Assert.Equal("8", count.text);
        string shown = count.text;
        side.Step(5);
        // Compares references, not text: a label given a newly built but equal string would fail
        // here.
        Assert.Same(shown, count.text);
        side.RunSeconds(1f);
        Assert.Equal("7", count.text);
        // More than a second of the cooling has already passed, so running its full length again
        // surely goes beyond the end.
        side.RunSeconds(card.coolDown);
        Assert.False(count.visible);
    }

    [Fact]
    public void An_uncollected_sun_blinks_in_its_last_two_seconds_and_not_before()
    {
        var side = PlayerSideLevel.Start();
        side.Sun.FallSun();
        var sun = SceneObject.FindAllWithTag("Untagged").Select(o => o.GetComponent<SunController>()).OfType<SunController>().Single();
        var renderer = sun.GetComponent<SpriteRenderer>()!;
        bool dimBefore = false, dimLate = false, brightLate = false;
        // The moment the fade should begin, reckoned from the sun's making; the loop stops just
        // short of it, so the fade's own alpha never enters the checks.
        float fadeAt = side.Time + sun.destroyTime;
        while (side.Time < fadeAt - 0.05f)
        {
            side.Step();
            // Frames within 0.05 s either side of the blink's start count as neither early nor
            // late, since a frame need not fall exactly on the boundary.
            bool late = side.Time > fadeAt - SunController.BlinkSeconds + 0.05f;
            if (!late && side.Time < fadeAt - SunController.BlinkSeconds - 0.05f) dimBefore |= sun.Dimmed;
            if (late) { dimLate |= sun.Dimmed; brightLate |= !sun.Dimmed; }
            if (sun.Dimmed) Assert.Equal(SunController.BlinkAlpha, renderer.color.a, 3);
        }
        Assert.False(dimBefore);
        // Both states must turn up in the late stretch, which tells blinking from a sun that
        // merely stays dim.
        Assert.True(dimLate && brightLate);
    }
}
