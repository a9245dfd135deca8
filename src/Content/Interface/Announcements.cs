using System.Numerics;
using Content.Interface.Art;
using Loam;
using Loam.UI;
using static Content.Interface.PackageKit;

namespace Content.Interface;

/// <summary>
/// The big centre text: the opening count-in ("startReady") and the wave banners ("bigWave", "lastWave"). Each
/// word is its own text that pops in with a bounce and leaves; at rest the box shows nothing and takes no clicks.
/// </summary>
internal static class Announcements
{
    public const string ReadyText1 = "准备——", ReadyText2 = "就位——", ReadyText3 = "开战！";
    public const string BigWaveText = "尸潮来袭！", LastWaveText = "最后一波！";

    public static void Add(UIPackage p) => p.AddComponent("TextBox", TextBox);

    private static UIComponent TextBox(UIPackage p)
    {
        var box = Screen("TextBox", opaque: false);
        box.touchable = false;
        var banner = Picture(p, "banner", HudSprites.Banner, 150, 250, 500, 96);
        banner.pivot = new Vector2(0.5f, 0.5f);
        banner.visible = false;
        box.AddChild(banner);
        foreach (var (name, text, size, color) in new[]
                 {
                     ("ready1", ReadyText1, 64f, Parchment), ("ready2", ReadyText2, 64f, Parchment), ("ready3", ReadyText3, 80f, SunGold),
                     ("bigWave", BigWaveText, 54f, Color.FromHex("#FF6B4A")!.Value), ("lastWave", LastWaveText, 60f, SunGold),
                 })
        {
            var t = Text(name, text, 0, 250, 800, 96, size, color, outline: Ink);
            t.outlineWidth = 3f;
            t.pivot = new Vector2(0.5f, 0.5f);
            t.visible = false;
            box.AddChild(t);
        }

        var ready = box.AddTransition("startReady");
        Pop(ready, "ready1", 0.0f, 0.6f);
        Pop(ready, "ready2", 0.65f, 0.6f);
        Pop(ready, "ready3", 1.3f, 0.9f, big: true);

        var big = box.AddTransition("bigWave");
        Pop(big, "banner", 0f, 3.0f);
        Pop(big, "bigWave", 0.1f, 2.8f, big: true);

        var last = box.AddTransition("lastWave");
        Pop(last, "banner", 0f, 2.6f);
        Pop(last, "lastWave", 0.1f, 2.4f, big: true);
        return box;
    }

    /// <summary>Shows a child from <paramref name="at"/> for <paramref name="hold"/> seconds: pop in, settle, fade out.</summary>
    private static void Pop(UITransition t, string child, float at, float hold, bool big = false)
    {
        float pop = big ? 1.35f : 1.2f;
        t.Show(child, 0f, false).Show(child, at, true).Show(child, at + hold, false)
            .Scale(child, at, 0.3f, Ease.OutBack)
            .Scale(child, at + 0.18f, pop, Ease.OutQuad)
            .Scale(child, at + 0.3f, 1f)
            .Fade(child, at, 0f, Ease.OutQuad)
            .Fade(child, at + 0.12f, 1f)
            .Fade(child, at + hold - 0.2f, 1f, Ease.InQuad)
            .Fade(child, at + hold, 0f);
    }
}
