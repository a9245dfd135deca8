namespace Loam.BehaviorTree;

/// <summary>Succeeds while a shared bool of the tree has the given value.</summary>
public sealed class CompareSharedBool : ConditionalTask
{
    public SharedBool variable = new();
    public bool value = true;

    public override BehaviorStatus OnUpdate() => variable.value == value ? BehaviorStatus.Success : BehaviorStatus.Failure;
}
