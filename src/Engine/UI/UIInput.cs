namespace Loam.UI;

/// <summary>
/// Dispatches the pointer to the interface in the late phase of the frame, after every component's per-frame
/// step. The target is the deepest shown touchable object under the pointer; events bubble from it to the root.
/// Roll over and out follow the chain of objects under the pointer, so moving onto a child does not leave the
/// parent. A press is captured: its touch end goes to where it began, and it clicks only if released there.
/// </summary>
public sealed class UIInput : IFrameSystem
{
    public bool RunsWhilePaused => true;

    private readonly List<UIObject> _over = new(), _next = new(), _pressChain = new();
    private readonly UIEvent _event = new();
    private UIObject? _pressed;

    public void Step(Host host)
    {
        var root = UIStage.Of(host).root;
        var input = host.Input;
        var pos = input.pointerPosition;
        var hit = root.HitTest(pos);
        root.touchTarget = hit;

        Chain(hit, _next);
        for (int i = 0; i < _over.Count; i++)
        {
            var o = _over[i];
            if (_next.Contains(o) || o.isDisposed) continue;
            o.PointerLeave();
            Send(o.onRollOut, o, hit ?? o, pos);
        }
        for (int i = _next.Count - 1; i >= 0; i--)
        {
            var o = _next[i];
            if (_over.Contains(o)) continue;
            o.PointerEnter();
            Send(o.onRollOver, o, hit!, pos);
        }
        _over.Clear();
        _over.AddRange(_next);

        if (input.primaryDown && hit != null)
        {
            _pressed = hit;
            Chain(hit, _pressChain);
            Bubble(_pressChain, hit, pos, static (o, e) => { o.PointerDown(e.position); return o.onTouchBegin; });
        }
        else if (input.primaryHeld && _pressed != null)
        {
            foreach (var o in _pressChain)
                if (!o.isDisposed) o.PointerDrag(pos);
        }

        if (input.primaryUp && _pressed != null)
        {
            var pressed = _pressed;
            _pressed = null;
            bool over = hit != null && (hit == pressed || pressed.IsAncestorOf(hit));
            foreach (var o in _pressChain)
                if (!o.isDisposed) o.PointerUp(over);
            Bubble(_pressChain, pressed, pos, static (o, _) => o.onTouchEnd);
            if (over && !pressed.isDisposed) Click(pressed, pos);
            _pressChain.Clear();
        }
    }

    private void Click(UIObject pressed, System.Numerics.Vector2 pos)
    {
        Chain(pressed, _pressChain);
        _event.stopped = false;
        for (int i = 0; i < _pressChain.Count && !_event.stopped; i++)
        {
            var o = _pressChain[i];
            if (o.isDisposed) continue;
            Prepare(o, pressed, pos);
            o.onClick.Call(_event);
            if (o.parent is UIList list && !list.isDisposed) list.ItemClicked(o, _event);
        }
    }

    private void Bubble(List<UIObject> chain, UIObject initiator, System.Numerics.Vector2 pos, Func<UIObject, UIEvent, UIEventChannel> channel)
    {
        _event.stopped = false;
        for (int i = 0; i < chain.Count && !_event.stopped; i++)
        {
            var o = chain[i];
            if (o.isDisposed) continue;
            Prepare(o, initiator, pos);
            channel(o, _event).Call(_event);
        }
    }

    private void Send(UIEventChannel channel, UIObject sender, UIObject initiator, System.Numerics.Vector2 pos)
    {
        if (channel.isEmpty) return;
        _event.stopped = false;
        Prepare(sender, initiator, pos);
        channel.Call(_event);
    }

    private void Prepare(UIObject sender, UIObject initiator, System.Numerics.Vector2 pos)
    {
        _event.sender = sender;
        _event.initiator = initiator;
        _event.button = 0;
        _event.position = pos;
        _event.data = null;
    }

    /// <summary>The object and its ancestors below the root, innermost first.</summary>
    private static void Chain(UIObject? from, List<UIObject> into)
    {
        into.Clear();
        for (var o = from; o != null && o is not UIRoot; o = o.parent) into.Add(o);
    }
}
