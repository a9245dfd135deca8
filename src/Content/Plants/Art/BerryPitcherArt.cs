/*
 * Registers the berry pitcher as separate pictures for leaves, body and lid, so that the lid can
 * turn on its own. The two body pictures come from PitcherShape and differ in mood and in the
 * puffed flag, while the leaves and lid are drawn here. The lid is drawn about its own origin, and
 * Hinge gives the matching spot in the body's coordinates.
 */
using Content.Art;
using Content.Art.Kit;
using Content.Art.Parts;
using SkiaSharp;

namespace Content.Plants.Art;

/// <summary>Plant 1002, the berry pitcher: a green pitcher plant with a leafy lid that spits red berries.</summary>
public static class BerryPitcherArt
{
    public const string Leaves = "Plants/1002/Leaves";
    public const string Body = "Plants/1002/Body";
    public const string BodyPuffed = "Plants/1002/BodyPuffed";
    public const string Lid = "Plants/1002/Lid";

    /// <summary>Where the lid is hinged, on the body.</summary>
    public static readonly SKPoint Hinge = new(-0.06f, 0.96f);

    /// <summary>
    /// Both bodies share one frame, so switching between them leaves the pitcher and its hinge
    /// where they were.
    /// </summary>
    public static void Register(ArtCatalog catalog)
    {
        catalog.Add(Leaves, 1.0f, 0.45f, 0.5f, 0.12f, DrawLeaves);
        catalog.Add(Body, 0.76f, 1.1f, 0.36f, 0.04f, c => PitcherShape.Draw(c, 1f, Mood.Determined));
        catalog.Add(BodyPuffed, 0.76f, 1.1f, 0.36f, 0.04f, c => PitcherShape.Draw(c, 1f, Mood.Tense, puffed: true));
        catalog.Add(Lid, 0.66f, 0.4f, 0.12f, 0.4f, DrawLid);
    }

    internal static void DrawLeaves(SKCanvas c)
    {
        Leaf.Draw(c, new SKPoint(-0.05f, 0.02f), new SKPoint(-0.42f, 0.2f), 0.18f, PlantColors.Leaf, bend: -0.2f);
        Leaf.Draw(c, new SKPoint(0.05f, 0.02f), new SKPoint(0.44f, 0.16f), 0.18f, PlantColors.Leaf, bend: 0.2f);
        // The small pale leaf goes last so that it lies over the roots of the two large ones.
        Leaf.Draw(c, new SKPoint(0f, 0f), new SKPoint(0.26f, -0.02f), 0.13f, PlantColors.LeafLight, bend: 0.1f);
    }

    // A rounded leaf-lid hinged at the origin, held up over the mouth like a visor.
    static void DrawLid(SKCanvas c)
    {
        using var lid = Leaf.Path(new SKPoint(-0.04f, -0.01f), new SKPoint(0.48f, -0.02f), 0.26f, bend: 0.18f);
        Ink.CelShaded(c, lid, PlantColors.PitcherLid);
        c.Save();
        // The spots are scattered over a simple rectangle, so the clip is what keeps them on the
        // leaf.
        c.ClipPath(lid, antialias: true);
        // The fixed seed gives the same spots on each drawing. The draws are taken as x, y, then
        // radius, so reordering them changes the pattern.
        var spots = new Scatter(3);
        using (var spot = Ink.FillPaint(Tone.WithAlpha(PlantColors.PitcherVein, 0.5f)))
            for (int i = 0; i < 6; i++) c.DrawCircle(spots.Range(0.05f, 0.4f), spots.Range(-0.02f, 0.12f), spots.Range(0.012f, 0.02f), spot);
        c.Restore();
        using var rib = new SKPath();
        rib.MoveTo(0.02f, 0.02f);
        rib.QuadTo(0.22f, 0.08f, 0.4f, 0.02f);
        Ink.Stroke(c, rib, Tone.WithAlpha(Tone.Outline(PlantColors.PitcherLid), 0.5f), Style.ThinLine);
    }
}
