using System.Numerics;
using Audio.Manager;
using Grass.Manager;
using Loam;
using Plant.Entity;
using PlantBullet.Entity;
using Zombie.Entity;
using Zombie.Manager;

namespace Battle.Tests.Plants;

/// <summary>
/// The real level for the plant tests, with helpers to place zombies that stand still, to find what the plants made,
/// and to ask which sounds were started.
/// </summary>
public sealed class PlantLevel
{
    public LevelFixture Fixture { get; }

    private PlantLevel(LevelFixture fixture) => Fixture = fixture;

    public static PlantLevel Start(int seed = 1)
    {
        var level = new PlantLevel(LevelFixture.Start(seed));
        // Only the plants' own suns count here: none falls from the sky.
        Hud.SunManager.Instance!.fallSunInterval = float.MaxValue;
        return level;
    }

    public float Time => Fixture.Test.Time;
    public void Step(int frames = 1) => Fixture.Step(frames);
    public void RunSeconds(float seconds) => Fixture.RunSeconds(seconds);

    public PlantEntity Plant(int id, int row, int column) => Fixture.Plant(id, row, column);
    public T Plant<T>(int id, int row, int column) where T : PlantEntity => (T)Fixture.Plant(id, row, column);

    /// <summary>A zombie standing in a cell; it does not walk unless asked to.</summary>
    public ZombieEntity Zombie(int row, int column, int id = 2001, bool walks = false, int? health = null)
    {
        EnsureZombieTemplate(id);
        var zombie = Fixture.Zombie(id, row, column);
        zombie.disabledMove = !walks;
        if (health is int h) zombie.maxHealth = zombie.currentHealth = h;
        return zombie;
    }

    /// <summary>A zombie of <paramref name="row"/> standing where the tests say, not necessarily in its row's strip.</summary>
    public ZombieEntity ZombieAt(int row, Vector2 at, int id = 2001, int? health = null)
    {
        var zombie = Zombie(row, 4, id, health: health);
        zombie.transform.position = new Vector3(at, 0f);
        return zombie;
    }

    private static void EnsureZombieTemplate(int id)
    {
        var manager = ZombieManager.Instance!;
        if (manager.zombieDic.ContainsKey(id)) return;
        var path = Content.Templates.Zombie(id);
        if (!Host.Current.Resources.Has(path)) Host.Current.Resources.RegisterTemplate(path, () => TestZombie.Template(id));
        var template = ZombieEntity.CreateZombie(KedraUtils.Tables.Zombie[id]);
        if (template != null) manager.zombieDic[id] = template;
    }

    public static Vector3 Cell(int row, int column) => new(Game.LawnLayout.ColumnX(column), Game.LawnLayout.RowY[row], 0f);

    public SceneObject Template(string path) => Resources.Load<SceneObject>(path)!;

    public IEnumerable<SceneObject> Roots => SceneManager.activeScene.Roots.Where(o => o.IsAlive());

    public List<T> All<T>() where T : class => Roots.Select(o => o.GetComponent<T>()).OfType<T>().ToList();

    public List<PlantBulletEntity> Bullets() => All<PlantBulletEntity>();

    /// <summary>Suns on the lawn: the objects drawn with the sun's picture.</summary>
    public List<SceneObject> Suns() =>
        Roots.Where(o => o.GetComponent<SpriteRenderer>()?.sprite?.name == Content.Plants.Art.SunArt.Sun).ToList();

    public AudioClip Clip(string name) => Resources.Load<AudioClip>(Content.Plants.PlantSounds.Audio(name))!;

    /// <summary>Whether a channel of the mixer has started <paramref name="clip"/> since the last <see cref="ForgetSounds"/>.</summary>
    public bool Played(AudioClip? clip) => clip != null && _played.Contains(clip);

    private readonly HashSet<AudioClip> _played = new();

    /// <summary>Steps frame by frame, noting each clip a mixer channel starts, until the time has passed.</summary>
    public void RunListening(float seconds)
    {
        int frames = (int)MathF.Round(seconds / Loam.Testing.TestHost.DefaultStep);
        for (int i = 0; i < frames; i++)
        {
            Step();
            NoteSounds();
        }
    }

    public void NoteSounds()
    {
        foreach (var ch in AudioManager.Instance!.m_channels)
            if (ch.channel.clip != null && ch.keyOnTime > Time - 1.5f * Loam.Testing.TestHost.DefaultStep) _played.Add(ch.channel.clip);
    }

    public void ForgetSounds() => _played.Clear();

    /// <summary>Runs frame by frame and records the time of each new object the predicate picks out.</summary>
    public List<(float time, T item)> Watch<T>(float seconds, Func<List<T>> find) where T : class =>
        Watch(seconds, find, item => item).Select(e => (e.time, e.item)).ToList();

    /// <summary>As <see cref="Watch{T}(float, Func{List{T}})"/>, noting what <paramref name="snapshot"/> reads the moment each turns up.</summary>
    public List<(float time, T item, R seen)> Watch<T, R>(float seconds, Func<List<T>> find, Func<T, R> snapshot) where T : class
    {
        var seen = new HashSet<(T, int)>(find().Select(Life));
        var events = new List<(float, T, R)>();
        int frames = (int)MathF.Round(seconds / Loam.Testing.TestHost.DefaultStep);
        for (int i = 0; i < frames; i++)
        {
            Step();
            NoteSounds();
            foreach (var item in find())
                if (seen.Add(Life(item))) events.Add((Time, item, snapshot(item)));
        }
        return events;
    }

    /// <summary>Steps until the finder turns up something new, and returns it at once; fails after <paramref name="seconds"/>.</summary>
    public T Next<T>(Func<List<T>> find, float seconds = 30f) where T : class
    {
        var seen = new HashSet<(T, int)>(find().Select(Life));
        int frames = (int)MathF.Round(seconds / Loam.Testing.TestHost.DefaultStep);
        for (int i = 0; i < frames; i++)
        {
            Step();
            NoteSounds();
            foreach (var item in find())
                if (!seen.Contains(Life(item))) return item;
        }
        throw new Xunit.Sdk.XunitException($"nothing new turned up within {seconds} s");
    }

    public static GrassManager Grass => GrassManager.Instance!;

    // Shots, effects and suns are pooled: one object handed out again is something new, told apart by its lease.
    private static (T, int) Life<T>(T item) where T : class => (item, item switch
    {
        SceneObject o => o.lease,
        Component c => c.gameObject.lease,
        _ => 0,
    });
}
