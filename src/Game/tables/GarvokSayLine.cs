/*
 * Defines the common dialogue line and its three concrete kinds. The base constructor reads all
 * the columns and the base ToString prints them, so the sealed classes add only a type id and
 * their ways of construction. The shared base also lets DialogueChecks run the same generic group
 * and follow-up checks over all three tables.
 */
using System.Text.Json.Nodes;

namespace cfg;

/// <summary>The nine fields that Garvok's normal, effect and option lines share.</summary>
public abstract class GarvokSayLine : TableRecord
{
    public readonly int Id;
    public readonly int GroupId;
    public readonly string Content;
    public readonly string SoundName;
    public readonly bool Repeatable;
    public readonly string SkinName;
    /// <summary>
    /// 0 or less means nothing follows; otherwise it names a group, not a line id.
    /// </summary>
    public readonly int NextGroupId;
    /// <summary>
    /// Picks the table in which NextGroupId is looked up, so the two must be changed together.
    /// DialogueChecks uses its number as an array index, after testing that it lies within 0 to 3.
    /// </summary>
    public readonly lwn.GarvokSayType NextType;
    public readonly lwn.GarvokNextType NextTrigger;

    /// <summary>
    /// Only classes derived in this assembly can call this, and they must pass a node, so a line
    /// always has its shared fields read.
    /// </summary>
    private protected GarvokSayLine(TableNode json)
    {
        Id = JsonRead.Int(json, "id");
        GroupId = JsonRead.Int(json, "group_id");
        Content = JsonRead.String(json, "content");
        SoundName = JsonRead.String(json, "sound_name");
        Repeatable = JsonRead.Bool(json, "repeatable");
        SkinName = JsonRead.String(json, "skin_name");
        NextGroupId = JsonRead.Int(json, "next_group_id");
        NextType = JsonRead.Enum<lwn.GarvokSayType>(json, "next_type");
        NextTrigger = JsonRead.Enum<lwn.GarvokNextType>(json, "next_trigger");
    }

    public override string ToString() => new RecordText()
        .Add("id", Id).Add("groupId", GroupId).Add("content", Content).Add("soundName", SoundName)
        .Add("repeatable", Repeatable).Add("skinName", SkinName).Add("nextGroupId", NextGroupId)
        .Add("nextType", NextType).Add("nextTrigger", NextTrigger)
        .ToString();
}

/// <summary>A line that is spoken and done (unless a trick class of its id exists).</summary>
public sealed class GarvokSayNormalEntity : GarvokSayLine
{
    public const int __ID__ = -1577906059;

    public GarvokSayNormalEntity(JsonObject json) : this(ReaderTree.Import(json)) { }

    internal GarvokSayNormalEntity(TableNode json) : base(json) { }

    public static GarvokSayNormalEntity DeserializeGarvokSayNormalEntity(JsonObject json) => new(json);

    internal static GarvokSayNormalEntity FromNode(TableNode json) => new(json);

    public override int GetTypeId() => __ID__;
}

/// <summary>A line with a trick attached.</summary>
public sealed class GarvokSayEffectEntity : GarvokSayLine
{
    public const int __ID__ = -2113313377;

    public GarvokSayEffectEntity(JsonObject json) : this(ReaderTree.Import(json)) { }

    internal GarvokSayEffectEntity(TableNode json) : base(json) { }

    public static GarvokSayEffectEntity DeserializeGarvokSayEffectEntity(JsonObject json) => new(json);

    internal static GarvokSayEffectEntity FromNode(TableNode json) => new(json);

    public override int GetTypeId() => __ID__;
}

/// <summary>The reply to one answer of a question.</summary>
public sealed class GarvokSayOptionEntity : GarvokSayLine
{
    public const int __ID__ = -299402877;

    public GarvokSayOptionEntity(JsonObject json) : this(ReaderTree.Import(json)) { }

    internal GarvokSayOptionEntity(TableNode json) : base(json) { }

    public static GarvokSayOptionEntity DeserializeGarvokSayOptionEntity(JsonObject json) => new(json);

    internal static GarvokSayOptionEntity FromNode(TableNode json) => new(json);

    public override int GetTypeId() => __ID__;
}
