/*
 * Draws sprites off screen with SkiaSharp so a test can look at a posed scene as an image. Paint
 * walks the host's renderer registry, looks up a drawing recipe by sprite name and draws it
 * through a matrix that maps world units to pixels. Row and Column paste finished bitmaps into one
 * sheet, and OpaqueBox measures what was painted. The methods keep no state between calls, and the
 * bitmaps they return are left for the caller to dispose.
 */
using System.Numerics;
using Content.Art;
using Loam;
using SkiaSharp;

namespace Battle.Tests.Plants;

/// <summary>
/// Paints what the live sprite renderers of the running host show inside a world rectangle, the way the desktop
/// would (sorting order, transforms, colour), from the art recipes. For looking at posed templates, not for play.
/// </summary>
public static class ScenePainter
{
    /// <summary>
    /// World y grows upwards, so top is the highest world y shown and the picture reaches down to
    /// top - height. With include null, every live, enabled renderer that has a sprite is
    /// considered.
    /// </summary>
    public static SKBitmap Paint(Host host, ArtCatalog catalog, float left, float top, float width, float height, float pixelsPerUnit,
        Func<SpriteRenderer, bool>? include = null, SKColor? background = null)
    {
        // Rounding up keeps a partly covered last pixel: 2.5 units at 25 pixels per unit is 62.5,
        // so 63 pixels.
        int w = (int)MathF.Ceiling(width * pixelsPerUnit), h = (int)MathF.Ceiling(height * pixelsPerUnit);
        var bitmap = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(background ?? new SKColor(0x3A, 0x33, 0x40));
        // Maps world to pixels as x' = (x - left) * scale and y' = (top - y) * scale, the minus
        // turning y downwards. With left -2, top 3 and scale 100, world (-1, 1) lands on pixel
        // (100, 200).
        var view = SKMatrix.CreateScaleTranslation(pixelsPerUnit, -pixelsPerUnit, -left * pixelsPerUnit, top * pixelsPerUnit);

        // Lower sorting orders come first and so end up underneath. Equal orders keep their
        // registry order through the index.
        var renderers = host.Service<RendererRegistry>().Items
            .Where(r => r.IsAlive() && r.isActiveAndEnabled && r.sprite != null && (include == null || include(r)))
            .Select((r, i) => (r, i))
            .OrderBy(x => x.r.sortingOrder).ThenBy(x => x.i)
            .Select(x => x.r);
        foreach (var r in renderers)
        {
            // A sprite whose name has no recipe is left out of the picture without an error.
            if (!catalog.TryGet(r.sprite!.name, out var recipe)) continue;
            var m = r.transform.localToWorld;
            // The source matrix multiplies row vectors and SKMatrix column vectors, so the terms
            // are passed transposed: M21 goes in the x skew and M31 in the x translation.
            var world = new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);
            canvas.Save();
            // PreConcat makes the world transform apply first and the view second. SetMatrix
            // replaces the whole matrix, so nothing carries over from the previous sprite.
            canvas.SetMatrix(view.PreConcat(world));
            // Coming after SetMatrix, the mirror acts in the sprite's own space about its origin,
            // and the clip below is mirrored with it.
            if (r.flipX) canvas.Scale(-1, 1);
            // Bottom goes in the rectangle's top slot because y still points up in local space, so
            // the smaller y comes first.
            canvas.ClipRect(new SKRect(recipe.Left, recipe.Bottom, recipe.Right, recipe.Top));
            var c = r.color;
            bool tinted = c.r < 1 || c.g < 1 || c.b < 1 || c.a < 1;
            if (tinted)
            {
                // Modulate multiplies channel by channel, so a red of 0.5 becomes 127 and roughly
                // halves the red drawn. The layer collects the whole recipe before the filter
                // applies, so overlapping shapes fade as one picture. It needs its own Restore
                // ahead of the one that matches Save.
                using var tint = SKColorFilter.CreateBlendMode(
                    new SKColor((byte)(c.r * 255), (byte)(c.g * 255), (byte)(c.b * 255), (byte)(c.a * 255)), SKBlendMode.Modulate);
                using var paint = new SKPaint { ColorFilter = tint };
                canvas.SaveLayer(paint);
            }
            recipe.Draw(canvas);
            if (tinted) canvas.Restore();
            canvas.Restore();
        }
        return bitmap;
    }

    /// <summary>Lays frames side by side with a gap, top-aligned, into one image.</summary>
    public static SKBitmap Row(IReadOnlyList<SKBitmap> frames, int gap = 6)
    {
        // Gaps stand only between frames: widths 10 and 20 with gap 6 give 36. The list must not
        // be empty, since Max throws on an empty sequence.
        int w = frames.Sum(f => f.Width) + gap * (frames.Count - 1), h = frames.Max(f => f.Height);
        var sheet = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(sheet);
        canvas.Clear(new SKColor(0x22, 0x1E, 0x28));
        int x = 0;
        foreach (var f in frames)
        {
            canvas.DrawBitmap(f, x, 0);
            x += f.Width + gap;
        }
        return sheet;
    }

    /// <summary>
    /// Stacks images downwards, left-aligned, on a sheet as wide as the widest one; like Row, it
    /// needs at least one image.
    /// </summary>
    public static SKBitmap Column(IReadOnlyList<SKBitmap> rows, int gap = 6)
    {
        int w = rows.Max(f => f.Width), h = rows.Sum(f => f.Height) + gap * (rows.Count - 1);
        var sheet = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(sheet);
        canvas.Clear(new SKColor(0x22, 0x1E, 0x28));
        int y = 0;
        foreach (var f in rows)
        {
            canvas.DrawBitmap(f, 0, y);
            y += f.Height + gap;
        }
        return sheet;
    }

    /// <summary>The box of pixels at least <paramref name="alpha"/> opaque, in world units from the painted rectangle's top left.</summary>
    public static (float left, float top, float right, float bottom)? OpaqueBox(SKBitmap bitmap, float pixelsPerUnit, byte alpha = 160)
    {
        // The maxima start at -1, which no pixel can leave in place, so a negative maxX after the
        // scan means nothing was opaque enough.
        int minX = int.MaxValue, minY = int.MaxValue, maxX = -1, maxY = -1;
        for (int y = 0; y < bitmap.Height; y++)
            for (int x = 0; x < bitmap.Width; x++)
            {
                if (bitmap.GetPixel(x, y).Alpha < alpha) continue;
                minX = Math.Min(minX, x); maxX = Math.Max(maxX, x);
                minY = Math.Min(minY, y); maxY = Math.Max(maxY, y);
            }
        if (maxX < 0) return null;
        // The + 1 turns the last pixel's index into its far edge: a single pixel at x 10 with 100
        // pixels per unit spans 0.10 to 0.11.
        return (minX / pixelsPerUnit, minY / pixelsPerUnit, (maxX + 1) / pixelsPerUnit, (maxY + 1) / pixelsPerUnit);
    }
}
