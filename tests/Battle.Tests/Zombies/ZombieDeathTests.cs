/*
 * Checks how a zombie dies, whether by a direct call to Death, by damage or by touching another
 * object. Dying has two stages: isDeath is set at once, while IsAlive stays true until the death
 * animation is nearly over and the object is removed. The tests therefore check flags and sounds
 * right after the blow, then step the level to see the animation or the removal.
 */
using Content.Zombies.Sound;
using Loam;

namespace Battle.Tests.Zombies;

public class ZombieDeathTests
{
    [Theory]
    [InlineData("Death")]
    [InlineData("Death_1")]
    [InlineData("Death_2")]
    [InlineData("Death_3")]
    public void A_dead_zombie_plays_the_death_it_was_given_and_leaves_its_row_once_that_is_95_percent_through(string death)
    {
        var level = LevelFixture.Start();
        var z = level.Zombie(2001, 1, 5);
        level.Step();
        var animator = z.GetComponent<Animator>()!;
        float t = level.Test.Time;
        z.Death(death);
        Assert.True(z.isDeath);
        Assert.Equal(0f, z.speed);
        // No step has run since Death was called, so the animator must have switched within the
        // call itself.
        Assert.True(animator.GetCurrentStateInfo(0).IsName(death));
        Assert.Single(Heard.Since(t), c => c == Heard.Clip(ZombieSounds.Groan));
        // Read only now, because it is the length of the current state; before Death it would have
        // been that of another animation.
        float length = animator.GetCurrentStateInfo(0).length;
        float x = z.transform.position.X;

        Assert.True(level.Test.StepUntil(() => !z.IsAlive(), 60 * 4));
        Assert.InRange(level.Test.Time - t, length * 0.95f - 0.05f, length * 0.95f + 0.05f);
        Assert.Equal(x, z.transform.position.X);
        // The zombie was the only one placed in row 1, so the row must now report none.
        Assert.False(Grass.Manager.GrassManager.Instance!.HasZombieByRow(1));
    }

    [Fact]
    public void Dying_again_groans_once_and_only_changes_how_it_falls()
    {
        var level = LevelFixture.Start();
        var z = level.Zombie(2001, 1, 5);
        level.Step();
        float t = level.Test.Time;
        // The damage kills first, the direct call then swaps the animation, and the second damage
        // must neither groan again nor put the earlier animation name back.
        z.ChangeHealth(-9999, true);
        z.Death("Death_3");
        z.ChangeHealth(-9999, true);
        Assert.Single(Heard.Since(t), c => c == Heard.Clip(ZombieSounds.Groan));
        Assert.Equal("Death_3", z.deathAnimationName);
        level.Step();
        Assert.True(z.GetComponent<Animator>()!.GetCurrentStateInfo(0).IsName("Death_3"));
    }

    [Fact]
    public void A_zombie_killed_before_it_joined_a_row_is_removed_all_the_same()
    {
        var level = LevelFixture.Start();
        // Created through the manager and not through level.Zombie, so no row takes it in and
        // rowIndex stays at -1. Removal must not depend on a row.
        var z = global::Zombie.Manager.ZombieManager.Instance!.CreateZombie(2001)!;
        level.Step();
        Assert.Equal(-1, z.rowIndex);
        z.ChangeHealth(-9999, true);
        Assert.True(level.Test.StepUntil(() => !z.IsAlive(), 60 * 3));
    }

    [Fact]
    public void Touching_the_trickster_kills_a_zombie()
    {
        var level = LevelFixture.Start();
        var z = level.Zombie(2002, 2, 5);
        level.Step();
        // Built by hand with only a tag, a layer, a kinematic body and a collider, and placed
        // right on the zombie so that the two overlap from the first step.
        var garvok = new SceneObject("Garvok") { tag = Game.Tags.Garvok, layer = Game.Layers.Garvok };
        garvok.transform.position = z.transform.position;
        garvok.AddComponent<Rigidbody2D>().bodyType = BodyType2D.Kinematic;
        garvok.AddComponent<BoxCollider2D>().size = new System.Numerics.Vector2(1f, 1.5f);
        level.Step(2);
        Assert.True(z.isDeath);
        // The 2002 starts with equipment, so this shows that the touch strips it as well as
        // killing.
        Assert.False(z.hasEquipment);
    }
}
