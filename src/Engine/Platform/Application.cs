namespace Loam;

public enum RuntimePlatform { WindowsPlayer, WindowsEditor, WindowsServer, Android, Other }

/// <summary>Process-wide facts about the running game. Desktop builds report Windows for the game's rules.</summary>
public static class Application
{
    public static RuntimePlatform platform { get; set; } = RuntimePlatform.WindowsPlayer;

    /// <summary>Development mode: the grouped development log writes only here.</summary>
    public static bool isEditor { get; set; }

    public static int targetFrameRate { get; set; } = 60;

    /// <summary>The window has the keyboard's focus; the desktop sets it each frame, tests may clear it.</summary>
    public static bool isFocused { get; set; } = true;

    /// <summary>The read-only data folder shipped beside the game.</summary>
    public static string streamingAssetsPath { get; set; } = Path.Combine(AppContext.BaseDirectory, "StreamingAssets");

    /// <summary>The installed package (on Android a package file; in tests a folder standing in for it).</summary>
    public static string dataPath { get; set; } = AppContext.BaseDirectory.TrimEnd('/', '\\');

    /// <summary>The game's folder in the user's data folder (not created here); null when the user has none.</summary>
    public static string? persistentDataPath { get; set; } = UserDataFolder();

    /// <summary>
    /// Where the game's folder belongs for this user now: $XDG_DATA_HOME or ~/.local/share on Linux,
    /// LocalApplicationData on Windows, named even when it does not exist yet, since the writer creates it.
    /// </summary>
    public static string? UserDataFolder() =>
        DataFolder(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify));

    /// <summary>
    /// The game's folder in a user data folder; null with none known. Never a relative path (it would land in
    /// whatever folder the game was started from) nor the temporary files, where other users could read or plant it.
    /// </summary>
    public static string? DataFolder(string? userData) =>
        string.IsNullOrWhiteSpace(userData) || !Path.IsPathRooted(userData) ? null : Path.Combine(userData, "GarvoksBackyard");

    public static void Quit() => Host.Current.QuitRequested = true;
}
