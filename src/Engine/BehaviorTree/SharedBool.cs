/*
 * Closes the generic SharedVariable over bool, as CompareSharedBool's field needs.
 */
namespace Loam.BehaviorTree;

public sealed class SharedBool : SharedVariable<bool> { }
