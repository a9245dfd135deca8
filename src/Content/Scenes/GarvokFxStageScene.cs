using System.Numerics;
using Content.Garvok;
using Game;
using Loam;

namespace Content.Scenes;

/// <summary>
/// A development scene for Garvok's trick effects: the level without waves, his four effects going off over and
/// over with their sounds, his coin shots sweeping down the left edge into a few zombies, and two plants side by
/// side under the player's highlight (row 1) and under his (row 2).
/// </summary>
public static class GarvokFxStageScene
{
    public const string Name = "GarvokFxStage";

    public static void Build(Scene scene)
    {
        Level1Scene.Build(scene);
        new SceneObject("GarvokFxStage").AddComponent<GarvokFxStageDirector>();
    }
}

public class GarvokFxStageDirector : Component
{
    public const float Cycle = 1.5f;
    public const float FirstBurst = 0.5f;
    const float ShotsPerSecond = 20f;

    private static readonly (int id, int row, int column)[] Planting =
    {
        (1002, 1, 2), (1004, 1, 3), (1002, 2, 2), (1004, 2, 3), (1001, 3, 5), (1006, 0, 7),
    };

    private float _shotClock;
    private int _shotRow;

    protected override void OnFirstFrame()
    {
        DevelopmentStart.StartWithoutWaves();
        Invoke(nameof(PlantAll), 0.01f);
        InvokeRepeating(nameof(Burst), FirstBurst, Cycle);
        InvokeRepeating(nameof(SendZombie), 0.2f, 4f);
    }

    public void PlantAll()
    {
        // the player's highlight on row 1, his on row 2, so the two read side by side
        var players = Cards.HandTemplates.CreateHighlightMaterial();
        var his = GarvokFx.CreateHighlightMaterial();
        foreach (var (id, row, column) in Planting)
        {
            var plant = LawnPlanting.PlantAt(id, row, column);
            if (plant != null && row is 1 or 2) Highlight(plant, row == 1 ? players : his);
        }
    }

    public void Burst()
    {
        Spawn(GarvokFx.SoilPuff, Cell(3, 2), GarvokFx.CoinLossSound);
        Spawn(GarvokFx.Sparkle, Cell(3, 5), GarvokFx.SparkleSound);
        Spawn(GarvokFx.RollDust, Cell(4, 3), GarvokFx.RollSound);
        Spawn(GarvokFx.Vanish, Cell(1, 6) + new Vector3(0f, GarvokTemplates.FeetBelow, 0f), GarvokFx.VanishSound);
        Play(GarvokFx.CoinSound);
    }

    public void SendZombie() => Zombie.Manager.ZombieManager.Instance?.CreateZombie(2001);

    // his sweep: shots from the left edge, a row at a time, top to bottom and round again
    protected override void OnUpdate()
    {
        _shotClock += Time.deltaTime * ShotsPerSecond;
        if (_shotClock < 1f) return;
        _shotClock -= 1f;
        var shot = Resources.Load<SceneObject>(GarvokFx.Bullet);
        if (shot == null) return;
        SceneObject.Instantiate(shot, new Vector3(-2f, LawnLayout.RowY[_shotRow] + 0.5f, 0f));
        Play(GarvokFx.ShotSound);
        _shotRow = (_shotRow + 1) % LawnLayout.RowY.Length;
    }

    static Vector3 Cell(int row, int column) => new(LawnLayout.ColumnX(column), LawnLayout.RowY[row], 0f);

    static void Spawn(string path, Vector3 at, string sound)
    {
        var template = Resources.Load<SceneObject>(path);
        if (template != null) SceneObject.Instantiate(template, at);
        Play(sound);
    }

    static void Play(string sound) => Audio.Manager.AudioManager.Instance?.PlayOneShot(Resources.Load<AudioClip>(sound), -1, 0, 1);

    static void Highlight(Plant.Entity.PlantEntity plant, Material material)
    {
        var own = plant.GetComponent<SpriteRenderer>();
        if (own != null) own.sharedMaterial = material;
        foreach (var r in plant.GetSkinSpriteRendererArr() ?? []) r.sharedMaterial = material;
    }
}
