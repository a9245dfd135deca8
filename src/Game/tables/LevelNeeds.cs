namespace cfg;

/// <summary>
/// The records the level cannot start without. An empty table is a valid table (an empty file only logs), so
/// this is asked by the level, not by the loader: with no plants, no zombies, no waves or no difficulty 1 the
/// level stops with an error that names the file.
/// </summary>
public static class LevelNeeds
{
    /// <summary>The difficulty the level starts with.</summary>
    public const int StartDifficulty = 1;

    public static void Check(Tables t)
    {
        if (t.Plant.DataList.Count == 0) throw Missing(TableFiles.Plant, "表里没有任何植物，关卡无法开始");
        if (t.Zombie.DataList.Count == 0) throw Missing(TableFiles.Zombie, "表里没有任何僵尸，关卡无法开始");
        if (t.ZombieTurn.DataList.Count == 0) throw Missing(TableFiles.ZombieTurn, "表里没有任何一波僵尸，关卡无法开始");
        if (t.GameDifficulty.GetOrDefault(StartDifficulty) == null)
            throw Missing(TableFiles.GameDifficulty, $"表里没有 id 为 {StartDifficulty} 的难度，关卡开局要用它");
    }

    private static TableLoadException Missing(string file, string reason) => new(file, new MissingRecordsException(reason));
}
