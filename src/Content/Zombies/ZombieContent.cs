using Content.Art;
using Content.Sound;
using Loam;

namespace Content.Zombies;

/// <summary>The zombies, their flying parts and the wave sounds: art recipes, sounds and templates.</summary>
public static class ZombieContent
{
    public static void RegisterArt(ArtCatalog catalog) { }
    public static void RegisterSounds(SoundCatalog catalog) { }
    public static void RegisterTemplates(ResourceStore resources) { }
}
