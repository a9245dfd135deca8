using System.Numerics;
using Loam;

namespace Content.Scenes;

/// <summary>
/// A development scene for the boss: the level with a few rows planted and the harvest king already striding in
/// along row 2, so its walk, shot, leaps, summons and trophy can be watched without playing the waves. Built on
/// "Level1"; the waves stay off.
/// </summary>
public static class BossStageScene
{
    public const string Name = "BossStage";

    public static void Build(Scene scene)
    {
        Level1Scene.Build(scene);
        new SceneObject("BossStage").AddComponent<BossStageDirector>();
    }
}

/// <summary>Plants the defence and sends the boss in from the right edge.</summary>
public class BossStageDirector : Component
{
    public const int BossRow = 2;
    public const float EntryX = 8.6f;

    private static readonly (int id, int row, int column)[] Planting =
    {
        (1001, 0, 0), (1002, 0, 2), (1002, 1, 2), (1006, 2, 2), (1002, 2, 1), (1004, 2, 6),
        (1002, 3, 2), (1006, 3, 3), (1002, 4, 2), (1001, 4, 0), (1001, 2, 0),
    };

    protected override void OnFirstFrame()
    {
        DevelopmentStart.StartWithoutWaves();
        // The managers prepare their templates on this same first frame.
        Invoke(nameof(PlantAll), 0.01f);
        Invoke(nameof(SendBoss), 0.02f);
    }

    public void PlantAll() => LawnPlanting.PlantAll(Planting);

    public void SendBoss()
    {
        var boss = Zombie.Manager.ZombieManager.Instance?.CreateZombie(Zombie.Entity.Zombies.Zombie2007.BossId);
        if (boss == null) return;
        boss.transform.position = new Vector3(EntryX, Game.LawnLayout.RowY[BossRow], 0f);
        boss.rowIndex = BossRow;
        Grass.Manager.GrassManager.Instance?.AddZombie(boss.gameObject);
    }
}
