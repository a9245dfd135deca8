namespace Loam;

/// <summary>Frame time of the running host. All game times are scaled seconds.</summary>
public static class Time
{
    public static float deltaTime => Host.Current.Clock.deltaTime;
    public static float unscaledDeltaTime => Host.Current.Clock.unscaledDeltaTime;
    public static float time => Host.Current.Clock.time;
    public static float unscaledTime => Host.Current.Clock.unscaledTime;
    /// <summary>Game frames: a paused step does not count, a fast-forwarded step counts each of its game steps.</summary>
    public static int frameCount => Host.Current.Clock.frameCount;

    /// <summary>The host skips its game steps (see <see cref="Host.paused"/>).</summary>
    public static bool paused
    {
        get => Host.Current.paused;
        set => Host.Current.paused = value;
    }

    /// <summary>Game steps per host step: 1, or 2 for fast-forward (see <see cref="Host.stepsPerFrame"/>).</summary>
    public static int stepsPerFrame
    {
        get => Host.Current.stepsPerFrame;
        set => Host.Current.stepsPerFrame = value;
    }

    public static float timeScale
    {
        get => Host.Current.Clock.timeScale;
        // A negative scale is stored as 0, which stops scaled time.
        set => Host.Current.Clock.timeScale = Math.Max(0f, value);
    }
}
