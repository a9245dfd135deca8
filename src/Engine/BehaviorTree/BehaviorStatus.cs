namespace Loam.BehaviorTree;

/// <summary>What a task reports on each tick. The numbers are fixed: saved trees and game rules compare them.</summary>
public enum BehaviorStatus
{
    /// <summary>Not run yet, or ended by an abort.</summary>
    Inactive = 0,
    Failure = 1,
    Success = 2,
    Running = 3,
}
