using System.Numerics;
using Content.Interface.Art;
using Loam;
using Loam.UI;
using static Content.Interface.PackageKit;

namespace Content.Interface;

/// <summary>
/// The two end boxes, each over a dark backdrop ("dim") and with the level's statistics in rows "statLabel0"–
/// "statLabel7" and "stat0"–"stat7". The game-over box: "n2" restart, "n3" quit, "n4" to the title, entrance "t0".
/// The victory box: "n2" quit, "n3" restart, "n4" to the title, entrance "t0"; it leaves the middle free for the
/// grown trophy.
/// </summary>
internal static class EndBoxes
{
    public const float RowHeight = 28f;

    public static void Add(UIPackage p)
    {
        p.AddComponent("GameOverBox", GameOverBox);
        p.AddComponent("VictoryBox", VictoryBox);
    }

    private static UIComponent GameOverBox(UIPackage p)
    {
        var box = Screen("GameOverBox");
        box.AddChild(Backdrop(p, "dim"));
        const float px = 160, py = 66, pw = 480, ph = 452;
        var panel = Picture(p, "panel", HudSprites.Parchment, px, py, pw, ph);
        panel.touchable = true;
        box.AddChild(panel);
        box.AddChild(Text("title", "僵尸闯进了屋子！", px, py + 22, pw, 44, 32, Warning, outline: Parchment));
        box.AddChild(Text("text", "后院失守了……要不要再守一次？", px + 30, py + 70, pw - 60, 28, 17, Ink));
        Statistics(p, box, px + 60, py + 110, pw - 120);
        float by = py + ph - 80;
        box.AddChild(Button(p, "n2", HudSprites.ButtonLeaf, px + 24, by, 136, 50, "再来一局", 19, titleColor: Parchment));
        box.AddChild(Button(p, "n4", HudSprites.ButtonWood, px + 172, by, 136, 50, "返回标题", 19));
        box.AddChild(Button(p, "n3", HudSprites.ButtonWood, px + 320, by, 136, 50, "离开游戏", 19));
        var t0 = box.AddTransition("t0").Fade("", 0f, 0f).Fade("", 0.45f, 1f);
        // The panel drops in as one piece over the backdrop, which only fades.
        for (int i = 1; i < box.numChildren; i++)
        {
            var name = box.GetChildAt(i)!.name;
            t0.Offset(name, 0f, new Vector2(0f, -40f)).Offset(name, 0.55f, Vector2.Zero, Ease.OutBack);
        }
        return box;
    }

    // The trophy has flown to the middle of the screen, grown five-fold, when this opens: the title stands above
    // it, the statistics to its right, the buttons below.
    private static UIComponent VictoryBox(UIPackage p)
    {
        var box = Screen("VictoryBox");
        box.AddChild(Backdrop(p, "dim"));
        box.AddChild(Text("title", "后院守住了！", 0, 96, 800, 56, 40, SunGold, outline: Ink));
        const float sx = 500, sy = 164, sw = 284, sh = 300;
        var panel = Picture(p, "panel", HudSprites.Parchment, sx, sy, sw, sh);
        panel.touchable = true;
        box.AddChild(panel);
        box.AddChild(Text("heading", "本局战绩", sx, sy + 14, sw, 30, 20, Leaf));
        Statistics(p, box, sx + 24, sy + 50, sw - 48);
        box.AddChild(Text("text", "收割王倒下了，格沃也只好鼓掌。", 40, 420, 440, 30, 17, Parchment, outline: Ink));
        const float by = 500;
        box.AddChild(Button(p, "n3", HudSprites.ButtonLeaf, 140, by, 160, 50, "再来一局", 20, titleColor: Parchment));
        box.AddChild(Button(p, "n4", HudSprites.ButtonWood, 320, by, 160, 50, "返回标题", 20));
        box.AddChild(Button(p, "n2", HudSprites.ButtonWood, 500, by, 160, 50, "得胜离开", 20));
        box.AddTransition("t0").Fade("", 0f, 0f).Fade("", 0.5f, 1f);
        return box;
    }

    /// <summary>Label on the left, value on the right, one ruled row per number.</summary>
    private static void Statistics(UIPackage p, UIComponent box, float x, float y, float w)
    {
        for (int i = 0; i < Hud.LevelStatistics.Labels.Count; i++)
        {
            float ry = y + i * RowHeight;
            if (i % 2 == 0) box.AddChild(Rect(p, "statRow" + i, Ink.WithAlpha(0.07f), x - 8, ry, w + 16, RowHeight));
            box.AddChild(Text("statLabel" + i, Hud.LevelStatistics.Labels[i], x, ry, w * 0.62f, RowHeight, 16, Ink, UITextAlign.Left));
            box.AddChild(Text("stat" + i, "0", x + w * 0.55f, ry, w * 0.45f, RowHeight, 17, Leaf, UITextAlign.Right));
        }
    }
}
