/*
 * Follows suns from their making to the counter or to their fade, and checks how the total in
 * SunManager changes. Start sets the total and puts the sky's own suns out of reach, so a test
 * makes its sun with FallSun or a plant and can expect exactly one. Time is then run to either
 * side of a limit to pin it down. A pick-up sets the sun's flag at once, but the total grows only
 * when the sun arrives at the counter.
 */
using System.Numerics;
using Hud;
using Loam;

namespace Battle.Tests.PlayerSide;

/// <summary>The sun total, the falling sun and a sun's pick-up and fade.</summary>
public class SunTests
{
    /// <summary>
    /// Objects sharing the tag but having no SunController give null, which OfType drops.
    /// </summary>
    private static List<SunController> Suns() =>
        SceneObject.FindAllWithTag("Untagged").Select(o => o.GetComponent<SunController>()).OfType<SunController>().ToList();

    /// <summary>
    /// Clicks take screen points, so a sun's world position goes through the main camera first.
    /// </summary>
    private static Vector2 ScreenOf(Component c)
    {
        var p = Camera.main!.WorldToScreenPoint(c.transform.position);
        return new Vector2(p.X, p.Y);
    }

    [Fact]
    public void No_sun_falls_before_the_battle_and_the_first_falls_ten_seconds_after_it_starts()
    {
        var side = PlayerSideLevel.Start(started: false);
        // Start has set a huge interval; this must replace it, or no sun would fall within the
        // test.
        side.Sun.fallSunInterval = 10f;
        // Three whole intervals pass before the battle, so waiting time must not be saved up: the
        // first sun still needs ten seconds from the start.
        side.RunSeconds(30f);
        Assert.Empty(Suns());

        Hud.GameManager.Instance!.started = true;
        side.RunSeconds(9.9f);
        Assert.Empty(Suns());
        side.RunSeconds(0.2f);
        Assert.Single(Suns());
    }

    [Fact]
    public void Falling_suns_start_at_height_two_point_six_and_land_in_their_ranges()
    {
        // A fixed seed keeps the random places the same on every run.
        var side = PlayerSideLevel.Start(seed: 7);
        var seen = new List<(SunController sun, Vector3 start)>();
        for (int i = 0; i < 20; i++)
        {
            side.Sun.FallSun();
            // The new sun is the only one not yet in the list; its start is noted before a frame
            // moves it.
            var sun = Suns().Single(s => seen.All(x => x.sun != s));
            seen.Add((sun, sun.transform.position));
            side.Step();
        }
        // Long enough for the last sun to land, while the first, about 0.33 s older, has not yet
        // reached its fade.
        side.RunSeconds(5.1f);
        foreach (var (sun, start) in seen)
        {
            Assert.Equal(2.6f, start.Y, 4);
            Assert.InRange(start.X, -2.5f, 8.5f);
            var end = sun.transform.position;
            Assert.Equal(start.X, end.X, 4);
            Assert.InRange(end.Y, -4.5f, -2.0f);
            Assert.Equal(side.Sun.destroyTime, sun.destroyTime);
        }
        // Allows a few chance repeats among the 20 but fails if the suns keep falling in the same
        // places.
        Assert.True(seen.Select(s => s.start.X).Distinct().Count() > 15);
    }

    [Fact]
    public void A_fallen_sun_fades_in_and_lands_at_a_steady_pace()
    {
        var side = PlayerSideLevel.Start();
        side.Sun.FallSun();
        var sun = Suns().Single();
        var renderer = sun.GetComponent<SpriteRenderer>()!;
        Assert.Equal(0f, renderer.color.a);
        float startY = sun.transform.position.Y;
        side.RunSeconds(0.35f);
        Assert.Equal(1f, renderer.color.a, 3);
        // Brings the time to 2.5 s, half of the fall; the next 2.6 s go just past the landing.
        side.RunSeconds(2.15f);
        float half = sun.transform.position.Y;
        side.RunSeconds(2.6f);
        float end = sun.transform.position.Y;
        // At a steady pace the halfway height is the mean of start and end; a fall that kept
        // speeding up would still be higher here.
        Assert.Equal((startY + end) / 2f, half, 1);
    }

    [Fact]
    public void An_uncollected_fallen_sun_is_gone_eight_point_three_seconds_after_it_appeared()
    {
        var side = PlayerSideLevel.Start(sun: 100);
        side.Sun.FallSun();
        var sun = Suns().Single();
        side.RunSeconds(8.2f);
        Assert.True(sun.IsAlive());
        // 8.2 s and 8.4 s enclose the expected end at 8.3 s.
        side.RunSeconds(0.2f);
        Assert.False(sun.IsAlive());
        Assert.Equal(100, side.Sun.sunValue);
    }

    [Fact]
    public void A_press_with_an_empty_hand_adds_the_sun_when_it_reaches_the_counter()
    {
        var side = PlayerSideLevel.Start(sun: 100);
        side.Sun.FallSun();
        var sun = Suns().Single();
        // Waits for the landing, so the sun does not move away from the point that is clicked.
        side.RunSeconds(5.2f);
        float t = side.Time;
        side.Click(ScreenOf(sun));
        Assert.True(sun.flag);
        Assert.True(PlayerSideLevel.Heard(Content.Cards.HandSounds.SunPickup, t));
        side.RunSeconds(0.8f);
        // The flight is still under way, so the total must not have moved; within the next 0.15 s
        // the 25 arrives.
        Assert.Equal(100, side.Sun.sunValue);
        side.RunSeconds(0.15f);
        Assert.Equal(125, side.Sun.sunValue);
        Assert.False(sun.IsAlive());
    }

    [Fact]
    public void A_sun_picked_up_while_still_falling_flies_to_the_counter_and_not_on_down()
    {
        var side = PlayerSideLevel.Start(sun: 0);
        // Puts the target above the height of 2.6 where suns start, so a fall still running would
        // pull the sun clearly away from it.
        side.Sun.sunPosition = new Vector2(-1f, 3.5f);
        side.Sun.FallSun();
        var sun = Suns().Single();
        side.RunSeconds(1f);
        sun.PickupSun();
        side.RunSeconds(0.85f);
        // Near the end of the flight the sun must be close to 3.5, not part of the way back down.
        Assert.InRange(sun.transform.position.Y, 3.3f, 3.6f);
        side.RunSeconds(0.2f);
        Assert.Equal(25, side.Sun.sunValue);
    }

    [Fact]
    public void A_press_on_a_sun_while_carrying_a_plant_collects_the_sun_and_keeps_the_plant_in_the_hand()
    {
        var side = PlayerSideLevel.Start(sun: 200);
        side.Take(1001);
        side.Sun.FallSun();
        var sun = Suns().Single();
        side.RunSeconds(5.2f);
        // wherever it fell, it now lies over a free cell of the lawn
        sun.transform.position = new System.Numerics.Vector3(Game.LawnLayout.ColumnX(4), Game.LawnLayout.RowY[2], 0f);
        side.PointerAt(ScreenOf(sun));
        side.Step(2);
        side.Click(ScreenOf(sun));
        side.RunSeconds(1f);
        // the sun is collected, nothing is planted under it and the lily is still carried, unpaid
        Assert.True(sun.flag);
        Assert.Null(side.PlantOn(2, 4));
        Assert.False(side.Hand.IsEmpty());
        // Only the sun's value is added; a charge for the carried lily would make the total
        // smaller.
        Assert.Equal(200 + sun.value, side.Sun.sunValue);
        // the next press, off the sun, plants it as usual
        side.HoverCell(2, 4);
        side.ClickCell(2, 4);
        Assert.NotNull(side.PlantOn(2, 4));
    }

    [Fact]
    public void The_lilys_sun_is_collected_like_a_fallen_one()
    {
        var side = PlayerSideLevel.Start(sun: 0);
        var lily = (Plant.Entity.Plants.Plant1001)side.Level.Plant(1001, 2, 0);
        // Leaves the lily a hundredth of a second short of its interval, so it gives its sun
        // almost at once and the sun has settled when it is clicked.
        lily.currentIntervalTime = lily.intervalTime - 0.01f;
        side.RunSeconds(1.5f);
        var sun = Suns().Single();
        side.Click(ScreenOf(sun));
        side.RunSeconds(1f);
        Assert.Equal(25, side.Sun.sunValue);
    }

    [Fact]
    public void A_sun_collects_once_however_often_it_is_pressed()
    {
        var side = PlayerSideLevel.Start(sun: 0);
        side.Sun.FallSun();
        var sun = Suns().Single();
        side.RunSeconds(5.2f);
        var at = ScreenOf(sun);
        side.Click(at);
        // The second press and the direct call come while the sun is already on its way, and
        // neither may add another 25.
        side.Click(at);
        sun.PickupSun();
        side.RunSeconds(1.2f);
        Assert.Equal(25, side.Sun.sunValue);
    }

    [Fact]
    public void With_the_first_power_up_every_sun_is_worth_thirty_five_and_collects_itself()
    {
        var side = PlayerSideLevel.Start(sun: 0);
        // Set before the sun is made, so the sun has the power-up from its first frame.
        Hud.GameManager.Instance!.strengthenIndex = SunController.PowerUpIndex;
        side.Sun.FallSun();
        var sun = Suns().Single();
        side.RunSeconds(0.45f);
        Assert.False(sun.flag);
        // The sun collects itself between 0.45 s and 0.55 s, with no pointer involved.
        side.RunSeconds(0.1f);
        Assert.True(sun.flag);
        side.RunSeconds(1f);
        Assert.Equal(35, side.Sun.sunValue);
    }

    /// <summary>
    /// The change is signed and simply added, with no floor at zero: 75 - 100 gives -25.
    /// </summary>
    [Theory]
    [InlineData(75, -100, -25)]
    [InlineData(50, 25, 75)]
    public void The_total_changes_by_what_it_is_given_and_may_go_below_zero(int start, int change, int expected)
    {
        var side = PlayerSideLevel.Start(sun: start);
        side.Sun.ChangeSun(change);
        Assert.Equal(expected, side.Sun.sunValue);
    }

    /// <summary>
    /// Equality is enough: 50 covers a cost of 50, 49 does not.
    /// </summary>
    [Theory]
    [InlineData(50, 50, true)]
    [InlineData(49, 50, false)]
    public void The_total_covers_a_cost_it_equals(int total, int cost, bool covers)
    {
        var side = PlayerSideLevel.Start(sun: total);
        Assert.Equal(covers, side.Sun.CheckSun(cost));
    }

    [Fact]
    public void The_scene_starts_with_the_sun_the_tables_are_balanced_for()
    {
        // Uses the bare fixture, because PlayerSideLevel.Start would overwrite the very total
        // checked here.
        var level = LevelFixture.Start();
        Assert.Equal(Content.Scenes.PlayerSide.StartSun, SunManager.Instance!.sunValue);
        Assert.Equal(new[] { -2.5f, 8.5f }, SunManager.Instance.fallSunXRange);
        // The first number is the height where suns appear, the other two bound where they land.
        Assert.Equal(new[] { 2.6f, -2.0f, -4.5f }, SunManager.Instance.fallSunYRange);
        Assert.NotNull(SunManager.Instance.sunPrefab);
        _ = level;
    }
}
