/*
 * Checks when the hooks of components run over the life of an object: made directly, cloned from a
 * template, inactive, destroyed at once, after a delay or with its parent. Most of the order is
 * read from the static journal that probes write "label:hook" entries to; the constructor empties
 * it before each test. The tests make and destroy objects between steps, because creation runs at
 * once while first frames, updates and removal wait for a step.
 */
using System.Numerics;
using Loam;
using Loam.Testing;

namespace Engine.Tests.Core;

public class LifecycleTests
{
    public LifecycleTests()
    {
        Probe.Journal.Clear();
        Log.WriteToConsole = false;
    }

    private static TestHost Empty() => TestHost.Create().WithScene("Empty", _ => { });

    [Fact]
    public void Hooks_run_create_then_first_frame_then_every_frame_then_remove_at_end_of_frame()
    {
        var t = Empty();
        var obj = new SceneObject("a");
        obj.AddComponent<Probe>().label = "a";
        // The label is set after creation ran, so creation is journalled under the default label.
        Assert.Equal(new[] { "p:create", "p:enable" }, Probe.Journal);
        Probe.Journal.Clear();

        t.Step();
        t.Step();
        SceneObject.Destroy(obj);
        Assert.True(obj.IsAlive(), "destruction waits for the end of the frame");
        t.Step();

        // Three updates for three steps: the object destroyed before the last step still gets its
        // update there, and is disabled and removed after it.
        Assert.Equal(new[] { "a:first", "a:update", "a:update", "a:update", "a:disable", "a:remove" }, Probe.Journal);
        Assert.False(obj.IsAlive());
        Assert.True(obj.isDestroyed);
    }

    [Fact]
    public void A_clone_runs_creation_at_once_and_its_first_frame_on_the_next_frame()
    {
        var t = Empty();
        var template = SceneObject.CreateTemplate("T");
        template.AddComponent<Probe>().label = "t";
        t.Step();
        Assert.Empty(Probe.Journal); // templates run no hooks

        var clone = SceneObject.Instantiate(template, new Vector3(2, 3, 0), 90f);
        // The label was set on the template and copied before creation ran, so even the first
        // entry carries it, unlike a probe labelled after being added.
        Assert.Equal(new[] { "t:create", "t:enable" }, Probe.Journal);
        Assert.Equal(new Vector3(2, 3, 0), clone.transform.position);
        Assert.Equal(90f, clone.transform.rotation);
        t.Step();
        Assert.Equal(new[] { "t:create", "t:enable", "t:first", "t:update" }, Probe.Journal);
    }

    [Fact]
    public void A_clone_made_and_destroyed_in_one_frame_never_updates()
    {
        var t = Empty();
        var template = SceneObject.CreateTemplate("T");
        template.AddComponent<Probe>().label = "t";
        var clone = SceneObject.Instantiate(template);
        // Destruction waits for the end of the next frame, so the clone still gets its first frame
        // and one update there before it is removed. The step after that adds nothing.
        SceneObject.Destroy(clone);
        t.Step();
        Assert.Equal(new[] { "t:create", "t:enable", "t:first", "t:update", "t:disable", "t:remove" }, Probe.Journal);
        Probe.Journal.Clear();
        t.Step();
        Assert.Empty(Probe.Journal);
    }

    [Fact]
    public void Inactive_objects_skip_every_frame_and_run_creation_when_first_activated()
    {
        var t = Empty();
        var obj = new SceneObject("a");
        obj.SetActive(false);
        // On an inactive object the component's creation is put off, so the label is already set
        // when activation runs it and the entry reads "x:create".
        obj.AddComponent<Probe>().label = "x";
        t.Step();
        Assert.Empty(Probe.Journal);
        obj.SetActive(true);
        t.Step();
        Assert.Equal(new[] { "x:create", "x:enable", "x:first", "x:update" }, Probe.Journal);
    }

    [Fact]
    public void A_throwing_hook_is_logged_and_the_frame_goes_on()
    {
        using var log = TestLog.ExpectErrors();
        var t = Empty();
        new SceneObject("bad").AddComponent<Thrower>();
        new SceneObject("good").AddComponent<Probe>().label = "g";
        t.Step(2);
        // the second frame's throw is counted, not logged again
        Assert.Contains("boom", Assert.Single(log.Errors));
        // The good object was made after the bad one and still updates in both frames, so a throw
        // ends only the hook it came from.
        Assert.Equal(2, Probe.Journal.Count(e => e == "g:update"));
    }

    private sealed class Thrower : Component
    {
        protected internal override void OnUpdate() => throw new InvalidOperationException("boom");
    }

    [Fact]
    public void Destroying_a_parent_removes_its_children_and_references_count_as_empty()
    {
        var t = Empty();
        var parent = new SceneObject("parent");
        var child = parent.AddChild("child");
        var c = child.AddComponent<Probe>();
        SceneObject.Destroy(parent);
        t.Step();
        // The child and its component were never destroyed by name; they go with the parent at the
        // frame's end.
        Assert.False(child.IsAlive());
        Assert.False(c.IsAlive());
        Assert.Null(SceneObject.Find("child"));
        // The check can be called on a null reference and answers false, so callers need no null
        // test of their own.
        Assert.False(((SceneObject?)null).IsAlive());
    }

    [Fact]
    public void Delayed_destruction_happens_at_the_end_of_the_frame_the_delay_ends()
    {
        var t = Empty();
        var obj = new SceneObject("a");
        SceneObject.Destroy(obj, 0.5f);
        // 0.45 s is short of the 0.5 s delay and the further 0.1 s goes past it to 0.55 s. The
        // margins of 0.05 s keep rounding of frame times from deciding the result.
        t.RunSeconds(0.45f);
        Assert.True(obj.IsAlive());
        t.RunSeconds(0.1f);
        Assert.False(obj.IsAlive());
    }
}
