/*
 * Starts the level and then checks what the scene supplies, in two ways. The first four tests read
 * managers, prefabs and the lawn area directly and compare their settings. The last two play a
 * short scene, one with a second carried plant and one with a zombie reaching home.
 * PlayerSideLevel.Start has to run first in each test, because the manager instances are read
 * straight after it with no null check.
 */
using Game;
using Loam;

namespace Battle.Tests.PlayerSide;

/// <summary>What "Level1" gives the player's side: wired sounds, the shovel, the highlight and the whole-lawn trigger.</summary>
public class PlayerSideSceneTests
{
    [Fact]
    public void The_hand_and_the_card_slot_have_every_sound_they_play()
    {
        _ = PlayerSideLevel.Start();
        var hand = Hand.HandManager.Instance!;
        Assert.All(new[] { hand.placePlantSound, hand.placeShovelSound, hand.takePlantSound, hand.takeShovelSound, hand.putDownSound },
            Assert.NotNull);
        Assert.NotNull(CardSlot.CardClickManager.Instance!.cardNotAvailableSound);
        var sun = Hud.SunManager.Instance!.sunPrefab!.GetComponent<Hud.SunController>()!;
        Assert.NotNull(sun.sound);
        Assert.NotNull(sun.gameObject.GetComponent<BoxCollider2D>());
    }

    [Fact]
    public void The_shovel_is_tagged_marked_and_sensed_at_its_tip()
    {
        _ = PlayerSideLevel.Start();
        // The prefab is inspected here, not a shovel in the hand, so these are the values that new
        // copies start from.
        var shovel = Plant.PlantManager.Instance!.shovelPrefab!;
        Assert.Equal(Tags.Shovel, shovel.tag);
        Assert.False(shovel.GetComponent<Hud.Entity.ShovelController>()!.isGarvokHand);
        var box = shovel.GetComponent<BoxCollider2D>()!;
        Assert.True(box.isTrigger);
        // With a zero offset the trigger box is centred on the shovel's own position, so moving
        // the box in the prefab would change which cell the shovel senses.
        Assert.Equal(System.Numerics.Vector2.Zero, box.offset);
        Assert.Equal(BodyType2D.Kinematic, shovel.GetComponent<Rigidbody2D>()!.bodyType);
    }

    [Fact]
    public void The_highlight_brightens_a_plant()
    {
        _ = PlayerSideLevel.Start();
        var light = Grass.Manager.TempPlantManager.Instance!.lightMaterial!;
        Assert.True(light.GetFloat("_Value") > 1f);
    }

    [Fact]
    public void One_trigger_covers_exactly_the_rows_of_the_lawn()
    {
        _ = PlayerSideLevel.Start();
        var area = SceneObject.Find("LawnArea")!;
        Assert.NotNull(area.GetComponent<Grass.Controller.AllTriggerController>());
        Assert.Equal(Layers.Lawn, area.layer);
        var bounds = area.GetComponent<BoxCollider2D>()!.bounds;
        // Bounds are compared to three decimals. Row 0 is the top row and row 4 the bottom one, so
        // half a row height is added above the first centre and taken off below the last.
        Assert.Equal(LawnLayout.LawnLeft, bounds.min.X, 3);
        Assert.Equal(LawnLayout.LawnRight, bounds.max.X, 3);
        Assert.Equal(LawnLayout.RowY[0] + LawnLayout.RowHeight / 2f, bounds.max.Y, 3);
        Assert.Equal(LawnLayout.RowY[4] - LawnLayout.RowHeight / 2f, bounds.min.Y, 3);
    }

    [Fact]
    public void Garvoks_carried_plant_leaving_the_lawn_leaves_the_players_preview_alone()
    {
        var side = PlayerSideLevel.Start();
        side.Take(1002);
        side.HoverCell(2, 2);
        // The second plant stands at row 1, column 5, well away from the preview on (2, 2). It
        // shares the Hand layer with the player's own carried things, so the layer cannot tell the
        // two apart; isGarvokHand does.
        var stranger = SceneObject.Instantiate(Plant.PlantManager.Instance!.plantDic[1001],
            new System.Numerics.Vector3(LawnLayout.ColumnX(5), LawnLayout.RowY[1], 0f));
        stranger.GetComponent<Plant.Entity.PlantEntity>()!.isGarvokHand = true;
        stranger.layer = Layers.Hand;
        stranger.AddComponent<Rigidbody2D>().bodyType = BodyType2D.Kinematic;
        side.Step(2);
        Assert.False(side.Preview.IsEmpty());
        // The two frames before this let the plant be noticed on the lawn, so the jump to (20, 20)
        // is a real departure.
        stranger.transform.position = new System.Numerics.Vector3(20f, 20f, 0f);
        side.Step(2);
        Assert.False(side.Preview.IsEmpty());
        Assert.Equal((2, 2), (side.Preview.rowIndex, side.Preview.columnIndex));
    }

    [Fact]
    public void The_first_zombie_home_takes_the_card_slot_away_so_nothing_more_can_be_taken()
    {
        var side = PlayerSideLevel.Start();
        Assert.True(Hud.HudConstant.cardSlotBoxComponent!.onStage);
        var grass = SceneObject.Find("Grass")!;
        // The mower of row 3 goes both from the manager's record and from the scene, which leaves
        // nothing there to meet the zombie.
        side.Grass.LoseLawnMower(3);
        SceneObject.Destroy(grass.transform.Find("Row_3/" + Content.Lawn.LawnGuards.MowerName)!.gameObject);
        var z = side.Level.Zombie(2001, 3, 0);
        // The zombie starts 0.1 to the right of the home line and walks the rest. Its isInvincible
        // flag serves as the sign of arrival, awaited for at most 180 frames.
        z.transform.position = new System.Numerics.Vector3(LawnLayout.HomeLineX + 0.1f, LawnLayout.RowY[3], 0f);
        Assert.True(side.Level.Test.StepUntil(() => z.isInvincible, 180));
        Assert.Null(Hud.HudConstant.cardSlotBoxComponent.parent);
        // nothing can be taken once the slot is gone
        side.PressAt(new System.Numerics.Vector2(163f, 38f));
        Assert.True(side.Hand.IsEmpty());
    }
}
