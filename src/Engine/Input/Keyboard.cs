namespace Loam;

/// <summary>The keys the game listens to; the platform maps its own key codes onto these.</summary>
public enum Key
{
    Escape, Space, Enter, P, F, S,
    Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
}

/// <summary>The keyboard as the game sees it this frame.</summary>
public static class Keyboard
{
    public static bool down(Key key) => Host.Current.Input.KeyDown(key);
    public static bool held(Key key) => Host.Current.Input.KeyHeld(key);
}
