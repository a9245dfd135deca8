/*
 * Draws the barrel cactus as three pictures, one for each wear value from 0 to 2, and registers
 * them under separate names. Register hands the catalog callbacks that all lead to Draw, which
 * layers the plant from back to front: shaded barrel, ribs and cracks clipped to it, outline,
 * spines, flower, bandage and face. The wear value is passed down to the helpers, which hold no
 * state between calls. Coordinates put the foot at y 0 and the flower near y 0.88, so y grows
 * upward.
 */
using Content.Art;
using Content.Art.Kit;
using SkiaSharp;

namespace Content.Plants.Art;

/// <summary>Plant 1004, the barrel cactus: squat, ribbed and spiny with a stubborn face, wearing down in three states.</summary>
public static class BarrelCactusArt
{
    public const string Body0 = "Plants/1004/Body0";
    public const string Body1 = "Plants/1004/Body1";
    public const string Body2 = "Plants/1004/Body2";

    /// <summary>
    /// The three entries repeat the same four numbers on purpose: with an identical frame the
    /// states can replace one another without the plant shifting or changing size.
    /// </summary>
    public static void Register(ArtCatalog catalog)
    {
        catalog.Add(Body0, 0.92f, 1.06f, 0.5f, 0.04f, c => Draw(c, 0));
        catalog.Add(Body1, 0.92f, 1.06f, 0.5f, 0.04f, c => Draw(c, 1));
        catalog.Add(Body2, 0.92f, 1.06f, 0.5f, 0.04f, c => Draw(c, 2));
    }

    /// <summary>
    /// The order matters. Ribs and cracks are drawn inside the clip so they end at the barrel's
    /// edge, while spines, flower and bandage come after Restore because they may stick out past
    /// it.
    /// </summary>
    static void Draw(SKCanvas c, int wear)
    {
        using var barrel = BarrelPath();
        // The outline is left out here and stroked after the clip is lifted, so it covers the cut
        // ends of the ribs and cracks.
        Ink.CelShaded(c, barrel, PlantColors.Cactus, outlineWidth: 0);
        c.Save();
        c.ClipPath(barrel, antialias: true);
        for (int i = -3; i <= 3; i++)
        {
            using var rib = new SKPath();
            // The outer ribs bow more than the inner ones, which makes the barrel look round. For
            // i = 3, x is 0.33 and the curve runs from 0.18 through a control point at 0.41 to
            // 0.20, while i = 0 gives a straight line.
            float x = i * 0.11f;
            rib.MoveTo(x * 0.55f, 0.82f);
            rib.QuadTo(x * 1.25f, 0.42f, x * 0.6f, 0.02f);
            Ink.Stroke(c, rib, Tone.WithAlpha(Tone.Outline(PlantColors.Cactus), 0.35f), Style.ThinLine * 1.1f);
        }
        if (wear >= 1) Cracks(c, wear);
        c.Restore();
        Ink.Stroke(c, barrel, Tone.Outline(PlantColors.Cactus));

        Spines(c, wear);
        Flower(c, wear);
        if (wear == 2) Bandage(c);

        // Values other than 0 and 1 fall through to Panicked, but the bandage and the sweat drop
        // test for exactly 2.
        var mood = wear switch { 0 => Mood.Stubborn, 1 => Mood.Worried, _ => Mood.Panicked };
        PlantFace.Draw(c, new SKPoint(0f, 0.48f), 0.055f, mood, look: 0.5f, spread: 2.5f);
        if (wear == 2) PlantFace.Sweat(c, new SKPoint(-0.26f, 0.62f), 0.05f);
    }

    /// <summary>
    /// The outline goes round from the foot, up the right side and down the left, with each
    /// right-hand point mirrored at negative x; change both to keep it symmetrical. The caller
    /// disposes the path.
    /// </summary>
    static SKPath BarrelPath()
    {
        var pts = new[]
        {
            new SKPoint(0f, 0f), new SKPoint(0.28f, 0.03f), new SKPoint(0.39f, 0.3f), new SKPoint(0.36f, 0.62f),
            new SKPoint(0.22f, 0.82f), new SKPoint(0f, 0.87f), new SKPoint(-0.22f, 0.82f), new SKPoint(-0.36f, 0.62f),
            new SKPoint(-0.39f, 0.3f), new SKPoint(-0.28f, 0.03f),
        };
        return Paths.SmoothClosed(pts);
    }

    static void Spines(SKCanvas c, int wear)
    {
        // The seed is fixed and the random draw comes before the skip tests, so a tuft has the
        // same place in each wear state. Skipping before the draw would shift the tufts that
        // follow.
        var rng = new Scatter(41);
        for (int rib = -3; rib <= 3; rib++)
            for (int k = 0; k < 3; k++)
            {
                float v = 0.16f + k * 0.27f + rng.Range(-0.02f, 0.02f);
                // Pulls tufts inward away from the widest height, 0.42, to follow the curve of the
                // barrel. There the factor is 1; at v = 0.70 it is about 0.83, so rib 3 sits at x
                // 0.29 instead of 0.35.
                float bulge = 1f - MathF.Pow((v - 0.42f) / 0.5f, 2f) * 0.55f;
                float x = rib * 0.11f * bulge * 1.05f;
                // the worn states have lost a few spines, and the face is kept clear
                if (wear >= 1 && rib == 2 && k == 2) continue;
                if (wear == 2 && ((rib == -2 && k == 1) || (rib == 3 && k == 0))) continue;
                // Rows lie near v 0.16, 0.43 and 0.70, so this test only affects the middle one:
                // rib 1 at about x 0.12 is dropped, rib 3 at about 0.35 stays.
                if (MathF.Abs(x) < 0.24f && v > 0.28f && v < 0.66f) continue;
                Tuft(c, new SKPoint(x, v), rib);
            }
    }

    /// <summary>
    /// Draws two spines in a V, 0.7 radians either side of a direction that tilts outward with the
    /// rib number. Rib 0 points straight up; rib 3 tilts 0.75 radians to the right.
    /// </summary>
    static void Tuft(SKCanvas c, SKPoint at, int rib)
    {
        float lean = rib * 0.25f;
        foreach (var a in new[] { -0.7f, 0.7f })
        {
            float ang = MathF.PI / 2 - lean - a;
            var tip = new SKPoint(at.X + MathF.Cos(ang) * 0.065f, at.Y + MathF.Sin(ang) * 0.065f);
            Ink.Line(c, at, tip, Tone.Darken(PlantColors.Spine, 0.35f), Style.ThinLine * 0.9f);
            Ink.Line(c, at, tip, PlantColors.Spine, Style.ThinLine * 0.45f);
        }
    }

    /// <summary>
    /// Damage adds up: the first crack stays in place at wear 2 and two more join it. The caller's
    /// clip must still be active.
    /// </summary>
    static void Cracks(SKCanvas c, int wear)
    {
        var ink = Tone.Outline(PlantColors.Cactus);
        Crack(c, new[] { new SKPoint(0.24f, 0.78f), new SKPoint(0.2f, 0.68f), new SKPoint(0.26f, 0.6f), new SKPoint(0.22f, 0.5f) }, ink);
        if (wear < 2) return;
        Crack(c, new[] { new SKPoint(-0.34f, 0.2f), new SKPoint(-0.24f, 0.26f), new SKPoint(-0.2f, 0.18f), new SKPoint(-0.1f, 0.22f) }, ink);
        Crack(c, new[] { new SKPoint(0.3f, 0.3f), new SKPoint(0.2f, 0.34f), new SKPoint(0.24f, 0.24f), new SKPoint(0.14f, 0.2f), new SKPoint(0.16f, 0.1f) }, ink);
    }

    /// <summary>
    /// Expects at least one point, since the first is read unchecked. The wide pale stroke goes
    /// under the narrower dark one and shows as a lit lip along both sides.
    /// </summary>
    static void Crack(SKCanvas c, SKPoint[] pts, SKColor ink)
    {
        using var path = new SKPath();
        path.MoveTo(pts[0]);
        for (int i = 1; i < pts.Length; i++) path.LineTo(pts[i]);
        Ink.Stroke(c, path, Tone.WithAlpha(Tone.Lighten(PlantColors.Cactus, 0.5f), 0.8f), Style.ThinLine * 2.2f);
        Ink.Stroke(c, path, ink, Style.ThinLine * 1.1f);
    }

    static void Flower(SKCanvas c, int wear)
    {
        var at = new SKPoint(0.04f, 0.88f);
        int petals = wear == 0 ? 6 : wear == 1 ? 5 : 4;
        float droop = wear == 2 ? -0.6f : 0f;
        var color = wear == 2 ? Tone.Mix(PlantColors.CactusFlower, PlantColors.Dust, 0.45f) : PlantColors.CactusFlower;
        for (int i = 0; i < petals; i++)
        {
            // Fans the petals evenly about straight up, 0.5 radians apart. Six petals reach 1.25
            // radians to each side; the four of wear 2 reach 0.75, and the droop then swings the
            // whole fan to the right.
            float a = MathF.PI / 2 + (i - (petals - 1) / 2f) * 0.5f + droop;
            var tip = new SKPoint(at.X + MathF.Cos(a) * 0.13f, at.Y + MathF.Sin(a) * 0.11f);
            using var petal = Content.Art.Parts.Leaf.Path(at, tip, 0.08f);
            Ink.CelShaded(c, petal, color, highlight: false, outlineWidth: Style.ThinLine);
        }
        using var heart = Paths.Circle(at.X, at.Y + 0.01f, 0.03f);
        Ink.Outlined(c, heart, PlantColors.Lantern, width: Style.ThinLine * 0.8f);
    }

    static void Bandage(SKCanvas c)
    {
        c.Save();
        // The pivot is the centre of both strips, so they cross there, over the first crack.
        // Restoring between them keeps the second angle from adding to the first.
        c.RotateDegrees(-28f, 0.2f, 0.66f);
        using (var strip = Paths.RoundRect(0.06f, 0.62f, 0.34f, 0.7f, 0.03f))
            Ink.CelShaded(c, strip, PlantColors.Bandage, highlight: false, outlineWidth: Style.ThinLine);
        c.Restore();
        c.Save();
        c.RotateDegrees(40f, 0.2f, 0.66f);
        using (var strip = Paths.RoundRect(0.07f, 0.62f, 0.33f, 0.7f, 0.03f))
            Ink.CelShaded(c, strip, PlantColors.Bandage, highlight: false, outlineWidth: Style.ThinLine);
        c.Restore();
    }
}
