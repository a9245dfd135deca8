/*
 * Checks how elapsed frame time turns into a number of fixed game steps, sixty to the second. A
 * test builds its own clock and feeds it frame times in seconds, because the clock carries unspent
 * time from one Advance call to the next. The cases cover jitter, other frame rates, a stall and
 * unusable input.
 */
using Desktop.Launch;

namespace Desktop.Tests;

public class FrameClockTests
{
    [Fact]
    public void A_jittery_60_fps_gives_exactly_one_step_every_frame()
    {
        var clock = new FrameClock();
        var rand = new Random(3);
        for (int i = 0; i < 600; i++)
        {
            double dt = 1.0 / 60 + (rand.NextDouble() - 0.5) * 0.003; // ±1.5 ms
            Assert.Equal(1, clock.Advance(dt));
        }
    }

    [Theory]
    [InlineData(30.0, 600, 1200)]
    [InlineData(144.0, 1440, 600)]
    [InlineData(45.0, 450, 600)]
    public void Over_time_the_steps_follow_real_time_at_any_frame_rate(double fps, int frames, int expectedSteps)
    {
        var clock = new FrameClock();
        int steps = 0;
        for (int i = 0; i < frames; i++) steps += clock.Advance(1.0 / fps);
        // Rounding may leave the last step just short, hence one step of slack; 450 frames at 45
        // fps last 10 s, so 600 steps.
        Assert.InRange(steps, expectedSteps - 1, expectedSteps + 1);
    }

    [Fact]
    public void A_long_stall_runs_a_few_steps_and_does_not_race_afterwards()
    {
        var clock = new FrameClock();
        Assert.Equal(FrameClock.MaxStepsPerFrame, clock.Advance(2.0));
        // Time beyond the cap must be dropped, or this normal frame would return several steps.
        Assert.Equal(1, clock.Advance(1.0 / 60));
    }

    [Theory]
    [InlineData(0.0)]
    [InlineData(-1.0)]
    [InlineData(double.NaN)]
    public void Nonsense_frame_times_give_no_steps(double dt)
    {
        Assert.Equal(0, new FrameClock().Advance(dt));
    }
}
