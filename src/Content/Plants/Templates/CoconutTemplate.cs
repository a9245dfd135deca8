/*
 * Builds plant 1008, a body with a sprout on top, and gives it the bomb it launches. Its three
 * attack clips come from Leap.Crouch, shared with plant 1005, so a change there alters both
 * plants.
 */
using Content.Plants.Art;
using Loam;

namespace Content.Plants.Templates;

/// <summary>Plant 1008: a bouncy breath and a wiggling sprout; the attacks coil it down and spring it off as the bomb.</summary>
internal static class CoconutTemplate
{
    public static SceneObject Build()
    {
        var root = PlantKit.Plant<Plant.Entity.Plants.Plant1008>(1008, out var plant, out var skin, shadowWidth: 0.9f);
        plant.bulletPrefab = Resources.Load<SceneObject>(PlantPaths.CoconutBomb);
        plant.seeZombieSound = Resources.Load<AudioClip>(PlantSounds.Audio(PlantSounds.Coil));

        var body = PlantKit.Part(skin, "Body", CoconutArt.Body, 0f, 0f, 4);
        // Twice the radius is the body's full height, and taking off 0.03 sinks the sprout
        // slightly into it.
        PlantKit.Part(body, "Sprout", CoconutArt.Sprout, 0.02f, CoconutArt.Radius * 2f - 0.03f, 5);

        // The side argument mirrors the lean: 1 turns the skin to 6 and then -14, -1 gives the
        // opposite signs, and 0 leaves it upright.
        PlantKit.Animate(root, "Plant1008", ("Idle", Idle()),
            ("AttackLeft", Leap.Crouch("1008 AttackLeft", -1f, "Root/Body", CoconutArt.BodyCoiled)),
            ("AttackRight", Leap.Crouch("1008 AttackRight", 1f, "Root/Body", CoconutArt.BodyCoiled)),
            ("AttackMiddle", Leap.Crouch("1008 AttackMiddle", 0f, "Root/Body", CoconutArt.BodyCoiled)));
        return root;
    }

    static AnimationClip Idle() => new AnimationClip("1008 Idle", 1.4f)
        .Breathe("Root/Body", 0.05f)
        .Sway("Root/Body/Sprout", 10f, phase: 0.1f);
}
