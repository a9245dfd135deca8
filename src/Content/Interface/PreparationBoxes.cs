using System.Numerics;
using Content.Interface.Art;
using Loam;
using Loam.UI;
using static Content.Interface.PackageKit;

namespace Content.Interface;

/// <summary>
/// The preparation box: difficulties ("n5", items with text "n2") and their description ("n4"), power-ups
/// ("n15", items with text "n7" and loader "icon") with the chosen one's name and description ("n16", "n17"),
/// the start button ("n10"), and "t0", the box dropping in, which the level plays in reverse to send it away.
/// </summary>
public static class PreparationBoxes
{
    public const string Heading = "出发前的准备";
    public const string DifficultyLabel = "选择难度";
    public const string PowerLabel = "挑一份强化（可不选）";
    public const string NoPowerName = "还没有选强化";
    public const string NoPowerHint = "点一下上面的图标看看它能做什么。";
    public const string StartTitle = "开始战斗";
    /// <summary>How far a power-up's name keeps from its card's sides: the width of the frame's border.</summary>
    public const float NameInset = 13f;

    internal static void Add(UIPackage p)
    {
        p.AddComponent("PreparationBox", Box);
        p.AddComponent("DifficultyItem", DifficultyItem);
        p.AddComponent("StrengthenItem", StrengthenItem);
    }

    private static UIComponent Box(UIPackage p)
    {
        // The named children sit directly in the box, where the level looks them up; the panel is their backdrop.
        var box = Screen("PreparationBox");
        box.pivot = new Vector2(0.5f, 0.5f);
        const float x = 110, y = 40;
        box.AddChild(Rect(p, "dim", Ink.WithAlpha(0.35f), 0, 0, 800, 600));
        box.AddChild(Picture(p, "panel", HudSprites.WoodPanel, x, y, 580, 520));
        box.AddChild(Text("title", Heading, x, y + 20, 580, 40, 28, Ink));

        box.AddChild(Text("difficultyLabel", DifficultyLabel, x + 44, y + 66, 300, 26, 18, Leaf, UITextAlign.Left));
        var difficulties = new UIList { name = "n5", layout = UIListLayout.Row, columnGap = 10 }.At(x + 44, y + 94, 4 * 114, 40);
        difficulties.itemFactory = () => p.CreateObject("DifficultyItem")!;
        box.AddChild(difficulties);
        box.AddChild(Picture(p, "descBg", HudSprites.Parchment, x + 44, y + 140, 492, 96));
        // From the top, clear of the parchment's torn edge: four lines and the break that ends the last.
        var difficulty = Text("n4", "", x + 64, y + 153, 456, 78, 15, Ink, UITextAlign.Left);
        difficulty.verticalAlign = UITextVerticalAlign.Top;
        box.AddChild(difficulty);

        box.AddChild(Text("powerLabel", PowerLabel, x + 44, y + 246, 400, 26, 18, Leaf, UITextAlign.Left));
        var powers = new UIList { name = "n15", layout = UIListLayout.Row, columnGap = 18 }.At(x + 44, y + 274, 4 * 102, 100);
        powers.itemFactory = () => p.CreateObject("StrengthenItem")!;
        box.AddChild(powers);
        box.AddChild(Text("n16", NoPowerName, x + 44, y + 380, 492, 26, 18, Ink, UITextAlign.Left));
        var describe = Text("n17", NoPowerHint, x + 44, y + 406, 492, 44, 14, Ink, UITextAlign.Left);
        describe.verticalAlign = UITextVerticalAlign.Top;
        box.AddChild(describe);

        box.AddChild(Button(p, "n10", HudSprites.ButtonLeaf, x + 200, y + 452, 180, 50, StartTitle, 22, titleColor: Parchment));

        box.AddTransition("t0")
            .Fade("", 0f, 0f).Fade("", 0.35f, 1f)
            .Scale("", 0f, 0.85f).Scale("", 0.45f, 1f, Ease.OutBack);
        return box;
    }

    private static UIComponent DifficultyItem(UIPackage p) =>
        Button(p, "", HudSprites.ChoiceTag, 0, 0, 104, 40, "", 17, titleName: "n2", selectedPicture: HudSprites.ChoiceTagOn);

    private static UIComponent StrengthenItem(UIPackage p)
    {
        var b = Button(p, "", HudSprites.PowerFrame, 0, 0, 84, 100, titleName: "", selectedPicture: HudSprites.PowerFrameOn);
        b.AddChild(Loader("icon", 14, 10, 56, 56));
        // On the frame's paper, inside its wooden border; a long name is drawn smaller rather than over the border.
        var name = Text("n7", "", NameInset, 68, 84 - 2 * NameInset, 20, 12, Ink);
        name.autoSize = UIAutoSize.Shrink;
        b.AddChild(name);
        return b;
    }
}
