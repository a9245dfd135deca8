using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace cfg;

/// <summary>
/// The library's road to <see cref="TableNode"/>s: every file the scanner passes over, any JSON at all. A file
/// that is not JSON is a <see cref="TableSyntaxException"/> saying where, with the library's error inside. Kept
/// apart so that a plain load never touches the library.
/// </summary>
internal static class ReaderTree
{
    public static TableNode? Parse(byte[] bytes, int start)
    {
        var reader = new Utf8JsonReader(bytes.AsSpan(start)); // the node model's settings: strict, depth 64
        TableNode? root = null;
        TableNode? name = null;
        var open = new List<TableNode>();
        // the record's key whose value is being read, for the message if the file stops making sense there
        string? recordKey = null;
        bool inValue = false;
        try
        {
            while (reader.Read())
            {
                int at = start + (int)reader.TokenStartIndex;
                TableNode value;
                switch (reader.TokenType)
                {
                    case JsonTokenType.EndObject:
                    case JsonTokenType.EndArray:
                        open.RemoveAt(open.Count - 1);
                        if (open.Count <= 2) inValue = false;
                        continue;
                    case JsonTokenType.PropertyName:
                        name = TableNode.Scalar(NodeKind.String, bytes, at + 1, reader.ValueSpan.Length, reader.ValueIsEscaped);
                        if (open.Count == 2)
                        {
                            recordKey = name.GetString();
                            inValue = true;
                        }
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
                else if (open.Count == 2) inValue = false;
            }
        }
        catch (JsonException e)
        {
            throw Syntax(e, bytes, start, root, open, inValue ? recordKey : null);
        }
        return root;
    }

    // The library counts lines and bytes from 0; a player counts lines and characters from 1.
    private static TableSyntaxException Syntax(JsonException e, byte[] bytes, int start, TableNode? root, List<TableNode> open, string? key)
    {
        long line = e.LineNumber ?? 0;
        int lineStart = start;
        for (long n = 0; n < line && lineStart < bytes.Length; lineStart++)
            if (bytes[lineStart] == '\n') n++;
        int stop = (int)Math.Min(bytes.Length, lineStart + (e.BytePositionInLine ?? 0));
        int column = 1;
        for (int i = lineStart; i < stop; i++)
            if ((bytes[i] & 0xC0) != 0x80) column++; // UTF-8 continuation bytes belong to the character before

        int record = -1;
        int? id = null;
        if (root is { Kind: NodeKind.Array } && open.Count > 0)
        {
            // between records the reader was about to start the next one
            record = open.Count >= 2 ? root.Count - 1 : root.Count;
            if (open.Count >= 2) id = JsonRead.IdOf(open[1]);
            else key = null;
        }
        string reason = stop >= bytes.Length ? "文件在这里就结束了，内容不完整" : $"这里的“{Shown(bytes, stop)}”不合 JSON 的写法";
        return new TableSyntaxException((int)line + 1, column, record, id, key, reason, e);
    }

    private static string Shown(byte[] bytes, int at)
    {
        int length = 1;
        while (at + length < bytes.Length && (bytes[at + length] & 0xC0) == 0x80) length++;
        var text = Encoding.UTF8.GetString(bytes, at, length);
        return text.Length == 1 && char.IsControl(text[0]) ? $"U+{(int)text[0]:X4}" : text;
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
