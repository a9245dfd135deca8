/*
 * Follows a task through waking, starting, ticking, pausing and ending by comparing TreeKit's
 * static journal with what each number of host steps should produce. Run clears that journal and
 * builds the tree, so a test calls it once and then steps the host.
 */
using Loam;
using Loam.Testing;
using Loam.BehaviorTree;
using static Engine.Tests.BehaviorTree.TreeKit;

namespace Engine.Tests.BehaviorTree;

public class TaskLifecycleTests
{
    [Fact]
    public void A_task_wakes_once_at_build_starts_on_its_first_tick_and_ends_when_it_is_done()
    {
        // The script answers Running, Running, Success, one letter for each of the three steps.
        // Waking is journalled before the first of them.
        var (host, _) = Run(File(Scripted("a", "RRS")));
        Assert.Equal(new[] { "a:awake" }, Journal);
        host.Step(3);
        Assert.Equal(new[] { "a:awake", "a:start", "a:Running", "a:Running", "a:Success", "a:end" }, Journal);
    }

    [Fact]
    public void A_finished_root_stops_the_tree_unless_it_restarts()
    {
        var (host, tree) = Run(File(Scripted("a", "S")));
        host.Step(3);
        Assert.Equal(1, Count("a:start"));
        Assert.Equal(BehaviorStatus.Success, tree.status);

        tree.restartWhenComplete = true;
        host.Step(2);
        // One start came from the first run; each of the two further steps starts and finishes the
        // task again, giving 1 + 2 = 3.
        Assert.Equal(3, Count("a:start"));
    }

    [Fact]
    public void A_task_that_throws_fails_and_is_logged_once_and_its_repeats_counted()
    {
        using var log = TestLog.ExpectErrors();
        var (host, tree) = Run(File(Composite("Loop", "loop", Node("Faulty", "bad"))));
        host.Step(5);
        Assert.Equal(BehaviorStatus.Failure, tree.root!.children[0].status);
        Assert.Contains("task fault", Assert.Single(log.Errors));
        host.Host.Faults.Flush();
        // Five steps throw five times: the first is logged at once, and Flush writes the other
        // four as one summary line.
        Assert.StartsWith("Behaviour task 'bad' (Faulty).OnUpdate: InvalidOperationException: task fault (repeated 4 more times in ", log.Errors[1]);
    }

    [Fact]
    public void Disabling_the_tree_pauses_its_running_tasks_and_ticks_nothing_until_it_is_enabled()
    {
        var (host, tree) = Run(File(Composite("Sequence", "seq", Scripted("a", "R"))));
        host.Step(2);
        tree.enabled = false;
        host.Step(3);
        Assert.Equal(2, Count("a:Running"));
        Assert.Equal(1, Count("a:pause"));

        tree.enabled = true;
        host.Step();
        Assert.Equal(1, Count("a:resume"));
        Assert.Equal(3, Count("a:Running"));
        // Resuming continues the same run, so the task is not started again and its Running count
        // goes from 2 to 3.
        Assert.Equal(1, Count("a:start"));
    }

    [Fact]
    public void Removing_the_tree_ends_the_tasks_that_were_running()
    {
        var (host, tree) = Run(File(Composite("Sequence", "seq", Scripted("a", "R"))));
        host.Step();
        SceneObject.Destroy(tree.gameObject);
        host.Step();
        Assert.Equal(1, Count("a:end"));
        Assert.False(tree.root!.isRunning);
    }
}
