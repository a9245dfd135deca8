using System.Numerics;
using Game;
using Loam;
using Zombie.Entity;

namespace Zombie.Manager;

/// <summary>The zombie factory: templates per record, fresh equipment per record, and clones at the home point.</summary>
public class ZombieManager : LevelSingleton<ZombieManager>
{
    public SceneObject? zombieLoseEquipmentPrefab;
    public SceneObject? zombieLoseHeadPrefab;
    public readonly Dictionary<int, SceneObject> zombieDic = new();
    public readonly Dictionary<int, ZombieEquipmentEntity> zombieEquipmentDic = new();
    private SceneObject? _zombieHome;

    protected override void OnFirstFrame()
    {
        _zombieHome = SceneObject.Find("ZombieHome");
        var tables = KedraUtils.Tables;
        foreach (var record in tables.ZombieEquipment.DataList)
            zombieEquipmentDic[record.Id] = ZombieEquipmentEntity.CreateEquipment(record);
        foreach (var record in tables.Zombie.DataList)
        {
            var template = ZombieEntity.CreateZombie(record);
            if (template != null) zombieDic[record.Id] = template;
        }
    }

    /// <summary>Clones one zombie of that kind at the home point, a little up or down, and sets it up for this level.</summary>
    public ZombieEntity? CreateZombie(int zombieId)
    {
        float y = Rand.Range(-2f, 2f);
        if (!zombieDic.TryGetValue(zombieId, out var template))
        {
            Log.Error($"No zombie template for id {zombieId}.");
            return null;
        }
        var home = _zombieHome.IsAlive() ? _zombieHome!.transform.position : new Vector3(Game.LawnLayout.ZombieHome, 0f);
        var clone = SceneObject.Instantiate(template, home + new Vector3(0f, y, 0f));
        var zombie = clone.GetComponent<ZombieEntity>()!;
        zombie.MyInitBuild();
        zombie.InitBuild();
        return zombie;
    }

    public void CreateZombie() { }

    /// <summary>A development shortcut: one boss.</summary>
    public void Test() => CreateZombie(2007);
}
