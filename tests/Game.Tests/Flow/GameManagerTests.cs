/*
 * Builds a seeded test host whose "Level1" scene holds one GameManager, then checks the state the
 * manager has by the time it is handed back. Each test puts up its TableFolder before calling
 * CreateLevel, because creating the level reads the tables and would otherwise not see the
 * fixture's files. A failed load does not escape from CreateLevel; the tests read it back from
 * KedraUtils.LoadFailure and from the captured error log.
 */
using Game.Tests.Tables;
using Hud;
using Loam;
using Loam.Testing;

namespace Game.Tests.Flow;

public class GameManagerTests
{
    /// <summary>
    /// The scene callback stores the manager in the local, so the tests rely on WithScene having
    /// run that callback before it returns.
    /// </summary>
    private static GameManager CreateLevel()
    {
        GameManager? manager = null;
        TestHost.Create(seed: 1).WithScene("Level1", _ => manager = new SceneObject("GameManager").AddComponent<GameManager>());
        return manager!;
    }

    [Theory]
    [InlineData(RuntimePlatform.WindowsPlayer, 0)]
    [InlineData(RuntimePlatform.WindowsEditor, 0)]
    [InlineData(RuntimePlatform.WindowsServer, 0)]
    [InlineData(RuntimePlatform.Other, 0)]
    [InlineData(RuntimePlatform.Android, 1)]
    public void Creation_detects_the_platform(RuntimePlatform running, int expected)
    {
        using var folder = new TableFolder();
        _ = KedraUtils.Tables; // load while the platform still reads from the fixture folder
        Application.platform = running;

        Assert.Equal(expected, CreateLevel().platform);
    }

    [Fact]
    public void A_level_without_choices_starts_on_the_default_difficulty_and_no_power_up()
    {
        using var folder = new TableFolder();

        var manager = CreateLevel();

        Assert.Same(manager, GameManager.Instance);
        Assert.Equal(1, manager.difficulty);
        // Same, not Equal: the manager must hold the table's own record for id 1, not a copy.
        Assert.Same(KedraUtils.Tables.GameDifficulty[1], manager.difficultyEntity);
        Assert.Equal(0, manager.strengthenIndex);
        Assert.False(manager.started);
        Assert.Equal(1, manager.resolution);
    }

    [Fact]
    public void Creating_the_level_is_what_loads_the_tables()
    {
        using var folder = new TableFolder();

        // The test does not ask for KedraUtils.Tables itself, so creating the level is the only
        // step between setting up the folder and reading the path.
        CreateLevel();

        Assert.Equal(folder.Root + "/Kedra/output", KedraUtils.GAME_CONF_DIR);
    }

    [Fact]
    public void Without_a_default_difficulty_the_level_cannot_start_and_says_why()
    {
        // The file is valid and holds a record, but its only id is 0, so the search for difficulty
        // 1 finds nothing.
        using var folder = new TableFolder().Write("lwn_gamedifficulty", """[{ "id": 0, "name": "x", "health_power": 1, "attack_power": 1, "speed_power": 1 }]""");
        using var log = new LogCapture(expectErrors: true);

        var manager = CreateLevel();

        Assert.Null(manager.difficultyEntity);
        var failure = Assert.IsType<cfg.TableLoadException>(KedraUtils.LoadFailure); // the window shows it
        Assert.Equal("lwn_gamedifficulty", failure.FileName);
        Assert.IsType<cfg.MissingRecordsException>(failure.InnerException);
        Assert.Contains(log.Messages(LogLevel.Error), m => m.Contains("lwn_gamedifficulty.json"));
    }

    [Fact]
    public void A_broken_table_file_at_level_start_is_logged_with_its_name_and_kept_for_the_window()
    {
        // The text stops inside the first record, so this fails while parsing, before any check
        // for missing records.
        using var folder = new TableFolder().Write("lwn_plant", "[{]");
        using var log = new LogCapture(expectErrors: true);

        CreateLevel();

        var failure = Assert.IsType<cfg.TableLoadException>(KedraUtils.LoadFailure);
        Assert.Equal("lwn_plant", failure.FileName);
        Assert.Contains(log.Messages(LogLevel.Error), m => m.Contains("lwn_plant.json"));
    }
}
