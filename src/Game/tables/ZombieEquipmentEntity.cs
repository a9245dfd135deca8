/*
 * Holds one equipment row, read from its JSON node and not reassigned afterwards. Zombie records
 * reach it through EquipmentId_Ref, and it overrides no ResolveRef because it refers to no other
 * table.
 */
using System.Text.Json.Nodes;

namespace cfg;

/// <summary>A piece of armour a zombie can wear; it soaks up damage before the body.</summary>
public sealed class ZombieEquipmentEntity : TableRecord
{
    public const int __ID__ = -1799253013;

    public readonly int Id;
    public readonly string Name;
    public readonly int Health;

    /// <summary>
    /// Converts to a TableNode first, so both constructors read the keys through the same code.
    /// </summary>
    public ZombieEquipmentEntity(JsonObject json) : this(ReaderTree.Import(json)) { }

    internal ZombieEquipmentEntity(TableNode json)
    {
        Id = JsonRead.Int(json, "id");
        Name = JsonRead.String(json, "name");
        Health = JsonRead.Int(json, "health");
    }

    public static ZombieEquipmentEntity DeserializeZombieEquipmentEntity(JsonObject json) => new(json);

    internal static ZombieEquipmentEntity FromNode(TableNode json) => new(json);

    public override int GetTypeId() => __ID__;

    public override string ToString() => new RecordText()
        .Add("id", Id).Add("name", Name).Add("health", Health)
        .ToString();
}
