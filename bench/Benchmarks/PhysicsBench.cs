/*
 * Measures how the cost of a frame step grows with the number of moving trigger colliders, and
 * what a ray cast costs among them. Build makes a scene of Drifter objects over a set of still
 * triggers, Measure warms it up and times 600 steps, and Run compares the sizes. Drifter.Reports
 * is a static counter shared by all drifters, so Measure clears it before the timed steps.
 * RayCasts reuses the packed scene of 2,000.
 */
using System.Diagnostics;
using System.Numerics;
using Loam;
using Loam.Testing;

namespace Benchmarks;

/// <summary>
/// The full frame step with many moving trigger colliders: each has a body moved every frame by a small component
/// and runs one routine that waits a frame. The area grows with the count (same density as 500 on the lawn) so
/// the figures show how the step scales; a second 2,000 run packs them onto the lawn itself.
/// </summary>
public static class PhysicsBench
{
    private const int WarmUp = 120;
    private const int Measured = 600;
    private const float Dt = 1f / 60f;

    public static void Run()
    {
        Log.WriteToConsole = false;
        Console.WriteLine("physics: full frame step (host.Step), moving trigger colliders with a body moved each frame,");
        Console.WriteLine("         one routine and one endless scale tween each");
        // Throwaway runs, then a pause, so the runtime has recompiled every hot path at full speed first.
        Measure(500, spread: true);
        Measure(2000, spread: false);
        Thread.Sleep(500);
        var small = Measure(500, spread: true);
        var large = Measure(2000, spread: true);
        var packed = Measure(2000, spread: false);
        // The same bodies, routines and tweens without any collider, so the gap between this and
        // the large run is what the colliders cost.
        var bare = Measure(2000, spread: true, colliders: false);
        Print(small);
        Print(large);
        Print(packed);
        Print(bare);
        double ratioMedian = large.median / small.median, ratioMean = large.mean / small.mean;
        // Four times the moving objects at equal density should take about four times as long if
        // the step scales linearly. The verdict uses the mean, which slow frames pull up; the
        // median is only printed.
        Console.WriteLine($"  2000 vs 500 (same density): median x{ratioMedian:F2}, mean x{ratioMean:F2}  (target at most x4: {(ratioMean <= 4 ? "met" : "MISSED")})");
        Console.WriteLine($"  steady-state allocation: {Math.Max(Math.Max(small.bytes, large.bytes), packed.bytes):F1} B/frame  (target at most 64: {(Math.Max(Math.Max(small.bytes, large.bytes), packed.bytes) <= 64 ? "met" : "MISSED")})");
        RayCasts();
    }

    private record Result(string label, int count, double median, double mean, double bytes, int touching, double reportsPerFrame);

    private static void Print(Result r) =>
        Console.WriteLine($"  {r.label,-42} median {r.median:F3} ms, mean {r.mean:F3} ms, {r.bytes:F1} B/frame, {r.touching} touching, {r.reportsPerFrame:F1} reports/frame");

    private static TestHost Build(int count, bool spread, out Vector2 min, out Vector2 max, bool colliders = true)
    {
        // Both sides grow by k, so the area grows with the count. For 2,000 objects k is 2 and the
        // area is 32 x 22 instead of 16 x 11, which leaves the density at about 2.8 per square
        // unit.
        float k = spread ? MathF.Sqrt(count / 500f) : 1f;
        min = new Vector2(4f - 8f * k, -0.5f - 5.5f * k);
        max = new Vector2(4f + 8f * k, -0.5f + 5.5f * k);
        // A lambda cannot capture out parameters, so the scene setup below uses these copies.
        var lo = min;
        var hi = max;
        var host = TestHost.Create(7).WithScene("Bench", _ =>
        {
            // The fixed seed repeats the same layout for the same count and area. Colliders draw
            // no random numbers, so the run without them has identical positions and speeds.
            var random = new Random(11);
            // The lawn's own triggers: 45 cells and the whole-lawn box, standing still.
            for (int r = 0; r < 5 && colliders; r++)
                for (int c = 0; c < 9; c++)
                    Trigger($"item_{r}_{c}", new Vector2(-1.8f + 1.2f * c, 2.25f - 1.65f * r), new Vector2(1.2f, 1.65f));
            // Covers the 9 x 5 cells exactly: 9 x 1.2 wide and 5 x 1.65 high, centred on the
            // middle cell.
            if (colliders) Trigger("lawn", new Vector2(3f, -1.05f), new Vector2(10.8f, 8.25f));
            for (int i = 0; i < count; i++)
            {
                var obj = new SceneObject("pea" + i);
                obj.transform.position = new Vector3(lo.X + (float)random.NextDouble() * (hi.X - lo.X), lo.Y + (float)random.NextDouble() * (hi.Y - lo.Y), 0);
                if (colliders)
                {
                    var box = obj.AddComponent<BoxCollider2D>();
                    box.size = new Vector2(0.3f, 0.3f);
                    box.isTrigger = true;
                }
                obj.AddComponent<Rigidbody2D>();
                var d = obj.AddComponent<Drifter>();
                d.velocity = new Vector2((float)random.NextDouble() * 4f - 2f, (float)random.NextDouble() * 2f - 1f);
                d.min = lo;
                d.max = hi;
                // The varied durations keep the endless tweens from all turning round in the same
                // frame.
                obj.transform.ScaleTo(1.1f, 0.5f + (float)random.NextDouble() * 0.5f).SetLoops(-1, LoopMode.Yoyo);
            }
        });
        return host;
    }

    private static void Trigger(string name, Vector2 at, Vector2 size)
    {
        var obj = new SceneObject(name);
        obj.transform.position = new Vector3(at, 0);
        var box = obj.AddComponent<BoxCollider2D>();
        box.size = size;
        box.isTrigger = true;
    }

    private static Result Measure(int count, bool spread, bool colliders = true)
    {
        var t = Build(count, spread, out var min, out var max, colliders);
        var host = t.Host;
        for (int i = 0; i < WarmUp; i++) host.Step(Dt);

        var times = new double[Measured];
        // Cleared after the warm-up, so contacts made while the scene settles are not averaged in.
        Drifter.Reports = 0;
        GC.Collect();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < Measured; i++)
        {
            long start = Stopwatch.GetTimestamp();
            host.Step(Dt);
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        long after = GC.GetAllocatedBytesForCurrentThread();
        // ContactCount is a snapshot after the last step, whereas the reports are averaged over
        // all measured steps.
        var world = host.GetSystem<PhysicsWorld>(FramePhase.Physics);
        Array.Sort(times);
        var size = max - min;
        string label = colliders
            ? $"{count} colliders, {size.X:F0} x {size.Y:F0} units{(spread ? "" : " (lawn)")}:"
            : $"{count} bodies, no colliders (baseline):";
        return new Result(label, count, times[Measured / 2], times.Average(), (after - before) / (double)Measured,
            world.ContactCount, Drifter.Reports / (double)Measured);
    }

    private static void RayCasts()
    {
        var t = Build(2000, spread: false, out _, out _);
        t.Step(WarmUp);
        const int rays = 2000;
        var random = new Random(3);
        int hits = 0;
        // Untimed casts that warm up the ray code before the clock and byte count start.
        for (int i = 0; i < rays; i++) Physics2D.Raycast(new Vector2(4, 0), new Vector2(-1, 0), 5f, 1);
        long before = GC.GetAllocatedBytesForCurrentThread();
        long start = Stopwatch.GetTimestamp();
        for (int i = 0; i < rays; i++)
        {
            var origin = new Vector2(-2f + (float)random.NextDouble() * 12f, -5f + (float)random.NextDouble() * 9f);
            if (Physics2D.Raycast(origin, new Vector2(-1, 0), 5f, 1)) hits++;
        }
        // The time includes drawing each random origin as well as the cast itself.
        double us = Stopwatch.GetElapsedTime(start).TotalMicroseconds / rays;
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        // 2046 is the 2,000 drifters plus 45 cells and the lawn box; it is fixed text, so change
        // it together with the count given to Build.
        Console.WriteLine($"  ray cast 5 units against 2046 colliders: {us:F1} us per ray, {bytes / (double)rays:F1} B per ray ({hits}/{rays} hit)");
    }
}

/// <summary>Drifts its body inside a box, bouncing off the edges, and counts the contacts it hears.</summary>
public sealed class Drifter : Component
{
    public static long Reports;
    public Vector2 velocity, min, max;
    private Rigidbody2D? _body;

    /// <summary>
    /// Expects a Rigidbody2D on the same object, which Build adds; OnUpdate uses the body without a
    /// null check.
    /// </summary>
    protected override void OnFirstFrame()
    {
        _body = GetComponent<Rigidbody2D>();
        StartRoutine("Tick", Tick());
    }

    protected override void OnUpdate()
    {
        // A step past an edge reverses that axis and is clamped to the edge. With max.X at 12, X
        // at 11.99 and a speed of 2, a 1/60 s step gives 12.02, so the body goes to 12 and heads
        // back at -2. Without the clamp it could stay outside and flip again.
        var p = _body!.position + velocity * Time.deltaTime;
        if (p.X < min.X || p.X > max.X) velocity.X = -velocity.X;
        if (p.Y < min.Y || p.Y > max.Y) velocity.Y = -velocity.Y;
        _body.MovePosition(Vector2.Clamp(p, min, max));
    }

    protected override void OnTriggerEnter(Collider2D other) => Reports++;
    protected override void OnTriggerExit(Collider2D other) => Reports++;

    /// <summary>
    /// Does no work of its own, so it adds only the cost of resuming one routine per object each
    /// frame.
    /// </summary>
    private static IEnumerator<Wait> Tick()
    {
        while (true) yield return Wait.NextFrame;
    }
}
