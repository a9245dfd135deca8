namespace Loam.BehaviorTree;

/// <summary>
/// A task that answers a question with success or failure and does nothing else. A sequence whose abort type is
/// set watches its leading conditionals and ticks them again while its later tasks, or a lower branch, run.
/// </summary>
public abstract class ConditionalTask : BehaviorTask { }
