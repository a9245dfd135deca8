using System.Text.Json.Nodes;

namespace cfg;

/// <summary>One wave; waves have no id, their place in the table is the wave number.</summary>
public sealed class ZombieTurnEntity : TableRecord
{
    public const int __ID__ = 128966054;

    public readonly float WaitTime;
    public readonly float Duration;
    public readonly bool BigWave;
    public readonly bool LastWave;
    public readonly bool IsRandom;

    /// <summary>Entries "2001" (one zombie) or "2001*3" (three in a row), in release order.</summary>
    public readonly List<string> ZombieIdList;

    public ZombieTurnEntity(JsonObject json)
    {
        WaitTime = JsonRead.Float(json, "wait_time");
        Duration = JsonRead.Float(json, "duration");
        BigWave = JsonRead.Bool(json, "big_wave");
        LastWave = JsonRead.Bool(json, "last_wave");
        IsRandom = JsonRead.Bool(json, "is_random");
        ZombieIdList = JsonRead.StringList(json, "zombie_id_list");
    }

    public static ZombieTurnEntity DeserializeZombieTurnEntity(JsonObject json) => new(json);

    public override int GetTypeId() => __ID__;

    public override string ToString() => new RecordText()
        .Add("waitTime", WaitTime).Add("duration", Duration).Add("bigWave", BigWave)
        .Add("lastWave", LastWave).Add("isRandom", IsRandom).Add("zombieIdList", ZombieIdList)
        .ToString();
}
