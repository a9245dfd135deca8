/*
 * Feeds hand-written JSON straight to the Deserialize methods of the record classes, without table
 * files or links between tables. The tests cover which kinds of value are refused, how accepted
 * ones are stored, how a record prints and which type id its class reports. Each constant holds
 * one valid record, and With returns a parsed copy with a single key changed or removed. The
 * private Deserialize picks the class by comparing text with those constants, so they serve as
 * both data and selectors.
 */
using System.Text.Json.Nodes;
using cfg;

namespace Game.Tests.Tables;

public class RecordReadingTests
{
    private const string Equipment = """{ "id": 1, "name": "a", "health": 5 }""";
    private const string Card = """{ "id": 1001, "name": "n", "desc": "d", "sun": 50, "cool_down": 7.5, "need_warm_up": true, "img_name": "" }""";
    private const string Zombie = """{ "id": 2001, "name": "z", "health": 270, "attack": 40, "attack_interval": 1, "speed": 0.3, "equipment_id": 0 }""";
    private const string Wave = """{ "wait_time": 20, "duration": 9, "big_wave": true, "last_wave": false, "is_random": false, "zombie_id_list": ["2001*2", "2004"] }""";
    /// <summary>
    /// Normal, effect and option lines share these fields, so the tests feed this one text to all
    /// three classes.
    /// </summary>
    private const string Line = """{ "id": 5, "group_id": 0, "content": "c", "sound_name": "", "repeatable": true, "skin_name": "Joke", "next_group_id": 0, "next_type": 0, "next_trigger": 0 }""";
    private const string Select = """{ "id": 1, "group_id": 0, "content": "q", "sound_name": "", "repeatable": true, "skin_name": "Up", "limit_time": 10, "option_a_title": "", "option_b_title": "", "option_a_id": 11, "option_b_id": 12, "default_option": false, "next_group_id": 0, "next_type": 0, "next_trigger": 0 }""";
    private const string Item = """{ "id": 1, "name": "k", "desc": "d", "price": 10, "upgrade_to_item_id": 2, "expire_time": 5, "batch_useable": false, "quality": 1, "exchange_stream": { "id": 1, "num": 2 }, "exchange_list": [{ "id": 3, "num": 4 }], "exchange_column": { "id": 5, "num": 6 } }""";

    private static JsonObject Obj(string json) => JsonNode.Parse(json)!.AsObject();

    /// <summary>
    /// Changes one key of a freshly parsed object. valueJson is JSON text, so "50.0" becomes a
    /// number and "\"50\"" a string. The text "null" keeps the key with a JSON null, whereas a C#
    /// null removes the key altogether.
    /// </summary>
    private static JsonObject With(string json, string key, string? valueJson)
    {
        var obj = Obj(json);
        if (valueJson == null) obj.Remove(key);
        else obj[key] = JsonNode.Parse(valueJson);
        return obj;
    }

    /// <summary>
    /// Each row spoils one key of an otherwise valid record, so the error can only come from there.
    /// 3000000000 is above the int maximum of 2147483647. The two rows with a mixed list put the
    /// bad element second, so checking just the first would not catch it.
    /// </summary>
    public static TheoryData<string, string, string?, string> RefusedValues => new()
    {
        // record, key, replacement (null removes the key), why
        { Card, "need_warm_up", "1", "a number is not a boolean" },
        { Card, "name", "42", "a number is not a string" },
        { Card, "name", "null", "null is not a string" },
        { Card, "sun", "\"50\"", "text is not a number" },
        { Card, "sun", "2.5", "a fraction is not an int" },
        { Card, "sun", "3000000000", "past 32 bits is not an int" },
        { Card, "cool_down", null, "a missing key" },
        { Zombie, "equipment_id", "\"0\"", "a reference id is a number" },
        { Wave, "zombie_id_list", "[\"2001\", 2002]", "every list element must be a string" },
        { Wave, "zombie_id_list", "\"2001\"", "a string is not a list" },
        { Line, "repeatable", "\"true\"", "the text true is not a boolean" },
        { Line, "next_type", "\"Normal\"", "an enum is read from a number" },
        { Select, "limit_time", "true", "a boolean is not a number" },
        { Item, "expire_time", "\"never\"", "the optional number still refuses text" },
        { Item, "exchange_stream", "[]", "a sub-record is an object" },
        { Item, "exchange_list", "[{ \"id\": 1, \"num\": 1 }, 3]", "every sub-record in a list is an object" },
        { Item, "exchange_column", "{ \"id\": 1 }", "a sub-record follows the same rules" },
    };

    [Theory]
    [MemberData(nameof(RefusedValues))]
    public void A_value_of_the_wrong_kind_or_a_missing_key_is_a_serialization_error(string record, string key, string? value, string why)
    {
        var json = With(record, key, value);
        var error = Assert.Throws<TableSerializationException>(() => Deserialize(record, json));
        // Asks only that some key is named, not which one: in the exchange_column row the absent
        // key is the inner num, while the row lists the outer key. The why text appears only when
        // the assertion fails.
        Assert.True(error.Key is not null, why);
    }

    [Fact]
    public void Accepted_values_are_stored_as_the_reading_rules_say()
    {
        // The unknown key extra is ignored, even though it holds an array.
        var plant = PlantEntity.DeserializePlantEntity(Obj("""{ "id": 1, "name": "p", "health": 300, "type": 9, "img_name": "x", "extra": [1, 2] }"""));
        Assert.Equal((cfg.lwn.PlantType)9, plant.Type); // unnamed values are kept

        var line = GarvokSayNormalEntity.DeserializeGarvokSayNormalEntity(With(Line, "next_type", "7"));
        Assert.Equal((cfg.lwn.GarvokSayType)7, line.NextType);

        var wave = ZombieTurnEntity.DeserializeZombieTurnEntity(With(Wave, "zombie_id_list", "[]"));
        Assert.Empty(wave.ZombieIdList);

        var card = CardEntity.DeserializeCardEntity(With(Card, "sun", "50.0"));
        Assert.Equal(50, card.Sun); // a whole number written with a point is still that int
    }

    /// <summary>
    /// The first row removes the key and the second stores a JSON null; both mean no expiry.
    /// 9007199254740993 is 2^53 + 1, which a double would round to 9007199254740992, so the value
    /// must be read as a whole number all the way.
    /// </summary>
    [Theory]
    [InlineData(null, null)]
    [InlineData("null", null)]
    [InlineData("1893456000", 1893456000L)]
    [InlineData("9007199254740993", 9007199254740993L)]
    public void Expiry_is_optional(string? value, long? expected)
    {
        var item = cfg.Item.DeserializeItem(With(Item, "expire_time", value));
        Assert.Equal(expected, item.ExpireTime);
    }

    [Fact]
    public void Lists_keep_file_order_and_their_exact_size()
    {
        var wave = ZombieTurnEntity.DeserializeZombieTurnEntity(Obj(Wave));
        Assert.Equal(["2001*2", "2004"], wave.ZombieIdList);
        // A capacity equal to the count means the list was sized from the JSON array. A List
        // filled by Add from its default state would have a capacity of 4 here.
        Assert.Equal(2, wave.ZombieIdList.Capacity);
    }

    [Fact]
    public void References_start_empty()
    {
        // Reading a record stores just the ids. The _Ref properties are filled when the tables are
        // loaded together, so they are null here even though the item names 2 as its upgrade.
        Assert.Null(ZombieEntity.DeserializeZombieEntity(Obj(Zombie)).EquipmentId_Ref);
        var select = GarvokSaySelectEntity.DeserializeGarvokSaySelectEntity(Obj(Select));
        Assert.Null(select.OptionAId_Ref);
        Assert.Null(select.OptionBId_Ref);
        Assert.Null(cfg.Item.DeserializeItem(Obj(Item)).UpgradeToItemId_Ref);
    }

    /// <summary>
    /// Shows the print format by example: camel case names, a comma after every field including the
    /// last, but none after the last element of a list. An empty string leaves nothing after its
    /// colon, enums print by member name, and nested records use the same form.
    /// </summary>
    public static TheoryData<string, string> Texts => new()
    {
        { Equipment, "{ id:1,name:a,health:5,}" },
        { Card, "{ id:1001,name:n,desc:d,sun:50,coolDown:7.5,needWarmUp:True,imgName:,}" },
        { Zombie, "{ id:2001,name:z,health:270,attack:40,attackInterval:1,speed:0.3,equipmentId:0,}" },
        { Wave, "{ waitTime:20,duration:9,bigWave:True,lastWave:False,isRandom:False,zombieIdList:[2001*2,2004],}" },
        { Line, "{ id:5,groupId:0,content:c,soundName:,repeatable:True,skinName:Joke,nextGroupId:0,nextType:Normal,nextTrigger:Immediate,}" },
        { Select, "{ id:1,groupId:0,content:q,soundName:,repeatable:True,skinName:Up,limitTime:10,optionATitle:,optionBTitle:,optionAId:11,optionBId:12,defaultOption:False,nextGroupId:0,nextType:Normal,nextTrigger:Immediate,}" },
        { Item, "{ id:1,name:k,desc:d,price:10,upgradeToItemId:2,expireTime:5,batchUseable:False,quality:WHITE,exchangeStream:{ id:1,num:2,},exchangeList:[{ id:3,num:4,}],exchangeColumn:{ id:5,num:6,},}" },
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void A_record_prints_as_one_line_of_its_stored_fields(string record, string expected)
    {
        Assert.Equal(expected, Deserialize(record, Obj(record)).ToString());
    }

    [Fact]
    public void Enums_outside_their_members_print_as_numbers_and_a_missing_expiry_prints_as_nothing()
    {
        // With takes text, so the first change is written back to JSON before the second is
        // applied. 7 has no enum member and prints as a number, while 2 has one and prints as
        // TypeQueue.
        var line = GarvokSayOptionEntity.DeserializeGarvokSayOptionEntity(With(With(Line, "next_type", "7").ToJsonString(), "next_trigger", "2"));
        Assert.EndsWith(",nextType:7,nextTrigger:TypeQueue,}", line.ToString());
        var item = cfg.Item.DeserializeItem(With(Item, "expire_time", null));
        Assert.Contains(",expireTime:,batchUseable:False,", item.ToString());
    }

    [Fact]
    public void Every_record_class_reports_its_own_type_id()
    {
        Assert.Equal(-2057397453, CardEntity.DeserializeCardEntity(Obj(Card)).GetTypeId());
        Assert.Equal(-11999799, ZombieEntity.DeserializeZombieEntity(Obj(Zombie)).GetTypeId());
        Assert.Equal(128966054, ZombieTurnEntity.DeserializeZombieTurnEntity(Obj(Wave)).GetTypeId());
        Assert.Equal(311715018, GarvokSaySelectEntity.DeserializeGarvokSaySelectEntity(Obj(Select)).GetTypeId());
        // The same JSON gives three different ids, because the id belongs to the class and not to
        // the data.
        Assert.Equal(-1577906059, GarvokSayNormalEntity.DeserializeGarvokSayNormalEntity(Obj(Line)).GetTypeId());
        Assert.Equal(-2113313377, GarvokSayEffectEntity.DeserializeGarvokSayEffectEntity(Obj(Line)).GetTypeId());
        Assert.Equal(-299402877, GarvokSayOptionEntity.DeserializeGarvokSayOptionEntity(Obj(Line)).GetTypeId());
        Assert.Equal(2289459, cfg.Item.DeserializeItem(Obj(Item)).GetTypeId());
        Assert.Equal(1814660465, cfg.item.ItemExchange.DeserializeItemExchange(Obj("""{ "id": 1, "num": 1 }""")).GetTypeId());
        // These classes are checked through the static __ID__, which needs no record to be read
        // first.
        Assert.Equal(-612854258, PlantEntity.__ID__);
        Assert.Equal(-1799253013, ZombieEquipmentEntity.__ID__);
        Assert.Equal(-92377168, GameDifficultyEntity.__ID__);
        Assert.Equal(-1896605345, GameStrengthenEntity.__ID__);
    }

    /// <summary>
    /// The constants are the switch patterns, so record must be the untouched constant, and any
    /// altered version goes into json. A new sample needs an arm here, or it ends in the
    /// ArgumentException.
    /// </summary>
    private static TableRecord Deserialize(string record, JsonObject json) => record switch
    {
        Equipment => ZombieEquipmentEntity.DeserializeZombieEquipmentEntity(json),
        Card => CardEntity.DeserializeCardEntity(json),
        Zombie => ZombieEntity.DeserializeZombieEntity(json),
        Wave => ZombieTurnEntity.DeserializeZombieTurnEntity(json),
        Line => GarvokSayNormalEntity.DeserializeGarvokSayNormalEntity(json),
        Select => GarvokSaySelectEntity.DeserializeGarvokSaySelectEntity(json),
        Item => cfg.Item.DeserializeItem(json),
        _ => throw new ArgumentException("unknown record", nameof(record)),
    };
}
