/*
 * Checks how the 800x600 design area is scaled and centred in a window of any size, and how points
 * convert between the two. Fit computes one scale and the left and top offsets; the conversions
 * then use those stored values. A window without area gives an empty box whose conversion must
 * still return finite numbers.
 */
using System.Numerics;
using Desktop.Rendering;

namespace Desktop.Tests;

public class LetterboxTests
{
    [Theory]
    [InlineData(800, 600, 1f, 0f, 0f)]
    [InlineData(1600, 1200, 2f, 0f, 0f)]
    [InlineData(1280, 600, 1f, 240f, 0f)]      // bars left and right
    [InlineData(800, 1000, 1f, 0f, 200f)]      // bars above and below
    [InlineData(1000, 400, 2f / 3f, 233f, 0f)] // offset rounded down to a whole pixel
    public void The_design_fits_the_window_centred_at_the_largest_uniform_scale(int w, int h, float scale, float offX, float offY)
    {
        // The scale is the smaller of w/800 and h/600. For 1000x400 that is 2/3, the view is 533.3
        // wide, and half the remaining 466.7 is 233.3, cut to 233.
        var box = Letterbox.Fit(w, h);
        Assert.Equal(scale, box.Scale, 4);
        Assert.Equal(offX, box.OffsetX);
        Assert.Equal(offY, box.OffsetY);
        // The small allowance absorbs float rounding in the scaled size.
        Assert.True(box.ViewWidth <= w + 0.01f && box.ViewHeight <= h + 0.01f);
    }

    [Theory]
    [InlineData(1280, 600)]
    [InlineData(1000, 400)]
    [InlineData(333, 777)]
    public void Window_and_design_points_convert_both_ways(int w, int h)
    {
        var box = Letterbox.Fit(w, h);
        foreach (var p in new[] { Vector2.Zero, new Vector2(800, 600), new Vector2(123.5f, 456.25f) })
        {
            var back = box.WindowToDesign(box.DesignToWindow(p));
            Assert.Equal(p.X, back.X, 3);
            Assert.Equal(p.Y, back.Y, 3);
        }
    }

    [Fact]
    public void A_click_on_a_bar_lands_outside_the_design()
    {
        var box = Letterbox.Fit(1280, 600);
        // The bars are 240 wide here, so x = 100 becomes -140 and x = 1200 becomes 960. Points are
        // not clamped to the design, which lets callers tell a click on a bar.
        Assert.True(box.WindowToDesign(new Vector2(100, 300)).X < 0);
        Assert.True(box.WindowToDesign(new Vector2(1200, 300)).X > 800);
        Assert.Equal(new Vector2(400, 300), box.WindowToDesign(new Vector2(640, 300)));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(0, 600)]
    [InlineData(-5, 10)]
    public void A_minimised_window_is_empty_and_maps_the_pointer_without_dividing_by_zero(int w, int h)
    {
        var box = Letterbox.Fit(w, h);
        Assert.True(box.IsEmpty);
        var p = box.WindowToDesign(new Vector2(10, 10));
        Assert.False(float.IsNaN(p.X) || float.IsInfinity(p.X));
    }
}
