using SkiaSharp;

namespace Content.Art.Atlas;

/// <summary>Renders one recipe at a pixel density into a premultiplied bitmap of exactly its pixel size.</summary>
public static class Rasterizer
{
    public static SKBitmap Render(SpriteRecipe recipe, float pixelsPerUnit)
    {
        int w = recipe.PixelWidth(pixelsPerUnit), h = recipe.PixelHeight(pixelsPerUnit);
        var bitmap = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        bitmap.Erase(SKColors.Transparent);
        using var canvas = new SKCanvas(bitmap);
        DrawInto(canvas, recipe, w, h);
        return bitmap;
    }

    /// <summary>Records the recipe drawn onto a w x h pixel box, to be played back whole or in tiles.</summary>
    public static SKPicture Record(SpriteRecipe recipe, int w, int h)
    {
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(new SKRect(0, 0, w, h));
        DrawInto(canvas, recipe, w, h);
        return recorder.EndRecording();
    }

    /// <summary>How far past a tile's edges it is drawn, so blurs and soft shading near a seam see what lies beyond it.</summary>
    public const int TileMargin = 48;

    /// <summary>
    /// Plays back one tile of a recorded recipe: exactly the pixels a whole render has there, as it is the same
    /// drawing moved by whole pixels. It is drawn with a margin and cut out, because a blur clipped at the tile's
    /// edge would shade the seam differently from a whole render.
    /// </summary>
    public static SKBitmap RenderTile(SKPicture picture, Atlas.PixelRect tile)
    {
        var cull = picture.CullRect;
        int x0 = Math.Max(0, tile.X - TileMargin), y0 = Math.Max(0, tile.Y - TileMargin);
        int x1 = Math.Min((int)Math.Ceiling(cull.Right), tile.X + tile.W + TileMargin);
        int y1 = Math.Min((int)Math.Ceiling(cull.Bottom), tile.Y + tile.H + TileMargin);
        x1 = Math.Max(x1, tile.X + tile.W);
        y1 = Math.Max(y1, tile.Y + tile.H);
        using var wide = new SKBitmap(new SKImageInfo(x1 - x0, y1 - y0, SKColorType.Rgba8888, SKAlphaType.Premul));
        wide.Erase(SKColors.Transparent);
        using (var canvas = new SKCanvas(wide))
        {
            canvas.Translate(-x0, -y0);
            canvas.DrawPicture(picture);
        }
        var bitmap = new SKBitmap(new SKImageInfo(tile.W, tile.H, SKColorType.Rgba8888, SKAlphaType.Premul));
        bitmap.Erase(SKColors.Transparent);
        using (var canvas = new SKCanvas(bitmap))
        using (var copy = new SKPaint { BlendMode = SKBlendMode.Src })
            canvas.DrawBitmap(wide, x0 - tile.X, y0 - tile.Y, copy);
        return bitmap;
    }

    /// <summary>Maps the recipe's world box onto a w x h pixel box at the canvas origin and draws it there.</summary>
    public static void DrawInto(SKCanvas canvas, SpriteRecipe recipe, int w, int h)
    {
        canvas.Save();
        canvas.ClipRect(new SKRect(0, 0, w, h));
        // stretch by the sub-pixel rounding so the region maps exactly onto the sprite's world size
        canvas.Scale(w / recipe.Width, -h / recipe.Height);
        canvas.Translate(-recipe.Left, -recipe.Top);
        recipe.Draw(canvas);
        canvas.Restore();
    }
}
