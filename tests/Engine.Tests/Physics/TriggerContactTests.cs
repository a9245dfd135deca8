/*
 * Moves boxes through a physics world and checks which contact messages the objects hear, and in
 * what order. Each test places boxes, runs Host.Step, and compares the journal with lines of the
 * form receiver:event:other. The journal grows across steps until TakeJournal hands it over and
 * empties it, so each check covers only what happened since the last one. Contacts are judged at a
 * step, not at a move.
 */
using Loam;
using Loam.Testing;

namespace Engine.Tests.Physics;

public class TriggerContactTests : PhysicsFixture
{
    [Fact]
    public void A_trigger_pair_enters_once_stays_silent_while_touching_and_exits_once()
    {
        var pea = Box("pea", 0, 0, body: true);
        Box("cell", 3, 0);
        Host.Step();
        Assert.Empty(Journal);

        // The boxes are one unit wide, so centres 0.5 apart overlap. The next move, to 0.2 apart
        // on both axes, stays in touch and must add nothing over five steps.
        MoveTo(pea, 2.5f, 0);
        Host.Step();
        Assert.Equal(new[] { "pea:enter:cell", "cell:enter:pea" }, TakeJournal());

        MoveTo(pea, 2.8f, 0.2f);
        Host.Step(5);
        Assert.Empty(Journal);

        MoveTo(pea, 5f, 0);
        Host.Step();
        Assert.Equal(new[] { "pea:exit:cell", "cell:exit:pea" }, TakeJournal());
        Host.Step(3);
        Assert.Empty(Journal);
    }

    [Fact]
    public void A_pair_that_meets_and_parts_between_two_steps_reports_nothing()
    {
        var pea = Box("pea", 0, 0, body: true);
        Box("zombie", 2, 0);
        Host.Step();
        // The boxes coincide after this move, but no step runs before the next one parts them.
        MoveTo(pea, 2, 0);
        MoveTo(pea, 4, 0);
        Host.Step();
        Assert.Empty(Journal);
    }

    [Fact]
    public void Boxes_that_only_share_an_edge_do_not_touch()
    {
        Box("a", 0, 0, body: true);
        Box("b", 1, 0);
        Host.Step();
        Assert.Empty(Journal);
    }

    [Fact]
    public void Reports_of_one_step_go_out_exits_first_then_enters_in_collider_creation_order()
    {
        // Created in the order c1, c2, mover, c3; the mover leaves c2 and meets c3 and c1 in one step.
        var c1 = Box("c1", 10, 0);
        Box("c2", 0, 0);
        var mover = Box("mover", 0, 0, body: true);
        Box("c3", 10, 0.5f);
        c1.GetComponent<ContactLog>()!.enabled = false; // disabled components still hear contacts
        Host.Step();
        Assert.Equal(new[] { "c2:enter:mover", "mover:enter:c2" }, TakeJournal());

        // The mover now overlaps c1 and c3. Pairs follow creation order, and within a pair the box
        // created first hears first, hence c1 before mover but mover before c3.
        MoveTo(mover, 10, 0.2f);
        Host.Step();
        Assert.Equal(new[]
        {
            "c2:exit:mover", "mover:exit:c2",
            "c1:enter:mover", "mover:enter:c1",
            "mover:enter:c3", "c3:enter:mover",
        }, TakeJournal());
    }

    [Fact]
    public void A_pair_that_turns_solid_while_touching_ends_as_a_trigger_and_begins_as_a_collision()
    {
        Box("zombie", 0, 0, trigger: false, body: true);
        var garvok = Box("garvok", 0.5f, 0, trigger: true, body: true);
        Host.Step();
        Assert.Equal(new[] { "zombie:enter:garvok", "garvok:enter:zombie" }, TakeJournal());

        // One trigger collider is enough to make the pair a trigger; zombie is solid already, so
        // clearing this flag makes the pair solid.
        garvok.GetComponent<BoxCollider2D>()!.isTrigger = false;
        Host.Step();
        Assert.Equal(new[] { "zombie:exit:garvok", "garvok:exit:zombie", "zombie:collide:garvok", "garvok:collide:zombie" }, TakeJournal());
    }

    [Fact]
    public void A_throwing_hook_is_logged_and_the_other_receivers_still_hear_the_contact()
    {
        using var log = TestLog.ExpectErrors();
        var pea = Box("pea", 0, 0, body: true);
        pea.AddComponent<OnEnterDo>().action = (_, _) => throw new InvalidOperationException("boom");
        // A second log beside the one the box already has, so pea is expected twice.
        pea.AddComponent<ContactLog>();
        Box("cell", 0.5f, 0);
        Host.Step();
        Assert.Equal(new[] { "pea:enter:cell", "pea:enter:cell", "cell:enter:pea" }, TakeJournal());
        Assert.Contains(log.Errors, e => e.Contains("OnEnterDo.OnTriggerEnter on 'pea'") && e.Contains("boom"));
    }
}
