/*
 * Turns hand-written JSON records into talk lines through CreateGarvokSay and checks which entity
 * fields are copied, filled in or left at their defaults. The question test first resolves its
 * record against the real tables, because its answers come from other records. The last test
 * starts a level and compares the manager's four dictionaries with the tables they were filled
 * from.
 */
using System.Text.Json.Nodes;
using Garvok.Entity;
using Garvok.Enum;

namespace Battle.Tests.Garvok;

public class SayEntryTests
{
    private static JsonObject Record(string json) => (JsonObject)JsonNode.Parse(json)!;

    /// <summary>
    /// The zero group and empty sound are the values that trigger fallbacks. Tests overwrite keys
    /// on a freshly parsed object, so this text stays unchanged.
    /// </summary>
    private const string Plain = """
        { "id": 12, "group_id": 0, "content": "你好", "sound_name": "", "repeatable": true, "skin_name": "",
          "next_group_id": 101, "next_type": 1, "next_trigger": 2 }
        """;

    [Fact]
    public void A_record_without_a_group_is_filed_under_its_own_id_and_its_voice_is_named_after_it()
    {
        var entry = GarvokSayEntity.CreateGarvokSay(new cfg.GarvokSayNormalEntity(Record(Plain)));
        // Group 0 becomes the id 12 and the empty sound becomes "12". The type follows from the
        // record's class, as the JSON has no field for it.
        Assert.Equal((12, 12, SayType.Normal, "12"), (entry.id, entry.groupId, entry.type, entry.soundName));
        Assert.Equal((101, SayType.Effect, NextTrigger.TypeQueue), (entry.nextGroupId, entry.nextType, entry.nextTrigger));
        Assert.Null(entry.skinName);
        Assert.Equal((0f, null, 0, false), (entry.limitTime, entry.optionATitle, entry.optionAGroupId, entry.defaultOption));
    }

    [Fact]
    public void A_record_with_a_group_and_a_sound_keeps_both()
    {
        var json = Record(Plain);
        json["group_id"] = 7;
        json["sound_name"] = "hello";
        json["skin_name"] = "Joke";
        var entry = GarvokSayEntity.CreateGarvokSay(new cfg.GarvokSayEffectEntity(json));
        Assert.Equal((7, "hello", "Joke", SayType.Effect), (entry.groupId, entry.soundName, entry.skinName, entry.type));
    }

    [Fact]
    public void A_question_takes_its_answers_and_replies_only_from_option_lines_that_exist()
    {
        var tables = KedraUtils.Tables;
        var record = new cfg.GarvokSaySelectEntity(Record("""
            { "id": 9, "group_id": 0, "content": "要吗？", "sound_name": "", "repeatable": true, "skin_name": "Charm",
              "limit_time": 8, "option_a_title": "", "option_b_title": "算了", "option_a_id": 11, "option_b_id": 999,
              "default_option": true, "next_group_id": 0, "next_type": 0, "next_trigger": 0 }
            """));
        // Must run before CreateGarvokSay: the first title is empty in the record, so "是" can only
        // come from the option line that id 11 refers to.
        record.ResolveRef(tables);

        var q = GarvokSayEntity.CreateGarvokSay(record);

        Assert.Equal(SayType.Select, q.type);
        Assert.Equal(("是", "算了"), (q.optionATitle, q.optionBTitle));
        // Id 999 matches no option line, so its group is 0 while its written title is kept.
        Assert.Equal((11, 0), (q.optionAGroupId, q.optionBGroupId));
        Assert.Equal((8f, true), (q.limitTime, q.defaultOption));
    }

    [Fact]
    public void The_level_files_every_line_of_the_four_tables_in_exactly_one_group_of_its_kind()
    {
        var g = GarvokLevel.Start();
        var tables = KedraUtils.Tables;
        var m = g.Manager;
        Assert.Equal(tables.GarvokSayNormal.DataList.Count, m.garvokSayNormalDic.Values.Sum(l => l.Count));
        Assert.Equal(tables.GarvokSayEffect.DataList.Count, m.garvokSayEffectDic.Values.Sum(l => l.Count));
        Assert.Equal(tables.GarvokSaySelect.DataList.Count, m.garvokSaySelectDic.Values.Sum(l => l.Count));
        Assert.Equal(tables.GarvokSayOption.DataList.Count, m.garvokSayOptionDic.Values.Sum(l => l.Count));
        foreach (var (group, list) in m.garvokSayNormalDic)
            Assert.All(list, e => Assert.Equal(group, e.groupId));
        // Compared as a sequence, so the order of the kinds counts too.
        Assert.Equal(new[] { SayType.Normal, SayType.Effect, SayType.Select, SayType.Option }, m.predictionTypeGarvokSayQueue.Keys);
    }
}
