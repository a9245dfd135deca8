/*
 * Checks how the boss loses health and how that reaches the boss bar, along with what its arrival
 * changes in the level. Most tests set disabledMove so that walking does not disturb the numbers,
 * and take one step before asserting, because the bar is linked and Garvok's trick switched off by
 * the boss's first frame. Damage goes through ChangeHealth, where the cap on heavy hits applies;
 * Death and bleeding reach the bar by other ways.
 */
using Loam;
using Hud;
using Zombie.Entity.Zombies;

namespace Battle.Tests.Boss;

/// <summary>What hurts the boss and what shows it: heavy hits blunted, mowers passing by, the boss bar, Garvok's trick switched off.</summary>
public class BossDamageTests
{
    /// <summary>
    /// The limit itself still counts in full: 1000 takes 1000, but 1001 takes only 100, so a harder
    /// hit can hurt far less.
    /// </summary>
    [Theory]
    [InlineData(-20, 20)]
    [InlineData(-1000, 1000)]
    [InlineData(-1001, 100)]
    [InlineData(-1800, 100)]
    [InlineData(-99999, 100)]
    public void A_hit_harder_than_1000_takes_only_100(int hit, int taken)
    {
        var level = BossLevel.Start();
        var boss = level.Boss(2, 6);
        level.Step();
        int before = boss.currentHealth;
        boss.ChangeHealth(hit, true);
        Assert.Equal(before - taken, boss.currentHealth);
        Assert.False(boss.isDeath);
    }

    [Fact]
    public void The_thunder_gourd_takes_100_from_it_and_flattens_the_common_zombies_beside_it()
    {
        var level = BossLevel.Start();
        var boss = level.Boss(2, 6);
        var common = level.Fixture.Zombie(2001, 2, 5);
        boss.disabledMove = common.disabledMove = true;
        level.Step();
        int before = boss.currentHealth;
        level.Fixture.Plant(1003, 2, 5);
        level.RunSeconds(3f);
        Assert.Equal(before - 100, boss.currentHealth);
        Assert.True(common.isDeath || !common.IsAlive());
    }

    [Fact]
    public void A_mower_sweep_drives_past_it_and_leaves_it_whole()
    {
        var level = BossLevel.Start();
        var boss = level.Boss(2, 2);
        boss.disabledMove = true;
        boss.currentSkillCount = -100; // keeps leaping off
        var behind = level.Fixture.Zombie(2001, 2, 5);
        var trigger = level.Fixture.Zombie(2001, 2, 0);
        // This zombie stands at the mower to set it off; the one in column 5 lies beyond the boss,
        // so its death proves that the sweep went past the boss.
        trigger.transform.position = trigger.transform.position with { X = Game.LawnLayout.MowerX + 0.3f };
        level.Step();
        // Column 2 is within reach of an act, so the step above may have started one; its routines
        // are stopped before the column is moved out of range.
        boss.StopAllRoutines();
        boss.columnIndex = 5; // standing, not acting
        level.RunSeconds(3f);
        Assert.False(Grass.Manager.GrassManager.Instance!.HasLawnMower(2));
        Assert.Equal(boss.maxHealth, boss.currentHealth);
        Assert.False(boss.isDeath);
        Assert.True(behind.isDeath);
    }

    [Fact]
    public void Arriving_it_switches_to_the_boss_bar_and_the_bar_follows_its_health()
    {
        var level = BossLevel.Start();
        var bar = BossLevel.BossBar();
        var box = HudConstant.progressBarBoxComponent!;
        var boss = level.Boss(2, 6);
        boss.disabledMove = true;
        level.Step();
        Assert.True(box.GetTransition("t1")!.isPlaying);
        Assert.Same(bar, boss.healthBar);
        Assert.Equal(0, bar.min);
        Assert.Equal(boss.maxHealth, bar.max);
        Assert.Equal(boss.maxHealth, bar.value);
        level.RunSeconds(1f);
        Assert.True(box.GetChild("n19")!.visible);
        Assert.False(box.GetChild("n20")!.visible);

        boss.ChangeHealth(-400, true);
        Assert.Equal(boss.maxHealth - 400, bar.value);
        // The bar shows what was really taken: 400 and then a capped 100 make 500, and healing 150
        // leaves it 350 short of full.
        boss.ChangeHealth(-99999, true);
        Assert.Equal(boss.maxHealth - 500, bar.value);
        boss.ChangeHealth(150, true);
        Assert.Equal(boss.maxHealth - 350, bar.value);
    }

    public enum Ending { HitPastEmpty, Bleeding, OutrightKill }

    [Theory]
    [InlineData(Ending.HitPastEmpty)]
    [InlineData(Ending.Bleeding)]
    [InlineData(Ending.OutrightKill)]
    public void The_bar_follows_its_health_to_the_end_never_below_nought_and_shows_nought_once_it_falls(Ending ending)
    {
        var level = BossLevel.Start();
        var bar = BossLevel.BossBar();
        var boss = level.Boss(2, 6, health: 1000);
        boss.disabledMove = true;
        level.Step();
        // 930 is under the cap and lands whole, leaving 70 of 1000, low enough for each ending to
        // follow quickly.
        boss.ChangeHealth(-930, true);
        Assert.Equal(70, bar.value);
        switch (ending)
        {
            case Ending.HitPastEmpty:
                boss.ChangeHealth(-100, true);
                break;
            case Ending.Bleeding:
                // at 60 its head goes and it bleeds 5 every 0.2 s with no hit to show it
                boss.ChangeHealth(-10, true);
                Assert.True(boss.loseHead);
                level.RunSeconds(1.1f);
                // Five bleeds in 1.1 s would bring 60 down to 35; the range leaves room for the
                // timing of the first one.
                Assert.InRange(boss.currentHealth, 1, 40);
                Assert.Equal(boss.currentHealth, bar.value);
                break;
            case Ending.OutrightKill:
                boss.Death("Death_1");
                break;
        }
        // From 60, bleeding 5 every 0.2 s takes twelve bleeds, about 2.4 s, so five seconds is
        // enough for the slowest ending.
        Assert.True(level.StepUntil(() => boss.isDeath, 5f));
        Assert.Equal(0, bar.value);
        level.RunSeconds(1f);
        Assert.Equal(0, bar.value);
    }

    [Fact]
    public void Without_a_progress_box_it_arrives_all_the_same()
    {
        var level = BossLevel.Start();
        // Both are cleared before the boss's first frame, which is when it would link its bar.
        HudConstant.progressBarBoxComponent = null;
        HudConstant.bossHealthBarComponent = null;
        var boss = level.Boss(2, 6);
        level.Step();
        Assert.Null(boss.healthBar);
        boss.ChangeHealth(-50, true);
        Assert.Equal(boss.maxHealth - 50, boss.currentHealth);
    }

    [Fact]
    public void Its_arrival_switches_off_garvoks_rolling_trick_for_the_level()
    {
        var level = BossLevel.Start();
        Assert.False(global::Garvok.Manager.GarvokManager.Instance!.disableBowlingBall);
        var boss = level.Boss(2, 6);
        level.Step();
        Assert.True(global::Garvok.Manager.GarvokManager.Instance!.disableBowlingBall);
        // The trick must stay off after the boss has fallen, so the flag is not tied to its life.
        BossLevel.Fell(boss);
        level.RunSeconds(3f);
        Assert.True(global::Garvok.Manager.GarvokManager.Instance!.disableBowlingBall);
    }

    [Fact]
    public void The_difficulty_scales_its_health_and_speed_like_any_zombies()
    {
        var level = BossLevel.Start();
        BossLevel.SetDifficulty(0);
        // Made straight through the manager and never stepped, so the values are those of
        // creation: 8500 * 0.6 = 5100 health and 0.22 * 0.9 = 0.198 speed, while defaultSpeed
        // stays unscaled.
        var boss = (Zombie2007)Zombie.Manager.ZombieManager.Instance!.CreateZombie(Zombie2007.BossId)!;
        Assert.Equal((int)(8500 * 0.6f), boss.maxHealth);
        Assert.Equal(0.22f * 0.9f, boss.speed, 4);
        Assert.Equal(0.22f, boss.defaultSpeed, 4);
    }
}
