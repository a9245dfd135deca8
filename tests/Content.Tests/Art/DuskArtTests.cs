using Content.Art.Lawn;

namespace Content.Tests.Art;

public sealed class DuskArtTests : IClassFixture<AtlasFixture>
{
    readonly AtlasFixture fx;

    public DuskArtTests(AtlasFixture fx) => this.fx = fx;

    // The dusk is drawn small and stretched over the view from its centre.
    (byte r, byte g, byte b, byte a) AtWorld(float x, float y) =>
        fx.PixelAtWorld(DuskArt.Dusk, (0f, 0f), (x - LawnLayout.CameraX) / DuskArt.CoverScale, (y - LawnLayout.CameraY) / DuskArt.CoverScale);

    [Fact]
    public void Stretched_it_covers_the_whole_view()
    {
        var e = fx.Atlas.Get(DuskArt.Dusk);
        Assert.Equal((0.5f, 0.5f), (e.PivotX, e.PivotY));
        Assert.True(e.Width * DuskArt.CoverScale >= LawnLayout.ViewRight - LawnLayout.ViewLeft - 0.001f);
        Assert.True(e.Height * DuskArt.CoverScale >= LawnLayout.ViewTop - LawnLayout.ViewBottom - 0.001f);
    }

    [Theory]
    [InlineData(-3.45f, -1.1f, 0f, 0.45f)]   // the house door: a little light spills out
    [InlineData(3.0f, -1.0f, 0.8f, 1f)]      // mid-lawn
    [InlineData(9.5f, 6.1f, 0.95f, 1f)]      // the far corners
    [InlineData(9.5f, -5.6f, 0.95f, 1f)]
    public void It_is_thin_at_the_door_and_deepens_towards_the_far_corners(float x, float y, float min, float max)
    {
        var p = AtWorld(x, y);
        Assert.InRange(p.a / 255f, min, max);
        // a night blue, never a plain grey
        Assert.True(p.b > p.r && p.b > p.g, $"{p} is not night blue");
    }
}
