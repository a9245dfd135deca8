/*
 * Turns the command line into a render benchmark, a bare window or the full game, and the outcome
 * into the process exit code. Volumes and the development flag go into global state first, so they
 * are in place before the chosen run starts. Exceptions that escape the run end up in Main, which
 * reports them on standard error.
 */
using Desktop.Bench;
using Desktop.Demo;
using Desktop.Launch;

namespace Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        var startup = new StartupReport();
        var options = LaunchOptions.Parse(args, out var error);
        // Null means the arguments did not parse, which exits with 2; help that was asked for goes
        // to standard output and exits with 0.
        if (options == null)
        {
            Console.Error.WriteLine(error);
            Console.Error.WriteLine(LaunchOptions.Usage);
            return 2;
        }
        if (options.Help)
        {
            Console.WriteLine(LaunchOptions.Usage);
            return 0;
        }
        // An option that was not given is null and leaves its volume as it stood.
        if (options.MusicVolume is { } music) global::Audio.Constant.VolumeConstant.musicVolume = music;
        if (options.EffectVolume is { } effect) global::Audio.Constant.VolumeConstant.effectVolume = effect;
        if (options.VoiceVolume is { } voice) global::Audio.Constant.VolumeConstant.sayVolume = voice;
        Loam.Application.isEditor = options.Development;
        try
        {
            if (options.BenchRender) return RenderBench.Run(options);
            if (options.BareWindow) return BareWindow.Run(options, startup);
            // Disposed only after Run has returned, so the log stays open for the whole game; a
            // null log gives the window a null path.
            using var logFile = LogFile.Open(Loam.Application.persistentDataPath);
            return new GameWindow(options, ChooseContent(options), startup, logFile?.Path).Run();
        }
        catch (DisplayUnavailableException e)
        {
            Console.Error.WriteLine($"Garvok's Backyard could not open its window: {e.Message}");
            return GameWindow.ExitNoDisplay;
        }
        catch (Exception e)
        {
            // Only reached when there is no window to show the error in.
            Console.Error.WriteLine($"Garvok's Backyard could not start: {e.GetType().Name}: {e.Message}");
            Console.Error.WriteLine(e.StackTrace);
            return GameWindow.ExitError;
        }
    }

    /// <summary>The game's own content, or with --demo the built-in scene that exercises the window on its own.</summary>
    private static GameSetup ChooseContent(LaunchOptions options) => options.Demo ? DemoContent.Create() : GardenContent.Create();
}
