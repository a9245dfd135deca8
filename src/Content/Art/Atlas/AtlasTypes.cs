namespace Content.Art.Atlas;

public sealed record AtlasOptions
{
    /// <summary>The game draws at 60 px per unit on an 800 x 600 design and rasterises at twice that.</summary>
    public const float GamePixelsPerUnit = 120f;

    public float PixelsPerUnit { get; init; } = GamePixelsPerUnit;
    public int MaxPageSize { get; init; } = 4096;
    public int Padding { get; init; } = 2;

    /// <summary>
    /// False (the default) gives straight alpha, as Raylib's textures expect; fully transparent pixels
    /// next to a sprite then carry its edge colour, so filtering does not darken the rim.
    /// </summary>
    public bool Premultiplied { get; init; }
}

/// <summary>One page of the atlas: RGBA8, rows top to bottom, stride <c>Width * 4</c>.</summary>
public sealed class AtlasPage
{
    public int Width { get; }
    public int Height { get; }
    public bool Premultiplied { get; }
    public byte[] Pixels { get; }

    public AtlasPage(int width, int height, bool premultiplied)
    {
        Width = width;
        Height = height;
        Premultiplied = premultiplied;
        Pixels = new byte[checked(width * height * 4)];
    }

    public int Stride => Width * 4;
}

/// <summary>Where one sprite landed: its page, its pixel region and the world size and pivot it was drawn with.</summary>
public sealed record AtlasEntry(string Name, int Page, PixelRect Region, float Width, float Height, float PivotX, float PivotY);

public sealed class SpriteAtlas
{
    readonly Dictionary<string, AtlasEntry> entries;

    public float PixelsPerUnit { get; }
    public IReadOnlyList<AtlasPage> Pages { get; }
    public IReadOnlyCollection<AtlasEntry> Entries => entries.Values;

    internal SpriteAtlas(float pixelsPerUnit, IReadOnlyList<AtlasPage> pages, Dictionary<string, AtlasEntry> entries)
    {
        PixelsPerUnit = pixelsPerUnit;
        Pages = pages;
        this.entries = entries;
    }

    public bool TryGet(string name, out AtlasEntry entry) => entries.TryGetValue(name, out entry!);

    public AtlasEntry Get(string name) =>
        entries.TryGetValue(name, out var e) ? e : throw new KeyNotFoundException($"no sprite named '{name}' in the atlas");
}
