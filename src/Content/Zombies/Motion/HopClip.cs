using Content.Zombies.Rig;
using Loam;

namespace Content.Zombies.Motion;

/// <summary>
/// The look-out's startled hop aside: a flinch, a jump with the arms flung up while the body slides into the
/// next row, and a soft landing. A little longer than the sidestep, so it plays once per hop.
/// </summary>
public static class HopClip
{
    public static AnimationClip Hop(ZombieParts parts)
    {
        var clip = new AnimationClip("Garlic", 0.6f, loop: true);
        clip.Stretch(ZombieRig.Root, (0f, 1.08f, 0.9f), (0.12f, 0.92f, 1.12f), (0.5f, 1f, 1f), (0.78f, 1.12f, 0.88f), (1f, 1f, 1f));
        clip.Shift(ZombieRig.Root, parts.RootRest, (0f, 0f, 0f), (0.12f, 0f, 0.06f), (0.45f, 0f, 0.32f), (0.78f, 0f, 0f), (1f, 0f, 0f));
        clip.Turn(ZombieRig.ArmFront, (0f, 20f), (0.15f, -80f), (0.6f, -95f), (0.85f, -30f), (1f, 0f));
        clip.Turn(ZombieRig.ArmBack, (0f, 10f), (0.15f, -70f), (0.6f, -100f), (0.85f, -20f), (1f, -4f));
        clip.Turn(ZombieRig.Head, (0f, -4f), (0.1f, -18f), (0.6f, -12f), (1f, -4f));
        clip.Turn(ZombieRig.Body, (0f, 10f), (0.15f, -10f), (0.6f, -6f), (1f, 3f));
        clip.Turn(ZombieRig.LegFront, (0f, 0f), (0.2f, -30f), (0.6f, -20f), (0.8f, 0f), (1f, 0f));
        clip.Turn(ZombieRig.LegBack, (0f, 0f), (0.2f, 28f), (0.6f, 18f), (0.8f, 0f), (1f, 0f));
        return clip;
    }
}
