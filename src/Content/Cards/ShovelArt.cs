using Content.Art;
using Content.Art.Kit;
using Content.Plants.Art;
using SkiaSharp;

namespace Content.Cards;

/// <summary>
/// The garden shovel the hand carries: a rounded steel blade with a wooden shaft and a T-grip, leaning so its
/// tip (the pivot, where the hand senses the cell) points down and to the left.
/// </summary>
public static class ShovelArt
{
    public const string Shovel = "Hand/Shovel";

    public static void Register(ArtCatalog catalog) => catalog.Add(Shovel, 1.1f, 1.1f, 0.12f, 0.1f, Draw);

    static void Draw(SKCanvas c)
    {
        c.Save();
        c.RotateDegrees(-35f);
        using (var shaft = Paths.Capsule(new SKPoint(0f, 0.36f), new SKPoint(0f, 0.98f), 0.045f))
            Ink.CelShaded(c, shaft, Palette.Wood, highlight: false);
        using (var grip = Paths.Capsule(new SKPoint(-0.13f, 1.0f), new SKPoint(0.13f, 1.0f), 0.05f))
            Ink.CelShaded(c, grip, Palette.Wood, highlight: false, outlineWidth: Style.ThinLine);
        using (var collar = Paths.RoundRect(-0.07f, 0.3f, 0.07f, 0.42f, 0.03f))
            Ink.CelShaded(c, collar, PlantColors.Iron, highlight: false, outlineWidth: Style.ThinLine);
        using var blade = Paths.SmoothClosed(new[]
        {
            new SKPoint(0f, 0f), new SKPoint(0.16f, 0.1f), new SKPoint(0.18f, 0.3f),
            new SKPoint(0f, 0.34f), new SKPoint(-0.18f, 0.3f), new SKPoint(-0.16f, 0.1f),
        }, 0.8f);
        Ink.CelShaded(c, blade, PlantColors.IronLight);
        Ink.Line(c, new SKPoint(0f, 0.06f), new SKPoint(0f, 0.28f), PlantColors.Iron, Style.ThinLine);
        c.Restore();
    }
}
