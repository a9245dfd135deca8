using Loam;

namespace Battle.Tests.Zombies;

public class ZombieFootingTests
{
    /// <summary>Where a leg's ankle is in the world.</summary>
    static float Ankle(Transform leg) => leg.TransformPoint(Content.Zombies.Rig.ZombieRig.AnkleAt).X;

    [Theory]
    [InlineData("Idle", "LegFront", "LegBack")]
    [InlineData("Idle1", "LegBack", "LegFront")]
    public void The_foot_on_the_ground_stays_put_while_the_body_goes_over_it(string gait, string stepLeg, string dragLeg)
    {
        var level = LevelFixture.Start();
        var z = level.Zombie(2001, 2, 8);
        z.moveAnimationName = gait;
        level.Step();
        var animator = z.GetComponent<Animator>()!;
        var step = z.transform.FindDeep(stepLeg)!;
        var drag = z.transform.FindDeep(dragLeg)!;
        var phase = () => animator.GetCurrentStateInfo(0).normalizedTime % 1f;
        // one whole cycle to settle, then watch the next one
        Assert.True(level.Test.StepUntil(() => phase() >= 0.9f, 300));
        Assert.True(level.Test.StepUntil(() => phase() < 0.2f, 300));
        Assert.True(level.Test.StepUntil(() => phase() >= 0.33f, 300));
        float body = z.transform.position.X, foot = Ankle(drag);
        Assert.True(level.Test.StepUntil(() => phase() >= 0.58f, 300));
        // the lurch carries the body well forward over the dragged foot, which holds the ground
        Assert.True(body - z.transform.position.X > 0.2f);
        Assert.InRange(Ankle(drag) - foot, -0.08f, 0.08f);
        Assert.True(level.Test.StepUntil(() => phase() >= 0.62f, 300));
        body = z.transform.position.X;
        foot = Ankle(step);
        Assert.True(level.Test.StepUntil(() => phase() >= 0.94f, 300));
        Assert.True(body - z.transform.position.X > 0.08f);
        Assert.InRange(Ankle(step) - foot, -0.05f, 0.05f);
    }
}
