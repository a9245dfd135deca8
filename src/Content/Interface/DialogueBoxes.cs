using System.Numerics;
using Content.Interface.Art;
using Loam;
using Loam.UI;
using static Content.Interface.PackageKit;

namespace Content.Interface;

/// <summary>
/// Garvok's dialogue box. Its position is the point Garvok's manager ties to him: 0.8 above his middle while he
/// stands low on the lawn (page 0 of controller "c1"), and 2.5 left of and 2.5 below his middle while he stands high
/// (page 1). From there the bubble sits over his hat on page 0, its tail pointing down at him, and under his feet on
/// page 1, its tail pointing up. "n1" carries the line on page 0 and "n1_" on page 1; the answers "n2" and "n3"
/// (each with its text "n2") sit under the line on either page. Controller "c2" fits the bubble to what it holds:
/// page 0 a line alone (a shorter bubble), page 1 a question with its answers.
/// </summary>
internal static class DialogueBoxes
{
    public const float BubbleWidth = 300f, BubbleHeight = 132f, LineBubbleHeight = 88f, TailHeight = 24f;
    private const float PixelsPerUnit = 60f;

    /// <summary>Where the tail's tip points on page 0: just over his hat, from his face.</summary>
    public static readonly Vector2 HatTip = new(0f, -(Garvok.Art.GarvokArt.Top - Garvok.GarvokTemplates.FeetBelow - 0.8f) * PixelsPerUnit);

    /// <summary>Where the tail's tip points on page 1: his feet, seen from 2.5 left of and below his middle.</summary>
    public static readonly Vector2 FeetTip = new(2.5f * PixelsPerUnit, -(2.5f - Garvok.GarvokTemplates.FeetBelow) * PixelsPerUnit + 6f);

    public static void Add(UIPackage p) => p.AddComponent("GarvokSayDialogBox", Box);

    private static UIComponent Box(UIPackage p)
    {
        var box = new UIComponent { name = "GarvokSayDialogBox", touchable = true }.At(0, 0, 0, 0);
        var c1 = box.AddController("c1", "above", "below");
        var c2 = box.AddController("c2", "line", "question");

        // bubble corners, centred over and under the tail's tip
        var above = new Vector2(HatTip.X - BubbleWidth / 2f, HatTip.Y - TailHeight - BubbleHeight + 2f);
        var below = new Vector2(FeetTip.X - BubbleWidth / 2f, FeetTip.Y + TailHeight - 2f);
        var bubble = Picture(p, "bubble", HudSprites.SpeechBubble, 0, 0, BubbleWidth, BubbleHeight);
        bubble.touchable = false;
        c1.SetPosition(bubble, 0, above);
        c1.SetPosition(bubble, 1, below);
        bubble.ShowOnPages(c2, 1);
        box.AddChild(bubble);
        // a line alone needs no room for answers: the short bubble keeps the tall one's edge at the tail
        float lower = BubbleHeight - LineBubbleHeight;
        var lineBubble = Picture(p, "lineBubble", HudSprites.SpeechBubble, 0, 0, BubbleWidth, LineBubbleHeight);
        lineBubble.touchable = false;
        c1.SetPosition(lineBubble, 0, above + new Vector2(0f, lower));
        c1.SetPosition(lineBubble, 1, below);
        lineBubble.ShowOnPages(c2, 0);
        box.AddChild(lineBubble);

        // The tail's open top is drawn over the bubble's edge, so the two read as one outline; its tip sits 3 px in.
        float overlap = HudSprites.SpeechTailOverlap;
        var tailDown = Picture(p, "tailDown", HudSprites.SpeechTail, HatTip.X - 3f, above.Y + BubbleHeight - overlap, 28, TailHeight);
        tailDown.ShowOnPages(c1, 0);
        box.AddChild(tailDown);
        var tailUp = Picture(p, "tailUp", HudSprites.SpeechTail, FeetTip.X - 3f, 0, 28, TailHeight);
        tailUp.scaleY = -1f; // the same tail, turned to point up at the speaker
        tailUp.pivot = new Vector2(0f, 0f);
        tailUp.y = below.Y + overlap;
        tailUp.ShowOnPages(c1, 1);
        box.AddChild(tailUp);

        var line = Text("n1", "", above.X + 20, above.Y + 14, BubbleWidth - 40, 64, 16, Ink, UITextAlign.Left);
        line.verticalAlign = UITextVerticalAlign.Top;
        line.ShowOnPages(c1, 0);
        c2.SetPosition(line, 0, new Vector2(above.X + 20, above.Y + lower + 12));
        c2.SetPosition(line, 1, new Vector2(above.X + 20, above.Y + 14));
        box.AddChild(line);
        var line2 = Text("n1_", "", below.X + 20, below.Y + 12, BubbleWidth - 40, 64, 16, Ink, UITextAlign.Left);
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
