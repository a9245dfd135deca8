using System.Numerics;
using Desktop.Rendering;
using Desktop.Text;
using Loam;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Desktop.Launch;

/// <summary>
/// A full-window notice (an error that stopped the game, or no usable font) shown until the player closes the
/// window. It draws with our text when a font was found and with Raylib's built-in Latin font otherwise.
/// </summary>
public static class MessageScreen
{
    private static readonly RColor Background = new(28, 22, 18, 255);
    private static readonly RColor Ink = new(244, 228, 193, 255);
    private static readonly RColor Accent = new(255, 210, 63, 255);

    /// <summary>Shows the notice; returns when the window is closed or after <paramref name="frameLimit"/> frames (0: no limit).</summary>
    public static void Show(string title, string body, TextRenderer? text, int frameLimit, string? screenshotPath, int shotFrame)
    {
        int frame = 0;
        while (!Raylib.WindowShouldClose())
        {
            var box = Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Background);
            if (!box.IsEmpty)
            {
                if (text != null) DrawWithFont(text, box, title, body);
                else DrawPlain(box, title, body);
            }
            frame++;
            if (screenshotPath != null && frame == shotFrame) Screenshot.Save(screenshotPath);
            Raylib.EndDrawing();
            if (frameLimit > 0 && frame >= frameLimit) break;
        }
    }

    private static void DrawWithFont(TextRenderer text, Letterbox box, string title, string body)
    {
        text.SetLetterbox(box);
        float margin = 40f, width = Letterbox.DesignWidth - 2 * margin;
        var size = text.Draw(title, new Vector2(margin, 40f), 26f, Loam.Color.FromHex("#FFD23F")!.Value, new TextStyle(MaxWidth: width));
        text.Draw(body, new Vector2(margin, 40f + size.Y + 24f), 16f, Loam.Color.FromHex("#F4E4C1")!.Value, new TextStyle(MaxWidth: width, LineSpacing: 1.15f));
    }

    private static void DrawPlain(Letterbox box, string title, string body)
    {
        // The built-in font is a small bitmap face: size it to the window, in whole multiples of its pixels.
        int size = Math.Clamp((int)(box.Scale * 2f) * 10, 10, 40);
        int titleSize = size + 10;
        float margin = 40f * box.Scale;
        float width = box.ViewWidth - 2 * margin;
        float x = box.OffsetX + margin, y = box.OffsetY + margin;
        foreach (var line in PlainWrap.Wrap(title, width, s => Raylib.MeasureText(s, titleSize)))
        {
            Raylib.DrawText(line, (int)x, (int)y, titleSize, Accent);
            y += titleSize * 1.3f;
        }
        y += size;
        foreach (var line in PlainWrap.Wrap(body, width, s => Raylib.MeasureText(s, size)))
        {
            Raylib.DrawText(line, (int)x, (int)y, size, Ink);
            y += size * 1.4f;
        }
    }

    /// <summary>The words for an error that escaped the game: what happened, where, and what to do.</summary>
    public static string Describe(Exception e, string? logPath)
    {
        var inner = e is AggregateException { InnerException: { } ie } ? ie : e;
        var report = $"Close the window to quit. {(logPath == null ? "The full report is in the console output." : $"The full report is in {logPath}")}";
        // A table the game cannot use is the data's fault, not the code's: say which file to mend, not where the code was.
        if (inner is cfg.TableLoadException table)
            return $"{table.Message}\n\nThe file: {KedraUtils.GAME_CONF_DIR}/{table.FileName}.json\nMend it, or put back the copy the game came with, and start the game again.\n\n{report}";
        var where = inner.StackTrace?.Split('\n').Select(l => l.Trim()).Where(l => l.Length > 0).Take(4) ?? Enumerable.Empty<string>();
        return $"{inner.GetType().Name}: {inner.Message}\n\n{string.Join("\n", where)}\n\n{report}";
    }

    public const string ErrorTitle = "Garvok's Backyard ran into a problem and has to stop.";
    public const string FontTitle = "Garvok's Backyard cannot show its text.";

    public static void LogFailure(Exception e) => Log.Exception(e, "The game stopped");
}
