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
        set => Host.Current.Clock.timeScale = Math.Max(0f, value);
    }
}

public sealed class Clock
{
    public float deltaTime;
    public float unscaledDeltaTime;
    internal double preciseTime;
    internal double preciseUnscaledTime;
    public float time => (float)preciseTime;
    public float unscaledTime => (float)preciseUnscaledTime;
    public int frameCount;
    public float timeScale = 1f;

    /// <summary>Every step the host takes, paused or not: a tween made in one step first moves in the next.</summary>
    public int tick;

    /// <summary>This step runs only the interface: game time stands still.</summary>
    public bool isPausedStep { get; private set; }

    internal void Advance(float unscaledDt) => AdvanceGame(unscaledDt, unscaledDt);

    /// <summary>One game step; the extra steps of a fast-forwarded frame pass no unscaled time.</summary>
    internal void AdvanceGame(float gameDt, float unscaledDt)
    {
        isPausedStep = false;
        unscaledDeltaTime = unscaledDt;
        deltaTime = gameDt * timeScale;
        preciseUnscaledTime += unscaledDt;
        preciseTime += deltaTime;
        frameCount++;
        tick++;
    }

    internal void AdvancePaused(float unscaledDt)
    {
        isPausedStep = true;
        unscaledDeltaTime = unscaledDt;
        deltaTime = 0f;
        preciseUnscaledTime += unscaledDt;
        tick++;
    }
}
