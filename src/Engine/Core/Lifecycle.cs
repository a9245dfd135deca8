namespace Loam;

/// <summary>Runs component hooks in the engine's order and applies queued destruction at the end of a frame.</summary>
internal sealed class Lifecycle
{
    private readonly Host _host;
    private readonly List<Component> _updating = new();
    private readonly List<Component> _pendingStart = new();
    private readonly List<Component> _startBatch = new();
    private readonly List<SceneObject> _destroyQueue = new();
    private readonly List<Component> _componentDestroyQueue = new();
    private readonly List<(SceneObject obj, double due)> _delayedDestroy = new();

    public Lifecycle(Host host) => _host = host;

    public int UpdatingCount => _updating.Count;

    public void Create(Component c)
    {
        if (c.created || c.removed) return;
        c.created = true;
        if (HookTable.Overrides(c.GetType(), HookTable.Hook.Update)) _updating.Add(c);
        Host.Safe(c, c.OnCreate, nameof(Component.OnCreate));
        if (c.removed) return;
        if (c.enabled && c.gameObject.activeInHierarchy)
        {
            Host.Safe(c, c.OnEnabled, nameof(Component.OnEnabled));
            QueueStart(c);
        }
    }

    public void QueueStart(Component c)
    {
        if (c.started || c.pendingStart) return;
        c.pendingStart = true;
        _pendingStart.Add(c);
    }

    public void Activate(SceneObject obj)
    {
        // Creation for components that never ran it (an object made inactive), enabling for the rest.
        foreach (var c in obj.components.ToArray())
        {
            if (c.removed) continue;
            if (!c.created) Create(c);
            else if (c.enabled) { Host.Safe(c, c.OnEnabled, nameof(Component.OnEnabled)); QueueStart(c); }
        }
        foreach (var child in obj.transform.children.ToArray())
            if (child.gameObject.activeSelf) Activate(child.gameObject);
    }

    public void Deactivate(SceneObject obj)
    {
        foreach (var c in obj.components.ToArray())
            if (c.created && !c.removed && c.enabled) Host.Safe(c, c.OnDisabled, nameof(Component.OnDisabled));
        foreach (var child in obj.transform.children.ToArray())
            if (child.gameObject.activeSelf) Deactivate(child.gameObject);
    }

    /// <summary>First-frame hooks for every component waiting for its first frame, then every per-frame step.</summary>
    public void RunFrame()
    {
        if (_pendingStart.Count > 0)
        {
            _startBatch.AddRange(_pendingStart);
            _pendingStart.Clear();
            foreach (var c in _startBatch)
            {
                c.pendingStart = false;
                if (c.removed || c.started) continue;
                if (!c.isActiveAndEnabled) continue; // started again when it is enabled
                c.started = true;
                Host.Safe(c, c.OnFirstFrame, nameof(Component.OnFirstFrame));
            }
            _startBatch.Clear();
        }

        int count = _updating.Count;
        for (int i = 0; i < count; i++)
        {
            var c = _updating[i];
            if (!c.started || c.removed || !c.isActiveAndEnabled) continue;
            try { c.OnUpdate(); }
            catch (Exception e) { Log.Exception(Host.Unwrap(e), $"{c.GetType().Name}.OnUpdate on '{c.OwnerOrNull?.name}'"); }
        }
    }

    /// <summary>A paused step: only the per-frame steps of components that run while paused.</summary>
    public void RunPausedFrame()
    {
        int count = _updating.Count;
        for (int i = 0; i < count; i++)
        {
            var c = _updating[i];
            if (c is not IRunsWhilePaused || !c.started || c.removed || !c.isActiveAndEnabled) continue;
            try { c.OnUpdate(); }
            catch (Exception e) { Log.Exception(Host.Unwrap(e), $"{c.GetType().Name}.OnUpdate on '{c.OwnerOrNull?.name}'"); }
        }
    }

    public void QueueDestroy(SceneObject obj, float delay)
    {
        if (delay > 0f) { _delayedDestroy.Add((obj, _host.Clock.preciseTime + delay)); return; }
        if (obj.destroyQueued) return;
        obj.destroyQueued = true;
        _destroyQueue.Add(obj);
    }

    public void QueueDestroy(Component c) => _componentDestroyQueue.Add(c);

    /// <summary>End of frame: due delayed destructions are queued, then everything queued is removed.</summary>
    public void FlushDestroyed()
    {
        if (_delayedDestroy.Count > 0)
        {
            double now = _host.Clock.preciseTime + 1e-5;
            for (int i = _delayedDestroy.Count - 1; i >= 0; i--)
            {
                var (obj, due) = _delayedDestroy[i];
                if (obj.isDestroyed) { _delayedDestroy.RemoveAt(i); continue; }
                if (due <= now) { _delayedDestroy.RemoveAt(i); QueueDestroy(obj, 0f); }
            }
        }

        // Removal hooks may destroy more; keep going until the queues are empty.
        while (_destroyQueue.Count > 0 || _componentDestroyQueue.Count > 0)
        {
            if (_componentDestroyQueue.Count > 0)
            {
                var batch = _componentDestroyQueue.ToArray();
                _componentDestroyQueue.Clear();
                foreach (var c in batch) RemoveComponent(c, detach: true);
            }
            if (_destroyQueue.Count > 0)
            {
                var batch = _destroyQueue.ToArray();
                _destroyQueue.Clear();
                foreach (var obj in batch) DestroyNow(obj);
            }
        }

        if (_updating.Count > 0) _updating.RemoveAll(static c => c.removed);
    }

    /// <summary>Removes an object and its children at once (also used when a scene unloads).</summary>
    public void DestroyNow(SceneObject obj)
    {
        if (obj.isDestroyed) return;
        foreach (var child in obj.transform.children.ToArray()) DestroyNow(child.gameObject);
        foreach (var c in obj.components.ToArray()) RemoveComponent(c, detach: false);
        obj.isDestroyed = true;
        obj.transform.DetachSilently();
    }

    private void RemoveComponent(Component c, bool detach)
    {
        if (c.removed) return;
        bool wasLive = c.created;
        bool wasEnabled = c.isActiveAndEnabled;
        if (wasLive && wasEnabled) Host.Safe(c, c.OnDisabled, nameof(Component.OnDisabled));
        if (wasLive) Host.Safe(c, c.OnRemove, nameof(Component.OnRemove));
        c.removed = true;
        _host.Routines.StopAllOf(c);
        if (detach) c.gameObject.components.Remove(c);
    }
}

/// <summary>Which hooks a component type overrides, so that only real per-frame work is visited each frame.</summary>
internal static class HookTable
{
    public enum Hook { Update }

    private static readonly System.Collections.Concurrent.ConcurrentDictionary<Type, bool> UpdateOverrides = new();

    public static bool Overrides(Type type, Hook hook) => UpdateOverrides.GetOrAdd(type, static t =>
    {
        var m = t.GetMethod(nameof(Component.OnUpdate),
            System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Public);
        return m != null && m.DeclaringType != typeof(Component);
    });
}
