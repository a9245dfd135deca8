/*
 * Exercises SceneSlot, a static handle whose Value belongs to whichever host is current. Creating
 * a host, MakeCurrent and Step all switch the current host, and reads and writes of the slot
 * follow it. The tests share one static slot, so they begin with a new host and tell values apart
 * by the identity of the Box.
 */
using Loam;
using Loam.Testing;

namespace Engine.Tests.Core;

/// <summary>Values held for a host's scene: never seen by another host, gone when the scene ends.</summary>
public class SceneSlotTests
{
    public SceneSlotTests() => Log.WriteToConsole = false;

    private sealed class Box { }

    private static readonly SceneSlot<Box> Slot = new();

    private sealed class ReadsSlotOnRemove : Component
    {
        public static Box? seen;
        protected internal override void OnRemove() => seen = Slot.Value;
    }

    [Fact]
    public void Each_host_keeps_its_own_value_and_a_new_host_starts_with_none()
    {
        var first = TestHost.Create();
        var box = new Box();
        Slot.Value = box;

        var second = TestHost.Create();
        Assert.Null(Slot.Value);
        var other = new Box();
        Slot.Value = other;

        first.Host.MakeCurrent();
        Assert.Same(box, Slot.Value);
        second.Step();
        Assert.Same(other, Slot.Value);
    }

    [Fact]
    public void A_scene_load_empties_the_slot_after_the_old_scenes_removal_hooks_and_before_the_new_one_is_built()
    {
        var t = TestHost.Create();
        // Starts out non-null, so the null check at the end passes only if the new scene's builder
        // ran and found the slot empty.
        Box? seenWhileBuilding = new();
        var old = new Box();
        t.Host.Scenes.Register("Old", _ =>
        {
            new SceneObject("Reader").AddComponent<ReadsSlotOnRemove>();
            Slot.Value = old;
        });
        var fresh = new Box();
        t.Host.Scenes.Register("New", _ =>
        {
            seenWhileBuilding = Slot.Value;
            Slot.Value = fresh;
        });
        t.Host.Start("Old");
        // The field is static and may hold a value from earlier; clearing it means only the coming
        // removal can fill it.
        ReadsSlotOnRemove.seen = null;

        SceneManager.LoadScene("New");
        Assert.Same(old, Slot.Value); // until the end of the frame
        t.Step();

        Assert.Same(old, ReadsSlotOnRemove.seen);
        Assert.Null(seenWhileBuilding);
        Assert.Same(fresh, Slot.Value);
    }

    [Fact]
    public void Slots_made_beyond_the_first_store_size_hold_their_values_and_unset_ones_read_null()
    {
        TestHost.Create();
        var many = Enumerable.Range(0, 200).Select(_ => new SceneSlot<Box>()).ToArray();
        Assert.All(many, s => Assert.Null(s.Value));
        var last = new Box();
        many[^1].Value = last;
        // Storing null is allowed and reads the same as a slot that was never set.
        many[^2].Value = null;

        Assert.Same(last, many[^1].Value);
        Assert.Null(many[^2].Value);
        Assert.Null(many[0].Value);
    }
}
