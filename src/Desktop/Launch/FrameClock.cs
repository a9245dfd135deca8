namespace Desktop.Launch;

/// <summary>
/// Turns real frame times into whole 1/60 s game steps. A frame within 2 ms of a whole number of steps counts as
/// exactly that many, so a 60 fps display with timer jitter gets one step every frame instead of the odd
/// double or missing step; other rates accumulate. A long stall runs at most a few steps and drops the rest.
/// </summary>
public sealed class FrameClock
{
    public const float Step = 1f / 60f;
    public const int MaxStepsPerFrame = 4;
    private const double SnapWindow = 0.002;
    private double _owed;

    public int Advance(double realSeconds)
    {
        if (!(realSeconds > 0)) return 0;
        double multiple = Math.Round(realSeconds / Step);
        if (multiple >= 1 && Math.Abs(realSeconds - multiple * Step) < SnapWindow) realSeconds = multiple * Step;
        _owed += realSeconds;
        int steps = (int)((_owed + 1e-9) / Step);
        if (steps > MaxStepsPerFrame)
        {
            _owed = 0;
            return MaxStepsPerFrame;
        }
        _owed -= steps * (double)Step;
        return steps;
    }
}
