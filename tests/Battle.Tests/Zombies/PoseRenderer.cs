using Content.Art;
using Content.Art.Atlas;
using Loam;
using SkiaSharp;

namespace Battle.Tests.Zombies;

/// <summary>
/// Draws a live object's sprites the way the game would (each recipe rasterised once, placed by its world
/// transform, tinted by its renderer's colour, back to front by sorting order), to look at poses and to
/// measure them. World units, y up.
/// </summary>
public sealed class PoseRenderer : IDisposable
{
    private readonly ArtCatalog _catalog = ArtCatalog.CreateDefault();
    private readonly Dictionary<string, SKBitmap> _bitmaps = new();
    private readonly float _ppu;

    public PoseRenderer(float pixelsPerUnit = 60f) => _ppu = pixelsPerUnit;

    /// <summary>Renders the object into a box of world units around <paramref name="centre"/>.</summary>
    public SKBitmap Render(SceneObject obj, System.Numerics.Vector2 centre, float width, float height)
    {
        int w = (int)(width * _ppu), h = (int)(height * _ppu);
        var bitmap = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        bitmap.Erase(SKColors.Transparent);
        using var canvas = new SKCanvas(bitmap);
        canvas.Translate(w / 2f, h / 2f);
        canvas.Scale(_ppu, -_ppu);
        canvas.Translate(-centre.X, -centre.Y);
        foreach (var r in obj.GetComponentsInChildren<SpriteRenderer>().OrderBy(r => r.sortingOrder))
            Draw(canvas, r);
        return bitmap;
    }

    private void Draw(SKCanvas canvas, SpriteRenderer r)
    {
        if (r.sprite == null || r.color.a <= 0f || !_catalog.TryGet(r.sprite.name, out var recipe)) return;
        var m = r.transform.localToWorld;
        canvas.Save();
        canvas.Concat(new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1));
        // the bitmap's rows run top-down; the world runs bottom-up
        canvas.Translate(recipe.Left, recipe.Top);
        canvas.Scale(recipe.Width / Bitmap(recipe).Width, -recipe.Height / Bitmap(recipe).Height);
        using var tint = SKColorFilter.CreateColorMatrix(new[]
        {
            r.color.r, 0, 0, 0, 0,
            0, r.color.g, 0, 0, 0,
            0, 0, r.color.b, 0, 0,
            0, 0, 0, r.color.a, 0,
        });
        using var paint = new SKPaint { ColorFilter = tint, IsAntialias = true };
        canvas.DrawBitmap(Bitmap(recipe), 0, 0, paint);
        canvas.Restore();
    }

    private SKBitmap Bitmap(SpriteRecipe recipe)
    {
        if (!_bitmaps.TryGetValue(recipe.Name, out var b)) _bitmaps[recipe.Name] = b = Rasterizer.Render(recipe, _ppu * 2f);
        return b;
    }

    /// <summary>The box of pixels drawn with any cover, in world units relative to the render's centre; null when nothing is drawn.</summary>
    public (float left, float bottom, float right, float top)? DrawnBox(SKBitmap bitmap, System.Numerics.Vector2 centre)
    {
        int minX = int.MaxValue, minY = int.MaxValue, maxX = -1, maxY = -1;
        for (int y = 0; y < bitmap.Height; y++)
            for (int x = 0; x < bitmap.Width; x++)
                if (bitmap.GetPixel(x, y).Alpha > 40)
                {
                    minX = Math.Min(minX, x); maxX = Math.Max(maxX, x);
                    minY = Math.Min(minY, y); maxY = Math.Max(maxY, y);
                }
        if (maxX < 0) return null;
        float X(int px) => centre.X + (px - bitmap.Width / 2f) / _ppu;
        float Y(int py) => centre.Y - (py - bitmap.Height / 2f) / _ppu;
        return (X(minX), Y(maxY), X(maxX), Y(minY));
    }

    public void Dispose()
    {
        foreach (var b in _bitmaps.Values) b.Dispose();
    }
}
