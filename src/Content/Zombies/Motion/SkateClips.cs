using Content.Zombies.Rig;
using Loam;

namespace Content.Zombies.Motion;

/// <summary>
/// The skater's strokes, on the walk routine's phases: a crouched glide (0–0.3), a push of one leg out behind
/// (0.3–0.6) and a glide while the leg comes back (0.6–1), arms out for balance all the while.
/// </summary>
public static class SkateClips
{
    public static AnimationClip Stroke(string name, float length, bool pushFront)
    {
        var clip = new AnimationClip(name, length, loop: true);
        string push = pushFront ? ZombieRig.LegFront : ZombieRig.LegBack;
        string glide = pushFront ? ZombieRig.LegBack : ZombieRig.LegFront;
        var pushRest = pushFront ? ZombieRig.LegFrontAt : ZombieRig.LegBackAt;
        clip.Turn(push, (0f, 4f), (0.3f, 6f), (0.55f, 38f), (0.8f, 14f), (1f, 4f));
        clip.Shift(push, pushRest, (0f, 0f, 0f), (0.55f, 0f, 0f), (0.75f, 0f, 0.05f), (1f, 0f, 0f));
        clip.Turn(glide, (0f, -6f), (0.3f, -4f), (0.55f, -12f), (1f, -6f));
        clip.Turn(ZombieRig.Body, (0f, 11f), (0.3f, 9f), (0.5f, 16f), (0.7f, 13f), (1f, 11f));
        clip.Shift(ZombieRig.Body, ZombieRig.BodyAt, (0f, 0f, -0.05f), (0.3f, 0f, -0.04f), (0.5f, -0.03f, -0.08f), (0.75f, 0f, -0.04f), (1f, 0f, -0.05f));
        float wave = pushFront ? -1f : 1f;
        // the near arm out ahead and up, the far one flung out behind
        clip.Turn(ZombieRig.ArmFront, (0f, -22f), (0.3f, -16f), (0.55f, -34f), (0.8f, -18f), (1f, -22f));
        clip.Turn(ZombieRig.ArmBack, (0f, 196f), (0.3f, 196f + 10f * wave), (0.55f, 210f), (0.8f, 196f - 8f * wave), (1f, 196f));
        clip.Turn(ZombieRig.Head, (0f, -6f), (0.3f, -3f), (0.55f, -10f), (1f, -6f));
        return clip;
    }
}
