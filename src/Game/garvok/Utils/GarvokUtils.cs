using System.Numerics;
using Game;
using Garvok.Entity;
using Garvok.Enum;
using Garvok.Manager;
using Loam;

namespace Garvok.Utils;

/// <summary>Where Garvok may walk to next, and the voice clip of a line.</summary>
public class GarvokUtils : LevelSingleton<GarvokUtils>
{
    public const string NoSpotMessage = "未找到格沃可以移动的位置。";
    public const int SpotDraws = 1000;
    /// <summary>How far inside the walking area's corners a spot must lie.</summary>
    public const float AreaMargin = 1.5f;

    public string _audioRootDir = ResourcePaths.VoiceRoot;
    public string _audioNormalFileName = ResourcePaths.VoiceNormal;
    public string _audioEffectFileName = ResourcePaths.VoiceEffect;
    public string _audioSelectFileName = ResourcePaths.VoiceSelect;
    public string _audioOptionFileName = ResourcePaths.VoiceOption;

    private readonly HashSet<string> _reportedClips = new(StringComparer.Ordinal);

    /// <summary>
    /// A random point of the walking area ("BackgroundBox" from "LeftUp" to "RightDown", 1.5 inside every side) more
    /// than <paramref name="minDistance"/> away from Garvok. Throws when 1000 draws find none.
    /// </summary>
    public Vector2 GetProperDistance(float minDistance)
    {
        var body = GarvokManager.Instance?.garvokObj;
        var area = SceneObject.Find("BackgroundBox");
        var leftUp = area?.transform.Find("LeftUp");
        var rightDown = area?.transform.Find("RightDown");
        if (!body.IsAlive() || leftUp == null || rightDown == null) throw new InvalidOperationException(NoSpotMessage);

        var at = body!.transform.position;
        var from = new Vector2(at.X, at.Y);
        var lu = leftUp.position;
        var rd = rightDown.position;
        for (int i = 0; i < SpotDraws; i++)
        {
            float x = Rand.Range(lu.X + AreaMargin, rd.X - AreaMargin);
            float y = Rand.Range(lu.Y - AreaMargin, rd.Y + AreaMargin);
            var spot = new Vector2(x, y);
            if (Vector2.Distance(from, spot) > minDistance) return spot;
        }
        throw new InvalidOperationException(NoSpotMessage);
    }

    /// <summary>The folder of a kind under the voice root; a value that is no kind has none.</summary>
    public string FolderOf(SayType type) => type switch
    {
        SayType.Normal => _audioNormalFileName,
        SayType.Effect => _audioEffectFileName,
        SayType.Select => _audioSelectFileName,
        SayType.Option => _audioOptionFileName,
        _ => "",
    };

    /// <summary>The line's voice clip, or null; a line whose clip is missing is reported once and lasts 5 s.</summary>
    public AudioClip? GetGarvokSaySound(GarvokSayEntity? entry)
    {
        if (entry == null) return null;
        string path = _audioRootDir + FolderOf(entry.type) + entry.soundName;
        var clip = Resources.Load<AudioClip>(path);
        if (clip == null && _reportedClips.Add(path)) Log.Warning($"No voice clip at '{path}' for {entry}; the line is shown for 5 s.");
        return clip;
    }
}
