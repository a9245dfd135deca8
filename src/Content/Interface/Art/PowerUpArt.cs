/*
 * Paints the power-up icons as vector shapes and registers every painter in the art catalogue
 * under its HudSprites name at 56 by 56. A painter gets a Frame whose P, X and Y turn icon pixels,
 * measured from the top left with y running down, into canvas points, where y runs up. Shapes are
 * laid down back to front, so the order of statements decides what covers what. Coin and
 * HeartShape work in canvas points instead: callers convert the position with f.P first, and
 * inside them adding to Y moves up.
 */
using Content.Art;
using Content.Art.Kit;
using SkiaSharp;

namespace Content.Interface.Art;

/// <summary>The four power-up icons, 56 × 56: a pocket spilling sunlight, a string of berries, Garvok's hat, a gift.</summary>
internal static class PowerUpArt
{
    static readonly SKColor Denim = Palette.Denim;
    /// <summary>
    /// The hat's felt, crease, lid and outlines are all shades worked out from this colour; the
    /// brim uses it as it is. The patch has its own fixed colour and won't follow a change here.
    /// </summary>
    static readonly SKColor Plum = SKColor.Parse("#4E3560");
    static readonly SKColor Heart = SKColor.Parse("#F0506E");
    static readonly SKColor GiftGreen = SKColor.Parse("#4FA65A");
    static readonly SKColor Ribbon = SKColor.Parse("#F2B632");
    static readonly SKColor String = SKColor.Parse("#C9A57A");

    public static void Register(ArtCatalog catalog)
    {
        HudArt.Add(catalog, HudSprites.Strengthen1, 56, 56, DrawSunPocket);
        HudArt.Add(catalog, HudSprites.Strengthen2, 56, 56, DrawBerryString);
        HudArt.Add(catalog, HudSprites.Strengthen3, 56, 56, DrawHat);
        HudArt.Add(catalog, HudSprites.Strengthen4, 56, 56, DrawGift);
    }

    /// <summary>A little coin of sunlight: a gold disc with a glow and a star of rays stamped on it.</summary>
    static void Coin(SKCanvas c, SKPoint at, float r, bool glow = true)
    {
        if (glow) Ink.Glow(c, at.X, at.Y, r * 2f, Palette.SunGlow, 0.5f);
        using var disc = Paths.Circle(at.X, at.Y, r);
        using var light = Ink.Radial(new SKPoint(at.X - r * 0.3f, at.Y + r * 0.35f), r * 1.3f,
            new[] { SKColor.Parse("#FFF8D0"), Palette.Sun, Tone.Mix(Palette.Sun, Palette.SunGlow, 0.7f) }, new[] { 0f, 0.5f, 1f });
        Ink.Fill(c, disc, light);
        // The outline scales with the coin but stops thinning at 1: the 9 px coin on the gift gets
        // 1.98, while the 3.8 px one would get 0.84 and is held at 1.
        Ink.Stroke(c, disc, Tone.Outline(Palette.SunGlow), MathF.Max(1f, r * 0.22f));
        using var rays = new SKPath();
        for (int i = 0; i < 8; i++)
        {
            // Eight corners 45 degrees apart alternate between 0.6 r and 0.28 r, which makes a
            // star of four points, not eight. Even steps fall at 0, 90, 180 and 270 degrees, so
            // the points lie along the axes.
            float a = i * MathF.Tau / 8, rr = i % 2 == 0 ? r * 0.6f : r * 0.28f;
            var p = new SKPoint(at.X + MathF.Cos(a) * rr, at.Y + MathF.Sin(a) * rr);
            if (i == 0) rays.MoveTo(p); else rays.LineTo(p);
        }
        rays.Close();
        Ink.Fill(c, rays, Tone.WithAlpha(Palette.SunGlow, 0.75f));
    }

    static void DrawSunPocket(Frame f)
    {
        var c = f.Canvas;
        // The sun goes down first because the pocket must hide its foot: the disc spans y 12.5 to
        // 31.5 and the pocket's cloth begins at 27.
        HudInk.Sun(c, f.P(25, 22), 9.5f, 10, glow: 18f, line: 1.8f, turn: 0.2f);
        // the pocket: a stitched patch, its top edge folded over
        using var pocket = new SKPath();
        pocket.MoveTo(f.P(8, 27));
        pocket.LineTo(f.P(42, 27));
        pocket.LineTo(f.P(41, 45));
        pocket.QuadTo(f.P(25, 54), f.P(9, 45));
        pocket.Close();
        HudInk.Shaded(c, pocket, Denim, 3f, width: 2f);
        f.Clipped(pocket, () =>
        {
            using var stitch = new SKPath();
            // The seam starts at y 30, just above the flap's lower edge at 31, so the flap drawn
            // later hides both cut ends of the thread.
            stitch.MoveTo(f.P(11, 30));
            stitch.LineTo(f.P(11.5f, 43.5f));
            stitch.QuadTo(f.P(25, 50.5f), f.P(38.5f, 43.5f));
            stitch.LineTo(f.P(39, 30));
            using var dash = SKPathEffect.CreateDash(new[] { 2.2f, 1.8f }, 0);
            using var paint = Ink.StrokePaint(Tone.Lighten(Denim, 0.55f), 1.1f);
            paint.PathEffect = dash;
            c.DrawPath(stitch, paint);
        });
        using var flap = f.RoundRect(6, 25, 44, 31, 2);
        HudInk.Shaded(c, flap, Tone.Darken(Denim, 0.1f), 1.5f, width: 1.8f);
        // coins tumbling over the rim
        Coin(c, f.P(45, 26), 4.6f);
        Coin(c, f.P(47.5f, 36.5f), 3.8f);
        Coin(c, f.P(46, 47), 4.2f);
        Coin(c, f.P(9, 21), 3.6f);
    }

    static void DrawBerryString(Frame f)
    {
        var c = f.Canvas;
        var pts = new[] { f.P(8, 12), f.P(16, 24), f.P(26, 33), f.P(37, 38), f.P(48, 42) };
        using (var cord = new SKPath())
        {
            cord.MoveTo(f.P(5, 8));
            cord.CubicTo(f.P(12, 26), f.P(30, 40), f.P(51, 43));
            Ink.Stroke(c, cord, Tone.Outline(String), 2.8f);
            Ink.Stroke(c, cord, String, 1.4f);
        }
        HudInk.Leaf(c, f.P(6, 9), f.P(18, 4), 7f, HudColors.Leaf, bend: 0.2f, outline: 1.3f);
        HudInk.Leaf(c, f.P(6, 9), f.P(4, 21), 6f, HudColors.LeafLight, bend: -0.2f, outline: 1.3f);
        // One radius for each entry of pts, matched by index and largest in the middle. A point
        // added without a radius would make the loop below run past the end of this array.
        float[] radius = { 5.2f, 6f, 6.6f, 6f, 5.4f };
        for (int i = 0; i < pts.Length; i++)
        {
            var p = new SKPoint(pts[i].X, pts[i].Y - 2.5f);
            using var berry = Paths.Circle(p.X, p.Y, radius[i]);
            Ink.CelShaded(c, berry, Palette.BerryRed, radius[i] * 0.3f, outlineWidth: 1.8f);
            using var shine = Paths.Ellipse(p.X - radius[i] * 0.35f, p.Y + radius[i] * 0.38f, radius[i] * 0.3f, radius[i] * 0.2f);
            Ink.Fill(c, shine, Tone.WithAlpha(SKColors.White, 0.85f));
        }
    }

    // Garvok's tall top hat: a straight crown that kinks over to one side halfway up, a heart tucked in its band.
    static void DrawHat(Frame f)
    {
        var c = f.Canvas;
        var felt = Tone.Lighten(Plum, 0.08f);
        using var brim = Paths.Ellipse(f.X(26), f.Y(45.5f), 21.5f, 5.5f);
        HudInk.Shaded(c, brim, Plum, 2f, width: 2f);
        using var crown = Paths.RoundedPolygon(2f, f.P(14.5f, 45), f.P(15.5f, 27), f.P(22.5f, 10.5f), f.P(43, 13), f.P(37, 28), f.P(37.5f, 46.5f));
        HudInk.Shaded(c, crown, felt, 3f, width: 2f);
        f.Clipped(crown, () =>
        {
            using var band = Paths.Polygon(f.P(10, 36), f.P(42, 36), f.P(42, 42.5f), f.P(10, 42.5f));
            Ink.Fill(c, band, SKColor.Parse("#D8A04A"));
            // the crease where the crown kinks
            Ink.Line(c, f.P(15.5f, 27.5f), f.P(37, 28.5f), Tone.WithAlpha(Tone.Darken(Plum, 0.45f), 0.8f), 1.4f);
            Ink.Line(c, f.P(17, 25.5f), f.P(36, 26.5f), Tone.WithAlpha(Tone.Lighten(Plum, 0.4f), 0.6f), 1f);
        });
        // The band is wider than the crown and is trimmed by the clip, but it still paints over
        // the inner half of the crown's outline, so the outline is stroked again here.
        Ink.Stroke(c, crown, Tone.Outline(Plum), 2f);
        // Built around the origin so that it can be moved and turned onto the crown's top edge.
        // That edge runs from (22.5, 10.5) to (43, 13): its middle is about (32.8, 11.8), and a
        // drop of 2.5 over 20.5 is a slope of about 7 degrees. If the crown's top corners move,
        // these numbers must follow.
        using var lid = Paths.Ellipse(0, 0, 10.6f, 2.6f);
        c.Save();
        c.Translate(f.X(32.8f), f.Y(11.8f));
        c.RotateDegrees(-7f);
        HudInk.Shaded(c, lid, Tone.Lighten(Plum, 0.25f), 1f, outline: Tone.Outline(Plum), width: 1.8f);
        c.Restore();
        HeartShape(c, f.P(26, 39.5f), 6f);
        using var patch = Paths.RoundedPolygon(0.8f, f.P(29, 17), f.P(34.5f, 17.8f), f.P(33.5f, 23), f.P(28.5f, 22));
        Ink.Outlined(c, patch, SKColor.Parse("#7A5A8E"), Tone.Outline(Plum), 1f);
    }

    static void HeartShape(SKCanvas c, SKPoint at, float size)
    {
        using var heart = new SKPath();
        // Starts at the bottom tip, rises round the left lobe to the dip between the lobes, and
        // comes back down as a mirror image. At size 6 the tip lies 5.1 below the given point and
        // the dip 2.1 above it.
        heart.MoveTo(at.X, at.Y - size * 0.85f);
        heart.CubicTo(at.X - size * 1.2f, at.Y - size * 0.1f, at.X - size * 0.9f, at.Y + size * 0.95f, at.X, at.Y + size * 0.35f);
        heart.CubicTo(at.X + size * 0.9f, at.Y + size * 0.95f, at.X + size * 1.2f, at.Y - size * 0.1f, at.X, at.Y - size * 0.85f);
        heart.Close();
        Ink.CelShaded(c, heart, Heart, size * 0.2f, outlineWidth: 1.6f);
        using var shine = Paths.Ellipse(at.X - size * 0.45f, at.Y + size * 0.25f, size * 0.2f, size * 0.14f);
        Ink.Fill(c, shine, Tone.WithAlpha(SKColors.White, 0.8f));
    }

    static void DrawGift(Frame f)
    {
        var c = f.Canvas;
        Ink.Glow(c, f.X(28), f.Y(20), 18f, Palette.SunGlow, 0.45f);
        using var box = f.RoundRect(9, 27, 47, 51, 2.5f);
        HudInk.Shaded(c, box, GiftGreen, 3f, width: 2f);
        f.Clipped(box, () =>
        {
            using var strip = f.Rect(24.5f, 0, 31.5f, 56);
            Ink.Fill(c, strip, Ribbon);
        });
        Ink.Stroke(c, box, Tone.Outline(GiftGreen), 2f);
        // the lid lifted and tipped by the coin pushing out
        c.Save();
        // With y running up, a negative angle turns clockwise on screen: the left end of the lid,
        // 21.5 px from the pivot, rises about 3.7 px and the right end sinks as much. The bow is
        // drawn before the Restore so that it tips with the lid; the coins come after it and stay
        // upright.
        c.RotateDegrees(-10f, f.X(28), f.Y(24));
        using var lid = f.RoundRect(6.5f, 20, 49.5f, 27.5f, 2f);
        HudInk.Shaded(c, lid, Tone.Lighten(GiftGreen, 0.1f), 1.5f, width: 2f);
        f.Clipped(lid, () =>
        {
            using var strip = f.Rect(24, 0, 32, 56);
            Ink.Fill(c, strip, Ribbon);
        });
        Ink.Stroke(c, lid, Tone.Outline(GiftGreen), 2f);
        foreach (var s in new[] { -1f, 1f })
        {
            using var loop = Paths.Ellipse(f.X(28 + s * 6.5f), f.Y(17.5f), 6.5f, 3.6f);
            HudInk.Shaded(c, loop, Ribbon, 1f, width: 1.6f);
        }
        using var knot = f.Circle(28, 18, 2.8f);
        HudInk.Shaded(c, knot, Ribbon, 0.8f, width: 1.4f);
        c.Restore();
        Coin(c, f.P(28, 38), 9f, glow: false);
        Coin(c, f.P(44.5f, 12), 3.4f);
        Coin(c, f.P(12, 13), 2.8f);
    }
}
