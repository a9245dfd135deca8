/*
 * Checks how KedraUtils.Tables finds, reads, keeps and reports the configuration tables. A case
 * that goes through the accessor builds a TableFolder, which points the game's static paths at a
 * temporary copy and resets the accessor; it then damages files there, and only afterwards asks
 * for KedraUtils.Tables, because that request starts the load. LogCapture shows which failures the
 * file reader logs and which reach the caller solely as a TableLoadException. Platform, paths and
 * accessor are process-wide statics, so a folder has to live until the case's last assert. The
 * closing case passes its own reader to cfg.Tables instead.
 */
using System.Text.Json;
using cfg;
using Loam;

namespace Game.Tests.Tables;

public class TableLoadingTests
{
    /// <summary>
    /// A prefix: the path of the file follows it in the log, so expected lines are built as this
    /// text + directory + "/lwn_card.json". The other two texts are compared whole.
    /// </summary>
    private const string EmptyFileError = "Kedra加载到的配置文件为空！";
    private const string LoadError = "Kedra加载配置异常！";
    private const string NotLoadedWarning = "Kedra配置未加载！现在加载……";

    [Fact]
    public void The_first_request_loads_every_table_from_the_streaming_assets_folder()
    {
        using var folder = new TableFolder();
        using var log = new LogCapture();

        var tables = KedraUtils.Tables;

        Assert.Equal(folder.Root + "/Kedra/output", KedraUtils.GAME_CONF_DIR);
        Assert.NotEmpty(tables.Card.DataList);
        Assert.Empty(log.Lines);
    }

    /// <summary>
    /// With the folder deleted, a second read would find no files, so getting the same instance
    /// back proves that the result is kept.
    /// </summary>
    [Fact]
    public void Asking_twice_gives_the_same_tables_without_reading_again()
    {
        using var folder = new TableFolder();
        var first = KedraUtils.Tables;
        Directory.Delete(folder.Output, recursive: true);

        Assert.Same(first, KedraUtils.Tables);
    }

    [Fact]
    public void An_empty_array_is_a_table_without_records_and_without_a_message()
    {
        // "[]" is valid JSON with zero records, so unlike a zero-byte file it logs nothing.
        using var folder = new TableFolder().Write("lwn_zombieturn", "[]");
        using var log = new LogCapture();

        Assert.Empty(KedraUtils.Tables.ZombieTurn.DataList);
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void A_zero_byte_file_logs_the_empty_file_error_and_the_other_tables_still_load()
    {
        using var folder = new TableFolder().Write("lwn_card", "");
        // The load succeeds here although it logs an error, so the error has to be declared as
        // expected.
        using var log = new LogCapture(expectErrors: true);

        var tables = KedraUtils.Tables;

        Assert.Empty(tables.Card.DataList);
        Assert.NotEmpty(tables.Plant.DataList);
        Assert.NotEmpty(tables.GameStrengthen.DataList);
        Assert.Equal([EmptyFileError + folder.Output + "/lwn_card.json"], log.Messages(LogLevel.Error));
    }

    [Fact]
    public void A_file_holding_only_a_byte_order_mark_is_empty_too()
    {
        using var folder = new TableFolder();
        // Written as raw bytes because TableFolder.Write emits UTF-8 without a byte order mark.
        // Once these three bytes are taken as the mark, no text remains to parse.
        File.WriteAllBytes(Path.Combine(folder.Output, "lwn_gamestrengthen.json"), [0xEF, 0xBB, 0xBF]);
        using var log = new LogCapture(expectErrors: true);

        Assert.Empty(KedraUtils.Tables.GameStrengthen.DataList);
        Assert.Equal(1, log.Count(m => m.StartsWith(EmptyFileError) && m.EndsWith("lwn_gamestrengthen.json")));
    }

    /// <summary>
    /// In row order: cool_down is missing, health is a string instead of a number, the second
    /// element is not an object, the root is not an array, and id 1 occurs twice. A null key means
    /// that the case doesn't check the key.
    /// </summary>
    public static TheoryData<string, string, Type, string?> BrokenFiles => new()
    {
        // file, content, inner failure, key named by the failure
        { "lwn_card", """[{ "id": 1001, "name": "n", "desc": "d", "sun": 50, "need_warm_up": false, "img_name": "" }]""", typeof(TableSerializationException), "cool_down" },
        { "lwn_zombie", """[{ "id": 2001, "name": "z", "health": "270", "attack": 1, "attack_interval": 1, "speed": 1, "equipment_id": 0 }]""", typeof(TableSerializationException), "health" },
        { "lwn_plant", """[{ "id": 1, "name": "p", "health": 1, "type": 1, "img_name": "" }, 7]""", typeof(TableSerializationException), null },
        { "lwn_gamedifficulty", """{ "id": 1 }""", typeof(TableSerializationException), null },
        { "lwn_gamestrengthen", """[{ "id": 1, "name": "a", "describe": "" }, { "id": 1, "name": "b", "describe": "" }]""", typeof(TableValueException), null },
    };

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void A_broken_table_stops_the_whole_load_and_names_its_file(string file, string content, Type inner, string? key)
    {
        using var folder = new TableFolder().Write(file, content);
        using var log = new LogCapture();

        var error = Assert.Throws<TableLoadException>(() => KedraUtils.Tables);

        Assert.Equal(file, error.FileName);
        // IsType wants the exact type, so a format error and a refused value can't pass for each
        // other.
        Assert.IsType(inner, error.InnerException);
        Assert.Contains(file + ".json", error.Message);
        if (key != null) Assert.Equal(key, ((TableSerializationException)error.InnerException!).Key);
        Assert.Empty(log.Lines); // record errors are the tables' own; the file reader had nothing to say
        Assert.Same(error, KedraUtils.LoadFailure);
    }

    [Fact]
    public void A_record_error_says_which_record()
    {
        using var folder = new TableFolder().Write("lwn_zombieequipment",
            """[{ "id": 1, "name": "a", "health": 1 }, { "id": 2, "name": "b" }]""");

        var error = Assert.Throws<TableLoadException>(() => KedraUtils.Tables);

        // RecordIndex counts from 0 while the message counts from 1: the second record, which
        // lacks health, is index 1 and "第 2 条记录".
        Assert.Equal(1, ((TableSerializationException)error.InnerException!).RecordIndex);
        Assert.Contains("第 2 条记录", error.Message);
        Assert.Contains("\"health\"", error.Message);
    }

    /// <summary>
    /// Null content stands for a deleted file, the other row for JSON cut off in the middle. Both
    /// fail while the file is being read, which is why they are logged, unlike the record errors
    /// above.
    /// </summary>
    [Theory]
    [InlineData("[{ \"id\": 1,", typeof(TableSyntaxException))]
    [InlineData(null, typeof(FileNotFoundException))]
    public void An_unreadable_file_logs_the_load_error_and_the_same_failure_reaches_the_caller(string? content, Type reason)
    {
        using var folder = new TableFolder();
        if (content == null) folder.Delete("lwn_garvoksayselect");
        else folder.Write("lwn_garvoksayselect", content);
        using var log = new LogCapture(expectErrors: true);

        var error = Assert.Throws<TableLoadException>(() => KedraUtils.Tables);

        Assert.Equal("lwn_garvoksayselect", error.FileName);
        // Accepts subclasses of the reason as well, where IsType would not.
        Assert.IsAssignableFrom(reason, error.InnerException);
        Assert.Equal([LoadError], log.Messages(LogLevel.Error));
    }

    /// <summary>
    /// The failure is kept just as loaded tables are: the second request throws the same instance,
    /// and the error count stays at 1 after two requests. No warning appears either, since a kept
    /// failure does not start a new load.
    /// </summary>
    [Fact]
    public void After_a_failed_load_later_requests_fail_with_the_same_error_and_read_nothing()
    {
        using var folder = new TableFolder().Write("lwn_card", "not json");
        using var log = new LogCapture(expectErrors: true);
        var first = Assert.Throws<TableLoadException>(() => KedraUtils.Tables);
        folder.Write("lwn_card", "[]"); // even a repaired file is not read again

        var second = Assert.Throws<TableLoadException>(() => KedraUtils.Tables);

        Assert.Same(first, second);
        Assert.Equal(1, log.Count(LogLevel.Error, LoadError));
        Assert.Empty(log.Messages(LogLevel.Warning));
    }

    [Fact]
    public void Cleared_tables_are_loaded_again_with_a_warning()
    {
        using var folder = new TableFolder();
        var first = KedraUtils.Tables;
        // Opened after the first load, so that it holds only what the reload logs.
        using var log = new LogCapture();

        // Assigning null drops the kept tables. The next request loads again and warns, which a
        // first request after a reset does not do.
        KedraUtils.Tables = null;
        var second = KedraUtils.Tables;

        Assert.NotSame(first, second);
        Assert.Equal([NotLoadedWarning], log.Messages(LogLevel.Warning));
    }

    [Fact]
    public void On_Android_the_tables_are_read_out_of_the_installed_package()
    {
        // Left without tables, so records can only come from the package directory.
        using var folder = new TableFolder(withShippedTables: false);
        var package = Path.Combine(folder.Root, "package");
        var inside = Path.Combine(package, "assets", "Kedra", "output");
        Directory.CreateDirectory(inside);
        foreach (var file in Directory.GetFiles(TableFolder.ShippedOutput)) File.Copy(file, Path.Combine(inside, Path.GetFileName(file)));
        File.Delete(Path.Combine(inside, "lwn_gamestrengthen.json")); // a failed request is an empty table
        // Set after the folder is built, because its constructor selects the Windows player.
        // Dispose puts back both the platform and the data path.
        Application.platform = RuntimePlatform.Android;
        Application.dataPath = package;
        using var log = new LogCapture(expectErrors: true);

        var tables = KedraUtils.Tables;

        // The directory is derived from dataPath, not from streamingAssetsPath. A file missing
        // here gives an empty table and a logged error, whereas on Windows it stops the load.
        Assert.Equal("jar:file://" + package + "!/assets/Kedra/output", KedraUtils.GAME_CONF_DIR);
        Assert.NotEmpty(tables.Card.DataList);
        Assert.Empty(tables.GameStrengthen.DataList);
        Assert.Equal([EmptyFileError + KedraUtils.GAME_CONF_DIR + "/lwn_gamestrengthen.json"], log.Messages(LogLevel.Error));
    }

    /// <summary>
    /// No file can be read, yet the load completes: each table ends up empty and logs one error, in
    /// the order of FileNames.
    /// </summary>
    [Fact]
    public void On_an_unsupported_platform_every_table_is_empty_and_each_says_so()
    {
        using var folder = new TableFolder();
        Application.platform = RuntimePlatform.Other;
        using var log = new LogCapture(expectErrors: true);

        var tables = KedraUtils.Tables;

        Assert.Equal("/Kedra/output", KedraUtils.GAME_CONF_DIR);
        Assert.Empty(tables.Card.DataList);
        Assert.Empty(tables.GarvokSayOption.DataList);
        // each message names its own file
        Assert.Equal(cfg.Tables.FileNames.Select(n => EmptyFileError + "/Kedra/output/" + n + ".json"), log.Messages(LogLevel.Error));
    }

    [Fact]
    public void The_tables_are_read_in_their_fixed_order_and_linked_after_all_twelve_exist()
    {
        var asked = new List<string>();
        // Reads the shipped files directly and notes each name, so neither the accessor nor a
        // TableFolder takes part.
        var tables = new cfg.Tables(name =>
        {
            asked.Add(name);
            return System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(Path.Combine(TableFolder.ShippedOutput, name + ".json")));
        });

        Assert.Equal(cfg.Tables.FileNames, asked);
        // The order is spelled out because the assert above would still pass if FileNames itself
        // were reordered.
        Assert.Equal(
            ["item_tbitem", "lwn_card", "lwn_plant", "lwn_zombieequipment", "lwn_zombie", "lwn_zombieturn",
             "lwn_garvoksaynormal", "lwn_garvoksayeffect", "lwn_garvoksayselect", "lwn_garvoksayoption",
             "lwn_gamedifficulty", "lwn_gamestrengthen"], asked);
        // the select table comes before the option table and still finds its options
        Assert.All(tables.GarvokSaySelect.DataList, s => Assert.NotNull(s.OptionAId_Ref));
    }
}
