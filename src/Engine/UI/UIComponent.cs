using System.Numerics;

namespace Loam.UI;

/// <summary>
/// A box with children, controllers and transitions, as a package builds it. Children are drawn in order and hit
/// from the last; a child's <see cref="UIObject.sortingOrder"/> keeps it above siblings with lower orders. The box
/// itself only takes hits where it is <see cref="opaque"/>; elsewhere the pointer reaches its children or passes on.
/// </summary>
public class UIComponent : UIObject
{
    private readonly List<UIObject> _children = new();
    private readonly List<UIController> _controllers = new(0);
    private readonly List<UITransition> _transitions = new(0);

    /// <summary>Takes hits on its own box, not only on its children's (a panel that blocks clicks behind it).</summary>
    public bool opaque;

    public int numChildren => _children.Count;
    public IReadOnlyList<UIObject> children => _children;
    public IReadOnlyList<UIController> controllers => _controllers;
    public IReadOnlyList<UITransition> transitions => _transitions;

    public UIObject AddChild(UIObject child)
    {
        int index = _children.Count;
        while (index > 0 && _children[index - 1].sortingOrder > child.sortingOrder) index--;
        return AddChildAt(child, index);
    }

    /// <summary>Inserts at <paramref name="index"/> (clamped); a child of another parent moves here.</summary>
    public UIObject AddChildAt(UIObject child, int index)
    {
        ArgumentNullException.ThrowIfNull(child);
        if (child.isDisposed) throw new InvalidOperationException($"{child} is disposed and cannot be added.");
        if (child == this || child is UIRoot || (child is UIComponent c && c.IsAncestorOf(this)))
            throw new InvalidOperationException($"{child} cannot be added under itself.");
        if (child.parent == this)
        {
            _children.Remove(child);
            _children.Insert(Math.Clamp(index, 0, _children.Count), child);
            return child;
        }
        child.parent?.RemoveChild(child);
        _children.Insert(Math.Clamp(index, 0, _children.Count), child);
        child.parent = this;
        return child;
    }

    public UIObject? RemoveChild(UIObject? child, bool dispose = false)
    {
        if (child == null || child.parent != this) return null;
        _children.Remove(child);
        child.parent = null;
        if (dispose) child.Dispose();
        return child;
    }

    public UIObject? RemoveChildAt(int index, bool dispose = false) =>
        index >= 0 && index < _children.Count ? RemoveChild(_children[index], dispose) : null;

    public void RemoveChildren(bool dispose = false)
    {
        for (int i = _children.Count - 1; i >= 0; i--) RemoveChild(_children[i], dispose);
    }

    public UIObject? GetChildAt(int index) => index >= 0 && index < _children.Count ? _children[index] : null;
    public int GetChildIndex(UIObject child) => _children.IndexOf(child);

    /// <summary>The first direct child of that name, or null.</summary>
    public UIObject? GetChild(string childName)
    {
        foreach (var c in _children)
            if (c.name == childName) return c;
        return null;
    }

    /// <summary>
    /// The child of that name as <typeparamref name="T"/>. A missing or mistyped child is a content error, said once
    /// per component and child and naming the package: an error in development mode, a plain line for players.
    /// Null comes back so the game goes on.
    /// </summary>
    public T? Child<T>(string childName) where T : UIObject
    {
        var found = GetChild(childName);
        if (found is T typed) return typed;
        string message = found == null
            ? $"Interface: {Describe()} has no child '{childName}'."
            : $"Interface: child '{childName}' of {Describe()} is a {found.GetType().Name}, not a {typeof(T).Name}.";
        if (UIStage.Of(Host.Current).missingChildren.Add(message))
            Log.Write(Application.isEditor ? LogLevel.Error : LogLevel.Info, message);
        return null;
    }

    public UIController? GetController(string controllerName)
    {
        foreach (var c in _controllers)
            if (c.name == controllerName) return c;
        return null;
    }

    public UITransition? GetTransition(string transitionName)
    {
        foreach (var t in _transitions)
            if (t.name == transitionName) return t;
        return null;
    }

    public UIController AddController(string controllerName, params string[] pages)
    {
        var c = new UIController(this, controllerName, pages);
        _controllers.Add(c);
        return c;
    }

    public UITransition AddTransition(string transitionName)
    {
        var t = new UITransition(this, transitionName);
        _transitions.Add(t);
        return t;
    }

    internal string Describe() =>
        package != null ? $"component '{package.name}/{resourceName}'" + (name != resourceName && name.Length > 0 ? $" (named '{name}')" : "")
                        : $"component '{name}'";

    internal void Resort(UIObject child)
    {
        if (!_children.Remove(child)) return;
        int index = _children.Count;
        while (index > 0 && _children[index - 1].sortingOrder > child.sortingOrder) index--;
        _children.Insert(index, child);
    }

    internal override UIObject? HitTest(Vector2 inParent)
    {
        if (!isShown || !touchable || isDisposed) return null;
        var local = ParentToLocal(inParent);
        for (int i = _children.Count - 1; i >= 0; i--)
        {
            var hit = _children[i].HitTest(local);
            if (hit != null) return hit;
        }
        return opaque && ContainsLocal(local) ? this : null;
    }

    private protected override void OnDisposed()
    {
        foreach (var t in _transitions) t.Stop();
        for (int i = _children.Count - 1; i >= 0; i--)
        {
            var c = _children[i];
            _children.RemoveAt(i);
            c.parent = null;
            c.Dispose();
        }
    }
}
