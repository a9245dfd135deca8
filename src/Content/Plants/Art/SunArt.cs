/*
 * Supplies one catalog drawing, a sun centred on the origin. Draw paints from back to front: halo,
 * rays, shaded disc, then a faint white arc, and each layer relies on covering the one before.
 */
using Content.Art;
using Content.Art.Kit;
using SkiaSharp;

namespace Content.Plants.Art;

/// <summary>A sun on the lawn: a warm golden disc with soft rounded rays and a halo, round enough to spin.</summary>
public static class SunArt
{
    public const string Sun = "Plants/Sun";

    public static void Register(ArtCatalog catalog) => catalog.Add(Sun, 1.0f, 1.0f, 0.5f, 0.5f, Draw);

    static void Draw(SKCanvas c)
    {
        Ink.Glow(c, 0, 0, 0.5f, Palette.SunGlow, 0.55f);
        const int rays = 12;
        for (int i = 0; i < rays; i++)
        {
            // Twelve rays, 30 degrees apart; an even count keeps the two alternating golds from
            // meeting at the seam.
            float a = i * MathF.Tau / rays;
            var tip = new SKPoint(MathF.Cos(a) * 0.42f, MathF.Sin(a) * 0.42f);
            // Rays start at radius 0.16, inside the 0.24 disc drawn later, which hides their
            // roots.
            using var ray = Content.Art.Parts.Leaf.Path(new SKPoint(MathF.Cos(a) * 0.16f, MathF.Sin(a) * 0.16f), tip, 0.14f);
            Ink.CelShaded(c, ray, i % 2 == 0 ? Palette.Sun : Tone.Mix(Palette.Sun, Palette.SunGlow, 0.45f), highlight: false, outlineWidth: Style.ThinLine);
        }
        using var disc = Paths.Circle(0, 0, 0.24f);
        using var light = Ink.Radial(new SKPoint(-0.06f, 0.07f), 0.3f,
            new[] { SKColor.Parse("#FFFBE0"), Palette.Sun, Tone.Mix(Palette.Sun, Palette.SunGlow, 0.6f) }, new[] { 0f, 0.5f, 1f });
        Ink.Fill(c, disc, light);
        Ink.Stroke(c, disc, Tone.Outline(Palette.SunGlow), Style.Outline * 0.8f);
        using var swirl = new SKPath();
        // Sweeps 200 degrees from 110 along a circle of radius 0.14, leaving it open.
        swirl.AddArc(new SKRect(-0.14f, -0.14f, 0.14f, 0.14f), 110f, 200f);
        Ink.Stroke(c, swirl, Tone.WithAlpha(SKColors.White, 0.55f), Style.ThinLine);
    }
}
