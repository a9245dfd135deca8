using System.Numerics;
using Audio.Manager;
using Loam;
using PlantBullet.Enum;
using Zombie.Entity;

namespace PlantBullet.Entity;

/// <summary>
/// Base of everything that hurts zombies from the plants' side. First frame: OnStart, then the timed removal
/// after <see cref="duration"/>. Every frame: OnBeforeUpdate, BulletMove, OnAfterUpdate. A trigger contact with
/// a zombie of the right row and column plays the hit sound and calls Effect; a shot that does not pierce
/// hits once and is removed. Falling zombies are not hit.
/// </summary>
public abstract class PlantBulletEntity : Component
{
    public new string name = "";
    public float attack;
    public float speed;
    public float duration;
    public bool pierce;
    public int effectRowIndex = -1;
    public int effectColumnIndex = -1;
    public bool triggered;
    public BulletDirection direction = BulletDirection.Right;
    public AudioClip? hitSound;
    public SceneObject? hitEffectPrefab;
    protected Rigidbody2D? _rigidbody;
    private bool _begun;

    protected override void OnFirstFrame() => Begin();

    // A shot made during a frame can meet zombies in that frame's physics step, before its first frame: it takes
    // its start settings then, so an explosion already pierces when its first contact arrives.
    private void Begin()
    {
        if (_begun) return;
        _begun = true;
        _rigidbody = GetComponent<Rigidbody2D>();
        OnStart();
        if (duration > 0f) Invoke(nameof(DestroySelf), duration);
    }

    protected override void OnUpdate()
    {
        OnBeforeUpdate();
        BulletMove();
        OnAfterUpdate();
    }

    /// <summary>Straight along x through the rigid body; a speed of 0 or less stays put.</summary>
    public virtual void BulletMove()
    {
        if (speed <= 0f) return;
        float dx = Time.deltaTime * speed;
        if (direction == BulletDirection.Left) dx = -dx;
        MoveBodyTo(BodyPosition + new Vector2(dx, 0f));
    }

    protected override void OnTriggerEnter(Collider2D other)
    {
        Begin();
        if (triggered) return;
        var obj = other.gameObject;
        if (!obj.IsAlive() || obj.tag != Game.Tags.Zombie) return;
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

    public void DestroySelf() => SceneObject.Destroy(gameObject);

    public virtual void OnStart() { }
    public virtual void OnBeforeUpdate() { }
    public virtual void OnAfterUpdate() { }

    protected void SpawnHitEffect()
    {
        if (hitEffectPrefab != null) SceneObject.Instantiate(hitEffectPrefab, transform.position);
    }

    protected void PlayOneShot(AudioClip? clip) => AudioManager.Instance?.PlayOneShot(clip, -1, 0, 1);

    protected Vector2 BodyPosition => _rigidbody != null ? _rigidbody.position : new Vector2(transform.position.X, transform.position.Y);

    protected void MoveBodyTo(Vector2 p)
    {
        if (_rigidbody != null) _rigidbody.position = p;
        else transform.position = new Vector3(p, transform.position.Z);
    }

    /// <summary>A relative, blendable move over time, through the rigid body when there is one.</summary>
    protected void MoveBodyBy(Vector2 delta, float seconds)
    {
        if (_rigidbody != null) _rigidbody.MoveBy(delta, seconds);
        else transform.MoveBy(new Vector3(delta, 0f), seconds);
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

    protected void EnableCollider()
    {
        var box = GetComponent<BoxCollider2D>();
        if (box != null) box.enabled = true;
    }
}
