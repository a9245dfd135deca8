using Content.Art;
using Content.Scenes;
using Content.Sound;
using Loam;

namespace Content;

/// <summary>
/// Everything the game is made of: sprites and sounds (built once per process), the object templates under their
/// resource paths and the scenes. A host gets it all with <see cref="Register"/>. Sounds are synthesized on worker
/// threads from <see cref="PrepareSounds"/> (or their first use) and a load of one waits for them.
/// </summary>
public static class GameContent
{
    public const string FirstScene = MainMenuScene.Name;
    private const string AudioRoot = "Audio/";

    private static readonly Lazy<ContentAssets> LazyAssets = new(ContentAssets.Build);

    public static ContentAssets Assets => LazyAssets.Value;

    /// <summary>Starts synthesizing every clip on worker threads, so the first load of one need not wait as long.</summary>
    public static Task PrepareSounds() => Task.Run(() => _ = ContentAssets.SharedClips.Value);

    public static void Register(Host host)
    {
        var assets = Assets;
        // Asked on a clip's first load, which is when it waits for the synthesis (the title plays before the level's sounds are needed).
        host.Resources.RegisterResolver(AudioRoot, path => assets.Clip(path[AudioRoot.Length..]));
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
    /// <summary>Pure functions of their recipes, so one build serves every host in the process.</summary>
    internal static readonly Lazy<IReadOnlyDictionary<string, AudioClip>> SharedClips =
        new(() => SoundCatalog.CreateDefault().BuildAll().ToAudioClips());

    private ContentAssets(ArtCatalog catalog, Dictionary<string, Sprite> sprites)
    {
        Catalog = catalog;
        Sprites = sprites;
    }

    public ArtCatalog Catalog { get; }
    public IReadOnlyDictionary<string, Sprite> Sprites { get; }
    /// <summary>Every synthesized clip by name; waits for the synthesis when it has not finished.</summary>
    public IReadOnlyDictionary<string, AudioClip> Clips => SharedClips.Value;

    internal static ContentAssets Build()
    {
        var catalog = ArtCatalog.CreateDefault();
        return new ContentAssets(catalog, catalog.CreateSprites());
    }

    /// <summary>The sprite of that name; a missing one is a content error, reported by name.</summary>
    public Sprite Sprite(string name) =>
        Sprites.TryGetValue(name, out var s) ? s : throw new KeyNotFoundException($"No sprite named '{name}' in the art catalogue.");

    public AudioClip? Clip(string name) => Clips.GetValueOrDefault(name);
}
