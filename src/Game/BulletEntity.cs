using System.Numerics;
using Audio.Manager;
using Loam;
using PlantBullet.Enum;

namespace Game;

/// <summary>
/// What the plants' and the zombies' projectiles share. First frame: OnStart, then the timed removal after
/// <see cref="duration"/>. Every frame: OnBeforeUpdate, BulletMove, OnAfterUpdate. A trigger contact with a live
/// object goes to <see cref="OnContact"/>, where each side decides what it hits.
/// </summary>
public abstract class BulletEntity : Component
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

    // A shot made during a frame can meet its targets in that frame's physics step, before its first frame: it
    // takes its start settings then, so an explosion already pierces when its first contact arrives.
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

    protected sealed override void OnTriggerEnter(Collider2D other)
    {
        Begin();
        var obj = other.gameObject;
        if (obj.IsAlive()) OnContact(obj);
    }

    /// <summary>A trigger contact began with a live object.</summary>
    protected abstract void OnContact(SceneObject obj);

    public void DestroySelf() => SceneObject.Destroy(gameObject);

    public virtual void OnStart() { }
    public virtual void OnBeforeUpdate() { }
    public virtual void OnAfterUpdate() { }

    protected void SpawnHitEffect()
    {
        if (hitEffectPrefab != null) SceneObject.Instantiate(hitEffectPrefab, transform.position);
    }

    protected static void PlayOneShot(AudioClip? clip) => AudioManager.Instance?.PlayOneShot(clip, -1, 0, 1);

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

    protected void EnableCollider()
    {
        var box = GetComponent<BoxCollider2D>();
        if (box != null) box.enabled = true;
    }
}
