/*
 * Follows contacts through the ways a collider can leave or join the physics world: disabling,
 * removal, deactivation, reparenting, destruction, cloning and scene loading. The tests bring
 * boxes into contact, empty the journal, make one change and step the host, then check who heard
 * an exit or enter. Several also read ContactCount or ColliderCount from PhysicsWorld, since a
 * silent journal alone would not reveal a contact left behind. Destruction takes effect at the end
 * of a frame, so its exits arrive one step later than those of a disabled collider.
 */
using System.Numerics;
using Loam;

namespace Engine.Tests.Physics;

public class ContactLifetimeTests : PhysicsFixture
{
    /// <summary>
    /// Who hears the exit depends on what is left. With just the collider gone, the cell object is
    /// still active and hears it too; when the whole object is inactive or destroyed, the mover
    /// alone is told.
    /// </summary>
    [Theory]
    [InlineData("disable collider", new[] { "mover:exit:cell", "cell:exit:mover" })]
    [InlineData("remove collider", new[] { "mover:exit:cell", "cell:exit:mover" })]
    [InlineData("deactivate object", new[] { "mover:exit:cell" })]
    [InlineData("deactivate parent", new[] { "mover:exit:cell" })]
    [InlineData("move under inactive parent", new[] { "mover:exit:cell" })]
    [InlineData("destroy object", new[] { "mover:exit:cell" })]
    public void A_side_that_leaves_ends_its_contacts_for_whoever_is_still_there_and_then_stays_silent(string how, string[] expected)
    {
        var row = new SceneObject("row");
        var mover = Box("mover", 0, 0, body: true);
        var cell = Box("cell", 0.5f, 0);
        cell.transform.SetParent(row.transform);
        var box = cell.GetComponent<BoxCollider2D>()!;
        Host.Step();
        // One enter for each side shows that the contact exists before it is broken.
        Assert.Equal(2, TakeJournal().Length);

        switch (how)
        {
            case "disable collider": box.enabled = false; break;
            case "remove collider": SceneObject.Destroy(box); break;
            case "deactivate object": cell.SetActive(false); break;
            case "deactivate parent": row.SetActive(false); break;
            case "move under inactive parent":
                var hidden = new SceneObject("hidden");
                hidden.SetActive(false);
                cell.transform.SetParent(hidden.transform);
                break;
            case "destroy object": SceneObject.Destroy(cell); break;
        }
        // Two steps are needed for the destroy cases: the first finishes the destruction and the
        // second reports the exit.
        Host.Step(2);
        Assert.Equal(expected, TakeJournal());

        // The mover goes to 5, 0.5, 5 and 0.5, passing in and out of the place where the cell was.
        // A collider still registered there would report again.
        for (int i = 0; i < 4; i++)
        {
            MoveTo(mover, i % 2 == 0 ? 5 : 0.5f, 0);
            Host.Step();
        }
        Assert.Empty(Journal);
        Assert.Equal(0, Host.Host.FindSystem<PhysicsWorld>()!.ContactCount);
    }

    [Fact]
    public void A_destroyed_side_is_reported_gone_at_the_step_after_its_destruction()
    {
        Box("mover", 0, 0, body: true);
        var cell = Box("cell", 0.5f, 0);
        Host.Step();
        TakeJournal();

        SceneObject.Destroy(cell);
        Host.Step(); // the cell is still there at this step's contacts; it goes at the end of the frame
        Assert.Empty(Journal);
        Assert.False(cell.IsAlive());
        Host.Step();
        Assert.Equal(new[] { "mover:exit:cell" }, TakeJournal());
    }

    [Fact]
    public void A_collider_switched_back_on_begins_its_contacts_again()
    {
        Box("mover", 0, 0, body: true);
        var cell = Box("cell", 0.5f, 0);
        Host.Step();
        TakeJournal();
        // Each switch is followed by a step, because contacts are compared when the host steps.
        // The first step gives the exit and the second a fresh pair of enters.
        cell.SetActive(false);
        Host.Step();
        cell.SetActive(true);
        Host.Step();
        Assert.Equal(new[] { "mover:exit:cell", "mover:enter:cell", "cell:enter:mover" }, TakeJournal());
    }

    [Fact]
    public void Hooks_that_destroy_and_disable_during_reports_are_safe_and_cancel_reports_not_yet_sent()
    {
        var zombie1 = Box("zombie1", 0, 0);
        var zombie2 = Box("zombie2", 0, 0.3f);
        var pea = Box("pea", 10, 0, body: true);
        // The pea's first enter destroys both parties and disables the collider whose report is
        // still waiting, so the world is changed while it is delivering reports.
        pea.AddComponent<OnEnterDo>().action = (self, other) =>
        {
            SceneObject.Destroy(other.gameObject);
            SceneObject.Destroy(self.gameObject);
            zombie2.GetComponent<BoxCollider2D>()!.enabled = false;
        };
        Host.Step();

        // At y = 0.1 the pea overlaps both zombies, so two contacts begin in this one step.
        MoveTo(pea, 0, 0.1f);
        Host.Step();
        // zombie2's enter was still queued when the hook switched its collider off, so it never began.
        Assert.Equal(new[] { "zombie1:enter:pea", "pea:enter:zombie1" }, TakeJournal());
        Assert.False(pea.IsAlive());
        Assert.False(zombie1.IsAlive());

        // The pea is gone by now and neither zombie was given a body, so switching the collider
        // back on must begin nothing.
        zombie2.GetComponent<BoxCollider2D>()!.enabled = true;
        Host.Step(3);
        Assert.Empty(Journal);
        Assert.Equal(0, Host.Host.FindSystem<PhysicsWorld>()!.ContactCount);
    }

    [Fact]
    public void An_object_destroyed_in_its_first_report_still_hears_the_rest_of_that_step()
    {
        // Destruction takes effect at the end of the frame, so a pea that destroys itself on its first hit still
        // hears the second zombie it touches in the same step; the game's own flag decides to ignore it.
        var pea = Box("pea", 10, 0, body: true);
        pea.AddComponent<OnEnterDo>().action = (self, _) => SceneObject.Destroy(self.gameObject);
        Box("zombie1", 0, 0);
        Box("zombie2", 0.2f, 0);
        Host.Step();
        MoveTo(pea, 0.1f, 0);
        Host.Step(3);
        // Both enters arrive in the first step. The pea is gone at the end of that frame, so the
        // later exits are heard by the zombies alone.
        Assert.Equal(new[] { "pea:enter:zombie1", "zombie1:enter:pea", "pea:enter:zombie2", "zombie2:enter:pea", "zombie1:exit:pea", "zombie2:exit:pea" },
            TakeJournal());
    }

    [Fact]
    public void Clones_register_afresh_whether_made_from_a_template_or_from_a_live_object()
    {
        var template = SceneObject.CreateTemplate("pea");
        template.AddComponent<BoxCollider2D>().isTrigger = true;
        template.AddComponent<Rigidbody2D>();
        template.AddComponent<ContactLog>();
        Box("cell", 0, 0);
        // The cell reaches x = 0.5 and the clone starts at 0.1, so they overlap.
        var first = SceneObject.Instantiate(template, new Vector3(0.6f, 0, 0));
        Host.Step();
        Assert.Equal(new[] { "cell:enter:pea", "pea:enter:cell" }, TakeJournal());

        // A copy of a live, registered collider must not share its place in the world.
        var second = SceneObject.Instantiate(first, new Vector3(-0.6f, 0, 0));
        // A clone keeps the name of its source. Renaming it before the step keeps the two apart in
        // the journal, which reads the name when the report arrives.
        second.name = "pea2";
        var firstBox = first.GetComponent<BoxCollider2D>()!;
        var secondBox = second.GetComponent<BoxCollider2D>()!;
        // Sharing an id would let removal of one collider take the other with it, which the
        // destruction below also checks.
        Assert.NotEqual(firstBox.physicsId, secondBox.physicsId);
        Host.Step();
        Assert.Equal(new[] { "cell:enter:pea2", "pea2:enter:cell" }, TakeJournal());

        SceneObject.Destroy(first);
        Host.Step(2);
        Assert.Equal(new[] { "cell:exit:pea" }, TakeJournal());
        // The contact between the cell and pea2 remains, and those two are the colliders left.
        Assert.Equal(1, Host.Host.FindSystem<PhysicsWorld>()!.ContactCount);
        Assert.Equal(2, Host.Host.FindSystem<PhysicsWorld>()!.ColliderCount);
    }

    [Fact]
    public void Loading_a_scene_ends_every_contact_without_reporting_to_the_departed()
    {
        Host.Host.Scenes.Register("Next", _ => { });
        Box("mover", 0, 0, body: true);
        Box("cell", 0.5f, 0);
        Host.Step();
        TakeJournal();
        SceneManager.LoadScene("Next");
        Host.Step(2);
        Assert.Empty(Journal);
        var world = Host.Host.FindSystem<PhysicsWorld>()!;
        // An empty journal could also hide contacts that were merely kept, so the counts confirm
        // that the old scene's colliders are gone.
        Assert.Equal(0, world.ContactCount);
        Assert.Equal(0, world.ColliderCount);
    }
}
