/*
 * Tests Animator against one shared controller with three small states, by stepping a host a known
 * number of frames and checking the time, pose, sprite and events that result. The expected
 * numbers rest on 60 frames to the second: normalised time is frames / 60 * speed / clip length.
 * Play applies the new state's pose at once, while time moves on only when the host steps. Parts
 * are found by their path below the animated object, so the hierarchy a test builds has to match
 * the paths in the clips, except where a missing part is the point.
 */
using System.Numerics;
using Loam;
using Loam.Testing;

namespace Engine.Tests.Motion;

public class AnimatorTests
{
    private const float Dt = TestHost.DefaultStep;
    private static readonly Sprite Open = new("mouth_open", 1, 1);
    private static readonly Sprite Shut = new("mouth_shut", 1, 1);

    /// <summary>Idle: 1 s loop bobbing the head; Death: 0.5 s once, tipping the root over; Bite: 0.4 s loop swapping the head's sprite.</summary>
    private static readonly AnimatorController Shambler = new AnimatorController("Shambler")
        .AddState("Idle", new AnimationClip("idle", 1f, loop: true)
            .Position("Root/Head", Interpolation.Linear, (0f, Vector3.Zero), (0.5f, new Vector3(0, 1, 0)), (1f, Vector3.Zero))
            .Event(0.5f, "step"))
        .AddState("Death", new AnimationClip("death", 0.5f, loop: false)
            .Rotation("Root", Interpolation.Smooth, (0f, 0f), (0.5f, 90f)))
        .AddState("Bite", new AnimationClip("bite", 0.4f, loop: true)
            .SpriteSwap("Root/Head", (0f, Open), (0.2f, Shut))
            .SpriteColor("Root/Head", Interpolation.Step, (0f, Color.white), (0.2f, Color.red)), speed: 2f);

    /// <summary>
    /// Needs a current host, so callers create one first. The child names must spell the clip paths
    /// "Root" and "Root/Head", and the parts are in place before the controller is assigned. The
    /// "plain" sprite is the rest value that a later test expects to get back. No state is played
    /// here, so the animator begins in Idle, the first state added.
    /// </summary>
    private static (Animator animator, Transform root, Transform head, SpriteRenderer face) Zombie(string name = "zombie")
    {
        var obj = new SceneObject(name);
        var root = obj.AddChild("Root");
        var head = root.AddChild("Head");
        var face = head.AddComponent<SpriteRenderer>();
        face.sprite = new Sprite("plain", 1, 1);
        var animator = obj.AddComponent<Animator>();
        animator.controller = Shambler;
        return (animator, root.transform, head.transform, face);
    }

    [Theory]
    [InlineData("Idle", 150, 2.5f, true)]
    [InlineData("Death", 120, 4f, false)]  // a state that does not loop still counts on past 1
    [InlineData("Bite", 30, 2.5f, true)]   // the state's own speed of 2
    public void Normalised_time_counts_cycles_without_wrapping(string state, int frames, float expected, bool loops)
    {
        var host = TestHost.Create();
        var (animator, _, _, _) = Zombie();
        animator.Play(state);

        // Idle: 150 frames are 2.5 s of a 1 s clip, so 2.5. Death: 2 s of a 0.5 s clip, so 4.
        // Bite: 0.5 s at speed 2 is 1 s of a 0.4 s clip, so 2.5.
        host.Step(frames);

        var info = animator.GetCurrentStateInfo(0);
        Assert.True(info.IsName(state));
        Assert.Equal(expected, info.normalizedTime, 1e-3f);
        Assert.Equal(loops, info.loop);
    }

    [Theory]
    [InlineData("Idle", 57, 0.95f, true, false)]   // 0.95 into the first cycle: in its end, short of a whole cycle
    [InlineData("Idle", 75, 0.25f, false, true)]   // a quarter into the second cycle
    [InlineData("Death", 29, 0.9667f, true, false)] // 29 frames of a 0.5 s clip
    [InlineData("Death", 135, 0.5f, false, true)]  // a state that does not loop still counts cycles past 1
    [InlineData("Bite", 6, 0.5f, false, false)]    // the state's own speed of 2
    public void Cycle_queries_read_the_fraction_of_the_current_cycle(string state, int frames, float fraction, bool inEnd, bool oneCycle)
    {
        var host = TestHost.Create();
        var (animator, _, _, _) = Zombie();
        animator.Play(state);

        host.Step(frames);

        float t = animator.GetCurrentStateInfo(0).normalizedTime;
        // The fraction drops the whole cycles: Death after 135 frames stands at 2.25 / 0.5 = 4.5,
        // which reads as 0.5.
        Assert.Equal(t - MathF.Floor(t), animator.CycleFraction(0));
        Assert.Equal(fraction, animator.CycleFraction(0) % 1f, 1e-3f);
        // The end test looks at the fraction of the current cycle, the reached test at the total.
        // So Idle at 1.25 has reached one cycle but is not in its end, and at 0.95 it is the other
        // way round. The 1e-4 allows for rounding in the summed frame times, which may land just
        // under the limit.
        Assert.Equal(inEnd, animator.IsInCycleEnd(0, 0.95f - 1e-4f));
        Assert.Equal(oneCycle, animator.HasReached(0, 1f - 1e-4f));
    }

    [Fact]
    public void Cycle_queries_of_an_animator_without_a_state_read_zero()
    {
        var animator = new SceneObject("empty").AddComponent<Animator>();
        Assert.Equal(0f, animator.CycleFraction(0));
        Assert.False(animator.IsInCycleEnd(0, 0.95f));
        Assert.False(animator.HasReached(0, 0.95f));
        // Time reads as 0 without a state, and reaching is "at or past", so a threshold of 0 is
        // met even here.
        Assert.True(animator.HasReached(0, 0f));
    }

    [Fact]
    public void Tracks_move_a_child_wrap_when_looping_and_hold_the_last_key_otherwise()
    {
        var host = TestHost.Create();
        var (animator, root, head, _) = Zombie();

        host.Step(75); // 1.25 s of Idle: a quarter into the second cycle
        // The head climbs to 1 at 0.5 s and comes down again; at 0.25 s into the cycle it is
        // halfway up.
        Assert.Equal(0.5f, head.localPosition.Y, 1e-3f);

        animator.Play("Death");
        host.Step(6); // 0.1 s of 0.5: smooth step at u = 0.2 gives 0.104
        Assert.Equal(90f * 0.104f, root.localRotation, 1e-2f);
        // 66 frames are 1.1 s, far past the 0.5 s clip. The time goes on counting but the pose
        // stays on the last key, so 90 can be compared exactly.
        host.Step(60);
        Assert.Equal(90f, root.localRotation);
    }

    [Fact]
    public void Sprite_swap_steps_and_wraps_with_the_clip()
    {
        var host = TestHost.Create();
        var (animator, _, _, face) = Zombie();
        animator.Play("Bite"); // 0.4 s clip at speed 2: 0.2 s a cycle

        host.Step(3);  // clip time 0.1
        Assert.Same(Open, face.sprite);
        Assert.Equal(Color.white, face.color);
        host.Step(6);  // 0.3
        Assert.Same(Shut, face.sprite);
        Assert.Equal(Color.red, face.color);
        host.Step(6);  // 0.5 → wraps to 0.1
        Assert.Same(Open, face.sprite);
    }

    [Fact]
    public void Playing_the_current_state_again_does_not_restart_it_but_a_forced_time_does()
    {
        var host = TestHost.Create();
        var (animator, _, _, _) = Zombie();
        animator.Play("Idle");
        // 45 frames are 0.75 s of the 1 s clip. Had a repeated Play restarted the state, the time
        // would never get beyond a single frame.
        for (int i = 0; i < 45; i++)
        {
            animator.Play("Idle"); // the zombies ask for their state every frame
            host.Step();
        }
        Assert.Equal(0.75f, animator.GetCurrentStateInfo(0).normalizedTime, 1e-3f);

        // Giving a start time makes Play jump even within the current state, and the new time can
        // be read before the next step.
        animator.Play("Idle", 0, 0.25f);
        Assert.Equal(0.25f, animator.GetCurrentStateInfo(0).normalizedTime, 1e-5f);

        animator.Play("Death");
        Assert.Equal(0f, animator.GetCurrentStateInfo(0).normalizedTime);
        Assert.True(animator.GetCurrentStateInfo(0).IsName("Death"));
        Assert.Equal(0.5f, animator.GetCurrentStateInfo(0).length);
    }

    [Fact]
    public void States_are_found_by_name_or_hash_on_layer_zero_only()
    {
        TestHost.Create();
        var (animator, _, _, _) = Zombie();

        Assert.True(animator.HasState(0, "Death"));
        Assert.True(animator.HasState(0, Animator.StringToHash("Bite")));
        Assert.False(animator.HasState(0, "Attack"));
        // Layer 1 holds no states, so a name that exists on layer 0 is not found there.
        Assert.False(animator.HasState(1, "Death"));

        animator.Play(Animator.StringToHash("Death"), 0, 0.5f);
        Assert.True(animator.GetCurrentStateInfo(0).IsName("Death"));
        Assert.Equal(0.5f, animator.GetCurrentStateInfo(0).normalizedTime);
        Assert.Equal("", animator.GetCurrentStateInfo(1).name);

        animator.Play("Attack"); // unknown: nothing changes
        Assert.True(animator.GetCurrentStateInfo(0).IsName("Death"));
    }

    [Fact]
    public void The_default_state_plays_from_the_first_frame_without_a_play()
    {
        var host = TestHost.Create();
        var (animator, _, head, _) = Zombie();

        // Already true before any frame has run: the first state added to the controller is the
        // default.
        Assert.True(animator.GetCurrentStateInfo(0).IsName("Idle"));
        host.Step(30);

        Assert.Equal(0.5f, animator.GetCurrentStateInfo(0).normalizedTime, 1e-3f);
        Assert.Equal(1f, head.localPosition.Y, 1e-3f);
    }

    [Fact]
    public void A_switch_puts_back_parts_the_new_clip_does_not_animate()
    {
        var host = TestHost.Create();
        var (animator, root, head, face) = Zombie();
        // Written after the controller was assigned, and still the value that comes back below, so
        // the rest pose is not fixed at the moment of assignment.
        root.localRotation = 5f; // the object's own pose
        animator.Play("Death");
        host.Step(40);
        Assert.Equal(90f, root.localRotation);

        // Bite has no track for the root's rotation, so the switch must undo Death's 90 degrees.
        // No frame is stepped before the checks: both the putting back and Bite's first sprite
        // happen inside Play.
        animator.Play("Bite");

        Assert.Equal(5f, root.localRotation);
        Assert.Same(Open, face.sprite);
        // Idle moves the head but does not touch its sprite, so now the sprite returns to its rest
        // value.
        animator.Play("Idle");
        Assert.Equal("plain", face.sprite!.name);
        Assert.Equal(Vector3.Zero, head.localPosition);
    }

    [Fact]
    public void Stopping_playback_or_disabling_freezes_time_until_played_again()
    {
        var host = TestHost.Create();
        var (animator, _, _, _) = Zombie();
        host.Step(30);

        // The 30 frames after this must add nothing: the time stays at the 0.5 reached before.
        animator.StopPlayback();
        host.Step(30);
        Assert.Equal(0.5f, animator.GetCurrentStateInfo(0).normalizedTime, 1e-3f);
        Assert.False(animator.isPlaying);

        animator.Play("Idle"); // same state: goes on from where it stood
        host.Step(15);
        Assert.Equal(0.75f, animator.GetCurrentStateInfo(0).normalizedTime, 1e-3f);

        // Disabling freezes time just as stopping does, but enabling again is enough to go on,
        // with no Play. At speed 2 the last 15 frames count as 0.5 s: 0.75 + 0.5 = 1.25.
        animator.enabled = false;
        host.Step(30);
        Assert.Equal(0.75f, animator.GetCurrentStateInfo(0).normalizedTime, 1e-3f);
        animator.enabled = true;
        animator.speed = 2f;
        host.Step(15);
        Assert.Equal(1.25f, animator.GetCurrentStateInfo(0).normalizedTime, 1e-3f);
    }

    [Fact]
    public void A_clone_keeps_the_controller_but_starts_fresh_and_drives_its_own_parts()
    {
        var host = TestHost.Create();
        var (original, originalRoot, originalHead, _) = Zombie("original");
        original.Play("Death");
        // 0.75 s is past Death's 0.5 s, so the original is held at 90 degrees when it is cloned.
        host.Step(45);

        var copy = SceneObject.Instantiate(original.gameObject).GetComponent<Animator>()!;
        var copyRoot = copy.transform.Find("Root")!;
        Assert.Same(Shambler, copy.controller);
        Assert.True(copy.GetCurrentStateInfo(0).IsName("Idle"));
        Assert.Equal(0f, copy.GetCurrentStateInfo(0).normalizedTime);

        host.Step(15);

        Assert.Equal(0.5f, copy.transform.Find("Root/Head")!.localPosition.Y, 1e-3f);
        // The original is in Death, which leaves the head alone; any movement here would mean the
        // copy was driving the original's parts.
        Assert.Equal(Vector3.Zero, originalHead.localPosition);
        Assert.Equal(90f, originalRoot.localRotation);
        Assert.Equal(90f, copyRoot.localRotation); // copied from the original's pose, not touched by Idle
    }

    [Fact]
    public void Clip_events_fire_once_per_cycle_they_pass()
    {
        var host = TestHost.Create();
        var (animator, _, _, _) = Zombie();
        var frames = new List<int>();
        animator.clipEvent += name => { if (name == "step") frames.Add(Time.frameCount); };

        host.Step(140);

        // The event sits at 0.5 s of a 1 s loop, so it is passed at 0.5 s and 1.5 s, frames 30 and
        // 90. The next would be frame 150, after the 140 stepped here.
        Assert.Equal(new[] { 30, 90 }, frames);
    }

    /// <summary>
    /// Records the animator's time once per frame from within a routine. The animator field must be
    /// set before the first frame, because the routine reads it as soon as it starts.
    /// </summary>
    private sealed class PhaseReader : Component
    {
        public Animator? animator;
        public readonly List<(int frame, float phase)> seen = new();

        protected internal override void OnFirstFrame() => StartRoutine("read", Read());

        private IEnumerator<Wait> Read()
        {
            while (true)
            {
                seen.Add((Time.frameCount, animator!.GetCurrentStateInfo(0).normalizedTime));
                yield return Wait.NextFrame;
            }
        }
    }

    [Fact]
    public void A_routine_reads_the_normalised_time_of_its_own_frame_whatever_the_component_order()
    {
        var host = TestHost.Create();
        var before = new SceneObject("reader first").AddComponent<PhaseReader>();
        var (animator, _, _, _) = Zombie();
        // One reader is created before the animator and one is added after it on the same object,
        // so the two fall on either side of it in creation order.
        var after = animator.gameObject.AddComponent<PhaseReader>();
        before.animator = after.animator = animator;

        host.Step(20);

        foreach (var reader in new[] { before, after })
        {
            // One read per frame. The phase can be compared with frame * Dt because Idle lasts 1 s
            // at speed 1, so its normalised time equals the seconds played, and 20 frames stay
            // within the first cycle.
            Assert.Equal(20, reader.seen.Count);
            // The first read runs inside the starting hook itself; every later one is a routine step.
            foreach (var (frame, phase) in reader.seen.Skip(1))
                Assert.Equal(frame * Dt, phase, 1e-4f);
        }
    }

    [Fact]
    public void A_missing_part_is_reported_and_the_rest_still_plays()
    {
        using var log = TestLog.Watch();
        var host = TestHost.Create();
        var obj = new SceneObject("headless");
        var root = obj.AddChild("Root");
        var animator = obj.AddComponent<Animator>();
        animator.controller = Shambler;
        animator.Play("Death");
        host.Step(40);

        Assert.Equal(90f, root.transform.localRotation);
        // Death itself only turns the root; the missing head belongs to Idle and Bite. It is still
        // reported, and the root's track reaches its last key regardless.
        Assert.Contains(log.Messages(LogLevel.Warning), m => m.Contains("Root/Head"));
    }

    [Fact]
    public void Clones_of_one_template_share_what_the_states_animate_yet_each_keeps_its_own_parts_and_rest_values()
    {
        var host = TestHost.Create();
        var template = SceneObject.CreateTemplate("walker");
        var head = template.AddChild("Root").AddChild("Head");
        head.AddComponent<SpriteRenderer>().sprite = new Sprite("plain", 1, 1);
        // A rest value other than zero, so that being put back to rest cannot be mistaken for a
        // reset to the origin.
        head.transform.localPosition = new Vector3(0, 0.25f, 0);
        var controller = new AnimatorController("Walker")
            .AddState("Idle", new AnimationClip("idle", 1f, loop: true)
                .Position("Root/Head", Interpolation.Linear, (0f, Vector3.Zero), (1f, new Vector3(0, 1, 0))))
            .AddState("Nod", new AnimationClip("nod", 1f, loop: true)
                .Position("Root/Head", Interpolation.Linear, (0f, new Vector3(1, 0, 0)), (1f, new Vector3(2, 0, 0))))
            .AddState("Still", new AnimationClip("still", 1f, loop: true).Rotation("Root", Interpolation.Step, (0f, 5f)));
        // Set on the template before cloning, so both clones run from this one controller and its
        // plan.
        template.AddComponent<Animator>().controller = controller;

        var a = SceneObject.Instantiate(template).GetComponent<Animator>()!;
        var b = SceneObject.Instantiate(template).GetComponent<Animator>()!;
        host.Step(30);
        b.Play("Nod");
        host.Step(15);
        // From here the clones are in different states: a has left Idle for Still, while b is a
        // quarter of the way through Nod.
        a.Play("Still");

        // One slot for the head's position however many states move it, one for the root's rotation.
        Assert.Equal(2, controller.plan.slots.Length);
        Assert.Equal(new Vector3(0, 0.25f, 0), a.transform.Find("Root/Head")!.localPosition); // its rest value, put back
        Assert.Equal(5f, a.transform.Find("Root")!.localRotation);
        // Nod runs X from 1 to 2 in 1 s, and 15 frames are 0.25 s, so 1.25. The switch of a has
        // not disturbed b.
        Assert.Equal(1.25f, b.transform.Find("Root/Head")!.localPosition.X, 1e-3f);
        b.Play("Still");
        // By now b's head has been moved by Idle and then by Nod. What returns is the value from
        // before either of them, not the pose Idle left behind.
        Assert.Equal(new Vector3(0, 0.25f, 0), b.transform.Find("Root/Head")!.localPosition);
        Assert.Equal(new Vector3(0, 0.25f, 0), head.transform.localPosition); // the template is never moved
    }
}
