namespace Loam.BehaviorTree;

/// <summary>
/// Tries its children in order and succeeds with the first that succeeds; fails when all have failed. While a
/// child runs, an earlier child that is a sequence with a lower-priority abort gets its conditions ticked; when
/// they all hold, the running child is aborted and that sequence carries on from there.
/// </summary>
public sealed class Selector : Composite
{
    private int _index;

    public override void OnStart() => _index = 0;

    public override BehaviorStatus OnUpdate()
    {
        var list = children;
        for (int j = 0; j < _index && _index < list.Count; j++)
        {
            if (list[j] is not Sequence higher || !higher.TakesOverFromLowerBranch()) continue;
            list[_index].Abort();
            _index = j;
            higher.ResumeAfterConditions();
            break;
        }
        while (_index < list.Count)
        {
            var result = list[_index].Tick();
            if (result != BehaviorStatus.Failure) return result;
            _index++;
        }
        return BehaviorStatus.Failure;
    }
}
