using Garvok.Entity;
using Garvok.Entity.Say;
using Garvok.Enum;
using Loam;

namespace Garvok.Manager;

/// <summary>
/// The dialogue half: every line filed under its group, the talk queue that speaks lines one after another, and
/// the two kinds of prediction queue that decide the next random line. A group only ever leaves its dictionary.
/// </summary>
public partial class GarvokManager
{
    private static readonly SayType[] Kinds = { SayType.Normal, SayType.Effect, SayType.Select, SayType.Option };
    private readonly HashSet<string> _reportedDefaults = new(StringComparer.Ordinal);
    private readonly List<int> _groupIds = new();
    private readonly HashSet<int> _triedIds = new();

    public void InitGarvokSayDic()
    {
        var tables = KedraUtils.Tables;
        foreach (var r in tables.GarvokSayNormal.DataList) AddGarvokSay(GarvokSayEntity.CreateGarvokSay(r));
        foreach (var r in tables.GarvokSayEffect.DataList) AddGarvokSay(GarvokSayEntity.CreateGarvokSay(r));
        foreach (var r in tables.GarvokSaySelect.DataList) AddGarvokSay(GarvokSayEntity.CreateGarvokSay(r));
        foreach (var r in tables.GarvokSayOption.DataList) AddGarvokSay(GarvokSayEntity.CreateGarvokSay(r));
    }

    public void InitGarvokSayPredictionQueue()
    {
        foreach (var kind in Kinds) predictionTypeGarvokSayQueue[kind] = new Queue<GarvokSayEntity?>();
    }

    /// <summary>The group dictionary of a kind; null for a value that is not one of the four.</summary>
    public Dictionary<int, List<GarvokSayEntity>>? DictionaryOf(SayType type) => type switch
    {
        SayType.Normal => garvokSayNormalDic,
        SayType.Effect => garvokSayEffectDic,
        SayType.Select => garvokSaySelectDic,
        SayType.Option => garvokSayOptionDic,
        _ => null,
    };

    public void AddGarvokSay(GarvokSayEntity? entry)
    {
        if (entry == null) return;
        var dic = DictionaryOf(entry.type);
        if (dic == null) return;
        if (!dic.TryGetValue(entry.groupId, out var list)) dic[entry.groupId] = list = new List<GarvokSayEntity>();
        list.Add(entry);
    }

    /// <summary>
    /// One line of a group, drawn uniformly. With <paramref name="condition"/> a line whose condition fails gives
    /// null and leaves the group alone; a line that is not repeatable takes its whole group away with it.
    /// </summary>
    public GarvokSayEntity? GetGarvokSay(int groupId, SayType type, bool condition)
    {
        var dic = DictionaryOf(type);
        if (dic == null || !dic.TryGetValue(groupId, out var list) || list.Count == 0) return null;
        var entry = list[Rand.Range(0, list.Count)];
        if (condition && !GarvokSayCheckCondition(entry)) return null;
        if (!entry.repeatable) dic.Remove(groupId);
        return entry;
    }

    /// <summary>The next line of a kind: the global prediction first, then the kind's own, then a group drawn at random.</summary>
    public GarvokSayEntity? GetRandomGarvokSay(SayType type)
    {
        GarvokSayEntity? found = null;
        while (found == null && predictionGarvokSayQueue.Count > 0) found = predictionGarvokSayQueue.Dequeue();
        if (predictionTypeGarvokSayQueue.TryGetValue(type, out var kindQueue))
            while (found == null && kindQueue.Count > 0) found = kindQueue.Dequeue();
        if (found != null) return found;

        var dic = DictionaryOf(type);
        if (dic == null || dic.Count == 0) return null;
        _groupIds.Clear();
        _groupIds.AddRange(dic.Keys);
        _triedIds.Clear();
        while (_triedIds.Count < _groupIds.Count)
        {
            int id = _groupIds[Rand.Range(0, _groupIds.Count)];
            if (!_triedIds.Add(id)) continue;
            var entry = GetGarvokSay(id, type, true);
            if (entry != null) return entry;
        }
        return null;
    }

    /// <summary>A kind drawn uniformly among all four, options included.</summary>
    public GarvokSayEntity? GetRandomGarvokSay() => GetRandomGarvokSay(Kinds[Rand.Range(0, Kinds.Length)]);

    /// <summary>Asks a freshly made behaviour of the line whether it may be said now, then throws it away.</summary>
    public bool GarvokSayCheckCondition(GarvokSayEntity? entry)
    {
        if (entry == null) return false;
        var probe = GetGarvokSayFunction(entry);
        if (probe == null) return false;
        bool result;
        try { result = probe.OnCondition(); }
        finally { SceneObject.Destroy(probe.gameObject); }
        return result;
    }

    /// <summary>"Garvok.Entity.Say." + kind + ".GarvokSay" + id: the class that performs a line.</summary>
    public static string ClassNameOf(GarvokSayEntity entry)
    {
        string kind = entry.type switch
        {
            SayType.Normal => "Normal",
            SayType.Effect => "Effect",
            SayType.Select => "Select",
            SayType.Option => "Option",
            _ => "",
        };
        return GarvokSayRegistry.Namespace + kind + ".GarvokSay" + entry.id.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Makes the behaviour of a line on a fresh object under the manager; its creation hook runs now.</summary>
    public GarvokSayFunction? GetGarvokSayFunction(GarvokSayEntity? entry)
    {
        if (entry == null) return null;
        string className = ClassNameOf(entry);
        var type = sayRegistry.Find(className);
        if (type == null)
        {
            type = typeof(GarvokSayFunctionDefault);
            if (global::Utils.Debug.Enabled && _reportedDefaults.Add(className))
                global::Utils.Debug.Log(className + " 没有自己的类，由默认行为来说", "格沃");
        }
        var holder = garvokFunctionObj != null
            ? SceneObject.Instantiate(garvokFunctionObj, transform)
            : MakeHolder();
        return (GarvokSayFunction)holder.AddComponent(type);
    }

    private SceneObject MakeHolder()
    {
        var holder = new SceneObject("GarvokFunction");
        holder.transform.SetParent(transform, worldPositionStays: false);
        return holder;
    }

    public void TalkPush(GarvokSayEntity? entry)
    {
        if (entry == null) return;
        garvokSayQueue.Enqueue(entry);
        if (!isTalking) TalkNext();
        else VoiceSoon(entry); // waits behind the current line: time to render its voice
    }

    public void PredictionTalkPush(GarvokSayEntity? entry, bool global)
    {
        if (entry == null) return;
        VoiceSoon(entry);
        if (global)
        {
            predictionGarvokSayQueue.Enqueue(entry);
            return;
        }
        if (!predictionTypeGarvokSayQueue.TryGetValue(entry.type, out var queue))
            predictionTypeGarvokSayQueue[entry.type] = queue = new Queue<GarvokSayEntity?>();
        queue.Enqueue(entry);
    }

    /// <summary>Lets the current line's behaviour go and starts the next queued line, or ends the talk.</summary>
    public void TalkNext()
    {
        if (isTalking)
        {
            currentGarvokSayFunction?.StartDestroy();
            SetVoice(null);
            currentGarvokSayEntity = null;
            currentGarvokSayFunction = null;
        }
        GarvokSayEntity? next = null;
        if (silenced) garvokSayQueue.Clear();
        while (next == null && garvokSayQueue.Count > 0) next = garvokSayQueue.Dequeue();
        if (next == null)
        {
            TalkEnd();
            return;
        }
        currentGarvokSayEntity = next;
        Hud.LevelStatistics.GarvokLine(ClassNameOf(next));
        var behaviour = GetGarvokSayFunction(next)!;
        currentGarvokSayFunction = behaviour;
        behaviour.garvokSayEntity = next;
        behaviour.Activation();
        isTalking = true;
        OpenGarvokSayDialogUI();
    }

    public void TalkEnd()
    {
        SetVoice(null);
        currentGarvokSayEntity = null;
        currentGarvokSayFunction = null;
        isTalking = false;
        CloseGarvokSayDialogUI();
    }
}
