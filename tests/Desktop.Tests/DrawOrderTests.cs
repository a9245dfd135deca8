/*
 * Checks which sprite renderers WorldRenderer draws and in what order. Scenes are built on a test
 * host with Add, then DrawingOrder reads the host's RendererRegistry and the names it yields are
 * compared. DrawOrder.Key, a sort key made from sorting order and index, is also tested by itself.
 */
using Desktop.Rendering;
using Loam;
using Loam.Testing;

namespace Desktop.Tests;

public class DrawOrderTests
{
    /// <summary>
    /// The region is what separates these two sprites: without one a sprite counts as having no art
    /// yet, and its renderer is skipped.
    /// </summary>
    private static readonly Sprite Art = new("art", 1f, 1f) { region = new RectI(0, 0, 8, 8) };
    private static readonly Sprite NoArtYet = new("pending", 1f, 1f);

    private static SpriteRenderer Add(string name, int order, Sprite? sprite = null)
    {
        var o = new SceneObject(name);
        var r = o.AddComponent<SpriteRenderer>();
        r.sprite = sprite ?? Art;
        r.sortingOrder = order;
        return r;
    }

    [Fact]
    public void Renderers_draw_by_sorting_order_and_ties_keep_creation_order()
    {
        var t = TestHost.Create();
        var names = new List<string>();
        t.WithScene("s", _ =>
        {
            Add("a", 2);
            Add("b", -5);
            Add("c", 2);
            Add("d", 0);
            Add("e", -5);
            Add("f", 2);
        });

        var order = new WorldRenderer().DrawingOrder(t.Host.Service<RendererRegistry>()).Select(r => r.gameObject.name);

        Assert.Equal(new[] { "b", "e", "d", "a", "c", "f" }, order);
    }

    [Fact]
    public void Hidden_destroyed_and_artless_renderers_are_left_out()
    {
        var t = TestHost.Create();
        SpriteRenderer? destroyed = null;
        t.WithScene("s", _ =>
        {
            Add("shown", 0);
            Add("disabled", 0).enabled = false;
            Add("inactive", 0).gameObject.SetActive(false);
            Add("clear", 0).color = Color.clear;
            Add("no art yet", 0, NoArtYet);
            new SceneObject("no sprite").AddComponent<SpriteRenderer>();
            destroyed = Add("destroyed", 0);
        });
        SceneObject.Destroy(destroyed!.gameObject);
        // The order is read after a step, so the test does not promise that a destroyed renderer
        // is gone at once.
        t.Step();

        var order = new WorldRenderer().DrawingOrder(t.Host.Service<RendererRegistry>()).Select(r => r.gameObject.name);

        Assert.Equal(new[] { "shown" }, order);
    }

    [Theory]
    [InlineData(int.MinValue, 5, int.MinValue, 6)]
    [InlineData(-1, 1000, 0, 0)]
    [InlineData(3, 0, 3, 1)]
    [InlineData(3, 99, 4, 0)]
    public void Keys_sort_by_order_first_then_index(int orderA, int indexA, int orderB, int indexB)
    {
        // Order -1 with index 1000 must still come before order 0 with index 0: a large index must
        // not spill into the order, and negative orders must sort below zero.
        Assert.True(DrawOrder.Key(orderA, indexA) < DrawOrder.Key(orderB, indexB));
    }
}
