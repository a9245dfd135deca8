/*
 * Turns one JSON object into a typed item record in two passes. The constructor copies the fields
 * through JsonRead, which throws TableSerializationException on a bad value, so a half-read item
 * never reaches the caller. ResolveRef comes second, once the item table is filled, because it
 * looks up the upgrade target by id and passes the call on to the nested exchanges.
 */
using System.Text.Json.Nodes;

namespace cfg;

/// <summary>The item table: loaded and linked with the others, read by no game rule.</summary>
public sealed class Item : TableRecord
{
    public const int __ID__ = 2289459;

    public readonly int Id;
    public readonly string Name;
    public readonly string Desc;
    public readonly int Price;
    public readonly int UpgradeToItemId;
    /// <summary>
    /// Null until ResolveRef runs, and still null afterwards when the lookup finds no item with the
    /// id in UpgradeToItemId.
    /// </summary>
    public Item? UpgradeToItemId_Ref;
    public readonly long? ExpireTime;
    public readonly bool BatchUseable;
    public readonly item.EQuality Quality;
    public readonly item.ItemExchange ExchangeStream;
    public readonly List<item.ItemExchange> ExchangeList;
    public readonly item.ItemExchange ExchangeColumn;

    public Item(JsonObject json) : this(ReaderTree.Import(json)) { }

    internal Item(TableNode json)
    {
        Id = JsonRead.Int(json, "id");
        Name = JsonRead.String(json, "name");
        Desc = JsonRead.String(json, "desc");
        Price = JsonRead.Int(json, "price");
        UpgradeToItemId = JsonRead.Int(json, "upgrade_to_item_id");
        // The one key here that may be absent or null; both give null, while text such as "12"
        // still throws.
        ExpireTime = JsonRead.OptionalLong(json, "expire_time");
        BatchUseable = JsonRead.Bool(json, "batch_useable");
        // A whole number the enum does not name is kept, so a switch on Quality needs a default
        // case.
        Quality = JsonRead.Enum<item.EQuality>(json, "quality");
        ExchangeStream = JsonRead.Record(json, "exchange_stream", item.ItemExchange.FromNode);
        ExchangeList = JsonRead.RecordList(json, "exchange_list", item.ItemExchange.FromNode);
        ExchangeColumn = JsonRead.Record(json, "exchange_column", item.ItemExchange.FromNode);
    }

    public static Item DeserializeItem(JsonObject json) => new(json);

    internal static Item FromNode(TableNode json) => new(json);

    public override int GetTypeId() => __ID__;

    public override void ResolveRef(Tables tables)
    {
        UpgradeToItemId_Ref = tables.TbItem.GetOrDefault(UpgradeToItemId);
        ExchangeStream.ResolveRef(tables);
        foreach (var exchange in ExchangeList) exchange.ResolveRef(tables);
        ExchangeColumn.ResolveRef(tables);
    }

    /// <summary>
    /// Prints the upgrade id but not the linked record, so two items that upgrade to each other
    /// cannot recurse without end.
    /// </summary>
    public override string ToString() => new RecordText()
        .Add("id", Id).Add("name", Name).Add("desc", Desc).Add("price", Price)
        .Add("upgradeToItemId", UpgradeToItemId).Add("expireTime", ExpireTime).Add("batchUseable", BatchUseable)
        .Add("quality", Quality).Add("exchangeStream", ExchangeStream).Add("exchangeList", ExchangeList)
        .Add("exchangeColumn", ExchangeColumn)
        .ToString();
}
