namespace Desktop.Launch;

/// <summary>
/// Turns real frame times into whole 1/60 s game steps. A little slack absorbs timer jitter so a steady 60 fps
/// gives exactly one step a frame; a long stall runs at most a few steps and drops the rest rather than racing.
/// </summary>
public sealed class FrameClock
{
    public const float Step = 1f / 60f;
    public const int MaxStepsPerFrame = 4;
    private const double Slack = 0.002;
    private double _owed;

    public int Advance(double realSeconds)
    {
        if (!(realSeconds > 0)) realSeconds = 0;
        _owed += realSeconds;
        int steps = (int)((_owed + Slack) / Step);
        if (steps > MaxStepsPerFrame)
        {
            _owed = 0;
            return MaxStepsPerFrame;
        }
        _owed = Math.Max(_owed - steps * (double)Step, -Step);
        return steps;
    }
}
