namespace Loam;

/// <summary>
/// Plays the states of a shared <see cref="AnimatorController"/> on this object's parts; one layer, layer 0.
///
/// Time and pose advance in the animator's own per-frame step (OnUpdate), by the scaled frame time times
/// <see cref="speed"/> times the state's speed. Routines, delayed calls and tweens run after every per-frame step,
/// so they always read this frame's normalised time; another component's OnUpdate reads this frame's or the
/// previous frame's value depending on which of the two was added first, never anything in between.
///
/// <see cref="Play(string)"/> of the state already playing changes nothing, so callers may repeat it every frame;
/// Play with a normalised time jumps, also within the current state. Play takes effect at once: the state info
/// shows the new state and its pose is written. On a switch, parts that the old clip animated go back to the
/// values they had before any clip played, then the new clip writes its own. <see cref="StopPlayback"/> freezes
/// time and pose until the next Play, as does disabling the component.
/// Clones share the controller and start afresh in its default state.
/// </summary>
public sealed class Animator : Component
{
    private AnimatorController? _controller;
    private AnimatorState? _state;
    private double _time; // seconds into the state, speeds applied; grows without wrapping
    private bool _stopped;
    [KeptOnReuse] private TrackBinding[]? _bindings; // per slot of the controller's plan; resolved once per instance
    [KeptOnReuse] private BindingPlan? _plan; // the plan _bindings follow
    private bool _rebind;
    public static bool DebugProbe; // reused: the kept bindings are refilled at the next pose, for this use's rest values

    /// <summary>Multiplies the speed of every state.</summary>
    public float speed = 1f;

    /// <summary>Raised with the event's name when playback passes an event of the playing clip.</summary>
    public event Action<string>? clipEvent;

    public AnimatorController? controller
    {
        get => _controller;
        set
        {
            if (value == _controller) return;
            if (_state != null) RestorePose(_state);
            _controller = value;
            _state = null;
            _time = 0;
            _bindings = null;
            _plan = null;
        }
    }

    /// <summary>A state is set and time runs: not stopped, and the component is live and enabled.</summary>
    public bool isPlaying => !_stopped && isActiveAndEnabled && EnsureState() != null;

    public AnimatorState? currentState => EnsureState();

    /// <summary>A stable hash of a state name, for the hash overloads.</summary>
    public static int StringToHash(string name)
    {
        unchecked
        {
            uint h = 2166136261;
            foreach (char c in name) { h ^= c; h *= 16777619; }
            return (int)h;
        }
    }

    public void Play(string stateName) => Play(stateName, 0, float.NegativeInfinity);
    public void Play(string stateName, int layer) => Play(stateName, layer, float.NegativeInfinity);

    /// <summary>Plays a state from <paramref name="normalizedTime"/> (cycles; a value that is not finite keeps the current time rule).</summary>
    public void Play(string stateName, int layer, float normalizedTime)
    {
        if (!IsLayer(layer) || _controller == null) return;
        var state = _state != null && _state.name == stateName ? _state : _controller.Find(stateName);
        if (state == null) { WarnMissing(stateName); return; }
        Enter(state, normalizedTime);
    }

    public void Play(int stateNameHash) => Play(stateNameHash, 0, float.NegativeInfinity);

    public void Play(int stateNameHash, int layer, float normalizedTime)
    {
        if (!IsLayer(layer) || _controller == null) return;
        var state = _state != null && _state.nameHash == stateNameHash ? _state : _controller.Find(stateNameHash);
        if (state == null) { WarnMissing("#" + stateNameHash); return; }
        Enter(state, normalizedTime);
    }

    public bool HasState(int layer, string stateName) => layer == 0 && _controller != null && _controller.HasState(stateName);
    public bool HasState(int layer, int stateNameHash) => layer == 0 && _controller != null && _controller.HasState(stateNameHash);

    /// <summary>The playing state on layer 0 (the default state before anything was played); empty for other layers.</summary>
    public AnimatorStateInfo GetCurrentStateInfo(int layer)
    {
        if (layer != 0) return default;
        var state = EnsureState();
        if (state == null) return default;
        return new AnimatorStateInfo(state, (float)(_time / state.clip.length), speed * state.speed);
    }

    /// <summary>How far into its current cycle the playing state is: the fractional part of its normalised time, in [0, 1).</summary>
    public float CycleFraction(int layer)
    {
        float t = GetCurrentStateInfo(layer).normalizedTime;
        return t - MathF.Floor(t);
    }

    /// <summary>The playing state is at or past <paramref name="from"/> of its current cycle.</summary>
    public bool IsInCycleEnd(int layer, float from) => CycleFraction(layer) >= from;

    /// <summary>The playing state has run at least <paramref name="normalizedTime"/> cycles since it was entered, counting every cycle.</summary>
    public bool HasReached(int layer, float normalizedTime) => GetCurrentStateInfo(layer).normalizedTime >= normalizedTime;

    /// <summary>Freezes time and pose; the next Play goes on.</summary>
    public void StopPlayback() => _stopped = true;

    protected internal override void OnFirstFrame()
    {
        if (EnsureState() != null) ApplyPose();
    }

    protected internal override void OnUpdate() => Advance(Time.deltaTime);

    protected internal override void OnCloned(CloneMap map)
    {
        _state = null;
        _time = 0;
        _stopped = false;
        _bindings = null;
        _plan = null;
    }

    internal override void OnReused(CloneMap map)
    {
        _state = null;
        _time = 0;
        _stopped = false;
        // The parts are the same objects as before, so the array can be kept for the same plan.
        if (_plan != _controller?.plan) { _bindings = null; _plan = null; }
        _rebind = _bindings != null;
    }

    internal void Advance(float dt)
    {
        if (_stopped) return;
        var state = EnsureState();
        if (state == null) return;
        double rate = (double)speed * state.speed;
        if (!(dt > 0f) || rate == 0 || !double.IsFinite(rate)) return;
        double before = _time;
        _time = Math.Max(0, _time + dt * rate);
        ApplyPose();
        if (state.clip.events.Count > 0 && clipEvent != null) RaiseEvents(state, before, _time);
    }

    private static bool IsLayer(int layer) => layer is 0 or -1;

    private AnimatorState? EnsureState()
    {
        if (_state == null && _controller?.defaultState is { } first)
        {
            _state = first;
            _time = 0;
        }
        return _state;
    }

    private void Enter(AnimatorState state, float normalizedTime)
    {
        _stopped = false;
        bool jump = float.IsFinite(normalizedTime);
        if (state == _state && !jump) return;
        if (_state != null && _state != state) RestorePose(_state);
        _state = state;
        _time = jump ? Math.Max(0f, normalizedTime) * (double)state.clip.length : 0;
        ApplyPose();
    }

    private void ApplyPose()
    {
        var state = _state!;
        var clip = state.clip;
        var binds = Bindings();
        var slots = _plan!.slotOf[state.index];
        double len = clip.length;
        float t;
        if (clip.loop)
        {
            double n = _time / len;
            t = (float)((n - Math.Floor(n)) * len);
        }
        else t = (float)Math.Min(_time, len);
        for (int i = 0; i < slots.Length; i++) clip.tracks[i].Apply(binds[slots[i]], t);
    }

    private void RestorePose(AnimatorState state)
    {
        if (_bindings == null || _rebind) return;
        var binds = Bindings();
        var slots = _plan!.slotOf[state.index];
        for (int i = 0; i < slots.Length; i++) state.clip.tracks[i].Restore(binds[slots[i]]);
    }

    // Every slot is bound at once, before any clip has moved a part, so that all rest values are the object's own.
    private TrackBinding[] Bindings()
    {
        var plan = _controller!.plan;
        if (_rebind)
        {
            _rebind = false;
            if (_bindings!.Length == plan.slots.Length && _plan == plan)
            {
                for (int k = 0; k < plan.slots.Length; k++)
                {
                    var track = plan.slots[k];
                    _bindings[k] = track.Bind(track.path.Length == 0 ? transform : transform.Find(track.path));
                }
                for (int s = 0; s < plan.stateCount; s++) WarnUnbound(_controller.states[s]);
                return _bindings;
            }
            _bindings = null;
            _plan = null;
        }
        if (_bindings != null && _plan == plan) return _bindings;
        var old = _bindings;
        int oldStates = old == null ? 0 : _plan!.stateCount;
        _bindings = new TrackBinding[plan.slots.Length];
        for (int k = 0; k < plan.slots.Length; k++)
        {
            if (old != null && k < old.Length) { _bindings[k] = old[k]; continue; }
            var track = plan.slots[k];
            _bindings[k] = track.Bind(track.path.Length == 0 ? transform : transform.Find(track.path));
        }
        _plan = plan;
        var states = _controller.states;
        for (int s = oldStates; s < plan.stateCount; s++) WarnUnbound(states[s]);
        return _bindings;
    }

    private void WarnUnbound(AnimatorState state)
    {
        var slots = _plan!.slotOf[state.index];
        for (int i = 0; i < slots.Length; i++)
        {
            if (_bindings![slots[i]].IsAlive) continue;
            var path = state.clip.tracks[i].path;
            var part = path.Length == 0 ? transform : transform.Find(path);
            if (part == null)
                Log.Warning($"Animator on '{OwnerOrNull?.name}': clip '{state.clip.name}' animates '{path}', which it does not have.");
            else
                Log.Warning($"Animator on '{OwnerOrNull?.name}': part '{path}' of clip '{state.clip.name}' has no sprite renderer.");
        }
    }

    private void RaiseEvents(AnimatorState state, double before, double after)
    {
        var clip = state.clip;
        double a = before / clip.length, b = after / clip.length;
        if (!clip.loop)
        {
            if (a >= 1) return;
            b = Math.Min(b, 1);
        }
        if (b - a > 1) a = b - 1; // one very long frame passes each event once
        int first = (int)Math.Floor(a), last = (int)Math.Floor(b);
        for (int cycle = first; cycle <= last; cycle++)
        {
            foreach (var (at01, eventName) in clip.events)
            {
                double at = cycle + at01;
                if (!((at > a || (a == 0 && at == 0)) && at <= b)) continue;
                try { clipEvent?.Invoke(eventName); }
                catch (Exception e) { Host.Current.Faults.Report(e, $"Animator event '{eventName}'", $" on '{OwnerOrNull?.name}'"); }
                if (_state != state) return; // a handler switched state
            }
        }
    }

    private void WarnMissing(string stateName)
    {
        if (_controller != null && _controller.warnedMissing.Add(stateName))
            Log.Warning($"Animator controller '{_controller.name}' has no state '{stateName}'.");
    }
}
