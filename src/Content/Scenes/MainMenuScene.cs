/*
 * Builds the title scene in one pass: physics setup, the backdrop, then one manager object that
 * carries the sound, menu and encyclopedia components.
 */
using Loam;

namespace Content.Scenes;

/// <summary>The game's first scene: the title over our backyard, with its music, start, the encyclopedia, quit and the settings.</summary>
public static class MainMenuScene
{
    public const string Name = "MainMenu";

    public static void Build(Scene scene)
    {
        Game.GamePhysics.Configure();
        // The backdrop also adds the scene's camera, so none is made here.
        TitleBackdrop.Build(scene);
        var managers = new SceneObject("MainMenu");
        managers.AddComponent<Utils.MainController>();
        var audio = managers.AddComponent<Audio.Manager.AudioManager>();
        // One source, handed to both the audio manager and the menu controller, so both refer to
        // the same music.
        var music = managers.AddChild("Music").AddComponent<AudioSource>();
        music.clip = Resources.Load<AudioClip>(Sounds.Prelude);
        music.loop = true;
        audio.backgroundMusicAudioSource = music;
        managers.AddComponent<global::Hud.HudManager>();
        managers.AddComponent<global::Hud.HudMainMenuInitController>().music = music;
        var encyclopedia = managers.AddComponent<global::Hud.EncyclopediaController>();
        encyclopedia.plantTemplate = Templates.PlantPrefix;
        encyclopedia.zombieTemplate = Templates.ZombiePrefix;
        encyclopedia.garvokTemplate = Garvok.GarvokTemplates.Body;
        // Copied, so adding or removing entries through the controller leaves the shared notes
        // unchanged.
        encyclopedia.zombieNotes = new Dictionary<int, string>(Interface.EncyclopediaBoxes.ZombieNotes);
    }
}
