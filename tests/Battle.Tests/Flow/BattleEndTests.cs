using System.Numerics;
using Battle.Tests.Boss;
using Battle.Tests.Garvok;
using Content.Lawn;
using Game;
using Garvok.Enum;
using Garvok.Manager;
using Grass.Controller;
using Grass.Manager;
using Hud;
using Hud.Controller;
using Loam;
using Zombie.Entity;
using Zombie.Entity.Zombies;
using Zombie.Manager;
using static Battle.Tests.Flow.FlowKit;

namespace Battle.Tests.Flow;

/// <summary>
/// Once the level is lost or won the battle stops: no zombie comes from the waves or the boss, the zombies on the
/// lawn stand still, Garvok's trick stops where it is, and the scene behind the end box does not grow however long
/// it stays open.
/// </summary>
public class BattleEndTests
{
    const float TenMinutes = 600f;

    static PlantHomeLineController Home => SceneObject.Find(LawnGuards.HomeLineName)!.GetComponent<PlantHomeLineController>()!;

    static List<ZombieEntity> Zombies() =>
        SceneManager.activeScene.Roots.Where(o => o.IsAlive()).Select(o => o.GetComponent<ZombieEntity>()).OfType<ZombieEntity>().ToList();

    static int Objects()
    {
        static int Count(Transform t)
        {
            int n = 1;
            foreach (var child in t.Children) n += Count(child);
            return n;
        }
        return SceneManager.activeScene.Roots.Sum(r => Count(r.transform));
    }

    /// <summary>A zombie of a row whose mower is gone, a step from the house: it gets in within a few frames.</summary>
    static ZombieEntity AtTheDoor(LevelFixture level, int row)
    {
        Board.LoseLawnMower(row);
        SceneObject.Destroy(SceneObject.Find("Grass")!.transform.Find($"Row_{row}/{LawnGuards.MowerName}")!.gameObject);
        var z = level.Zombie(2001, row, 0);
        z.transform.position = new Vector3(LawnLayout.HomeLineX + 0.1f, LawnLayout.RowY[row], 0f);
        Assert.True(level.Test.StepUntil(() => Home.gameOverFlag, 60 * 3));
        return z;
    }

    static GrassManager Board => GrassManager.Instance!;

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    public void A_level_lost_to_the_waves_and_left_open_ten_minutes_makes_no_zombie_stays_still_and_its_box_answers(int difficulty)
    {
        var level = LevelFixture.Start(seed: 4, started: false, wavesOff: false);
        level.PlayOpening(difficulty);
        Assert.Equal(difficulty, GameManager.Instance!.difficulty);
        // nobody plants: the mowers go and a zombie gets in while most waves are still to come
        Assert.True(level.Test.StepUntil(() => Home.gameOverFlag, 60 * 400), "the level was never lost");
        Assert.True(GameManager.Instance!.ended);
        var waves = ZombieTurnManager.Instance!;
        int wave = waves.currentWaveIndex;
        Assert.InRange(wave, 1, KedraUtils.Tables.ZombieTurn.DataList.Count - 2);
        var atDefeat = Zombies().ToHashSet();
        int objectsAtDefeat = Objects();
        var winner = Home.gameOverZombieObj!.GetComponent<ZombieEntity>()!;
        level.Step();
        var standing = Zombies().Where(z => z != winner && !z.isDeath).ToDictionary(z => z, z => z.transform.position);
        Assert.NotEmpty(standing);

        int most = 0;
        for (float t = 0; t < TenMinutes; t += 10f)
        {
            level.RunSeconds(10f);
            Assert.Subset(atDefeat, Zombies().ToHashSet());
            most = Math.Max(most, Objects());
        }

        Assert.Equal(wave, waves.currentWaveIndex);
        Assert.InRange(most, 1, objectsAtDefeat);
        foreach (var (z, at) in standing)
        {
            if (!z.IsAlive()) continue;
            Assert.True(z.StoodDown);
            Assert.Equal(at, z.transform.position);
        }
        // the winner still stands in the doorway, eating, in the spotlight it was given
        Assert.True(winner.IsAlive());
        Assert.True(winner.GetComponent<Animator>()!.GetCurrentStateInfo(0).IsName("Attack"));

        var box = HudConstant.gameOverBoxComponent!;
        Assert.True(Home.GameOverShown && box.visible);
        var before = GameManager.Instance;
        level.Press(box.GetChild("n2")!);
        level.Step(2);
        Assert.Equal("Level1", SceneManager.activeScene.name);
        Assert.NotSame(before, GameManager.Instance);
        Assert.False(GameManager.Instance.ended);
    }

    [Fact]
    public void Behind_the_defeat_the_boss_neither_summons_throws_nor_leaps_and_its_summons_under_way_stops()
    {
        var level = BossLevel.Start();
        BossLevel.SetDifficulty(1, 1f); // a summons of ten, one every 3 s
        var boss = level.Boss(2, 7);
        level.Step();
        boss.CallbackZombie();
        level.RunSeconds(4f);
        Assert.NotEmpty(BossLevel.Others());
        Assert.True(boss.leaps + boss.shots > 0, "the boss acts on its own");

        AtTheDoor(level.Fixture, 0);
        var atDefeat = Zombies().ToHashSet();
        var (leaps, shots, summons) = (boss.leaps, boss.shots, boss.summons);
        level.Step();
        float callTimer = boss.CallTimer;
        level.RunSeconds(TenMinutes);

        Assert.Subset(atDefeat, Zombies().ToHashSet());
        Assert.Equal((leaps, shots, summons), (boss.leaps, boss.shots, boss.summons));
        Assert.Equal(callTimer, boss.CallTimer);
        Assert.Empty(BossLevel.Shots());
        Assert.True(boss.IsAlive() && boss.StoodDown);
        Assert.False(boss.isMove);
    }

    [Fact]
    public void Once_the_trophy_is_taken_no_wave_or_summons_comes_and_the_lawn_empties()
    {
        var level = BossLevel.Start();
        var waves = ZombieTurnManager.Instance!;
        waves.disable = false;
        Assert.True(level.StepUntil(() => waves.currentWaveIndex >= 1, 90f), "the waves have begun");
        var boss = level.Boss(2, 6);
        boss.disabledMove = true;
        level.Step();
        boss.CallbackZombie();
        level.RunSeconds(6f);
        BossLevel.Fell(boss);
        level.Step();
        var trophy = Assert.Single(BossLevel.Trophies());
        level.Click(trophy.transform.position);
        Assert.True(GameManager.Instance!.ended);
        int wave = waves.currentWaveIndex;

        level.RunSeconds(TrophyController.FlightSeconds + 1f);
        Assert.True(HudConstant.victoryBoxComponent!.visible);
        level.RunSeconds(TenMinutes);
        Assert.Empty(Zombies());
        Assert.Equal(wave, waves.currentWaveIndex);
    }

    public enum Before { Walking, Biting, Headless, Falling, StruckAfter }

    /// <summary>
    /// What each zombie on the lawn does once the house has fallen: a walking or biting one stops and stays, a
    /// headless one still drains and falls, a falling one finishes, and one struck down while it stands still falls.
    /// </summary>
    [Theory]
    [InlineData(Before.Walking, true)]
    [InlineData(Before.Biting, true)]
    [InlineData(Before.Headless, false)]
    [InlineData(Before.Falling, false)]
    [InlineData(Before.StruckAfter, false)]
    public void Behind_the_defeat_a_zombie_stands_still_or_finishes_falling(Before state, bool stays)
    {
        var level = LevelFixture.Start();
        var wall = level.Plant(1004, 3, 4);
        var z = level.Zombie(2001, 3, state == Before.Biting ? 4 : 6);
        if (state == Before.Biting) z.transform.position = wall.transform.position + new Vector3(0.3f, 0f, 0f);
        level.RunSeconds(1.5f);
        if (state == Before.Biting) Assert.True(wall.currentHealth < wall.maxHealth, "it bites before the defeat");
        if (state == Before.Headless) z.ChangeHealth(-(z.currentHealth - 50), true);
        if (state == Before.Falling) z.Death();
        Assert.Equal(state == Before.Headless, z.loseHead);

        AtTheDoor(level, 0);
        level.Step();
        var at = z.transform.position;
        int wallHealth = wall.currentHealth;
        if (state == Before.StruckAfter)
        {
            Assert.True(z.StoodDown);
            z.ChangeHealth(-99999, true);
        }
        level.RunSeconds(30f);

        Assert.Equal(stays, z.IsAlive());
        Assert.Equal(wallHealth, wall.currentHealth);
        if (!stays) return;
        Assert.True(z.StoodDown);
        Assert.Equal(at, z.transform.position);
    }

    public static TheoryData<SayType, int, int, int> TricksUnderWay => new()
    {
        // he lifts the plant at the front of the middle row to set it down further on
        { SayType.Normal, 7, 2, 0 },
        // he walks to the shovel and digs up the plant of the second row
        { SayType.Normal, 9, 1, 3 },
    };

    /// <summary>
    /// The trick runs until, one frame later, it would first take something into his hand or off the lawn; the
    /// level ends there, as a defeat does from the frame's contacts.
    /// </summary>
    [Theory]
    [MemberData(nameof(TricksUnderWay))]
    public void A_trick_under_way_when_the_level_ends_stops_there_with_his_hand_empty_and_no_preview(SayType type, int id, int row, int column)
    {
        int firstAct = FramesToFirstAct(type, id, row, column, endAt: null);
        Assert.InRange(firstAct, 1, 60 * 10);
        FramesToFirstAct(type, id, row, column, endAt: firstAct - 1);
    }

    static int FramesToFirstAct(SayType type, int id, int row, int column, int? endAt)
    {
        var t = TrickLevel.Start();
        t.Plant(1004, row, column);
        var line = t.SayThrough(type, id);
        bool Acted() => !t.Hand.IsEmpty() || t.Grass.GetPlantByIndex(row, column) == null;
        for (int frame = 0; frame < 60 * 10; frame++)
        {
            if (frame == endAt)
            {
                HudManager.Instance!.EndLevel();
                t.Seconds(30f);
                Assert.False(line.IsAlive());
                Assert.True(t.Hand.IsEmpty());
                Assert.Null(PlacementPreviews.Garvok!.tempPlant);
                Assert.Null(PlacementPreviews.Garvok.tempShovelPlant);
                Assert.NotNull(t.Grass.GetPlantByIndex(row, column));
                Assert.Equal(1, t.PlantCount());
                return frame;
            }
            if (Acted()) return frame;
            t.Frames();
        }
        return -1;
    }
}
