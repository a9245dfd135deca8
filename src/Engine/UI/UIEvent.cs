using System.Numerics;

namespace Loam.UI;

/// <summary>One interface event as a handler sees it. The object is reused by the dispatcher: read it, do not keep it.</summary>
public sealed class UIEvent
{
    /// <summary>The object whose channel is being called (the event bubbles from the initiator up to the root).</summary>
    public UIObject sender { get; internal set; } = null!;
    /// <summary>The deepest object the pointer hit.</summary>
    public UIObject initiator { get; internal set; } = null!;
    /// <summary>Mouse button: 0 the primary one.</summary>
    public int button { get; internal set; }
    /// <summary>Pointer position in design pixels.</summary>
    public Vector2 position { get; internal set; }
    /// <summary>For a list's item click, the item that was clicked.</summary>
    public UIObject? data { get; internal set; }

    internal bool stopped;

    /// <summary>Keeps the event from reaching the sender's ancestors.</summary>
    public void StopPropagation() => stopped = true;
}

public delegate void UIEventHandler(UIEvent e);

/// <summary>
/// The handlers of one kind of event on one object. <see cref="Set"/> replaces them, so a handler wired on every
/// re-render of a list item does not pile up. A handler that throws ends only that call; it is logged once per
/// event, object and exception and counted after.
/// </summary>
public sealed class UIEventChannel
{
    private readonly List<UIEventHandler> _handlers = new(1);
    private readonly string _kind;

    internal UIEventChannel(string kind) => _kind = kind;

    public bool isEmpty => _handlers.Count == 0;

    public void Add(UIEventHandler handler)
    {
        if (!_handlers.Contains(handler)) _handlers.Add(handler);
    }

    /// <summary>Makes <paramref name="handler"/> the only handler (none when null).</summary>
    public void Set(UIEventHandler? handler)
    {
        _handlers.Clear();
        if (handler != null) _handlers.Add(handler);
    }

    /// <summary>A handler that ignores the event's details.</summary>
    public void Add(Action handler) => Add(_ => handler());
    public void Set(Action handler) => Set(_ => handler());

    public void Remove(UIEventHandler handler) => _handlers.Remove(handler);
    public void Clear() => _handlers.Clear();

    internal void Call(UIEvent e)
    {
        // Counted once: a handler may add another, which first hears the next event.
        int n = _handlers.Count;
        for (int i = 0; i < n && i < _handlers.Count; i++)
        {
            try { _handlers[i](e); }
            catch (Exception ex) { Host.Current.Faults.Report(ex, $"Interface {_kind} on '{e.sender.name}'"); }
        }
    }
}
