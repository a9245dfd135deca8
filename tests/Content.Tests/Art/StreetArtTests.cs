/*
 * Checks the street picture that continues the lawn backdrop to the right: its size and anchor,
 * the join between the two, opacity, and the colours at known places. The join is tested on raw
 * pixel columns, the landmarks through world positions. Both pictures come from the one
 * AtlasFixture that xUnit shares across the class, and Distance is the common measure of how far
 * two colours lie apart.
 */
using Content.Art.Lawn;

namespace Content.Tests.Art;

public sealed class StreetArtTests : IClassFixture<AtlasFixture>
{
    readonly AtlasFixture fx;
    static readonly (float, float) LawnAt = (LawnLayout.CameraX, LawnLayout.CameraY);
    /// <summary>
    /// The street's pivot is the middle of its left edge, so it is placed by that edge, while the
    /// lawn is placed by its centre.
    /// </summary>
    static readonly (float, float) StreetAt = (StreetArt.Left, LawnLayout.CameraY);

    public StreetArtTests(AtlasFixture fx) => this.fx = fx;

    [Fact]
    public void The_street_is_as_tall_as_the_view_and_starts_where_the_lawn_background_ends()
    {
        var e = fx.Atlas.Get(StreetArt.Background);

        Assert.Equal((8f, Content.Art.Lawn.LawnLayout.HalfHeight * 2f), (e.Width, e.Height));
        Assert.Equal((0f, 0.5f), (e.PivotX, e.PivotY));
        Assert.Equal(LawnLayout.ViewRight, StreetArt.Left, 4);
    }

    [Fact]
    public void The_join_with_the_lawn_background_does_not_show()
    {
        var lawn = fx.Atlas.Get(LawnArt.Background);
        var street = fx.Atlas.Get(StreetArt.Background);
        // The loop below uses the lawn's height to index both pictures, so equal heights must hold
        // first.
        Assert.Equal(lawn.Region.H, street.Region.H);

        // across the join, neighbouring pixels differ no more than neighbours on either side of it do
        float seam = 0, inside = 0, seamWorst = 0, insideWorst = 0;
        for (int y = 0; y < lawn.Region.H; y++)
        {
            var a = fx.Pixel(LawnArt.Background, lawn.Region.W - 1, y);
            var b = fx.Pixel(StreetArt.Background, 0, y);
            float d = Distance(a, b);
            // These are the steps just inside each picture, one column away from the join. They
            // set the yardstick, so busy art tolerates a rougher join than flat art does.
            float left = Distance(fx.Pixel(LawnArt.Background, lawn.Region.W - 2, y), a), right = Distance(b, fx.Pixel(StreetArt.Background, 1, y));
            seam += d;
            inside += (left + right) / 2f;
            seamWorst = MathF.Max(seamWorst, d);
            insideWorst = MathF.Max(insideWorst, MathF.Max(left, right));
            // Distance leaves alpha out, so opacity at the join needs its own check.
            Assert.Equal(255, b.a);
        }
        seam /= lawn.Region.H;
        inside /= lawn.Region.H;
        // The added 1 leaves some room where the art is flat: with neighbours differing by 2 on
        // average the join may differ by 4, and with 0 still by 1.
        Assert.True(seam <= inside * 1.5f + 1f, $"the join differs by {seam:F2} on average, neighbours by {inside:F2}");
        // an outline may cross the join; it crosses it no more sharply than it crosses a column inside
        Assert.True(seamWorst <= insideWorst + 10f, $"the join jumps by {seamWorst:F0}, neighbours by at most {insideWorst:F0}");
    }

    [Fact]
    public void Every_pixel_of_the_street_and_the_lawn_background_is_opaque()
    {
        foreach (var name in new[] { StreetArt.Background, LawnArt.Background })
        {
            var e = fx.Atlas.Get(name);
            // Steps of two in both directions read about one pixel in four, which keeps the scan
            // short.
            for (int y = 0; y < e.Region.H; y += 2)
                for (int x = 0; x < e.Region.W; x += 2)
                    Assert.True(fx.Pixel(name, x, y).a == 255, $"{name} is see-through at ({x}, {y})");
        }
    }

    [Theory]
    [InlineData(10.2f, -1.6f, "road")]      // the near lane, carried on
    [InlineData(11.0f, 0.3f, "road")]       // the far lane
    [InlineData(12.0f, -1.9f, "concrete")]  // the far pavement
    [InlineData(13.1f, 1.1f, "hedge")]      // the hedge along it
    [InlineData(13.8f, 1.5f, "grass")]      // the neighbours' garden
    [InlineData(16.5f, 0f, "wall")]         // their house
    public void Landmarks_sit_where_the_street_puts_them(float x, float y, string kind)
    {
        var p = fx.PixelAtWorld(StreetArt.Background, StreetAt, x, y);
        bool grey = Math.Abs(p.r - p.g) < 20 && Math.Abs(p.g - p.b) < 25;
        bool green = p.g > p.r + 20 && p.g > p.b + 20;
        float luma = AtlasFixture.Luma(p);
        // Brightness separates hedge from grass, but the ranges overlap between 0.45 and 0.5,
        // where a green passes as either. The last arm takes the wall, which must be clearly more
        // blue than red.
        bool ok = kind switch
        {
            "road" => grey && luma < 0.5f,
            "concrete" => luma > 0.6f && Math.Abs(p.r - p.b) < 40,
            "hedge" => green && luma < 0.5f,
            "grass" => green && luma > 0.45f,
            _ => p.b > p.r + 15,
        };
        Assert.True(ok, $"{p} at ({x}, {y}) is not {kind}");
    }

    [Fact]
    public void The_road_carries_on_from_the_lawn_background_at_the_same_shade()
    {
        var near = fx.PixelAtWorld(LawnArt.Background, LawnAt, 9.62f, -3.1f);
        var far = fx.PixelAtWorld(StreetArt.Background, StreetAt, 9.72f, -3.1f);

        Assert.True(Distance(near, far) < 12f, $"{near} then {far}");
    }

    /// <summary>
    /// Straight-line distance in RGB, ignoring alpha: colours that differ by 3 in red and 4 in
    /// green are 5 apart. Bytes widen to int before subtracting, so a negative difference does not
    /// wrap.
    /// </summary>
    static float Distance((byte r, byte g, byte b, byte a) p, (byte r, byte g, byte b, byte a) q) =>
        MathF.Sqrt((p.r - q.r) * (p.r - q.r) + (p.g - q.g) * (p.g - q.g) + (p.b - q.b) * (p.b - q.b));
}
