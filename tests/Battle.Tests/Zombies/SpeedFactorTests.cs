/*
 * Both tests set difficulty 3, take the expected speeds from the loaded tables and check the same
 * change: a zombie is created at table speed times the difficulty factor and later walks at the
 * plain table speed. The boss gets there within three steps, the look-out when its hop has ended.
 */
using System.Numerics;
using Battle.Tests.Boss;
using Game;
using Loam;
using Zombie.Entity.Zombies;

namespace Battle.Tests.Zombies;

/// <summary>Two kinds that set their table pace again and so walk without the difficulty's speed factor.</summary>
public class SpeedFactorTests
{
    [Fact]
    public void At_difficulty_3_the_boss_walks_at_its_table_speed_after_its_first_frame()
    {
        var level = BossLevel.Start();
        BossLevel.SetDifficulty(3);
        float factor = KedraUtils.Tables.GameDifficulty[3].SpeedPower;
        float table = KedraUtils.Tables.Zombie[Zombie2007.BossId].Speed;
        // With a factor of 1 both expected speeds would be equal and the asserts below could not
        // tell them apart.
        Assert.NotEqual(1f, factor);

        // The difficulty is set before this, because the factor is already in the speed on
        // creation.
        var boss = level.Boss(2, 8);
        Assert.Equal(table * factor, boss.speed);
        level.Step(3);
        Assert.False(boss.IsActing);
        Assert.Equal(table, boss.speed);
        Assert.Equal(table, boss.defaultSpeed);
    }

    [Fact]
    public void At_difficulty_3_a_look_out_walks_at_its_table_speed_after_its_hop()
    {
        var level = LevelFixture.Start();
        BossLevel.SetDifficulty(3);
        float factor = KedraUtils.Tables.GameDifficulty[3].SpeedPower;
        float table = KedraUtils.Tables.Zombie[2006].Speed;

        var z = (Zombie2006)level.Zombie(2006, 0, 6);
        z.transform.position = new Vector3(LawnLayout.ColumnX(6), LawnLayout.RowY[0], 0f);
        level.Step();
        Assert.Equal(table * factor, z.speed);
        z.columnIndex = 6;
        var shot = ZombieKindTests.ShotAhead(z);
        level.Step();
        SceneObject.Destroy(shot);
        Assert.True(z.IsStartled);

        Assert.True(level.Test.StepUntil(() => !z.IsStartled, 60));
        Assert.Equal(table, z.speed);
    }
}
