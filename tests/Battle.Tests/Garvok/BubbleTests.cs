/*
 * Checks when the speech bubble changes sides, by putting the pointer in the middle of it and
 * watching the page of its controller c1. Bounds measures the shown parts on screen, and Covers
 * tests a point against them. With a card in hand the bubble has to turn away; with an empty hand
 * it has to stay, so that its answers can be reached.
 */
using System.Numerics;
using Garvok.Enum;
using Loam;
using Loam.UI;

namespace Battle.Tests.Garvok;

/// <summary>His speech bubble keeps out of the player's way.</summary>
public class BubbleTests
{
    private static (Vector2 lo, Vector2 hi) Bounds(UIComponent box)
    {
        // Starting from the extremes lets the first shown child set both corners; with none shown
        // the bounds stay inverted and cover no point.
        var lo = new Vector2(float.MaxValue);
        var hi = new Vector2(float.MinValue);
        foreach (var child in box.children)
        {
            if (!child.isShown) continue;
            var a = child.LocalToGlobal(Vector2.Zero);
            var b = child.LocalToGlobal(child.size);
            // Both corners go into both limits, so a mirrored child is measured correctly too.
            lo = Vector2.Min(lo, Vector2.Min(a, b));
            hi = Vector2.Max(hi, Vector2.Max(a, b));
        }
        return (lo, hi);
    }

    private static bool Covers(UIComponent box, Vector2 point)
    {
        var (lo, hi) = Bounds(box);
        return point.X > lo.X && point.X < hi.X && point.Y > lo.Y && point.Y < hi.Y;
    }

    [Fact]
    public void The_bubble_turns_to_his_other_side_rather_than_cover_the_cell_the_player_aims_at_and_stays_there()
    {
        var g = GarvokLevel.Start();
        global::Hand.HandManager.Instance!.SetItem(CardSlot.CardSlotManager.Instance!.cardList[0]);
        g.Place(3f, -1.22f);
        g.Manager.TalkPush(GarvokLevel.Line(SayType.Normal, 961, content: "一句不短不长的话，刚好占一块地方。"));
        g.Frames(5);
        var box = g.Box;
        int page = box.GetController("c1")!.selectedIndex;
        var (lo, hi) = Bounds(box);
        var inside = (lo + hi) / 2f;
        g.Level.Test.Host.Input.SetPointer(inside, false);
        g.Frames(3);

        Assert.NotEqual(page, box.GetController("c1")!.selectedIndex);
        Assert.False(Covers(box, inside));
        int turned = box.GetController("c1")!.selectedIndex;
        // The pointer no longer lies on the bubble after the turn, which must not make it swing
        // back.
        for (int i = 0; i < 30; i++)
        {
            g.Frames();
            Assert.Equal(turned, box.GetController("c1")!.selectedIndex);
        }
    }

    [Fact]
    public void With_an_empty_hand_the_bubble_stays_under_a_pointer_on_its_way_to_the_answers()
    {
        var g = GarvokLevel.Start();
        g.Place(3f, -1.22f);
        g.Manager.TalkPush(GarvokLevel.Question(962, 10f, false));
        g.Frames(5);
        var box = g.Box;
        int page = box.GetController("c1")!.selectedIndex;
        var (lo, hi) = Bounds(box);
        g.Level.Test.Host.Input.SetPointer((lo + hi) / 2f, false);
        g.Frames(10);
        Assert.Equal(page, box.GetController("c1")!.selectedIndex);
    }
}
