/*
 * Connects the plant side of the game to three registries: drawing recipes go to the art catalog,
 * sound builders to the sound catalog, and scene object builders to the resource store. Art and
 * sounds are passed on to classes that add their own entries, while templates are listed here, one
 * path to one builder. The builders are handed over as delegates, not called here. They find each
 * other by path through Resources.Load when they run, so a path used in a builder needs its entry
 * here.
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
        // The qualifier is needed: inside Content.Plants, a bare Templates means the namespace
        // Content.Plants.Templates, not the class of paths. The id picks the path, so it must
        // match the builder; 1004 goes with BarrelCactusTemplate, which passes 1004 to PlantKit
        // too.
        resources.RegisterTemplate(Content.Templates.Plant(1001), LanternLilyTemplate.Build);
        resources.RegisterTemplate(Content.Templates.Plant(1002), BerryPitcherTemplate.Build);
        resources.RegisterTemplate(Content.Templates.Plant(1003), ThunderGourdTemplate.Build);
        resources.RegisterTemplate(Content.Templates.Plant(1004), BarrelCactusTemplate.Build);
        resources.RegisterTemplate(Content.Templates.Plant(1005), IronCapTemplate.Build);
        resources.RegisterTemplate(Content.Templates.Plant(1006), TriplePitcherTemplate.Build);
        resources.RegisterTemplate(Content.Templates.Plant(1007), PineConeTemplate.Build);
        resources.RegisterTemplate(Content.Templates.Plant(1008), CoconutTemplate.Build);

        resources.RegisterTemplate(PlantPaths.Berry, Pooled(ShotTemplates.Berry));
        resources.RegisterTemplate(PlantPaths.FireflySeed, Pooled(ShotTemplates.FireflySeed));
        // The blasts, leapers and mower are registered without Pooled, so this class leaves their
        // pooled flag alone. ThunderBlast loads ThunderBurst, registered further down, by path
        // when it is built.
        resources.RegisterTemplate(PlantPaths.ThunderBlast, BlastTemplates.ThunderBlast);
        resources.RegisterTemplate(PlantPaths.CoconutShockwave, BlastTemplates.CoconutShockwave);
        resources.RegisterTemplate(PlantPaths.IronCapLeap, LeapTemplates.IronCapLeap);
        resources.RegisterTemplate(PlantPaths.CoconutBomb, LeapTemplates.CoconutBomb);
        resources.RegisterTemplate(PlantPaths.LawnMowerBullet, MowerTemplate.Build);

        resources.RegisterTemplate(PlantPaths.BerrySplat, Pooled(EffectTemplates.BerrySplat));
        resources.RegisterTemplate(PlantPaths.ThunderBurst, Pooled(EffectTemplates.ThunderBurst));
        resources.RegisterTemplate(PlantPaths.Shockwave, Pooled(EffectTemplates.Shockwave));
        resources.RegisterTemplate(PlantPaths.CactusChips, Pooled(EffectTemplates.CactusChips));
        resources.RegisterTemplate(PlantPaths.SeedSpark, Pooled(EffectTemplates.SeedSpark));
        resources.RegisterTemplate(PlantPaths.MowerPuff, Pooled(EffectTemplates.MowerPuff));

        resources.RegisterTemplate(Content.Templates.Sun, Pooled(SunTemplate.Build));
    }

    /// <summary>
    /// Shots, hit and eat effects and suns come and go all battle long and nobody keeps them past their removal
    /// (the sun manager lets a sun go in its removal hook), so their clones are reused.
    /// </summary>
    private static Func<SceneObject> Pooled(Func<SceneObject> build) => () =>
    {
        // Runs when the returned delegate is called, not when Pooled is; each call builds a new
        // template and marks it before handing it over.
        var template = build();
        template.pooled = true;
        return template;
    };
}
