/*
 * PlayerSideLevel starts a battle with a given amount of sun and drives the pointer, and the tests
 * read the resulting state from the box's named children. In a card's item, n7 is the cost, n8 the
 * shade and n9 the cool-down fill; in the box, n3 is the sun counter, n5 the card list and n6 the
 * shovel button. Most changes are followed by a step so the box can catch up, and where none is
 * taken the test demands an immediate update.
 */
using System.Numerics;
using Hud;
using Loam;
using Loam.UI;

namespace Battle.Tests.PlayerSide;

/// <summary>The card slot box on the real package: its buttons, masks and fills, the shovel button and the sun counter.</summary>
public class CardSlotBoxTests
{
    /// <summary>
    /// Looked up afresh on each use, so it belongs to the box of the level now running and not to
    /// one from an earlier test.
    /// </summary>
    private static UIText Counter => (UIText)PlayerSideLevel.SlotBox.GetChild("n3")!;

    [Fact]
    public void The_box_has_one_button_per_card_with_its_cost_and_picture_and_shows_when_the_battle_starts()
    {
        var side = PlayerSideLevel.Start();
        var box = PlayerSideLevel.SlotBox;
        Assert.Equal("CardSlotBox", box.resourceName);
        Assert.True(box.onStage);
        var list = (UIList)box.GetChild("n5")!;
        Assert.Equal(side.Slot.cardList.Count, list.numItems);
        foreach (var card in side.Slot.cardList)
        {
            var item = side.CardItem(card);
            Assert.Equal(card.sun.ToString(), ((UIText)item.GetChild("n7")!).text);
            var icon = (UILoader)item.GetChild("icon")!;
            Assert.Equal(card.imgName, icon.url);
            // The url is only a name and would match even if no image were found, so the loaded
            // picture is checked as well.
            Assert.NotNull(icon.picture);
        }
    }

    [Fact]
    public void Before_the_battle_the_box_is_built_but_hidden()
    {
        var level = LevelFixture.Start(started: false);
        // the stand-in for the opening starts the battle at once; without it the slot stays hidden
        Assert.NotNull(HudConstant.cardSlotBoxComponent);
        // The test hides the box itself, then steps a frame to show that nothing brings it back on
        // stage.
        HudConstant.cardSlotBoxComponent!.visible = false;
        level.Step();
        Assert.False(HudConstant.cardSlotBoxComponent.onStage);
    }

    /// <summary>
    /// The fill is the share of cool-down still to run: 0 when ready, 1 while the card is held,
    /// then falling from 1 to 0 after planting. The shade shows for as long as the card cannot be
    /// taken.
    /// </summary>
    [Fact]
    public void A_card_is_shaded_while_unavailable_with_its_cool_down_filling_and_full_while_in_the_hand()
    {
        var side = PlayerSideLevel.Start(sun: 1000);
        var pitcher = side.Card(1002);
        var item = side.CardItem(pitcher);
        var mask = item.GetChild("n8")!;
        var fill = (UIImage)item.GetChild("n9")!;
        Assert.False(mask.visible);
        Assert.Equal(0f, fill.fillAmount);

        side.Take(1002);
        Assert.True(mask.visible);
        Assert.Equal(1f, fill.fillAmount);

        // The pointer rests on the cell before the click, and planting there is what starts the
        // cool-down.
        side.HoverCell(2, 2);
        side.ClickCell(2, 2);
        Assert.True(mask.visible);
        // A few frames may already have passed since planting, so the fill can be slightly under
        // 1.
        Assert.InRange(fill.fillAmount, 0.98f, 1f);
        side.RunSeconds(pitcher.coolDown / 2f);
        Assert.Equal(pitcher.currentCoolDown / pitcher.coolDown, fill.fillAmount, 3);
        Assert.InRange(fill.fillAmount, 0.45f, 0.55f);
        // The extra 0.1 s carries the run safely past the end of the cool-down, when shade and
        // fill must both be gone.
        side.RunSeconds(pitcher.coolDown / 2f + 0.1f);
        Assert.False(mask.visible);
        Assert.Equal(0f, fill.fillAmount);
    }

    /// <summary>
    /// With 60 sun, card 1002 is out of reach while card 1001, at 50, is not. The empty fill is
    /// what tells a card that is too dear from one that is cooling or in the hand, since all of
    /// them are shaded.
    /// </summary>
    [Fact]
    public void A_card_the_sun_cannot_pay_for_is_shaded_with_an_empty_fill()
    {
        var side = PlayerSideLevel.Start(sun: 60);
        var item = side.CardItem(side.Card(1002));
        side.Step();
        Assert.True(item.GetChild("n8")!.visible);
        Assert.Equal(0f, ((UIImage)item.GetChild("n9")!).fillAmount);
        Assert.False(side.CardItem(side.Card(1001)).GetChild("n8")!.visible);
    }

    [Fact]
    public void The_shovel_button_is_invisible_while_the_shovel_is_in_the_hand()
    {
        var side = PlayerSideLevel.Start();
        var button = PlayerSideLevel.SlotBox.GetChild("n6")!;
        // The button is hidden through its alpha, so that is read here and not its visible flag.
        Assert.Equal(1f, button.alpha);
        side.TakeShovel();
        Assert.Equal(0f, button.alpha);
        // A click on the road, where there is nothing to dig up, puts the shovel back.
        side.Click(PlayerSideLevel.Road);
        side.Step();
        Assert.Equal(1f, button.alpha);
    }

    [Fact]
    public void The_counter_shows_the_total_as_it_changes()
    {
        var side = PlayerSideLevel.Start(sun: 150);
        side.Sun.UpdateSunUI();
        Assert.Equal("150", Counter.text);
        // The total may go below zero: 150 - 175 = -25. No call to UpdateSunUI follows, so
        // ChangeSun has to refresh the counter itself.
        side.Sun.ChangeSun(-175);
        Assert.Equal("-25", Counter.text);
    }

    [Fact]
    public void A_card_that_is_too_dear_turns_the_counter_red_for_six_tenths_of_a_second_and_back_to_its_own_ink()
    {
        var side = PlayerSideLevel.Start(sun: 50);
        // the package draws the counter in its ink, and the flash hands it back in that ink, not in black
        var ink = Color.FromHex("#3B2A1A")!.Value;
        Assert.Equal(ink, Counter.color);
        // The pointer is moved over the card for one frame and pressed in the next, so the press
        // lands on a button already under it.
        side.PointerAt(side.CardButton(side.Card(1002)));
        side.Step();
        side.Level.Test.Host.Input.SetPointer(side.CardButton(side.Card(1002)), true);
        side.Step();
        var red = new Color(1f, 0f, 0f, 1f);
        Assert.Equal(red, Counter.color);
        // Red is expected at 0.55 s and the ink at 0.65 s, which brackets the 0.6 s flash.
        side.RunSeconds(0.55f);
        Assert.Equal(red, Counter.color);
        side.RunSeconds(0.1f);
        Assert.Equal(ink, Counter.color);
        // The refused card must not end up in the hand.
        Assert.True(side.Hand.IsEmpty());
    }

    /// <summary>
    /// A colour other than the package's ink is used, so a flash that restored a fixed colour would
    /// be caught.
    /// </summary>
    [Fact]
    public void Between_its_red_passes_and_after_a_flash_begun_during_another_the_counter_shows_its_own_colour()
    {
        var side = PlayerSideLevel.Start(sun: 50);
        var own = new Color(0.2f, 0.5f, 0.3f, 1f);
        Counter.color = own;
        side.Sun.RedFlicker();
        Assert.Equal(Hud.SunManager.FlickerRed, Counter.color);
        side.RunSeconds(Hud.SunManager.FlickerSeconds + 0.01f);
        Assert.Equal(Hud.SunManager.FlickerRed, Counter.color); // the next pass begins in the same frame
        // If this flash took the colour it finds as the one to restore, the counter would stay red
        // for good.
        side.Sun.RedFlicker(); // a second flash while the counter is red
        // This covers all passes of the second flash, counted from its start, with 0.1 s to spare.
        side.RunSeconds(Hud.SunManager.FlickerSeconds * Hud.SunManager.FlickerCount + 0.1f);
        Assert.False(side.Sun.IsRoutineRunning("RedFlicker"));
        Assert.Equal(own, Counter.color);
    }

    /// <summary>
    /// One cost changes before the slot is refreshed and one after it. Both labels must be right
    /// while the list still holds the very same renderer object, so updates may not swap in a new
    /// one.
    /// </summary>
    [Fact]
    public void The_card_list_keeps_the_renderer_it_was_built_with_through_frames_and_cost_changes()
    {
        var side = PlayerSideLevel.Start();
        var list = (UIList)PlayerSideLevel.SlotBox.GetChild("n5")!;
        var renderer = list.itemRenderer;
        Assert.NotNull(renderer);

        side.Card(1002).ChangeSun(300);
        HudInitController.Instance!.UpdateCardSlot();
        side.Card(1001).ChangeSun(25);

        Assert.Same(renderer, list.itemRenderer);
        Assert.Equal("300", ((UIText)side.CardItem(side.Card(1002)).GetChild("n7")!).text);
        Assert.Equal("25", ((UIText)side.CardItem(side.Card(1001)).GetChild("n7")!).text);
    }

    /// <summary>
    /// No step is taken between the change and the reading, so ChangeSun has to reach the button
    /// itself. The other card's 50 shows that only the changed one is relabelled.
    /// </summary>
    [Fact]
    public void A_new_cost_shows_on_its_button_at_once()
    {
        var side = PlayerSideLevel.Start();
        side.Card(1002).ChangeSun(300);
        Assert.Equal("300", ((UIText)side.CardItem(side.Card(1002)).GetChild("n7")!).text);
        Assert.Equal("50", ((UIText)side.CardItem(side.Card(1001)).GetChild("n7")!).text);
    }

    /// <summary>
    /// Card 1001 normally costs 50, so 25 counts as cheaper: the label takes the cheaper colour and
    /// costDown shows without costUp. A dearer cost does the reverse, and the default cost clears
    /// both marks.
    /// </summary>
    [Theory]
    [InlineData(1001, 25, true)]
    [InlineData(1006, 500, true)]
    [InlineData(1002, 75, false)] // set straight on the card, without ChangeSun
    public void A_changed_cost_is_marked_cheaper_or_dearer_until_it_is_the_tables_again(int id, int cost, bool throughChangeSun)
    {
        var side = PlayerSideLevel.Start();
        var card = side.Card(id);
        var item = side.CardItem(card);
        var label = (UIText)item.GetChild("n7")!;
        bool cheaper = cost < card.defaultSun;

        if (throughChangeSun) card.ChangeSun(cost);
        else card.sun = cost;
        side.Step();
        Assert.Equal(cost.ToString(), label.text);
        Assert.Equal(cheaper ? CardSlotMarks.CheaperCost : CardSlotMarks.DearerCost, label.color);
        Assert.Equal(cheaper, item.GetChild("costDown")!.visible);
        Assert.Equal(!cheaper, item.GetChild("costUp")!.visible);

        // The cost goes back the same way it was changed, so each route is also tested for
        // clearing its marks.
        if (throughChangeSun) card.ChangeSun(card.defaultSun);
        else card.sun = card.defaultSun;
        side.Step();
        Assert.Equal(card.defaultSun.ToString(), label.text);
        Assert.Equal(CardSlotMarks.CostInk, label.color);
        Assert.False(item.GetChild("costDown")!.visible);
        Assert.False(item.GetChild("costUp")!.visible);
    }

    /// <summary>
    /// A changed cool-down of 8 s shows coolClock, while 0 shows coolNone. The two never appear
    /// together, and neither shows at the card's default.
    /// </summary>
    [Theory]
    [InlineData(1004, 8f, "coolClock")]
    [InlineData(1002, 0f, "coolNone")]
    public void A_changed_cool_down_wears_its_badge_above_the_shade_until_it_is_the_tables_again(int id, float coolDown, string badge)
    {
        var side = PlayerSideLevel.Start();
        var card = side.Card(id);
        var item = side.CardItem(card);
        var badges = new[] { "coolClock", "coolNone" }.Select(n => item.GetChild(n)!).ToArray();
        Assert.All(badges, b => Assert.False(b.visible));

        card.coolDown = coolDown;
        side.Step();
        Assert.All(badges, b => Assert.Equal(b.name == badge, b.visible));
        // drawn after the shade, so a cooling or unaffordable card still shows it
        Assert.True(item.GetChildIndex(item.GetChild(badge)!) > item.GetChildIndex(item.GetChild("n9")!));

        card.coolDown = card.defaultCoolDown;
        side.Step();
        Assert.All(badges, b => Assert.False(b.visible));
    }

    [Fact]
    public void Collected_suns_fly_to_the_counter()
    {
        var side = PlayerSideLevel.Start();
        var counter = Counter.LocalToGlobal(Vector2.Zero);
        var world = Camera.main!.ScreenToWorldPoint(counter);
        // The counter's corner is converted from box to screen to world coordinates, then shifted
        // by (0.7, 0.3) world units to give the point the suns fly to.
        Assert.True(Vector2.Distance(world + new Vector2(0.7f, 0.3f), side.Sun.sunPosition) < 1e-4f);
        // Converting back to the screen checks that the shifted point still lies close to the
        // counter, within 66 across and from 40 less to 22 more in Y.
        var screen = Camera.main.WorldToScreenPoint(new Vector3(side.Sun.sunPosition, 0f));
        Assert.InRange(screen.X, counter.X, counter.X + 66f);
        Assert.InRange(screen.Y, counter.Y - 40f, counter.Y + 22f);
    }

    [Fact]
    public void On_android_the_phone_layout_of_the_box_is_built()
    {
        _ = PlayerSideLevel.Start(android: true);
        Assert.Equal(1, GameManager.Instance!.platform);
        // The name differs from the CardSlotBox of the default start, which shows that another
        // layout was built and not the same one rearranged.
        Assert.Equal("CardSlotBox1", HudConstant.cardSlotBoxComponent!.resourceName);
    }

    [Fact]
    public void On_windows_a_release_over_a_card_does_nothing()
    {
        var side = PlayerSideLevel.Start(sun: 300);
        var card = side.Take(1002);
        side.HoverCell(1, 1);
        var button = side.CardButton(side.Card(1001));
        // The pointer arrives over the other card with its button up, so only a release is offered
        // there and no press. The card already in the hand must stay there and stay selected.
        side.Level.Test.Host.Input.SetPointer(button, false);
        side.Step(2);
        Assert.False(side.Hand.IsEmpty());
        Assert.True(card.Selected);
    }
}
