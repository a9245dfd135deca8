using Audio.Manager;
using Grass.Manager;
using Loam;

namespace Zombie.Entity;

public abstract partial class ZombieEntity
{
    // Dying

    public void Death()
    {
        if (isInvincible || isDeath) return;
        Hud.LevelStatistics.ZombieDefeated();
        OnDeath();
        AudioManager.Instance?.PlayOneShot(deathSound, -1, 0, 1);
        speed = 0f;
        isDeath = true;
        disabledMove = true;
        // A walk cycle under way would carry the corpse along as soon as anything gives it speed again.
        ZombieStopMove();
        PlayDeathAnimation();
    }

    public void Death(string animationName)
    {
        deathAnimationName = animationName;
        Death();
    }

    public void PlayDeathAnimation()
    {
        Play(!string.IsNullOrEmpty(deathAnimationName) && HasState(deathAnimationName) ? deathAnimationName : "Death");
        if (isCheckDeath) return;
        isCheckDeath = true;
        StartRoutine("CheckDeath");
    }

    public IEnumerator<Wait> CheckDeath()
    {
        while (true)
        {
            if (NormalizedPhase() > 0.95f)
            {
                DestroySelf();
                yield break;
            }
            yield return Wait.NextFrame;
        }
    }

    /// <summary>Leaves the lawn. A zombie that never joined a row is destroyed all the same, so no corpse lingers.</summary>
    public void DestroySelf()
    {
        var grass = GrassManager.Instance;
        if (grass == null || !grass.RemoveZombie(gameObject)) SceneObject.Destroy(gameObject);
    }

    // However it goes, a zombie leaves its rows: none may keep its shooters busy, and a pooled zombie comes back as another.
    protected override void OnRemove() => GrassManager.Instance?.ForgetZombie(gameObject);

    public void SetSpeed(float value) => speed = value;
    public void ChangeSpeed(float value) => speed += value;

    protected override void OnCollisionEnter(Collision2D collision)
    {
        if (!collision.gameObject.IsAlive()) return;
        OnMyCollisionEnter2D(collision);
        if (collision.gameObject.tag == Game.Tags.Garvok) ChangeHealth(-99999, true);
    }
}
