using System.Numerics;
using Desktop.Rendering;
using Loam;
using Raylib_cs;

namespace Desktop.Launch;

/// <summary>
/// The mouse as the game sees it: position in design pixels through the letterbox, and the left button. A click
/// that goes down and up between two frames is held for one step so the game still sees it.
/// </summary>
public sealed class PointerFeed
{
    private Vector2 _position;
    private bool _held, _pressed;

    public Vector2 Position => _position;

    /// <summary>Reads the mouse once per drawn frame.</summary>
    public void Sample(Letterbox box)
    {
        _position = box.WindowToDesign(Raylib.GetMousePosition());
        _held = Raylib.IsMouseButtonDown(MouseButton.Left);
        if (Raylib.IsMouseButtonPressed(MouseButton.Left)) _pressed = true;
    }

    /// <summary>Hands the pointer to the host before one game step.</summary>
    public void Apply(Host host, bool touchEmulation)
    {
        host.Input.touchEmulation = touchEmulation;
        host.Input.SetPointer(_position, _held || _pressed);
        _pressed = false;
    }
}
