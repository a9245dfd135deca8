/*
 * Checks that a zombie's movement keeps step with its walk animation, that it can be stopped and
 * let go, and that it enters a row and crosses the cells in order. Each test starts its own level
 * and steps it frame by frame; the walk tests get their zombie from Walker and compare its x
 * before and after a step. Phase is read after that step, so it describes the frame whose move was
 * just measured and picks the speed factor expected of it. The last test needs no zombie: it puts
 * a plant shot on the zombie line and expects it to be gone.
 */
using Loam;
using ZombieEntity = Zombie.Entity.ZombieEntity;

namespace Battle.Tests.Zombies;

public class ZombieWalkTests
{
    /// <summary>
    /// The expected moves are Dt * speed * factor, so they hold only while one level.Step()
    /// advances time by this same amount.
    /// </summary>
    const float Dt = Loam.Testing.TestHost.DefaultStep;

    static float Phase(Animator a)
    {
        // Taking off the whole cycles leaves the place within the current one: 2.35 gives 0.35.
        float t = a.GetCurrentStateInfo(0).normalizedTime;
        return t - MathF.Floor(t);
    }

    static ZombieEntity Walker(LevelFixture level, string gait, int row = 2, int column = 8)
    {
        var z = level.Zombie(2001, row, column);
        z.moveAnimationName = gait;
        level.Step();
        return z;
    }

    [Theory]
    [InlineData("Idle")]
    [InlineData("Idle1")]
    public void The_body_moves_slowly_then_lurches_then_recovers_in_step_with_the_walk(string gait)
    {
        var level = LevelFixture.Start();
        var z = Walker(level, gait);
        var animator = z.GetComponent<Animator>()!;
        int checkedFrames = 0;
        var factors = new HashSet<float>();
        for (int i = 0; i < 400; i++)
        {
            float x = z.transform.position.X;
            level.Step();
            float moved = x - z.transform.position.X;
            if (moved == 0f) continue; // the frame a finished routine hands over
            float p = Phase(animator);
            // The middle third of the cycle is the lurch: phase 0.29 expects 0.6, 0.3 and 0.59
            // expect 2, and 0.6 is back at 0.6.
            float f = p < 0.3f ? 0.6f : p < 0.6f ? 2f : 0.6f;
            Assert.Equal(Dt * z.speed * f, moved, 5);
            factors.Add(f);
            checkedFrames++;
        }
        Assert.True(checkedFrames > 390, $"only {checkedFrames} of 400 frames moved");
        // Both factors must have turned up, or the run could pass without ever reaching the lurch.
        Assert.Equal(new HashSet<float> { 0.6f, 2f }, factors);
    }

    [Theory]
    [InlineData("Idle")]
    [InlineData("Idle1")]
    public void One_walk_routine_walks_one_whole_cycle(string gait)
    {
        var level = LevelFixture.Start();
        var z = Walker(level, gait);
        var animator = z.GetComponent<Animator>()!;
        int handovers = 0, cycles = 0;
        float last = Phase(animator);
        for (int i = 0; i < 60 * 12; i++)
        {
            level.Step();
            if (!z.isMove) handovers++;
            float p = Phase(animator);
            // The phase only falls when the cycle wraps, for instance from 0.98 to 0.01, so each
            // fall counts one cycle.
            if (p < last) cycles++;
            last = p;
        }
        Assert.True(cycles >= 4, $"{cycles} cycles");
        // one frame between two routines, once per cycle
        Assert.InRange(handovers, cycles - 1, cycles + 1);
        Assert.True(animator.GetCurrentStateInfo(0).IsName(gait));
    }

    /// <summary>Stopped mid-cycle (held, as by a bite or a sidestep) it stands; let go, it walks again in step with its walk.</summary>
    [Theory]
    [InlineData(10)]
    [InlineData(25)]
    public void A_zombie_stopped_mid_cycle_stands_until_let_go_and_then_walks_on(int walkedFrames)
    {
        var level = LevelFixture.Start();
        var z = Walker(level, "Idle");
        var animator = z.GetComponent<Animator>()!;
        level.Step(walkedFrames);
        for (int round = 0; round < 3; round++)
        {
            // The hold is set before the stop and kept for all 30 frames, in which x must stay
            // exactly equal, without tolerance.
            z.disabledMove = true;
            z.ZombieStopMove();
            float x = z.transform.position.X;
            level.Step(30);
            Assert.Equal(x, z.transform.position.X);
            Assert.False(z.isMove);

            z.disabledMove = false;
            for (int i = 0; i < walkedFrames; i++)
            {
                float before = z.transform.position.X;
                level.Step();
                float moved = before - z.transform.position.X;
                if (moved == 0f) continue; // the frame that starts the walk again
                float p = Phase(animator);
                Assert.Equal(Dt * z.speed * (p < 0.3f ? 0.6f : p < 0.6f ? 2f : 0.6f), moved, 5);
            }
            Assert.True(z.isMove);
            Assert.True(z.transform.position.X < x);
        }
    }

    [Fact]
    public void A_zombie_walks_from_its_home_across_the_line_into_a_row_and_through_the_cells_towards_the_house()
    {
        var level = LevelFixture.Start(seed: 3);
        // Created through the manager rather than the level's helper, so it starts without a row
        // and has to walk to the line to get one.
        var z = global::Zombie.Manager.ZombieManager.Instance!.CreateZombie(2001)!;
        Assert.Equal(-1, z.rowIndex);
        Assert.True(level.Test.StepUntil(() => z.rowIndex != -1, 60 * 12), "the zombie never reached the zombie line");
        int row = z.rowIndex;
        // Together these two checks ask for an offset that is not zero yet disappears when both
        // values are rounded to two decimals.
        Assert.Equal(Game.LawnLayout.RowY[row], z.transform.position.Y, 2);
        Assert.NotEqual(Game.LawnLayout.RowY[row], z.transform.position.Y); // raised or lowered by a hair
        Assert.Equal(Game.LawnLayout.ZombieLineX, z.transform.position.X, 3);
        Assert.True(Grass.Manager.GrassManager.Instance!.HasZombieByRow(row));

        var columns = new List<int>();
        for (int i = 0; i < 60 * 16; i++)
        {
            level.Step();
            // Only changes of column are noted, and -1 is passed over: 8, 8, 7, 7, 6 is kept as 8,
            // 7, 6.
            if (z.columnIndex != -1 && (columns.Count == 0 || columns[^1] != z.columnIndex)) columns.Add(z.columnIndex);
        }
        Assert.Equal(new[] { 8, 7, 6 }, columns.Take(3));
        Assert.Equal(row, z.rowIndex);
    }

    [Fact]
    public void The_zombie_line_ends_a_plant_shot_that_flew_off_the_lawn()
    {
        var level = LevelFixture.Start();
        var shot = new SceneObject("Shot") { tag = Game.Tags.PlantBullet, layer = Game.Layers.PlantBullet };
        shot.transform.position = new System.Numerics.Vector3(8.2f, Game.LawnLayout.RowY[1], 0f);
        shot.AddComponent<Rigidbody2D>().bodyType = BodyType2D.Kinematic;
        var box = shot.AddComponent<BoxCollider2D>();
        box.isTrigger = true;
        box.size = new System.Numerics.Vector2(0.2f, 0.2f);
        // The shot must survive a step away from the line first, so that its end afterwards can be
        // put down to the line.
        level.Step();
        Assert.True(shot.IsAlive());
        shot.transform.position = new System.Numerics.Vector3(Game.LawnLayout.ZombieLineX, Game.LawnLayout.RowY[1], 0f);
        level.Step(2);
        Assert.False(shot.IsAlive());
    }
}
