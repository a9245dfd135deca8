using Content.Plants.Templates;
using Loam;
using static Content.Plants.Templates.Motion;

namespace Content.Garvok;

/// <summary>
/// Garvok's three animator states, all on his skin root (whichever skin shows moves alike), scaled about his feet:
/// "Idle" breathes and sways, "Talk" bobs and flattens to the rhythm of quick syllables, "Move" is a bouncy
/// waddle, two steps a cycle.
/// </summary>
internal static class GarvokMotion
{
    public static AnimatorController Controller()
    {
        var controller = new AnimatorController("Garvok");
        controller.AddState(global::Garvok.Manager.GarvokStates.Idle, Idle());
        controller.AddState(global::Garvok.Manager.GarvokStates.Talk, Talk());
        controller.AddState(global::Garvok.Manager.GarvokStates.Move, Walk());
        return controller;
    }

    // The skin root rests at his feet, below the body's middle; the clips lift it from there.
    private static System.Numerics.Vector3 Up(float dy) => P(0f, dy - GarvokTemplates.FeetBelow);

    private static AnimationClip Idle() => new AnimationClip("GarvokIdle", 2.4f)
        .Breathe("", 0.04f)
        .Sway("", 1.5f);

    private static AnimationClip Talk()
    {
        const float beat = 0.26f;
        return new AnimationClip("GarvokTalk", beat * 2f)
            .Scale("", Interpolation.Smooth,
                (0f, S(1f)), (beat * 0.5f, S(0.97f, 1.04f)), (beat, S(1.03f, 0.97f)), (beat * 1.5f, S(0.98f, 1.05f)), (beat * 2f, S(1f)))
            .Position("", Interpolation.Smooth, (0f, Up(0f)), (beat * 0.5f, Up(0.035f)), (beat, Up(0f)), (beat * 1.5f, Up(0.05f)), (beat * 2f, Up(0f)))
            .Rotation("", Interpolation.Smooth, (0f, 0f), (beat, 2.5f), (beat * 2f, 0f));
    }

    private static AnimationClip Walk()
    {
        const float step = 0.28f;
        return new AnimationClip("GarvokMove", step * 2f)
            .Rotation("", Interpolation.Smooth, (0f, -6f), (step, 6f), (step * 2f, -6f))
            .Position("", Interpolation.Smooth,
                (0f, Up(0f)), (step * 0.5f, Up(0.1f)), (step, Up(0f)), (step * 1.5f, Up(0.1f)), (step * 2f, Up(0f)))
            .Scale("", Interpolation.Smooth,
                (0f, S(1.05f, 0.95f)), (step * 0.5f, S(0.97f, 1.04f)), (step, S(1.05f, 0.95f)), (step * 1.5f, S(0.97f, 1.04f)), (step * 2f, S(1.05f, 0.95f)));
    }
}
