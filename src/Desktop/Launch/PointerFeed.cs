using System.Numerics;
using Desktop.Rendering;
using Loam;
using Raylib_cs;

namespace Desktop.Launch;

/// <summary>
/// The mouse and keyboard as the game sees them: position in design pixels through the letterbox, both buttons and
/// the keys of <see cref="Key"/>. A click or key press that goes down and up between two frames is held down for
/// one step and released the next, so the game sees it once: keys through Raylib's queue of pressed keys, buttons
/// through <see cref="ButtonLatch"/> and the window system's own count of presses.
/// </summary>
public sealed class PointerFeed : IDisposable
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
    private bool _held, _secondaryHeld;
    private readonly ButtonLatch _primary = new(), _secondary = new();
    private readonly X11Presses? _presses = X11Presses.TryOpen();
    private readonly bool[] _keyHeld = new bool[Keys.Length], _keyPressed = new bool[Keys.Length];

    public Vector2 Position => _position;

    /// <summary>Reads the mouse once per drawn frame.</summary>
    public void Sample(Letterbox box)
    {
        _position = box.WindowToDesign(Raylib.GetMousePosition());
        _held = Raylib.IsMouseButtonDown(MouseButton.Left);
        _secondaryHeld = Raylib.IsMouseButtonDown(MouseButton.Right);
        var (left, right) = _presses?.Drain() ?? (0, 0);
        bool over = Raylib.IsCursorOnScreen();
        _primary.Sample(Raylib.IsMouseButtonPressed(MouseButton.Left), left, over);
        _secondary.Sample(Raylib.IsMouseButtonPressed(MouseButton.Right), right, over);
        for (int i = 0; i < Keys.Length; i++) _keyHeld[i] = Raylib.IsKeyDown(Keys[i].raylib);
        // The queue keeps a press whose release came in the same poll; the key's state does not.
        for (int code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
        {
            int i = Array.FindIndex(Keys, k => (int)k.raylib == code);
            if (i >= 0) _keyPressed[i] = true;
        }
    }

    /// <summary>Hands the pointer to the host before one game step.</summary>
    public void Apply(Host host, bool touchEmulation)
    {
        host.Input.touchEmulation = touchEmulation;
        host.Input.SetPointer(_position, _primary.Take() || _held);
        host.Input.SetSecondary(_secondary.Take() || _secondaryHeld);
        for (int i = 0; i < Keys.Length; i++)
        {
            host.Input.SetKey(Keys[i].key, _keyHeld[i] || _keyPressed[i]);
            _keyPressed[i] = false;
        }
    }

    public void Dispose() => _presses?.Dispose();
}
