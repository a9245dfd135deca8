using Desktop.Rendering;
using Loam;

namespace Desktop.Launch;

/// <summary>
/// What the window needs from the game's content: how to register its scenes and resources on a host, the scene
/// to start, the atlas pages its sprites point into, sounds worth uploading before play, and what to draw in
/// design coordinates above the world each frame. Only <see cref="Register"/> and <see cref="FirstScene"/> are required.
/// </summary>
public sealed class GameSetup
{
    public required string Name { get; init; }
    public required string FirstScene { get; init; }
    public required Action<Host> Register { get; init; }
    /// <summary>
    /// Optional work that needs neither a host nor the window (rasterising art, synthesizing sounds), run on a
    /// worker thread while the window opens. <see cref="Register"/> and <see cref="AtlasPages"/> must still
    /// work, and wait for it, if it has not finished.
    /// </summary>
    public Action? Prepare { get; init; }
    /// <summary>Called once after <see cref="Register"/>; index i becomes atlas page i.</summary>
    public Func<IReadOnlyList<AtlasPageImage>>? AtlasPages { get; init; }
    /// <summary>Called once after <see cref="Register"/>; these clips are uploaded to the sound device at start-up.</summary>
    public Func<IEnumerable<AudioClip>>? Clips { get; init; }
    public Action<InterfaceCanvas>? DrawInterface { get; init; }
    /// <summary>The window's icon, drawn while the window opens and given to it once it is open.</summary>
    public Func<IconImage>? WindowIcon { get; init; }
    /// <summary>
    /// Asked after every frame's steps: a failure the game caught and kept (a table that would not load) rather
    /// than threw. When it returns one, the window shows it like any other error and stops.
    /// </summary>
    public Func<Exception?>? Failure { get; init; }
}
