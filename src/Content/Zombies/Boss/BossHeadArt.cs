/*
 * Paints the boss's head from back to front on the canvas it is given, in neck-centred units with
 * y pointing up. Draw joins skull, jaw and nose into one silhouette, fills it, clips the soft face
 * shading to it, strokes its edge, then lays brow, eyes, teeth, stitches and crown over the top.
 * The roar flag is the only input that changes the picture: it lowers the jaw in both HeadPath and
 * Jaw, and adds the gullet and upper teeth. The helpers keep no state, so the order of the calls
 * in Draw alone decides what covers what.
 */
using Content.Art.Kit;
using SkiaSharp;
using static Content.Zombies.Boss.BossArt;

namespace Content.Zombies.Boss;

/// <summary>
/// A broad, low-browed head thrust forward from the neck: small ember eyes deep under a heavy ridge, an underbite
/// with two stub tusks, stitches across the cheek, and on top a crown woven of hay, its points bound sheaves with
/// ripe ears, tied at the back with a red rag. Roaring, the jaw drops open. Drawn from the neck.
/// </summary>
public static class BossHeadArt
{
    /// <summary>
    /// The neck is at (0, 0), so the frame reaches 0.18 below it and 1.06 above.
    /// </summary>
    public const float Left = -0.58f, Bottom = -0.18f, Right = 0.58f, Top = 1.06f;

    /// <summary>Drawn this much larger than its frame, as a brute's head is.</summary>
    public const float Scale = 1.15f;

    static readonly SKColor Teeth = SKColor.Parse("#EDE3BF");

    /// <summary>
    /// The scale set here is not undone before returning, so a caller that goes on drawing on the
    /// same canvas has to save and restore around this call.
    /// </summary>
    public static void Draw(SKCanvas c, bool roar)
    {
        // The coordinates below are all before this scale: a point at y 0.4 lands at 0.46.
        // BossTemplate multiplies its head centre by the same constant to stay in step.
        c.Scale(Scale);
        // The rag and the ear go first so that the head covers their inner ends and they seem to
        // come from behind it.
        RibbonTails(c);
        using (var ear = Paths.Ellipse(0.27f, 0.3f, 0.08f, 0.1f))
            Ink.CelShaded(c, ear, Tone.Shade(Skin), highlight: false);

        using var head = HeadPath(roar);
        // Filled without an outline, because the shading that follows would paint over the inner
        // half of it; the edge is stroked once the clip is lifted.
        Ink.CelShaded(c, head, Skin, outlineWidth: 0f);
        c.Save();
        // Holds the gullet, the blurred sockets and the blotches inside the silhouette, so no soft
        // edge spills past the head.
        c.ClipPath(head, antialias: true);
        if (roar) Gullet(c);
        Sockets(c);
        Blotches(c);
        c.Restore();
        Ink.Stroke(c, head, Tone.Outline(Skin), Style.Outline * 1.1f);

        BrowRidge(c);
        Eyes(c);
        Jaw(c, roar);
        Stitches(c);
        Crown(c);
    }

    /// <summary>
    /// Builds the silhouette as one merged path, so the outline runs round the whole head with no
    /// seams where jaw and nose meet the skull. The caller owns the result and disposes it.
    /// </summary>
    static SKPath HeadPath(bool roar)
    {
        using var skull = Paths.Blob(-0.04f, 0.38f, 0.34f, 0.27f, 0.03f, lobes: 3, phase: 2f);
        float drop = roar ? 0.12f : 0f;
        // Roaring, the lower edge falls the full 0.12, from 0 to -0.12, but the upper edge only
        // 0.048, from 0.26 to 0.212, so the jaw stretches and still overlaps the skull.
        using var jaw = Paths.RoundRect(-0.46f, 0.0f - drop, 0.16f, 0.26f - drop * 0.4f, 0.13f);
        using var nose = Paths.Ellipse(-0.38f, 0.3f, 0.06f, 0.05f);
        // Op gives null when the union fails; the head then goes on without that piece. The
        // fallback is a copy, since the source path is disposed on leaving this method.
        using var a = skull.Op(jaw, SKPathOp.Union) ?? new SKPath(skull);
        return a.Op(nose, SKPathOp.Union) ?? new SKPath(a);
    }

    static void Gullet(SKCanvas c)
    {
        using var mouth = Paths.RoundRect(-0.46f, -0.02f, 0.02f, 0.17f, 0.07f);
        Ink.Fill(c, mouth, Palette.MouthDark);
        using var tongue = Paths.Ellipse(-0.22f, -0.0f, 0.14f, 0.05f);
        Ink.Fill(c, tongue, Tone.Shade(Palette.Tongue));
    }

    static void Sockets(SKCanvas c)
    {
        // Each socket sits 0.01 off the matching eye in Eyes, so the two tables have to be moved
        // together.
        foreach (var (x, y, r) in new[] { (-0.27f, 0.37f, 0.1f), (-0.06f, 0.39f, 0.085f) })
        {
            using var socket = Paths.Ellipse(x, y, r * 1.2f, r);
            Ink.Blurred(c, socket, Tone.WithAlpha(Palette.ZombieShadow, 0.75f), 0.02f);
        }
    }

    static void Blotches(SKCanvas c)
    {
        using var paint = Ink.FillPaint(Tone.WithAlpha(Tone.Shade(Skin), 0.6f));
        c.DrawOval(0.14f, 0.5f, 0.06f, 0.04f, paint);
        c.DrawOval(0.2f, 0.2f, 0.05f, 0.06f, paint);
        using var cheek = Paths.Ellipse(0.02f, 0.08f, 0.22f, 0.08f);
        Ink.Blurred(c, cheek, Tone.WithAlpha(Palette.ZombieShadow, 0.3f), 0.03f);
    }

    static void BrowRidge(SKCanvas c)
    {
        // One curve stroked twice: the wide dark pass leaves a rim of about 0.0175 on either side
        // of the lighter one.
        using var ridge = new SKPath();
        ridge.MoveTo(-0.42f, 0.43f);
        ridge.QuadTo(-0.25f, 0.5f, -0.15f, 0.44f);
        ridge.QuadTo(-0.06f, 0.5f, 0.06f, 0.47f);
        Ink.Stroke(c, ridge, Tone.Outline(Skin), 0.07f);
        Ink.Stroke(c, ridge, Tone.Shade(Skin), 0.035f);
    }

    // Small, hot, and looking straight ahead: the one thing that glows in the whole figure.
    static void Eyes(SKCanvas c)
    {
        foreach (var (x, y, r) in new[] { (-0.27f, 0.36f, 0.045f), (-0.07f, 0.38f, 0.038f) })
        {
            // The glow goes under the eye, and the pupil is shifted towards negative x, the way
            // the boss faces. For r = 0.045 the pupil's centre moves 0.0135 left of the eye's.
            Ink.Glow(c, x, y, r * 3.2f, Ember, 0.55f);
            using var eye = Paths.Ellipse(x, y, r * 1.15f, r * 0.85f);
            Ink.Fill(c, eye, EyeGlow);
            using var pupil = Paths.Ellipse(x - r * 0.3f, y, r * 0.35f, r * 0.5f);
            Ink.Fill(c, pupil, Palette.EyeDark);
            using var shine = Paths.Circle(x + r * 0.3f, y + r * 0.3f, r * 0.22f);
            Ink.Fill(c, shine, Palette.EyeWhite);
        }
    }

    static void Jaw(SKCanvas c, bool roar)
    {
        // Must equal the drop in HeadPath, or the lip and tusks come away from the jaw.
        float drop = roar ? 0.12f : 0f;
        // the lower lip line, and two stub tusks standing up from the jaw
        using var lip = new SKPath();
        lip.MoveTo(-0.44f, 0.17f - drop);
        lip.QuadTo(-0.22f, 0.12f - drop, 0.02f, 0.17f - drop);
        Ink.Stroke(c, lip, Palette.MouthDark, Style.ThinLine * 1.4f);
        foreach (var (x, h) in new[] { (-0.36f, 0.11f), (-0.1f, 0.09f) })
        {
            // The tusks stand on the lower jaw and sink with it: their base is at 0.15 with the
            // mouth shut and 0.03 in a roar.
            float b = 0.15f - drop;
            using var tusk = Paths.RoundedPolygon(0.012f, new SKPoint(x - 0.035f, b), new SKPoint(x + 0.035f, b), new SKPoint(x + 0.008f, b + h));
            Ink.Outlined(c, tusk, Teeth, width: Style.ThinLine * 0.8f);
        }
        // The upper teeth hang from the skull, so their height ignores the drop, and they show
        // only when the mouth is open.
        if (!roar) return;
        foreach (float x in new[] { -0.32f, -0.2f, -0.08f })
        {
            using var tooth = Paths.RoundedPolygon(0.01f, new SKPoint(x - 0.03f, 0.2f), new SKPoint(x + 0.03f, 0.2f), new SKPoint(x, 0.13f));
            Ink.Outlined(c, tooth, Teeth, width: Style.ThinLine * 0.7f);
        }
    }

    static void Stitches(SKCanvas c)
    {
        var ink = Tone.Outline(Skin);
        var a = new SKPoint(0.06f, 0.26f);
        var b = new SKPoint(0.22f, 0.1f);
        Ink.Line(c, a, b, ink, Style.ThinLine);
        // Quarter points with both ends left out: i = 2 gives the middle, (0.14, 0.18), crossed by
        // a short stitch from (0.105, 0.15) to (0.175, 0.21).
        for (int i = 1; i <= 3; i++)
        {
            float t = i / 4f;
            var m = new SKPoint(a.X + (b.X - a.X) * t, a.Y + (b.Y - a.Y) * t);
            Ink.Line(c, new SKPoint(m.X - 0.035f, m.Y - 0.03f), new SKPoint(m.X + 0.035f, m.Y + 0.03f), ink, Style.ThinLine * 0.8f);
        }
    }

    /// <summary>A ring of plaited hay on the skull with five bound sheaves for points.</summary>
    static void Crown(SKCanvas c)
    {
        // A positive lean tips a sheaf towards negative x, so the signs fan the points outwards
        // from the upright one near the middle.
        var points = new (float x, float lean, float height)[]
        {
            (-0.34f, 14f, 0.22f), (-0.18f, 6f, 0.28f), (-0.02f, 0f, 0.31f), (0.13f, -6f, 0.27f), (0.27f, -14f, 0.21f),
        };
        // The sheaves are drawn before the band, so the band and its outline cover the place where
        // they meet the ring.
        foreach (var (x, lean, h) in points) Sheaf(c, x, BandY(x) + 0.05f, lean, h);

        using var band = new SKPath();
        // The lower edge runs left to right and the upper one back again, making a closed strip.
        // Its ends follow BandY, which is 0.66 at x = 0 and about 0.57 at x = -0.42.
        band.MoveTo(-0.42f, BandY(-0.42f) - 0.06f);
        band.QuadTo(-0.04f, 0.62f, 0.36f, BandY(0.36f) - 0.06f);
        band.LineTo(0.35f, BandY(0.35f) + 0.07f);
        band.QuadTo(-0.04f, 0.76f, -0.41f, BandY(-0.41f) + 0.07f);
        band.Close();
        Ink.CelShaded(c, band, Palette.Straw, depth: 0.03f, outlineWidth: 0f);
        c.Save();
        c.ClipPath(band, antialias: true);
        // The slanted straws start and finish beyond the band on purpose; the clip trims them to
        // its shape.
        for (float x = -0.46f; x < 0.42f; x += 0.06f)
            Ink.Line(c, new SKPoint(x, BandY(x) - 0.08f), new SKPoint(x + 0.05f, BandY(x) + 0.09f), StrawDark, Style.ThinLine * 0.8f);
        c.Restore();
        Ink.Stroke(c, band, Tone.Outline(Palette.Straw), Style.Outline);
    }

    // The band's middle line over the skull, highest at the crown of the head.
    static float BandY(float x) => 0.66f - 0.5f * x * x;

    static void Sheaf(SKCanvas c, float x, float y, float lean, float height)
    {
        c.Save();
        // Turning about the foot keeps the sheaf planted on the ring whatever its lean; the save
        // and restore keep the turn from the next sheaf.
        c.RotateDegrees(lean, x, y);
        using var bundle = Paths.RoundedPolygon(0.02f, new SKPoint(x - 0.05f, y), new SKPoint(x + 0.05f, y),
            new SKPoint(x + 0.03f, y + height * 0.7f), new SKPoint(x - 0.03f, y + height * 0.7f));
        Ink.CelShaded(c, bundle, Palette.Straw, depth: 0.02f, highlight: false, outlineWidth: Style.ThinLine);
        Ink.Line(c, new SKPoint(x - 0.045f, y + height * 0.22f), new SKPoint(x + 0.045f, y + height * 0.22f), Ribbon, 0.03f);
        // the ripe ear on top: grains in two rows up a stalk
        for (int i = 0; i < 4; i++)
        {
            // The lowest grains sit at 0.68 of the height, just over the bundle's top at 0.7, and
            // the fourth pair at 0.935, so the ear grows out of the bundle without a gap.
            float gy = y + height * 0.68f + i * height * 0.085f;
            foreach (float side in new[] { -1f, 1f })
            {
                using var grain = Paths.Ellipse(x + side * 0.022f, gy, 0.024f, 0.034f);
                Ink.Outlined(c, grain, i == 3 ? Palette.Straw : StrawDark, width: Style.ThinLine * 0.6f);
            }
        }
        c.Restore();
    }

    static void RibbonTails(SKCanvas c)
    {
        // The shaded tail is drawn first and the brighter one over it.
        using var tail1 = Paths.RoundedPolygon(0.02f, new SKPoint(0.3f, 0.6f), new SKPoint(0.52f, 0.44f), new SKPoint(0.46f, 0.38f), new SKPoint(0.28f, 0.54f));
        Ink.Outlined(c, tail1, Tone.Shade(Ribbon));
        using var tail2 = Paths.RoundedPolygon(0.02f, new SKPoint(0.32f, 0.62f), new SKPoint(0.44f, 0.3f), new SKPoint(0.38f, 0.28f), new SKPoint(0.28f, 0.58f));
        Ink.Outlined(c, tail2, Ribbon);
    }
}
