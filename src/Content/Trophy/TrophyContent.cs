using Content.Art;
using Content.Sound;
using Loam;

namespace Content.Trophy;

/// <summary>The trophy the boss drops: its art, its fanfare and its template. The boss's content registers it.</summary>
public static class TrophyContent
{
    public static void RegisterArt(ArtCatalog catalog) => TrophyArt.Register(catalog);
    public static void RegisterSounds(SoundCatalog catalog) => TrophySounds.Register(catalog);
    public static void RegisterTemplates(ResourceStore resources) => TrophyTemplate.Register(resources);
}
