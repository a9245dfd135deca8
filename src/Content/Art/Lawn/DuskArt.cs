using Content.Art.Kit;
using SkiaSharp;

namespace Content.Art.Lawn;

/// <summary>
/// The dark that falls over the lawn when a zombie gets into the house: a deep night blue, thin only at the
/// house door. Small in the atlas; it is stretched over the whole view, which a smooth gradient takes well.
/// </summary>
public static class DuskArt
{
    public const string Dusk = "Lawn/Dusk";
    public const float CoverScale = ViewOverlay.CoverScale;

    static readonly SKColor Night = SKColor.Parse("#150F26");

    // The door in the view's own coordinates, shrunk to the sprite.
    static readonly SKPoint Door = new((-3.45f - LawnLayout.CameraX) / CoverScale, (-1.1f - LawnLayout.CameraY) / CoverScale);

    public static void Register(ArtCatalog catalog) => ViewOverlay.Register(catalog, Dusk, Draw);

    static void Draw(SKCanvas c)
    {
        var box = ViewOverlay.Box;
        // a little light spills from the open door; the rest of the garden goes dark, the far corners darkest
        using var shader = Ink.Radial(Door, 3.6f,
            new[] { Tone.WithAlpha(Night, 0.3f), Tone.WithAlpha(Night, 0.82f), Tone.WithAlpha(Night, 0.9f), Night },
            new[] { 0f, 0.2f, 0.6f, 1f });
        using var paint = new SKPaint { Shader = shader, IsAntialias = true };
        c.DrawRect(box, paint);
    }
}
