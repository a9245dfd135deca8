/*
 * Turns raw page bytes or a bitmap into an SKImage, then passes both through one private Save that
 * encodes the PNG and replaces any file at the path.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Content.Art.Atlas;

/// <summary>Writes atlas pages and single bitmaps to PNG, for tests and for looking at the art.</summary>
public static class PngExport
{
    public static void SavePage(AtlasPage page, string path)
    {
        var alpha = page.Premultiplied ? SKAlphaType.Premul : SKAlphaType.Unpremul;
        var info = new SKImageInfo(page.Width, page.Height, SKColorType.Rgba8888, alpha);
        // The pixmap only points at the page's array, so the array must stay pinned until the file
        // is written; pixmap and image are disposed before the handle is freed.
        var handle = GCHandle.Alloc(page.Pixels, GCHandleType.Pinned);
        try
        {
            using var pixmap = new SKPixmap(info, handle.AddrOfPinnedObject(), page.Stride);
            using var image = SKImage.FromPixels(pixmap);
            Save(image, path);
        }
        finally
        {
            handle.Free();
        }
    }

    public static void Save(SKBitmap bitmap, string path)
    {
        using var image = SKImage.FromBitmap(bitmap);
        Save(image, path);
    }

    static void Save(SKImage image, string path)
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        // Encoding runs before File.Create, so a failed encode throws without truncating an
        // existing file.
        using var data = image.Encode(SKEncodedImageFormat.Png, 100)
            ?? throw new InvalidOperationException($"PNG encoding failed for {path}");
        using var file = File.Create(path);
        data.SaveTo(file);
    }
}
