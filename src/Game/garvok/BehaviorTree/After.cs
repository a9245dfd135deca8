using Garvok.Manager;
using Loam.BehaviorTree;

namespace Garvok.BehaviorTree.Action;

/// <summary>Waits out the after phase of the line being spoken, idling, while the line's trick plays.</summary>
public sealed class After : ActionTask
{
    public override void OnStart() => GarvokManager.Instance?.animator?.Play(GarvokStates.Idle);

    public override BehaviorStatus OnUpdate() =>
        GarvokManager.Instance is { isTalking: true, currentGarvokSayFunction.isAfter: true }
            ? BehaviorStatus.Running
            : BehaviorStatus.Success;
}
