/*
 * Draws the demo's interface afresh on each call, in fixed design coordinates 800 wide, filling
 * each panel before the text that lies on it. It keeps no state of its own: the figures come from
 * the canvas, the pointer and the active scene.
 */
using System.Numerics;
using Desktop.Rendering;
using Desktop.Text;
using Loam;

namespace Desktop.Demo;

/// <summary>The demo's interface layer: a title banner, text at several sizes, a wrapped note and live figures.</summary>
public static class DemoOverlay
{
    public const string TitleLine = "格沃的后院 [color=#FFD23F]Garvok's Backyard[/color] 阳光 150";

    /// <summary>
    /// An unreadable hex string would give null here and throw when the class is first used.
    /// </summary>
    private static readonly Color Wood = Color.FromHex("#5A3B22")!.Value;
    private static readonly Color Parchment = Color.FromHex("#F4E4C1")!.Value;
    private static readonly Color Ink = Color.FromHex("#3B2A1A")!.Value;

    public static void Draw(InterfaceCanvas canvas)
    {
        canvas.FillRect(0f, 0f, 800f, 52f, Wood.WithAlpha(0.92f));
        canvas.DrawText(TitleLine, new Vector2(16f, 10f), 28f, Parchment, new TextStyle(Outline: Ink, OutlineWidth: 1.5f));

        var stats = canvas.Stats;
        var pointer = Pointer.position;
        string figures = $"帧率 FPS {stats.Fps:F0} · 精灵 {stats.SpritesDrawn} · 声音 {(stats.AudioAvailable ? "[color=#9DFF7A]on[/color]" : "[color=#FF8A7A]off[/color]")}";
        // Right-aligned by measuring first: the text ends at 784, 16 short of the right edge,
        // however long the figures grow.
        canvas.DrawText(figures, new Vector2(784f - canvas.MeasureText(figures, 16f).X, 18f), 16f, Parchment);

        canvas.FillRect(520f, 70f, 268f, 136f, Parchment.WithAlpha(0.95f));
        canvas.DrawText("[color=#C0392B]提示：[/color]点一下草坪，会响一声。Click the lawn: a blip plays, panned to the spot. 左边的方块在闪烁，箭头是翻转的。",
            new Vector2(532f, 80f), 17f, Ink, new TextStyle(MaxWidth: 244f, LineSpacing: 1.1f));

        canvas.FillRect(12f, 488f, 470f, 104f, Parchment.WithAlpha(0.9f));
        // The same rectangle that DemoQuitButton tests clicks against, so the drawn button and its
        // active area move together.
        var (bx, by, bw, bh) = DemoQuitButton.Area;
        canvas.FillRect(bx, by, bw, bh, Wood);
        canvas.DrawText("退出 Quit", new Vector2(bx, by + 5f), 15f, Parchment, new TextStyle(TextAlign.Center, MaxWidth: bw));

        // Frames up to 10 draw normally, so the fault strikes a running window.
        if (SceneManager.activeScene.name == DemoContent.FaultSceneName && Time.frameCount > 10)
            throw new InvalidOperationException("A deliberate fault in the demo's interface [frame 11], to show the error screen. 这是故意的错误。");

        // Each line advances by 1.2 times its size, giving tops at 496, 510.4, 529.6 and 558.4.
        float y = 496f;
        foreach (var size in new[] { 12f, 16f, 24f, 32f })
        {
            canvas.DrawText($"{size:F0}px 僵尸来了！Zombies [color=#D9480F]incoming[/color] 123", new Vector2(22f, y), size, Ink);
            y += size * 1.2f;
        }
        canvas.DrawText($"指针 ({pointer.X:F0}, {pointer.Y:F0}){(Pointer.primaryHeld ? " 按下" : "")}", new Vector2(620f, 566f), 18f, Ink);
        canvas.DrawText("大字", new Vector2(640f, 470f), 56f, Color.FromHex("#FFD23F")!.Value, new TextStyle(Outline: Ink, OutlineWidth: 3f));
    }
}
