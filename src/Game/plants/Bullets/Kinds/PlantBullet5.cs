using System.Numerics;
using Loam;

namespace PlantBullet.Entity.Bullets;

/// <summary>
/// The bouncing bomb: ten hops, each landing setting off a smaller blast; the last one drops a sun (a sun at every
/// landing paid more than the card cost). Only the landings hurt; its own collider comes on at the first one and stays on.
/// </summary>
public class PlantBullet5 : LeapingBulletEntity
{
    public const int Hops = 10;

    public SceneObject? boomBulletPrefab;
    public AudioClip? upSound;
    public AudioClip? downSound;
    public SceneObject? sunPrefab;

    public override void OnStart()
    {
        pierce = true;
        speed = 0f;
        duration = 14f;
        StartRoutine(nameof(StartMove));
    }

    public IEnumerator<Wait> StartMove()
    {
        var hop = Vector2.Zero;
        if (left) hop = new Vector2(-1.3f, 1.5f);
        if (right) hop = new Vector2(1.3f, 1.5f);
        if (middle) hop = new Vector2(0f, 1.5f);
        var animator = GetComponent<Animator>();
        int count = 0;
        do
        {
            PlayOneShot(upSound);
            // The hop's crouch and stretch follows the routine, so it stays in step whatever the frame rate.
            if (animator != null && animator.HasState(0, "Hop")) animator.Play("Hop", 0, 0f);
            MoveBodyBy(hop, 0.25f);
            yield return Wait.Seconds(0.4f);
            MoveBodyBy(new Vector2(0f, -1.5f), 0.2f);
            yield return Wait.Seconds(0.1f);
            PlayOneShot(downSound);
            EnableCollider();
            Land(count == Hops - 1);
            yield return Wait.Seconds(0.05f);
            count++;
        } while (count < Hops);
        yield return Wait.Seconds(0.2f);
        DestroySelf();
    }

    private void Land(bool last)
    {
        var at = transform.position;
        if (boomBulletPrefab != null)
        {
            var boom = SceneObject.Instantiate(boomBulletPrefab, at).GetComponent<PlantBulletEntity>();
            if (boom != null) boom.attack = attack;
        }
        if (last) Plant.SunDrop.Spawn(sunPrefab, at);
    }

    public override void Effect(SceneObject zombieObj) => HitWithDeath(zombieObj, "Death_1");
}
