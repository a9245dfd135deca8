/*
 * Turns JSON text into a read-only description of a behaviour tree. Parse reads the top object,
 * ReadVariables takes the declarations, and ReadNode walks the nodes recursively from the root;
 * Text and Convert turn single JSON values into typed ones. The first mistake found throws, so no
 * partly read asset comes out. Task names, property names and binding targets are not looked up
 * here, and property values stay JSON.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Loam.BehaviorTree;

/// <summary>
/// A behaviour tree as data: its variables and its nodes, read once from a JSON file (comments allowed) and shared
/// by every tree built from it. The file:
/// <code>
/// { "name": "…", "variables": [ { "name": "n", "type": "int", "value": 5 } ],
///   "root": { "task": "Sequence", "label": "…", "abort": "Self", "properties": { "field": 1 },
///             "bind": { "field": "variableName" }, "children": [ … ] } }
/// </code>
/// Every mistake is a <see cref="TreeFormatException"/> naming the file and the node.
/// </summary>
public sealed class TreeAsset
{
    private static readonly JsonDocumentOptions Options = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    /// <summary>
    /// Private, so an asset only comes from Parse, after its checks.
    /// </summary>
    private TreeAsset(string name, IReadOnlyList<VariableSpec> variables, TaskNode root)
    {
        this.name = name;
        this.variables = variables;
        this.root = root;
    }

    public string name { get; }
    public IReadOnlyList<VariableSpec> variables { get; }
    public TaskNode root { get; }

    /// <param name="source">What to call the file in messages.</param>
    public static TreeAsset Parse(string json, string source)
    {
        JsonNode? doc;
        try { doc = JsonNode.Parse(json, documentOptions: Options); }
        catch (JsonException e) { throw new TreeFormatException($"{source}: not readable JSON ({e.Message})"); }
        if (doc is not JsonObject top) throw new TreeFormatException($"{source}: the file must hold one object");

        // A missing, blank or non-text name falls back to the source; messages from here on start
        // with the result.
        string name = top["name"] is JsonValue n && n.TryGetValue(out string? s) && !string.IsNullOrWhiteSpace(s) ? s : source;
        var variables = ReadVariables(top["variables"], name);
        if (top["root"] is not JsonObject root) throw new TreeFormatException($"{name}: there is no \"root\" node");
        return new TreeAsset(name, variables, ReadNode(root, $"{name}: root"));
    }

    private static List<VariableSpec> ReadVariables(JsonNode? node, string name)
    {
        var list = new List<VariableSpec>();
        if (node == null) return list;
        if (node is not JsonArray array) throw new TreeFormatException($"{name}: \"variables\" must be a list");
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < array.Count; i++)
        {
            string where = $"{name}: variables[{i}]";
            if (array[i] is not JsonObject v) throw new TreeFormatException($"{where} must be an object");
            string varName = Text(v, "name", where) ?? throw new TreeFormatException($"{where} has no name");
            // Names are compared ordinally, so 'hp' and 'Hp' are two variables.
            if (!seen.Add(varName)) throw new TreeFormatException($"{where}: the variable '{varName}' is declared twice");
            string type = Text(v, "type", where) ?? throw new TreeFormatException($"{where} ('{varName}') has no type");
            // An absent or null value gives false or zero. The cast to object in the first arm
            // gives all arms one tuple type, so each value is boxed as exactly its declared type.
            var (t, value) = type switch
            {
                "bool" => (typeof(bool), (object)(v["value"] is null ? false : Convert<bool>(v["value"], $"{where} ('{varName}')"))),
                "int" => (typeof(int), v["value"] is null ? 0 : Convert<int>(v["value"], $"{where} ('{varName}')")),
                "float" => (typeof(float), v["value"] is null ? 0f : Convert<float>(v["value"], $"{where} ('{varName}')")),
                _ => throw new TreeFormatException($"{where} ('{varName}'): the type must be bool, int or float, not '{type}'"),
            };
            list.Add(new VariableSpec(varName, t, value));
        }
        return list;
    }

    private static TaskNode ReadNode(JsonObject node, string where)
    {
        string task = Text(node, "task", where) ?? throw new TreeFormatException($"{where} names no task");
        string? label = Text(node, "label", where);
        // Abort names must match exactly, case included; absent or null means None.
        var abort = Text(node, "abort", where) switch
        {
            null or "None" => AbortType.None,
            "Self" => AbortType.Self,
            "LowerPriority" => AbortType.LowerPriority,
            "Both" => AbortType.Both,
            var other => throw new TreeFormatException($"{where} ({task}): the abort type must be None, Self, LowerPriority or Both, not '{other}'"),
        };

        var properties = new Dictionary<string, JsonNode?>(StringComparer.Ordinal);
        if (node["properties"] is { } props)
        {
            if (props is not JsonObject o) throw new TreeFormatException($"{where} ({task}): \"properties\" must be an object");
            // A JsonNode can have only one parent, so each value is cloned to stand free of the
            // parsed document. A null value keeps its key.
            foreach (var (key, value) in o) properties[key] = value?.DeepClone();
        }
        var bind = new Dictionary<string, string>(StringComparer.Ordinal);
        if (node["bind"] is { } binds)
        {
            if (binds is not JsonObject o) throw new TreeFormatException($"{where} ({task}): \"bind\" must be an object");
            foreach (var (key, value) in o)
            {
                // Unlike the optional texts, a binding has no absent form: null, a number or blank
                // text is refused.
                if (value is not JsonValue jv || !jv.TryGetValue(out string? target) || string.IsNullOrWhiteSpace(target))
                    throw new TreeFormatException($"{where} ({task}): the binding of '{key}' must name a variable");
                bind[key] = target;
            }
        }
        var children = new List<TaskNode>();
        if (node["children"] is { } kids)
        {
            if (kids is not JsonArray array) throw new TreeFormatException($"{where} ({task}): \"children\" must be a list");
            for (int i = 0; i < array.Count; i++)
            {
                string childWhere = $"{where}.children[{i}]";
                if (array[i] is not JsonObject child) throw new TreeFormatException($"{childWhere} must be an object");
                // A child is read completely before its parent's TaskNode is built, and the path
                // grows with each level, as in "root.children[0].children[2]".
                children.Add(ReadNode(child, childWhere));
            }
        }
        return new TaskNode { task = task, label = label, abort = abort, properties = properties, bind = bind, children = children, where = where };
    }

    private static string? Text(JsonObject o, string key, string where)
    {
        // The indexer gives null both for a missing key and for a JSON null, so callers see one
        // absent case and decide whether it is an error.
        var node = o[key];
        if (node == null) return null;
        if (node is JsonValue v && v.TryGetValue(out string? s)) return s;
        throw new TreeFormatException($"{where}: \"{key}\" must be text");
    }

    /// <summary>A JSON value as a field's type; numbers for floats may be whole, ints must be whole.</summary>
    internal static T Convert<T>(JsonNode? node, string where)
    {
        if (node is JsonValue v)
        {
            // Read as a double first, so that a number too large for a float is refused: 1e39 is
            // finite as a double but above float.MaxValue. The cast to float comes before boxing
            // because unboxing to T needs the exact type.
            if (typeof(T) == typeof(float) && v.TryGetValue(out double d) && double.IsFinite(d) && Math.Abs(d) <= float.MaxValue)
                return (T)(object)(float)d;
            // Both 5 and 5.0 give 5, while 5.5 differs from its floor and is refused. The range is
            // tested before the cast, so 2147483648 is an error and not an overflow.
            if (typeof(T) == typeof(int) && v.TryGetValue(out double w) && w == Math.Floor(w) && w >= int.MinValue && w <= int.MaxValue)
                return (T)(object)(int)w;
            if (typeof(T) == typeof(bool) && v.TryGetValue(out bool b)) return (T)(object)b;
            if (typeof(T) == typeof(string) && v.TryGetValue(out string? s)) return (T)(object)s!;
        }
        // Reached when the node is null or no object or list fits, the JSON kind does not match T,
        // or the number is out of range or not whole for an int.
        string kind = typeof(T) == typeof(float) ? "a number" : typeof(T) == typeof(int) ? "a whole number"
            : typeof(T) == typeof(bool) ? "true or false" : "text";
        throw new TreeFormatException($"{where}: the value must be {kind}, not {node?.ToJsonString() ?? "null"}");
    }
}
