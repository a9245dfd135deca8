/*
 * Checks when a rigid body's moves reach its transform. MovePosition and MoveRotation on a live
 * body wait for the next host step, while assigning position or rotation writes the transform
 * immediately. StepMover queues a move from its per-frame hook and records the transform right
 * after the call, so a test can tell a waiting move from an applied one. The tests build objects
 * through PhysicsFixture, advance time with Host.Step and then compare transforms or the contact
 * journal.
 */
using System.Numerics;
using Loam;

namespace Engine.Tests.Physics;

/// <summary>Moves a body with MovePosition from its per-frame step, the way projectiles and tweens do.</summary>
public class StepMover : Component
{
    public Vector2 velocity;
    public Vector2 seenAfterCall;
    /// <summary>
    /// Fetched in OnFirstFrame and used without a null check, so the object must already carry a
    /// Rigidbody2D when its first frame runs.
    /// </summary>
    private Rigidbody2D? _body;

    protected internal override void OnFirstFrame() => _body = GetComponent<Rigidbody2D>();

    protected internal override void OnUpdate()
    {
        // The target is rebuilt from the current position each frame, so travel adds up only
        // because the previous move has landed by then.
        _body!.MovePosition(_body.position + velocity * Time.deltaTime);
        seenAfterCall = new Vector2(transform.position.X, transform.position.Y);
    }
}

public class BodyMoveTests : PhysicsFixture
{
    [Fact]
    public void MovePosition_from_the_frame_step_lands_at_the_physics_step_before_contacts_are_found()
    {
        var pea = Box("pea", 0, 0, body: true, size: 0.2f);
        var mover = pea.AddComponent<StepMover>();
        mover.velocity = new Vector2(60f, 0); // one unit per 1/60 s frame
        // The zombie spans x 2.9 to 3.1 and the pea reaches 0.1 ahead of its centre. At x = 2 the
        // pea's edge is at 2.1, so the first two steps stay silent and the third overlaps.
        Box("zombie", 3, 0, size: 0.2f);

        Host.Step();
        Assert.Equal(new Vector2(0, 0), mover.seenAfterCall); // the call itself does not move the object
        Assert.Equal(1f, pea.transform.position.X, 4);
        Host.Step();
        Assert.Empty(Journal);
        Host.Step();
        Assert.Equal(3f, pea.transform.position.X, 4);
        // The frame that moved the pea onto the zombie also reported the contact.
        Assert.Equal(new[] { "pea:enter:zombie", "zombie:enter:pea" }, TakeJournal());
    }

    [Fact]
    public void The_last_MovePosition_of_a_frame_wins_and_depth_is_kept()
    {
        var pea = Box("pea", 0, 0, body: true, z: 2f);
        var body = pea.GetComponent<Rigidbody2D>()!;
        body.MovePosition(new Vector2(5, 5));
        body.MovePosition(new Vector2(1, 2));
        // Both moves are still waiting, so the body reads its old place until the step.
        Assert.Equal(Vector2.Zero, body.position);
        Host.Step();
        // The move carries only x and y, so the z of 2 given to Box has to survive it.
        Assert.Equal(new Vector3(1, 2, 2), pea.transform.position);
    }

    [Theory]
    [InlineData("position", 7f)]
    [InlineData("transform", 8f)]
    [InlineData("transform before", 4f)]
    public void A_direct_write_after_MovePosition_wins_and_one_before_it_does_not(string how, float expectedX)
    {
        var zombie = Box("zombie", 0, 0, body: true);
        var body = zombie.GetComponent<Rigidbody2D>()!;
        // This write comes before the move is queued, so the queued x of 4 replaces the 9 at the
        // step.
        if (how == "transform before") MoveTo(zombie, 9, 0);
        body.MovePosition(new Vector2(4, 0));
        if (how == "position") body.position = new Vector2(7, 0);
        // Writing the transform directly must cancel the queued move as well, otherwise the step
        // would pull the zombie from 8 back to 4.
        if (how == "transform") MoveTo(zombie, 8, 0);
        Host.Step();
        Assert.Equal(expectedX, zombie.transform.position.X);
    }

    [Fact]
    public void Position_and_rotation_set_the_transform_at_once_in_world_space()
    {
        var parent = new SceneObject("parent");
        parent.transform.position = new Vector3(1, 1, 3);
        var child = new SceneObject("garvok");
        // With worldPositionStays false the child keeps a local position of zero and so sits at
        // (1, 1, 3). Its depth of 3 comes from the parent, and a world x, y of (4, -2) differs
        // from the local value.
        child.transform.SetParent(parent.transform, worldPositionStays: false);
        var body = child.AddComponent<Rigidbody2D>();

        body.position = new Vector2(4, -2);
        Assert.Equal(new Vector3(4, -2, 3), child.transform.position);
        Assert.Equal(new Vector2(4, -2), body.position);
        body.rotation = 30f;
        Assert.Equal(30f, child.transform.rotation, 4);

        body.MoveRotation(90f);
        Assert.Equal(30f, body.rotation, 4);
        Host.Step();
        Assert.Equal(90f, body.rotation, 4);
    }

    [Fact]
    public void A_body_that_is_not_live_moves_at_once_and_a_clone_does_not_inherit_a_pending_move()
    {
        var template = SceneObject.CreateTemplate("pea");
        var body = template.AddComponent<Rigidbody2D>();
        // A template takes no part in steps that could apply a waiting move, so the move is
        // applied on the spot and its instances start at (2, 3).
        body.MovePosition(new Vector2(2, 3));
        Assert.Equal(new Vector2(2, 3), body.position);

        var live = SceneObject.Instantiate(template);
        var liveBody = live.GetComponent<Rigidbody2D>()!;
        liveBody.MovePosition(new Vector2(9, 9));
        // The copy is made while the move to (9, 9) is still waiting. It takes the current place
        // (2, 3), and staying there after the step shows that the waiting move was not copied.
        var copy = SceneObject.Instantiate(live);
        Host.Step();
        Assert.Equal(new Vector2(9, 9), liveBody.position);
        Assert.Equal(new Vector2(2, 3), copy.GetComponent<Rigidbody2D>()!.position);

        // A destroyed body ignores moves.
        SceneObject.Destroy(live);
        // Destruction takes effect at the end of a frame, so this step must run before the body
        // counts as destroyed.
        Host.Step();
        liveBody.MovePosition(new Vector2(0, 0));
        liveBody.position = new Vector2(1, 1);
        Host.Step();
        Assert.Equal(new Vector2(9, 9), new Vector2(live.transform.position.X, live.transform.position.Y));
    }
}
