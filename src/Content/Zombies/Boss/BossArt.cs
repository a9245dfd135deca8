/*
 * Holds the boss's sprite names and palette, and registers its eight pictures. Register pairs each
 * name with a box and a draw method from the art classes, while those classes read the colours
 * back through a static using. BossClips uses the two head names to swap faces during a clip.
 */
using Content.Art;
using Content.Zombies.Art;
using SkiaSharp;

namespace Content.Zombies.Boss;

/// <summary>The harvest king's sprites, each drawn around its joint, and the colours of its rusty harvester suit.</summary>
public static class BossArt
{
    public const string Body = "Zombie/Boss/Body";
    public const string LegFront = "Zombie/Boss/LegFront";
    public const string LegBack = "Zombie/Boss/LegBack";
    public const string ArmFront = "Zombie/Boss/ArmFront";
    public const string ArmBack = "Zombie/Boss/ArmBack";
    public const string Head = "Zombie/Boss/Head";
    public const string HeadRoar = "Zombie/Boss/Head/Roar";
    public const string Pumpkin = "Zombie/Boss/Pumpkin";

    /// <summary>
    /// Shared between the art classes: this colour covers the torso shell as well as the shoulder
    /// plate, so a change here shows on both.
    /// </summary>
    public static readonly SKColor Rust = SKColor.Parse("#B4532A");
    public static readonly SKColor RustDeep = SKColor.Parse("#7A3A22");
    public static readonly SKColor Iron = SKColor.Parse("#5E6670");
    public static readonly SKColor Brass = SKColor.Parse("#C9A24A");
    public static readonly SKColor Burlap = SKColor.Parse("#A98C5B");
    public static readonly SKColor Twine = SKColor.Parse("#D8B86A");
    public static readonly SKColor StrawDark = SKColor.Parse("#C4983F");
    public static readonly SKColor Ribbon = SKColor.Parse("#C8323C");
    public static readonly SKColor Steel = SKColor.Parse("#C3CCD2");
    public static readonly SKColor Leather = SKColor.Parse("#6B4A33");
    public static readonly SKColor Skin = SKColor.Parse("#93AB72");
    public static readonly SKColor EyeGlow = SKColor.Parse("#FFC23A");
    public static readonly SKColor Ember = SKColor.Parse("#FF8A1C");

    public static void Register(ArtCatalog catalog)
    {
        catalog.AddAround(Body, BossBodyArt.Left, BossBodyArt.Bottom, BossBodyArt.Right, BossBodyArt.Top, BossBodyArt.Torso);
        catalog.AddAround(LegFront, BossBodyArt.LegLeft, BossBodyArt.LegBottom, BossBodyArt.LegRight, BossBodyArt.LegTop, c => BossBodyArt.Leg(c, far: false));
        catalog.AddAround(LegBack, BossBodyArt.LegLeft, BossBodyArt.LegBottom, BossBodyArt.LegRight, BossBodyArt.LegTop, c => BossBodyArt.Leg(c, far: true));
        catalog.AddAround(ArmFront, BossArmArt.ScytheLeft, BossArmArt.ScytheBottom, BossArmArt.ScytheRight, BossArmArt.ScytheTop, BossArmArt.ScytheArm);
        catalog.AddAround(ArmBack, BossArmArt.ArmLeft, BossArmArt.ArmBottom, BossArmArt.ArmRight, BossArmArt.ArmTop, BossArmArt.BackArm);
        // Scaling the four limits enlarges the box but leaves the pivot's relative place alone, as
        // k cancels out in -left / w. Both faces use the same box, so swapping them does not shift
        // the head.
        const float k = BossHeadArt.Scale;
        catalog.AddAround(Head, BossHeadArt.Left * k, BossHeadArt.Bottom * k, BossHeadArt.Right * k, BossHeadArt.Top * k, c => BossHeadArt.Draw(c, roar: false));
        catalog.AddAround(HeadRoar, BossHeadArt.Left * k, BossHeadArt.Bottom * k, BossHeadArt.Right * k, BossHeadArt.Top * k, c => BossHeadArt.Draw(c, roar: true));
        // Added directly, with the pivot given as fractions: the box runs from -0.31 to 0.31
        // across and from -0.288 to 0.432 up.
        catalog.Add(Pumpkin, 0.62f, 0.72f, 0.5f, 0.4f, PumpkinBombArt.Draw);
    }
}
