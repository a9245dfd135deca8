/*
 * Changes a tree variable between frames and watches how the conditions of a sequence react.
 * Guarded builds one sequence whose condition protects running work; Prioritised builds a selector
 * whose first branch waits for its condition while a lower one runs. The Check leaf succeeds while
 * "flag" is true. Counts in the Journal tell a condition being ticked again from one being
 * restarted.
 */
using Loam.BehaviorTree;
using static Engine.Tests.BehaviorTree.TreeKit;

namespace Engine.Tests.BehaviorTree;

/// <summary>Conditions looked at again while other tasks run: the guard that stops its own sequence, and the higher branch that takes over.</summary>
public class ConditionalAbortTests
{
    private const string Flag = """[ { "name": "flag", "type": "bool", "value": true } ]""";

    /// <summary>
    /// The work never finishes by itself, so only the condition can end the sequence.
    /// </summary>
    private static string Guarded(string abort) => File(
        $$"""{ "task": "Sequence", "label": "guard", "abort": "{{abort}}", "children": [ {{Node("Check", "ok")}}, {{Scripted("work", "R")}} ] }""",
        Flag);

    [Fact]
    public void A_self_abort_ticks_its_condition_every_frame_and_ends_the_sequence_when_it_fails()
    {
        var (host, tree) = Run(Guarded("Self"));
        host.Step(3);
        // One tick comes from the sequence's normal run and two from looking again on later
        // frames, all within a single start.
        Assert.Equal(3, Count("ok:tick"));
        Assert.Equal(1, Count("ok:start"));

        tree.GetVariable<SharedBool>("flag")!.value = false;
        host.Step();
        Assert.Equal(BehaviorStatus.Failure, tree.status);
        Assert.Equal(1, Count("work:end"));
        // Still 3 after the fourth frame: the condition is looked at before the work is ticked, so
        // the work ends without another tick.
        Assert.Equal(3, Count("work:Running"));
    }

    [Fact]
    public void Without_an_abort_type_a_passed_condition_is_not_looked_at_again()
    {
        var (host, tree) = Run(Guarded("None"));
        host.Step();
        tree.GetVariable<SharedBool>("flag")!.value = false;
        host.Step(3);
        // The flag is false by now, but with "None" nothing reads it again and the work keeps
        // running.
        Assert.Equal(1, Count("ok:tick"));
        Assert.Equal(BehaviorStatus.Running, tree.status);
    }

    /// <summary>
    /// The flag starts false, so the urgent branch fails at first and the selector settles on idle.
    /// </summary>
    private static string Prioritised() => File(Composite("Selector", "choose",
        $$"""{ "task": "Sequence", "label": "urgent", "abort": "LowerPriority", "children": [ {{Node("Check", "ready")}}, {{Scripted("act", "RS")}} ] }""",
        Scripted("idle", "R")), """[ { "name": "flag", "type": "bool", "value": false } ]""");

    [Fact]
    public void A_lower_priority_abort_keeps_ticking_its_condition_across_frames_without_restarting_it()
    {
        var (host, _) = Run(Prioritised());
        host.Step(5);
        Assert.Equal(1, Count("ready:start"));
        // One tick from the first attempt and four while idle runs. Failing again must leave idle
        // untouched.
        Assert.Equal(5, Count("ready:tick"));
        Assert.Equal(1, Count("idle:start"));
        Assert.Equal(0, Count("idle:end"));
    }

    [Fact]
    public void When_the_condition_holds_the_lower_branch_is_ended_and_the_sequence_goes_on_after_it()
    {
        var (host, tree) = Run(Prioritised());
        host.Step(3);
        tree.GetVariable<SharedBool>("flag")!.value = true;
        // Within this one frame the condition holds, idle is ended and act gets its first tick,
        // which returns running.
        host.Step();
        Assert.Equal(1, Count("idle:end"));
        Assert.Equal(1, Count("act:start"));
        // The successful check counts as the condition's run, so the sequence goes on with act and
        // does not start it anew.
        Assert.Equal(1, Count("ready:start"));
        // The second letter of act's script is success, which passes up through the sequence and
        // the selector.
        host.Step();
        Assert.Equal(BehaviorStatus.Success, tree.status);
    }
}
