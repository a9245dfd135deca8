/*
 * Decides whether a zombie bites and carries the bite out. OnUpdate calls CheckAttack each frame
 * and, when it holds, stops the walk and calls ZombieAttack, whose timer spaces the bites.
 */
using Audio.Manager;
using Grass.Manager;
using Loam;

namespace Zombie.Entity;

public abstract partial class ZombieEntity
{
    // Biting

    public virtual bool CheckAttack()
    {
        if (rowIndex == -1 || columnIndex == -1) return false;
        var plantObj = GrassManager.Instance?.GetPlantByIndex(rowIndex, columnIndex);
        var plant = plantObj?.GetComponent<Plant.Entity.PlantEntity>();
        return plant != null && !plant.isTemp && plant.isPlaced;
    }

    public virtual void ZombieAttack()
    {
        OnBeforeZombieAttack();
        if (Utils.Debug.Enabled) Utils.Debug.Log("僵尸攻击" + (isDeath ? "True" : "False"), "僵尸");
        var plantObj = GrassManager.Instance?.GetPlantByIndex(rowIndex, columnIndex);
        if (plantObj == null) return;
        currentAttackInterval += Time.deltaTime;
        // Frames short of the interval end here, so OnBeforeZombieAttack runs on waiting frames
        // too, but OnAfterZombieAttack only after a bite.
        if (currentAttackInterval < attackInterval) return;
        currentAttackInterval = 0f;
        Play(loseHead && HasState("DyingAttack") ? "DyingAttack" : "Attack");
        // A headless zombie still animates, without sound or damage.
        if (!loseHead)
        {
            AudioManager.Instance?.PlayOneShot(attackSound, -1, 0, 1);
            plantObj.GetComponent<Plant.Entity.PlantEntity>()?.ChangeHealth(-(int)attack);
        }
        OnAfterZombieAttack();
    }
}
