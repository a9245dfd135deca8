namespace cfg;

/// <summary>
/// The table files' reading rules: every key must be present and hold the JSON kind its field needs;
/// anything else is a <see cref="TableSerializationException"/>. Numbers are never coerced from text and
/// text never from numbers.
/// </summary>
internal static class JsonRead
{
    public static TableNode Object(TableNode? node)
    {
        if (node is { Kind: NodeKind.Object }) return node;
        throw new TableSerializationException();
    }

    public static int Int(TableNode obj, string key) => ToInt(Number(obj, key), key);

    /// <summary>The element's "id" when it is an object with a whole-number id; null otherwise. Never throws.</summary>
    public static int? IdOf(TableNode? node)
    {
        if (node is not { Kind: NodeKind.Object } || !node.TryGetFirst("id", out var id) || id!.Kind != NodeKind.Number) return null;
        return id.TryGetInt32(out int i) ? i : null;
    }

    public static float Float(TableNode obj, string key)
    {
        if (!Number(obj, key).TryGetDouble(out double d)) throw new TableSerializationException(key);
        if (double.IsInfinity((float)d)) throw new TableSerializationException(key) { OutOfRange = true };
        return (float)d;
    }

    public static bool Bool(TableNode obj, string key) => Present(obj, key).Kind switch
    {
        NodeKind.True => true,
        NodeKind.False => false,
        _ => throw new TableSerializationException(key),
    };

    public static string String(TableNode obj, string key) => AsString(Present(obj, key), key);

    /// <summary>An absent key or a JSON null gives no value; a number gives the value; anything else is refused.</summary>
    public static long? OptionalLong(TableNode obj, string key)
    {
        if (!obj.TryGet(key, out var node) || node!.Kind == NodeKind.Null) return null;
        if (node.Kind != NodeKind.Number) throw new TableSerializationException(key);
        if (node.TryGetInt64(out long l)) return l;
        if (node.TryGetDouble(out double d) && IsWhole(d) && d >= long.MinValue && d <= long.MaxValue) return (long)d;
        throw new TableSerializationException(key);
    }

    public static T Enum<T>(TableNode obj, string key) where T : struct, System.Enum =>
        (T)(object)Int(obj, key); // unnamed values are kept as they are

    public static List<string> StringList(TableNode obj, string key)
    {
        var array = Array(obj, key);
        var list = new List<string>(array.Count);
        foreach (var element in array.Items!) list.Add(AsString(element, key));
        return list;
    }

    public static List<T> RecordList<T>(TableNode obj, string key, Func<TableNode, T> factory)
    {
        var array = Array(obj, key);
        var list = new List<T>(array.Count);
        foreach (var element in array.Items!) list.Add(factory(SubObject(element, key)));
        return list;
    }

    public static T Record<T>(TableNode obj, string key, Func<TableNode, T> factory) =>
        factory(SubObject(Present(obj, key), key));

    private static TableNode Present(TableNode obj, string key)
    {
        if (obj.TryGet(key, out var node) && node!.Kind != NodeKind.Null) return node;
        throw new TableSerializationException(key);
    }

    private static TableNode Number(TableNode obj, string key)
    {
        var node = Present(obj, key);
        if (node.Kind != NodeKind.Number) throw new TableSerializationException(key);
        return node;
    }

    private static int ToInt(TableNode value, string key)
    {
        if (value.TryGetInt32(out int i)) return i;
        // 3.0 is still the whole number 3; 3.5 or a number past 32 bits is not an int.
        if (value.TryGetDouble(out double d) && IsWhole(d) && d >= int.MinValue && d <= int.MaxValue) return (int)d;
        throw new TableSerializationException(key);
    }

    private static TableNode Array(TableNode obj, string key)
    {
        var node = Present(obj, key);
        return node.Kind == NodeKind.Array ? node : throw new TableSerializationException(key);
    }

    private static string AsString(TableNode node, string key)
    {
        if (node.Kind == NodeKind.String) return node.GetString();
        throw new TableSerializationException(key);
    }

    private static TableNode SubObject(TableNode node, string key) =>
        node.Kind == NodeKind.Object ? node : throw new TableSerializationException(key);

    private static bool IsWhole(double d) => !double.IsInfinity(d) && Math.Floor(d) == d;
}
