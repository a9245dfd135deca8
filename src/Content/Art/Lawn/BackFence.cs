using Content.Art.Kit;
using SkiaSharp;
using L = Content.Art.Lawn.LawnLayout;

namespace Content.Art.Lawn;

/// <summary>Warm sky, a rounded hedge and a wooden picket fence along the top of the lawn.</summary>
static class BackFence
{
    // Crowns, bushes and pickets are placed this far past the right end: everything that reaches into the band
    // is drawn, so a band that stops at an edge matches one that carries on past it.
    const float Reach = 1f;

    public static void Draw(SKCanvas c) => Draw(c, L.ViewLeft, L.ViewRight);

    /// <summary>
    /// The band from <paramref name="left"/> to <paramref name="right"/>. Bushes, trees and pickets are placed from
    /// the left end on, so a wider band starting at the same place repeats the narrower one and carries on.
    /// </summary>
    public static void Draw(SKCanvas c, float left, float right)
    {
        float top = L.ViewTop;
        using (var sky = Ink.Linear(new SKPoint(0, top), new SKPoint(0, L.LawnTop),
                   new[] { Palette.SkyBlue, Tone.Mix(Palette.SkyBlue, Palette.SkyWarm, 0.7f), Palette.SkyWarm }, new[] { 0f, 0.5f, 1f }))
        using (var paint = new SKPaint { Shader = sky })
            c.DrawRect(Paths.Box(left, L.LawnTop - 0.3f, right, top), paint);

        // distant tree line, pale with the haze
        var far = Tone.Mix(Palette.Hedge, Palette.SkyBlue, 0.45f);
        var rng = new Scatter(11);
        for (float x = left - 0.3f; x < right + Reach; x += rng.Range(0.55f, 0.85f))
        {
            float r = rng.Range(0.32f, 0.5f);
            using var crown = Paths.Blob(x, L.LawnTop + 0.55f + r * 0.5f, r * 1.1f, r, 0.05f, 3, x);
            Ink.Fill(c, crown, far);
        }

        // the hedge: overlapping rounded bushes
        var hedgeRng = new Scatter(3);
        for (float x = left - 0.2f; x < right + Reach; x += 0.46f)
        {
            float r = hedgeRng.Range(0.3f, 0.38f);
            using var bush = Paths.Blob(x, L.LawnTop + 0.42f, r, r * 0.86f, 0.06f, 5, x * 3f);
            Ink.CelShaded(c, bush, Palette.Hedge, outlineWidth: Style.ThinLine);
        }

        Pickets(c, left, right);
    }

    static void Pickets(SKCanvas c, float left, float right)
    {
        float baseY = L.LawnTop - 0.06f;
        const float height = 0.5f, width = 0.16f, step = 0.3f;
        var wood = Tone.Mix(Palette.Wood, Palette.Parchment, 0.35f);

        // rails behind the pickets
        foreach (float ry in new[] { baseY + 0.14f, baseY + 0.36f })
        {
            using var rail = Paths.RoundRect(left - 0.1f, ry - 0.035f, right + 0.1f, ry + 0.035f, 0.02f);
            Ink.CelShaded(c, rail, Tone.Shade(wood), highlight: false, outlineWidth: Style.ThinLine);
        }
        for (float x = left + 0.05f; x < right + Reach; x += step)
        {
            using var picket = Paths.RoundedPolygon(0.03f,
                new SKPoint(x - width / 2, baseY), new SKPoint(x + width / 2, baseY),
                new SKPoint(x + width / 2, baseY + height - 0.08f), new SKPoint(x, baseY + height),
                new SKPoint(x - width / 2, baseY + height - 0.08f));
            Ink.CelShaded(c, picket, wood, depth: 0.03f, outlineWidth: Style.ThinLine * 1.2f);
        }
    }
}
