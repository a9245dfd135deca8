/*
 * Pins down when routines and delayed calls run, by stepping a TestHost frame by frame and reading
 * what a small component recorded. StartRoutine runs the first step inside the call itself; later
 * steps come from the host's frames, as do Invoke and InvokeRepeating. Waits count game time, so
 * they follow Time.timeScale. The tests make the host first, then the object under it, and only
 * then start routines and step.
 */
using Loam;
using Loam.Testing;

namespace Engine.Tests.Core;

public class RoutineTests
{
    public RoutineTests() => Log.WriteToConsole = false;

    private sealed class Walker : Component
    {
        public readonly List<string> steps = new();
        public int ticks;

        public IEnumerator<Wait> Tick()
        {
            while (true)
            {
                ticks++;
                yield return Wait.NextFrame;
            }
        }

        /// <summary>
        /// Tests pass the enumerator in ready-made, so the name given to StartRoutine is only a
        /// label for stopping and asking; "Tick" without an enumerator is looked up as a method
        /// name.
        /// </summary>
        public IEnumerator<Wait> Timed(string label, float seconds)
        {
            steps.Add($"{label}:start@{Time.time:0.00}");
            yield return Wait.Seconds(seconds);
            steps.Add($"{label}:end@{Time.time:0.00}");
        }

        public IEnumerator<Wait> Faulty()
        {
            steps.Add("before");
            yield return Wait.NextFrame;
            throw new InvalidOperationException("routine fault");
        }

        public int calls;
        /// <summary>
        /// Destroys nothing: it only counts, so a test can see whether and how often a delayed call
        /// fired.
        /// </summary>
        public void DestroySelf() => calls++;
        public void Restore() => steps.Add($"restore@{Time.time:0.00}");
    }

    private static (TestHost, Walker) Make()
    {
        var t = TestHost.Create().WithScene("S", _ => { });
        var w = new SceneObject("w").AddComponent<Walker>();
        return (t, w);
    }

    [Fact]
    public void A_routine_runs_its_first_step_at_once_and_then_once_per_frame()
    {
        var (t, w) = Make();
        w.StartRoutine("Tick");
        Assert.Equal(1, w.ticks);
        // One step already ran inside StartRoutine, so three frames bring the count to 4.
        t.Step(3);
        Assert.Equal(4, w.ticks);
    }

    [Fact]
    public void Waiting_seconds_resumes_on_the_first_frame_at_or_past_the_time()
    {
        var (t, w) = Make();
        w.StartRoutine("t", w.Timed("a", 0.5f));
        t.RunSeconds(1f);
        Assert.Equal(new[] { "a:start@0.00", "a:end@0.50" }, w.steps);
    }

    [Fact]
    public void Stopping_by_name_stops_every_routine_of_that_name_and_no_other()
    {
        var (t, w) = Make();
        // All three would end at 0.2 s, well inside the 0.5 s run, so a missing end line can only
        // come from the stop.
        w.StartRoutine("ZombieMove", w.Timed("m1", 0.2f));
        w.StartRoutine("ZombieMove", w.Timed("m2", 0.2f));
        w.StartRoutine("Other", w.Timed("o", 0.2f));
        Assert.True(w.IsRoutineRunning("ZombieMove"));
        w.StopRoutine("ZombieMove");
        Assert.False(w.IsRoutineRunning("ZombieMove"));
        t.RunSeconds(0.5f);
        Assert.DoesNotContain(w.steps, s => s.StartsWith("m1:end") || s.StartsWith("m2:end"));
        Assert.Contains(w.steps, s => s.StartsWith("o:end"));
    }

    [Fact]
    public void Routines_and_delayed_calls_end_with_their_object()
    {
        var (t, w) = Make();
        w.StartRoutine("Tick");
        w.Invoke("DestroySelf", 0.5f);
        t.Step();
        SceneObject.Destroy(w.gameObject);
        // The count is read after this frame, once the destruction has taken effect. The full
        // second that follows also passes the 0.5 s at which DestroySelf was due.
        t.Step();
        int ticks = w.ticks;
        t.RunSeconds(1f);
        Assert.Equal(ticks, w.ticks);
        Assert.Equal(0, w.calls);
        Assert.Equal(0, t.Host.Counts.routines);
        Assert.Equal(0, t.Host.Counts.invokes);
    }

    [Fact]
    public void A_failing_routine_step_ends_only_that_routine()
    {
        using var log = TestLog.ExpectErrors();
        var (t, w) = Make();
        w.StartRoutine("f", w.Faulty());
        w.StartRoutine("Tick");
        // 'f' ran up to its yield when it was started, so it throws on the first of these frames.
        // Tick, started after it, must still get its step in that same frame: 1 + 3 = 4.
        t.Step(3);
        Assert.False(w.IsRoutineRunning("f"));
        Assert.True(w.IsRoutineRunning("Tick"));
        Assert.Equal(4, w.ticks);
        Assert.StartsWith("Routine 'f' on ", Assert.Single(log.Errors));
        Assert.Contains("routine fault", log.Errors[0]);
    }

    [Fact]
    public void Delayed_calls_by_name_fire_once_and_can_be_cancelled()
    {
        var (t, w) = Make();
        w.Invoke("Restore", 0.25f);
        w.Invoke("DestroySelf", 0.25f);
        Assert.True(w.IsInvoking("DestroySelf"));
        w.CancelInvoke("DestroySelf");
        t.RunSeconds(1f);
        Assert.Equal(new[] { "restore@0.25" }, w.steps);
        Assert.Equal(0, w.calls);
    }

    [Fact]
    public void Repeating_calls_keep_their_rate()
    {
        var (t, w) = Make();
        // First call after 0.1 s, then one per 0.2 s; a sixth would fall at 1.1 s, past the end of
        // the run.
        w.InvokeRepeating("DestroySelf", 0.1f, 0.2f);
        t.RunSeconds(1.0f);
        Assert.Equal(5, w.calls); // 0.1, 0.3, 0.5, 0.7, 0.9
    }

    [Fact]
    public void Waits_use_scaled_time()
    {
        var (t, w) = Make();
        Time.timeScale = 2f;
        w.StartRoutine("t", w.Timed("a", 1f));
        // Half a second of frames at scale 2 is 1 s of game time, just what the wait asks for.
        t.RunSeconds(0.5f);
        Assert.Contains(w.steps, s => s.StartsWith("a:end"));
    }
}

public class RoutineResumeTests
{
    private sealed class Parker : Component
    {
        public readonly List<string> steps = new();

        public IEnumerator<Wait> Rounds()
        {
            for (int round = 1; ; round++)
            {
                steps.Add($"round {round} @{Time.frameCount}");
                yield return Wait.NextFrame;
                steps.Add($"tail {round} @{Time.frameCount}");
                // A wait that no clock can end: only Resume moves the routine on, back to the top
                // of the loop with the next round number.
                yield return Wait.Seconds(float.PositiveInfinity);
            }
        }
    }

    [Fact]
    public void A_parked_routine_woken_by_its_owner_runs_its_next_step_at_once_then_waits_as_usual()
    {
        Log.WriteToConsole = false;
        var t = TestHost.Create().WithScene("Empty", _ => { });
        var p = new SceneObject("p").AddComponent<Parker>();
        var r = p.StartRoutine("Rounds")!;
        t.Step(3);
        Assert.Equal(2, p.steps.Count); // parked after its tail
        r.Resume();
        int now = Time.frameCount;
        Assert.Equal($"round 2 @{now}", p.steps[^1]);
        t.Step();
        Assert.Equal($"tail 2 @{now + 1}", p.steps[^1]);
        t.Step(5);
        Assert.Equal(4, p.steps.Count);
        Assert.True(r.isRunning);
        r.Stop();
        // Resume after Stop must do nothing, so the count stays at 4.
        r.Resume();
        Assert.Equal(4, p.steps.Count);
    }
}
