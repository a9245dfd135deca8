/*
 * Checks what follows when a zombie reaches the house end of the lawn: the defeat flag, its move
 * to the threshold, the darkening overlay, the eating pose and the game-over box. Tests start a
 * fresh level through LevelFixture, put a zombie beside the line with AtTheDoor and step with
 * Arrive until it is taken in. The time Arrive returns is the zero from which the defeat's timings
 * are measured. The static properties search the running scene on each read, so a level must be
 * started before they are used.
 */
using System.Numerics;
using Battle.Tests.Zombies;
using Content.Lawn;
using Content.Plants;
using Game;
using Grass.Controller;
using Grass.Manager;
using Loam;
using Zombie.Entity;

namespace Battle.Tests.Lawn;

/// <summary>The home line of "Level1": the zombie that reaches it wins, and the defeat plays on its timings.</summary>
public class HomeLineTests
{
    static GrassManager Board => GrassManager.Instance!;

    static PlantHomeLineController Home => SceneObject.Find(LawnGuards.HomeLineName)!.GetComponent<PlantHomeLineController>()!;

    static SpriteRenderer Dusk => Home.gameOverTimeline!.transform.Find(LawnGuards.DuskName)!.gameObject.GetComponent<SpriteRenderer>()!;

    static Vector3 HomePoint => SceneObject.Find(LawnGuards.HomeLineName)!.transform.Find(LawnGuards.HomePointName)!.position;

    /// <summary>A zombie of a row whose mower is already gone, a step from the home line, walking.</summary>
    static ZombieEntity AtTheDoor(LevelFixture level, int row, int id = 2001)
    {
        // The board is told the mower is lost and the mower's object is destroyed as well, so
        // neither the record nor the object stands between the zombie and the line.
        Board.LoseLawnMower(row);
        SceneObject.Destroy(SceneObject.Find("Grass")!.transform.Find($"Row_{row}/{LawnGuards.MowerName}")!.gameObject);
        var z = level.Zombie(id, row, 0);
        // The factory helper registers the zombie in its row at column 0; only then is it moved to
        // 0.1 right of the line, so it still belongs to the row when it arrives.
        z.transform.position = new Vector3(LawnLayout.HomeLineX + 0.1f, LawnLayout.RowY[row], 0f);
        return z;
    }

    static float Arrive(LevelFixture level, ZombieEntity z)
    {
        // Invincibility is the sign that the line has taken the zombie in. A zombie that has not
        // arrived within 180 steps fails the test here instead of upsetting later timing checks.
        Assert.True(level.Test.StepUntil(() => z.isInvincible, 60 * 3));
        return level.Test.Time;
    }

    [Fact]
    public void The_home_line_lies_behind_the_mowers_with_its_threshold_and_a_dark_that_waits_unseen()
    {
        LevelFixture.Start();
        var line = SceneObject.Find(LawnGuards.HomeLineName)!;
        var box = line.GetComponent<BoxCollider2D>()!;
        Assert.True(box.isTrigger);
        // The box ends left of the mowers, so a zombie walking left passes the mower's place
        // before it can touch the line.
        Assert.True(box.bounds.max.X < LawnLayout.MowerX);
        Assert.Equal(LawnLayout.HomeLineX, HomePoint.X, 3);
        Assert.Equal(LawnLayout.RowY[2], HomePoint.Y, 3);
        Assert.False(Home.gameOverFlag);
        Assert.Null(Home.gameOverZombieObj);
        Assert.Equal(0f, Dusk.color.a);
        Assert.True(Dusk.sortingOrder > SortingOrders.Sun && Dusk.sortingOrder < SortingOrders.Hand);
        Assert.NotNull(Home.gameOverTimeline!.GetComponent<TimelinePlayer>()!.asset);
    }

    [Fact]
    public void The_first_zombie_home_wins_leaves_every_row_and_stands_on_the_threshold_above_the_dark()
    {
        var level = LevelFixture.Start();
        var z = AtTheDoor(level, 0);
        float t = Arrive(level, z);

        Assert.True(Home.gameOverFlag);
        Assert.Same(z.gameObject, Home.gameOverZombieObj);
        // Row -1 stands for no row. The board's two queries are checked as well, since the
        // zombie's own index could change while the board still listed it.
        Assert.Equal(-1, z.rowIndex);
        Assert.False(Board.HasZombieByRow(0));
        Assert.DoesNotContain(z.gameObject, Board.ZombiesInRow(0));
        Assert.Equal(HomePoint.X, z.transform.position.X, 2);
        Assert.Equal(HomePoint.Y, z.transform.position.Y, 3);
        Assert.True(Home.gameOverTimeline!.GetComponent<TimelinePlayer>()!.isPlaying);
        // the timeline's first step sounds with the next frame's tweens
        level.Step(2);
        Assert.Contains(Heard.Clip(LawnSounds.DefeatSting), Heard.Since(t));

        var parts = z.gameObject.GetComponentsInChildren<SpriteRenderer>().Where(r => r.gameObject.name != "Shadow" && r.sprite != null).ToList();
        // Assert.All passes on an empty list, so this makes sure there are body parts whose order
        // can be compared.
        Assert.NotEmpty(parts);
        Assert.All(parts, r => Assert.True(r.sortingOrder > Dusk.sortingOrder));
        // nothing hurts it any more
        z.ChangeHealth(-99999, true);
        Assert.False(z.isDeath);
    }

    [Fact]
    public void The_defeat_darkens_the_lawn_the_zombie_eats_after_three_seconds_and_the_box_opens_after_five()
    {
        var level = LevelFixture.Start();
        var z = AtTheDoor(level, 2);
        float t = Arrive(level, z);
        var player = Home.gameOverTimeline!.GetComponent<TimelinePlayer>()!;

        // Checks come in pairs just before and just after a mark: 2.95 and 3.02 for the eating,
        // 4.95 and 5.02 for the box. A change to either timing has to move its pair too.
        float Since() => level.Test.Time - t;
        level.Test.StepUntil(() => Since() >= 1.0f);
        // One second in, the fade has passed 0.3 but may not overshoot its target; the target
        // itself is checked at 2.95.
        Assert.InRange(Dusk.color.a, 0.3f, DefeatTimeline.DuskAlpha);
        Assert.True(z.transform.localScale.X > 1f);
        level.Test.StepUntil(() => Since() >= 2.95f);
        Assert.Equal(DefeatTimeline.DuskAlpha, Dusk.color.a, 2);
        Assert.False(z.disabledMove);
        Assert.False(z.GetComponent<Animator>()!.GetCurrentStateInfo(0).IsName("Attack"));

        level.Test.StepUntil(() => Since() >= 3.02f);
        Assert.True(z.disabledMove);
        Assert.True(z.GetComponent<Animator>()!.GetCurrentStateInfo(0).IsName("Attack"));
        // The position is taken as the eating begins and compared at 4.95, which shows that the
        // zombie stands still for nearly two seconds.
        float x = z.transform.position.X;
        level.Test.StepUntil(() => Since() >= 4.95f);
        Assert.Equal(x, z.transform.position.X, 4);
        Assert.False(Home.GameOverShown);
        Assert.True(player.isPlaying);

        level.Test.StepUntil(() => Since() >= 5.02f);
        Assert.True(Home.GameOverShown);
        level.Test.StepUntil(() => Since() >= 5.1f);
        Assert.False(player.isPlaying);
        Assert.Equal(DefeatTimeline.DeepAlpha, Dusk.color.a, 2);
    }

    [Fact]
    public void A_second_zombie_home_takes_the_threshold_too_while_the_defeat_plays_once()
    {
        var level = LevelFixture.Start();
        var first = AtTheDoor(level, 1);
        float t = Arrive(level, first);
        level.RunSeconds(1f);
        // This zombie comes one second into the defeat, in another row and with another id, so it
        // cannot be confused with the first.
        var second = AtTheDoor(level, 4, 2003);
        // Behind the defeat nobody walks in any more: one a step from the door stays there...
        level.RunSeconds(1f);
        Assert.False(second.isInvincible);
        // ...so this one is set on the line itself, as one already touching it when the first got in would be.
        second.transform.position = new Vector3(LawnLayout.HomeLineX, LawnLayout.RowY[4], 0f);
        Arrive(level, second);

        Assert.Same(second.gameObject, Home.gameOverZombieObj);
        Assert.Equal(-1, second.rowIndex);
        Assert.Equal(HomePoint.Y, second.transform.position.Y, 3);
        // Counting from the first arrival catches a second sting set off by the newer winner; the
        // count is repeated after the box has opened.
        Assert.Single(Heard.Since(t), c => c == Heard.Clip(LawnSounds.DefeatSting));
        // the first one's eating call finds the newer winner; the second's own follows a second later
        level.Test.StepUntil(() => level.Test.Time - t >= 3.02f);
        // The second zombie has been home for only about one second here, so its stop cannot come
        // from a three-second wait begun at its own arrival.
        Assert.True(second.disabledMove);
        level.Test.StepUntil(() => level.Test.Time - t >= 5.02f);
        Assert.True(Home.GameOverShown);
        Assert.Single(Heard.Since(t), c => c == Heard.Clip(LawnSounds.DefeatSting));
    }

    [Fact]
    public void Touching_the_line_again_does_not_pull_the_winner_back_or_start_its_calls_twice()
    {
        var level = LevelFixture.Start();
        var z = AtTheDoor(level, 3);
        float t = Arrive(level, z);
        // Moving the zombie right of the box and stepping lets the contact end, so that putting it
        // back 0.3 behind the line counts as a new touch.
        z.transform.position = new Vector3(LawnLayout.MowerX + 0.3f, LawnLayout.RowY[3], 0f);
        level.Step(2);
        var back = new Vector3(LawnLayout.HomeLineX - 0.3f, LawnLayout.RowY[3], 0f);
        z.transform.position = back;
        level.Step(2);

        // The threshold lies at the height of row 2 and the zombie was put back at row 3, so an
        // unchanged height proves it was not placed on the threshold again.
        Assert.Equal(back.Y, z.transform.position.Y, 3);
        Assert.Equal(-1, z.rowIndex);
        level.Test.StepUntil(() => level.Test.Time - t >= 5.5f);
        Assert.True(Home.GameOverShown);
    }

    public enum State { Headless, Falling }

    [Theory]
    [InlineData(State.Headless)]
    [InlineData(State.Falling)]
    public void A_headless_or_falling_zombie_at_the_line_ends_nothing(State state)
    {
        var level = LevelFixture.Start();
        var z = AtTheDoor(level, 2);
        z.isCheckDeath = true;
        if (state == State.Headless)
        {
            z.loseHead = true;
            // Health is left high so that the missing head, and not an empty health bar, is what
            // the line has to judge; the other case goes through Death instead.
            z.currentHealth = 5000;
        }
        else z.Death();
        z.transform.position = new Vector3(LawnLayout.HomeLineX - 0.2f, LawnLayout.RowY[2], 0f);
        level.RunSeconds(1f);

        Assert.False(Home.gameOverFlag);
        // This is the flag Arrive waits for, so its absence means the line never took the zombie
        // in.
        Assert.False(z.isInvincible);
        Assert.Equal(0f, Dusk.color.a);
    }

    [Fact]
    public void A_plant_shot_flying_into_the_line_vanishes_but_a_mower_sweep_starting_beside_it_drives_on()
    {
        var level = LevelFixture.Start();
        var berry = Plant.Entity.Plants.PlantShot.Fire(Resources.Load<SceneObject>(PlantPaths.Berry), new Vector3(LawnLayout.MowerX + 0.4f, LawnLayout.RowY[1] + 0.4f, 0f), 20f)!;
        // Turned left, the berry flies from 0.4 right of the mowers into the line, while the sweep
        // starts at the mowers' own place in row 4.
        berry.direction = PlantBullet.Enum.BulletDirection.Left;
        var sweep = Plant.Entity.Plants.PlantShot.Fire(Resources.Load<SceneObject>(PlantPaths.LawnMowerBullet), new Vector3(LawnLayout.MowerX, LawnLayout.RowY[4] - LawnGuards.MowerDrop, 0f), 0f, 4)!;
        level.RunSeconds(0.3f);

        Assert.False(berry.gameObject.IsAlive());
        Assert.True(sweep.gameObject.IsAlive());
        Assert.False(Home.gameOverFlag);
    }

    [Fact]
    public void The_eating_call_does_nothing_once_the_winner_is_gone()
    {
        var level = LevelFixture.Start();
        var z = AtTheDoor(level, 0);
        Arrive(level, z);
        // The winner goes before the three-second mark, so both the direct call below and the one
        // the defeat makes itself meet a missing zombie. The box must open all the same.
        SceneObject.Destroy(z.gameObject);
        level.Step();
        Home.ZombieEat();
        level.RunSeconds(5.2f);
        Assert.True(Home.GameOverShown);
    }
}
