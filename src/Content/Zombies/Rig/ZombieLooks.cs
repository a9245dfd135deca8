/*
 * Defines the zombie kinds as data: each look ties an id to an outfit, a piece of equipment and an
 * entity type. Outfits are built first, All lists the looks that use them, and Outfits is derived
 * from All. ZombieAnimators caches by Id and chooses clips by Equipment, so an edit here can
 * change how a kind moves as well as how it looks.
 */
using SkiaSharp;

namespace Content.Zombies.Rig;

/// <summary>
/// Skates replaces both walks with skating strokes and Periscope adds the hop state; the other
/// values leave the clips alone.
/// </summary>
public enum EquipmentKind { None, WateringCan, Mailbox, Skates, ManholeCover, Periscope }

public enum TorsoStyle { Overalls, Jacket, Tee, Vest, Trench }

/// <summary>What a zombie wears: colours and cut. Each outfit gets its own torso, arm and leg sprites.</summary>
public sealed record Outfit(string Key, TorsoStyle Style, SKColor Shirt, SKColor Trousers, SKColor Shoes,
    SKColor Trim, bool ShortSleeves = false, bool Shorts = false, float Bulk = 1f);

/// <summary>One zombie kind's look: its outfit and what it wears on top.</summary>
public sealed record ZombieLook(int Id, Outfit Outfit, EquipmentKind Equipment, Type Kind)
{
    public bool HasEquipment => Equipment != EquipmentKind.None;
}

/// <summary>The cast: a shambling farmhand and the kinds that wear something over the same frame.</summary>
public static class ZombieLooks
{
    /// <summary>
    /// Static fields initialise in textual order, so shared colours must stay above the outfits and
    /// the outfits above All. An outfit moved below All would enter the list as null.
    /// </summary>
    static readonly SKColor Denim = SKColor.Parse("#4F7BB5");
    static readonly SKColor MudBoot = SKColor.Parse("#6B4A33");

    public static readonly Outfit Farmhand = new("Farmhand", TorsoStyle.Overalls,
        Shirt: SKColor.Parse("#C8553D"), Trousers: Denim, Shoes: MudBoot, Trim: SKColor.Parse("#E9C46A"));

    /// <summary>
    /// Same cut as Farmhand, but its own Key and colours make it a separate outfit under record
    /// equality.
    /// </summary>
    public static readonly Outfit FarmhandMustard = new("FarmhandMustard", TorsoStyle.Overalls,
        Shirt: SKColor.Parse("#D9A441"), Trousers: SKColor.Parse("#6C8F4E"), Shoes: MudBoot, Trim: SKColor.Parse("#B5523B"));

    public static readonly Outfit Burly = new("Burly", TorsoStyle.Jacket,
        Shirt: SKColor.Parse("#3E5C8A"), Trousers: SKColor.Parse("#5B5866"), Shoes: SKColor.Parse("#3B3035"),
        Trim: SKColor.Parse("#E8C15A"), Bulk: 1.16f);

    public static readonly Outfit Teen = new("Teen", TorsoStyle.Tee,
        Shirt: SKColor.Parse("#3FA7A0"), Trousers: SKColor.Parse("#7A6A9E"), Shoes: SKColor.Parse("#EDE6DA"),
        Trim: SKColor.Parse("#F2EEE4"), ShortSleeves: true, Shorts: true, Bulk: 0.92f);

    public static readonly Outfit Roadworker = new("Roadworker", TorsoStyle.Vest,
        Shirt: SKColor.Parse("#8A8F98"), Trousers: SKColor.Parse("#4E5A6E"), Shoes: SKColor.Parse("#5A3F2C"),
        Trim: SKColor.Parse("#FF8A1F"));

    public static readonly Outfit Lookout = new("Lookout", TorsoStyle.Trench,
        Shirt: SKColor.Parse("#8E8A4E"), Trousers: SKColor.Parse("#5E6B3E"), Shoes: SKColor.Parse("#4A3A2A"),
        Trim: SKColor.Parse("#C9A24A"));

    /// <summary>
    /// Ids must be unique, because a second look with the same id would be handed the first one's
    /// cached animator controller.
    /// </summary>
    public static readonly IReadOnlyList<ZombieLook> All =
    [
        new(2001, Farmhand, EquipmentKind.None, typeof(Zombie.Entity.Zombies.ZombieDefault)),
        new(2002, FarmhandMustard, EquipmentKind.WateringCan, typeof(Zombie.Entity.Zombies.ZombieDefault)),
        new(2003, Burly, EquipmentKind.Mailbox, typeof(Zombie.Entity.Zombies.ZombieDefault)),
        new(2004, Teen, EquipmentKind.Skates, typeof(Zombie.Entity.Zombies.Zombie2004)),
        new(2005, Roadworker, EquipmentKind.ManholeCover, typeof(Zombie.Entity.Zombies.ZombieDefault)),
        new(2006, Lookout, EquipmentKind.Periscope, typeof(Zombie.Entity.Zombies.Zombie2006)),
    ];

    /// <summary>
    /// Distinct compares records by value, so an outfit worn by several looks comes out once. The
    /// query runs afresh on each enumeration.
    /// </summary>
    public static IEnumerable<Outfit> Outfits => All.Select(l => l.Outfit).Distinct();
}
