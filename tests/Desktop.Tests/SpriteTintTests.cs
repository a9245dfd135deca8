using Content.Art;
using SkiaSharp;

namespace Desktop.Tests;

/// <summary>
/// The glaze code rides beside the material value in the vertex normal, which rlgl scales to unit length in single
/// precision; the shader reads both back as ratios to z. Both must come back as they went in.
/// </summary>
public class SpriteTintTests
{
    [Theory]
    [InlineData("#93579F", "#FFD23F", 1.2f)]   // Garvok's highlight
    [InlineData("#FFFFFF", "#FFFFFF", 2f)]     // the largest code, under a full flash
    [InlineData("#000000", "#000000", 0.5f)]   // the smallest, darkened
    [InlineData("#FFFFFF", "#000000", 1f)]
    public void A_tint_and_a_value_survive_the_trip_through_the_normal(string dark, string light, float value)
    {
        float tint = SpriteTint.Pack(SKColor.Parse(dark), SKColor.Parse(light));
        var (nx, ny, nz) = NormalisedLikeRlgl(value, tint, 1f);

        float readValue = nx / nz;
        float readTint = MathF.Floor(ny / nz + 0.5f);

        Assert.Equal(value, readValue, 4);
        Assert.Equal(tint, readTint);
        Assert.Equal(SpriteTint.Unpack(tint), SpriteTint.Unpack(readTint));
    }

    static (float, float, float) NormalisedLikeRlgl(float x, float y, float z)
    {
        float length = MathF.Sqrt(x * x + y * y + z * z);
        float inv = 1f / length;
        return (x * inv, y * inv, z * inv);
    }
}
