/*
 * Exercises the mouse-driven hand from taking a card or the shovel to the click that plants, digs
 * or puts the item down. A test usually starts a level, fills the hand, hovers a cell so that the
 * preview and target are set, and then clicks. Results are read from the hand, the preview, the
 * sun, the cards, the plants on the lawn and the sounds heard. Where sounds matter, the time is
 * noted just before the click, so that earlier sounds, such as those of taking the item, are not
 * counted.
 */
using CardSlot;
using Content.Cards;
using Game;
using Hand.Enum;
using Loam;

namespace Battle.Tests.PlayerSide;

/// <summary>The mouse hand: the carried object follows the pointer and a left click plants, digs or puts down.</summary>
public class WindowsHandTests
{
    [Fact]
    public void A_click_over_a_free_cell_plants_pays_starts_the_cool_down_and_pauses_the_slot()
    {
        var side = PlayerSideLevel.Start(sun: 300);
        var card = side.Take(1002);
        side.HoverCell(1, 4);
        float t = side.Time;
        side.ClickCell(1, 4);

        var plant = side.PlantOn(1, 4);
        Assert.NotNull(plant);
        Assert.True(plant!.isPlaced);
        // The card costs 100, so 300 falls to 200.
        Assert.Equal(200, side.Sun.sunValue);
        Assert.True(card.isCoolDown);
        Assert.False(card.Selected);
        Assert.True(side.Hand.IsEmpty());
        Assert.True(PlayerSideLevel.Heard(HandSounds.PlacePlant, t));
        Assert.True(side.Hand.handDisabled);

        // the pause lasts 0.1 s: a press in it is ignored, one after it is heard
        CardClickManager.Instance!.Card(side.Card(1001));
        Assert.True(side.Hand.IsEmpty());
        side.RunSeconds(0.1f);
        CardClickManager.Instance.Card(side.Card(1001));
        Assert.False(side.Hand.IsEmpty());
    }

    [Fact]
    public void A_click_over_an_occupied_cell_does_nothing_and_the_plant_stays_in_the_hand()
    {
        var side = PlayerSideLevel.Start(sun: 300);
        // Planting through the level puts the obstacle there without the hand or the sun: the
        // total is still 300 at the end.
        side.Level.Plant(1004, 2, 2);
        side.Take(1002);
        side.HoverCell(2, 2);
        float t = side.Time;
        side.ClickCell(2, 2);

        Assert.False(side.Hand.IsEmpty());
        Assert.False(side.Hand.handDisabled);
        Assert.Equal(300, side.Sun.sunValue);
        Assert.Equal(1004, side.PlantOn(2, 2)!.id);
        // No sound at all is allowed, so the refused click must not play the put-down sound
        // either.
        Assert.Equal(0, PlayerSideLevel.HeardCount(t));
    }

    [Fact]
    public void A_click_off_the_lawn_puts_the_plant_down_without_charging_and_the_card_is_free_again()
    {
        var side = PlayerSideLevel.Start(sun: 300);
        var card = side.Take(1002);
        side.HoverCell(3, 3);
        var road = new System.Numerics.Vector2(780f, 590f); // beyond the last column and the last row
        side.PointerAt(road);
        side.Step(2);
        // The preview has to disappear as soon as the pointer is off the lawn, before any click;
        // otherwise the click could still act on cell (3, 3).
        Assert.True(side.Preview.IsEmpty());
        float t = side.Time;
        side.Click(road);

        Assert.True(side.Hand.IsEmpty());
        Assert.True(side.Preview.IsEmpty());
        Assert.Equal(300, side.Sun.sunValue);
        // Being available again shows that no cool-down was started, as it would be after
        // planting.
        Assert.True(card.IsAvailable());
        Assert.False(card.Selected);
        Assert.True(PlayerSideLevel.Heard(HandSounds.PutDown, t));
        Assert.Null(side.PlantOn(3, 3));
    }

    [Fact]
    public void A_double_click_plants_once_and_charges_once()
    {
        var side = PlayerSideLevel.Start(sun: 300);
        side.Take(1002);
        side.HoverCell(0, 0);
        side.ClickCell(0, 0);
        // The second click lands on a hand that the first has emptied and paused.
        side.ClickCell(0, 0);
        // 0.3 s outlasts the 0.1 s pause, so a late second planting would show up here as 100 sun
        // or a second plant.
        side.RunSeconds(0.3f);
        Assert.Equal(200, side.Sun.sunValue);
        Assert.Single(SceneObject.FindAllWithTag(Tags.Plant));
    }

    [Fact]
    public void The_shovel_digs_the_plant_it_points_at()
    {
        var side = PlayerSideLevel.Start();
        side.Level.Plant(1002, 4, 6);
        side.TakeShovel();
        side.HoverCell(4, 6);
        float t = side.Time;
        side.ClickCell(4, 6);
        side.Step();

        Assert.Null(side.PlantOn(4, 6));
        Assert.Empty(SceneObject.FindAllWithTag(Tags.Plant));
        Assert.True(PlayerSideLevel.Heard(HandSounds.Dig, t));
        Assert.True(side.Hand.IsEmpty());
        Assert.False(side.Slot.shovel.Selected);
    }

    [Fact]
    public void The_shovel_that_never_pointed_at_a_plant_is_put_down()
    {
        var side = PlayerSideLevel.Start();
        side.Level.Plant(1002, 4, 6);
        side.TakeShovel();
        // The plant stands at (4, 6), so over (1, 1) the shovel finds no target and the click has
        // to count as putting it down.
        side.HoverCell(1, 1);
        float t = side.Time;
        side.ClickCell(1, 1);
        Assert.NotNull(side.PlantOn(4, 6));
        Assert.True(PlayerSideLevel.Heard(HandSounds.PutDown, t));
        Assert.False(PlayerSideLevel.Heard(HandSounds.Dig, t));
        Assert.True(side.Hand.IsEmpty());
    }

    /// <summary>
    /// The cases are plain names that the test turns into points: "road" becomes Road and any other
    /// value becomes House.
    /// </summary>
    public static TheoryData<string> OffTheLawn => new() { "road", "house" };

    [Theory]
    [MemberData(nameof(OffTheLawn))]
    public void The_shovel_digs_nothing_once_the_pointer_has_left_the_lawn(string where)
    {
        var side = PlayerSideLevel.Start();
        side.Level.Plant(1002, 2, 5);
        side.TakeShovel();
        // Hovering the plant first gives the shovel a target. Without this step the test would
        // pass even if leaving the lawn failed to clear that target.
        side.HoverCell(2, 5);
        var at = where == "road" ? PlayerSideLevel.Road : PlayerSideLevel.House;
        side.PointerAt(at);
        side.Step(3);
        side.Click(at);
        side.Step();
        Assert.NotNull(side.PlantOn(2, 5));
        Assert.True(side.Hand.IsEmpty());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_click_on_the_card_slot_with_the_shovel_puts_it_back_digs_nothing_and_takes_nothing(bool onShovelButton)
    {
        var side = PlayerSideLevel.Start(sun: 500);
        side.Level.Plant(1002, 0, 1);
        side.TakeShovel();
        side.HoverCell(0, 1);
        // Confirms that the shovel is aimed at the plant before the slot is pressed, so a plant
        // that survives means the press did not dig.
        Assert.False(side.Preview.ShovelIsEmpty());
        float t = side.Time;
        if (onShovelButton) side.PressShovel();
        else side.PressCard(side.Card(1001));
        side.Step();
        Assert.NotNull(side.PlantOn(0, 1));
        Assert.True(side.Hand.IsEmpty());
        // The press that puts the shovel back must not also take the card under the pointer,
        // although the hand has just become empty.
        Assert.False(side.Card(1001).Selected);
        Assert.Equal(500, side.Sun.sunValue);
        Assert.True(PlayerSideLevel.Heard(HandSounds.PutDown, t));
        Assert.False(PlayerSideLevel.Heard(HandSounds.Dig, t));
    }

    [Fact]
    public void A_click_on_a_card_low_on_the_slot_never_plants_on_the_top_row_beneath()
    {
        var side = PlayerSideLevel.Start(sun: 500);
        side.Take(1002);
        side.HoverCell(0, 2);
        // The plant must already be previewed in row 0, or the press below could not plant there
        // in any case and would prove nothing.
        Assert.False(side.Preview.IsEmpty());
        // the lower edge of a card lies over the top of row 0
        var item = side.CardItem(side.Card(1001));
        // Local y grows downwards, so height - 3 is a point three pixels above the card's lower
        // edge, at the middle of its width.
        var low = item.LocalToGlobal(new System.Numerics.Vector2(item.width / 2f, item.height - 3f));
        side.PressAt(low);
        // All nine columns of row 0 are searched, since the point under the card need not belong
        // to the hovered column 2.
        Assert.All(Enumerable.Range(0, 9), c => Assert.Null(side.PlantOn(0, c)));
        Assert.True(side.Hand.IsEmpty());
        Assert.Equal(500, side.Sun.sunValue);
    }

    [Fact]
    public void The_carried_plant_follows_the_pointer_above_the_lawn_without_its_shadow()
    {
        var side = PlayerSideLevel.Start();
        side.Take(1002);
        var carried = side.Hand.handItemEntity.item!;
        // The template in the dictionary keeps the normal sorting orders, against which the
        // carried copy is compared.
        var template = Plant.PlantManager.Instance!.plantDic[1002];
        side.HoverCell(3, 7);

        var at = carried.transform.position;
        Assert.Equal(LawnLayout.ColumnX(7), at.X, 3);
        Assert.Equal(LawnLayout.RowY[3], at.Y, 3);
        Assert.Equal(Layers.Hand, carried.layer);
        Assert.Equal(HandItemType.Plant, side.Hand.handItemEntity.type);
        // A carried sprite is raised by 20 over its template: one drawn at order 3 there has to be
        // at 23 in the hand. The skin parts below get the same offset, which keeps their order
        // among themselves.
        Assert.Equal(template.GetComponent<SpriteRenderer>()!.sortingOrder + 20, carried.GetComponent<SpriteRenderer>()!.sortingOrder);
        var skin = carried.GetComponent<Plant.Entity.PlantEntity>()!.GetSkinSpriteRendererArr()!;
        var templateSkin = template.GetComponent<Plant.Entity.PlantEntity>()!.GetSkinSpriteRendererArr()!;
        Assert.Equal(templateSkin.Select(r => r.sortingOrder + 20), skin.Select(r => r.sortingOrder));
        // The shadow is hidden through its alpha; the child object itself must still exist, or
        // Find would return null and the test would fail.
        Assert.Equal(0f, carried.transform.Find("Shadow")!.gameObject.GetComponent<SpriteRenderer>()!.color.a);
        // The flag stays false while the plant is carried and is true once it has been planted on
        // a cell.
        Assert.False(carried.GetComponent<Plant.Entity.PlantEntity>()!.isPlaced);
    }

    [Fact]
    public void A_click_with_an_empty_hand_does_nothing()
    {
        var side = PlayerSideLevel.Start();
        float t = side.Time;
        side.ClickCell(2, 2);
        Assert.False(side.Hand.handDisabled);
        Assert.Equal(0, PlayerSideLevel.HeardCount(t));
    }

    [Fact]
    public void A_platform_other_than_the_two_known_ones_never_clicks()
    {
        var side = PlayerSideLevel.Start();
        side.Take(1002);
        // The platform is changed after the plant was taken, so taking has worked already and the
        // click alone is affected.
        Hud.GameManager.Instance!.platform = 7;
        side.HoverCell(2, 2);
        side.ClickCell(2, 2);
        Assert.False(side.Hand.IsEmpty());
        Assert.Null(side.PlantOn(2, 2));
    }

    [Fact]
    public void Taking_into_a_full_hand_leaves_nothing_of_the_old_item_behind()
    {
        var side = PlayerSideLevel.Start();
        side.Take(1002);
        // The reference is kept because the hand forgets the old object once it is given a new
        // item.
        var old = side.Hand.handItemEntity.item!;
        // The item is set directly on the hand while it is still full, without going through a
        // click that would first put the plant down.
        side.Hand.SetItem(side.Slot.shovel);
        side.Step();
        Assert.False(old.IsAlive());
        Assert.Equal(HandItemType.Shovel, side.Hand.handItemEntity.type);
    }
}
