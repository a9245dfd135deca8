namespace Loam.BehaviorTree;

/// <summary>A task that does something, usually over several ticks while it reports running.</summary>
public abstract class ActionTask : BehaviorTask { }
