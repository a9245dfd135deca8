using Content.Zombies.Rig;
using Loam;

namespace Content.Zombies.Motion;

/// <summary>
/// The walks. Each cycle follows the walk routine's phases: a slow shuffle (0–0.3) dragging the lame leg up, a
/// lurch (0.3–0.6) in which the body is thrown forward over it while the good leg swings ahead, and a slow
/// recovery (0.6–1). The planted foot turns back at about the pace the body moves, so feet do not skate.
/// </summary>
public static class WalkClips
{
    /// <summary>How one walk differs from another: its length, which leg drags, how far it leans and swings.</summary>
    public sealed record Gait(float Length, bool DragFront, float Lean, float HeadTilt, float FrontArm, float BackArm, float ArmSwing);

    /// <summary>Arms out ahead, leaning in, the back leg dragging.</summary>
    public static readonly Gait Shamble = new(2.0f, DragFront: false, Lean: 3f, HeadTilt: -4f, FrontArm: 0f, BackArm: -16f, ArmSwing: 1f);

    /// <summary>Bent over, one arm hanging, the front leg dragging, the head lolled.</summary>
    public static readonly Gait Lurch = new(2.4f, DragFront: true, Lean: 8f, HeadTilt: 9f, FrontArm: 58f, BackArm: -18f, ArmSwing: 1.4f);

    public static AnimationClip Walk(string name, Gait g, ZombieParts parts)
    {
        var clip = new AnimationClip(name, g.Length, loop: true);
        Legs(clip, g);
        Torso(clip, g);
        clip.Turn(ZombieRig.Head, (0f, g.HeadTilt), (0.3f, g.HeadTilt - 5f), (0.5f, g.HeadTilt + 6f), (0.75f, g.HeadTilt - 1f), (1f, g.HeadTilt));
        float s = g.ArmSwing;
        clip.Turn(ZombieRig.ArmFront, (0f, g.FrontArm), (0.3f, g.FrontArm + 6f * s), (0.5f, g.FrontArm - 9f * s), (0.75f, g.FrontArm + 2f * s), (1f, g.FrontArm));
        clip.Turn(ZombieRig.ArmBack, (0f, g.BackArm), (0.3f, g.BackArm - 6f * s), (0.55f, g.BackArm + 8f * s), (0.8f, g.BackArm + 2f * s), (1f, g.BackArm));
        return clip;
    }

    static void Legs(AnimationClip clip, Gait g)
    {
        string drag = g.DragFront ? ZombieRig.LegFront : ZombieRig.LegBack;
        string step = g.DragFront ? ZombieRig.LegBack : ZombieRig.LegFront;
        var stepRest = g.DragFront ? ZombieRig.LegBackAt : ZombieRig.LegFrontAt;
        // dragged up during the shuffle, planted while the body is thrown over it, trailing during the recovery
        clip.Turn(drag, (0f, 18f), (0.3f, -14f), (0.6f, 12f), (1f, 18f));
        // planted while the body creeps, lifted and swung ahead in the lurch, planted again
        clip.Turn(step, (0f, -2f), (0.3f, 8f), (0.45f, -4f), (0.6f, -14f), (1f, -2f));
        clip.Shift(step, stepRest, (0f, 0f, 0f), (0.3f, 0f, 0f), (0.45f, 0f, 0.06f), (0.6f, 0f, 0f), (1f, 0f, 0f));
    }

    static void Torso(AnimationClip clip, Gait g)
    {
        float l = g.Lean;
        clip.Turn(ZombieRig.Body, (0f, l + 2f), (0.3f, l - 3f), (0.45f, l + 8f), (0.6f, l + 6f), (0.8f, l + 3f), (1f, l + 2f));
        clip.Shift(ZombieRig.Body, ZombieRig.BodyAt, (0f, 0f, 0f), (0.3f, 0.01f, -0.035f), (0.45f, -0.03f, 0.02f), (0.6f, -0.02f, 0.035f), (0.8f, 0f, 0f), (1f, 0f, 0f));
    }

    /// <summary>Headless: the same lurch, wilder, the arms flailing and the neck oozing.</summary>
    public static AnimationClip DyingWalk(ZombieParts parts)
    {
        var clip = new AnimationClip("DyingMove", 2.2f, loop: true);
        Legs(clip, Shamble);
        clip.Turn(ZombieRig.Body, (0f, 2f), (0.3f, -8f), (0.45f, 12f), (0.6f, 9f), (0.8f, -2f), (1f, 2f));
        clip.Shift(ZombieRig.Body, ZombieRig.BodyAt, (0f, 0f, 0f), (0.3f, 0.02f, -0.05f), (0.45f, -0.04f, 0.02f), (0.6f, -0.02f, 0.04f), (1f, 0f, 0f));
        clip.Turn(ZombieRig.ArmFront, (0f, 10f), (0.2f, 40f), (0.45f, -30f), (0.7f, 25f), (1f, 10f));
        clip.Turn(ZombieRig.ArmBack, (0f, -20f), (0.25f, 15f), (0.5f, 45f), (0.75f, -25f), (1f, -20f));
        clip.Stretch(ZombieRig.Ooze, (0f, 1f, 1f), (0.25f, 1.12f, 0.9f), (0.5f, 0.95f, 1.15f), (0.75f, 1.1f, 0.95f), (1f, 1f, 1f));
        return clip;
    }
}
