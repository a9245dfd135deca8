/*
 * Binds each record type to a table class. A constructor hands the root node and the record's
 * FromNode factory to the base table, and the keyed tables also supply KeyOf to say which field is
 * the key. ZombieTurn is the exception, a plain list without a key.
 */
namespace cfg.item
{
    public sealed class TbItem : KeyedTable<Item>
    {
        /// <summary>
        /// The root may be null here and is passed on as it is, so that case is left to the base
        /// class.
        /// </summary>
        internal TbItem(TableNode? root) : base(root, Item.FromNode) { }

        protected override int KeyOf(Item record) => record.Id;
    }
}

namespace cfg.lwn
{
    public sealed class Card : KeyedTable<CardEntity>
    {
        internal Card(TableNode? root) : base(root, CardEntity.FromNode) { }

        /// <summary>
        /// The card's id doubles as the plant's id, so a card and its plant are found under the
        /// same key in their two tables.
        /// </summary>
        protected override int KeyOf(CardEntity record) => record.Id;
    }

    public sealed class Plant : KeyedTable<PlantEntity>
    {
        internal Plant(TableNode? root) : base(root, PlantEntity.FromNode) { }

        /// <summary>
        /// PlantManager files its templates under this same id.
        /// </summary>
        protected override int KeyOf(PlantEntity record) => record.Id;
    }

    public sealed class ZombieEquipment : KeyedTable<ZombieEquipmentEntity>
    {
        internal ZombieEquipment(TableNode? root) : base(root, ZombieEquipmentEntity.FromNode) { }

        protected override int KeyOf(ZombieEquipmentEntity record) => record.Id;
    }

    public sealed class Zombie : KeyedTable<ZombieEntity>
    {
        internal Zombie(TableNode? root) : base(root, ZombieEntity.FromNode) { }

        protected override int KeyOf(ZombieEntity record) => record.Id;
    }

    /// <summary>The waves in order; a wave's place in the list is its number, 0 first.</summary>
    public sealed class ZombieTurn : ListTable<ZombieTurnEntity>
    {
        internal ZombieTurn(TableNode? root) : base(root, ZombieTurnEntity.FromNode) { }
    }

    /// <summary>
    /// Keyed by the line's own id, not by its group: several lines may share a group, and
    /// DialogueChecks works the groups out from DataList.
    /// </summary>
    public sealed class GarvokSayNormal : KeyedTable<GarvokSayNormalEntity>
    {
        internal GarvokSayNormal(TableNode? root) : base(root, GarvokSayNormalEntity.FromNode) { }

        protected override int KeyOf(GarvokSayNormalEntity record) => record.Id;
    }

    public sealed class GarvokSayEffect : KeyedTable<GarvokSayEffectEntity>
    {
        internal GarvokSayEffect(TableNode? root) : base(root, GarvokSayEffectEntity.FromNode) { }

        protected override int KeyOf(GarvokSayEffectEntity record) => record.Id;
    }

    /// <summary>
    /// Its records point into GarvokSayOption, so their references can be resolved only once that
    /// table exists.
    /// </summary>
    public sealed class GarvokSaySelect : KeyedTable<GarvokSaySelectEntity>
    {
        internal GarvokSaySelect(TableNode? root) : base(root, GarvokSaySelectEntity.FromNode) { }

        protected override int KeyOf(GarvokSaySelectEntity record) => record.Id;
    }

    /// <summary>
    /// Questions look their replies up here by id through GetOrDefault, which is why the key must
    /// stay the id.
    /// </summary>
    public sealed class GarvokSayOption : KeyedTable<GarvokSayOptionEntity>
    {
        internal GarvokSayOption(TableNode? root) : base(root, GarvokSayOptionEntity.FromNode) { }

        protected override int KeyOf(GarvokSayOptionEntity record) => record.Id;
    }

    public sealed class GameDifficulty : KeyedTable<GameDifficultyEntity>
    {
        internal GameDifficulty(TableNode? root) : base(root, GameDifficultyEntity.FromNode) { }

        protected override int KeyOf(GameDifficultyEntity record) => record.Id;
    }

    public sealed class GameStrengthen : KeyedTable<GameStrengthenEntity>
    {
        internal GameStrengthen(TableNode? root) : base(root, GameStrengthenEntity.FromNode) { }

        protected override int KeyOf(GameStrengthenEntity record) => record.Id;
    }
}
