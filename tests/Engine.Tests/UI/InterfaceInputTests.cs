/*
 * Plays the pointer against a headless interface and checks which objects hear touches, clicks,
 * rolls and value changes. Each test builds a small tree under UIRoot.inst, hangs handlers on it
 * that write to a local list, then moves or presses the pointer and compares the list. A pointer
 * state set through Host.Input or PointerAt is acted on by the next Step, so a press and its
 * release need a step each, while Click does the whole gesture. Positions are in root coordinates,
 * so a nested object's offsets must be added up.
 */
using System.Numerics;
using Loam;
using Loam.UI;
using static Engine.Tests.UI.UITestKit;

namespace Engine.Tests.UI;

public class InterfaceInputTests
{
    [Fact]
    public void The_topmost_shown_touchable_object_takes_the_press()
    {
        var t = Host();
        var root = UIRoot.inst;
        var under = Button("under", 100, 100);
        var over = Button("over", 120, 110);
        var hidden = Button("hidden", 120, 110);
        hidden.visible = false;
        var glass = Button("glass", 120, 110);
        glass.touchable = false;
        root.AddChild(under);
        root.AddChild(over);
        // The hidden and untouchable buttons go in last and so lie above "over"; the press must
        // pass through both to reach it.
        root.AddChild(hidden);
        root.AddChild(glass);
        var log = new List<string>();
        foreach (var b in new[] { under, over, hidden, glass }) b.onClick.Add(e => log.Add(e.sender.name));

        t.Click(new Vector2(130, 120)); // all four overlap here
        // At x 105 the point is inside "under", which starts at 100, but left of the other three,
        // which start at 120.
        t.Click(new Vector2(105, 105)); // only the one below
        Assert.Equal(new[] { "over", "under" }, log);

        // A higher sorting order lifts a box above later siblings.
        log.Clear();
        under.sortingOrder = 5;
        t.Click(new Vector2(130, 120));
        Assert.Equal(new[] { "under" }, log);
    }

    [Fact]
    public void Events_bubble_from_the_deepest_object_to_its_boxes()
    {
        var t = Host();
        var panel = Box("panel", 50, 50, 300, 200);
        var inner = Box("inner", 10, 10, 200, 100);
        var button = Button("ok", 20, 20);
        inner.AddChild(button);
        panel.AddChild(inner);
        UIRoot.inst.AddChild(panel);
        var log = new List<string>();
        foreach (var o in new UIObject[] { panel, inner, button })
        {
            o.onTouchBegin.Add(e => log.Add($"begin {e.sender.name} from {e.initiator.name}"));
            o.onClick.Add(e => log.Add($"click {e.sender.name}"));
        }

        // Adds up the offsets of panel, inner and button, then goes 5 further in, so the point
        // (85, 85) lies within all three.
        t.Click(new Vector2(50 + 10 + 20 + 5, 50 + 10 + 20 + 5));

        Assert.Equal(new[]
        {
            "begin ok from ok", "begin inner from ok", "begin panel from ok",
            "click ok", "click inner", "click panel",
        }, log);

        // A box that is not opaque lets a press on its empty part through to the world.
        log.Clear();
        // The point is inside the panel, which spans 50 to 350 by 50 to 250, but outside inner,
        // which ends at (260, 160). Box leaves opaque false unless told otherwise, so nothing
        // takes the press.
        t.Click(new Vector2(340, 240));
        Assert.Empty(log);
        Assert.False(UIRoot.inst.isPointerOverUI);
    }

    [Fact]
    public void A_press_is_captured_where_it_began_and_clicks_only_when_released_there()
    {
        var t = Host();
        var a = Button("a", 0, 0);
        var b = Button("b", 200, 0);
        UIRoot.inst.AddChild(a);
        UIRoot.inst.AddChild(b);
        var log = new List<string>();
        foreach (var x in new[] { a, b })
        {
            x.onTouchEnd.Add(e => log.Add("end " + e.sender.name));
            x.onClick.Add(e => log.Add("click " + e.sender.name));
        }

        t.Host.Input.SetPointer(new Vector2(10, 10), true);
        t.Step();
        Assert.True(a.isDown);
        t.Host.Input.SetPointer(new Vector2(210, 10), false); // dragged off and let go over the other button
        t.Step();

        // The release belongs to the button that took the press, so "a" hears the end although the
        // pointer is over "b". Neither gets a click: "a" was not released on, "b" was not pressed.
        Assert.Equal(new[] { "end a" }, log);
        Assert.False(a.isDown);
    }

    [Fact]
    public void Roll_over_and_out_follow_the_pointer_without_flicker_over_children()
    {
        var t = Host();
        var card = Button("card", 100, 100, 60, 80);
        var icon = new UIImage { name = "icon" };
        icon.SetSize(40, 40);
        icon.SetXY(10, 10);
        card.AddChild(icon);
        // The icon has to be touchable so that it can be hit itself; only then does moving onto it
        // test that the card is not rolled out of.
        icon.touchable = true;
        UIRoot.inst.AddChild(card);
        var log = new List<string>();
        card.onRollOver.Add(() => log.Add("over"));
        card.onRollOut.Add(() => log.Add("out"));

        t.PointerAt(new Vector2(105, 105)); t.Step(); // onto the card
        // The icon spans 110 to 150 on both axes, so this point hits the child while still inside
        // the card.
        t.PointerAt(new Vector2(120, 120)); t.Step(); // onto its icon: still over the card
        t.PointerAt(new Vector2(105, 170)); t.Step(); // back on the card
        t.PointerAt(new Vector2(400, 400)); t.Step(); // away
        Assert.Equal(new[] { "over", "out" }, log);

        // Hiding the box under the pointer rolls out of it, as moving away would.
        t.PointerAt(new Vector2(105, 105)); t.Step();
        card.visible = false;
        // The pointer has not moved since the last step, so this roll-out can only come from the
        // card being hidden.
        t.Step();
        Assert.Equal(new[] { "over", "out", "over", "out" }, log);
    }

    /// <summary>
    /// Stands for game code that runs in the component update. It can hide an object in the frame
    /// of a press, and it notes when a click made by the interface becomes visible to it.
    /// </summary>
    private sealed class Hider : Component
    {
        public UIObject? target;
        public bool sawClick;
        public bool clicked;

        protected internal override void OnUpdate()
        {
            // Copies the flag as it stands at update time. A handler that sets clicked later in
            // the same frame therefore shows up here one frame late, which is what the test
            // measures.
            sawClick = clicked;
            if (Pointer.primaryDown && target != null) target.visible = false;
        }
    }

    [Fact]
    public void Interface_events_come_after_every_components_step_in_the_frame()
    {
        var t = Host();
        var button = Button("b", 0, 0);
        UIRoot.inst.AddChild(button);
        var hider = new SceneObject("hider").AddComponent<Hider>();
        var other = Button("c", 300, 0);
        UIRoot.inst.AddChild(other);
        other.onTouchBegin.Add(() => hider.clicked = true);

        // The component hides the button in the frame of the press: the interface, later in the frame, misses it.
        hider.target = button;
        bool began = false;
        button.onTouchBegin.Add(() => began = true);
        t.Host.Input.SetPointer(new Vector2(10, 10), true);
        t.Step();
        Assert.False(began);
        // The release needs a step of its own, so that the press on the other button counts as a
        // new one.
        t.Host.Input.SetPointer(new Vector2(10, 10), false);
        t.Step();

        // A press handled by the interface is seen by components only in the next frame.
        hider.target = null;
        t.Host.Input.SetPointer(new Vector2(310, 10), true);
        t.Step();
        Assert.True(hider.clicked);
        Assert.False(hider.sawClick);
        t.Step();
        Assert.True(hider.sawClick);
    }

    [Fact]
    public void A_slider_follows_presses_and_drags_and_reports_only_what_the_pointer_changed()
    {
        var t = Host();
        var slider = new UISlider { name = "n1" };
        slider.SetXY(100, 100);
        slider.SetSize(200, 20);
        var bar = new UIImage { name = "bar", fillMethod = UIFillMethod.Horizontal };
        var grip = new UIImage { name = "grip" };
        grip.SetSize(20, 20);
        slider.AddChild(bar);
        slider.AddChild(grip);
        UIRoot.inst.AddChild(slider);
        var seen = new List<double>();
        slider.onChanged.Add(e => seen.Add(((UISlider)e.sender).value));

        slider.value = 0.9; // from code: no event
        Assert.Empty(seen);
        Assert.Equal(0.9f, bar.fillAmount, 3);
        // The grip is centred on the value: 0.9 of 200 is 180, less half the grip's width of 20,
        // which gives 170.
        Assert.Equal(0.9f * 200 - 10, grip.x, 3);

        // The value is the pointer's distance along the slider: (150 - 100) / 200 = 0.25, then
        // 0.75. At x 900 it would be 4, so it is held to 1.
        t.Host.Input.SetPointer(new Vector2(150, 110), true); // press at a quarter
        t.Step();
        t.Host.Input.SetPointer(new Vector2(250, 110), true); // drag to three quarters
        t.Step();
        t.Host.Input.SetPointer(new Vector2(900, 110), true); // far past the end: clamped
        t.Step();
        t.Host.Input.SetPointer(new Vector2(900, 110), false);
        t.Step();
        // With the button down this x would mean 0.25 again, so a fourth entry in the list would
        // show that the drag outlived its release.
        t.Host.Input.SetPointer(new Vector2(150, 300), false); // moving after release changes nothing
        t.Step();

        Assert.Equal(new[] { 0.25, 0.75, 1.0 }, seen.Select(v => Math.Round(v, 3)));
        Assert.Equal(1.0, slider.value);
    }

    [Fact]
    public void Clicking_a_list_item_selects_it_and_names_it()
    {
        var t = Host();
        var list = new UIList { name = "n5", layout = UIListLayout.Column, lineGap = 4 };
        list.SetSize(100, 300);
        list.itemFactory = () => Button("item", 0, 0, 100, 30);
        UIRoot.inst.AddChild(list);
        list.numItems = 4;
        UIObject? clicked = null;
        list.onClickItem.Add(e => clicked = e.data);

        // Items are 30 high with a gap of 4, so they start every 34. The item at index 2 spans 68
        // to 98, and y 78 falls inside it.
        t.Click(new Vector2(50, 34 * 2 + 10));

        Assert.Same(list.GetChildAt(2), clicked);
        Assert.Equal(2, list.selectedIndex);
        Assert.Equal(new[] { false, false, true, false }, Enumerable.Range(0, 4).Select(i => ((UIButton)list.GetChildAt(i)!).selected));
    }
}
