using Zombie.Entity.Zombies;

namespace Battle.Tests.Boss;

/// <summary>The boss's summons: their pace and kinds by its health, and their size compounding by the difficulty.</summary>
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
    public void The_first_summons_comes_30_seconds_after_it_arrives_and_the_next_on_its_own_shorter_timer()
    {
        var level = BossLevel.Start();
        var boss = level.Boss(2, 6);
        boss.disabledMove = true;
        level.Step();
        level.RunSeconds(29.9f);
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

    public static TheoryData<int, float?, int[]> Sizes => new()
    {
        { 1, 1.5f, new[] { 15, 22, 33, 49 } },
        { 1, 0.5f, new[] { 5, 2, 1, 0, 0 } },
        { 0, null, new[] { 7, 4, 2, 1, 0 } },
        { 1, null, new[] { 10, 10, 10 } },
        { 3, null, new[] { 15, 22, 33 } },
        // a difficulty beyond the four shipped ones does not compound
        { 4, 1.5f, new[] { 10, 10 } },
    };

    [Theory]
    [MemberData(nameof(Sizes))]
    public void Each_summons_multiplies_the_size_by_the_difficultys_health_factor_truncated(int difficulty, float? healthPower, int[] sizes)
    {
        var level = BossLevel.Start();
        BossLevel.SetDifficulty(difficulty, healthPower);
        var boss = level.Boss(2, 6);
        boss.disabledMove = true;
        level.Step();
        foreach (int size in sizes)
        {
            boss.CallbackZombie();
            Assert.Equal(size, boss.callZombieNumber);
            boss.StopRoutine(nameof(Zombie2007.CallbackZombieIEnumerator));
        }
    }

    [Fact]
    public void A_summons_of_none_calls_nobody_and_stops_at_once()
    {
        var level = BossLevel.Start();
        var boss = level.Boss(2, 6);
        boss.disabledMove = true;
        level.Step();
        boss.callZombieNumber = 0;
        Assert.Empty(OneSummons(level, boss));
        Assert.False(boss.IsRoutineRunning(nameof(Zombie2007.CallbackZombieIEnumerator)));
    }

    [Fact]
    public void A_summons_keeps_its_own_size_when_the_next_one_starts_before_it_has_ended()
    {
        var level = BossLevel.Start();
        BossLevel.SetDifficulty(1, 1.5f);
        var boss = level.Boss(2, 6);
        boss.disabledMove = true;
        level.Step();
        boss.CallbackZombie(); // 15 over 30 s: the last at 28 s, and the summons over at 30 s
        level.RunSeconds(29.5f);
        Assert.Equal(15, BossLevel.Others().Count);
        boss.CallbackZombie(); // 22 over 30 s
        level.RunSeconds(1f);
        // the second's first, and at 30 s the first of the boss's own next summons; the first sends no more
        Assert.Equal(15 + 1 + 1, BossLevel.Others().Count);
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
}
