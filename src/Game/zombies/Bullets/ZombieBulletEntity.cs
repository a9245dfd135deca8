using Loam;
using PlantBullet.Enum;

namespace ZombieBullet.Entity;

/// <summary>
/// Base of the zombies' projectiles, the mirror of the plants' ones (same frame order, <see cref="Game.BulletEntity"/>):
/// they fly left and hurt placed plants. Touching the plant the player carries (or its preview) costs the player
/// that card at full price, empties the hand and locks it for five seconds more than its usual pause.
/// </summary>
public abstract class ZombieBulletEntity : Game.BulletEntity
{
    /// <summary>Where the hand's pause count starts after a hit on the carried plant: 5 s on top of the usual pause.</summary>
    public const float CarriedHitLockCount = -5f;

    protected ZombieBulletEntity() => direction = BulletDirection.Left;

    protected override void OnContact(SceneObject obj)
    {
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
        PlayOneShot(hitSound);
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
        SpawnHitEffect();
        plantObj.GetComponent<Plant.Entity.PlantEntity>()?.ChangeHealth(-(int)attack);
        if (!pierce) DestroySelf();
    }
}
