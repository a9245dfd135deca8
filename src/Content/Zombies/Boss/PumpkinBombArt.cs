/*
 * Paints the bomb about the canvas origin, with positive y towards the stem, strictly from back to
 * front. Ribs and rot are clipped to the body, whose outline follows once the clip is lifted;
 * stem, fuse, glow and spark then go on top.
 */
using Content.Art.Kit;
using SkiaSharp;

namespace Content.Zombies.Boss;

/// <summary>The heavy shot before it bursts: a rotten pumpkin, ribbed and blotched, with a crooked stem and a fizzing fuse.</summary>
public static class PumpkinBombArt
{
    static readonly SKColor Pumpkin = SKColor.Parse("#E07A1F");
    static readonly SKColor Rot = SKColor.Parse("#6E4A1E");
    static readonly SKColor Stem = SKColor.Parse("#5C7A2E");

    public static void Draw(SKCanvas c)
    {
        using var body = Paths.Blob(0f, 0f, 0.25f, 0.21f, 0.05f, lobes: 5, phase: 0.3f);
        // The outline waits until after Restore: drawn here, ribs and blotches reaching the edge
        // would cover its inner half.
        Ink.CelShaded(c, body, Pumpkin, outlineWidth: 0f);
        c.Save();
        c.ClipPath(body, antialias: true);
        var rib = Tone.Outline(Pumpkin);
        foreach (float x in new[] { -0.12f, 0.0f, 0.12f })
        {
            using var line = new SKPath();
            // The control point bows each side rib outwards: for x = 0.12 it runs from 0.072 out
            // to 0.132 at mid-height and back, while x = 0 stays straight.
            line.MoveTo(x * 0.6f, 0.22f);
            line.QuadTo(x * 1.6f, 0f, x * 0.6f, -0.22f);
            Ink.Stroke(c, line, Tone.WithAlpha(rib, 0.7f), Style.ThinLine);
        }
        foreach (var (x, y, r) in new[] { (0.1f, -0.08f, 0.07f), (-0.13f, 0.06f, 0.045f), (0.02f, 0.12f, 0.03f) })
        {
            using var spot = Paths.Blob(x, y, r, r * 0.8f, 0.2f, lobes: 4);
            Ink.Fill(c, spot, Tone.WithAlpha(Rot, 0.85f));
        }
        c.Restore();
        Ink.Stroke(c, body, Tone.Outline(Pumpkin), Style.Outline);

        using (var stem = Paths.Stroked(new[] { new SKPoint(0f, 0.18f), new SKPoint(0.02f, 0.26f), new SKPoint(0.07f, 0.29f) }, 0.05f))
            Ink.CelShaded(c, stem, Stem, highlight: false, outlineWidth: Style.ThinLine);
        using var fuse = new SKPath();
        fuse.MoveTo(-0.04f, 0.19f);
        fuse.QuadTo(-0.1f, 0.3f, -0.04f, 0.34f);
        Ink.Stroke(c, fuse, Palette.Ink, Style.ThinLine);
        // Glow and spark share a centre 0.01 beyond the fuse's end, so the three must move
        // together.
        Ink.Glow(c, -0.04f, 0.35f, 0.07f, Palette.SunGlow, 0.9f);
        using var spark = Paths.Circle(-0.04f, 0.35f, 0.018f);
        Ink.Fill(c, spark, Palette.SkyWarm);
    }
}
