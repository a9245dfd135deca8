using SkiaSharp;

namespace Content.Art;

/// <summary>
/// A two-tone glaze the sprite shader can lay over a sprite: its darks lean towards one colour and its lights
/// towards the other. A material carries it as one float under <see cref="Property"/>; absent or 0 means none.
/// The desktop sends it beside "_Value" in the vertex normal, which rlgl rescales, so the code is kept small
/// enough (3 bits a channel, 18 bits in all) to come back as an exact whole number.
/// </summary>
public static class SpriteTint
{
    public const string Property = "_Tint";
    public const int Levels = 8;
    const int Bits = 9;

    public static float Pack(SKColor dark, SKColor light) => (Code(dark) << Bits | Code(light)) + 1;

    /// <summary>The two colours as the shader sees them; null for "no tint".</summary>
    public static (SKColor dark, SKColor light)? Unpack(float tint)
    {
        int code = (int)MathF.Round(tint) - 1;
        if (code < 0) return null;
        return (Colour(code >> Bits), Colour(code & ((1 << Bits) - 1)));
    }

    static int Code(SKColor c) => Level(c.Red) << 6 | Level(c.Green) << 3 | Level(c.Blue);

    static int Level(byte channel) => (int)MathF.Round(channel / 255f * (Levels - 1));

    static SKColor Colour(int code) => new(Byte(code >> 6), Byte(code >> 3), Byte(code));

    static byte Byte(int level) => (byte)MathF.Round((level & (Levels - 1)) * 255f / (Levels - 1));
}
