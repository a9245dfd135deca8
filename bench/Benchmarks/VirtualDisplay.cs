using System.Diagnostics;

namespace Benchmarks;

/// <summary>
/// An Xvfb screen of our own for the sections that open a window, on a free display from :300 to :319 (the
/// numbers this machine leaves to the benchmark), or the display already set when it is big enough.
/// </summary>
public sealed class VirtualDisplay : IDisposable
{
    private const int First = 300, Last = 319;
    private readonly Process? _xvfb;

    public string Name { get; }

    private VirtualDisplay(string name, Process? xvfb)
    {
        Name = name;
        _xvfb = xvfb;
    }

    /// <summary>Null when there is no display to be had; <paramref name="why"/> then says so.</summary>
    public static VirtualDisplay? Open(int width, int height, bool own, out string? why)
    {
        why = null;
        if (!own && Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 } set) return new VirtualDisplay(set, null);
        for (int n = First; n <= Last; n++)
        {
            if (File.Exists($"/tmp/.X{n}-lock") || File.Exists($"/tmp/.X11-unix/X{n}")) continue;
            Process? xvfb;
            try
            {
                xvfb = Process.Start(new ProcessStartInfo("Xvfb", $":{n} -screen 0 {width}x{height}x24 -nolisten tcp")
                    { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false });
            }
            catch (System.ComponentModel.Win32Exception)
            {
                why = "Xvfb is not installed and no DISPLAY is set";
                return null;
            }
            if (xvfb == null) continue;
            xvfb.ErrorDataReceived += (_, _) => { };
            xvfb.OutputDataReceived += (_, _) => { };
            xvfb.BeginErrorReadLine();
            xvfb.BeginOutputReadLine();
            for (int i = 0; i < 40 && !xvfb.HasExited && !File.Exists($"/tmp/.X11-unix/X{n}"); i++) Thread.Sleep(50);
            if (!xvfb.HasExited) return new VirtualDisplay($":{n}", xvfb);
            xvfb.Dispose(); // lost the number to someone else starting at the same moment: try the next
        }
        why = $"no free display from :{First} to :{Last}";
        return null;
    }

    // Asked to stop, Xvfb removes its lock and socket; killed outright it leaves them, and the number looks taken
    // to every later run until someone deletes them.
    public void Dispose()
    {
        if (_xvfb == null) return;
        try
        {
            if (!_xvfb.HasExited)
            {
                using (var term = Process.Start(new ProcessStartInfo("kill", $"-TERM {_xvfb.Id}") { UseShellExecute = false })) term?.WaitForExit(2000);
                if (!_xvfb.WaitForExit(3000)) _xvfb.Kill();
            }
            _xvfb.WaitForExit(2000);
        }
        catch (Exception e) when (e is InvalidOperationException or System.ComponentModel.Win32Exception) { }
        string number = Name.TrimStart(':');
        foreach (var left in new[] { $"/tmp/.X{number}-lock", $"/tmp/.X11-unix/X{number}" })
            try { File.Delete(left); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        _xvfb.Dispose();
    }

    /// <summary>The checkout this benchmark was built in (the folder holding the solution), or null.</summary>
    public static string? CheckoutRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "GarvoksBackyard.slnx"))) return dir.FullName;
        return null;
    }

    /// <summary>The game's executable as built beside this checkout, or null.</summary>
    public static string? GameExecutable()
    {
        if (CheckoutRoot() is not { } root) return null;
        var dll = Path.Combine(root, "src", "Desktop", "bin", "Release", "net10.0", "GarvoksBackyard.dll");
        return File.Exists(dll) ? dll : null;
    }
}
