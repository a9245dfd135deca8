using System.Numerics;
using Grass.Manager;
using Loam;
using Zombie.Entity;

namespace PlantBullet.Entity.Bullets;

/// <summary>The homing seed: hovers for a second, then drifts toward the zombie closest to the house.</summary>
public class PlantBullet4 : PlantBulletEntity
{
    public const float HomingSpeed = 1.5f;

    private float _currentTime;
    private ZombieEntity? _targetZombie;

    public override void OnStart()
    {
        speed = 0f;
        duration = 10f;
    }

    public override void BulletMove()
    {
        float dt = Time.deltaTime;
        _currentTime += dt;
        if (_currentTime <= 1f)
        {
            transform.localPosition.X += speed * dt;
            return;
        }
        speed = HomingSpeed;
        // A target that is dying is waited for rather than swapped, so a volley does not scatter over a corpse.
        if (!_targetZombie.IsAlive() || !_targetZombie!.isDeath) _targetZombie = GrassManager.Instance?.GetNearestZombie();
        if (!_targetZombie.IsAlive() || _targetZombie!.isDeath) return;
        var from = BodyPosition;
        var to = new Vector2(_targetZombie.transform.position.X, _targetZombie.transform.position.Y);
        var gap = to - from;
        float distance = gap.Length();
        if (distance < 0.00001f) return;
        float step = speed * dt;
        MoveBodyTo(step >= distance ? to : from + gap / distance * step);
    }
}
