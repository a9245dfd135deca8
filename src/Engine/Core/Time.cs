/*
 * Forwards time reads to the current host's Clock, whose Advance steps one frame by storing both
 * deltas and then adding them to the scaled and unscaled totals.
 */
namespace Loam;

/// <summary>Frame time of the running host. All game times are scaled seconds.</summary>
public static class Time
{
    public static float deltaTime => Host.Current.Clock.deltaTime;
    public static float unscaledDeltaTime => Host.Current.Clock.unscaledDeltaTime;
    public static float time => Host.Current.Clock.time;
    public static float unscaledTime => Host.Current.Clock.unscaledTime;
    public static int frameCount => Host.Current.Clock.frameCount;

    public static float timeScale
    {
        get => Host.Current.Clock.timeScale;
        // A negative scale is stored as 0, which stops scaled time.
        set => Host.Current.Clock.timeScale = Math.Max(0f, value);
    }
}

public sealed class Clock
{
    public float deltaTime;
    public float unscaledDeltaTime;
    /// <summary>
    /// Kept as a double because small frame steps added to a large float total would round away.
    /// </summary>
    internal double preciseTime;
    internal double preciseUnscaledTime;
    public float time => (float)preciseTime;
    public float unscaledTime => (float)preciseUnscaledTime;
    public int frameCount;
    public float timeScale = 1f;

    internal void Advance(float unscaledDt)
    {
        unscaledDeltaTime = unscaledDt;
        // At timeScale 0.5 a step of 0.02 gives 0.01.
        deltaTime = unscaledDt * timeScale;
        preciseUnscaledTime += unscaledDt;
        preciseTime += deltaTime;
        frameCount++;
    }
}
