/*
 * Forwards each read to the current host's InputState, whose positions and buttons change only in
 * BeginFrame, so they hold steady between frames.
 */
using System.Numerics;

namespace Loam;

public static class Pointer
{
    public static bool secondaryDown => Host.Current.Input.secondaryDown;
    public static bool secondaryHeld => Host.Current.Input.secondaryHeld;
    public static Vector2 position => Host.Current.Input.pointerPosition;
    public static bool primaryDown => Host.Current.Input.primaryDown;
    public static bool primaryHeld => Host.Current.Input.primaryHeld;
    public static bool primaryUp => Host.Current.Input.primaryUp;
    /// <summary>
    /// Never exceeds 1: it needs touchEmulation on and the primary button held, else 0.
    /// </summary>
    public static int touchCount => Host.Current.Input.touchCount;
    public static Vector2 touchPosition => Host.Current.Input.touchPosition;
}
