/*
 * Checks how JSON tree data becomes tasks, settings and shared variables, and how mistakes in it
 * are reported. Well-formed trees go through TreeKit's Run and are inspected on the live
 * component, some after one step. Faulty ones either go straight to Parse and Validate, which
 * throw, or through Run, where the component logs the error and stays inactive.
 */
using Loam.BehaviorTree;
using static Engine.Tests.BehaviorTree.TreeKit;

namespace Engine.Tests.BehaviorTree;

public class TreeDataTests
{
    [Fact]
    public void Settings_in_the_data_reach_the_tasks_fields()
    {
        // The four properties cover float, int, bool and string, and each differs from the default
        // in Settings, so a setting that was skipped would show.
        var (_, tree) = Run(File(Node("Settings", "s", """ "properties": { "seconds": 2.5, "times": 3, "loud": true, "word": "hi" } """)));
        var s = Assert.IsType<Settings>(tree.root);
        Assert.Equal((2.5f, 3, true, "hi"), (s.seconds, s.times, s.loud, s.word));
    }

    [Fact]
    public void Tasks_naming_the_same_variable_share_one_value_which_the_tree_finds_by_name()
    {
        var (host, tree) = Run(File(Composite("Sequence", "two", Node("Raise", "one"), Node("Raise", "other", """ "properties": { "by": 10 } """)),
            """[ { "name": "counter", "type": "int", "value": 5 } ]"""));
        host.Step();
        // The sequence runs both tasks within one step: 5 from the data, plus the default 1, plus
        // 10 from the second task's setting, makes 16.
        Assert.Equal(16, tree.GetVariable<SharedInt>("counter")!.value);
        Assert.Same(((Raise)tree.root!.children[0]).counter, ((Raise)tree.root.children[1]).counter);
        // Asking for a variable under the wrong type gives null, just as an unknown name does, so
        // a caller cannot tell the two apart by the result.
        Assert.Null(tree.GetVariable<SharedFloat>("counter"));
        Assert.Null(tree.GetVariable("missing"));
    }

    [Fact]
    public void A_binding_points_a_field_at_a_variable_of_another_name()
    {
        // A shared field normally takes the variable that bears its own name. Declaring counter as
        // well as score proves that the binding wins: score rises to 1 and counter stays 0.
        var (host, tree) = Run(File(Node("Raise", "r", """ "bind": { "counter": "score" } """),
            """[ { "name": "score", "type": "int" }, { "name": "counter", "type": "int" } ]"""));
        host.Step();
        Assert.Equal(1, tree.GetVariable<SharedInt>("score")!.value);
        Assert.Equal(0, tree.GetVariable<SharedInt>("counter")!.value);
    }

    [Fact]
    public void Variables_start_with_the_values_the_data_gives()
    {
        var (_, tree) = Run(File(Node("Step", "a"),
            """[ { "name": "b", "type": "bool", "value": true }, { "name": "f", "type": "float", "value": 0.25 }, { "name": "i", "type": "int" } ]"""));
        Assert.True(tree.GetVariable<SharedBool>("b")!.value);
        Assert.Equal(0.25f, tree.GetVariable<SharedFloat>("f")!.value);
        // A variable declared without a value starts at its type's zero.
        Assert.Equal(0, tree.GetVariable<SharedInt>("i")!.value);
    }

    /// <summary>
    /// Each row pairs one faulty tree with a piece of the message it must give, so rewording a
    /// message means changing its row. In the last row nothing is bound explicitly: the field finds
    /// counter by name and then rejects its float type.
    /// </summary>
    [Theory]
    [InlineData("{ not json", "not readable JSON")]
    [InlineData("""{ "name": "bad tree" }""", "no \"root\" node")]
    [InlineData("""{ "root": { "task": "Nothing" } }""", "no task is called 'Nothing'")]
    [InlineData("""{ "root": { "label": "x" } }""", "names no task")]
    [InlineData("""{ "root": { "task": "Step", "properties": { "scrpit": "S" } } }""", "no setting called 'scrpit'")]
    [InlineData("""{ "root": { "task": "Settings", "properties": { "times": 1.5 } } }""", "must be a whole number")]
    [InlineData("""{ "root": { "task": "Settings", "properties": { "seconds": "long" } } }""", "must be a number")]
    [InlineData("""{ "root": { "task": "Sequence", "abort": "Sometimes", "children": [ { "task": "Step" } ] } }""", "abort type must be")]
    [InlineData("""{ "root": { "task": "Selector", "abort": "Self", "children": [ { "task": "Step" } ] } }""", "only a sequence takes an abort type")]
    [InlineData("""{ "root": { "task": "Sequence" } }""", "needs at least one child")]
    [InlineData("""{ "root": { "task": "Step", "children": [ { "task": "Step" } ] } }""", "is a leaf")]
    [InlineData("""{ "root": { "task": "Loop", "children": [ { "task": "Step" }, { "task": "Step" } ] } }""", "exactly one child")]
    [InlineData("""{ "variables": [ { "name": "v", "type": "text" } ], "root": { "task": "Step" } }""", "must be bool, int or float")]
    [InlineData("""{ "variables": [ { "name": "v", "type": "int" }, { "name": "v", "type": "int" } ], "root": { "task": "Step" } }""", "declared twice")]
    [InlineData("""{ "variables": [ { "name": "v", "type": "int", "value": true } ], "root": { "task": "Step" } }""", "whole number")]
    [InlineData("""{ "root": { "task": "Raise", "bind": { "counter": "nowhere" } } }""", "which the tree does not declare")]
    [InlineData("""{ "root": { "task": "Raise", "bind": { "by": "counter" } } }""", "no shared field called 'by'")]
    [InlineData("""{ "variables": [ { "name": "counter", "type": "float" } ], "root": { "task": "Raise" } }""", "wants a SharedInt")]
    public void A_mistake_in_the_data_stops_the_build_and_names_the_node(string json, string expected)
    {
        // Parse and Validate both run inside the lambda because either may throw: unreadable JSON
        // fails without the catalog, while an unknown task can only be found with it. The name
        // handed to Parse is what the message has to begin with.
        var error = Assert.Throws<TreeFormatException>(() => BehaviorTreeComponent.Validate(TreeAsset.Parse(json, "bad"), Catalog()));
        Assert.Contains(expected, error.Message);
        Assert.StartsWith("bad", error.Message);
    }

    [Fact]
    public void A_tree_that_cannot_be_built_logs_why_and_does_nothing()
    {
        // The log has to be captured before Run, since activating the object there already builds
        // the tree.
        using var log = Loam.Testing.TestLog.ExpectErrors();
        var (host, tree) = Run("""{ "name": "broken", "root": { "task": "Sequence" } }""");
        host.Step(3);
        Assert.Null(tree.root);
        Assert.Equal(BehaviorStatus.Inactive, tree.status);
        // Single also shows that the three steps did not repeat the error.
        Assert.Contains("broken", Assert.Single(log.Errors));
    }
}
