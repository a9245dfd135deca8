/*
 * Checks how `ChangeHealth` shares a change between a zombie's equipment and its body. Damage goes
 * to the equipment first and only the excess reaches the body; healing fills the body first and
 * only the rest reaches the equipment. The equipment's stage, 0 to 2, follows the share of its
 * health left and picks the sprite worn. When it breaks, the worn sprite goes and one separate
 * piece flies off, which later removes itself. Each test steps the level once after creating the
 * zombie, before it changes anything on it.
 */
using Content.Zombies.Art;
using Content.Zombies.Rig;
using Content.Zombies.Sound;
using Loam;

namespace Battle.Tests.Zombies;

public class ZombieEquipmentTests
{
    /// <summary>
    /// Looks the slot up by name on each call, so it needs a child called "Equipment" on the
    /// zombie.
    /// </summary>
    static SpriteRenderer Worn(global::Zombie.Entity.ZombieEntity z) =>
        z.transform.FindDeep("Equipment")!.gameObject.GetComponent<SpriteRenderer>()!;

    /// <summary>
    /// Counts the pieces in flight by object name, leaving out those already removed.
    /// </summary>
    static int Flying() => SceneObject.FindAllWithTag("Untagged").Count(o => o.name == "ZombieLoseEquipment" && o.IsAlive());

    [Fact]
    public void Equipment_takes_every_hit_while_it_holds_and_wears_down_at_70_and_40_percent()
    {
        var level = LevelFixture.Start();
        var z = level.Zombie(2002, 2, 6);
        level.Step();
        int body = z.currentHealth, max = z.equipment.maxHealth; // a tin can of 370
        Assert.Equal(ZombieSprites.Equipment(EquipmentKind.WateringCan, 0), Worn(z).sprite!.name);

        // The damage that lands exactly on the truncated 70 % mark. With a maximum of 370 the mark
        // is 259 and the damage 111: 110 leaves 260, still stage 0, and one more point brings
        // stage 1.
        int toSeventy = max - (int)(max * 0.7f);
        z.ChangeHealth(-(toSeventy - 1), true);
        Assert.Equal(0, z.equipment.currentStage);
        z.ChangeHealth(-1, true); // exactly 70 %
        Assert.Equal(1, z.equipment.currentStage);
        Assert.Equal(ZombieSprites.Equipment(EquipmentKind.WateringCan, 1), Worn(z).sprite!.name);

        // Takes whatever is left above the 40 % mark. For 370 that mark is 148, so 259 − 148 =
        // 111, and reaching it exactly is enough for stage 2.
        z.ChangeHealth(-(z.equipment.currentHealth - (int)(max * 0.4f)), true);
        Assert.Equal(2, z.equipment.currentStage);
        Assert.Equal(ZombieSprites.Equipment(EquipmentKind.WateringCan, 2), Worn(z).sprite!.name);
        Assert.Equal(body, z.currentHealth);
        Assert.True(z.hasEquipment);
    }

    [Fact]
    public void The_hit_that_breaks_the_equipment_passes_only_the_excess_on_and_knocks_it_off_once()
    {
        var level = LevelFixture.Start();
        var z = level.Zombie(2003, 2, 6);
        level.Step();
        int body = z.currentHealth;
        // Leaves the equipment 10 points, so the hit of 50 below breaks it and passes 40 on to the
        // body.
        z.ChangeHealth(-(z.equipment.currentHealth - 10), true);
        Assert.Equal(body, z.currentHealth);
        float t = level.Test.Time;
        z.ChangeHealth(-50, true);
        Assert.Equal(body - 40, z.currentHealth);
        Assert.False(z.hasEquipment);
        Assert.Equal(0, z.equipment.id);
        Assert.Null(Worn(z).sprite);
        Assert.Contains(Heard.Clip(ZombieSounds.EquipmentOff), Heard.Since(t));
        Assert.Contains(Heard.Clip(ZombieSounds.Clang), Heard.Since(t));
        Assert.Equal(1, Flying());
        var piece = SceneObject.FindAllWithTag("Untagged").First(o => o.name == "ZombieLoseEquipment");
        level.Step();
        // The flying piece keeps the most worn look, stage 2, although the slot on the zombie is
        // already empty.
        Assert.Equal(ZombieSprites.Equipment(EquipmentKind.Mailbox, 2), piece.GetComponentInChildren<SpriteRenderer>()!.sprite!.name);

        // later hits go to the body, with the body's sound, and knock nothing more off
        t = level.Test.Time + 1f;
        // `t` was set a second ahead, so this run brings the clock up to it and the sounds of the
        // break no longer count below.
        level.RunSeconds(1f);
        z.ChangeHealth(-20, true);
        Assert.Equal(body - 60, z.currentHealth);
        Assert.Contains(Heard.Clip(ZombieSounds.Hit), Heard.Since(t));
        Assert.DoesNotContain(Heard.Clip(ZombieSounds.Clang), Heard.Since(t));
        // The first piece may still be in flight or may have gone; a second one must not have
        // joined it.
        Assert.True(Flying() <= 1);
    }

    [Fact]
    public void The_flying_equipment_plays_through_and_removes_itself()
    {
        var level = LevelFixture.Start();
        var z = level.Zombie(2005, 2, 6);
        level.Step();
        // Five points more than the equipment holds, enough to break it in one hit.
        z.ChangeHealth(-(z.equipment.currentHealth + 5), true);
        Assert.Equal(1, Flying());
        level.RunSeconds(1.2f);
        Assert.Equal(0, Flying());
    }

    [Fact]
    public void Knocking_the_equipment_off_at_once_as_the_mower_does_sends_one_piece_flying()
    {
        var level = LevelFixture.Start();
        var z = level.Zombie(2002, 2, 6);
        level.Step();
        // No damage is dealt here: the stage is set by hand and the steps are called one after
        // another. The death at the end must not send a second piece flying.
        z.equipment.currentStage = -1;
        z.PlayLoseEquipmentAnimation();
        z.PlayLoseHeadAnimation();
        z.Death("Death_2");
        Assert.Equal(1, Flying());
        Assert.False(z.hasEquipment);
        Assert.False(z.transform.FindDeep("Head")!.gameObject.activeSelf);
        // The death animation is checked only after the animator has had a step to enter it.
        level.Step();
        Assert.True(z.GetComponent<Animator>()!.GetCurrentStateInfo(0).IsName("Death_2"));
    }

    [Fact]
    public void Healing_a_whole_body_tops_up_the_equipment_to_its_maximum()
    {
        var level = LevelFixture.Start();
        Boss.BossLevel.SetDifficulty(1, 1f); // the table's 370 unscaled
        var z = level.Zombie(2002, 2, 6);
        level.Step();
        int max = z.equipment.maxHealth;
        // Leaves 100 of 370, about 27 %, which is stage 2.
        z.ChangeHealth(-(max - 100), true);
        Assert.Equal(2, z.equipment.currentStage);
        // The body is whole, so all 150 go to the equipment: 100 + 150 = 250, about 68 %, just
        // under the mark for stage 0.
        z.ChangeHealth(150, true);
        Assert.Equal(z.maxHealth, z.currentHealth);
        Assert.Equal(250, z.equipment.currentHealth);
        Assert.Equal(ZombieSprites.Equipment(EquipmentKind.WateringCan, 1), Worn(z).sprite!.name);
        // Healing far beyond the need stops at the maximum, and the look returns to stage 0.
        z.ChangeHealth(9999, true);
        Assert.Equal(max, z.equipment.currentHealth);
        Assert.Equal(0, z.equipment.currentStage);
    }

    [Fact]
    public void Healing_fills_the_body_first_and_only_the_rest_goes_to_the_equipment()
    {
        var level = LevelFixture.Start();
        var z = level.Zombie(2002, 2, 6);
        level.Step();
        // Both values are lowered directly, because damage through `ChangeHealth` would be taken
        // by the equipment and leave the body whole.
        z.currentHealth -= 30;
        // `can` holds the equipment's health after the loss of 100. Of the 50 healed below, 30
        // fill the body and 20 are added to this.
        int can = z.equipment.currentHealth -= 100;
        z.ChangeHealth(50, true);
        Assert.Equal(z.maxHealth, z.currentHealth);
        Assert.Equal(can + 20, z.equipment.currentHealth);
    }

    [Fact]
    public void Equipment_with_no_slot_to_show_it_still_breaks_once_and_later_hits_go_to_the_body_alone()
    {
        var level = LevelFixture.Start();
        var z = level.Zombie(2003, 2, 6);
        level.Step();
        // Renaming the child hides the slot from a lookup by name, while the zombie still has its
        // equipment.
        z.transform.FindDeep("Equipment")!.gameObject.name = "Elsewhere";
        int body = z.currentHealth;
        z.ChangeHealth(-(z.equipment.currentHealth + 10), true);
        Assert.Equal(body - 10, z.currentHealth);
        Assert.False(z.hasEquipment);
        // The two later hits reach the body in full: 10 + 20 + 20 = 50 lost altogether.
        z.ChangeHealth(-20, true);
        z.ChangeHealth(-20, true);
        Assert.Equal(body - 50, z.currentHealth);
    }
}
