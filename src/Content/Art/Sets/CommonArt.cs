using Content.Art.Kit;

namespace Content.Art.Sets;

/// <summary>Sprites every kind shares.</summary>
public static class CommonArt
{
    /// <summary>The soft ellipse under plants and zombies (their "Shadow" child); scale it per kind.</summary>
    public const string Shadow = "Common/Shadow";

    public static void Register(ArtCatalog catalog)
    {
        catalog.Add(Shadow, 1.1f, 0.4f, 0.5f, 0.5f, c => Ink.SoftShadow(c, 0, 0, 0.42f, 0.11f, alpha: 0.42f));
    }
}
