/*
 * Fires fans of three seeds that are bound to no row, as long as the row query for -1 finds a
 * zombie. The base class's OnEffect starts or wakes StartAttack, which calls Volley once per fan
 * and parks after the last; _currentBulletIndex tells Volley which fan is due.
 */
using Grass.Manager;
using Loam;

namespace Plant.Entity.Plants;

/// <summary>The volley shooter: while any zombie is on the lawn, two fans of homing seeds, the second one wider.</summary>
public class Plant1007 : BurstShooterEntity
{
    private static readonly int[] FirstVolley = { 0, 1, 2 };
    private static readonly int[] LaterVolley = { 0, 3, 4 };

    public float attackInterval = 2.4f;
    public float attack = 20f;
    public SceneObject? bulletPrefab;
    public float perBulletAttackInterval = 1.6f;
    public int bulletNumber = 2;
    private int _currentBulletIndex;

    /// <summary>
    /// With two volleys there is one gap: 2.4 + 1.6 * 1 = 4 seconds.
    /// </summary>
    public override void InitBuild() => intervalTime = attackInterval + perBulletAttackInterval * (bulletNumber - 1);

    public override bool OnCondition() => GrassManager.Instance?.HasZombieByRow(-1) == true;

    public override IEnumerator<Wait> StartAttack()
    {
        int start = BurstStart;
        while (true)
        {
            // Reset on each wake, since the last burst left it at 1 and the first fan would
            // otherwise use the later points.
            _currentBulletIndex = 0;
            animator?.Play("Attack");
            yield return Wait.Seconds(0.3f);
            LogAction("]攻击");
            for (int i = 0; i < bulletNumber; i++)
            {
                Volley();
                yield return Wait.Seconds(perBulletAttackInterval);
            }
            if (!ParkAfterBurst(start)) yield break;
            yield return Wait.Seconds(float.PositiveInfinity);
        }
    }

    private void Volley()
    {
        foreach (int point in _currentBulletIndex == 0 ? FirstVolley : LaterVolley)
        {
            // The spawn point's own rotation becomes the seed's, which spreads the fan; a missing
            // point gives the plant's position and no turn.
            var at = PlantShot.SpawnPoint(this, PlantShot.NumberedPoint(point), out float turn);
            PlantShot.Fire(bulletPrefab, at, attack, rotation: turn);
        }
        _currentBulletIndex = 1;
    }
}
