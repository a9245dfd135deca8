using Content.Art;
using Content.Zombies.Rig;
using SkiaSharp;

namespace Content.Zombies.Art;

/// <summary>Names of the zombie sprites, and the one way they are added: a box around the part's joint.</summary>
public static class ZombieSprites
{
    public const string Head = "Zombie/Head";
    public const string HeadChomp = "Zombie/Head/Chomp";
    public const string HeadGape = "Zombie/Head/Gape";
    public const string Ooze = "Zombie/Ooze";

    public static string Body(Outfit o) => $"Zombie/{o.Key}/Body";
    public static string ArmFront(Outfit o) => $"Zombie/{o.Key}/ArmFront";
    public static string ArmBack(Outfit o) => $"Zombie/{o.Key}/ArmBack";
    public static string LegFront(Outfit o) => $"Zombie/{o.Key}/LegFront";
    public static string LegBack(Outfit o) => $"Zombie/{o.Key}/LegBack";

    /// <summary>The equipment picture at a wear stage: 0 whole, 1 worn, 2 badly worn.</summary>
    public static string Equipment(EquipmentKind kind, int stage) => $"Zombie/Equipment/{kind}/{stage}";

    /// <summary>The far one of a pair (the other skate), a shade darker.</summary>
    public static string EquipmentFar(EquipmentKind kind, int stage) => $"Zombie/Equipment/{kind}/{stage}/Far";

    /// <summary>Adds a recipe drawn around its joint: the box runs from left to right and bottom to top of the joint.</summary>
    public static void AddAround(this ArtCatalog catalog, string name, float left, float bottom, float right, float top,
        Action<SKCanvas> draw)
    {
        float w = right - left, h = top - bottom;
        catalog.Add(name, w, h, -left / w, -bottom / h, draw);
    }
}
