using System.Text.Json.Nodes;

namespace Loam.BehaviorTree;

/// <summary>
/// One node of a tree file as read: its task name, an optional label, the abort type, values for the task's
/// fields, shared-field bindings to other variable names, and its children. <see cref="where"/> names the node
/// in messages ("GarvokTree: root.children[0]").
/// </summary>
public sealed class TaskNode
{
    public required string task { get; init; }
    public string? label { get; init; }
    public AbortType abort { get; init; }
    public IReadOnlyDictionary<string, JsonNode?> properties { get; init; } = new Dictionary<string, JsonNode?>();
    public IReadOnlyDictionary<string, string> bind { get; init; } = new Dictionary<string, string>();
    public IReadOnlyList<TaskNode> children { get; init; } = Array.Empty<TaskNode>();
    public string where { get; init; } = "";
}
