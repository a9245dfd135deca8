namespace Loam.BehaviorTree;

/// <summary>A tree file that cannot be read or built; the message names the file and the node.</summary>
public sealed class TreeFormatException(string message) : Exception(message);
