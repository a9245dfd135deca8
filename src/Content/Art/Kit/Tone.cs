using SkiaSharp;

namespace Content.Art.Kit;

/// <summary>Colour arithmetic for outlines and shading: darker tones keep their hue and never reach black.</summary>
public static class Tone
{
    /// <summary>Darkest lightness an outline may reach, so lines read as coloured ink rather than black.</summary>
    public const float MinLightness = 0.12f;

    /// <summary>The outline colour for a fill: the same hue, richer and much darker.</summary>
    public static SKColor Outline(SKColor fill) => Darken(fill, 0.62f, saturate: 0.15f);

    /// <summary>The cel-shading tone on the side away from the light.</summary>
    public static SKColor Shade(SKColor fill) => Darken(fill, 0.2f, saturate: 0.08f);

    /// <summary>The soft highlight on the lit side.</summary>
    public static SKColor Highlight(SKColor fill) => Lighten(fill, 0.45f);

    public static SKColor Darken(SKColor c, float amount, float saturate = 0f)
    {
        c.ToHsl(out float h, out float s, out float lPercent); // s and l come in percent
        float l = MathF.Max(MinLightness, lPercent / 100f * (1f - amount));
        s = Math.Clamp(s + saturate * 100f, 0f, 100f);
        return FromHsl(h, s, l * 100f, c.Alpha);
    }

    public static SKColor Lighten(SKColor c, float amount) => Mix(c, new SKColor(255, 255, 250, c.Alpha), amount);

    public static SKColor Mix(SKColor a, SKColor b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new SKColor(
            Lerp(a.Red, b.Red, t), Lerp(a.Green, b.Green, t),
            Lerp(a.Blue, b.Blue, t), Lerp(a.Alpha, b.Alpha, t));
    }

    public static SKColor WithAlpha(SKColor c, float alpha) => c.WithAlpha((byte)Math.Clamp(MathF.Round(alpha * 255f), 0, 255));

    /// <summary>Perceived brightness 0..1, used by tests and by sets that pick a contrasting ink.</summary>
    public static float Luma(SKColor c) => (0.299f * c.Red + 0.587f * c.Green + 0.114f * c.Blue) / 255f;

    static SKColor FromHsl(float h, float s, float lPercent, byte alpha) =>
        SKColor.FromHsl(h, s, Math.Clamp(lPercent, 0f, 100f)).WithAlpha(alpha);

    static byte Lerp(byte a, byte b, float t) => (byte)MathF.Round(a + (b - a) * t);
}
