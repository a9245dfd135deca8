using System.Buffers.Text;

namespace cfg;

internal enum NodeKind : byte { Object, Array, String, Number, True, False, Null }

/// <summary>
/// One JSON value of a table file, kept as a slice of the file's bytes and read only when a record asks. It
/// answers as the node model did: an object's names are decoded and checked for repeats on its first lookup,
/// strings are decoded when read, numbers are parsed by the same rules.
/// </summary>
internal sealed class TableNode
{
    public readonly NodeKind Kind;
    private readonly byte[] _source = [];
    private readonly int _start, _length; // strings: the bytes between the quotes
    private readonly bool _escaped;

    /// <summary>Array elements, or an object's values in file order.</summary>
    public readonly List<TableNode>? Items;
    private readonly List<TableNode>? _nameNodes; // objects: each name as a string node
    private string[]? _names;

    private TableNode(NodeKind kind) => Kind = kind;

    private TableNode(NodeKind kind, byte[] source, int start, int length, bool escaped)
    {
        Kind = kind;
        _source = source;
        _start = start;
        _length = length;
        _escaped = escaped;
    }

    private TableNode(NodeKind kind, List<TableNode> items, List<TableNode>? names)
    {
        Kind = kind;
        Items = items;
        _nameNodes = names;
    }

    public static readonly TableNode True = new(NodeKind.True), False = new(NodeKind.False), Null = new(NodeKind.Null);

    public static TableNode NewArray() => new(NodeKind.Array, new List<TableNode>(), null);
    public static TableNode NewObject() => new(NodeKind.Object, new List<TableNode>(), new List<TableNode>());

    public static TableNode Scalar(NodeKind kind, byte[] source, int start, int length, bool escaped = false) =>
        new(kind, source, start, length, escaped);

    public void Add(TableNode value) => Items!.Add(value);

    public void Add(TableNode name, TableNode value)
    {
        _nameNodes!.Add(name);
        Items!.Add(value);
    }

    public int Count => Items!.Count;

    /// <summary>The value under the key; false when absent. A JSON null is a value of kind Null.</summary>
    public bool TryGet(string key, out TableNode? value)
    {
        var names = _names ?? Names();
        for (int i = 0; i < names.Length; i++)
        {
            if (names[i] == key)
            {
                value = Items![i];
                return true;
            }
        }
        value = null;
        return false;
    }

    /// <summary>The value under the first name that is the key, without the check for repeated names; false when absent.</summary>
    public bool TryGetFirst(string key, out TableNode? value)
    {
        for (int i = 0; i < _nameNodes!.Count; i++)
        {
            if (_nameNodes[i].GetString() != key) continue;
            value = Items![i];
            return true;
        }
        value = null;
        return false;
    }

    // On an object's first use: decode every name in order, refuse a repeated one as a fault of that key.
    private string[] Names()
    {
        var names = new string[_nameNodes!.Count];
        for (int i = 0; i < names.Length; i++)
        {
            names[i] = _nameNodes[i].GetString();
            for (int j = 0; j < i; j++)
                if (names[j] == names[i]) throw new TableSerializationException(names[i]) { Repeated = true };
        }
        return _names = names;
    }

    public string GetString() => _escaped
        ? ReaderTree.Unescape(_source, _start - 1, _length + 2)
        : PlainScalars.Utf8(_source, _start, _length);

    public bool TryGetInt32(out int value)
    {
        if (PlainScalars.TryWhole(Span, 9, out long whole))
        {
            value = (int)whole;
            return true;
        }
        return Utf8Parser.TryParse(Span, out value, out int used) && used == _length;
    }

    public bool TryGetInt64(out long value) =>
        PlainScalars.TryWhole(Span, 18, out value) || Utf8Parser.TryParse(Span, out value, out int used) && used == _length;

    public bool TryGetDouble(out double value) =>
        PlainScalars.TryShortDecimal(Span, out value) || Utf8Parser.TryParse(Span, out value, out int used) && used == _length;

    private ReadOnlySpan<byte> Span => new(_source, _start, _length);
}
