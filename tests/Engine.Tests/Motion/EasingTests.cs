/*
 * Pins the easing curves behind the tweens to known numbers. One theory compares sampled points
 * with hand-computable values, another sends each member of the enum through the end points and
 * out-of-range input, and a last test covers the one curve checked here for leaving the 0 to 1
 * range on its way.
 */
using Loam;

namespace Engine.Tests.Motion;

public class EasingTests
{
    /// <summary>
    /// The quartic rows can be checked by hand: InQuart at 0.8 is 0.8^4 = 0.4096, OutQuart at 0.2
    /// is 1 - 0.8^4 = 0.5904, and InOutQuart at 0.25 is 8 * 0.25^4 = 0.03125.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f, 0.5f)]
    [InlineData(Ease.Linear, 0.2f, 0.2f)]
    [InlineData(Ease.InQuart, 0.5f, 0.0625f)]
    [InlineData(Ease.InQuart, 0.8f, 0.4096f)]
    [InlineData(Ease.OutQuart, 0.5f, 0.9375f)]
    [InlineData(Ease.OutQuart, 0.2f, 0.5904f)]
    [InlineData(Ease.InOutQuart, 0.25f, 0.03125f)]
    [InlineData(Ease.InOutQuart, 0.5f, 0.5f)]
    [InlineData(Ease.InOutQuart, 0.75f, 0.96875f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    public void Progress_at_known_points_matches_the_curve(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 5);

    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        // Reads the enum itself, so a newly added ease is held to the end-point rules without
        // editing this test.
        foreach (var e in Enum.GetValues<Ease>()) data.Add(e);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_starts_at_zero_ends_at_one_and_clamps_outside(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        Assert.Equal(0f, Easing.Evaluate(ease, -3f));
        Assert.Equal(1f, Easing.Evaluate(ease, 7f));
        // NaN must give the start value, not spread into whatever the tween drives.
        Assert.Equal(0f, Easing.Evaluate(ease, float.NaN));
    }

    [Fact]
    public void Out_back_overshoots_before_settling()
    {
        Assert.True(Easing.Evaluate(Ease.OutBack, 0.7f) > 1f);
    }
}
