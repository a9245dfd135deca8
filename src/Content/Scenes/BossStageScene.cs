using System.Numerics;
using Loam;

namespace Content.Scenes;

/// <summary>
/// A development scene for the boss: the level planted and the harvest king, with a third of its health, already
/// walking up to column 3 in row 2, so within a minute or two its shot, leaps, pauses, summons, fall and trophy can
/// be watched without playing the waves. Built on "Level1"; the waves stay off.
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
    /// <summary>Just right of column 3, where it stops to act: its first shot comes within seconds.</summary>
    public const float EntryX = 3.2f;
    public const int BossHealth = 1500;

    // Its row holds only what its shot lands on; the others hold off its summons and wear it down when it leaps in.
    private static readonly (int id, int row, int column)[] Planting =
    {
        (1001, 2, 0), (1001, 2, 1), (1002, 2, 2),
        (1001, 0, 0), (1002, 0, 2), (1006, 0, 3), (1004, 0, 6),
        (1001, 1, 0), (1002, 1, 2), (1006, 1, 3), (1004, 1, 6),
        (1001, 3, 0), (1002, 3, 2), (1006, 3, 3), (1004, 3, 6),
        (1001, 4, 0), (1002, 4, 2), (1006, 4, 3), (1004, 4, 6),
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
        boss.maxHealth = boss.currentHealth = BossHealth;
        boss.transform.position = new Vector3(EntryX, Game.LawnLayout.RowY[BossRow], 0f);
        boss.rowIndex = BossRow;
        Grass.Manager.GrassManager.Instance?.AddZombie(boss.gameObject);
    }
}
