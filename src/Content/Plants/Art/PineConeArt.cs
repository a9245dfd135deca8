/*
 * Supplies the catalog with three separate drawings for plant 1007: a leafy stem, a cone with a
 * face, and a ring of wooden blades. Register only hands over a callback for each key; the shapes
 * are built when a callback is run with a canvas. The stem grows upward from y 0, while the cone
 * and the fan are laid out around the origin. Every callback works from constants, PlantColors and
 * the canvas it is given, so they share no changing state.
 */
using Content.Art;
using Content.Art.Kit;
using Content.Art.Parts;
using SkiaSharp;

namespace Content.Plants.Art;

/// <summary>Plant 1007, the spinning pine cone: a smug cone on a woody stem, with a fan of scales behind it that opens.</summary>
public static class PineConeArt
{
    public const string Stem = "Plants/1007/Stem";
    public const string Cone = "Plants/1007/Cone";
    public const string Fan = "Plants/1007/Fan";

    public const float ConeHeight = 0.56f;

    public static void Register(ArtCatalog catalog)
    {
        catalog.Add(Stem, 0.9f, 0.6f, 0.5f, 0.1f, DrawStem);
        // The scale must come before DrawCone, as it enlarges the face and line widths along with
        // the shape; the egg's top at 0.36 lands at 0.414.
        catalog.Add(Cone, 0.72f, 0.92f, 0.5f, 0.5f, c => { c.Scale(1.15f); DrawCone(c); });
        catalog.Add(Fan, 1.1f, 1.1f, 0.5f, 0.5f, DrawFan);
    }

    static void DrawStem(SKCanvas c)
    {
        // Leaves go down before the stem so that it covers the root they share. The bend takes its
        // sign from the side the tip is on, so left and right leaves curve in mirror image.
        foreach (var (tip, w) in new[] { (new SKPoint(-0.36f, 0.12f), 0.07f), (new SKPoint(0.36f, 0.1f), 0.07f), (new SKPoint(-0.24f, 0.2f), 0.06f), (new SKPoint(0.26f, 0.22f), 0.06f) })
            Leaf.Draw(c, new SKPoint(0, 0.02f), tip, w, PlantColors.LeafDeep, bend: tip.X > 0 ? 0.1f : -0.1f, midrib: false);
        using var stem = Paths.Stroked(LanternLilyArt.Smooth(new[] { new SKPoint(0, 0), new SKPoint(0.03f, 0.2f), new SKPoint(0f, ConeHeight - 0.1f) }), 0.09f);
        Ink.CelShaded(c, stem, PlantColors.Bark, highlight: false);
    }

    static void DrawCone(SKCanvas c)
    {
        using var egg = Paths.SmoothClosed(new[]
        {
            new SKPoint(0f, -0.34f), new SKPoint(0.2f, -0.26f), new SKPoint(0.27f, -0.02f), new SKPoint(0.2f, 0.22f),
            new SKPoint(0f, 0.36f), new SKPoint(-0.2f, 0.22f), new SKPoint(-0.27f, -0.02f), new SKPoint(-0.2f, -0.26f),
        });
        // No outline yet: the scales would paint over its inner half, so the egg is stroked after
        // them.
        Ink.CelShaded(c, egg, PlantColors.Cone, outlineWidth: 0);
        c.Save();
        // Rows run wider than the egg, whose sides are at about 0.27, so the clip trims them. The
        // matching Restore has to come before the outline, or that would be cut too.
        c.ClipPath(egg, antialias: true);
        // overlapping scales, row by row from the top, each a rounded point with a pale tip
        for (int row = 0; row < 6; row++)
        {
            float y = 0.3f - row * 0.12f;
            int count = 5 + (row % 2);
            for (int i = 0; i < count; i++)
            {
                // Odd rows hold one scale more and start half a step later, like bricks: row 0
                // runs from -0.3 to 0.22, row 1 from -0.235 to 0.415.
                float x = -0.3f + (i + (row % 2) * 0.5f) * 0.13f;
                using var scale = Paths.RoundedPolygon(0.02f, new SKPoint(x - 0.07f, y + 0.04f), new SKPoint(x + 0.07f, y + 0.04f), new SKPoint(x, y - 0.09f));
                Ink.Fill(c, scale, Tone.Mix(PlantColors.Cone, PlantColors.ConeTip, 0.35f));
                using var tip = Paths.Ellipse(x, y - 0.05f, 0.03f, 0.025f);
                Ink.Fill(c, tip, PlantColors.ConeTip);
                Ink.Stroke(c, scale, Tone.WithAlpha(Tone.Outline(PlantColors.Cone), 0.6f), Style.ThinLine);
            }
        }
        c.Restore();
        Ink.Stroke(c, egg, Tone.Outline(PlantColors.Cone));
        // a smooth face patch so the expression reads over the scales
        using (var patch = Paths.Ellipse(0.01f, -0.03f, 0.2f, 0.15f))
            Ink.CelShaded(c, patch, Tone.Lighten(PlantColors.ConeTip, 0.3f), highlight: false, outlineWidth: Style.ThinLine);
        PlantFace.Draw(c, new SKPoint(0.02f, 0.0f), 0.045f, Mood.Smug, look: 0.6f, spread: 2.3f);
    }

    static void DrawFan(SKCanvas c)
    {
        const int blades = 10;
        for (int i = 0; i < blades; i++)
        {
            // Ten blades stand 36 degrees apart, with the whole ring turned by 0.15 radians.
            float a = i * MathF.Tau / blades + 0.15f;
            var tip = new SKPoint(MathF.Cos(a) * 0.5f, MathF.Sin(a) * 0.5f);
            var left = new SKPoint(MathF.Cos(a - 0.22f) * 0.2f, MathF.Sin(a - 0.22f) * 0.2f);
            var right = new SKPoint(MathF.Cos(a + 0.22f) * 0.2f, MathF.Sin(a + 0.22f) * 0.2f);
            // The corner at the origin makes the blades meet in the middle.
            using var blade = Paths.RoundedPolygon(0.03f, left, tip, right, new SKPoint(0, 0));
            // The two woods alternate cleanly around the ring only while the blade count is even;
            // with an odd count the last and first blades would match.
            var wood = i % 2 == 0 ? PlantColors.ConeTip : Tone.Mix(PlantColors.Cone, PlantColors.ConeTip, 0.6f);
            Ink.CelShaded(c, blade, wood, highlight: false, outlineWidth: Style.ThinLine * 1.3f);
            using var vein = Paths.Stroked(new[] { new SKPoint(MathF.Cos(a) * 0.12f, MathF.Sin(a) * 0.12f), new SKPoint(MathF.Cos(a) * 0.4f, MathF.Sin(a) * 0.4f) }, 0.012f);
            Ink.Fill(c, vein, Tone.WithAlpha(Tone.Outline(wood), 0.5f));
        }
    }
}
