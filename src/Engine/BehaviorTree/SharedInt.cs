/*
 * Closes the generic SharedVariable over int, giving a concrete type.
 */
namespace Loam.BehaviorTree;

public sealed class SharedInt : SharedVariable<int> { }
