using Loam;

namespace Content.Scenes;

/// <summary>
/// A development scene for Garvok: the level with a few plants and no waves, where he walks in at once, as the
/// level flow will have him do at the battle start, and then wanders and talks on his own.
/// </summary>
public static class GarvokStageScene
{
    public const string Name = "GarvokStage";

    public static void Build(Scene scene)
    {
        Level1Scene.Build(scene);
        new SceneObject("GarvokStage").AddComponent<GarvokStageDirector>();
    }
}

public class GarvokStageDirector : Component
{
    private static readonly (int id, int row, int column)[] Planting =
    {
        (1001, 0, 0), (1002, 1, 1), (1004, 2, 3), (1001, 3, 0), (1006, 4, 2),
    };

    protected override void OnFirstFrame()
    {
        DevelopmentStart.StartWithoutWaves();
        Invoke(nameof(PlantAll), 0.01f);
        Invoke(nameof(WalkIn), 0.5f);
    }

    public void PlantAll() => LawnPlanting.PlantAll(Planting);

    public void WalkIn() => global::Garvok.Manager.GarvokManager.Instance?.Enter();
}
