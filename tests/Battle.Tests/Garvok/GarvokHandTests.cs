/*
 * Drives Garvok's hand in a running level and checks what his plantings, digs and clears do to the
 * lawn, the card slot and the player's own hand. Tests start a level through `GarvokHandLevel`,
 * and his body's position picks the cell that his preview reports. A click is only a request,
 * which the hand carries out in a later frame. The usual order is therefore to give the item, move
 * the body and step until the preview has caught up, note the time, then click. Sound checks count
 * from that noted time.
 */
using System.Numerics;
using Battle.Tests.PlayerSide;
using Content.Cards;
using Game;
using Garvok.Manager;
using Hand.Enum;
using Loam;

namespace Battle.Tests.Garvok;

/// <summary>
/// Garvok's own hand and preview on the real level: his plantings charged to the player's sun and card, his clicks,
/// his shovel, and his side of the lawn kept apart from the player's.
/// </summary>
public class GarvokHandTests
{
    /// <summary>
    /// The rows pair enough sun with too little, and a ready card with a cooling one. The charge is
    /// taken in full even when it drives the sun below zero: 30 sun less a cost of 100 leaves -70,
    /// and 20 less 35 leaves -15.
    /// </summary>
    [Theory]
    [InlineData(300, 100, false, 200)]
    [InlineData(30, 100, false, -70)]
    [InlineData(300, 100, true, 200)]
    [InlineData(20, 35, true, -15)]
    public void His_planting_charges_the_card_whatever_the_player_can_afford_or_the_card_is_doing(int sun, int cost, bool cooling,
        int sunAfter)
    {
        var g = GarvokHandLevel.Start(sun);
        var card = g.Side.Card(1002);
        // The cost is set on the card itself, so the charge checked below comes from the row and
        // not from the card's usual price.
        card.ChangeSun(cost);
        if (cooling)
        {
            // Two seconds of cooling move the remaining time well away from the full length.
            // Without that, the check after planting could not tell a restarted cool-down from one
            // that simply ran on.
            card.StartCoolDown();
            g.Side.RunSeconds(2f);
            Assert.True(card.isCoolDown);
        }
        g.Give(1002);
        g.Over(3, 4);
        Assert.False(g.Preview.IsEmpty());
        float t = g.Side.Time;
        g.Click();

        Assert.Equal(1002, g.Side.PlantOn(3, 4)!.id);
        Assert.True(g.Side.PlantOn(3, 4)!.isPlaced);
        Assert.Equal(sunAfter, g.Side.Sun.sunValue);
        Assert.True(card.isCoolDown);
        // a cool-down under way starts again from its full length
        Assert.Equal(card.coolDown, card.currentCoolDown, 1);
        Assert.True(PlayerSideLevel.Heard(g.Hand.placePlantSound!.name, t));
        Assert.True(g.Hand.IsEmpty());
        Assert.True(g.Preview.IsEmpty());
        // A click that plants leaves the hand disabled for a while, unlike a click over an
        // occupied cell, which leaves it ready.
        Assert.True(g.Hand.handDisabled);
    }

    [Fact]
    public void A_free_planting_costs_nothing_starts_no_cool_down_and_is_silent()
    {
        var g = GarvokHandLevel.Start(300);
        var card = g.Give(1002);
        // The flag sits on the hand and not on the card, and it has to be set before the click,
        // when the charge would be made.
        g.Hand.free = true;
        g.Over(1, 6);
        float t = g.Side.Time;
        g.Click();
        // One more frame passes before the checks, so a charge, cool-down or sound that came a
        // frame late would also be caught.
        g.Side.Step();

        Assert.Equal(1002, g.Side.PlantOn(1, 6)!.id);
        Assert.Equal(300, g.Side.Sun.sunValue);
        Assert.False(card.isCoolDown);
        Assert.True(card.IsAvailable());
        Assert.Equal(0, PlayerSideLevel.HeardCount(t));
        Assert.True(g.Hand.IsEmpty());
    }

    [Fact]
    public void A_click_over_an_occupied_cell_is_used_up_with_no_effect_and_no_pause()
    {
        var g = GarvokHandLevel.Start(300);
        var wall = g.Side.Level.Plant(1004, 2, 2);
        var card = g.Give(1002);
        g.Over(2, 2);
        // Confirms that the preview has seen the plant in the cell; otherwise the refusal below
        // could have some other cause.
        Assert.True(g.Preview.patchHasPlant);
        float t = g.Side.Time;
        g.Click();

        Assert.False(g.Hand.isLeftClick);
        Assert.False(g.Hand.handDisabled);
        // The refused plant stays in his hand, which lets the same item be used again over the
        // next cell without another `Give`.
        Assert.Equal(HandItemType.Plant, g.Hand.handItemEntity.type);
        Assert.Same(wall, g.Side.PlantOn(2, 2));
        Assert.Equal(300, g.Side.Sun.sunValue);
        Assert.False(card.isCoolDown);
        Assert.Equal(0, PlayerSideLevel.HeardCount(t));

        // the click is gone: over a free cell next door nothing is planted until he asks again
        g.Over(2, 3);
        // With the two frames stepped by `Over`, five frames pass above a free cell. A request
        // still pending would have planted by then.
        g.Side.Step(3);
        Assert.False(g.Preview.IsEmpty());
        Assert.Null(g.Side.PlantOn(2, 3));
        // No pause is waited out first, so this planting also shows that the refused click did not
        // disable the hand.
        g.Click();
        Assert.Equal(1002, g.Side.PlantOn(2, 3)!.id);
    }

    [Fact]
    public void His_shovel_over_no_plant_stays_in_his_hand_and_over_a_plant_digs_it_and_empties_his_hand()
    {
        var g = GarvokHandLevel.Start();
        var plant = g.Side.Level.Plant(1002, 4, 6);
        g.GiveShovel();
        g.Over(4, 5);
        // The plant stands one column to the right, in column 6, so the shovel has no target here
        // although a plant is close by.
        Assert.True(g.Preview.ShovelIsEmpty());
        float t = g.Side.Time;
        g.Click();
        Assert.Equal(HandItemType.Shovel, g.Hand.handItemEntity.type);
        Assert.Same(plant, g.Side.PlantOn(4, 6));
        Assert.False(PlayerSideLevel.Heard(HandSounds.Dig, t));

        // The second click comes only after a wait, so a pause left by the first one cannot decide
        // whether the dig happens.
        g.Side.WaitPause();
        g.Over(4, 6);
        Assert.Same(plant.gameObject, g.Preview.tempShovelPlant);
        // Only his preview targets the plant; the player's shovel preview must not pick up the
        // same one.
        Assert.True(g.Side.Preview.ShovelIsEmpty());
        t = g.Side.Time;
        g.Click();
        g.Side.Step();

        Assert.Null(g.Side.PlantOn(4, 6));
        Assert.False(plant.IsAlive());
        Assert.True(PlayerSideLevel.Heard(HandSounds.Dig, t));
        Assert.True(g.Hand.IsEmpty());
        Assert.False(g.Side.Slot.shovel.Selected);
    }

    /// <summary>
    /// An empty hand keeps the request pending, whereas a plant over an occupied cell uses it up.
    /// Both rows must end alike, whether the shovel arrives during a frame or between two.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_click_asked_for_with_an_empty_hand_waits_and_is_carried_out_in_the_first_frame_after_he_takes_the_shovel(
        bool takenInARoutine)
    {
        var g = GarvokHandLevel.Start();
        var plant = g.Side.Level.Plant(1001, 1, 3);
        g.Over(1, 3);
        g.Hand.LeftClick();
        g.Side.Step(5);
        Assert.True(g.Hand.isLeftClick);
        Assert.False(g.Hand.handDisabled);
        Assert.Same(plant, g.Side.PlantOn(1, 3));

        // his tricks take the shovel in a routine; anything else may hand it over between two frames
        if (takenInARoutine)
        {
            // The routine hands over the shovel within this single step, yet the request is still
            // pending afterwards. The click is therefore carried out in the following frame, not
            // in the one that brought the shovel.
            g.Hand.StartRoutine("take", TakeNextFrame(g));
            g.Side.Step();
            Assert.Equal(HandItemType.Shovel, g.Hand.handItemEntity.type);
        }
        else g.GiveShovel();
        Assert.True(g.Hand.isLeftClick);
        g.Side.Step();

        Assert.False(g.Hand.isLeftClick);
        Assert.Null(g.Side.PlantOn(1, 3));
        Assert.True(g.Hand.IsEmpty());
    }

    /// <summary>
    /// Yielding once puts the hand-over inside a frame's routine work and not in the call that
    /// starts the routine.
    /// </summary>
    private static IEnumerator<Wait> TakeNextFrame(GarvokHandLevel g)
    {
        yield return Wait.NextFrame;
        g.GiveShovel();
    }

    /// <summary>
    /// The rows cross the whole lawn in both directions, go diagonally, and move a single column
    /// slowly. The click is requested just as the body arrives, so a preview lagging behind would
    /// plant on a cell along the way.
    /// </summary>
    [Theory]
    [InlineData(2, 0, 2, 8, 0.2f)]
    [InlineData(2, 8, 2, 0, 0.2f)]
    [InlineData(0, 3, 4, 4, 0.2f)]
    [InlineData(1, 2, 1, 3, 0.5f)]
    public void A_click_asked_for_as_his_hop_lands_plants_on_the_cell_he_lands_on(int fromRow, int fromColumn, int toRow, int toColumn,
        float hopSeconds)
    {
        var g = GarvokHandLevel.Start();
        g.Give(1002);
        g.Hand.free = true;
        g.Over(fromRow, fromColumn);
        g.Hand.StartRoutine("round", HopThenClick(g, GarvokHandLevel.CellWorld(toRow, toColumn), hopSeconds));
        // The extra 0.3 s leaves frames for the landing, the request and the planting after the
        // hop's own time.
        g.Side.RunSeconds(hopSeconds + 0.3f);

        Assert.True(g.Hand.IsEmpty());
        // `Single` throws when there is no tagged plant or more than one, so a second planting on
        // the way fails the test too.
        var planted = SceneObject.FindAllWithTag(Tags.Plant).Select(p => p.GetComponent<Plant.Entity.PlantEntity>()!).Single();
        Assert.Equal((toRow, toColumn), (planted.rowIndex, planted.columnIndex));
    }

    // One round of his tricks' clicks: the hop, a wait as long as it, the request.
    private static IEnumerator<Wait> HopThenClick(GarvokHandLevel g, Vector2 spot, float seconds)
    {
        GarvokManager.Instance!.rigidbody2D!.MoveTo(spot, seconds);
        yield return Wait.Seconds(seconds);
        g.Hand.LeftClick();
    }

    [Fact]
    public void His_clear_leaves_the_players_card_selected_and_the_players_planting_is_charged_as_usual()
    {
        var g = GarvokHandLevel.Start(300);
        var players = g.Side.Take(1001);
        g.Side.HoverCell(3, 3);
        Assert.False(g.Side.Preview.IsEmpty());

        g.Give(1002);
        g.Over(1, 1);
        // His hand is cleared twice, once holding a plant and once holding the shovel, since
        // either could disturb the player's selection in the slot.
        g.Hand.Clear();
        g.GiveShovel();
        g.Side.Step();
        g.Hand.Clear();
        g.Side.Step();
        Assert.True(g.Hand.IsEmpty());
        Assert.True(players.Selected);
        Assert.False(g.Side.Slot.shovel.Selected);
        Assert.False(g.Side.Hand.IsEmpty());
        Assert.False(g.Side.Preview.IsEmpty());

        float t = g.Side.Time;
        g.Side.ClickCell(3, 3);
        Assert.Equal(1001, g.Side.PlantOn(3, 3)!.id);
        // 300 less 250 is 50, the price of card 1001 alone; card 1002, given to him and then
        // cleared, has cost nothing.
        Assert.Equal(250, g.Side.Sun.sunValue);
        Assert.True(players.isCoolDown);
        Assert.False(players.Selected);
        Assert.True(PlayerSideLevel.Heard(HandSounds.PlacePlant, t));
        Assert.Null(g.Side.PlantOn(1, 1));
    }

    [Fact]
    public void His_preview_and_the_players_never_touch_each_other_and_leaving_the_lawn_clears_only_the_leavers()
    {
        var g = GarvokHandLevel.Start();
        g.Give(1002);
        g.Over(2, 5);
        var his = g.Preview.tempPlant;
        Assert.NotNull(his);
        Assert.Equal((2, 5), (g.Preview.rowIndex, g.Preview.columnIndex));
        Assert.True(g.Side.Preview.IsEmpty());
        // A row and column of -1 mean that the player's preview is over no cell, even while his
        // own is over one.
        Assert.Equal((-1, -1, false), (g.Side.Preview.rowIndex, g.Side.Preview.columnIndex, g.Side.Preview.patchHasPlant));

        g.Side.Take(1001);
        g.Side.HoverCell(0, 0);
        var players = g.Side.Preview.tempPlant;
        Assert.NotNull(players);
        Assert.Same(his, g.Preview.tempPlant);
        Assert.Equal((2, 5), (g.Preview.rowIndex, g.Preview.columnIndex));

        g.Over(4, 7);
        Assert.Same(players, g.Side.Preview.tempPlant);
        Assert.Equal((0, 0), (g.Side.Preview.rowIndex, g.Side.Preview.columnIndex));
        Assert.Equal((4, 7), (g.Preview.rowIndex, g.Preview.columnIndex));

        g.Offstage();
        Assert.True(g.Preview.IsEmpty());
        Assert.Same(players, g.Side.Preview.tempPlant);
        Assert.True(players.IsAlive());

        // and the player's plant leaving the lawn takes only the player's preview
        g.Over(1, 1);
        Assert.False(g.Preview.IsEmpty());
        // Leaving the lawn cleared his earlier preview, so the reference is read again before it
        // is compared below.
        his = g.Preview.tempPlant;
        g.Side.PointerAt(PlayerSideLevel.OffLawn);
        g.Side.Step(2);
        Assert.True(g.Side.Preview.IsEmpty());
        Assert.Same(his, g.Preview.tempPlant);
        Assert.Equal((1, 1), (g.Preview.rowIndex, g.Preview.columnIndex));
    }

    [Fact]
    public void What_he_carries_is_marked_raised_follows_his_body_and_never_shows_in_the_card_slot()
    {
        var g = GarvokHandLevel.Start();
        var card = g.Give(1002);
        var carried = g.Carried!;
        var plant = carried.GetComponent<Plant.Entity.PlantEntity>()!;
        // The template gives the baseline drawing orders; the carried copy is compared with it to
        // find how far it was raised.
        var template = Plant.PlantManager.Instance!.plantDic[1002];
        Assert.True(plant.isGarvokHand);
        Assert.False(plant.isPlaced);
        // drawn in front of his body, its parts in their own order
        int shift = carried.GetComponent<SpriteRenderer>()!.sortingOrder - template.GetComponent<SpriteRenderer>()!.sortingOrder;
        // Every skin part must be raised by this same amount: with a shift of 20, parts at 3 and 5
        // would become 23 and 25, keeping their order among themselves.
        Assert.True(shift >= 20);
        var templateSkin = template.GetComponent<Plant.Entity.PlantEntity>()!.GetSkinSpriteRendererArr()!;
        Assert.Equal(templateSkin.Select(r => r.sortingOrder + shift), plant.GetSkinSpriteRendererArr()!.Select(r => r.sortingOrder));
        int bodyTop = global::Garvok.Manager.GarvokManager.Instance!.garvokObj!
            .GetComponentsInChildren<SpriteRenderer>(includeInactive: true).Max(r => r.sortingOrder);
        // Compares the lowest part of the plant with the highest renderer of his body, inactive
        // ones included, so no part can end up behind him.
        Assert.True(plant.GetSkinSpriteRendererArr()!.Min(r => r.sortingOrder) > bodyTop);
        Assert.Equal(Layers.Hand, carried.layer);
        Assert.False(card.Selected);
        Assert.Null(g.Side.Slot.GetSelectedCard());

        foreach (var at in new[] { new Vector2(0.3f, -2.1f), new Vector2(4.4f, 0.7f), new Vector2(8.9f, -3.6f) })
        {
            // A single frame after the body is moved must be enough for the carried item to reach
            // it.
            g.Place(at);
            g.Side.Step();
            Near(at, g.CarriedAt());
        }
        g.Side.Step(30);
        Assert.False(card.Selected);

        // a hop tweens his body; once it lands, what he carries is on him and the cell under him holds his preview
        var end = GarvokHandLevel.CellWorld(3, 2);
        GarvokManager.Instance!.rigidbody2D!.MoveTo(end, 0.3f);
        g.Side.RunSeconds(0.4f);
        Near(end, g.BodyAt());
        Near(end, g.CarriedAt());
        Assert.Equal((3, 2), (g.Preview.rowIndex, g.Preview.columnIndex));

        g.Hand.Clear();
        g.GiveShovel();
        var shovel = g.Carried!;
        Assert.True(shovel.GetComponent<Hud.Entity.ShovelController>()!.isGarvokHand);
        var shovelTemplate = Plant.PlantManager.Instance.shovelPrefab!;
        // The shovel is raised by exactly 20, while the plant above only has to be raised by at
        // least that much.
        Assert.Equal(shovelTemplate.GetComponent<SpriteRenderer>()!.sortingOrder + 20, shovel.GetComponent<SpriteRenderer>()!.sortingOrder);
        g.Place(new Vector2(5.1f, -1.3f));
        g.Side.Step();
        Near(new Vector2(5.1f, -1.3f), g.CarriedAt());
        Assert.False(g.Side.Slot.shovel.Selected);
    }

    /// <summary>
    /// Compares each axis to four decimal places, which lets float rounding pass but not a visible
    /// offset.
    /// </summary>
    private static void Near(Vector2 expected, Vector2 actual)
    {
        Assert.Equal(expected.X, actual.X, 4);
        Assert.Equal(expected.Y, actual.Y, 4);
    }
}
