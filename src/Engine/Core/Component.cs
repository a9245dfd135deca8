namespace Loam;

/// <summary>
/// Base of every scene component. Hook order for one component:
///   OnCreate (when added to a live, active object, or when a clone or scene object first becomes active)
///   → OnEnabled → OnFirstFrame (at the start of its first frame) → OnUpdate (every frame while enabled
///   and active) → OnDisabled → OnRemove (when the object or component is destroyed, at the end of a frame).
/// Templates run no hooks; their clones do. Physics contacts arrive through OnTriggerEnter, OnTriggerExit
/// and OnCollisionEnter after the frame's tweens. An exception thrown by any hook is logged and ends only
/// that call.
/// </summary>
public abstract class Component
{
    private SceneObject? _gameObject;
    private bool _enabled = true;
    internal bool created;
    internal bool started;
    internal bool removed;
    internal bool pendingStart;
    internal List<Routine>? routines;
    // On a pooled clone: the arrays and lists its cloning made, by field plan, which a reuse refills in place.
    internal object?[]? ownContainers;

    public SceneObject gameObject => _gameObject ?? throw new InvalidOperationException("Component is not attached.");
    public Transform transform => gameObject.transform;
    public string name => gameObject.name;
    public string tag => gameObject.tag;

    public bool enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (!created || removed || !gameObject.activeInHierarchy) return;
            if (value) { LifecycleHooks.Run(this, Hook.Enabled); Host.Current.QueueStart(this); }
            else LifecycleHooks.Run(this, Hook.Disabled);
        }
    }

    /// <summary>True while the component and its object are alive and active.</summary>
    public bool isActiveAndEnabled => _enabled && !removed && _gameObject is { activeInHierarchy: true };

    internal bool IsRemoved => removed;
    internal SceneObject? OwnerOrNull => _gameObject;

    internal void Attach(SceneObject owner) => _gameObject = owner;

    protected internal virtual void OnCreate() { }
    protected internal virtual void OnEnabled() { }
    protected internal virtual void OnFirstFrame() { }
    protected internal virtual void OnUpdate() { }
    protected internal virtual void OnDisabled() { }
    protected internal virtual void OnRemove() { }

    protected internal virtual void OnTriggerEnter(Collider2D other) { }
    protected internal virtual void OnTriggerExit(Collider2D other) { }
    protected internal virtual void OnCollisionEnter(Collision2D collision) { }

    /// <summary>Called on a fresh clone after its fields were copied and its references remapped, before any hook.</summary>
    protected internal virtual void OnCloned(CloneMap map) { }

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentsInChildren<T>(includeInactive);

    // Routines and delayed calls belong to this component and end with its object.

    public Routine StartRoutine(string name, IEnumerator<Wait> body) => Host.Current.Routines.Start(this, name, body);

    /// <summary>Starts the routine method of that name (a parameterless method returning IEnumerator&lt;Wait&gt;).</summary>
    public Routine? StartRoutine(string methodName)
    {
        var body = MethodCache.Routine(GetType(), methodName);
        if (body == null)
        {
            Log.Error($"{GetType().Name} has no routine method '{methodName}'.");
            return null;
        }
        return StartRoutine(methodName, body(this));
    }

    /// <summary>Stops every running routine of this component with that name.</summary>
    public void StopRoutine(string name)
    {
        if (routines == null) return;
        foreach (var r in routines) if (r.name == name) r.Stop();
    }

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines()
    {
        if (routines == null) return;
        foreach (var r in routines) r.Stop();
    }

    public bool IsRoutineRunning(string name)
    {
        if (routines == null) return false;
        foreach (var r in routines) if (r.name == name && r.isRunning) return true;
        return false;
    }

    /// <summary>Calls the parameterless method of that name after <paramref name="delay"/> seconds.</summary>
    public void Invoke(string methodName, float delay)
    {
        var call = MethodCache.Action(GetType(), methodName);
        if (call == null) { Log.Error($"{GetType().Name} has no method '{methodName}' to invoke."); return; }
        Host.Current.Invokes.Schedule(this, methodName, call, delay, -1f);
    }

    public void Invoke(string name, Action action, float delay) =>
        Host.Current.Invokes.Schedule(this, name, _ => action(), delay, -1f);

    public void InvokeRepeating(string methodName, float delay, float repeatRate)
    {
        var call = MethodCache.Action(GetType(), methodName);
        if (call == null) { Log.Error($"{GetType().Name} has no method '{methodName}' to invoke."); return; }
        Host.Current.Invokes.Schedule(this, methodName, call, delay, Math.Max(repeatRate, 0.0001f));
    }

    public void CancelInvoke(string methodName) => Host.Current.Invokes.Cancel(this, methodName);
    public void CancelInvoke() => Host.Current.Invokes.Cancel(this, null);
    public bool IsInvoking(string methodName) => Host.Current.Invokes.IsScheduled(this, methodName);

    internal void ResetRuntimeState()
    {
        _gameObject = null;
        created = started = removed = pendingStart = false;
        routines = null;
        ownContainers = null;
    }

    internal Component CloneRaw() => (Component)MemberwiseClone();

    /// <summary>The engine's own state of a reused component, as a fresh clone of <paramref name="template"/> has it; the object stays.</summary>
    internal void ResetForReuse(Component template)
    {
        _enabled = template._enabled;
        created = started = removed = pendingStart = false;
        routines?.Clear();
    }

    /// <summary>The clone fix-up for a reused component; engine components that keep buffers across a reuse override it.</summary>
    internal virtual void OnReused(CloneMap map) => LifecycleHooks.Run(this, Hook.Cloned, map);
}
