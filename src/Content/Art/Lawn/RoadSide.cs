using Content.Art.Kit;
using SkiaSharp;
using L = Content.Art.Lawn.LawnLayout;

namespace Content.Art.Lawn;

/// <summary>A kerb, a pavement of slabs and the road on the right, where the zombies come from.</summary>
static class RoadSide
{
    const float KerbRight = 8.5f, WalkRight = 9.05f, RoadLeft = 9.14f;

    public static void Draw(SKCanvas c)
    {
        float bottom = L.ViewBottom - 0.1f, top = L.LawnTop + 0.05f, right = L.ViewRight + 0.1f;

        using (var road = Ink.Linear(new SKPoint(RoadLeft, 0), new SKPoint(right, 0),
                   new[] { Tone.Darken(Palette.Asphalt, 0.08f), Palette.Asphalt }))
        using (var paint = new SKPaint { Shader = road })
            c.DrawRect(Paths.Box(RoadLeft, bottom, right, top), paint);
        var rng = new Scatter(9);
        using (var grit = Ink.FillPaint(Tone.WithAlpha(Tone.Lighten(Palette.Asphalt, 0.3f), 0.35f)))
            for (int i = 0; i < 90; i++)
                c.DrawCircle(rng.Range(RoadLeft, right), rng.Range(bottom, top), rng.Range(0.01f, 0.025f), grit);
        for (float y = bottom + 0.2f; y < top; y += 1.1f)
        {
            using var dash = Paths.RoundRect(9.42f, y, 9.5f, y + 0.6f, 0.03f);
            Ink.Fill(c, dash, Tone.WithAlpha(Palette.EyeWhite, 0.85f));
        }

        // pavement slabs
        for (float y = bottom; y < top; y += 0.55f)
        {
            using var slab = Paths.RoundRect(KerbRight + 0.02f, y + 0.02f, WalkRight - 0.02f, y + 0.53f, 0.05f);
            Ink.CelShaded(c, slab, Palette.Concrete, depth: 0.04f, highlight: false, outlineWidth: Style.ThinLine);
        }
        // kerb stones on both sides of the pavement
        foreach (var (l, r) in new[] { (L.LawnRight - 0.02f, KerbRight), (WalkRight, RoadLeft) })
        {
            using var kerb = Paths.RoundRect(l, bottom, r, top, 0.03f);
            Ink.CelShaded(c, kerb, Tone.Lighten(Palette.Concrete, 0.2f), depth: 0.03f, highlight: false, outlineWidth: Style.ThinLine);
        }
    }
}
