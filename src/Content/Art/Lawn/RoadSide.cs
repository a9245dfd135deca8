using Content.Art.Kit;
using SkiaSharp;
using L = Content.Art.Lawn.LawnLayout;

namespace Content.Art.Lawn;

/// <summary>A kerb, a pavement of slabs and the road on the right, where the zombies come from.</summary>
static class RoadSide
{
    public const float KerbRight = 8.5f, WalkRight = 9.05f, RoadLeft = 9.14f;

    /// <summary>The lane line nearest the lawn, and how its dashes repeat down the road.</summary>
    public const float LaneLineX = 9.46f, DashLength = 0.6f, DashStep = 1.1f, SlabStep = 0.55f;

    public static readonly SKColor Grout = Tone.Darken(Palette.Concrete, 0.35f);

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
        LaneLine(c, LaneLineX, bottom, top);

        // pavement slabs on a bed of grout, so nothing shows through the joints
        using (var grout = Paths.Rect(KerbRight, bottom, WalkRight, top))
            Ink.Fill(c, grout, Grout);
        for (float y = bottom; y < top; y += SlabStep)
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

    /// <summary>A dashed lane line down the road, kept on the tarmac where the road meets the fence.</summary>
    public static void LaneLine(SKCanvas c, float x, float bottom, float top)
    {
        c.Save();
        c.ClipRect(Paths.Box(x - 0.1f, bottom, x + 0.1f, top));
        for (float y = bottom + 0.2f; y < top; y += DashStep)
        {
            using var dash = Paths.RoundRect(x - 0.04f, y, x + 0.04f, y + DashLength, 0.03f);
            Ink.Fill(c, dash, Tone.WithAlpha(Palette.EyeWhite, 0.85f));
        }
        c.Restore();
    }
}
