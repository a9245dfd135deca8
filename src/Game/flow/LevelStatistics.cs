using System.Globalization;
using Game;
using Loam;

namespace Hud;

/// <summary>
/// What happened in this level, for the end boxes: the battle's time, zombies defeated, sun collected and spent by
/// the player, plants the player placed, mowers that went off, and Garvok's lines and tricks. Fed by one call from
/// each place where such a thing happens; the clock stops when an end box opens.
/// </summary>
public class LevelStatistics : LevelSingleton<LevelStatistics>
{
    public int zombiesDefeated;
    public int sunCollected;
    public int sunSpent;
    public int plantsPlaced;
    public int mowersUsed;
    public int garvokLines;
    public int garvokTricks;

    private float? _battleStart, _battleEnd;

    /// <summary>Seconds of battle so far, or up to the end; 0 before the battle starts.</summary>
    public float BattleSeconds =>
        _battleStart is { } start ? MathF.Max(0f, (_battleEnd ?? Time.time) - start) : 0f;

    public bool Finished => _battleEnd != null;

    public void BattleStarted() => _battleStart ??= Time.time;

    /// <summary>Stops the clock; later calls keep the first end.</summary>
    public void Finish()
    {
        if (_battleStart != null) _battleEnd ??= Time.time;
    }

    public static void ZombieDefeated() { if (Live is { } s) s.zombiesDefeated++; }
    public static void SunCollected(int value) { if (Live is { } s) s.sunCollected += value; }
    public static void SunSpent(int value) { if (Live is { } s) s.sunSpent += value; }
    public static void PlantPlaced() { if (Live is { } s) s.plantsPlaced++; }
    public static void MowerUsed() { if (Live is { } s) s.mowersUsed++; }

    /// <summary>A line Garvok begins; a trick when its behaviour class is one of the lines with a trick of their own.</summary>
    public static void GarvokLine(string className)
    {
        if (Live is not { } s) return;
        s.garvokLines++;
        if (Garvok.Entity.Say.GarvokSayRegistry.IsListed(className)) s.garvokTricks++;
    }

    // Once an end box is up the numbers it shows stay as they are.
    private static LevelStatistics? Live => Instance is { Finished: false } s ? s : null;

    /// <summary>"m:ss" of whole seconds.</summary>
    public static string Clock(float seconds)
    {
        int whole = Math.Max(0, (int)seconds);
        return (whole / 60).ToString(CultureInfo.InvariantCulture) + ":" + (whole % 60).ToString("00", CultureInfo.InvariantCulture);
    }

    /// <summary>The rows' labels, in the order of <see cref="Values"/>.</summary>
    public static readonly IReadOnlyList<string> Labels = new[]
    {
        "战斗时长", "击倒僵尸", "收集阳光", "花费阳光", "种下植物", "出动割草机", "格沃开口", "格沃捣蛋",
    };

    /// <summary>The values the end boxes show, one for each label.</summary>
    public string[] Values() => new[]
    {
        Clock(BattleSeconds), N(zombiesDefeated), N(sunCollected), N(sunSpent), N(plantsPlaced), N(mowersUsed),
        N(garvokLines) + " 句", N(garvokTricks) + " 次",
    };

    private static string N(int v) => v.ToString(CultureInfo.InvariantCulture);
}
