using Content.Art.Kit;
using SkiaSharp;

namespace Content.Art.Lawn;

/// <summary>
/// A tint laid over the whole view: drawn small (its gradients are smooth) and stretched by
/// <see cref="CoverScale"/> to cover the view, with the sprite's centre on the camera.
/// </summary>
public static class ViewOverlay
{
    public const float Width = 4f, Height = 3f;

    /// <summary>How far the sprite is stretched to cover the view.</summary>
    public const float CoverScale = LawnLayout.HalfWidth * 2f / Width;

    /// <summary>The sprite's whole box, to fill.</summary>
    public static SKRect Box => Paths.Box(-Width / 2f, -Height / 2f, Width / 2f, Height / 2f);

    public static void Register(ArtCatalog catalog, string name, Action<SKCanvas> draw) =>
        catalog.Add(name, Width, Height, 0.5f, 0.5f, draw);
}
