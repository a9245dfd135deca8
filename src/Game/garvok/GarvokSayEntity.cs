using Garvok.Enum;

namespace Garvok.Entity;

/// <summary>
/// One line as the game uses it: made once per dialogue record when the level starts and never changed, shared by
/// the manager, the behaviour performing it and the behaviour-tree tasks.
/// </summary>
public sealed class GarvokSayEntity
{
    public const string DefaultOptionATitle = "是";
    public const string DefaultOptionBTitle = "否";

    public int id;
    /// <summary>The group the line is drawn from: the record's group, or its own id when that is 0.</summary>
    public int groupId;
    public SayType type;
    public string content = "";
    /// <summary>The voice clip's name: the record's, or the id as text.</summary>
    public string soundName = "";
    /// <summary>Follow-up group; 0 or less means none.</summary>
    public int nextGroupId;
    public SayType nextType;
    public NextTrigger nextTrigger;
    /// <summary>False: drawing this line removes its whole group.</summary>
    public bool repeatable;
    /// <summary>The skin worn while the line is active; null keeps the current one.</summary>
    public string? skinName;
    /// <summary>Select lines: seconds to answer.</summary>
    public float limitTime;
    public string? optionATitle;
    public string? optionBTitle;
    /// <summary>Select lines: the option group answering A, or 0 when the record's answer names no option line.</summary>
    public int optionAGroupId;
    public int optionBGroupId;
    /// <summary>Select lines: the answer taken when time runs out, true for A.</summary>
    public bool defaultOption;

    public void OnInit() { }

    public static GarvokSayEntity CreateGarvokSay(cfg.GarvokSayNormalEntity record) => Line(record, SayType.Normal);
    public static GarvokSayEntity CreateGarvokSay(cfg.GarvokSayEffectEntity record) => Line(record, SayType.Effect);
    public static GarvokSayEntity CreateGarvokSay(cfg.GarvokSayOptionEntity record) => Line(record, SayType.Option);

    public static GarvokSayEntity CreateGarvokSay(cfg.GarvokSaySelectEntity record)
    {
        var entry = Common(SayType.Select, record.Id, record.GroupId, record.Content, record.SoundName, record.Repeatable,
            record.SkinName, record.NextGroupId, record.NextType, record.NextTrigger);
        entry.limitTime = record.LimitTime;
        entry.optionATitle = string.IsNullOrEmpty(record.OptionATitle) ? DefaultOptionATitle : record.OptionATitle;
        entry.optionBTitle = string.IsNullOrEmpty(record.OptionBTitle) ? DefaultOptionBTitle : record.OptionBTitle;
        entry.optionAGroupId = record.OptionAId_Ref != null ? record.OptionAId : 0;
        entry.optionBGroupId = record.OptionBId_Ref != null ? record.OptionBId : 0;
        entry.defaultOption = record.DefaultOption;
        return entry;
    }

    private static GarvokSayEntity Line(cfg.GarvokSayLine record, SayType type) => Common(type, record.Id, record.GroupId,
        record.Content, record.SoundName, record.Repeatable, record.SkinName, record.NextGroupId, record.NextType, record.NextTrigger);

    private static GarvokSayEntity Common(SayType type, int id, int groupId, string? content, string? soundName, bool repeatable,
        string? skinName, int nextGroupId, cfg.lwn.GarvokSayType nextType, cfg.lwn.GarvokNextType nextTrigger) => new()
    {
        id = id,
        groupId = GroupOf(id, groupId),
        type = type,
        content = content ?? "",
        soundName = SoundOf(id, soundName),
        nextGroupId = nextGroupId,
        nextType = (SayType)(int)nextType,
        nextTrigger = (NextTrigger)(int)nextTrigger,
        repeatable = repeatable,
        skinName = SkinOf(skinName),
    };

    private static int GroupOf(int id, int groupId) => groupId == 0 ? id : groupId;

    private static string SoundOf(int id, string? soundName) =>
        string.IsNullOrEmpty(soundName) ? id.ToString(System.Globalization.CultureInfo.InvariantCulture) : soundName;

    // An empty skin in the table means the same as none: keep the skin he wears.
    private static string? SkinOf(string? skinName) => string.IsNullOrEmpty(skinName) ? null : skinName;

    public override string ToString() => $"{type} {id} (group {groupId})";
}
