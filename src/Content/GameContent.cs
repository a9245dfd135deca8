using Content.Art;
using Content.Scenes;
using Content.Sound;
using Loam;

namespace Content;

/// <summary>
/// Everything the game is made of: sprites and sounds (built once per process), the object templates under their
/// resource paths and the scenes. A host gets it all with <see cref="Register"/>.
/// </summary>
public static class GameContent
{
    public const string FirstScene = MainMenuScene.Name;

    private static readonly Lazy<ContentAssets> LazyAssets = new(ContentAssets.Build);

    public static ContentAssets Assets => LazyAssets.Value;

    public static void Register(Host host)
    {
        var assets = Assets;
        foreach (var (name, clip) in assets.Clips) host.Resources.Register("Audio/" + name, clip);
        Garvok.Sound.GarvokVoice.Register(host.Resources);
        TemplateRegistry.RegisterAll(host.Resources);
        Interface.GamePackage.Define(host);
        host.Scenes.Register(MainMenuScene.Name, MainMenuScene.Build);
        host.Scenes.Register(Level1Scene.Name, Level1Scene.Build);
        host.Scenes.Register(ShowcaseScene.Name, ShowcaseScene.Build);
        host.Scenes.Register(MowerRunScene.Name, MowerRunScene.Build);
        host.Scenes.Register(GalleryScene.Name, GalleryScene.Build);
        host.Scenes.Register(GarvokStageScene.Name, GarvokStageScene.Build);
        host.Scenes.Register(GarvokFxStageScene.Name, GarvokFxStageScene.Build);
        host.Scenes.Register(OpeningStageScene.Name, OpeningStageScene.Build);
        host.Scenes.Register(TitleBackdrop.StageScene, TitleBackdrop.Build);
        host.Scenes.Register(BossStageScene.Name, BossStageScene.Build);
    }
}

/// <summary>The game's sprites (headless until the desktop places them in its atlas) and its synthesized clips.</summary>
public sealed class ContentAssets
{
    private ContentAssets(ArtCatalog catalog, Dictionary<string, Sprite> sprites, Dictionary<string, AudioClip> clips)
    {
        Catalog = catalog;
        Sprites = sprites;
        Clips = clips;
    }

    public ArtCatalog Catalog { get; }
    public IReadOnlyDictionary<string, Sprite> Sprites { get; }
    public IReadOnlyDictionary<string, AudioClip> Clips { get; }

    internal static ContentAssets Build()
    {
        var catalog = ArtCatalog.CreateDefault();
        var clips = SoundCatalog.CreateDefault().BuildAll().ToAudioClips();
        return new ContentAssets(catalog, catalog.CreateSprites(), clips);
    }

    /// <summary>The sprite of that name; a missing one is a content error, reported by name.</summary>
    public Sprite Sprite(string name) =>
        Sprites.TryGetValue(name, out var s) ? s : throw new KeyNotFoundException($"No sprite named '{name}' in the art catalogue.");

    public AudioClip? Clip(string name) => Clips.GetValueOrDefault(name);
}
