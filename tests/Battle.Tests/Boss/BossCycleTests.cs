/*
 * Drives a Zombie2007 through its acts frame by frame, checking its flags, position, animator
 * state and what its shots do. Each test starts its own BossLevel, puts the boss in a row and
 * column, then steps until a flag such as IsShooting, IsWrapping or IsWaiting changes. Several
 * tests steer it by writing its fields: columnIndex = 3 brings on the next act without the walk,
 * while skillCount and currentSkillCount decide between leap and shot. Round boils a long run down
 * to a list of acts for the seeded theory.
 */
using Grass.Manager;
using Loam;
using Zombie.Entity.Zombies;

namespace Battle.Tests.Boss;

/// <summary>The boss's round: walk in, shoot first at column 3, then leap back until four jump points are gathered, shoot again.</summary>
public class BossCycleTests
{
    [Fact]
    public void Its_first_act_at_column_3_is_the_heavy_shot_three_units_ahead_with_6000_attack()
    {
        var level = BossLevel.Start();
        var boss = level.Boss(2, 4);
        level.Step();
        Assert.False(boss.IsActing);
        Assert.Equal(boss.defaultSpeed, boss.speed);
        // Writing the column stands in for the walk from 4 to 3, so the act must begin on the very
        // next step.
        boss.columnIndex = 3;
        level.Step();
        Assert.True(boss.IsShooting);
        Assert.Equal(0, boss.currentSkillCount);
        Assert.Equal(0f, boss.speed);
        Assert.Equal("Skill", BossLevel.State(boss));
        // Read once the act has begun: the shot's place is measured from it, and the boss must
        // still be there after firing.
        float x = boss.transform.position.X;

        Assert.True(level.StepUntil(() => BossLevel.Shots().Count > 0, 5f));
        var shot = Assert.Single(BossLevel.Shots());
        Assert.Equal(Zombie2007.ShotAttack, shot.attack);
        Assert.Equal(x + Zombie2007.ShotOffsetX, shot.transform.position.X, 3);
        Assert.Equal(boss.transform.position.Y, shot.transform.position.Y, 3);
        Assert.False(boss.IsShooting);
        Assert.Equal(x, boss.transform.position.X, 4);
        // still at column 3 with too few points: the next frame it crouches to leap
        level.Step();
        Assert.True(boss.IsWrapping);
        Assert.Equal("Idle1", BossLevel.State(boss));
    }

    /// <summary>
    /// The expected attack is 6000 times the factor: 6000 * 0.75 = 4500 and 6000 * 1.55 = 9300.
    /// </summary>
    [Theory]
    [InlineData(1, 1f, 6000f)]
    [InlineData(0, 0.75f, 4500f)]
    [InlineData(3, 1.55f, 9300f)]
    public void The_heavy_shot_carries_6000_times_the_difficultys_attack_factor(int difficulty, float attackPower, float attack)
    {
        var level = BossLevel.Start();
        // The factor is set before the boss is made, so the result does not hang on whether it is
        // read at creation or at the throw.
        BossLevel.SetDifficulty(difficulty, attackPower: attackPower);
        var boss = level.Boss(2, 3);
        Assert.True(level.StepUntil(() => BossLevel.Shots().Count > 0, 5f));
        Assert.Equal(attack, Assert.Single(BossLevel.Shots()).attack, 2);
    }

    [Fact]
    public void The_heavy_shot_wipes_out_the_plants_where_it_lands()
    {
        var level = BossLevel.Start();
        var lily = level.Fixture.Plant(1001, 2, 0);
        var pitcher = level.Fixture.Plant(1002, 2, 1);
        var far = level.Fixture.Plant(1002, 2, 5);
        var boss = level.Boss(2, 3);
        // Pinning X fixes where the shot appears, ShotOffsetX from here. The plants in columns 0
        // and 1 must fall, while the one in column 5 shows that the row is not cleared from end to
        // end.
        boss.transform.position = boss.transform.position with { X = Game.LawnLayout.ColumnX(3) + 0.3f };
        Assert.True(level.StepUntil(() => BossLevel.Shots().Count > 0, 5f));
        level.RunSeconds(0.6f);
        Assert.False(lily.IsAlive());
        Assert.False(pitcher.IsAlive());
        Assert.True(far.IsAlive());
    }

    /// <summary>Walks the boss through its round with nothing in its way and notes each act and the points gathered when it began.</summary>
    private static List<(string act, int points, int row)> Round(BossLevel level, Zombie2007 boss, int acts)
    {
        var seen = new List<(string, int, int)>();
        bool wasActing = false;
        // At 60 frames a second this gives up after ten minutes, so a boss that stalls returns a
        // short list, which the caller's count check catches.
        for (int frame = 0; frame < 60 * 600 && seen.Count < acts; frame++)
        {
            level.Step();
            // Only the frame on which IsActing turns true is noted, so a long act gives one entry,
            // and pauses are passed over. The points are read on that same frame, when a leap has
            // already added its gain.
            if (boss.IsActing && !wasActing && !boss.IsWaiting)
                seen.Add((boss.IsShooting ? "shot" : "leap", boss.currentSkillCount, boss.rowIndex));
            wasActing = boss.IsActing;
        }
        return seen;
    }

    /// <summary>
    /// The slowest round gains one point a leap: shot, four leaps, shot, six acts in all. Seven
    /// acts therefore hold a second shot whatever the seed draws.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void After_the_shot_it_leaps_gaining_one_or_two_points_a_time_until_it_has_four_then_shoots_again(int seed)
    {
        var level = BossLevel.Start(seed);
        var boss = level.Boss(2, 3);
        var acts = Round(level, boss, 7);
        Assert.Equal(7, acts.Count);
        Assert.Equal(("shot", 0), (acts[0].act, acts[0].points));
        int points = 0;
        foreach (var (act, after, _) in acts.Skip(1))
        {
            // Here points is the total after the previous act. With gains of 2, 1 and 2 it runs 2,
            // 3, 5; 5 is at least 4, so the next act must be a shot that sets the count back to 0.
            if (points >= boss.skillCount)
            {
                Assert.Equal("shot", act);
                Assert.Equal(0, after);
                points = 0;
                continue;
            }
            Assert.Equal("leap", act);
            Assert.InRange(after - points, 1, 2);
            points = after;
        }
        Assert.Contains(acts.Skip(1), a => a.act == "shot");
    }

    [Fact]
    public void A_leap_lands_in_the_rightmost_column_on_a_row_line_and_the_board_holds_it_in_that_row_and_column()
    {
        var level = BossLevel.Start(4);
        var boss = level.Boss(2, 3);
        var line = SceneObject.Find("ZombieLine")!.transform;
        var grass = GrassManager.Instance!;
        var rows = new HashSet<int>();
        for (int leap = 0; leap < 6; leap++)
        {
            // IsWrapping is already true in the crouch; the collider going off marks the moment it
            // leaves the ground.
            Assert.True(level.StepUntil(() => boss.IsWrapping && !boss.GetComponent<BoxCollider2D>()!.enabled, 60f), "the boss leaps");
            // In the air rowIndex already names the row it will land in, so it must hold still
            // until touchdown.
            int row = boss.rowIndex;
            // in the air no cell it flies over claims it
            while (boss.IsWrapping)
            {
                level.Step();
                Assert.Equal(row, boss.rowIndex);
            }
            rows.Add(row);
            var p = boss.transform.position;
            Assert.Equal(Zombie2007.LandX, p.X, 3);
            Assert.InRange(MathF.Abs(p.Y - line.Find("Row_" + row)!.position.Y), 0f, 0.0011f);
            Assert.True(boss.GetComponent<BoxCollider2D>()!.enabled);
            // Exactly one row may list the boss: a leftover entry in the row it left would fail
            // here, as would a missing one in the new row.
            for (int r = 0; r < 5; r++) Assert.Equal(r == row, grass.ZombiesInRow(r).Contains(boss.gameObject));
            // the cell it lands in claims it, in view
            Assert.InRange(Camera.main!.WorldToScreenPoint(p + new System.Numerics.Vector3(1f, 0f, 0f)).X, 0f, Loam.Screen.DesignWidth);
            Assert.Equal(Zombie2007.LandColumn, boss.columnIndex);
            Assert.Equal(row, boss.rowIndex);
            boss.columnIndex = 3; // straight to its next act
        }
        // A boss that kept landing in the same row would pass every check in the loop, so the
        // spread over rows is tested apart.
        Assert.True(rows.Count > 1, "it lands in more than one row");
    }

    [Fact]
    public void Landing_it_sometimes_stands_idle_for_five_seconds_and_then_walks_on_at_its_table_speed()
    {
        var level = BossLevel.Start(5);
        var boss = level.Boss(2, 3);
        // At one or two points a leap, twelve leaps gather at most 24, far short of 100.
        boss.skillCount = 100; // leap after leap
        for (int leap = 0; leap < 12 && !boss.IsWaiting; leap++)
        {
            Assert.True(level.StepUntil(() => boss.IsWrapping, 60f));
            Assert.True(level.StepUntil(() => !boss.IsWrapping, 5f));
            // The pause is looked for one frame after landing. If there is none, the column is set
            // for another leap; if there is, the column stays as it is, so the walk afterwards
            // starts from where it landed.
            level.Step();
            if (!boss.IsWaiting) boss.columnIndex = 3;
        }
        Assert.True(boss.IsWaiting, "a pause came within twelve leaps");
        float start = level.Time, x = boss.transform.position.X;
        while (boss.IsWaiting)
        {
            Assert.Equal("Idle", BossLevel.State(boss));
            Assert.Equal(0f, boss.speed);
            Assert.Equal(x, boss.transform.position.X, 4);
            level.Step();
        }
        // The slack of 0.05 s is three frames, since the start was read after the pause had begun
        // and its end shows only on a whole frame.
        Assert.InRange(level.Time - start, boss.waitTime - 0.05f, boss.waitTime + 0.05f);
        level.Step();
        Assert.Equal("Move", BossLevel.State(boss));
        Assert.Equal(boss.defaultSpeed, boss.speed);
        level.RunSeconds(3f);
        Assert.True(boss.transform.position.X < x - 0.3f, "it walks again");
    }

    [Fact]
    public void While_it_acts_it_neither_walks_nor_bites_and_each_act_keeps_its_own_clip()
    {
        var level = BossLevel.Start();
        // The wall shares the boss's column, so a bite would be due at once if acting did not hold
        // it back.
        var wall = level.Fixture.Plant(1004, 2, 3);
        var boss = level.Boss(2, 3);
        level.Step();
        float x = boss.transform.position.X;
        int health = wall.currentHealth;
        while (boss.IsShooting)
        {
            Assert.Equal("Skill", BossLevel.State(boss));
            Assert.Equal(x, boss.transform.position.X, 4);
            level.Step();
        }
        // The leap begins on the frame after the shot. Without this step IsWrapping would still be
        // false, the loop below would be skipped and the LeapState check would come too early.
        level.Step();
        while (boss.IsWrapping && boss.GetComponent<BoxCollider2D>()!.enabled)
        {
            Assert.Equal("Idle1", BossLevel.State(boss));
            Assert.Equal(x, boss.transform.position.X, 4);
            level.Step();
        }
        Assert.Equal(Zombie2007.LeapState, BossLevel.State(boss));
        // The health was noted before the throw, so this covers both acts: neither a bite nor the
        // shot touched the wall.
        Assert.Equal(health, wall.currentHealth);
    }

    [Fact]
    public void Beyond_column_3_it_chops_a_plant_in_its_way_like_any_zombie_bites()
    {
        var level = BossLevel.Start();
        var wall = level.Fixture.Plant(1004, 2, 6);
        var boss = level.Boss(2, 6);
        level.RunSeconds(3.2f);
        Assert.Equal("Attack", BossLevel.State(boss));
        // In 3.2 s exactly two chops land, each taking the attack cut down to a whole number.
        Assert.Equal(wall.maxHealth - 2 * (int)boss.attack, wall.currentHealth);
    }

    [Fact]
    public void Struck_down_mid_throw_it_fires_nothing_and_drops_its_trophy()
    {
        var level = BossLevel.Start();
        var boss = level.Boss(2, 3);
        level.Step();
        // The throw must be under way with no shot out yet; otherwise the empty list below would
        // prove nothing.
        Assert.True(boss.IsShooting);
        BossLevel.Fell(boss);
        Assert.False(boss.IsActing);
        level.RunSeconds(3f);
        Assert.Empty(BossLevel.Shots());
        Assert.Single(BossLevel.Trophies());
        Assert.False(boss.IsAlive());
    }

    [Fact]
    public void Struck_down_in_the_air_it_falls_where_it_was_hit_and_its_trophy_lies_on_the_lawn()
    {
        var level = BossLevel.Start();
        var boss = level.Boss(2, 3);
        // With no points gathered its first act is a leap instead of the opening shot.
        boss.currentSkillCount = 0;
        Assert.True(level.StepUntil(() => boss.IsWrapping && !boss.GetComponent<BoxCollider2D>()!.enabled, 10f));
        level.Step(10);
        var at = boss.transform.position;
        BossLevel.Fell(boss);
        level.Step(30);
        // The boss may be gone after 30 frames; then at.X is compared with itself, and the
        // trophy's place below carries the check.
        Assert.Equal(at.X, boss.IsAlive() ? boss.transform.position.X : at.X, 3);
        var trophy = Assert.Single(BossLevel.Trophies());
        Assert.Equal(at.X, trophy.transform.position.X, 3);
    }

    [Fact]
    public void A_boss_felled_beyond_the_right_edge_leaves_its_trophy_at_the_lawns_edge_in_view()
    {
        var level = BossLevel.Start();
        var boss = level.Boss(1, 8);
        // Only X is moved past the edge. The trophy must be pulled back to LawnRight in X and keep
        // the height of row 1.
        boss.transform.position = boss.transform.position with { X = 9.9f };
        level.Step();
        BossLevel.Fell(boss);
        level.Step();
        var trophy = Assert.Single(BossLevel.Trophies());
        Assert.Equal(Game.LawnLayout.LawnRight, trophy.transform.position.X, 3);
        Assert.Equal(Game.LawnLayout.RowY[1], trophy.transform.position.Y, 3);
    }
}
