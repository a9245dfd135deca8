using Loam;

namespace Content.Scenes;

/// <summary>The game's first scene: the title over our backyard, with its music, start, quit and the game menu.</summary>
public static class MainMenuScene
{
    public const string Name = "MainMenu";

    public static void Build(Scene scene)
    {
        Game.GamePhysics.Configure();
        TitleStage.Build(scene);
        var managers = new SceneObject("MainMenu");
        managers.AddComponent<Utils.MainController>();
        var audio = managers.AddComponent<Audio.Manager.AudioManager>();
        var music = managers.AddChild("Music").AddComponent<AudioSource>();
        music.clip = Resources.Load<AudioClip>(Sounds.Prelude);
        music.loop = true;
        audio.backgroundMusicAudioSource = music;
        managers.AddComponent<global::Hud.HudManager>();
        managers.AddComponent<global::Hud.HudMainMenuInitController>().music = music;
    }
}

/// <summary>The title's backdrop until the title stage has its own art: the lawn under the camera.</summary>
internal static class TitleStage
{
    public static void Build(Scene scene)
    {
        var cam = new SceneObject("Main Camera");
        cam.transform.position = new System.Numerics.Vector3(Game.LawnLayout.CameraCentre, -10f);
        cam.AddComponent<Camera>().orthographicSize = Game.LawnLayout.CameraHalfHeight;
        var bg = new SceneObject("Background");
        bg.transform.position = new System.Numerics.Vector3(Game.LawnLayout.CameraCentre, 0f);
        var r = bg.AddComponent<SpriteRenderer>();
        r.sprite = GameContent.Assets.Sprite(Art.Lawn.LawnArt.Background);
        r.sortingOrder = Game.SortingOrders.Background;
    }
}
