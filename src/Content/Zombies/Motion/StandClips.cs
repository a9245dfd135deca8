using Content.Zombies.Rig;
using Loam;

namespace Content.Zombies.Motion;

/// <summary>
/// Standing about, for zombies that are only scenery: a slow sway from the hips, the head lolling, the arms
/// dangling out in front, and once a cycle a shuffle from one foot to the other. The feet stay where they are.
/// </summary>
public static class StandClips
{
    public const string Stand = "Stand";
    public const float Length = 2.6f;

    static readonly Lazy<AnimatorController> Shared = new(() => new AnimatorController("ZombieStand").AddState(Stand, Build()));

    /// <summary>One controller for every kind: the skeleton and its joints are the same.</summary>
    public static AnimatorController Controller => Shared.Value;

    static AnimationClip Build()
    {
        var clip = new AnimationClip(Stand, Length, loop: true);
        clip.Turn(ZombieRig.Body, (0f, 4f), (0.25f, 8f), (0.5f, 3f), (0.75f, -1f), (1f, 4f));
        clip.Shift(ZombieRig.Body, ZombieRig.BodyAt, (0f, 0f, 0f), (0.25f, -0.015f, -0.02f), (0.5f, 0f, 0.01f), (0.6f, 0.02f, 0.025f), (0.75f, 0.01f, -0.01f), (1f, 0f, 0f));
        clip.Turn(ZombieRig.Head, (0f, -4f), (0.3f, 7f), (0.55f, 2f), (0.8f, -6f), (1f, -4f));
        clip.Turn(ZombieRig.ArmFront, (0f, 2f), (0.35f, 10f), (0.7f, -4f), (1f, 2f));
        clip.Turn(ZombieRig.ArmBack, (0f, -14f), (0.4f, -6f), (0.75f, -18f), (1f, -14f));
        // the shuffle: weight onto the back foot, the front one lifts and sets down again
        clip.Turn(ZombieRig.LegFront, (0f, 0f), (0.5f, 0f), (0.6f, -9f), (0.72f, 2f), (0.8f, 0f), (1f, 0f));
        clip.Shift(ZombieRig.LegFront, ZombieRig.LegFrontAt, (0f, 0f, 0f), (0.5f, 0f, 0f), (0.6f, 0f, 0.05f), (0.72f, 0f, 0f), (1f, 0f, 0f));
        clip.Turn(ZombieRig.LegBack, (0f, 0f), (0.5f, 0f), (0.62f, 4f), (0.8f, 0f), (1f, 0f));
        return clip;
    }
}
