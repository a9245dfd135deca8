using System.Numerics;
using Content.Art.Lawn;
using Content.Zombies.Motion;
using Loam;
using Orders = Game.SortingOrders;

namespace Content.Scenes;

/// <summary>
/// The title screen's backdrop: the garden on a warm evening, a few plants breathing along the edges, and two
/// zombies peering in from the road. The middle, where the menu draws its title and buttons, stays open lawn.
/// Everything is scenery (<see cref="Decoration"/>): nothing here plays or fights.
/// </summary>
public static class TitleBackdrop
{
    public const string Name = "TitleBackdrop";

    /// <summary>The development scene that shows the backdrop alone.</summary>
    public const string StageScene = "TitleStage";
    public const string TintName = "Evening";

    /// <summary>Above every figure in the garden, below the interface.</summary>
    public const int TintOrder = Orders.Hand + 50;

    // Around the edges: the house side, the bottom row, one by the road. Column, row, plant id.
    static readonly (int column, int row, int id)[] Plants =
    {
        (0, 0, 1001), (0, 1, 1002), (1, 2, 1006), (0, 3, 1004), (0, 4, 1007), (2, 4, 1005), (6, 4, 1003), (8, 2, 1008),
    };

    // On the road at the view's edge, half in sight, below the menu button: (x, row, zombie id).
    static readonly (float x, int row, int id)[] Peekers = { (9.45f, 2, 2001), (9.6f, 4, 2003) };

    public static readonly Vector2 TitleCentre = new(3.0f, -0.8f);
    public const float TitleHalfHeight = 5f;

    public static void Build(Scene scene)
    {
        // the title keeps the closer framing it was composed for, inside the level's wider backdrop
        LawnStage.AddCamera(TitleCentre, TitleHalfHeight);
        LawnStage.AddBackground();
        Opening.AddStage(scene);

        var garden = new SceneObject(Name);
        for (int i = 0; i < Plants.Length; i++)
        {
            var (column, row, id) = Plants[i];
            var template = Resources.Load<SceneObject>(Templates.Plant(id));
            var at = new Vector3(Game.LawnLayout.ColumnX(column), Game.LawnLayout.RowY[row], 0f);
            Decoration.Figure(template, garden, "Plant" + id, at, Orders.ForRow(Orders.Plant, row) - Orders.Plant,
                template?.GetComponent<Animator>()?.controller, phase: i * 0.29f % 1f, speed: 0.9f + i % 3 * 0.08f);
        }
        for (int i = 0; i < Peekers.Length; i++)
        {
            var (x, row, id) = Peekers[i];
            Decoration.Figure(Resources.Load<SceneObject>(Templates.Zombie(id)), garden, "Zombie" + id,
                new Vector3(x, Game.LawnLayout.RowY[row], 0f), Orders.ForRow(Orders.Zombie, row), StandClips.Controller,
                phase: 0.4f + i * 0.35f, speed: 0.8f + i * 0.15f);
        }

        var tint = new SceneObject(TintName);
        tint.transform.position = new Vector3(Game.LawnLayout.CameraCentre, 0f);
        tint.transform.localScale = new Vector3(EveningArt.CoverScale, EveningArt.CoverScale, 1f);
        var r = tint.AddComponent<SpriteRenderer>();
        r.sprite = GameContent.Assets.Sprite(EveningArt.Evening);
        r.sortingOrder = TintOrder;
    }
}
