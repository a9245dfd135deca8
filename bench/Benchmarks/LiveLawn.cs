using System.Numerics;
using Loam;
using Zombie.Entity;

namespace Benchmarks;

/// <summary>
/// A late-wave lawn that plays for real and keeps playing: plants fire at their own pace, shots hit and kill, the
/// dead are replaced at the zombie line so the crowd stays the same size. Zombies bite for nothing and step back
/// to the line before they reach the last column, so no plant is lost and the shooting never stops.
/// </summary>
public sealed class LiveLawnKeeper : Component
{
    /// <summary>Zombies never come nearer than this: the right edge of the last column and a little more.</summary>
    public const float KeepOffX = Game.LawnLayout.LawnRight + 0.15f;
    private const float SpawnLeft = KeepOffX + 0.2f, SpawnRight = 9.9f;
    private static readonly int[] Kinds = { 2001, 2002, 2003, 2004, 2005, 2006 };

    public int crowd = 60;
    private int _made;

    public int Made => _made;
    /// <summary>Bytes the zombies sent in took to make, on this thread: a wave's spawning, apart from the shooting and dying.</summary>
    public long MadeBytes { get; private set; }

    /// <summary>Plants on every cell firing as in play, a crowd beyond them and shots already in flight.</summary>
    public static LiveLawnKeeper Populate(int plants, int zombies, int shots)
    {
        BattleBench.Populate(plants, 0, shots, steady: false);
        var keeper = new SceneObject("LiveLawn").AddComponent<LiveLawnKeeper>();
        keeper.crowd = zombies;
        for (int i = 0; i < zombies; i++) keeper.Make();
        return keeper;
    }

    private void Make()
    {
        int i = _made++;
        var z = Zombie.Manager.ZombieManager.Instance!.CreateZombie(Kinds[i % Kinds.Length]);
        if (z == null) return;
        int row = i % 5;
        z.transform.position = new Vector3(SpawnLeft + (SpawnRight - SpawnLeft) * (i * 7 % 20) / 20f, Game.LawnLayout.RowY[row], 0f);
        z.rowIndex = row;
        z.attack = 0f;
        Grass.Manager.GrassManager.Instance!.AddZombie(z.gameObject);
    }

    protected override void OnUpdate()
    {
        var grass = Grass.Manager.GrassManager.Instance!;
        int alive = 0;
        for (int row = 0; row < Game.LawnLayout.Rows; row++)
        {
            var zombies = grass.ZombiesInRow(row);
            for (int i = 0; i < zombies.Count; i++)
            {
                var z = zombies[i].GetComponent<ZombieEntity>();
                if (z == null || !z.IsTarget) continue;
                alive++;
                z.attack = 0f;
                var p = z.transform.position;
                if (p.X < KeepOffX) z.transform.position = p with { X = SpawnRight };
            }
        }
        // One a frame at most, as a wave's spawner would send them.
        if (alive < crowd)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            Make();
            MadeBytes += GC.GetAllocatedBytesForCurrentThread() - before;
        }
    }
}

/// <summary>
/// Counts, between frames and outside the timed step, the shots fired (projectiles new on the lawn since the last
/// look), the hits (a zombie's health or its equipment's lower than at the last look) and the deaths.
/// </summary>
public sealed class LiveCounts
{
    private HashSet<PlantBullet.Entity.PlantBulletEntity> _seen = new(), _now = new();
    // By zombie and life: a pooled zombie comes back as another.
    private readonly Dictionary<(ZombieEntity zombie, int lease), int> _health = new();
    private readonly int _defeatedAtStart = Defeated();

    public int shots, hits;
    public int Deaths => Defeated() - _defeatedAtStart;

    private static int Defeated() => Hud.LevelStatistics.Instance?.zombiesDefeated ?? 0;

    public void Look()
    {
        _now.Clear();
        var scene = Host.Current.Scenes.Active;
        if (scene == null) return;
        foreach (var root in scene.Roots)
        {
            if (!root.IsAlive() || !root.activeInHierarchy) continue;
            var shot = root.GetComponent<PlantBullet.Entity.PlantBulletEntity>();
            if (shot == null) continue;
            _now.Add(shot);
            if (!_seen.Contains(shot)) shots++;
        }
        (_seen, _now) = (_now, _seen);

        var grass = Grass.Manager.GrassManager.Instance!;
        for (int row = 0; row < Game.LawnLayout.Rows; row++)
            foreach (var obj in grass.ZombiesInRow(row))
            {
                var z = obj.GetComponent<ZombieEntity>();
                if (z == null || !z.IsAlive()) continue;
                int health = z.currentHealth + (z.hasEquipment ? z.equipment.currentHealth : 0);
                var key = (z, z.gameObject.lease);
                if (_health.TryGetValue(key, out int before) && health < before) hits++;
                _health[key] = health;
            }
        if (_health.Count > 4000)
            foreach (var key in _health.Keys.Where(k => !k.zombie.IsAlive() || k.zombie.gameObject.lease != k.lease).ToList()) _health.Remove(key);
    }
}
