namespace Zombie.Entity.Zombies;

/// <summary>The skater: faster while it still wears its skates, and normal for good once they are gone.</summary>
public class Zombie2004 : ZombieEntity
{
    private float _speedUp = 0.25f;

    /// <summary>Extra speed still carried; 0 once the skates have gone.</summary>
    public float SpeedUp => _speedUp;

    public override void InitBuild() { }

    // After the difficulty has scaled the table speed.
    public override void OnStart() => speed += _speedUp;

    public override void OnAfterChangeHealth(int value, bool containEquipment)
    {
        if (hasEquipment || _speedUp <= 0f) return;
        speed -= _speedUp;
        _speedUp = 0f;
    }
}
