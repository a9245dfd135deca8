using Desktop.Rendering;
using Loam;

namespace Desktop.Demo;

/// <summary>
/// The demo's one small atlas page, drawn pixel by pixel: a white block (tinted into any rectangle) and an arrow
/// pointing right, to show flipping. Gaps keep the two apart under filtering.
/// </summary>
public static class DemoArt
{
    public const int PageWidth = 96, PageHeight = 48;
    private static AtlasPageImage? _page;

    /// <summary>1 × 1 world unit of plain white, from the middle of the block.</summary>
    public static readonly Sprite White = new("demo/white", 1f, 1f) { region = new RectI(8, 8, 16, 16), atlasPage = 0 };

    /// <summary>An arrow 0.8 units wide pointing right, pivot in its middle.</summary>
    public static readonly Sprite Arrow = new("demo/arrow", 0.8f, 0.8f) { region = new RectI(48, 0, 48, 48), atlasPage = 0 };

    public static AtlasPageImage Page => _page ??= Draw();

    private static AtlasPageImage Draw()
    {
        var rgba = new byte[PageWidth * PageHeight * 4];
        for (int y = 0; y < 32; y++)
            for (int x = 0; x < 32; x++)
                Set(rgba, x, y, 255, 255, 255, 255);
        // The arrow, antialiased by 4 × 4 samples per pixel.
        for (int y = 0; y < 48; y++)
            for (int x = 0; x < 48; x++)
            {
                int hits = 0;
                for (int sy = 0; sy < 4; sy++)
                    for (int sx = 0; sx < 4; sx++)
                        if (InArrow((x + (sx + 0.5f) / 4f) / 48f, (y + (sy + 0.5f) / 4f) / 48f)) hits++;
                if (hits > 0) Set(rgba, 48 + x, y, 255, 255, 255, (byte)(hits * 255 / 16));
            }
        return new AtlasPageImage(PageWidth, PageHeight, rgba);
    }

    // u, v in 0..1 over the arrow's cell; a shaft on the left and a head on the right.
    private static bool InArrow(float u, float v)
    {
        float dy = MathF.Abs(v - 0.5f);
        if (u >= 0.12f && u < 0.55f && dy < 0.12f) return true;
        return u >= 0.5f && u < 0.9f && dy < (0.9f - u) * 0.85f;
    }

    private static void Set(byte[] rgba, int x, int y, byte r, byte g, byte b, byte a)
    {
        int o = (y * PageWidth + x) * 4;
        rgba[o] = r;
        rgba[o + 1] = g;
        rgba[o + 2] = b;
        rgba[o + 3] = a;
    }
}
