/*
 * Draws the coconut's body in two moods and its sprout as a separate picture, so that the sprout
 * can be placed and moved apart from the ball. DrawBody builds the husk first, then the fibres
 * clipped to it, then the outline and the face.
 */
using Content.Art;
using Content.Art.Kit;
using Content.Art.Parts;
using SkiaSharp;

namespace Content.Plants.Art;

/// <summary>Plant 1008, the bouncy coconut: a hairy brown coconut with a big grin and a short sprout on top.</summary>
public static class CoconutArt
{
    public const string Body = "Plants/1008/Body";
    public const string BodyCoiled = "Plants/1008/BodyCoiled";
    public const string Sprout = "Plants/1008/Sprout";

    /// <summary>
    /// Serves as both the ball's radius and the height of its centre, so the ball rests on y 0 and
    /// the face moves with it when this changes.
    /// </summary>
    public const float Radius = 0.38f;

    public static void Register(ArtCatalog catalog)
    {
        catalog.Add(Body, 0.88f, 0.88f, 0.5f, 0.04f, c => DrawBody(c, Mood.Grin));
        catalog.Add(BodyCoiled, 0.88f, 0.88f, 0.5f, 0.04f, c => DrawBody(c, Mood.Tense));
        catalog.Add(Sprout, 0.5f, 0.34f, 0.5f, 0.08f, DrawSprout);
    }

    static void DrawBody(SKCanvas c, Mood mood)
    {
        var center = new SKPoint(0f, Radius);
        using var ball = Paths.Blob(center.X, center.Y, Radius * 1.04f, Radius, 0.02f, 6, 0.3f);
        Ink.CelShaded(c, ball, PlantColors.Husk, outlineWidth: 0);
        c.Save();
        c.ClipPath(ball, antialias: true);
        // The fixed seed keeps the fibres identical in both moods, so only the face changes when
        // one body replaces the other.
        var rng = new Scatter(19);
        for (int i = 0; i < 46; i++)
        {
            // The square root spreads the fibres evenly over the disc; a plain draw would crowd
            // the centre. A draw of 0.25 gives half the radius, which encloses a quarter of the
            // area.
            float a = rng.Range(0f, MathF.Tau), d = MathF.Sqrt(rng.Next()) * Radius;
            var p = new SKPoint(center.X + MathF.Cos(a) * d, center.Y + MathF.Sin(a) * d);
            // A quarter turn from the radius, give or take 0.4 radians, makes the fibres wrap
            // around the shell.
            float len = rng.Range(0.04f, 0.08f), tilt = a + MathF.PI / 2 + rng.Range(-0.4f, 0.4f);
            var q = new SKPoint(p.X + MathF.Cos(tilt) * len, p.Y + MathF.Sin(tilt) * len);
            bool light = i % 3 == 0;
            Ink.Line(c, p, q, Tone.WithAlpha(light ? Tone.Lighten(PlantColors.Husk, 0.3f) : PlantColors.HuskFibre, 0.7f), Style.ThinLine * 0.8f);
        }
        c.Restore();
        Ink.Stroke(c, ball, Tone.Outline(PlantColors.Husk));
        // A blurred pale patch hides the fibres behind the face so that its features stay
        // readable.
        using (var face = Paths.Ellipse(0.02f, Radius - 0.03f, 0.22f, 0.17f))
            Ink.Blurred(c, face, Tone.WithAlpha(Tone.Lighten(PlantColors.Husk, 0.6f), 0.9f), 0.03f);
        PlantFace.Draw(c, new SKPoint(0.02f, Radius + 0.02f), 0.06f, mood, look: 0.3f, spread: 2.4f);
    }

    static void DrawSprout(SKCanvas c)
    {
        using (var stem = Paths.Stroked(new[] { new SKPoint(0, 0), new SKPoint(0.01f, 0.1f) }, 0.04f))
            Ink.CelShaded(c, stem, PlantColors.Stem, highlight: false, outlineWidth: Style.ThinLine);
        // Both leaves start at y 0.09, just below the stem's end at 0.1, and cover the joint.
        Leaf.Draw(c, new SKPoint(0f, 0.09f), new SKPoint(-0.2f, 0.2f), 0.1f, PlantColors.Leaf, bend: -0.2f);
        Leaf.Draw(c, new SKPoint(0.01f, 0.09f), new SKPoint(0.2f, 0.24f), 0.1f, PlantColors.LeafLight, bend: 0.2f);
    }
}
