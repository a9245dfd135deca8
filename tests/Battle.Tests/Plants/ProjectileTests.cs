/*
 * Each test starts its own PlantLevel, places zombies by row and column, fires a projectile cloned
 * from its real template, lets game time run and then reads health, position or liveness. The
 * shots go through Fire, which hands over to PlantShot.Fire. Fields that narrow or alter a shot
 * are set right after that call and before the level advances, so they are in place for the first
 * contact. Start has to come first, because templates, zombies and the singletons used here are
 * reached only after it.
 */
using System.Numerics;
using Content.Plants;
using Loam;
using Plant.Entity.Plants;
using PlantBullet.Entity;
using PlantBullet.Entity.Bullets;

namespace Battle.Tests.Plants;

/// <summary>The plant projectiles on their real templates: filters, damage, piercing, lifetimes and each kind's own hit.</summary>
public class ProjectileTests
{
    /// <summary>
    /// A row of -1 sets no row limit, so the shot may hit in any row. The result is taken as
    /// non-null, so a template that yields no projectile breaks the calling test.
    /// </summary>
    static PlantBulletEntity Fire(PlantLevel level, string path, Vector3 at, float attack, int row = -1) =>
        PlantShot.Fire(level.Template(path), at, attack, row)!;

    /// <summary>
    /// The zombie stands at row 2, column 6, and -1 switches a filter off. With (2, 5) the row
    /// matches but the column does not, so health stays 1000 and the berry flies on; with (2, 6) it
    /// drops to 980 and the berry is used up.
    /// </summary>
    [Theory]
    [InlineData(2, -1, true)]
    [InlineData(3, -1, false)]
    [InlineData(-1, -1, true)]
    [InlineData(2, 6, true)]
    [InlineData(2, 5, false)]
    public void A_berry_hits_only_a_zombie_of_its_row_and_column(int effectRow, int effectColumn, bool hits)
    {
        var level = PlantLevel.Start();
        var zombie = level.Zombie(2, 6, health: 1000);
        var berry = Fire(level, PlantPaths.Berry, PlantLevel.Cell(2, 3) + new Vector3(0f, 0.4f, 0f), 20f, effectRow);
        berry.effectColumnIndex = effectColumn;
        // One second is enough to cross the three columns and well short of the berry's
        // four-second life, so a berry still alive has passed the zombie and not merely expired.
        level.RunSeconds(1f);

        Assert.Equal(hits ? 980 : 1000, zombie.currentHealth);
        Assert.Equal(!hits, berry.gameObject.IsAlive());
    }

    [Fact]
    public void A_berry_of_row_two_passes_through_a_zombie_of_row_three_that_drifted_over_the_line()
    {
        var level = PlantLevel.Start();
        // the drifting zombie stands in row 2's strip; the cells there are switched off so they do not claim it
        for (int c = 0; c < 9; c++) SceneObject.Find("Grass")!.transform.Find("Row_2/item_" + c)!.gameObject.SetActive(false);
        // The row index is 3 while the height is that of row 2, so the berry overlaps the zombie
        // and only the row check can spare it.
        var drifter = level.ZombieAt(3, new Vector2(Game.LawnLayout.ColumnX(6), Game.LawnLayout.RowY[2]), health: 1000);
        var berry = Fire(level, PlantPaths.Berry, PlantLevel.Cell(2, 3) + new Vector3(0f, 0.4f, 0f), 20f, 2);
        level.RunSeconds(0.8f);

        // If a cell had claimed the zombie for row 2, a hit would be right, so its row is
        // confirmed before its health is judged.
        Assert.Equal(3, drifter.rowIndex);
        Assert.Equal(1000, drifter.currentHealth);
        Assert.True(berry.gameObject.IsAlive());
        // Being past the zombie shows the berry was spared a hit, not that it had yet to arrive.
        Assert.True(berry.transform.position.X > drifter.transform.position.X);
    }

    /// <summary>
    /// Only power-up index 2 raises damage: 20 x 1.25 = 25, and 20.5 x 1.25 = 25.625, cut to 25.
    /// Index 1 leaves 20 as it is. Fractions are dropped, not rounded, as 20.9 giving 20 shows.
    /// </summary>
    [Theory]
    [InlineData(20.5f, 0, 20)]
    [InlineData(20.9f, 0, 20)]
    [InlineData(20f, 2, 25)]
    [InlineData(20.5f, 2, 25)]
    [InlineData(20f, 1, 20)]
    public void Damage_is_cut_to_whole_points_and_the_berry_power_up_adds_a_quarter(float attack, int powerUp, int damage)
    {
        var level = PlantLevel.Start();
        Hud.GameManager.Instance!.strengthenIndex = powerUp;
        var zombie = level.Zombie(2, 6, health: 1000);
        Fire(level, PlantPaths.Berry, PlantLevel.Cell(2, 4) + new Vector3(0f, 0.4f, 0f), attack, 2);
        level.RunSeconds(1f);
        Assert.Equal(1000 - damage, zombie.currentHealth);
    }

    [Fact]
    public void A_berry_meeting_two_zombies_in_one_frame_hurts_only_the_first()
    {
        var level = PlantLevel.Start();
        var a = level.Zombie(2, 6, health: 1000);
        var b = level.Zombie(2, 6, health: 1000);
        // The berry starts in the cell both zombies share, so it touches both at once and has to
        // be spent on one.
        var berry = Fire(level, PlantPaths.Berry, PlantLevel.Cell(2, 6) + new Vector3(0f, 0.4f, 0f), 20f, 2);
        level.Step(2);

        // The sum is 2000 - 20, which holds whichever of the two is met first; two hits would give
        // 1960.
        Assert.Equal(1980, a.currentHealth + b.currentHealth);
        Assert.False(berry.gameObject.IsAlive());
    }

    [Theory]
    [InlineData(PlantPaths.Berry, 4f)]
    [InlineData(PlantPaths.FireflySeed, 10f)]
    public void A_shot_that_meets_nothing_is_gone_at_the_end_of_its_life(string path, float life)
    {
        var level = PlantLevel.Start();
        var shot = Fire(level, path, PlantLevel.Cell(0, 1) + new Vector3(0f, 0.5f, 0f), 20f);
        shot.speed = 0f; // a berry would otherwise fly off the lawn first
        // The checks fall 0.1 s before and 0.1 s after the stated life, so a lifetime wrong by
        // more than that fails on one side.
        level.RunSeconds(life - 0.1f);
        Assert.True(shot.gameObject.IsAlive());
        level.RunSeconds(0.2f);
        Assert.False(shot.gameObject.IsAlive());
    }

    /// <summary>
    /// One zombie stands in the blast throughout, one is moved in after 0.2 s, and one arrives once
    /// the blast is gone. The first two each lose 1800 exactly once, however many frames they
    /// overlap it.
    /// </summary>
    [Fact]
    public void A_blast_hurts_each_zombie_that_is_or_comes_into_it_within_its_time_once()
    {
        var level = PlantLevel.Start();
        var there = level.Zombie(2, 4, health: 10000);
        var comer = level.Zombie(2, 7, health: 10000);
        var late = level.Zombie(2, 8, health: 10000);
        var blast = Fire(level, PlantPaths.ThunderBlast, PlantLevel.Cell(2, 4), 1800f);
        level.RunSeconds(0.2f);
        // The neighbouring cell is still within the blast's reach, so a zombie need not stand at
        // its centre.
        comer.transform.position = PlantLevel.Cell(2, 5);
        level.RunSeconds(0.3f);
        Assert.False(blast.gameObject.IsAlive());
        late.transform.position = PlantLevel.Cell(2, 4);
        level.RunSeconds(0.3f);

        Assert.Equal(10000 - 1800, there.currentHealth);
        Assert.Equal(10000 - 1800, comer.currentHealth);
        Assert.Equal(10000, late.currentHealth);
    }

    /// <summary>
    /// The blow leaves 1860 - 1800 = 60 health. A survivor must not keep a death animation meant
    /// for those the blast kills, or its later death would play the wrong one.
    /// </summary>
    [Theory]
    [InlineData(PlantPaths.ThunderBlast)]
    [InlineData(PlantPaths.IronCapLeap)]
    public void A_zombie_that_lives_through_a_blast_keeps_its_own_death_and_can_still_lose_its_head(string path)
    {
        var level = PlantLevel.Start();
        var tough = level.Zombie(2, 4, health: 1860);
        var shot = Fire(level, path, PlantLevel.Cell(2, 4), 1800f, 2);
        // This has to be set before the level runs, while the leap has not yet acted.
        if (shot is PlantBullet3 leap) leap.middle = true;
        level.RunSeconds(1.5f);

        Assert.Equal(60, tough.currentHealth);
        Assert.Equal("Death", tough.deathAnimationName);
        // Health goes from 60 to 59, so the head is lost while the zombie still has health left.
        tough.ChangeHealth(-1, true); // the next berry, say
        Assert.True(tough.loseHead);
    }

    [Fact]
    public void A_homing_seed_hovers_then_waits_while_its_target_is_dying_then_turns_to_the_next_nearest()
    {
        var level = PlantLevel.Start();
        var nearest = level.Zombie(1, 3, health: 1000);
        var next = level.Zombie(3, 7, health: 1000);
        var seed = Fire(level, PlantPaths.FireflySeed, PlantLevel.Cell(2, 0) + new Vector3(0f, 0.5f, 0f), 20f);
        level.Step();
        var start = seed.transform.position;
        // Together with the single step before it, this stays just under the one-second hover, so
        // the seed must not have moved at all.
        level.RunSeconds(0.95f);
        Assert.Equal(start, seed.transform.position);

        level.RunSeconds(0.5f);
        // This is the distance gained on the target. About 1.47 s have passed, 0.47 s of them in
        // flight, which at 1.5 units a second gives roughly 0.7.
        float towardNearest = Vector3.Distance(start, nearest.transform.position) - Vector3.Distance(seed.transform.position, nearest.transform.position);
        Assert.InRange(towardNearest, 0.5f, 0.75f);

        nearest.isCheckDeath = true; // keep it falling until the test lets it go
        nearest.isDeath = true;
        var waiting = seed.transform.position;
        level.RunSeconds(1f);
        Assert.Equal(waiting, seed.transform.position);

        // A dying zombie still listed on the lawn holds the seed in place; taking it off the list
        // frees the seed to choose the next one.
        PlantLevel.Grass.RemoveZombie(nearest.gameObject);
        level.Step();
        float before = Vector3.Distance(seed.transform.position, next.transform.position);
        level.RunSeconds(1f);
        // A full second of straight flight closes 1.5 units, compared to one decimal place.
        Assert.Equal(1.5f, before - Vector3.Distance(seed.transform.position, next.transform.position), 1);
    }

    [Fact]
    public void A_homing_seed_hits_a_zombie_of_any_row_it_touches_and_is_gone()
    {
        var level = PlantLevel.Start();
        var zombie = level.Zombie(0, 1, health: 1000);
        var seed = Fire(level, PlantPaths.FireflySeed, PlantLevel.Cell(0, 1) + new Vector3(0f, 0.3f, 0f), 20f);
        // This is still inside the hover second, so a seed hits on contact even before it starts
        // to fly.
        level.RunSeconds(0.2f);
        Assert.Equal(980, zombie.currentHealth);
        Assert.False(seed.gameObject.IsAlive());
    }

    [Fact]
    public void The_mower_sweep_passes_the_boss_and_flattens_the_zombies_of_its_row_after_it()
    {
        var level = PlantLevel.Start();
        var boss = level.Zombie(2, 2, id: 2007);
        var farmer = level.Zombie(2, 5);
        var otherRow = level.Zombie(3, 4);
        // The attack is 0, so the farmer's death comes from the sweep's own hit and not from
        // damage.
        var sweep = Fire(level, PlantPaths.LawnMowerBullet, new Vector3(Game.LawnLayout.MowerX, Game.LawnLayout.RowY[2], 0f), 0f, 2);
        level.RunSeconds(1.5f);

        Assert.False(boss.isDeath);
        Assert.Equal(boss.maxHealth, boss.currentHealth);
        Assert.True(sweep.gameObject.IsAlive());
        // The sweep has gone beyond the boss, so the boss was passed over, not missed for lack of
        // time.
        Assert.True(sweep.transform.position.X > boss.transform.position.X);
        Assert.True(farmer.isDeath);
        Assert.Equal("Death_2", farmer.deathAnimationName);
        Assert.False(otherRow.isDeath);
    }

    [Fact]
    public void The_mower_sweep_leaves_a_falling_zombie_to_its_own_death()
    {
        var level = PlantLevel.Start();
        var falling = level.Zombie(2, 3);
        falling.Death("Death_1");
        Fire(level, PlantPaths.LawnMowerBullet, new Vector3(Game.LawnLayout.MowerX, Game.LawnLayout.RowY[2], 0f), 0f, 2);
        level.RunSeconds(0.5f);
        // The sweep gives its victims Death_2, so Death_1 still standing shows that it left the
        // falling zombie alone.
        Assert.Equal("Death_1", falling.deathAnimationName);
    }

    [Fact]
    public void Every_projectile_template_carries_the_tag_layer_kinematic_body_and_trigger_box()
    {
        var level = PlantLevel.Start();
        foreach (var path in new[] { PlantPaths.Berry, PlantPaths.ThunderBlast, PlantPaths.IronCapLeap, PlantPaths.FireflySeed, PlantPaths.CoconutBomb, PlantPaths.CoconutShockwave, PlantPaths.LawnMowerBullet })
        {
            var t = level.Template(path);
            Assert.Equal(Game.Tags.PlantBullet, t.tag);
            Assert.Equal(Game.Layers.PlantBullet, t.layer);
            Assert.Equal(BodyType2D.Kinematic, t.GetComponent<Rigidbody2D>()!.bodyType);
            var box = t.GetComponent<BoxCollider2D>()!;
            Assert.True(box.isTrigger);
            // The leap and the coconut bomb start with their box switched off, so they touch
            // nothing until it is enabled; the others can hit from the start.
            Assert.Equal(path != PlantPaths.IronCapLeap && path != PlantPaths.CoconutBomb, box.enabled);
        }
    }
}
