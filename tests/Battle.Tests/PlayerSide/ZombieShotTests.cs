/*
 * Starts a level, puts a plant or shovel in the player's hand or plants on the lawn, spawns a
 * heavy shot straight from its template, then steps frames and reads the result. A level has to be
 * started before Shoot or World is called, because the template is instantiated into the running
 * scene and World needs its camera. Positions on the lawn come from LawnLayout in world units,
 * while pointer positions are screen pixels and go through World first. The hand, the sun count
 * and the card row are shared state of that level, so each test starts its own.
 */
using System.Numerics;
using Loam;
using CardSlot;
using ZombieBullet.Entity;

namespace Battle.Tests.PlayerSide;

/// <summary>The boss's heavy shot: plants inside it are hurt once; the carried plant costs the player dearly.</summary>
public class ZombieShotTests
{
    /// <summary>
    /// The attack is set right after instantiation, before any frame runs, so the shot's first step
    /// already uses it.
    /// </summary>
    private static ZombieBulletEntity Shoot(Vector2 at, int attack = 6000)
    {
        var template = Resources.Load<SceneObject>(Content.Zombies.Templates.ZombieBulletTemplates.HeavyShot)!;
        var shot = SceneObject.Instantiate(template, new Vector3(at, 0f)).GetComponent<ZombieBulletEntity>()!;
        shot.attack = attack;
        return shot;
    }

    private static Vector2 World(Vector2 screen) => Camera.main!.ScreenToWorldPoint(screen);

    [Fact]
    public void A_shot_on_the_carried_plant_charges_its_card_empties_the_hand_and_locks_it_for_five_point_one_seconds()
    {
        var side = PlayerSideLevel.Start(sun: 300);
        var card = side.Take(1002);
        var at = new Vector2(720f, 20f); // off the lawn: no preview, only the carried plant
        side.PointerAt(at);
        side.Step(2);
        Shoot(World(at));
        side.Step();

        Assert.True(side.Hand.IsEmpty());
        // 300 sun less a charge of 100 leaves 200.
        Assert.Equal(200, side.Sun.sunValue);
        Assert.True(card.isCoolDown);
        Assert.False(card.Selected);
        Assert.True(side.Hand.handDisabled);

        side.RunSeconds(5.0f);
        // Plenty of sun, so a refused card can only be blamed on the lock. It still holds at 5.0 s
        // and is gone by 5.15 s, which brackets the 5.1 s.
        side.Sun.sunValue = 1000;
        CardClickManager.Instance!.Card(side.Card(1001));
        Assert.True(side.Hand.IsEmpty());
        side.RunSeconds(0.15f);
        CardClickManager.Instance.Card(side.Card(1001));
        Assert.False(side.Hand.IsEmpty());
    }

    [Fact]
    public void A_shot_on_the_preview_does_the_same_once_and_never_hurts_the_preview()
    {
        var side = PlayerSideLevel.Start(sun: 300);
        side.Take(1002);
        side.HoverCell(2, 3);
        // Fetched before the shot, since the preview slot is empty afterwards and the health could
        // no longer be reached through it.
        var preview = side.Preview.tempPlant!.GetComponent<Plant.Entity.PlantEntity>()!;
        int health = preview.currentHealth;
        // Over the preview and the carried plant at once: one charge.
        Shoot(new Vector2(Game.LawnLayout.ColumnX(3), Game.LawnLayout.RowY[2]));
        side.Step();

        Assert.True(side.Hand.IsEmpty());
        Assert.True(side.Preview.IsEmpty());
        // A second charge, for preview and carried plant separately, would leave 100.
        Assert.Equal(200, side.Sun.sunValue);
        Assert.Equal(health, preview.currentHealth);
        Assert.Null(side.PlantOn(2, 3));
    }

    [Fact]
    public void A_carried_shovel_is_not_touched()
    {
        var side = PlayerSideLevel.Start(sun: 300);
        side.TakeShovel();
        side.HoverCell(1, 1);
        Shoot(new Vector2(Game.LawnLayout.ColumnX(1), Game.LawnLayout.RowY[1]));
        side.Step(2);
        Assert.False(side.Hand.IsEmpty());
        Assert.False(side.Hand.handDisabled);
        Assert.Equal(300, side.Sun.sunValue);
    }

    [Fact]
    public void A_carried_plant_without_a_card_empties_and_locks_the_hand_without_a_charge()
    {
        var side = PlayerSideLevel.Start(sun: 300);
        side.Take(1002);
        // Removed only after the plant was taken, so the hand still carries it but no card is left
        // to charge.
        side.Slot.cardList.RemoveAll(c => c.id == 1002);
        var at = new Vector2(720f, 20f);
        side.PointerAt(at);
        side.Step(2);
        Shoot(World(at));
        side.Step();
        Assert.True(side.Hand.IsEmpty());
        Assert.True(side.Hand.handDisabled);
        Assert.Equal(300, side.Sun.sunValue);
    }

    [Fact]
    public void Every_placed_plant_inside_the_blast_during_its_four_tenths_is_hurt_once()
    {
        var side = PlayerSideLevel.Start();
        var a = side.Level.Plant(1004, 2, 3);
        var far = side.Level.Plant(1004, 2, 6);
        int full = a.currentHealth;
        var shot = Shoot(new Vector2(Game.LawnLayout.ColumnX(3), Game.LawnLayout.RowY[2]), attack: 100);
        side.Step(3);
        // a plant set down inside the blast while it still stands is hurt as well
        var late = side.Level.Plant(1004, 2, 2);
        // Both plants now share one spot. With attack 100, a second hit on either would show as
        // full - 200.
        late.transform.position = a.transform.position;
        side.RunSeconds(0.5f);

        Assert.Equal(full - 100, a.currentHealth);
        Assert.Equal(full - 100, late.currentHealth);
        Assert.Equal(full, far.currentHealth);
        Assert.False(shot.IsAlive());
    }

    [Fact]
    public void The_heavy_shot_stands_still_pierces_and_flies_left_by_default()
    {
        _ = PlayerSideLevel.Start();
        var shot = Shoot(Vector2.Zero);
        Assert.Equal(PlantBullet.Enum.BulletDirection.Left, shot.direction);
        Host.Current.Step(1f / 60f);
        Assert.True(shot.pierce);
        Assert.Equal(0f, shot.speed);
        Assert.Equal(0.4f, shot.duration);
    }
}
