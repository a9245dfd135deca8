/*
 * Holds one card row as read-only fields, filled once from a table node. Card in the lwn namespace
 * builds these records through FromNode and keys them by Id, while callers holding a JsonObject go
 * through the public constructor or the Deserialize method.
 */
using System.Text.Json.Nodes;

namespace cfg;

/// <summary>One plant card of the card slot; its id is the id of the plant it places.</summary>
public sealed class CardEntity : TableRecord
{
    public const int __ID__ = -2057397453;

    public readonly int Id;
    public readonly string Name;
    public readonly string Desc;
    public readonly int Sun;
    public readonly float CoolDown;
    public readonly bool NeedWarmUp;
    public readonly string ImgName;

    /// <summary>
    /// Converts the JSON to a TableNode first, so both ways in share the one constructor that reads
    /// the columns.
    /// </summary>
    public CardEntity(JsonObject json) : this(ReaderTree.Import(json)) { }

    internal CardEntity(TableNode json)
    {
        // The keys are the column names in the data, in snake case, while ToString prints camel
        // case; a renamed column must be changed here.
        Id = JsonRead.Int(json, "id");
        Name = JsonRead.String(json, "name");
        Desc = JsonRead.String(json, "desc");
        Sun = JsonRead.Int(json, "sun");
        CoolDown = JsonRead.Float(json, "cool_down");
        NeedWarmUp = JsonRead.Bool(json, "need_warm_up");
        ImgName = JsonRead.String(json, "img_name");
    }

    public static CardEntity DeserializeCardEntity(JsonObject json) => new(json);

    internal static CardEntity FromNode(TableNode json) => new(json);

    public override int GetTypeId() => __ID__;

    public override string ToString() => new RecordText()
        .Add("id", Id).Add("name", Name).Add("desc", Desc).Add("sun", Sun)
        .Add("coolDown", CoolDown).Add("needWarmUp", NeedWarmUp).Add("imgName", ImgName)
        .ToString();
}
