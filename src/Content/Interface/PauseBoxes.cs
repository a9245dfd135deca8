using System.Numerics;
using Content.Interface.Art;
using Loam;
using Loam.UI;
using static Content.Interface.PackageKit;

namespace Content.Interface;

/// <summary>
/// The pause buttons beside the menu button ("pause", "fast" and the "×2" mark "fastMark") and the paused
/// overlay (a dim that resumes when clicked, "title", "hint"). The buttons' box is placed by the level, under
/// wherever the menu button stands.
/// </summary>
internal static class PauseBoxes
{
    public const string PausedText = "暂停";
    public const string HintText = "按 P 或空格继续";
    public const float ButtonsWidth = 48;

    public static void Add(UIPackage p)
    {
        p.AddComponent("PauseButtonBox", PauseButtonBox);
        p.AddComponent("PauseOverlayBox", PauseOverlayBox);
    }

    // A column under the menu button, over the street: the card slot leaves no room beside it.
    private static UIComponent PauseButtonBox(UIPackage p)
    {
        var box = new UIComponent { name = "PauseButtonBox" }.At(0, 0, ButtonsWidth, 96);
        const float s = PauseButtonArt.Size;
        box.AddChild(Button(p, "pause", PauseButtonArt.Pause, 2, 0, s, s, titleName: "", selectedPicture: PauseButtonArt.PauseOn));
        box.AddChild(Button(p, "fast", PauseButtonArt.Fast, 2, 48, s, s, titleName: "", selectedPicture: PauseButtonArt.FastOn));
        var mark = Text("fastMark", "×2", -30, 58, 32, 24, 17, SunGold, outline: Ink);
        mark.outlineWidth = 2.5f;
        mark.touchable = false;
        mark.visible = false;
        box.AddChild(mark);
        return box;
    }

    private static UIComponent PauseOverlayBox(UIPackage p)
    {
        var box = Screen("PauseOverlayBox");
        var dim = Button(p, "dim", HudSprites.White, 0, 0, 800, 600, titleName: "");
        dim.background!.color = Color.FromHex("#1A1420")!.Value.WithAlpha(0.5f);
        dim.downScale = 1f;
        box.AddChild(dim);
        var title = Text("title", PausedText, 0, 230, 800, 110, 96, SunGold, outline: Ink);
        title.outlineWidth = 4f;
        title.pivot = new Vector2(0.5f, 0.5f);
        title.touchable = false;
        box.AddChild(title);
        var hint = Text("hint", HintText, 0, 342, 800, 34, 22, Parchment, outline: Ink);
        hint.outlineWidth = 2f;
        hint.touchable = false;
        box.AddChild(hint);
        box.visible = false;
        return box;
    }
}
