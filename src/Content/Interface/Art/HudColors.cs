/*
 * Gathers the colours the HUD recipes share, some derived from the Palette through Tone so they
 * follow a change there, the others fixed hex values that do not.
 */
using Content.Art.Kit;
using SkiaSharp;

namespace Content.Interface.Art;

/// <summary>The interface's materials: wood, parchment and ink, brass, steel, rope and leaf.</summary>
internal static class HudColors
{
    public static readonly SKColor Wood = Palette.Wood;
    public static readonly SKColor WoodLight = Tone.Lighten(Palette.Wood, 0.22f);
    public static readonly SKColor WoodDeep = Tone.Darken(Palette.Wood, 0.3f);
    /// <summary>
    /// KnottyWood's default outline is computed the same way, so pieces in plain Wood match those
    /// stroked with this colour.
    /// </summary>
    public static readonly SKColor WoodLine = Tone.Outline(Palette.Wood);
    /// <summary>
    /// Partly transparent, so the gradient of the wood underneath still shows through the grain
    /// lines.
    /// </summary>
    public static readonly SKColor Grain = Tone.WithAlpha(Tone.Darken(Palette.Wood, 0.42f), 0.55f);

    public static readonly SKColor Parchment = Palette.Parchment;
    public static readonly SKColor ParchmentLight = SKColor.Parse("#FBF2DA");
    public static readonly SKColor ParchmentDeep = SKColor.Parse("#E6CF9F");
    public static readonly SKColor Ink = Palette.Ink;

    public static readonly SKColor Brass = SKColor.Parse("#D9A93A");
    public static readonly SKColor BrassLight = SKColor.Parse("#F6DC8A");
    public static readonly SKColor BrassDeep = SKColor.Parse("#A9772A");

    public static readonly SKColor Steel = SKColor.Parse("#A7B3BF");
    public static readonly SKColor SteelLight = SKColor.Parse("#E4EBF1");
    /// <summary>
    /// HudInk.Nail falls back to this when no metal is passed, so changing it recolours those nails
    /// too.
    /// </summary>
    public static readonly SKColor Iron = SKColor.Parse("#6E6A72");

    public static readonly SKColor Rope = SKColor.Parse("#D8B67A");
    public static readonly SKColor Soil = SKColor.Parse("#4A3222");

    public static readonly SKColor Leaf = Palette.LeafGreen;
    public static readonly SKColor LeafLight = SKColor.Parse("#8ED46A");
    public static readonly SKColor LeafDeep = Palette.Hedge;
}
