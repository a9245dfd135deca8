using Content.Art.Atlas;
using Loam;

namespace Content.Art;

/// <summary>Turns recipes and atlas entries into the engine's sprites.</summary>
public static class SpriteBinding
{
    /// <summary>A sprite with the recipe's name, size and pivot and no pixels yet, as templates use headless.</summary>
    public static Sprite ToSprite(this SpriteRecipe recipe) =>
        new(recipe.Name, recipe.Width, recipe.Height, recipe.PivotX, recipe.PivotY);

    /// <summary>One headless sprite per recipe, by name.</summary>
    public static Dictionary<string, Sprite> CreateSprites(this ArtCatalog catalog) =>
        catalog.Recipes.ToDictionary(r => r.Name, r => r.ToSprite(), StringComparer.Ordinal);

    /// <summary>One sprite per atlas entry, with its page and region filled in.</summary>
    public static Dictionary<string, Sprite> CreateSprites(this SpriteAtlas atlas)
    {
        var sprites = new Dictionary<string, Sprite>(StringComparer.Ordinal);
        foreach (var e in atlas.Entries)
        {
            var sprite = new Sprite(e.Name, e.Width, e.Height, e.PivotX, e.PivotY);
            Place(sprite, e);
            sprites.Add(e.Name, sprite);
        }
        return sprites;
    }

    /// <summary>Fills in where an existing sprite's pixels are; false when the atlas has no sprite of that name.</summary>
    public static bool TryPlace(this SpriteAtlas atlas, Sprite sprite)
    {
        if (!atlas.TryGet(sprite.name, out var entry)) return false;
        Place(sprite, entry);
        return true;
    }

    static void Place(Sprite sprite, AtlasEntry e)
    {
        sprite.atlasPage = e.Page;
        sprite.region = new RectI(e.Region.X, e.Region.Y, e.Region.W, e.Region.H);
    }
}
