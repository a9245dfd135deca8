/*
 * Merges a blob and two drips into one path before shading, so that a single outline runs round
 * the whole shape, then dots two bubbles on it.
 */
using Content.Art.Kit;
using SkiaSharp;

namespace Content.Zombies.Art;

/// <summary>The goo welling up from the neck once the head is gone, drawn from the neck.</summary>
public static class OozeArt
{
    public const float Left = -0.16f, Bottom = -0.22f, Right = 0.16f, Top = 0.16f;

    static readonly SKColor Goo = SKColor.Parse("#5E8A2E");

    public static void Draw(SKCanvas c)
    {
        using var blob = Paths.Blob(0f, 0.05f, 0.1f, 0.065f, 0.12f, lobes: 5, phase: 0.4f);
        using var drip1 = Paths.Capsule(new SKPoint(-0.06f, 0.03f), new SKPoint(-0.07f, -0.1f), 0.025f);
        using var drip2 = Paths.Capsule(new SKPoint(0.05f, 0.02f), new SKPoint(0.055f, -0.16f), 0.022f);
        // If a union fails, Op gives null and that drip is simply left out. The fallback is a
        // copy, which keeps each using variable the owner of its own path.
        using var goo = blob.Op(drip1, SKPathOp.Union) ?? new SKPath(blob);
        using var all = goo.Op(drip2, SKPathOp.Union) ?? new SKPath(goo);
        Ink.CelShaded(c, all, Goo);
        using var bubble = Ink.FillPaint(Tone.Lighten(Goo, 0.5f));
        c.DrawCircle(-0.02f, 0.08f, 0.018f, bubble);
        c.DrawCircle(0.04f, 0.065f, 0.01f, bubble);
    }
}
