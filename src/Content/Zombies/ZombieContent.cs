using Content.Art;
using Content.Sound;
using Loam;

namespace Content.Zombies;

/// <summary>The zombies, their flying parts and the wave sounds, the boss and the trophy it drops: art recipes, sounds and templates.</summary>
public static class ZombieContent
{
    public static void RegisterArt(ArtCatalog catalog)
    {
        Art.ZombieArt.Register(catalog);
        Art.PumpkinBurstArt.Register(catalog);
        Boss.BossArt.Register(catalog);
        Trophy.TrophyContent.RegisterArt(catalog);
    }

    public static void RegisterSounds(SoundCatalog catalog)
    {
        Sound.ZombieSounds.Register(catalog);
        Sound.WaveSounds.Register(catalog);
        Boss.BossSounds.Register(catalog);
        Trophy.TrophyContent.RegisterSounds(catalog);
    }

    public static void RegisterTemplates(ResourceStore resources)
    {
        Templates.ZombieTemplates.Register(resources);
        Templates.ZombieEffectTemplates.Register(resources);
        Templates.ZombieBulletTemplates.Register(resources);
        Boss.BossTemplate.Register(resources);
        Trophy.TrophyContent.RegisterTemplates(resources);
    }
}
