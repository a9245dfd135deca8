using Content.Art.Lawn;
using Content.Art.Sets;

namespace Content.Art;

/// <summary>
/// Every sprite recipe the game knows, by name. Art sets add themselves with a static
/// <c>Register(ArtCatalog)</c>; the atlas builder then rasterises the whole catalogue once.
/// </summary>
public sealed class ArtCatalog
{
    readonly Dictionary<string, SpriteRecipe> byName = new(StringComparer.Ordinal);
    readonly List<SpriteRecipe> ordered = new();

    public IReadOnlyList<SpriteRecipe> Recipes => ordered;
    public int Count => ordered.Count;

    /// <summary>The game's own sprites: shared bits and the lawn background.</summary>
    public static ArtCatalog CreateDefault()
    {
        var catalog = new ArtCatalog();
        CommonArt.Register(catalog);
        LawnArt.Register(catalog);
        Plants.PlantContent.RegisterArt(catalog);
        Zombies.ZombieContent.RegisterArt(catalog);
        Cards.HandContent.RegisterArt(catalog);
        Interface.Art.HudArt.Register(catalog);
        Garvok.Art.GarvokArt.Register(catalog);
        Garvok.Art.GarvokFxArt.Register(catalog);
        return catalog;
    }

    /// <summary>The default sprites plus one of every part and two small style samples, for looking at the kit.</summary>
    public static ArtCatalog CreatePreview()
    {
        var catalog = CreateDefault();
        PartPreviews.Register(catalog);
        StyleSamples.Register(catalog);
        return catalog;
    }

    public SpriteRecipe Add(SpriteRecipe recipe)
    {
        if (!byName.TryAdd(recipe.Name, recipe))
            throw new InvalidOperationException($"sprite recipe '{recipe.Name}' is registered twice");
        ordered.Add(recipe);
        return recipe;
    }

    public SpriteRecipe Add(string name, float width, float height, float pivotX, float pivotY, Action<SkiaSharp.SKCanvas> draw) =>
        Add(new SpriteRecipe(name, width, height, pivotX, pivotY, draw));

    public bool Contains(string name) => byName.ContainsKey(name);

    public bool TryGet(string name, out SpriteRecipe recipe) => byName.TryGetValue(name, out recipe!);

    public SpriteRecipe Get(string name) =>
        byName.TryGetValue(name, out var recipe)
            ? recipe
            : throw new KeyNotFoundException($"no sprite recipe named '{name}'");
}
