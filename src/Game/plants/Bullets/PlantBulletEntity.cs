using Audio.Manager;
using Loam;
using Zombie.Entity;

namespace PlantBullet.Entity;

/// <summary>
/// Base of everything that hurts zombies from the plants' side; the frame order is <see cref="Game.BulletEntity"/>'s.
/// A trigger contact with a zombie of the right row and column plays the hit sound and calls Effect; a shot that
/// does not pierce hits once and is removed. Falling zombies are not hit.
/// </summary>
public abstract class PlantBulletEntity : Game.BulletEntity
{
    protected override void OnContact(SceneObject obj)
    {
        if (triggered || obj.tag != Game.Tags.Zombie) return;
        var zombie = obj.GetComponent<ZombieEntity>();
        // A falling zombie is passed through: nothing is spent on a corpse.
        if (zombie == null || !zombie.IsTarget) return;
        if (effectRowIndex != -1 && effectRowIndex != zombie.rowIndex) return;
        if (effectColumnIndex != -1 && effectColumnIndex != zombie.columnIndex) return;
        if (!pierce) triggered = true;
        AudioManager.Instance?.PlayOneShot(hitSound, -1, 0, 1);
        Effect(obj);
    }

    /// <summary>The plain hit: a splash, the damage truncated toward zero, and gone unless it pierces.</summary>
    public virtual void Effect(SceneObject zombieObj)
    {
        SpawnHitEffect();
        zombieObj.GetComponent<ZombieEntity>()?.ChangeHealth(-(int)attack, true);
        if (!pierce) DestroySelf();
    }

    /// <summary>
    /// A blast-style hit: the zombie dies with <paramref name="deathAnimation"/> if this hit kills it. One that lives
    /// through it keeps the death it had, so it can still lose its head and later fall like any other.
    /// </summary>
    protected void HitWithDeath(SceneObject zombieObj, string deathAnimation)
    {
        var zombie = zombieObj.GetComponent<ZombieEntity>();
        if (zombie == null) return;
        var before = zombie.deathAnimationName;
        zombie.deathAnimationName = deathAnimation;
        zombie.ChangeHealth(-(int)attack, true);
        if (!zombie.isDeath) zombie.deathAnimationName = before;
    }
}
