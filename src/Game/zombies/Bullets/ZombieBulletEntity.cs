using System.Numerics;
using Audio.Manager;
using Loam;
using PlantBullet.Enum;

namespace ZombieBullet.Entity;

/// <summary>
/// Base of the zombies' projectiles, the mirror of the plants' ones: they fly left and hurt placed plants. First
/// frame: OnStart, then the timed removal after <see cref="duration"/>. Every frame: OnBeforeUpdate, BulletMove,
/// OnAfterUpdate. Touching the plant the player carries (or its preview) costs the player that card at full
/// price, empties the hand and locks it for five seconds more than its usual pause.
/// </summary>
public abstract class ZombieBulletEntity : Component
{
    /// <summary>Where the hand's pause count starts after a hit on the carried plant: 5 s on top of the usual pause.</summary>
    public const float CarriedHitLockCount = -5f;

    public new string name = "";
    public float attack;
    public float speed;
    public float duration;
    public bool pierce;
    public int effectRowIndex = -1;
    public int effectColumnIndex = -1;
    public bool triggered;
    public BulletDirection direction = BulletDirection.Left;
    public AudioClip? hitSound;
    public SceneObject? hitEffectPrefab;
    protected Rigidbody2D? _rigidbody;
    private bool _begun;

    protected override void OnFirstFrame() => Begin();

    // Made during a frame, a projectile can meet plants in that frame's physics step, before its first frame.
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

    public virtual void BulletMove()
    {
        if (speed <= 0f) return;
        float dx = Time.deltaTime * speed;
        if (direction == BulletDirection.Left) dx = -dx;
        var p = transform.position;
        if (_rigidbody != null) _rigidbody.position = new Vector2(p.X + dx, p.Y);
        else transform.position = p with { X = p.X + dx };
    }

    protected override void OnTriggerEnter(Collider2D other)
    {
        Begin();
        var obj = other.gameObject;
        if (!obj.IsAlive()) return;
        if (obj.layer == Game.Layers.Hand)
        {
            HitCarried(obj);
            return;
        }
        if (obj.tag != Game.Tags.Plant || triggered) return;
        var plant = obj.GetComponent<Plant.Entity.PlantEntity>();
        if (plant == null || plant.isTemp || !plant.isPlaced) return;
        if (effectRowIndex != -1 && effectRowIndex != plant.rowIndex) return;
        if (effectColumnIndex != -1 && effectColumnIndex != plant.columnIndex) return;
        if (!pierce) triggered = true;
        AudioManager.Instance?.PlayOneShot(hitSound, -1, 0, 1);
        Effect(obj);
    }

    // Only the player's own carried plant and preview count: Garvok's carried things share the layer, and a shot
    // touching both the carried plant and its preview in one step must charge once.
    private static void HitCarried(SceneObject obj)
    {
        var hand = Hand.HandManager.Instance;
        if (hand == null || hand.IsEmpty() || hand.handItemEntity.type != Hand.Enum.HandItemType.Plant) return;
        var carried = hand.CarriedObject;
        var preview = Grass.Manager.TempPlantManager.Instance;
        if (obj != carried && (preview == null || obj != preview.tempPlant)) return;
        var plantId = carried?.GetComponent<Plant.Entity.PlantEntity>()?.id;
        var card = plantId is { } id ? CardSlot.CardSlotManager.Instance?.FindCard(id) : null;
        if (card != null)
        {
            Hud.SunManager.Instance?.ChangeSun(-card.sun);
            card.StartCoolDown();
        }
        hand.Clear();
        preview?.ClearTempPlant();
        hand.currentHandInterval = CarriedHitLockCount;
        hand.handDisabled = true;
    }

    /// <summary>The plain hit: a splash, the damage truncated toward zero, and gone unless it pierces.</summary>
    public virtual void Effect(SceneObject plantObj)
    {
        if (hitEffectPrefab != null) SceneObject.Instantiate(hitEffectPrefab, transform.position);
        plantObj.GetComponent<Plant.Entity.PlantEntity>()?.ChangeHealth(-(int)attack);
        if (!pierce) DestroySelf();
    }

    public void DestroySelf() => SceneObject.Destroy(gameObject);

    public virtual void OnStart() { }
    public virtual void OnBeforeUpdate() { }
    public virtual void OnAfterUpdate() { }
}
