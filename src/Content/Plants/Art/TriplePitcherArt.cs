using Content.Art;
using Content.Art.Kit;
using SkiaSharp;

namespace Content.Plants.Art;

/// <summary>
/// Plant 1006, the triple pitcher: three pitcher heads grown together on curving stalks, their lids worn like
/// little helmets, the three mouths one above the other.
/// </summary>
public static class TriplePitcherArt
{
    public const string Stalks = "Plants/1006/Stalks";
    public const string Head = "Plants/1006/Head";
    public const string HeadPuffed = "Plants/1006/HeadPuffed";

    /// <summary>Where each head sits on the stalks, lowest first; and its mouth, from the head's pivot.</summary>
    public static readonly SKPoint[] Seats = { new(0.16f, 0.27f), new(-0.17f, 0.54f), new(0.1f, 0.84f) };
    public static readonly SKPoint Mouth = new(0.19f, 0.03f);

    /// <summary>The heads are drawn a size up from their outline.</summary>
    public const float HeadScale = 1.1f;

    /// <summary>The mouth as it lands on the drawn head.</summary>
    public static SKPoint MouthOnHead => new(Mouth.X * HeadScale, Mouth.Y * HeadScale);

    public static void Register(ArtCatalog catalog)
    {
        catalog.Add(Stalks, 1.0f, 1.0f, 0.5f, 0.08f, DrawStalks);
        catalog.Add(Head, 0.62f, 0.56f, 0.46f, 0.42f, c => { c.Scale(HeadScale); DrawHead(c, Mood.Determined, 1f); });
        catalog.Add(HeadPuffed, 0.62f, 0.56f, 0.46f, 0.42f, c => { c.Scale(HeadScale); DrawHead(c, Mood.Tense, 1.1f); });
    }

    static void DrawStalks(SKCanvas c)
    {
        BerryPitcherArt.DrawLeaves(c);
        var a = new[] { new SKPoint(0f, 0f), new SKPoint(0.08f, 0.14f), Seats[0] with { Y = Seats[0].Y - 0.08f } };
        var b = new[] { new SKPoint(-0.02f, 0f), new SKPoint(-0.14f, 0.26f), Seats[1] with { Y = Seats[1].Y - 0.08f } };
        var d = new[] { new SKPoint(0.01f, 0f), new SKPoint(-0.06f, 0.36f), new SKPoint(0.04f, 0.6f), Seats[2] with { Y = Seats[2].Y - 0.08f } };
        foreach (var line in new[] { d, b, a })
            using (var stalk = Paths.Stroked(LanternLilyArt.Smooth(line), 0.08f))
                Ink.CelShaded(c, stalk, PlantColors.Stem, highlight: false);
    }

    // One head: a bell with its mouth to the right, a face, and a domed lid with a brim like a helmet.
    static void DrawHead(SKCanvas c, Mood mood, float puff)
    {
        using var bell = Paths.SmoothClosed(new[]
        {
            new SKPoint(-0.04f, -0.16f), new SKPoint(0.1f, -0.12f) , new SKPoint(0.2f, -0.1f), new SKPoint(0.25f, 0.04f),
            new SKPoint(0.2f, 0.15f), new SKPoint(0.02f, 0.18f), new SKPoint(-0.16f, 0.12f), new SKPoint(-0.2f * puff, -0.02f),
        });
        Ink.CelShaded(c, bell, PlantColors.Pitcher);
        c.Save();
        c.RotateDegrees(-10f, Mouth.X, Mouth.Y);
        using (var rim = Paths.Ellipse(Mouth.X, Mouth.Y, 0.06f * puff, 0.105f * puff))
            Ink.CelShaded(c, rim, PlantColors.PitcherRim, highlight: false, outlineWidth: Style.ThinLine * 1.3f);
        using (var throat = Paths.Ellipse(Mouth.X + 0.012f, Mouth.Y, 0.03f * puff, 0.068f * puff))
            Ink.Fill(c, throat, SKColor.Parse("#4A1526"));
        c.Restore();
        PlantFace.Draw(c, new SKPoint(-0.04f, 0.0f), 0.036f, mood, look: 0.8f, spread: 2.1f);
        // the helmet: a domed lid with a brim that shades the brows
        using var helmet = new SKPath();
        helmet.MoveTo(-0.22f, 0.1f);
        helmet.CubicTo(-0.22f, 0.28f, 0.12f, 0.3f, 0.2f, 0.16f);
        helmet.QuadTo(0.28f, 0.12f, 0.26f, 0.09f);
        helmet.QuadTo(0f, 0.08f, -0.22f, 0.1f);
        helmet.Close();
        Ink.CelShaded(c, helmet, PlantColors.PitcherLid);
        using (var band = new SKPath())
        {
            band.MoveTo(-0.18f, 0.16f);
            band.QuadTo(0f, 0.24f, 0.16f, 0.16f);
            Ink.Stroke(c, band, Tone.WithAlpha(PlantColors.PitcherVein, 0.7f), Style.ThinLine);
        }
    }
}
