/*
 * Each method passes a getter and setter for one property of the object to Tweens.To, with an end
 * value and seconds, then ties the tween to that object through SetTarget.
 */
using System.Numerics;

namespace Loam.UI;

/// <summary>Tweens of interface objects on the engine's tweens; each ends when its object is disposed.</summary>
public static class UITweens
{
    /// <summary>
    /// The cast restores the concrete tween type after SetTarget, so callers can keep chaining on
    /// it.
    /// </summary>
    public static Vector2Tween TweenMove(this UIObject o, Vector2 end, float seconds) =>
        (Vector2Tween)Tweens.To(() => o.position, v => o.position = v, end, seconds).SetTarget(o);

    /// <summary>
    /// Assigns x alone, where TweenMove writes the whole position each time.
    /// </summary>
    public static FloatTween TweenMoveX(this UIObject o, float end, float seconds) =>
        (FloatTween)Tweens.To(() => o.x, v => o.x = v, end, seconds).SetTarget(o);

    public static FloatTween TweenMoveY(this UIObject o, float end, float seconds) =>
        (FloatTween)Tweens.To(() => o.y, v => o.y = v, end, seconds).SetTarget(o);

    public static FloatTween TweenFade(this UIObject o, float end, float seconds) =>
        (FloatTween)Tweens.To(() => o.alpha, v => o.alpha = v, end, seconds).SetTarget(o);

    public static Vector2Tween TweenScale(this UIObject o, Vector2 end, float seconds) =>
        (Vector2Tween)Tweens.To(() => o.scale, v => o.scale = v, end, seconds).SetTarget(o);
}
