/*
 * Checks the interface's object tree without much pointer work: lists, transitions, coordinates,
 * packages, controllers, progress bars and text fitting. Host must run first in each test, since
 * UIRoot.inst and the steps depend on it; the tests then build objects with Button and Box. Things
 * that take time, such as transitions and tweens, are started and then carried on by RunSeconds or
 * Step, while layout and measuring are read back at once. Expected numbers follow from the sizes
 * given in each test.
 */
using System.Numerics;
using Loam;
using Loam.Testing;
using Loam.UI;
using static Engine.Tests.UI.UITestKit;

namespace Engine.Tests.UI;

public class InterfaceTreeTests
{
    [Fact]
    public void Setting_a_lists_count_re_renders_reusing_items_and_a_negative_count_shows_none()
    {
        Host();
        // Counts factory calls, which tells a reused item from a new one; the renderer's list
        // cannot, as it is called for both.
        int made = 0;
        var list = new UIList { layout = UIListLayout.Row, columnGap = 5 };
        list.itemFactory = () => { made++; return Button("item", 0, 0, 50, 70); };
        var rendered = new List<(int, UIObject)>();
        list.itemRenderer = (i, item) => rendered.Add((i, item));

        list.numItems = 3;
        var first = list.GetChildAt(0);
        Assert.Equal(new[] { 0, 1, 2 }, rendered.Select(r => r.Item1));
        // Each item is 50 wide with a gap of 5, so they start 55 apart.
        Assert.Equal(new[] { 0f, 55f, 110f }, Enumerable.Range(0, 3).Select(i => list.GetChildAt(i)!.x));

        rendered.Clear();
        list.numItems = 3; // the same count again renders again, making nothing
        Assert.Equal(3, rendered.Count);
        Assert.Equal(3, made);

        list.numItems = 1;
        // Of the four shown, one stayed and two return from the set-aside items, so the factory
        // runs just once more and made goes from 3 to 4.
        list.numItems = 4; // the two set aside come back before new ones are made
        Assert.Equal(4, made);
        Assert.Same(first, list.GetChildAt(0));

        rendered.Clear();
        // A negative count reads back as zero, and the renderer is not called.
        list.numItems = -2;
        Assert.Equal(0, list.numItems);
        Assert.Equal(0, list.numChildren);
        Assert.Empty(rendered);
    }

    [Fact]
    public void A_flowing_list_wraps_its_items_into_rows()
    {
        Host();
        var list = new UIList { layout = UIListLayout.FlowHorizontal, columnGap = 10, lineGap = 6 };
        list.SetSize(200, 300);
        list.itemFactory = () => Button("item", 0, 0, 90, 40);
        list.numItems = 5;
        // Two items need 90 + 10 + 90 = 190 of the 200 wide; a third would end at 290, so it
        // wraps. Rows start 40 + 6 = 46 apart.
        Assert.Equal(
            new[] { new Vector2(0, 0), new Vector2(100, 0), new Vector2(0, 46), new Vector2(100, 46), new Vector2(0, 92) },
            Enumerable.Range(0, 5).Select(i => list.GetChildAt(i)!.position));
    }

    /// <summary>
    /// Builds a box whose flag rises from y 26 to 0 over one second, while its alpha goes from 0.5
    /// to 1 in the first half second. The empty target name in Show means the box itself. The box
    /// is not yet in the root; each test adds it.
    /// </summary>
    private static (UIComponent box, UIObject flag, UITransition t) Flagged()
    {
        var box = Box("ProgressBarFlag", 0, 0, 20, 40);
        var flag = new UIImage { name = "flag" };
        flag.SetSize(20, 14);
        flag.SetXY(0, 26);
        box.AddChild(flag);
        var t = box.AddTransition("t0")
            .Move("flag", 0f, new Vector2(0, 26))
            .Move("flag", 1f, new Vector2(0, 0), Ease.OutQuart)
            .Fade("flag", 0f, 0.5f)
            .Fade("flag", 0.5f, 1f)
            .Show("", 0f, true);
        return (box, flag, t);
    }

    [Fact]
    public void A_transition_plays_forward_holds_its_end_and_calls_back_once()
    {
        var test = Host();
        var (box, flag, t) = Flagged();
        // Hidden first, so that only the transition's Show key can account for the box being
        // visible after Play.
        box.visible = false;
        UIRoot.inst.AddChild(box);
        int done = 0;

        t.Play(() => done++);
        Assert.True(box.visible); // the start is applied at once
        Assert.Equal(0.5f, flag.alpha);
        test.RunSeconds(0.25f);
        // A quarter second is half way through the fade, so alpha is 0.5 + 0.25 = 0.75. The move
        // is eased, so its position is only checked to lie between the ends.
        Assert.Equal(0.75f, flag.alpha, 2);
        Assert.True(flag.y < 26f && flag.y > 0f);
        Assert.True(t.isPlaying);
        test.RunSeconds(1f);

        Assert.Equal(1, done);
        Assert.False(t.isPlaying);
        Assert.Equal(Vector2.Zero, flag.position);
        Assert.Equal(1f, flag.alpha);
        // More time after the end shows that the callback does not run again.
        test.RunSeconds(0.5f);
        Assert.Equal(1, done);
    }

    [Fact]
    public void A_transition_in_reverse_runs_from_its_end_to_its_start()
    {
        var test = Host();
        var (box, flag, t) = Flagged();
        UIRoot.inst.AddChild(box);
        int done = 0;

        t.PlayReverse(() => done++);
        Assert.Equal(Vector2.Zero, flag.position);
        // Going back 0.4 s from the end reaches the 0.6 s mark. The fade is finished by 0.5 s, so
        // alpha is still 1 there, while the move covers the whole second and is already under way.
        test.RunSeconds(0.4f); // not yet back to the fade: alpha holds, the flag has left the top
        Assert.Equal(1f, flag.alpha, 3);
        Assert.True(flag.y > 0f);
        test.RunSeconds(0.7f);
        Assert.Equal(1, done);
        Assert.Equal(new Vector2(0, 26), flag.position);
        Assert.Equal(0.5f, flag.alpha);
    }

    [Fact]
    public void Stopping_a_transition_skips_its_callback_unless_asked_to_complete_and_it_ends_with_its_box()
    {
        var test = Host();
        var (box, flag, t) = Flagged();
        UIRoot.inst.AddChild(box);
        int done = 0;

        t.Play(() => done++);
        test.Step(3);
        // A plain Stop drops the callback for good: the two seconds that follow would have been
        // enough to finish.
        t.Stop();
        test.RunSeconds(2f);
        Assert.Equal(0, done);

        t.Play(() => done++);
        // Completing jumps to the end state and runs the callback inside the call, with no step
        // between.
        t.Stop(complete: true);
        Assert.Equal(1, done);
        Assert.Equal(Vector2.Zero, flag.position);

        t.Play(() => done++);
        // Disposing the box acts like a plain stop: the count stays at the 1 left by the completed
        // run, and the transition no longer plays.
        box.Dispose();
        test.RunSeconds(2f);
        Assert.Equal(1, done);
        Assert.False(t.isPlaying);
    }

    [Fact]
    public void An_offset_transition_slides_a_box_to_wherever_the_game_has_moved_it()
    {
        var test = Host();
        var box = Box("ProgressBarBox", 778, 560, 264, 36);
        // Offset keys are added to the box's own position rather than replacing it, so the last
        // key, zero, brings the box to rest wherever it stands.
        var t = box.AddTransition("t0").Offset("", 0f, new Vector2(0, 52)).Offset("", 0.45f, Vector2.Zero, Ease.OutBack);
        UIRoot.inst.AddChild(box);
        box.x -= 250; // the layout variant moves it after the package made it

        t.Play();
        // The moved box stands at x 778 - 250 = 528, and the first key is applied at once: 560 +
        // 52 = 612.
        Assert.Equal(new Vector2(528, 612), box.position);
        test.RunSeconds(0.6f);
        Assert.Equal(new Vector2(528, 560), box.position);
    }

    [Fact]
    public void Coordinates_convert_through_nested_offsets_scales_and_pivots()
    {
        Host();
        var outer = Box("outer", 100, 50, 400, 300);
        var inner = Box("inner", 20, 10, 100, 60);
        inner.scale = new Vector2(2, 2);
        // The pivot is a share of the size, so (0.5, 0.5) of 100 by 60 is the point (50, 30),
        // around which the box is scaled.
        inner.pivot = new Vector2(0.5f, 0.5f);
        outer.AddChild(inner);
        UIRoot.inst.AddChild(outer);

        // The inner box's centre stays where it was; its corners move out twice as far.
        Assert.Equal(new Vector2(100 + 20 + 50, 50 + 10 + 30), inner.LocalToGlobal(new Vector2(50, 30)));
        // The centre is at (170, 90) and the corner was 50 and 30 away from it. Doubled, that is
        // 100 and 60, which puts the corner at (70, 30).
        Assert.Equal(new Vector2(100 + 20 - 50, 50 + 10 - 30), inner.LocalToGlobal(Vector2.Zero));
        var p = new Vector2(321, 123);
        Assert.Equal(p.X, inner.LocalToGlobal(inner.GlobalToLocal(p)).X, 3);
        Assert.Equal(p.Y, inner.LocalToGlobal(inner.GlobalToLocal(p)).Y, 3);

        // With the pivot as anchor, the position names where the pivot stands.
        var bar = Box("bar", 700, 560, 200, 20);
        bar.pivot = new Vector2(1, 0);
        bar.pivotAsAnchor = true;
        UIRoot.inst.AddChild(bar);
        // The pivot is the top right corner, so x 700 is the right edge and the left one is at 700
        // - 200 = 500.
        Assert.Equal(new Vector2(500, 560), bar.LocalToGlobal(Vector2.Zero));
    }

    /// <summary>
    /// The scale is the smaller of w / 800 and h / 600, and the space left over is split evenly.
    /// For 1000 by 1000 that is min(1.25, 1.67) = 1.25; the design then takes 750 of the height,
    /// leaving 125 above and below.
    /// </summary>
    [Theory]
    [InlineData(800, 600, 1f, 0f, 0f)]
    [InlineData(1600, 1200, 2f, 0f, 0f)]
    [InlineData(1280, 600, 1f, 240f, 0f)]
    [InlineData(1000, 1000, 1.25f, 0f, 125f)]
    public void The_content_scale_fits_the_design_into_the_window(int w, int h, float scale, float offX, float offY)
    {
        Host();
        var root = UIRoot.inst;
        root.SetContentScaleFactor(800, 600);
        root.SetWindowSize(w, h);
        Assert.Equal(scale, root.contentScale.Scale);
        Assert.Equal(new Vector2(offX, offY), root.GlobalToScreen(Vector2.Zero));
        Assert.Equal(new Vector2(400, 300), root.ScreenToGlobal(root.GlobalToScreen(new Vector2(400, 300))));
        var box = Box("b", 100, 100, 10, 10);
        root.AddChild(box);
        Assert.Equal(new Vector2(offX + 100 * scale, offY + 100 * scale), box.LocalToScreen(Vector2.Zero));
    }

    [Fact]
    public void Missing_packages_components_and_children_are_logged_by_name_and_the_game_goes_on()
    {
        var t = Host();
        // The path "Hud/Test" is what AddPackage looks up, while CreateObject and GetByName use
        // the package's own name, "Test". Defining a package does not add it.
        UIPackage.Define(t.Host, "Hud/Test", () =>
        {
            var p = new UIPackage("Test");
            p.AddComponent("Panel", _ => Box("", 0, 0, 10, 10));
            return p;
        });
        UIComponent? panel = null;

        // A missing child is logged as an error only in development, and Errors returns errors
        // alone, so without this the fourth message would not be there.
        using var dev = DevelopmentMode.On();
        var errors = Errors(() =>
        {
            Assert.Null(UIPackage.AddPackage("Hud/Nope"));
            Assert.Null(UIPackage.CreateObject("Test", "Panel")); // not added yet
            Assert.NotNull(UIPackage.AddPackage("Hud/Test"));
            Assert.Null(UIPackage.CreateObject("Test", "Pannel"));
            panel = UIPackage.CreateObject("Test", "Panel");
            Assert.Null(panel!.Child<UIText>("n1"));
        });

        // Collection wants exactly these four messages in this order, so an extra one, say from
        // the calls that succeed, would fail the test too.
        Assert.Collection(errors,
            e => Assert.Contains("'Hud/Nope'", e),
            e => Assert.Contains("package 'Test' has not been added", e),
            e => Assert.Contains("package 'Test' has no component 'Pannel'", e),
            e => Assert.Contains("component 'Test/Panel' has no child 'n1'", e));
        Assert.Same(UIPackage.AddPackage("Hud/Test"), UIPackage.GetByName("Test"));
    }

    [Theory]
    [InlineData(true, LogLevel.Error)]
    [InlineData(false, LogLevel.Info)]
    public void A_missing_child_is_an_error_in_development_and_one_plain_line_for_players_however_often_it_is_asked(bool development, LogLevel level)
    {
        using var mode = DevelopmentMode.Set(development);
        using var log = TestLog.ExpectErrors();
        Host();
        var panel = Box("panel", 0, 0, 10, 10);
        // This child exists but has another type, so asking for it as a UIText must give its own
        // message rather than "has no child".
        panel.AddChild(Box("n2", 0, 0, 1, 1));
        for (int frame = 0; frame < 3; frame++)
        {
            Assert.Null(panel.Child<UIText>("n1"));
            Assert.Null(panel.Child<UIText>("n2"));
        }
        // Six failed lookups leave two lines: each distinct message is logged the first time and
        // then kept quiet.
        Assert.Equal(new[]
        {
            new LogLine(level, "Interface: component 'panel' has no child 'n1'."),
            new LogLine(level, "Interface: child 'n2' of component 'panel' is a UIComponent, not a UIText."),
        }, log.Lines);
    }

    [Fact]
    public void A_scene_that_ends_takes_its_boxes_and_their_tweens_with_it()
    {
        var t = Host();
        t.Host.Scenes.Register("Next", _ => { });
        var box = Box("box", 0, 0, 10, 10);
        UIRoot.inst.AddChild(box);
        bool killed = false;
        // The tween needs five seconds and is still running when the scene changes, so the kill
        // comes from the scene's end.
        box.TweenMoveX(300, 5f).OnKill(() => killed = true);
        t.Step(2);

        SceneManager.LoadScene("Next");
        // The scene change is carried out while stepping, so the checks must wait for these steps.
        t.Step(2);

        Assert.True(box.isDisposed);
        Assert.Equal(0, UIRoot.inst.numChildren);
        Assert.True(killed);
    }

    [Fact]
    public void A_progress_bar_fills_by_its_share_and_tweens_its_value()
    {
        var t = Host();
        var bar = new UIProgressBar { min = 0, max = 19 };
        var fill = new UIImage { name = "bar", fillMethod = UIFillMethod.Horizontal };
        bar.AddChild(fill);
        bar.value = 0;
        Assert.Equal(0f, fill.fillAmount);

        bar.TweenValue(19, 1f);
        t.RunSeconds(0.5f);
        // The tween is half way, at about 9.5 of 19, so the bar is half full; the range leaves
        // room for where the steps fall.
        Assert.InRange(fill.fillAmount, 0.45f, 0.55f);
        t.RunSeconds(0.6f);
        Assert.Equal(1f, fill.fillAmount);

        bar.max = bar.min; // an empty range reads as empty, not as a division by zero
        Assert.Equal(0f, bar.fraction);
    }

    [Fact]
    public void Controller_pages_show_the_objects_that_follow_them()
    {
        Host();
        var box = Box("GarvokSayDialogBox", 0, 0, 300, 120);
        var c1 = box.AddController("c1", "line", "question");
        var yes = Button("n2", 0, 80);
        // Pages are counted from 0, so 1 is "question". The controller starts on "line", which is
        // why the button is hidden at first.
        yes.ShowOnPages(c1, 1);
        box.AddChild(yes);
        int changes = 0;
        c1.onChanged.Add(() => changes++);

        Assert.False(yes.isShown);
        c1.selectedPage = "question";
        Assert.True(yes.isShown);
        c1.selectedIndex = 7; // no such page
        Assert.Equal(1, c1.selectedIndex);
        // Only the move to "question" counts; the refused index raises no event.
        Assert.Equal(1, changes);
    }

    [Fact]
    public void Text_measures_its_markup_and_sizes_its_box_as_asked()
    {
        Host();
        var t = new UIText { fontSize = 20, autoSize = UIAutoSize.Both, text = "[color=#FF0000]没有足够的阳光[/color]" };
        // Seven characters at 20 each give the width, and a line is 1.25 times the font size, so
        // 25 high.
        Assert.Equal(new Vector2(7 * 20, 25), t.size); // the markup takes no room

        var wrapped = new UIText { fontSize = 20, autoSize = UIAutoSize.Height };
        wrapped.SetSize(60, 0);
        wrapped.text = "重新装填中";
        Assert.Equal(60, wrapped.width);
        // Five characters need 100 but the box is 60 wide, so three go on the first line and two
        // on the second.
        Assert.Equal(2 * 25, wrapped.height);

        var shrunk = new UIText { fontSize = 20, autoSize = UIAutoSize.Shrink, text = "阳光阳光" };
        shrunk.SetSize(40, 25);
        // Four characters in a width of 40 allow at most size 10. Two lines of two gain nothing,
        // as their height, 2.5 times the size, also reaches 25 at size 10.
        Assert.InRange(shrunk.drawSize, 9.7f, 10f);
    }

    [Fact]
    public void Shrunk_text_takes_the_largest_size_that_fits_wrapped_at_its_width()
    {
        Host();
        // A one-line box: a name too long for it stays on one line, smaller, rather than breaking in two.
        var name = new UIText { fontSize = 12, autoSize = UIAutoSize.Shrink, text = "格沃的好朋友" };
        name.SetSize(58, 20);
        // On one line six characters allow 58 / 6, about 9.67. On two lines the height of 20 would
        // allow only 20 / 2.5 = 8, so one line wins.
        Assert.InRange(name.drawSize, 9.4f, 58f / 6f);
        // Divides the drawn height by the height of one line at the drawn size, which gives the
        // number of lines.
        Assert.Equal(1, (int)MathF.Round(name.drawnTextSize.Y / (name.drawSize * 1.25f)));
        Assert.True(name.drawnTextSize.X <= name.width && name.drawnTextSize.Y <= name.height);

        // A tall box: the text wraps and keeps more of its size than one line would.
        var note = new UIText { fontSize = 20, autoSize = UIAutoSize.Shrink, text = "阳光阳光阳光阳光" };
        note.SetSize(80, 60);
        // One line of eight characters would force the size down to 80 / 8 = 10, so anything above
        // that shows that the text wrapped.
        Assert.True(note.drawSize > 10f, $"{note.drawSize}");
        Assert.True(note.drawnTextSize.X <= 80f && note.drawnTextSize.Y <= 60f);

        // What fits is left alone, and a change of text or box measures again.
        var fits = new UIText { fontSize = 16, autoSize = UIAutoSize.Shrink, text = "阳光" };
        fits.SetSize(100, 30);
        Assert.Equal(16f, fits.drawSize);
        // Ten characters at 16 take 160, so in a width of 100 they need two lines, 40 high, and
        // the box has 30.
        fits.text = "阳光阳光阳光阳光阳光";
        Assert.True(fits.drawSize < 16f);
        fits.SetSize(400, 30);
        // The fit starts again from fontSize, not from the last drawn size, so a wider box brings
        // the full 16 back.
        Assert.Equal(16f, fits.drawSize);
    }
}
