/*
 * Checks how the host reports code that keeps throwing: the first throw at a place is logged in
 * full with its stack trace, and later ones are only counted until a summary line gives their
 * number. The fault tests each expect errors in the log, build an empty scene, make something fail
 * a known number of times and compare the log lines with that number. A summary comes from a
 * flush, from half a minute of repeats or from the scene's end. The last test leaves the host
 * aside and drives the per-test error guard through its begin and end calls.
 */
using System.Numerics;
using Loam;
using Loam.Testing;
using Loam.UI;

namespace Engine.Tests.Core;

public class FaultReportTests
{
    private sealed class Thrower : Component
    {
        /// <summary>
        /// The text is part of what tells faults apart, so giving one object another message makes
        /// a second fault in the same hook.
        /// </summary>
        public string message = "boom";
        protected internal override void OnUpdate() => throw new InvalidOperationException(message);
    }

    private sealed class Faulty : Component
    {
        public void Fire() => throw new InvalidOperationException("delayed boom");

        public IEnumerator<Wait> Loop()
        {
            while (true)
            {
                yield return Wait.NextFrame;
                // a routine that throws ends; one started each frame throws each frame
                throw new InvalidOperationException("routine boom");
            }
        }

        /// <summary>
        /// Starts a new routine each frame. Each one waits a frame and throws on its second step,
        /// so the first throw comes one frame after the first start.
        /// </summary>
        protected internal override void OnUpdate() => StartRoutine("Loop", Loop());
    }

    private static TestHost Empty() => TestHost.Create().WithScene("Empty", _ => { });

    [Fact]
    public void A_component_throwing_in_its_update_for_600_frames_is_logged_once_and_its_count_said_at_the_end()
    {
        using var log = TestLog.ExpectErrors();
        var t = Empty();
        new SceneObject("bad").AddComponent<Thrower>();

        // The first of the 600 throws is logged and the other 599 are counted; at 60 frames a
        // second they fill the 10 s named in the summary.
        t.Step(600);
        var first = Assert.Single(log.Lines);
        Assert.Equal(LogLevel.Error, first.level);
        Assert.StartsWith("Thrower.OnUpdate on 'bad': InvalidOperationException: boom\n", first.message);
        // Searching only from the first line break on keeps the type name in the headline from
        // satisfying the check.
        Assert.Contains(nameof(Thrower), first.message[first.message.IndexOf('\n')..]); // the stack trace follows

        t.Host.Faults.Flush();
        Assert.Equal(2, log.Lines.Count);
        Assert.Equal("Thrower.OnUpdate: InvalidOperationException: boom (repeated 599 more times in 10 s)", log.Lines[1].message);

        t.Host.Faults.Flush(); // nothing new to say
        Assert.Equal(2, log.Lines.Count);
    }

    [Fact]
    public void A_place_that_keeps_throwing_is_counted_again_every_half_minute_and_when_its_scene_ends()
    {
        using var log = TestLog.ExpectErrors();
        var t = Empty();
        t.Host.Scenes.Register("Next", _ => { });
        new SceneObject("bad").AddComponent<Thrower>();

        // One frame logs the fault, then 1800 counted ones make up 30 s and bring the summary
        // without any flush.
        t.Step(1 + 1800);
        Assert.Equal(2, log.Lines.Count);
        Assert.EndsWith("(repeated 1800 more times in 30 s)", log.Lines[1].message);

        t.Step(60);
        SceneManager.LoadScene("Next");
        t.Step(); // the load waits for the frame's end, so this frame throws too
        Assert.Equal(3, log.Lines.Count);
        // The count starts from zero after the half-minute summary: 60 stepped frames and the
        // loading frame make 61.
        Assert.EndsWith("(repeated 61 more times in 1 s)", log.Lines[2].message);
    }

    [Fact]
    public void Many_objects_of_one_type_failing_alike_are_one_fault_and_a_different_message_is_another()
    {
        using var log = TestLog.ExpectErrors();
        var t = Empty();
        for (int i = 0; i < 30; i++) new SceneObject("z" + i).AddComponent<Thrower>();
        new SceneObject("odd").AddComponent<Thrower>().message = "other";

        // Thirty objects over 10 frames throw 300 times, which leaves 299 after the logged one;
        // the odd object throws 10 times, leaving 9. Ten frames last about 0.17 s, written as 0.2.
        t.Step(10);
        Assert.Collection(log.Errors,
            e => Assert.StartsWith("Thrower.OnUpdate on 'z0': InvalidOperationException: boom", e),
            e => Assert.StartsWith("Thrower.OnUpdate on 'odd': InvalidOperationException: other", e));

        t.Host.Faults.Flush();
        Assert.Equal(
            new[] { "Thrower.OnUpdate: InvalidOperationException: boom (repeated 299 more times in 0.2 s)",
                    "Thrower.OnUpdate: InvalidOperationException: other (repeated 9 more times in 0.2 s)" },
            log.Errors.Skip(2));
    }

    /// <summary>
    /// Each row holds the kind, the headline of the logged fault and the start of its summary. The
    /// summary drops the name of the component's object but keeps the button's, and it is cut
    /// before the time span so that the span is not pinned.
    /// </summary>
    public static TheoryData<string, string, string> Places => new()
    {
        { "delayed", "Delayed call 'Fire' on Faulty ('f'): InvalidOperationException: delayed boom", "Delayed call 'Fire' on Faulty: InvalidOperationException: delayed boom (repeated 9 more times" },
        { "routine", "Routine 'Loop' on Faulty ('f'): InvalidOperationException: routine boom", "Routine 'Loop' on Faulty: InvalidOperationException: routine boom (repeated 9 more times" },
        { "click", "Interface click on 'btn': InvalidOperationException: click boom", "Interface click on 'btn': InvalidOperationException: click boom (repeated 9 more times" },
    };

    [Theory]
    [MemberData(nameof(Places))]
    public void Delayed_calls_routines_and_interface_events_that_keep_throwing_are_logged_once_then_counted(string kind, string first, string summary)
    {
        using var log = TestLog.ExpectErrors();
        var t = Empty();
        switch (kind)
        {
            case "delayed":
                var faulty = new SceneObject("f").AddComponent<Faulty>();
                faulty.enabled = false; // no routines from its update
                faulty.InvokeRepeating(nameof(Faulty.Fire), 0f, 0.1f);
                // Calls fall at 0, 0.1 and so on up to 0.9 s, which makes ten. Stopping at 0.95 s
                // stays half an interval clear of an eleventh at 1 s.
                t.RunSeconds(1f - 0.05f);
                break;
            case "routine":
                new SceneObject("f").AddComponent<Faulty>();
                t.Step(11); // each frame's routine throws at its second step, from the second frame on
                break;
            default:
                var button = new UIButton { name = "btn" };
                button.SetSize(100, 40);
                UIRoot.inst.AddChild(button);
                button.onClick.Add(() => throw new InvalidOperationException("click boom"));
                // The point is at half the button's 100 by 40 size. Ten clicks give one logged
                // throw and nine counted ones.
                for (int i = 0; i < 10; i++) t.Click(new Vector2(50, 20));
                break;
        }
        Assert.StartsWith(first + "\n", Assert.Single(log.Lines).message);
        t.Host.Faults.Flush();
        Assert.StartsWith(summary, log.Lines[1].message);
        Assert.Equal(2, log.Lines.Count);
    }

    [Fact]
    public void The_guard_fails_a_test_on_an_error_it_did_not_expect_and_passes_one_it_did()
    {
        // Stands in for the runner's guard around two tests of its own, then hands the record back.
        TestLog.End();
        // The finally block opens a new record even when an assertion fails, so the guard around
        // this test still has one to end.
        try
        {
            TestLog.Begin();
            Log.Warning("only a warning");
            using (TestLog.ExpectErrors()) Log.Error("expected");
            // Null means nothing unexpected was logged: a warning does not count, nor does an
            // error inside the expecting scope.
            Assert.Null(TestLog.End());

            TestLog.Begin();
            using (TestLog.ExpectErrors()) Log.Error("expected");
            Log.Error("first line\nits trace");
            // Only the error logged after the scope closed is counted, and only its first line is
            // quoted.
            Assert.Equal("1 error(s) logged that the test did not expect:\nfirst line", TestLog.End());
        }
        finally { TestLog.Begin(); }
    }
}
