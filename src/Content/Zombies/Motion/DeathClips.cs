/*
 * Builds the one-shot death clips, keying joints by phase through the ClipKeys helpers. Each
 * method poses the skeleton, fades the parts in ZombieParts.Drawn with TintAll and has FadeShadow
 * fade the shadow over the same stretch, since the shadow is not in that list. ZombieAnimators
 * registers the results under states named like the clips.
 */
using Content.Zombies.Rig;
using Loam;

namespace Content.Zombies.Motion;

/// <summary>
/// The four ways down, chosen by what did the damage: a plain fall onto the back, blackened and crumbling to
/// ash (a blast), flattened and shoved (the mower), crushed flat from above. Each fades out at its end; the
/// zombie is removed once its death is 95 % through.
/// </summary>
public static class DeathClips
{
    static readonly Color Opaque = Color.white;
    /// <summary>
    /// White with zero alpha, so the linear tint from Opaque changes alpha alone and the picture
    /// does not darken as it goes.
    /// </summary>
    static readonly Color Gone = new(1f, 1f, 1f, 0f);
    static readonly Color Charcoal = new(0.24f, 0.21f, 0.23f, 1f);
    /// <summary>
    /// Keeps Charcoal's colour and drops only the alpha; fading to Gone instead would lighten the
    /// ash towards white.
    /// </summary>
    static readonly Color CharcoalGone = new(0.24f, 0.21f, 0.23f, 0f);

    public static AnimationClip Fall(ZombieParts parts)
    {
        var clip = new AnimationClip("Death", 1.6f, loop: false);
        // The skin turns about the feet: a 7 degree nod forward, down to -86 at phase 0.44 (about
        // 0.7 s), a small bounce to -80, then rest at -88.
        clip.Turn(ZombieRig.Root, (0f, 0f), (0.14f, 7f), (0.32f, -18f), (0.44f, -86f), (0.5f, -80f), (0.56f, -88f), (1f, -88f));
        clip.Turn(ZombieRig.Body, (0f, 4f), (0.14f, 18f), (0.32f, -6f), (0.44f, -4f), (1f, -2f));
        clip.Turn(ZombieRig.ArmFront, (0f, 0f), (0.14f, 30f), (0.36f, -60f), (0.46f, -20f), (0.56f, -8f), (1f, -8f));
        clip.Turn(ZombieRig.ArmBack, (0f, 0f), (0.14f, 20f), (0.36f, -70f), (0.46f, -30f), (1f, -24f));
        clip.Turn(ZombieRig.Head, (0f, 0f), (0.14f, 14f), (0.36f, -20f), (0.5f, 10f), (1f, 6f));
        clip.Turn(ZombieRig.LegFront, (0f, 0f), (0.3f, -10f), (0.46f, -24f), (0.56f, -14f), (1f, -14f));
        clip.Turn(ZombieRig.LegBack, (0f, 0f), (0.3f, 8f), (0.46f, -6f), (1f, -4f));
        // Holds full opacity until 1.12 s and reaches zero at phase 0.94, just before the removal
        // at 95 %.
        clip.TintAll(parts.Drawn, (0f, Opaque), (0.7f, Opaque), (0.94f, Gone), (1f, Gone));
        FadeShadow(clip, 0.7f, 0.94f);
        return clip;
    }

    public static AnimationClip Blackened(ZombieParts parts)
    {
        var clip = new AnimationClip("Death_1", 1.5f, loop: false);
        clip.TintAll(parts.Drawn, (0f, Opaque), (0.04f, Charcoal), (0.6f, Charcoal), (0.93f, CharcoalGone), (1f, CharcoalGone));
        FadeShadow(clip, 0.6f, 0.93f);
        clip.TurnLinear(ZombieRig.Root, (0f, 0f), (0.08f, 3f), (0.14f, -3f), (0.2f, 2f), (0.26f, -2f), (0.32f, 0f), (1f, 0f));
        // Shaking ends at 0.32 and the collapse starts at 0.36, when the arms and head also begin
        // to drop. Scaling about the feet keeps the heap on the ground as its height falls to
        // 0.12.
        clip.Stretch(ZombieRig.Root, (0f, 1f, 1f), (0.05f, 1.06f, 1.04f), (0.36f, 1f, 1f), (0.7f, 1.35f, 0.22f), (1f, 1.5f, 0.12f));
        clip.Turn(ZombieRig.ArmFront, (0f, 0f), (0.36f, 0f), (0.6f, 70f), (1f, 80f));
        clip.Turn(ZombieRig.ArmBack, (0f, 0f), (0.36f, 0f), (0.6f, 60f), (1f, 70f));
        clip.Turn(ZombieRig.Head, (0f, 0f), (0.36f, 0f), (0.6f, 20f), (1f, 26f));
        return clip;
    }

    public static AnimationClip Flattened(ZombieParts parts)
    {
        var clip = new AnimationClip("Death_2", 1.2f, loop: false);
        clip.Turn(ZombieRig.Root, (0f, 0f), (0.08f, -14f), (0.2f, -1f), (1f, 0f));
        clip.Stretch(ZombieRig.Root, (0f, 1f, 1f), (0.08f, 1.1f, 0.6f), (0.16f, 1.45f, 0.12f), (0.26f, 1.36f, 0.18f), (1f, 1.4f, 0.16f));
        // Offsets add to the kind's own rest place, so a skater keeps its extra height; positive x
        // is backwards, as zombies face left.
        clip.Shift(ZombieRig.Root, parts.RootRest, (0f, 0f, 0f), (0.16f, 0.28f, 0f), (1f, 0.32f, 0f));
        clip.TintAll(parts.Drawn, (0f, Opaque), (0.6f, Opaque), (0.92f, Gone), (1f, Gone));
        FadeShadow(clip, 0.6f, 0.92f);
        return clip;
    }

    public static AnimationClip Crushed(ZombieParts parts)
    {
        var clip = new AnimationClip("Death_3", 1.2f, loop: false);
        // Flat within 0.05 s, with a brief rebound to 0.22 of full height before settling at 0.17.
        clip.Stretch(ZombieRig.Root, (0f, 1f, 1f), (0.04f, 1.5f, 0.12f), (0.12f, 1.34f, 0.22f), (0.2f, 1.45f, 0.17f), (1f, 1.45f, 0.17f));
        clip.Turn(ZombieRig.ArmFront, (0f, 0f), (0.04f, 40f), (1f, 40f));
        clip.Turn(ZombieRig.ArmBack, (0f, 0f), (0.04f, -40f), (1f, -40f));
        clip.TintAll(parts.Drawn, (0f, Opaque), (0.62f, Opaque), (0.92f, Gone), (1f, Gone));
        FadeShadow(clip, 0.62f, 0.92f);
        return clip;
    }

    /// <summary>
    /// Both bounds are phases, with from below to and to below 1 so the keys stay in order; they
    /// should match the caller's TintAll.
    /// </summary>
    static void FadeShadow(AnimationClip clip, float from, float to) =>
        clip.Tint(ZombieRig.Shadow, (0f, Opaque), (from, Opaque), (to, Gone), (1f, Gone));
}
