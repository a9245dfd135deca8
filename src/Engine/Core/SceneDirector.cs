namespace Loam;

/// <summary>Registered scene builders, the active scene, and loads that take effect at the end of the frame.</summary>
public sealed class SceneDirector
{
    private readonly Host _host;
    private readonly Dictionary<string, Action<Scene>> _builders = new();
    private string? _pendingLoad;

    internal SceneDirector(Host host)
    {
        _host = host;
        Active = new Scene("Untitled");
    }

    public Scene Active { get; private set; }
    public IEnumerable<string> RegisteredNames => _builders.Keys;

    /// <summary>Raised when a scene is about to end, before its objects are destroyed.</summary>
    public event Action? Unloading;

    public void Register(string sceneName, Action<Scene> build) => _builders[sceneName] = build;
    public bool IsRegistered(string sceneName) => _builders.ContainsKey(sceneName);

    /// <summary>Asks for a scene; it replaces the current one at the end of this frame.</summary>
    public void Load(string sceneName)
    {
        if (!_builders.ContainsKey(sceneName))
        {
            Log.Error($"No scene named '{sceneName}' is registered.");
            return;
        }
        _pendingLoad = sceneName;
    }

    internal void ApplyPendingLoad()
    {
        if (_pendingLoad == null) return;
        var next = _pendingLoad;
        _pendingLoad = null;
        LoadNow(next);
    }

    /// <summary>Unloads the current scene (its objects are destroyed and its scene slots emptied; other static state stays) and builds the named one.</summary>
    internal void LoadNow(string sceneName)
    {
        try { Unloading?.Invoke(); }
        catch (Exception e) { Log.Exception(Host.Unwrap(e), "Ending the scene's interface"); }
        foreach (var root in Active.roots.ToArray()) _host.Lifecycle.DestroyNow(root);
        Active.roots.Clear();
        // Removal hooks above may still read the slots; the next scene starts with none.
        _host.Slots.Clear();
        Active = new Scene(sceneName);
        try { _builders[sceneName](Active); }
        catch (Exception e) { Log.Exception(Host.Unwrap(e), $"Building scene '{sceneName}'"); throw; }
    }

    internal void AddRoot(SceneObject obj)
    {
        obj.scene = Active;
        Active.roots.Add(obj);
    }

    internal SceneObject? Find(string name)
    {
        foreach (var root in Active.roots)
        {
            var hit = FindIn(root, name);
            if (hit != null) return hit;
        }
        return null;

        static SceneObject? FindIn(SceneObject o, string n)
        {
            if (!o.activeSelf || o.destroyQueued) return null;
            if (o.name == n) return o;
            foreach (var c in o.transform.children)
            {
                var hit = FindIn(c.gameObject, n);
                if (hit != null) return hit;
            }
            return null;
        }
    }

    internal SceneObject[] FindAllWithTag(string tag)
    {
        var list = new List<SceneObject>();
        foreach (var root in Active.roots) Collect(root, tag, list);
        return list.ToArray();

        static void Collect(SceneObject o, string t, List<SceneObject> into)
        {
            if (!o.activeSelf || o.destroyQueued) return;
            if (o.tag == t) into.Add(o);
            foreach (var c in o.transform.children) Collect(c.gameObject, t, into);
        }
    }
}
