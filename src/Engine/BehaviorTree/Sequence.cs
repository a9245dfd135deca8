namespace Loam.BehaviorTree;

/// <summary>
/// Runs its children in order and succeeds when all have; the first failure fails it. With abort type Self its
/// leading conditionals are ticked again while a later child runs, and one that fails ends the sequence there.
/// With LowerPriority a parent selector ticks them while it runs a later branch, and when all of them hold the
/// selector drops that branch and this sequence goes on after its conditionals.
/// </summary>
public sealed class Sequence : Composite
{
    private int _index;

    public override void OnStart() => _index = 0;

    public override BehaviorStatus OnUpdate()
    {
        var list = children;
        if (abortType is AbortType.Self or AbortType.Both && _index < list.Count)
        {
            int lead = leadingConditionals;
            if (_index >= lead && lead > 0 && !ConditionsHold(lead))
            {
                list[_index].Abort();
                return BehaviorStatus.Failure;
            }
        }
        while (_index < list.Count)
        {
            var result = list[_index].Tick();
            if (result != BehaviorStatus.Success) return result;
            _index++;
        }
        return BehaviorStatus.Success;
    }

    /// <summary>True when this sequence watches conditions for lower branches and every one of them holds now.</summary>
    internal bool TakesOverFromLowerBranch()
    {
        if (abortType is not (AbortType.LowerPriority or AbortType.Both)) return false;
        int lead = leadingConditionals;
        return lead > 0 && ConditionsHold(lead);
    }

    /// <summary>Runs again from the first child after its conditions, which have just held.</summary>
    internal void ResumeAfterConditions()
    {
        Resume();
        _index = leadingConditionals;
    }

    private bool ConditionsHold(int lead)
    {
        var list = children;
        for (int i = 0; i < lead; i++)
            if (list[i].Reevaluate() != BehaviorStatus.Success) return false;
        return true;
    }
}
