using Content.Art.Kit;
using SkiaSharp;

namespace Content.Art.Lawn;

/// <summary>
/// A warm evening over the garden for the title screen: a low sun's glow from the upper left, rosy along the
/// top, the bottom corners sinking into a soft violet dusk, and the middle left clear for the menu. Small in the
/// atlas and stretched over the view by <see cref="CoverScale"/>, which its smooth gradients take well.
/// </summary>
public static class EveningArt
{
    public const string Evening = "Title/Evening";
    public const float CoverScale = ViewOverlay.CoverScale;

    static readonly SKColor Rose = SKColor.Parse("#FF8F6B");
    static readonly SKColor Amber = SKColor.Parse("#FFB347");
    static readonly SKColor Violet = SKColor.Parse("#4B2F5E");

    public static void Register(ArtCatalog catalog) => ViewOverlay.Register(catalog, Evening, Draw);

    static void Draw(SKCanvas c)
    {
        var box = ViewOverlay.Box;
        // the whole garden a shade warmer
        using (var wash = Ink.FillPaint(Tone.WithAlpha(Amber, 0.1f)))
            c.DrawRect(box, wash);
        // a rosy band along the top that thins out before the middle
        using (var sky = Ink.Linear(new SKPoint(0, ViewOverlay.Height / 2f), new SKPoint(0, 0f),
                   new[] { Tone.WithAlpha(Rose, 0.55f), Tone.WithAlpha(Rose, 0.22f), Rose.WithAlpha(0) }, new[] { 0f, 0.4f, 1f }))
        using (var paint = new SKPaint { Shader = sky, IsAntialias = true })
            c.DrawRect(box, paint);
        // the low sun's warmth from the upper left
        using (var sun = Ink.Radial(new SKPoint(-ViewOverlay.Width / 2f, ViewOverlay.Height / 2f), ViewOverlay.Width * 0.55f,
                   new[] { Tone.WithAlpha(Amber, 0.5f), Tone.WithAlpha(Amber, 0.18f), Amber.WithAlpha(0) }, new[] { 0f, 0.5f, 1f }))
        using (var paint = new SKPaint { Shader = sun, IsAntialias = true })
            c.DrawRect(box, paint);
        // dusk gathering in the corners, the middle untouched
        using (var dusk = Ink.Radial(new SKPoint(0f, 0.1f), ViewOverlay.Width * 0.62f,
                   new[] { Violet.WithAlpha(0), Violet.WithAlpha(0), Tone.WithAlpha(Violet, 0.34f), Tone.WithAlpha(Violet, 0.5f) },
                   new[] { 0f, 0.55f, 0.85f, 1f }))
        using (var paint = new SKPaint { Shader = dusk, IsAntialias = true })
            c.DrawRect(box, paint);
    }
}
