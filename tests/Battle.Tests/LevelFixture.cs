using System.Numerics;
using Content;
using Loam;
using Loam.Testing;

namespace Battle.Tests;

/// <summary>
/// The real level, headless: the shipped tables, every template and the "Level1" scene, with a seeded random
/// source and a fixed step. The battle starts at once unless asked not to.
/// </summary>
public sealed class LevelFixture
{
    public TestHost Test { get; }

    private LevelFixture(TestHost test) => Test = test;

    /// <param name="touch">Plays the Android way, as the desktop's touch emulation does, from the scene's start.</param>
    /// <param name="tricks">False: Garvok still talks, asks and walks, but every line is performed by the default
    /// behaviour, so none of them touches the sun, the cards, the plants or the zombies.</param>
    public static LevelFixture Start(int seed = 1, bool started = true, bool wavesOff = true, string scene = Content.Scenes.Level1Scene.Name,
        bool touch = false, bool tricks = true)
    {
        var test = StartScene(scene, seed, touch);
        var f = new LevelFixture(test);
        if (!tricks && global::Garvok.Manager.GarvokManager.Instance is { } garvok)
            garvok.sayRegistry = new global::Garvok.Entity.Say.GarvokSayRegistry(_ => null);
        // A started level skips the opening straight to the battle, as the development scenes do.
        if (started) Hud.GameManager.Instance!.SkipOpening();
        var waves = global::Zombie.Manager.ZombieTurnManager.Instance;
        if (waves != null) waves.disable = wavesOff;
        return f;
    }

    /// <summary>Any of the content's scenes with the shipped tables, after its first frame; for scenes without a level.</summary>
    public static TestHost StartScene(string scene, int seed = 1, bool touch = false)
    {
        Log.WriteToConsole = false;
        Application.streamingAssetsPath = Path.Combine(AppContext.BaseDirectory, "StreamingAssets");
        Application.platform = RuntimePlatform.WindowsPlayer;
        var test = TestHost.Create(seed);
        test.Host.Input.touchEmulation = touch;
        GameContent.Register(test.Host);
        test.Host.Start(scene);
        test.Step(); // first frames: managers prepare their templates
        return test;
    }

    public void Step(int frames = 1) => Test.Step(frames);
    public void RunSeconds(float seconds) => Test.RunSeconds(seconds);

    /// <summary>A clone of the plant's prepared template, placed on a cell the way a hand places one.</summary>
    public Plant.Entity.PlantEntity Plant(int id, int row, int column)
    {
        var plant = Content.Scenes.LawnPlanting.PlantAt(id, row, column);
        Assert.NotNull(plant);
        return plant!;
    }

    /// <summary>A zombie made by the factory and put straight into a row at a column, as if it had walked there.</summary>
    public Zombie.Entity.ZombieEntity Zombie(int id, int row, int column)
    {
        var zombie = global::Zombie.Manager.ZombieManager.Instance!.CreateZombie(id)!;
        zombie.transform.position = new Vector3(Game.LawnLayout.ColumnX(column), Game.LawnLayout.RowY[row], 0f);
        zombie.rowIndex = row;
        Grass.Manager.GrassManager.Instance!.AddZombie(zombie.gameObject);
        zombie.columnIndex = column;
        return zombie;
    }
}
