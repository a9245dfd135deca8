/*
 * Adds the burst picture to the catalog under a fixed name, with Draw as the callback that paints
 * it. Draw works outwards in from a soft glow through the dark splash and orange flesh to the pale
 * core, then scatters ten seeds on top.
 */
using Content.Art;
using Content.Art.Kit;
using SkiaSharp;

namespace Content.Zombies.Art;

/// <summary>The boss's rotten-pumpkin bomb bursting: an orange splash ringed with dark pulp and flying seeds.</summary>
public static class PumpkinBurstArt
{
    public const string Burst = "Zombies/Fx/PumpkinBurst";

    static readonly SKColor Pumpkin = SKColor.Parse("#E8821E");
    static readonly SKColor Rot = SKColor.Parse("#6E4A1E");
    static readonly SKColor Seed = SKColor.Parse("#F6E7B8");

    /// <summary>
    /// Draw is centred on the origin and its widest part, the glow, has 0.95 as its size, just
    /// under half of the 2.0 passed here. Enlarging the art means raising these numbers too.
    /// </summary>
    public static void Register(ArtCatalog catalog) => catalog.Add(Burst, 2.0f, 2.0f, 0.5f, 0.5f, Draw);

    static void Draw(SKCanvas c)
    {
        Ink.Glow(c, 0, 0, 0.95f, Pumpkin, 0.5f);
        using (var splash = Paths.Blob(0, 0, 0.78f, 0.7f, wobble: 0.16f, lobes: 9, phase: 0.4f))
        {
            Ink.Fill(c, splash, Tone.WithAlpha(Rot, 0.85f));
            Ink.Stroke(c, splash, Tone.Outline(Rot), Style.Outline);
        }
        using (var flesh = Paths.Blob(0, 0, 0.58f, 0.52f, wobble: 0.12f, lobes: 7, phase: 1.1f))
            Ink.CelShaded(c, flesh, Pumpkin, highlight: false);
        using (var core = Paths.Blob(0.04f, 0.03f, 0.28f, 0.24f, wobble: 0.1f, lobes: 5))
            Ink.Fill(c, core, Tone.Lighten(Pumpkin, 0.5f));
        var rng = new Scatter(17);
        for (int i = 0; i < 10; i++)
        {
            // Seeds sit a tenth of a turn apart, about 0.628 radians, and shift by up to 0.2
            // either way, so neighbours keep at least 0.228 between them.
            float a = i * MathF.Tau / 10f + rng.Range(-0.2f, 0.2f);
            float r = rng.Range(0.62f, 0.86f);
            using var seed = Paths.Ellipse(MathF.Cos(a) * r, MathF.Sin(a) * r, 0.06f, 0.035f);
            Ink.Outlined(c, seed, Seed, width: Style.ThinLine);
        }
    }
}
