namespace Content.Art.Atlas;

/// <summary>
/// Shelf packing: tallest first, left to right, a new shelf when a row is full and a new page when
/// a page is. It tries a few page widths and keeps the one that wastes the least area.
/// </summary>
public static class ShelfPacker
{
    public readonly record struct Placement(int Page, int X, int Y);

    public sealed record Result(Placement[] Placements, (int Width, int Height)[] PageSizes);

    /// <param name="sizes">Pixel sizes in input order; ties are broken by input order, so the layout is stable.</param>
    /// <param name="pageWidth">Pack into exactly this width instead of searching for the tightest one.</param>
    public static Result Pack(IReadOnlyList<(int W, int H)> sizes, int maxPageSize, int padding, int? pageWidth = null)
    {
        int widest = padding;
        for (int i = 0; i < sizes.Count; i++)
        {
            var (w, h) = sizes[i];
            if (w + 2 * padding > maxPageSize || h + 2 * padding > maxPageSize)
                throw new ArgumentException($"item {i} is {w} x {h} px, larger than an atlas page of {maxPageSize} px with {padding} px padding");
            widest = Math.Max(widest, w + 2 * padding);
        }

        var order = Enumerable.Range(0, sizes.Count)
            .OrderByDescending(i => sizes[i].H).ThenByDescending(i => sizes[i].W).ThenBy(i => i)
            .ToArray();

        if (pageWidth is int fixedWidth)
        {
            if (fixedWidth < widest || fixedWidth > maxPageSize)
                throw new ArgumentOutOfRangeException(nameof(pageWidth), $"a page {fixedWidth} px wide cannot hold an item {widest} px wide or exceed {maxPageSize} px");
            return PackAt(sizes, order, fixedWidth, maxPageSize, padding);
        }

        Result? best = null;
        long bestArea = long.MaxValue;
        for (int width = 256; ; width *= 2)
        {
            int tryWidth = Math.Min(width, maxPageSize);
            if (tryWidth >= widest)
            {
                var result = PackAt(sizes, order, tryWidth, maxPageSize, padding);
                long area = result.PageSizes.Sum(p => (long)p.Width * p.Height);
                if (best is null || result.PageSizes.Length < best.PageSizes.Length ||
                    (result.PageSizes.Length == best.PageSizes.Length && area < bestArea))
                {
                    best = result;
                    bestArea = area;
                }
            }
            if (tryWidth >= maxPageSize) break;
        }
        return best!;
    }

    static Result PackAt(IReadOnlyList<(int W, int H)> sizes, int[] order, int pageWidth, int maxPageSize, int padding)
    {
        var placements = new Placement[sizes.Count];
        var pages = new List<(int W, int H)>();
        int page = 0, x = padding, y = padding, shelf = 0, usedW = 0, usedH = 0;

        foreach (int i in order)
        {
            var (w, h) = sizes[i];
            if (x + w + padding > pageWidth)
            {
                x = padding;
                y += shelf + padding;
                shelf = 0;
            }
            if (y + h + padding > maxPageSize)
            {
                pages.Add((usedW, usedH));
                page++;
                x = y = padding;
                shelf = usedW = usedH = 0;
            }
            placements[i] = new Placement(page, x, y);
            x += w + padding;
            shelf = Math.Max(shelf, h);
            usedW = Math.Max(usedW, x);
            usedH = Math.Max(usedH, y + h + padding);
        }
        if (sizes.Count > 0 || pages.Count == 0) pages.Add((Math.Max(usedW, 1), Math.Max(usedH, 1)));
        return new Result(placements, pages.ToArray());
    }
}
