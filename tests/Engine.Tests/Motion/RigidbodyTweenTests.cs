/*
 * Checks tweens that drive a Rigidbody2D: absolute, snapped, additive and delayed moves, turns,
 * and their timing against contact detection. Each test creates a TestHost first, starts tweens on
 * a body, steps frames of 1/60 s and reads the result from the body or its transform. FirstContact
 * records when a trigger first fires, so the last test can tie it to a frame.
 */
using System.Numerics;
using Loam;
using Loam.Testing;

namespace Engine.Tests.Motion;

public class RigidbodyTweenTests
{
    [Fact]
    public void A_body_walks_to_a_point_snapping_if_asked_and_completes_before_it_ends()
    {
        var host = TestHost.Create();
        var garvok = new SceneObject("garvok");
        garvok.transform.position = new Vector3(0, 0, 2);
        var body = garvok.AddComponent<Rigidbody2D>();
        var log = new List<string>();
        body.MoveTo(new Vector2(3f, -1.22f), 1f).OnComplete(() => log.Add("complete")).OnKill(() => log.Add("kill"));
        var snapped = new SceneObject("snapped").AddComponent<Rigidbody2D>();
        snapped.MoveTo(new Vector2(10f, 0f), 1f).SetSnapping();

        host.Step(20);
        // After 20 of 60 frames x is 10 × 20/60 = 3.33, which snapping rounds to 3.
        Assert.Equal(new Vector2(3f, 0f), snapped.position);
        host.Step(40);

        // The body's move sets x and y only, so the z of 2 must survive.
        Assert.Equal(new Vector3(3f, -1.22f, 2f), garvok.transform.position);
        Assert.Equal(new[] { "complete", "kill" }, log);
    }

    [Fact]
    public void Hops_relative_moves_and_turns_of_a_body_add_up_and_end_with_it()
    {
        var host = TestHost.Create();
        var bomb = new SceneObject("bomb");
        var body = bomb.AddComponent<Rigidbody2D>();
        body.MoveBy(new Vector2(1.3f, 1.5f), 0.25f);
        body.MoveBy(new Vector2(0f, -1.5f), 0.25f);
        body.RotateTo(180f, 0.25f);
        var endless = body.MoveXTo(5f, 1f).SetRelative().SetDelay(0.25f);

        // The 15 frames are exactly the delay of the relative x move, so it has added nothing yet
        // and x is still 1.3.
        host.Step(15);
        Assert.Equal(1.3f, body.position.X, 1e-3f);
        Assert.Equal(0f, body.position.Y, 1e-3f);
        Assert.Equal(180f, body.rotation);

        SceneObject.Destroy(bomb);
        host.Step(2);
        Assert.False(endless.isActive);
    }

    private sealed class FirstContact : Component
    {
        public int frame = -1;

        protected internal override void OnTriggerEnter(Collider2D other)
        {
            // Only the first contact counts; -1 means none so far.
            if (frame < 0) frame = Time.frameCount;
        }
    }

    [Fact]
    public void The_physics_step_finds_contacts_where_the_tween_put_the_body_in_the_same_frame()
    {
        var host = TestHost.Create();
        var zombie = new SceneObject("zombie");
        zombie.transform.position = new Vector3(2f, 0f, 0f);
        zombie.AddComponent<BoxCollider2D>().isTrigger = true; // spans x 1.5 to 2.5
        var seen = zombie.AddComponent<FirstContact>();
        var garvok = new SceneObject("garvok");
        garvok.AddComponent<BoxCollider2D>().size = new Vector2(0.9f, 0.9f);
        var body = garvok.AddComponent<Rigidbody2D>();

        // With a half width of 0.45, the edge is at 1.477 in frame 28 and 1.513 in frame 29.
        body.MoveTo(new Vector2(2.2f, 0f), 1f); // its right edge passes 1.5 between frames 28 and 29
        host.Step(40);

        Assert.Equal(29, seen.frame);
    }
}
