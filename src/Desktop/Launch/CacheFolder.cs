using System.Reflection;

namespace Desktop.Launch;

/// <summary>Where the game keeps what it can rebuild: the user's cache folder, in a folder of the game's own.</summary>
public static class CacheFolder
{
    public const string Name = "garvoks-backyard";

    /// <summary>The folder (not created), or null when the user has none we may use.</summary>
    public static string? Resolve() => Resolve(Environment.GetEnvironmentVariable, OperatingSystem.IsWindows(), OperatingSystem.IsMacOS(),
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData));

    internal static string? Resolve(Func<string, string?> env, bool windows, bool mac, string localAppData)
    {
        if (windows) return Rooted(localAppData) is { } local ? Path.Combine(local, "GarvoksBackyard", "Cache") : null;
        if (Rooted(env("XDG_CACHE_HOME")) is { } xdg) return Path.Combine(xdg, Name);
        if (Rooted(env("HOME")) is not { } home) return null;
        return mac ? Path.Combine(home, "Library", "Caches", Name) : Path.Combine(home, ".cache", Name);
    }

    /// <summary>A relative folder would land wherever the game was started from: treat it as none.</summary>
    private static string? Rooted(string? path) => string.IsNullOrWhiteSpace(path) || !Path.IsPathRooted(path) ? null : path;

    /// <summary>The game's build, so a new one never reads what an older one wrote.</summary>
    public static string GameVersion { get; } = Version(typeof(Content.GameContent).Assembly) + "/" + Version(typeof(CacheFolder).Assembly);

    private static string Version(Assembly a) =>
        a.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? a.GetName().Version?.ToString() ?? "0";
}
