/*
 * Holds the fixed colours GarvokArt and GarvokFace share; shadows and outlines are mostly derived
 * from them with Tone where they are drawn, so changing an entry shifts those too.
 */
using SkiaSharp;

namespace Content.Garvok.Art;

/// <summary>Garvok's palette: a teal goblin in a plum coat, a red-and-cream scarf and a charcoal hat, apart from the lawn's greens.</summary>
internal static class GarvokColors
{
    public static readonly SKColor Skin = SKColor.Parse("#4FC1A9");
    /// <summary>
    /// Replaces Skin throughout a glum figure, from ears to hands.
    /// </summary>
    public static readonly SKColor SkinGlum = SKColor.Parse("#6F9FC4");
    public static readonly SKColor Coat = SKColor.Parse("#7A4389");
    /// <summary>
    /// Set by hand and not derived from Coat, so a new coat colour needs a matching change here. It
    /// colours the hem and the back sleeve.
    /// </summary>
    public static readonly SKColor CoatDark = SKColor.Parse("#5B2F68");
    public static readonly SKColor Pocket = SKColor.Parse("#93579F");
    public static readonly SKColor PatchGold = SKColor.Parse("#E2B23C");
    public static readonly SKColor PatchTeal = SKColor.Parse("#3E9C8C");
    public static readonly SKColor Stitch = SKColor.Parse("#F4E4C1");
    public static readonly SKColor ScarfRed = SKColor.Parse("#E8433A");
    public static readonly SKColor ScarfCream = SKColor.Parse("#FFF3C4");
    public static readonly SKColor Hat = SKColor.Parse("#3C3350");
    public static readonly SKColor HatBand = SKColor.Parse("#FF9F1C");
    public static readonly SKColor Brass = SKColor.Parse("#FFD23F");
    public static readonly SKColor Shoe = SKColor.Parse("#8A5A32");
    /// <summary>
    /// Also tints the inner ears and, slightly, the nose.
    /// </summary>
    public static readonly SKColor Blush = SKColor.Parse("#FF8C8C");
    public static readonly SKColor Tear = SKColor.Parse("#9AD8F5");
    public static readonly SKColor Sparkle = SKColor.Parse("#FFF6B0");
}
