/*
 * Draws the pictures for brief combat effects and registers each one under its own name. Most are
 * centred on the origin, and the irregular ones take their variation from a Scatter with a
 * constant seed, so a picture comes out the same each time it is drawn. Two helpers carry the
 * shared work: Star builds the jagged outlines of the burst, splat and spark, and Cloud paints the
 * dust in the shockwave, dust ring, clippings and puff. Only still images are made here; nothing
 * in the code moves or fades them.
 */
using Content.Art;
using Content.Art.Kit;
using SkiaSharp;

namespace Content.Plants.Art;

/// <summary>
/// The short-lived effects: the gourd's purple shock burst, the coconut's landing shockwave, the iron-cap's dust
/// ring, the berry's splat, the cactus's chips, the seed's spark and the mower's burst of clippings.
/// </summary>
public static class BlastArt
{
    public const string ShockBurst = "Plants/Fx/ShockBurst";
    public const string ShockBolts = "Plants/Fx/ShockBolts";
    public const string Shockwave = "Plants/Fx/Shockwave";
    public const string DustRing = "Plants/Fx/DustRing";
    public const string Splat = "Plants/Fx/Splat";
    public const string Chip = "Plants/Fx/Chip";
    public const string Spark = "Plants/Fx/Spark";
    public const string Clippings = "Plants/Fx/Clippings";
    public const string DustPuff = "Plants/Fx/DustPuff";

    /// <summary>
    /// The ground effects get wide, low frames, and the dust pictures use a last number below 0.5
    /// because their puffs sit mostly above the origin.
    /// </summary>
    public static void Register(ArtCatalog catalog)
    {
        catalog.Add(ShockBurst, 2.0f, 2.0f, 0.5f, 0.5f, DrawShockBurst);
        catalog.Add(ShockBolts, 2.2f, 2.2f, 0.5f, 0.5f, DrawBolts);
        catalog.Add(Shockwave, 1.5f, 0.6f, 0.5f, 0.5f, DrawShockwave);
        catalog.Add(DustRing, 1.6f, 0.7f, 0.5f, 0.35f, DrawDustRing);
        catalog.Add(Splat, 0.5f, 0.5f, 0.5f, 0.5f, DrawSplat);
        catalog.Add(Chip, 0.18f, 0.16f, 0.5f, 0.5f, DrawChip);
        catalog.Add(Spark, 0.44f, 0.44f, 0.5f, 0.5f, DrawSpark);
        catalog.Add(Clippings, 0.9f, 0.7f, 0.5f, 0.3f, DrawClippings);
        catalog.Add(DustPuff, 0.5f, 0.4f, 0.5f, 0.3f, DrawDustPuff);
    }

    /// <summary>
    /// Places points * 2 corners at equal angles, alternating between the outer and inner radius
    /// and starting with an outer one at phase. With points = 4 the corners are 45 degrees apart.
    /// Jitter is a fraction of the radius: 0.12 on an outer radius of 0.8 gives 0.70 to 0.90. The
    /// caller disposes the path.
    /// </summary>
    static SKPath Star(int points, float outer, float inner, float phase = 0f, float jitter = 0f, ulong seed = 1)
    {
        var rng = new Scatter(seed);
        var pts = new SKPoint[points * 2];
        for (int i = 0; i < pts.Length; i++)
        {
            float a = phase + i * MathF.PI / points;
            float r = (i % 2 == 0 ? outer : inner) * (1f + rng.Range(-jitter, jitter));
            pts[i] = new SKPoint(MathF.Cos(a) * r, MathF.Sin(a) * r);
        }
        return Paths.RoundedPolygon(0.02f, pts);
    }

    /// <summary>
    /// Layers run from large to small, glow, outlined star, pale star, white core, so each leaves a
    /// ring of the one beneath visible.
    /// </summary>
    static void DrawShockBurst(SKCanvas c)
    {
        Ink.Glow(c, 0, 0, 0.98f, PlantColors.Shock, 0.65f);
        using (var outer = Star(11, 0.8f, 0.52f, 0.2f, 0.12f, 3))
        {
            Ink.Fill(c, outer, Tone.WithAlpha(PlantColors.Shock, 0.9f));
            Ink.Stroke(c, outer, Tone.Outline(PlantColors.Shock), Style.Outline);
        }
        using (var inner = Star(9, 0.5f, 0.32f, 0.5f, 0.15f, 5))
            Ink.Fill(c, inner, Tone.Lighten(PlantColors.Shock, 0.45f));
        // The gradient reaches zero alpha at 0.34, the same radius as the circle painted with it,
        // so the core fades out without a hard rim. Change both together.
        using var core = Ink.Radial(new SKPoint(0, 0), 0.34f, new[] { SKColors.White, PlantColors.ShockCore, PlantColors.ShockCore.WithAlpha(0) }, new[] { 0f, 0.5f, 1f });
        using var paint = new SKPaint { Shader = core, IsAntialias = true };
        c.DrawCircle(0, 0, 0.34f, paint);
    }

    static void DrawBolts(SKCanvas c)
    {
        var rng = new Scatter(17);
        for (int i = 0; i < 7; i++)
        {
            // Seven directions about 51 degrees apart, each nudged by up to 0.2 radians, so
            // neighbouring bolts cannot swap places.
            float a = i * MathF.Tau / 7 + rng.Range(-0.2f, 0.2f);
            var pts = new List<SKPoint>();
            float r = 0.25f;
            // Walks outward from 0.25 in steps of 0.12 to 0.2, giving roughly four to seven
            // points. The first pass always runs, so pts[0] below exists.
            while (r < 1.05f)
            {
                float side = (pts.Count % 2 == 0 ? 1 : -1) * rng.Range(0.04f, 0.09f);
                // Steps r along the bolt's direction and then side at a right angle to it. Since
                // side changes sign with each point, the line zigzags: for a = 0, r = 0.25 and
                // side = 0.05 the point is (0.25, 0.05).
                pts.Add(new SKPoint(MathF.Cos(a) * r - MathF.Sin(a) * side, MathF.Sin(a) * r + MathF.Cos(a) * side));
                r += rng.Range(0.12f, 0.2f);
            }
            using var bolt = new SKPath();
            bolt.MoveTo(pts[0]);
            foreach (var p in pts.Skip(1)) bolt.LineTo(p);
            Ink.Stroke(c, bolt, Tone.Outline(PlantColors.Shock), 0.07f);
            Ink.Stroke(c, bolt, PlantColors.GourdBolt, 0.035f);
        }
    }

    static void DrawShockwave(SKCanvas c)
    {
        // The ring is much wider than it is high, so it reads as a circle lying flat on the
        // ground.
        using var ring = Paths.Ellipse(0, 0, 0.66f, 0.2f);
        using var glow = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.03f);
        using (var paint = Ink.StrokePaint(Tone.WithAlpha(PlantColors.ShockCore, 0.9f), 0.07f))
        {
            // Only the wide tinted stroke is blurred; the thin white one is drawn sharp on top and
            // gives the ring its bright edge.
            paint.MaskFilter = glow;
            c.DrawPath(ring, paint);
        }
        Ink.Stroke(c, ring, Tone.WithAlpha(SKColors.White, 0.9f), 0.025f);
        for (int i = 0; i < 9; i++)
        {
            float a = i * MathF.Tau / 9;
            // The puffs sit just inside the ring and slightly raised. The loop index serves as
            // seed so that they don't all have the same shape.
            Cloud(c, new SKPoint(MathF.Cos(a) * 0.6f, MathF.Sin(a) * 0.17f + 0.03f), 0.08f, 0.2f, i);
        }
    }

    static void DrawDustRing(SKCanvas c)
    {
        var rng = new Scatter(29);
        // back half first, front half over it, each puff a soft cloud
        foreach (bool front in new[] { false, true })
            for (int i = 0; i < 12; i++)
            {
                float a = i * MathF.Tau / 12;
                float x = MathF.Cos(a) * 0.6f, y = MathF.Sin(a) * 0.15f;
                // Each puff is drawn in just one of the two passes: i = 3 has y = 0.15 and belongs
                // to the back, i = 9 has y = -0.15 and belongs to the front. Front puffs are
                // larger and paler, which brings them nearer to the viewer.
                if ((y < 0) != front) continue;
                float s = rng.Range(0.11f, 0.16f) * (front ? 1.15f : 0.85f);
                Cloud(c, new SKPoint(x, y + s * 0.5f), s, front ? 0.15f : 0f, i);
            }
    }

    /// <summary>A soft puff of dust: a pale lumpy cloud with a faint rim and a lit top.</summary>
    internal static void Cloud(SKCanvas c, SKPoint at, float size, float lighten = 0f, int seed = 0)
    {
        var fill = Tone.Mix(PlantColors.Dust, SKColors.White, 0.25f + lighten);
        // The rim and the body pass the same seed-based value, so their lumps line up; the body is
        // a little smaller, leaving the blurred rim showing around it. Sizes and blurs scale with
        // size, so a puff looks alike at any scale.
        using var puff = Paths.Blob(at.X, at.Y, size * 1.2f, size, 0.14f, 3, seed * 0.9f);
        Ink.Blurred(c, puff, Tone.WithAlpha(Tone.Darken(PlantColors.Dust, 0.25f), 0.55f), size * 0.12f);
        using (var body = Paths.Blob(at.X, at.Y + size * 0.04f, size * 1.12f, size * 0.92f, 0.14f, 3, seed * 0.9f))
            Ink.Fill(c, body, Tone.WithAlpha(fill, 0.95f));
        using var top = Paths.Ellipse(at.X - size * 0.25f, at.Y + size * 0.35f, size * 0.5f, size * 0.3f);
        Ink.Blurred(c, top, Tone.WithAlpha(SKColors.White, 0.6f), size * 0.15f);
    }

    static void DrawSplat(SKCanvas c)
    {
        using (var splat = Star(7, 0.17f, 0.09f, 0.3f, 0.25f, 7))
            Ink.CelShaded(c, splat, PlantColors.Berry, highlight: false, outlineWidth: Style.ThinLine);
        var rng = new Scatter(37);
        for (int i = 0; i < 6; i++)
        {
            // Drops land 0.17 to 0.23 from the centre, around the tips of the star, as if thrown
            // off by it.
            float a = rng.Range(0f, MathF.Tau), d = rng.Range(0.17f, 0.23f);
            using var drop = Paths.Circle(MathF.Cos(a) * d, MathF.Sin(a) * d, rng.Range(0.018f, 0.03f));
            Ink.Outlined(c, drop, PlantColors.Berry, width: Style.ThinLine * 0.7f);
        }
        using (var shine = Paths.Ellipse(-0.04f, 0.04f, 0.04f, 0.025f))
            Ink.Fill(c, shine, Tone.WithAlpha(SKColors.White, 0.7f));
    }

    static void DrawChip(SKCanvas c)
    {
        using var chunk = Paths.RoundedPolygon(0.015f, new SKPoint(-0.06f, -0.05f), new SKPoint(0.07f, -0.04f), new SKPoint(0.05f, 0.05f), new SKPoint(-0.04f, 0.04f));
        Ink.CelShaded(c, chunk, PlantColors.Cactus, highlight: false, outlineWidth: Style.ThinLine);
        // The spine ends beyond the chunk's upper right corner, marking it as a piece of the
        // cactus.
        Ink.Line(c, new SKPoint(0.02f, 0.03f), new SKPoint(0.06f, 0.075f), PlantColors.Spine, Style.ThinLine * 0.6f);
    }

    static void DrawSpark(SKCanvas c)
    {
        Ink.Glow(c, 0, 0, 0.2f, PlantColors.Firefly, 0.85f);
        // The phase of an eighth of a turn puts the four rays on the diagonals, and the small
        // inner radius makes them thin.
        using var star = Star(4, 0.19f, 0.045f, MathF.PI / 4);
        Ink.Outlined(c, star, SKColors.White, Tone.Darken(PlantColors.Firefly, 0.3f), Style.ThinLine * 0.8f);
    }

    static void DrawClippings(SKCanvas c)
    {
        Cloud(c, new SKPoint(-0.12f, 0.1f), 0.14f, 0f, 1);
        Cloud(c, new SKPoint(0.12f, 0.12f), 0.16f, 0.1f, 2);
        Cloud(c, new SKPoint(0f, 0.2f), 0.13f, 0.2f, 3);
        var rng = new Scatter(43);
        for (int i = 0; i < 14; i++)
        {
            // The angle stays between 0.1 and just under half a turn, where the sine is positive,
            // so the blades fly up and sideways from y 0.12 and not into the ground.
            float a = rng.Range(0.1f, MathF.PI - 0.1f), d = rng.Range(0.15f, 0.38f);
            var p = new SKPoint(MathF.Cos(a) * d, 0.12f + MathF.Sin(a) * d);
            float tilt = rng.Range(0f, MathF.PI);
            var q = new SKPoint(p.X + MathF.Cos(tilt) * 0.06f, p.Y + MathF.Sin(tilt) * 0.06f);
            // A wide dark line under a narrow green one gives each blade an outline; greens
            // alternate by index.
            Ink.Line(c, p, q, Tone.Outline(PlantColors.Leaf), Style.ThinLine * 1.4f);
            Ink.Line(c, p, q, i % 2 == 0 ? PlantColors.Leaf : PlantColors.LeafLight, Style.ThinLine * 0.7f);
        }
    }

    static void DrawDustPuff(SKCanvas c)
    {
        int i = 0;
        // Arguments are evaluated left to right, so lighten uses i before i++ advances it, and
        // seed receives the same old value. The puffs get 0, 0.05, 0.10 and 0.15, the later ones
        // paler; swapping the two arguments' order would change that.
        foreach (var (x, y, r) in new[] { (-0.1f, 0.05f, 0.1f), (0.06f, 0.08f, 0.12f), (0.15f, 0.02f, 0.07f), (-0.02f, 0.0f, 0.09f) })
            Cloud(c, new SKPoint(x, y), r, i * 0.05f, i++);
    }
}
