using Content.Art;
using Content.Sound;
using Loam;

namespace Content.Cards;

/// <summary>The player's side of the lawn: the shovel, the hand's sounds and the highlight.</summary>
public static class HandContent
{
    public static void RegisterArt(ArtCatalog catalog) => ShovelArt.Register(catalog);

    public static void RegisterSounds(SoundCatalog catalog) => HandSounds.Register(catalog);

    public static void RegisterTemplates(ResourceStore resources) => HandTemplates.Register(resources);
}
