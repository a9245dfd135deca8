namespace cfg;

/// <summary>A table of records without ids, reached by position only.</summary>
public abstract class ListTable<T> where T : TableRecord
{
    private readonly List<T> _dataList;

    private protected ListTable(TableNode? root, Func<TableNode, T> factory) => _dataList = TableRows.Read(root, factory);

    public List<T> DataList => _dataList;

    public void ResolveRef(Tables tables)
    {
        foreach (var record in _dataList) record.ResolveRef(tables);
    }
}
