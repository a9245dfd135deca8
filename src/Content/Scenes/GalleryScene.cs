/*
 * Fills an 800 by 600 interface layer over the lawn background with components posed in sample
 * states. Build sets up camera and background and adds one GalleryBoard, whose first frame does
 * the rest: it registers the package, creates components through Make and lets the sample helpers
 * write into them. Registration has to come before the first Make, which throws when the package
 * yields nothing. Most values are written in place, while the encyclopedia page reads the plant
 * tables and a plant template. After that frame the board only answers clicks on the thumbnails,
 * through Enlarge.
 */
using System.Numerics;
using Content.Interface;
using Game;
using Loam;
using Loam.UI;

namespace Content.Scenes;

/// <summary>
/// Every component of the interface package at once, on the lawn, with sample values: the card slot with a
/// tooltip, the menu button, the wave and boss bars with flags, Garvok's bubble with a question, and the
/// full-screen boxes as labelled thumbnails. For looking and for screenshots.
/// </summary>
public static class GalleryScene
{
    public const string Name = "Gallery";

    public static void Build(Scene scene)
    {
        LawnStage.AddCamera(LawnLayout.CameraCentre);
        LawnStage.AddBackground();
        new SceneObject("Gallery").AddComponent<GalleryBoard>();
    }
}

/// <summary>Lays the gallery out on its first frame.</summary>
public class GalleryBoard : Component
{
    /// <summary>
    /// Each name is passed to Make, and its index sets the place in a grid of four columns. Sample
    /// and the scale choice below match on these same names, so a renamed entry must change there
    /// too.
    /// </summary>
    private static readonly string[] Thumbnails =
        { "GameOverBox", "PreparationBox", "GameMenuBox", "VictoryBox", "MainMenuBox", "TextBox", "CardSlotBox1", "EncyclopediaBox" };

    protected override void OnFirstFrame()
    {
        var root = UIRoot.inst;
        root.SetContentScaleFactor(800, 600);
        UIPackage.AddPackage(GamePackage.Path);

        var slot = Make("CardSlotBox");
        // Filling comes before the tooltip, which needs the list's third item to exist. Index 2 is
        // also the cooling card, so the tooltip's reloading text agrees with the card it points
        // at.
        FillSlot(slot, coolingIndex: 2, poorFrom: 5, selected: 1);
        SunChanges(slot);
        root.AddChild(slot);
        var tip = Make("CardTextBox");
        tip.Child<UIText>("n1")!.text = "[color=#FF0000]重新装填中...[/color]\n雷鸣葫芦";
        var card = slot.Child<UIList>("n5")!.GetChildAt(2)!;
        // Half the difference in width centres the tooltip on the card: a card 60 wide and a tip
        // 100 wide give a shift of -20. The tip joins the root last, after the boxes it may
        // overlap.
        tip.SetXY(137 + card.x + (card.width - tip.width) / 2f, card.y + 74);

        var menuButton = Make("RightButtonBox");
        menuButton.x -= 250f;
        root.AddChild(menuButton);

        for (int i = 0; i < Thumbnails.Length; i++)
        {
            var box = Make(Thumbnails[i]);
            Sample(box);
            float k = box.name == "CardSlotBox1" ? 0.24f : 0.22f;
            // Integer division picks the row: i = 5 gives column 1, row 1, so x = 210 and y = 256.
            float x = 14 + (i % 4) * 196, y = 96 + (i / 4) * 160;
            box.scale = new Vector2(k, k);
            box.pivot = Vector2.Zero; // thumbnails shrink towards their top left corner
            box.SetXY(x, y);
            root.AddChild(box);
            var label = new UIText { name = "label", fontSize = 12, color = Color.FromHex("#FFF3C4")!.Value, outlineColor = Color.FromHex("#3B2A1A")!.Value };
            label.text = box.name;
            // The label sits 2 units under a box 600 high once scaled: at 0.22 that is 132 + 2
            // below y.
            label.SetXY(x, y + 600 * k + 2);
            root.AddChild(label);
            // Taken after scale and position are set, because Enlarge restores exactly this pair.
            // It is declared inside the loop, so each click handler keeps its own box and values.
            var small = (box.position, box.scale);
            box.onClick.Add(() => Enlarge(box, small));
        }

        var waves = Make("ProgressBarBox");
        ProgressSample(waves, boss: false);
        waves.x -= 250f;
        root.AddChild(waves);
        var boss = Make("ProgressBarBox");
        ProgressSample(boss, boss: true);
        // Read after the wave bar's shift to the left, so the boss bar lines up with it, 44 units
        // higher.
        boss.SetXY(waves.x, waves.y - 44);
        root.AddChild(boss);

        var say = Make("GarvokSayDialogBox");
        say.visible = true;
        say.GetController("c1")!.selectedIndex = 0;
        say.GetController("c2")!.selectedIndex = 1;
        say.Child<UIText>("n1")!.text = "嘿，邻居！赌一把？猜对了，我送你[color=#C07A00]100阳光[/color]；猜错了嘛……嘿嘿。";
        say.Child<UIButton>("n2")!.Child<UIText>("n2")!.text = "来就来(7)";
        say.Child<UIButton>("n3")!.Child<UIText>("n2")!.text = "才不上当";
        // Subtracting HatTip.Y puts that point of the bubble, not its top edge, at y = 590.
        say.SetXY(190, 590 - Interface.DialogueBoxes.HatTip.Y);
        root.AddChild(say);
        root.AddChild(tip);
    }

    /// <summary>A click on a thumbnail shows the box at full size above the rest; another click puts it back.</summary>
    private static void Enlarge(UIComponent box, (Vector2 position, Vector2 scale) small)
    {
        // The scale itself is the only record of the state. Exact comparison works because Enlarge
        // assigns Vector2.One rather than computing it, and no thumbnail scale equals it.
        bool enlarged = box.scale == Vector2.One;
        box.position = enlarged ? small.position : Vector2.Zero;
        box.scale = enlarged ? small.scale : Vector2.One;
        box.sortingOrder = enlarged ? 0 : 100;
    }

    private static UIComponent Make(string name) =>
        UIPackage.CreateObject(GamePackage.Name, name) ?? throw new InvalidOperationException($"The package has no '{name}'.");

    /// <summary>
    /// Poses a card slot for both the real slot and its thumbnail. An index of -1 matches no card,
    /// which is how the thumbnail shows none selected.
    /// </summary>
    private static void FillSlot(UIComponent slot, int coolingIndex, int poorFrom, int selected)
    {
        slot.Child<UIText>("n3")!.text = "150";
        var list = slot.Child<UIList>("n5")!;
        // as Garvok's tricks leave them: the first card cheaper, the sixth dearer, the fourth quicker, the seventh never cooling
        int[] tables = { 50, 100, 150, 50, 125, 300, 175, 150 };
        // The four arrays run in parallel by card index, so each needs an entry for every one of
        // the eight items.
        int[] costs = { 25, 100, 150, 50, 125, 500, 175, 150 };
        float[] coolDowns = { 7.5f, 7.5f, 30f, 8f, 30f, 7.5f, 0f, 30f };
        float[] tableCoolDowns = { 7.5f, 7.5f, 30f, 30f, 30f, 7.5f, 7.5f, 30f };
        list.itemRenderer = (i, item) =>
        {
            var b = (UIComponent)item;
            b.Child<UIText>("n7")!.text = costs[i].ToString();
            Hud.CardSlotMarks.Show(b, costs[i], tables[i], coolDowns[i], tableCoolDowns[i]);
            b.Child<UILoader>("icon")!.url = "card" + (1001 + i);
            // With cooling 2, poorFrom 5 and selected 1, cards 1, 2, 5, 6 and 7 are covered. Of
            // these, card 2 gets a 0.6 fill, card 1 a full one and the rest none; cooling wins if
            // a card is also selected.
            bool unavailable = i == coolingIndex || i >= poorFrom || i == selected;
            b.Child<UIImage>("n8")!.visible = unavailable;
            b.Child<UIImage>("n9")!.fillAmount = i == coolingIndex ? 0.6f : i == selected ? 1f : 0f;
        };
        // Set after the renderer, which fills the items this count asks for.
        list.numItems = 8;
    }

    /// <summary>A loss halfway up its rise and, lifted above it, the gain just before it, as two quick tricks leave them.</summary>
    private static void SunChanges(UIComponent slot)
    {
        var counter = slot.Child<UIText>("n3")!;
        float y = counter.y + counter.height / 2f - Hud.HudManager.SunChangeRise / 2f;
        // The order matters: y moves up one step after each entry, so the loss stays lower and the
        // gain lands above it.
        foreach (int delta in new[] { -20, 50 })
        {
            var pop = Make(Hud.HudManager.SunChangeComponent);
            Hud.HudManager.WriteSunChange(pop, delta);
            pop.SetXY(counter.x + counter.width - Hud.HudManager.SunChangeInset, y - pop.height / 2f);
            slot.AddChild(pop);
            y -= Hud.HudManager.SunChangeStep;
        }
    }

    /// <summary>
    /// Boxes without a case here stay as the package made them.
    /// </summary>
    private static void Sample(UIComponent box)
    {
        switch (box.name)
        {
            case "PreparationBox":
            {
                var difficulties = box.GetChild("n5") as UIList;
                string[] names = { "轻松", "普通", "困难", "噩梦" };
                if (difficulties != null)
                {
                    difficulties.itemRenderer = (i, item) => ((UIComponent)item).Child<UIText>("n2")!.text = names[i];
                    difficulties.numItems = 4;
                    // Index 1 is the difficulty that the description text below speaks of.
                    difficulties.SelectItem(1);
                }
                if (box.GetChild("n4") is UIText d) d.text = "普通难度\n僵尸血量 ×1\n僵尸攻击力 ×1\n僵尸速度 ×1\n";
                if (box.GetChild("n15") is UIList powers)
                {
                    string[] power = { "阳光满溢", "浆果连珠", "格沃的好朋友", "开局大礼包" };
                    powers.itemRenderer = (i, item) =>
                    {
                        ((UIComponent)item).Child<UIText>("n7")!.text = power[i];
                        ((UIComponent)item).Child<UILoader>("icon")!.url = "strengthen" + (i + 1);
                    };
                    powers.numItems = 4;
                    powers.SelectItem(2);
                }
                break;
            }
            case "TextBox":
                box.GetChild("banner")!.visible = true;
                box.GetChild("bigWave")!.visible = true;
                break;
            case "CardSlotBox1":
                FillSlot(box, coolingIndex: 0, poorFrom: 6, selected: -1);
                break;
            case "EncyclopediaBox":
                EncyclopediaSample(box);
                break;
        }
    }

    /// <summary>The plants' page with the lantern lily chosen, from the tables and the templates, as the title shows it.</summary>
    private static void EncyclopediaSample(UIComponent box)
    {
        var plants = KedraUtils.Tables.Plant.DataList;
        box.Child<UIButton>("tab0")!.selected = true;
        var list = box.Child<UIList>("list")!;
        list.itemRenderer = (i, item) =>
        {
            ((UIComponent)item).Child<UIText>("name")!.text = plants[i].Name;
            ((UIComponent)item).Child<UILoader>("icon")!.url = "card" + plants[i].Id;
        };
        list.numItems = plants.Count;
        // The selected row and the details below both use the first table entry, so they must
        // change together; the table needs at least one plant.
        list.SelectItem(0);
        var template = Resources.Load<SceneObject>(Templates.Plant(plants[0].Id));
        var (name, kind, stats, describe) = Hud.EncyclopediaController.DescribePlant(plants[0].Id, template);
        box.Child<UIText>("name")!.text = name;
        box.Child<UIText>("kind")!.text = kind;
        box.Child<UIText>("stats")!.text = stats;
        box.Child<UIText>("describe")!.text = describe;
        Hud.TemplateFigure.Show(box.Child<UIComponent>("figure")!, template);
    }

    /// <summary>
    /// Poses one bar either as waves at 8 of 19 or as the boss bar, which replaces the wave part.
    /// </summary>
    private static void ProgressSample(UIComponent box, bool boss)
    {
        box.Child<UIText>("n10")!.text = "指导版";
        var wave = box.Child<UIComponent>("n20")!;
        var bar = wave.Child<UIProgressBar>("n0")!;
        bar.max = 19;
        bar.value = boss ? 19 : 8;
        foreach (int index in new[] { 7, 13, 18, 19 })
        {
            var flag = Make("ProgressBarFlag");
            // Progress runs leftwards from bar.x: on a bar 190 wide, flag 7 stands 70 + 2 units to
            // the left. The last flag is pulled back to 190 - 5, and the float cast keeps the
            // division from truncating to 0.
            flag.SetXY(bar.x - ((float)index / 19 * bar.width + (index == 19 ? -5 : 2)), bar.y - 15);
            wave.AddChildAt(flag, 2);
            // Flags already reached play their transition: only flag 7 at a value of 8, all four
            // at 19.
            if (index <= bar.value) flag.GetTransition("t0")!.Play();
        }
        var head = wave.Child<UIImage>("n4")!;
        // Depends on max and value being set above, since the head follows the filled fraction in
        // the same leftward direction as the flags.
        head.x = bar.x - bar.fraction * bar.width;
        if (boss)
        {
            wave.visible = false;
            var bossBar = box.Child<UIComponent>("n19")!;
            bossBar.visible = true;
            bossBar.alpha = 1f;
            bossBar.Child<UIProgressBar>("n0")!.value = 62;
        }
    }
}
