using System.Diagnostics;
using System.Numerics;
using Content.Interface;
using Loam;
using Loam.Testing;
using Loam.UI;

namespace Benchmarks;

/// <summary>
/// The interface's cost: building every box of the package, and a late-wave frame with the whole level interface
/// open on top (a card list re-rendered every frame, the tooltip rewritten, bars and banners live, the pointer
/// sweeping over the cards so hit-testing and roll-overs run) against the same frame without it.
/// </summary>
public static class InterfaceBench
{
    public static void Run()
    {
        Log.WriteToConsole = false;
        Application.isEditor = false;
        Application.streamingAssetsPath = Path.Combine(AppContext.BaseDirectory, "StreamingAssets");
        Console.WriteLine("interface: building the boxes, and the late-wave frame with the whole interface open");

        var test = TestHost.Create(1).WithScene("Empty", _ => { });
        Content.GameContent.Register(test.Host);
        var build = new double[41];
        for (int i = 0; i < build.Length; i++)
        {
            long start = Stopwatch.GetTimestamp();
            var boxes = BuildAll();
            build[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            foreach (var b in boxes) b.Dispose();
        }
        double first = build[0];
        Array.Sort(build, 1, build.Length - 1);
        Console.WriteLine($"  build all {GamePackage.Components.Count} components: first {first:F2} ms, then median {build[build.Length / 2]:F3} ms");

        // The interface on its own (an empty scene with and without it), in alternating rounds so a busy
        // machine weighs on both alike; the late wave measured beside it gives the share.
        double bare = double.MaxValue, open = double.MaxValue, bytes = 0, bareBytes = 0;
        for (int round = 0; round < 5; round++)
        {
            var b = Frame(withInterface: false);
            bare = Math.Min(bare, b.median);
            bareBytes = b.bytes;
            var r = Frame(withInterface: true);
            open = Math.Min(open, r.median);
            bytes = r.bytes;
        }
        var late = BattleBench.Measure("late wave", 45, 60, 200, steady: true);
        late = BattleBench.Measure("late wave", 45, 60, 200, steady: true);
        var lateUi = BattleBench.Measure("late wave + UI", 45, 60, 200, steady: true, OpenInterface);
        BattleBench.Print(late);
        BattleBench.Print(lateUi);
        double cost = open - bare;
        Console.WriteLine($"  the interface alone: {cost * 1000:F1} us a frame ({cost / late.median * 100:F1} % of the late-wave frame), {bytes - bareBytes:F0} B/frame more than the empty scene's {bareBytes:F0}");
        InWindow();
    }

    private const int WindowSeconds = 40;
    private const double ShareGoal = 0.15;

    /// <summary>
    /// The interface drawn in the game's own window: on the live late wave (its share of all the frame's work before
    /// the swap), and on the Showcase lawn as the render benchmark draws it phase by phase.
    /// </summary>
    private static void InWindow()
    {
        const string figure = "interface drawing in the window, late wave";
        const string goal = "≤ 15 % of the frame's CPU";
        var share = WindowSoak.InterfaceShare(WindowSeconds, out var why);
        if (share is { } s)
        {
            Console.WriteLine($"  in the window, the live late wave at 800x600 for {WindowSeconds} s ({s.frames} frames): interface drawing median {s.uiMedian:F2} ms " +
                              $"of the frame's own work {s.ownMedian:F2} ms; {s.share * 100:F1} % of all of it");
            Summary.Add(figure, goal, $"{s.share * 100:F1} % (median {s.uiMedian:F2} of {s.ownMedian:F2} ms)", s.share <= ShareGoal);
        }
        else
        {
            Console.WriteLine($"  in the window: skipped, {why}");
            Summary.Skipped(figure, goal, why!);
        }
        var render = RenderWindow.Measure();
        if (render.InterfaceShareOfCpu is { } showcase)
        {
            Console.WriteLine($"  in the window, the Showcase lawn (--bench-render): {render.ShowcaseLine}");
            // A lighter lawn than the late wave, so the interface is a larger part of a smaller frame.
            Summary.Note("interface drawing in the window, Showcase lawn", $"{showcase:F1} % of the frame before the swap (median {render.InterfaceMs:F2} ms)");
        }
    }

    /// <summary>
    /// Steps a new empty scene 120 times unmeasured, so first-frame setup stays out of the figures,
    /// then times 600 steps one by one. Returns the median in milliseconds and the average bytes
    /// allocated per step.
    /// </summary>
    private static (double median, double bytes) Frame(bool withInterface)
    {
        var test = TestHost.Create(1).WithScene("Empty", _ => { });
        Content.GameContent.Register(test.Host);
        if (withInterface) OpenInterface(test);
        for (int i = 0; i < 120; i++) test.Step();
        var times = new double[600];
        GC.Collect();
        // Read after the times array has been allocated, so that array is not charged to the
        // frames. Only allocations made on this thread are counted.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < times.Length; i++)
        {
            long start = Stopwatch.GetTimestamp();
            test.Step();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        long after = GC.GetAllocatedBytesForCurrentThread();
        Array.Sort(times);
        return (times[times.Length / 2], (after - before) / (double)times.Length);
    }

    /// <summary>
    /// Adds the package before creating anything from it, then makes one new object per component
    /// name. The caller owns the result: Run disposes its boxes, OpenInterface hands them to the
    /// root.
    /// </summary>
    private static List<UIComponent> BuildAll()
    {
        UIPackage.AddPackage(GamePackage.Path);
        var boxes = new List<UIComponent>();
        foreach (var name in GamePackage.Components) boxes.Add(UIPackage.CreateObject(GamePackage.Name, name)!);
        return boxes;
    }

    private static void OpenInterface(TestHost test)
    {
        var root = UIRoot.inst;
        root.SetContentScaleFactor(800, 600);
        foreach (var box in BuildAll()) root.AddChild(box);
        // Added after the boxes, because its first frame looks them up by name under the root.
        new SceneObject("InterfaceLoad").AddComponent<InterfaceLoad>();
    }

    /// <summary>What the level does to its interface every frame, and a pointer that keeps moving over the cards.</summary>
    private sealed class InterfaceLoad : Component
    {
        private UIList _cards = null!;
        private UIText _tip = null!, _sun = null!;
        private UIProgressBar _waves = null!;
        private Action<int, UIObject> _render = null!;
        private int _frame;

        protected override void OnFirstFrame()
        {
            var root = UIRoot.inst;
            var slot = (UIComponent)root.GetChild("CardSlotBox")!;
            _cards = slot.Child<UIList>("n5")!;
            _sun = slot.Child<UIText>("n3")!;
            _tip = ((UIComponent)root.GetChild("CardTextBox")!).Child<UIText>("n1")!;
            _waves = ((UIComponent)((UIComponent)root.GetChild("ProgressBarBox")!).GetChild("n20")!).Child<UIProgressBar>("n0")!;
            _waves.max = 19;
            _render = Render;
            // This renderer is needed only once, to give the eight cards their icons, card1001 to
            // card1008. Render takes over below, so icon loading is not part of the per-frame
            // work.
            _cards.itemRenderer = (i, item) => ((UIComponent)item).Child<UILoader>("icon")!.url = "card" + (1001 + i);
            _cards.numItems = 8;
            _cards.itemRenderer = _render;
        }

        private void Render(int i, UIObject item)
        {
            var b = (UIComponent)item;
            // The unavailable cards shift every 30 frames. In frames 0 to 29 they are cards 0, 3
            // and 6, and from frame 30 they are cards 2 and 5. At frame 45 card 2 shows a fill of
            // 45 / 120 = 0.375.
            bool available = (i + _frame / 30) % 3 != 0;
            b.GetChild("n8")!.visible = !available;
            ((UIImage)b.GetChild("n9")!).fillAmount = available ? 0f : (_frame % 120) / 120f;
        }

        protected override void OnUpdate()
        {
            _frame++;
            // The count does not change; assigning it again is what makes the list render its
            // cards each frame.
            _cards.numItems = 8;
            _tip.text = (_frame / 60) % 2 == 0 ? "[color=#FF0000]重新装填中...[/color]\n浆果瓶草" : "浆果瓶草";
            _sun.text = (_frame / 60) % 2 == 0 ? "150" : "125";
            // Moves on every 600 frames through 0 to 19, which matches the bar's max of 19.
            _waves.value = (_frame / 600) % 20;
            // Sweeps x from 140 up to at most 599 in steps of 7 and wraps after about 66 frames,
            // with the button up.
            Host.Current.Input.SetPointer(new Vector2(140 + (_frame * 7) % 460, 40), false);
        }
    }
}
