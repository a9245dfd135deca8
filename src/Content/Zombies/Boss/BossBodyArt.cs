/*
 * Paints the boss's torso and legs as layered shapes, with y growing upward and the front towards
 * negative x. Torso works from back to front: exhaust stack and neck, the shell, details clipped
 * to the shell, then its outline and loose straw. Leg does the same with trouser, twine and boot,
 * once in full colour and once shaded for the far side. Rivet and Tuft are small stamps that
 * BossArmArt uses too.
 */
using Content.Art.Kit;
using SkiaSharp;
using static Content.Zombies.Boss.BossArt;

namespace Content.Zombies.Boss;

/// <summary>
/// The harvester suit: a barrel chest of rust-red riveted plate with a reaper's intake grille on the belly, an
/// exhaust stack behind the shoulder, straw bursting from the seams and a belt of twisted hay; below it burlap
/// trousers tied at the knee and iron-toed boots. Drawn from the pelvis and from the hips.
/// </summary>
public static class BossBodyArt
{
    /// <summary>
    /// Measured from the pelvis at the origin. The box is 1.74 wide and 2.0 high, so the pivot
    /// falls 0.15 of the way up; Top has to clear the rain cap, which reaches 1.65.
    /// </summary>
    public const float Left = -0.86f, Bottom = -0.3f, Right = 0.88f, Top = 1.7f;
    public const float LegLeft = -0.4f, LegBottom = -0.82f, LegRight = 0.28f, LegTop = 0.24f;

    public static void Torso(SKCanvas c)
    {
        // Drawn before the shell so that the foot of the pipe, at y = 0.86, disappears behind the
        // hump.
        ExhaustStack(c);
        using (var neck = Paths.Capsule(new SKPoint(-0.28f, 0.76f), new SKPoint(-0.36f, 0.86f), 0.12f))
            Ink.CelShaded(c, neck, Tone.Shade(Skin), highlight: false);
        using (var stump = Paths.Ellipse(-0.36f, 0.86f, 0.11f, 0.05f))
            Ink.Fill(c, stump, Tone.Shade(Palette.ZombieShadow));

        using var shell = ShellPath();
        Ink.CelShaded(c, shell, Rust, outlineWidth: 0f);
        c.Save();
        // Weathering, Grille, Seams and HayBelt count on this clip, since some of their shapes run
        // past the shell. Their order matters too: rust spots go under the ironwork, and the belt
        // covers the foot of the upright seam.
        c.ClipPath(shell, antialias: true);
        Weathering(c);
        Grille(c);
        Seams(c);
        HayBelt(c);
        c.Restore();
        // Stroked after the Restore, so the clip cannot cut away its outer half and the details
        // cannot cover its inner half.
        Ink.Stroke(c, shell, Tone.Outline(Rust), Style.Outline * 1.2f);

        // straw forced out at the collar and under the arms
        Tuft(c, new SKPoint(-0.56f, 0.86f), 150f, 5, 0.16f);
        // Being outside the clip, the stalks can stick out past the shell. Angles run
        // anticlockwise from the right, so 80 points almost straight up.
        Tuft(c, new SKPoint(-0.12f, 1.06f), 80f, 4, 0.12f);
        Tuft(c, new SKPoint(0.56f, 0.62f), 10f, 4, 0.14f);
    }

    // A barrel that bulges forward at the belly and rises into a hunched hump behind the head.
    static SKPath ShellPath() => Paths.SmoothClosed(new[]
    {
        new SKPoint(-0.46f, -0.16f), new SKPoint(0.1f, -0.22f), new SKPoint(0.54f, -0.14f), new SKPoint(0.72f, 0.3f),
        new SKPoint(0.8f, 0.78f), new SKPoint(0.62f, 1.1f), new SKPoint(0.18f, 1.16f), new SKPoint(-0.32f, 1.02f),
        new SKPoint(-0.74f, 0.8f), new SKPoint(-0.8f, 0.36f),
    });

    static void ExhaustStack(SKCanvas c)
    {
        using var pipe = Paths.Stroked(new[] { new SKPoint(0.5f, 0.86f), new SKPoint(0.55f, 1.26f), new SKPoint(0.63f, 1.5f) }, 0.15f);
        Ink.CelShaded(c, pipe, Iron, depth: 0.04f);
        // the tilted rain cap, and soot round the mouth
        using (var cap = Paths.RoundedPolygon(0.02f, new SKPoint(0.52f, 1.53f), new SKPoint(0.77f, 1.6f), new SKPoint(0.75f, 1.65f), new SKPoint(0.5f, 1.59f)))
            Ink.Outlined(c, cap, Tone.Shade(Iron));
        using (var soot = Paths.Ellipse(0.65f, 1.52f, 0.09f, 0.04f)) Ink.Fill(c, soot, Tone.Darken(Iron, 0.55f));
        foreach (float y in new[] { 1.18f, 1.36f })
        {
            // Shifts the band to follow the leaning pipe: x is 0.45 at y = 1.18 and 0.504 at y =
            // 1.36. At 0.2 wide, the bands overhang the 0.15 pipe.
            float x = 0.45f + (y - 1.18f) * 0.3f;
            using var band = Paths.RoundRect(x, y, x + 0.2f, y + 0.05f, 0.015f);
            Ink.Outlined(c, band, Brass, width: Style.ThinLine);
        }
    }

    static void Weathering(SKCanvas c)
    {
        var rng = new Scatter(211);
        for (int i = 0; i < 9; i++)
        {
            // Range is called four times per spot, for x, y and then the two radii. The loop index
            // as phase varies the blobs' outlines.
            using var spot = Paths.Blob(rng.Range(-0.6f, 0.6f), rng.Range(-0.1f, 0.95f), rng.Range(0.04f, 0.1f), rng.Range(0.03f, 0.07f), 0.2f, lobes: 4, phase: i);
            Ink.Fill(c, spot, Tone.WithAlpha(RustDeep, 0.7f));
        }
        // bare metal where it was scraped, and the shade under the chest's swell
        Ink.Line(c, new SKPoint(0.32f, 0.5f), new SKPoint(0.5f, 0.36f), Tone.WithAlpha(Tone.Lighten(Iron, 0.3f), 0.8f), Style.ThinLine);
        Ink.Line(c, new SKPoint(0.36f, 0.56f), new SKPoint(0.52f, 0.44f), Tone.WithAlpha(Tone.Lighten(Iron, 0.3f), 0.6f), Style.ThinLine * 0.7f);
        // The belt is painted later over the strip from -0.06 to 0.08, so this shade shows mainly
        // beneath it.
        using var under = Paths.Ellipse(0.2f, -0.1f, 0.6f, 0.18f);
        Ink.Blurred(c, under, Tone.WithAlpha(Palette.ZombieShadow, 0.3f), 0.07f);
    }

    // The intake of a reaper: an iron frame with tines behind its slats, set into the belly.
    static void Grille(SKCanvas c)
    {
        using var frame = Paths.RoundRect(-0.7f, 0.16f, -0.02f, 0.64f, 0.08f);
        Ink.CelShaded(c, frame, Iron, depth: 0.03f, highlight: false, outlineWidth: Style.ThinLine * 1.3f);
        using var mouth = Paths.RoundRect(-0.64f, 0.21f, -0.08f, 0.59f, 0.05f);
        Ink.Fill(c, mouth, Tone.Darken(Iron, 0.6f));
        for (int i = 0; i < 5; i++)
        {
            // Five tines from x = -0.58 to -0.12, each wide at the top and pointed at the bottom.
            float x = -0.58f + i * 0.115f;
            using var tine = Paths.Polygon(new SKPoint(x - 0.02f, 0.57f), new SKPoint(x + 0.02f, 0.57f), new SKPoint(x, 0.26f));
            Ink.Fill(c, tine, Tone.Shade(Steel));
        }
        for (int i = 0; i < 4; i++)
        {
            // Slats start at 0.26, 0.355, 0.45 and 0.545; the last ends at 0.58, just under the
            // mouth's top edge. They overlap the frame by 0.02 at either end, and coming after the
            // tines they leave those behind.
            float y = 0.26f + i * 0.095f;
            using var slat = Paths.RoundRect(-0.66f, y, -0.06f, y + 0.035f, 0.015f);
            Ink.Outlined(c, slat, Tone.Lighten(Iron, 0.2f), width: Style.ThinLine * 0.6f);
        }
        foreach (var (x, y) in new[] { (-0.66f, 0.2f), (-0.06f, 0.2f), (-0.66f, 0.6f), (-0.06f, 0.6f) }) Rivet(c, x, y, 0.026f);
    }

    static void Seams(SKCanvas c)
    {
        var seam = Tone.Outline(Rust);
        using var yoke = new SKPath();
        yoke.MoveTo(-0.76f, 0.7f);
        yoke.QuadTo(0.0f, 0.86f, 0.8f, 0.8f);
        Ink.Stroke(c, yoke, seam, Style.ThinLine);
        Ink.Line(c, new SKPoint(0.26f, -0.1f), new SKPoint(0.3f, 0.78f), seam, Style.ThinLine);
        for (int i = 0; i < 7; i++)
        {
            // Dividing by 6f takes t from 0 to exactly 1 over seven rivets. The sine lifts the
            // middle and the last term tilts the row, following the yoke: (-0.64, 0.75), then
            // (0.03, 0.84) halfway, then (0.7, 0.81).
            float t = i / 6f;
            Rivet(c, -0.64f + 1.34f * t, 0.75f + 0.06f * MathF.Sin(t * MathF.PI) + 0.06f * t, 0.022f);
        }
        for (int i = 0; i < 4; i++) Rivet(c, 0.34f + 0.01f * i, 0.05f + 0.2f * i, 0.022f);
        // a brass maker's plate, worn blank
        using var plate = Paths.RoundRect(0.36f, 0.5f, 0.6f, 0.64f, 0.03f);
        Ink.Outlined(c, plate, Brass, width: Style.ThinLine);
        Rivet(c, 0.39f, 0.57f, 0.014f);
        Rivet(c, 0.57f, 0.57f, 0.014f);
        // a dent from some old fence post
        using var dent = Paths.Ellipse(0.5f, 0.16f, 0.08f, 0.05f);
        Ink.Blurred(c, dent, Tone.WithAlpha(RustDeep, 0.8f), 0.015f);
        Ink.Line(c, new SKPoint(0.44f, 0.19f), new SKPoint(0.55f, 0.2f), Tone.Lighten(Rust, 0.35f), Style.ThinLine * 0.6f);
    }

    // Twisted hay for a belt, knotted at the front.
    static void HayBelt(SKCanvas c)
    {
        using var belt = Paths.Rect(-0.9f, -0.06f, 0.9f, 0.08f);
        Ink.Fill(c, belt, Palette.Straw);
        // Slanted strokes 0.07 apart suggest the twist. The last ones may run beyond 0.9, which
        // the shell's clip hides.
        for (float x = -0.9f; x < 0.9f; x += 0.07f)
            Ink.Line(c, new SKPoint(x, -0.06f), new SKPoint(x + 0.06f, 0.08f), StrawDark, Style.ThinLine * 0.8f);
        Ink.Line(c, new SKPoint(-0.9f, -0.06f), new SKPoint(0.9f, -0.06f), Tone.Outline(Palette.Straw), Style.ThinLine);
        Ink.Line(c, new SKPoint(-0.9f, 0.08f), new SKPoint(0.9f, 0.08f), Tone.Outline(Palette.Straw), Style.ThinLine);
        using var knot = Paths.Blob(-0.46f, 0.01f, 0.07f, 0.08f, 0.1f, lobes: 3);
        Ink.CelShaded(c, knot, Palette.Straw, highlight: false, outlineWidth: Style.ThinLine);
    }

    /// <summary>A spray of straw stalks from a point, fanned about <paramref name="degrees"/>.</summary>
    internal static void Tuft(SKCanvas c, SKPoint at, float degrees, int stalks, float length)
    {
        for (int i = 0; i < stalks; i++)
        {
            // Stalks stand 16 degrees apart, centred on the given angle: five about 150 point at
            // 118, 134, 150, 166 and 182. An even count straddles the angle, and zero draws
            // nothing.
            float a = (degrees + (i - (stalks - 1) / 2f) * 16f) * MathF.PI / 180f;
            // Lengths cycle through 0.75, 0.875 and 1 times the given length, so the spray looks
            // uneven yet is the same on every draw.
            float l = length * (0.75f + 0.25f * ((i * 7) % 3) / 2f);
            var tip = new SKPoint(at.X + MathF.Cos(a) * l, at.Y + MathF.Sin(a) * l);
            // The wider dark line under the straw-coloured one leaves a 0.008 edge on both sides.
            Ink.Line(c, at, tip, Tone.Outline(Palette.Straw), 0.034f);
            Ink.Line(c, at, tip, i % 2 == 0 ? Palette.Straw : StrawDark, 0.018f);
        }
    }

    internal static void Rivet(SKCanvas c, float x, float y, float r)
    {
        using var head = Paths.Circle(x, y, r);
        Ink.Fill(c, head, Tone.Lighten(Iron, 0.15f));
        Ink.Stroke(c, head, Tone.Outline(Iron), Style.ThinLine * 0.5f);
        // The highlight's place and size scale with r, and it reaches about 0.77r from the centre,
        // so it stays within the head at any size.
        using var shine = Paths.Circle(x - r * 0.3f, y + r * 0.3f, r * 0.35f);
        Ink.Fill(c, shine, Tone.Lighten(Iron, 0.6f));
    }

    /// <summary>A trouser leg of patched burlap tied with twine at the knee, in a heavy iron-toed boot.</summary>
    public static void Leg(SKCanvas c, bool far)
    {
        // Shading is applied to cloth and boot here, and the weave, patch, sole and toe derive
        // from these two, so they darken along with them.
        var cloth = far ? Tone.Shade(Burlap) : Burlap;
        var boot = far ? Tone.Shade(Iron) : Iron;
        var hip = new SKPoint(0f, 0.06f);
        var knee = new SKPoint(0.03f, -0.32f);
        var ankle = new SKPoint(-0.01f, -0.56f);

        using (var trouser = Paths.Stroked(new[] { hip, knee, ankle }, 0.3f))
        {
            // Same order as the shell: fill without an outline, clip the details, then stroke the
            // edge on top.
            Ink.CelShaded(c, trouser, cloth, depth: 0.05f, highlight: false, outlineWidth: 0f);
            c.Save();
            c.ClipPath(trouser, antialias: true);
            var weave = Tone.WithAlpha(Tone.Shade(cloth), 0.6f);
            // The threads span 0.4, wider than the 0.3 trouser, and the clip trims them to its
            // bent shape.
            for (float y = -0.6f; y < 0.1f; y += 0.05f) Ink.Line(c, new SKPoint(-0.2f, y), new SKPoint(0.2f, y + 0.02f), weave, 0.008f);
            using (var patch = Paths.Rect(-0.08f, -0.2f, 0.08f, -0.06f)) Ink.Outlined(c, patch, Tone.Lighten(cloth, 0.22f), width: Style.ThinLine * 0.7f);
            c.Restore();
            Ink.Stroke(c, trouser, Tone.Outline(cloth), Style.Outline);
        }
        // twine wound round the knee
        for (int i = 0; i < 2; i++)
        {
            // Two turns, at y = -0.29 and -0.34, either side of the knee at -0.32.
            float y = knee.Y + 0.03f - i * 0.05f;
            Ink.Line(c, new SKPoint(-0.15f, y + 0.01f), new SKPoint(0.17f, y - 0.01f), Tone.Outline(Twine), 0.04f);
            Ink.Line(c, new SKPoint(-0.15f, y + 0.01f), new SKPoint(0.17f, y - 0.01f), Twine, 0.022f);
        }

        // Comes after the trouser so that the boot covers its lower end at the ankle.
        using var shoe = Paths.RoundedPolygon(0.06f,
            new SKPoint(-0.16f, -0.5f), new SKPoint(0.15f, -0.5f), new SKPoint(0.17f, -0.74f),
            new SKPoint(-0.36f, -0.74f), new SKPoint(-0.34f, -0.62f));
        Ink.CelShaded(c, shoe, boot, depth: 0.04f);
        using (var sole = Paths.RoundRect(-0.37f, -0.78f, 0.19f, -0.71f, 0.025f)) Ink.Outlined(c, sole, Tone.Darken(boot, 0.4f), width: Style.ThinLine);
        using (var toe = Paths.Ellipse(-0.26f, -0.66f, 0.09f, 0.06f)) Ink.CelShaded(c, toe, Tone.Lighten(boot, 0.12f), outlineWidth: Style.ThinLine);
        using (var strap = Paths.RoundRect(-0.15f, -0.6f, 0.15f, -0.55f, 0.015f)) Ink.Outlined(c, strap, Leather, width: Style.ThinLine * 0.7f);
        using (var buckle = Paths.RoundRect(-0.04f, -0.615f, 0.03f, -0.535f, 0.01f)) Ink.Stroke(c, buckle, Brass, Style.ThinLine);
    }
}
