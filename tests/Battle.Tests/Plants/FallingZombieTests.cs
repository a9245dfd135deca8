/*
 * Checks that plants and their shots ignore a zombie that has begun to die but is still on the
 * lawn. Falling puts a zombie into that state and holds it there, so each test can run for seconds
 * with it present. Some tests then expect no shot at all, others add a living zombie and expect it
 * to be taken instead, and the last ones fire a shot directly to test the bullet apart from the
 * plant's aim.
 */
using System.Numerics;
using Content.Plants;
using Loam;
using Plant.Entity.Plants;
using Zombie.Entity;

namespace Battle.Tests.Plants;

/// <summary>A zombie playing its death is no longer worth anything to the plants: no shot, leap or bomb is spent on it.</summary>
public class FallingZombieTests
{
    /// <summary>A zombie that has started to fall and is kept falling until the test lets it go.</summary>
    static ZombieEntity Falling(PlantLevel level, int row, int column)
    {
        var z = level.Zombie(row, column);
        // Must come before Death, so that the fall does not finish and remove the zombie during
        // the test.
        z.isCheckDeath = true;
        z.Death();
        return z;
    }

    [Theory]
    [InlineData(1002)]
    [InlineData(1006)]
    public void A_shooter_holds_its_fire_when_the_only_zombie_of_its_row_is_falling(int id)
    {
        var level = PlantLevel.Start();
        // Falls before the plant is placed, so the shooter never sees it as a living target.
        Falling(level, 2, 6);
        level.Plant(id, 2, 1);
        Assert.Empty(level.Watch(4f, level.Bullets));
    }

    [Fact]
    public void The_pine_cone_holds_its_fire_when_every_zombie_on_the_lawn_is_falling()
    {
        var level = PlantLevel.Start();
        Falling(level, 0, 6);
        Falling(level, 3, 2);
        level.Plant(1007, 4, 1);
        Assert.Empty(level.Watch(6f, level.Bullets));
    }

    [Theory]
    [InlineData(1005)]
    [InlineData(1008)]
    public void A_leaper_is_not_spent_on_a_falling_zombie_and_still_takes_the_living_one_after_it(int id)
    {
        var level = PlantLevel.Start();
        var falling = Falling(level, 3, 4);
        var leaper = level.Plant(id, 3, 4);
        level.RunSeconds(1.5f);
        Assert.True(leaper.gameObject.IsAlive());
        Assert.Empty(level.Bullets());
        Assert.Equal("Idle", leaper.animator!.GetCurrentStateInfo(0).name);

        // One column to the right of the leaper at column 4, hence the check for a leap to the
        // right.
        level.Zombie(3, 5);
        var leap = Assert.IsAssignableFrom<PlantBullet.Entity.LeapingBulletEntity>(level.Next(level.Bullets, 2f));
        Assert.True(leap.right);
        Assert.False(leaper.gameObject.IsAlive());
        Assert.True(falling.isDeath);
    }

    [Fact]
    public void A_berry_passes_through_a_falling_zombie_and_hits_the_living_one_behind_it()
    {
        var level = PlantLevel.Start();
        var falling = Falling(level, 2, 4);
        // Health is refilled after the fall has begun, so any damage from the berry would show as
        // less than 1000. The berry's 20 must come off the living zombie alone: 1000 - 20 = 980.
        falling.maxHealth = falling.currentHealth = 1000;
        var living = level.Zombie(2, 7, health: 1000);
        var berry = PlantShot.Fire(level.Template(PlantPaths.Berry), PlantLevel.Cell(2, 2) + new Vector3(0f, 0.4f, 0f), 20f, 2)!;
        level.RunSeconds(1.5f);

        Assert.Equal(1000, falling.currentHealth);
        Assert.Equal(980, living.currentHealth);
        Assert.False(berry.gameObject.IsAlive());
    }

    [Fact]
    public void A_homing_seed_fired_while_the_nearest_zombie_falls_heads_for_the_living_one()
    {
        var level = PlantLevel.Start();
        var falling = Falling(level, 2, 1);
        var living = level.Zombie(2, 6, health: 1000);
        var seed = PlantShot.Fire(level.Template(PlantPaths.FireflySeed), PlantLevel.Cell(2, 0) + new Vector3(0f, 0.5f, 0f), 20f)!;
        level.Step();
        // Measured after the first step, when the seed is already in flight. It must then close
        // 1.5 units in two seconds, or 0.75 a second, compared to one decimal.
        float toLiving = Vector3.Distance(seed.transform.position, living.transform.position);
        level.RunSeconds(2f);

        Assert.Equal(1.5f, toLiving - Vector3.Distance(seed.transform.position, living.transform.position), 1);
        Assert.True(falling.isDeath);
    }

    [Fact]
    public void A_blast_over_a_falling_zombie_leaves_its_death_as_it_was()
    {
        var level = PlantLevel.Start();
        var falling = Falling(level, 1, 3);
        PlantShot.Fire(level.Template(PlantPaths.ThunderBlast), PlantLevel.Cell(1, 3), 1800f);
        level.RunSeconds(0.5f);
        // Zombies killed by the blasts in OneShotTests end with "Death_1", so the plain "Death"
        // shows this blast did not restart the fall.
        Assert.Equal("Death", falling.deathAnimationName);
    }
}
