using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace cfg;

/// <summary>
/// The library's road to <see cref="TableNode"/>s: every file the scanner passes over, any JSON at all, with the
/// library's own <see cref="JsonException"/> for a file that is not JSON. Kept apart so that a plain load never
/// touches the library.
/// </summary>
internal static class ReaderTree
{
    public static TableNode? Parse(byte[] bytes, int start)
    {
        var reader = new Utf8JsonReader(bytes.AsSpan(start)); // the node model's settings: strict, depth 64
        TableNode? root = null;
        TableNode? name = null;
        var open = new List<TableNode>();
        while (reader.Read())
        {
            int at = start + (int)reader.TokenStartIndex;
            TableNode value;
            switch (reader.TokenType)
            {
                case JsonTokenType.EndObject:
                case JsonTokenType.EndArray:
                    open.RemoveAt(open.Count - 1);
                    continue;
                case JsonTokenType.PropertyName:
                    name = TableNode.Scalar(NodeKind.String, bytes, at + 1, reader.ValueSpan.Length, reader.ValueIsEscaped);
                    continue;
                case JsonTokenType.StartObject: value = TableNode.NewObject(); break;
                case JsonTokenType.StartArray: value = TableNode.NewArray(); break;
                case JsonTokenType.String:
                    value = TableNode.Scalar(NodeKind.String, bytes, at + 1, reader.ValueSpan.Length, reader.ValueIsEscaped);
                    break;
                case JsonTokenType.Number: value = TableNode.Scalar(NodeKind.Number, bytes, at, reader.ValueSpan.Length); break;
                case JsonTokenType.True: value = TableNode.True; break;
                case JsonTokenType.False: value = TableNode.False; break;
                default: value = TableNode.Null; break;
            }
            if (open.Count == 0) root = value;
            else if (open[^1].Kind == NodeKind.Object) open[^1].Add(name!, value);
            else open[^1].Add(value);
            if (value.Kind is NodeKind.Object or NodeKind.Array) open.Add(value);
        }
        return root;
    }

    /// <summary>A quoted string with escapes, decoded as the library decodes it (and refused as it refuses it).</summary>
    public static string Unescape(byte[] source, int start, int length)
    {
        var reader = new Utf8JsonReader(source.AsSpan(start, length));
        reader.Read();
        return reader.GetString()!;
    }

    /// <summary>A record or table built in code (tests, tools) read through the same rules as a file.</summary>
    public static TableNode? Import(JsonNode? node) =>
        node == null ? null : TableJson.Parse(Encoding.UTF8.GetBytes(node.ToJsonString()), 0);

    public static TableNode Import(JsonObject obj) => Import((JsonNode)obj)!;
}
