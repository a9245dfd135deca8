using System.Numerics;

namespace Loam;

/// <summary>
/// Pointer state fed by the platform (or a test script) before each frame. Positions are screen pixels of the
/// 800 × 600 design, origin at the top left, y down.
/// </summary>
public sealed class InputState
{
    private bool _heldNow, _heldBefore;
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

    internal void BeginFrame()
    {
        _heldBefore = _heldNow;
        _heldNow = _nextHeld;
        _position = _nextPosition;
    }
}

public static class Pointer
{
    public static Vector2 position => Host.Current.Input.pointerPosition;
    public static bool primaryDown => Host.Current.Input.primaryDown;
    public static bool primaryHeld => Host.Current.Input.primaryHeld;
    public static bool primaryUp => Host.Current.Input.primaryUp;
    public static int touchCount => Host.Current.Input.touchCount;
    public static Vector2 touchPosition => Host.Current.Input.touchPosition;
}

/// <summary>The design screen the game lays out against; the desktop letterboxes it into the window.</summary>
public static class Screen
{
    public const int DesignWidth = 800;
    public const int DesignHeight = 600;
    public static int width => DesignWidth;
    public static int height => DesignHeight;
}
