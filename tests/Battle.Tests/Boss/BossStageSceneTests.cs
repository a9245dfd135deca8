/*
 * Plays the development scene unaided until a trophy appears, checking that the boss shot and
 * leapt on the way and that no error was logged.
 */
using Content.Scenes;
using Loam;
using Loam.Testing;
using Zombie.Entity.Zombies;

namespace Battle.Tests.Boss;

public class BossStageSceneTests
{
    [Fact]
    public void The_development_scene_shows_the_boss_shoot_leap_and_fall_leaving_its_trophy_without_an_error()
    {
        using var log = TestLog.Watch();
        var level = LevelFixture.Start(scene: BossStageScene.Name, started: false);
        level.Step(3);
        var boss = Assert.Single(SceneObject.FindAllWithTag(Game.Tags.Zombie)).GetComponent<Zombie2007>()!;
        Assert.Equal(BossStageDirector.BossHealth, boss.maxHealth);
        bool shot = false, leapt = false;
        // Shots and leaps are passing states, so they are gathered every frame; IsAlive comes
        // first because the boss may already be gone.
        Assert.True(level.Test.StepUntil(() =>
        {
            shot |= BossLevel.Shots().Count > 0;
            leapt |= boss.IsAlive() && boss.IsWrapping;
            return BossLevel.Trophies().Count > 0;
        }, 60 * 180), "the boss fell within three minutes");
        Assert.True(shot && leapt);
        Assert.Empty(log.Errors);
    }
}
