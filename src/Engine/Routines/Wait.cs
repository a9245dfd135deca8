/*
 * Describes one pause as a small value that a routine yields; Routine.Step reads its kind, and the
 * field belonging to that kind, to set when the routine resumes.
 */
namespace Loam;

/// <summary>What a routine waits for before its next step. <c>yield return default</c> waits one frame.</summary>
public readonly struct Wait
{
    /// <summary>
    /// NextFrame must keep the value zero, because a default Wait has to mean one frame.
    /// </summary>
    internal enum Kind : byte { NextFrame, Seconds, Frames, Routine }

    internal readonly Kind kind;
    internal readonly float seconds;
    internal readonly int frames;
    internal readonly Routine? other;

    private Wait(Kind kind, float seconds = 0, int frames = 0, Routine? other = null)
    {
        this.kind = kind;
        this.seconds = seconds;
        this.frames = frames;
        this.other = other;
    }

    public static Wait NextFrame => default;
    public static Wait Seconds(float seconds) => new(Kind.Seconds, seconds: seconds);
    /// <summary>
    /// Zero or negative counts become 1, so the wait lasts at least one frame.
    /// </summary>
    public static Wait Frames(int count) => new(Kind.Frames, frames: Math.Max(1, count));
    public static Wait For(Routine routine) => new(Kind.Routine, other: routine);
}
