/*
 * Closes the generic SharedVariable over float, giving a concrete type.
 */
namespace Loam.BehaviorTree;

public sealed class SharedFloat : SharedVariable<float> { }
