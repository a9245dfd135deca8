/*
 * Samples keyframes and writes the result to a scene part. Bind resolves a part once and records
 * its current value as the rest value; Apply then finds the key at or before the clip time, blends
 * towards the next and writes, and Restore writes the rest value back. Bind must run before a clip
 * moves the part, or the animated pose is stored as rest. Tracks hold no playback state, so
 * animators can share them, each with its own TrackBinding.
 */
using System.Numerics;

namespace Loam;

internal enum TrackProperty { LocalPosition, LocalRotation, LocalScale, Color, Sprite }

/// <summary>One animated property of one part: key times with packed values (xyz, rotation in x, rgba) or sprites.</summary>
internal sealed class ClipTrack
{
    /// <summary>
    /// Ascending, at least one entry, same length as _values: AnimationClip sorts and checks the
    /// keys, and the search relies on it.
    /// </summary>
    private readonly float[] _times;
    private readonly Vector4[] _values;
    private readonly Sprite?[]? _sprites;

    public ClipTrack(string path, TrackProperty property, Interpolation interpolation, float[] times, Vector4[] values, Sprite?[]? sprites)
    {
        this.path = path;
        this.property = property;
        this.interpolation = interpolation;
        _times = times;
        _values = values;
        _sprites = sprites;
    }

    public readonly string path;
    public readonly TrackProperty property;
    public readonly Interpolation interpolation;

    public bool needsRenderer => property is TrackProperty.Color or TrackProperty.Sprite;

    /// <summary>Writes the track's value at clip time <paramref name="t"/> into the bound part.</summary>
    public void Apply(in TrackBinding b, float t)
    {
        if (!b.IsAlive) return;
        int i = KeyAtOrBefore(t);
        if (property == TrackProperty.Sprite)
        {
            // Before the first key the index is -1, so the first sprite is shown.
            b.renderer!.sprite = _sprites![Math.Max(i, 0)];
            return;
        }
        Write(b, Value(i, t));
    }

    /// <summary>Puts back what the part had before any clip touched it.</summary>
    public void Restore(in TrackBinding b)
    {
        if (!b.IsAlive) return;
        if (property == TrackProperty.Sprite) b.renderer!.sprite = b.restSprite;
        else Write(b, b.rest);
    }

    /// <summary>
    /// The binding also serves tracks of other clips with the same path and property, so it must
    /// not depend on this track's keys.
    /// </summary>
    public TrackBinding Bind(Transform? part)
    {
        var b = new TrackBinding { transform = part };
        if (part == null) return b;
        if (needsRenderer)
        {
            b.renderer = part.gameObject.GetComponent<SpriteRenderer>();
            // An empty binding has no transform, so IsAlive is false and Apply and Restore skip
            // it.
            if (b.renderer == null) return default;
        }
        b.rest = property switch
        {
            TrackProperty.LocalPosition => new Vector4(part.localPosition, 0f),
            TrackProperty.LocalRotation => new Vector4(part.localRotation, 0f, 0f, 0f),
            TrackProperty.LocalScale => new Vector4(part.localScale, 0f),
            TrackProperty.Color => Pack(b.renderer!.color),
            _ => default,
        };
        if (property == TrackProperty.Sprite) b.restSprite = b.renderer!.sprite;
        return b;
    }

    private Vector4 Value(int i, float t)
    {
        if (i < 0) return _values[0];
        if (i >= _times.Length - 1 || interpolation == Interpolation.Step) return _values[i];
        float span = _times[i + 1] - _times[i];
        // With keys at 1 and 3, t = 1.5 gives u = 0.25, which Smooth turns into 0.15625.
        float u = span > 0f ? Math.Clamp((t - _times[i]) / span, 0f, 1f) : 1f;
        if (interpolation == Interpolation.Smooth) u = u * u * (3f - 2f * u);
        // Rotation blends as plain degrees: 350 to 10 turns back through 180, not the short way.
        return Vector4.Lerp(_values[i], _values[i + 1], u);
    }

    /// <summary>Index of the last key at or before <paramref name="t"/>; -1 before the first.</summary>
    private int KeyAtOrBefore(float t)
    {
        int lo = 0, hi = _times.Length - 1, found = -1;
        while (lo <= hi)
        {
            int mid = (lo + hi) >> 1;
            // Moving right on a match makes the last of several keys with equal times win.
            if (_times[mid] <= t) { found = mid; lo = mid + 1; }
            else hi = mid - 1;
        }
        return found;
    }

    private void Write(in TrackBinding b, Vector4 v)
    {
        var part = b.transform!;
        switch (property)
        {
            case TrackProperty.LocalPosition: part.localPosition = new Vector3(v.X, v.Y, v.Z); break;
            case TrackProperty.LocalRotation: part.localRotation = v.X; break;
            case TrackProperty.LocalScale: part.localScale = new Vector3(v.X, v.Y, v.Z); break;
            case TrackProperty.Color: b.renderer!.color = new Color(v.X, v.Y, v.Z, v.W); break;
        }
    }

    private static Vector4 Pack(Color c) => new(c.r, c.g, c.b, c.a);
}

/// <summary>Where one track writes on one animator's object, and the part's value before animation.</summary>
internal struct TrackBinding
{
    public Transform? transform;
    public SpriteRenderer? renderer;
    public Vector4 rest;
    public Sprite? restSprite;

    /// <summary>
    /// A null renderer is accepted because position, rotation and scale tracks never look one up.
    /// </summary>
    public readonly bool IsAlive => transform != null && !transform.gameObject.isDestroyed && (renderer == null || renderer.IsAlive());
}
