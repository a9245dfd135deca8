namespace Loam;

/// <summary>
/// A prepared sequence of timed steps: calls and tweens at given seconds from the start, and a length. A shared
/// asset: every play builds a fresh run from it, so one asset can play any number of times. Steps receive the
/// player that runs them, so they can find its children. The run lasts until the later of the length and the
/// end of its last step.
/// </summary>
public sealed class TimelineAsset
{
    private readonly List<(float time, Action<TimelinePlayer>? call, Func<TimelinePlayer, Tween?>? make)> _steps = new();

    public TimelineAsset(string name) => this.name = name;

    public string name { get; }
    public float length { get; private set; }
    public int stepCount => _steps.Count;

    /// <summary>Runs <paramref name="call"/> at <paramref name="time"/> seconds.</summary>
    public TimelineAsset At(float time, Action<TimelinePlayer> call)
    {
        _steps.Add((Clean(time), call, null));
        return this;
    }

    /// <summary>Makes a tween when the timeline plays and starts it at <paramref name="time"/> seconds; null skips the step.</summary>
    public TimelineAsset Tween(float time, Func<TimelinePlayer, Tween?> make)
    {
        _steps.Add((Clean(time), null, make));
        return this;
    }

    /// <summary>The least time a run lasts.</summary>
    public TimelineAsset SetLength(float seconds)
    {
        length = Clean(seconds);
        return this;
    }

    internal Sequence Build(TimelinePlayer player)
    {
        var run = Tweens.Sequence();
        foreach (var (time, call, make) in _steps)
        {
            if (call != null) run.InsertCallback(time, () => call(player));
            else if (make!(player) is { } tween) run.Insert(time, tween);
        }
        if (run.duration < length) run.AppendInterval(length - run.duration);
        return run;
    }

    private static float Clean(float seconds) => float.IsFinite(seconds) ? Math.Max(0f, seconds) : 0f;

    public override string ToString() => name;
}
