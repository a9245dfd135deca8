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

    /// <summary>The same list read into (zombie, count) pairs at load; the schedule releases from these.</summary>
    public WaveEntry Entry(int index) => _entries[index];
    public int EntryCount => _entries.Length;
    // Read through the two members above, not an interface or a span over the array: the shipped build then has
    // nothing left to compile for it when the tables first load.
    private readonly WaveEntry[] _entries;

    /// <summary>Position of the first entry that is not "ID" or "ID*COUNT"; -1 when every entry reads.</summary>
    public readonly int UnreadableEntry = -1;

    public ZombieTurnEntity(JsonObject json) : this(ReaderTree.Import(json)) { }

    internal ZombieTurnEntity(TableNode json)
    {
        WaitTime = JsonRead.Float(json, "wait_time");
        Duration = JsonRead.Float(json, "duration");
        BigWave = JsonRead.Bool(json, "big_wave");
        LastWave = JsonRead.Bool(json, "last_wave");
        IsRandom = JsonRead.Bool(json, "is_random");
        ZombieIdList = JsonRead.StringList(json, "zombie_id_list");
        var entries = new WaveEntry[ZombieIdList.Count];
        for (int i = 0; i < entries.Length; i++)
        {
            if (WaveEntry.TryParse(ZombieIdList[i], out entries[i])) continue;
            UnreadableEntry = i; // refused by the load checks once the whole table has been read
            break;
        }
        _entries = entries;
    }

    public static ZombieTurnEntity DeserializeZombieTurnEntity(JsonObject json) => new(json);

    internal static ZombieTurnEntity FromNode(TableNode json) => new(json);

    public override int GetTypeId() => __ID__;

    public override string ToString() => new RecordText()
        .Add("waitTime", WaitTime).Add("duration", Duration).Add("bigWave", BigWave)
        .Add("lastWave", LastWave).Add("isRandom", IsRandom).Add("zombieIdList", ZombieIdList)
        .ToString();
}
