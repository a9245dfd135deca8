namespace Loam.BehaviorTree;

/// <summary>A shared variable a tree file declares: its name, its type (bool, int or float) and its first value.</summary>
public sealed record VariableSpec(string name, Type type, object value);
