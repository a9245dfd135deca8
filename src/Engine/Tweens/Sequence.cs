namespace Loam;

/// <summary>
/// Tweens and callbacks laid out on one time line and played as one tween. Build it before its first frame:
/// once it has started it no longer takes new parts. A tween's timing (delay, loops) is read when it is added;
/// endless loops count once. Tweens in a sequence read their start value when the sequence first reaches them,
/// so Append(move to A) then Append(move to B) goes A → B. Callbacks run on forward passes only.
/// A sequence stops when any owner of its tweens is destroyed; killing tweens of a target kills the sequences
/// that hold a tween of it.
/// </summary>
public sealed class Sequence : Tween
{
    private sealed class Item
    {
        public float start;
        public float length;
        public Tween? tween;
        public Action? callback;
        public bool fired;
        /// <summary>0 before its start, 1 under way, 2 at its end.</summary>
        public byte state;
    }

    private readonly List<Item> _items = new();
    private float _lastStart;
    private int _pass;
    /// <summary>How far the current forward pass has been played.</summary>
    private float _position;

    internal Sequence() : base(0f) { }

    public int Count => _items.Count;

    /// <summary>Adds a tween at the current end.</summary>
    public Sequence Append(Tween tween) => Add(duration, tween);

    /// <summary>Adds a tween that starts together with the last tween added.</summary>
    public Sequence Join(Tween tween) => Add(_lastStart, tween);

    /// <summary>Adds a tween at <paramref name="time"/> seconds from the start of the sequence.</summary>
    public Sequence Insert(float time, Tween tween) => Add(Sanitize(time), tween);

    public Sequence AppendInterval(float seconds)
    {
        if (CanEdit()) duration += Sanitize(seconds);
        return this;
    }

    /// <summary>Moves everything added so far later by <paramref name="seconds"/>.</summary>
    public Sequence PrependInterval(float seconds)
    {
        if (!CanEdit()) return this;
        float s = Sanitize(seconds);
        foreach (var it in _items) it.start += s;
        _lastStart += s;
        duration += s;
        return this;
    }

    public Sequence AppendCallback(Action callback) => AddCallback(duration, callback);

    public Sequence InsertCallback(float time, Action callback) => AddCallback(Sanitize(time), callback);

    private Sequence Add(float start, Tween tween)
    {
        if (!CanEdit()) return this;
        if (tween.released)
        {
            Log.Error("A sequence takes no released tween: its object may already play another.");
            return this;
        }
        if (tween == this || tween.parent != null || !tween.isActive || tween.IsBegun || tween.elapsed > 0f)
        {
            Log.Error("A sequence takes only fresh tweens that are in no other sequence.");
            return this;
        }
        if (tween.loops < 0) Log.Warning("A tween with endless loops plays its loops once inside a sequence.");
        tween.parent = this;
        var item = new Item { start = start, length = tween.LengthInSequence, tween = tween };
        InsertSorted(item);
        _lastStart = start;
        duration = Math.Max(duration, start + item.length);
        return this;
    }

    private Sequence AddCallback(float time, Action callback)
    {
        if (!CanEdit()) return this;
        InsertSorted(new Item { start = time, callback = callback });
        duration = Math.Max(duration, time);
        return this;
    }

    // Kept in start order (stable) so that a frame plays parts in the order they come in time.
    private void InsertSorted(Item item)
    {
        int i = _items.Count;
        while (i > 0 && _items[i - 1].start > item.start) i--;
        _items.Insert(i, item);
    }

    private bool CanEdit()
    {
        if (isActive && !IsBegun) return true;
        Log.Error("A sequence cannot change once it has started.");
        return false;
    }

    private static float Sanitize(float seconds) => float.IsFinite(seconds) ? Math.Max(0f, seconds) : 0f;

    private protected override void Begin()
    {
        _pass = 0;
        _position = 0f;
    }

    internal override void Sample(float t, int pass, bool reversed)
    {
        float p = duration <= 0f ? 0f : Math.Clamp(Easing.Evaluate(ease, t), 0f, 1f) * duration;
        if (pass != _pass)
        {
            bool wasReversed = loopMode == LoopMode.Yoyo && (_pass & 1) == 1;
            if (wasReversed) PlayBackward(0f);
            else PlayForward(duration);
            if (!isActive) return;
            if (!reversed)
            {
                if (!wasReversed) Rewind();
                foreach (var it in _items) it.fired = false;
                _position = 0f;
            }
            _pass = pass;
        }
        if (reversed) PlayBackward(p);
        else PlayForward(p);
    }

    // Forward play goes from event to event (a start, an end, a callback) so that one long frame still runs
    // the parts' callbacks in the order of their times.
    private void PlayForward(float p)
    {
        int guard = 2 * _items.Count + 2;
        while (isActive && guard-- > 0)
        {
            float next = NextEvent(p);
            PlayForwardTo(next);
            _position = next;
            if (next >= p) return;
        }
    }

    private float NextEvent(float p)
    {
        float next = p;
        foreach (var it in _items)
        {
            float at;
            if (it.callback != null)
            {
                if (it.fired) continue;
                at = it.start;
            }
            else if (it.state == 0) at = it.start;
            else if (it.state == 1) at = it.start + it.length;
            else continue;
            if (at < next) next = at;
        }
        return Math.Max(next, _position);
    }

    private void PlayForwardTo(float p)
    {
        for (int i = 0; i < _items.Count; i++)
        {
            if (!isActive) return; // a callback killed the sequence
            var it = _items[i];
            if (p + EndTolerance < it.start) break;
            if (it.callback != null)
            {
                if (it.fired) continue;
                it.fired = true;
                Invoke(it.callback, "sequence callback");
                continue;
            }
            if (it.state == 2) continue;
            float local = p - it.start;
            bool atEnd = local + EndTolerance >= it.length;
            if (atEnd) local = it.length;
            it.tween!.Render(Math.Max(0f, local), endOfPass: atEnd);
            if (atEnd)
            {
                it.state = 2;
                it.tween.ReachedEndInSequence();
            }
            else it.state = 1;
        }
    }

    private void PlayBackward(float p)
    {
        for (int i = _items.Count - 1; i >= 0; i--)
        {
            var it = _items[i];
            if (it.tween == null || it.state == 0) continue;
            if (p >= it.start + it.length) continue;
            float local = Math.Max(p - it.start, it.tween.delay);
            it.tween.Render(local);
            it.state = local <= it.tween.delay ? (byte)0 : (byte)1;
        }
    }

    // Restart: everything reached goes back to its start, latest first, so earlier parts win.
    private void Rewind()
    {
        for (int i = _items.Count - 1; i >= 0; i--)
        {
            var it = _items[i];
            if (it.tween == null || it.state == 0) continue;
            if (it.tween.IsBegun) it.tween.Render(it.tween.delay);
            it.state = 0;
        }
    }

    internal override bool OwnerGone()
    {
        if (base.OwnerGone()) return true;
        foreach (var it in _items)
            if (it.tween != null && it.tween.OwnerGone()) return true;
        return false;
    }

    internal override bool Targets(object what)
    {
        if (base.Targets(what)) return true;
        foreach (var it in _items)
            if (it.tween != null && it.tween.Targets(what)) return true;
        return false;
    }

    internal override void EndChildren()
    {
        foreach (var it in _items) it.tween?.EndWithSequence();
    }
}
