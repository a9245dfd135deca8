/*
 * Checks the small "+50" or "−20" texts that HudManager.ShowSunChange adds to the level's card
 * slot box. Each pop-up is a child of that box, found by component name, and rises and fades by
 * tweens until it disposes itself. Positions are compared in global coordinates, where Y grows
 * downwards, so a rising text has a shrinking Y. The tests let the level run between readings,
 * because the pop-ups move only as frames pass.
 */
using System.Numerics;
using Hud;
using Loam;
using Loam.UI;

namespace Battle.Tests.PlayerSide;

/// <summary>The pop-up of a sun total's change beside the counter, on the level's own card slot box.</summary>
public class SunChangeTests
{
    private static UIComponent Slot => PlayerSideLevel.SlotBox;
    private static UIObject Counter => Slot.GetChild("n3")!;

    /// <summary>
    /// Keeps the box's child order, which the column test relies on as oldest first.
    /// </summary>
    private static List<UIComponent> Pops() =>
        Slot.children.OfType<UIComponent>().Where(c => c.name == HudManager.SunChangeComponent).ToList();

    private static UIText Text(UIComponent pop) => (UIText)pop.GetChild("n0")!;

    private static Vector2 TextAt(UIComponent pop) => Text(pop).LocalToGlobal(Vector2.Zero);

    /// <summary>
    /// A loss is written with the true minus sign U+2212, so a plain hyphen would not match.
    /// </summary>
    [Theory]
    [InlineData(50, "+50", true)]
    [InlineData(25, "+25", true)]
    [InlineData(-20, "\u221220", false)]
    [InlineData(-100, "\u2212100", false)]
    public void A_change_rises_beside_the_counter_with_its_sign_fades_and_is_gone_after_its_time(int delta, string shown, bool gain)
    {
        var side = PlayerSideLevel.Start();
        HudManager.Instance!.ShowSunChange(delta);

        var pop = Assert.Single(Pops());
        Assert.Equal(shown, Text(pop).text);
        Assert.Equal(gain ? HudManager.SunGainColor : HudManager.SunLossColor, Text(pop).color);
        var counter = Counter.LocalToGlobal(Vector2.Zero);
        var start = TextAt(pop);
        // The text starts within 6 units of the counter's right edge, and its middle lies within
        // the counter's height.
        Assert.InRange(start.X, counter.X + Counter.width - 6f, counter.X + Counter.width + 6f);
        Assert.InRange(start.Y + pop.height / 2f, counter.Y, counter.Y + Counter.height);

        side.RunSeconds(0.3f);
        // Still opaque at 0.3 s; by 0.8 s it must be partly faded and at least 18 units higher.
        Assert.Equal(1f, pop.alpha);
        side.RunSeconds(0.5f);
        Assert.True(pop.onStage);
        Assert.InRange(pop.alpha, 0.05f, 0.95f);
        Assert.InRange(start.Y - TextAt(pop).Y, 18f, HudManager.SunChangeRise);

        // 0.8 s has already run, so this covers the rest of the lifetime plus a small margin.
        side.RunSeconds(HudManager.SunChangeSeconds - 0.8f + 0.05f);
        Assert.True(pop.isDisposed);
        Assert.Empty(Pops());
    }

    [Fact]
    public void No_change_shows_nothing()
    {
        _ = PlayerSideLevel.Start();
        int children = Slot.numChildren;
        HudManager.Instance!.ShowSunChange(0);
        Assert.Equal(children, Slot.numChildren);
    }

    [Fact]
    public void Quick_changes_stand_in_a_column_the_newest_at_the_counter_and_none_over_another()
    {
        var side = PlayerSideLevel.Start();
        var hud = HudManager.Instance!;
        hud.ShowSunChange(50);
        side.RunSeconds(0.1f);
        hud.ShowSunChange(-20);
        side.RunSeconds(0.05f);
        hud.ShowSunChange(25);
        // The list is kept because a later Pops() no longer returns those that have ended, while
        // the loop needs to compare neighbours.
        var pops = Pops();
        Assert.Equal(new[] { "+50", "\u221220", "+25" }, pops.Select(p => Text(p).text));

        // once the lift has played, and for the rest of their lives
        side.RunSeconds(HudManager.SunChangeLiftSeconds);
        // Runs until the newest is gone. A pair is compared only while its older member lives, and
        // that one must stand a full step higher, less half a unit of tolerance.
        while (!pops[^1].isDisposed)
        {
            for (int i = 1; i < pops.Count; i++)
                if (!pops[i - 1].isDisposed)
                    Assert.True(TextAt(pops[i]).Y - TextAt(pops[i - 1]).Y >= HudManager.SunChangeStep - 0.5f,
                        $"{Text(pops[i]).text} runs into {Text(pops[i - 1]).text} at {side.Time:0.00} s");
            side.Step();
        }
        Assert.Empty(Pops());
    }

    [Fact]
    public void A_pop_up_ends_with_its_box_and_leaves_no_tween_behind()
    {
        var side = PlayerSideLevel.Start();
        // Taken after Start, so tweens of the level itself belong to the baseline.
        int idle = Tweens.ActiveCount;
        HudManager.Instance!.ShowSunChange(50);
        var pop = Assert.Single(Pops());
        side.Step();
        Assert.True(Tweens.ActiveCount > idle);

        // Disposes the parent in mid-flight; the pop-up must go with it and the tween count return
        // to the baseline.
        Slot.Dispose();
        side.Step();
        Assert.True(pop.isDisposed);
        Assert.Equal(idle, Tweens.ActiveCount);
    }
}
