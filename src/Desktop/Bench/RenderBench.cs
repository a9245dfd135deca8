/*
 * Times sprite drawing in a real window and prints the medians to the console. Run opens the
 * window, loads the shader and atlas page that the quad comparisons share, calls Measure for 500,
 * 2000 and 10000 sprites unless the Showcase scene was asked for, then always calls ShowcaseShare.
 * Measure draws the same quads in three ways, block after block, while ShowcaseShare splits a real
 * game frame into phases. In both, one stopwatch restarts each frame and is read just after a
 * batch flush and again after EndDrawing, so drawing work can be told apart from the swap.
 */
using System.Diagnostics;
using System.Numerics;
using Desktop.Launch;
using Desktop.Rendering;
using Desktop.Text;
using Loam;
using Raylib_cs;
using Color = Loam.Color;
using Transform = Loam.Transform;

namespace Desktop.Bench;

/// <summary>
/// Frame time of our sprite path (registry, sort, world matrices, shader, quads) against plain Raylib drawing
/// the same rotated, tinted 64 × 64 quads with DrawTexturePro (with the default shader, and with ours), in one
/// window and one run, alternating in blocks so all see the same machine state. Needs a window, so it lives in the executable: --bench-render.
/// </summary>
public static class RenderBench
{
    /// <summary>
    /// With four rounds and the first dropped, each median rests on 3 × 120 = 360 samples.
    /// </summary>
    private const int BlockFrames = 120;
    private const int Rounds = 4; // the first round warms up and is not counted
    private const float QuadPixels = 64f;

    /// <summary>
    /// The window has to come first, because shader and texture loading need its graphics context.
    /// </summary>
    public static int Run(LaunchOptions options)
    {
        GameWindow.Open(options);
        Raylib.SetTargetFPS(0); // as fast as it goes: we time frames, not wait for them
        var shader = SpriteShader.Load();
        var pages = new AtlasTextures();
        pages.Upload(new[] { BenchArt() });
        pages.Touch();
        try
        {
            Console.WriteLine($"Render benchmark, window {Raylib.GetScreenWidth()}×{Raylib.GetScreenHeight()}, {BlockFrames} frames a block, {Rounds - 1} measured rounds");
            Console.WriteLine("Frame: whole frame incl. swap; submit: until the batch is flushed. Medians in ms.");
            Console.WriteLine("sprites | ours frame (submit) | bare Raylib frame (submit) | bare + our shader frame (submit) | ratio ours/bare frame, submit");
            // --scene Showcase times only the game's scene.
            foreach (int n in options.Scene == Content.Scenes.ShowcaseScene.Name ? Array.Empty<int>() : new[] { 500, 2000, 10000 })
            {
                var r = Measure(n, shader, pages);
                Console.WriteLine($"{n,7} | {r.Ours.Frame,7:F2} ({r.Ours.Submit:F2}) | {r.Bare.Frame,7:F2} ({r.Bare.Submit:F2}) | {r.BareShaded.Frame,7:F2} ({r.BareShaded.Submit:F2}) | {r.Ours.Frame / r.Bare.Frame:F2}, {r.Ours.Submit / r.Bare.Submit:F2}");
            }
            ShowcaseShare(shader, options);
        }
        finally
        {
            // Graphics resources go before CloseWindow, which destroys the context they belong to.
            // Being in the finally block, this also runs when a measurement throws.
            pages.Dispose();
            QuadEmitter.Unload();
            Raylib.UnloadShader(shader);
            Raylib.CloseWindow();
        }
        return 0;
    }

    /// <summary>
    /// Both are milliseconds counted from the start of the frame, so Submit is part of Frame and
    /// the difference is roughly the cost of EndDrawing.
    /// </summary>
    private readonly record struct Timing(double Frame, double Submit);
    private readonly record struct Result(Timing Ours, Timing Bare, Timing BareShaded);

    /// <summary>
    /// Builds a scene of count quads on a host of its own, copies their positions, angles and tints
    /// into arrays for plain Raylib, then times the three ways in turn. The shader and pages belong
    /// to the caller and are not released here.
    /// </summary>
    private static Result Measure(int count, Shader shader, AtlasTextures pages)
    {
        var host = new Host(1).MakeCurrent();
        var sprite = new Sprite("bench/quad", QuadPixels / InterfaceCanvas.PixelsPerUnit, QuadPixels / InterfaceCanvas.PixelsPerUnit)
        {
            region = new RectI(0, 0, 64, 64),
            atlasPage = 0,
        };
        // Filled by the scene callback below, so that the timed loop can turn the quads without
        // looking them up.
        var transforms = new List<Transform>(count);
        host.Scenes.Register("Bench", _ =>
        {
            var cam = new SceneObject("Camera");
            cam.transform.localPosition = new Vector3(3f, -0.9f, -10f);
            cam.AddComponent<Camera>();
            // The fixed seed gives the same layout, colours and sorting orders on each run with
            // the same count, which keeps runs comparable.
            var rand = new System.Random(7);
            for (int i = 0; i < count; i++)
            {
                var o = new SceneObject("Quad");
                // Scatters the quads around the camera's position: x from -3.5 to 9.5, y from -5.7
                // to 3.9.
                o.transform.localPosition = new Vector3(3f + (float)(rand.NextDouble() * 13 - 6.5), -0.9f + (float)(rand.NextDouble() * 9.6 - 4.8), 0f);
                o.transform.localRotation = (float)(rand.NextDouble() * 360);
                var r = o.AddComponent<SpriteRenderer>();
                r.sprite = sprite;
                r.color = new Color(0.5f + (float)rand.NextDouble() * 0.5f, 0.5f + (float)rand.NextDouble() * 0.5f, 0.5f + (float)rand.NextDouble() * 0.5f);
                r.sortingOrder = rand.Next(4);
                transforms.Add(o.transform);
            }
        });
        host.Start("Bench");

        var registry = host.Service<RendererRegistry>();
        var camera = Camera.main!;
        var world = new WorldRenderer();

        // The same quads for plain Raylib, in the order our renderer draws them.
        var box = Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        // Repeats the camera position set in the scene above; change both together or the bare
        // quads land elsewhere than ours.
        var toWindow = SpriteGeometry.WorldToWindow(new Vector2(3f, -0.9f), 5f, box);
        // The index goes into the key along with the sorting order, so quads of equal order keep a
        // defined sequence. The arrays below are all taken from this one ordering and must stay
        // parallel.
        var ordered = registry.Items.Select((r, i) => (r, i)).OrderBy(p => DrawOrder.Key(p.r.sortingOrder, p.i)).ToArray();
        var centres = ordered.Select(p => Vector2.Transform(new Vector2(p.r.transform.position.X, p.r.transform.position.Y), toWindow)).ToArray();
        // Raylib turns clockwise for positive angles with y pointing down, hence the minus sign
        // here and the -= 1 in the bare loop against += 1 in ours.
        var angles = ordered.Select(p => -p.r.transform.localRotation).ToArray();
        var tints = ordered.Select(p => p.r.color.ToRaylib()).ToArray();
        float side = QuadPixels * box.Scale;
        var texture = pages[0];
        var source = new Rectangle(0, 0, 64, 64);

        var ours = new List<double>();
        var oursSubmit = new List<double>();
        var bare = new List<double>();
        var bareSubmit = new List<double>();
        var shaded = new List<double>();
        var shadedSubmit = new List<double>();
        var sw = new Stopwatch();
        for (int round = 0; round < Rounds; round++)
        {
            for (int f = 0; f < BlockFrames; f++)
            {
                sw.Restart();
                // Turning the quads is inside the timed span, as it is in the bare blocks, so our
                // figure includes the cost of changed transforms.
                foreach (var t in transforms) t.localRotation += 1f;
                Raylib.BeginDrawing();
                Raylib.ClearBackground(Raylib_cs.Color.Black);
                Raylib.BeginShaderMode(shader);
                world.Draw(registry, camera, box, pages);
                Raylib.EndShaderMode();
                // Sends what is still batched before the clock is read; otherwise that work would
                // fall into EndDrawing and submit would look too small.
                Rlgl.DrawRenderBatchActive();
                double submit = sw.Elapsed.TotalMilliseconds;
                Raylib.EndDrawing();
                if (round > 0) { ours.Add(sw.Elapsed.TotalMilliseconds); oursSubmit.Add(submit); }
            }
            BareBlock(null, bare, bareSubmit);
            BareBlock(shader, shaded, shadedSubmit);

            // Passing null keeps Raylib's default shader. Both calls advance the same angles
            // array, so the second carries on from where the first stopped.
            void BareBlock(Shader? with, List<double> frames, List<double> submits)
            {
                for (int f = 0; f < BlockFrames; f++)
                {
                    sw.Restart();
                    for (int i = 0; i < angles.Length; i++) angles[i] -= 1f;
                    Raylib.BeginDrawing();
                    Raylib.ClearBackground(Raylib_cs.Color.Black);
                    if (with is { } sh) Raylib.BeginShaderMode(sh);
                    for (int i = 0; i < centres.Length; i++)
                        Raylib.DrawTexturePro(texture, source, new Rectangle(centres[i].X, centres[i].Y, side, side), new Vector2(side / 2f, side / 2f), angles[i], tints[i]);
                    if (with != null) Raylib.EndShaderMode();
                    Rlgl.DrawRenderBatchActive();
                    double submit = sw.Elapsed.TotalMilliseconds;
                    Raylib.EndDrawing();
                    if (round > 0) { frames.Add(sw.Elapsed.TotalMilliseconds); submits.Add(submit); }
                }
            }
        }
        return new Result(new Timing(Median(ours), Median(oursSubmit)), new Timing(Median(bare), Median(bareSubmit)), new Timing(Median(shaded), Median(shadedSubmit)));
    }

    /// <summary>
    /// Frames before this count are stepped and drawn in full but not recorded, so the loop runs
    /// 2100 frames for 600 samples.
    /// </summary>
    private const int ShowcaseWarmFrames = 1500; // the crowd is on the lawn by then
    private const int ShowcaseFrames = 600;

    /// <summary>
    /// The game's Showcase scene, stepped one fixed step a frame to a late, crowded moment, then timed phase by
    /// phase as the window draws it (steps, world, interface tree and canvas, swap), unthrottled.
    /// </summary>
    private static void ShowcaseShare(Shader shader, LaunchOptions options)
    {
        var fonts = FontLoader.Load(new SystemFontEnvironment());
        if (!fonts.Ok) { Console.WriteLine("Showcase: no font, skipped."); return; }
        var text = new TextRenderer(fonts.Fonts!);
        Loam.UI.UIText.measurer = new TextMeasure(text);
        var setup = GardenContent.Create();
        // Preparation and registration come before Start, which looks the scene up by name.
        setup.Prepare?.Invoke();
        var host = new Host(options.Seed).MakeCurrent();
        setup.Register(host);
        var pages = new AtlasTextures();
        pages.Upload(setup.AtlasPages?.Invoke() ?? Array.Empty<AtlasPageImage>());
        var canvas = new InterfaceCanvas(pages, text);
        var ui = new InterfaceRenderer(pages, text);
        var world = new WorldRenderer();
        host.Start(Content.Scenes.ShowcaseScene.Name);
        var step = new List<double>();
        var worldMs = new List<double>();
        var uiMs = new List<double>();
        var frameMs = new List<double>();
        var beforeSwap = new List<double>();
        var sw = new Stopwatch();
        int drawn = 0;
        long uiCalls = 0;
        for (int f = 0; f < ShowcaseWarmFrames + ShowcaseFrames; f++)
        {
            // Called before the clock restarts, so it is not timed, and repeated so that the cap
            // is off for each frame whatever a step may have set.
            Raylib.SetTargetFPS(0);
            sw.Restart();
            var box = Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            host.Step(FrameClock.Step);
            // The marks t0, t1 and t2 all count from the frame's start, so phases are differences:
            // marks of 1, 4 and 6 ms mean 1 for steps, 3 for world and 2 for interface.
            double t0 = sw.Elapsed.TotalMilliseconds;
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Raylib_cs.Color.Black);
            var (x, y, w, h) = box.ViewPixels;
            Raylib.BeginShaderMode(shader);
            Raylib.BeginScissorMode(x, y, w, h);
            var camera = Camera.main;
            Raylib.DrawRectangle(x, y, w, h, (camera?.backgroundColor ?? Color.black).ToRaylib());
            world.Draw(host.Service<RendererRegistry>(), camera, box, pages);
            // Flushes the world's quads now, so that they are charged to the world phase and not
            // to the interface.
            Rlgl.DrawRenderBatchActive();
            double t1 = sw.Elapsed.TotalMilliseconds;
            // The counter keeps running across frames, so the interface's calls are the growth
            // from here to just after its flush.
            long calls0 = QuadEmitter.DrawCalls;
            var root = Loam.UI.UIStage.Of(host).root;
            root.SetWindowSize(box.WindowWidth, box.WindowHeight);
            text.SetLetterbox(box);
            ui.Draw(root, box);
            canvas.BeginFrame(box, new FrameStats(60f, world.LastDrawn, false));
            setup.DrawInterface?.Invoke(canvas);
            QuadEmitter.ResetValue();
            Rlgl.DrawRenderBatchActive();
            double t2 = sw.Elapsed.TotalMilliseconds;
            if (f >= ShowcaseWarmFrames) uiCalls += QuadEmitter.DrawCalls - calls0;
            Raylib.EndScissorMode();
            Raylib.EndShaderMode();
            Raylib.EndDrawing();
            if (f < ShowcaseWarmFrames) continue;
            drawn = world.LastDrawn;
            step.Add(t0);
            worldMs.Add(t1 - t0);
            uiMs.Add(t2 - t1);
            beforeSwap.Add(t2);
            frameMs.Add(sw.Elapsed.TotalMilliseconds);
        }
        // The shares divide sums while the times are medians, so they need not agree. With 2 ms of
        // interface in a 10 ms frame that reaches the swap after 5 ms, the shares are 20 % of the
        // frame and 40 % of the part before the swap.
        double sum = frameMs.Sum();
        double cpu = beforeSwap.Sum();
        Console.WriteLine($"Showcase, frames {ShowcaseWarmFrames}–{ShowcaseWarmFrames + ShowcaseFrames}, {drawn} sprites: frame {Median(frameMs):F2} ms median " +
                          $"(steps {Median(step):F2}, world {Median(worldMs):F2}, interface {Median(uiMs):F2}); interface share of frame time {uiMs.Sum() / sum * 100:F1} %, world {worldMs.Sum() / sum * 100:F1} %; " +
                          $"of the frame before the swap: interface {uiMs.Sum() / cpu * 100:F1} %, world {worldMs.Sum() / cpu * 100:F1} %; " +
                          $"interface draw calls a frame {uiCalls / (double)ShowcaseFrames:F1}");
        pages.Dispose();
        text.Dispose();
    }

    /// <summary>
    /// Sorts the caller's list in place, which loses the frame order but leaves sums unchanged. An
    /// even count takes the upper of the two middle values, index 180 of 360, and an empty list
    /// gives 0.
    /// </summary>
    private static double Median(List<double> values)
    {
        values.Sort();
        return values.Count == 0 ? 0 : values[values.Count / 2];
    }

    // A 64 × 64 disc with a rim, opaque corners cut away, like a typical sprite.
    private static AtlasPageImage BenchArt()
    {
        const int size = 64;
        var rgba = new byte[size * size * 4];
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                // The centre lies between pixels 31 and 32, which makes the disc symmetrical in 64
                // pixels.
                float dx = x - 31.5f, dy = y - 31.5f, d = MathF.Sqrt(dx * dx + dy * dy);
                int o = (y * size + x) * 4;
                // Grey falls from about 255 in the middle to 200 at distance 26, for example 227
                // at 13, and the rim beyond is a flat 90. Past 31 the alpha is 0.
                byte v = d > 26 ? (byte)90 : (byte)(200 + (int)(55 * (1 - d / 26)));
                rgba[o] = rgba[o + 1] = rgba[o + 2] = v;
                rgba[o + 3] = d > 31 ? (byte)0 : (byte)255;
            }
        return new AtlasPageImage(size, size, rgba);
    }
}
