using Content.Art;
using Content.Art.Atlas;

namespace Content.Tests.Art;

/// <summary>The preview catalogue rasterised once at the game's density, shared by the tests that read pixels.</summary>
public sealed class AtlasFixture
{
    public ArtCatalog Catalog { get; } = ArtCatalog.CreatePreview();
    public SpriteAtlas Atlas { get; }

    public AtlasFixture() => Atlas = AtlasBuilder.Build(Catalog);

    public (byte r, byte g, byte b, byte a) Pixel(string sprite, int x, int y)
    {
        var e = Atlas.Get(sprite);
        return PixelAt(Atlas.Pages[e.Page], e.Region.X + x, e.Region.Y + y);
    }

    public static (byte r, byte g, byte b, byte a) PixelAt(AtlasPage page, int x, int y)
    {
        int o = y * page.Stride + x * 4;
        return (page.Pixels[o], page.Pixels[o + 1], page.Pixels[o + 2], page.Pixels[o + 3]);
    }

    /// <summary>The pixel under a world point, for a sprite placed with its pivot at <paramref name="placedAt"/>.</summary>
    public (byte r, byte g, byte b, byte a) PixelAtWorld(string sprite, (float x, float y) placedAt, float wx, float wy)
    {
        var e = Atlas.Get(sprite);
        float left = placedAt.x - e.PivotX * e.Width, top = placedAt.y + (1 - e.PivotY) * e.Height;
        int px = (int)((wx - left) / e.Width * e.Region.W), py = (int)((top - wy) / e.Height * e.Region.H);
        return Pixel(sprite, px, py);
    }

    public static float Luma((byte r, byte g, byte b, byte a) p) => (0.299f * p.r + 0.587f * p.g + 0.114f * p.b) / 255f;
}
