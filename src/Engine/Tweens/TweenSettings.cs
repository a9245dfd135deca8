namespace Loam;

/// <summary>
/// Fluent settings for any tween; each returns the tween itself with its own type. Timing settings (delay, loops,
/// relative) are taken only before the tween starts and outside a sequence's parts once added.
/// </summary>
public static class TweenSettings
{
    public static T SetEase<T>(this T tween, Ease ease) where T : Tween
    {
        tween.ease = ease;
        return tween;
    }

    public static T SetDelay<T>(this T tween, float seconds) where T : Tween
    {
        if (CanTime(tween, nameof(SetDelay))) tween.delay = float.IsFinite(seconds) ? Math.Max(0f, seconds) : 0f;
        return tween;
    }

    /// <summary>Number of passes (-1: until killed) and how a pass follows the one before.</summary>
    public static T SetLoops<T>(this T tween, int count, LoopMode mode = LoopMode.Restart) where T : Tween
    {
        if (!CanTime(tween, nameof(SetLoops))) return tween;
        tween.loops = count < 0 ? -1 : Math.Max(1, count);
        tween.loopMode = mode;
        return tween;
    }

    /// <summary>Runs on unscaled frame time, unaffected by the game's time scale.</summary>
    public static T SetUnscaledTime<T>(this T tween, bool unscaled = true) where T : Tween
    {
        tween.unscaled = unscaled;
        return tween;
    }

    /// <summary>
    /// The object that <see cref="Tweens.KillTweensOf"/> finds this tween by. A scene object, component or transform
    /// given here also becomes the tween's owner if it has none, so the tween ends when that target goes.
    /// </summary>
    public static T SetTarget<T>(this T tween, object? target) where T : Tween
    {
        tween.target = target;
        switch (target)
        {
            case SceneObject o: tween.ownerObject ??= o; break;
            case Component c: tween.ownerComponent ??= c; break;
            case Transform t: tween.ownerObject ??= t.gameObject; break;
        }
        return tween;
    }

    /// <summary>Kills the tween when this object is destroyed (tweens of transforms and renderers have one already).</summary>
    public static T SetOwner<T>(this T tween, SceneObject? owner) where T : Tween
    {
        tween.ownerObject = owner;
        return tween;
    }

    /// <summary>Kills the tween when this component or its object is removed.</summary>
    public static T SetOwner<T>(this T tween, Component? owner) where T : Tween
    {
        tween.ownerComponent = owner;
        return tween;
    }

    /// <summary>Runs when the delay has passed, just after the start value is read.</summary>
    public static T OnStart<T>(this T tween, Action? callback) where T : Tween
    {
        tween.onStart = callback;
        return tween;
    }

    /// <summary>Runs when the tween reaches its end (or is killed with completion), before OnKill.</summary>
    public static T OnComplete<T>(this T tween, Action? callback) where T : Tween
    {
        tween.onComplete = callback;
        tween.onCompleteWith = null;
        tween.completeState = null;
        return tween;
    }

    /// <summary>
    /// OnComplete that calls <paramref name="callback"/> with <paramref name="state"/>: a static lambda then serves
    /// every tween of a kind, and no delegate is made per tween.
    /// </summary>
    public static T OnComplete<T>(this T tween, Action<object> callback, object state) where T : Tween
    {
        tween.onComplete = null;
        tween.onCompleteWith = callback;
        tween.completeState = state;
        return tween;
    }

    /// <summary>Runs when the tween ends for any reason: completed, killed, or its owner destroyed.</summary>
    public static T OnKill<T>(this T tween, Action? callback) where T : Tween
    {
        tween.onKill = callback;
        return tween;
    }

    /// <summary>The end given is an offset from the start value, read when the tween starts.</summary>
    public static T SetRelative<T>(this T tween, bool relative = true) where T : ValueTween
    {
        if (CanTime(tween, nameof(SetRelative))) tween.relative = relative;
        return tween;
    }

    /// <summary>Rounds the tweened value to whole numbers every frame.</summary>
    public static T SetSnapping<T>(this T tween, bool snapping = true) where T : ValueTween
    {
        tween.snapping = snapping;
        return tween;
    }

    private static bool CanTime(Tween tween, string setting)
    {
        if (tween.parent == null && !tween.IsBegun && tween.isActive) return true;
        Log.Warning($"{setting} is ignored on a tween that has started or sits in a sequence.");
        return false;
    }
}
