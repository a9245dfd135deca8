namespace Loam.BehaviorTree;

/// <summary>
/// Which running tasks a sequence's leading conditionals may interrupt when the runtime looks at them again.
/// Self: the sequence's own later children, when a condition stops holding. LowerPriority: the branch a parent
/// selector is running after this sequence, when every condition holds again. Both: either.
/// </summary>
public enum AbortType { None, Self, LowerPriority, Both }
