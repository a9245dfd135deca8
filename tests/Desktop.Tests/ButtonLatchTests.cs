using Desktop.Launch;

namespace Desktop.Tests;

/// <summary>A click whose press and release fall in one poll reaches the game once, and a seen one is not doubled.</summary>
public class ButtonLatchTests
{
    // Feeds samples of (Raylib's polled press, presses the window system reported) and returns the steps that saw a press.
    private static List<int> Run(params (bool polled, int reported)[] samples)
    {
        var latch = new ButtonLatch();
        var pressed = new List<int>();
        for (int i = 0; i < samples.Length; i++)
        {
            latch.Sample(samples[i].polled, samples[i].reported, overWindow: true);
            if (latch.Take()) pressed.Add(i);
        }
        return pressed;
    }

    public static TheoryData<string, (bool, int)[], int[]> Cases => new()
    {
        { "lost in one poll", new[] { (false, 1), (false, 0), (false, 0), (false, 0) }, new[] { 1 } },
        { "seen by the poll too", new[] { (true, 1), (false, 0), (false, 0) }, new[] { 0 } },
        { "reported a frame before the poll", new[] { (false, 1), (true, 0), (false, 0), (false, 0) }, new[] { 1 } },
        { "reported a frame after the poll", new[] { (true, 0), (false, 1), (false, 0), (false, 0) }, new[] { 0 } },
        { "two lost in one poll act once", new[] { (false, 2), (false, 0), (false, 0) }, new[] { 1 } },
        { "no window system count", new[] { (true, 0), (false, 0), (false, 0), (true, 0) }, new[] { 0, 3 } },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_press_reaches_the_game_once(string why, (bool, int)[] samples, int[] expected)
    {
        Assert.True(expected.SequenceEqual(Run(samples)), why);
    }

    [Fact]
    public void A_press_reported_while_the_pointer_is_outside_the_window_is_none_of_the_games()
    {
        var latch = new ButtonLatch();
        for (int i = 0; i < 4; i++)
        {
            latch.Sample(false, i == 0 ? 1 : 0, overWindow: false);
            Assert.False(latch.Take());
        }
    }
}
