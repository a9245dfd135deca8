using Content.Art.Kit;
using SkiaSharp;

namespace Content.Art.Lawn;

/// <summary>
/// The level's backdrop as one sprite covering the whole camera view.
/// Place it at (<see cref="LawnLayout.CameraX"/>, <see cref="LawnLayout.CameraY"/>)
/// with its centre pivot (0.5, 0.5), behind everything (lowest sorting order).
/// </summary>
public static class LawnArt
{
    public const string Background = "Background/Lawn";

    public static void Register(ArtCatalog catalog)
    {
        catalog.Add(Background, LawnLayout.HalfWidth * 2f, LawnLayout.HalfHeight * 2f, 0.5f, 0.5f, Draw);
        DuskArt.Register(catalog);
        StreetArt.Register(catalog);
        EveningArt.Register(catalog);
    }

    static void Draw(SKCanvas c)
    {
        // paint in absolute world coordinates
        c.Translate(-LawnLayout.CameraX, -LawnLayout.CameraY);
        BackFence.Draw(c);
        LawnGrass.Draw(c);
        GardenBed.Draw(c);
        RoadSide.Draw(c);
        HouseSide.Draw(c);
        WarmLight(c, Paths.Box(LawnLayout.ViewLeft, LawnLayout.ViewBottom, LawnLayout.ViewRight, LawnLayout.ViewTop));
    }

    // Morning light from the upper left, the far corners a touch darker, so the eye rests on the lawn. The light is
    // fixed to the world, so the street beside the view takes the same light over its own area.
    internal static void WarmLight(SKCanvas c, SKRect view)
    {
        using (var warm = Ink.Radial(new SKPoint(-1.5f, 5.5f), 11f,
                   new[] { Tone.WithAlpha(Palette.SkyWarm, 0.30f), Tone.WithAlpha(Palette.SkyWarm, 0.08f), Palette.SkyWarm.WithAlpha(0) },
                   new[] { 0f, 0.55f, 1f }))
        using (var paint = new SKPaint { Shader = warm, IsAntialias = true })
            c.DrawRect(view, paint);
        using (var dusk = Ink.Radial(new SKPoint(LawnLayout.CameraX, LawnLayout.CameraY + 0.8f), 10.5f,
                   new[] { Palette.ShadowTint.WithAlpha(0), Palette.ShadowTint.WithAlpha(0), Tone.WithAlpha(Palette.ShadowTint, 0.22f) },
                   new[] { 0f, 0.68f, 1f }))
        using (var paint = new SKPaint { Shader = dusk, IsAntialias = true })
            c.DrawRect(view, paint);
    }
}
