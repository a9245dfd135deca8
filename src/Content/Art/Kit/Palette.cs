/*
 * Holds shared colours as read-only values parsed from hex strings when the class is initialised,
 * so recipes drawn in parallel can read them without locking. Each is opaque; drawing code that
 * wants translucency applies its own alpha. A malformed string would make initialisation throw and
 * leave the whole palette unusable, not just one colour.
 */
using SkiaSharp;

namespace Content.Art.Kit;

/// <summary>The art direction's named colours, in one place so every set shares them.</summary>
public static class Palette
{
    /// <summary>
    /// Six hex digits give red, green and blue with alpha 255: this one is 109, 190, 69.
    /// </summary>
    public static readonly SKColor LawnLight = SKColor.Parse("#6DBE45");
    public static readonly SKColor LawnDark = SKColor.Parse("#5AA83A");
    public static readonly SKColor Soil = SKColor.Parse("#8A5A32");
    public static readonly SKColor SkyWarm = SKColor.Parse("#FFF3C4");
    public static readonly SKColor Sun = SKColor.Parse("#FFD23F");
    public static readonly SKColor SunGlow = SKColor.Parse("#FF9F1C");
    public static readonly SKColor ZombieSkin = SKColor.Parse("#9DB17C");
    /// <summary>
    /// Set by hand, not computed from ZombieSkin, so changing one leaves the other as it was.
    /// </summary>
    public static readonly SKColor ZombieSkinShade = SKColor.Parse("#7E9461");
    public static readonly SKColor ZombieShadow = SKColor.Parse("#5C3B5E");
    public static readonly SKColor Wood = SKColor.Parse("#B07A45");
    /// <summary>
    /// SpriteSheet repeats this value for its label text, so a change here does not reach the
    /// labels.
    /// </summary>
    public static readonly SKColor Parchment = SKColor.Parse("#F4E4C1");
    public static readonly SKColor Ink = SKColor.Parse("#3B2A1A");

    // Supporting tones picked to sit with the ones above.
    public static readonly SKColor LeafGreen = SKColor.Parse("#58B947");
    public static readonly SKColor BerryRed = SKColor.Parse("#E8433A");
    public static readonly SKColor EyeDark = SKColor.Parse("#2B1D2A");
    public static readonly SKColor EyeWhite = SKColor.Parse("#FFFDF4");
    public static readonly SKColor MouthDark = SKColor.Parse("#5A1F2B");
    public static readonly SKColor Tongue = SKColor.Parse("#F0727A");
    public static readonly SKColor Cheek = SKColor.Parse("#FF8C8C");
    public static readonly SKColor Denim = SKColor.Parse("#4F7BB5");
    public static readonly SKColor Straw = SKColor.Parse("#E9C46A");
    public static readonly SKColor Asphalt = SKColor.Parse("#5D6170");
    public static readonly SKColor Concrete = SKColor.Parse("#CFC8B8");
    public static readonly SKColor Hedge = SKColor.Parse("#3F8F3A");
    public static readonly SKColor SkyBlue = SKColor.Parse("#BFE3F2");
    public static readonly SKColor Roof = SKColor.Parse("#B5523B");
    public static readonly SKColor WindowGlow = SKColor.Parse("#FFE08A");
    /// <summary>
    /// Ink.SoftShadow lowers the alpha, to 0.38 by default, before painting with it.
    /// </summary>
    public static readonly SKColor ShadowTint = SKColor.Parse("#2E3B1F");
}
