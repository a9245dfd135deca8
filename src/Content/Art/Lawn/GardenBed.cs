/*
 * Paints the soil band under the lawn from back to front: soil, pebbles, a scalloped grass lip
 * over the join, then flowers. It covers the last 0.02 of the lawn cells, so it has to run after
 * them. One seeded generator places both pebbles and flowers, so adding or removing a draw shifts
 * everything placed after it.
 */
using Content.Art.Kit;
using SkiaSharp;
using L = Content.Art.Lawn.LawnLayout;

namespace Content.Art.Lawn;

/// <summary>The soil strip below the last row, with pebbles and a few flowers.</summary>
static class GardenBed
{
    public static void Draw(SKCanvas c)
    {
        float top = L.LawnBottom, bottom = L.ViewBottom;
        using (var soil = Ink.Linear(new SKPoint(0, top), new SKPoint(0, bottom),
                   new[] { Tone.Darken(Palette.Soil, 0.1f), Palette.Soil, Tone.Lighten(Palette.Soil, 0.08f) }))
        using (var paint = new SKPaint { Shader = soil })
            c.DrawRect(Paths.Box(L.ViewLeft, bottom, L.ViewRight, top + 0.02f), paint);

        var rng = new Scatter(5);
        for (int i = 0; i < 70; i++)
        {
            // The y margins of 0.08 and 0.1 exceed the largest pebble radius, 0.06, so pebbles
            // stay inside the strip.
            float x = rng.Range(L.LawnLeft, L.LawnRight), y = rng.Range(bottom + 0.08f, top - 0.1f);
            float r = rng.Range(0.025f, 0.06f);
            using var pebble = Paths.Ellipse(x, y, r * 1.3f, r);
            Ink.Outlined(c, pebble, Tone.Mix(Palette.Concrete, Palette.Soil, rng.Range(0.1f, 0.4f)), width: Style.ThinLine * 0.7f);
        }

        // a grassy lip where the lawn ends
        using var lip = new SKPath();
        lip.MoveTo(L.LawnLeft, top + 0.02f);
        // A quadratic curve reaches halfway to its control point, so each scallop hangs from 0.02
        // above the lawn's end to 0.025 below it.
        for (float x = L.LawnLeft; x < L.LawnRight; x += 0.12f)
            lip.QuadTo(x + 0.06f, top - 0.07f, x + 0.12f, top + 0.02f);
        lip.LineTo(L.LawnRight, top + 0.1f);
        lip.LineTo(L.LawnLeft, top + 0.1f);
        lip.Close();
        Ink.Outlined(c, lip, Palette.LawnDark, width: Style.ThinLine);

        var petals = new[] { Palette.EyeWhite, Palette.Sun, SKColor.Parse("#F28DB2") };
        for (int i = 0; i < 9; i++)
        {
            // Starting 0.6 in and stepping 1.2 puts the flowers under the column centres (-1.8,
            // -0.6, up to 7.8), give or take 0.2.
            float x = L.LawnLeft + 0.6f + i * 1.2f + rng.Range(-0.2f, 0.2f);
            Flower(c, x, bottom + rng.Range(0.25f, 0.45f), 0.07f, petals[i % petals.Length]);
        }
    }

    static void Flower(SKCanvas c, float x, float y, float r, SKColor petal)
    {
        Ink.Line(c, new SKPoint(x, y - 0.18f), new SKPoint(x, y), Palette.LawnDark, 0.025f);
        for (int k = 0; k < 5; k++)
        {
            float a = k * MathF.Tau / 5f;
            using var p = Paths.Circle(x + MathF.Cos(a) * r, y + MathF.Sin(a) * r, r * 0.7f);
            Ink.Outlined(c, p, petal, width: Style.ThinLine * 0.8f);
        }
        // Drawn last, to cover the gap and the outlines where the five petals meet.
        using var heart = Paths.Circle(x, y, r * 0.55f);
        Ink.Outlined(c, heart, Palette.SunGlow, width: Style.ThinLine * 0.8f);
    }
}
