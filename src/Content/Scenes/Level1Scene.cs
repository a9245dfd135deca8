using System.Numerics;
using Game;
using Loam;
using Order = Hud.LevelUpdateOrder;

namespace Content.Scenes;

/// <summary>
/// The level scene "Level1", built from code with the names the rules look up: the managers, the lawn with
/// its rows and cells, the zombie line with its rows, the zombies' home, the home point and the background box.
/// </summary>
public static class Level1Scene
{
    public const string Name = "Level1";

    public static void Build(Scene scene)
    {
        GamePhysics.Configure();
        LawnStage.AddCamera(LawnLayout.CameraCentre);
        LawnStage.AddBackground();
        Opening.AddStage(scene);

        // The managers are created, and step, in the level's update order (Hud.LevelUpdateOrder, which says why).
        var managers = new SceneObject("GameManager");
        var level = Order.Add<global::Hud.GameManager>(managers);
        Order.Add<global::Hud.LevelStatistics>(managers);
        Order.Add<Utils.MainController>(managers);
        var audio = Order.Add<Audio.Manager.AudioManager>(managers);
        Order.Add<Grass.Manager.GrassManager>(managers);
        var plants = Order.Add<Plant.PlantManager>(managers);
        plants.deathSound = Resources.Load<AudioClip>(Sounds.PlantDeath);
        var zombies = Order.Add<Zombie.Manager.ZombieManager>(managers);
        zombies.zombieLoseEquipmentPrefab = Resources.Load<SceneObject>(Templates.LoseEquipment);
        zombies.zombieLoseHeadPrefab = Resources.Load<SceneObject>(Templates.LoseHead);
        var waves = Order.Add<Zombie.Manager.ZombieTurnManager>(managers);
        waves.bigWaveSound = Resources.Load<AudioClip>(Sounds.BigWave);
        waves.lastWaveSound = Resources.Load<AudioClip>(Sounds.LastWave);
        var music = managers.AddChild("Music").AddComponent<AudioSource>();
        music.clip = Resources.Load<AudioClip>(Sounds.Prelude);
        music.loop = true;
        audio.backgroundMusicAudioSource = music;
        LevelOpening.Wire(managers, level, music);
        PlayerSide.AddManagers(managers, plants);
        Garvok.GarvokSetup.Add(audio);
        Order.Add<global::Hud.PauseController>(managers);

        AddGrass();
        PlayerSide.AddLawnArea();
        AddLawnGuards();
        AddZombieLine();
        Place("ZombieHome", LawnLayout.ZombieHome);
        var box = Place("BackgroundBox", LawnLayout.WalkCentre);
        box.AddChild("LeftUp").transform.position = new Vector3(LawnLayout.WalkLeftUp, 0f);
        box.AddChild("RightDown").transform.position = new Vector3(LawnLayout.WalkRightDown, 0f);
    }

    private static void AddGrass()
    {
        var grass = new SceneObject("Grass");
        for (int row = 0; row < LawnLayout.Rows; row++)
        {
            var rowObj = grass.AddChild("Row_" + row);
            rowObj.transform.position = new Vector3(LawnLayout.LawnCentreX, LawnLayout.RowY[row], 0f);
            for (int column = 0; column < LawnLayout.Columns; column++)
            {
                var cell = rowObj.AddChild("item_" + column);
                cell.layer = Layers.Lawn;
                cell.transform.position = new Vector3(LawnLayout.ColumnX(column), LawnLayout.RowY[row], 0f);
                var trigger = cell.AddComponent<BoxCollider2D>();
                trigger.isTrigger = true;
                // A little narrower than the cell, so a zombie standing on a border belongs to one cell.
                trigger.size = new Vector2(LawnLayout.ColumnWidth * 0.9f, LawnLayout.RowHeight * 0.9f);
                cell.AddComponent<Grass.Controller.ItemTriggerController>();
            }
        }
    }

    // The mowers of the rows and the home line behind them, with its threshold and the defeat.
    private static void AddLawnGuards()
    {
        Lawn.LawnGuards.AddMowers(SceneObject.Find("Grass")!);
        Lawn.LawnGuards.AddHomeLine();
    }

    private static void AddZombieLine()
    {
        var line = Place("ZombieLine", new Vector2(LawnLayout.ZombieLineX, -0.9f));
        var trigger = line.AddComponent<BoxCollider2D>();
        trigger.isTrigger = true;
        trigger.size = new Vector2(0.3f, 12f);
        line.AddComponent<Zombie.Controller.ZombieLineController>();
        for (int row = 0; row < LawnLayout.Rows; row++)
            line.AddChild("Row_" + row).transform.position = new Vector3(LawnLayout.ZombieLineX, LawnLayout.RowY[row], 0f);
    }

    private static SceneObject Place(string name, Vector2 at)
    {
        var obj = new SceneObject(name);
        obj.transform.position = new Vector3(at, 0f);
        return obj;
    }
}
