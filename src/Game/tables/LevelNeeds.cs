namespace cfg;

/// <summary>
/// The records the level cannot start without. An empty table is a valid table (an empty file only logs), so
/// this is asked by the level, not by the loader: with no plants, no cards, no zombies, no waves, or without the four
/// difficulties (ids 0 to 3) and four power-ups (ids 1 to 4) the preparation box offers, the level stops with an
/// error that names the file.
/// </summary>
public static class LevelNeeds
{
    /// <summary>The difficulty the level starts with.</summary>
    public const int StartDifficulty = 1;
    /// <summary>The preparation box offers these by id.</summary>
    public static readonly int[] OfferedDifficulties = { 0, 1, 2, 3 };
    public static readonly int[] OfferedStrengthens = { 1, 2, 3, 4 };

    public static void Check(Tables t)
    {
        if (t.Plant.DataList.Count == 0) throw Missing(TableFiles.Plant, "表里没有任何植物，关卡无法开始");
        // an empty slot has nothing to plant, so the level could never be won
        if (t.Card.DataList.Count == 0) throw Missing(TableFiles.Card, "表里没有任何卡牌，关卡无法开始");
        if (t.Zombie.DataList.Count == 0) throw Missing(TableFiles.Zombie, "表里没有任何僵尸，关卡无法开始");
        if (t.ZombieTurn.DataList.Count == 0) throw Missing(TableFiles.ZombieTurn, "表里没有任何一波僵尸，关卡无法开始");
        if (t.GameDifficulty.GetOrDefault(StartDifficulty) == null)
            throw Missing(TableFiles.GameDifficulty, $"表里没有 id 为 {StartDifficulty} 的难度，关卡开局要用它");
        foreach (int id in OfferedDifficulties)
            if (t.GameDifficulty.GetOrDefault(id) == null)
                throw Missing(TableFiles.GameDifficulty, $"表里没有 id 为 {id} 的难度，准备界面要列出 0 到 3 四种难度");
        foreach (int id in OfferedStrengthens)
            if (t.GameStrengthen.GetOrDefault(id) == null)
                throw Missing(TableFiles.GameStrengthen, $"表里没有 id 为 {id} 的强化，准备界面要列出 1 到 4 四种强化");
    }

    private static TableLoadException Missing(string file, string reason) => new(file, new MissingRecordsException(reason));
}
