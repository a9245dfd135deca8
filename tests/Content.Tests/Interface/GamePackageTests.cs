/*
 * Checks that the UI package offers what game code looks up by string: boxes, their named
 * children, transitions, controllers and images. AddPackage defines the package on a fresh host
 * and opens it, and the tests then create boxes from it and inspect the resulting objects. Since
 * the names are plain strings, a renamed child compiles without complaint and is caught here
 * instead. The later tests also change controller pages and list counts, and read the effect at
 * once without running any frames.
 */
using Content;
using Content.Interface;
using Loam;
using Loam.Testing;
using Loam.UI;

namespace Content.Tests.Interface;

public class GamePackageTests
{
    /// <summary>
    /// The order matters: the host must exist before Define can add the package to it, and the
    /// package must be defined before AddPackage can find it by path. Each call builds a new host,
    /// so changes one test makes to a box do not reach the next.
    /// </summary>
    private static UIPackage AddPackage()
    {
        Log.WriteToConsole = false;
        var test = TestHost.Create(1).WithScene("Empty", _ => { });
        GamePackage.Define(test.Host);
        return UIPackage.AddPackage(GamePackage.Path)!;
    }

    // Every name the level, the main menu, Garvok and the waves look up, with the kind they expect it to be.
    public static TheoryData<string, string, Type> Names => new()
    {
        { "CardSlotBox", "n5", typeof(UIList) }, { "CardSlotBox", "n6", typeof(UIButton) }, { "CardSlotBox", "n3", typeof(UIText) },
        { "CardSlotBox1", "n5", typeof(UIList) }, { "CardSlotBox1", "n6", typeof(UIButton) }, { "CardSlotBox1", "n3", typeof(UIText) },
        { "CardItem", "n7", typeof(UIText) }, { "CardItem", "icon", typeof(UILoader) }, { "CardItem", "n8", typeof(UIImage) }, { "CardItem", "n9", typeof(UIImage) },
        { "CardItem", "costDown", typeof(UIImage) }, { "CardItem", "costUp", typeof(UIImage) },
        { "CardItem", "coolClock", typeof(UIImage) }, { "CardItem", "coolNone", typeof(UIImage) }, { "SunChange", "n0", typeof(UIText) },
        { "CardTextBox", "n0", typeof(UIObject) }, { "CardTextBox", "n1", typeof(UIText) },
        { "GameOverBox", "n2", typeof(UIButton) }, { "GameOverBox", "n3", typeof(UIButton) },
        { "PreparationBox", "n5", typeof(UIList) }, { "PreparationBox", "n15", typeof(UIList) }, { "PreparationBox", "n4", typeof(UIText) },
        { "PreparationBox", "n16", typeof(UIText) }, { "PreparationBox", "n17", typeof(UIText) }, { "PreparationBox", "n10", typeof(UIButton) },
        { "DifficultyItem", "n2", typeof(UIText) }, { "StrengthenItem", "n7", typeof(UIText) }, { "StrengthenItem", "icon", typeof(UILoader) },
        { "ProgressBarBox", "n20", typeof(UIComponent) }, { "ProgressBarBox", "n19", typeof(UIComponent) }, { "ProgressBarBox", "n10", typeof(UIText) },
        { "GarvokSayDialogBox", "n1", typeof(UIText) }, { "GarvokSayDialogBox", "n1_", typeof(UIText) },
        { "GarvokSayDialogBox", "n2", typeof(UIButton) }, { "GarvokSayDialogBox", "n3", typeof(UIButton) },
        { "RightButtonBox", "n0", typeof(UIButton) },
        { "GameMenuBox", "n1", typeof(UISlider) }, { "GameMenuBox", "n2", typeof(UISlider) }, { "GameMenuBox", "n3", typeof(UISlider) },
        { "GameMenuBox", "exit", typeof(UIButton) }, { "GameMenuBox", "n7", typeof(UIButton) }, { "GameMenuBox", "n10", typeof(UIButton) },
        { "GameMenuBox", "n11", typeof(UIButton) }, { "GameMenuBox", "n12", typeof(UIButton) }, { "GameMenuBox", "n13", typeof(UIButton) },
        { "GameMenuBox", "n14", typeof(UIButton) }, { "GameMenuBox", "n15", typeof(UIButton) }, { "GameMenuBox", "n16", typeof(UIText) },
        { "VictoryBox", "n2", typeof(UIButton) },
        { "MainMenuBox", "n2", typeof(UIObject) }, { "MainMenuBox", "n3", typeof(UIObject) }, { "MainMenuBox", "n4", typeof(UIButton) },
        { "EncyclopediaBox", "close", typeof(UIButton) }, { "EncyclopediaBox", "tab0", typeof(UIButton) }, { "EncyclopediaBox", "tab1", typeof(UIButton) },
        { "EncyclopediaBox", "tab2", typeof(UIButton) }, { "EncyclopediaBox", "list", typeof(UIList) }, { "EncyclopediaBox", "figure", typeof(UIComponent) },
        { "EncyclopediaBox", "name", typeof(UIText) }, { "EncyclopediaBox", "kind", typeof(UIText) }, { "EncyclopediaBox", "stats", typeof(UIText) },
        { "EncyclopediaBox", "describe", typeof(UIText) }, { "EncyclopediaBox", "garvokFigure", typeof(UIComponent) },
        { "EncyclopediaBox", "garvokName", typeof(UIText) }, { "EncyclopediaBox", "garvokText", typeof(UIText) },
        { "EncyclopediaItem", "icon", typeof(UILoader) }, { "EncyclopediaItem", "figure", typeof(UIComponent) }, { "EncyclopediaItem", "name", typeof(UIText) },
    };

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_box_has_its_named_children_as_direct_children_of_the_kind_expected(string box, string child, Type kind)
    {
        var p = AddPackage();
        var made = p.CreateObject(box);
        Assert.NotNull(made);
        // The lookup is made on the box itself, so moving a child into a nested group breaks its
        // row even though it would still be drawn. Names inside an inner component are covered by
        // the next test.
        var found = made!.GetChild(child);
        Assert.True(found != null, $"{box} has no child {child}");
        // Accepts subclasses of the expected kind. A row asking for UIObject therefore checks
        // little more than that the child exists, while a UIText row protects code that casts to
        // it.
        Assert.IsAssignableFrom(kind, found);
    }

    [Theory]
    [InlineData("ProgressBarBox", "n20", "n0", typeof(UIProgressBar))]
    [InlineData("ProgressBarBox", "n20", "n4", typeof(UIImage))]
    [InlineData("ProgressBarBox", "n19", "n0", typeof(UIProgressBar))]
    [InlineData("GarvokSayDialogBox", "n2", "n2", typeof(UIText))]
    [InlineData("GarvokSayDialogBox", "n3", "n2", typeof(UIText))]
    public void Nested_boxes_have_their_named_children(string box, string inner, string child, Type kind)
    {
        var made = AddPackage().CreateObject(box)!;
        // Names are local to their component, so the lookup goes one level at a time. In
        // GarvokSayDialogBox the outer n2 is a button, and the n2 inside it is that button's text.
        var found = ((UIComponent)made.GetChild(inner)!).GetChild(child);
        Assert.IsAssignableFrom(kind, found);
    }

    [Theory]
    [InlineData("CardSlotBox", "t0")]
    [InlineData("CardSlotBox1", "t0")]
    [InlineData("PreparationBox", "t0")]
    [InlineData("TextBox", "startReady")]
    [InlineData("TextBox", "bigWave")]
    [InlineData("TextBox", "lastWave")]
    [InlineData("ProgressBarBox", "t0")]
    [InlineData("ProgressBarBox", "t1")]
    [InlineData("ProgressBarBox", "t2")]
    [InlineData("ProgressBarFlag", "t0")]
    [InlineData("EncyclopediaBox", "t0")]
    public void Every_named_transition_exists_and_takes_time(string box, string transition)
    {
        var t = AddPackage().CreateObject(box)!.GetTransition(transition);
        Assert.NotNull(t);
        // The lower bound catches a transition that exists but has nothing in it and ends at once;
        // the upper one catches a timing slip that would hold the game up for longer than 4
        // seconds.
        Assert.InRange(t!.totalDuration, 0.2f, 4f);
    }

    [Fact]
    public void Garvoks_box_has_two_pages_that_move_its_answers_and_swap_its_line()
    {
        var box = AddPackage().CreateObject("GarvokSayDialogBox")!;
        var c1 = box.GetController("c1")!;
        Assert.Equal(2, c1.pageCount);
        var yes = box.GetChild("n2")!;
        // Read while page 0 is still selected, since the comparison below needs the place from
        // before the page turns.
        var above = yes.position;
        Assert.True(box.GetChild("n1")!.isShown);
        Assert.False(box.GetChild("n1_")!.isShown);

        // Turning the page is the only action between the two groups of assertions, so the
        // controller has to move the answer and swap the two lines by itself and immediately.
        c1.selectedIndex = 1;

        Assert.NotEqual(above, yes.position);
        // y grows downwards in the UI, so a larger y is lower on the screen.
        Assert.True(yes.y > above.Y); // under his feet rather than over his hat
        Assert.False(box.GetChild("n1")!.isShown);
        Assert.True(box.GetChild("n1_")!.isShown);
    }

    [Fact]
    public void The_package_holds_every_card_icon_and_power_up_icon_with_the_names_the_level_asks_for()
    {
        var p = AddPackage();
        // Icon names are built from a prefix and the id, such as card1001 or strengthen4. A new
        // card or power-up needs an image under that pattern and its id added here.
        foreach (int id in new[] { 1001, 1002, 1003, 1004, 1005, 1006, 1007, 1008 }) Assert.NotNull(p.GetImage("card" + id));
        foreach (int id in new[] { 1, 2, 3, 4 }) Assert.NotNull(p.GetImage("strengthen" + id));
        // Walks the package's own list of component names, so an entry added there without a
        // matching component is reported by name.
        Assert.All(GamePackage.Components, name => Assert.True(p.HasComponent(name), name));
    }

    [Fact]
    public void A_card_list_re_renders_its_items_from_the_package()
    {
        var slot = AddPackage().CreateObject("CardSlotBox")!;
        var list = (UIList)slot.GetChild("n5")!;
        // Set the renderer before the count, because nothing after numItems asks the list to draw
        // its items. Index 0 gets card1001 and index 7 gets card1008.
        list.itemRenderer = (i, item) => ((UILoader)((UIComponent)item).GetChild("icon")!).url = "card" + (1001 + i);
        list.numItems = 8;
        // An icon whose url finds no picture gives null here, which breaks the sequence comparison
        // instead of throwing.
        var icons = Enumerable.Range(0, 8).Select(i => ((UILoader)((UIComponent)list.GetChildAt(i)!).GetChild("icon")!).picture?.name);
        Assert.Equal(Enumerable.Range(1001, 8).Select(id => "card" + id), icons);
        // The list begins where the tooltip expects the first card, and its cards stand in a row.
        Assert.Equal(137f, list.x);
        // The second card starts one card width plus one gap from the list's left edge, which
        // holds when the first card sits at 0 and both share a row.
        Assert.Equal(list.GetChildAt(0)!.width + list.columnGap, list.GetChildAt(1)!.x);
    }

    [Fact]
    public void The_encyclopedia_turns_its_pages_with_its_controller_and_fits_the_design()
    {
        var box = AddPackage().CreateObject("EncyclopediaBox")!;
        var page = box.GetController("page")!;
        Assert.Equal(3, page.pageCount);
        Assert.Equal(0, page.selectedIndex);
        Assert.True(box.GetChild("list")!.isShown);
        Assert.False(box.GetChild("garvokText")!.isShown);
        // Page 2 is Garvok's own: the list gives way to his text, while the close button must stay
        // visible so that the player can leave from there.
        page.selectedIndex = 2;
        Assert.False(box.GetChild("list")!.isShown);
        Assert.True(box.GetChild("garvokText")!.isShown);
        Assert.True(box.GetChild("close")!.isShown);
        // Compares the whole sequence, so the order and the number of titles must match the three
        // tabs too.
        Assert.Equal(EncyclopediaBoxes.TabTitles, Enumerable.Range(0, 3).Select(i => ((UIButton)box.GetChild("tab" + i)!).title));
        // everything on the 800 x 600 design, and the list holds eight entries
        Assert.All(box.children, c => Assert.True(c.x >= 0 && c.y >= 0 && c.x + c.width <= 800 && c.y + c.height <= 600, c.name));
        var list = box.GetChild("list")!;
        // Eight entries have seven gaps between them, so the trailing gap is taken off. With a
        // height of 50 and a gap of 4, that is 8 * 54 - 4 = 428.
        Assert.True(8 * (EncyclopediaBoxes.ItemHeight + EncyclopediaBoxes.ItemGap) - EncyclopediaBoxes.ItemGap <= list.height);
        // Tighter than the 600 allowed above: the list must end at least 24 units over the bottom
        // edge.
        Assert.True(list.y + list.height <= 576);
    }
}
