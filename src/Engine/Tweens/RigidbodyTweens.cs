using System.Numerics;

namespace Loam;

/// <summary>
/// Tweens of a 2D rigid body. They write <see cref="Rigidbody2D.position"/> at once, in the tween phase, so the
/// physics step that follows finds contacts at the new place, and several blended moves add up in one frame.
/// Each belongs to the body and ends when it or its object is removed.
/// </summary>
public static class RigidbodyTweens
{
    public static Vector2Tween MoveTo(this Rigidbody2D body, Vector2 end, float duration) =>
        Own(Vector2Tween.Of(body, static o => ((Rigidbody2D)o).position, static (o, v) => ((Rigidbody2D)o).position = v, end, duration), body);

    /// <summary>Position by <paramref name="delta"/>; several such moves at once add up.</summary>
    public static Vector2Tween MoveBy(this Rigidbody2D body, Vector2 delta, float duration)
    {
        var tween = Own(Vector2Tween.Of(body, static o => ((Rigidbody2D)o).position, static (o, v) => ((Rigidbody2D)o).position = v, delta, duration), body);
        tween.blend = true;
        return tween;
    }

    public static FloatTween MoveXTo(this Rigidbody2D body, float x, float duration) =>
        Own(FloatTween.Of(body, static o => ((Rigidbody2D)o).position.X, static (o, v) => { var b = (Rigidbody2D)o; b.position = b.position with { X = v }; }, x, duration), body);

    public static FloatTween MoveYTo(this Rigidbody2D body, float y, float duration) =>
        Own(FloatTween.Of(body, static o => ((Rigidbody2D)o).position.Y, static (o, v) => { var b = (Rigidbody2D)o; b.position = b.position with { Y = v }; }, y, duration), body);

    /// <summary>World z rotation in degrees, as a plain number.</summary>
    public static FloatTween RotateTo(this Rigidbody2D body, float degrees, float duration) =>
        Own(FloatTween.Of(body, static o => ((Rigidbody2D)o).rotation, static (o, v) => ((Rigidbody2D)o).rotation = v, degrees, duration), body);

    private static T Own<T>(T tween, Rigidbody2D body) where T : Tween
    {
        tween.target = body;
        tween.ownerComponent = body;
        tween.ownerObject = body.OwnerOrNull;
        return tween;
    }
}
