using System.Numerics;
using Desktop.Rendering;
using Loam;
using Raylib_cs;

namespace Desktop.Launch;

/// <summary>
/// The mouse and keyboard as the game sees them: position in design pixels through the letterbox, both buttons and
/// the keys of <see cref="Key"/>. A click or key press
/// that goes down and up between two frames is held for one step so the game still sees it.
/// </summary>
public sealed class PointerFeed
{
    private static readonly (Key key, KeyboardKey raylib)[] Keys =
    {
        (Key.Escape, KeyboardKey.Escape), (Key.Space, KeyboardKey.Space), (Key.Enter, KeyboardKey.Enter),
        (Key.P, KeyboardKey.P), (Key.F, KeyboardKey.F), (Key.S, KeyboardKey.S),
        (Key.Digit1, KeyboardKey.One), (Key.Digit2, KeyboardKey.Two), (Key.Digit3, KeyboardKey.Three),
        (Key.Digit4, KeyboardKey.Four), (Key.Digit5, KeyboardKey.Five), (Key.Digit6, KeyboardKey.Six),
        (Key.Digit7, KeyboardKey.Seven), (Key.Digit8, KeyboardKey.Eight), (Key.Digit9, KeyboardKey.Nine),
    };

    private Vector2 _position;
    private bool _held, _pressed, _secondaryHeld, _secondaryPressed;
    private readonly bool[] _keyHeld = new bool[Keys.Length], _keyPressed = new bool[Keys.Length];

    public Vector2 Position => _position;

    /// <summary>Reads the mouse once per drawn frame.</summary>
    public void Sample(Letterbox box)
    {
        _position = box.WindowToDesign(Raylib.GetMousePosition());
        _held = Raylib.IsMouseButtonDown(MouseButton.Left);
        if (Raylib.IsMouseButtonPressed(MouseButton.Left)) _pressed = true;
        _secondaryHeld = Raylib.IsMouseButtonDown(MouseButton.Right);
        if (Raylib.IsMouseButtonPressed(MouseButton.Right)) _secondaryPressed = true;
        for (int i = 0; i < Keys.Length; i++)
        {
            _keyHeld[i] = Raylib.IsKeyDown(Keys[i].raylib);
            if (Raylib.IsKeyPressed(Keys[i].raylib)) _keyPressed[i] = true;
        }
    }

    /// <summary>Hands the pointer to the host before one game step.</summary>
    public void Apply(Host host, bool touchEmulation)
    {
        host.Input.touchEmulation = touchEmulation;
        host.Input.SetPointer(_position, _held || _pressed);
        _pressed = false;
        host.Input.SetSecondary(_secondaryHeld || _secondaryPressed);
        _secondaryPressed = false;
        for (int i = 0; i < Keys.Length; i++)
        {
            host.Input.SetKey(Keys[i].key, _keyHeld[i] || _keyPressed[i]);
            _keyPressed[i] = false;
        }
    }
}
