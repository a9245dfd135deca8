using System.Text.Json.Nodes;

namespace cfg;

/// <summary>
/// The twelve tables of the game. The constructor loads them in the order below, which is also the
/// order in which references are resolved once all twelve exist; then the values are checked.
/// </summary>
public sealed class Tables
{
    public item.TbItem TbItem { get; }
    public lwn.Card Card { get; }
    public lwn.Plant Plant { get; }
    public lwn.ZombieEquipment ZombieEquipment { get; }
    public lwn.Zombie Zombie { get; }
    public lwn.ZombieTurn ZombieTurn { get; }
    public lwn.GarvokSayNormal GarvokSayNormal { get; }
    public lwn.GarvokSayEffect GarvokSayEffect { get; }
    public lwn.GarvokSaySelect GarvokSaySelect { get; }
    public lwn.GarvokSayOption GarvokSayOption { get; }
    public lwn.GameDifficulty GameDifficulty { get; }
    public lwn.GameStrengthen GameStrengthen { get; }

    /// <param name="loader">Gives the parsed root of a table file from its name ("lwn_card").</param>
    public Tables(Func<string, JsonNode?> loader)
    {
        TbItem = Build(loader, TableFiles.TbItem, n => new item.TbItem(n));
        Card = Build(loader, TableFiles.Card, n => new lwn.Card(n));
        Plant = Build(loader, TableFiles.Plant, n => new lwn.Plant(n));
        ZombieEquipment = Build(loader, TableFiles.ZombieEquipment, n => new lwn.ZombieEquipment(n));
        Zombie = Build(loader, TableFiles.Zombie, n => new lwn.Zombie(n));
        ZombieTurn = Build(loader, TableFiles.ZombieTurn, n => new lwn.ZombieTurn(n));
        GarvokSayNormal = Build(loader, TableFiles.GarvokSayNormal, n => new lwn.GarvokSayNormal(n));
        GarvokSayEffect = Build(loader, TableFiles.GarvokSayEffect, n => new lwn.GarvokSayEffect(n));
        GarvokSaySelect = Build(loader, TableFiles.GarvokSaySelect, n => new lwn.GarvokSaySelect(n));
        GarvokSayOption = Build(loader, TableFiles.GarvokSayOption, n => new lwn.GarvokSayOption(n));
        GameDifficulty = Build(loader, TableFiles.GameDifficulty, n => new lwn.GameDifficulty(n));
        GameStrengthen = Build(loader, TableFiles.GameStrengthen, n => new lwn.GameStrengthen(n));
        ResolveRef();
        TableChecks.Run(this); // after every rule of the format, so those keep their own messages
    }

    /// <summary>The table file names in load order.</summary>
    public static IReadOnlyList<string> FileNames => TableFiles.All;

    public void ResolveRef()
    {
        TbItem.ResolveRef(this);
        Card.ResolveRef(this);
        Plant.ResolveRef(this);
        ZombieEquipment.ResolveRef(this);
        Zombie.ResolveRef(this);
        ZombieTurn.ResolveRef(this);
        GarvokSayNormal.ResolveRef(this);
        GarvokSayEffect.ResolveRef(this);
        GarvokSaySelect.ResolveRef(this);
        GarvokSayOption.ResolveRef(this);
        GameDifficulty.ResolveRef(this);
        GameStrengthen.ResolveRef(this);
    }

    // Whatever stops a table (unreadable file, bad JSON, bad record, duplicate id) leaves with its file's name.
    private static T Build<T>(Func<string, JsonNode?> loader, string fileName, Func<JsonNode?, T> build)
    {
        try
        {
            return build(loader(fileName));
        }
        catch (Exception e) when (e is not TableLoadException)
        {
            throw new TableLoadException(fileName, e);
        }
    }
}
