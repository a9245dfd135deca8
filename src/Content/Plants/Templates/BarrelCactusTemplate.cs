using Content.Plants.Art;
using Loam;

namespace Content.Plants.Templates;

/// <summary>Plant 1004: stubborn at first, then cracked and worried, then bandaged and shaking.</summary>
internal static class BarrelCactusTemplate
{
    public static SceneObject Build()
    {
        var root = PlantKit.Plant<Plant.Entity.Plants.Plant1004>(1004, out var plant, out var skin, shadowWidth: 1.0f);
        plant.eatEffectPrefab = Resources.Load<SceneObject>(PlantPaths.CactusChips);

        PlantKit.Part(skin, "Body", BarrelCactusArt.Body0, 0f, 0f, 4);
        PlantKit.Point(root, "EatPosition", 0.3f, 0.45f);

        PlantKit.Animate(root, "Plant1004",
            ("Idle", Worn("1004 Idle", BarrelCactusArt.Body0, 3.0f, 0.025f, 0.6f, 1f)),
            ("Idle_1", Worn("1004 Idle_1", BarrelCactusArt.Body1, 2.4f, 0.03f, 1.5f, 1f)),
            ("Idle_2", Worn("1004 Idle_2", BarrelCactusArt.Body2, 1.6f, 0.03f, 2.2f, 3f)));
        return root;
    }

    // Each wear state shows its own picture; the more worn, the shakier the breath.
    static AnimationClip Worn(string name, string sprite, float length, float breath, float sway, float shakes) =>
        new AnimationClip(name, length)
            .SpriteSwap("Root/Body", (0f, PlantKit.Sprite(sprite)))
            .Breathe("Root/Body", breath)
            .Sway("Root/Body", sway, cycles: shakes);
}
