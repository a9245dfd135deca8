/*
 * Tests the behaviour-tree tasks singly or in pairs, on a small tree parsed from JSON and placed
 * in a running level. Some tests let the runtime tick that tree through g.Frames; others switch
 * the component off and call OnStart and OnUpdate themselves, advancing the level between calls so
 * that timers move. Results are read from the returned status, from the tree's shared variables
 * and from the level's manager, which the tasks act on. Talk and walks held by that manager
 * therefore affect a task even when the test pushed them itself.
 */
using System.Numerics;
using Garvok.BehaviorTree;
using Garvok.BehaviorTree.Action;
using Garvok.BehaviorTree.Conditional;
using Garvok.Enum;
using Garvok.Manager;
using Loam;
using Loam.BehaviorTree;
using static Battle.Tests.Garvok.GarvokLevel;
using TaskNode = Garvok.BehaviorTree.Action.Task;
using WaitNode = Garvok.BehaviorTree.Action.Wait;

namespace Battle.Tests.Garvok;

/// <summary>
/// Garvok's six tasks on a tree of the test's own, beside his real (switched off) one. Where a task must be ticked
/// frame by frame without the runtime's restarts, the test calls its hooks itself.
/// </summary>
public class BehaviorTaskTests
{
    /// <summary>
    /// The variables the tasks share, found by name. The weights add up to 10, so the kinds of line
    /// get shares of 5, 3 and 2 tenths; tests overwrite values before the step that reads them.
    /// </summary>
    private const string Variables = """
        [ { "name": "normalWeight", "type": "int", "value": 5 }, { "name": "effectWeight", "type": "int", "value": 3 },
          { "name": "selectWeight", "type": "int", "value": 2 }, { "name": "canHasTask", "type": "bool" },
          { "name": "isMoving", "type": "bool" }, { "name": "currentMoveTime", "type": "float" },
          { "name": "successMoveCount", "type": "int" }, { "name": "waitTime", "type": "float" } ]
        """;

    /// <summary>The level with his own tree off, and a tree of these tasks, side by side under one parallel.</summary>
    private static (GarvokLevel g, BehaviorTreeComponent tree) Tree(params string[] tasks)
    {
        var g = Start(seed: 5);
        // His own tree works on the same manager, and left on it could start walks or lines in the
        // middle of a test.
        g.Body.GetComponent<BehaviorTreeComponent>()!.enabled = false;
        var obj = new SceneObject("TestTree");
        // The object stays inactive until both asset and catalog are set, so the component does
        // not wake half configured. Once it is active again, tree.tasks is filled and the tests
        // can fetch their task straight away.
        obj.SetActive(false);
        var tree = obj.AddComponent<BehaviorTreeComponent>();
        // A bare name such as Wait becomes { "task": "Wait" }; a string that starts with a brace
        // goes in unchanged, which leaves room for a task with fields of its own.
        var children = string.Join(", ", tasks.Select(t => t.StartsWith('{') ? t : $$"""{ "task": "{{t}}" }"""));
        tree.asset = TreeAsset.Parse($$"""{ "variables": {{Variables}}, "root": { "task": "Parallel", "children": [ {{children}} ] } }""", "test");
        tree.catalog = GarvokTasks.Catalog();
        obj.SetActive(true);
        return (g, tree);
    }

    /// <summary>
    /// Single throws unless the tree holds exactly one task of the type, so a tree with two of a
    /// kind has to be read through tree.tasks.
    /// </summary>
    private static T Task<T>(BehaviorTreeComponent tree) where T : BehaviorTask => tree.tasks.OfType<T>().Single();

    private static T Var<T>(BehaviorTreeComponent tree, string name) where T : SharedVariable => tree.GetVariable<T>(name)!;

    [Fact]
    public void Enabled_fails_quietly_until_he_is_let_loose_and_then_says_so_once()
    {
        var (g, tree) = Tree("Enabled");
        using var log = new LogCapture(developmentLog: true);
        g.Frames(5);
        Assert.Equal(BehaviorStatus.Failure, Task<Enabled>(tree).status);
        Assert.Equal(0, log.Count("格沃行为树已启用"));

        g.Enable();
        // The first run has already ended in failure, so the task is asked again only if the tree
        // restarts. It may then succeed several times in the five frames, yet the message has to
        // appear once.
        tree.restartWhenComplete = true;
        g.Frames(5);
        Assert.Equal(BehaviorStatus.Success, Task<Enabled>(tree).status);
        Assert.Equal(1, log.Count("格沃行为树已启用"));
    }

    /// <summary>
    /// The third row is the second with the power-up, half as much again: 0.21 x 1.5 = 0.315. The
    /// first row matters to the tests below: with nothing walked the chance is exactly 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 0, 0, 0f)]
    [InlineData(12f, 2, 0, 0.21f)]
    [InlineData(12f, 2, 3, 0.315f)]
    [InlineData(100f, 0, 0, 0.5f)]
    public void Assigns_chance_grows_with_the_walking_done_since_the_last_line(float walked, int walks, int strengthen, float threshold)
    {
        var (_, tree) = Tree("Assign");
        Hud.GameManager.Instance!.strengthenIndex = strengthen;
        Var<SharedFloat>(tree, "currentMoveTime").value = walked;
        Var<SharedInt>(tree, "successMoveCount").value = walks;
        Assert.Equal(threshold, Task<Assign>(tree).Threshold(), 4);
    }

    [Fact]
    public void Right_after_a_line_Assign_tests_every_half_second_and_never_passes()
    {
        var (g, tree) = Tree("Assign");
        // With the component off the runtime no longer ticks the task, so the calls below decide
        // when it starts and updates.
        tree.enabled = false;
        var assign = Task<Assign>(tree);
        using var log = new LogCapture(developmentLog: true);
        assign.OnStart();
        for (int i = 0; i < 600; i++)
        {
            g.Frames();
            Assert.Equal(BehaviorStatus.Failure, assign.OnUpdate());
        }
        // 600 frames are ten seconds, which hold 20 tests at one per 30 frames; 19 allows for the
        // last one falling just past the end.
        Assert.InRange(log.Count("尝试进入可获取任务状态"), 19, 20);
        Assert.False(Var<SharedBool>(tree, "canHasTask").value);
    }

    [Fact]
    public void With_the_talkative_power_up_Assign_tests_five_times_as_often_each_test_with_the_plain_chance()
    {
        var (g, tree) = Tree("Assign");
        tree.enabled = false;
        Hud.GameManager.Instance!.strengthenIndex = 3;
        var assign = Task<Assign>(tree);
        using var log = new LogCapture(developmentLog: true);
        assign.OnStart();
        for (int i = 0; i < 600; i++)
        {
            g.Frames();
            Assert.Equal(BehaviorStatus.Failure, assign.OnUpdate());
        }
        // A fifth of half a second is 6 frames, so 600 frames hold 100 tests. The chance is still
        // 0, as no walking has been recorded, and more tests alone cannot pass.
        Assert.InRange(log.Count("尝试进入可获取任务状态"), 99, 100);
        Assert.Equal(Assign.DefaultInterval * WaitNode.TalkativeFactor, assign.talkativeIntervalTime, 4);

        Var<SharedFloat>(tree, "currentMoveTime").value = 12f;
        Var<SharedInt>(tree, "successMoveCount").value = 2;
        Assert.Equal(0.315f, assign.Threshold(), 4); // the half-second chance, half as likely again
    }

    [Fact]
    public void A_passing_test_grants_a_line_and_starts_the_counters_again()
    {
        var (g, tree) = Tree("Assign");
        tree.enabled = false;
        var assign = Task<Assign>(tree);
        Var<SharedFloat>(tree, "currentMoveTime").value = 200f; // a sure thing
        Var<SharedInt>(tree, "successMoveCount").value = 3;
        // Zeroed so that the check after OnStart proves the interval is set there and not merely
        // left at its default.
        assign.intervalTime = 0f;
        assign.OnStart();
        Assert.Equal(Assign.DefaultInterval, assign.intervalTime);

        int frames = 0;
        BehaviorStatus status;
        // The frame comes before the update so that time has moved when the task looks; the limit
        // of 100 keeps a task that never passes from hanging the run.
        do { g.Frames(); frames++; status = assign.OnUpdate(); } while (status == BehaviorStatus.Failure && frames < 100);

        Assert.Equal(BehaviorStatus.Success, status);
        // Even a certain grant waits out the first interval, half a second or 30 frames.
        Assert.Equal(30, frames);
        Assert.True(Var<SharedBool>(tree, "canHasTask").value);
        Assert.Equal((0f, 0), (Var<SharedFloat>(tree, "currentMoveTime").value, Var<SharedInt>(tree, "successMoveCount").value));
        Assert.Equal(BehaviorStatus.Success, assign.OnUpdate()); // granted, so it holds at once
    }

    [Fact]
    public void Assign_holds_at_once_while_he_talks()
    {
        var (g, tree) = Tree("Assign");
        tree.enabled = false;
        var assign = Task<Assign>(tree);
        assign.OnStart();
        g.Manager.TalkPush(Line(SayType.Normal, 1200));
        Assert.Equal(BehaviorStatus.Success, assign.OnUpdate());
        // Success comes here from the talk under way and not from a passed test, so no grant may
        // be left behind for a later line.
        Assert.False(Var<SharedBool>(tree, "canHasTask").value);
    }

    /// <summary>
    /// With weights 5, 3 and 2, draws 0 to 4 fall to Normal, 5 to 7 to Effect, and 8 and 9 to
    /// Select. If all weights are zero, Select is what remains. A negative weight counts as zero:
    /// with -4, 2 and 1, Effect starts at draw 0, not somewhere below it.
    /// </summary>
    [Theory]
    [InlineData(5, 3, 2, new[] { 0, 1, 2, 3, 4 }, SayType.Normal)]
    [InlineData(5, 3, 2, new[] { 5, 6, 7 }, SayType.Effect)]
    [InlineData(5, 3, 2, new[] { 8, 9 }, SayType.Select)]
    [InlineData(0, 0, 0, new[] { 0 }, SayType.Select)]
    [InlineData(-4, 2, 1, new[] { 0, 1 }, SayType.Effect)]
    public void Task_chooses_the_kind_by_the_weights_share_of_the_draw(int normal, int effect, int select, int[] draws, SayType kind)
    {
        foreach (int draw in draws) Assert.Equal(kind, TaskNode.ChooseKind(normal, effect, select, draw));
    }

    [Fact]
    public void A_granted_Task_pushes_a_line_of_the_drawn_kind_and_runs_through_its_talk()
    {
        var (g, tree) = Tree("Task");
        tree.enabled = false;
        var task = Task<TaskNode>(tree);
        Var<SharedBool>(tree, "canHasTask").value = true;
        // With the other two weights at zero only selectWeight counts, so the kind is certain
        // whatever the draw.
        Var<SharedInt>(tree, "normalWeight").value = 0;
        Var<SharedInt>(tree, "effectWeight").value = 0;
        using var log = new LogCapture(developmentLog: true);

        task.OnStart();

        Assert.Equal(SayType.Select, g.Manager.currentGarvokSayEntity!.type);
        Assert.False(Var<SharedBool>(tree, "canHasTask").value);
        Assert.Equal(1, log.Count("任务加入队列"));
        var line = g.Manager.currentGarvokSayFunction!;
        g.Frames();
        Assert.Equal(BehaviorStatus.Running, task.OnUpdate());
        // Answering ends the line, and the next update reports it without a frame in between.
        line.SelectYes();
        Assert.Equal(BehaviorStatus.Success, task.OnUpdate());
    }

    [Fact]
    public void A_Task_with_nothing_left_to_say_pushes_nothing_and_succeeds()
    {
        var (g, tree) = Tree("Task");
        tree.enabled = false;
        var task = Task<TaskNode>(tree);
        // With all three stores empty, no kind that is drawn can supply a line. The grant is used
        // up all the same, and the task ends instead of waiting.
        g.Manager.garvokSayNormalDic.Clear();
        g.Manager.garvokSayEffectDic.Clear();
        g.Manager.garvokSaySelectDic.Clear();
        Var<SharedBool>(tree, "canHasTask").value = true;

        task.OnStart();

        Assert.False(g.Manager.isTalking);
        Assert.False(Var<SharedBool>(tree, "canHasTask").value);
        Assert.Equal(BehaviorStatus.Success, task.OnUpdate());
    }

    [Fact]
    public void A_Task_started_while_he_already_talks_takes_that_line_and_succeeds_at_its_first_tick()
    {
        var (g, tree) = Tree("Task");
        tree.enabled = false;
        var task = Task<TaskNode>(tree);
        g.Manager.TalkPush(Line(SayType.Normal, 1210));
        g.Frames();

        task.OnStart();
        // The task pushed nothing itself, so its first update succeeds; the id checked at the end
        // shows that the line already running was not replaced.
        Assert.Equal(BehaviorStatus.Success, task.OnUpdate());
        Assert.Equal(BehaviorStatus.Running, task.OnUpdate()); // it now follows that line
        Assert.Equal(1210, g.Manager.currentGarvokSayEntity!.id);
    }

    public class Lingering : global::Garvok.Entity.Say.GarvokSayFunctionDefault
    {
        /// <summary>
        /// Two seconds keep the after phase open long enough for the test to catch a frame inside
        /// it.
        /// </summary>
        public override void OnStart() => afterDuration = 2f;
    }

    [Fact]
    public void After_runs_while_the_line_is_in_its_after_phase()
    {
        var (g, tree) = Tree("After");
        tree.enabled = false;
        var after = Task<After>(tree);
        g.Perform<Lingering>(global::Garvok.Entity.Say.GarvokSayRegistry.Namespace + "Normal.GarvokSay8");
        var line = Line(SayType.Normal, 8, group: 1220);
        // A voice of half a second lets the line reach its after phase well within the 2 seconds
        // waited for it; the 3 seconds waited next cover the 2 of the phase itself.
        Voice(SayType.Normal, line.soundName, 0.5f);
        g.Manager.TalkPush(line);
        var f = g.Manager.currentGarvokSayFunction!;
        after.OnStart();

        Assert.Equal(BehaviorStatus.Success, after.OnUpdate()); // still talking, not yet after
        g.Until(() => f.isAfter, 2f);
        Assert.Equal(BehaviorStatus.Running, after.OnUpdate());
        g.Until(() => !f.isAfter, 3f);
        Assert.Equal(BehaviorStatus.Success, after.OnUpdate());
    }

    [Fact]
    public void A_Move_that_arrives_counts_one_walk_more_and_keeps_the_time_walked()
    {
        var (g, tree) = Tree("Move");
        var move = Task<Move>(tree);
        // Starting from 1 tells an added walk, which gives 2, from a counter that was merely set
        // to 1.
        Var<SharedInt>(tree, "successMoveCount").value = 1;
        g.Frames(2);
        Assert.Equal(BehaviorStatus.Running, move.status);
        Assert.InRange(move.moveTime, Move.MinMoveTime, Move.MaxMoveTime);
        Assert.True(Var<SharedBool>(tree, "isMoving").value);

        g.Until(() => move.status == BehaviorStatus.Success, 10f);

        Assert.Equal(2, Var<SharedInt>(tree, "successMoveCount").value);
        // The walked time is gathered frame by frame, so it may miss the drawn duration by up to
        // two steps.
        Assert.InRange(Var<SharedFloat>(tree, "currentMoveTime").value, move.moveTime - 2 * Step, move.moveTime + 2 * Step);
        Assert.False(Var<SharedBool>(tree, "isMoving").value);
    }

    [Fact]
    public void A_second_Move_breaks_the_first_off_which_fails_and_clears_both_counters()
    {
        var (g, tree) = Tree("Move", "Move");
        tree.enabled = false;
        var moves = tree.tasks.OfType<Move>().ToArray();
        // A count above zero makes the clearing visible later on.
        Var<SharedInt>(tree, "successMoveCount").value = 2;
        moves[0].OnStart();
        g.Frames(10);
        Assert.Equal(BehaviorStatus.Running, moves[0].OnUpdate());

        moves[1].OnStart();
        Assert.True(g.Manager.isMoving);
        g.Until(() => !g.Manager.isMoving, 10f);

        Assert.Equal(BehaviorStatus.Failure, moves[0].OnUpdate());
        // Read before the second Move is updated, because its arrival counts a walk and would hide
        // the zero.
        Assert.Equal((0f, 0), (Var<SharedFloat>(tree, "currentMoveTime").value, Var<SharedInt>(tree, "successMoveCount").value));
        Assert.Equal(BehaviorStatus.Success, moves[1].OnUpdate());
    }

    [Fact]
    public void With_the_talkative_power_up_walks_take_half_as_long()
    {
        var (_, tree) = Tree("Move");
        Hud.GameManager.Instance!.strengthenIndex = 3;
        var move = Task<Move>(tree);
        // The duration is set anew at each OnStart, so fifty starts sample the halved range.
        for (int i = 0; i < 50; i++)
        {
            move.OnStart();
            Assert.InRange(move.moveTime, Move.MinMoveTime / 2f, Move.MaxMoveTime / 2f);
        }
    }

    [Fact]
    public void A_Move_with_nowhere_to_go_fails()
    {
        var (g, tree) = Tree("Move");
        var box = SceneObject.Find("BackgroundBox")!;
        g.Place(3f, -1f);
        // The corners make a 3 by 3 area with him at its centre, (3, -1), so no point in it lies
        // more than 1.5 away along either axis. They have to be moved before the first frame, when
        // the tree starts its Move.
        box.transform.Find("LeftUp")!.position = new Vector3(1.5f, 0.5f, 0f);
        box.transform.Find("RightDown")!.position = new Vector3(4.5f, -2.5f, 0f);
        g.Frames();
        Assert.Equal(BehaviorStatus.Failure, Task<Move>(tree).status);
        Assert.False(g.Manager.isMoving);
    }

    [Theory]
    [InlineData(0, 2f, 6f)]
    [InlineData(3, 0.4f, 1.2f)]
    public void Wait_idles_between_its_bounds_a_fifth_as_long_with_the_talkative_power_up(int strengthen, float low, float high)
    {
        var (g, tree) = Tree("Wait");
        Hud.GameManager.Instance!.strengthenIndex = strengthen;
        tree.enabled = false;
        var wait = Task<WaitNode>(tree);
        for (int run = 0; run < 20; run++)
        {
            wait.OnStart();
            float seconds = 0f;
            do { g.Frames(); seconds += Step; } while (wait.OnUpdate() == BehaviorStatus.Running);
            // Time is counted in whole frames, so a wait may end up to one step after the drawn
            // limit; waitTime holds the drawn value and gets no such allowance.
            Assert.InRange(seconds, low, high + Step);
            Assert.InRange(Var<SharedFloat>(tree, "waitTime").value, low, high);
        }
    }

    [Fact]
    public void Wait_ends_at_once_when_he_starts_talking()
    {
        var (g, tree) = Tree("Wait");
        tree.enabled = false;
        var wait = Task<WaitNode>(tree);
        wait.OnStart();
        g.Frames();
        Assert.Equal(BehaviorStatus.Running, wait.OnUpdate());
        // Only one frame of a wait of at least 2 seconds has passed, so the success that follows
        // can come only from the talk.
        g.Manager.TalkPush(Line(SayType.Normal, 1230));
        Assert.Equal(BehaviorStatus.Success, wait.OnUpdate());
    }
}
