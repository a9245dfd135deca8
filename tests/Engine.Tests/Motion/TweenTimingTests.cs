/*
 * Checks which value a tween has at which frame: easing, delay, relative and blended ends,
 * snapping, time scale, loops and the kinds of property it can drive. Every test creates a
 * TestHost, starts tweens, steps a number of frames and compares. A frame is 1/60 s, so the
 * expected numbers follow from frames / 60 over the tween's duration. Creating a tween changes
 * nothing by itself; its first step comes with the next frame.
 */
using System.Numerics;
using Loam;
using Loam.Testing;

namespace Engine.Tests.Motion;

public class TweenTimingTests
{
    /// <summary>
    /// Allows for rounding in values read midway; values at the end of a tween are mostly compared
    /// exactly.
    /// </summary>
    private const float Tol = 1e-3f;

    /// <summary>
    /// At half time InQuart gives 0.5⁴ = 0.0625, hence 0.625 of 10, and OutQuart mirrors it with
    /// 9.375. InOutQuart at a quarter gives 8 × 0.25⁴ = 0.03125. Frame 90 lies past the end, where
    /// the value must hold.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 15, 2.5f)]
    [InlineData(Ease.Linear, 30, 5f)]
    [InlineData(Ease.InQuart, 30, 0.625f)]
    [InlineData(Ease.OutQuart, 30, 9.375f)]
    [InlineData(Ease.InOutQuart, 15, 0.3125f)]
    [InlineData(Ease.OutQuart, 60, 10f)]
    [InlineData(Ease.OutQuart, 90, 10f)]
    public void A_move_follows_its_ease_frame_by_frame(Ease ease, int frames, float expectedX)
    {
        var host = TestHost.Create();
        var obj = new SceneObject("mover");
        obj.transform.MoveTo(new Vector3(10, 0, 0), 1f).SetEase(ease);

        host.Step(frames);

        Assert.Equal(expectedX, obj.transform.position.X, Tol);
    }

    [Fact]
    public void A_tween_takes_its_first_step_in_the_next_frame_and_ends_on_time()
    {
        var host = TestHost.Create();
        var obj = new SceneObject("mover");
        bool done = false;
        var tween = obj.transform.MoveTo(new Vector3(6, 0, 0), 0.5f).OnComplete(() => done = true);

        Assert.Equal(0f, obj.transform.position.X);
        // Half a second is 30 frames, so the tween is still running after 29 and must end on the
        // very next step.
        host.Step(29);
        Assert.False(done);
        Assert.True(tween.isActive);
        host.Step();
        Assert.True(done);
        Assert.Equal(6f, obj.transform.position.X);
        Assert.False(tween.isActive);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void The_start_value_is_read_when_the_delay_has_passed()
    {
        var host = TestHost.Create();
        var obj = new SceneObject("mover");
        var tween = obj.transform.MoveXTo(10f, 1f).SetDelay(0.5f);

        host.Step(15);
        obj.transform.position = new Vector3(4, 7, 0); // moved by someone else during the delay
        // 29 of the 30 delay frames have now passed, so the start is still unread and the outside
        // change to x = 4 stands.
        host.Step(14);
        Assert.False(tween.hasStarted);
        Assert.Equal(4f, obj.transform.position.X);

        // Frame 60 is 0.5 s into the move, halfway from the start read late (4) to 10, so x is 7.
        // A start read at creation would give 5.
        host.Step(31); // halfway through the move proper
        Assert.Equal(7f, obj.transform.position.X, Tol);
        Assert.Equal(7f, obj.transform.position.Y); // per-axis move leaves y alone
        Assert.Equal(4f, tween.startValue);
    }

    [Fact]
    public void Relative_and_absolute_ends_differ_and_blended_moves_add_up()
    {
        var host = TestHost.Create();
        var absolute = new SceneObject("absolute");
        var relative = new SceneObject("relative");
        var blended = new SceneObject("blended");
        absolute.transform.position = relative.transform.position = blended.transform.position = new Vector3(1, 1, 0);

        absolute.transform.MoveTo(new Vector3(2, 0, 0), 0.5f);
        relative.transform.MoveTo(new Vector3(2, 0, 0), 0.5f).SetRelative();
        // Both blended moves run at once on one position and each adds its own share, so neither
        // overwrites the other: from (1, 1), x gains 2 and y loses 2.
        blended.transform.MoveBy(new Vector3(2, 0, 0), 0.5f).SetEase(Ease.OutQuart);
        blended.transform.MoveBy(new Vector3(0, -2, 0), 0.25f).SetEase(Ease.InQuad);
        host.Step(30);

        Assert.Equal(new Vector3(2, 0, 0), absolute.transform.position);
        Assert.Equal(new Vector3(3, 1, 0), relative.transform.position);
        Assert.Equal(3f, blended.transform.position.X, Tol);
        Assert.Equal(-1f, blended.transform.position.Y, Tol);
    }

    [Fact]
    public void Snapping_rounds_the_value_to_whole_numbers()
    {
        var host = TestHost.Create();
        var obj = new SceneObject("mover");
        obj.transform.MoveTo(new Vector3(10, 5, 0), 1f).SetSnapping();

        host.Step(20); // 3.33, 1.67
        // y is 5 × 20/60 = 1.67 and becomes 2, so snapping rounds to the nearest whole number and
        // does not cut off.
        Assert.Equal(new Vector3(3, 2, 0), obj.transform.position);
    }

    [Fact]
    public void Scaled_tweens_stop_with_the_time_scale_and_unscaled_ones_go_on()
    {
        var host = TestHost.Create();
        var scaled = new SceneObject("scaled");
        var unscaled = new SceneObject("unscaled");
        scaled.transform.MoveXTo(1f, 1f);
        unscaled.transform.MoveXTo(1f, 1f).SetUnscaledTime();

        Time.timeScale = 0f;
        // With a time scale of 0 the frames still pass but scaled time stands still. The unscaled
        // tween gets its 30 frames and is halfway.
        host.Step(30);

        Assert.Equal(0f, scaled.transform.position.X);
        Assert.Equal(0.5f, unscaled.transform.position.X, Tol);
    }

    /// <summary>
    /// One pass is 30 frames. Frame 36 is 6 frames into the second, a fifth of the way: 0.2 when
    /// restarted, 1 - 0.2 = 0.8 when swinging back.
    /// </summary>
    [Theory]
    [InlineData(LoopMode.Restart, 45, 0.5f)]  // halfway through the second pass
    [InlineData(LoopMode.Yoyo, 45, 0.5f)]     // halfway back
    [InlineData(LoopMode.Restart, 36, 0.2f)]
    [InlineData(LoopMode.Yoyo, 36, 0.8f)]
    [InlineData(LoopMode.Restart, 60, 1f)]    // the end of the last pass
    [InlineData(LoopMode.Yoyo, 60, 0f)]       // an even number of yoyo passes comes home
    public void Loops_restart_or_swing_back(LoopMode mode, int frames, float expected)
    {
        var host = TestHost.Create();
        var obj = new SceneObject("mover");
        var tween = obj.transform.MoveXTo(1f, 0.5f).SetLoops(2, mode);

        host.Step(frames);

        Assert.Equal(expected, obj.transform.position.X, Tol);
        Assert.Equal(frames < 60, tween.isActive);
    }

    [Fact]
    public void Endless_loops_run_until_killed_and_a_completing_kill_ends_the_current_pass()
    {
        var host = TestHost.Create();
        var obj = new SceneObject("spinner");
        int completions = 0;
        var tween = obj.transform.LocalRotateTo(90f, 0.5f).SetLoops(-1).OnComplete(() => completions++);

        // 10.25 s are 20 whole passes and half of another, so the angle is 45. The wider tolerance
        // leaves room for error built up over some 600 frames.
        host.RunSeconds(10.25f);
        Assert.True(tween.isActive);
        Assert.Equal(45f, obj.transform.localRotation, 0.1f);

        // An endless tween has no last pass, so completing ends the current one at 90. The 20
        // passes before it did not count as completions, which leaves exactly one.
        tween.Kill(complete: true);
        Assert.Equal(90f, obj.transform.localRotation);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void Renderer_colour_alpha_and_material_float_tween_and_the_material_is_not_shared()
    {
        var host = TestHost.Create();
        var a = new SceneObject("a").AddComponent<SpriteRenderer>();
        var b = new SceneObject("b").AddComponent<SpriteRenderer>();
        a.ColorTo(Color.green, 0.5f);
        b.FadeTo(0f, 0.5f);
        a.MaterialFloatTo("_Value", 2f, 0.5f);

        // 15 of 30 frames is halfway: red and blue fall from 1 to 0.5, alpha to 0.5, and the
        // material value rises from 1 to 1.5.
        host.Step(15);
        Assert.Equal(new Color(0.5f, 1f, 0.5f, 1f), a.color);
        Assert.Equal(new Color(1f, 1f, 1f, 0.5f), b.color);
        Assert.Equal(1.5f, a.flashValue, Tol);
        Assert.Equal(1f, b.flashValue); // b still draws with the shared material
    }

    [Fact]
    public void Custom_getter_setter_tweens_scale_and_rotation_reach_their_ends()
    {
        var host = TestHost.Create();
        var obj = new SceneObject("trophy");
        float value = 0f;
        Tweens.To(() => value, v => value = v, 8f, 0.25f);
        obj.transform.ScaleTo(5f, 0.25f);
        obj.transform.RotateTo(180f, 0.25f);

        // 15 frames are the full 0.25 s. The ends are compared without tolerance, so the last step
        // must land on the end value itself.
        host.Step(15);

        Assert.Equal(8f, value);
        // ScaleTo takes one number and applies it to all three axes.
        Assert.Equal(new Vector3(5, 5, 5), obj.transform.localScale);
        Assert.Equal(180f, obj.transform.rotation);
    }
}
