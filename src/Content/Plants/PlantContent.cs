using Content.Art;
using Content.Sound;
using Loam;

namespace Content.Plants;

/// <summary>The plants, their projectiles and the sun: art recipes, sounds and templates.</summary>
public static class PlantContent
{
    public static void RegisterArt(ArtCatalog catalog) { }
    public static void RegisterSounds(SoundCatalog catalog) { }
    public static void RegisterTemplates(ResourceStore resources) { }
}
