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
    public Tables(Func<string, JsonNode?> loader) : this(name => ReaderTree.Import(loader(name)), 0) { }

    /// <param name="loader">Gives the read root of a table file from its name; null as for a JSON null.</param>
    internal static Tables Load(Func<string, TableNode?> loader) => new(loader, 0);

    private Tables(Func<string, TableNode?> loader, int _)
    {
        // Whatever stops a table (unreadable file, bad JSON, bad record, duplicate id) leaves with its file's name.
        // One try for all twelve rather than a builder delegate each: this runs once, cold, and every extra
        // method is start-up time spent compiling it.
        string file = "";
        try
        {
            TbItem = new item.TbItem(loader(file = TableFiles.TbItem));
            Card = new lwn.Card(loader(file = TableFiles.Card));
            Plant = new lwn.Plant(loader(file = TableFiles.Plant));
            ZombieEquipment = new lwn.ZombieEquipment(loader(file = TableFiles.ZombieEquipment));
            Zombie = new lwn.Zombie(loader(file = TableFiles.Zombie));
            ZombieTurn = new lwn.ZombieTurn(loader(file = TableFiles.ZombieTurn));
            GarvokSayNormal = new lwn.GarvokSayNormal(loader(file = TableFiles.GarvokSayNormal));
            GarvokSayEffect = new lwn.GarvokSayEffect(loader(file = TableFiles.GarvokSayEffect));
            GarvokSaySelect = new lwn.GarvokSaySelect(loader(file = TableFiles.GarvokSaySelect));
            GarvokSayOption = new lwn.GarvokSayOption(loader(file = TableFiles.GarvokSayOption));
            GameDifficulty = new lwn.GameDifficulty(loader(file = TableFiles.GameDifficulty));
            GameStrengthen = new lwn.GameStrengthen(loader(file = TableFiles.GameStrengthen));
        }
        catch (Exception e) when (e is not TableLoadException)
        {
            throw new TableLoadException(file, e);
        }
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
}
