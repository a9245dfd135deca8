using System.Numerics;
using Loam;

namespace Garvok.Entity.Say.Effect;

/// <summary>
/// He sweeps the leftmost column up and down, firing along the rows: eight sweeps of twenty shots, the first two
/// slow, the rest twice as fast. The whole schedule would take 10.5 s; the line lets it run 10.
/// </summary>
public class GarvokSay4 : GarvokSayTrick
{
    public const string BulletName = "PeaBullet";
    public static readonly Vector2 Top = new(-2f, 2.3f);
    public static readonly Vector2 Bottom = new(-2f, -4.4f);
    public const int Sweeps = 8;
    public const int ShotsPerSweep = 20;
    public const int SlowSweeps = 2;
    public const float SlowInterval = 0.1f;
    public const float FastInterval = 0.05f;

    public SceneObject? bulletPrefab;
    private int _shots;

    public override void OnStart()
    {
        afterDuration = 10f;
        bulletPrefab = GetBulletPrefab(BulletName);
    }

    public override void OnAfterSayStart() => StartRoutine("Attack", Attack());

    private IEnumerator<Wait> Attack()
    {
        foreach (var w in HopThenWait(Top, 0.5f, 0.5f)) yield return w;
        for (int sweep = 0; sweep < Sweeps; sweep++)
        {
            bool slow = sweep < SlowSweeps;
            float interval = slow ? SlowInterval : FastInterval;
            Hop(sweep % 2 == 0 ? Bottom : Top, interval * ShotsPerSweep);
            Fire();
            // The twentieth interval's shot is the next sweep's first.
            for (int i = 1; i <= ShotsPerSweep; i++)
            {
                yield return Wait.Seconds(interval);
                if (i < ShotsPerSweep) Fire();
            }
        }
    }

    private void Fire()
    {
        if (bulletPrefab == null || !_rigidbody.IsAlive()) return;
        var at = _rigidbody!.position;
        SceneObject.Instantiate(bulletPrefab, new Vector3(at, 0f));
        // Every other shot is heard: twenty pops a second would drown the lawn.
        if (_shots++ % 2 == 0) PlayOneShot(Kit?.shotSound);
    }
}
