using Loam;

namespace ZombieBullet.Entity.Bullets;

/// <summary>The boss's heavy shot: an explosion that stands for 0.4 s and hurts every placed plant it touches once.</summary>
public class ZombieBullet1 : ZombieBulletEntity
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

    public override void Effect(SceneObject plantObj) =>
        plantObj.GetComponent<Plant.Entity.PlantEntity>()?.ChangeHealth(-(int)attack);
}
