/*
 * Draws the four round button sprites, pause and fast-forward, each plain and lit, and registers
 * them in the art catalogue under their HudSprites names. Register pairs a lit flag with a mark
 * painter, Bars or Chevrons, and the shared Draw lays down leaves, ring and disc before calling
 * that painter. Coordinates are centred on the disc with y pointing up.
 */
using Content.Art;
using Content.Art.Kit;
using SkiaSharp;

namespace Content.Interface.Art;

/// <summary>The pause and fast-forward discs beside the menu button: leaf-green with parchment marks; lit, in sun gold.</summary>
internal static class PauseButtonArt
{
    public const string Pause = HudSprites.PauseButton;
    public const string PauseOn = HudSprites.PauseButtonOn;
    public const string Fast = HudSprites.FastButton;
    public const string FastOn = HudSprites.FastButtonOn;
    public const float Size = 44;

    static readonly SKColor Sun = SKColor.Parse("#FFD23F");

    public static void Register(ArtCatalog catalog)
    {
        HudArt.Add(catalog, Pause, Size, Size, f => Draw(f, lit: false, Bars));
        HudArt.Add(catalog, PauseOn, Size, Size, f => Draw(f, lit: true, Bars));
        HudArt.Add(catalog, Fast, Size, Size, f => Draw(f, lit: false, Chevrons));
        HudArt.Add(catalog, FastOn, Size, Size, f => Draw(f, lit: true, Chevrons));
    }

    // A leaf disc in a wooden ring, two leaves tucked behind its top; lit, a sun-gold disc in a brass ring.
    static void Draw(Frame f, bool lit, Action<SKCanvas, SKColor, SKColor> mark)
    {
        var c = f.Canvas;
        var face = lit ? Sun : HudColors.Leaf;
        // The leaves go first so the ring covers their inner ends: each runs from about 12.6 to
        // 25.6 from the centre, and the ring's radius is 19.
        HudInk.Leaf(c, new SKPoint(-4, 12), new SKPoint(-16, 20), 8f, HudColors.LeafDeep, bend: 0.2f, outline: 1.2f);
        HudInk.Leaf(c, new SKPoint(4, 12), new SKPoint(16, 20), 8f, HudColors.LeafLight, bend: -0.2f, outline: 1.2f);
        using (var ring = Paths.Circle(0, 0, 19f))
        {
            HudInk.KnottyWood(c, ring, lit ? HudColors.Brass : HudColors.Wood, 7, spacing: 4f, width: 0);
            Ink.Stroke(c, ring, lit ? HudColors.BrassDeep : HudColors.WoodLine, 2.4f);
        }
        // At radius 14.5 inside the ring's 19, the disc leaves a 4.5-wide band of ring showing.
        using (var disc = Paths.Circle(0, 0, 14.5f))
            Ink.CelShaded(c, disc, face, 2f, outlineWidth: 1.8f);
        var line = Tone.Outline(face);
        mark(c, line, lit ? HudColors.Ink : HudColors.ParchmentLight);
    }

    static void Bars(SKCanvas c, SKColor line, SKColor fill)
    {
        // Each bar is 4.8 wide, so they span -6.6 to -1.8 and 1.8 to 6.6, leaving a 3.6 gap before
        // outlining.
        foreach (float x in new[] { -4.2f, 4.2f })
        {
            using var bar = new SKPath();
            bar.AddRoundRect(new SKRect(x - 2.4f, -7.5f, x + 2.4f, 7.5f), 1.6f, 1.6f);
            Ink.Outlined(c, bar, fill, line, 1.6f);
        }
    }

    static void Chevrons(SKCanvas c, SKColor line, SKColor fill)
    {
        using var marks = new SKPath();
        foreach (float x in new[] { -5.5f, 2.5f })
        {
            marks.MoveTo(x - 2.5f, 6.5f);
            marks.LineTo(x + 4f, 0f);
            marks.LineTo(x - 2.5f, -6.5f);
        }
        // The wide stroke must come first; the 3.2 stroke on top leaves a (6 - 3.2) / 2 = 1.4 rim
        // on each side.
        Ink.Stroke(c, marks, line, 6f);
        Ink.Stroke(c, marks, fill, 3.2f);
    }
}
