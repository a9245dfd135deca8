using System.Numerics;
using System.Text.Json.Nodes;
using Hud;
using Hud.Controller;
using Loam;
using Loam.UI;
using Zombie.Entity;
using Zombie.Entity.Zombies;

namespace Battle.Tests.Boss;

/// <summary>
/// The real level for the boss's tests: the boss put into a row, the level's boss bar and victory box, and finders
/// for what the boss brings.
/// </summary>
public sealed class BossLevel
{
    public LevelFixture Fixture { get; }

    private BossLevel(LevelFixture fixture) => Fixture = fixture;

    public static BossLevel Start(int seed = 1)
    {
        var level = new BossLevel(LevelFixture.Start(seed));
        // No sun from the sky: only what the tests make is on the lawn.
        SunManager.Instance!.fallSunInterval = float.MaxValue;
        return level;
    }

    public float Time => Fixture.Test.Time;
    public void Step(int frames = 1) => Fixture.Step(frames);
    public void RunSeconds(float seconds) => Fixture.RunSeconds(seconds);
    public bool StepUntil(Func<bool> condition, float seconds) => Fixture.Test.StepUntil(condition, (int)(seconds * 60));

    /// <summary>The boss standing in a row at a column, as if it had walked there; its first frame has not run yet.</summary>
    public Zombie2007 Boss(int row, int column, int? health = null)
    {
        var boss = (Zombie2007)Fixture.Zombie(Zombie2007.BossId, row, column);
        if (health is int h) boss.maxHealth = boss.currentHealth = h;
        return boss;
    }

    /// <summary>Plays the level at a difficulty; <paramref name="healthPower"/> and <paramref name="attackPower"/> stand in for the record's factors.</summary>
    public static void SetDifficulty(int id, float? healthPower = null, float? attackPower = null)
    {
        var shipped = KedraUtils.Tables.GameDifficulty[Math.Clamp(id, 0, 3)];
        GameManager.Instance!.difficulty = id;
        GameManager.Instance!.difficultyEntity = new cfg.GameDifficultyEntity(new JsonObject
        {
            ["id"] = id, ["name"] = shipped.Name, ["health_power"] = (double)(healthPower ?? shipped.HealthPower),
            ["attack_power"] = (double)(attackPower ?? shipped.AttackPower), ["speed_power"] = (double)shipped.SpeedPower,
        });
    }

    /// <summary>The boss bar of the progress-bar box the level built and showed at the battle start.</summary>
    public static UIProgressBar BossBar()
    {
        Assert.True(HudConstant.progressBarBoxComponent is { visible: true, onStage: true });
        return (UIProgressBar)HudConstant.bossHealthBarComponent!.GetChild("n0")!;
    }

    /// <summary>The level's victory box, hidden until the trophy has been picked up.</summary>
    public static UIComponent VictoryBox()
    {
        var box = HudConstant.victoryBoxComponent!;
        Assert.IsType<UIRoot>(box.parent);
        Assert.False(box.visible);
        return box;
    }

    private static IEnumerable<SceneObject> Roots => SceneManager.activeScene.Roots.Where(o => o.IsAlive());

    /// <summary>Every zombie in the scene but the boss, dying ones included.</summary>
    public static List<ZombieEntity> Others() =>
        Roots.Select(o => o.GetComponent<ZombieEntity>()).OfType<ZombieEntity>().Where(z => z is not Zombie2007).ToList();

    public static List<ZombieBullet.Entity.Bullets.ZombieBullet1> Shots() =>
        Roots.Select(o => o.GetComponent<ZombieBullet.Entity.Bullets.ZombieBullet1>()).OfType<ZombieBullet.Entity.Bullets.ZombieBullet1>().ToList();

    public static List<TrophyController> Trophies() =>
        Roots.Select(o => o.GetComponent<TrophyController>()).OfType<TrophyController>().ToList();

    public static string State(ZombieEntity z) => z.GetComponent<Animator>()!.currentState!.name;

    public static Vector2 Screen(Vector3 world)
    {
        var p = Camera.main!.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>A press and release at a world point, as the player's mouse makes them.</summary>
    public void Click(Vector3 world)
    {
        var at = Screen(world);
        Fixture.Test.Host.Input.SetPointer(at, false);
        Step();
        Fixture.Test.Click(at);
    }

    /// <summary>Kills the boss outright as a last hit would, past its armour.</summary>
    public static void Fell(Zombie2007 boss)
    {
        boss.currentHealth = 1;
        boss.ChangeHealth(-1, true);
    }
}
