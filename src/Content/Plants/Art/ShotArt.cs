/*
 * Supplies the catalog with the flying shots: a berry in one drawing, and a firefly seed split
 * into body, wings, glow and trail under separate keys. Register passes a callback for each, and
 * some scale the canvas first so that the shape can be laid out at a smaller size. The shots face
 * right, so caps and trails lie on the negative x side. No state is shared between the callbacks.
 */
using Content.Art;
using Content.Art.Kit;
using SkiaSharp;

namespace Content.Plants.Art;

/// <summary>The flying shots: the red berry with its shine, and the firefly seed with its glow and light trail.</summary>
public static class ShotArt
{
    public const string Berry = "Plants/Shots/Berry";
    public const string Seed = "Plants/Shots/Seed";
    public const string SeedWings = "Plants/Shots/SeedWings";
    public const string SeedGlow = "Plants/Shots/SeedGlow";
    public const string SeedTrail = "Plants/Shots/SeedTrail";

    public static void Register(ArtCatalog catalog)
    {
        catalog.Add(Berry, 0.34f, 0.34f, 0.5f, 0.5f, DrawBerry);
        // The seed and its wings are scaled by the same 1.3; change both together or the wings no
        // longer fit the body.
        catalog.Add(Seed, 0.4f, 0.32f, 0.5f, 0.5f, c => { c.Scale(1.3f); DrawSeed(c); });
        catalog.Add(SeedWings, 0.4f, 0.36f, 0.55f, 0.2f, c => { c.Scale(1.3f); DrawWings(c); });
        catalog.Add(SeedGlow, 0.7f, 0.7f, 0.5f, 0.5f, c => Ink.Glow(c, 0, 0, 0.34f, PlantColors.Firefly, 0.8f));
        // Scaling stretches the 0.68 long streak to 0.782.
        catalog.Add(SeedTrail, 0.8f, 0.24f, 1f, 0.5f, c => { c.Scale(1.15f); DrawTrail(c); });
    }

    static void DrawBerry(SKCanvas c)
    {
        using var berry = Paths.Blob(0f, -0.005f, 0.135f, 0.128f, 0.02f, 3, 0.4f);
        // The gradient's centre is moved up and left of the berry's, close to the white shine, so
        // both suggest the same light. The darkened red falls towards the lower right.
        using var shade = Ink.Radial(new SKPoint(-0.04f, 0.04f), 0.18f,
            new[] { Tone.Lighten(PlantColors.Berry, 0.25f), PlantColors.Berry, Tone.Darken(PlantColors.Berry, 0.3f) }, new[] { 0f, 0.55f, 1f });
        Ink.Fill(c, berry, shade);
        Ink.Stroke(c, berry, Tone.Outline(PlantColors.Berry), Style.ThinLine * 1.3f);
        using (var shine = Paths.Ellipse(-0.045f, 0.05f, 0.035f, 0.022f))
            Ink.Fill(c, shine, Tone.WithAlpha(SKColors.White, 0.85f));
        using (var glint = Paths.Circle(0.05f, -0.045f, 0.012f))
            Ink.Fill(c, glint, Tone.WithAlpha(SKColors.White, 0.5f));
        // a little leafy cap at the back, so it reads as flying right
        using var cap = Paths.RoundedPolygon(0.01f, new SKPoint(-0.15f, 0.03f), new SKPoint(-0.1f, 0f), new SKPoint(-0.15f, -0.035f), new SKPoint(-0.11f, 0.05f));
        Ink.Outlined(c, cap, PlantColors.LeafDeep, width: Style.ThinLine * 0.7f);
    }

    static void DrawSeed(SKCanvas c)
    {
        // a plump seed pointing right: a dark head and a glowing belly
        using var belly = Paths.Ellipse(-0.03f, 0f, 0.09f, 0.07f);
        // White at the centre turns to firefly yellow and then a darker rim, which makes the belly
        // look lit from within.
        using var lit = Ink.Radial(new SKPoint(-0.04f, 0f), 0.1f, new[] { SKColors.White, PlantColors.Firefly, Tone.Darken(PlantColors.Firefly, 0.2f) }, new[] { 0f, 0.45f, 1f });
        Ink.Fill(c, belly, lit);
        Ink.Stroke(c, belly, Tone.Outline(PlantColors.Firefly), Style.ThinLine);
        // The head reaches back to x 0.015 while the belly runs to 0.06, so drawing it second
        // hides the join.
        using var head = Paths.Ellipse(0.07f, 0.005f, 0.055f, 0.05f);
        Ink.CelShaded(c, head, PlantColors.Bark, highlight: false, outlineWidth: Style.ThinLine);
        using var eye = Ink.FillPaint(Palette.EyeWhite);
        c.DrawCircle(0.09f, 0.018f, 0.012f, eye);
    }

    static void DrawWings(SKCanvas c)
    {
        // Both wings grow from the origin. The one leaning back is drawn first and fainter, so the
        // other appears nearer.
        foreach (var (tip, alpha) in new[] { (new SKPoint(-0.1f, 0.2f), 0.55f), (new SKPoint(0.05f, 0.22f), 0.7f) })
        {
            using var wing = Content.Art.Parts.Leaf.Path(new SKPoint(0, 0), tip, 0.1f);
            Ink.Fill(c, wing, Tone.WithAlpha(SKColor.Parse("#EAF8FF"), alpha));
            Ink.Stroke(c, wing, Tone.WithAlpha(SKColor.Parse("#7FA6C2"), 0.9f), Style.ThinLine * 0.6f);
        }
    }

    static void DrawTrail(SKCanvas c)
    {
        // A blade 0.12 tall at x 0 that narrows to a point at -0.68. The two curves mirror each
        // other across the x axis.
        using var streak = new SKPath();
        streak.MoveTo(0f, 0.06f);
        streak.QuadTo(-0.35f, 0.04f, -0.68f, 0f);
        streak.QuadTo(-0.35f, -0.04f, 0f, -0.06f);
        streak.Close();
        // The fade ends at the streak's tip, x -0.68, with zero alpha so the tail dissolves. If
        // the streak's length changes, this end point must follow.
        using var fade = Ink.Linear(new SKPoint(0, 0), new SKPoint(-0.68f, 0),
            new[] { Tone.WithAlpha(PlantColors.Firefly, 0.8f), Tone.WithAlpha(PlantColors.Firefly, 0.25f), PlantColors.Firefly.WithAlpha(0) }, new[] { 0f, 0.5f, 1f });
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.015f);
        using var paint = new SKPaint { Shader = fade, IsAntialias = true, MaskFilter = blur };
        c.DrawPath(streak, paint);
        var rng = new Scatter(13);
        using var dot = Ink.FillPaint(Tone.WithAlpha(SKColors.White, 0.8f));
        // Range is given positive distances and the result is negated, so the dots fall behind the
        // shot, between x -0.1 and -0.55.
        for (int i = 0; i < 5; i++) c.DrawCircle(-rng.Range(0.1f, 0.55f), rng.Range(-0.03f, 0.03f), rng.Range(0.008f, 0.016f), dot);
    }
}
