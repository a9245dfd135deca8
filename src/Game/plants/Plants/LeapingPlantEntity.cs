using Grass.Manager;
using Loam;
using PlantBullet.Entity;

namespace Plant.Entity.Plants;

/// <summary>
/// What the crusher and the bouncing bomber share: once in their life, the first living zombie of their row that
/// stands within one column sets them off toward it; the jump animation ends in their projectile and a silent death.
/// </summary>
public abstract class LeapingPlantEntity : PlantEntity
{
    public float attack = 1800f;
    public SceneObject? bulletPrefab;
    public AudioClip? seeZombieSound;
    protected bool _leftAttack;
    protected bool _rightAttack;
    protected bool _middleAttack;
    protected bool _flag;
    private Action? _leap;

    public override void InitBuild() { }

    public override bool OnCondition()
    {
        if (rowIndex == -1 || _flag || columnIndex == -1) return false;
        var grass = GrassManager.Instance;
        if (grass == null) return false;
        foreach (var obj in grass.ZombiesInRow(rowIndex))
        {
            var zombie = obj.GetComponent<Zombie.Entity.ZombieEntity>();
            if (zombie == null || !zombie.IsTarget || zombie.columnIndex == -1) continue;
            if (Math.Abs(zombie.columnIndex - columnIndex) >= 2) continue;
            _leftAttack = zombie.columnIndex < columnIndex;
            _rightAttack = zombie.columnIndex > columnIndex;
            _middleAttack = zombie.columnIndex == columnIndex;
            Audio.Manager.AudioManager.Instance?.PlayOneShot(seeZombieSound, -1, 0, 1);
            _flag = true;
            return true;
        }
        return false;
    }

    public override void OnEffect()
    {
        var state = _middleAttack ? "AttackMiddle" : _rightAttack ? "AttackRight" : "AttackLeft";
        PlayAnimator(state, _leap ??= Leap);
    }

    private void Leap()
    {
        var bullet = PlantShot.Fire(bulletPrefab, transform.position, attack, rowIndex);
        (bullet as LeapingBulletEntity)?.SetDirection(_leftAttack, _rightAttack, _middleAttack);
        LogAction("]攻击");
        Death(true);
    }
}
