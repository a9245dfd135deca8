using System.Text.Json;
using System.Text.Json.Nodes;

namespace cfg;

/// <summary>
/// The table files' reading rules: every key must be present and hold the JSON kind its field needs;
/// anything else is a <see cref="TableSerializationException"/>. Numbers are never coerced from text and
/// text never from numbers.
/// </summary>
internal static class JsonRead
{
    public static JsonObject Object(JsonNode? node)
    {
        if (node is JsonObject obj) return obj;
        throw new TableSerializationException();
    }

    public static int Int(JsonObject obj, string key) => ToInt(Number(obj, key), key);

    /// <summary>The element's "id" when it is an object with a whole-number id; null otherwise. Never throws.</summary>
    public static int? IdOf(JsonNode? node)
    {
        if (node is not JsonObject obj || !obj.TryGetPropertyValue("id", out var id) || id is null) return null;
        if (id.GetValueKind() != JsonValueKind.Number) return null;
        return id.AsValue().TryGetValue(out int i) ? i : null;
    }

    public static float Float(JsonObject obj, string key)
    {
        if (!Number(obj, key).TryGetValue(out double d)) throw new TableSerializationException(key);
        if (double.IsInfinity((float)d)) throw new TableSerializationException(key) { OutOfRange = true };
        return (float)d;
    }

    public static bool Bool(JsonObject obj, string key)
    {
        var node = Present(obj, key);
        return node.GetValueKind() switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            _ => throw new TableSerializationException(key),
        };
    }

    public static string String(JsonObject obj, string key) => AsString(Present(obj, key), key);

    /// <summary>An absent key or a JSON null gives no value; a number gives the value; anything else is refused.</summary>
    public static long? OptionalLong(JsonObject obj, string key)
    {
        if (!obj.TryGetPropertyValue(key, out var node) || node is null) return null;
        if (node.GetValueKind() != JsonValueKind.Number) throw new TableSerializationException(key);
        var value = node.AsValue();
        if (value.TryGetValue(out long l)) return l;
        if (value.TryGetValue(out double d) && IsWhole(d) && d >= long.MinValue && d <= long.MaxValue) return (long)d;
        throw new TableSerializationException(key);
    }

    public static T Enum<T>(JsonObject obj, string key) where T : struct, System.Enum =>
        (T)(object)Int(obj, key); // unnamed values are kept as they are

    public static List<string> StringList(JsonObject obj, string key)
    {
        var array = Array(obj, key);
        var list = new List<string>(array.Count);
        foreach (var element in array) list.Add(AsString(element, key));
        return list;
    }

    public static List<T> RecordList<T>(JsonObject obj, string key, Func<JsonObject, T> factory)
    {
        var array = Array(obj, key);
        var list = new List<T>(array.Count);
        foreach (var element in array) list.Add(factory(SubObject(element, key)));
        return list;
    }

    public static T Record<T>(JsonObject obj, string key, Func<JsonObject, T> factory) =>
        factory(SubObject(Present(obj, key), key));

    private static JsonNode Present(JsonObject obj, string key)
    {
        if (obj.TryGetPropertyValue(key, out var node) && node is not null) return node;
        throw new TableSerializationException(key);
    }

    private static JsonValue Number(JsonObject obj, string key)
    {
        var node = Present(obj, key);
        if (node.GetValueKind() != JsonValueKind.Number) throw new TableSerializationException(key);
        return node.AsValue();
    }

    private static int ToInt(JsonValue value, string key)
    {
        if (value.TryGetValue(out int i)) return i;
        // 3.0 is still the whole number 3; 3.5 or a number past 32 bits is not an int.
        if (value.TryGetValue(out double d) && IsWhole(d) && d >= int.MinValue && d <= int.MaxValue) return (int)d;
        throw new TableSerializationException(key);
    }

    private static JsonArray Array(JsonObject obj, string key) =>
        Present(obj, key) as JsonArray ?? throw new TableSerializationException(key);

    private static string AsString(JsonNode? node, string key)
    {
        if (node is not null && node.GetValueKind() == JsonValueKind.String) return node.GetValue<string>();
        throw new TableSerializationException(key);
    }

    private static JsonObject SubObject(JsonNode? node, string key) =>
        node as JsonObject ?? throw new TableSerializationException(key);

    private static bool IsWhole(double d) => !double.IsInfinity(d) && Math.Floor(d) == d;
}
