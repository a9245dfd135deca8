namespace Content.Art.Atlas;

/// <summary>
/// Gives fully transparent pixels that touch a visible one the average colour of their visible
/// neighbours (alpha stays 0). With straight alpha this keeps bilinear filtering from pulling a dark
/// fringe around every sprite.
/// </summary>
static class EdgeBleed
{
    public static void Apply(AtlasPage page, PixelRect area)
    {
        int x0 = Math.Max(0, area.X), y0 = Math.Max(0, area.Y);
        int x1 = Math.Min(page.Width, area.Right), y1 = Math.Min(page.Height, area.Bottom);
        var px = page.Pixels;
        int stride = page.Stride;
        // Decide from a snapshot of alpha so the result does not depend on scan order.
        int w = x1 - x0, h = y1 - y0;
        if (w <= 0 || h <= 0) return;
        var alpha = new byte[w * h];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
                alpha[y * w + x] = px[(y0 + y) * stride + (x0 + x) * 4 + 3];

        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
            {
                if (alpha[y * w + x] != 0) continue;
                int r = 0, g = 0, b = 0, n = 0;
                for (int dy = -1; dy <= 1; dy++)
                {
                    int ny = y + dy;
                    if (ny < 0 || ny >= h) continue;
                    for (int dx = -1; dx <= 1; dx++)
                    {
                        int nx = x + dx;
                        if (nx < 0 || nx >= w || alpha[ny * w + nx] == 0) continue;
                        int o = (y0 + ny) * stride + (x0 + nx) * 4;
                        r += px[o]; g += px[o + 1]; b += px[o + 2]; n++;
                    }
                }
                if (n == 0) continue;
                int d = (y0 + y) * stride + (x0 + x) * 4;
                px[d] = (byte)(r / n); px[d + 1] = (byte)(g / n); px[d + 2] = (byte)(b / n);
            }
        }
    }
}
