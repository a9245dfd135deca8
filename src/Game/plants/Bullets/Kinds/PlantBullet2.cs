using Loam;

namespace PlantBullet.Entity.Bullets;

/// <summary>An explosion: stands still for 0.4 s and blackens every zombie that enters it.</summary>
public class PlantBullet2 : PlantBulletEntity
{
    public AudioClip? boomSound;

    public override void OnStart()
    {
        pierce = true;
        speed = 0f;
        duration = 0.4f;
        PlayOneShot(boomSound);
        SpawnHitEffect();
    }

    public override void Effect(SceneObject zombieObj) => HitWithDeath(zombieObj, "Death_1");
}
