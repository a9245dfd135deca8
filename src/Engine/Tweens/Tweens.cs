using System.Numerics;

namespace Loam;

/// <summary>Making tweens of plain values, sequences and delayed calls, and killing tweens, on the running host.</summary>
public static class Tweens
{
    public static TweenSystem System => Host.Current.GetSystem<TweenSystem>(FramePhase.Tweens);

    public static FloatTween To(Func<float> get, Action<float> set, float end, float duration) => new(get, set, end, duration);
    public static Vector2Tween To(Func<Vector2> get, Action<Vector2> set, Vector2 end, float duration) => new(get, set, end, duration);
    public static Vector3Tween To(Func<Vector3> get, Action<Vector3> set, Vector3 end, float duration) => new(get, set, end, duration);
    public static ColorTween To(Func<Color> get, Action<Color> set, Color end, float duration) => new(get, set, end, duration);

    public static Sequence Sequence() => new();

    /// <summary>Calls <paramref name="callback"/> after <paramref name="seconds"/> of tween time; kill the handle to cancel.</summary>
    public static Tween DelayedCall(float seconds, Action callback) => new IntervalTween(seconds).OnComplete(callback);

    /// <summary>Kills the tweens of a transform, renderer, material or object (also sequences holding one); returns how many.</summary>
    public static int KillTweensOf(object target, bool complete = false) => System.KillTweensOf(target, complete);

    public static int KillAll(bool complete = false) => System.KillAll(complete);

    public static int ActiveCount => System.ActiveCount;
}
