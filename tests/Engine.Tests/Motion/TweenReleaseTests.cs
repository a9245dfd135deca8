/*
 * Checks that released tweens can be reused without carrying anything over. Release marks a tween
 * for reuse and returns a handle for its present life; once the tween has ended and left the tween
 * list, the next tween made may be the same object. The tests therefore play or kill a first
 * tween, step until it is put by, start another and compare identity, callbacks and motion. Actor,
 * Make and Busy set up the scenes and tweens, PlayOut waits for the end, and Look and Differences
 * compare outcomes.
 */
using System.Numerics;
using System.Reflection;
using Loam;
using Loam.Testing;

namespace Engine.Tests.Motion;

/// <summary>
/// A released tween is handed out again once it has ended: its next life must play as a new tween would, and
/// nothing of its last life (callbacks, holder, owner) may reach it.
/// </summary>
public class TweenReleaseTests
{
    /// <summary>
    /// The test framework constructs the class anew for each test, so this runs before every one of
    /// them.
    /// </summary>
    public TweenReleaseTests() => Log.WriteToConsole = false;

    /// <summary>
    /// Start values are uneven and mostly away from the defaults, so a start value left over from
    /// another life, or a swapped axis or channel, changes the outcome.
    /// </summary>
    private static SceneObject Actor(string name)
    {
        var obj = new SceneObject(name);
        obj.transform.position = new Vector3(1f, -2f, 0f);
        obj.AddComponent<SpriteRenderer>().color = new Color(1f, 0.2f, 0.4f, 0.8f);
        return obj;
    }

    /// <summary>The tweens a sun's life uses, and a few settings beside.</summary>
    private static Tween Make(string kind, SceneObject on)
    {
        // The actor must have a SpriteRenderer, as those from Actor do; it is fetched for every
        // kind, even those that only move the transform.
        var r = on.GetComponent<SpriteRenderer>()!;
        return kind switch
        {
            "move" => on.transform.MoveTo(new Vector3(4f, 3f, 0f), 0.9f).SetEase(Ease.OutQuart),
            "fade after a wait" => r.FadeTo(0f, 0.3f).SetDelay(0.5f),
            "colour" => r.ColorTo(Color.white, 0.3f).SetEase(Ease.InQuad),
            "scale back and forth" => on.transform.ScaleTo(0.5f, 0.25f).SetLoops(3, LoopMode.Yoyo),
            "relative x" => on.transform.LocalMoveXTo(2f, 0.5f).SetRelative(),
            "blended move" => on.transform.MoveBy(new Vector3(0f, 1.5f, 0f), 0.4f),
            _ => throw new ArgumentException(kind),
        };
    }

    // Every setting away from a new tween's, so that one not reset on the way to a next life shows.
    private static Tween Busy(Tween tween)
    {
        // Relative and snapping are settings of ValueTween, so they are applied before the call
        // chain, which works on the Tween base type.
        if (tween is ValueTween value) value.SetRelative().SetSnapping();
        return tween.SetDelay(0.02f).SetLoops(4, LoopMode.Yoyo).SetEase(Ease.InBack).SetUnscaledTime()
            .SetTarget("elsewhere").OnStart(() => { }).OnKill(() => { }).OnComplete(static _ => { }, "state");
    }

    /// <summary>
    /// Each name must have a case in Make, which throws for any other.
    /// </summary>
    public static TheoryData<string> Kinds => new() { "move", "fade after a wait", "colour", "scale back and forth", "relative x", "blended move" };

    /// <summary>
    /// Writes each float as its bit pattern, 1 for instance as 3F800000, so that equal strings mean
    /// equality to the last bit with no tolerance. Rotation and the z scale are not covered.
    /// </summary>
    private static string Look(SceneObject obj)
    {
        var t = obj.transform;
        var c = obj.GetComponent<SpriteRenderer>()!.color;
        return string.Join(" ", new[] { t.position.X, t.position.Y, t.position.Z, t.localScale.X, t.localScale.Y, c.r, c.g, c.b, c.a }
            .Select(v => BitConverter.SingleToInt32Bits(v).ToString("X8")));
    }

    /// <summary>
    /// Waits at most 600 frames, then takes one more step. Without that step an ended tween would
    /// not yet be available for reuse.
    /// </summary>
    private static void PlayOut(TestHost host, Tween tween)
    {
        Assert.True(host.StepUntil(() => !tween.isActive, 600));
        host.Step(); // out of the tween list at the end of the next tween phase
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_released_tween_handed_out_again_plays_frame_by_frame_as_a_new_one(string kind)
    {
        var host = TestHost.Create();
        var first = Busy(Make(kind, Actor("first")));
        first.Release();
        // Three frames are 0.05 s, past the 0.02 s delay, so the tween has started and holds run
        // state as well as settings. It is then paused and killed, so that these states too have
        // to be cleared.
        host.Step(3);
        first.Pause();
        first.Kill();
        host.Step();
        Assert.Equal(1, Tweens.System.ReleasedCount);

        SceneObject reusedOn = Actor("reused"), freshOn = Actor("fresh");
        // The order matters: the first tween made takes the only released one, which leaves none
        // for the second, so that one is new.
        var reused = Make(kind, reusedOn);
        var fresh = Make(kind, freshOn);

        Assert.Same(first, reused);
        Assert.NotSame(first, fresh);
        // Compared before any step, so a setting that was not reset shows up by field name even if
        // it would not alter the motion.
        Assert.Empty(Differences(reused, fresh, new Dictionary<object, object>
        {
            [reusedOn] = freshOn, [reusedOn.transform] = freshOn.transform,
            [reusedOn.GetComponent<SpriteRenderer>()!] = freshOn.GetComponent<SpriteRenderer>()!,
        }));
        // 90 frames are 1.5 s, longer than the longest kind, the 0.9 s move, so both tweens are
        // seen to their end. Looking before each step includes the untouched start.
        for (int frame = 0; frame < 90; frame++)
        {
            Assert.Equal(Look(freshOn), Look(reusedOn));
            Assert.Equal(fresh.isActive, reused.isActive);
            host.Step();
        }
        Assert.False(reused.isActive);
    }

    [Fact]
    public void Each_life_runs_its_own_callbacks_once_and_none_of_the_last_one()
    {
        var host = TestHost.Create();
        var log = new List<string>();
        var first = Actor("first").transform.MoveTo(Vector3.Zero, 0.2f)
            .OnStart(() => log.Add("1 start")).OnComplete(() => log.Add("1 complete")).OnKill(() => log.Add("1 kill"));
        first.Release();
        PlayOut(host, first);

        var second = Actor("second").transform.MoveTo(Vector3.One, 0.2f)
            .OnStart(() => log.Add("2 start"))
            .OnComplete(static state => ((List<string>)state).Add("2 complete"), log)
            .OnKill(() => log.Add("2 kill"));
        second.Release();
        PlayOut(host, second);
        // Spare frames in which a callback left over from the first life would still show in the
        // log.
        host.Step(30);

        Assert.Same(first, second);
        Assert.Equal(new[] { "1 start", "1 complete", "1 kill", "2 start", "2 complete", "2 kill" }, log);
    }

    [Fact]
    public void A_kill_through_a_stale_handle_leaves_the_tweens_next_life_alone()
    {
        var host = TestHost.Create();
        var first = Actor("first").transform.MoveTo(Vector3.Zero, 0.2f);
        var stale = first.Release();
        PlayOut(host, first);

        var walker = Actor("walker");
        var completed = 0;
        var next = walker.transform.MoveTo(new Vector3(7f, 0f, 0f), 0.5f).OnComplete(() => completed++);
        var current = next.Release();
        // After 10 of 30 frames the walker is at x = 1 + 6 × 10/30 = 3.
        host.Step(10);
        // The handle stands for the first life, though the object behind it now plays the second.
        // Neither kill may stop the walk or, by completing it, throw x to 7, which the range check
        // below would catch.
        stale.Kill();
        stale.Kill(complete: true);

        Assert.Same(first, next);
        Assert.False(stale.isActive);
        Assert.True(current.isActive);
        Assert.InRange(walker.transform.position.X, 1.1f, 6.9f);
        host.Step(30);
        Assert.Equal(new Vector3(7f, 0f, 0f), walker.transform.position);
        Assert.Equal(1, completed);
        Assert.False(current.isActive);
        current.Kill(complete: true); // its own life has ended too: nothing happens
        Assert.Equal(1, completed);
    }

    [Fact]
    public void A_tween_its_holder_kept_is_never_handed_out_again()
    {
        var host = TestHost.Create();
        var kept = Actor("kept").transform.MoveTo(Vector3.Zero, 0.2f);
        // Played to its end without a call to Release, so the holder may still read its state and
        // the object must not be reused.
        PlayOut(host, kept);
        var next = Actor("next").transform.MoveTo(Vector3.One, 0.2f);

        Assert.NotSame(kept, next);
        Assert.True(kept.isComplete);
        Assert.Equal(0, Tweens.System.ReleasedCount);
    }

    /// <summary>The spark comes back once its tween has been put by, or while that tween still waits for its next step.</summary>
    [Theory]
    [InlineData(2, true)]
    [InlineData(1, false)]
    public void A_released_tween_whose_pooled_owner_goes_mid_way_ends_unfinished_and_its_next_life_starts_clean(int framesBetween, bool tweenHandedOutAgain)
    {
        var host = TestHost.Create();
        var template = SceneObject.CreateTemplate("Spark");
        // Pooling applies to the object as well, so the spark created later is the very same one.
        // A tween still bound to it could then move it in its new life.
        template.pooled = true;
        template.AddComponent<SpriteRenderer>();
        var log = new List<string>();
        var spark = SceneObject.Instantiate(template, new Vector3(0f, 0f, 0f));
        var first = spark.transform.MoveTo(new Vector3(10f, 0f, 0f), 1f)
            .OnComplete(() => log.Add("first complete")).OnKill(() => log.Add("first kill"));
        first.Release();
        host.Step(20);
        SceneObject.Destroy(spark);
        // With one frame the object is already back for reuse while its tween has not ended yet.
        // With two, the tween too is ready to be handed out.
        host.Step(framesBetween); // removed at the end of the first frame, the tween ended and put by in the second

        var again = SceneObject.Instantiate(template, new Vector3(0f, 1f, 0f));
        var twin = Actor("twin");
        twin.transform.position = new Vector3(0f, 1f, 0f);
        // Made before the twin's tween, so that a tween put by goes to the spark and the twin gets
        // another one to be measured against.
        var next = again.transform.MoveTo(new Vector3(-3f, 1f, 0f), 0.5f).OnComplete(() => log.Add("next complete"));
        next.Release();
        twin.transform.MoveTo(new Vector3(-3f, 1f, 0f), 0.5f);
        for (int frame = 0; frame < 40; frame++)
        {
            // The twin plays the same move from the same start, so any pull from the first life
            // towards x = 10 would part the two.
            Assert.Equal(twin.transform.position, again.transform.position);
            host.Step();
        }

        Assert.Same(spark, again);
        Assert.Equal(tweenHandedOutAgain, ReferenceEquals(first, next));
        // The first life was cut short after 20 of 60 frames, so it logs its kill once and never
        // its completion.
        Assert.Equal(new[] { "first kill", "next complete" }, log);
    }

    [Fact]
    public void With_pooling_off_released_tweens_are_not_kept_and_every_tween_is_new()
    {
        var host = TestHost.Create();
        // Must be set before the tween ends, since that is when a released tween would be kept.
        host.Host.pooling = false;
        var first = Actor("first").transform.MoveTo(Vector3.Zero, 0.2f);
        first.Release();
        PlayOut(host, first);

        Assert.Equal(0, Tweens.System.ReleasedCount);
        Assert.NotSame(first, Actor("next").transform.MoveTo(Vector3.One, 0.2f));
    }

    [Fact]
    public void A_sequence_takes_no_released_tween_and_its_parts_are_not_released()
    {
        using var log = TestLog.ExpectErrors();
        var host = TestHost.Create();
        var obj = Actor("actor");
        var given = obj.transform.MoveXTo(3f, 0.2f);
        given.Release();
        var part = obj.transform.MoveYTo(3f, 0.2f);
        // The released tween is refused with an error and goes on by itself, so x reaches 3
        // without the sequence, which moves only y.
        var seq = Tweens.Sequence().Append(given).Append(part);
        // Inside a sequence, Release just logs a warning and returns a handle that is not active.
        // The part plays on regardless.
        var handle = part.Release();
        PlayOut(host, seq);

        Assert.Equal(1, seq.Count);
        Assert.False(handle.isActive);
        Assert.Equal(new Vector3(3f, 3f, 0f), obj.transform.position);
        Assert.Equal(1, Tweens.System.ReleasedCount); // the one given, which played on its own
        Assert.NotSame(part, obj.transform.MoveYTo(0f, 0.2f));
        Assert.Equal(new[] { "A sequence takes no released tween: its object may already play another." }, log.Errors);
        Assert.Contains("A tween inside a sequence ends with its sequence; it is not released.", log.Messages(LogLevel.Warning));
    }

    /// <summary>
    /// Up, then down after a delay of the first's length: the frames of a sequence of the two, to the bit, at the
    /// frame steps the game and the tests use.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(0.02f)]
    [InlineData(1f / 30f)]
    [InlineData(0.037f)]
    public void A_delayed_second_move_plays_the_frames_of_a_sequence_of_the_two(float dt)
    {
        var host = TestHost.Create();
        SceneObject apart = Actor("apart"), together = Actor("together");
        var up = new Vector3(1.3f, -1.5f, 0f);
        var down = new Vector3(1.3f, -2f, 0f);
        apart.transform.MoveTo(up, 0.5f);
        // The delayed move reads its start only after its delay, where the first move ends. At
        // 0.037 s a frame, 0.5 s falls within frame 14 (0.518 s), so the 0.018 s left over must
        // carry into this move just as a sequence carries it into its next part.
        apart.transform.MoveTo(down, 0.5f).SetDelay(0.5f);
        Tweens.Sequence().Append(together.transform.MoveTo(up, 0.5f)).Append(together.transform.MoveTo(down, 0.5f)).SetOwner(together);
        // Runs for at least 1.3 s at any step, past the 1 s both versions take, so the resting
        // place is compared as well.
        for (int frame = 0; frame < 1.3f / dt; frame++)
        {
            Assert.Equal(Look(together), Look(apart));
            host.Step(1, dt);
        }
        Assert.Equal(Look(together), Look(apart));
    }

    // Field by field, references into the two actors mapped one to the other; the life count alone may differ.
    private static List<string> Differences(Tween a, Tween b, Dictionary<object, object> map)
    {
        var found = new List<string>();
        // Climbs through the base types because reflection does not return a base class's private
        // fields from the derived type. DeclaredOnly keeps each field from being listed twice.
        for (var type = a.GetType(); type != null && type != typeof(object); type = type.BaseType)
        {
            foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public | BindingFlags.DeclaredOnly))
            {
                if (field.Name == nameof(Tween.life)) continue;
                object? x = field.GetValue(a), y = field.GetValue(b);
                // The two tweens act on different actors, so a reference to the first is swapped
                // for its counterpart before comparing. Anything else that differs, such as a
                // leftover callback, is reported.
                if (x != null && map.TryGetValue(x, out var mapped)) x = mapped;
                if (!Equals(x, y)) found.Add($"{type.Name}.{field.Name}: {x} / {y}");
            }
        }
        return found;
    }
}
