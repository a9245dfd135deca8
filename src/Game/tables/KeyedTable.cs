namespace cfg;

/// <summary>
/// A table whose records carry an id: one list in file order and one map by id, sharing the same
/// record objects. Built once from the file's root array and never changed.
/// </summary>
public abstract class KeyedTable<T> where T : TableRecord
{
    private readonly Dictionary<int, T> _dataMap = new();
    private readonly List<T> _dataList = new();

    private protected KeyedTable(TableNode? root, Func<TableNode, T> factory)
    {
        foreach (var record in TableRows.Read(root, factory))
        {
            int key = KeyOf(record);
            // a second record with the same id stops the load, named as the value checks name a record
            if (!_dataMap.TryAdd(key, record)) throw Repeated(key);
            _dataList.Add(record);
        }
    }

    private TableValueException Repeated(int key)
    {
        int first = 0;
        while (KeyOf(_dataList[first]) != key) first++;
        return new TableValueException(_dataList.Count, key, "id", $"id {key} 已经是第 {first + 1} 条记录的 id");
    }

    /// <summary>The record's id (its own, only read; safe to call while the table is being built).</summary>
    protected abstract int KeyOf(T record);

    public Dictionary<int, T> DataMap => _dataMap;
    public List<T> DataList => _dataList;

    /// <summary>The record with that id, or null.</summary>
    public T? GetOrDefault(int key) => _dataMap.TryGetValue(key, out var record) ? record : null;

    /// <summary>The record with that id; an absent id throws <see cref="KeyNotFoundException"/>.</summary>
    public T Get(int key) => _dataMap[key];

    public T this[int key] => _dataMap[key];

    public void ResolveRef(Tables tables)
    {
        foreach (var record in _dataList) record.ResolveRef(tables);
    }
}

internal static class TableRows
{
    /// <summary>Every element of the root array as a record, in file order.</summary>
    public static List<T> Read<T>(TableNode? root, Func<TableNode, T> factory)
    {
        // A table file is one array; any other root is as wrong as a wrong element.
        if (root is not { Kind: NodeKind.Array } array) throw new TableSerializationException();
        var records = new List<T>(array.Count);
        for (int i = 0; i < array.Count; i++)
        {
            try
            {
                records.Add(factory(JsonRead.Object(array.Items![i])));
            }
            catch (TableSerializationException e) when (e.RecordIndex < 0)
            {
                e.RecordIndex = i;
                e.RecordId = JsonRead.IdOf(array.Items![i]);
                throw;
            }
        }
        return records;
    }
}
