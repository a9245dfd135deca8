/*
 * Builds tweens that animate a transform's position, rotation or scale. Each factory hands its
 * tween type a getter, a setter and an end value, then passes the result through Own, which ties
 * it to the transform. The lambdas are static and get the transform back by casting their object
 * argument, so they capture nothing. The tween system does the stepping from the next frame on, so
 * settings can still be chained onto the returned tween.
 */
using System.Numerics;

namespace Loam;

/// <summary>Tweens of a transform. Each belongs to the transform's object and ends when it is destroyed.</summary>
public static class TransformTweens
{
    /// <summary>World position to <paramref name="end"/>.</summary>
    public static Vector3Tween MoveTo(this Transform t, Vector3 end, float duration) =>
        Own(Vector3Tween.Of(t, static o => ((Transform)o).position, static (o, v) => ((Transform)o).position = v, end, duration), t);

    /// <summary>World position by <paramref name="delta"/>; several such moves at once add up.</summary>
    public static Vector3Tween MoveBy(this Transform t, Vector3 delta, float duration)
    {
        var tween = Own(Vector3Tween.Of(t, static o => ((Transform)o).position, static (o, v) => ((Transform)o).position = v, delta, duration), t);
        // The end passed above is the offset itself, not a position, so it relies on this flag.
        tween.blend = true;
        return tween;
    }

    /// <summary>
    /// Each write reads the current position again and replaces X only, so a MoveYTo running at the
    /// same time keeps its Y.
    /// </summary>
    public static FloatTween MoveXTo(this Transform t, float x, float duration) =>
        Own(FloatTween.Of(t, static o => ((Transform)o).position.X, static (o, v) => { var t = (Transform)o; var p = t.position; p.X = v; t.position = p; }, x, duration), t);

    public static FloatTween MoveYTo(this Transform t, float y, float duration) =>
        Own(FloatTween.Of(t, static o => ((Transform)o).position.Y, static (o, v) => { var t = (Transform)o; var p = t.position; p.Y = v; t.position = p; }, y, duration), t);

    public static Vector3Tween LocalMoveTo(this Transform t, Vector3 end, float duration) =>
        Own(Vector3Tween.Of(t, static o => ((Transform)o).localPosition, static (o, v) => ((Transform)o).localPosition = v, end, duration), t);

    /// <summary>
    /// Writes the one component in place, leaving local Y and Z to other tweens.
    /// </summary>
    public static FloatTween LocalMoveXTo(this Transform t, float x, float duration) =>
        Own(FloatTween.Of(t, static o => ((Transform)o).localPosition.X, static (o, v) => ((Transform)o).localPosition.X = v, x, duration), t);

    public static FloatTween LocalMoveYTo(this Transform t, float y, float duration) =>
        Own(FloatTween.Of(t, static o => ((Transform)o).localPosition.Y, static (o, v) => ((Transform)o).localPosition.Y = v, y, duration), t);

    /// <summary>World z rotation in degrees, taken as a plain number: 0 → 180 turns half a turn counter-clockwise.</summary>
    public static FloatTween RotateTo(this Transform t, float degrees, float duration) =>
        Own(FloatTween.Of(t, static o => ((Transform)o).rotation, static (o, v) => ((Transform)o).rotation = v, degrees, duration), t);

    /// <summary>
    /// A plain number as in RotateTo: 350 → 10 turns back through 340 degrees.
    /// </summary>
    public static FloatTween LocalRotateTo(this Transform t, float degrees, float duration) =>
        Own(FloatTween.Of(t, static o => ((Transform)o).localRotation, static (o, v) => ((Transform)o).localRotation = v, degrees, duration), t);

    /// <summary>Local scale.</summary>
    public static Vector3Tween ScaleTo(this Transform t, Vector3 end, float duration) =>
        Own(Vector3Tween.Of(t, static o => ((Transform)o).localScale, static (o, v) => ((Transform)o).localScale = v, end, duration), t);

    /// <summary>
    /// Scales Z too: 2 becomes (2, 2, 2).
    /// </summary>
    public static Vector3Tween ScaleTo(this Transform t, float uniform, float duration) =>
        t.ScaleTo(new Vector3(uniform, uniform, uniform), duration);

    /// <summary>
    /// Returns the concrete type so that settings limited to value tweens still chain.
    /// </summary>
    private static T Own<T>(T tween, Transform t) where T : Tween
    {
        // Lets KillTweensOf find the tween by its transform.
        tween.target = t;
        // The setter also records the object's lease, so the tween ends if a pooled object is
        // handed out again.
        tween.ownerObject = t.gameObject;
        return tween;
    }
}
