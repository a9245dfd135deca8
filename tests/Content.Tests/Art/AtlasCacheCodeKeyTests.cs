/*
 * Exercises the atlas cache when its key is made from a code string instead of recordings of the
 * recipes. The recipes raise _drawn whenever their drawing runs, which lets a test tell a plain
 * read of the cache from a rebuild. Load goes to a folder under a temporary directory that belongs
 * to one test, since xunit makes a new instance per test, and Dispose deletes it. The cache tests
 * fill the cache with one load, change or damage something, then load again and check the outcome.
 * The last two tests look at the key and the code identity directly and write no cache.
 */
using Content.Art;
using Content.Art.Atlas;
using SkiaSharp;

namespace Content.Tests.Art;

/// <summary>The cache keyed by the code that draws the recipes: a warm start records nothing, anything else still rebuilds.</summary>
public sealed class AtlasCacheCodeKeyTests : IDisposable
{
    /// <summary>
    /// The content of this text does not matter to the tests, only whether two loads or keys are
    /// given the same one.
    /// </summary>
    private const string Code = "runtime 10.0|Content 0123";
    private readonly DirectoryInfo _root = Directory.CreateTempSubdirectory("atlas-code-key-tests");
    private int _drawn;

    public void Dispose() => _root.Delete(recursive: true);

    private string Folder => Path.Combine(_root.FullName, "garvoks-backyard");
    private string CachedFile => Path.Combine(Folder, AtlasCache.FileName);

    /// <summary>
    /// The disc's size changes only the box declared for the recipe; the circle drawn stays at
    /// radius 0.45. A resize therefore tests the placement part of the key apart from the drawing.
    /// </summary>
    private IReadOnlyList<SpriteRecipe> Recipes(float discSize = 1f) => new[]
    {
        new SpriteRecipe("disc", discSize, discSize, 0.5f, 0.5f, c =>
        {
            // Interlocked keeps the count exact even if recipes are drawn on several threads at
            // once.
            Interlocked.Increment(ref _drawn);
            using var paint = new SKPaint { IsAntialias = true, Color = SKColors.Olive };
            c.DrawCircle(0, 0, 0.45f, paint);
        }),
        new SpriteRecipe("bar", 2f, 0.5f, 0f, 0f, c =>
        {
            Interlocked.Increment(ref _drawn);
            using var paint = new SKPaint { IsAntialias = true, Color = SKColors.Goldenrod };
            c.DrawRoundRect(new SKRect(0.05f, 0.05f, 1.95f, 0.45f), 0.1f, 0.1f, paint);
        }),
    };

    private SpriteAtlas Load(out AtlasCacheOutcome outcome, string? code = Code, string version = "1.0", float discSize = 1f, AtlasOptions? options = null) =>
        AtlasCache.Load(Recipes(discSize), options, Folder, version, code, out outcome, out _);

    private static void AssertSamePixels(SpriteAtlas expected, SpriteAtlas actual)
    {
        Assert.Equal(expected.Pages.Count, actual.Pages.Count);
        for (int i = 0; i < expected.Pages.Count; i++)
            Assert.True(expected.Pages[i].Pixels.AsSpan().SequenceEqual(actual.Pages[i].Pixels), $"page {i} differs");
        // Sorted by name on both sides, so the order in which an atlas lists its entries is no
        // part of the comparison.
        Assert.Equal(expected.Entries.OrderBy(e => e.Name), actual.Entries.OrderBy(e => e.Name));
    }

    [Fact]
    public void A_warm_cache_keyed_by_code_is_read_without_drawing_a_recipe()
    {
        var drawn = AtlasBuilder.Build(Recipes());
        var first = Load(out var missing);
        Assert.Equal(AtlasCacheOutcome.Missing, missing);
        Assert.True(_drawn > 0);

        // The direct build and the first load have drawn by now, so the count starts again before
        // the load that must not draw.
        _drawn = 0;
        var second = Load(out var hit);
        Assert.Equal(AtlasCacheOutcome.Hit, hit);
        Assert.Equal(0, _drawn);
        AssertSamePixels(drawn, first);
        AssertSamePixels(drawn, second);
    }

    /// <summary>
    /// Each row differs from the default load in one thing only, so a failure names the part of the
    /// key that was missed. A null code switches to the key made from recordings.
    /// </summary>
    public static TheoryData<string, string?, string, float> Changes => new()
    {
        { "other code", "runtime 10.0|Content 4567", "1.0", 1f },
        { "other version", Code, "1.1", 1f },
        { "a recipe resized", Code, "1.0", 1.25f },
        { "keyed by the recordings instead", null, "1.0", 1f },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_of_code_version_placement_or_keying_rebuilds_and_then_settles(string what, string? code, string version, float discSize)
    {
        Load(out _);

        var rebuilt = Load(out var changed, code, version, discSize);
        Assert.True(changed == AtlasCacheOutcome.Stale, $"{what}: {changed}");
        AssertSamePixels(AtlasBuilder.Build(Recipes(discSize)), rebuilt);
        // A second load with the same changed values must hit, which shows that the rebuilt atlas
        // was stored under its new key.
        Load(out var settled, code, version, discSize);
        Assert.Equal(AtlasCacheOutcome.Hit, settled);
    }

    [Fact]
    public void Other_options_rebuild_too()
    {
        Load(out _);
        Load(out var changed, options: new AtlasOptions { PixelsPerUnit = 64 });
        Assert.Equal(AtlasCacheOutcome.Stale, changed);
    }

    [Theory]
    [InlineData("truncated")]
    [InlineData("bad header")]
    [InlineData("empty")]
    public void A_damaged_cache_keyed_by_code_is_drawn_again(string damage)
    {
        var drawn = AtlasBuilder.Build(Recipes());
        Load(out _);
        long length = new FileInfo(CachedFile).Length;
        var bytes = File.ReadAllBytes(CachedFile);
        switch (damage)
        {
            case "truncated": File.WriteAllBytes(CachedFile, bytes[..(bytes.Length / 2)]); break;
            // Flipping all eight bits makes sure the first byte differs, whatever it held.
            case "bad header": bytes[0] ^= 0xFF; File.WriteAllBytes(CachedFile, bytes); break;
            default: File.WriteAllBytes(CachedFile, Array.Empty<byte>()); break;
        }

        _drawn = 0;
        var rebuilt = Load(out var outcome);
        Assert.Equal(AtlasCacheOutcome.Damaged, outcome);
        Assert.True(_drawn > 0);
        AssertSamePixels(drawn, rebuilt);
        // A file cut in half or emptied is back at its full length only if the load wrote it
        // again.
        Assert.Equal(length, new FileInfo(CachedFile).Length);
    }

    [Fact]
    public void The_key_by_code_differs_from_the_key_by_recordings_and_from_other_code()
    {
        var recorded = AtlasCache.Key(Recipes(), null, "1.0");
        var byCode = AtlasCache.Key(Recipes(), null, "1.0", Code);
        Assert.NotEqual(recorded, byCode);
        Assert.Equal(byCode, AtlasCache.Key(Recipes(), null, "1.0", Code));
        Assert.NotEqual(byCode, AtlasCache.Key(Recipes(), null, "1.0", Code + "5"));
    }

    [Fact]
    public void The_code_identity_names_the_runtime_and_every_assembly_of_ours_reached()
    {
        var content = typeof(SpriteRecipe).Assembly;
        var identity = AtlasCache.CodeIdentity(content);
        Assert.NotNull(identity);
        Assert.Equal(identity, AtlasCache.CodeIdentity(content));
        Assert.StartsWith($"runtime {Environment.Version}|", identity);
        // The module version id tells one build of an assembly from another, so a changed build
        // gives a changed identity.
        Assert.Contains($"Content {content.ManifestModule.ModuleVersionId:N}", identity);
        Assert.Contains($"SkiaSharp {typeof(SKCanvas).Assembly.ManifestModule.ModuleVersionId:N}", identity);
        // Framework assemblies are not listed one by one; the runtime version at the front is what
        // speaks for them.
        Assert.DoesNotContain("System.", identity);

        var fromTests = AtlasCache.CodeIdentity(typeof(AtlasCacheCodeKeyTests).Assembly);
        Assert.NotEqual(identity, fromTests);
        Assert.Contains($"Content {content.ManifestModule.ModuleVersionId:N}", fromTests);
    }
}
