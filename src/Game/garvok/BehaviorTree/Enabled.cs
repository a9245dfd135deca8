using Garvok.Manager;
using Loam.BehaviorTree;

namespace Garvok.BehaviorTree.Conditional;

/// <summary>The guard over everything Garvok does: fails until the level flow has let him loose.</summary>
public sealed class Enabled : ConditionalTask
{
    /// <summary>The enabling has been logged.</summary>
    public bool isEnabled;

    public override BehaviorStatus OnUpdate()
    {
        if (GarvokBehaviorManager.Instance is not { enabled: true }) return BehaviorStatus.Failure;
        if (!isEnabled)
        {
            isEnabled = true;
            global::Utils.Debug.Log("格沃行为树已启用", "行为树");
        }
        return BehaviorStatus.Success;
    }
}
