using System.Diagnostics;

namespace Desktop.Text;

/// <summary>What font discovery asks of the machine, so tests can stand in for it.</summary>
public interface IFontEnvironment
{
    string? GetVariable(string name);
    bool FileExists(string path);
    bool DirectoryExists(string path);
    /// <summary>Runs a fontconfig tool (fc-match, fc-list); null when it is missing or fails.</summary>
    string? RunFontconfig(string tool, params string[] args);
    bool IsWindows { get; }
    bool IsMacOS { get; }
    char PathListSeparator { get; }
    string? WindowsFontsFolder { get; }
}

/// <summary>
/// Lists font files worth trying, best first: the files named by GARVOK_FONT (one path, or several joined like
/// PATH, e.g. a Chinese face and a Latin one), then what fontconfig offers for
/// WenQuanYi Micro Hei and for Chinese, then well-known places on Debian, Windows and macOS, and last a plain
/// sans-serif for Latin in case the Chinese font has none. GARVOK_NO_FONT_DISCOVERY=1 keeps only GARVOK_FONT.
/// </summary>
public static class FontLocator
{
    public const string FontVariable = "GARVOK_FONT";
    public const string NoDiscoveryVariable = "GARVOK_NO_FONT_DISCOVERY";

    private static readonly string[] LinuxPaths =
    {
        "/usr/share/fonts/truetype/wqy/wqy-microhei.ttc",
        "/usr/share/fonts/wenquanyi/wqy-microhei/wqy-microhei.ttc",
        "/usr/share/fonts/wqy-microhei/wqy-microhei.ttc",
        "/usr/share/fonts/truetype/wqy/wqy-zenhei.ttc",
        "/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc",
        "/usr/share/fonts/noto-cjk/NotoSansCJK-Regular.ttc",
        "/usr/share/fonts/google-noto-cjk/NotoSansCJK-Regular.ttc",
        "/usr/share/fonts/truetype/arphic/uming.ttc",
        "/usr/share/fonts/truetype/droid/DroidSansFallbackFull.ttf",
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
    };

    private static readonly string[] WindowsFiles = { "msyh.ttc", "msyh.ttf", "simhei.ttf", "Deng.ttf", "simsun.ttc", "msjh.ttc", "arial.ttf" };

    private static readonly string[] MacPaths =
    {
        "/System/Library/Fonts/PingFang.ttc",
        "/System/Library/Fonts/STHeiti Medium.ttc",
        "/System/Library/Fonts/STHeiti Light.ttc",
        "/Library/Fonts/Arial Unicode.ttf",
        "/System/Library/Fonts/Supplemental/Arial Unicode.ttf",
    };

    public sealed record Candidates(IReadOnlyList<string> Paths, IReadOnlyList<string> Notes);

    public static Candidates Find(IFontEnvironment env)
    {
        var paths = new List<string>();
        var notes = new List<string>();
        void Add(string? p)
        {
            if (string.IsNullOrWhiteSpace(p)) return;
            p = p.Trim();
            if (!paths.Contains(p) && env.FileExists(p)) paths.Add(p);
        }

        var named = env.GetVariable(FontVariable);
        if (!string.IsNullOrWhiteSpace(named))
        {
            foreach (var part in named.Split(env.PathListSeparator, StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
            {
                if (env.FileExists(part)) Add(part);
                else if (env.DirectoryExists(part)) notes.Add($"{FontVariable} names '{part}', which is a folder, not a font file.");
                else notes.Add($"{FontVariable} names '{part}', which does not exist.");
            }
        }

        if (env.GetVariable(NoDiscoveryVariable) is { } off && off.Trim() is "1" or "true" or "yes")
        {
            notes.Add($"Font discovery is off ({NoDiscoveryVariable}).");
            return new Candidates(paths, notes);
        }

        Add(env.RunFontconfig("fc-match", "-f", "%{file}", "WenQuanYi Micro Hei"));
        Add(env.RunFontconfig("fc-match", "-f", "%{file}", ":lang=zh-cn"));
        foreach (var p in ParseFcList(env.RunFontconfig("fc-list", ":lang=zh", "file"))) Add(p);

        if (env.IsWindows && env.WindowsFontsFolder is { } folder)
            foreach (var f in WindowsFiles) Add(Path.Combine(folder, f));
        if (env.IsMacOS)
            foreach (var p in MacPaths) Add(p);
        foreach (var p in LinuxPaths) Add(p);

        Add(env.RunFontconfig("fc-match", "-f", "%{file}", "sans-serif:lang=en"));
        return new Candidates(paths, notes);
    }

    /// <summary>File paths from <c>fc-list … file</c> output ("path: " per line), in a stable order.</summary>
    public static IEnumerable<string> ParseFcList(string? output)
    {
        if (string.IsNullOrWhiteSpace(output)) return Array.Empty<string>();
        var files = new List<string>();
        foreach (var raw in output.Split('\n'))
        {
            var line = raw.Trim();
            if (line.Length == 0) continue;
            int colon = line.LastIndexOf(':');
            var path = (colon > 0 ? line[..colon] : line).Trim();
            if (path.Length > 0 && !files.Contains(path)) files.Add(path);
        }
        // fc-list has no meaningful order; prefer collections known to hold Latin too, then the rest by name.
        return files.OrderBy(Rank).ThenBy(p => p, StringComparer.Ordinal);

        static int Rank(string p)
        {
            var name = Path.GetFileName(p).ToLowerInvariant();
            if (name.Contains("microhei")) return 0;
            if (name.Contains("zenhei") || name.Contains("notosanscjk") || name.Contains("sourcehan")) return 1;
            if (name.Contains("fallback")) return 3;
            return 2;
        }
    }
}

/// <summary>The real machine.</summary>
public sealed class SystemFontEnvironment : IFontEnvironment
{
    /// <summary>How long one fontconfig run may take before it is given up on.</summary>
    public const int FontconfigTimeoutMs = 3000;

    public string? GetVariable(string name) => Environment.GetEnvironmentVariable(name);
    public bool FileExists(string path) => File.Exists(path);
    public bool DirectoryExists(string path) => Directory.Exists(path);
    public bool IsWindows => OperatingSystem.IsWindows();
    public bool IsMacOS => OperatingSystem.IsMacOS();
    public char PathListSeparator => Path.PathSeparator;

    public string? WindowsFontsFolder
    {
        get
        {
            var f = Environment.GetFolderPath(Environment.SpecialFolder.Fonts);
            if (!string.IsNullOrEmpty(f)) return f;
            var windir = Environment.GetEnvironmentVariable("WINDIR");
            return windir == null ? null : Path.Combine(windir, "Fonts");
        }
    }

    public string? RunFontconfig(string tool, params string[] args)
    {
        if (IsWindows) return null;
        try
        {
            var psi = new ProcessStartInfo(tool) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            foreach (var a in args) psi.ArgumentList.Add(a);
            using var p = Process.Start(psi);
            if (p == null) return null;
            // Both pipes drain in the background, so neither a full stderr nor a tool that never closes its
            // output can hold the game at start-up past the time limit.
            p.ErrorDataReceived += static (_, _) => { };
            p.BeginErrorReadLine();
            var output = p.StandardOutput.ReadToEndAsync();
            if (!p.WaitForExit(FontconfigTimeoutMs)) { p.Kill(entireProcessTree: true); return null; }
            if (!output.Wait(FontconfigTimeoutMs)) return null;
            return p.ExitCode == 0 ? output.Result : null;
        }
        catch (Exception)
        {
            return null; // no fontconfig on this machine
        }
    }
}
