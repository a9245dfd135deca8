/*
 * Turns a parsed tree asset into linked task objects, walking depth first from the root. Build
 * fills the caller's variable dictionary, then Node makes one task, has SetFields fill it and
 * calls itself for the children. SetFields finds the task's public fields by reflection, taking
 * shared ones from Bound and plain ones from Value. One dictionary and one task list pass through
 * the whole recursion, so tasks that name the same variable hold the same SharedVariable object.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Loam.BehaviorTree;

/// <summary>
/// Makes the live nodes of one tree from its data: a task per node from the catalogue, its fields set from the
/// node's properties, its shared fields bound to the tree's variables. Mistakes in the data stop the build with a
/// <see cref="TreeFormatException"/> naming the node; nothing is half built.
/// </summary>
internal static class TreeBuilder
{
    /// <summary>
    /// Keyed by task type and shared by all builds, so later nodes of a type skip the reflection;
    /// inherited public fields are included.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> Fields = new();

    public static BehaviorTask Build(TreeAsset asset, TaskCatalog catalog, BehaviorTreeComponent? owner,
        Dictionary<string, SharedVariable> variables, List<BehaviorTask> tasks)
    {
        // Must come before Node, since Bound looks variables up while tasks are being made. A name
        // declared twice keeps the later entry.
        foreach (var v in asset.variables) variables[v.name] = MakeVariable(v.type, v.name, v.value);
        return Node(asset.root, catalog, owner, variables, tasks);
    }

    private static BehaviorTask Node(TaskNode node, TaskCatalog catalog, BehaviorTreeComponent? owner,
        Dictionary<string, SharedVariable> variables, List<BehaviorTask> tasks)
    {
        var task = catalog.Create(node.task) ?? throw new TreeFormatException($"{node.where}: no task is called '{node.task}'");
        task.label = node.label ?? node.task;
        task.owner = owner!;
        string where = $"{node.where} ({node.task})";

        if (node.abort != AbortType.None)
        {
            if (task is not Sequence sequence) throw new TreeFormatException($"{where}: only a sequence takes an abort type");
            sequence.abortType = node.abort;
        }
        SetFields(task, node, variables, where);

        switch (task)
        {
            case Composite composite:
                if (node.children.Count == 0) throw new TreeFormatException($"{where} needs at least one child");
                foreach (var child in node.children) composite.AddChild(Node(child, catalog, owner, variables, tasks));
                break;
            case Loop loop:
                if (node.children.Count != 1) throw new TreeFormatException($"{where} takes exactly one child");
                loop.SetChild(Node(node.children[0], catalog, owner, variables, tasks));
                break;
            default:
                if (node.children.Count > 0) throw new TreeFormatException($"{where} is a leaf and takes no children");
                break;
        }
        // Added after its children, so the list is in post-order: a sequence with leaves A and B
        // gives A, B, sequence, and the root comes last.
        tasks.Add(task);
        return task;
    }

    private static void SetFields(BehaviorTask task, TaskNode node, Dictionary<string, SharedVariable> variables, string where)
    {
        var fields = Fields.GetOrAdd(task.GetType(), static t => t.GetFields(BindingFlags.Instance | BindingFlags.Public));
        // Both key checks run before any field is written, so a misspelt key fails instead of
        // silently leaving a default. A shared field listed under properties is refused too; it
        // can only be given through bind.
        foreach (var key in node.properties.Keys)
            if (!Array.Exists(fields, f => f.Name == key && !typeof(SharedVariable).IsAssignableFrom(f.FieldType)))
                throw new TreeFormatException($"{where}: the task has no setting called '{key}'");
        foreach (var key in node.bind.Keys)
            if (!Array.Exists(fields, f => f.Name == key && typeof(SharedVariable).IsAssignableFrom(f.FieldType)))
                throw new TreeFormatException($"{where}: the task has no shared field called '{key}'");

        // Shared fields are assigned whether or not they are bound; a plain field absent from the
        // properties keeps the value the task was created with.
        foreach (var field in fields)
        {
            if (typeof(SharedVariable).IsAssignableFrom(field.FieldType))
                field.SetValue(task, Bound(field, node, variables, where));
            else if (node.properties.TryGetValue(field.Name, out var value))
                field.SetValue(task, Value(field.FieldType, value, $"{where}, setting '{field.Name}'"));
        }
    }

    /// <summary>
    /// The bind entry names the variable; without one the field's own name is used, so an unbound
    /// field 'speed' takes a declared variable 'speed'.
    /// </summary>
    private static SharedVariable Bound(FieldInfo field, TaskNode node, Dictionary<string, SharedVariable> variables, string where)
    {
        bool named = node.bind.TryGetValue(field.Name, out var variableName);
        variableName ??= field.Name;
        if (variables.TryGetValue(variableName, out var shared))
        {
            // The types must be identical, with no numeric widening: a SharedInt variable is
            // refused for a SharedFloat field.
            if (shared.GetType() != field.FieldType)
                throw new TreeFormatException($"{where}: the field '{field.Name}' wants a {field.FieldType.Name}, but '{variableName}' is a {shared.GetType().Name}");
            return shared;
        }
        if (named) throw new TreeFormatException($"{where}: the field '{field.Name}' is bound to '{variableName}', which the tree does not declare");
        // Not shared with anyone: the task keeps a value of its own, which is rarely what a tree meant.
        Log.Warning($"{where}: the tree declares no variable '{variableName}'; the task keeps its own.");
        var own = (SharedVariable)Activator.CreateInstance(field.FieldType)!;
        own.name = variableName;
        return own;
    }

    /// <summary>
    /// The declared field type picks the conversion, so a double or enum field is refused even when
    /// the data holds a number.
    /// </summary>
    private static object Value(Type type, System.Text.Json.Nodes.JsonNode? node, string where)
    {
        if (type == typeof(float)) return TreeAsset.Convert<float>(node, where);
        if (type == typeof(int)) return TreeAsset.Convert<int>(node, where);
        if (type == typeof(bool)) return TreeAsset.Convert<bool>(node, where);
        if (type == typeof(string)) return TreeAsset.Convert<string>(node, where);
        throw new TreeFormatException($"{where}: a setting of type {type.Name} cannot be given in data");
    }

    /// <summary>
    /// Any type other than bool and int falls through to SharedFloat, so supporting another
    /// variable type needs a case here.
    /// </summary>
    private static SharedVariable MakeVariable(Type type, string name, object value)
    {
        SharedVariable v = type == typeof(bool) ? new SharedBool() : type == typeof(int) ? new SharedInt() : new SharedFloat();
        v.name = name;
        v.boxedValue = value;
        return v;
    }
}
