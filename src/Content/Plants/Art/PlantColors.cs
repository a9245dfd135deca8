/*
 * Holds the fixed colours that the plant, shot and mower drawings read. They are parsed from hex
 * text once, when the class is initialised, so a malformed string makes that initialisation throw
 * rather than spoil a single drawing. Drawing code often passes them through Tone to get outlines,
 * mixes and transparent tints, so changing one entry also moves the tones derived from it.
 */
using SkiaSharp;

namespace Content.Plants.Art;

/// <summary>The cast's own colours, picked to sit with the shared palette.</summary>
public static class PlantColors
{
    public static readonly SKColor Leaf = SKColor.Parse("#58B947");
    public static readonly SKColor LeafDeep = SKColor.Parse("#3F8F3A");
    public static readonly SKColor LeafLight = SKColor.Parse("#8ED46A");
    public static readonly SKColor Stem = SKColor.Parse("#4FA63E");

    public static readonly SKColor Lantern = SKColor.Parse("#FFD23F");
    /// <summary>
    /// Also passed to Ink.Outlined with ShockCore for the thunder gourd's spark.
    /// </summary>
    public static readonly SKColor LanternGlow = SKColor.Parse("#FF9F1C");
    public static readonly SKColor LanternCore = SKColor.Parse("#FFF6C8");
    public static readonly SKColor Petal = SKColor.Parse("#FFF2E2");
    public static readonly SKColor PetalBlush = SKColor.Parse("#F59AB4");

    public static readonly SKColor Pitcher = SKColor.Parse("#7CC456");
    public static readonly SKColor PitcherRim = SKColor.Parse("#D9475A");
    /// <summary>
    /// Used through an alpha: 0.55 for the speckles on the pitcher body, 0.7 for the band on the
    /// triple pitcher's lids.
    /// </summary>
    public static readonly SKColor PitcherVein = SKColor.Parse("#B8364F");
    public static readonly SKColor PitcherLid = SKColor.Parse("#69B24A");

    public static readonly SKColor Gourd = SKColor.Parse("#8E5BD0");
    public static readonly SKColor GourdBolt = SKColor.Parse("#FFE15A");
    /// <summary>
    /// Replaces Gourd as the body fill in the flash drawing, while the outline is still derived
    /// from Gourd.
    /// </summary>
    public static readonly SKColor GourdHot = SKColor.Parse("#F4ECFF");

    public static readonly SKColor Cactus = SKColor.Parse("#5FAF5A");
    public static readonly SKColor Spine = SKColor.Parse("#FFF3C4");
    /// <summary>
    /// The thunder gourd's cheeks use it as well, outside its flash drawing.
    /// </summary>
    public static readonly SKColor CactusFlower = SKColor.Parse("#FF7FA8");
    public static readonly SKColor Bandage = SKColor.Parse("#F6EEDC");

    public static readonly SKColor Iron = SKColor.Parse("#7D8794");
    public static readonly SKColor IronLight = SKColor.Parse("#B9C2CC");
    public static readonly SKColor Stalk = SKColor.Parse("#F2E3C2");

    public static readonly SKColor Cone = SKColor.Parse("#9C6B3E");
    /// <summary>
    /// Mixed with Cone for the scales and every second fan blade, and lightened for the patch under
    /// the cone's face.
    /// </summary>
    public static readonly SKColor ConeTip = SKColor.Parse("#D39A5E");
    /// <summary>
    /// Fills the firefly seed's head as well as the pine cone's stem.
    /// </summary>
    public static readonly SKColor Bark = SKColor.Parse("#7A5230");

    public static readonly SKColor Husk = SKColor.Parse("#8A5630");
    public static readonly SKColor HuskFibre = SKColor.Parse("#5E3820");

    public static readonly SKColor Berry = SKColor.Parse("#E8433A");
    public static readonly SKColor Shock = SKColor.Parse("#A86BFF");
    public static readonly SKColor ShockCore = SKColor.Parse("#FFF6B0");
    public static readonly SKColor Firefly = SKColor.Parse("#D9F26B");
    public static readonly SKColor Dust = SKColor.Parse("#D8C3A0");
    public static readonly SKColor MowerRed = SKColor.Parse("#D2473A");
}
