namespace cfg;

/// <summary>
/// A record that follows the table format but holds a value the game cannot play with (a negative time, a
/// zombie with no health, a wave entry that names no zombie). Raised by the load checks, which run after the
/// format has been read, so the message says which record, which key and why.
/// </summary>
public sealed class TableValueException : Exception
{
    public TableValueException(int recordIndex, int? recordId, string key, string reason)
        : base(TableLoadException.Place(recordIndex, recordId, key) + reason)
    {
        RecordIndex = recordIndex;
        RecordId = recordId;
        Key = key;
        Reason = reason;
    }

    /// <summary>Position of the record in its file's array, 0 first.</summary>
    public int RecordIndex { get; }

    /// <summary>The record's id; null for the waves, which have none.</summary>
    public int? RecordId { get; }

    public string Key { get; }
    public string Reason { get; }
}
