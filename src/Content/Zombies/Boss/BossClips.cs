using System.Numerics;
using Content.Zombies.Motion;
using Content.Zombies.Rig;
using Loam;

namespace Content.Zombies.Boss;

/// <summary>
/// How the harvest king moves. "Move" stomps on the walk routine's phases (weight shifted 0–0.3, the heavy step
/// 0–0.6, settling after); "Idle" is the pause, breathing like a bellows; "Idle1" is the crouch before a leap,
/// springing at its very end; "Leap" is the flight, tucked up, with the touchdown flattening at its end; "Skill" reaches
/// back for a pumpkin, winds up trembling, hurls it and lets go at 0.9, where the blast takes over; "Attack" is a
/// scythe chop that lands at the start of each cycle, as the game plays it when the blow falls.
/// </summary>
public static class BossClips
{
    public const float MoveLength = 2.6f;
    public const float IdleLength = 2.2f;
    public const float CrouchLength = 1.3f;
    public const float ChopLength = 1f;
    public const float SkillLength = 2.2f;

    static Vector3 S(float k) => new(k, k, 1f);

    public static AnimationClip Move()
    {
        var clip = new AnimationClip("Move", MoveLength, loop: true);
        clip.Turn(ZombieRig.LegFront, (0f, -4f), (0.3f, 10f), (0.45f, -18f), (0.6f, -12f), (1f, -4f));
        clip.Shift(ZombieRig.LegFront, BossRig.LegFrontAt, (0f, 0f, 0f), (0.3f, 0f, 0f), (0.45f, 0f, 0.1f), (0.6f, 0f, 0f), (1f, 0f, 0f));
        clip.Turn(ZombieRig.LegBack, (0f, 10f), (0.3f, -6f), (0.6f, 14f), (1f, 10f));
        clip.Turn(ZombieRig.Body, (0f, 5f), (0.3f, 2f), (0.45f, 10f), (0.6f, 7f), (0.8f, 5f), (1f, 5f));
        // the body drops onto the planted foot at 0.6 and the whole frame shudders
        clip.Shift(ZombieRig.Body, BossRig.BodyAt, (0f, 0f, 0f), (0.3f, 0.03f, -0.03f), (0.45f, -0.05f, 0.05f), (0.6f, -0.03f, -0.07f), (0.7f, -0.02f, -0.02f), (1f, 0f, 0f));
        clip.Turn(ZombieRig.Head, (0f, -3f), (0.3f, -6f), (0.45f, 4f), (0.62f, -6f), (1f, -3f));
        clip.Turn(ZombieRig.ArmFront, (0f, 2f), (0.3f, 10f), (0.5f, -12f), (0.75f, 4f), (1f, 2f));
        clip.Turn(ZombieRig.ArmBack, (0f, 6f), (0.3f, -8f), (0.55f, 12f), (1f, 6f));
        return clip;
    }

    public static AnimationClip Idle()
    {
        var clip = new AnimationClip("Idle", IdleLength, loop: true);
        clip.Stretch(ZombieRig.Body, (0f, 1f, 1f), (0.45f, 1.03f, 1.045f), (1f, 1f, 1f));
        clip.Turn(ZombieRig.Body, (0f, 4f), (0.45f, 1f), (1f, 4f));
        clip.Turn(ZombieRig.Head, (0f, -2f), (0.3f, -8f), (0.55f, 3f), (1f, -2f));
        // the blade taps the ground, the fist flexes
        clip.Turn(ZombieRig.ArmFront, (0f, 4f), (0.25f, -8f), (0.35f, 6f), (0.6f, 2f), (1f, 4f));
        clip.Turn(ZombieRig.ArmBack, (0f, 4f), (0.5f, -4f), (1f, 4f));
        clip.Turn(ZombieRig.LegFront, (0f, -6f));
        clip.Turn(ZombieRig.LegBack, (0f, 8f));
        return clip;
    }

    /// <summary>Down into a deep crouch, arms swept back, a tremble, then up on its toes as it springs.</summary>
    public static AnimationClip Crouch()
    {
        var clip = new AnimationClip("Idle1", CrouchLength, loop: true);
        clip.Shift(ZombieRig.Root, BossRig.RootAt, (0f, 0f, 0f), (0.8f, 0f, 0f), (0.9f, 0f, 0.06f), (1f, 0f, 0.3f));
        clip.Stretch(ZombieRig.Root, (0f, 1f, 1f), (0.5f, 1.08f, 0.86f), (0.8f, 1.12f, 0.82f), (0.9f, 0.94f, 1.1f), (1f, 0.9f, 1.16f));
        clip.TurnLinear(ZombieRig.Body, (0f, 5f), (0.5f, 18f), (0.62f, 20f), (0.66f, 16f), (0.7f, 21f), (0.74f, 17f), (0.8f, 20f), (0.92f, 2f), (1f, -6f));
        clip.Turn(ZombieRig.Head, (0f, -3f), (0.5f, -14f), (0.8f, -16f), (1f, 8f));
        clip.Turn(ZombieRig.ArmFront, (0f, 2f), (0.5f, 60f), (0.8f, 66f), (0.92f, -30f), (1f, -70f));
        clip.Turn(ZombieRig.ArmBack, (0f, 6f), (0.5f, 50f), (0.8f, 56f), (0.92f, -60f), (1f, -120f));
        clip.Turn(ZombieRig.LegFront, (0f, -4f), (0.5f, -30f), (0.8f, -34f), (1f, 6f));
        clip.Turn(ZombieRig.LegBack, (0f, 8f), (0.5f, 26f), (0.8f, 30f), (1f, -4f));
        return clip;
    }

    /// <summary>The half-second flight: up in an arc, knees tucked, and the flattening of the touchdown at the end.</summary>
    public static AnimationClip Leap()
    {
        var clip = new AnimationClip(Zombie.Entity.Zombies.Zombie2007.LeapState, Zombie.Entity.Zombies.Zombie2007.WrapSeconds, loop: false);
        clip.Shift(ZombieRig.Root, BossRig.RootAt, (0f, 0f, 0.3f), (0.45f, 0f, 1.1f), (0.88f, 0f, 0f), (0.94f, 0f, -0.12f), (1f, 0f, -0.06f));
        clip.Stretch(ZombieRig.Root, (0f, 0.9f, 1.16f), (0.4f, 1f, 1f), (0.86f, 0.96f, 1.06f), (0.93f, 1.2f, 0.78f), (1f, 1.1f, 0.9f));
        clip.Turn(ZombieRig.Root, (0f, 0f), (0.45f, -8f), (0.88f, 4f), (1f, 0f));
        clip.Turn(ZombieRig.Body, (0f, -6f), (0.45f, 10f), (0.9f, 6f), (1f, 14f));
        clip.Turn(ZombieRig.LegFront, (0f, 6f), (0.3f, -50f), (0.8f, -30f), (0.9f, -8f), (1f, -20f));
        clip.Turn(ZombieRig.LegBack, (0f, -4f), (0.3f, 40f), (0.8f, 24f), (0.9f, 10f), (1f, 24f));
        clip.Turn(ZombieRig.ArmFront, (0f, -70f), (0.45f, -100f), (0.9f, -20f), (1f, 30f));
        clip.Turn(ZombieRig.ArmBack, (0f, -120f), (0.45f, -100f), (0.9f, -10f), (1f, 30f));
        clip.Turn(ZombieRig.Head, (0f, 8f), (0.45f, -6f), (1f, 10f));
        return clip;
    }

    /// <summary>
    /// The throw. The pumpkin appears in the back fist as it reaches behind (0.05–0.15), is raised high and shaken
    /// through the wind-up, leaves the hand at 0.68 and comes down three units ahead just as the blast is made.
    /// </summary>
    public static AnimationClip Skill()
    {
        var clip = new AnimationClip("Skill", SkillLength, loop: true);
        // reached behind and raised over the shoulder, then over the top and down in front (angles past a full turn)
        clip.Turn(ZombieRig.ArmBack, (0f, 6f), (0.15f, 70f), (0.35f, 150f), (0.5f, 165f), (0.55f, 158f), (0.6f, 168f),
            (0.68f, 235f), (0.76f, 300f), (0.9f, 330f), (1f, 366f));
        clip.Turn(ZombieRig.Body, (0f, 5f), (0.35f, -10f), (0.55f, -16f), (0.6f, -14f), (0.68f, 14f), (0.78f, 22f), (0.9f, 16f), (1f, 5f));
        clip.Shift(ZombieRig.Body, BossRig.BodyAt, (0f, 0f, 0f), (0.35f, 0.05f, -0.04f), (0.6f, 0.06f, -0.06f), (0.72f, -0.06f, -0.02f), (1f, 0f, 0f));
        clip.Turn(ZombieRig.Head, (0f, -3f), (0.35f, -12f), (0.6f, -16f), (0.7f, 10f), (1f, -3f));
        clip.Swap(ZombieRig.Head, (0f, Sprite(BossArt.Head)), (0.5f, Sprite(BossArt.HeadRoar)), (0.85f, Sprite(BossArt.Head)));
        // the scythe held out for balance, then swept back as the body whips forward
        clip.Turn(ZombieRig.ArmFront, (0f, 2f), (0.35f, -30f), (0.6f, -46f), (0.7f, 30f), (0.9f, 20f), (1f, 2f));
        clip.Turn(ZombieRig.LegFront, (0f, -4f), (0.35f, -16f), (0.68f, -22f), (0.8f, -10f), (1f, -4f));
        clip.Turn(ZombieRig.LegBack, (0f, 8f), (0.35f, 20f), (0.68f, 6f), (1f, 8f));
        clip.Scale(BossRig.Held, Interpolation.Linear, At(clip, (0f, S(0f)), (0.05f, S(0f)), (0.15f, S(1f)), (0.67f, S(1f)), (0.68f, S(0f)), (1f, S(0f))));
        ThrowFlight(clip);
        return clip;
    }

    // Where the back fist is as the arm comes over the top, from the skin's root.
    static readonly Vector3 ReleaseAt = new(-0.55f, 1.9f, 0f);

    static void ThrowFlight(AnimationClip clip)
    {
        var land = BossRig.ThrowLandsAt;
        clip.Scale(BossRig.Thrown, Interpolation.Linear, At(clip, (0f, S(0f)), (0.675f, S(0f)), (0.68f, S(1f)), (0.89f, S(1.1f)), (0.9f, S(0f)), (1f, S(0f))));
        clip.Position(BossRig.Thrown, Interpolation.Smooth, At(clip,
            (0f, ReleaseAt), (0.68f, ReleaseAt), (0.77f, new Vector3(-1.6f, 2.7f, 0f)),
            (0.84f, new Vector3(-2.5f, 2.0f, 0f)), (0.9f, land), (1f, land)));
        clip.TurnLinear(BossRig.Thrown, (0f, 0f), (0.68f, 0f), (0.9f, 300f), (1f, 300f));
    }

    /// <summary>The scythe chop: it falls at the start, rises through the cycle and hangs high before the next.</summary>
    public static AnimationClip Chop()
    {
        var clip = new AnimationClip("Attack", ChopLength, loop: true);
        clip.Turn(ZombieRig.ArmFront, (0f, 40f), (0.15f, 30f), (0.5f, -60f), (0.85f, -110f), (0.95f, -112f), (1f, 40f));
        clip.Turn(ZombieRig.Body, (0f, 16f), (0.2f, 10f), (0.6f, -4f), (0.9f, -8f), (1f, 16f));
        clip.Turn(ZombieRig.Head, (0f, 8f), (0.3f, -2f), (0.9f, -12f), (1f, 8f));
        clip.Swap(ZombieRig.Head, (0f, Sprite(BossArt.HeadRoar)), (0.18f, Sprite(BossArt.Head)));
        clip.Turn(ZombieRig.ArmBack, (0f, -14f), (0.5f, 10f), (0.9f, 20f), (1f, -14f));
        clip.Turn(ZombieRig.LegFront, (0f, -12f));
        clip.Turn(ZombieRig.LegBack, (0f, 14f));
        return clip;
    }

    static (float, Vector3)[] At(AnimationClip clip, params (float at, Vector3 value)[] keys) =>
        keys.Select(k => (k.at * clip.length, k.value)).ToArray();

    static Sprite Sprite(string name) => GameContent.Assets.Sprite(name);
}
