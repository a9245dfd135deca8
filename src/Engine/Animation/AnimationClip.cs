using System.Numerics;

namespace Loam;

/// <summary>How a track goes from one key to the next.</summary>
public enum Interpolation
{
    Linear,
    /// <summary>Eases in and out of every key.</summary>
    Smooth,
    /// <summary>Holds each key until the next one.</summary>
    Step,
}

/// <summary>
/// An animation of a sprite's parts: keyframe tracks on child paths relative to the animator's object
/// ("Root/Head"; "" is the object itself), with a length in seconds and a loop flag. A looping clip wraps; a
/// non-looping one holds its last key. Before its first key a track holds that key. Key times are seconds.
/// Clips are shared assets: build them once and give them to any number of controllers.
/// </summary>
public sealed class AnimationClip
{
    internal readonly List<ClipTrack> tracks = new();
    internal readonly List<(float normalizedTime, string name)> events = new();

    public AnimationClip(string name, float length, bool loop = true)
    {
        if (!(length > 0f) || !float.IsFinite(length)) throw new ArgumentOutOfRangeException(nameof(length), "A clip needs a positive length.");
        this.name = name;
        this.length = length;
        this.loop = loop;
    }

    public string name { get; }
    public float length { get; }
    public bool loop { get; }
    public int trackCount => tracks.Count;

    public AnimationClip Position(string path, Interpolation interpolation, params (float time, Vector3 value)[] keys) =>
        Add(path, TrackProperty.LocalPosition, interpolation, keys, static v => new Vector4(v, 0f));

    /// <summary>Local z rotation in degrees.</summary>
    public AnimationClip Rotation(string path, Interpolation interpolation, params (float time, float degrees)[] keys) =>
        Add(path, TrackProperty.LocalRotation, interpolation, keys, static v => new Vector4(v, 0f, 0f, 0f));

    public AnimationClip Scale(string path, Interpolation interpolation, params (float time, Vector3 value)[] keys) =>
        Add(path, TrackProperty.LocalScale, interpolation, keys, static v => new Vector4(v, 0f));

    /// <summary>The colour of the part's sprite renderer.</summary>
    public AnimationClip SpriteColor(string path, Interpolation interpolation, params (float time, Color value)[] keys) =>
        Add(path, TrackProperty.Color, interpolation, keys, static c => new Vector4(c.r, c.g, c.b, c.a));

    /// <summary>Swaps the part's sprite at each key (null shows nothing).</summary>
    public AnimationClip SpriteSwap(string path, params (float time, Sprite? sprite)[] keys)
    {
        var sorted = Sorted(keys);
        var track = new ClipTrack(path ?? "", TrackProperty.Sprite, Interpolation.Step,
            sorted.Select(k => k.time).ToArray(), new Vector4[sorted.Length], sorted.Select(k => k.value).ToArray());
        tracks.Add(track);
        return this;
    }

    /// <summary>
    /// Raises <see cref="Animator.clipEvent"/> with <paramref name="eventName"/> when playback passes
    /// <paramref name="normalizedTime"/> (0 to 1) of this clip, once per cycle.
    /// </summary>
    public AnimationClip Event(float normalizedTime, string eventName)
    {
        if (!float.IsFinite(normalizedTime)) throw new ArgumentOutOfRangeException(nameof(normalizedTime));
        float at = Math.Clamp(normalizedTime, 0f, 1f);
        int i = events.Count;
        while (i > 0 && events[i - 1].normalizedTime > at) i--;
        events.Insert(i, (at, eventName));
        return this;
    }

    private AnimationClip Add<T>(string path, TrackProperty property, Interpolation interpolation,
        (float time, T value)[] keys, Func<T, Vector4> pack)
    {
        var sorted = Sorted(keys);
        tracks.Add(new ClipTrack(path ?? "", property, interpolation,
            sorted.Select(k => k.time).ToArray(), sorted.Select(k => pack(k.value)).ToArray(), null));
        return this;
    }

    private static (float time, T value)[] Sorted<T>((float time, T value)[] keys)
    {
        if (keys == null || keys.Length == 0) throw new ArgumentException("A track needs at least one key.", nameof(keys));
        foreach (var k in keys)
            if (!float.IsFinite(k.time)) throw new ArgumentException("Key times must be finite.", nameof(keys));
        return keys.OrderBy(k => k.time).ToArray(); // stable: equal times keep their order
    }

    public override string ToString() => name;
}
