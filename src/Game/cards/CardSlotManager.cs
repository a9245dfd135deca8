using Game;
using Loam;

namespace CardSlot;

/// <summary>
/// The card slot: one card per card-table record in file order, and the shovel. Cards are built on the first
/// frame, which then asks the interface for the card slot box; cool-downs run every frame from then on.
/// </summary>
public class CardSlotManager : LevelSingleton<CardSlotManager>
{
    public readonly List<CardEntity> cardList = new();
    public readonly ShovelEntity shovel = new();

    protected override void OnFirstFrame() => InitCard();

    protected override void OnUpdate() => ReduceCardCoolDown();

    public void InitCard()
    {
        if (cardList.Count > 0) return;
        foreach (var record in KedraUtils.Tables.Card.DataList)
        {
            var card = new CardEntity(record);
            if (card.needWarmUp && card.coolDown > 0f) card.StartCoolDown();
            if (string.IsNullOrEmpty(card.imgName)) card.imgName = "card" + card.id;
            cardList.Add(card);
        }
        Hud.HudInitController.Instance?.InitCardSlot();
    }

    public void ReduceCardCoolDown()
    {
        float dt = Time.deltaTime;
        foreach (var card in cardList)
            if (card.isCoolDown) card.ReduceCoolDown(dt);
    }

    public CardEntity? GetSelectedCard()
    {
        foreach (var card in cardList)
            if (card.Selected) return card;
        return null;
    }

    /// <summary>The first card that places the plant of that id, or null.</summary>
    public CardEntity? FindCard(int plantId)
    {
        foreach (var card in cardList)
            if (card.id == plantId) return card;
        return null;
    }

    /// <summary>Nothing of the slot shows as taken any more.</summary>
    public void DeselectAll()
    {
        foreach (var card in cardList) card.Selected = false;
        shovel.Selected = false;
    }
}
