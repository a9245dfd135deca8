/*
 * Loads the shipped tables with a value changed and checks which values the loader refuses, and in
 * which words. Rows in Refused must end in a TableValueException carrying record, key and reason;
 * rows in Accepted sit on the permitted edge and must load with an empty log. The single cases
 * cover message wording, checks across tables, and the border between format errors and value
 * errors. Whole tables are loaded because some rules span them: cards need their plant, waves
 * their zombies, and difficulty factors are weighed against zombie health. Edits have to precede
 * the first request, since the accessor keeps its outcome.
 */
using cfg;
using Loam;

namespace Game.Tests.Tables;

/// <summary>Values that follow the table format but that the game cannot play with, on the shipped tables with one value changed.</summary>
public class ValueCheckTests
{
    /// <summary>
    /// Records count from 0 in the shipped tables, so index 19 relies on that wave being the last.
    /// Reasons may be fragments, as they are matched with Contains. A negative value gets its own
    /// reason ahead of the range check: speed -0.22 is "negative", speed 0 is "outside 0.1 to 5".
    /// The wave total is checked apart from the single counts: 300 + 200 + 1 = 501 exceeds 500
    /// although each entry is within its limit. An id such as 99999999999, too big for 32 bits, is
    /// refused as not being an id.
    /// </summary>
    public static TheoryData<string, int, string, string, string> Refused => new()
    {
        // table, record, key, new value, what the reason says
        { "lwn_card", 0, "cool_down", "-1", "冷却时间不能是负数（-1）" },
        { "lwn_card", 1, "sun", "-25", "阳光花费不能是负数（-25）" },
        { "lwn_card", 1, "sun", "-2147483648", "阳光花费不能是负数（-2147483648）" },
        { "lwn_card", 2, "id", "1099", "植物表里没有 id 为 1099 的植物" },
        { "lwn_plant", 0, "health", "0", "生命值至少是 1（0）" },
        { "lwn_plant", 3, "health", "-300", "生命值至少是 1（-300）" },
        { "lwn_zombieequipment", 1, "health", "0", "生命值至少是 1" },
        { "lwn_zombie", 0, "health", "0", "生命值至少是 1" },
        { "lwn_zombie", 3, "attack_interval", "-0.5", "啃咬间隔不能是负数（-0.5）" },
        { "lwn_zombie", 6, "speed", "-0.22", "速度不能是负数" },
        { "lwn_zombie", 2, "attack", "-40", "攻击力不能是负数（-40）" },
        { "lwn_zombie", 0, "speed", "0", "速度要在 0.1 到 5 之间（0）" },
        { "lwn_zombie", 0, "speed", "0.099", "速度要在 0.1 到 5 之间（0.099）" },
        { "lwn_zombie", 0, "speed", "5.01", "速度要在 0.1 到 5 之间（5.01）" },
        { "lwn_zombie", 6, "speed", "1000", "速度要在 0.1 到 5 之间（1000）" },
        { "lwn_zombieturn", 0, "wait_time", "-1", "等待时间不能是负数" },
        { "lwn_zombieturn", 1, "wait_time", "3600.5", "等待时间超过上限 3600（3600.5）" },
        { "lwn_zombieturn", 2, "duration", "-6", "出怪时长不能是负数" },
        { "lwn_zombieturn", 2, "duration", "3600.5", "出怪时长超过上限 3600（3600.5）" },
        { "lwn_zombieturn", 1, "duration", "1e30", "出怪时长超过上限 3600（1E+30）" },
        { "lwn_zombieturn", 19, "zombie_id_list", "[]", "最后一波没有僵尸，关卡永远结束不了" },
        { "lwn_zombieturn", 0, "zombie_id_list", """["2001x3"]""", "第 1 项 \"2001x3\"既不是“僵尸 id”也不是“僵尸 id*数量”" },
        { "lwn_zombieturn", 0, "zombie_id_list", """["2001", "2001*3*2"]""", "第 2 项 \"2001*3*2\"既不是" },
        { "lwn_zombieturn", 0, "zombie_id_list", """[""]""", "第 1 项 \"\"既不是" },
        { "lwn_zombieturn", 0, "zombie_id_list", """["2001*"]""", "既不是" },
        { "lwn_zombieturn", 0, "zombie_id_list", """["99999999999"]""", "既不是" },
        { "lwn_zombieturn", 0, "zombie_id_list", """["2001*0"]""", "第 1 项 \"2001*0\"的数量要在 1 到 500 之间（0）" },
        { "lwn_zombieturn", 0, "zombie_id_list", """["2001*-2"]""", "的数量要在 1 到 500 之间（-2）" },
        { "lwn_zombieturn", 0, "zombie_id_list", """["2001*501"]""", "的数量要在 1 到 500 之间（501）" },
        { "lwn_zombieturn", 0, "zombie_id_list", """["2001*2000000000"]""", "的数量要在 1 到 500 之间" },
        { "lwn_zombieturn", 4, "zombie_id_list", """["2001", "2999*2"]""", "第 2 项 \"2999*2\"：僵尸表里没有 id 为 2999 的僵尸" },
        { "lwn_zombieturn", 0, "zombie_id_list", """["2001*300", "2002*200", "2003"]""", "这一波共有 501 只僵尸，超过上限 500" },
        { "lwn_garvoksayselect", 0, "limit_time", "-3", "答题时间不能是负数" },
        { "lwn_gamedifficulty", 1, "health_power", "-1", "生命倍率不能是负数" },
        { "lwn_gamedifficulty", 1, "health_power", "0", "生命倍率要在 0.1 到 10 之间（0）" },
        { "lwn_gamedifficulty", 2, "health_power", "1e30", "生命倍率要在 0.1 到 10 之间（1E+30）" },
        { "lwn_gamedifficulty", 0, "attack_power", "-0.1", "攻击倍率不能是负数" },
        { "lwn_gamedifficulty", 3, "speed_power", "-2", "速度倍率不能是负数" },
        { "lwn_gamedifficulty", 0, "speed_power", "0", "速度倍率要在 0.25 到 3 之间（0）" },
        { "lwn_gamedifficulty", 3, "speed_power", "3.5", "速度倍率要在 0.25 到 3 之间（3.5）" },
        { "lwn_gamedifficulty", 3, "speed_power", "1e30", "速度倍率要在 0.25 到 3 之间（1E+30）" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_value_the_game_cannot_play_with_stops_the_load_and_says_where_and_why(string table, int record, string key, string value, string reason)
    {
        using var folder = new TableFolder().Set(table, record, key, value);

        var error = Assert.Throws<TableLoadException>(() => KedraUtils.Tables);

        Assert.Equal(table, error.FileName);
        var refused = Assert.IsType<TableValueException>(error.InnerException);
        // The exception keeps the index from 0; the message asserted below adds 1.
        Assert.Equal((record, key), (refused.RecordIndex, refused.Key));
        Assert.Contains(reason, refused.Reason);
        // The message is checked in two pieces because an "（id …）" part can stand between the
        // record number and the key, and waves have none.
        Assert.StartsWith($"配置表 {table}.json 加载失败：第 {record + 1} 条记录", error.Message);
        Assert.Contains($"的键 \"{key}\"：", error.Message);
        Assert.Same(error, KedraUtils.LoadFailure); // the window shows this one
    }

    [Fact]
    public void A_keyed_record_is_named_by_its_id_and_a_wave_by_its_place()
    {
        // Each block has its own folder, and building or disposing one resets the accessor.
        // Otherwise the failure kept from the first load would answer the second request.
        using (var folder = new TableFolder().Set("lwn_zombie", 3, "speed", "-1"))
        {
            var error = Assert.Throws<TableLoadException>(() => KedraUtils.Tables);
            Assert.Contains("第 4 条记录（id 2004）的键 \"speed\"：", error.Message);
        }
        using (var folder = new TableFolder().Set("lwn_zombieturn", 3, "duration", "-1"))
        {
            var error = Assert.Throws<TableLoadException>(() => KedraUtils.Tables);
            // Wave records have no id key, so RecordId stays null and the message names the place
            // alone: index 3 becomes "第 4 条记录".
            Assert.Null(((TableValueException)error.InnerException!).RecordId);
            Assert.Contains("第 4 条记录的键 \"duration\"：", error.Message);
        }
    }

    /// <summary>
    /// The single record is first and last wave at once, so the last-wave rule has to hold at index
    /// 0 too. An empty wave with others after it is accepted.
    /// </summary>
    [Fact]
    public void A_schedule_whose_only_wave_is_empty_is_refused_at_that_wave()
    {
        using var folder = new TableFolder().Write("lwn_zombieturn",
            """[{ "wait_time": 1, "duration": 0, "big_wave": false, "last_wave": true, "is_random": false, "zombie_id_list": [] }]""");

        var error = Assert.Throws<TableLoadException>(() => KedraUtils.Tables);

        Assert.Equal("配置表 lwn_zombieturn.json 加载失败：第 1 条记录的键 \"zombie_id_list\"：最后一波没有僵尸，关卡永远结束不了", error.Message);
    }

    /// <summary>
    /// The scaled health loses its fraction instead of being rounded: 9 × 0.1 = 0.9 and 1 × 0.6 =
    /// 0.6 both become 0. Rounding to nearest would give 1 and let them through.
    /// </summary>
    [Theory]
    [InlineData(2, "0.1", 9, "生命倍率 0.1 让 id 为 2001 的僵尸只剩 0 点生命（9）")]
    [InlineData(0, "0.6", 1, "生命倍率 0.6 让 id 为 2001 的僵尸只剩 0 点生命（1）")] // the shipped easy factor, on a one-point zombie
    public void A_health_factor_that_leaves_a_zombie_no_health_is_refused_on_the_difficulty(int record, string power, int health, string reason)
    {
        // Two tables are edited, since neither value is refused alone: health 9 or 1 is valid for
        // a zombie, and 0.1 or 0.6 is within the factor's range.
        using var folder = new TableFolder()
            .Set("lwn_zombie", 0, "health", health.ToString(System.Globalization.CultureInfo.InvariantCulture))
            .Set("lwn_gamedifficulty", record, "health_power", power);

        var error = Assert.Throws<TableLoadException>(() => KedraUtils.Tables);

        // The error belongs to the difficulty table even though the zombie's health was changed as
        // well; the reason names the zombie and its health.
        Assert.Equal("lwn_gamedifficulty", error.FileName);
        Assert.Equal($"配置表 lwn_gamedifficulty.json 加载失败：第 {record + 1} 条记录（id {record}）的键 \"health_power\"：{reason}", error.Message);
    }

    /// <summary>
    /// 10 × 0.1 leaves exactly one point, the least that passes.
    /// </summary>
    [Fact]
    public void A_health_factor_that_leaves_every_zombie_one_point_loads()
    {
        using var folder = new TableFolder().Set("lwn_zombie", 0, "health", "10").Set("lwn_gamedifficulty", 2, "health_power", "0.1");

        // The record still holds 10, so checking the factor does not scale the stored health.
        Assert.Equal(10, KedraUtils.Tables.Zombie.DataList[0].Health);
    }

    /// <summary>
    /// Limits are inclusive, so each edge value itself has to pass. "2001*500" meets the limit for
    /// one entry and for the whole wave together, and " 2002 * 2 " shows that spaces around the id
    /// and the count are allowed.
    /// </summary>
    public static TheoryData<string, int, string, string> Accepted => new()
    {
        // the edges of what the game plays with
        { "lwn_card", 0, "cool_down", "0" },
        { "lwn_plant", 0, "health", "1" },
        { "lwn_card", 0, "sun", "0" },
        { "lwn_zombie", 0, "attack", "0" },
        { "lwn_zombie", 0, "speed", "0.1" },
        { "lwn_zombie", 0, "speed", "5" },
        { "lwn_zombie", 0, "attack_interval", "0" },
        { "lwn_zombieturn", 0, "wait_time", "0" },
        { "lwn_zombieturn", 0, "wait_time", "3600" },
        { "lwn_zombieturn", 0, "duration", "0" },
        { "lwn_zombieturn", 0, "duration", "3600" },
        { "lwn_zombieturn", 0, "zombie_id_list", """["2001*500"]""" },
        { "lwn_zombieturn", 0, "zombie_id_list", """["2001*1", " 2002 * 2 ", "2003"]""" },
        { "lwn_zombieturn", 0, "zombie_id_list", "[]" }, // an empty wave before the last one just passes
        { "lwn_garvoksayselect", 0, "limit_time", "0" },
        { "lwn_gamedifficulty", 1, "health_power", "0.1" },
        { "lwn_gamedifficulty", 1, "health_power", "10" },
        { "lwn_gamedifficulty", 1, "speed_power", "0.25" },
        { "lwn_gamedifficulty", 1, "speed_power", "3" },
    };

    [Theory]
    [MemberData(nameof(Accepted))]
    public void Values_at_the_edge_load_without_a_word(string table, int record, string key, string value)
    {
        using var folder = new TableFolder().Set(table, record, key, value);
        // Opened before the request that loads, so a mere warning about an edge value would fail
        // the case too.
        using var log = new LogCapture();

        Assert.NotNull(KedraUtils.Tables);
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void Wave_entries_are_read_once_into_zombie_and_count_pairs()
    {
        using var folder = new TableFolder().Set("lwn_zombieturn", 0, "zombie_id_list", """["2001*2", " 2004 ", "2002*1"]""");

        var wave = KedraUtils.Tables.ZombieTurn.DataList[0];

        // An entry without "*" counts as one zombie, so " 2004 " becomes (2004, 1). The pairs keep
        // the order of the list.
        Assert.Equal([new WaveEntry(2001, 2), new WaveEntry(2004, 1), new WaveEntry(2002, 1)], Enumerable.Range(0, wave.EntryCount).Select(wave.Entry));
        Assert.Equal(["2001*2", " 2004 ", "2002*1"], wave.ZombieIdList); // the record keeps its text as written
    }

    /// <summary>
    /// 1e39 lies above the largest 32-bit float, about 3.4e38, so it fails as a format error before
    /// any range is checked. The 1e30 rows in Refused fit a float and therefore get the range
    /// reason.
    /// </summary>
    [Fact]
    public void A_number_too_big_for_a_float_is_refused_by_the_reading_rules()
    {
        using var folder = new TableFolder().Set("lwn_zombie", 0, "speed", "1e39");

        var error = Assert.Throws<TableLoadException>(() => KedraUtils.Tables);

        Assert.Equal("speed", Assert.IsType<TableSerializationException>(error.InnerException).Key);
        Assert.EndsWith("第 1 条记录（id 2001）的键 \"speed\"：数值超出 32 位浮点数的范围", error.Message);
    }

    [Fact]
    public void The_format_is_checked_before_the_values_and_keeps_its_own_message()
    {
        // record 1 has a bad value, record 2 a missing key: the missing key is what the load reports
        using var folder = new TableFolder().Write("lwn_zombieequipment",
            """[{ "id": 1, "name": "a", "health": 0 }, { "id": 2, "name": "b" }]""");

        var error = Assert.Throws<TableLoadException>(() => KedraUtils.Tables);

        // Record 1 would be refused for health 0, but that check comes only after the table's
        // records have all been read, so the format error in record 2 wins.
        Assert.IsType<TableSerializationException>(error.InnerException);
        Assert.Equal("配置表 lwn_zombieequipment.json 加载失败：第 2 条记录（id 2）的键 \"health\" 缺失或类型不对", error.Message);
    }

    [Fact]
    public void Bytes_that_are_not_utf8_stop_the_load_with_the_load_error_and_name_the_file()
    {
        using var folder = new TableFolder();
        var path = Path.Combine(folder.Output, "lwn_zombieturn.json");
        var bytes = File.ReadAllBytes(path).ToList();
        // Any position would do, because the expected message is computed from this index.
        int at = bytes.IndexOf((byte)'2'); // inside the first wave's first entry
        // 0xFF cannot occur in UTF-8. It lands at index at + 1, which is byte at + 2 when counting
        // from 1 as the message does: with at = 40 the message says 42.
        bytes.Insert(at + 1, 0xFF);
        File.WriteAllBytes(path, bytes.ToArray());
        using var log = new LogCapture(expectErrors: true);

        var error = Assert.Throws<TableLoadException>(() => KedraUtils.Tables);

        Assert.Equal("lwn_zombieturn", error.FileName);
        Assert.IsType<System.Text.DecoderFallbackException>(error.InnerException);
        Assert.Contains($"文件不是 UTF-8 文本（第 {at + 2} 个字节起无法解码）", error.Message);
        // Decoding is part of reading the file, so this failure is logged, while refused values
        // reach the caller without a log line.
        Assert.Equal(["Kedra加载配置异常！"], log.Messages(LogLevel.Error));
    }
}
