/*
 * Checks which kind of contact two colliders produce: two solid ones report a collision, and a
 * trigger on one side makes it a trigger contact for both. ContactLog writes each report to the
 * journal and keeps the Collision2D objects, which the first test inspects to see which side each
 * property names.
 */
using Loam;

namespace Engine.Tests.Physics;

public class CollisionContactTests : PhysicsFixture
{
    [Fact]
    public void Two_solid_colliders_report_collision_enter_on_both_sides_once_per_meeting()
    {
        var zombie = Box("zombie", 0, 0, trigger: false, body: true);
        var garvok = Box("garvok", 3, 0, trigger: false, body: true);
        Host.Step();
        // Unit boxes with centres 0.6 apart overlap by 0.4. They stay overlapped for the four
        // steps that follow, yet only the first may report.
        MoveTo(garvok, 0.6f, 0);
        Host.Step(4);
        Assert.Equal(new[] { "zombie:collide:garvok", "garvok:collide:zombie" }, TakeJournal());

        // The first entry is the one the zombie heard. Seen from the receiver, collider and
        // rigidbody belong to the other object, while otherCollider and otherRigidbody are the
        // receiver's own.
        var toZombie = ContactLog.Collisions[0];
        Assert.Same(garvok.GetComponent<BoxCollider2D>(), toZombie.collider);
        Assert.Same(zombie.GetComponent<BoxCollider2D>(), toZombie.otherCollider);
        Assert.Same(garvok, toZombie.gameObject);
        Assert.Same(garvok.GetComponent<Rigidbody2D>(), toZombie.rigidbody);
        Assert.Same(zombie.GetComponent<Rigidbody2D>(), toZombie.otherRigidbody);

        // Parting is silent (there is no collision exit hook); meeting again is a new collision.
        MoveTo(garvok, 3, 0);
        Host.Step();
        Assert.Empty(Journal);
        MoveTo(garvok, 0.6f, 0);
        Host.Step();
        Assert.Equal(new[] { "zombie:collide:garvok", "garvok:collide:zombie" }, TakeJournal());
    }

    [Fact]
    public void A_trigger_against_a_solid_collider_is_a_trigger_contact()
    {
        Box("zombie", 0, 0, trigger: false, body: true);
        Box("mower", 0.5f, 0, trigger: true);
        Host.Step();
        Assert.Equal(new[] { "zombie:enter:mower", "mower:enter:zombie" }, TakeJournal());
    }
}
