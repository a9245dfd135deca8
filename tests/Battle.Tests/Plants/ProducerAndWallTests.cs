/*
 * Checks when and how the lily (1001) makes suns, and how the cactus (1004) shows damage. The sun
 * tests find new suns through PlantLevel's Watch and Next, which compare the scene frame by frame
 * with what was there at the start. The cactus tests set or change health directly, with no zombie
 * involved.
 */
using Plant.Entity.Plants;

namespace Battle.Tests.Plants;

/// <summary>The lantern lily's suns and the barrel cactus's wear.</summary>
public class ProducerAndWallTests
{
    [Fact]
    public void The_lily_gives_its_first_sun_twelve_seconds_after_planting_plus_the_lift_and_then_one_every_twenty_four()
    {
        var level = PlantLevel.Start();
        var lily = level.Plant(1001, 1, 0);
        float planted = level.Time;

        // The second sun is due by about 36.37 seconds and a third not before 60, so this window
        // holds exactly two.
        var suns = level.Watch(36.6f, level.Suns);

        Assert.Equal(2, suns.Count);
        Assert.InRange(suns[0].time - planted, 12.3f - 0.001f, 12.3f + 2 / 60f);
        Assert.InRange(suns[1].time - suns[0].time, 24f - 0.001f, 24f + 2 / 60f);
        Assert.True(level.Played(lily.effectSound));
    }

    [Fact]
    public void A_new_sun_fades_in_and_hops_up_half_a_unit_to_one_side_and_settles()
    {
        var level = PlantLevel.Start();
        var lily = level.Plant<Plant1001>(1001, 1, 0);
        // Puts the timer a hundredth of a second short of its interval, so only the lift of about
        // 0.3 seconds remains before the sun appears.
        lily.currentIntervalTime = lily.intervalTime - 0.01f;
        var sun = level.Next(level.Suns, 1f);
        var start = lily.transform.position;
        var renderer = sun.GetComponent<Loam.SpriteRenderer>()!;
        // Next returns in the very frame the sun turns up, so this reads the start of the fade.
        Assert.InRange(renderer.color.a, 0.2f, 0.35f);

        level.RunSeconds(0.5f);
        Assert.Equal(1f, renderer.color.a, 3);
        Assert.InRange(sun.transform.position.Y - start.Y, 0.4f, 0.5f);
        // By 1.1 seconds the hop is over and the sun rests at the lily's own height.
        level.RunSeconds(0.6f);
        Assert.Equal(start.Y, sun.transform.position.Y, 3);
        Assert.InRange(sun.transform.position.X - start.X, -0.5f, 0.5f);
    }

    [Theory]
    [InlineData(70, "Idle")]
    [InlineData(66, "Idle")]
    [InlineData(50, "Idle_1")]
    [InlineData(33, "Idle_1")]
    [InlineData(20, "Idle_2")]
    public void The_cactus_shows_its_wear_by_the_share_of_health_left(int health, string state)
    {
        var level = PlantLevel.Start();
        var wall = level.Plant(1004, 2, 2);
        // With a maximum of 100 the health reads as a percentage: 66 still shows Idle, and 33
        // still shows Idle_1.
        wall.maxHealth = 100;
        wall.currentHealth = health;
        level.Step(2);
        Assert.Equal(state, wall.animator!.GetCurrentStateInfo(0).name);
    }

    [Fact]
    public void A_bite_on_the_cactus_throws_chips_where_the_teeth_land()
    {
        var level = PlantLevel.Start();
        var wall = level.Plant<Plant1004>(1004, 2, 2);
        var before = level.Roots.Count(o => o.name == "CactusChips");
        // A change of zero is no bite and must throw nothing; the chips from the -40 appear within
        // the call, before any frame is stepped.
        wall.ChangeHealth(0);
        Assert.Equal(before, level.Roots.Count(o => o.name == "CactusChips"));
        wall.ChangeHealth(-40);

        var chips = level.Roots.Single(o => o.name == "CactusChips");
        var mouthOfTheWound = wall.transform.Find("EatPosition")!.position;
        Assert.Equal(mouthOfTheWound.X, chips.transform.position.X, 3);
        Assert.Equal(mouthOfTheWound.Y, chips.transform.position.Y, 3);
        level.RunSeconds(1f);
        Assert.DoesNotContain(level.Roots, o => o.name == "CactusChips");
    }
}
