namespace Loam;

/// <summary>
/// Plays a <see cref="TimelineAsset"/> on <see cref="Play"/>: intros, closing scenes, the defeat. Each run ends
/// once: completed, stopped, or its object destroyed; <see cref="stopped"/> is raised then, exactly once per run.
/// Runs in the tween phase of the frame, on scaled time unless <see cref="useUnscaledTime"/> is set.
/// </summary>
public sealed class TimelinePlayer : Component
{
    private Sequence? _run;

    public TimelineAsset? asset;
    public bool playOnFirstFrame;
    public bool useUnscaledTime;

    /// <summary>Raised when a run ends for any reason.</summary>
    public event Action<TimelinePlayer>? stopped;

    public bool isPlaying => _run is { isActive: true };

    /// <summary>Seconds into the current run; 0 when nothing plays.</summary>
    public float time => _run is { isActive: true } run ? run.elapsed : 0f;

    /// <summary>Length of the current run, or of the asset's least length when nothing plays.</summary>
    public float duration => _run is { isActive: true } run ? run.duration : asset?.length ?? 0f;

    /// <summary>Starts a run from the beginning; does nothing while one is under way.</summary>
    public void Play()
    {
        if (isPlaying) return;
        if (asset == null)
        {
            Log.Warning($"Timeline player on '{OwnerOrNull?.name}' has no timeline to play.");
            return;
        }
        var run = asset.Build(this).SetOwner(this).SetUnscaledTime(useUnscaledTime);
        _run = run;
        run.OnKill(() => Ended(run));
    }

    public void Play(TimelineAsset timeline)
    {
        if (isPlaying) return;
        asset = timeline;
        Play();
    }

    /// <summary>Ends the run under way where it stands.</summary>
    public void Stop() => _run?.Kill();

    /// <summary>Ends the run under way as if it had played out: every step lands at its end.</summary>
    public void Finish() => _run?.Kill(complete: true);

    protected internal override void OnFirstFrame()
    {
        if (playOnFirstFrame) Play();
    }

    protected internal override void OnRemove() => Stop();

    protected internal override void OnCloned(CloneMap map) => _run = null;

    private void Ended(Sequence run)
    {
        if (_run != run) return;
        _run = null;
        try { stopped?.Invoke(this); }
        catch (Exception e) { Host.Current.Faults.Report(e, $"Timeline '{asset?.name}' stopped handler"); }
    }
}
