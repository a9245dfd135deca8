/*
 * Reads one plant record from its JSON object; all five keys must be present and not null, or
 * JsonRead throws TableSerializationException and no record is made.
 */
using System.Text.Json.Nodes;

namespace cfg;

public sealed class PlantEntity : TableRecord
{
    public const int __ID__ = -612854258;

    public readonly int Id;
    public readonly string Name;
    public readonly int Health;
    public readonly lwn.PlantType Type;
    public readonly string ImgName;

    public PlantEntity(JsonObject json) : this(ReaderTree.Import(json)) { }

    internal PlantEntity(TableNode json)
    {
        Id = JsonRead.Int(json, "id");
        Name = JsonRead.String(json, "name");
        // 100.0 reads as 100, but 100.5 or the text "100" throws; the range is not checked here,
        // so 0 and negatives are stored as read.
        Health = JsonRead.Int(json, "health");
        Type = JsonRead.Enum<lwn.PlantType>(json, "type");
        ImgName = JsonRead.String(json, "img_name");
    }

    public static PlantEntity DeserializePlantEntity(JsonObject json) => new(json);

    internal static PlantEntity FromNode(TableNode json) => new(json);

    public override int GetTypeId() => __ID__;

    public override string ToString() => new RecordText()
        .Add("id", Id).Add("name", Name).Add("health", Health).Add("type", Type).Add("imgName", ImgName)
        .ToString();
}
