using Loam;

namespace Game;

/// <summary>Whole numbers from <see cref="start"/> on, <see cref="length"/> of them: a range to draw from.</summary>
public struct IntRange
{
    public int start;
    public int length;

    public IntRange(int start, int length)
    {
        this.start = start;
        this.length = length;
    }

    /// <summary>The last number of the range.</summary>
    public readonly int end => start + length - 1;

    /// <summary>One number of the range, each as likely; <see cref="start"/> when the range is empty.</summary>
    public readonly int Draw() => Rand.Range(start, start + length);
}
