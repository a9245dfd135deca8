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
        Prepare = () => _ = Atlas.Value,
        Register = GameContent.Register,
        AtlasPages = () => Atlas.Value,
        Clips = () => GameContent.Assets.Clips.Values,
        Failure = () => KedraUtils.LoadFailure,
        WindowIcon = () => new IconImage(GarvokIcon.Size, GarvokIcon.Size, GarvokIcon.Render()),
    };

    /// <summary>Rasterises the art catalogue and points every headless sprite at its place in the pages.</summary>
    private static IReadOnlyList<AtlasPageImage> BuildAtlas()
    {
        var assets = GameContent.Assets;
        var atlas = AtlasBuilder.Build(assets.Catalog);
        foreach (var sprite in assets.Sprites.Values) atlas.TryPlace(sprite);
        return atlas.Pages.Select(p => new AtlasPageImage(p.Width, p.Height, p.Pixels, p.Premultiplied)).ToArray();
    }
}
