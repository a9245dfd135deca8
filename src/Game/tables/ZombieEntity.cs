/*
 * Holds one zombie row of the tables, read from its JSON node into readonly fields when
 * constructed. The equipment reference is filled later by ResolveRef, and CreateZombie then copies
 * the numbers onto the zombie template, where difficulty scales them for each spawn.
 */
using System.Text.Json.Nodes;

namespace cfg;

public sealed class ZombieEntity : TableRecord
{
    public const int __ID__ = -11999799;

    public readonly int Id;
    public readonly string Name;
    public readonly int Health;
    /// <summary>
    /// Kept as a float so difficulty can scale it; the bite truncates it, so 12.9 takes 12 health.
    /// </summary>
    public readonly float Attack;
    public readonly float AttackInterval;
    public readonly float Speed;
    public readonly int EquipmentId;

    /// <summary>The worn equipment; null when the id names no equipment, which means the zombie wears none.</summary>
    public ZombieEquipmentEntity? EquipmentId_Ref;

    public ZombieEntity(JsonObject json) : this(ReaderTree.Import(json)) { }

    internal ZombieEntity(TableNode json)
    {
        Id = JsonRead.Int(json, "id");
        Name = JsonRead.String(json, "name");
        Health = JsonRead.Int(json, "health");
        Attack = JsonRead.Float(json, "attack");
        AttackInterval = JsonRead.Float(json, "attack_interval");
        Speed = JsonRead.Float(json, "speed");
        EquipmentId = JsonRead.Int(json, "equipment_id");
    }

    public static ZombieEntity DeserializeZombieEntity(JsonObject json) => new(json);

    internal static ZombieEntity FromNode(TableNode json) => new(json);

    public override int GetTypeId() => __ID__;

    /// <summary>
    /// Needs the equipment table already built, which Tables ensures by resolving only after all
    /// its tables exist.
    /// </summary>
    public override void ResolveRef(Tables tables) =>
        EquipmentId_Ref = tables.ZombieEquipment.GetOrDefault(EquipmentId);

    public override string ToString() => new RecordText()
        .Add("id", Id).Add("name", Name).Add("health", Health).Add("attack", Attack)
        .Add("attackInterval", AttackInterval).Add("speed", Speed).Add("equipmentId", EquipmentId)
        .ToString();
}
