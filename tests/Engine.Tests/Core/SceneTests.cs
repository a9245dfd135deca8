/*
 * Checks scene loading, lookup by name and path, parent and child transforms, and adding
 * components by class name. Scenes are registered as builder callbacks that run when the scene
 * loads, so the objects they create can be looked up afterwards. Counter keeps a static count of
 * creations, which survives a scene change while the objects do not.
 */
using System.Numerics;
using Loam;
using Loam.Testing;

namespace Engine.Tests.Core;

public class SceneTests
{
    public SceneTests() => Log.WriteToConsole = false;

    private sealed class Counter : Component
    {
        public static int loads;
        protected internal override void OnCreate() => loads++;
    }

    [Fact]
    public void Loading_a_scene_destroys_the_old_objects_and_keeps_static_state()
    {
        // Static state outlives both scenes and tests, so the count is reset here. The other test
        // that adds Counter components would otherwise be able to disturb it.
        Counter.loads = 0;
        var t = TestHost.Create();
        t.Host.Scenes.Register("Menu", _ => new SceneObject("MenuThing").AddComponent<Counter>());
        t.Host.Scenes.Register("Level1", _ => new SceneObject("Grass"));
        t.Host.Start("Menu");
        var menuThing = SceneObject.Find("MenuThing");
        Assert.NotNull(menuThing);

        SceneManager.LoadScene("Level1");
        Assert.NotNull(SceneObject.Find("MenuThing")); // the load waits for the end of the frame
        t.Step();
        Assert.False(menuThing.IsAlive());
        Assert.NotNull(SceneObject.Find("Grass"));
        Assert.Equal("Level1", SceneManager.activeScene.name);

        SceneManager.LoadScene("Menu");
        t.Step();
        // The Menu builder ran once at the start and once on the return, and each run created a
        // new Counter.
        Assert.Equal(2, Counter.loads);
    }

    [Fact]
    public void Children_are_found_by_name_and_by_path()
    {
        TestHost.Create().WithScene("S", _ =>
        {
            var grass = new SceneObject("Grass");
            for (int r = 0; r < 5; r++)
            {
                var row = grass.AddChild("Row_" + r);
                for (int c = 0; c < 9; c++) row.AddChild("item_" + c);
            }
        });
        var g = SceneObject.Find("Grass")!;
        Assert.Equal("item_8", g.transform.Find("Row_4/item_8")!.name);
        Assert.Equal("Row_2", g.transform.Find("Row_2")!.name);
        Assert.Null(g.transform.Find("Row_5"));
        // A path fails as a whole when its last part is missing, even though Row_1 exists: the
        // items stop at item_8.
        Assert.Null(g.transform.Find("Row_1/item_9"));
        // Five rows each have an item_0, and the search by bare name returns the one in the row
        // created first.
        Assert.Equal("Row_0", SceneObject.Find("item_0")!.transform.parent!.name);
    }

    [Fact]
    public void Child_transforms_follow_the_parents_position_rotation_and_scale()
    {
        TestHost.Create().WithScene("S", _ => { });
        var parent = new SceneObject("p");
        parent.transform.position = new Vector3(1, 1, 0);
        parent.transform.localRotation = 90f;
        parent.transform.localScale = new Vector3(2, 2, 1);
        var child = parent.AddChild("c");
        child.transform.localPosition = new Vector3(1, 0, 0);
        // The local offset (1, 0) is scaled to (2, 0), turned by 90 degrees to (0, 2) and moved by
        // the parent's (1, 1), which gives (1, 3).
        var p = child.transform.position;
        Assert.Equal(1f, p.X, 4);
        Assert.Equal(3f, p.Y, 4);

        // Setting a world position under a turned and scaled parent must store a matching local
        // position, so reading it back gives the same point.
        child.transform.position = new Vector3(5, 5, 0);
        Assert.Equal(new Vector3(5, 5, 0).X, child.transform.position.X, 4);
        Assert.Equal(5f, child.transform.position.Y, 4);

        // Moving along the object's own x axis follows its world rotation.
        child.transform.Translate(new Vector3(-1, 0, 0));
        Assert.Equal(5f, child.transform.position.X, 4);
        // The object's x axis points along world y after the 90 degree turn, so a step of -1
        // lowers y from 5 to 4. The parent's scale of 2 does not stretch the step.
        Assert.Equal(4f, child.transform.position.Y, 4);
    }

    [Fact]
    public void Components_are_added_by_class_name()
    {
        TestHost.Create().WithScene("S", _ => { });
        var obj = new SceneObject("o");
        Assert.IsType<Counter>(obj.AddComponent("Counter"));
        // Both the short class name and the full name work, even for a private nested class. An
        // unknown name gives null.
        Assert.IsType<Counter>(obj.AddComponent(typeof(Counter).FullName!));
        Assert.Null(obj.AddComponent("NoSuchComponent"));
    }
}
