using System.Numerics;
using Desktop.Rendering;
using Desktop.Text;
using Loam;

namespace Desktop.Launch;

/// <summary>
/// A slim title and wave tag over the level, standing in for the in-game interface until it is built: the game's
/// name in both scripts and how far the waves have come.
/// </summary>
public static class LevelOverlay
{
    public const string Title = "格沃的后院 [color=#FFD23F]Garvok's Backyard[/color]";

    private static readonly Color Wood = Color.FromHex("#5A3B22")!.Value;
    private static readonly Color Parchment = Color.FromHex("#F4E4C1")!.Value;
    private static readonly Color Ink = Color.FromHex("#3B2A1A")!.Value;

    private static (int, int, int, bool) _tagKey = (-1, -1, -1, false);
    private static string _tag = "";

    public static void Draw(InterfaceCanvas canvas)
    {
        if (SceneManager.activeScene.name == Content.Scenes.GalleryScene.Name) return;
        var style = new TextStyle(Outline: Ink, OutlineWidth: 1.5f);
        var titleSize = canvas.MeasureText(Title, 20f);
        canvas.FillRect(8f, 6f, titleSize.X + 20f, 32f, Wood.WithAlpha(0.85f));
        canvas.DrawText(Title, new Vector2(18f, 10f), 20f, Parchment, style);

        var waves = Zombie.Manager.ZombieTurnManager.Instance;
        if (waves == null || waves.disable || KedraUtils.LoadFailure != null) return;
        int total = KedraUtils.Tables.ZombieTurn.DataList.Count;
        int shown = Math.Clamp(waves.currentWaveIndex + 1, 0, total);
        int secondsLeft = waves.currentWaveWaiting && waves.currentWaveEntity is { } wave
            ? (int)MathF.Ceiling(Math.Max(0f, wave.WaitTime - waves.currentWaveWaitTime))
            : -1;
        var key = (shown, total, secondsLeft, waves.IsFinished);
        if (key != _tagKey)
        {
            // The tag changes about once a second; build its text only then.
            _tagKey = key;
            _tag = shown == 0 ? "僵尸正在路上…" : $"第 [color=#FFD23F]{shown}[/color] / {total} 波";
            if (secondsLeft >= 0) _tag += $" · {secondsLeft} 秒后来袭";
            else if (waves.IsFinished) _tag = "最后一波已经来了！";
        }
        string tag = _tag;
        var size = canvas.MeasureText(tag, 18f);
        canvas.FillRect(792f - size.X - 20f, 6f, size.X + 20f, 32f, Wood.WithAlpha(0.85f));
        canvas.DrawText(tag, new Vector2(782f - size.X, 11f), 18f, Parchment, style);
    }
}
