/*
 * Builds a plant from two nested pictures, a body and a spark at its fuse tip, and gives it one
 * clip for waiting and one for bursting. The spark is a child of the body, so it inherits the
 * body's swelling and shaking on top of its own scale keys. Build assigns the blast prefab; the
 * clips just move and swap pictures.
 */
using Content.Plants.Art;
using Loam;
using static Content.Plants.Templates.Motion;

namespace Content.Plants.Templates;

/// <summary>Plant 1003: its fuse fizzes while it waits a moment; "Attack" swells it, shakes it, flashes it white and it bursts.</summary>
internal static class ThunderGourdTemplate
{
    public static SceneObject Build()
    {
        var root = PlantKit.Plant<Plant.Entity.Plants.Plant1003>(1003, out var plant, out var skin, shadowWidth: 0.95f);
        plant.bulletPrefab = Resources.Load<SceneObject>(PlantPaths.ThunderBlast);

        var body = PlantKit.Part(skin, "Body", ThunderGourdArt.Body, 0f, 0f, 4);
        PlantKit.Part(body, "Spark", ThunderGourdArt.Spark, ThunderGourdArt.FuseTip.X, ThunderGourdArt.FuseTip.Y, 7);

        PlantKit.Animate(root, "Plant1003", ("Idle", Idle()), ("Attack", Attack()));
        return root;
    }

    static AnimationClip Idle() => new AnimationClip("1003 Idle", 1.8f)
        .Breathe("Root/Body", 0.05f)
        .Sway("Root/Body", 2f)
        .Pulse("Root/Body/Spark", 0.7f, 1.2f, cycles: 6f);

    static AnimationClip Attack()
    {
        const float length = 1.0f;
        // Still until 0.34 s, when the tense sprite appears, then a key every 0.04 s with
        // alternating sign and a growing angle: 2.16 degrees at 0.38 s, -2.32 at 0.42 s and about
        // -4.56 at 0.98 s, the last before length stops the loop.
        var tremble = new List<(float, float)> { (0f, 0f), (0.34f, 0f) };
        for (float t = 0.38f, sign = 1f; t < length; t += 0.04f, sign = -sign) tremble.Add((t, sign * (2f + 4f * (t - 0.34f))));
        return new AnimationClip("1003 Attack", length, loop: false)
            .SpriteSwap("Root/Body", (0f, PlantKit.Sprite(ThunderGourdArt.Body)), (0.34f, PlantKit.Sprite(ThunderGourdArt.BodyTense)),
                (0.84f, PlantKit.Sprite(ThunderGourdArt.BodyFlash)))
            .Scale("Root/Body", Interpolation.Smooth,
                (0f, S(1f)), (0.12f, S(0.94f, 1.05f)), (0.34f, S(1.14f, 1.1f)), (0.84f, S(1.28f, 1.24f)), (1f, S(1.42f, 1.36f)))
            .Rotation("Root/Body", Interpolation.Linear, tremble.ToArray())
            .Scale("Root/Body/Spark", Interpolation.Linear, (0f, S(1f)), (0.3f, S(1.6f)), (0.34f, S(0.9f)), (0.6f, S(1.8f)), (0.64f, S(1.1f)), (0.84f, S(2.4f)));
    }
}
