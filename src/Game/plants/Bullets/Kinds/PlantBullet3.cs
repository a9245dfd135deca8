/*
 * Starts a timed routine that lifts the body, drops it and only then enables the collider through
 * which zombies are hit.
 */
using System.Numerics;
using Loam;

namespace PlantBullet.Entity.Bullets;

/// <summary>The crushing jump: up and over toward the zombie, down hard, and only the landing hurts.</summary>
public class PlantBullet3 : LeapingBulletEntity
{
    public AudioClip? sound;

    public override void OnStart()
    {
        pierce = true;
        speed = 0f;
        duration = 1.4f;
        StartRoutine(nameof(StartMove));
    }

    public IEnumerator<Wait> StartMove()
    {
        float dy = left || right || middle ? 1.5f : 0f;
        // Middle wins over right, right over left; with none set it only drops.
        float dx = middle ? 0f : right ? 1.3f : left ? -1.3f : 0f;
        MoveBodyBy(new Vector2(dx, dy), 0.5f);
        yield return Wait.Seconds(0.8f);
        MoveBodyBy(new Vector2(0f, -2f), 0.5f);
        yield return Wait.Seconds(0.3f);
        PlayOneShot(sound);
        // Reached at 1.1 s, while the fall runs until 1.3 s, leaving 0.3 s of the 1.4 s duration.
        EnableCollider();
    }

    public override void Effect(SceneObject zombieObj) => HitWithDeath(zombieObj, "Death_3");
}
