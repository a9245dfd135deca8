using Grass.Manager;
using Loam;

namespace Plant.Entity.Plants;

/// <summary>The single shooter: one berry along its row while any zombie is in that row, even behind it.</summary>
public class Plant1002 : PlantEntity
{
    public float attackInterval = 1.4f;
    public float attack = 20f;
    public SceneObject? bulletPrefab;

    public override void InitBuild() => intervalTime = attackInterval;

    public override bool OnCondition() => GrassManager.Instance?.HasZombieByRow(rowIndex) == true;

    public override void OnEffect()
    {
        animator?.Play("Attack");
        PlantShot.Fire(bulletPrefab, PlantShot.SpawnPoint(this, "BulletPosition"), attack, rowIndex);
        LogAction("]攻击");
    }
}
