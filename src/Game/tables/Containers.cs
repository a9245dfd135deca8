/*
 * Ties each record type to the table that holds it. A class hands the JSON root and its record's
 * static deserializer to the base table, and the keyed ones name their key through KeyOf. Waves go
 * into a ListTable instead, because they are found by position and not by id.
 */
using System.Text.Json.Nodes;

namespace cfg.item
{
    public sealed class TbItem(JsonNode? root) : KeyedTable<Item>(root, Item.DeserializeItem)
    {
        protected override int KeyOf(Item record) => record.Id;
    }
}

namespace cfg.lwn
{
    /// <summary>
    /// Keyed by the id of the plant the card places, so one number finds both the card here and the
    /// record in Plant.
    /// </summary>
    public sealed class Card(JsonNode? root) : KeyedTable<CardEntity>(root, CardEntity.DeserializeCardEntity)
    {
        protected override int KeyOf(CardEntity record) => record.Id;
    }

    /// <summary>
    /// PlantEntity here is the data record in cfg, not the component of the same name; PlantManager
    /// walks this table's DataList to prepare one template per record.
    /// </summary>
    public sealed class Plant(JsonNode? root) : KeyedTable<PlantEntity>(root, PlantEntity.DeserializePlantEntity)
    {
        protected override int KeyOf(PlantEntity record) => record.Id;
    }

    public sealed class ZombieEquipment(JsonNode? root) : KeyedTable<ZombieEquipmentEntity>(root, ZombieEquipmentEntity.DeserializeZombieEquipmentEntity)
    {
        protected override int KeyOf(ZombieEquipmentEntity record) => record.Id;
    }

    public sealed class Zombie(JsonNode? root) : KeyedTable<ZombieEntity>(root, ZombieEntity.DeserializeZombieEntity)
    {
        protected override int KeyOf(ZombieEntity record) => record.Id;
    }

    /// <summary>The waves in order; a wave's place in the list is its number, 0 first.</summary>
    public sealed class ZombieTurn(JsonNode? root)
        : ListTable<ZombieTurnEntity>(root, ZombieTurnEntity.DeserializeZombieTurnEntity);

    /// <summary>
    /// The key is the line's own id, not its group. Follow-ups name a group, which DialogueChecks
    /// takes from GroupId, or from Id when GroupId is 0.
    /// </summary>
    public sealed class GarvokSayNormal(JsonNode? root) : KeyedTable<GarvokSayNormalEntity>(root, GarvokSayNormalEntity.DeserializeGarvokSayNormalEntity)
    {
        protected override int KeyOf(GarvokSayNormalEntity record) => record.Id;
    }

    public sealed class GarvokSayEffect(JsonNode? root) : KeyedTable<GarvokSayEffectEntity>(root, GarvokSayEffectEntity.DeserializeGarvokSayEffectEntity)
    {
        protected override int KeyOf(GarvokSayEffectEntity record) => record.Id;
    }

    public sealed class GarvokSaySelect(JsonNode? root) : KeyedTable<GarvokSaySelectEntity>(root, GarvokSaySelectEntity.DeserializeGarvokSaySelectEntity)
    {
        protected override int KeyOf(GarvokSaySelectEntity record) => record.Id;
    }

    /// <summary>
    /// A question's option id has to work twice: as a record id here and as a group holding lines.
    /// Option 7 with GroupId 0 files under group 7 and is found; with GroupId 3 it files under 3,
    /// and DialogueChecks warns unless another line is in group 7.
    /// </summary>
    public sealed class GarvokSayOption(JsonNode? root) : KeyedTable<GarvokSayOptionEntity>(root, GarvokSayOptionEntity.DeserializeGarvokSayOptionEntity)
    {
        protected override int KeyOf(GarvokSayOptionEntity record) => record.Id;
    }

    public sealed class GameDifficulty(JsonNode? root) : KeyedTable<GameDifficultyEntity>(root, GameDifficultyEntity.DeserializeGameDifficultyEntity)
    {
        protected override int KeyOf(GameDifficultyEntity record) => record.Id;
    }

    public sealed class GameStrengthen(JsonNode? root) : KeyedTable<GameStrengthenEntity>(root, GameStrengthenEntity.DeserializeGameStrengthenEntity)
    {
        protected override int KeyOf(GameStrengthenEntity record) => record.Id;
    }
}
