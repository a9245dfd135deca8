/*
 * Builds plant 1002 from a leaf picture, a body and a lid hinged on that body, then gives it an
 * idle clip and an attack clip. The clips find their parts by path, so the part names and nesting
 * set up in Build must agree with strings such as "Root/Body/Lid".
 */
using Content.Plants.Art;
using Loam;
using static Content.Plants.Templates.Motion;

namespace Content.Plants.Templates;

/// <summary>Plant 1002: breathes with a fluttering lid; "Attack" puffs, snaps forward to spit, and rocks back.</summary>
internal static class BerryPitcherTemplate
{
    public static SceneObject Build()
    {
        var root = PlantKit.Plant<Plant.Entity.Plants.Plant1002>(1002, out var plant, out var skin, shadowWidth: 0.85f);
        plant.bulletPrefab = Resources.Load<SceneObject>(PlantPaths.Berry);
        // This name comes from the shared effect sets, not from PlantSounds, but takes the same
        // "Audio/" prefix.
        plant.effectSound = Resources.Load<AudioClip>(PlantSounds.Audio(Content.Sound.Sets.Effects.Pop));

        PlantKit.Part(skin, "Leaves", BerryPitcherArt.Leaves, 0f, 0f, 2);
        var body = PlantKit.Part(skin, "Body", BerryPitcherArt.Body, -0.06f, 0.02f, 4);
        PlantKit.Part(body, "Lid", BerryPitcherArt.Lid, BerryPitcherArt.Hinge.X, BerryPitcherArt.Hinge.Y, 5);
        var mouth = PitcherShape.Mouth;
        // The point hangs on the root, not the body, so the body's offset of -0.06 and 0.02 is
        // added by hand; moving the body means changing both lines. The extra 0.05 shifts the
        // point along x from the mouth.
        PlantKit.Point(root, "BulletPosition", -0.06f + mouth.X + 0.05f, 0.02f + mouth.Y);

        PlantKit.Animate(root, "Plant1002", ("Idle", Idle()), ("Attack", Attack()));
        return root;
    }

    static AnimationClip Idle() => new AnimationClip("1002 Idle", 2.2f)
        .Breathe("Root/Body", 0.04f)
        .Sway("Root/Body", 1.5f, phase: 0.1f)
        .Sway("Root/Body/Lid", 6f, phase: -0.2f, rest: 4f)
        .Breathe("Root/Leaves", 0.03f, phase: 0.3f);

    /// <summary>
    /// The last keys return to scale 1, body angle 0 and lid angle 4, the lid's rest angle in Idle,
    /// so the change back doesn't jump.
    /// </summary>
    static AnimationClip Attack() => new AnimationClip("1002 Attack", 0.55f, loop: false)
        .SpriteSwap("Root/Body", (0f, PlantKit.Sprite(BerryPitcherArt.BodyPuffed)), (0.09f, PlantKit.Sprite(BerryPitcherArt.Body)))
        .Scale("Root/Body", Interpolation.Smooth,
            (0f, S(1.1f, 0.95f)), (0.07f, S(0.9f, 1.08f)), (0.2f, S(1.04f, 0.97f)), (0.34f, S(0.98f, 1.02f)), (0.55f, S(1f)))
        .Rotation("Root/Body", Interpolation.Smooth, (0f, 6f), (0.07f, -12f), (0.22f, 8f), (0.38f, -2f), (0.55f, 0f))
        .Rotation("Root/Body/Lid", Interpolation.Smooth, (0f, 4f), (0.06f, 30f), (0.2f, -6f), (0.34f, 8f), (0.55f, 4f));
}
