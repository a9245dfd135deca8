using Loam;
using Raylib_cs;

namespace Desktop.Launch;

/// <summary>
/// The least a Raylib program does to show a frame, in this executable so it pays the same runtime start-up:
/// what the game's own start-up is measured against.
/// </summary>
public static class BareWindow
{
    public static int Run(LaunchOptions options, StartupReport startup)
    {
        Raylib.SetTraceLogLevel(options.Verbose ? TraceLogLevel.All : TraceLogLevel.Warning);
        Raylib.InitWindow(options.Width, options.Height, GameWindow.Title);
        startup.Mark("window");
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new Raylib_cs.Color(12, 10, 9, 255));
        Raylib.EndDrawing();
        startup.Mark("first frame");
        Log.Info(startup.ToString());
        Raylib.CloseWindow();
        return GameWindow.ExitOk;
    }
}
