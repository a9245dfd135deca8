using Content.Garvok.Art;

namespace Content.Tests.Garvok;

/// <summary>The window's icon: Garvok's head and hat on a sun disc, in the pixels the window asks for.</summary>
public class GarvokIconTests
{
    private static (byte r, byte g, byte b, byte a) Pixel(byte[] rgba, int size, int x, int y)
    {
        int i = (y * size + x) * 4;
        return (rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]);
    }

    [Theory]
    [InlineData(64)]
    [InlineData(32)]
    public void It_is_a_round_badge_of_straight_alpha_rgba_eight_bits_a_channel(int size)
    {
        var rgba = GarvokIcon.Render(size);
        Assert.Equal(size * size * 4, rgba.Length);
        // the corners lie outside the disc, the middle is solid
        foreach (var (x, y) in new[] { (0, 0), (size - 1, 0), (0, size - 1), (size - 1, size - 1) })
            Assert.Equal(0, Pixel(rgba, size, x, y).a);
        Assert.Equal(255, Pixel(rgba, size, size / 2, size / 2).a);
        // straight alpha: a half-covered pixel of the ink rim keeps the ink's own colour (#3B2A1A), not a darker one
        var edge = Enumerable.Range(0, size / 2).Select(d => Pixel(rgba, size, d, d)).First(p => p.a is > 40 and < 220);
        Assert.InRange(edge.r, 0x3B - 6, 0x3B + 6);
        Assert.InRange(edge.g, 0x2A - 6, 0x2A + 6);
        Assert.InRange(edge.b, 0x1A - 6, 0x1A + 6);
    }

    [Fact]
    public void It_shows_his_teal_face_under_his_dark_hat_on_the_sun_gold_disc()
    {
        const int size = 64;
        var rgba = GarvokIcon.Render(size);
        // inside the ink rim
        bool Inside(int x, int y) => (x - size / 2) * (x - size / 2) + (y - size / 2) * (y - size / 2) < (size / 2 - 4) * (size / 2 - 4);
        var pixels = Enumerable.Range(0, size * size).Where(i => Inside(i % size, i / size))
            .Select(i => (y: i / size, p: Pixel(rgba, size, i % size, i / size))).ToList();
        Assert.All(pixels, q => Assert.Equal(255, q.p.a));
        Assert.Contains(pixels, q => q.p.r > 230 && q.p.g > 180 && q.p.b < 110);          // the disc
        Assert.Contains(pixels, q => q.p.g > q.p.r + 40 && q.p.b > q.p.r + 20);           // his skin
        // his dark plum hat fills the upper half, his teal face the lower one
        int Dark(bool upper) => pixels.Count(q => q.y < size / 2 == upper && q.p.b > q.p.r && q.p.b > q.p.g && q.p.r + q.p.g + q.p.b < 260);
        int Teal(bool upper) => pixels.Count(q => q.y < size / 2 == upper && q.p.g > q.p.r + 40 && q.p.b > q.p.r + 20);
        Assert.True(Dark(true) > 2 * Dark(false), $"dark above {Dark(true)}, below {Dark(false)}");
        Assert.True(Teal(false) > 2 * Teal(true), $"teal below {Teal(false)}, above {Teal(true)}");
    }

    [Fact]
    public void A_size_too_small_for_a_picture_is_refused()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => GarvokIcon.Render(4));
    }
}
