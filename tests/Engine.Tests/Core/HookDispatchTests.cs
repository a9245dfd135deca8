/*
 * Checks the order in which component hooks are dispatched when some of them throw or change the
 * object they sit on. Probes write "label:hook" entries to a static journal, which the constructor
 * empties before each test, and the tests compare the whole sequence. One test puts a component
 * that throws from its hooks beside a probe; the other clones a template whose component adds a
 * probe during creation and destroys it on the first frame.
 */
using Loam;
using Loam.Testing;

namespace Engine.Tests.Core;

public class HookDispatchTests
{
    public HookDispatchTests()
    {
        Probe.Journal.Clear();
        Log.WriteToConsole = false;
    }

    private sealed class ThrowsEverywhere : Component
    {
        protected internal override void OnCreate() => throw new InvalidOperationException("create");
        protected internal override void OnEnabled() => throw new InvalidOperationException("enable");
        protected internal override void OnFirstFrame() => throw new InvalidOperationException("first");
        protected internal override void OnDisabled() => throw new InvalidOperationException("disable");
        protected internal override void OnRemove() => throw new InvalidOperationException("remove");
    }

    /// <summary>Adds a probe to its own object when created, and destroys it on its first frame.</summary>
    private sealed class Adder : Component
    {
        protected internal override void OnCreate() => gameObject.AddComponent<Probe>().label = "added";
        protected internal override void OnFirstFrame() => SceneObject.Destroy(GetComponent<Probe>()!);
    }

    [Fact]
    public void Every_throwing_hook_is_logged_once_with_its_place_and_its_neighbour_still_runs_all_of_its_own()
    {
        using var log = TestLog.ExpectErrors();
        var t = TestHost.Create().WithScene("Empty", _ => { });
        var obj = new SceneObject("bad");
        obj.AddComponent<ThrowsEverywhere>();
        obj.AddComponent<Probe>().label = "n";
        // The first step runs the first-frame hooks and one update. The object is destroyed before
        // the second step, which still updates it once more and then disables and removes it at
        // the frame's end.
        t.Step();
        SceneObject.Destroy(obj);
        t.Step();
        var errors = log.Errors;
        foreach (var hook in new[] { "OnCreate", "OnEnabled", "OnFirstFrame", "OnDisabled", "OnRemove" })
            Assert.Single(errors, e => e.Contains($"ThrowsEverywhere.{hook} on 'bad'"));
        // Five hooks, five errors: a throw from creation does not stop the later hooks of the same
        // component from being called.
        Assert.Equal(5, errors.Count);
        Assert.Equal(new[] { "p:create", "p:enable", "n:first", "n:update", "n:update", "n:disable", "n:remove" }, Probe.Journal);
    }

    // The added probe is labelled after AddComponent, so its creation and enabling journal the default label.
    [Fact]
    public void A_component_added_while_a_clone_comes_alive_gets_its_hooks_once_and_one_removed_in_a_frame_leaves_at_its_end()
    {
        var t = TestHost.Create().WithScene("Empty", _ => { });
        var template = SceneObject.CreateTemplate("t");
        template.AddComponent<Adder>();
        template.AddChild("child").AddComponent<Probe>().label = "c";
        var clone = SceneObject.Instantiate(template);
        // The template itself ran no hooks, so these entries come from the clone: the probe added
        // by its root during creation, then the one on its child.
        Assert.Equal(new[] { "p:create", "p:enable", "c:create", "c:enable" }, Probe.Journal);
        t.Step();
        Assert.Equal(new[] { "p:create", "p:enable", "c:create", "c:enable",
            "added:first", "c:first", "added:update", "c:update", "added:disable", "added:remove" }, Probe.Journal);
        // The lookup covers the clone's own object only; the child's probe is still there and
        // keeps updating.
        Assert.Null(clone.GetComponent<Probe>());
        t.Step();
        Assert.Equal("c:update", Probe.Journal[^1]);
        // The first ten entries are those compared above, so this looks only at what the second
        // step added.
        Assert.DoesNotContain("added:update", Probe.Journal.Skip(10));
    }
}
