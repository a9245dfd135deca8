using System.Numerics;
using Loam;

namespace Content.Scenes;

/// <summary>
/// A development scene for the lawn's last defence: the level with row 2 left bare. A zombie walks into row 2's
/// mower and the sweep clears the row; a second one, sent in after the sweep has gone, reaches the house and the
/// defeat plays. The other rows hold a few plants and a straggler, for company. Built on "Level1"; the waves stay off.
/// </summary>
public static class MowerRunScene
{
    public const string Name = "MowerRun";

    public static void Build(Scene scene)
    {
        Level1Scene.Build(scene);
        new SceneObject("MowerRun").AddComponent<MowerRunDirector>();
    }
}

/// <summary>Plants the other rows and sends the zombies into the bare row on a fixed schedule.</summary>
public class MowerRunDirector : Component
{
    public const int BareRow = 2;

    private static readonly (int id, int row, int column)[] Planting =
    {
        (1001, 0, 0), (1002, 0, 1), (1004, 1, 3), (1001, 3, 0), (1002, 3, 1), (1002, 4, 2),
    };

    protected override void OnFirstFrame()
    {
        DevelopmentStart.StartWithoutWaves();
        // The managers prepare their templates on this same first frame.
        Invoke(nameof(PlantAll), 0.01f);
        Invoke(nameof(SendFirst), 0.02f);
        Invoke(nameof(SendSecond), 8f);
    }

    public void PlantAll() => LawnPlanting.PlantAll(Planting);

    // Near the house, so the mower goes off within a few seconds; a second one in another row keeps the scene busy.
    public void SendFirst()
    {
        Send(2002, BareRow, 1);
        Send(2001, 4, 7);
    }

    // After the sweep has left the row, so nothing stands between this one and the house.
    public void SendSecond() => Send(2003, BareRow, 2);

    private static void Send(int id, int row, int column)
    {
        var zombie = Zombie.Manager.ZombieManager.Instance?.CreateZombie(id);
        if (zombie == null) return;
        zombie.transform.position = new Vector3(Game.LawnLayout.ColumnX(column), Game.LawnLayout.RowY[row], 0f);
        zombie.rowIndex = row;
        Grass.Manager.GrassManager.Instance?.AddZombie(zombie.gameObject);
    }
}
