using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Desktop.Rendering;

/// <summary>One atlas page as the content hands it over: RGBA8 rows top to bottom, straight or premultiplied alpha.</summary>
public sealed record AtlasPageImage(int Width, int Height, byte[] Rgba, bool Premultiplied = false);

/// <summary>The atlas pages as textures, indexed like <c>Sprite.atlasPage</c>.</summary>
public sealed class AtlasTextures : IDisposable
{
    /// <summary>
    /// Below this letterbox scale sprites shrink past half their rasterised size and want mipmaps. At larger
    /// windows bilinear filtering is enough, and skipping the mipmaps keeps start-up quick on software GL.
    /// </summary>
    public const float MipmapBelowScale = 0.75f;

    private readonly List<Texture2D> _pages = new();
    private bool _mipmapped;

    public int Count => _pages.Count;
    public Texture2D this[int page] => _pages[page];
    public bool Has(int page) => page >= 0 && page < _pages.Count;

    /// <summary>Uploads every page with bilinear filtering.</summary>
    public unsafe void Upload(IReadOnlyList<AtlasPageImage> pages)
    {
        foreach (var page in pages)
        {
            if (page.Rgba.Length < page.Width * page.Height * 4)
                throw new ArgumentException($"An atlas page of {page.Width}×{page.Height} needs {page.Width * page.Height * 4} bytes, it has {page.Rgba.Length}.");
            var pixels = page.Premultiplied ? Unpremultiply(page.Rgba) : page.Rgba;
            Texture2D texture;
            fixed (byte* p = pixels)
            {
                var image = new Image { Data = p, Width = page.Width, Height = page.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                texture = Raylib.LoadTextureFromImage(image);
            }
            if (!Raylib.IsTextureValid(texture)) throw new InvalidOperationException($"The GPU refused an atlas page of {page.Width}×{page.Height}.");
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
            _pages.Add(texture);
        }
        _mipmapped = false;
    }

    /// <summary>Builds mipmaps once, the first time the window is small enough to need them.</summary>
    public void EnsureMipmaps()
    {
        if (_mipmapped) return;
        _mipmapped = true;
        Rlgl.DrawRenderBatchActive();
        for (int i = 0; i < _pages.Count; i++)
        {
            var t = _pages[i];
            Raylib.GenTextureMipmaps(ref t);
            Raylib.SetTextureFilter(t, TextureFilter.Trilinear);
            _pages[i] = t;
        }
    }

    /// <summary>Draws each page once off to the side so the driver's first-use cost is paid at load, not in play.</summary>
    public void Touch()
    {
        foreach (var t in _pages)
            Raylib.DrawTexturePro(t, new Rectangle(0, 0, 1, 1), new Rectangle(-4, -4, 1, 1), default, 0f, RColor.White);
        Rlgl.DrawRenderBatchActive();
    }

    private static byte[] Unpremultiply(byte[] src)
    {
        var dst = new byte[src.Length];
        for (int i = 0; i + 3 < src.Length; i += 4)
        {
            int a = src[i + 3];
            dst[i + 3] = (byte)a;
            if (a == 0) continue;
            dst[i] = (byte)Math.Min(255, src[i] * 255 / a);
            dst[i + 1] = (byte)Math.Min(255, src[i + 1] * 255 / a);
            dst[i + 2] = (byte)Math.Min(255, src[i + 2] * 255 / a);
        }
        return dst;
    }

    public void Dispose()
    {
        foreach (var t in _pages) Raylib.UnloadTexture(t);
        _pages.Clear();
    }
}
