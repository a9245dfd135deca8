/*
 * Checks how sequences, selectors, parallels and loops run their children and combine the results.
 * A tree is built from JSON with scripted leaves, where a script's letters give the result of
 * successive ticks: R running, S success, F failure. host.Step advances frames, and the leaves
 * write what happens to them in a shared Journal, which the tests count or compare in order.
 */
using Loam.BehaviorTree;
using static Engine.Tests.BehaviorTree.TreeKit;

namespace Engine.Tests.BehaviorTree;

public class CompositeTests
{
    [Theory]
    [InlineData("Sequence", "S", "S", "S", BehaviorStatus.Success, "a b c")]
    [InlineData("Sequence", "S", "F", "S", BehaviorStatus.Failure, "a b")]
    [InlineData("Selector", "F", "S", "S", BehaviorStatus.Success, "a b")]
    [InlineData("Selector", "F", "F", "F", BehaviorStatus.Failure, "a b c")]
    public void Sequences_and_selectors_stop_at_the_first_result_that_decides_them(string kind, string a, string b, string c,
        BehaviorStatus expected, string ran)
    {
        var (host, tree) = Run(File(Composite(kind, "top", Scripted("a", a), Scripted("b", b), Scripted("c", c))));
        // One frame is enough for three children, because a composite moves on at once when a
        // child finishes.
        host.Step();
        Assert.Equal(expected, tree.status);
        // Start entries alone are compared, since children that never run still have wake entries.
        Assert.Equal(ran.Split(' '), Journal.Where(e => e.EndsWith(":start")).Select(e => e.Split(':')[0]));
    }

    [Fact]
    public void A_running_child_goes_on_next_frame_without_starting_again()
    {
        var (host, tree) = Run(File(Composite("Sequence", "top", Scripted("a", "S"), Scripted("b", "RRS"), Scripted("c", "S"))));
        host.Step(2);
        Assert.Equal(BehaviorStatus.Running, tree.status);
        // On the third frame b succeeds and c starts and finishes in that same frame.
        host.Step();
        Assert.Equal(BehaviorStatus.Success, tree.status);
        Assert.Equal(1, Count("a:start"));
        Assert.Equal(1, Count("b:start"));
        // Three ticks in total, one a frame: the sequence resumes at b rather than at a.
        Assert.Equal(3, Count("b:Running") + Count("b:Success"));
    }

    [Fact]
    public void A_parallel_ticks_every_child_and_succeeds_when_all_have()
    {
        var (host, tree) = Run(File(Composite("Parallel", "both", Scripted("a", "RS"), Scripted("b", "RRS"))));
        host.Step(2);
        Assert.Equal(BehaviorStatus.Running, tree.status);
        Assert.Equal(1, Count("a:Success"));
        host.Step();
        Assert.Equal(BehaviorStatus.Success, tree.status);
        // After three frames a has only two ticks, because a finished child is left alone while
        // the parallel waits for b.
        Assert.Equal(2, Count("a:Running") + Count("a:Success"));
    }

    [Fact]
    public void A_parallel_fails_at_the_first_failure_and_ends_the_children_still_running()
    {
        var (host, tree) = Run(File(Composite("Parallel", "both", Scripted("a", "R"), Scripted("b", "RF"))));
        host.Step(2);
        Assert.Equal(BehaviorStatus.Failure, tree.status);
        // Ending a matters because it was still running when b failed and would get no further
        // tick to finish by itself.
        Assert.Equal(1, Count("a:end"));
        Assert.False(tree.root!.children[0].isRunning);
    }

    [Fact]
    public void A_loop_starts_its_child_again_on_the_next_frame_never_in_the_same_one()
    {
        // Without a count the loop goes on even though its child fails. Restarting within the
        // frame would never return.
        var (host, _) = Run(File(Composite("Loop", "loop", Scripted("a", "F"))));
        host.Step(4);
        Assert.Equal(4, Count("a:start"));
    }

    [Fact]
    public void A_counted_loop_ends_with_its_child_after_that_many_runs()
    {
        var (host, tree) = Run(File(Node("Loop", "loop", """ "properties": { "count": 2 }, "children": [ { "task": "Step", "label": "a" } ] """)));
        // Five frames are more than the two runs need, so extra starts would show up.
        host.Step(5);
        Assert.Equal(2, Count("a:start"));
        Assert.Equal(BehaviorStatus.Success, tree.status);
    }
}
