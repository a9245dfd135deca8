/*
 * Checks what `ChangeHealth` sets off at the marks of a zombie's health: the head falls at 60, a
 * headless zombie bleeds until it dies, and an invincible one only loses health. Several tests
 * first bring the health close to a mark, by a hit or by setting the field, and then let one more
 * change cross it. The last test alters the template that new zombies are made from to check how
 * difficulty scales their values.
 */
using Content.Zombies.Sound;
using Loam;

namespace Battle.Tests.Zombies;

public class ZombieHealthTests
{
    /// <summary>
    /// Counts only heads still in flight, so it falls back to zero once the piece has removed
    /// itself.
    /// </summary>
    static int FlyingHeads() => SceneObject.FindAllWithTag("Untagged").Count(o => o.name == "ZombieLoseHead" && o.IsAlive());

    [Fact]
    public void The_head_falls_at_60_health_with_its_sound_and_the_flying_head()
    {
        var level = LevelFixture.Start();
        var z = level.Zombie(2001, 2, 6);
        level.Step();
        // Leaves 61, one point above the mark, to show that the head is still on; the next hit of
        // 1 reaches 60 exactly.
        z.ChangeHealth(-(z.currentHealth - 61), true);
        Assert.False(z.loseHead);
        float t = level.Test.Time;
        z.ChangeHealth(-1, true);
        Assert.True(z.loseHead);
        // With no attack left, any further bite does no harm.
        Assert.Equal(0f, z.attack);
        Assert.False(z.transform.FindDeep("Head")!.gameObject.activeSelf);
        Assert.Equal(1, FlyingHeads());
        Assert.Contains(Heard.Clip(ZombieSounds.HeadPop), Heard.Since(t));
        level.Step(2);
        Assert.True(z.GetComponent<Animator>()!.GetCurrentStateInfo(0).IsName("DyingMove"));
        // Longer than the head's flight, after which it must have removed itself.
        level.RunSeconds(1.4f);
        Assert.Equal(0, FlyingHeads());
    }

    [Theory]
    [InlineData("Death_1")]
    [InlineData("Death_3")]
    public void A_blast_or_a_crush_kills_outright_without_the_head_flying(string death)
    {
        var level = LevelFixture.Start();
        var z = level.Zombie(2001, 2, 6);
        level.Step();
        // One hit of 1800 from here passes both the head's mark at 60 and zero, so only the kind
        // of death decides whether the head flies.
        z.currentHealth = 61;
        // Set before the hit, since the hit itself kills and plays the death named here.
        z.deathAnimationName = death;
        z.ChangeHealth(-1800, true);
        Assert.False(z.loseHead);
        Assert.Equal(0, FlyingHeads());
        Assert.True(z.isDeath);
        level.Step();
        Assert.True(z.GetComponent<Animator>()!.GetCurrentStateInfo(0).IsName(death));
    }

    [Fact]
    public void A_headless_zombie_loses_25_health_a_second_and_dies_of_it()
    {
        var level = LevelFixture.Start();
        var z = level.Zombie(2001, 2, 6);
        level.Step();
        z.ChangeHealth(-(z.currentHealth - 60), true);
        Assert.True(z.loseHead);
        level.RunSeconds(1f);
        // 60 − 25 = 35 after one second, with 5 points of room either way.
        Assert.InRange(z.currentHealth, 30, 40);
        Assert.True(level.Test.StepUntil(() => z.isDeath, 60 * 3));
        // 60 health at 25 a second lasts 2.4 s, and the head fell after the level's first step, so
        // the level's own time is close to that.
        Assert.InRange(level.Test.Time, 2.2f, 2.8f);
    }

    [Fact]
    public void A_change_of_nothing_counts_as_a_hit_flash_and_sound_but_changes_no_health()
    {
        var level = LevelFixture.Start();
        var plain = level.Zombie(2001, 2, 6);
        // This one wears equipment, so the same empty hit is heard as a clank instead of a body
        // hit.
        var canned = level.Zombie(2002, 3, 6);
        level.Step();
        float t = level.Test.Time;
        plain.ChangeHealth(0, true);
        Assert.Contains(Heard.Clip(ZombieSounds.Hit), Heard.Since(t));
        canned.ChangeHealth(0, true);
        Assert.Contains(Heard.Clip(ZombieSounds.Clank), Heard.Since(t));
        Assert.Equal(plain.maxHealth, plain.currentHealth);
        Assert.Equal(canned.equipment.maxHealth, canned.equipment.currentHealth);
        level.Step(5);
        var head = plain.transform.FindDeep("Head")!.gameObject.GetComponent<SpriteRenderer>()!;
        // The flash value rests at 1 and rises above it after a hit; half a second later it must
        // be back.
        Assert.True(head.flashValue > 1f, $"no flash: {head.flashValue}");
        level.RunSeconds(0.5f);
        Assert.Equal(1f, head.flashValue, 3);
    }

    [Fact]
    public void An_invincible_zombie_takes_damage_but_does_not_die()
    {
        var level = LevelFixture.Start();
        var z = level.Zombie(2001, 2, 6);
        level.Step();
        z.isInvincible = true;
        z.ChangeHealth(-400, true);
        // Invincibility keeps the zombie from dying, not from losing health: the 400 are taken in
        // full.
        Assert.Equal(z.maxHealth - 400, z.currentHealth);
        Assert.False(z.isDeath);
        // Three more seconds show that the death is not merely put off.
        level.RunSeconds(3f);
        Assert.True(z.IsAlive());
        Assert.False(z.isDeath);
    }

    [Fact]
    public void Difficulty_scales_health_and_speed_and_truncates_towards_zero()
    {
        var level = LevelFixture.Start();
        // Set before the zombie is created, because the factors are applied on creation.
        Hud.GameManager.Instance!.difficultyEntity = KedraUtils.Tables.GameDifficulty[3];
        var template = global::Zombie.Manager.ZombieManager.Instance!.zombieDic[2003].GetComponent<global::Zombie.Entity.ZombieEntity>()!;
        // Read before the template is changed: the body health to put it back afterwards, the
        // others as the unscaled values to compare with.
        int health = template.maxHealth, equipment = template.equipment.maxHealth;
        float speed = template.speed, attack = template.attack, interval = template.attackInterval;
        try
        {
            // as if the table said 271: 271 × 1.12 = 303.52
            template.maxHealth = template.currentHealth = 271;
            var z = global::Zombie.Manager.ZombieManager.Instance.CreateZombie(2003)!;
            Assert.Equal(303, z.maxHealth);
            Assert.Equal(303, z.currentHealth);
            Assert.Equal((int)(equipment * 1.12f), z.equipment.maxHealth);
            Assert.Equal(z.equipment.maxHealth, z.equipment.currentHealth);
            Assert.Equal(speed * 1.1f, z.speed, 5);
            // Only the current speed carries the factor; the default speed stays at the unscaled
            // value.
            Assert.Equal(speed, z.defaultSpeed);
            Assert.Equal(attack * 1.3f, z.attack, 3);
            // Difficulty makes a bite stronger but not more frequent.
            Assert.Equal(interval, z.attackInterval);
        }
        finally
        {
            // In a `finally`, so the template gets its health back even when an assert fails;
            // otherwise later zombies made from it would start from 271.
            template.maxHealth = template.currentHealth = health;
        }
    }
}
