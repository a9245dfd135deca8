/*
 * Checks what a paused or fast-forwarded host does to game time and to the work that hangs on it.
 * A shared start builds one object with a counter, which pausing stops, and a resumer, which is
 * marked to run while paused, and steps one frame so that both have begun. The tests then set the
 * pause or the steps per frame on the host, step a known number of frames and compare the counters
 * and clocks with values noted before.
 */
using System.Numerics;
using Loam;
using Loam.Testing;

namespace Engine.Tests.Core;

/// <summary>The host's pause (game steps skipped, the interface's parts going on) and its fast-forward.</summary>
public class HostPauseTests
{
    /// <summary>Counts its per-frame steps, a routine's steps and a repeating call's runs.</summary>
    private class PauseCounter : Component
    {
        public int updates, routineSteps, invokes;
        /// <summary>
        /// One entry per update, so the place of a true value tells which game step saw the press.
        /// </summary>
        public readonly List<bool> pointerDowns = new();

        protected internal override void OnFirstFrame()
        {
            StartRoutine("count", Count());
            InvokeRepeating(nameof(Tick), 0.1f, 0.1f);
        }

        protected internal override void OnUpdate()
        {
            updates++;
            pointerDowns.Add(Pointer.primaryDown);
        }

        private IEnumerator<Wait> Count()
        {
            while (true)
            {
                // Counted before the wait, so the first step of the routine already adds one.
                routineSteps++;
                yield return Wait.Seconds(0.05f);
            }
        }

        public void Tick() => invokes++;
    }

    /// <summary>
    /// The interface is what keeps its updates going while the host is paused; the counter on the
    /// same object lacks it and stands still.
    /// </summary>
    private sealed class Resumer : Component, IRunsWhilePaused
    {
        public int updates;
        protected internal override void OnUpdate() => updates++;
    }

    private static (TestHost t, PauseCounter c, Resumer r) Start()
    {
        PauseCounter? c = null;
        Resumer? r = null;
        var t = TestHost.Create().WithScene("S", _ =>
        {
            var o = new SceneObject("o");
            c = o.AddComponent<PauseCounter>();
            r = o.AddComponent<Resumer>();
        });
        t.Step();
        // The scene's builder fills both variables, so they are set only once it has run.
        return (t, c!, r!);
    }

    [Fact]
    public void A_paused_host_stands_game_time_steps_routines_calls_and_scaled_tweens_still_but_not_the_unscaled()
    {
        var (t, c, r) = Start();
        t.Step(30);
        float game = 0f, menu = 0f;
        Tweens.To(() => game, v => game = v, 10f, 10f);
        t.Host.paused = true;
        Tweens.To(() => menu, v => menu = v, 1f, 1f).SetUnscaledTime();
        // Taken after the pause is set and before any step, so the later comparison covers paused
        // frames only.
        var before = (Time.time, Time.frameCount, c.updates, c.routineSteps, c.invokes, game);
        float unscaled = Time.unscaledTime;
        int resumerUpdates = r.updates;

        t.Step(600);

        Assert.Equal(before, (Time.time, Time.frameCount, c.updates, c.routineSteps, c.invokes, game));
        Assert.Equal(0f, Time.deltaTime);
        // 600 frames at 60 a second add 10 s of unscaled time; two decimals leave room for
        // rounding over that many additions.
        Assert.Equal(unscaled + 10f, Time.unscaledTime, 2);
        // The unscaled tween lasts 1 s, so it is long finished, while the scaled one has not
        // moved.
        Assert.Equal(1f, menu);
        Assert.Equal(resumerUpdates + 600, r.updates);

        t.Host.paused = false;
        t.Step(60);
        // The first element is the game time at the pause, so 60 frames add 1 s to it and none of
        // the 10 paused seconds is made up.
        Assert.Equal(before.Item1 + 1f, Time.time, 3);
        Assert.True(game > before.game);
    }

    [Fact]
    public void A_body_moved_before_a_pause_lands_only_after_it()
    {
        Rigidbody2D? body = null;
        var t = TestHost.Create().WithScene("S", _ =>
        {
            var wall = new SceneObject("wall");
            wall.AddComponent<BoxCollider2D>().isTrigger = true;
            var mover = new SceneObject("mover");
            mover.transform.position = new Vector3(5f, 0f, 0f);
            mover.AddComponent<BoxCollider2D>();
            body = mover.AddComponent<Rigidbody2D>();
            body.bodyType = BodyType2D.Kinematic;
        });
        t.Step();
        // The move is only a request that a game step carries out. Ten paused frames leave the
        // body at 5, and the first frame after them brings it to 0.
        body!.MovePosition(Vector2.Zero);
        t.Host.paused = true;
        t.Step(10);
        Assert.Equal(5f, body.position.X);
        t.Host.paused = false;
        t.Step();
        Assert.Equal(0f, body.position.X);
    }

    [Fact]
    public void Two_steps_per_frame_run_two_whole_game_steps_and_a_press_goes_down_in_the_first_only()
    {
        var (t, c, _) = Start();
        t.Host.stepsPerFrame = 2;
        int updates = c.updates, frames = Time.frameCount;
        float unscaled = Time.unscaledTime, game = Time.time;
        c.pointerDowns.Clear();
        t.Host.Input.SetPointer(new Vector2(10, 10), true);
        t.Step(30);

        // 30 frames of two steps make 60 updates and 1 s of game time but only 0.5 s of unscaled
        // time. Each step keeps the usual 1/60 s rather than one step taking double.
        Assert.Equal(updates + 60, c.updates);
        Assert.Equal(frames + 60, Time.frameCount);
        Assert.Equal(game + 1f, Time.time, 3);
        Assert.Equal(unscaled + 0.5f, Time.unscaledTime, 3);
        Assert.Equal(1f / 60f, Time.deltaTime, 5);
        // The first two entries belong to the same frame: the press shows in its first step and is
        // gone in its second, so one press cannot act twice.
        Assert.Equal(new[] { true, false, false }, c.pointerDowns.Take(3));
        Assert.Equal(1, c.pointerDowns.Count(d => d));
    }

    [Fact]
    public void Loading_a_scene_ends_a_pause_and_a_fast_forward()
    {
        var (t, _, _) = Start();
        t.Host.Scenes.Register("Next", _ => new SceneObject("n"));
        t.Host.stepsPerFrame = 2;
        t.Host.paused = true;
        SceneManager.LoadScene("Next");
        // One step is enough for the load to go through although the host is paused, and the new
        // scene starts with both settings back at normal.
        t.Step();
        Assert.False(t.Host.paused);
        Assert.Equal(1, t.Host.stepsPerFrame);
    }
}
