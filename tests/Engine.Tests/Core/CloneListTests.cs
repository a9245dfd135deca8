/*
 * Checks two list behaviours of scene objects: how cloning copies list fields, and how
 * GetComponentsInChildren fills a list the caller passes in. Each test creates a host with an
 * empty scene first and then builds its objects by hand.
 */
using Loam;
using Loam.Testing;

namespace Engine.Tests.Core;

public class CloneListTests
{
    public CloneListTests() => Log.WriteToConsole = false;

    private sealed class Lists : Component
    {
        public List<int> numbers = new();
        public List<SceneObject> parts = new();
        public List<SpriteRenderer> renderers = new();
        public List<SceneObject>? none = null;
    }

    private sealed class Marker : Component { }

    /// <summary>
    /// The counts cover an empty list, a single item, and sizes where a list grown by Add has spare
    /// room.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(5)]
    [InlineData(33)]
    public void A_clone_gets_its_own_lists_sized_to_the_template_with_inside_references_remapped(int count)
    {
        TestHost.Create().WithScene("S", _ => { });
        var outside = new SceneObject("Outside");
        var t = SceneObject.CreateTemplate("T");
        var l = t.AddComponent<Lists>();
        for (int i = 0; i < count; i++)
        {
            var part = t.AddChild("Part" + i);
            l.numbers.Add(i * 3);
            // Even parts lie inside the template and odd ones point at the outside object, so a
            // single list holds both kinds of reference.
            l.parts.Add(i % 2 == 0 ? part : outside);
            l.renderers.Add(part.AddComponent<SpriteRenderer>());
        }

        var clone = SceneObject.Instantiate(t);
        var c = clone.GetComponent<Lists>()!;
        Assert.NotSame(l.numbers, c.numbers);
        Assert.NotSame(l.parts, c.parts);
        Assert.Equal(l.numbers, c.numbers);
        // The capacity must equal the count and not the template's own: five Adds leave the
        // template's list with room for 8, but the clone's has room for 5.
        Assert.Equal(count, c.numbers.Capacity);
        Assert.Equal(count, c.parts.Count);
        Assert.Null(c.none);
        for (int i = 0; i < count; i++)
        {
            // Parts of the tree are the clone's own; what lies outside is shared.
            if (i % 2 == 0) Assert.Same(clone.transform.GetChild(i).gameObject, c.parts[i]);
            else Assert.Same(outside, c.parts[i]);
            Assert.Same(clone.transform.GetChild(i).gameObject.GetComponent<SpriteRenderer>(), c.renderers[i]);
        }
        c.numbers.Add(99);
        Assert.Equal(count, l.numbers.Count);
    }

    /// <summary>
    /// Root, A and B are active and make 3; counting the inactive Off as well makes 4.
    /// </summary>
    [Theory]
    [InlineData(false, 3)]
    [InlineData(true, 4)]
    public void Components_in_children_append_to_a_given_list_in_the_array_order(bool includeInactive, int expected)
    {
        TestHost.Create().WithScene("S", _ => { });
        var root = new SceneObject("Root");
        root.AddComponent<Marker>();
        var a = new SceneObject("A");
        a.transform.SetParent(root.transform);
        a.AddComponent<Marker>();
        var off = new SceneObject("Off");
        off.transform.SetParent(root.transform);
        off.AddComponent<Marker>();
        off.SetActive(false);
        var b = new SceneObject("B");
        // B hangs below A, so the search has to go deeper than direct children.
        b.transform.SetParent(a.transform);
        b.AddComponent<Marker>();

        // Kept lies outside Root, so the search cannot find it; it stays in the list only if the
        // list is appended to.
        var kept = new SceneObject("Kept").AddComponent<Marker>();
        var into = new List<Marker> { kept };
        root.GetComponentsInChildren(into, includeInactive);
        var array = root.GetComponentsInChildren<Marker>(includeInactive);
        Assert.Equal(expected, array.Length);
        Assert.Equal(expected + 1, into.Count);
        Assert.Same(kept, into[0]);   // not cleared first
        Assert.Equal(array, into.Skip(1));
    }
}
