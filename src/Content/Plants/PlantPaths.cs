/*
 * Holds the paths that tie projectile and effect templates to their users: PlantContent registers
 * a builder under each constant, and other builders pass the same constant to Resources.Load.
 */
namespace Content.Plants;

/// <summary>Resource paths of the plants' projectiles and effects (plant and sun paths live in <see cref="Content.Templates"/>).</summary>
public static class PlantPaths
{
    public const string Berry = "Prefabs/PlantBullets/PlantBullet1";
    public const string ThunderBlast = "Prefabs/PlantBullets/PlantBullet2";
    public const string IronCapLeap = "Prefabs/PlantBullets/PlantBullet3";
    public const string FireflySeed = "Prefabs/PlantBullets/PlantBullet4";
    public const string CoconutBomb = "Prefabs/PlantBullets/PlantBullet5";
    /// <summary>
    /// Names the projectile with the trigger box, which loads the Shockwave effect below as its hit
    /// effect; the two paths are easily confused.
    /// </summary>
    public const string CoconutShockwave = "Prefabs/PlantBullets/CoconutShockwave";
    public const string LawnMowerBullet = "Prefabs/PlantBullets/LawnMowerBullet";

    public const string BerrySplat = "Prefabs/Effects/BerrySplat";
    public const string ThunderBurst = "Prefabs/Effects/ThunderBurst";
    public const string Shockwave = "Prefabs/Effects/Shockwave";
    public const string CactusChips = "Prefabs/Effects/CactusChips";
    public const string SeedSpark = "Prefabs/Effects/SeedSpark";
    public const string MowerPuff = "Prefabs/Effects/MowerPuff";
}
