using Content.Art.Kit;
using SkiaSharp;

namespace Content.Garvok.Art;

/// <summary>
/// The window's icon: Garvok's head and crooked top hat, from his own "Normal" skin, on a sun-gold disc with an ink
/// rim, drawn with the same recipe and the same kit as the rest of the art.
/// </summary>
public static class GarvokIcon
{
    public const int Size = 64;

    // The part of his skin the icon shows, in his units (feet at 0, y up): from his chin to the top of his hat.
    const float CentreX = 0.06f, Bottom = 0.9f, Span = 1.52f;

    static readonly SKColor Disc = SKColor.Parse("#FFD23F");
    static readonly SKColor Rim = SKColor.Parse("#3B2A1A");

    /// <summary>The icon as <paramref name="size"/> × <paramref name="size"/> RGBA, 8 bits a channel, straight alpha, rows top-down.</summary>
    public static byte[] Render(int size = Size)
    {
        if (size < 8) throw new ArgumentOutOfRangeException(nameof(size), size, "An icon needs at least 8 pixels a side.");
        using var bitmap = new SKBitmap(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Premul));
        bitmap.Erase(SKColors.Transparent);
        using (var c = new SKCanvas(bitmap))
        {
            float r = size / 2f, rim = Math.Max(1.5f, size / 24f);
            using var disc = new SKPath();
            disc.AddCircle(r, r, r - rim / 2f);
            using (var fill = new SKPaint { IsAntialias = true, Color = Disc })
                c.DrawPath(disc, fill);
            using (var glow = new SKPaint { IsAntialias = true, Color = Tone.Lighten(Disc, 0.35f) })
                c.DrawCircle(r * 0.8f, r * 0.7f, r * 0.45f, glow);

            c.Save();
            c.ClipPath(disc, antialias: true);
            float k = size / Span;
            c.Translate(r, size);
            c.Scale(k, -k);
            c.Translate(-CentreX, -Bottom);
            GarvokArt.Draw(c, GarvokArt.Moods[0]);
            c.Restore();

            using var stroke = new SKPaint { IsAntialias = true, Color = Rim, Style = SKPaintStyle.Stroke, StrokeWidth = rim };
            c.DrawPath(disc, stroke);
        }
        var rgba = bitmap.Bytes;
        Unpremultiply(rgba);
        return rgba;
    }

    static void Unpremultiply(byte[] rgba)
    {
        for (int i = 0; i < rgba.Length; i += 4)
        {
            int a = rgba[i + 3];
            if (a == 0 || a == 255) continue;
            for (int ch = 0; ch < 3; ch++) rgba[i + ch] = (byte)Math.Min(255, (rgba[i + ch] * 255 + a / 2) / a);
        }
    }
}
