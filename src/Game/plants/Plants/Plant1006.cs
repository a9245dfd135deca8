/*
 * Fires bursts of berries along its own row, sweeping through three numbered mouths. Once
 * InitBuild has set the interval and OnCondition sees a zombie in the row, the base class's
 * OnEffect starts or wakes StartAttack, which calls Shoot for each berry and then parks. The mouth
 * index and its direction live in fields, so the sweep carries on from one burst to the next.
 */
using Grass.Manager;
using Loam;

namespace Plant.Entity.Plants;

/// <summary>The burst shooter: ten berries a tenth of a second apart, the mouth in use rocking low, middle, high and back.</summary>
public class Plant1006 : BurstShooterEntity
{
    public float attackInterval = 1.4f;
    public float attack = 20f;
    public SceneObject? bulletPrefab;
    public float perBulletAttackInterval = 0.1f;
    public int bulletNumber = 10;
    private int _totalBulletIndex = 2;
    private int _currentBulletIndex;
    private bool _asc;

    /// <summary>
    /// Adds the nine gaps between ten berries to the pause: 1.4 + 0.1 * 9 = 2.3 seconds.
    /// </summary>
    public override void InitBuild() => intervalTime = attackInterval + perBulletAttackInterval * (bulletNumber - 1);

    public override bool OnCondition() => GrassManager.Instance?.HasZombieByRow(rowIndex) == true;

    public override IEnumerator<Wait> StartAttack()
    {
        // Read once, before the loop: a later start raises the number, and this routine then ends
        // after its burst.
        int start = BurstStart;
        while (true)
        {
            animator?.Play("Attack");
            LogAction("]攻击");
            for (int i = 0; i < bulletNumber; i++)
            {
                Shoot();
                yield return Wait.Seconds(perBulletAttackInterval);
            }
            if (!ParkAfterBurst(start)) yield break;
            // An endless wait, left only when OnEffect resumes the routine.
            yield return Wait.Seconds(float.PositiveInfinity);
        }
    }

    private void Shoot()
    {
        PlantShot.Fire(bulletPrefab, PlantShot.SpawnPoint(this, PlantShot.NumberedPoint(_currentBulletIndex)), attack, rowIndex);
        if (_asc)
        {
            int next = _currentBulletIndex + 1;
            if (next > _totalBulletIndex)
            {
                next = _currentBulletIndex - 1;
                _asc = false;
            }
            _currentBulletIndex = next;
        }
        else
        {
            // From index 0 with _asc false, the first step gives -1 and turns round to 1, so the
            // mouths run 0, 1, 2, 1, 0, 1 and on.
            int next = _currentBulletIndex - 1;
            if (next < 0)
            {
                next = _currentBulletIndex + 1;
                _asc = true;
            }
            _currentBulletIndex = next;
        }
    }
}
