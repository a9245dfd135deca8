using System.Numerics;

namespace Loam;

/// <summary>
/// A thing in a scene (or a template outside any scene): a name, a tag, a layer, a transform and components.
/// Destruction is queued and takes effect at the end of the frame; after that <see cref="isDestroyed"/> is true
/// and <see cref="Lifetime.IsAlive(SceneObject?)"/> is false.
/// </summary>
public sealed class SceneObject
{
    internal readonly List<Component> components = new();
    private bool _activeSelf = true;

    public string name;
    public string tag = "Untagged";
    public int layer;
    public Transform transform { get; }

    /// <summary>True for an object template (and its children): it lives outside the scene and runs no hooks.</summary>
    public bool isTemplate { get; internal set; }
    public bool isDestroyed { get; internal set; }
    internal bool destroyQueued;
    internal Scene? scene;

    /// <summary>
    /// Counts the times this object went back to its template's pool. Whatever takes note of an object for later
    /// (tweens, delayed calls, delayed destruction) keeps the count it saw, so it can tell a reuse from the object it knew.
    /// </summary>
    public int lease { get; internal set; }
    /// <summary>On a clone of a pooled template: that template, which takes the object back when it is destroyed.</summary>
    internal SceneObject? poolTemplate;

    /// <summary>
    /// Set on a template: a destroyed clone goes back to a pool and a later Instantiate hands it out again, reset to
    /// what a fresh clone would be. Only for kinds nobody keeps a reference to past their removal hook.
    /// </summary>
    public bool pooled { get; set; }

    /// <summary>Creates a live object at the root of the active scene.</summary>
    public SceneObject(string name = "Object") : this(name, template: false) { }

    internal SceneObject(string name, bool template)
    {
        this.name = name;
        transform = new Transform(this);
        isTemplate = template;
        if (!template) Host.Current.Scenes.AddRoot(this);
    }

    /// <summary>Creates an object template: not in any scene, no hooks until cloned.</summary>
    public static SceneObject CreateTemplate(string name) => new(name, template: true);

    public Scene? Scene => scene;

    /// <summary>Makes a child of this object: a template child under a template, a live one otherwise.</summary>
    public SceneObject AddChild(string childName)
    {
        var child = new SceneObject(childName, template: true);
        child.isTemplate = isTemplate;
        transform.AttachChildSilently(child.transform);
        return child;
    }

    public bool activeSelf => _activeSelf;

    public bool activeInHierarchy
    {
        get
        {
            for (var t = transform; t != null; t = t.parent)
                if (!t.gameObject._activeSelf) return false;
            return !isDestroyed;
        }
    }

    public void SetActive(bool value)
    {
        if (_activeSelf == value) return;
        bool wasActive = activeInHierarchy;
        _activeSelf = value;
        if (isTemplate || isDestroyed) return;
        bool nowActive = activeInHierarchy;
        if (!wasActive && nowActive) Host.Current.Lifecycle.Activate(this);
        else if (wasActive && !nowActive) Host.Current.Lifecycle.Deactivate(this);
    }

    public bool CompareTag(string t) => tag == t;

    internal void SetActiveSilently(bool value) => _activeSelf = value;

    // Components

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
            throw new ArgumentException($"{type.FullName} is not a concrete component type.");
        return AddComponent((Component)Activator.CreateInstance(type)!);
    }

    /// <summary>Adds a component by class name (full or short); null when no such component class exists.</summary>
    public Component? AddComponent(string className)
    {
        var type = TypeDirectory.FindComponent(className);
        return type == null ? null : AddComponent(type);
    }

    private Component AddComponent(Component c)
    {
        c.Attach(this);
        components.Add(c);
        if (!isTemplate && activeInHierarchy) Host.Current.Lifecycle.Create(c);
        return c;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (!c.removed && c is T t) return t;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in components)
            if (!c.removed && type.IsInstanceOfType(c)) return c;
        return null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in components) if (!c.removed && c is T t) list.Add(t);
        return list.ToArray();
    }

    public IReadOnlyList<Component> Components => components;

    /// <summary>Depth-first: this object first, then children in order.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy && !isTemplate) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in transform.children)
        {
            if (!includeInactive && !child.gameObject.activeSelf) continue;
            var found = child.gameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        GetComponentsInChildren(list, includeInactive);
        return list.ToArray();
    }

    /// <summary>Adds them to <paramref name="into"/> (not cleared first), in the same order, so a caller can reuse one list.</summary>
    public void GetComponentsInChildren<T>(List<T> into, bool includeInactive = false) where T : class
    {
        Collect(this, into, includeInactive);

        static void Collect(SceneObject o, List<T> into, bool inactive)
        {
            if (!inactive && !o.activeSelf) return;
            foreach (var c in o.components) if (!c.removed && c is T t) into.Add(t);
            foreach (var child in o.transform.children) Collect(child.gameObject, into, inactive);
        }
    }

    // Scene-wide helpers

    /// <summary>The first active object with that name in the active scene, or null.</summary>
    public static SceneObject? Find(string name) => Host.Current.Scenes.Find(name);

    public static SceneObject[] FindAllWithTag(string tag) => Host.Current.Scenes.FindAllWithTag(tag);

    /// <summary>Clones an object (usually a template) into the active scene. Creation hooks of the clone run at once.</summary>
    public static SceneObject Instantiate(SceneObject original, Vector3 position, float rotation = 0f, Transform? parent = null) =>
        Cloner.Clone(original, parent, position, rotation);

    public static SceneObject Instantiate(SceneObject original, Transform? parent = null) =>
        Cloner.Clone(original, parent, null, 0f);

    /// <summary>Queues the object for destruction at the end of this frame, or after <paramref name="delay"/> seconds.</summary>
    public static void Destroy(SceneObject? obj, float delay = 0f)
    {
        if (!obj.IsAlive()) return;
        if (obj!.isTemplate) { obj.isDestroyed = true; return; }
        Host.Current.Lifecycle.QueueDestroy(obj, delay);
    }

    /// <summary>Removes one component at the end of this frame.</summary>
    public static void Destroy(Component? component)
    {
        if (!component.IsAlive()) return;
        Host.Current.Lifecycle.QueueDestroy(component!);
    }

    public override string ToString() => name;
}
