using System.Numerics;

namespace Loam.UI;

public enum UITransitionProperty { XY, Alpha, Scale, Visible, Offset }

/// <summary>
/// A named animation of a component's children (or of the component itself): keyframes of position, alpha,
/// scale and visibility on a shared clock, played forward or in reverse on the engine's tweens. Between two
/// keys a value eases by the earlier key's ease; before the first key and after the last it holds. Playing sets
/// every track to its start at once; completion runs the callback once. A transition ends with its component.
/// Offsets are the one relative kind: they move a target from where it stood when the run began.
/// </summary>
public sealed class UITransition
{
    private sealed class Track
    {
        public required string target;
        public required UITransitionProperty property;
        public readonly List<(float time, Vector2 value, Ease ease)> keys = new();
        public UIObject? resolved;
        /// <summary>For offsets: where the target stood when the run began.</summary>
        public Vector2 origin;
    }

    private readonly List<Track> _tracks = new();
    private FloatTween? _tween;
    private float _time;
    private bool _reversed;
    private Action? _onComplete;

    internal UITransition(UIComponent owner, string name)
    {
        this.owner = owner;
        this.name = name;
    }

    public UIComponent owner { get; }
    public string name { get; }
    public float totalDuration { get; private set; }
    public bool isPlaying => _tween is { isActive: true };

    /// <summary>Adds a key; <paramref name="target"/> is a child's name, or "" for the component itself.</summary>
    public UITransition Key(string target, UITransitionProperty property, float time, Vector2 value, Ease ease = Ease.Linear)
    {
        var track = _tracks.Find(t => t.target == target && t.property == property);
        if (track == null)
        {
            track = new Track { target = target, property = property };
            _tracks.Add(track);
        }
        int at = track.keys.FindIndex(k => k.time > time);
        track.keys.Insert(at < 0 ? track.keys.Count : at, (Math.Max(0f, time), value, ease));
        totalDuration = Math.Max(totalDuration, time);
        return this;
    }

    public UITransition Move(string target, float time, Vector2 to, Ease ease = Ease.Linear) => Key(target, UITransitionProperty.XY, time, to, ease);
    /// <summary>
    /// A move by an offset from wherever the target stands when the transition starts, so a box that the game has
    /// moved (a layout shift) still slides in to its own place.
    /// </summary>
    public UITransition Offset(string target, float time, Vector2 offset, Ease ease = Ease.Linear) => Key(target, UITransitionProperty.Offset, time, offset, ease);

    public UITransition Fade(string target, float time, float alpha, Ease ease = Ease.Linear) => Key(target, UITransitionProperty.Alpha, time, new Vector2(alpha, 0f), ease);
    public UITransition Scale(string target, float time, float scale, Ease ease = Ease.Linear) => Key(target, UITransitionProperty.Scale, time, new Vector2(scale, scale), ease);
    public UITransition Show(string target, float time, bool shown) => Key(target, UITransitionProperty.Visible, time, new Vector2(shown ? 1f : 0f, 0f));

    public void Play(Action? onComplete = null) => Start(false, onComplete);
    public void PlayReverse(Action? onComplete = null) => Start(true, onComplete);

    /// <summary>Ends the run; with <paramref name="complete"/> jumps to its end and runs its callback.</summary>
    public void Stop(bool complete = false)
    {
        var tween = _tween;
        _tween = null;
        tween?.OnComplete(null).Kill();
        if (!complete) { _onComplete = null; return; }
        Apply(_reversed ? 0f : totalDuration);
        Finish();
    }

    private void Start(bool reversed, Action? onComplete)
    {
        Stop();
        foreach (var t in _tracks)
        {
            t.resolved = Resolve(t.target);
            if (t.resolved != null && t.property == UITransitionProperty.Offset) t.origin = t.resolved.position;
        }
        _reversed = reversed;
        _onComplete = onComplete;
        float from = reversed ? totalDuration : 0f, to = reversed ? 0f : totalDuration;
        Apply(from);
        _tween = (FloatTween)Tweens.To(() => _time, Apply, to, totalDuration).SetTarget(owner).OnComplete(Finish);
    }

    private void Finish()
    {
        _tween = null;
        var callback = _onComplete;
        _onComplete = null;
        callback?.Invoke();
    }

    private UIObject? Resolve(string target)
    {
        if (target.Length == 0) return owner;
        var found = owner.GetChild(target);
        if (found == null) Log.Error($"Interface: transition '{name}' of {owner.Describe()} animates a missing child '{target}'.");
        return found;
    }

    private void Apply(float time)
    {
        _time = time;
        foreach (var track in _tracks)
        {
            var target = track.resolved;
            if (target == null || target.isDisposed) continue;
            var v = Sample(track, time);
            switch (track.property)
            {
                case UITransitionProperty.XY: target.position = v; break;
                case UITransitionProperty.Offset: target.position = track.origin + v; break;
                case UITransitionProperty.Alpha: target.alpha = v.X; break;
                case UITransitionProperty.Scale: target.scale = v; break;
                case UITransitionProperty.Visible: target.visible = v.X >= 0.5f; break;
            }
        }
    }

    private static Vector2 Sample(Track track, float time)
    {
        var keys = track.keys;
        if (time <= keys[0].time) return keys[0].value;
        for (int i = 1; i < keys.Count; i++)
        {
            if (time >= keys[i].time) continue;
            var a = keys[i - 1];
            var b = keys[i];
            if (track.property == UITransitionProperty.Visible) return a.value;
            float span = b.time - a.time;
            float k = span > 0f ? Easing.Evaluate(a.ease, (time - a.time) / span) : 1f;
            return a.value + (b.value - a.value) * k;
        }
        return keys[^1].value;
    }
}
