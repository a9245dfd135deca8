namespace Loam;

/// <summary>
/// Steps every tween of a host in the frame's tween phase, after routines and delayed calls; while the host is
/// paused only unscaled ones. A tween made in a
/// frame takes its first step in the next frame, so one made at game time T ends at T + delay + duration.
/// Running tweens allocate nothing per frame; ended ones are dropped from the list, and only a released value tween
/// (<see cref="Tween.Release"/>) is kept, to be handed out again for the next tween of its type. With the host's
/// pooling off every tween is new.
/// </summary>
public sealed class TweenSystem : IFrameSystem
{
    /// <summary>Unscaled tweens (the interface's) go on while the host is paused.</summary>
    public bool RunsWhilePaused => true;

    private readonly List<Tween> _tweens = new();
    // Released tweens by type, each ended and out of the list.
    private readonly Dictionary<Type, Stack<Tween>> _released = new();

    /// <summary>The ease new tweens start with.</summary>
    public Ease defaultEase = Ease.Linear;

    /// <summary>Top-level tweens that have not ended (sequence parts are counted in their sequence).</summary>
    public int ActiveCount
    {
        get
        {
            int n = 0;
            foreach (var t in _tweens)
                if (t.isActive && t.parent == null) n++;
            return n;
        }
    }

    internal void Add(Tween tween) => _tweens.Add(tween);

    public void Step(Host host)
    {
        var clock = host.Clock;
        int frame = clock.tick;
        bool paused = clock.isPausedStep;
        int count = _tweens.Count; // tweens made during this step wait for the next frame
        for (int i = 0; i < count; i++)
        {
            var t = _tweens[i];
            if (!t.isActive || t.parent != null || t.createdFrame >= frame) continue;
            if (paused && !t.unscaled) continue; // the game's tweens stand still with the game
            try
            {
                if (t.OwnerGone()) { t.Finish(completed: false); continue; }
                if (t.paused) continue;
                t.Advance(t.unscaled ? clock.unscaledDeltaTime : clock.deltaTime);
            }
            catch (Exception e)
            {
                // A setter that throws (its target torn down some other way) ends that tween only.
                Host.Current.Faults.Report(e, "Tween step");
                t.Finish(completed: false);
            }
        }
        Compact(host.pooling);
    }

    /// <summary>Kills every top-level tween that animates <paramref name="target"/> or belongs to it; returns how many.</summary>
    public int KillTweensOf(object target, bool complete = false)
    {
        int n = 0;
        int count = _tweens.Count;
        for (int i = 0; i < count; i++)
        {
            var t = _tweens[i];
            if (!t.isActive || t.parent != null || !t.Targets(target)) continue;
            t.Kill(complete);
            n++;
        }
        return n;
    }

    public int KillAll(bool complete = false)
    {
        int n = 0;
        int count = _tweens.Count;
        for (int i = 0; i < count; i++)
        {
            var t = _tweens[i];
            if (!t.isActive || t.parent != null) continue;
            t.Kill(complete);
            n++;
        }
        return n;
    }

    private void Compact(bool keepReleased)
    {
        int w = 0;
        for (int r = 0; r < _tweens.Count; r++)
        {
            var t = _tweens[r];
            if (t.isActive && t.parent == null) _tweens[w++] = t;
            else if (keepReleased && t.released && !t.isActive && t.parent == null && t is ValueTween) Keep(t);
        }
        if (w < _tweens.Count) _tweens.RemoveRange(w, _tweens.Count - w);
    }

    private void Keep(Tween tween)
    {
        if (!_released.TryGetValue(tween.GetType(), out var stack)) _released[tween.GetType()] = stack = new Stack<Tween>();
        tween.Drop();
        stack.Push(tween);
    }

    /// <summary>A released tween of type <typeparamref name="T"/> for a new life, or null when none waits.</summary>
    internal T? TakeReleased<T>() where T : Tween
    {
        if (!Host.Current.pooling || !_released.TryGetValue(typeof(T), out var stack) || stack.Count == 0) return null;
        var tween = (T)stack.Pop();
        tween.life++;
        return tween;
    }

    /// <summary>Released tweens waiting to be handed out again.</summary>
    public int ReleasedCount
    {
        get
        {
            int n = 0;
            foreach (var stack in _released.Values) n += stack.Count;
            return n;
        }
    }
}
