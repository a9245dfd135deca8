using Loam;

namespace Plant.Entity.Plants;

/// <summary>The wall: shows its wear in three states and spits chips where it is bitten.</summary>
public class Plant1004 : PlantEntity
{
    public SceneObject? eatEffectPrefab;

    public override void InitBuild() { }

    public override void OnBeforeUpdate()
    {
        if (currentHealth <= 0 || maxHealth <= 0) return;
        float r = currentHealth / (float)maxHealth;
        animator?.Play(r >= 0.66f ? "Idle" : r >= 0.33f ? "Idle_1" : "Idle_2");
    }

    public override void OnChangeHealth(int value)
    {
        if (value < 0 && eatEffectPrefab != null)
            SceneObject.Instantiate(eatEffectPrefab, PlantShot.SpawnPoint(this, "EatPosition"));
    }
}
