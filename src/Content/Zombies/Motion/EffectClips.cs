using System.Numerics;
using Loam;

namespace Content.Zombies.Motion;

/// <summary>
/// The flying pieces: a piece of equipment knocked off backwards, tumbling, bouncing once and fading; the head
/// popping up, spinning over and rolling to a stop. Both turn about the piece's middle ("Spin").
/// </summary>
public static class EffectClips
{
    public const string Spin = "Spin";
    public const string Piece = "Spin/Piece";

    static readonly Color Opaque = Color.white;
    static readonly Color Gone = new(1f, 1f, 1f, 0f);

    public static AnimationClip EquipmentOff(Vector3 rest)
    {
        var clip = new AnimationClip("Fly", 1.0f, loop: false);
        clip.Shift(Spin, rest, (0f, 0f, 0f), (0.3f, 0.32f, 0.5f), (0.68f, 0.6f, -0.62f), (0.8f, 0.68f, -0.5f), (0.92f, 0.74f, -0.6f), (1f, 0.76f, -0.6f));
        clip.Turn(Spin, (0f, 0f), (0.3f, -140f), (0.68f, -290f), (0.8f, -320f), (1f, -330f));
        clip.Tint(Piece, (0f, Opaque), (0.62f, Opaque), (0.93f, Gone), (1f, Gone));
        return clip;
    }

    public static AnimationClip HeadOff(Vector3 rest, float ground)
    {
        var clip = new AnimationClip("Fly", 1.3f, loop: false);
        float drop = ground - rest.Y;
        clip.Shift(Spin, rest, (0f, 0f, 0f), (0.12f, 0.05f, 0.42f), (0.3f, 0.3f, 0.6f), (0.55f, 0.55f, drop), (0.66f, 0.66f, drop + 0.16f),
            (0.76f, 0.74f, drop), (1f, 0.82f, drop));
        clip.Turn(Spin, (0f, 0f), (0.3f, -160f), (0.55f, -330f), (0.76f, -400f), (1f, -430f));
        clip.Tint(Piece, (0f, Opaque), (0.7f, Opaque), (0.94f, Gone), (1f, Gone));
        return clip;
    }
}
