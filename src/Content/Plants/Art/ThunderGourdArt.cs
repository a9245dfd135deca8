/*
 * Supplies the catalog with three versions of the thunder gourd's body and a separate spark. Every
 * body comes from the same Draw, which varies only the mood and whether the gourd is hot, so the
 * outline and layout match between versions. Draw works from back to front: tendril, gourd,
 * clipped lightning bands, outline, cap, then the face on a soft patch. FuseTip ends the tendril
 * and is public, so code that places the spark can use the same point.
 */
using Content.Art;
using Content.Art.Kit;
using SkiaSharp;

namespace Content.Plants.Art;

/// <summary>Plant 1003, the thunder gourd: a fat purple bottle gourd with lightning stripes and a fuse-like tendril.</summary>
public static class ThunderGourdArt
{
    public const string Body = "Plants/1003/Body";
    public const string BodyTense = "Plants/1003/BodyTense";
    public const string BodyFlash = "Plants/1003/BodyFlash";
    public const string Spark = "Plants/1003/Spark";

    /// <summary>The tendril's tip, where the spark fizzes.</summary>
    public static readonly SKPoint FuseTip = new(0.25f, 1.02f);

    public static void Register(ArtCatalog catalog)
    {
        // The three body entries repeat the same numbers and differ only in mood and heat; keep
        // them equal so that one can replace another without a shift.
        catalog.Add(Body, 0.84f, 1.14f, 0.5f, 0.04f, c => Draw(c, Mood.Grin, hot: false));
        catalog.Add(BodyTense, 0.84f, 1.14f, 0.5f, 0.04f, c => Draw(c, Mood.Tense, hot: false));
        catalog.Add(BodyFlash, 0.84f, 1.14f, 0.5f, 0.04f, c => Draw(c, Mood.Tense, hot: true));
        catalog.Add(Spark, 0.3f, 0.3f, 0.5f, 0.5f, DrawSpark);
    }

    static void Draw(SKCanvas c, Mood mood, bool hot)
    {
        var fill = hot ? PlantColors.GourdHot : PlantColors.Gourd;
        var bolt = hot ? SKColors.White : PlantColors.GourdBolt;

        // the fuse tendril first, so the gourd's top covers its root
        using (var tendril = Paths.Stroked(LanternLilyArt.Smooth(new[]
               {
                   new SKPoint(0.02f, 0.86f), new SKPoint(0.06f, 0.98f), new SKPoint(0.16f, 1.04f),
                   new SKPoint(0.22f, 0.96f), new SKPoint(0.17f, 0.92f), new SKPoint(0.2f, 0.99f), FuseTip,
               }), 0.035f))
            Ink.CelShaded(c, tendril, hot ? SKColors.White : PlantColors.Stem, highlight: false, outlineWidth: Style.ThinLine);

        using var lower = Paths.Blob(0f, 0.31f, 0.33f, 0.3f, 0.025f, 5, 0.6f);
        using var upper = Paths.Ellipse(0.02f, 0.7f, 0.19f, 0.18f);
        // Op returns null when the path operation fails, and then the lower bulb alone stands in.
        // It is copied because lower and gourd are each disposed by their own using.
        using var gourd = lower.Op(upper, SKPathOp.Union) ?? new SKPath(lower);
        // The outline waits until the bands are drawn, since they would otherwise cover its inner
        // half.
        Ink.CelShaded(c, gourd, fill, outlineWidth: 0);
        c.Save();
        // Each band runs 0.1 past its half width on both sides, and the clip cuts it off at the
        // gourd's edge.
        c.ClipPath(gourd, antialias: true);
        Zigzag(c, 0.36f, 0.3f, bolt);
        Zigzag(c, 0.12f, 0.34f, bolt);
        Zigzag(c, 0.76f, 0.18f, bolt);
        // Drawn inside the clip and after the bands, so the flash washes over them without
        // spilling outside the gourd.
        if (hot) Ink.Glow(c, 0f, 0.4f, 0.5f, SKColors.White, 0.7f);
        c.Restore();
        // Either way the outline comes from Gourd, so the flashing body keeps its purple edge.
        Ink.Stroke(c, gourd, Tone.Outline(hot ? PlantColors.Gourd : fill));

        // Covers the place where the tendril, rooted at y 0.86, meets the gourd's top.
        using (var cap = Paths.RoundRect(-0.05f, 0.84f, 0.09f, 0.91f, 0.03f))
            Ink.CelShaded(c, cap, hot ? SKColors.White : PlantColors.Stem, highlight: false, outlineWidth: Style.ThinLine);

        // Softens the bands behind the face, as the one at y 0.36 passes right through the eyes.
        using (var patch = Paths.Ellipse(0.02f, 0.3f, 0.2f, 0.15f))
            Ink.Blurred(c, patch, Tone.WithAlpha(hot ? SKColors.White : Tone.Lighten(PlantColors.Gourd, 0.55f), 0.85f), 0.035f);
        PlantFace.Draw(c, new SKPoint(0.02f, 0.36f), 0.06f, mood, look: 0.3f, spread: 2.3f,
            cheek: hot ? SKColors.White : PlantColors.CactusFlower);
    }

    // A band of lightning across the gourd: sharp teeth, bright, with a darker edge so it reads on purple.
    static void Zigzag(SKCanvas c, float y, float halfWidth, SKColor color)
    {
        using var band = new SKPath();
        int teeth = 5;
        // For a half width of 0.3 the points are 0.12 apart.
        float w = halfWidth * 2f / teeth, h = 0.055f;
        band.MoveTo(-halfWidth - 0.1f, y);
        // Five segments need six points, hence the <=. They alternate above and below y, starting
        // above.
        for (int i = 0; i <= teeth; i++)
        {
            float x = -halfWidth + i * w;
            band.LineTo(x, y + (i % 2 == 0 ? h : -h));
        }
        band.LineTo(halfWidth + 0.1f, y);
        // The wide dark stroke goes first; the narrower bright one leaves 0.015 of it showing on
        // each side.
        Ink.Stroke(c, band, Tone.Outline(PlantColors.Gourd), 0.07f);
        Ink.Stroke(c, band, color, 0.04f);
    }

    static void DrawSpark(SKCanvas c)
    {
        Ink.Glow(c, 0, 0, 0.15f, PlantColors.GourdBolt, 0.9f);
        using var star = new SKPath();
        for (int i = 0; i < 8; i++)
        {
            // Eight points with alternating radii give a star of four long arms, the first
            // pointing right.
            float a = i * MathF.Tau / 8, r = i % 2 == 0 ? 0.12f : 0.05f;
            var p = new SKPoint(MathF.Cos(a) * r, MathF.Sin(a) * r);
            if (i == 0) star.MoveTo(p); else star.LineTo(p);
        }
        star.Close();
        Ink.Outlined(c, star, PlantColors.ShockCore, PlantColors.LanternGlow, Style.ThinLine);
    }
}
