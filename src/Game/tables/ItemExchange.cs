/*
 * Reads the two whole numbers of an exchange nested in an Item, whose constructor hands FromNode
 * to JsonRead as the factory for single fields and list elements alike.
 */
using System.Text.Json.Nodes;

namespace cfg.item;

/// <summary>Sub-record of an item; never a table of its own.</summary>
public sealed class ItemExchange : TableRecord
{
    public const int __ID__ = 1814660465;

    public readonly int Id;
    public readonly int Num;

    /// <summary>
    /// Import reparses the object's JSON text, so the file rules apply here too.
    /// </summary>
    public ItemExchange(JsonObject json) : this(ReaderTree.Import(json)) { }

    internal ItemExchange(TableNode json)
    {
        Id = JsonRead.Int(json, "id");
        Num = JsonRead.Int(json, "num");
    }

    public static ItemExchange DeserializeItemExchange(JsonObject json) => new(json);

    internal static ItemExchange FromNode(TableNode json) => new(json);

    public override int GetTypeId() => __ID__;

    public override string ToString() => new RecordText().Add("id", Id).Add("num", Num).ToString();
}
