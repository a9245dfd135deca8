using System.Numerics;

namespace Loam;

/// <summary>
/// Pointer state fed by the platform (or a test script) before each frame. Positions are screen pixels of the
/// 800 × 600 design, origin at the top left, y down.
/// </summary>
public sealed class InputState
{
    private bool _heldNow, _heldBefore;
    private bool _secondaryNow, _secondaryBefore, _nextSecondary;
    private readonly bool[] _keysNow = new bool[KeyCount], _keysBefore = new bool[KeyCount], _nextKeys = new bool[KeyCount];
    private static readonly int KeyCount = System.Enum.GetValues<Key>().Length;
    private Vector2 _position;

    public Vector2 pointerPosition => _position;
    public bool primaryHeld => _heldNow;
    /// <summary>The primary button went down this frame.</summary>
    public bool primaryDown => _heldNow && !_heldBefore;
    public bool primaryUp => !_heldNow && _heldBefore;

    /// <summary>Touches as the Android input path sees them (emulated from the mouse on the desktop).</summary>
    public int touchCount => touchEmulation && _heldNow ? 1 : 0;
    public Vector2 touchPosition => _position;
    public bool touchEmulation { get; set; }

    private Vector2 _nextPosition;
    private bool _nextHeld;

    /// <summary>Sets what the next frame sees.</summary>
    public void SetPointer(Vector2 position, bool held)
    {
        _nextPosition = position;
        _nextHeld = held;
    }

    public void MovePointer(Vector2 position) => _nextPosition = position;
    public void SetPrimary(bool held) => _nextHeld = held;

    /// <summary>The secondary (right) button as the next frame sees it.</summary>
    public void SetSecondary(bool held) => _nextSecondary = held;

    public bool secondaryHeld => _secondaryNow;
    public bool secondaryDown => _secondaryNow && !_secondaryBefore;

    /// <summary>A key as the next frame sees it; the platform (or a test) holds it down for at least one frame per press.</summary>
    public void SetKey(Key key, bool held) => _nextKeys[(int)key] = held;

    public bool KeyHeld(Key key) => _keysNow[(int)key];

    /// <summary>The key went down this frame.</summary>
    public bool KeyDown(Key key) => _keysNow[(int)key] && !_keysBefore[(int)key];

    internal void BeginFrame()
    {
        _heldBefore = _heldNow;
        _heldNow = _nextHeld;
        _position = _nextPosition;
        _secondaryBefore = _secondaryNow;
        _secondaryNow = _nextSecondary;
        for (int i = 0; i < KeyCount; i++)
        {
            _keysBefore[i] = _keysNow[i];
            _keysNow[i] = _nextKeys[i];
        }
    }
}
