using System.Text;

namespace cfg;

/// <summary>
/// A table file that could not be turned into its table, or whose table the game cannot play with. The
/// original failure is the inner exception; this adds which file it was, so that whoever shows the error can
/// name it.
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

    /// <summary>"第 3 条记录（id 2003）的键 "speed"：", the opening that every record message shares.</summary>
    internal static string Place(int recordIndex, int? recordId, string? key)
    {
        var sb = new StringBuilder().Append("第 ").Append(recordIndex + 1).Append(" 条记录");
        if (recordId is { } id) sb.Append("（id ").Append(id).Append('）');
        if (key != null) sb.Append("的键 \"").Append(key).Append('"');
        return sb.Append('：').ToString();
    }

    private static string Describe(Exception reason) => reason switch
    {
        TableSerializationException { Key: { } key, OutOfRange: true } s =>
            $"{Place(s.RecordIndex, s.RecordId, key)}数值超出 32 位浮点数的范围",
        TableSerializationException { Key: { } key, Repeated: true } s =>
            $"{Place(s.RecordIndex, s.RecordId, key)[..^1]} 重复出现，不知道该用哪一个值",
        TableSerializationException { Key: { } key } s =>
            $"{Place(s.RecordIndex, s.RecordId, key)[..^1]} 缺失或类型不对",
        TableSerializationException { RecordIndex: >= 0 } s => $"第 {s.RecordIndex + 1} 个元素不是对象",
        TableSerializationException => "文件内容不是数组",
        DecoderFallbackException d => $"文件不是 UTF-8 文本（第 {d.Index + 1} 个字节起无法解码）",
        _ => reason.Message,
    };
}
