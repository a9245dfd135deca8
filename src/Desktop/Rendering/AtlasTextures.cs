using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Desktop.Rendering;

/// <summary>One atlas page as the content hands it over: RGBA8 rows top to bottom, straight or premultiplied alpha.</summary>
public sealed record AtlasPageImage(int Width, int Height, byte[] Rgba, bool Premultiplied = false);

/// <summary>The atlas pages as textures, indexed like <c>Sprite.atlasPage</c>.</summary>
public sealed class AtlasTextures : IDisposable
{
    private readonly List<Texture2D> _pages = new();

    public int Count => _pages.Count;
    public Texture2D this[int page] => _pages[page];
    public bool Has(int page) => page >= 0 && page < _pages.Count;

    /// <summary>Uploads every page, with mipmaps so the 2× art stays smooth in small windows.</summary>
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
            Raylib.GenTextureMipmaps(ref texture);
            Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
            Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
            _pages.Add(texture);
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
