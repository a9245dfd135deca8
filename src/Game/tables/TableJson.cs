namespace cfg;

/// <summary>
/// Reads a table file's bytes into <see cref="TableNode"/>s. Plain files (no escapes, shallow) are read by a
/// small scanner of our own, so a cold start loads and compiles no JSON library; anything else is handed to
/// <see cref="ReaderTree"/>, whose reader gives the library's own error for a file that is not JSON.
/// </summary>
internal static class TableJson
{
    public static TableNode? Parse(byte[] bytes, int start) =>
        new Scanner(bytes, start).Document() ?? ReaderTree.Parse(bytes, start);

    /// <summary>Strict JSON, all or nothing: null for any byte it is unsure of, never a guess.</summary>
    private sealed class Scanner(byte[] b, int p)
    {
        private const int MaxDepth = 32; // the library allows 64; deeper files take the library's road

        public TableNode? Document()
        {
            Space();
            var root = Value(0);
            Space();
            return p == b.Length ? root : null;
        }

        private TableNode? Value(int depth)
        {
            if (p >= b.Length) return null;
            switch (b[p])
            {
                case (byte)'{': return depth < MaxDepth ? Object(depth + 1) : null;
                case (byte)'[': return depth < MaxDepth ? Array(depth + 1) : null;
                case (byte)'"': return String();
                case (byte)'t': return Word("true"u8, TableNode.True);
                case (byte)'f': return Word("false"u8, TableNode.False);
                case (byte)'n': return Word("null"u8, TableNode.Null);
                default: return Number();
            }
        }

        private TableNode? Object(int depth)
        {
            var obj = TableNode.NewObject();
            p++;
            Space();
            if (p < b.Length && b[p] == '}')
            {
                p++;
                return obj;
            }
            while (true)
            {
                if (p >= b.Length || b[p] != '"') return null;
                var name = String();
                if (name == null) return null;
                Space();
                if (p >= b.Length || b[p] != ':') return null;
                p++;
                Space();
                var value = Value(depth);
                if (value == null) return null;
                obj.Add(name, value);
                Space();
                if (p >= b.Length) return null;
                if (b[p] == '}')
                {
                    p++;
                    return obj;
                }
                if (b[p] != ',') return null;
                p++;
                Space();
            }
        }

        private TableNode? Array(int depth)
        {
            var array = TableNode.NewArray();
            p++;
            Space();
            if (p < b.Length && b[p] == ']')
            {
                p++;
                return array;
            }
            while (true)
            {
                var value = Value(depth);
                if (value == null) return null;
                array.Add(value);
                Space();
                if (p >= b.Length) return null;
                if (b[p] == ']')
                {
                    p++;
                    return array;
                }
                if (b[p] != ',') return null;
                p++;
                Space();
            }
        }

        // The bytes are known to be UTF-8 already; escapes and control characters go to the library.
        private TableNode? String()
        {
            int start = ++p;
            while (p < b.Length)
            {
                byte c = b[p];
                if (c == '"')
                {
                    p++;
                    return TableNode.Scalar(NodeKind.String, b, start, p - 1 - start);
                }
                if (c == '\\' || c < 0x20) return null;
                p++;
            }
            return null;
        }

        private TableNode? Number()
        {
            int start = p;
            if (At('-')) p++;
            if (At('0')) p++;
            else if (!Digits()) return null;
            if (At('.'))
            {
                p++;
                if (!Digits()) return null;
            }
            if (At('e') || At('E'))
            {
                p++;
                if (At('+') || At('-')) p++;
                if (!Digits()) return null;
            }
            // the next byte must end the number, as the library demands
            if (p < b.Length && b[p] is not ((byte)',' or (byte)']' or (byte)'}' or (byte)' ' or (byte)'\t' or (byte)'\n' or (byte)'\r'))
                return null;
            return TableNode.Scalar(NodeKind.Number, b, start, p - start);
        }

        private bool Digits()
        {
            int start = p;
            while (p < b.Length && (uint)(b[p] - '0') <= 9) p++;
            return p > start;
        }

        private TableNode? Word(ReadOnlySpan<byte> word, TableNode node)
        {
            if (!b.AsSpan(p).StartsWith(word)) return null;
            p += word.Length;
            if (p < b.Length && b[p] is not ((byte)',' or (byte)']' or (byte)'}' or (byte)' ' or (byte)'\t' or (byte)'\n' or (byte)'\r'))
                return null;
            return node;
        }

        private bool At(char c) => p < b.Length && b[p] == c;

        private void Space()
        {
            while (p < b.Length && b[p] is (byte)' ' or (byte)'\t' or (byte)'\n' or (byte)'\r') p++;
        }
    }
}
