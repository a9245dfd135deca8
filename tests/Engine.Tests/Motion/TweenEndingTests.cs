/*
 * Checks the ways a tween can end: by finishing, by Kill with or without completion, by the loss
 * of its target, by KillTweensOf or by an exception. Most tests log the OnComplete and OnKill
 * callbacks and compare the order, because completion comes first and the kill callback follows
 * every ending. Walk supplies the usual logged move, and the TestHost must exist before a tween is
 * started and stepped.
 */
using System.Numerics;
using Loam;
using Loam.Testing;

namespace Engine.Tests.Motion;

public class TweenEndingTests
{
    /// <summary>
    /// Walks from the origin to x = 10 at an even pace, so with the default second x is 10 × frames
    /// / 60. The log it returns is filled by the callbacks as the test steps on.
    /// </summary>
    private static (SceneObject obj, Vector3Tween tween, List<string> log) Walk(float seconds = 1f)
    {
        var obj = new SceneObject("walker");
        var log = new List<string>();
        var tween = obj.transform.MoveTo(new Vector3(10, 0, 0), seconds)
            .OnComplete(() => log.Add("complete"))
            .OnKill(() => log.Add("kill"));
        return (obj, tween, log);
    }

    [Fact]
    public void A_finished_tween_completes_then_ends_exactly_once()
    {
        var host = TestHost.Create();
        var (_, tween, log) = Walk(0.5f);

        // The walk ends at frame 30. The later kills find an ended tween and must neither log
        // again nor undo its completed state.
        host.Step(120);
        tween.Kill();
        tween.Kill(complete: true);

        Assert.Equal(new[] { "complete", "kill" }, log);
        Assert.True(tween.isComplete);
        Assert.False(tween.isActive);
    }

    [Theory]
    [InlineData(false, 3f, new[] { "kill" })]
    [InlineData(true, 10f, new[] { "complete", "kill" })]
    public void Kill_stops_where_it_is_or_jumps_to_the_end_when_completing(bool complete, float expectedX, string[] expectedLog)
    {
        var host = TestHost.Create();
        var (obj, tween, log) = Walk();
        // After 18 of 60 frames x is 3, where a plain kill leaves it. The 60 frames after the kill
        // show that nothing moves it or calls back any more.
        host.Step(18);

        tween.Kill(complete);
        host.Step(60);

        Assert.Equal(expectedX, obj.transform.position.X, 1e-3f);
        Assert.Equal(expectedLog, log);
        Assert.Equal(complete, tween.isComplete);
    }

    [Fact]
    public void Killing_a_tween_still_in_its_delay_with_completion_reads_the_start_and_lands_on_the_end()
    {
        var host = TestHost.Create();
        var obj = new SceneObject("walker");
        obj.transform.position = new Vector3(1, 0, 0);
        var tween = obj.transform.MoveTo(new Vector3(2, 0, 0), 1f).SetRelative().SetDelay(5f);
        host.Step(10);

        // The start has not been read during the delay, and a relative end depends on it.
        // Completing must read it first: 1 + 2 = 3.
        tween.Kill(complete: true);

        Assert.Equal(new Vector3(3, 0, 0), obj.transform.position);
    }

    [Fact]
    public void Destroying_the_target_object_kills_its_tweens_without_completing_them()
    {
        var host = TestHost.Create();
        var (obj, tween, log) = Walk();
        var renderer = obj.AddComponent<SpriteRenderer>();
        bool fadeKilled = false, customKilled = false;
        renderer.FadeTo(0f, 1f).OnKill(() => fadeKilled = true);
        float plain = 0f;
        // A getter and setter tween knows of no object by itself; SetTarget is what binds it to
        // the walker's lifetime.
        Tweens.To(() => plain, v => plain = v, 1f, 1f).SetTarget(obj).OnKill(() => customKilled = true);
        host.Step(10);

        SceneObject.Destroy(obj);
        host.Step(); // destruction takes effect at the end of this frame
        host.Step();

        Assert.Equal(new[] { "kill" }, log);
        Assert.True(fadeKilled);
        Assert.True(customKilled); // a plain value tween targeting the object ends with it too
        Assert.False(tween.isActive);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void Removing_the_renderer_alone_kills_its_tween_but_not_the_transform_tween()
    {
        var host = TestHost.Create();
        var (obj, move, _) = Walk();
        var renderer = obj.AddComponent<SpriteRenderer>();
        var fade = renderer.FadeTo(0f, 1f);
        host.Step(5);

        // Only the component is destroyed. The fade targets the renderer and ends, while the move
        // targets the transform, which stays.
        SceneObject.Destroy(renderer);
        host.Step(2);

        Assert.False(fade.isActive);
        Assert.True(move.isActive);
    }

    [Fact]
    public void Kill_tweens_of_a_target_finds_only_that_target_or_all_tweens_of_an_object()
    {
        var host = TestHost.Create();
        var a = new SceneObject("a");
        var b = new SceneObject("b");
        var ra = a.AddComponent<SpriteRenderer>();
        var moveA = a.transform.MoveXTo(1f, 1f);
        var scaleA = a.transform.ScaleTo(2f, 1f);
        var fadeA = ra.FadeTo(0f, 1f);
        var moveB = b.transform.MoveXTo(1f, 1f);
        float plain = 0;
        var owned = Tweens.To(() => plain, v => plain = v, 1f, 1f).SetTarget(b);

        // Asking for the transform matches the move and the scale. The fade belongs to the same
        // object but targets its renderer, so it goes on.
        Assert.Equal(2, Tweens.KillTweensOf(a.transform));
        Assert.False(moveA.isActive);
        Assert.False(scaleA.isActive);
        Assert.True(fadeA.isActive);

        Assert.Equal(2, Tweens.KillTweensOf(b, complete: true)); // by object: its transform and anything targeting it
        Assert.Equal(1f, b.transform.position.X);
        Assert.Equal(1f, plain);
        Assert.False(owned.isActive);

        // Asking for the object also reaches tweens on its components, so the fade left over from
        // the first call is found now.
        Assert.Equal(1, Tweens.KillTweensOf(a));
        Assert.False(fadeA.isActive);
        Assert.False(moveB.isActive);
    }

    [Fact]
    public void A_kill_from_another_callback_runs_the_kill_callback_at_once()
    {
        // The walk rule: a new walk kills the one under way, whose kill callback must run before the new walk starts.
        var host = TestHost.Create();
        var (obj, first, log) = Walk();
        host.Step(5);

        first.Kill();
        // This entry is written straight after Kill returns, so finding "kill" before it in the
        // log proves the callback ran inside the call and not in a later frame.
        log.Add("second walk");
        obj.transform.MoveTo(Vector3.Zero, 1f).OnComplete(() => log.Add("second complete"));
        host.Step(61);

        Assert.Equal(new[] { "kill", "second walk", "second complete" }, log);
    }

    [Fact]
    public void A_tween_started_from_a_completion_runs_on_the_next_frame_so_a_flash_goes_up_and_back()
    {
        var host = TestHost.Create();
        var renderer = new SceneObject("zombie").AddComponent<SpriteRenderer>();
        renderer.MaterialFloatTo("_Value", 2f, 0.1f)
            .OnComplete(() => renderer.MaterialFloatTo("_Value", 1f, 0.1f));

        // The 0.1 s rise ends at frame 6, and its completion starts the way back. That tween steps
        // first in frame 7, so 3 frames later it is halfway from 2 to 1, at 1.5.
        host.Step(6);
        Assert.Equal(2f, renderer.flashValue);
        host.Step(3);
        Assert.Equal(1.5f, renderer.flashValue, 1e-3f);
        host.Step(3);
        Assert.Equal(1f, renderer.flashValue);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void A_throwing_callback_or_setter_is_logged_and_other_tweens_go_on()
    {
        using var log = TestLog.ExpectErrors();
        var host = TestHost.Create();
        var obj = new SceneObject("ok");
        bool killed = false;
        // The setter throws when the tween first writes a value. That ends this tween, its kill
        // callback included, but must not stop the frame's other tweens.
        Tweens.To(() => 0f, _ => throw new InvalidOperationException("setter"), 1f, 1f).OnKill(() => killed = true);
        Tweens.DelayedCall(0.1f, () => throw new InvalidOperationException("callback"));
        var fine = obj.transform.MoveXTo(1f, 0.5f);

        host.Step(30);

        Assert.True(killed);
        Assert.True(fine.isComplete);
        Assert.Equal(1f, obj.transform.position.X);
        Assert.Contains(log.Errors, m => m.Contains("setter"));
        Assert.Contains(log.Errors, m => m.Contains("callback"));
    }

    [Fact]
    public void A_paused_tween_holds_and_resumes_where_it_was()
    {
        var host = TestHost.Create();
        var (obj, tween, _) = Walk();
        host.Step(30);
        tween.Pause();
        // The paused frames do not count: the walk holds at 5 after its first 30 frames and needs
        // just the other 30 to arrive.
        host.Step(30);
        Assert.False(tween.isPlaying);
        Assert.Equal(5f, obj.transform.position.X, 1e-3f);
        tween.Play();
        host.Step(30);
        Assert.Equal(10f, obj.transform.position.X);
    }
}
