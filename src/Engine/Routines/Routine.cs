namespace Loam;

/// <summary>A timed routine owned by one component; it ends when stopped, finished, failed or when its object goes.</summary>
public sealed class Routine
{
    internal readonly Component owner;
    internal readonly IEnumerator<Wait> body;
    internal double resumeAt;
    internal int resumeFrame;
    internal Routine? waitingOn;
    private bool _done;

    public string name { get; }
    public bool isRunning => !_done;

    internal Routine(Component owner, string name, IEnumerator<Wait> body)
    {
        this.owner = owner;
        this.name = name;
        this.body = body;
    }

    public void Stop() => _done = true;

    /// <summary>Runs the next step now, as a start runs its first: for a routine parked on an endless wait and
    /// woken by its owner, so that one routine can serve many rounds.</summary>
    public void Resume()
    {
        if (!_done) Step(Host.Current.Clock);
    }

    /// <summary>Runs one step; false when the routine has ended.</summary>
    internal bool Step(Clock clock)
    {
        if (_done) return false;
        bool more;
        try { more = body.MoveNext(); }
        catch (Exception e)
        {
            Host.Current.Faults.Report(e, $"Routine '{name}' on {owner.GetType().Name}", $" ('{owner.OwnerOrNull?.name}')");
            more = false;
        }
        if (!more || _done) { _done = true; return false; }
        var w = body.Current;
        waitingOn = null;
        switch (w.kind)
        {
            case Wait.Kind.Seconds:
                resumeAt = clock.preciseTime + w.seconds;
                resumeFrame = clock.frameCount + 1;
                break;
            case Wait.Kind.Frames:
                resumeAt = 0;
                resumeFrame = clock.frameCount + w.frames;
                break;
            case Wait.Kind.Routine:
                waitingOn = w.other;
                resumeAt = 0;
                resumeFrame = clock.frameCount + 1;
                break;
            default:
                resumeAt = 0;
                resumeFrame = clock.frameCount + 1;
                break;
        }
        return true;
    }

    internal bool IsDue(Clock clock)
    {
        if (clock.frameCount < resumeFrame) return false;
        if (waitingOn != null && waitingOn.isRunning) return false;
        // A small tolerance so that summing frame times does not push a wait one frame late.
        return clock.preciseTime + 1e-5 >= resumeAt;
    }

    internal void Finish() => _done = true;
}
