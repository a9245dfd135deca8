using System.Numerics;

namespace Loam;

/// <summary>An orthographic camera: the centre is its object's position, the half-height in world units.</summary>
public sealed class Camera : Component
{
    public float orthographicSize = 5f;
    public Color backgroundColor = new(0.42f, 0.7f, 0.3f);

    public static Camera? main => Host.Current.Service<CameraSlot>().main;

    public float aspect => (float)Screen.width / Screen.height;
    public float halfWidth => orthographicSize * aspect;

    /// <summary>Pixels of the design screen per world unit.</summary>
    public float pixelsPerUnit => Screen.height / (2f * orthographicSize);

    protected internal override void OnCreate()
    {
        var slot = Host.Current.Service<CameraSlot>();
        // A camera takes the slot only when no live one holds it, so a second camera does not
        // displace the first.
        if (!slot.main.IsAlive()) slot.main = this;
    }

    protected internal override void OnRemove()
    {
        var slot = Host.Current.Service<CameraSlot>();
        // Only the holder empties the slot; no other living camera is promoted, so main then stays
        // null until another is created.
        if (slot.main == this) slot.main = null;
    }

    /// <summary>World point to design-screen pixels (top-left origin, y down); z is kept.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var c = transform.position;
        float ppu = pixelsPerUnit;
        // Screen y grows downwards, hence the subtraction: with height 720 and size 5, ppu is 72,
        // and a point 1 unit above the centre lands at y 288.
        return new Vector3(
            (world.X - c.X) * ppu + Screen.width / 2f,
            Screen.height / 2f - (world.Y - c.Y) * ppu,
            world.Z);
    }

    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var c = transform.position;
        float ppu = pixelsPerUnit;
        return new Vector3(
            (screen.X - Screen.width / 2f) / ppu + c.X,
            (Screen.height / 2f - screen.Y) / ppu + c.Y,
            screen.Z);
    }

    public Vector2 ScreenToWorldPoint(Vector2 screen)
    {
        var w = ScreenToWorldPoint(new Vector3(screen, 0));
        return new Vector2(w.X, w.Y);
    }
}
