/*
 * Holds one question row and its links to the two reply lines. It is built in two steps: the
 * constructor reads the columns, then ResolveRef looks both option ids up in the GarvokSayOption
 * table. It does not derive from GarvokSayLine, so DialogueChecks gives it a pass of its own over
 * the time limit, the replies and the follow-up.
 */
using System.Text.Json.Nodes;

namespace cfg;

/// <summary>A timed question with two answers, each of which may be followed by an option line.</summary>
public sealed class GarvokSaySelectEntity : TableRecord
{
    public const int __ID__ = 311715018;

    public readonly int Id;
    /// <summary>
    /// Works as in the other lines: 0 files the question under its own id.
    /// </summary>
    public readonly int GroupId;
    public readonly string Content;
    public readonly string SoundName;
    public readonly bool Repeatable;
    public readonly string SkinName;
    /// <summary>
    /// DialogueChecks tests that this is not negative.
    /// </summary>
    public readonly float LimitTime;
    public readonly string OptionATitle;
    public readonly string OptionBTitle;
    /// <summary>
    /// 0 means that answer A has no reply, on purpose. Any other value is used both as the id of an
    /// option line and as the name of the group to be said, so option 5 should file itself in group
    /// 5, by group 0 or 5.
    /// </summary>
    public readonly int OptionAId;
    /// <summary>
    /// Not read-only because it is filled after construction. It is null until ResolveRef has run,
    /// and stays null when no option line has the id.
    /// </summary>
    public GarvokSayOptionEntity? OptionAId_Ref;
    public readonly int OptionBId;
    public GarvokSayOptionEntity? OptionBId_Ref;
    public readonly bool DefaultOption;
    public readonly int NextGroupId;
    public readonly lwn.GarvokSayType NextType;
    public readonly lwn.GarvokNextType NextTrigger;

    public GarvokSaySelectEntity(JsonObject json) : this(ReaderTree.Import(json)) { }

    internal GarvokSaySelectEntity(TableNode json)
    {
        Id = JsonRead.Int(json, "id");
        GroupId = JsonRead.Int(json, "group_id");
        Content = JsonRead.String(json, "content");
        SoundName = JsonRead.String(json, "sound_name");
        Repeatable = JsonRead.Bool(json, "repeatable");
        SkinName = JsonRead.String(json, "skin_name");
        LimitTime = JsonRead.Float(json, "limit_time");
        OptionATitle = JsonRead.String(json, "option_a_title");
        OptionBTitle = JsonRead.String(json, "option_b_title");
        OptionAId = JsonRead.Int(json, "option_a_id");
        OptionBId = JsonRead.Int(json, "option_b_id");
        DefaultOption = JsonRead.Bool(json, "default_option");
        NextGroupId = JsonRead.Int(json, "next_group_id");
        NextType = JsonRead.Enum<lwn.GarvokSayType>(json, "next_type");
        NextTrigger = JsonRead.Enum<lwn.GarvokNextType>(json, "next_trigger");
    }

    public static GarvokSaySelectEntity DeserializeGarvokSaySelectEntity(JsonObject json) => new(json);

    internal static GarvokSaySelectEntity FromNode(TableNode json) => new(json);

    public override int GetTypeId() => __ID__;

    /// <summary>
    /// Needs the option table to be loaded, and must run before DialogueChecks, which takes a null
    /// reference with a non-zero id for a missing reply and would warn about it.
    /// </summary>
    public override void ResolveRef(Tables tables)
    {
        OptionAId_Ref = tables.GarvokSayOption.GetOrDefault(OptionAId);
        OptionBId_Ref = tables.GarvokSayOption.GetOrDefault(OptionBId);
    }

    /// <summary>
    /// Prints the option ids and not the resolved records, so the text is the same before and after
    /// ResolveRef.
    /// </summary>
    public override string ToString() => new RecordText()
        .Add("id", Id).Add("groupId", GroupId).Add("content", Content).Add("soundName", SoundName)
        .Add("repeatable", Repeatable).Add("skinName", SkinName).Add("limitTime", LimitTime)
        .Add("optionATitle", OptionATitle).Add("optionBTitle", OptionBTitle).Add("optionAId", OptionAId)
        .Add("optionBId", OptionBId).Add("defaultOption", DefaultOption).Add("nextGroupId", NextGroupId)
        .Add("nextType", NextType).Add("nextTrigger", NextTrigger)
        .ToString();
}
