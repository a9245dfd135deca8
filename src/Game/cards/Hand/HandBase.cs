using System.Numerics;
using Audio.Manager;
using CardSlot;
using CardSlot.Interfacce;
using Game;
using Grass.Manager;
using Hand.Entity;
using Hand.Enum;
using Loam;

namespace Hand;

/// <summary>
/// What every hand shares: taking a copy of a card's plant or a shovel, carrying it (drawn above the lawn, without
/// its shadow, on the hand layer, sensed by the cells at one point), digging the highlighted plant, planting the
/// preview and paying for it, emptying, and the short pause after each action. A concrete hand says where the
/// carried object goes, which preview it feeds and how it clicks.
/// </summary>
public abstract class HandBase<T> : LevelSingleton<T> where T : HandBase<T>
{
    public const int CarriedSortingRaise = 20;
    /// <summary>Side of the box the cells sense a carried object by: the point under the pointer, not its whole picture.</summary>
    public const float ProbeSize = 0.1f;

    public HandItemEntity handItemEntity = new();
    public bool handDisabled;
    public float handInterval = 0.1f;
    public float currentHandInterval;
    public AudioClip? placePlantSound;
    public AudioClip? placeShovelSound;
    public AudioClip? takePlantSound;
    public AudioClip? takeShovelSound;
    public AudioClip? putDownSound;

    /// <summary>True for Garvok's hand: what it carries is marked so the cells feed his preview.</summary>
    protected abstract bool IsGarvokHand { get; }

    /// <summary>Where the carried object goes this frame, in world units.</summary>
    protected abstract Vector2 CarryPosition();

    protected IPlacementPreview? Preview => PlacementPreviews.For(IsGarvokHand);

    public bool IsEmpty() => handItemEntity == null || handItemEntity.type == HandItemType.None;

    /// <summary>The carried object, or null.</summary>
    public SceneObject? CarriedObject => IsEmpty() ? null : handItemEntity.item;

    public virtual void SetItem(Selectable item)
    {
        var plants = Plant.PlantManager.Instance;
        if (plants == null) return;
        SceneObject? template;
        AudioClip? sound;
        HandItemType type;
        switch (item)
        {
            case CardEntity card:
                plants.plantDic.TryGetValue(card.id, out template);
                (type, sound) = (HandItemType.Plant, takePlantSound);
                break;
            case ShovelEntity:
                (template, type, sound) = (plants.shovelPrefab, HandItemType.Shovel, takeShovelSound);
                break;
            default:
                return;
        }
        if (template == null) return;
        // Callers take into an empty hand; one that does not must not leave the old item behind on the lawn.
        if (!IsEmpty()) Clear();
        var obj = SceneObject.Instantiate(template, new Vector3(CarryPosition(), 0f));
        handItemEntity.type = type;
        handItemEntity.item = obj;
        AudioManager.Instance?.PlayOneShot(sound, -1, 0, 1);
        Carry(obj);
    }

    private void Carry(SceneObject obj)
    {
        var own = obj.GetComponent<SpriteRenderer>();
        if (own != null) own.sortingOrder += CarriedSortingRaise;
        var plant = obj.GetComponent<Plant.Entity.PlantEntity>();
        if (plant != null)
        {
            foreach (var r in plant.GetSkinSpriteRendererArr() ?? Array.Empty<SpriteRenderer>()) r.sortingOrder += CarriedSortingRaise;
            plant.isGarvokHand = IsGarvokHand;
        }
        var shovel = obj.GetComponent<Hud.Entity.ShovelController>();
        if (shovel != null) shovel.isGarvokHand = IsGarvokHand;
        var shadow = obj.transform.Find("Shadow")?.gameObject.GetComponent<SpriteRenderer>();
        if (shadow != null) shadow.color = new Color(1f, 1f, 1f, 0f);
        obj.layer = Layers.Hand;
        MakeProbe(obj);
        Sense(obj, CarryPosition());
    }

    // The cells only report what carries a body; the plant's own box would span two cells at once.
    private static void MakeProbe(SceneObject obj)
    {
        var box = obj.GetComponent<BoxCollider2D>() ?? obj.AddComponent<BoxCollider2D>();
        box.isTrigger = true;
        box.size = new Vector2(ProbeSize, ProbeSize);
        box.offset = Vector2.Zero;
        box.enabled = true;
        var body = obj.GetComponent<Rigidbody2D>() ?? obj.AddComponent<Rigidbody2D>();
        body.bodyType = BodyType2D.Kinematic;
        body.simulated = true;
    }

    /// <summary>Empties the hand without acting: no sound, no pause. A shovel highlight stays where it is.</summary>
    public virtual void Clear()
    {
        Preview?.ClearTempPlant();
        handItemEntity.type = HandItemType.None;
        var item = handItemEntity.item;
        handItemEntity.item = null;
        if (!item.IsAlive()) return;
        // Out of the physics at once: it lives until the end of the frame and must not raise a preview meanwhile.
        item!.SetActive(false);
        SceneObject.Destroy(item);
    }

    protected void FollowCarried(Vector2 world)
    {
        var item = CarriedObject;
        if (!item.IsAlive()) return;
        item!.transform.position = new Vector3(world, 0f);
        Sense(item, world);
    }

    /// <summary>Whether the carried object is under an interface box there, where the lawn must not see it.</summary>
    protected virtual bool UnderInterface(Vector2 world) => false;

    // Under a box the cells lose sight of the carried object, so no preview hides beneath the card slot.
    private void Sense(SceneObject item, Vector2 world)
    {
        var probe = item.GetComponent<BoxCollider2D>();
        if (probe != null) probe.enabled = !UnderInterface(world);
    }

    private static readonly List<Collider2D> Under = new();

    /// <summary>
    /// Lets the cell under the carried object see it now; false when no cell is there (the road, the house).
    /// The physics step that reports where the object has just been moved (or that it was just taken) comes
    /// after the hand's own step, so without this a click would act on the cell it was over a frame or two before.
    /// </summary>
    protected static bool SenseCellUnder(SceneObject? item)
    {
        if (!item.IsAlive()) return false;
        var at = item!.transform.position;
        Under.Clear();
        Physics2D.OverlapPointAll(new Vector2(at.X, at.Y), Under, 1 << Layers.Lawn);
        foreach (var c in Under)
        {
            var cell = c.gameObject.GetComponent<Grass.Controller.ItemTriggerController>();
            if (cell == null) continue;
            cell.Check(item);
            return true;
        }
        return false;
    }

    /// <summary>Counts the pause after an action; a zombie shot may have set the count below zero for a long one.</summary>
    protected void RunPause()
    {
        if (!handDisabled) return;
        currentHandInterval += Time.deltaTime;
        if (currentHandInterval < handInterval) return;
        currentHandInterval = 0f;
        handDisabled = false;
    }

    /// <summary>Digs the highlighted plant; false when the shovel highlights nothing.</summary>
    protected bool DigHighlighted()
    {
        var preview = Preview;
        if (preview == null || preview.ShovelIsEmpty()) return false;
        GrassManager.Instance?.RemovePlant(preview.tempShovelPlant);
        PlayOneShot(placeShovelSound);
        return true;
    }

    /// <summary>Turns this hand's preview into the planted plant; false when there is none or the cell refuses it.</summary>
    protected bool PlacePreview() => GrassManager.Instance?.PlaceTempPlant(IsGarvokHand) ?? false;

    /// <summary>The card's current cost comes off the player's sun and its cool-down starts.</summary>
    protected void Charge(CardEntity card)
    {
        Hud.SunManager.Instance?.ChangeSun(-card.sun);
        card.StartCoolDown();
        PlayOneShot(placePlantSound);
        if (!IsGarvokHand) Hud.LevelStatistics.SunSpent(card.sun);
    }

    protected static void PlayOneShot(AudioClip? clip) => AudioManager.Instance?.PlayOneShot(clip, -1, 0, 1);
}
