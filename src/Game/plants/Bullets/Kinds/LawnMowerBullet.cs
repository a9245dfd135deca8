using Loam;
using Zombie.Entity;

namespace PlantBullet.Entity.Bullets;

/// <summary>A row's mower set loose: drives right and flattens every zombie of its row except the boss.</summary>
public class LawnMowerBullet : PlantBulletEntity
{
    public const int BossId = 2007;

    public override void OnStart()
    {
        pierce = true;
        speed = 5f;
    }

    public override void Effect(SceneObject zombieObj)
    {
        var zombie = zombieObj.GetComponent<ZombieEntity>();
        if (zombie == null || zombie.id == BossId) return;
        SpawnHitEffect();
        zombie.equipment.currentStage = -1;
        zombie.PlayLoseEquipmentAnimation();
        if (!zombie.loseHead) zombie.PlayLoseHeadAnimation();
        zombie.Death("Death_2");
    }
}
