/*
 * Turns the command line into an immutable record that the window reads while it opens and runs.
 * Parse walks the arguments once from left to right, starting from the defaults and replacing the
 * record with a changed copy for each switch; the small Try helpers check the values, and the
 * first mistake ends the walk with null and a message. Just before the window is created,
 * GameWindow passes the record through FitToScreen, which gives back a smaller copy if the display
 * cannot hold the requested size.
 */
using System.Globalization;
using Garvok.Enum;
using Garvok.Manager;

namespace Desktop.Launch;

/// <summary>Command-line switches, mostly for testing and measuring the game from outside.</summary>
public sealed record LaunchOptions
{
    public const int DefaultWidth = 800;
    public const int DefaultHeight = 600;

    /// <summary>Quit after this many drawn frames (0: run until closed).</summary>
    public int Frames { get; init; }
    /// <summary>
    /// The frame loop saves the picture when its count of drawn frames equals EffectiveShotFrame,
    /// so with Frames set, ShotFrame must not exceed it: the loop ends after frame Frames.
    /// </summary>
    public string? ScreenshotPath { get; init; }
    /// <summary>The frame (1-based) whose picture is saved; defaults to the last frame, or 60.</summary>
    public int? ShotFrame { get; init; }
    /// <summary>
    /// Parse accepts 100 to 16384 for each side, but an initializer is not checked, and FitToScreen
    /// can go below 100 on a tiny screen.
    /// </summary>
    public int Width { get; init; } = DefaultWidth;
    public int Height { get; init; } = DefaultHeight;
    /// <summary>
    /// Null starts the first scene named by the GameSetup.
    /// </summary>
    public string? Scene { get; init; }
    /// <summary>
    /// Goes to the Host as it is, so runs without --seed all use 0 rather than a varying seed.
    /// </summary>
    public int Seed { get; init; }
    public bool TouchEmulation { get; init; }
    /// <summary>Exactly one 1/60 s step per drawn frame, so a screenshot at frame K shows the same moment every run.</summary>
    public bool Lockstep { get; init; }
    public bool NoAudio { get; init; }
    public bool Verbose { get; init; }
    public bool BenchRender { get; init; }
    /// <summary>Opens a plain Raylib window, draws one frame, reports the time and quits: the start-up benchmark's yardstick.</summary>
    public bool BareWindow { get; init; }
    public bool Demo { get; init; }
    public bool Help { get; init; }
    /// <summary>Starting volumes, 0 to 1; null keeps the game's defaults.</summary>
    public float? MusicVolume { get; init; }
    public float? EffectVolume { get; init; }
    public float? VoiceVolume { get; init; }
    /// <summary>Development mode: the game's grouped development log writes.</summary>
    public bool Development { get; init; }
    /// <summary>A line Garvok says as soon as he has walked in and his tree is on, once.</summary>
    public (SayType Type, int Id)? GarvokLine { get; init; }
    /// <summary>Where each frame's timings go, one line a frame (see <see cref="FrameLog"/>); null: not logged.</summary>
    public string? FrameLogPath { get; init; }

    /// <summary>
    /// An explicit ShotFrame wins: 20 with Frames 100 gives 20, Frames 100 alone gives 100, and
    /// neither gives 60.
    /// </summary>
    public int EffectiveShotFrame => ShotFrame ?? (Frames > 0 ? Frames : 60);

    /// <summary>
    /// Kept by hand beside the switch in Parse, so a new or changed option has to be edited in both
    /// places.
    /// </summary>
    public const string Usage = """
        Options:
          --frames N           quit after N frames
          --screenshot PATH    save a PNG of the window (at --shot-frame, else the last frame, else frame 60)
          --shot-frame K       which frame to save
          --size WxH           initial window size (default 800x600)
          --scene NAME         start this scene instead of the first one
          --seed N             random seed
          --touch              emulate touch input from the mouse
          --lockstep           one fixed step per frame (on by default with --screenshot)
          --no-audio           do not open the audio device
          --verbose            show Raylib's own log
          --demo               start the built-in demo scene
          --bench-render       measure the renderer against plain Raylib and quit
          --bare-window        open a plain Raylib window, draw one frame, print the start-up time, quit
          --music-volume V     music volume from 0 to 1
          --effect-volume V    sound effect volume from 0 to 1
          --voice-volume V     Garvok's voice volume from 0 to 1
          --dev                development mode: the game's grouped log writes; ] [ \ say Garvok's
                               next, previous or same trick line
          --frame-log FILE     write each frame's step, draw and swap times and GC counts to FILE
          --garvok-line KIND.ID
                               Garvok says that line once he has walked in; KIND is Normal, Effect,
                               Select or Option (for example Effect.3)
        """;

    /// <summary>Parses the arguments; on a mistake returns null and says what was wrong.</summary>
    public static LaunchOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        error = null;
        // Each case builds on the previous copy, so a repeated option keeps its last value:
        // "--seed 1 --seed 2" ends with 2.
        var o = new LaunchOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string a = args[i];
            // Takes the value after the current option and moves the loop's own index past it, so
            // the value is not read again as an option. At the end of the arguments it returns
            // null and leaves the index alone; the cases below report that as a missing value.
            string? Next()
            {
                if (i + 1 < args.Count) return args[++i];
                return null;
            }
            switch (a)
            {
                case "--frames":
                    if (!TryPositive(Next(), out int f)) return Fail($"--frames needs a positive whole number.", out error);
                    o = o with { Frames = f };
                    break;
                case "--screenshot":
                    var path = Next();
                    // A leading "--" means the path was forgotten: "--screenshot --verbose" is
                    // refused instead of saving to a file called "--verbose".
                    if (string.IsNullOrWhiteSpace(path) || path.StartsWith("--")) return Fail("--screenshot needs a file path.", out error);
                    // No switch sets Lockstep back to false, so the order of --screenshot and
                    // --lockstep does not matter.
                    o = o with { ScreenshotPath = path, Lockstep = true };
                    break;
                case "--shot-frame":
                    if (!TryPositive(Next(), out int k)) return Fail("--shot-frame needs a positive whole number.", out error);
                    o = o with { ShotFrame = k };
                    break;
                case "--size":
                    if (!TryParseSize(Next(), out int w, out int h)) return Fail("--size needs WIDTHxHEIGHT, for example 1280x600.", out error);
                    o = o with { Width = w, Height = h };
                    break;
                case "--scene":
                    var scene = Next();
                    if (string.IsNullOrWhiteSpace(scene)) return Fail("--scene needs a scene name.", out error);
                    o = o with { Scene = scene };
                    break;
                case "--seed":
                    // A sign is allowed here, unlike in TryPositive, so -5 is a valid seed; a
                    // number outside the int range is refused.
                    if (!int.TryParse(Next(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int seed)) return Fail("--seed needs a whole number.", out error);
                    o = o with { Seed = seed };
                    break;
                case "--touch": o = o with { TouchEmulation = true }; break;
                case "--lockstep": o = o with { Lockstep = true }; break;
                case "--no-audio": o = o with { NoAudio = true }; break;
                case "--verbose": o = o with { Verbose = true }; break;
                case "--demo": o = o with { Demo = true }; break;
                case "--bench-render": o = o with { BenchRender = true }; break;
                case "--bare-window": o = o with { BareWindow = true }; break;
                case "--music-volume":
                    if (!TryVolume(Next(), out float music)) return Fail("--music-volume needs a number from 0 to 1.", out error);
                    o = o with { MusicVolume = music };
                    break;
                case "--effect-volume":
                    if (!TryVolume(Next(), out float effect)) return Fail("--effect-volume needs a number from 0 to 1.", out error);
                    o = o with { EffectVolume = effect };
                    break;
                case "--voice-volume":
                    if (!TryVolume(Next(), out float voice)) return Fail("--voice-volume needs a number from 0 to 1.", out error);
                    o = o with { VoiceVolume = voice };
                    break;
                case "--dev": o = o with { Development = true }; break;
                case "--frame-log":
                    var logFile = Next();
                    if (string.IsNullOrWhiteSpace(logFile) || logFile.StartsWith("--")) return Fail("--frame-log needs a file path.", out error);
                    o = o with { FrameLogPath = logFile };
                    break;
                case "--garvok-line":
                    var line = Next();
                    // The kinds in the message are read from the enum and follow its members,
                    // while those in Usage are typed out.
                    if (!GarvokManager.TryParseLine(line, out var type, out int id))
                        return Fail($"--garvok-line needs KIND.ID{(line == null ? "" : $", not '{line}'")}: a kind ({string.Join(", ", Enum.GetNames<SayType>())}), a dot and a positive id, for example Effect.3.", out error);
                    o = o with { GarvokLine = (type, id) };
                    break;
                // Parsing goes on after this, so "--help" followed by an unknown option still
                // returns null with an error.
                case "--help" or "-h" or "/?": o = o with { Help = true }; break;
                default: return Fail($"Unknown option '{a}'.", out error);
            }
        }
        return o;
    }

    /// <summary>
    /// Sets the error and yields null in one expression, so that a case can leave Parse with a
    /// single return; the options gathered so far are dropped.
    /// </summary>
    private static LaunchOptions? Fail(string message, out string? error)
    {
        error = message;
        return null;
    }

    /// <summary>
    /// NumberStyles.None takes digits only, so "+5", "-1" and " 5" fail, as do null and overflow.
    /// Zero is refused too: for Frames it means no limit, which is had by leaving the option out.
    /// </summary>
    private static bool TryPositive(string? s, out int value) =>
        int.TryParse(s, NumberStyles.None, CultureInfo.InvariantCulture, out value) && value > 0;

    /// <summary>
    /// The invariant culture makes "0.5" work under any locale and refuses "0,5". Both ends are
    /// included, and NaN, which parses, fails the range test.
    /// </summary>
    private static bool TryVolume(string? s, out float value) =>
        float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && value is >= 0f and <= 1f;

    /// <summary>
    /// The same options with the window made to fit a screen of that size in pixels (0 when unknown: nothing
    /// changes). A window beyond the screen only costs memory and frames; <paramref name="note"/> says what changed.
    /// </summary>
    public LaunchOptions FitToScreen(int screenWidth, int screenHeight, out string? note)
    {
        note = null;
        // One unknown side is enough to leave both alone.
        if (screenWidth <= 0 || screenHeight <= 0) return this;
        // Each side is cut on its own, without keeping the proportions: 1280x600 on a 1024x768
        // screen becomes 1024x600.
        int width = Math.Min(Width, screenWidth), height = Math.Min(Height, screenHeight);
        // The note stays null here, which callers read as "nothing changed": FitToMonitor then
        // skips the resize.
        if (width == Width && height == Height) return this;
        note = $"The window size {Width}x{Height} does not fit the display ({screenWidth}x{screenHeight}); opening it at {width}x{height}.";
        return this with { Width = width, Height = height };
    }

    /// <summary>"1280x600" (or with ×); each side between 100 and 16384.</summary>
    public static bool TryParseSize(string? s, out int width, out int height)
    {
        // Only the return value tells success: "50x600" returns false yet leaves 50 and 600 in the
        // outputs.
        width = height = 0;
        if (s == null) return false;
        // Lower-casing first lets "1280X600" split as well.
        var parts = s.ToLowerInvariant().Split('x', '×');
        // The count is tested before the parts are indexed, so "1280" and "1x2x3" fail here, while
        // "1280x" fails on its empty second part.
        return parts.Length == 2
               && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out width)
               && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out height)
               && width is >= 100 and <= 16384 && height is >= 100 and <= 16384;
    }
}
