/*
 * Draws the neck and stump in plain coordinates, then the torso inside a squashed and slanted
 * coordinate system. The shirt is filled first and its outline becomes a clip; the method for the
 * outfit's style paints trousers, straps, belts and the like inside it, and Grime goes over the
 * result. Those style methods use oversized rectangles and rely on the clip to trim them, so they
 * must run between the Save and Restore in Draw. Two saves are nested: the inner one holds the
 * clip, the outer one the transform.
 */
using Content.Art.Kit;
using Content.Art.Parts;
using Content.Zombies.Rig;
using SkiaSharp;

namespace Content.Zombies.Art;

/// <summary>
/// A hunched torso from the pelvis up, leaning forward, with the outfit's cut drawn over the shirt, and a neck
/// stump that the head normally hides.
/// </summary>
public static class TorsoArt
{
    public const float Left = -0.5f, Bottom = -0.32f, Right = 0.46f, Top = 0.72f;

    // Shoulders lean forward (left) by this much per unit of height.
    const float Lean = -0.09f;

    public static void Draw(SKCanvas c, Outfit o)
    {
        // Drawn before the torso, which then overlaps the neck's base, and before the transform,
        // so these positions are neither scaled nor slanted.
        using (var neck = Paths.Capsule(new SKPoint(-0.06f, 0.42f), new SKPoint(-0.08f, 0.54f), 0.072f))
            Ink.CelShaded(c, neck, Palette.ZombieSkinShade, highlight: false);
        using (var stump = Paths.Ellipse(-0.08f, 0.545f, 0.066f, 0.03f))
            Ink.Fill(c, stump, Tone.Shade(Palette.ZombieShadow));

        c.Save();
        // drawn tall, then squat and broad-shouldered
        c.Scale(1.08f, 0.86f);
        // Shifts x by -0.09 * y, so a point at height 0.62 moves about 0.056 to the left. Being
        // added after the scale, the slant is applied to points first and the scale second.
        var lean = SKMatrix.CreateSkew(Lean, 0f);
        c.Concat(lean);
        // A trench coat hangs lower. The last argument below makes up for it: 0.79 usually and
        // 0.92 for the coat, so bottom plus that value is 0.62 either way and the shoulders stay
        // level.
        float bottom = o.Style == TorsoStyle.Trench ? -0.3f : -0.17f;
        using var torso = Body.TorsoPath(new SKPoint(0f, bottom), 0.46f * o.Bulk, 0.5f * o.Bulk, 0.79f - bottom - 0.17f);
        // No outline yet, as the clothing would cover its inner half.
        Ink.CelShaded(c, torso, o.Shirt, outlineWidth: 0f);
        c.Save();
        c.ClipPath(torso, antialias: true);
        // There is no default case: a style not listed here would show a plain shirt with grime.
        switch (o.Style)
        {
            case TorsoStyle.Overalls: Overalls(c, o); break;
            case TorsoStyle.Jacket: Jacket(c, o); break;
            case TorsoStyle.Tee: Tee(c, o); break;
            case TorsoStyle.Vest: Vest(c, o); break;
            case TorsoStyle.Trench: Trench(c, o); break;
        }
        Grime(c);
        c.Restore();
        // The inner Restore has dropped the clip but the transform still applies, so the full
        // width of the line is drawn and follows the slanted shape.
        Ink.Stroke(c, torso, Tone.Outline(o.Shirt));
        c.Restore();
    }

    /// <summary>
    /// Plaid must come first: trousers, bib and straps cover parts of it. The trousers' colour is
    /// reused for the bib and straps, so they look like one garment.
    /// </summary>
    static void Overalls(SKCanvas c, Outfit o)
    {
        Plaid(c, o.Shirt);
        var denim = o.Trousers;
        using (var pants = Paths.Rect(-0.5f, -0.4f, 0.5f, 0.1f)) Ink.CelShaded(c, pants, denim, outlineWidth: 0f);
        using (var bib = Paths.RoundRect(-0.17f, 0.02f, 0.14f, 0.4f, 0.04f)) Ink.Outlined(c, bib, denim, width: Style.ThinLine);
        using (var pocket = Paths.RoundRect(-0.1f, 0.18f, 0.06f, 0.32f, 0.02f))
            Ink.Outlined(c, pocket, Tone.Shade(denim), width: Style.ThinLine * 0.8f);
        // Each strap starts just inside the bib's top edge at 0.4, and its button is centred on
        // that lower end.
        foreach (var (from, to) in new[] { (new SKPoint(-0.15f, 0.38f), new SKPoint(-0.19f, 0.64f)), (new SKPoint(0.12f, 0.38f), new SKPoint(0.17f, 0.64f)) })
        {
            using var strap = Paths.Capsule(from, to, 0.028f);
            Ink.Outlined(c, strap, denim, width: Style.ThinLine * 0.8f);
            Button(c, from, 0.026f, o.Trim);
        }
        // the knee-high patch, stitched on crooked
        c.Save();
        // The stitches are drawn inside the same rotation, so they stay parallel to the edges of
        // the patch.
        c.RotateDegrees(-8f, 0.1f, -0.06f);
        using (var patch = Paths.Rect(0.03f, -0.13f, 0.17f, 0.0f)) Ink.Outlined(c, patch, Tone.Lighten(denim, 0.25f), width: Style.ThinLine * 0.8f);
        Stitches(c, new SKPoint(0.045f, -0.115f), new SKPoint(0.155f, -0.115f), o.Trim);
        Stitches(c, new SKPoint(0.045f, -0.015f), new SKPoint(0.155f, -0.015f), o.Trim);
        c.Restore();
    }

    static void Jacket(SKCanvas c, Outfit o)
    {
        using (var pants = Paths.Rect(-0.6f, -0.4f, 0.6f, -0.03f)) Ink.CelShaded(c, pants, o.Trousers, outlineWidth: 0f);
        // Spans -0.05 to 0.02 and so hides the join at -0.03 between trousers and jacket.
        using (var belt = Paths.Rect(-0.6f, -0.05f, 0.6f, 0.02f)) Ink.Fill(c, belt, SKColor.Parse("#4A3426"));
        using (var buckle = Paths.RoundRect(-0.1f, -0.06f, -0.02f, 0.03f, 0.01f)) Ink.Outlined(c, buckle, o.Trim, width: Style.ThinLine * 0.7f);
        Ink.Line(c, new SKPoint(-0.06f, 0.02f), new SKPoint(-0.06f, 0.62f), Tone.Outline(o.Shirt), Style.ThinLine);
        foreach (float x in new[] { -0.22f, 0.08f })
        {
            using var flap = Paths.RoundRect(x, 0.3f, x + 0.13f, 0.36f, 0.015f);
            Ink.Outlined(c, flap, Tone.Shade(o.Shirt), width: Style.ThinLine * 0.8f);
        }
        // a torn sleeve badge
        using (var badge = Paths.Circle(0.16f, 0.48f, 0.05f)) Ink.Outlined(c, badge, o.Trim, width: Style.ThinLine * 0.8f);
        // Reads as a rip because it is filled with the shaded skin colour, not cut out of the
        // cloth.
        using (var tear = Paths.Polygon(new SKPoint(-0.24f, 0.1f), new SKPoint(-0.16f, 0.16f), new SKPoint(-0.2f, 0.05f)))
            Ink.Fill(c, tear, Palette.ZombieSkinShade);
    }

    static void Tee(SKCanvas c, Outfit o)
    {
        foreach (float y in new[] { 0.14f, 0.3f, 0.46f })
        {
            using var stripe = Paths.Rect(-0.6f, y, 0.6f, y + 0.055f);
            Ink.Fill(c, stripe, Tone.WithAlpha(o.Trim, 0.92f));
        }
        // The trousers end at 0.02, below the lowest stripe at 0.14, and the line after them marks
        // the waist.
        using (var pants = Paths.Rect(-0.6f, -0.4f, 0.6f, 0.02f)) Ink.CelShaded(c, pants, o.Trousers, outlineWidth: 0f);
        Ink.Line(c, new SKPoint(-0.6f, 0.02f), new SKPoint(0.6f, 0.02f), Tone.Outline(o.Trousers), Style.ThinLine);
        // a hole worn through, the skin showing
        using (var hole = Paths.Blob(0.08f, 0.22f, 0.06f, 0.045f, 0.12f, lobes: 5))
        {
            Ink.Fill(c, hole, Palette.ZombieSkinShade);
            Ink.Stroke(c, hole, Tone.Outline(o.Shirt), Style.ThinLine * 0.8f);
        }
    }

    static void Vest(SKCanvas c, Outfit o)
    {
        using (var pants = Paths.Rect(-0.6f, -0.4f, 0.6f, -0.02f)) Ink.CelShaded(c, pants, o.Trousers, outlineWidth: 0f);
        var vest = o.Trim;
        // The gap between the panels, from -0.1 to 0, leaves a strip of shirt showing. Their outer
        // edges at -0.6 and 0.6 are meant to be trimmed by the torso clip.
        foreach (var (l, r) in new[] { (-0.6f, -0.1f), (0.0f, 0.6f) })
        {
            using var panel = Paths.Rect(l, -0.04f, r, 0.7f);
            Ink.CelShaded(c, panel, vest, outlineWidth: 0f);
            Ink.Stroke(c, panel, Tone.Outline(vest), Style.ThinLine);
            foreach (float y in new[] { 0.1f, 0.34f })
            {
                using var band = Paths.Rect(l, y, r, y + 0.06f);
                Ink.Fill(c, band, SKColor.Parse("#E9EEF1"));
                Ink.Line(c, new SKPoint(l, y), new SKPoint(r, y), Tone.Shade(SKColor.Parse("#E9EEF1")), Style.ThinLine * 0.5f);
            }
        }
    }

    /// <summary>
    /// The shirt colour serves as the coat here, and the trousers appear just in the vent.
    /// </summary>
    static void Trench(SKCanvas c, Outfit o)
    {
        var coat = o.Shirt;
        Ink.Line(c, new SKPoint(-0.04f, -0.4f), new SKPoint(-0.04f, 0.64f), Tone.Outline(coat), Style.ThinLine);
        foreach (var y in new[] { 0.08f, 0.26f, 0.42f })
        {
            Button(c, new SKPoint(-0.13f, y), 0.024f, o.Trim);
            Button(c, new SKPoint(0.05f, y), 0.024f, o.Trim);
        }
        // Painted over the front seam, which therefore seems to pass behind it. The lowest
        // buttons, at 0.08 with a radius of 0.024, clear its top edge at 0.02.
        using (var belt = Paths.Rect(-0.6f, -0.06f, 0.6f, 0.02f)) Ink.Fill(c, belt, Tone.Shade(coat));
        using (var buckle = Paths.RoundRect(-0.1f, -0.07f, 0.0f, 0.03f, 0.01f)) Ink.Stroke(c, buckle, o.Trim, Style.ThinLine);
        using var lapelL = Paths.Polygon(new SKPoint(-0.05f, 0.4f), new SKPoint(-0.28f, 0.66f), new SKPoint(-0.08f, 0.68f));
        Ink.Outlined(c, lapelL, Tone.Shade(coat), width: Style.ThinLine);
        using var lapelR = Paths.Polygon(new SKPoint(-0.03f, 0.4f), new SKPoint(0.22f, 0.66f), new SKPoint(0.0f, 0.68f));
        Ink.Outlined(c, lapelR, Tone.Shade(coat), width: Style.ThinLine);
        // the coat hangs open below the belt
        using (var vent = Paths.Polygon(new SKPoint(-0.04f, -0.06f), new SKPoint(-0.1f, -0.4f), new SKPoint(0.02f, -0.4f)))
            Ink.Fill(c, vent, Tone.Shade(o.Trousers));
    }

    /// <summary>
    /// Gives eight upright lines, from -0.42 to 0.42, and six level ones, from 0.1 to 0.7. Both
    /// limits fall between steps, so float rounding cannot add or lose a line. The level lines
    /// start at 0.1 because the overalls' trousers reach that height.
    /// </summary>
    static void Plaid(SKCanvas c, SKColor shirt)
    {
        var line = Tone.WithAlpha(Tone.Shade(shirt), 0.9f);
        for (float x = -0.42f; x < 0.45f; x += 0.12f) Ink.Line(c, new SKPoint(x, -0.1f), new SKPoint(x, 0.8f), line, 0.025f);
        for (float y = 0.1f; y < 0.8f; y += 0.12f) Ink.Line(c, new SKPoint(-0.5f, y), new SKPoint(0.5f, y), line, 0.025f);
    }

    // Dirt rubbed in towards the hem and the shaded side.
    static void Grime(SKCanvas c)
    {
        using var hem = Paths.Ellipse(0.15f, -0.2f, 0.3f, 0.14f);
        // Runs after the style method, so the dirt tints shirt and trousers alike.
        Ink.Blurred(c, hem, Tone.WithAlpha(Palette.ZombieShadow, 0.2f), 0.06f);
    }

    static void Button(SKCanvas c, SKPoint at, float r, SKColor color)
    {
        using var b = Paths.Circle(at.X, at.Y, r);
        Ink.Outlined(c, b, color, width: Style.ThinLine * 0.7f);
    }

    /// <summary>
    /// Draws four dashes from a to b, each 14% of the distance long and starting 3% into its
    /// quarter: 0.03 to 0.17, 0.28 to 0.42, and so on up to 0.92. Dash length therefore grows with
    /// the distance.
    /// </summary>
    static void Stitches(SKCanvas c, SKPoint a, SKPoint b, SKColor color)
    {
        for (int i = 0; i < 4; i++)
        {
            float t0 = i / 4f + 0.03f, t1 = t0 + 0.14f;
            Ink.Line(c, new SKPoint(a.X + (b.X - a.X) * t0, a.Y + (b.Y - a.Y) * t0),
                new SKPoint(a.X + (b.X - a.X) * t1, a.Y + (b.Y - a.Y) * t1), color, Style.ThinLine * 0.6f);
        }
    }
}
