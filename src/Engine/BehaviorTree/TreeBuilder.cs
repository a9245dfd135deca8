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
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> Fields = new();

    public static BehaviorTask Build(TreeAsset asset, TaskCatalog catalog, BehaviorTreeComponent? owner,
        Dictionary<string, SharedVariable> variables, List<BehaviorTask> tasks)
    {
        foreach (var spec in asset.variables) variables[spec.name] = MakeVariable(spec.type, spec.name, spec.value);
        return Node(asset.root, catalog, owner, variables, tasks);
    }

    private static BehaviorTask Node(TaskSpec spec, TaskCatalog catalog, BehaviorTreeComponent? owner,
        Dictionary<string, SharedVariable> variables, List<BehaviorTask> tasks)
    {
        var task = catalog.Create(spec.task) ?? throw new TreeFormatException($"{spec.where}: no task is called '{spec.task}'");
        task.label = spec.label ?? spec.task;
        task.owner = owner!;
        string where = $"{spec.where} ({spec.task})";

        if (spec.abort != AbortType.None)
        {
            if (task is not Sequence sequence) throw new TreeFormatException($"{where}: only a sequence takes an abort type");
            sequence.abortType = spec.abort;
        }
        SetFields(task, spec, variables, where);

        switch (task)
        {
            case Composite composite:
                if (spec.children.Count == 0) throw new TreeFormatException($"{where} needs at least one child");
                foreach (var child in spec.children) composite.AddChild(Node(child, catalog, owner, variables, tasks));
                break;
            case Repeater repeater:
                if (spec.children.Count != 1) throw new TreeFormatException($"{where} takes exactly one child");
                repeater.SetChild(Node(spec.children[0], catalog, owner, variables, tasks));
                break;
            default:
                if (spec.children.Count > 0) throw new TreeFormatException($"{where} is a leaf and takes no children");
                break;
        }
        tasks.Add(task);
        return task;
    }

    private static void SetFields(BehaviorTask task, TaskSpec spec, Dictionary<string, SharedVariable> variables, string where)
    {
        var fields = Fields.GetOrAdd(task.GetType(), static t => t.GetFields(BindingFlags.Instance | BindingFlags.Public));
        foreach (var key in spec.properties.Keys)
            if (!Array.Exists(fields, f => f.Name == key && !typeof(SharedVariable).IsAssignableFrom(f.FieldType)))
                throw new TreeFormatException($"{where}: the task has no setting called '{key}'");
        foreach (var key in spec.bind.Keys)
            if (!Array.Exists(fields, f => f.Name == key && typeof(SharedVariable).IsAssignableFrom(f.FieldType)))
                throw new TreeFormatException($"{where}: the task has no shared field called '{key}'");

        foreach (var field in fields)
        {
            if (typeof(SharedVariable).IsAssignableFrom(field.FieldType))
                field.SetValue(task, Bound(field, spec, variables, where));
            else if (spec.properties.TryGetValue(field.Name, out var value))
                field.SetValue(task, Value(field.FieldType, value, $"{where}, setting '{field.Name}'"));
        }
    }

    private static SharedVariable Bound(FieldInfo field, TaskSpec spec, Dictionary<string, SharedVariable> variables, string where)
    {
        bool named = spec.bind.TryGetValue(field.Name, out var variableName);
        variableName ??= field.Name;
        if (variables.TryGetValue(variableName, out var shared))
        {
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

    private static object Value(Type type, System.Text.Json.Nodes.JsonNode? node, string where)
    {
        if (type == typeof(float)) return TreeAsset.Convert<float>(node, where);
        if (type == typeof(int)) return TreeAsset.Convert<int>(node, where);
        if (type == typeof(bool)) return TreeAsset.Convert<bool>(node, where);
        if (type == typeof(string)) return TreeAsset.Convert<string>(node, where);
        throw new TreeFormatException($"{where}: a setting of type {type.Name} cannot be given in data");
    }

    private static SharedVariable MakeVariable(Type type, string name, object value)
    {
        SharedVariable v = type == typeof(bool) ? new SharedBool() : type == typeof(int) ? new SharedInt() : new SharedFloat();
        v.name = name;
        v.boxedValue = value;
        return v;
    }
}
