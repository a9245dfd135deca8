namespace Loam;

public enum LoopMode
{
    /// <summary>Each pass starts again from the start value.</summary>
    Restart,
    /// <summary>Passes go forth and back in turn.</summary>
    Yoyo,
}

/// <summary>
/// A value animated over time, and the handle to it. Life of a tween:
///   made → waits for the next frame's tween phase → delay → playing (the start value is read when the delay
///   has passed) → completed or killed.
/// Completion runs OnComplete, then OnKill. A kill runs OnKill only; Kill(true) first jumps to the end value and
/// runs OnComplete. A tween whose owner object is destroyed is killed. Each callback runs at most once, and an
/// ended tween is never reused behind its holder's back: its handle stays safe to query or kill again, which does
/// nothing. Only a tween whose holder gave it up (<see cref="Release"/>) is handed out again once it has ended; the
/// <see cref="TweenHandle"/> it gave back never reaches the later life.
/// A tween placed in a <see cref="Sequence"/> is driven by it and ends with it.
/// </summary>
public abstract class Tween
{
    /// <summary>Seconds within which a time counts as reached, so that summed frame steps land on round times.</summary>
    internal const float EndTolerance = 1e-5f;

    /// <summary>Seconds of one pass, without the delay.</summary>
    public float duration { get; internal set; }
    public float delay { get; internal set; }
    /// <summary>Number of passes; -1 repeats until killed.</summary>
    public int loops { get; internal set; } = 1;
    internal LoopMode loopMode;
    internal Ease ease;
    internal bool unscaled;
    internal bool paused;
    public object? target { get; internal set; }
    private SceneObject? _ownerObject;
    private Component? _ownerComponent;
    // The owners' leases when they were set: a pooled owner handed out again is gone for this tween.
    private int _ownerObjectLease, _ownerComponentLease;

    internal SceneObject? ownerObject
    {
        get => _ownerObject;
        set { _ownerObject = value; _ownerObjectLease = value?.lease ?? 0; }
    }

    internal Component? ownerComponent
    {
        get => _ownerComponent;
        set { _ownerComponent = value; _ownerComponentLease = value?.OwnerOrNull?.lease ?? 0; }
    }
    internal Sequence? parent;
    internal int createdFrame;
    internal Action? onStart, onComplete, onKill;
    // OnComplete with a state, so that one static callback serves every tween of a kind without a closure.
    internal Action<object>? onCompleteWith;
    internal object? completeState;
    /// <summary>Its holder gave it up: once ended and out of the tween list it may be handed out again.</summary>
    internal bool released;
    /// <summary>How many times it has been handed out again; a <see cref="TweenHandle"/> holds one of them.</summary>
    internal int life;

    private float _elapsed;
    private bool _begun, _ended, _completed;

    private protected Tween(float duration) => Open(duration);

    // Everything a new tween starts with; one handed out again comes through here as well.
    private protected void Open(float duration)
    {
        this.duration = float.IsFinite(duration) ? Math.Max(0f, duration) : 0f;
        delay = 0f;
        loops = 1;
        loopMode = LoopMode.Restart;
        unscaled = paused = released = false;
        ClearReferences();
        parent = null;
        _elapsed = 0f;
        _begun = _ended = _completed = false;
        var host = Host.Current;
        var system = host.GetSystem<TweenSystem>(FramePhase.Tweens);
        ease = system.defaultEase;
        createdFrame = host.Clock.tick;
        system.Add(this);
    }

    /// <summary>Lets go of what an ended tween still reaches, while it waits to be handed out again.</summary>
    internal virtual void Drop() => ClearReferences();

    private void ClearReferences()
    {
        target = null;
        ownerObject = null;
        ownerComponent = null;
        onStart = onComplete = onKill = null;
        onCompleteWith = null;
        completeState = null;
    }

    /// <summary>
    /// Gives this reference up: once the tween has ended, its object may be handed out again for another tween. Keep
    /// the handle returned instead; it reaches this life only. A part of a sequence ends with it and is not given up.
    /// </summary>
    public TweenHandle Release()
    {
        if (parent != null) Log.Warning("A tween inside a sequence ends with its sequence; it is not released.");
        else released = true;
        return new TweenHandle(this);
    }

    /// <summary>Seconds played, delay included.</summary>
    public float elapsed => _elapsed;

    /// <summary>Not yet completed or killed.</summary>
    public bool isActive => !_ended;
    public bool isPlaying => !_ended && !paused;
    public bool isComplete => _completed;
    /// <summary>The delay has passed and the start value has been read.</summary>
    public bool hasStarted => _begun;

    /// <summary>Ends the tween now. With <paramref name="complete"/> it first jumps to its end value and runs OnComplete.</summary>
    public void Kill(bool complete = false)
    {
        if (_ended) return;
        if (parent != null)
        {
            Log.Warning("A tween inside a sequence ends with its sequence; kill the sequence instead.");
            return;
        }
        if (complete)
        {
            float end = loops < 0 ? EndOfCurrentPass() : FullDuration;
            _elapsed = end;
            Render(end, endOfPass: true);
            if (_ended) return; // a callback on the way killed it
        }
        Finish(complete);
    }

    public void Pause() => paused = true;
    public void Play() => paused = false;

    /// <summary>Delay plus every pass; infinite for endless loops.</summary>
    internal float FullDuration => loops < 0 ? float.PositiveInfinity : delay + duration * loops;

    /// <summary>Length inside a sequence, where endless loops count once.</summary>
    internal float LengthInSequence => delay + duration * Math.Max(1, loops);

    internal bool IsBegun => _begun;

    private float EndOfCurrentPass()
    {
        if (duration <= 0f || _elapsed <= delay) return delay + duration;
        int pass = (int)MathF.Floor((_elapsed - delay) / duration);
        return delay + duration * (pass + 1);
    }

    /// <summary>One frame of the tween's own clock, for a tween stepped by the tween system.</summary>
    internal void Advance(float dt)
    {
        _elapsed += dt;
        float full = FullDuration;
        bool done = _elapsed + EndTolerance >= full;
        if (done) _elapsed = full;
        Render(_elapsed);
        if (done && !_ended) Finish(completed: true);
    }

    /// <summary>
    /// Shows the tween as it stands <paramref name="time"/> seconds after it was made (delay included). A time on the
    /// seam between two passes shows the start of the later one, unless <paramref name="endOfPass"/> asks for the end
    /// of the earlier one.
    /// </summary>
    internal void Render(float time, bool endOfPass = false)
    {
        if (time + EndTolerance < delay) return;
        if (!_begun)
        {
            _begun = true;
            Begin();
            Invoke(onStart, "OnStart");
            if (_ended) return;
        }
        float t = Math.Max(0f, time - delay);
        int passes = loops < 0 && parent != null ? 1 : loops; // endless loops play once in a sequence
        int pass;
        float frac;
        if (duration <= 0f)
        {
            pass = passes < 0 ? 0 : passes - 1;
            frac = 1f;
        }
        else
        {
            pass = (int)MathF.Floor(t / duration);
            float local = t - pass * duration;
            if ((passes >= 0 && pass >= passes) || (endOfPass && pass > 0 && local <= 0f))
            {
                pass = passes >= 0 ? Math.Min(pass, passes) - 1 : pass - 1;
                local = duration;
            }
            frac = Math.Clamp(local / duration, 0f, 1f);
        }
        bool reversed = loopMode == LoopMode.Yoyo && (pass & 1) == 1;
        if (reversed) frac = 1f - frac;
        Sample(frac, pass, reversed);
    }

    /// <summary>Reads start values; runs once, when the delay has passed.</summary>
    private protected abstract void Begin();

    /// <summary>Shows the state at linear fraction <paramref name="t"/> of pass <paramref name="pass"/> (already mirrored for yoyo).</summary>
    internal abstract void Sample(float t, int pass, bool reversed);

    internal virtual bool OwnerGone() =>
        (_ownerObject != null && (!_ownerObject.IsAlive() || _ownerObject.lease != _ownerObjectLease))
        || (_ownerComponent != null && (!_ownerComponent.IsAlive() || _ownerComponent.OwnerOrNull!.lease != _ownerComponentLease))
        || target is ITweenLifetime { TweenTargetGone: true };

    internal virtual bool Targets(object what) =>
        ReferenceEquals(target, what) || ReferenceEquals(ownerObject, what) || ReferenceEquals(ownerComponent, what);

    /// <summary>Ends a top-level tween: callbacks in order, each once.</summary>
    internal void Finish(bool completed)
    {
        if (_ended) return;
        _ended = true;
        _completed = completed;
        EndChildren();
        if (completed) RunOnComplete();
        Invoke(onKill, "OnKill");
    }

    private void RunOnComplete()
    {
        if (onCompleteWith == null)
        {
            Invoke(onComplete, "OnComplete");
            return;
        }
        try { onCompleteWith(completeState!); }
        catch (Exception e) { Host.Current.Faults.Report(e, "Tween OnComplete"); }
    }

    internal virtual void EndChildren() { }

    /// <summary>A tween inside a sequence reached its end on a forward pass.</summary>
    internal void ReachedEndInSequence()
    {
        _completed = true;
        RunOnComplete();
    }

    /// <summary>The sequence holding this tween has ended.</summary>
    internal void EndWithSequence()
    {
        if (_ended) return;
        _ended = true;
        EndChildren();
        Invoke(onKill, "OnKill");
    }

    internal static void Invoke(Action? callback, string what)
    {
        if (callback == null) return;
        try { callback(); }
        catch (Exception e) { Host.Current.Faults.Report(e, $"Tween {what}"); }
    }
}
