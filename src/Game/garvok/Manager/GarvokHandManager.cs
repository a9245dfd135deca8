using System.Numerics;
using CardSlot;
using Hand;
using Hand.Enum;
using Loam;

namespace Garvok.Manager;

/// <summary>
/// Garvok's own hand, driven by his lines' tricks instead of a pointer. Every frame: what it carries follows his
/// body, a requested click is carried out (it waits while the hand is empty, so a trick may ask before it hands
/// him the item), and the pause after an action runs. A planting is charged to the player's sun and card unless
/// <see cref="free"/> is set, whatever the player can afford; the card slot never shows what he took.
/// </summary>
public class GarvokHandManager : HandBase<GarvokHandManager>
{
    /// <summary>A click has been requested and not yet carried out.</summary>
    public bool isLeftClick;
    /// <summary>Plantings cost the player nothing; set by a trick and cleared by it.</summary>
    public bool free;
    /// <summary>Made where his shovel takes a plant and where he plants one.</summary>
    public SceneObject? digEffectPrefab;
    public SceneObject? plantEffectPrefab;

    protected override bool IsGarvokHand => true;

    protected override void OnUpdate()
    {
        if (!IsEmpty()) FollowCarried(CarryPosition());
        CheckLeftClick();
        RunPause();
    }

    protected override Vector2 CarryPosition()
    {
        var body = GarvokManager.Instance?.garvokObj;
        if (!body.IsAlive()) return Vector2.Zero;
        var at = body!.transform.position;
        return new Vector2(at.X, at.Y);
    }

    /// <summary>A plant he carries is drawn in front of him; a shovel already is.</summary>
    public override void SetItem(CardSlot.Interfacce.Selectable item)
    {
        base.SetItem(item);
        if (handItemEntity.type == HandItemType.Plant && CarriedObject is { } carried) DrawInFront(carried);
    }

    private static void DrawInFront(SceneObject carried)
    {
        var body = GarvokManager.Instance?.garvokObj;
        if (!body.IsAlive()) return;
        int top = int.MinValue;
        foreach (var r in body!.GetComponentsInChildren<SpriteRenderer>(includeInactive: true)) top = Math.Max(top, r.sortingOrder);
        var parts = carried.GetComponentsInChildren<SpriteRenderer>(includeInactive: true);
        if (top == int.MinValue || parts.Length == 0) return;
        // he moves between row bands as he walks; the plant stays in front of him in every one
        top = Math.Max(top, Game.SortingOrders.ActorsTop);
        // the hidden shadow keeps its place far below; the plant's own parts keep their order among themselves
        int lowest = int.MaxValue;
        foreach (var r in parts)
            if (r.gameObject.name != "Shadow") lowest = Math.Min(lowest, r.sortingOrder);
        if (lowest == int.MaxValue || lowest > top) return;
        foreach (var r in parts)
            if (r.gameObject.name != "Shadow") r.sortingOrder += top + 1 - lowest;
    }

    public void LeftClick() => isLeftClick = true;

    public void CheckLeftClick()
    {
        if (IsEmpty() || !isLeftClick) return;
        isLeftClick = false;
        SenseCellUnder(handItemEntity.item);
        switch (handItemEntity.type)
        {
            case HandItemType.Shovel:
                var dug = Preview?.tempShovelPlant;
                var at = dug.IsAlive() ? dug!.transform.position : Vector3.Zero;
                if (DigHighlighted())
                {
                    Spawn(digEffectPrefab, at);
                    Clear();
                }
                break;
            case HandItemType.Plant:
                var preview = Preview;
                // Over a cell that refused the plant the request is spent and nothing else happens, not even the pause.
                if (preview is { patchHasPlant: true }) return;
                var planted = preview?.tempPlant;
                if (planted == null) break;
                var place = planted.transform.position;
                int plantId = planted.GetComponent<Plant.Entity.PlantEntity>()?.id ?? 0;
                if (!PlacePreview()) break;
                Spawn(plantEffectPrefab, place);
                if (!free && CardSlotManager.Instance?.FindCard(plantId) is { } card) ChargePlayer(card);
                Clear();
                break;
        }
        handDisabled = true;
    }

    /// <summary>The card's cost and cool-down fall on the player, who sees the sun go.</summary>
    private void ChargePlayer(CardEntity card)
    {
        int cost = card.sun;
        Charge(card);
        Garvok.Utils.GarvokSun.Show(-cost);
    }

    /// <summary>Empties the hand without acting; a click still waiting for an item is dropped with it.</summary>
    public override void Clear()
    {
        isLeftClick = false;
        base.Clear();
    }

    private static void Spawn(SceneObject? prefab, Vector3 at)
    {
        if (prefab != null) SceneObject.Instantiate(prefab, at with { Z = 0f });
    }
}
