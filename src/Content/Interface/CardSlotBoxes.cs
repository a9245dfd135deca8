using System.Numerics;
using Content.Interface.Art;
using Loam;
using Loam.UI;
using static Content.Interface.PackageKit;

namespace Content.Interface;

/// <summary>
/// The card slot (a plank with the sun counter, the cards and the shovel) in its two layouts, its card item, the
/// card tooltip and the pop-up of a change of the sun total. The card list starts where the tooltip's placement
/// expects it: at x 137 on the desktop, with a card's bottom at y 74, and at (48, 142) in two columns on a phone.
/// </summary>
internal static class CardSlotBoxes
{
    public const float CardWidth = 52f, CardHeight = 72f, CardGap = 4f;
    public const int SlotCards = 8;

    public static void Add(UIPackage p)
    {
        p.AddComponent("CardItem", CardItem);
        p.AddComponent("CardSlotBox", Desktop);
        p.AddComponent("CardSlotBox1", Phone);
        p.AddComponent("CardTextBox", Tooltip);
        p.AddComponent("SunChange", SunChange);
    }

    private static UIComponent CardItem(UIPackage p)
    {
        var b = Button(p, "", HudSprites.CardTag, 0, 0, CardWidth, CardHeight, titleName: "");
        b.AddChild(Loader("icon", 4, 4, 44, 44));
        b.AddChild(Text("n7", "0", 6, 52, 40, 16, 14, Ink));
        // over the plate's right nail, beside the cost a trick has changed; dimmed with the card like the cost
        b.AddChild(Hidden(Picture(p, "costDown", HudSprites.CostDown, 38, 54, 10, 12)));
        b.AddChild(Hidden(Picture(p, "costUp", HudSprites.CostUp, 38, 54, 10, 12)));
        var mask = Picture(p, "n8", HudSprites.CardShade, 0, 0, CardWidth, CardHeight);
        mask.alpha = 0.45f;
        mask.visible = false;
        b.AddChild(mask);
        var fill = Picture(p, "n9", HudSprites.CardShade, 0, 0, CardWidth, CardHeight);
        fill.alpha = 0.5f;
        fill.fillMethod = UIFillMethod.Vertical;
        fill.fillOrigin = UIFillOrigin.Top;
        fill.fillAmount = 0f;
        b.AddChild(fill);
        // on the portrait's corner and above the shade, so a cooling card still shows its changed cool-down
        b.AddChild(Hidden(Picture(p, "coolClock", HudSprites.CoolClock, 32, 1, 20, 20)));
        b.AddChild(Hidden(Picture(p, "coolNone", HudSprites.CoolNone, 32, 1, 20, 20)));
        // the seconds left of a cool-down, over the portrait, readable on the shade
        var count = Text("coolCount", "", 0, 14, CardWidth, 26, 22, Parchment, outline: Ink);
        count.outlineWidth = 2f;
        count.visible = false;
        b.AddChild(count);
        return b;
    }

    private static UIImage Hidden(UIImage image)
    {
        image.visible = false;
        return image;
    }

    /// <summary>
    /// A sun total's change, risen from beside the counter. The game writes its text and colour, moves and fades it;
    /// it never catches the pointer.
    /// </summary>
    private static UIComponent SunChange(UIPackage p)
    {
        var box = new UIComponent { name = "SunChange", touchable = false }.At(0, 0, 48, 20);
        var text = Text("n0", "", 0, 0, 48, 20, 17, SunGold, align: UITextAlign.Left, outline: Ink);
        text.outlineWidth = 2f;
        box.AddChild(text);
        return box;
    }

    private static UIComponent Desktop(UIPackage p)
    {
        var box = new UIComponent { name = "CardSlotBox" }.At(0, 0, 672, 84);
        var plank = Picture(p, "bg", HudSprites.SlotPlank, 4, 0, 664, 84);
        plank.touchable = true; // a press on the plank stays in the slot instead of reaching the lawn
        box.AddChild(plank);
        AddSun(p, box, 40, 2);
        var list = CardList(p, 137, 2, UIListLayout.Row);
        // Eight steps of 56 px make 448, so the list ends at x 585 and the shovel starts 4 px
        // further on, at 589. Both follow from SlotCards.
        list.SetSize(SlotCards * (CardWidth + CardGap), CardHeight);
        box.AddChild(list);
        box.AddChild(Shovel(p, 137 + SlotCards * (CardWidth + CardGap) + 4, 4));
        SlideIn(box, new Vector2(0, -90));
        return box;
    }

    private static UIComponent Phone(UIPackage p)
    {
        var box = new UIComponent { name = "CardSlotBox1" }.At(0, 0, 124, 600);
        var plank = Picture(p, "bg", HudSprites.SlotPlank, 36, 64, 128, 536);
        plank.touchable = true;
        box.AddChild(plank);
        AddSun(p, box, 45, 70);
        var list = CardList(p, 48, 142, UIListLayout.FlowHorizontal);
        list.columnCount = 2;
        list.lineGap = CardGap;
        // Two columns of four rows hold the eight cards of SlotCards, but the 2 and 4 are written
        // out, here and in the shovel's position, and don't follow that constant.
        list.SetSize(2 * (CardWidth + CardGap), 4 * (CardHeight + CardGap));
        box.AddChild(list);
        box.AddChild(Shovel(p, 70, 142 + 4 * (CardHeight + CardGap) + 4));
        SlideIn(box, new Vector2(-130, 0));
        return box;
    }

    /// <summary>"t0": the slot slides in from off screen when the battle starts.</summary>
    private static void SlideIn(UIComponent box, Vector2 from)
    {
        // The slot is fully opaque at 0.3 s, before it arrives at 0.5 s; OutBack carries it
        // slightly past its resting place and back.
        box.AddTransition("t0")
            .Offset("", 0f, from).Offset("", 0.5f, Vector2.Zero, Ease.OutBack)
            .Fade("", 0f, 0.4f).Fade("", 0.3f, 1f);
    }

    private static void AddSun(UIPackage p, UIComponent box, float x, float y)
    {
        box.AddChild(Picture(p, "sunDisc", HudSprites.SunDisc, x, y, 58, 58));
        // 4 px wider than the disc on either side, hence x - 4 and 66 for a 58 px disc, and tucked
        // 2 px over its foot.
        box.AddChild(Picture(p, "sunPlate", HudSprites.SunPlate, x - 4, y + 56, 66, 22));
        box.AddChild(Text("n3", "0", x - 4, y + 56, 66, 22, 17, Ink));
    }

    private static UIList CardList(UIPackage p, float x, float y, UIListLayout layout)
    {
        var list = new UIList { name = "n5", layout = layout, columnGap = CardGap };
        list.SetXY(x, y);
        list.itemFactory = () => p.CreateObject("CardItem")!;
        return list;
    }

    private static UIButton Shovel(UIPackage p, float x, float y)
    {
        var b = Button(p, "n6", HudSprites.ShovelSlot, x, y, 62, 72, titleName: "");
        // Centred in the 62 by 72 box: (62 - 52) / 2 is 5 and (72 - 52) / 2 is 10.
        b.AddChild(Picture(p, "icon", HudSprites.Shovel, 5, 10, 52, 52));
        return b;
    }

    private static UIComponent Tooltip(UIPackage p)
    {
        var box = new UIComponent { name = "CardTextBox", touchable = false };
        var panel = Picture(p, "n0", HudSprites.Tooltip, 0, 0, 100, 32);
        box.AddChild(panel);
        var text = Text("n1", "", 0, 0, 0, 0, 14, Ink, autoSize: UIAutoSize.Both);
        box.AddChild(text);
        Around(box, panel, text, 10, 6);
        return box;
    }
}
