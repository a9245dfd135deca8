/*
 * Checks how a Sequence schedules its parts, loops, nests, refuses changes and ends. Build makes
 * the timeline several tests share and logs each callback with its frame number, so a time in
 * seconds can be checked as seconds × 60. The tests step a TestHost and compare positions, log and
 * state. A sequence is put together in full before the first step, since it is closed to new parts
 * once it has started.
 */
using System.Numerics;
using Loam;
using Loam.Testing;

namespace Engine.Tests.Motion;

public class SequenceTests
{
    /// <summary>
    /// 0.5 s lead-in, then: "start" callback; a (x to 1, 0.5 s) joined by b (scale, 0.25 s); a 0.25 s gap;
    /// "after gap"; c (x to 3, 0.5 s); and a callback inserted at 0.1 s. 1.75 s in all.
    /// </summary>
    private static (Sequence seq, SceneObject obj, List<(string what, int frame)> log) Build()
    {
        var obj = new SceneObject("actor");
        var log = new List<(string, int)>();
        void Note(string what) => log.Add((what, Time.frameCount));
        // PrependInterval comes last and shifts everything placed before it by 0.5 s. The callback
        // inserted at 0.1 s therefore runs at 0.6 s, which is frame 36.
        var seq = Tweens.Sequence()
            .AppendCallback(() => Note("start"))
            .Append(obj.transform.MoveXTo(1f, 0.5f).OnComplete(() => Note("a done")))
            .Join(obj.transform.ScaleTo(2f, 0.25f).OnComplete(() => Note("b done")))
            .AppendInterval(0.25f)
            .AppendCallback(() => Note("after gap"))
            .Append(obj.transform.MoveXTo(3f, 0.5f).OnComplete(() => Note("c done")))
            .InsertCallback(0.1f, () => Note("inserted"))
            .PrependInterval(0.5f);
        seq.OnComplete(() => Note("sequence done")).OnKill(() => Note("sequence ended"));
        return (seq, obj, log);
    }

    [Fact]
    public void Parts_play_in_time_order_with_joins_gaps_and_a_lead_in()
    {
        var host = TestHost.Create();
        var (seq, obj, log) = Build();
        Assert.Equal(1.75f, seq.duration, 1e-5f);

        // Frame 29 is the last one inside the 0.5 s lead-in, so nothing may have moved yet.
        host.Step(29);
        Assert.Equal(0f, obj.transform.position.X);
        host.Step(61); // 1.5 s: c is halfway from a's end (1) to 3
        Assert.Equal(2f, obj.transform.position.X, 1e-3f);
        host.Step(60);

        // Each frame is the part's time × 60: a ends at 0.5 + 0.5 = 1 s (60), the gap at 1.25 s
        // (75) and c at 1.75 s (105). At frame 105 the part's own completion must come before the
        // sequence's, and completion before the kill callback.
        Assert.Equal(new (string, int)[]
        {
            ("start", 30), ("inserted", 36), ("b done", 45), ("a done", 60), ("after gap", 75),
            ("c done", 105), ("sequence done", 105), ("sequence ended", 105),
        }, log);
        Assert.Equal(new Vector3(3, 0, 0), obj.transform.position);
        Assert.Equal(new Vector3(2, 2, 2), obj.transform.localScale);
    }

    [Fact]
    public void One_long_frame_plays_every_part_in_order()
    {
        var host = TestHost.Create();
        var (_, obj, log) = Build();

        // One step of 5 s passes the whole 1.75 s timeline, so every callback falls due in the
        // same frame and only their order on the timeline can sort them.
        host.Step(1, dt: 5f);

        Assert.Equal(new[] { "start", "inserted", "b done", "a done", "after gap", "c done", "sequence done", "sequence ended" },
            log.Select(l => l.what));
        Assert.Equal(3f, obj.transform.position.X);
    }

    [Fact]
    public void Parts_are_driven_by_the_sequence_only()
    {
        var host = TestHost.Create();
        var obj = new SceneObject("sun");
        obj.transform.position = new Vector3(2, 1, 0);
        var up = obj.transform.MoveTo(new Vector3(2.3f, 1.5f, 0), 0.5f);
        var seq = Tweens.Sequence().Append(up).Append(obj.transform.MoveTo(new Vector3(2.3f, 1f, 0), 0.5f));
        // Once appended, the two moves no longer count as active tweens of their own; only the
        // sequence does.
        Assert.Equal(1, Tweens.ActiveCount);

        host.Step(15);
        // A quarter second into the first move, y is halfway from 1 to 1.5. A part that was also
        // stepped on its own would be further along.
        Assert.Equal(1.25f, obj.transform.position.Y, 1e-3f);
        host.Step(15);
        Assert.Equal(1.5f, obj.transform.position.Y, 1e-3f);
        up.Kill(); // ignored: the sequence owns it
        host.Step(30);

        Assert.True(seq.isComplete);
        Assert.Equal(new Vector3(2.3f, 1f, 0), obj.transform.position);
    }

    [Fact]
    public void Destroying_the_owner_of_any_part_kills_the_sequence_and_its_parts()
    {
        var host = TestHost.Create();
        var (seq, obj, log) = Build();
        var ended = new List<string>();
        // This part has no tie to the actor, so its kill callback can only come from the sequence
        // ending. It is added before the first step, while the sequence still accepts parts.
        seq.Append(Tweens.DelayedCall(0.1f, () => { }).OnKill(() => ended.Add("part")));
        host.Step(40);

        SceneObject.Destroy(obj);
        // The object goes at the end of the first frame and its tweens end in the second, hence
        // two steps.
        host.Step(2);

        Assert.False(seq.isActive);
        Assert.DoesNotContain(log, l => l.what == "sequence done");
        Assert.Contains(log, l => l.what == "sequence ended");
        Assert.Equal(new[] { "part" }, ended);
    }

    [Fact]
    public void Killing_tweens_of_a_target_kills_the_sequence_that_moves_it()
    {
        var host = TestHost.Create();
        var (seq, obj, _) = Build();
        host.Step(40);

        // Several parts move this transform, yet the count is 1 because the sequence is killed as
        // a whole. Completing it carries x on to the end of c, which is 3.
        Assert.Equal(1, Tweens.KillTweensOf(obj.transform, complete: true));

        Assert.True(seq.isComplete);
        Assert.Equal(3f, obj.transform.position.X);
    }

    /// <summary>
    /// One pass lasts 1 s, or 60 frames. At frame 105 a yoyo has played 0.75 s of its way back,
    /// which is the 0.25 s point of the pass: halfway through the first part, x = 0.5.
    /// </summary>
    [Theory]
    [InlineData(LoopMode.Restart, 75, 0.5f, 1)]  // second pass, rewound: halfway through the first part again
    [InlineData(LoopMode.Yoyo, 75, 1.5f, 1)]     // second pass backwards: halfway back through the second part
    [InlineData(LoopMode.Yoyo, 105, 0.5f, 1)]
    [InlineData(LoopMode.Yoyo, 120, 0f, 1)]      // callbacks run on forward passes only
    [InlineData(LoopMode.Restart, 120, 2f, 2)]
    public void Looping_sequences_rewind_or_play_backwards(LoopMode mode, int frames, float expectedX, int expectedCalls)
    {
        var host = TestHost.Create();
        var obj = new SceneObject("actor");
        int calls = 0;
        Tweens.Sequence()
            .Append(obj.transform.MoveXTo(1f, 0.5f))
            .Append(obj.transform.MoveXTo(2f, 0.5f))
            .AppendCallback(() => calls++)
            .SetLoops(2, mode);

        host.Step(frames);

        Assert.Equal(expectedX, obj.transform.position.X, 1e-3f);
        Assert.Equal(expectedCalls, calls);
    }

    [Fact]
    public void A_sequence_takes_no_new_parts_once_started_nor_a_tween_that_already_runs()
    {
        using var log = TestLog.ExpectErrors();
        var host = TestHost.Create();
        var obj = new SceneObject("actor");
        var running = obj.transform.ScaleTo(3f, 1f);
        host.Step();
        // The scale tween has already taken a step, so it is refused with an error and adds no
        // time; the duration is that of the x move alone.
        var seq = Tweens.Sequence().Append(running).Append(obj.transform.MoveXTo(1f, 0.5f));
        Assert.Equal(0.5f, seq.duration);
        host.Step();

        // The step above started the sequence, so both calls are refused and each logs its own
        // error.
        seq.Append(obj.transform.MoveXTo(5f, 0.5f)).AppendInterval(3f);

        Assert.Equal(0.5f, seq.duration);
        Assert.Equal(1, seq.Count);
        Assert.Equal(new[]
        {
            "A sequence takes only fresh tweens that are in no other sequence.",
            "A sequence cannot change once it has started.",
            "A sequence cannot change once it has started.",
        }, log.Errors);
    }

    [Fact]
    public void Nested_sequences_and_delays_inside_a_sequence_keep_their_timing()
    {
        var host = TestHost.Create();
        var obj = new SceneObject("actor");
        var inner = Tweens.Sequence()
            .Append(obj.transform.MoveYTo(1f, 0.25f))
            .Append(obj.transform.MoveYTo(0f, 0.25f));
        var outer = Tweens.Sequence()
            .Append(obj.transform.MoveXTo(1f, 0.5f).SetDelay(0.5f))
            .Append(inner);
        // A part's delay counts towards its length: 0.5 s delay + 0.5 s move + 0.5 s for the inner
        // sequence.
        Assert.Equal(1.5f, outer.duration, 1e-5f);

        // Frame 45 is 0.75 s, halfway through the x move after its delay. Frame 75 is the inner
        // sequence's turning point with y = 1, and 6 frames later y has dropped by 0.1/0.25 to
        // 0.6.
        host.Step(45);
        Assert.Equal(new Vector3(0.5f, 0, 0), obj.transform.position, new Vector3Comparer(1e-3f));
        host.Step(30);
        Assert.Equal(new Vector3(1f, 1f, 0), obj.transform.position, new Vector3Comparer(1e-3f));
        host.Step(6);
        Assert.Equal(new Vector3(1f, 0.6f, 0), obj.transform.position, new Vector3Comparer(1e-3f));
        host.Step(9);
        Assert.True(outer.isComplete);
        Assert.Equal(new Vector3(1f, 0f, 0), obj.transform.position);
    }

    /// <summary>
    /// Equality within a tolerance has no matching hash, so GetHashCode returns one constant:
    /// values that count as equal then share a hash.
    /// </summary>
    private sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
        public int GetHashCode(Vector3 v) => 0;
    }
}
