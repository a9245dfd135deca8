using System.Numerics;

namespace Loam.UI;

/// <summary>
/// One box of the interface, in design pixels (800 × 600, origin top left, y down) relative to its parent.
/// <see cref="position"/> is the top left corner, or the pivot when <see cref="pivotAsAnchor"/> is set; scale
/// turns about the pivot. Visibility, alpha and touchability apply to the whole subtree. Disposed objects leave
/// their parent, end their tweens and are never drawn or hit again.
/// </summary>
public class UIObject : ITweenLifetime
{
    private Vector2 _position, _size, _scale = Vector2.One;
    private int _sortingOrder;

    public UIObject()
    {
        onClick = new UIEventChannel("click");
        onTouchBegin = new UIEventChannel("touch begin");
        onTouchEnd = new UIEventChannel("touch end");
        onRollOver = new UIEventChannel("roll over");
        onRollOut = new UIEventChannel("roll out");
    }

    public string name = "";
    public bool visible = true;
    public float alpha = 1f;
    /// <summary>Takes part in hit-testing; false lets the pointer through to what lies beneath.</summary>
    public bool touchable = true;
    /// <summary>0..1 of the size: the centre of scaling, and the anchor when <see cref="pivotAsAnchor"/>.</summary>
    public Vector2 pivot;
    public bool pivotAsAnchor;
    /// <summary>The engine's rendering layer the box is drawn on; boxes keep their package's layer unless set.</summary>
    public int layer;
    public object? data;

    public UIComponent? parent { get; internal set; }
    public bool isDisposed { get; private set; }
    /// <summary>The package the object was made from, and its name there; null for objects made in code.</summary>
    public UIPackage? package { get; internal set; }
    public string? resourceName { get; internal set; }

    public UIEventChannel onClick { get; }
    public UIEventChannel onTouchBegin { get; }
    public UIEventChannel onTouchEnd { get; }
    public UIEventChannel onRollOver { get; }
    public UIEventChannel onRollOut { get; }

    // A controller page set that the object is shown on (the rest of the time it is hidden).
    internal UIController? gearController;
    internal int[]? gearPages;

    public float x { get => _position.X; set => _position.X = value; }
    public float y { get => _position.Y; set => _position.Y = value; }
    public float z { get; set; }
    public Vector2 position { get => _position; set => _position = value; }
    public void SetXY(float px, float py) => _position = new Vector2(px, py);

    public float width { get => _size.X; set => SetSize(value, _size.Y); }
    public float height { get => _size.Y; set => SetSize(_size.X, value); }
    public Vector2 size => _size;

    public void SetSize(float w, float h)
    {
        var next = new Vector2(Math.Max(0f, w), Math.Max(0f, h));
        if (next == _size) return;
        _size = next;
        OnSizeChanged();
        sizeChanged?.Invoke();
    }

    /// <summary>Raised after the size changes, for boxes that follow another's size (a panel around its text).</summary>
    public event Action? sizeChanged;

    public float scaleX { get => _scale.X; set => _scale.X = value; }
    public float scaleY { get => _scale.Y; set => _scale.Y = value; }
    public Vector2 scale { get => _scale; set => _scale = value; }

    /// <summary>Order among siblings: higher is drawn later and hit first; equal orders keep insertion order.</summary>
    public int sortingOrder
    {
        get => _sortingOrder;
        set
        {
            if (_sortingOrder == value) return;
            _sortingOrder = value;
            parent?.Resort(this);
        }
    }

    /// <summary>Visible itself and on the current page of the controller it follows.</summary>
    public bool isShown => visible && (gearController == null || gearPages == null || Array.IndexOf(gearPages, gearController.selectedIndex) >= 0);

    /// <summary>Shown only while <paramref name="controller"/> is on one of <paramref name="pages"/>.</summary>
    public void ShowOnPages(UIController controller, params int[] pages)
    {
        gearController = controller;
        gearPages = pages;
    }

    /// <summary>Attached to a root, and shown all the way up.</summary>
    public bool onStage
    {
        get
        {
            for (UIObject? o = this; o != null; o = o.parent)
            {
                if (o.isDisposed || !o.isShown) return false;
                if (o is UIRoot) return true;
            }
            return false;
        }
    }

    public void RemoveFromParent() => parent?.RemoveChild(this);

    /// <summary>Ends the object and its children for good.</summary>
    public virtual void Dispose()
    {
        if (isDisposed) return;
        RemoveFromParent();
        isDisposed = true;
        OnDisposed();
    }

    private protected virtual void OnDisposed() { }
    private protected virtual void OnSizeChanged() { }

    bool ITweenLifetime.TweenTargetGone => isDisposed;

    // Coordinates. Local: this object's box, (0, 0) at its top left. Global: the root's, design pixels.

    private Vector2 PivotInParent => pivotAsAnchor ? _position : _position + pivot * _size;

    public Vector2 LocalToParent(Vector2 local) => PivotInParent + (local - pivot * _size) * _scale;

    public Vector2 ParentToLocal(Vector2 p)
    {
        var s = new Vector2(_scale.X == 0f ? 1e-6f : _scale.X, _scale.Y == 0f ? 1e-6f : _scale.Y);
        return (p - PivotInParent) / s + pivot * _size;
    }

    public Vector2 LocalToGlobal(Vector2 local)
    {
        var p = local;
        for (UIObject? o = this; o != null && o is not UIRoot; o = o.parent) p = o.LocalToParent(p);
        return p;
    }

    public Vector2 GlobalToLocal(Vector2 global)
    {
        if (parent == null || parent is UIRoot) return ParentToLocal(global);
        return ParentToLocal(parent.GlobalToLocal(global));
    }

    /// <summary>The window pixel where a local point is drawn, through the root's content scale.</summary>
    public Vector2 LocalToScreen(Vector2 local) => (Root?.contentScale ?? ContentScale.Identity).DesignToWindow(LocalToGlobal(local));

    public UIRoot? Root
    {
        get
        {
            for (UIObject? o = this; o != null; o = o.parent)
                if (o is UIRoot r) return r;
            return null;
        }
    }

    /// <summary>Alpha with every ancestor's applied.</summary>
    public float globalAlpha
    {
        get
        {
            float a = 1f;
            for (UIObject? o = this; o != null; o = o.parent) a *= o.alpha;
            return a;
        }
    }

    public bool ContainsLocal(Vector2 local) => local.X >= 0f && local.Y >= 0f && local.X < _size.X && local.Y < _size.Y;

    /// <summary>The deepest touchable shown object under a point of the parent's space, or null.</summary>
    internal virtual UIObject? HitTest(Vector2 inParent)
    {
        if (!isShown || !touchable || isDisposed) return null;
        return ContainsLocal(ParentToLocal(inParent)) ? this : null;
    }

    public bool IsAncestorOf(UIObject? other)
    {
        for (var o = other?.parent; o != null; o = o.parent)
            if (o == this) return true;
        return false;
    }

    // Hooks the dispatcher calls before the public channels, for objects with behaviour of their own.
    internal virtual void PointerEnter() { }
    internal virtual void PointerLeave() { }
    internal virtual void PointerDown(Vector2 global) { }
    internal virtual void PointerDrag(Vector2 global) { }
    internal virtual void PointerUp(bool over) { }

    public override string ToString() => package != null ? $"{GetType().Name} '{name}' ({package.name}/{resourceName})" : $"{GetType().Name} '{name}'";
}
