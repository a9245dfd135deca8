namespace Loam;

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
