using System.Numerics;
using Content.Interface.Art;
using Loam;
using Loam.UI;
using static Content.Interface.PackageKit;

namespace Content.Interface;

/// <summary>
/// The progress-bar box at the bottom right: the wave vine ("n20": bar "n0" growing from its right end, head
/// "n4", flags inserted at child index 2), the boss bar ("n19"), the edition label ("n10"), and the flag. The
/// bars stand with their pivot at their right end, so a share f of the way sits at x − f × width, as the flags
/// and the head are placed. The box is laid out 250 pixels right of where it shows: the level's layout variant
/// moves it left by that much.
/// </summary>
internal static class ProgressBoxes
{
    public const float LayoutShift = 250f;
    public const float BarWidth = 176f, BarHeight = 22f;

    public static void Add(UIPackage p)
    {
        p.AddComponent("ProgressBarBox", ProgressBarBox);
        p.AddComponent("ProgressBarFlag", Flag);
    }

    private static UIComponent ProgressBarBox(UIPackage p)
    {
        var box = new UIComponent { name = "ProgressBarBox" }.At(528 + LayoutShift, 560, 264, 36);
        box.AddChild(Text("n10", "", 0, 14, 60, 18, 12, Parchment, UITextAlign.Left, outline: Ink));

        var wave = new UIComponent { name = "n20" }.At(64, 0, 200, 36);
        wave.AddChild(Bar(p, "n0", HudSprites.VineTrack, HudSprites.VineFill, 196, 12));
        wave.AddChild(Rect(p, "n1", Ink.WithAlpha(0.3f), 196 - BarWidth - 2, 10, BarWidth + 4, BarHeight + 4)); // keeps the vine readable on the soil
        var head = Picture(p, "n4", HudSprites.WaveHead, 196, 8, 30, 30);
        head.pivot = new Vector2(0.5f, 0f);
        head.pivotAsAnchor = true;
        wave.AddChild(head);
        box.AddChild(wave);

        var boss = new UIComponent { name = "n19" }.At(64, 0, 200, 36);
        boss.AddChild(Bar(p, "n0", HudSprites.BossTrack, HudSprites.BossFill, 196, 12));
        boss.AddChild(Picture(p, "icon", HudSprites.BossIcon, 0, 8, 30, 30));
        boss.alpha = 0f;
        boss.visible = false;
        box.AddChild(boss);

        var show = box.AddTransition("t0");
        show.Offset("", 0f, new Vector2(0, 52)).Offset("", 0.45f, Vector2.Zero, Ease.OutBack)
            .Fade("", 0f, 0f).Fade("", 0.3f, 1f);
        var toBoss = box.AddTransition("t1");
        toBoss.Fade("n20", 0f, 1f).Fade("n20", 0.4f, 0f).Show("n20", 0.4f, false)
            .Show("n19", 0f, true).Fade("n19", 0.3f, 0f).Fade("n19", 0.7f, 1f).Scale("n19", 0.3f, 1.15f).Scale("n19", 0.7f, 1f, Ease.OutBack);
        var toWave = box.AddTransition("t2");
        toWave.Fade("n19", 0f, 1f).Fade("n19", 0.4f, 0f).Show("n19", 0.4f, false)
            .Show("n20", 0f, true).Fade("n20", 0.3f, 0f).Fade("n20", 0.7f, 1f);
        return box;
    }

    /// <summary>A bar whose x is its right end: track, and a fill that grows leftwards from it.</summary>
    private static UIProgressBar Bar(UIPackage p, string name, string track, string fill, float rightX, float y)
    {
        var bar = new UIProgressBar { name = name, pivot = new Vector2(1f, 0f), pivotAsAnchor = true }.At(rightX, y, BarWidth, BarHeight);
        bar.AddChild(Picture(p, "bg", track, 0, 0, BarWidth, BarHeight));
        var f = Picture(p, "bar", fill, 2, 4, BarWidth - 4, BarHeight - 8);
        f.fillMethod = UIFillMethod.Horizontal;
        f.fillOrigin = UIFillOrigin.Right;
        bar.AddChild(f);
        bar.max = 100;
        bar.value = 0;
        return bar;
    }

    private static UIComponent Flag(UIPackage p)
    {
        var box = new UIComponent { name = "ProgressBarFlag", touchable = false }.At(0, 0, 20, 36);
        box.AddChild(Picture(p, "pole", HudSprites.FlagPole, 2, 2, 4, 34));
        var flag = Picture(p, "flag", HudSprites.Flag, 5, 20, 20, 14);
        box.AddChild(flag);
        box.AddTransition("t0")
            .Move("flag", 0f, new Vector2(5, 20))
            .Move("flag", 0.6f, new Vector2(5, 1), Ease.OutBack)
            .Scale("flag", 0f, 1f).Scale("flag", 0.3f, 1.3f).Scale("flag", 0.6f, 1f);
        return box;
    }
}
