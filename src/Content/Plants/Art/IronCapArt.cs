/*
 * Draws the iron-cap mushroom as a stalk in two moods and a separate cap, so that the cap can move
 * without the stalk being redrawn. The pieces meet at CapSeat, measured up from the stalk's foot,
 * while the cap is drawn about its own origin near its lower edge.
 */
using Content.Art;
using Content.Art.Kit;
using SkiaSharp;

namespace Content.Plants.Art;

/// <summary>Plant 1005, the iron-cap mushroom: a stout stalk with a frowning face under a heavy riveted iron cap.</summary>
public static class IronCapArt
{
    public const string Stalk = "Plants/1005/Stalk";
    public const string StalkTense = "Plants/1005/StalkTense";
    public const string Cap = "Plants/1005/Cap";

    /// <summary>Where the cap sits on the stalk.</summary>
    public const float CapSeat = 0.4f;

    public static void Register(ArtCatalog catalog)
    {
        catalog.Add(Stalk, 0.64f, 0.5f, 0.5f, 0.06f, c => DrawStalk(c, Mood.Determined));
        catalog.Add(StalkTense, 0.64f, 0.5f, 0.5f, 0.06f, c => DrawStalk(c, Mood.Tense));
        catalog.Add(Cap, 1.0f, 0.62f, 0.5f, 0.16f, DrawCap);
    }

    static void DrawStalk(SKCanvas c, Mood mood)
    {
        // The stalk rises 0.04 past the seat so that its top is tucked behind the cap and no gap
        // shows at the join.
        using var stalk = Content.Art.Parts.Body.TorsoPath(new SKPoint(0f, 0f), 0.5f, 0.36f, CapSeat + 0.04f, 0.4f);
        Ink.CelShaded(c, stalk, PlantColors.Stalk);
        PlantFace.Draw(c, new SKPoint(0.02f, 0.24f), 0.045f, mood, look: 0.2f, spread: 2.4f);
    }

    static void DrawCap(SKCanvas c)
    {
        // The dome starts at the left brim, goes over the top at y 0.44 and returns along a lower
        // edge that sags to -0.06. Left and right mirror each other, so edit them in pairs.
        using var dome = new SKPath();
        dome.MoveTo(-0.45f, 0.02f);
        dome.CubicTo(-0.48f, 0.3f, -0.25f, 0.44f, 0f, 0.44f);
        dome.CubicTo(0.25f, 0.44f, 0.48f, 0.3f, 0.45f, 0.02f);
        dome.QuadTo(0.3f, -0.06f, 0f, -0.06f);
        dome.QuadTo(-0.3f, -0.06f, -0.45f, 0.02f);
        dome.Close();
        // The light metal lies at the upper left and the dark at the lower right, the same side
        // the sheen below is on.
        using var metal = Ink.Linear(new SKPoint(-0.4f, 0.4f), new SKPoint(0.4f, -0.05f),
            new[] { PlantColors.IronLight, PlantColors.Iron, Tone.Darken(PlantColors.Iron, 0.25f) }, new[] { 0f, 0.55f, 1f });
        Ink.Fill(c, dome, metal);
        c.Save();
        // The rim rectangle is wider than the dome and takes its curved shape from this clip. The
        // outline and rivets wait until it is lifted.
        c.ClipPath(dome, antialias: true);
        // a bright band of sheen and a dent from some earlier battle
        using (var sheen = Paths.Stroked(new[] { new SKPoint(-0.3f, 0.22f), new SKPoint(-0.16f, 0.34f), new SKPoint(0.02f, 0.38f) }, 0.05f))
            Ink.Blurred(c, sheen, Tone.WithAlpha(SKColors.White, 0.7f), 0.015f);
        using (var dent = Paths.Ellipse(0.22f, 0.27f, 0.06f, 0.035f))
            Ink.Fill(c, dent, Tone.WithAlpha(Tone.Darken(PlantColors.Iron, 0.3f), 0.6f));
        using (var rim = Paths.Rect(-0.5f, -0.08f, 0.5f, 0.06f))
            Ink.Fill(c, rim, Tone.WithAlpha(Tone.Darken(PlantColors.Iron, 0.3f), 0.7f));
        c.Restore();
        Ink.Stroke(c, dome, Tone.Outline(PlantColors.Iron));
        for (int i = -3; i <= 3; i++)
        {
            // Spaces seven rivets from x -0.36 to 0.36 in a shallow arch that follows the brim:
            // the middle one sits at y 0.08, the outermost at 0.06. Dividing by 3f ties the arch
            // to the loop's limits.
            float x = i * 0.12f, y = 0.06f + 0.02f * (1 - MathF.Abs(i) / 3f);
            using var rivet = Paths.Circle(x, y, 0.025f);
            Ink.CelShaded(c, rivet, PlantColors.IronLight, highlight: false, outlineWidth: Style.ThinLine * 0.8f);
        }
    }
}
