/*
 * Lays out recipes at a given density on one bitmap, using ShelfPacker for the cells and
 * Rasterizer to draw each sprite straight into its cell. Render first measures sprites and labels,
 * then packs, then paints checker, sprite, pivot dot and name in that order, so later layers stay
 * on top. Save renders the sheet, writes it through PngExport and disposes it.
 */
using SkiaSharp;

namespace Content.Art.Atlas;

/// <summary>
/// A contact sheet: every recipe in a labelled cell on a soft checkerboard, with a dot at its pivot.
/// For eyes, not for the game.
/// </summary>
public static class SpriteSheet
{
    const int Gap = 16, LabelHeight = 22;

    public static SKBitmap Render(IReadOnlyList<SpriteRecipe> recipes, float pixelsPerUnit, int width = 2400)
    {
        using var typeface = LabelTypeface();
        using var font = typeface is null ? null : new SKFont(typeface, 14);
        using var label = new SKPaint { Color = new SKColor(0xF4, 0xE4, 0xC1), IsAntialias = true };

        // a cell is as wide as its sprite or its label, whichever is wider
        var sizes = recipes.Select(r => (
            Math.Max(r.PixelWidth(pixelsPerUnit) + 8, font is null ? 0 : (int)MathF.Ceiling(font.MeasureText(r.Name, label)) + 4),
            r.PixelHeight(pixelsPerUnit) + 8 + LabelHeight)).ToList();
        // ShelfPacker rejects a fixed width below the widest item plus padding on both sides, so
        // the sheet grows past the requested width when a cell needs it.
        int widest = sizes.Count == 0 ? 0 : sizes.Max(s => s.Item1) + 2 * Gap;
        int sheetWidth = Math.Max(width, widest);
        // The width is fixed, so only height can overflow, at 8192 px or the sheet width if
        // larger. An empty list still yields one 1 x 1 page.
        var packed = ShelfPacker.Pack(sizes, Math.Max(sheetWidth, 8192), Gap, sheetWidth);
        var page = packed.PageSizes[0];
        if (packed.PageSizes.Length > 1)
            throw new InvalidOperationException("the sprite sheet is too big for one image; use a lower density");

        // Not in a using, because the caller receives the bitmap and must dispose it.
        var sheet = new SKBitmap(new SKImageInfo(page.Width, page.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(sheet);
        canvas.Clear(new SKColor(0x3A, 0x33, 0x40));

        for (int i = 0; i < recipes.Count; i++)
        {
            var r = recipes[i];
            var p = packed.Placements[i];
            int w = r.PixelWidth(pixelsPerUnit), h = r.PixelHeight(pixelsPerUnit);
            var cell = new SKRect(p.X, p.Y, p.X + w + 8, p.Y + h + 8);
            Checker(canvas, cell);
            canvas.Save();
            // Moves the origin to the sprite's corner, 4 px inside the checker. DrawInto restores
            // the canvas afterwards, so the pivot below is still placed in sprite pixels.
            canvas.Translate(p.X + 4, p.Y + 4);
            Rasterizer.DrawInto(canvas, r, w, h);
            // Pivots are fractions with y up while the canvas has y down: PivotY 0 on a sprite 100
            // px high lands at y = 100, its bottom edge.
            using (var pivot = new SKPaint { Color = new SKColor(255, 60, 200), IsAntialias = true })
                canvas.DrawCircle(r.PivotX * w, (1f - r.PivotY) * h, 3, pivot);
            canvas.Restore();
            if (font is not null)
                canvas.DrawText(r.Name, p.X, p.Y + h + 8 + 16, SKTextAlign.Left, font, label);
        }
        return sheet;
    }

    public static void Save(IReadOnlyList<SpriteRecipe> recipes, float pixelsPerUnit, string path, int width = 2400)
    {
        using var sheet = Render(recipes, pixelsPerUnit, width);
        PngExport.Save(sheet, path);
    }

    static void Checker(SKCanvas canvas, SKRect cell)
    {
        using var a = new SKPaint { Color = new SKColor(0xE6, 0xE1, 0xD6) };
        using var b = new SKPaint { Color = new SKColor(0xD2, 0xCC, 0xC0) };
        canvas.DrawRect(cell, a);
        const int s = 12;
        canvas.Save();
        canvas.ClipRect(cell);
        // Odd rows start one square further right: row 0 draws at offsets 0, 24, 48 and row 1 at
        // 12, 36. The clip trims squares that cross the cell's edge.
        for (float y = cell.Top; y < cell.Bottom; y += s)
            for (float x = cell.Left + ((int)((y - cell.Top) / s) % 2) * s; x < cell.Right; x += 2 * s)
                canvas.DrawRect(x, y, s, s, b);
        canvas.Restore();
    }

    // The native library here has no font lookup, so try a few known files and go without labels otherwise.
    static SKTypeface? LabelTypeface()
    {
        string[] candidates =
        {
            "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
            "/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf",
            @"C:\Windows\Fonts\segoeui.ttf",
            @"C:\Windows\Fonts\arial.ttf",
        };
        // The first file that exists and loads wins; the caller disposes the typeface.
        foreach (var file in candidates)
            if (File.Exists(file) && SKTypeface.FromFile(file) is { } face) return face;
        return null;
    }
}
