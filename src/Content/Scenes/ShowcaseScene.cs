using System.Numerics;
using Loam;

namespace Content.Scenes;

/// <summary>
/// The level with every plant already on the lawn and a mixed crowd of zombies walking in: a place to see the
/// whole cast at work. Built on "Level1"; the waves stay off.
/// </summary>
public static class ShowcaseScene
{
    public const string Name = "Showcase";

    public static void Build(Scene scene)
    {
        Level1Scene.Build(scene);
        new SceneObject("Showcase").AddComponent<ShowcaseDirector>();
    }
}

/// <summary>Plants the eight kinds on their first frame and sends zombies in at a steady pace.</summary>
public class ShowcaseDirector : Component
{
    private static readonly (int id, int row, int column)[] Planting =
    {
        (1001, 0, 0), (1002, 0, 2), (1006, 1, 1), (1004, 1, 4), (1007, 2, 1),
        (1002, 2, 3), (1005, 3, 3), (1008, 4, 4), (1002, 4, 1), (1001, 3, 0),
    };

    private static readonly int[] Crowd = { 2001, 2002, 2003, 2004, 2005, 2006 };
    private float _next = 0.5f;
    private int _sent;

    protected override void OnFirstFrame()
    {
        DevelopmentStart.StartWithoutWaves();
        // The managers prepare their templates on this same first frame; plant one frame later.
        Invoke(nameof(PlantAll), 0.01f);
        // The thunder gourd goes off at once, so it is planted when the crowd has reached the middle of the lawn.
        Invoke(nameof(PlantGourd), 12f);
    }

    public void PlantGourd() => LawnPlanting.PlantAt(1003, 2, 6);

    public void PlantAll() => LawnPlanting.PlantAll(Planting);

    protected override void OnUpdate()
    {
        _next -= Time.deltaTime;
        if (_next > 0f) return;
        _next = 2.2f;
        Zombie.Manager.ZombieManager.Instance?.CreateZombie(Crowd[_sent++ % Crowd.Length]);
    }
}
