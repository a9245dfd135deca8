using System.Diagnostics;
using System.Runtime.ExceptionServices;
using Desktop.Audio;
using Desktop.Rendering;
using Desktop.Text;
using Loam;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Desktop.Launch;

/// <summary>
/// The desktop game: one resizable window, the engine's frame loop inside it at a fixed 1/60 s step, the world
/// and the interface drawn into the letterboxed design, the mouse fed back as the pointer.
/// </summary>
public sealed class GameWindow
{
    public const string Title = "格沃的后院 Garvok's Backyard";
    public const int ExitOk = 0, ExitError = 1, ExitNoFont = 3, ExitNoDisplay = 4;
    private static readonly RColor BarColour = new(12, 10, 9, 255);

    private readonly LaunchOptions _options;
    private readonly GameSetup _setup;
    private readonly StartupReport _startup;
    private readonly AtlasTextures _pages = new();
    private readonly WorldRenderer _world = new();
    private readonly PointerFeed _pointer = new();
    /// <summary>Only with --garvok-line or --dev; otherwise Garvok's lines come from his tree alone.</summary>
    private readonly GarvokLineCue? _garvokLines;
    private TextRenderer? _text;
    private RaylibAudioBackend? _audio;
    private InterfaceCanvas? _canvas;
    private InterfaceRenderer? _interface;
    private Task _prepare = Task.CompletedTask;
    private Shader _shader;
    private bool _shaderLoaded;

    private readonly string? _logPath;
    private FrameLog? _log;

    public GameWindow(LaunchOptions options, GameSetup setup, StartupReport startup, string? logPath = null)
    {
        _logPath = logPath;
        _options = options;
        _setup = setup;
        _startup = startup;
        if (options.GarvokLine != null || options.Development) _garvokLines = new GarvokLineCue(options.GarvokLine);
    }

    public int Run()
    {
        var fontTask = Task.Run(() => FontLoader.Load(new SystemFontEnvironment()));
        double prepareMs = 0;
        _prepare = _setup.Prepare is { } prepare
            ? Task.Run(() => { var sw = Stopwatch.StartNew(); prepare(); prepareMs = sw.Elapsed.TotalMilliseconds; })
            : Task.CompletedTask;
        var iconTask = _setup.WindowIcon is { } icon ? Task.Run(icon) : null;
        Open(_options);
        _startup.Mark("window");
        WindowIcon.Apply(iconTask == null ? null : () => iconTask.GetAwaiter().GetResult());
        _startup.Mark("icon");
        try
        {
            return Play(fontTask, () => prepareMs);
        }
        catch (Exception e)
        {
            MessageScreen.LogFailure(e);
            MessageScreen.Show(MessageScreen.ErrorTitle, MessageScreen.Describe(e, _logPath), _text, _options.Frames, _options.ScreenshotPath, _options.EffectiveShotFrame);
            return ExitError;
        }
        finally
        {
            Close();
        }
    }

    /// <summary>Opens the window the way both the game and the render benchmark want it.</summary>
    public static void Open(LaunchOptions options)
    {
        var display = DisplayCheck.Inspect();
        try
        {
            if (display.Problem is { } problem) throw new DisplayUnavailableException(problem);
            options = options.FitToScreen(display.ScreenWidth, display.ScreenHeight, out var fitted);
            if (fitted != null) Log.Warning(fitted);
            Raylib.SetTraceLogLevel(options.Verbose ? TraceLogLevel.All : TraceLogLevel.Warning);
            Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
            Raylib.InitWindow(options.Width, options.Height, Title);
        }
        finally
        {
            DisplayCheck.Release(); // the window library has its own connection now, or never will
        }
        if (!Raylib.IsWindowReady()) throw new DisplayUnavailableException(WindowNotReady(Environment.GetEnvironmentVariable("DISPLAY")));
        DisplayCheck.RememberGood();
        if (display.ScreenWidth == 0) FitToMonitor(); // no X screen to ask beforehand: ask the window library now
        Raylib.SetWindowMinSize(200, 150);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(Loam.Application.targetFrameRate);
        // Flipped sprites turn their quads over; 2D has no back faces worth hiding.
        Rlgl.DisableBackfaceCulling();
    }

    /// <summary>The display passed the check, yet the window library gave up: its own warnings, printed just before, say on what.</summary>
    private static string WindowNotReady(string? display) =>
        (string.IsNullOrEmpty(display) ? "The window could not be opened" : $"The window could not be opened on the display '{display}'") +
        ", although the display answered the game's check a moment before. The window library's warnings above say what it refused; " +
        "if the display was restarting or going away, start the game again.";

    private static void FitToMonitor()
    {
        int monitor = Raylib.GetCurrentMonitor();
        // A throwaway record holding the window's actual size, made only to reuse FitToScreen. A
        // null note means the window fits or the monitor size is unknown, and the window is left
        // alone.
        var current = new LaunchOptions { Width = Raylib.GetScreenWidth(), Height = Raylib.GetScreenHeight() };
        var fitted = current.FitToScreen(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor), out var note);
        if (note == null) return;
        Log.Warning(note);
        Raylib.SetWindowSize(fitted.Width, fitted.Height);
    }

    private int Play(Task<FontLoadResult> fontTask, Func<double> prepareMs)
    {
        // The title is built on a worker while the GPU side gets ready; it starts once the audio backend is chosen,
        // as it did on this thread, since the scene may start playing at once.
        var audioChosen = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        double sceneMs = 0;
        var sceneTask = Task.Run(() =>
        {
            var fonts = fontTask.Result;
            if (!fonts.Ok) return null;
            _text = new TextRenderer(fonts.Fonts!);
            Loam.UI.UIText.measurer = new TextMeasure(_text);
            audioChosen.Task.GetAwaiter().GetResult();
            var sw = Stopwatch.StartNew();
            var host = new Host(_options.Seed).MakeCurrent();
            host.Input.touchEmulation = _options.TouchEmulation;
            _setup.Register(host);
            _prepare.GetAwaiter().GetResult(); // the scene starts with its sprites placed in the pages, as before
            host.Start(_options.Scene ?? _setup.FirstScene);
            sceneMs = sw.Elapsed.TotalMilliseconds;
            return host;
        });
        try
        {
            return Play(fontTask, sceneTask, audioChosen, prepareMs, () => sceneMs);
        }
        finally
        {
            // A failure here must neither leave the worker waiting nor draw its error with the text it is still using.
            audioChosen.TrySetCanceled();
            try { sceneTask.Wait(); } catch (AggregateException) { /* Play has seen or superseded it */ }
        }
    }

    private int Play(Task<FontLoadResult> fontTask, Task<Host?> sceneTask, TaskCompletionSource audioChosen, Func<double> prepareMs, Func<double> sceneMs)
    {
        _shader = SpriteShader.Load();
        _shaderLoaded = true;
        _startup.Mark("shader");

        var fonts = fontTask.Result;
        _startup.Mark("font wait");
        _startup.Note("fonts", fonts.Milliseconds);
        foreach (var note in fonts.Notes) Log.Info(note);
        if (!fonts.Ok)
        {
            Log.Error(fonts.Problem!.Replace('\n', ' '));
            MessageScreen.Show(MessageScreen.FontTitle, fonts.Problem!, null, _options.Frames, _options.ScreenshotPath, _options.EffectiveShotFrame);
            return ExitNoFont;
        }
        Log.Info($"Text font: {fonts.Fonts}");

        _audio = _options.NoAudio ? null : RaylibAudioBackend.TryStart(_options.Verbose ? TraceLogLevel.All : TraceLogLevel.Warning);
        AudioOutput.Backend = _audio;
        audioChosen.SetResult();
        _startup.Mark("audio");

        var pages = _setup.AtlasPages?.Invoke() ?? Array.Empty<AtlasPageImage>();
        _prepare.GetAwaiter().GetResult(); // its failure is the game's failure, not something to lose
        _startup.Mark("atlas wait");
        if (_setup.Prepare != null) _startup.Note("content prepare", prepareMs());
        _pages.Upload(pages);
        _startup.Mark($"atlas upload ({pages.Count} pages)");
        Raylib.BeginShaderMode(_shader);
        _pages.Touch();
        Raylib.EndShaderMode();
        _startup.Mark("GPU warm-up");

        var host = sceneTask.GetAwaiter().GetResult()!;
        _startup.Mark("scene wait");
        _startup.Note("content and scene", sceneMs());

        _canvas = new InterfaceCanvas(_pages, _text!);
        _interface = new InterfaceRenderer(_pages, _text!);
        return Loop(host);
    }

    private int Loop(Host host)
    {
        var clock = new FrameClock();
        var meter = new FrameRateMeter();
        int frame = 0;
        int frameRate = Loam.Application.targetFrameRate;
        using var log = _options.FrameLogPath is { } logPath ? new FrameLog(logPath) : null;
        _log = log;
        while (!Raylib.WindowShouldClose() && !host.QuitRequested)
        {
            // The scene's main controller sets the rate the window keeps.
            if (Loam.Application.targetFrameRate != frameRate)
            {
                frameRate = Loam.Application.targetFrameRate;
                Raylib.SetTargetFPS(frameRate);
            }
            log?.FrameStart();
            HandleWindowKeys();
            Loam.Application.isFocused = Raylib.IsWindowFocused();
            var box = Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            _pointer.Sample(box);
            int steps = _options.Lockstep || frame == 0 ? 1 : clock.Advance(Raylib.GetFrameTime());
            for (int s = 0; s < steps && !host.QuitRequested; s++)
            {
                _pointer.Apply(host, _options.TouchEmulation);
                log?.StepStart();
                host.Step(FrameClock.Step);
                log?.StepEnd();
            }
            if (_setup.Failure?.Invoke() is { } failure) ExceptionDispatchInfo.Capture(failure).Throw();
            _garvokLines?.Step();
            _audio?.Pump();

            log?.DrawStart();
            Raylib.BeginDrawing();
            try
            {
                Raylib.ClearBackground(BarColour);
                DrawFrame(host, box, meter.Fps);
                frame++;
                if (_options.ScreenshotPath != null && frame == _options.EffectiveShotFrame) Screenshot.Save(_options.ScreenshotPath);
                // The batch sent now rather than inside EndDrawing, so the log can tell drawing from the swap.
                if (log != null) Rlgl.DrawRenderBatchActive();
            }
            finally
            {
                log?.DrawEnd();
                Raylib.EndDrawing(); // also when drawing threw, so the error screen starts from a clean frame
                log?.FrameEnd();
            }

            if (frame == 1)
            {
                _startup.Mark("first frame");
                Log.Info(_startup.ToString());
                // After the title is up: the clips may still be being synthesized, and a play before this loads its own.
                if (_audio != null && _setup.Clips != null) _audio.Preload(_setup.Clips());
            }
            if (meter.Tick() is { } report) Log.Info(report);
            if (_options.Frames > 0 && frame >= _options.Frames) break;
        }
        host.Faults.Flush(); // the counts of faults still repeating, before the log closes
        Log.Info(host.QuitRequested ? $"The game asked to quit after {frame} frames." : $"Closed after {frame} frames.");
        return ExitOk;
    }

    private void DrawFrame(Host host, Letterbox box, float fps)
    {
        if (box.IsEmpty) return;
        if (box.Scale < AtlasTextures.MipmapBelowScale) _pages.EnsureMipmaps();
        var (x, y, w, h) = box.ViewPixels;
        Raylib.BeginShaderMode(_shader);
        Raylib.BeginScissorMode(x, y, w, h);
        try
        {
            var camera = Camera.main;
            Raylib.DrawRectangle(x, y, w, h, (camera?.backgroundColor ?? Loam.Color.black).ToRaylib());
            _world.Draw(host.Service<RendererRegistry>(), camera, box, _pages);
            var root = Loam.UI.UIStage.Of(host).root;
            root.SetWindowSize(box.WindowWidth, box.WindowHeight);
            // Logged, the world's batch is sent first and the interface's at once, so its time holds its own sending.
            if (_log != null) Rlgl.DrawRenderBatchActive();
            _log?.InterfaceStart();
            _interface!.Draw(root, box);
            _canvas!.BeginFrame(box, new FrameStats(fps, _world.LastDrawn, _audio != null));
            _setup.DrawInterface?.Invoke(_canvas);
            if (_log != null) Rlgl.DrawRenderBatchActive();
            _log?.InterfaceEnd();
        }
        finally
        {
            QuadEmitter.ResetValue();
            Raylib.EndScissorMode();
            Raylib.EndShaderMode();
        }
    }

    private void HandleWindowKeys()
    {
        bool alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        if (Raylib.IsKeyPressed(KeyboardKey.F11) || (alt && Raylib.IsKeyPressed(KeyboardKey.Enter)))
            Raylib.ToggleBorderlessWindowed();
        if (_options.Development && _garvokLines != null)
        {
            if (Raylib.IsKeyPressed(KeyboardKey.RightBracket)) _garvokLines.Next();
            if (Raylib.IsKeyPressed(KeyboardKey.LeftBracket)) _garvokLines.Previous();
            if (Raylib.IsKeyPressed(KeyboardKey.Backslash)) _garvokLines.Repeat();
        }
    }

    private void Close()
    {
        AudioOutput.Backend = null;
        _audio?.Dispose();
        _pointer.Dispose();
        _text?.Dispose();
        _pages.Dispose();
        if (_shaderLoaded) Raylib.UnloadShader(_shader);
        Raylib.CloseWindow();
    }

    /// <summary>Logs the measured frame rate once, a few seconds in, and keeps a running figure for overlays.</summary>
    private sealed class FrameRateMeter
    {
        private const double ReportAfter = 3.0;
        private readonly Stopwatch _clock = Stopwatch.StartNew();
        private double _start, _last, _worst, _windowStart;
        private int _frames, _windowFrames;
        private bool _reported;

        public float Fps { get; private set; }

        public string? Tick()
        {
            double now = _clock.Elapsed.TotalSeconds;
            _frames++;
            // The first call only sets the baseline, so start-up time does not count as a slow
            // frame. From then on there is one interval fewer than calls: 181 calls over 3.0 s
            // give 180 / 3.0 = 60.0 fps.
            if (_frames == 1) { _start = _last = _windowStart = now; return null; }
            _worst = Math.Max(_worst, now - _last);
            _last = now;
            _windowFrames++;
            // Fps is averaged over windows of at least half a second, for example 30 frames in 0.5
            // s for 60, and stays 0 until the first window is full.
            if (now - _windowStart >= 0.5)
            {
                Fps = (float)(_windowFrames / (now - _windowStart));
                _windowStart = now;
                _windowFrames = 0;
            }
            if (_reported || now - _start < ReportAfter) return null;
            _reported = true;
            return $"Frame rate: {(_frames - 1) / (now - _start):F1} fps over {_frames - 1} frames in {now - _start:F1} s (slowest frame {_worst * 1000:F1} ms).";
        }
    }
}
