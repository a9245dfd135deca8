namespace cfg;

/// <summary>
/// A table file that is not JSON. The library's own error is the inner exception; this says where in the game's
/// words: the line and character counted from 1, and the record and key the reader was in when it stopped.
/// </summary>
public sealed class TableSyntaxException : Exception
{
    public TableSyntaxException(int line, int column, int recordIndex, int? recordId, string? key, string reason, Exception inner)
        : base(Describe(line, column, recordIndex, recordId, key, reason), inner)
    {
        Line = line;
        Column = column;
        RecordIndex = recordIndex;
        RecordId = recordId;
        Key = key;
        Reason = reason;
    }

    /// <summary>The line the reader stopped on, 1 first.</summary>
    public int Line { get; }

    /// <summary>The character on that line, 1 first (characters, not bytes, so Chinese text counts as it reads).</summary>
    public int Column { get; }

    /// <summary>Position of the record in the file's array, 0 first; -1 outside any record.</summary>
    public int RecordIndex { get; }

    public int? RecordId { get; }

    /// <summary>The record's key whose value the reader was in; null between keys or outside a record.</summary>
    public string? Key { get; }

    public string Reason { get; }

    private static string Describe(int line, int column, int recordIndex, int? recordId, string? key, string reason)
    {
        var at = $"第 {line} 行第 {column} 个字符";
        return recordIndex < 0 ? $"{at}：{reason}" : $"{at}，{TableLoadException.Place(recordIndex, recordId, key)}{reason}";
    }
}
