using Content;
using Content.Art;
using Content.Art.Atlas;
using Content.Garvok.Art;
using Desktop.Rendering;

namespace Desktop.Launch;

/// <summary>The game's own content in the window: its scenes and templates, its art rasterised into the atlas, its sounds, its icon.</summary>
public static class GardenContent
{
    private static readonly Lazy<IReadOnlyList<AtlasPageImage>> Atlas = new(BuildAtlas);

    public static GameSetup Create() => new()
    {
        Name = "Garvok's Backyard",
        FirstScene = GameContent.FirstScene,
        Prepare = () =>
        {
            GameContent.PrepareSounds();
            _ = Atlas.Value;
        },
        Register = GameContent.Register,
        AtlasPages = () => Atlas.Value,
        Clips = () => GameContent.Assets.Clips.Values,
        Failure = () => KedraUtils.LoadFailure,
        WindowIcon = () => new IconImage(GarvokIcon.Size, GarvokIcon.Size, GarvokIcon.Render()),
    };

    /// <summary>
    /// Rasterises the art catalogue (or reads the pages from the cache, when they were drawn by the same code of the
    /// same build) and points every headless sprite at its place in the pages.
    /// </summary>
    private static IReadOnlyList<AtlasPageImage> BuildAtlas()
    {
        var assets = GameContent.Assets;
        var folder = CacheFolder.Resolve();
        // Keyed by the content's code, a warm start reads the pages without recording a single recipe.
        var code = AtlasCache.CodeIdentity(typeof(GameContent).Assembly);
        var atlas = AtlasCache.Load(assets.Catalog.Recipes, null, folder, CacheFolder.GameVersion, code, out var outcome, out var problem);
        Loam.Log.Info(folder == null ? "Atlas: no cache folder (neither XDG_CACHE_HOME nor HOME), rasterised" :
            problem != null ? $"Atlas: rasterised; {problem}" : $"Atlas: {Describe(outcome)} ({Path.Combine(folder, AtlasCache.FileName)})");
        foreach (var sprite in assets.Sprites.Values) atlas.TryPlace(sprite);
        return atlas.Pages.Select(p => new AtlasPageImage(p.Width, p.Height, p.Pixels, p.Premultiplied)).ToArray();
    }

    private static string Describe(AtlasCacheOutcome outcome) => outcome switch
    {
        AtlasCacheOutcome.Hit => "read from the cache",
        AtlasCacheOutcome.Missing => "rasterised and cached",
        AtlasCacheOutcome.Stale => "rasterised and cached (the art or the game changed)",
        AtlasCacheOutcome.Damaged => "rasterised and cached again (the cached file was damaged)",
        _ => "rasterised",
    };
}
