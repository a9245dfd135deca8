using System.Runtime.InteropServices;
using SkiaSharp;

namespace Content.Art.Atlas;

/// <summary>
/// Rasterises every recipe once, packs them into pages and hands back raw RGBA8 pages.
/// Recipes are drawn in parallel, so a draw function must not touch shared mutable state.
/// </summary>
public static class AtlasBuilder
{
    public static SpriteAtlas Build(ArtCatalog catalog, AtlasOptions? options = null) => Build(catalog.Recipes, options);

    public static SpriteAtlas Build(IReadOnlyList<SpriteRecipe> recipes, AtlasOptions? options = null)
    {
        var o = options ?? new AtlasOptions();
        if (!(o.PixelsPerUnit > 0)) throw new ArgumentOutOfRangeException(nameof(options), "pixels per unit must be positive");
        if (o.Padding < 0) throw new ArgumentOutOfRangeException(nameof(options), "padding cannot be negative");

        var sizes = recipes.Select(r => (r.PixelWidth(o.PixelsPerUnit), r.PixelHeight(o.PixelsPerUnit))).ToArray();
        var packed = ShelfPacker.Pack(sizes, o.MaxPageSize, o.Padding);
        var pages = packed.PageSizes.Select(s => new AtlasPage(s.Width, s.Height, o.Premultiplied)).ToArray();

        var entries = new Dictionary<string, AtlasEntry>(recipes.Count, StringComparer.Ordinal);
        for (int i = 0; i < recipes.Count; i++)
        {
            var r = recipes[i];
            var p = packed.Placements[i];
            var region = new PixelRect(p.X, p.Y, sizes[i].Item1, sizes[i].Item2);
            if (!entries.TryAdd(r.Name, new AtlasEntry(r.Name, p.Page, region, r.Width, r.Height, r.PivotX, r.PivotY)))
                throw new InvalidOperationException($"two sprite recipes are named '{r.Name}'");
        }

        // Regions never overlap, and the bleed ring reaches only half the padding, so sprites can be written concurrently.
        Parallel.For(0, recipes.Count, i =>
        {
            var entry = entries[recipes[i].Name];
            var page = pages[entry.Page];
            using var bitmap = Rasterizer.Render(recipes[i], o.PixelsPerUnit);
            CopyInto(bitmap, page, entry.Region);
            if (!o.Premultiplied) EdgeBleed.Apply(page, entry.Region.Inflate(Math.Min(o.Padding / 2, 1)));
        });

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
