/*
 * Supplies the names that the Tables constructor hands to its loader, one per table;
 * TableFileLoader turns such a name into a path by adding folder and extension. The same name goes
 * into TableLoadException when its table fails.
 */
namespace cfg;

/// <summary>The table file names, without folder and extension, in load order.</summary>
public static class TableFiles
{
    public const string TbItem = "item_tbitem";
    public const string Card = "lwn_card";
    public const string Plant = "lwn_plant";
    public const string ZombieEquipment = "lwn_zombieequipment";
    public const string Zombie = "lwn_zombie";
    public const string ZombieTurn = "lwn_zombieturn";
    public const string GarvokSayNormal = "lwn_garvoksaynormal";
    public const string GarvokSayEffect = "lwn_garvoksayeffect";
    public const string GarvokSaySelect = "lwn_garvoksayselect";
    public const string GarvokSayOption = "lwn_garvoksayoption";
    public const string GameDifficulty = "lwn_gamedifficulty";
    public const string GameStrengthen = "lwn_gamestrengthen";

    /// <summary>
    /// Tables loads through the constants, not this list, so a new table needs an entry in both, at
    /// the same position.
    /// </summary>
    public static IReadOnlyList<string> All { get; } =
    [
        TbItem, Card, Plant, ZombieEquipment, Zombie, ZombieTurn,
        GarvokSayNormal, GarvokSayEffect, GarvokSaySelect, GarvokSayOption,
        GameDifficulty, GameStrengthen,
    ];
}
