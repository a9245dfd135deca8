/*
 * Covers the rules that decide whether two overlapping colliders touch: layer pairs, a body taking
 * part on at least one side, and not belonging to the same body or object. Most tests overlap
 * boxes on purpose and then read the journal after a step, so silence means that a rule refused
 * the pair. Others check the layer names and masks behind those rules, that these settings belong
 * to the current host, and the world bounds that decide overlap.
 */
using System.Numerics;
using Loam;

namespace Engine.Tests.Physics;

public class ContactRuleTests : PhysicsFixture
{
    [Fact]
    public void Ignored_layer_pairs_never_touch_and_others_still_do()
    {
        Physics2D.SetLayerName(8, "PlantBullet");
        int bullets = LayerMask.NameToLayer("PlantBullet");
        // A layer can be paired with itself, which keeps bullets from touching each other while
        // they still meet layer 0.
        Physics2D.IgnoreLayerCollision(bullets, bullets);
        Assert.True(Physics2D.GetIgnoreLayerCollision(bullets, bullets));
        Assert.False(Physics2D.GetIgnoreLayerCollision(bullets, 0));

        Box("pea1", 0, 0, body: true, layer: bullets);
        Box("pea2", 0.2f, 0, body: true, layer: bullets);
        Box("zombie", 0.4f, 0, body: true, layer: 0);
        Host.Step();
        // All three boxes overlap, so the missing pea1 and pea2 pair is due to the ignored layer
        // alone.
        Assert.Equal(new[] { "pea1:enter:zombie", "zombie:enter:pea1", "pea2:enter:zombie", "zombie:enter:pea2" }, TakeJournal());

        // Ignoring a pair that touches ends it at the next step; allowing it again begins it anew.
        Physics2D.IgnoreLayerCollision(0, bullets);
        Host.Step();
        Assert.Equal(new[] { "pea1:exit:zombie", "zombie:exit:pea1", "pea2:exit:zombie", "zombie:exit:pea2" }, TakeJournal());
        // The layers are given in the opposite order from the call that ignored them, so this also
        // shows that the setting has no direction.
        Physics2D.IgnoreLayerCollision(bullets, 0, false);
        Host.Step();
        Assert.Equal(4, TakeJournal().Length);
    }

    [Theory]
    [InlineData("none")]
    [InlineData("static")]
    [InlineData("not simulated")]
    [InlineData("disabled")]
    public void Without_a_taking_part_body_on_either_side_nothing_is_reported(string body)
    {
        var a = Box("a", 0, 0, body: body != "none");
        var b = Box("b", 0.5f, 0, trigger: false, body: body != "none");
        // Both sides get the same defect, since one body taking part would be enough to begin a
        // contact.
        foreach (var rb in new[] { a.GetComponent<Rigidbody2D>(), b.GetComponent<Rigidbody2D>() })
        {
            if (rb == null) continue;
            if (body == "static") rb.bodyType = BodyType2D.Static;
            if (body == "not simulated") rb.simulated = false;
            if (body == "disabled") rb.enabled = false;
        }
        Host.Step(2);
        Assert.Empty(Journal);

        // One side taking part is enough, whatever kind it is.
        var kinematic = a.GetComponent<Rigidbody2D>() ?? a.AddComponent<Rigidbody2D>();
        kinematic.bodyType = BodyType2D.Kinematic;
        kinematic.simulated = true;
        kinematic.enabled = true;
        Host.Step();
        Assert.Equal(new[] { "a:enter:b", "b:enter:a" }, TakeJournal());
    }

    [Fact]
    public void A_body_on_a_parent_carries_its_childs_collider_and_the_parent_hears_its_contacts()
    {
        var zombie = new SceneObject("zombie");
        zombie.AddComponent<Rigidbody2D>();
        zombie.AddComponent<ContactLog>();
        var feet = zombie.AddChild("feet");
        // The feet span y from -1 to 0 and the cell from -1.1 to -0.1, so they overlap although
        // the cell lies below the zombie's own origin.
        feet.transform.localPosition = new Vector3(0, -0.5f, 0);
        var box = feet.AddComponent<BoxCollider2D>();
        box.isTrigger = true;
        feet.AddComponent<ContactLog>();
        Box("cell", 0, -0.6f);
        Host.Step();
        // The report goes to the collider's object first and then to the object holding the body.
        // The cell is told of the collider it met, so it hears "feet" and not "zombie".
        Assert.Equal(new[] { "feet:enter:cell", "zombie:enter:cell", "cell:enter:feet" }, TakeJournal());
    }

    [Fact]
    public void Colliders_of_one_body_or_one_object_never_touch_each_other()
    {
        var obj = new SceneObject("zombie");
        obj.AddComponent<Rigidbody2D>();
        obj.AddComponent<BoxCollider2D>().isTrigger = true;
        obj.AddComponent<BoxCollider2D>();
        obj.AddComponent<ContactLog>();
        // The head has no body of its own and belongs to the parent's, so its overlap with the
        // parent's boxes must stay silent.
        obj.AddChild("head").AddComponent<BoxCollider2D>();
        Host.Step(2);
        Assert.Empty(Journal);
    }

    [Fact]
    public void Layer_names_default_to_Default_and_the_game_assigns_the_rest()
    {
        Assert.Equal(0, LayerMask.NameToLayer("Default"));
        Assert.Equal("Default", LayerMask.LayerToName(0));
        // An unassigned name gives -1, which is not a usable layer, so callers must check for it
        // before shifting or indexing.
        Assert.Equal(-1, LayerMask.NameToLayer("Plant"));

        Physics2D.SetLayerName(6, "Plant");
        Physics2D.SetLayerName(9, "Hand");
        Assert.Equal(6, LayerMask.NameToLayer("Plant"));
        Assert.Equal("Hand", LayerMask.LayerToName(9));
        Assert.Equal("", LayerMask.LayerToName(31));
        // Looking up a number outside the range 0 to 31 gives an empty name, whereas assigning a
        // name to such a layer throws, as checked below.
        Assert.Equal("", LayerMask.LayerToName(40));
        // An unknown name adds no bit to the mask and raises no error, so a misspelt layer shows
        // up only as a mask that matches less.
        Assert.Equal((1 << 6) | (1 << 9), LayerMask.GetMask("Plant", "Hand", "NoSuchLayer"));
        Assert.Equal(1 << 6, LayerMask.GetMask(new[] { "Plant" }));
        LayerMask mask = LayerMask.GetMask("Hand");
        Assert.True(mask.Contains(9));
        Assert.False(mask.Contains(6));

        // The name already belongs to layer 6, and a second owner would make NameToLayer
        // ambiguous.
        Assert.Throws<ArgumentException>(() => Physics2D.SetLayerName(7, "Plant"));
        Assert.Throws<ArgumentOutOfRangeException>(() => Physics2D.SetLayerName(32, "Far"));
        Assert.Throws<ArgumentOutOfRangeException>(() => Physics2D.IgnoreLayerCollision(-1, 0));
    }

    [Fact]
    public void Layer_settings_belong_to_the_host_and_a_fresh_host_starts_clean()
    {
        Physics2D.SetLayerName(8, "PlantBullet");
        Physics2D.IgnoreLayerCollision(8, 8);
        // Creating a host makes it the current one, so the static calls below read its settings
        // and not those made above.
        Loam.Testing.TestHost.Create().WithScene("Other", _ => { });
        Assert.Equal(-1, LayerMask.NameToLayer("PlantBullet"));
        Assert.False(Physics2D.GetIgnoreLayerCollision(8, 8));
    }

    [Fact]
    public void Box_bounds_follow_position_offset_and_world_scale()
    {
        var parent = new SceneObject("parent");
        parent.transform.position = new Vector3(2, 1, 0);
        parent.transform.localScale = new Vector3(2, 2, 1);
        var child = new SceneObject("child");
        child.transform.SetParent(parent.transform, worldPositionStays: false);
        child.transform.localPosition = new Vector3(1, 0, 0);
        // The negative x scale mirrors the offset to the other side but must not give the box a
        // negative width.
        child.transform.localScale = new Vector3(-1, 0.5f, 1);
        var box = child.AddComponent<BoxCollider2D>();
        box.size = new Vector2(1, 2);
        box.offset = new Vector2(0.5f, 0);

        // Centre: parent (2,1) + 2·((1,0) + (-1,0.5)·(0.5,0)) = (3, 1); world scale (-2, 1) → size (2, 2).
        var b = box.bounds;
        Assert.Equal(new Vector2(2, 0), b.min);
        Assert.Equal(new Vector2(4, 2), b.max);
        // A point exactly on the corner counts as inside, so the edges are inclusive.
        Assert.True(box.OverlapPoint(new Vector2(4, 2)));
        Assert.False(box.OverlapPoint(new Vector2(4.01f, 2)));
    }
}
