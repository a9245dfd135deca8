namespace Loam.Testing;

/// <summary>Development mode (the desktop's --dev) for as long as the returned scope is open.</summary>
public sealed class DevelopmentMode : IDisposable
{
    private readonly bool _was;

    private DevelopmentMode(bool on)
    {
        _was = Application.isEditor;
        Application.isEditor = on;
    }

    public static DevelopmentMode On() => new(true);

    /// <summary>As a player runs the game: for a test that must not depend on an earlier one's mode.</summary>
    public static DevelopmentMode Off() => new(false);

    public static DevelopmentMode Set(bool on) => new(on);

    public void Dispose() => Application.isEditor = _was;
}
