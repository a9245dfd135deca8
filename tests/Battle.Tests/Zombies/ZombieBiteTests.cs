/*
 * Puts a zombie where it meets a plant, steps the level until the plant loses health, and checks
 * the damage, timing, sound and animation of the bite. The time towards the next bite is kept on
 * the zombie in `currentAttackInterval`, so it carries over from one plant to the next. The damage
 * is the zombie's attack, already scaled by difficulty, cut to a whole number. A zombie that has
 * lost its head still plays a bite but does no harm.
 */
using Loam;

namespace Battle.Tests.Zombies;

public class ZombieBiteTests
{
    // the cactus only stands there and takes it
    const int LawnPlant = 1004;
    const float Dt = Loam.Testing.TestHost.DefaultStep;

    [Fact]
    public void A_zombie_stops_at_a_plant_in_its_cell_and_bites_it_once_per_interval()
    {
        var level = LevelFixture.Start();
        var plant = level.Plant(LawnPlant, 2, 4);
        var z = level.Zombie(2001, 2, 4);
        int bite = (int)z.attack;
        float start = level.Test.Time;
        // Stops in the very frame of the first bite, so the time read next is exact to a step and
        // the chomp can be looked for within the last step alone.
        Assert.True(level.Test.StepUntil(() => plant.currentHealth < plant.maxHealth, 200));
        Assert.Equal(z.attackInterval, level.Test.Time - start, 1);
        Assert.Equal(plant.maxHealth - bite, plant.currentHealth);
        Assert.Contains(Heard.Clip(Content.Zombies.Sound.ZombieSounds.Chomp), Heard.Since(level.Test.Time - Dt));
        Assert.True(z.GetComponent<Animator>()!.GetCurrentStateInfo(0).IsName("Attack"));
        float x = z.transform.position.X, firstBite = level.Test.Time;
        Assert.True(level.Test.StepUntil(() => plant.currentHealth < plant.maxHealth - bite, 200));
        // A bite can only fall on a step, so the gap may miss the interval by up to one; the half
        // step more allows for rounding.
        Assert.InRange(level.Test.Time - firstBite, z.attackInterval - Dt * 1.5f, z.attackInterval + Dt * 1.5f);
        Assert.Equal(plant.maxHealth - 2 * bite, plant.currentHealth);
        Assert.Equal(x, z.transform.position.X);
    }

    /// <summary>
    /// Zombie id, difficulty, attack factor and expected damage. The unscaled bites are 40 and 400,
    /// so 40 × 1.55 = 62 and 400 × 0.75 = 300.
    /// </summary>
    public static TheoryData<int, int, float, int> FactoredBites => new()
    {
        { 2001, 1, 1f, 40 },
        { 2001, 0, 0.75f, 30 },
        { 2001, 3, 1.55f, 62 },
        // the boss's chop is its bite
        { 2007, 0, 0.75f, 300 },
        { 2007, 3, 1.55f, 620 },
    };

    [Theory]
    [MemberData(nameof(FactoredBites))]
    public void A_bite_takes_the_zombies_attack_times_the_difficultys_attack_factor_truncated(int id, int difficulty, float attackPower, int bite)
    {
        var level = LevelFixture.Start();
        // Set before the zombie is created, as in the other tests that depend on a difficulty
        // factor.
        Boss.BossLevel.SetDifficulty(difficulty, attackPower: attackPower);
        var plant = level.Plant(LawnPlant, 2, 6);
        var z = level.Zombie(id, 2, 6);
        Assert.True(level.Test.StepUntil(() => plant.currentHealth < plant.maxHealth, 200));
        Assert.Equal(plant.maxHealth - bite, plant.currentHealth);
    }

    [Fact]
    public void Time_gathered_at_one_plant_counts_towards_the_first_bite_at_the_next()
    {
        var level = LevelFixture.Start();
        var first = level.Plant(LawnPlant, 2, 5);
        var next = level.Plant(LawnPlant, 2, 4);
        var z = level.Zombie(2001, 2, 5);
        // Just short of one interval: the first plant is still whole, but 0.9 s are already
        // gathered.
        level.RunSeconds(0.9f);
        Assert.Equal(first.maxHealth, first.currentHealth);
        Assert.Equal(0.9f, z.currentAttackInterval, 1);
        Assert.True(Grass.Manager.GrassManager.Instance!.RemovePlant(2, 5));

        Assert.True(level.Test.StepUntil(() => z.CheckAttack(), 60 * 6), "the zombie never reached the next plant");
        // Counts only the frames after the zombie has reached the next plant. About 0.1 s is left
        // of the interval, hence the narrow range; a timer begun again from zero would need the
        // whole interval.
        int frames = 0;
        while (next.currentHealth == next.maxHealth && frames < 60) { level.Step(); frames++; }
        Assert.InRange(frames * Dt, 0.07f, 0.13f);
    }

    [Fact]
    public void A_headless_zombie_bites_at_once_and_harmlessly()
    {
        var level = LevelFixture.Start();
        var plant = level.Plant(LawnPlant, 2, 4);
        var z = level.Zombie(2001, 2, 4);
        level.Step();
        // One point above the health at which the head falls, so the hit of 1 that follows takes
        // it off without killing.
        z.currentHealth = 61;
        z.ChangeHealth(-1, true);
        Assert.True(z.loseHead);
        float t = level.Test.Time;
        level.Step(2);
        var animator = z.GetComponent<Animator>()!;
        Assert.True(animator.GetCurrentStateInfo(0).IsName("DyingAttack"));
        // Longer than a bite interval, so a bite that could still hurt would have shown on the
        // plant.
        level.RunSeconds(1.5f);
        Assert.Equal(plant.maxHealth, plant.currentHealth);
        Assert.DoesNotContain(Heard.Clip(Content.Zombies.Sound.ZombieSounds.Chomp), Heard.Since(t));
    }
}
