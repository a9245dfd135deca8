/*
 * Follows the atlas cache, keyed here without a code string, through its outcomes: missing, hit,
 * damaged, stale, unwritable and off. The Load helper supplies the recipes, folder and version,
 * and a test overrides just the one it is about. Whatever the outcome, the atlas returned is meant
 * to equal one built directly from the same recipes, which AssertSamePixels checks byte by byte.
 * Files live under a temporary directory made for each test instance and deleted by Dispose.
 */
using Content.Art;
using Content.Art.Atlas;
using SkiaSharp;

namespace Content.Tests.Art;

/// <summary>The atlas kept between runs: built when missing, rebuilt when damaged or stale, never needed to start.</summary>
public sealed class AtlasCacheTests : IDisposable
{
    private readonly DirectoryInfo _root = Directory.CreateTempSubdirectory("atlas-cache-tests");

    public void Dispose() => _root.Delete(recursive: true);

    /// <summary>
    /// Only _root exists at the start, so the first load has to create both folder levels itself.
    /// </summary>
    private string Folder => Path.Combine(_root.FullName, "cache", "garvoks-backyard");
    private string CachedFile => Path.Combine(Folder, AtlasCache.FileName);

    /// <summary>A few small recipes with gradients and a blur, so playback and edge bleed have something to do.</summary>
    private static IReadOnlyList<SpriteRecipe> Recipes(SKColor tint) => new[]
    {
        new SpriteRecipe("disc", 1f, 1f, 0.5f, 0.5f, c =>
        {
            // The tint reaches nothing but this gradient, so changing it alters a drawing while
            // names, sizes and pivots stay the same.
            using var paint = new SKPaint { IsAntialias = true, Shader = SKShader.CreateRadialGradient(new SKPoint(0, 0), 0.5f, new[] { tint, SKColors.DarkGreen }, SKShaderTileMode.Clamp) };
            c.DrawCircle(0, 0, 0.45f, paint);
        }),
        new SpriteRecipe("shadow", 2f, 0.75f, 0.5f, 0f, c =>
        {
            using var paint = new SKPaint { IsAntialias = true, Color = new SKColor(0, 0, 0, 120), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.08f) };
            c.DrawOval(new SKRect(-0.8f, 0.1f, 0.8f, 0.6f), paint);
        }),
        new SpriteRecipe("bar", 3.5f, 0.5f, 0f, 0f, c =>
        {
            using var paint = new SKPaint { IsAntialias = true, Color = SKColors.Goldenrod };
            c.DrawRoundRect(new SKRect(0.05f, 0.05f, 3.45f, 0.45f), 0.1f, 0.1f, paint);
        }),
    };

    private static readonly SKColor Yellow = SKColors.Yellow;

    /// <summary>
    /// A null tint or folder means the default, because neither default is a compile-time constant.
    /// That leaves null unable to ask for no folder at all, hence the separate noFolder flag.
    /// </summary>
    private SpriteAtlas Load(out AtlasCacheOutcome outcome, out string? problem, string version = "1.0", SKColor? tint = null, string? folder = null, bool noFolder = false) =>
        AtlasCache.Load(Recipes(tint ?? Yellow), null, noFolder ? null : folder ?? Folder, version, out outcome, out problem);

    private static void AssertSamePixels(SpriteAtlas expected, SpriteAtlas actual)
    {
        Assert.Equal(expected.Pages.Count, actual.Pages.Count);
        for (int i = 0; i < expected.Pages.Count; i++)
        {
            // Sizes are compared as well as bytes, since pages of 2 x 8 and 4 x 4 pixels hold
            // equally many bytes.
            Assert.Equal((expected.Pages[i].Width, expected.Pages[i].Height), (actual.Pages[i].Width, actual.Pages[i].Height));
            Assert.True(expected.Pages[i].Pixels.AsSpan().SequenceEqual(actual.Pages[i].Pixels), $"page {i} differs");
        }
        Assert.Equal(expected.Entries.OrderBy(e => e.Name), actual.Entries.OrderBy(e => e.Name));
    }

    [Fact]
    public void A_missing_cache_is_built_written_and_then_read_back_pixel_for_pixel()
    {
        var drawn = AtlasBuilder.Build(Recipes(Yellow));

        var first = Load(out var missing, out var problem);
        Assert.Equal(AtlasCacheOutcome.Missing, missing);
        Assert.Null(problem);
        Assert.True(File.Exists(CachedFile));
        // The write must not leave a temporary file beside the finished one.
        Assert.Empty(Directory.GetFiles(Folder, "*.tmp"));

        var second = Load(out var hit, out _);
        Assert.Equal(AtlasCacheOutcome.Hit, hit);
        AssertSamePixels(drawn, first);
        AssertSamePixels(drawn, second);
    }

    [Fact]
    public void A_damaged_cache_is_ignored_and_rewritten()
    {
        var drawn = AtlasBuilder.Build(Recipes(Yellow));
        Load(out _, out _);
        long length = new FileInfo(CachedFile).Length;
        // Each entry spoils the file in place. The page size case flips the lowest bit of byte 44
        // (8 + 32 + 4) and so keeps the length, which means that damage has to be noticed from the
        // content.
        var damage = new (string what, Action<string> spoil)[]
        {
            ("truncated", p => { using var f = File.OpenWrite(p); f.SetLength(length / 2); }),
            ("too long", p => File.AppendAllText(p, "extra")),
            ("bad header", p => { var b = File.ReadAllBytes(p); b[0] ^= 0xFF; File.WriteAllBytes(p, b); }),
            ("wrong page size", p => { var b = File.ReadAllBytes(p); b[8 + 32 + 4] ^= 0x01; File.WriteAllBytes(p, b); }),
            ("empty", p => File.WriteAllBytes(p, Array.Empty<byte>())),
        };
        // The rounds share one file: each load must repair it, or the next kind of damage would be
        // done to an already spoiled cache.
        foreach (var (what, spoil) in damage)
        {
            spoil(CachedFile);
            var rebuilt = Load(out var outcome, out var problem);
            Assert.True(outcome == AtlasCacheOutcome.Damaged, $"{what}: {outcome}");
            Assert.Null(problem);
            AssertSamePixels(drawn, rebuilt);
            Assert.Equal(length, new FileInfo(CachedFile).Length);
            // Tuple elements are evaluated from left to right, so the load has filled again before
            // the second element copies it; the outcome can then be read within one expression.
            Assert.Equal(AtlasCacheOutcome.Hit, (Load(out var again, out _), again).again);
        }
    }

    [Fact]
    public void A_change_to_a_recipe_or_to_the_game_version_rebuilds_the_cache()
    {
        Load(out _, out _);

        var recoloured = Load(out var afterArt, out _, tint: SKColors.Orange);
        Assert.Equal(AtlasCacheOutcome.Stale, afterArt);
        AssertSamePixels(AtlasBuilder.Build(Recipes(SKColors.Orange)), recoloured);

        // The orange tint is kept from the load before, so the version is the only thing that
        // differs from what is stored.
        Load(out var afterVersion, out _, version: "1.1", tint: SKColors.Orange);
        Assert.Equal(AtlasCacheOutcome.Stale, afterVersion);
        Load(out var settled, out _, version: "1.1", tint: SKColors.Orange);
        Assert.Equal(AtlasCacheOutcome.Hit, settled);
    }

    [Fact]
    public void A_folder_that_cannot_be_written_or_none_at_all_still_gives_the_atlas()
    {
        var drawn = AtlasBuilder.Build(Recipes(Yellow));
        // A file where the folder should be blocks it even for a superuser, whom permissions do not stop.
        var blocker = Path.Combine(_root.FullName, "not-a-folder");
        File.WriteAllText(blocker, "in the way");

        // No directory can be created beneath a plain file, so the write fails, yet the atlas must
        // still be returned along with a message.
        var blocked = Load(out var outcome, out var problem, folder: Path.Combine(blocker, "garvoks-backyard"));
        Assert.Equal(AtlasCacheOutcome.Unwritable, outcome);
        Assert.Contains("could not be written", problem);
        AssertSamePixels(drawn, blocked);

        // Without a folder the cache is simply off, which is not reported as a problem.
        var uncached = Load(out var off, out var none, noFolder: true);
        Assert.Equal(AtlasCacheOutcome.Off, off);
        Assert.Null(none);
        AssertSamePixels(drawn, uncached);
    }
}
