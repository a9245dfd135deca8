/*
 * Opens the encyclopedia from the title by pressing its button and compares what it shows with the
 * tables, templates and texts behind it. Title starts the main menu, and Opened goes on to open
 * the book and wait for its entrance. The box is built at the first opening, so Box, List and
 * Entry work only after that. Pressing an entry changes the selection, and the name, stats and
 * description then belong to that entry, so each press must come before the checks on it. The last
 * test needs no book and draws a template's figure into a plain holder.
 */
using System.Globalization;
using Hud;
using Loam;
using Loam.UI;
using static Battle.Tests.Flow.FlowKit;
using Page = Hud.EncyclopediaController.Page;

namespace Battle.Tests.Flow;

/// <summary>The encyclopedia of the title, on the real package, tables and templates, pressed as a player presses.</summary>
public class EncyclopediaTests
{
    /// <summary>
    /// Starts on the main menu scene instead of a battle, and steps once so that the menu box is
    /// there to be pressed.
    /// </summary>
    private static LevelFixture Title()
    {
        var level = LevelFixture.Start(started: false, scene: Content.Scenes.MainMenuScene.Name);
        level.Step();
        return level;
    }

    /// <summary>
    /// Looked up anew at each use, so it follows the current controller; a box needed after the
    /// scene changes has to be kept in a local.
    /// </summary>
    private static EncyclopediaController Book => EncyclopediaController.Instance!;
    private static UIComponent Box => Book.box!;
    private static UIList List => (UIList)Box.GetChild("list")!;
    /// <summary>
    /// Takes the child at position i for entry i, so the list must hold its children in the order
    /// of Book.entries.
    /// </summary>
    private static UIComponent Entry(int i) => (UIComponent)List.GetChildAt(i)!;

    /// <summary>
    /// The invariant culture writes 1.5 with a point on any machine; a local culture could write
    /// 1,5 and the text would not match.
    /// </summary>
    private static string N(float v) => v.ToString(CultureInfo.InvariantCulture);

    private static LevelFixture Opened()
    {
        var level = Title();
        level.Press(HudConstant.mainMenuBoxComponent!.GetChild("n4")!);
        level.RunSeconds(0.4f); // its entrance
        return level;
    }

    [Fact]
    public void The_book_button_opens_it_over_the_title_on_the_plants_and_the_close_button_brings_the_title_back()
    {
        var level = Title();
        Assert.Equal(Content.Interface.MenuBoxes.EncyclopediaTitle, ((UIButton)HudConstant.mainMenuBoxComponent!.GetChild("n4")!).title);
        Assert.Null(Book.box); // built the first time it opens
        level.Press(HudConstant.mainMenuBoxComponent.GetChild("n4")!);
        Assert.True(Book.isOpen);
        Assert.True(Box.onStage);
        // The last child of the root is drawn over the ones before it.
        Assert.Same(Box, UIRoot.inst.children[^1]); // in front of the title and the menu button
        Assert.Equal(Page.Plants, Book.page);
        Assert.True(((UIButton)Box.GetChild("tab0")!).selected);
        Assert.Equal(0, Book.selectedIndex);
        level.RunSeconds(0.4f);
        Assert.Equal(1f, Box.alpha);

        // The box takes every click: the start button beneath it does nothing.
        level.Test.Click(Middle(HudConstant.mainMenuBoxComponent.GetChild("n2")!));
        // Still on the title: the click on the start button did not get through. The same button
        // is pressed again below, once the book is closed, and there it does start the level.
        Assert.Equal(Content.Scenes.MainMenuScene.Name, SceneManager.activeScene.name);

        level.Press(Box.GetChild("close")!);
        Assert.False(Book.isOpen);
        Assert.False(Box.onStage);
        Assert.True(HudConstant.mainMenuBoxComponent.onStage);
        // Kept before the level starts, because the check at the end needs this very box after its
        // scene is gone.
        var closed = Box;
        level.Press(HudConstant.mainMenuBoxComponent.GetChild("n2")!);
        level.Step();
        Assert.Equal(Content.Scenes.Level1Scene.Name, SceneManager.activeScene.name);
        Assert.True(closed.isDisposed); // it leaves with the title, though it was off the screen
    }

    [Fact]
    public void Escape_closes_it_and_it_opens_again_where_the_player_left_the_title()
    {
        var level = Opened();
        level.Test.Host.Input.SetKey(Key.Escape, true);
        level.Step();
        // The key is let go and a frame run, so that Escape is no longer held when the book is
        // opened again.
        level.Test.Host.Input.SetKey(Key.Escape, false);
        level.Step();
        Assert.False(Book.isOpen);
        var first = Box;
        level.Press(HudConstant.mainMenuBoxComponent!.GetChild("n4")!);
        Assert.True(Book.isOpen);
        // Closing only takes the box off the stage; the second opening shows the same object
        // rather than building another.
        Assert.Same(first, Box);
        Assert.Equal(Page.Plants, Book.page);
    }

    [Fact]
    public void The_plants_page_lists_every_plant_of_the_tables_with_its_card_portrait_and_the_tables_numbers()
    {
        var level = Opened();
        var tables = KedraUtils.Tables;
        var plants = tables.Plant.DataList;
        // Compares ids and order together. The loop below relies on the order, since it uses i
        // both for the table row and for the list entry.
        Assert.Equal(plants.Select(p => p.Id), Book.entries);
        Assert.Equal(plants.Count, List.numItems);
        for (int i = 0; i < plants.Count; i++)
        {
            var plant = plants[i];
            Assert.Equal(plant.Name, Text(Entry(i), "name"));
            // The picture is named after the id: plant 1002 shows card1002.
            Assert.Equal("card" + plant.Id, ((UILoader)Entry(i).GetChild("icon")!).picture?.name);

            // The name, kind, stats and description read below are those of the pressed entry, so
            // the press has to come first.
            level.Press(Entry(i));
            Assert.Equal(i, Book.selectedIndex);
            Assert.True(((UIButton)Entry(i)).selected);
            var card = tables.Card[plant.Id];
            Assert.Equal(plant.Name, Text(Box, "name"));
            Assert.Equal(EncyclopediaController.KindName(plant.Type), Text(Box, "kind"));
            var stats = Text(Box, "stats");
            // Label, two spaces and number must match to the character, so a change to the spacing
            // of the stats text has to be made here as well.
            Assert.Contains("阳光  " + N(card.Sun), stats);
            Assert.Contains("冷却  " + N(card.CoolDown) + " 秒", stats);
            Assert.Contains("生命  " + N(plant.Health), stats);
            Assert.Equal(card.Desc, Text(Box, "describe"));
            Assert.NotEqual(0, ((UIComponent)Box.GetChild("figure")!).numChildren);
        }
        // The attack of a hit is the plant's own, from its template; a plant that does not attack says so.
        level.Press(Entry(plants.FindIndex(p => p.Id == 1002)));
        Assert.Contains("攻击  20", Text(Box, "stats"));
        level.Press(Entry(plants.FindIndex(p => p.Id == 1001)));
        Assert.Contains("攻击  " + EncyclopediaController.None, Text(Box, "stats"));
    }

    /// <summary>
    /// Unlike the plants, zombies have no card picture: their entries leave the icon empty and
    /// carry a small figure instead.
    /// </summary>
    [Fact]
    public void The_zombies_page_lists_every_zombie_of_the_tables_with_health_speed_attack_and_its_equipments_health()
    {
        var level = Opened();
        level.Press(Box.GetChild("tab1")!);
        Assert.Equal(Page.Zombies, Book.page);
        Assert.True(((UIButton)Box.GetChild("tab1")!).selected);
        // Choosing one tab must also release the other, so both are checked.
        Assert.False(((UIButton)Box.GetChild("tab0")!).selected);
        var zombies = KedraUtils.Tables.Zombie.DataList;
        Assert.Equal(zombies.Select(z => z.Id), Book.entries);
        Assert.Equal(zombies.Count, List.numItems);
        for (int i = 0; i < zombies.Count; i++)
        {
            var zombie = zombies[i];
            Assert.Equal(zombie.Name, Text(Entry(i), "name"));
            Assert.Null(((UILoader)Entry(i).GetChild("icon")!).picture);
            Assert.NotEqual(0, ((UIComponent)Entry(i).GetChild("figure")!).numChildren); // its head, from its skin

            level.Press(Entry(i));
            Assert.Equal(zombie.Name, Text(Box, "name"));
            var stats = Text(Box, "stats");
            Assert.Contains("生命  " + N(zombie.Health), stats);
            Assert.Contains("速度  " + N(zombie.Speed), stats);
            // Damage and interval share one line: an attack of 100 every 0.5 s would read 攻击  100
            // / 0.5 秒.
            Assert.Contains("攻击  " + N(zombie.Attack) + " / " + N(zombie.AttackInterval) + " 秒", stats);
            // The reference is null for a zombie that wears nothing, and the stats must then say
            // so instead of leaving the line out.
            if (zombie.EquipmentId_Ref is { } worn) Assert.Contains(worn.Name + "（耐久 " + N(worn.Health) + "）", stats);
            else Assert.Contains("装备  无", stats);
            // The notes are looked up by zombie id, so a zombie added to the table needs a note
            // too, or this test fails.
            Assert.Equal(Content.Interface.EncyclopediaBoxes.ZombieNotes[zombie.Id], Text(Box, "describe"));
            Assert.NotEqual(0, ((UIComponent)Box.GetChild("figure")!).numChildren);
        }
    }

    [Fact]
    public void Garvoks_page_shows_him_from_his_skin_and_what_he_may_do_and_hides_the_list()
    {
        var level = Opened();
        level.Press(Box.GetChild("tab2")!);
        Assert.Equal(Page.Garvok, Book.page);
        // No entry is selected on this page, which -1 stands for.
        Assert.Equal(-1, Book.selectedIndex);
        Assert.False(List.isShown);
        Assert.False(Box.GetChild("stats")!.isShown);
        var figure = (UIComponent)Box.GetChild("garvokFigure")!;
        Assert.True(figure.isShown);
        Assert.Single(figure.children, c => c is UIImage { sprite.name: "Garvok/Normal" });
        var text = Text(Box, "garvokText");
        // Only these three words are required, so the rest of the text can be reworded freely.
        foreach (var part in new[] { "送礼", "提问", "把戏" }) Assert.Contains(part, text);
        Assert.Equal(Content.Interface.EncyclopediaBoxes.GarvokName, Text(Box, "garvokName"));

        // Going back has to undo both changes: the list returns and his figure goes.
        level.Press(Box.GetChild("tab0")!);
        Assert.True(List.isShown);
        Assert.False(figure.isShown);
    }

    [Fact]
    public void A_figure_stands_inside_its_box_in_the_lawns_drawing_order()
    {
        // Called for its effect alone: the scene must be running before the template is loaded and
        // drawn.
        Title();
        var template = Resources.Load<SceneObject>(Content.Templates.Zombie(2003))!;
        var holder = new UIComponent();
        holder.SetSize(140, 164);
        // Show returns the number of pictures it put into the holder.
        int made = TemplateFigure.Show(holder, template);
        Assert.True(made >= 6, $"{made} pictures");
        Assert.All(holder.children, c =>
        {
            // Left, top, right and bottom edges in turn, each with half a unit to spare for
            // rounding.
            Assert.InRange(c.x, -0.5f, holder.width + 0.5f);
            Assert.InRange(c.y, -0.5f, holder.height + 0.5f);
            Assert.InRange(c.x + c.width, -0.5f, holder.width + 0.5f);
            Assert.InRange(c.y + c.height, -0.5f, holder.height + 0.5f);
        });
        // the mailbox is worn over the head, the head over the body
        var names = holder.children.Select(c => c.name).ToList();
        // Later children are drawn in front, so a higher index means worn over. The pictures are
        // told apart by the names of their sprites.
        Assert.True(names.IndexOf(GameContentSprite(template, "Head")) > names.IndexOf(GameContentSprite(template, "Body")));
        // only a part, and nothing for a part it does not have
        Assert.InRange(TemplateFigure.Show(holder, template, part: "Head"), 2, 3);
        // The holder still has the head's pictures from the call before. Ending with no children
        // shows that Show clears the holder even when it finds nothing to draw.
        Assert.Equal(0, TemplateFigure.Show(holder, template, part: "NoSuchPart"));
        Assert.Equal(0, holder.numChildren);
    }

    /// <summary>
    /// Finds the part at any depth of the template and returns its sprite's name, the name its
    /// picture has in the holder. A part without a sprite renderer fails here.
    /// </summary>
    private static string GameContentSprite(SceneObject template, string part) =>
        template.transform.FindDeep(part)!.gameObject.GetComponent<SpriteRenderer>()!.sprite!.name;
}
