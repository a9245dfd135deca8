/*
 * Tells two stages apart: KedraUtils.Tables loads the files and accepts empty ones, while
 * KedraUtils.LevelTables also demands the records a level needs. Each test writes a table into a
 * TableFolder before asking for either. A refusal is a TableLoadException around a
 * MissingRecordsException; it is kept in LoadFailure and thrown again as the same object until
 * KedraUtils.Tables is set to null.
 */
using cfg;
using Loam;

namespace Game.Tests.Tables;

/// <summary>Tables the level cannot start without: they load, but the level refuses them with an error naming the file.</summary>
public class LevelNeedsTests
{
    /// <summary>
    /// Ids 1 and 3 are both missing here, and the message expected for it names 1, so the lower id
    /// is reported first.
    /// </summary>
    private const string NoDifficultyOne = """[{ "id": 0, "name": "x", "health_power": 1, "attack_power": 1, "speed_power": 1 }]""";
    /// <summary>
    /// Ids 0 to 2, which gets past the check for 1 and stops at 3.
    /// </summary>
    private const string NoDifficultyThree =
        """[{ "id": 0, "name": "a", "health_power": 1, "attack_power": 1, "speed_power": 1 }, { "id": 1, "name": "b", "health_power": 1, "attack_power": 1, "speed_power": 1 }, { "id": 2, "name": "c", "health_power": 1, "attack_power": 1, "speed_power": 1 }]""";
    /// <summary>
    /// Ids 1 to 3, so that 4 is the one reported.
    /// </summary>
    private const string NoPowerUpFour =
        """[{ "id": 1, "name": "a", "describe": "" }, { "id": 2, "name": "b", "describe": "" }, { "id": 3, "name": "c", "describe": "" }]""";

    [Theory]
    [InlineData("lwn_plant", "[]", "没有任何植物")]
    [InlineData("lwn_plant", "", "没有任何植物")]
    [InlineData("lwn_card", "[]", "没有任何卡牌")]
    [InlineData("lwn_card", "", "没有任何卡牌")]
    [InlineData("lwn_card", "\uFEFF", "没有任何卡牌")] // a byte-order mark alone is an empty file
    [InlineData("lwn_zombie", "[]", "没有任何僵尸")]
    [InlineData("lwn_zombieturn", "[]", "没有任何一波僵尸")]
    [InlineData("lwn_gamedifficulty", "[]", "没有 id 为 1 的难度")]
    [InlineData("lwn_gamedifficulty", NoDifficultyOne, "没有 id 为 1 的难度")]
    [InlineData("lwn_gamedifficulty", NoDifficultyThree, "没有 id 为 3 的难度")]
    [InlineData("lwn_gamestrengthen", "[]", "没有 id 为 1 的强化")]
    [InlineData("lwn_gamestrengthen", NoPowerUpFour, "没有 id 为 4 的强化")]
    public void The_level_refuses_tables_without_the_records_it_needs(string table, string content, string says)
    {
        using var folder = new TableFolder().Write(table, content);
        bool empty = content.TrimStart('\uFEFF').Length == 0; // only a byte-order mark is an empty file too
        using var log = new LogCapture(expectErrors: empty); // an empty file is said as it is read
        if (table == "lwn_plant") folder.Write("lwn_card", "[]"); // cards need their plants, or the load itself would stop
        // Waves name zombies by id, so they are emptied along with them. The expected error still
        // names lwn_zombie, which means zombies must be checked before waves, just as plants are
        // checked before cards.
        if (table == "lwn_zombie") folder.Write("lwn_zombieturn", "[]");

        Assert.NotNull(KedraUtils.Tables); // the tables themselves are fine
        var error = Assert.Throws<TableLoadException>(() => KedraUtils.LevelTables);

        Assert.Equal(table, error.FileName);
        Assert.IsType<MissingRecordsException>(error.InnerException);
        Assert.Contains(says, error.Message);
        Assert.Same(error, KedraUtils.LoadFailure);
        Assert.Same(error, Assert.Throws<TableLoadException>(() => KedraUtils.LevelTables)); // every time the same
        // Only empty content leaves a log line ending in the file's path, and only one, although
        // LevelTables was asked twice. "[]" leaves none, because it is a readable table without
        // records.
        Assert.Equal(empty ? 1 : 0, log.Count(m => m.EndsWith("/" + table + ".json")));
    }

    [Theory]
    [InlineData("lwn_garvoksaynormal")]
    [InlineData("lwn_garvoksayeffect")]
    [InlineData("item_tbitem")]
    public void Other_tables_may_be_empty(string table)
    {
        using var folder = new TableFolder().Write(table, "[]");

        // Passing LevelTables covers both stages, since the level check comes on top of the load.
        Assert.NotNull(KedraUtils.LevelTables);
        Assert.Null(KedraUtils.LoadFailure);
    }

    [Fact]
    public void Replacing_the_tables_forgets_the_level_check()
    {
        using var folder = new TableFolder().Write("lwn_zombieturn", "[]");
        Assert.Throws<TableLoadException>(() => KedraUtils.LevelTables);
        folder.Write("lwn_zombieturn", """[{ "wait_time": 1, "duration": 0, "big_wave": false, "last_wave": true, "is_random": false, "zombie_id_list": ["2001"] }]""");

        // Without this the stored refusal would be thrown again, even though the file on disk now
        // holds a wave.
        KedraUtils.Tables = null;
        // Opened without expecting errors, so an error logged during the reload fails the test.
        using var log = new LogCapture();

        Assert.Single(KedraUtils.LevelTables.ZombieTurn.DataList);
        Assert.Null(KedraUtils.LoadFailure);
    }
}
