/*
 * Connects the plant content to the game's catalogs and resource store through three separate
 * entry points: art, sounds and templates. Art and sound registration pass the catalog on to the
 * classes that own the recipes. Template registration pairs a resource path with a builder method.
 * The builders refer to one another only by path: plant 1008's builder loads the coconut bomb and
 * the shockwave's builder loads its ring effect, both through Resources.Load, so a path used there
 * has to be registered here.
 */
using Content.Art;
using Content.Plants.Art;
using Content.Plants.Templates;
using Content.Sound;
using Loam;

namespace Content.Plants;

/// <summary>The plants, their projectiles, their effects and the sun: art recipes, sounds and templates.</summary>
public static class PlantContent
{
    public static void RegisterArt(ArtCatalog catalog)
    {
        LanternLilyArt.Register(catalog);
        BerryPitcherArt.Register(catalog);
        ThunderGourdArt.Register(catalog);
        BarrelCactusArt.Register(catalog);
        IronCapArt.Register(catalog);
        TriplePitcherArt.Register(catalog);
        PineConeArt.Register(catalog);
        CoconutArt.Register(catalog);
        ShotArt.Register(catalog);
        BlastArt.Register(catalog);
        MowerArt.Register(catalog);
        SunArt.Register(catalog);
    }

    public static void RegisterSounds(SoundCatalog catalog) => PlantSounds.Register(catalog);

    public static void RegisterTemplates(ResourceStore resources)
    {
        // The number in the path must match the builder, because each plant builder also passes
        // its own id to PlantKit.Plant; LanternLilyTemplate, for one, passes 1001.
        resources.RegisterTemplate(Content.Templates.Plant(1001), LanternLilyTemplate.Build);
        resources.RegisterTemplate(Content.Templates.Plant(1002), BerryPitcherTemplate.Build);
        resources.RegisterTemplate(Content.Templates.Plant(1003), ThunderGourdTemplate.Build);
        resources.RegisterTemplate(Content.Templates.Plant(1004), BarrelCactusTemplate.Build);
        resources.RegisterTemplate(Content.Templates.Plant(1005), IronCapTemplate.Build);
        resources.RegisterTemplate(Content.Templates.Plant(1006), TriplePitcherTemplate.Build);
        resources.RegisterTemplate(Content.Templates.Plant(1007), PineConeTemplate.Build);
        resources.RegisterTemplate(Content.Templates.Plant(1008), CoconutTemplate.Build);

        resources.RegisterTemplate(PlantPaths.Berry, ShotTemplates.Berry);
        resources.RegisterTemplate(PlantPaths.FireflySeed, ShotTemplates.FireflySeed);
        resources.RegisterTemplate(PlantPaths.ThunderBlast, BlastTemplates.ThunderBlast);
        // Both blasts carry the PlantBullet2 component and differ in box, sound and effect: 3.4 by
        // 3.7 for the thunder blast, 1.4 by 1.2 here.
        resources.RegisterTemplate(PlantPaths.CoconutShockwave, BlastTemplates.CoconutShockwave);
        resources.RegisterTemplate(PlantPaths.IronCapLeap, LeapTemplates.IronCapLeap);
        resources.RegisterTemplate(PlantPaths.CoconutBomb, LeapTemplates.CoconutBomb);
        resources.RegisterTemplate(PlantPaths.LawnMowerBullet, MowerTemplate.Build);

        resources.RegisterTemplate(PlantPaths.BerrySplat, EffectTemplates.BerrySplat);
        resources.RegisterTemplate(PlantPaths.ThunderBurst, EffectTemplates.ThunderBurst);
        resources.RegisterTemplate(PlantPaths.Shockwave, EffectTemplates.Shockwave);
        resources.RegisterTemplate(PlantPaths.CactusChips, EffectTemplates.CactusChips);
        resources.RegisterTemplate(PlantPaths.SeedSpark, EffectTemplates.SeedSpark);
        resources.RegisterTemplate(PlantPaths.MowerPuff, EffectTemplates.MowerPuff);

        // LanternLilyTemplate loads this same path for the plant's sunPrefab.
        resources.RegisterTemplate(Content.Templates.Sun, SunTemplate.Build);
    }
}
