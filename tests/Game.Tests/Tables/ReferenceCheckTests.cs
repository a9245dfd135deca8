/*
 * Checks which broken links between tables are reported during the load and which pass in silence.
 * Set changes one key of one record, a LogCapture is opened, and reading KedraUtils.Tables runs
 * the checks. The last test is the baseline: the unchanged fixture logs nothing, so a warning
 * elsewhere comes from the one edited value.
 */
using cfg;
using Loam;

namespace Game.Tests.Tables;

/// <summary>References the game treats as "none" load as before, with one warning naming the file, record and key.</summary>
public class ReferenceCheckTests
{
    /// <summary>
    /// The record index counts from 0 but the warning counts from 1, so index 1 is reported as
    /// record 2. The place reported need not be the place edited: moving answer 11 to group 500 is
    /// reported at the question that points to it. Setting next_type to 3 on question 7 is reported
    /// at next_group_id, because group 6 is then looked up among the answer lines.
    /// </summary>
    public static TheoryData<string, int, string, string, string, string> Warned => new()
    {
        // table, record, key, new value, the warning's place, what it says
        { "lwn_zombie", 1, "equipment_id", "77", "lwn_zombie.json 第 2 条记录（id 2002）的键 \"equipment_id\"", "装备表里没有 id 为 77 的装备" },
        { "lwn_garvoksayselect", 0, "option_a_id", "999", "lwn_garvoksayselect.json 第 1 条记录（id 1）的键 \"option_a_id\"", "回答表里没有 id 为 999 的台词，选 A 之后没有回应" },
        { "lwn_garvoksayselect", 2, "option_b_id", "998", "lwn_garvoksayselect.json 第 3 条记录（id 3）的键 \"option_b_id\"", "选 B 之后没有回应" },
        { "lwn_garvoksayoption", 0, "group_id", "500", "lwn_garvoksayselect.json 第 1 条记录（id 1）的键 \"option_a_id\"", "回答台词 11 归在第 500 组而不是第 11 组" },
        { "lwn_garvoksaynormal", 2, "next_group_id", "999", "lwn_garvoksaynormal.json 第 3 条记录（id 3）的键 \"next_group_id\"", "普通台词里没有第 999 组" },
        { "lwn_garvoksayeffect", 0, "next_type", "7", "lwn_garvoksayeffect.json 第 1 条记录（id 1）的键 \"next_type\"", "后续台词的种类 7 不是 0 到 3 之一" },
        { "lwn_garvoksayselect", 6, "next_type", "3", "lwn_garvoksayselect.json 第 7 条记录（id 7）的键 \"next_group_id\"", "回答台词里没有第 6 组" },
        { "lwn_garvoksayoption", 0, "next_group_id", "404", "lwn_garvoksayoption.json 第 1 条记录（id 11）的键 \"next_group_id\"", "普通台词里没有第 404 组" },
    };

    [Theory]
    [MemberData(nameof(Warned))]
    public void A_reference_that_leads_nowhere_loads_with_one_warning(string table, int record, string key, string value, string place, string says)
    {
        using var folder = new TableFolder().Set(table, record, key, value);
        using var log = new LogCapture();

        Assert.NotNull(KedraUtils.Tables);

        // Looks at lines of every level, so a second warning or an added error would fail the test
        // too.
        var warning = Assert.Single(log.Lines);
        Assert.Equal(LogLevel.Warning, warning.level);
        // The full-width colon closes the prefix, so the place must match completely, up to the
        // end of the key.
        Assert.StartsWith("配置表 " + place + "：", warning.message);
        Assert.Contains(says, warning.message);
    }

    [Fact]
    public void A_dangling_equipment_id_still_means_no_equipment()
    {
        using var folder = new TableFolder().Set("lwn_zombie", 1, "equipment_id", "77");
        using var log = new LogCapture();

        // In the loaded data, 77 ends up the same as 0; the warning is the only difference.
        Assert.Null(KedraUtils.Tables.Zombie[2002].EquipmentId_Ref);
    }

    public static TheoryData<string, int, string, string> Silent => new()
    {
        // 0 (or less, for follow-ups) is how the tables say "none"
        { "lwn_zombie", 1, "equipment_id", "0" },
        { "lwn_garvoksayselect", 0, "option_a_id", "0" },
        { "lwn_garvoksaynormal", 0, "next_group_id", "0" },
        { "lwn_garvoksaynormal", 0, "next_group_id", "-1" },
        { "lwn_garvoksaynormal", 2, "next_type", "9" }, // with no follow-up group the kind is never read
    };

    [Theory]
    [MemberData(nameof(Silent))]
    public void References_to_none_say_nothing(string table, int record, string key, string value)
    {
        using var folder = new TableFolder().Set(table, record, key, value);
        using var log = new LogCapture();

        Assert.NotNull(KedraUtils.Tables);
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void The_shipped_tables_load_without_a_warning()
    {
        using var folder = new TableFolder();
        using var log = new LogCapture();

        // Reads LevelTables instead of Tables, so the level's own check has to stay quiet as well.
        _ = KedraUtils.LevelTables;

        Assert.Empty(log.Lines);
    }
}
