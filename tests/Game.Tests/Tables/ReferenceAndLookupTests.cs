/*
 * Checks how loaded records find each other: through the _Ref properties, and through a table's
 * lookups by id. Assert.Same is used for matches because a reference must be the very record held
 * by the other table, not an equal one. Tests that write no table of their own rely on the records
 * TableFolder supplies.
 */
namespace Game.Tests.Tables;

public class ReferenceAndLookupTests
{
    [Fact]
    public void References_that_match_no_record_stay_empty()
    {
        // The three zombies cover no equipment (0), equipment that exists (1) and equipment that
        // does not (9). The wave table is replaced as well, so that it names only a zombie the new
        // zombie table still has.
        using var folder = new TableFolder()
            .Write("lwn_zombieequipment", """[{ "id": 1, "name": "can", "health": 370 }]""")
            .Write("lwn_zombie", """
                [{ "id": 2001, "name": "a", "health": 10, "attack": 1, "attack_interval": 1, "speed": 1, "equipment_id": 0 },
                 { "id": 2002, "name": "b", "health": 10, "attack": 1, "attack_interval": 1, "speed": 1, "equipment_id": 1 },
                 { "id": 2003, "name": "c", "health": 10, "attack": 1, "attack_interval": 1, "speed": 1, "equipment_id": 9 }]
                """)
            .Write("lwn_zombieturn", """[{ "wait_time": 1, "duration": 0, "big_wave": false, "last_wave": true, "is_random": false, "zombie_id_list": ["2001"] }]""")
            .Write("lwn_garvoksayoption", """[{ "id": 11, "group_id": 0, "content": "x", "sound_name": "", "repeatable": true, "skin_name": "", "next_group_id": 0, "next_type": 0, "next_trigger": 0 }]""")
            .Write("lwn_garvoksayselect", """[{ "id": 1, "group_id": 0, "content": "q", "sound_name": "", "repeatable": true, "skin_name": "", "limit_time": 5, "option_a_title": "", "option_b_title": "", "option_a_id": 11, "option_b_id": 0, "default_option": true, "next_group_id": 0, "next_type": 0, "next_trigger": 0 }]""");

        // Opened before the tables are first asked for, so that it receives the warning given
        // during the load.
        using var log = new LogCapture();

        var tables = KedraUtils.Tables;

        Assert.Null(tables.Zombie[2001].EquipmentId_Ref);
        Assert.Same(tables.ZombieEquipment[1], tables.Zombie[2002].EquipmentId_Ref);
        Assert.Null(tables.Zombie[2003].EquipmentId_Ref);
        Assert.Same(tables.GarvokSayOption[11], tables.GarvokSaySelect[1].OptionAId_Ref);
        Assert.Null(tables.GarvokSaySelect[1].OptionBId_Ref);
        // id 0 is how a table says "none"; only the id that names nothing is worth a word
        Assert.Equal(["配置表 lwn_zombie.json 第 3 条记录（id 2003）的键 \"equipment_id\"：装备表里没有 id 为 9 的装备，这只僵尸按不穿装备处理"],
            log.Messages(Loam.LogLevel.Warning));
    }

    [Fact]
    public void Items_link_to_the_item_they_upgrade_to()
    {
        using var folder = new TableFolder();
        var items = KedraUtils.Tables.TbItem;

        Assert.Same(items[2], items[1].UpgradeToItemId_Ref);
        // Item 3 upgrades to nothing, which reads as null just like an unmatched reference.
        Assert.Null(items[3].UpgradeToItemId_Ref);
    }

    [Fact]
    public void Keyed_lookups_return_null_or_fail_for_an_absent_id()
    {
        using var folder = new TableFolder();
        var cards = KedraUtils.Tables.Card;

        // Only GetOrDefault answers null for an absent id; the indexer and Get both throw, so
        // callers choose by whether absence is normal.
        Assert.Null(cards.GetOrDefault(42));
        Assert.Throws<KeyNotFoundException>(() => cards[42]);
        Assert.Throws<KeyNotFoundException>(() => cards.Get(42));
        Assert.Same(cards.DataMap[1001], cards.Get(1001));
        Assert.Same(cards.DataList[0], cards[cards.DataList[0].Id]);
    }

    [Fact]
    public void The_same_id_may_appear_in_different_dialogue_tables()
    {
        using var folder = new TableFolder();
        var tables = KedraUtils.Tables;

        Assert.Equal(5, tables.GarvokSayNormal[5].Id);
        Assert.Equal(5, tables.GarvokSayEffect[5].Id);
        Assert.NotEqual(tables.GarvokSayNormal[5].Content, tables.GarvokSayEffect[5].Content);
    }
}
