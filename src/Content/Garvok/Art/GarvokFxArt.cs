/*
 * Supplies the art catalogue with small effect pictures that are drawn entirely in code. Register
 * ties each name to a box in world units, a pivot and a draw function; nothing is painted until a
 * caller runs that function on a canvas. The draw functions work around the pivot with y up and
 * lean on a few helpers: Puff for dust, StarPath for pointed shapes and SwirlPath for the coin's
 * stamp. They share only the two read-only colours, and those that scatter details start a fresh
 * Scatter from a constant seed on each call.
 */
using Content.Art;
using Content.Art.Kit;
using SkiaSharp;

namespace Content.Garvok.Art;

/// <summary>
/// The pictures of Garvok's tricks, all in his coat's plum and his brass: the coin-button he shoots, its streak,
/// soil clods and dust for his digging, twinkles for his planting, a dust swirl for his rolls and the poof he
/// vanishes in.
/// </summary>
public static class GarvokFxArt
{
    /// <summary>
    /// These names become keys of an ordinal dictionary when the catalogue is turned into sprites,
    /// so a duplicate throws there and a lookup must match case exactly.
    /// </summary>
    public const string Coin = GarvokArt.Prefix + "Fx/Coin";
    public const string CoinEdge = GarvokArt.Prefix + "Fx/CoinEdge";
    public const string CoinStreak = GarvokArt.Prefix + "Fx/CoinStreak";
    public const string Clod = GarvokArt.Prefix + "Fx/Clod";
    public const string SoilDust = GarvokArt.Prefix + "Fx/SoilDust";
    public const string TwinkleGold = GarvokArt.Prefix + "Fx/TwinkleGold";
    public const string TwinklePlum = GarvokArt.Prefix + "Fx/TwinklePlum";
    public const string Glint = GarvokArt.Prefix + "Fx/Glint";
    public const string Swirl = GarvokArt.Prefix + "Fx/Swirl";
    public const string Poof = GarvokArt.Prefix + "Fx/Poof";
    public const string Star = GarvokArt.Prefix + "Fx/Star";

    /// <summary>A glowing plum, the coat's colour lit from inside.</summary>
    static readonly SKColor Plum = Tone.Lighten(GarvokColors.Coat, 0.3f);
    /// <summary>
    /// Colours both the soil dust and the roll's swirl, so a change here shows in both.
    /// </summary>
    static readonly SKColor Dust = Tone.Mix(Palette.Soil, Palette.SkyWarm, 0.45f);

    public static void Register(ArtCatalog catalog)
    {
        // The numbers are width, height, pivot x and pivot y. A centred 0.34 box reaches 0.17 each
        // way, so the 0.15 disc has 0.02 to spare for its outline before clipping.
        catalog.Add(Coin, 0.34f, 0.34f, 0.5f, 0.5f, DrawCoin);
        catalog.Add(CoinEdge, 0.34f, 0.34f, 0.5f, 0.5f, DrawCoinEdge);
        // Pivot x of 1 puts the box from x = -0.7 to 0, so the whole streak lies to the left of
        // the object's origin.
        catalog.Add(CoinStreak, 0.7f, 0.22f, 1f, 0.5f, DrawStreak);
        catalog.Add(Clod, 0.2f, 0.18f, 0.5f, 0.5f, DrawClod);
        // A pivot a quarter of the way up leaves 0.175 below the origin and 0.525 above it, room
        // for a heap that mostly rises.
        catalog.Add(SoilDust, 1.1f, 0.7f, 0.5f, 0.25f, DrawSoilDust);
        catalog.Add(TwinkleGold, 0.34f, 0.34f, 0.5f, 0.5f, c => Twinkle(c, GarvokColors.Brass));
        catalog.Add(TwinklePlum, 0.34f, 0.34f, 0.5f, 0.5f, c => Twinkle(c, Plum));
        catalog.Add(Glint, 0.9f, 0.9f, 0.5f, 0.5f, DrawGlint);
        catalog.Add(Swirl, 1.3f, 0.6f, 0.5f, 0.3f, DrawSwirl);
        catalog.Add(Poof, 1.9f, 1.9f, 0.5f, 0.5f, DrawPoof);
        catalog.Add(Star, 0.34f, 0.34f, 0.5f, 0.5f, DrawStar);
    }

    // A brass coin-button with a raised rim, two thread holes and his plum swirl stamped in the middle.
    static void DrawCoin(SKCanvas c)
    {
        using var disc = Paths.Circle(0f, 0f, 0.15f);
        using var shade = Ink.Radial(new SKPoint(-0.05f, 0.05f), 0.2f,
            new[] { Tone.Lighten(GarvokColors.Brass, 0.4f), GarvokColors.Brass, GarvokColors.HatBand }, new[] { 0f, 0.5f, 1f });
        Ink.Fill(c, disc, shade);
        using (var rim = Paths.Circle(0f, 0f, 0.118f))
            Ink.Stroke(c, rim, Tone.Darken(GarvokColors.PatchGold, 0.25f), Style.ThinLine * 0.7f);
        using (var swirl = SwirlPath(0f, 0.01f, 0.08f, 1.15f))
        {
            // The same path is stroked twice, wide and dark first, then narrow and plum, which
            // leaves a dark edge of 0.01 on each side.
            Ink.Stroke(c, swirl, Tone.Outline(GarvokColors.Coat), 0.042f);
            Ink.Stroke(c, swirl, Plum, 0.022f);
        }
        using (var hole = Ink.FillPaint(Tone.Darken(GarvokColors.PatchGold, 0.45f)))
        {
            // Each hole's centre is about 0.104 from the middle, so with its 0.013 radius it stays
            // just inside the 0.118 rim.
            c.DrawCircle(-0.06f, -0.085f, 0.013f, hole);
            c.DrawCircle(0.06f, -0.085f, 0.013f, hole);
        }
        Ink.Stroke(c, disc, Tone.Outline(GarvokColors.PatchGold), Style.ThinLine * 1.3f);
        using var shine = Paths.Ellipse(-0.06f, 0.075f, 0.035f, 0.018f);
        Ink.Fill(c, shine, Tone.WithAlpha(SKColors.White, 0.85f));
    }

    // The coin seen edge-on mid-spin: a narrow brass lozenge with a bright stripe.
    static void DrawCoinEdge(SKCanvas c)
    {
        // Box and pivot equal the face-on coin's, so the two sprites can be swapped without a
        // jump.
        using var edge = Paths.RoundRect(-0.035f, -0.14f, 0.035f, 0.14f, 0.03f);
        Ink.CelShaded(c, edge, GarvokColors.PatchGold, highlight: false, outline: Tone.Outline(GarvokColors.PatchGold), outlineWidth: Style.ThinLine * 1.2f);
        Ink.Line(c, new SKPoint(-0.008f, 0.1f), new SKPoint(-0.008f, -0.1f), Tone.Lighten(GarvokColors.Brass, 0.6f), 0.014f);
    }

    // A plum streak behind the coin with a few brass specks in it, fading to nothing at its tail.
    static void DrawStreak(SKCanvas c)
    {
        using var streak = new SKPath();
        streak.MoveTo(-0.04f, 0.075f);
        streak.QuadTo(-0.34f, 0.05f, -0.68f, 0f);
        streak.QuadTo(-0.34f, -0.05f, -0.04f, -0.075f);
        streak.Close();
        // The fade runs along the streak's own length: strongest at the head, down to 0.4 alpha
        // near x = -0.39 and clear at the tip. Tone.WithAlpha takes a fraction, while SKColor's
        // own WithAlpha takes a byte.
        using var fade = Ink.Linear(new SKPoint(-0.04f, 0), new SKPoint(-0.68f, 0),
            new[] { Tone.WithAlpha(GarvokColors.Pocket, 0.9f), Tone.WithAlpha(GarvokColors.Pocket, 0.4f), GarvokColors.Pocket.WithAlpha(0) }, new[] { 0f, 0.55f, 1f });
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.018f);
        using (var paint = new SKPaint { Shader = fade, IsAntialias = true, MaskFilter = blur }) c.DrawPath(streak, paint);
        var rng = new Scatter(71);
        using var speck = Ink.FillPaint(Tone.WithAlpha(GarvokColors.Sparkle, 0.9f));
        // Each speck takes its x, y and radius from the generator in that order, so reordering the
        // calls or adding one before them moves the specks.
        for (int i = 0; i < 6; i++) c.DrawCircle(-rng.Range(0.1f, 0.56f), rng.Range(-0.04f, 0.04f), rng.Range(0.01f, 0.02f), speck);
    }

    static void DrawClod(SKCanvas c)
    {
        using var clod = Paths.Blob(0f, 0f, 0.075f, 0.062f, 0.16f, 3, 0.7f);
        Ink.CelShaded(c, clod, Palette.Soil, outlineWidth: Style.ThinLine);
        using var grass = Ink.StrokePaint(Palette.LawnDark, Style.ThinLine * 0.7f);
        grass.StrokeCap = SKStrokeCap.Round;
        // The blades start inside the clod and are drawn after it. The taller one ends at y =
        // 0.09, the top of the box, so longer grass needs a taller recipe.
        c.DrawLine(0.01f, 0.05f, 0.03f, 0.09f, grass);
        c.DrawLine(-0.02f, 0.05f, -0.035f, 0.085f, grass);
    }

    // A low heap of soil dust, darker and browner than the mower's.
    static void DrawSoilDust(SKCanvas c)
    {
        var rng = new Scatter(83);
        for (int i = 0; i < 9; i++)
        {
            // Spreads nine puffs over an arch from right to left: i = 0 gives 14.4 degrees, i = 4
            // the top and i = 8 gives 165.6 degrees.
            float a = MathF.PI * (0.08f + 0.84f * i / 8f);
            float x = MathF.Cos(a) * 0.36f, y = 0.04f + MathF.Sin(a) * 0.22f;
            Puff(c, new SKPoint(x, y), rng.Range(0.1f, 0.15f), Dust, i);
        }
        // Drawn last so that it covers the hollow under the arch.
        Puff(c, new SKPoint(0f, 0.12f), 0.17f, Tone.Lighten(Dust, 0.15f), 11);
    }

    /// <summary>
    /// Paints one dust ball in three layers, back to front, all scaled by size. Rim and body get
    /// the same seed-based value so their lumps line up, and the body sits slightly higher, which
    /// leaves more dark rim below than above.
    /// </summary>
    static void Puff(SKCanvas c, SKPoint at, float size, SKColor fill, int seed)
    {
        using (var rim = Paths.Blob(at.X, at.Y, size * 1.15f, size, 0.14f, 3, seed * 0.9f))
            Ink.Blurred(c, rim, Tone.WithAlpha(Tone.Darken(fill, 0.3f), 0.6f), size * 0.12f);
        using (var body = Paths.Blob(at.X, at.Y + size * 0.05f, size * 1.05f, size * 0.9f, 0.14f, 3, seed * 0.9f))
            Ink.Fill(c, body, Tone.WithAlpha(fill, 0.95f));
        using var top = Paths.Ellipse(at.X - size * 0.25f, at.Y + size * 0.35f, size * 0.5f, size * 0.28f);
        Ink.Blurred(c, top, Tone.WithAlpha(SKColors.White, 0.45f), size * 0.15f);
    }

    // A four-pointed twinkle with a soft halo and a white heart.
    static void Twinkle(SKCanvas c, SKColor color)
    {
        Ink.Glow(c, 0f, 0f, 0.16f, color, 0.7f);
        using var star = StarPath(4, 0.15f, 0.035f, MathF.PI / 2f);
        Ink.Outlined(c, star, Tone.Lighten(color, 0.55f), Tone.Darken(color, 0.35f), Style.ThinLine * 0.7f);
        using var heart = Ink.FillPaint(SKColors.White);
        c.DrawCircle(0f, 0f, 0.022f, heart);
    }

    // The flash at the heart of a burst: a wide warm glow with a long cross of light.
    static void DrawGlint(SKCanvas c)
    {
        Ink.Glow(c, 0f, 0f, 0.44f, GarvokColors.Brass, 0.75f);
        Ink.Glow(c, 0f, 0f, 0.3f, Plum, 0.35f);
        using var cross = StarPath(4, 0.42f, 0.05f, MathF.PI / 2f);
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.012f);
        using (var paint = new SKPaint { Color = Tone.WithAlpha(GarvokColors.Sparkle, 0.95f), IsAntialias = true, MaskFilter = blur })
            c.DrawPath(cross, paint);
        using var heart = Ink.FillPaint(SKColors.White);
        c.DrawCircle(0f, 0f, 0.06f, heart);
    }

    // Dust kicked into a curl: two arms of blurred dust wound round a low centre, puffs thinning along each.
    static void DrawSwirl(SKCanvas c)
    {
        const float flatten = 0.5f;
        for (int arm = 0; arm < 2; arm++)
        {
            var pts = new List<SKPoint>();
            const int n = 24;
            // Runs to n inclusive, giving 25 points, because the puff loop below reads pts[24].
            for (int i = 0; i <= n; i++)
            {
                float u = i / (float)n;
                // The arms start half a turn apart and each sweeps 225 degrees while its radius
                // grows from 0.12 to 0.56.
                float a = arm * MathF.PI + u * MathF.PI * 1.25f;
                float r = 0.12f + 0.44f * u;
                pts.Add(new SKPoint(MathF.Cos(a) * r, 0.1f + MathF.Sin(a) * r * flatten));
            }
            var tone = arm == 0 ? Tone.Darken(Dust, 0.08f) : Tone.Lighten(Dust, 0.12f);
            using (var trail = new SKPath())
            {
                trail.AddPoly(pts.ToArray(), close: false);
                using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.03f);
                using var paint = Ink.StrokePaint(Tone.WithAlpha(tone, 0.75f), 0.09f);
                paint.StrokeCap = SKStrokeCap.Round;
                paint.MaskFilter = blur;
                c.DrawPath(trail, paint);
            }
            for (int i = 4; i <= n; i += 4)
            {
                float u = i / (float)n;
                // Puffs grow outwards, from about 0.048 at i = 4 to 0.09 at i = 24. The offset of
                // 11 keeps the second arm's seeds odd and the first's even, so no two puffs share
                // one.
                Puff(c, pts[i], 0.04f + 0.05f * u, tone, i + arm * 11);
            }
        }
    }

    // A plum cloud of lumps with a brass rim catching the light, as from a conjuror's trick.
    static void DrawPoof(SKCanvas c)
    {
        Ink.Glow(c, 0f, 0f, 0.92f, GarvokColors.Brass, 0.45f);
        var rng = new Scatter(97);
        var lumps = new List<(SKPoint at, float r)>();
        for (int i = 0; i < 9; i++)
        {
            float a = i * MathF.Tau / 9 + rng.Range(-0.15f, 0.15f);
            float d = rng.Range(0.36f, 0.46f);
            lumps.Add((new SKPoint(MathF.Cos(a) * d, MathF.Sin(a) * d), rng.Range(0.22f, 0.3f)));
        }
        // Ring lumps may stop as far as 0.24 from the centre, so this 0.42 lump is what closes the
        // hole in the middle.
        lumps.Add((new SKPoint(0f, 0f), 0.42f));
        using var cloud = new SKPath();
        foreach (var (at, r) in lumps)
        {
            using var lump = Paths.Circle(at.X, at.Y, r);
            using var joined = cloud.Op(lump, SKPathOp.Union);
            // Op returns null when the union fails; that lump is then left out of the outline and
            // the cloud so far is kept. The result is copied into cloud because joined is disposed
            // at the end of each pass.
            if (joined != null) { cloud.Reset(); cloud.AddPath(joined); }
        }
        using (var rim = new SKPath(cloud))
        {
            Ink.Fill(c, rim, GarvokColors.Brass);
        }
        c.Save();
        // Keeps the shifted body and the blurred lights inside the cloud's edge. The Restore has
        // to come before the final outline, or the outer half of that stroke would be cut off.
        c.ClipPath(cloud, antialias: true);
        using (var body = new SKPath(cloud))
        {
            // Shrinking about the origin and then shifting right and down bares the brass mostly
            // at the upper left. An edge 0.7 out moves to -0.60 on the left but 0.66 on the right,
            // leaving 0.10 and 0.04 of rim.
            body.Transform(SKMatrix.CreateScale(0.9f, 0.9f));
            body.Offset(0.03f, -0.04f);
            using var fill = Ink.Radial(new SKPoint(-0.15f, 0.2f), 0.95f,
                new[] { Tone.Lighten(Plum, 0.35f), Plum, GarvokColors.Coat }, new[] { 0f, 0.5f, 1f });
            Ink.Fill(c, body, fill);
        }
        foreach (var (at, r) in lumps)
        {
            using var lit = Paths.Ellipse(at.X - r * 0.3f, at.Y + r * 0.35f, r * 0.4f, r * 0.22f);
            Ink.Blurred(c, lit, Tone.WithAlpha(SKColors.White, 0.35f), r * 0.12f);
        }
        c.Restore();
        Ink.Stroke(c, cloud, Tone.Outline(GarvokColors.Coat), Style.Outline);
    }

    // A chunky five-pointed star in brass, outlined like everything on the lawn.
    static void DrawStar(SKCanvas c)
    {
        using var star = StarPath(5, 0.15f, 0.068f, MathF.PI / 2f, rounded: 0.02f);
        Ink.CelShaded(c, star, GarvokColors.Brass, outline: Tone.Outline(GarvokColors.HatBand), outlineWidth: Style.ThinLine * 1.2f);
    }

    /// <summary>
    /// Alternates outer and inner corners at equal angles, starting with a tip at phase, so a phase
    /// of a quarter turn points it straight up. Five points give ten corners 36 degrees apart. The
    /// caller must dispose the path.
    /// </summary>
    static SKPath StarPath(int points, float outer, float inner, float phase, float rounded = 0.004f)
    {
        var pts = new SKPoint[points * 2];
        for (int i = 0; i < pts.Length; i++)
        {
            float a = phase + i * MathF.PI / points;
            float r = i % 2 == 0 ? outer : inner;
            pts[i] = new SKPoint(MathF.Cos(a) * r, MathF.Sin(a) * r);
        }
        return Paths.RoundedPolygon(rounded, pts);
    }

    /// <summary>An open spiral winding out from the centre over <paramref name="turns"/> turns.</summary>
    static SKPath SwirlPath(float cx, float cy, float radius, float turns)
    {
        var path = new SKPath();
        const int steps = 40;
        for (int i = 0; i <= steps; i++)
        {
            float u = i / (float)steps;
            float a = u * turns * MathF.Tau;
            // Starts at 12% of the radius rather than at zero, so the coin's spiral opens from
            // about 0.01 to 0.08 and its wide stroke clogs less at the centre.
            float r = radius * (0.12f + 0.88f * u);
            var p = new SKPoint(cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r);
            if (i == 0) path.MoveTo(p); else path.LineTo(p);
        }
        return path;
    }
}
