using System.Globalization;
using Garvok.Entity;
using Garvok.Entity.Say;
using Garvok.Enum;

namespace Garvok.Manager;

/// <summary>
/// Development shortcuts: any line of the tables said at once, to watch its trick without waiting for the tree's
/// draw. The shipped flow never calls these.
/// </summary>
public partial class GarvokManager
{
    /// <summary>
    /// The line of that kind and id, made fresh from its record, or null when the tables have none. Read from the
    /// tables rather than the group dictionaries, which a one-off group leaves once drawn.
    /// </summary>
    public GarvokSayEntity? FindLine(SayType type, int id)
    {
        var tables = KedraUtils.Tables;
        return type switch
        {
            SayType.Normal => tables.GarvokSayNormal.GetOrDefault(id) is { } normal ? GarvokSayEntity.CreateGarvokSay(normal) : null,
            SayType.Effect => tables.GarvokSayEffect.GetOrDefault(id) is { } effect ? GarvokSayEntity.CreateGarvokSay(effect) : null,
            SayType.Select => tables.GarvokSaySelect.GetOrDefault(id) is { } select ? GarvokSayEntity.CreateGarvokSay(select) : null,
            SayType.Option => tables.GarvokSayOption.GetOrDefault(id) is { } option ? GarvokSayEntity.CreateGarvokSay(option) : null,
            _ => null,
        };
    }

    /// <summary>
    /// Says that line now: the current one is let go, the talk queue emptied, and the line pushed. False, with
    /// nothing changed, when the tables have no such line.
    /// </summary>
    public bool SayNow(SayType type, int id)
    {
        var line = FindLine(type, id);
        if (line == null) return false;
        garvokSayQueue.Clear();
        if (isTalking && currentGarvokSayFunction is { } current)
        {
            // Through its own ends, so its end-of-talk trick, removal delay and delayed restores still run.
            current.SayEnd();
            current.AfterEnd();
        }
        // Still talking: a follow-up the old line pushed at once, or a line too new to have a talk phase to end.
        garvokSayQueue.Clear();
        if (isTalking) TalkNext();
        TalkPush(line);
        return true;
    }

    /// <summary>"Effect.3", "normal.11": a kind's name in any case, a dot, a positive id.</summary>
    public static bool TryParseLine(string? text, out SayType type, out int id)
    {
        type = default;
        id = 0;
        int dot = text?.IndexOf('.') ?? -1;
        if (dot <= 0) return false;
        var kind = text![..dot];
        int found = Array.FindIndex(Kinds, k => string.Equals(k.ToString(), kind, StringComparison.OrdinalIgnoreCase));
        if (found < 0 || !int.TryParse(text.AsSpan(dot + 1), NumberStyles.None, CultureInfo.InvariantCulture, out int parsed) || parsed <= 0)
            return false;
        type = Kinds[found];
        id = parsed;
        return true;
    }

    /// <summary>The kind and id of a line's class name, the reverse of <see cref="ClassNameOf"/>.</summary>
    public static bool TryParseClassName(string className, out SayType type, out int id)
    {
        type = default;
        id = 0;
        if (!className.StartsWith(GarvokSayRegistry.Namespace, StringComparison.Ordinal)) return false;
        return TryParseLine(className[GarvokSayRegistry.Namespace.Length..].Replace(".GarvokSay", ".", StringComparison.Ordinal), out type, out id);
    }
}
