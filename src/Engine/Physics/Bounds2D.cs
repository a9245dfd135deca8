using System.Numerics;

namespace Loam;

/// <summary>An axis-aligned box in world units.</summary>
public readonly struct Bounds2D
{
    public Bounds2D(Vector2 min, Vector2 max)
    {
        this.min = min;
        this.max = max;
    }

    public static Bounds2D FromCenter(Vector2 center, Vector2 size)
    {
        var half = Vector2.Abs(size) * 0.5f;
        return new Bounds2D(center - half, center + half);
    }

    public Vector2 min { get; }
    public Vector2 max { get; }
    public Vector2 center => (min + max) * 0.5f;
    public Vector2 size => max - min;

    /// <summary>Points on the edge count as inside.</summary>
    public bool Contains(Vector2 p) => p.X >= min.X && p.X <= max.X && p.Y >= min.Y && p.Y <= max.Y;

    /// <summary>True when the boxes share some area; boxes that only touch along an edge do not overlap.</summary>
    public bool Overlaps(in Bounds2D other) =>
        min.X < other.max.X && other.min.X < max.X && min.Y < other.max.Y && other.min.Y < max.Y;

    internal bool IsFinite => float.IsFinite(min.X) && float.IsFinite(min.Y) && float.IsFinite(max.X) && float.IsFinite(max.Y);

    public override string ToString() => $"[{min} .. {max}]";
}
