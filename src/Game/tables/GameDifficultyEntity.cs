/*
 * Holds one difficulty row: an id, a name and three float factors for health, attack and speed,
 * read once from a table node and not changed afterwards. The GameDifficulty table creates the
 * records through FromNode and keys them by Id.
 */
using System.Text.Json.Nodes;

namespace cfg;

public sealed class GameDifficultyEntity : TableRecord
{
    public const int __ID__ = -92377168;

    public readonly int Id;
    public readonly string Name;
    public readonly float HealthPower;
    public readonly float AttackPower;
    public readonly float SpeedPower;

    /// <summary>
    /// Imports the JSON into a TableNode and leaves the reading to the internal constructor, so the
    /// columns are named in one place.
    /// </summary>
    public GameDifficultyEntity(JsonObject json) : this(ReaderTree.Import(json)) { }

    internal GameDifficultyEntity(TableNode json)
    {
        Id = JsonRead.Int(json, "id");
        Name = JsonRead.String(json, "name");
        HealthPower = JsonRead.Float(json, "health_power");
        AttackPower = JsonRead.Float(json, "attack_power");
        SpeedPower = JsonRead.Float(json, "speed_power");
    }

    public static GameDifficultyEntity DeserializeGameDifficultyEntity(JsonObject json) => new(json);

    internal static GameDifficultyEntity FromNode(TableNode json) => new(json);

    public override int GetTypeId() => __ID__;

    public override string ToString() => new RecordText()
        .Add("id", Id).Add("name", Name).Add("healthPower", HealthPower)
        .Add("attackPower", AttackPower).Add("speedPower", SpeedPower)
        .ToString();
}
