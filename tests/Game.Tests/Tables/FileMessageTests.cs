/*
 * Feeds faulty table files to the loader and compares the message word for word. Each test writes
 * its content into a TableFolder first, then touches KedraUtils.Tables, which loads the files and
 * throws a TableLoadException. The inner exception tells the two kinds apart: TableSyntaxException
 * for text that is not JSON, TableSerializationException for well-formed JSON that repeats a key.
 * The syntax tests also open a LogCapture that expects errors, since those are logged during
 * reading.
 */
using cfg;

namespace Game.Tests.Tables;

/// <summary>Files that are not JSON, or that repeat a key or an id, are reported in the game's words: file, line from 1, record, key.</summary>
public class FileMessageTests
{
    /// <summary>
    /// A good record put in front, so that the faulty one is not the first and the message has to
    /// count past it.
    /// </summary>
    private const string First = """{ "id": 1, "name": "a", "describe": "" }""";

    /// <summary>
    /// Positions are counted in the finished text, where a doubled brace is one character. In the
    /// second line of the "x" case the leading space is character 1, the brace 2 and the x 21. A
    /// file that ends too early is reported one past its last character: 15 characters give 16. The
    /// id appears only if it was read before the fault, so the case with a missing comma names
    /// record 2 without an id.
    /// </summary>
    public static TheoryData<string, string> NotJson => new()
    {
        // content of lwn_gamestrengthen, what follows "配置表 lwn_gamestrengthen.json 加载失败："
        { "not json", "第 1 行第 2 个字符：这里的“o”不合 JSON 的写法" }, // "n" may still begin "null"
        { "[]x", "第 1 行第 3 个字符：这里的“x”不合 JSON 的写法" },
        { $"[{First},\n {{ \"id\": 2, \"name\": x }}]", "第 2 行第 21 个字符，第 2 条记录（id 2）的键 \"name\"：这里的“x”不合 JSON 的写法" },
        { $"[{First},\n {{ \"id\": 2, \"na", "第 2 行第 16 个字符，第 2 条记录（id 2）：文件在这里就结束了，内容不完整" },
        { $"[{First}\n{{ \"id\": 2 }}]", "第 2 行第 1 个字符，第 2 条记录：这里的“{”不合 JSON 的写法" },
        { $"[{First},\n\n\n  {{ \"id\": 3, \"name\": \"强化甲\" \"describe\": \"\" }}]", "第 4 行第 28 个字符，第 2 条记录（id 3）：这里的“\"”不合 JSON 的写法" }, // characters, not bytes
        { $"[{First}, {{ \"id\": 2, \"name\": [\"乙\", ] }}]", "第 1 行第 69 个字符，第 2 条记录（id 2）的键 \"name\"：这里的“]”不合 JSON 的写法" },
        { "\uFEFF[1,\r\n2,,3]", "第 2 行第 3 个字符，第 3 条记录：这里的“,”不合 JSON 的写法" },
    };

    [Theory]
    [MemberData(nameof(NotJson))]
    public void A_file_that_is_not_json_says_where_counting_lines_and_characters_from_one(string content, string says)
    {
        using var log = new LogCapture(expectErrors: true); // the reader says a broken file as it reads it
        using var folder = new TableFolder().Write("lwn_gamestrengthen", content);

        var error = Assert.Throws<TableLoadException>(() => KedraUtils.Tables);

        Assert.Equal("lwn_gamestrengthen", error.FileName);
        Assert.IsType<TableSyntaxException>(error.InnerException);
        Assert.Equal("配置表 lwn_gamestrengthen.json 加载失败：" + says, error.Message);
    }

    [Fact]
    public void The_line_is_counted_from_one_where_the_library_counts_from_zero()
    {
        using var log = new LogCapture(expectErrors: true); // the reader says a broken file as it reads it
        using var folder = new TableFolder().Write("lwn_gamestrengthen", $"[{First},\n{First},\n{{ \"id\": 3, \"name\": @ }}]");

        var error = Assert.Throws<TableLoadException>(() => KedraUtils.Tables);

        var syntax = Assert.IsType<TableSyntaxException>(error.InnerException);
        // RecordIndex counts from zero while Line counts from one, so the third record on the
        // third line gives 2 and 3. The library's own LineNumber for the same place is 2.
        Assert.Equal((3, 2, 3, "name"), (syntax.Line, syntax.RecordIndex, syntax.RecordId, syntax.Key));
        Assert.Equal(2, ((System.Text.Json.JsonException)syntax.InnerException!).LineNumber);
    }

    /// <summary>
    /// In these strings {{First}} is filled in and single braces are JSON. When "id" itself is
    /// repeated, the first value names the record: 2 then 5 is reported as id 2. The last case has
    /// no repeated key; its third record reuses the id of the first, which shows that ids are
    /// compared across the whole table and not just with the neighbour.
    /// </summary>
    public static TheoryData<string, string> Repeated => new()
    {
        { """[{ "id": 1, "name": "a", "name": "b", "describe": "" }]""", "第 1 条记录（id 1）的键 \"name\" 重复出现，不知道该用哪一个值" },
        { $$"""[{{First}}, { "id": 2, "id": 5, "name": "b", "describe": "" }]""", "第 2 条记录（id 2）的键 \"id\" 重复出现，不知道该用哪一个值" },
        { $$"""[{{First}}, { "id": 2, "name": "b", "describe": "", "describe": "" }]""", "第 2 条记录（id 2）的键 \"describe\" 重复出现，不知道该用哪一个值" },
        { $$"""[{{First}}, { "id": 3, "name": "b", "describe": "" }, { "id": 1, "name": "c", "describe": "" }]""", "第 3 条记录（id 1）的键 \"id\"：id 1 已经是第 1 条记录的 id" },
    };

    [Theory]
    [MemberData(nameof(Repeated))]
    public void A_key_written_twice_or_an_id_used_twice_names_the_record_and_key(string content, string says)
    {
        using var folder = new TableFolder().Write("lwn_gamestrengthen", content);

        var error = Assert.Throws<TableLoadException>(() => KedraUtils.Tables);

        Assert.Equal("配置表 lwn_gamestrengthen.json 加载失败：" + says, error.Message);
    }

    [Fact]
    public void A_key_written_twice_in_a_wave_names_the_wave_by_its_place()
    {
        using var folder = new TableFolder().Write("lwn_zombieturn",
            """[{ "wait_time": 1, "duration": 0, "duration": 2, "big_wave": false, "last_wave": true, "is_random": false, "zombie_id_list": ["2001"] }]""");

        var error = Assert.Throws<TableLoadException>(() => KedraUtils.Tables);

        var repeated = Assert.IsType<TableSerializationException>(error.InnerException);
        Assert.True(repeated.Repeated);
        // A wave has no id, so only its place can name it: index 0 here, written as record 1 in
        // the message.
        Assert.Equal((0, "duration"), (repeated.RecordIndex, repeated.Key));
        Assert.EndsWith("第 1 条记录的键 \"duration\" 重复出现，不知道该用哪一个值", error.Message);
    }
}
