/*
 * Exercises the row mowers from contact to the end of their sweep, using the real level scene. The
 * tests put zombies on or near a mower, step the level, and compare three views of the result: the
 * board's mower count, the mower object under its row, and the live sweep bullets at the scene
 * root. Each test starts its own level, because a spent mower is not replaced and would change the
 * counts of a later test. Most zombies are held still, so contact happens only where the test
 * places them.
 */
using System.Numerics;
using Battle.Tests.Zombies;
using Content.Lawn;
using Game;
using Grass.Controller;
using Grass.Manager;
using Loam;
using PlantBullet.Entity.Bullets;
using Zombie.Entity;

namespace Battle.Tests.Lawn;

/// <summary>The mowers of "Level1": one a row, set off once by the first living zombie that reaches it.</summary>
public class MowerTests
{
    static GrassManager Board => GrassManager.Instance!;

    /// <summary>
    /// Null once the mower object has left its row, which tests use as the sign that it is spent. A
    /// missing "Grass" object is not covered by that null and throws instead.
    /// </summary>
    static SceneObject? Mower(int row) => SceneObject.Find("Grass")!.transform.Find($"Row_{row}/{LawnGuards.MowerName}")?.gameObject;

    static AudioClip MowerSound => Heard.Clip(LawnSounds.MowerStart);

    /// <summary>
    /// Looks at scene roots only, so a sweep parented under another object would not be counted.
    /// Roots without the component give null, which OfType drops.
    /// </summary>
    static List<LawnMowerBullet> Sweeps() =>
        SceneManager.activeScene.Roots.Where(o => o.IsAlive()).Select(o => o.GetComponent<LawnMowerBullet>()).OfType<LawnMowerBullet>().ToList();

    /// <summary>A zombie standing right on the mower of its row.</summary>
    static ZombieEntity OnMower(LevelFixture level, int row, int id = 2001)
    {
        var z = level.Zombie(id, row, 0);
        // Held still so that it stays on the mower until the next step notices the contact.
        z.disabledMove = true;
        z.transform.position = Mower(row)!.transform.position + new Vector3(0f, LawnGuards.MowerDrop, 0f);
        return z;
    }

    [Fact]
    public void Every_row_has_its_mower_at_the_house_end_ready_to_drive_its_sweep()
    {
        LevelFixture.Start();
        for (int row = 0; row < 5; row++)
        {
            var mower = Mower(row);
            Assert.NotNull(mower);
            var controller = mower!.GetComponent<LawnMowerController>()!;
            Assert.Equal(row, controller.RowIndex);
            Assert.Equal(LawnLayout.MowerX, mower.transform.position.X, 3);
            Assert.True(mower.GetComponent<BoxCollider2D>()!.isTrigger);
            Assert.NotNull(controller.lawnMowerBulletPrefab!.GetComponent<LawnMowerBullet>());
            Assert.Same(MowerSound, controller.sound);
            Assert.True(Board.HasLawnMower(row));
        }
    }

    [Fact]
    public void A_zombie_walking_into_its_rows_mower_sets_it_off_once_and_the_sweep_clears_that_row_only()
    {
        var level = LevelFixture.Start();
        var first = level.Zombie(2002, 2, 0);
        var ahead = level.Zombie(2001, 2, 6);
        // Stands six columns from the house end, so it can die only if the sweep travels up the
        // row to it.
        ahead.disabledMove = true;
        var otherRow = level.Zombie(2001, 3, 4);
        otherRow.disabledMove = true;
        // Taken before the first step, so the later sound check covers the whole run and a second
        // start would be counted.
        float t = level.Test.Time;
        var mowerAt = Mower(2)!.transform.position;

        Assert.True(level.Test.StepUntil(() => !Board.HasLawnMower(2), 60 * 5));
        var sweep = Assert.Single(Sweeps());
        Assert.Equal(2, sweep.effectRowIndex);
        Assert.Equal(mowerAt.X, sweep.transform.position.X, 1);
        Assert.Equal(4, Board.GetLawnMowerCount());
        // The board already reports the mower gone, but its object may last until the end of that
        // step, so one more step passes before the lookup must give null.
        level.Step();
        Assert.Null(Mower(2));
        Assert.Single(Heard.Since(t), c => c == MowerSound);

        level.RunSeconds(2.2f);
        Assert.True(first.isDeath);
        Assert.Equal("Death_2", first.deathAnimationName);
        Assert.True(ahead.isDeath);
        Assert.False(otherRow.isDeath);
        Assert.All(new[] { 0, 1, 3, 4 }, r => Assert.NotNull(Mower(r)));
        // the sweep leaves the lawn at the zombie line
        level.RunSeconds(2f);
        // By now about 4.2 seconds have passed since the mower started: 2.2 before the deaths were
        // checked and 2 after.
        Assert.Empty(Sweeps());
        Assert.Equal(4, Board.GetLawnMowerCount());
    }

    [Fact]
    public void Two_zombies_reaching_a_mower_in_the_same_step_start_it_once()
    {
        var level = LevelFixture.Start();
        float t = level.Test.Time;
        // Both zombies are placed before any step runs, so neither gets to the mower ahead of the
        // other.
        OnMower(level, 1);
        OnMower(level, 1, 2003);
        level.Step(2);

        Assert.Single(Sweeps());
        Assert.Single(Heard.Since(t), c => c == MowerSound);
        Assert.Equal(4, Board.GetLawnMowerCount());
    }

    public enum State { Headless, Falling, Invincible }

    [Theory]
    [InlineData(State.Headless)]
    [InlineData(State.Falling)]
    [InlineData(State.Invincible)]
    public void A_zombie_that_is_headless_falling_or_invincible_does_not_set_a_mower_off(State state)
    {
        var level = LevelFixture.Start();
        var z = level.Zombie(2001, 4, 0);
        z.disabledMove = true;
        // Set before Death is called, so that the falling case stays in its fall while the steps
        // run.
        z.isCheckDeath = true;
        switch (state)
        {
            case State.Headless: z.loseHead = true; break;
            case State.Falling: z.Death(); break;
            case State.Invincible: z.isInvincible = true; break;
        }
        // Moved onto the mower only after its state is set. In the other order a step could see an
        // ordinary zombie there and start the sweep.
        z.transform.position = Mower(4)!.transform.position + new Vector3(0f, LawnGuards.MowerDrop, 0f);
        level.Step(3);

        Assert.NotNull(Mower(4));
        Assert.True(Board.HasLawnMower(4));
        Assert.Empty(Sweeps());
    }

    [Fact]
    public void Things_other_than_zombies_pass_a_mower()
    {
        var level = LevelFixture.Start();
        var controller = Mower(0)!.GetComponent<LawnMowerController>()!;
        // Check is called directly, without relying on collisions, with nothing, with a bare
        // object and with a plant; each must return without starting the mower.
        controller.Check(null);
        controller.Check(new SceneObject("Stone"));
        var wall = Content.Scenes.LawnPlanting.PlantAt(1004, 0, 0)!;
        controller.Check(wall.gameObject);
        level.Step();
        Assert.True(Board.HasLawnMower(0));
        Assert.NotNull(Mower(0));
    }

    [Fact]
    public void The_boss_sets_a_mower_off_like_any_zombie_and_the_sweep_passes_it_by()
    {
        var level = Battle.Tests.Plants.PlantLevel.Start();
        // This level helper takes row, then column, with the id by name, unlike
        // LevelFixture.Zombie, which takes the id first. Here that means row 3, column 0.
        var boss = level.Zombie(3, 0, id: 2007);
        boss.transform.position = Mower(3)!.transform.position + new Vector3(0f, LawnGuards.MowerDrop, 0f);
        var farmer = level.Zombie(3, 2);
        level.RunSeconds(1f);

        Assert.False(Board.HasLawnMower(3));
        Assert.False(boss.isDeath);
        Assert.Equal(boss.maxHealth, boss.currentHealth);
        // The farmer in the same row dies, which shows the sweep really ran and the boss's full
        // health is not down to a missing sweep.
        Assert.True(farmer.isDeath);
    }

    [Fact]
    public void A_mower_that_is_gone_stays_gone_and_the_next_zombie_of_its_row_walks_on_to_the_home_line()
    {
        var level = LevelFixture.Start();
        level.Zombie(2001, 0, 0);
        Assert.True(level.Test.StepUntil(() => !Board.HasLawnMower(0), 60 * 5));
        // The first sweep has to be off the lawn before the second zombie appears, or it could
        // kill that zombie and the home line would never be reached.
        level.RunSeconds(3f);
        Assert.Empty(Sweeps());

        var second = level.Zombie(2002, 0, 0);
        var home = SceneObject.Find(LawnGuards.HomeLineName)!.GetComponent<PlantHomeLineController>()!;
        Assert.True(level.Test.StepUntil(() => home.gameOverFlag, 60 * 8));
        Assert.Same(second.gameObject, home.gameOverZombieObj);
        Assert.False(second.isDeath);
        Assert.Empty(Sweeps());
        Assert.Equal(4, Board.GetLawnMowerCount());
    }
}
