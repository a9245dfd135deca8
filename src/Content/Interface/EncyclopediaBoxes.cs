using System.Numerics;
using Content.Interface.Art;
using Loam;
using Loam.UI;
using static Content.Interface.PackageKit;

namespace Content.Interface;

/// <summary>
/// The encyclopedia (图鉴) reached from the title: a full-screen box over a dim, its heading ("title"), a close
/// button ("close"), three tabs ("tab0" plants, "tab1" zombies, "tab2" Garvok, each with its text "title") and the
/// controller "page" they turn. On the plants' and the zombies' pages: the list ("list", of "EncyclopediaItem":
/// picture "icon" or figure "figure", name "name") and the chosen entry's figure ("figure", filled from its
/// template's skin), name ("name"), kind ("kind"), numbers ("stats") and description ("describe") on the parchment
/// ("sheet"). On Garvok's page his figure ("garvokFigure"), his name, his calling and what he may do
/// ("garvokText"). "t0" is the box coming in. Laid out for the 800 × 600 design.
/// </summary>
public static class EncyclopediaBoxes
{
    public const string Title = "图鉴";
    public static readonly string[] TabTitles = { "植物", "僵尸", "格沃" };
    public const int Tabs = 3;
    public const float ItemWidth = 212, ItemHeight = 44, ItemGap = 4;

    public const string GarvokName = "格沃";
    public const string GarvokCalling = "戴歪礼帽的哥布林商人";

    private const string Heading = "[color=#2F6B25]";
    private const string End = "[/color]";

    /// <summary>Garvok's page: who he is, and his gifts, questions and tricks, in his own backyard's voice.</summary>
    public static readonly string GarvokText =
        Heading + "他是谁" + End + "\n" +
        "格沃是个圆滚滚的哥布林商人，歪戴一顶高礼帽，整天在你的后院里晃悠。他说自己是这片后院最正经的商人：嘴上童叟无欺，兜里全是小算盘。\n\n" +
        Heading + "送礼" + End + "\n" +
        "心情好的时候，他会从口袋里掏出阳光塞给你，二十五、五十都有可能。\n\n" +
        Heading + "提问" + End + "\n" +
        "他会凑过来问你：赌不赌硬币、买不买冷却药水、帽子帅不帅……倒计时走完之前点一个回答；不答，他就替你拿主意。\n\n" +
        Heading + "把戏" + End + "\n" +
        "他还爱耍把戏：给卡片打折或涨价、请走偷懒的植物、给植物换个好地段、替你种一棵（钱你出），甚至把自己滚成保龄球。是帮忙还是添乱，全看他高兴。";

    /// <summary>
    /// A line for each zombie of the tables, by id: the tables hold their numbers but no description. A zombie
    /// without a line here shows its numbers alone.
    /// </summary>
    public static readonly IReadOnlyDictionary<int, string> ZombieNotes = new Dictionary<int, string>
    {
        [2001] = "刚从地里爬出来的庄稼汉，锄头都忘了带。走得慢，啃得也慢，可架不住一波接一波。",
        [2002] = "头上扣着一只铁皮喷壶当头盔。浆果先砸在喷壶上，喷壶掉了，它才知道疼。",
        [2003] = "顶着一只又厚又硬的铁皮信箱，得攒好多颗浆果才敲得下来。",
        [2004] = "踩着轮滑鞋一路滑来，比谁都快；鞋被打坏了，才老老实实用脚走。",
        [2005] = "举着一块井盖挡在身前，浆果全砸在铁板上，叮叮当当。",
        [2006] = "戴着潜望镜盯着前面，一看见浆果飞来就跳到旁边那一行去；镜子打掉了，它就成了睁眼瞎。",
        [2007] = "最后一波压阵的僵尸头头，戴着干草王冠、挥着镰刀。走近了会扔南瓜、跳回路口，还会喊来帮手；炸弹在它身上也只炸得掉一点点。",
    };

    internal static void Add(UIPackage p)
    {
        p.AddComponent("EncyclopediaBox", Box);
        p.AddComponent("EncyclopediaItem", Item);
    }

    private static UIComponent Box(UIPackage p)
    {
        var box = Screen("EncyclopediaBox");
        box.pivot = new Vector2(0.5f, 0.5f);
        var page = box.AddController("page", "plants", "zombies", "garvok");
        const float px = 40, py = 24, pw = 720, ph = 552;
        box.AddChild(Rect(p, "dim", Ink.WithAlpha(0.55f), 0, 0, 800, 600));
        var panel = Picture(p, "panel", HudSprites.WoodPanel, px, py, pw, ph);
        panel.touchable = true;
        box.AddChild(panel);
        box.AddChild(Text("title", Title, px, py + 20, pw, 40, 30, Ink));
        box.AddChild(Button(p, "close", HudSprites.ButtonClose, px + pw - 62, py + 22, 38, 38, titleName: ""));
        for (int i = 0; i < Tabs; i++)
            box.AddChild(Button(p, "tab" + i, HudSprites.ChoiceTag, 76 + i * 120, 78, 112, 40, TabTitles[i], 18,
                selectedPicture: HudSprites.ChoiceTagOn));

        var sheet = Picture(p, "sheet", HudSprites.Parchment, 304, 128, 424, 420);
        box.AddChild(sheet);

        // The plants' and zombies' pages: the list on the left, the chosen one on the parchment.
        var list = new UIList { name = "list", layout = UIListLayout.Column, lineGap = ItemGap }.At(76, 130, ItemWidth, 8 * (ItemHeight + ItemGap));
        list.itemFactory = () => p.CreateObject("EncyclopediaItem")!;
        box.AddChild(list);
        var figure = new UIComponent { name = "figure", touchable = false }.At(326, 150, 140, 164);
        box.AddChild(figure);
        box.AddChild(Text("name", "", 480, 154, 228, 34, 24, Ink, UITextAlign.Left, UIAutoSize.Shrink));
        box.AddChild(Text("kind", "", 480, 190, 228, 22, 15, Leaf, UITextAlign.Left, UIAutoSize.Shrink));
        var stats = Text("stats", "", 480, 218, 228, 100, 16, Ink, UITextAlign.Left);
        stats.verticalAlign = UITextVerticalAlign.Top;
        stats.lineSpacing = 1.05f;
        box.AddChild(stats);
        box.AddChild(Rect(p, "rule", Ink.WithAlpha(0.25f), 330, 326, 372, 2));
        var describe = Text("describe", "", 332, 338, 368, 186, 16, Ink, UITextAlign.Left);
        describe.verticalAlign = UITextVerticalAlign.Top;
        box.AddChild(describe);
        foreach (var name in new[] { "list", "figure", "name", "kind", "stats", "rule", "describe" })
            box.GetChild(name)!.ShowOnPages(page, 0, 1);

        // Garvok's page: he stands on the left, what he may do is written on the parchment.
        var garvok = new UIComponent { name = "garvokFigure", touchable = false }.At(80, 142, 204, 300);
        box.AddChild(garvok);
        box.AddChild(Text("garvokName", GarvokName, 76, 448, ItemWidth, 36, 28, SunGold, outline: Ink));
        box.AddChild(Text("garvokCalling", GarvokCalling, 76, 486, ItemWidth, 24, 15, Parchment, outline: Ink));
        var text = Text("garvokText", GarvokText, 332, 154, 372, 378, 15, Ink, UITextAlign.Left);
        text.verticalAlign = UITextVerticalAlign.Top;
        text.lineSpacing = 1.05f;
        box.AddChild(text);
        foreach (var name in new[] { "garvokFigure", "garvokName", "garvokCalling", "garvokText" })
            box.GetChild(name)!.ShowOnPages(page, 2);
        page.selectedIndex = 0;

        box.AddTransition("t0")
            .Fade("", 0f, 0f).Fade("", 0.25f, 1f)
            .Scale("", 0f, 0.94f).Scale("", 0.3f, 1f, Ease.OutBack);
        return box;
    }

    /// <summary>One entry of the list: a tag with the entry's picture (a card portrait or a figure) and its name.</summary>
    private static UIComponent Item(UIPackage p)
    {
        var b = Button(p, "", HudSprites.ChoiceTag, 0, 0, ItemWidth, ItemHeight, titleName: "", selectedPicture: HudSprites.ChoiceTagOn);
        b.downScale = 0.97f;
        b.AddChild(Loader("icon", 22, 4, 36, 36));
        b.AddChild(new UIComponent { name = "figure", touchable = false }.At(22, 3, 36, 38));
        b.AddChild(Text("name", "", 66, 0, ItemWidth - 80, ItemHeight, 16, Ink, UITextAlign.Left, UIAutoSize.Shrink));
        return b;
    }
}
