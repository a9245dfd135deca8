/*
 * Builds three boxes for the level and the main menu from the shared makers in PackageKit.
 * GamePackage.Build calls Add once the pictures are in the package, and each registered maker then
 * looks its pictures up there by name and returns a finished component tree. Child names are the
 * contract with the rules that drive the boxes; no click handler is attached here. Coordinates are
 * design pixels on an 800 by 600 screen, and later children lie over earlier ones.
 */
using System.Numerics;
using Content.Interface.Art;
using Loam;
using Loam.UI;
using static Content.Interface.PackageKit;

namespace Content.Interface;

/// <summary>
/// The menu button, the game menu (volume sliders "n1"–"n3", "exit", closers "n7" and "n10"–"n15", note
/// "n16") and the main menu ("n2" start, "n4" the encyclopedia, "n3" quit); the end boxes are <see cref="EndBoxes"/>.
/// The menu button is laid out 250 pixels right of where it shows, like the progress bar.
/// </summary>
public static class MenuBoxes
{
    /// <summary>The menu's heading: it does not pause the battle, so it is named for what it holds.</summary>
    public const string MenuTitle = "游戏菜单";
    public const string EncyclopediaTitle = "图鉴";
    public const string MenuNote = "菜单打开时，战斗不会停下。";
    /// <summary>
    /// Entry i captions slider "n(i + 1)", so the order matters; the menu's loop reads three
    /// entries and would throw on a shorter array.
    /// </summary>
    public static readonly string[] VolumeLabels = { "音乐", "音效", "格沃的嗓门" };

    /// <summary>
    /// These names are repeated in GamePackage.Components, so a rename has to be made in both
    /// places.
    /// </summary>
    internal static void Add(UIPackage p)
    {
        p.AddComponent("RightButtonBox", RightButtonBox);
        p.AddComponent("GameMenuBox", GameMenuBox);
        p.AddComponent("MainMenuBox", MainMenuBox);
    }

    private static UIComponent RightButtonBox(UIPackage p)
    {
        // 742 is where the button shows; with the shift of 250 its x becomes 992.
        var box = new UIComponent { name = "RightButtonBox" }.At(742 + ProgressBoxes.LayoutShift, 6, 52, 52);
        box.AddChild(Button(p, "n0", HudSprites.MenuButton, 2, 2, 48, 48, titleName: ""));
        return box;
    }

    private static UIComponent GameMenuBox(UIPackage p)
    {
        var box = Screen("GameMenuBox");
        const float px = 200, py = 110, pw = 400, ph = 380;
        // The dim around the panel, in four strips: a click outside the panel closes the menu.
        box.AddChild(Strip(p, "n12", 0, 0, 800, py));
        // Heights and widths come from the panel's rectangle: this strip starts at 110 + 380 = 490
        // and is 600 - 490 = 110 high. The strips meet without overlapping, since the translucent
        // colour would look darker where two lay on each other.
        box.AddChild(Strip(p, "n13", 0, py + ph, 800, 600 - py - ph));
        box.AddChild(Strip(p, "n14", 0, py, px, ph));
        box.AddChild(Strip(p, "n15", px + pw, py, 800 - px - pw, ph));

        var panel = Picture(p, "panel", HudSprites.WoodPanel, px, py, pw, ph);
        panel.touchable = true;
        box.AddChild(panel);
        box.AddChild(Text("title", MenuTitle, px, py + 22, pw, 36, 26, Ink));
        box.AddChild(Button(p, "n7", HudSprites.ButtonClose, px + pw - 52, py + 16, 34, 34, titleName: ""));
        for (int i = 0; i < 3; i++)
        {
            // Rows fall at y = 194, 246 and 298.
            float y = py + 84 + i * 52;
            box.AddChild(Text("label" + (i + 1), VolumeLabels[i], px + 40, y, 100, 28, 17, Ink, UITextAlign.Left));
            box.AddChild(Slider(p, "n" + (i + 1), px + 150, y + 6, 210));
        }
        box.AddChild(Text("n16", MenuNote, px + 30, py + 236, pw - 60, 24, 13, Ink));
        box.AddChild(Button(p, "n10", HudSprites.ButtonLeaf, px + 40, py + 276, 150, 46, "继续游戏", 19, titleColor: Parchment));
        box.AddChild(Button(p, "exit", HudSprites.ButtonWood, px + 210, py + 276, 150, 46, "离开游戏", 19));
        var back = Button(p, "n11", HudSprites.White, px + 150, py + 330, 100, 26, "返回", 14, titleColor: Ink.WithAlpha(0.8f));
        // With the white picture made clear only the caption shows, while the button keeps its 100
        // by 26 area.
        back.background!.color = Color.clear;
        box.AddChild(back);
        return box;
    }

    private static UIButton Strip(UIPackage p, string name, float x, float y, float w, float h)
    {
        var b = Button(p, name, HudSprites.White, x, y, w, h, titleName: "");
        b.background!.color = BackdropColor;
        // At scale 1 a pressed strip keeps its size, so no gap opens beside the panel or its
        // neighbours.
        b.downScale = 1f;
        return b;
    }

    private static UISlider Slider(UIPackage p, string name, float x, float y, float w)
    {
        var s = new UISlider { name = name }.At(x, y, w, 16);
        s.AddChild(Picture(p, "track", HudSprites.SliderTrack, 0, 0, w, 16));
        var bar = Picture(p, "bar", HudSprites.SliderFill, 0, 0, w, 16);
        bar.fillMethod = UIFillMethod.Horizontal;
        s.AddChild(bar);
        // The grip is 10 taller than the 16-high track, so -5 centres it vertically.
        s.AddChild(Picture(p, "grip", HudSprites.SliderGrip, 0, -5, 26, 26));
        s.value = 0.5;
        return s;
    }

    private static UIComponent MainMenuBox(UIPackage p)
    {
        // Not opaque, so the empty parts of this full-screen box do not block clicks behind it.
        var box = Screen("MainMenuBox", opaque: false);
        var title = Text("title", "格沃的后院", 0, 70, 800, 110, 84, SunGold, outline: Ink);
        title.outlineWidth = 4f;
        box.AddChild(title);
        box.AddChild(Text("subtitle", "Garvok's Backyard", 0, 172, 800, 40, 26, Parchment, outline: Ink));
        box.AddChild(Button(p, "n2", HudSprites.ButtonLeaf, 290, 290, 220, 64, "开始游戏", 28, titleColor: Parchment));
        box.AddChild(Button(p, "n4", HudSprites.ButtonWood, 320, 370, 160, 50, EncyclopediaTitle, 22));
        box.AddChild(Button(p, "n3", HudSprites.ButtonWood, 320, 434, 160, 50, "离开", 22));
        // The title is 110 high, so at y = -120 it starts wholly above the screen; its end point
        // must match the (0, 70) it is laid out at. The second zero key holds the subtitle hidden
        // until 0.5, when the title has nearly landed.
        box.AddTransition("t0")
            .Move("title", 0f, new Vector2(0, -120)).Move("title", 0.7f, new Vector2(0, 70), Ease.OutBounce)
            .Fade("subtitle", 0f, 0f).Fade("subtitle", 0.5f, 0f).Fade("subtitle", 0.9f, 1f);
        return box;
    }
}
