namespace Loam.BehaviorTree;

/// <summary>
/// Ticks every unfinished child each tick. Fails as soon as one fails (the others still running are aborted) and
/// succeeds when all have succeeded.
/// </summary>
public sealed class Parallel : Composite
{
    private bool[] _done = Array.Empty<bool>();

    public override void OnStart()
    {
        if (_done.Length != children.Count) _done = new bool[children.Count];
        else Array.Clear(_done);
    }

    public override BehaviorStatus OnUpdate()
    {
        var list = children;
        bool running = false;
        for (int i = 0; i < list.Count; i++)
        {
            if (_done[i]) continue;
            var result = list[i].Tick();
            if (result == BehaviorStatus.Failure)
            {
                for (int k = 0; k < list.Count; k++) list[k].Abort();
                return BehaviorStatus.Failure;
            }
            if (result == BehaviorStatus.Success) _done[i] = true;
            else running = true;
        }
        return running ? BehaviorStatus.Running : BehaviorStatus.Success;
    }
}
