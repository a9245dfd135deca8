using System.Numerics;
using Content.Interface.Art;
using Loam;
using Loam.UI;
using static Content.Interface.PackageKit;

namespace Content.Interface;

/// <summary>
/// Garvok's dialogue box. Its position is the point it speaks from: on page 0 of controller "c1" the bubble
/// stands above that point with its tail pointing down at it; on page 1 it hangs below and to the right, the tail
/// pointing up. "n1" carries the line on page 0 and "n1_" on page 1; the answers "n2" and "n3" (each with its
/// text "n2") sit under the line on either page.
/// </summary>
internal static class DialogueBoxes
{
    public const float BubbleWidth = 300f, BubbleHeight = 132f;

    public static void Add(UIPackage p) => p.AddComponent("GarvokSayDialogBox", Box);

    private static UIComponent Box(UIPackage p)
    {
        var box = new UIComponent { name = "GarvokSayDialogBox", touchable = true }.At(0, 0, 0, 0);
        var c1 = box.AddController("c1", "above", "below");

        var above = new Vector2(-60, -BubbleHeight - 22);
        var below = new Vector2(-40, 22);
        var bubble = Picture(p, "bubble", HudSprites.SpeechBubble, 0, 0, BubbleWidth, BubbleHeight);
        bubble.touchable = false;
        c1.SetPosition(bubble, 0, above);
        c1.SetPosition(bubble, 1, below);
        box.AddChild(bubble);

        // The tail's open top is drawn over the bubble's edge, so the two read as one outline.
        float overlap = HudSprites.SpeechTailOverlap;
        var tailDown = Picture(p, "tailDown", HudSprites.SpeechTail, -4, above.Y + BubbleHeight - overlap, 28, 24);
        tailDown.ShowOnPages(c1, 0);
        box.AddChild(tailDown);
        var tailUp = Picture(p, "tailUp", HudSprites.SpeechTail, -4, 0, 28, 24);
        tailUp.scaleY = -1f; // the same tail, turned to point up at the speaker
        tailUp.pivot = new Vector2(0f, 0f);
        tailUp.y = below.Y + overlap;
        tailUp.ShowOnPages(c1, 1);
        box.AddChild(tailUp);


        var line = Text("n1", "", above.X + 20, above.Y + 14, BubbleWidth - 40, 64, 16, Ink, UITextAlign.Left);
        line.verticalAlign = UITextVerticalAlign.Top;
        line.ShowOnPages(c1, 0);
        box.AddChild(line);
        var line2 = Text("n1_", "", below.X + 20, below.Y + 14, BubbleWidth - 40, 64, 16, Ink, UITextAlign.Left);
        line2.verticalAlign = UITextVerticalAlign.Top;
        line2.ShowOnPages(c1, 1);
        box.AddChild(line2);

        var yes = Button(p, "n2", HudSprites.ButtonLeaf, 0, 0, 124, 38, "", 15, titleName: "n2", titleColor: Parchment);
        var no = Button(p, "n3", HudSprites.ButtonWood, 0, 0, 124, 38, "", 15, titleName: "n2");
        foreach (var (b, dx) in new[] { (yes, 20f), (no, 156f) })
        {
            box.AddChild(b);
            c1.SetPosition(b, 0, above + new Vector2(dx, 84));
            c1.SetPosition(b, 1, below + new Vector2(dx, 84));
        }
        box.visible = false;
        return box;
    }
}
