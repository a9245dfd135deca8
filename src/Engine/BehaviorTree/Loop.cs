namespace Loam.BehaviorTree;

/// <summary>
/// Runs its one child again each time it finishes: <see cref="count"/> times, or for ever when it is 0. A child
/// that finishes is started again on the next tick, never in the same one, so a child that fails at once costs one
/// tick a frame and never spins. With <see cref="endOnFailure"/> a failure of the child ends the loop with it.
/// </summary>
public sealed class Loop : BehaviorTask
{
    private readonly BehaviorTask[] _child = new BehaviorTask[1];
    private int _runs;

    /// <summary>How many runs of the child; 0 repeats for ever.</summary>
    public int count;
    public bool endOnFailure;

    public override IReadOnlyList<BehaviorTask> children => _child[0] == null ? Array.Empty<BehaviorTask>() : _child;

    internal void SetChild(BehaviorTask child) => _child[0] = child;

    public override void OnStart() => _runs = 0;

    public override BehaviorStatus OnUpdate()
    {
        var result = _child[0].Tick();
        if (result == BehaviorStatus.Running) return BehaviorStatus.Running;
        if (result == BehaviorStatus.Failure && endOnFailure) return BehaviorStatus.Failure;
        _runs++;
        if (count > 0 && _runs >= count) return result;
        return BehaviorStatus.Running;
    }
}
