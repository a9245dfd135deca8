using Content.Art;
using Content.Art.Kit;
using SkiaSharp;

namespace Content.Plants.Art;

/// <summary>The lawn mower as it drives down its row: a red push reel mower with a wooden handle.</summary>
public static class MowerArt
{
    public const string Body = "Plants/Mower/Body";

    public static void Register(ArtCatalog catalog) => catalog.Add(Body, 1.0f, 0.9f, 0.5f, 0.06f, DrawBody);

    static void DrawBody(SKCanvas c)
    {
        // the handle leans back toward the house
        using (var handle = Paths.Capsule(new SKPoint(-0.06f, 0.26f), new SKPoint(-0.42f, 0.78f), 0.035f))
            Ink.CelShaded(c, handle, Palette.Wood, highlight: false);
        using (var grip = Paths.Capsule(new SKPoint(-0.46f, 0.74f), new SKPoint(-0.38f, 0.84f), 0.05f))
            Ink.CelShaded(c, grip, Palette.Ink, highlight: false, outlineWidth: Style.ThinLine);
        // the reel housing with its blades showing through
        using (var housing = Paths.RoundRect(-0.26f, 0.08f, 0.3f, 0.36f, 0.1f))
            Ink.CelShaded(c, housing, PlantColors.MowerRed);
        for (int i = 0; i < 4; i++)
        {
            float x = -0.16f + i * 0.1f;
            Ink.Line(c, new SKPoint(x, 0.14f), new SKPoint(x + 0.07f, 0.3f), PlantColors.IronLight, Style.ThinLine * 1.2f);
        }
        using (var roller = Paths.RoundRect(0.22f, 0.02f, 0.42f, 0.1f, 0.04f))
            Ink.CelShaded(c, roller, PlantColors.Iron, highlight: false, outlineWidth: Style.ThinLine);
        foreach (float x in new[] { -0.2f, 0.22f })
        {
            using var wheel = Paths.Circle(x, 0.13f, 0.13f);
            Ink.CelShaded(c, wheel, Palette.Asphalt, highlight: false);
            using var hub = Paths.Circle(x, 0.13f, 0.045f);
            Ink.Outlined(c, hub, PlantColors.IronLight, width: Style.ThinLine);
        }
    }
}
