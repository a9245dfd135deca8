using Content.Art;
using SkiaSharp;

namespace Content.Interface.Art;

/// <summary>
/// The interface's sprites. They are laid out in design pixels, so most recipes draw in design pixels too: the
/// canvas is scaled by <see cref="UnitsPerPixel"/> first, the origin sits at the sprite's centre and y points up,
/// as everywhere in the kit. Portraits and heads borrowed from the cast draw in world units.
/// </summary>
public static class HudArt
{
    /// <summary>One world unit is 60 design pixels.</summary>
    public const float PixelsPerUnit = 60f;
    public const float UnitsPerPixel = 1f / PixelsPerUnit;

    public static void Register(ArtCatalog catalog)
    {
        Add(catalog, HudSprites.White, 8, 8, f => { using var p = new SKPaint { Color = SKColors.White }; f.Canvas.DrawRect(f.Box(0, 0, 8, 8), p); });
        SlotArt.Register(catalog);
        CardMarkArt.Register(catalog);
        PanelArt.Register(catalog);
        ButtonArt.Register(catalog);
        BarArt.Register(catalog);
        PowerUpArt.Register(catalog);
        PortraitArt.Register(catalog);
        PauseButtonArt.Register(catalog);
    }

    /// <summary>Adds a sprite of <paramref name="width"/> × <paramref name="height"/> design pixels drawn in pixel space.</summary>
    internal static void Add(ArtCatalog catalog, string name, float width, float height, Action<Frame> draw) =>
        catalog.Add(name, width * UnitsPerPixel, height * UnitsPerPixel, 0.5f, 0.5f, c =>
        {
            c.Scale(UnitsPerPixel);
            draw(new Frame(c, width, height));
        });
}
