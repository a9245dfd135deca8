/*
 * Measures how far the object moved since the last frame and turns the child picture toward that
 * heading at a limited rate, leaving the object's own rotation alone.
 */
using System.Numerics;
using Loam;

namespace Plant.Controller;

/// <summary>Turns a flying shot's picture (its "Root" child) toward where it is going, so its light trail follows behind.</summary>
public class FaceMotionController : Component
{
    public float turnDegreesPerSecond = 540f;
    private Transform? _picture;
    private Vector3 _last;

    protected override void OnFirstFrame()
    {
        _picture = transform.Find("Root");
        _last = transform.position;
    }

    protected override void OnUpdate()
    {
        var now = transform.position;
        var moved = new Vector2(now.X - _last.X, now.Y - _last.Y);
        _last = now;
        if (_picture == null || moved.LengthSquared() < 1e-10f) return;
        float want = MathF.Atan2(moved.Y, moved.X) * 180f / MathF.PI - transform.rotation;
        float have = _picture.localRotation;
        // Wraps the difference into -180 to 180 so the picture turns the shorter way: want 170 and
        // have -170 differ by 340, and 880 % 360 - 180 gives -20.
        float turn = ((want - have) % 360f + 540f) % 360f - 180f;
        float most = turnDegreesPerSecond * Time.deltaTime;
        _picture.localRotation = have + Math.Clamp(turn, -most, most);
    }
}
