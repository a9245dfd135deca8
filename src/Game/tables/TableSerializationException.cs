using System.Runtime.Serialization;

namespace cfg;

/// <summary>
/// A record object that does not follow the table format: a key is missing, written twice or holds the wrong
/// kind of JSON value, or a table's element is not an object. It carries no message of its own; the key and the
/// record's position are kept so that the load failure can say where the file went wrong.
/// </summary>
public sealed class TableSerializationException : SerializationException
{
    public TableSerializationException(string? key = null) => Key = key;

    /// <summary>The key that was missing or of the wrong kind; null when the element itself was wrong.</summary>
    public string? Key { get; }

    /// <summary>Position of the offending element in its file's array; -1 until the table knows it.</summary>
    public int RecordIndex { get; internal set; } = -1;

    /// <summary>A number was given, but one too large for its field (past the range of a 32-bit float).</summary>
    public bool OutOfRange { get; internal set; }

    /// <summary>The key is written twice in one object; JSON leaves it open which value counts, so neither does.</summary>
    public bool Repeated { get; internal set; }

    /// <summary>The offending record's "id" when it has a readable one, to help find it in the file.</summary>
    public int? RecordId { get; internal set; }
}
