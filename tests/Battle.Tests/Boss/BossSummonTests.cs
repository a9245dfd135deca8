using Loam;
using Zombie.Entity.Zombies;

namespace Battle.Tests.Boss;

/// <summary>The boss's summons: their pace and kinds by its health, and their size, bounded, by the difficulty.</summary>
public class BossSummonTests
{
    /// <summary>Runs one summons to its end and notes the kinds and the times they came at.</summary>
    private static List<(float time, int id)> OneSummons(BossLevel level, Zombie2007 boss)
    {
        var seen = new HashSet<Zombie.Entity.ZombieEntity>(BossLevel.Others());
        var called = new List<(float, int)>();
        float start = level.Time;
        boss.CallbackZombie();
        Note();
        // the last one comes a gap before the end; stopping short of it keeps the boss's own timer from calling again
        int frames = (int)(boss.callZombieInterval * 60f * 0.95f);
        for (int i = 0; i < frames; i++)
        {
            level.Step();
            Note();
        }
        return called;

        void Note()
        {
            foreach (var z in BossLevel.Others())
                if (seen.Add(z)) called.Add((level.Time - start, z.id));
        }
    }

    [Theory]
    [InlineData(1.0f, 30f, 2003)]
    [InlineData(0.7f, 24f, 2003)]
    [InlineData(0.5f, 20f, 2004)]
    [InlineData(0.3f, 16f, 2004)]
    [InlineData(0.25f, 15f, 2007)]
    [InlineData(0.02f, 10.4f, 2007)]
    public void Weaker_it_calls_sooner_and_worse_kinds_spread_evenly_over_the_interval(float share, float interval, int bound)
    {
        var level = BossLevel.Start();
        BossLevel.SetDifficulty(1, 1f); // a summons of ten
        var boss = level.Boss(2, 6, health: 1000);
        boss.disabledMove = true;
        level.Step();
        boss.currentHealth = (int)MathF.Round(1000 * share);
        Assert.Equal(bound, boss.CalledKindBound());

        var called = OneSummons(level, boss);
        Assert.Equal(interval, boss.callZombieInterval, 3);
        Assert.Equal(boss.callZombieNumber, called.Count);
        Assert.All(called, c => Assert.InRange(c.id, Zombie2007.FirstCalledId, bound - 1));
        float gap = interval / called.Count;
        // each wait ends on the first frame past it, so a summons runs up to a frame late per zombie
        for (int k = 0; k < called.Count; k++) Assert.InRange(called[k].time, k * gap - 0.01f, k * gap + (k + 1) / 60f + 0.01f);
        if (bound == 2007) Assert.True(called.Select(c => c.id).Distinct().Count() >= 4, "the weak boss calls a mix of kinds");
    }

    [Fact]
    public void The_first_summons_comes_10_seconds_after_it_arrives_and_the_next_on_its_own_shorter_timer()
    {
        var level = BossLevel.Start();
        BossLevel.SetDifficulty(1, 1f); // a summons of ten
        var boss = level.Boss(2, 6);
        boss.disabledMove = true;
        level.Step();
        level.RunSeconds(Zombie2007.FirstCallSeconds - 0.1f);
        Assert.Empty(BossLevel.Others());
        level.RunSeconds(0.2f);
        Assert.Single(BossLevel.Others());
        boss.currentHealth = boss.maxHealth / 2;
        // the interval was worked out at full health; the one after it uses the health then
        level.RunSeconds(29.8f);
        Assert.Equal(10, BossLevel.Others().Count);
        level.RunSeconds(0.2f);
        Assert.Equal(11, BossLevel.Others().Count);
        Assert.Equal(20f, boss.callZombieInterval, 2);
    }

    public static TheoryData<int, float?, int> Sizes => new()
    {
        // the shipped factors 0.75, 0.6, 0.98, 1.12
        { 1, null, 7 },
        { 0, null, 6 },
        { 2, null, 9 },
        { 3, null, 11 },
        { 1, 1.5f, 12 },
        { 1, 0.5f, 5 },
        // a factor of nought still calls one
        { 1, 0f, 1 },
        // a difficulty beyond the four shipped ones does not scale it
        { 4, 1.5f, 10 },
    };

    [Theory]
    [MemberData(nameof(Sizes))]
    public void Every_summons_has_the_first_ones_size_scaled_once_by_the_difficultys_health_factor_from_1_to_12(int difficulty, float? healthPower, int size)
    {
        var level = BossLevel.Start();
        BossLevel.SetDifficulty(difficulty, healthPower);
        var boss = level.Boss(2, 6);
        boss.disabledMove = true;
        level.Step();
        for (int k = 0; k < 8; k++)
        {
            boss.CallbackZombie();
            Assert.Equal(size, boss.callZombieNumber);
            boss.StopRoutine(nameof(Zombie2007.CallbackZombieIEnumerator));
        }
    }

    /// <summary>Lets the boss summon on its own timer near death (every 10.4 s) and notes each summons' zombies.</summary>
    private static (List<int> perSummons, int maxAlive) Summonses(BossLevel level, Zombie2007 boss, int summonses, bool cleared)
    {
        // By zombie and life: one that fell comes back from the pool as a new one.
        var seen = new HashSet<(Zombie.Entity.ZombieEntity, int)>();
        var per = new List<int>();
        int maxAlive = 0;
        float last = boss.CallTimer;
        while (per.Count <= summonses)
        {
            level.Step();
            if (boss.CallTimer < last) per.Add(0);
            last = boss.CallTimer;
            foreach (var z in BossLevel.Others())
            {
                if (!seen.Add((z, z.gameObject.lease))) continue;
                per[^1]++;
                // held where they come, or taken away at once
                z.disabledMove = true;
                if (cleared) z.ChangeHealth(-99999, true);
            }
            maxAlive = Math.Max(maxAlive, BossLevel.Others().Count(z => z.IsTarget));
        }
        per.RemoveAt(per.Count - 1); // the one just begun
        return (per, maxAlive);
    }

    [Theory]
    [InlineData(0, 6)]
    [InlineData(1, 7)]
    [InlineData(3, 11)]
    public void Over_many_summonses_each_calls_its_full_size_when_the_lawn_is_cleared_between(int difficulty, int size)
    {
        var level = BossLevel.Start();
        BossLevel.SetDifficulty(difficulty);
        var boss = level.Boss(2, 6, health: 1000);
        boss.disabledMove = true;
        level.Step();
        boss.currentHealth = 20;
        var (per, _) = Summonses(level, boss, 8, cleared: true);
        Assert.Equal(Enumerable.Repeat(size, 8), per);
    }

    [Fact]
    public void At_the_hardest_difficulty_no_more_than_20_of_its_zombies_stand_at_once_however_many_summonses_come()
    {
        var level = BossLevel.Start();
        BossLevel.SetDifficulty(3);
        var boss = level.Boss(2, 6, health: 1000);
        boss.disabledMove = true;
        level.Step();
        boss.currentHealth = 20;
        var (per, maxAlive) = Summonses(level, boss, 8, cleared: false);
        Assert.Equal(Zombie2007.CalledAliveMax, maxAlive);
        Assert.Equal(Zombie2007.CalledAliveMax, per.Sum());
        Assert.All(per, n => Assert.InRange(n, 0, Zombie2007.CallSizeMax));
        Assert.Equal(Zombie2007.CalledAliveMax, boss.CalledAlive);
    }

    [Fact]
    public void A_summons_of_none_calls_nobody_and_stops_at_once()
    {
        var level = BossLevel.Start();
        var boss = level.Boss(2, 6);
        boss.disabledMove = true;
        level.Step();
        // no difficulty gives a summons of none; the summons itself still copes with one
        boss.callZombieNumber = 0;
        boss.StartRoutine(nameof(Zombie2007.CallbackZombieIEnumerator));
        level.RunSeconds(5f);
        Assert.Empty(BossLevel.Others());
        Assert.False(boss.IsRoutineRunning(nameof(Zombie2007.CallbackZombieIEnumerator)));
    }

    [Fact]
    public void A_summons_keeps_its_own_size_when_the_next_one_starts_before_it_has_ended()
    {
        var level = BossLevel.Start();
        BossLevel.SetDifficulty(1, 1f);
        var boss = level.Boss(2, 6);
        boss.disabledMove = true;
        level.Step();
        boss.CallbackZombie(); // 10 over 30 s, one every 3 s
        level.RunSeconds(14.5f);
        Assert.Equal(5, BossLevel.Others().Count);
        BossLevel.SetDifficulty(1, 0.5f);
        boss.CallbackZombie(); // 5 over 30 s, one every 6 s
        level.RunSeconds(15f);
        // the first sends its other five, the second three so far
        Assert.Equal(10 + 3, BossLevel.Others().Count);
    }

    [Fact]
    public void Its_summons_end_with_it()
    {
        var level = BossLevel.Start();
        var boss = level.Boss(2, 6);
        boss.disabledMove = true;
        level.Step();
        boss.CallbackZombie();
        level.RunSeconds(5f);
        int called = BossLevel.Others().Count;
        BossLevel.Fell(boss);
        level.RunSeconds(20f);
        Assert.Equal(called, BossLevel.Others().Count);
        Assert.InRange(called, 1, 3);
    }

    [Fact]
    public void Zombies_it_called_that_fell_and_came_back_for_a_wave_are_not_counted_as_its_own()
    {
        var level = BossLevel.Start();
        var boss = level.Boss(2, 6);
        boss.disabledMove = true;
        level.Step();
        boss.CallbackZombie();
        level.RunSeconds(boss.callZombieInterval * 0.95f);
        var called = BossLevel.Others();
        Assert.NotEmpty(called);
        Assert.Equal(called.Count, boss.CalledAlive);

        foreach (var z in called) SceneObject.Destroy(z.gameObject);
        level.Step();
        // the wave's next zombies of those kinds are the same objects again
        var manager = Zombie.Manager.ZombieManager.Instance!;
        var again = called.Select(z => manager.CreateZombie(z.id)!).ToHashSet();
        Assert.True(again.SetEquals(called));
        Assert.Equal(0, boss.CalledAlive);
    }
}
