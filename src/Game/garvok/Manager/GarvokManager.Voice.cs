using Garvok.Entity;

namespace Garvok.Manager;

/// <summary>Which voices are coming: every line's at the level's start, a queued line's when it is queued.</summary>
public partial class GarvokManager
{
    /// <summary>Process-wide, like the clips it renders; none renders nothing ahead.</summary>
    public static IGarvokVoiceAhead? voiceAhead;

    /// <summary>The voice path a line loads, or null without the level's voice lookup.</summary>
    private static string? VoicePathOf(GarvokSayEntity entry) =>
        Utils.GarvokUtils.Instance is { } utils ? utils._audioRootDir + utils.FolderOf(entry.type) + entry.soundName : null;

    private void VoicesOfLevelAhead()
    {
        if (voiceAhead == null) return;
        var paths = new List<string>();
        foreach (var kind in Kinds)
            foreach (var group in DictionaryOf(kind)!.Values)
                foreach (var entry in group)
                    if (VoicePathOf(entry) is { } path) paths.Add(path);
        voiceAhead.Later(paths);
    }

    private static void VoiceSoon(GarvokSayEntity entry)
    {
        if (voiceAhead != null && VoicePathOf(entry) is { } path) voiceAhead.Soon(path);
    }
}
