/*
 * Holds one power-up row, just an id and two texts, read once from a table node; the
 * GameStrengthen table builds it through FromNode and keys it by Id.
 */
using System.Text.Json.Nodes;

namespace cfg;

/// <summary>A power-up offered before the battle; its id selects the effect.</summary>
public sealed class GameStrengthenEntity : TableRecord
{
    public const int __ID__ = -1896605345;

    public readonly int Id;
    public readonly string Name;
    public readonly string Describe;

    /// <summary>
    /// Goes through the node constructor, so a new column needs reading only there.
    /// </summary>
    public GameStrengthenEntity(JsonObject json) : this(ReaderTree.Import(json)) { }

    internal GameStrengthenEntity(TableNode json)
    {
        Id = JsonRead.Int(json, "id");
        Name = JsonRead.String(json, "name");
        Describe = JsonRead.String(json, "describe");
    }

    public static GameStrengthenEntity DeserializeGameStrengthenEntity(JsonObject json) => new(json);

    internal static GameStrengthenEntity FromNode(TableNode json) => new(json);

    /// <summary>
    /// Returns the class constant, so the type can be told from a base reference.
    /// </summary>
    public override int GetTypeId() => __ID__;

    public override string ToString() => new RecordText()
        .Add("id", Id).Add("name", Name).Add("describe", Describe)
        .ToString();
}
