using Content.Zombies.Art;
using Content.Zombies.Rig;
using Loam;

namespace Content.Zombies.Motion;

/// <summary>
/// The bite, one per cycle. The game plays it at the moment the bite lands, so the chomp is at the very start:
/// lunge and snap shut, tear back, chew, then rear back with the jaw wide for the next one.
/// </summary>
public static class BiteClips
{
    public const float Length = 1f;

    public static AnimationClip Bite(ZombieParts parts)
    {
        var clip = new AnimationClip("Attack", Length, loop: true);
        clip.Turn(ZombieRig.Body, (0f, 16f), (0.18f, 10f), (0.4f, 6f), (0.8f, 1f), (1f, 16f));
        clip.Shift(ZombieRig.Body, ZombieRig.BodyAt, (0f, -0.05f, -0.03f), (0.2f, -0.02f, 0f), (0.8f, 0.02f, 0.02f), (1f, -0.05f, -0.03f));
        clip.Turn(ZombieRig.Head, (0f, 12f), (0.18f, -6f), (0.45f, 2f), (0.6f, -2f), (0.8f, -14f), (1f, 12f));
        clip.Swap(ZombieRig.Head,
            (0f, Sprite(ZombieSprites.HeadChomp)), (0.2f, Sprite(ZombieSprites.Head)), (0.5f, Sprite(ZombieSprites.HeadChomp)),
            (0.6f, Sprite(ZombieSprites.Head)), (0.8f, Sprite(ZombieSprites.HeadGape)));
        clip.Turn(ZombieRig.ArmFront, (0f, -18f), (0.3f, -8f), (0.8f, 16f), (1f, -18f));
        clip.Turn(ZombieRig.ArmBack, (0f, -8f), (0.35f, 2f), (0.85f, 20f), (1f, -8f));
        Planted(clip);
        return clip;
    }

    /// <summary>Headless, it still claws and butts at the plant, to no effect.</summary>
    public static AnimationClip HeadlessBite(ZombieParts parts)
    {
        var clip = new AnimationClip("DyingAttack", Length, loop: true);
        clip.Turn(ZombieRig.Body, (0f, 14f), (0.25f, 4f), (0.6f, 8f), (0.85f, -2f), (1f, 14f));
        clip.Turn(ZombieRig.ArmFront, (0f, -30f), (0.3f, 20f), (0.6f, -10f), (0.85f, 30f), (1f, -30f));
        clip.Turn(ZombieRig.ArmBack, (0f, 20f), (0.35f, -25f), (0.7f, 30f), (1f, 20f));
        clip.Stretch(ZombieRig.Ooze, (0f, 1f, 1f), (0.3f, 1.15f, 0.9f), (0.65f, 0.95f, 1.15f), (1f, 1f, 1f));
        Planted(clip);
        return clip;
    }

    static void Planted(AnimationClip clip)
    {
        clip.Turn(ZombieRig.LegFront, (0f, -8f));
        clip.Turn(ZombieRig.LegBack, (0f, 14f));
    }

    static Sprite Sprite(string name) => GameContent.Assets.Sprite(name);
}
