using System.Text.Json.Nodes;

namespace cfg.item
{
    public sealed class TbItem(JsonNode? root) : KeyedTable<Item>(root, Item.DeserializeItem, r => r.Id);
}

namespace cfg.lwn
{
    public sealed class Card(JsonNode? root)
        : KeyedTable<CardEntity>(root, CardEntity.DeserializeCardEntity, r => r.Id);

    public sealed class Plant(JsonNode? root)
        : KeyedTable<PlantEntity>(root, PlantEntity.DeserializePlantEntity, r => r.Id);

    public sealed class ZombieEquipment(JsonNode? root)
        : KeyedTable<ZombieEquipmentEntity>(root, ZombieEquipmentEntity.DeserializeZombieEquipmentEntity, r => r.Id);

    public sealed class Zombie(JsonNode? root)
        : KeyedTable<ZombieEntity>(root, ZombieEntity.DeserializeZombieEntity, r => r.Id);

    /// <summary>The waves in order; a wave's place in the list is its number, 0 first.</summary>
    public sealed class ZombieTurn(JsonNode? root)
        : ListTable<ZombieTurnEntity>(root, ZombieTurnEntity.DeserializeZombieTurnEntity);

    public sealed class GarvokSayNormal(JsonNode? root)
        : KeyedTable<GarvokSayNormalEntity>(root, GarvokSayNormalEntity.DeserializeGarvokSayNormalEntity, r => r.Id);

    public sealed class GarvokSayEffect(JsonNode? root)
        : KeyedTable<GarvokSayEffectEntity>(root, GarvokSayEffectEntity.DeserializeGarvokSayEffectEntity, r => r.Id);

    public sealed class GarvokSaySelect(JsonNode? root)
        : KeyedTable<GarvokSaySelectEntity>(root, GarvokSaySelectEntity.DeserializeGarvokSaySelectEntity, r => r.Id);

    public sealed class GarvokSayOption(JsonNode? root)
        : KeyedTable<GarvokSayOptionEntity>(root, GarvokSayOptionEntity.DeserializeGarvokSayOptionEntity, r => r.Id);

    public sealed class GameDifficulty(JsonNode? root)
        : KeyedTable<GameDifficultyEntity>(root, GameDifficultyEntity.DeserializeGameDifficultyEntity, r => r.Id);

    public sealed class GameStrengthen(JsonNode? root)
        : KeyedTable<GameStrengthenEntity>(root, GameStrengthenEntity.DeserializeGameStrengthenEntity, r => r.Id);
}
