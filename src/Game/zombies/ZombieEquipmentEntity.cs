namespace Zombie.Entity;

/// <summary>Worn equipment, copied by value. Stage 0 above 70 %, 1 above 40 %, 2 above 0, -1 destroyed.</summary>
public struct ZombieEquipmentEntity
{
    public int id;
    public string name;
    public int maxHealth;
    public int currentHealth;
    public int currentStage;

    public static ZombieEquipmentEntity CreateEquipment(cfg.ZombieEquipmentEntity record) => new()
    {
        id = record.Id,
        name = record.Name,
        maxHealth = record.Health,
        currentHealth = record.Health,
        currentStage = 0,
    };

    public void InitBuild() => currentStage = 0;

    public int ChangeHealth(int value)
    {
        currentHealth = Math.Min(maxHealth, currentHealth + value);
        ChangeStage();
        return currentHealth;
    }

    public int GetEquipmentImgIndex() => currentStage;

    public void ChangeStage()
    {
        // Equipment with no durability at all counts as gone rather than dividing by zero.
        float r = maxHealth > 0 ? currentHealth / (float)maxHealth : 0f;
        if (Utils.Debug.Enabled) Utils.Debug.Log("当前血量" + r, "僵尸");
        currentStage = r > 0.7f ? 0 : r > 0.4f ? 1 : r > 0f ? 2 : -1;
    }
}
