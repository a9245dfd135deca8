using System.Numerics;
using Loam;

namespace Content.Zombies.Motion;

/// <summary>
/// Keyframes given at phases of a clip (0 its start, 1 its end) rather than in seconds, so a gait keeps its
/// shape whatever its length. Positions are offsets from the part's rest place.
/// </summary>
internal static class ClipKeys
{
    public static AnimationClip Turn(this AnimationClip clip, string path, params (float at, float degrees)[] keys) =>
        clip.Rotation(path, Interpolation.Smooth, keys.Select(k => (k.at * clip.length, k.degrees)).ToArray());

    public static AnimationClip TurnLinear(this AnimationClip clip, string path, params (float at, float degrees)[] keys) =>
        clip.Rotation(path, Interpolation.Linear, keys.Select(k => (k.at * clip.length, k.degrees)).ToArray());

    public static AnimationClip Shift(this AnimationClip clip, string path, Vector3 rest, params (float at, float dx, float dy)[] keys) =>
        clip.Position(path, Interpolation.Smooth, keys.Select(k => (k.at * clip.length, rest + new Vector3(k.dx, k.dy, 0f))).ToArray());

    public static AnimationClip ShiftLinear(this AnimationClip clip, string path, Vector3 rest, params (float at, float dx, float dy)[] keys) =>
        clip.Position(path, Interpolation.Linear, keys.Select(k => (k.at * clip.length, rest + new Vector3(k.dx, k.dy, 0f))).ToArray());

    public static AnimationClip Stretch(this AnimationClip clip, string path, params (float at, float sx, float sy)[] keys) =>
        clip.Scale(path, Interpolation.Smooth, keys.Select(k => (k.at * clip.length, new Vector3(k.sx, k.sy, 1f))).ToArray());

    public static AnimationClip Tint(this AnimationClip clip, string path, params (float at, Color color)[] keys) =>
        clip.SpriteColor(path, Interpolation.Linear, keys.Select(k => (k.at * clip.length, k.color)).ToArray());

    public static AnimationClip Swap(this AnimationClip clip, string path, params (float at, Sprite? sprite)[] keys) =>
        clip.SpriteSwap(path, keys.Select(k => (k.at * clip.length, k.sprite)).ToArray());

    /// <summary>The same colour track on every one of the paths.</summary>
    public static AnimationClip TintAll(this AnimationClip clip, IEnumerable<string> paths, params (float at, Color color)[] keys)
    {
        foreach (var p in paths) clip.Tint(p, keys);
        return clip;
    }
}
