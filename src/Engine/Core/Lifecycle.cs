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
    private readonly List<(SceneObject obj, int lease, double due)> _delayedDestroy = new();
    // Copies to walk while hooks add, remove or reparent, reused rather than made per walk.
    private readonly Scratch<Component> _components = new();
    private readonly Scratch<Transform> _children = new();
    private readonly Scratch<SceneObject> _objects = new();

    public Lifecycle(Host host) => _host = host;

    public int UpdatingCount => _updating.Count;

    public void CopyUpdating(List<Component> into)
    {
        into.Clear();
        foreach (var c in _updating)
            if (!c.removed) into.Add(c);
    }

    public void Create(Component c)
    {
        if (c.created || c.removed) return;
        c.created = true;
        if (HookTable.Overrides(c.GetType(), HookTable.Hook.Update)) _updating.Add(c);
        LifecycleHooks.Run(c, Hook.Create);
        if (c.removed) return;
        if (c.enabled && c.gameObject.activeInHierarchy)
        {
            LifecycleHooks.Run(c, Hook.Enabled);
            QueueStart(c);
        }
    }

    public void QueueStart(Component c)
    {
        // Toggling a component several times before its first frame leaves one entry, and one
        // already started never gets OnFirstFrame again.
        if (c.started || c.pendingStart) return;
        c.pendingStart = true;
        _pendingStart.Add(c);
    }

    public void Activate(SceneObject obj)
    {
        // Creation for components that never ran it (an object made inactive), enabling for the rest.
        var components = _components.Rent(obj.components);
        foreach (var c in components)
        {
            if (c.removed) continue;
            if (!c.created) Create(c);
            else if (c.enabled) { LifecycleHooks.Run(c, Hook.Enabled); QueueStart(c); }
        }
        _components.Return(components);
        var children = _children.Rent(obj.transform.children);
        foreach (var child in children)
            if (child.gameObject.activeSelf) Activate(child.gameObject);
        _children.Return(children);
    }

    public void Deactivate(SceneObject obj)
    {
        var components = _components.Rent(obj.components);
        foreach (var c in components)
            if (c.created && !c.removed && c.enabled) LifecycleHooks.Run(c, Hook.Disabled);
        _components.Return(components);
        var children = _children.Rent(obj.transform.children);
        foreach (var child in children)
            if (child.gameObject.activeSelf) Deactivate(child.gameObject);
        _children.Return(children);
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
                LifecycleHooks.Run(c, Hook.FirstFrame);
            }
            _startBatch.Clear();
        }

        int count = _updating.Count;
        for (int i = 0; i < count; i++)
        {
            var c = _updating[i];
            if (!c.started || c.removed || !c.isActiveAndEnabled) continue;
            LifecycleHooks.Update(c);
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
            LifecycleHooks.Update(c);
        }
    }

    public void QueueDestroy(SceneObject obj, float delay)
    {
        if (delay > 0f) { _delayedDestroy.Add((obj, obj.lease, _host.Clock.preciseTime + delay)); return; }
        if (obj.destroyQueued) return;
        obj.destroyQueued = true;
        _destroyQueue.Add(obj);
    }

    /// <summary>
    /// Queuing a component twice is harmless, since RemoveComponent returns early once it is
    /// removed.
    /// </summary>
    public void QueueDestroy(Component c) => _componentDestroyQueue.Add(c);

    /// <summary>End of frame: due delayed destructions are queued, then everything queued is removed.</summary>
    public void FlushDestroyed()
    {
        if (_delayedDestroy.Count > 0)
        {
            double now = _host.Clock.preciseTime + 1e-5;
            for (int i = _delayedDestroy.Count - 1; i >= 0; i--)
            {
                var (obj, lease, due) = _delayedDestroy[i];
                // A pooled object handed out again is not the one this destruction was asked for.
                if (obj.isDestroyed || obj.lease != lease) { _delayedDestroy.RemoveAt(i); continue; }
                if (due <= now) { _delayedDestroy.RemoveAt(i); QueueDestroy(obj, 0f); }
            }
        }

        // Removal hooks may destroy more; keep going until the queues are empty.
        while (_destroyQueue.Count > 0 || _componentDestroyQueue.Count > 0)
        {
            if (_componentDestroyQueue.Count > 0)
            {
                var batch = _components.Rent(_componentDestroyQueue);
                _componentDestroyQueue.Clear();
                foreach (var c in batch) RemoveComponent(c, detach: true);
                _components.Return(batch);
            }
            if (_destroyQueue.Count > 0)
            {
                var batch = _objects.Rent(_destroyQueue);
                _destroyQueue.Clear();
                foreach (var obj in batch) DestroyNow(obj);
                _objects.Return(batch);
            }
        }

        if (_updating.Count > 0) _updating.RemoveAll(static c => c.removed);
        _host.Pool.Settle();
    }

    /// <summary>Removes an object and its children at once (also used when a scene unloads).</summary>
    public void DestroyNow(SceneObject obj) => DestroyNow(obj, detach: true);

    // A pooled clone destroyed by itself keeps its tree together for its next use and goes back to its pool.
    private void DestroyNow(SceneObject obj, bool detach)
    {
        if (obj.isDestroyed) return;
        bool release = detach && obj.poolTemplate is { pooled: true } && _host.pooling;
        var children = _children.Rent(obj.transform.children);
        foreach (var child in children) DestroyNow(child.gameObject, detach && !release);
        _children.Return(children);
        var components = _components.Rent(obj.components);
        foreach (var c in components) RemoveComponent(c, detach: false);
        _components.Return(components);
        obj.isDestroyed = true;
        if (detach) obj.transform.DetachSilently();
        if (release) _host.Pool.Release(obj);
    }

    private void RemoveComponent(Component c, bool detach)
    {
        if (c.removed) return;
        bool wasLive = c.created;
        bool wasEnabled = c.isActiveAndEnabled;
        if (wasLive && wasEnabled) LifecycleHooks.Run(c, Hook.Disabled);
        if (wasLive) LifecycleHooks.Run(c, Hook.Remove);
        c.removed = true;
        _host.Routines.StopAllOf(c);
        if (detach) c.gameObject.components.Remove(c);
    }
}

/// <summary>Reusable copies of a list, one per depth of a recursive walk.</summary>
internal sealed class Scratch<T>
{
    private readonly Stack<List<T>> _free = new();

    public List<T> Rent(List<T> items)
    {
        var list = _free.Count > 0 ? _free.Pop() : new List<T>();
        list.AddRange(items);
        return list;
    }

    public void Return(List<T> list)
    {
        list.Clear();
        _free.Push(list);
    }
}

/// <summary>Which hooks a component type overrides, so that only real per-frame work is visited each frame.</summary>
internal static class HookTable
{
    public enum Hook { Update }

    private static readonly System.Collections.Concurrent.ConcurrentDictionary<Type, bool> UpdateOverrides = new();

    public static bool Overrides(Type type, Hook hook) => UpdateOverrides.GetOrAdd(type, static t =>
    {
        // The declaring type is the class that last overrode the method, so a component that
        // merely inherits an override from an intermediate base class counts as well.
        var m = t.GetMethod(nameof(Component.OnUpdate),
            System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Public);
        return m != null && m.DeclaringType != typeof(Component);
    });
}
