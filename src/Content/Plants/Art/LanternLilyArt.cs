/*
 * Draws the lantern lily as four pictures: leaves, stem, hanging head and a soft glow. The stem
 * ends at StemTip and the head is drawn downward from its own origin, so placing that origin on
 * StemTip joins the two. DrawHead does most of the work, stacking back petals, lantern, face and
 * front petals through the Petal, LanternPath and Band helpers. Smooth turns a few hand-placed
 * points into a curve for the stem.
 */
using Content.Art;
using Content.Art.Kit;
using Content.Art.Parts;
using SkiaSharp;

namespace Content.Plants.Art;

/// <summary>Plant 1001, the lantern lily: a lily stem whose drooping bloom holds a glowing paper lantern with a face.</summary>
public static class LanternLilyArt
{
    public const string Leaves = "Plants/1001/Leaves";
    public const string Stem = "Plants/1001/Stem";
    public const string Head = "Plants/1001/Head";
    public const string Glow = "Plants/1001/Glow";

    /// <summary>Where the bloom hangs, from the stem's pivot.</summary>
    public static readonly SKPoint StemTip = new(0.22f, 0.98f);

    /// <summary>
    /// The head's last number is 0.86 where the standing parts have 0.1 or less, because its origin
    /// is at the top, where it hangs, and nearly all of it lies below.
    /// </summary>
    public static void Register(ArtCatalog catalog)
    {
        catalog.Add(Leaves, 1.0f, 0.5f, 0.5f, 0.1f, DrawLeaves);
        catalog.Add(Stem, 0.6f, 1.16f, 0.42f, 0.04f, DrawStem);
        catalog.Add(Head, 0.72f, 0.8f, 0.5f, 0.86f, DrawHead);
        catalog.Add(Glow, 1.0f, 1.0f, 0.5f, 0.5f, c => Ink.Glow(c, 0, 0, 0.48f, PlantColors.LanternGlow, 0.55f));
    }

    static void DrawLeaves(SKCanvas c)
    {
        Leaf.Draw(c, new SKPoint(-0.02f, 0.03f), new SKPoint(-0.4f, 0.28f), 0.19f, PlantColors.Leaf, bend: -0.16f);
        Leaf.Draw(c, new SKPoint(0.02f, 0.03f), new SKPoint(0.42f, 0.24f), 0.19f, PlantColors.Leaf, bend: 0.16f);
        // The pale inner leaves are drawn second and lower, so they overlap the roots of the large
        // pair.
        Leaf.Draw(c, new SKPoint(-0.02f, 0.0f), new SKPoint(-0.3f, 0.05f), 0.15f, PlantColors.LeafLight, bend: -0.1f);
        Leaf.Draw(c, new SKPoint(0.02f, 0.0f), new SKPoint(0.31f, 0.03f), 0.15f, PlantColors.LeafLight, bend: 0.12f);
    }

    static void DrawStem(SKCanvas c)
    {
        // The point before last lies above and to the left of StemTip, at (0.16, 1.05), so the
        // stem arches over and comes down into the bloom. Both are derived from StemTip, so moving
        // it carries the hook along.
        var line = new[]
        {
            new SKPoint(0f, 0f), new SKPoint(-0.05f, 0.35f), new SKPoint(-0.03f, 0.72f),
            new SKPoint(0.05f, 0.97f), new SKPoint(StemTip.X - 0.06f, StemTip.Y + 0.07f), StemTip,
        };
        using (var stem = Paths.Stroked(Smooth(line), 0.07f))
            Ink.CelShaded(c, stem, PlantColors.Stem, highlight: false);
        Leaf.Draw(c, new SKPoint(-0.045f, 0.42f), new SKPoint(-0.27f, 0.6f), 0.12f, PlantColors.Leaf, bend: -0.2f);
    }

    /// <summary>
    /// Works from back to front around the hanging point at the origin. Left and right petals are
    /// mirrored by negating both x and bend.
    /// </summary>
    static void DrawHead(SKCanvas c)
    {
        // back petals, then the lantern, then the front petals curling over its shoulders
        Petal(c, new SKPoint(-0.02f, 0.01f), new SKPoint(-0.16f, 0.12f), 0.13f, 0.25f, back: true);
        Petal(c, new SKPoint(0.02f, 0.01f), new SKPoint(0.16f, 0.12f), 0.13f, -0.25f, back: true);

        // Centre of the lantern; the body, bands, tassel and face are placed relative to it, while
        // the cord and petals use fixed positions.
        var lantern = new SKPoint(0f, -0.37f);
        using (var cord = Paths.Capsule(new SKPoint(0, -0.02f), new SKPoint(0, -0.13f), 0.02f))
            Ink.Outlined(c, cord, PlantColors.LanternGlow);
        // The halo goes down before the body, so only the part outside the lantern's edge stays
        // visible.
        Ink.Glow(c, lantern.X, lantern.Y, 0.34f, PlantColors.Lantern, 0.35f);
        using (var body = LanternPath(lantern, 0.26f, 0.24f))
        {
            using var light = Ink.Radial(new SKPoint(lantern.X - 0.04f, lantern.Y + 0.02f), 0.26f,
                new[] { PlantColors.LanternCore, PlantColors.Lantern, PlantColors.LanternGlow }, new[] { 0f, 0.55f, 1f });
            Ink.Fill(c, body, light);
            c.Save();
            c.ClipPath(body, antialias: true);
            for (int i = -2; i <= 2; i++)
            {
                using var rib = new SKPath();
                // Ribs bow outward like the paper they lie on: i = 2 gives x 0.2, running from
                // 0.14 through a control point at 0.25 back to 0.14. The scaling is about x 0,
                // which is also the lantern's centre.
                float x = lantern.X + i * 0.1f;
                rib.MoveTo(x * 0.7f, lantern.Y + 0.24f);
                rib.QuadTo(x * 1.25f, lantern.Y, x * 0.7f, lantern.Y - 0.24f);
                Ink.Stroke(c, rib, Tone.WithAlpha(PlantColors.LanternGlow, 0.45f), Style.ThinLine * 0.7f);
            }
            c.Restore();
            Ink.Stroke(c, body, Tone.Outline(PlantColors.LanternGlow));
        }
        // The bands sit just inside the lantern's ends at 0.24 and cover the spots where the ribs
        // and outline come together.
        Band(c, lantern.Y + 0.225f, 0.12f);
        Band(c, lantern.Y - 0.225f, 0.11f);
        using (var tassel = Paths.Capsule(new SKPoint(lantern.X, lantern.Y - 0.26f), new SKPoint(lantern.X + 0.01f, lantern.Y - 0.33f), 0.024f))
            Ink.Outlined(c, tassel, BandColor, width: Style.ThinLine);

        // The face must come before the front petals, which are meant to hang over the lantern's
        // top.
        PlantFace.Draw(c, new SKPoint(lantern.X + 0.02f, lantern.Y + 0.01f), 0.045f, Mood.Happy, look: 0.3f);

        // the bloom droops over the lantern, its petal tips curling back up
        Petal(c, new SKPoint(-0.01f, -0.01f), new SKPoint(-0.31f, -0.08f), 0.17f, -0.45f, back: false);
        Petal(c, new SKPoint(0.01f, -0.01f), new SKPoint(0.31f, -0.08f), 0.17f, 0.45f, back: false);
        Petal(c, new SKPoint(-0.01f, -0.01f), new SKPoint(-0.13f, -0.17f), 0.13f, -0.2f, back: false);
        Petal(c, new SKPoint(0.01f, -0.01f), new SKPoint(0.13f, -0.17f), 0.13f, 0.2f, back: false);
        // Drawn last to hide the point where all the petals and the cord meet.
        using (var calyx = Paths.Ellipse(0, 0.01f, 0.055f, 0.04f))
            Ink.CelShaded(c, calyx, PlantColors.Stem, highlight: false);
    }

    /// <summary>
    /// Colours run from blush at the root to the fill colour at 45 percent of the length, then stay
    /// even to the tip. Back petals mix more blush into the fill, so they recede behind the front
    /// ones.
    /// </summary>
    static void Petal(SKCanvas c, SKPoint from, SKPoint tip, float width, float bend, bool back)
    {
        using var path = Leaf.Path(from, tip, width, bend);
        var fill = back ? Tone.Mix(PlantColors.Petal, PlantColors.PetalBlush, 0.45f) : PlantColors.Petal;
        using var shader = Ink.Linear(from, tip, new[] { PlantColors.PetalBlush, fill, fill }, new[] { 0f, 0.45f, 1f });
        c.Save();
        c.ClipPath(path, antialias: true);
        Ink.Fill(c, path, shader);
        c.Restore();
        Ink.Stroke(c, path, Tone.Darken(PlantColors.PetalBlush, 0.45f), Style.ThinLine * 1.2f);
    }

    /// <summary>
    /// Shared by both bands and the tassel so that the trim matches.
    /// </summary>
    static readonly SKColor BandColor = SKColor.Parse("#E8742A");

    /// <summary>
    /// Samples 32 points around an ellipse and adjusts the width by height. At the waist both
    /// factors are 1 and x reaches the full rx; at 45 degrees they give 1.042 * 0.94, about 0.98,
    /// so the side is drawn in by 2 percent. Height is not altered. The caller disposes the path.
    /// </summary>
    static SKPath LanternPath(SKPoint at, float rx, float ry)
    {
        var pts = new List<SKPoint>();
        for (int i = 0; i < 32; i++)
        {
            float a = i * MathF.Tau / 32;
            float x = MathF.Cos(a), y = MathF.Sin(a);
            // a paper lantern: full at the waist, flattened top and bottom
            float squareness = 1f + 0.12f * MathF.Pow(MathF.Abs(y), 3f);
            pts.Add(new SKPoint(at.X + x * rx * squareness * (1f - 0.12f * y * y), at.Y + y * ry));
        }
        return Paths.SmoothClosed(pts);
    }

    static void Band(SKCanvas c, float y, float halfWidth)
    {
        using var band = Paths.RoundRect(-halfWidth, y - 0.03f, halfWidth, y + 0.03f, 0.025f);
        Ink.CelShaded(c, band, BandColor, highlight: false, outlineWidth: Style.ThinLine);
    }

    /// <summary>
    /// Returns (count - 1) * steps + 1 points and passes through each given one: the stem's 6
    /// points become 31. A single point comes back alone; an empty list throws on the first read.
    /// </summary>
    internal static IReadOnlyList<SKPoint> Smooth(IReadOnlyList<SKPoint> pts, int steps = 6)
    {
        // Catmull-Rom through the points, for stems that bend rather than kink
        var result = new List<SKPoint> { pts[0] };
        for (int i = 0; i < pts.Count - 1; i++)
        {
            // The curve between p1 and p2 also needs a neighbour on either side. At the ends the
            // index is clamped, so the end point is used twice instead of reading outside the
            // list.
            SKPoint p0 = pts[Math.Max(0, i - 1)], p1 = pts[i], p2 = pts[i + 1], p3 = pts[Math.Min(pts.Count - 1, i + 2)];
            // Starts at 1 because the segment's first point is already in the list; starting at 0
            // would add duplicates at each joint.
            for (int s = 1; s <= steps; s++)
            {
                // The cast keeps this from being integer division, which would give 0 for all but
                // the last step.
                float t = s / (float)steps, t2 = t * t, t3 = t2 * t;
                // At t = 1 the terms reduce to p2, so segments join exactly. For evenly spaced
                // values 0, 1, 2, 3 and t = 0.5 the result is 1.5, halfway between the middle two.
                result.Add(new SKPoint(
                    0.5f * (2 * p1.X + (-p0.X + p2.X) * t + (2 * p0.X - 5 * p1.X + 4 * p2.X - p3.X) * t2 + (-p0.X + 3 * p1.X - 3 * p2.X + p3.X) * t3),
                    0.5f * (2 * p1.Y + (-p0.Y + p2.Y) * t + (2 * p0.Y - 5 * p1.Y + 4 * p2.Y - p3.Y) * t2 + (-p0.Y + 3 * p1.Y - 3 * p2.Y + p3.Y) * t3)));
            }
        }
        return result;
    }
}
