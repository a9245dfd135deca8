namespace Loam.BehaviorTree;

/// <summary>
/// One node of a behaviour tree. Hook order for a task:
///   OnAwake (once, when its tree is built) → OnStart (each time it begins to run) → OnUpdate (every tick while
///   it runs; the status it returns decides what follows) → OnEnd (when it returns success or failure, or is
///   aborted while running). OnPause(true) and OnPause(false) bracket a pause of the tree while the task runs.
/// A conditional that a composite watches is also ticked (OnUpdate only, no start or end) while later tasks run.
/// A hook that throws counts as a failure; it is logged once per task, hook and exception, and counted after
/// (<see cref="FaultReporter"/>).
/// </summary>
public abstract class BehaviorTask
{
    /// <summary>The label the tree data gave this node, or its task name.</summary>
    public string label { get; internal set; } = "";

    /// <summary>The tree this task belongs to; set before <see cref="OnAwake"/>.</summary>
    public BehaviorTreeComponent owner { get; internal set; } = null!;

    public SceneObject gameObject => owner.gameObject;
    public Transform transform => owner.transform;

    /// <summary>Running while it runs, else the last result; Inactive before its first run and after an abort.</summary>
    public BehaviorStatus status { get; private set; }

    public bool isRunning { get; private set; }

    public virtual void OnAwake() { }
    public virtual void OnStart() { }
    public virtual BehaviorStatus OnUpdate() => BehaviorStatus.Success;
    public virtual void OnEnd() { }
    public virtual void OnPause(bool paused) { }

    /// <summary>Child nodes, for composites and decorators; empty for leaves.</summary>
    public virtual IReadOnlyList<BehaviorTask> children => Array.Empty<BehaviorTask>();

    /// <summary>Runs one tick: starts the task if it is not running, updates it, and ends it when it is done.</summary>
    // Made once: a method group passed on each start and end would allocate a delegate every time.
    private System.Action? _start, _end;

    internal BehaviorStatus Tick()
    {
        if (!isRunning)
        {
            isRunning = true;
            status = BehaviorStatus.Running;
            if (!Guard(_start ??= OnStart, "OnStart")) return Finish(BehaviorStatus.Failure);
        }
        var result = Update();
        return result == BehaviorStatus.Running ? (status = BehaviorStatus.Running) : Finish(result);
    }

    /// <summary>A watched conditional looked at again while later tasks run: its update alone.</summary>
    internal BehaviorStatus Reevaluate() => Update();

    /// <summary>Marks the task as running without its start hook, for a sequence that resumes after its conditions.</summary>
    internal void Resume()
    {
        isRunning = true;
        status = BehaviorStatus.Running;
    }

    /// <summary>Ends a running task and everything running under it, children first, without a result.</summary>
    internal void Abort()
    {
        if (!isRunning) return;
        foreach (var child in children) child.Abort();
        isRunning = false;
        status = BehaviorStatus.Inactive;
        Guard(_end ??= OnEnd, "OnEnd");
    }

    internal void Pause(bool paused)
    {
        if (!isRunning) return;
        Guard(() => OnPause(paused), "OnPause");
        foreach (var child in children) child.Pause(paused);
    }

    private BehaviorStatus Update()
    {
        BehaviorStatus result;
        try { result = OnUpdate(); }
        catch (Exception e)
        {
            Report(e, "OnUpdate");
            return BehaviorStatus.Failure;
        }
        // A task that answers Inactive has not said how it went; that counts as a failure.
        if (result == BehaviorStatus.Inactive) result = BehaviorStatus.Failure;
        return result;
    }

    private BehaviorStatus Finish(BehaviorStatus result)
    {
        isRunning = false;
        status = result;
        Guard(_end ??= OnEnd, "OnEnd");
        return result;
    }

    private bool Guard(System.Action hook, string name)
    {
        try
        {
            hook();
            return true;
        }
        catch (Exception e)
        {
            Report(e, name);
            return false;
        }
    }

    private void Report(Exception e, string hook) =>
        Host.Current.Faults.Report(e, $"Behaviour task '{label}' ({GetType().Name}).{hook}");

    public override string ToString() => label;
}
