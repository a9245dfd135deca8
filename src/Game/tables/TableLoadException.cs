namespace cfg;

/// <summary>
/// A table file that could not be turned into its table. The original failure is the inner exception;
/// this adds which file it was, so that whoever shows the error can name it.
/// </summary>
public sealed class TableLoadException : Exception
{
    public TableLoadException(string fileName, Exception reason)
        : base($"配置表 {fileName}.json 加载失败：{Describe(reason)}", reason)
    {
        FileName = fileName;
    }

    /// <summary>The table's file name, without folder and extension ("lwn_card").</summary>
    public string FileName { get; }

    private static string Describe(Exception reason) => reason switch
    {
        TableSerializationException { Key: { } key } s =>
            $"第 {s.RecordIndex + 1} 条记录的键 \"{key}\" 缺失或类型不对",
        TableSerializationException { RecordIndex: >= 0 } s => $"第 {s.RecordIndex + 1} 个元素不是对象",
        TableSerializationException => "文件内容不是数组",
        _ => reason.Message,
    };
}
