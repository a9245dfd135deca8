/*
 * Scales each channel to 255, rounds, then clamps before the byte cast, so 1.2 gives 255.
 */
namespace Desktop.Rendering;

/// <summary>Engine colours (floats 0–1) to Raylib's bytes.</summary>
public static class RaylibColors
{
    public static Raylib_cs.Color ToRaylib(this Loam.Color c) => new(ToByte(c.r), ToByte(c.g), ToByte(c.b), ToByte(c.a));

    public static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
