using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Content.Art.Atlas;

/// <summary>
/// Rasterises every recipe once, packs them into pages and hands back raw RGBA8 pages.
/// Recipes are drawn in parallel, so a draw function must not touch shared mutable state.
/// </summary>
public static class AtlasBuilder
{
    /// <summary>A multiple of 8, so gradient dithering lines up across tiles.</summary>
    public const int TileSize = 256;

    public static SpriteAtlas Build(ArtCatalog catalog, AtlasOptions? options = null) => Build(catalog.Recipes, options);

    public static SpriteAtlas Build(IReadOnlyList<SpriteRecipe> recipes, AtlasOptions? options = null)
    {
        var layout = Lay(recipes, options);
        var pictures = Record(recipes, layout);
        try
        {
            return Render(recipes, layout, pictures);
        }
        finally
        {
            foreach (var p in pictures) p?.Dispose();
        }
    }

    /// <summary>Where every recipe goes: the page sizes and each sprite's region, with nothing drawn yet.</summary>
    internal sealed record Layout(AtlasOptions Options, (int Width, int Height)[] PageSizes, Dictionary<string, AtlasEntry> Entries);

    internal static Layout Lay(IReadOnlyList<SpriteRecipe> recipes, AtlasOptions? options)
    {
        var o = options ?? new AtlasOptions();
        if (!(o.PixelsPerUnit > 0)) throw new ArgumentOutOfRangeException(nameof(options), "pixels per unit must be positive");
        if (o.Padding < 0) throw new ArgumentOutOfRangeException(nameof(options), "padding cannot be negative");

        var sizes = recipes.Select(r => (r.PixelWidth(o.PixelsPerUnit), r.PixelHeight(o.PixelsPerUnit))).ToArray();
        var packed = ShelfPacker.Pack(sizes, o.MaxPageSize, o.Padding);

        var entries = new Dictionary<string, AtlasEntry>(recipes.Count, StringComparer.Ordinal);
        for (int i = 0; i < recipes.Count; i++)
        {
            var r = recipes[i];
            var p = packed.Placements[i];
            var region = new PixelRect(p.X, p.Y, sizes[i].Item1, sizes[i].Item2);
            if (!entries.TryAdd(r.Name, new AtlasEntry(r.Name, p.Page, region, r.Width, r.Height, r.PivotX, r.PivotY)))
                throw new InvalidOperationException($"two sprite recipes are named '{r.Name}'");
        }
        return new Layout(o, packed.PageSizes.Select(s => (s.Width, s.Height)).ToArray(), entries);
    }

    /// <summary>Each recipe recorded once onto its region's pixel box; the caller disposes the pictures.</summary>
    internal static SKPicture[] Record(IReadOnlyList<SpriteRecipe> recipes, Layout layout)
    {
        var pictures = new SKPicture[recipes.Count];
        try
        {
            Parallel.For(0, recipes.Count, i =>
            {
                var region = layout.Entries[recipes[i].Name].Region;
                pictures[i] = Rasterizer.Record(recipes[i], region.W, region.H);
            });
        }
        catch
        {
            foreach (var p in pictures) p?.Dispose();
            throw;
        }
        return pictures;
    }

    internal static SpriteAtlas Render(IReadOnlyList<SpriteRecipe> recipes, Layout layout, SKPicture[] pictures)
    {
        var o = layout.Options;
        var entries = layout.Entries;
        var pages = layout.PageSizes.Select(s => new AtlasPage(s.Width, s.Height, o.Premultiplied)).ToArray();

        // Big recordings are played back in tiles so one backdrop does not hold up start-up. Playback touches
        // no managed objects, so the tiles really run side by side. Regions never overlap, and the bleed ring
        // reaches only half the padding, so all of it can run concurrently.
        var tiles = new List<(int recipe, PixelRect tile)>();
        for (int i = 0; i < recipes.Count; i++)
        {
            var region = entries[recipes[i].Name].Region;
            for (int y = 0; y < region.H; y += TileSize)
                for (int x = 0; x < region.W; x += TileSize)
                    tiles.Add((i, new PixelRect(x, y, Math.Min(TileSize, region.W - x), Math.Min(TileSize, region.H - y))));
        }
        Parallel.ForEach(Partitioner.Create(tiles, loadBalance: true), work =>
        {
            var entry = entries[recipes[work.recipe].Name];
            using var bitmap = Rasterizer.RenderTile(pictures[work.recipe], work.tile);
            CopyInto(bitmap, pages[entry.Page], new PixelRect(entry.Region.X + work.tile.X, entry.Region.Y + work.tile.Y, work.tile.W, work.tile.H));
        });
        if (!o.Premultiplied)
        {
            Parallel.For(0, recipes.Count, i =>
            {
                var entry = entries[recipes[i].Name];
                EdgeBleed.Apply(pages[entry.Page], entry.Region.Inflate(Math.Min(o.Padding / 2, 1)));
            });
        }

        return new SpriteAtlas(o.PixelsPerUnit, pages, entries);
    }

    static void CopyInto(SKBitmap bitmap, AtlasPage page, PixelRect region)
    {
        var alpha = page.Premultiplied ? SKAlphaType.Premul : SKAlphaType.Unpremul;
        var info = new SKImageInfo(region.W, region.H, SKColorType.Rgba8888, alpha);
        var handle = GCHandle.Alloc(page.Pixels, GCHandleType.Pinned);
        try
        {
            nint dst = handle.AddrOfPinnedObject() + region.Y * page.Stride + region.X * 4;
            if (!bitmap.PeekPixels().ReadPixels(info, dst, page.Stride, 0, 0))
                throw new InvalidOperationException("could not copy a rasterised sprite into its atlas page");
        }
        finally
        {
            handle.Free();
        }
    }
}
