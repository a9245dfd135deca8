namespace Garvok.Entity.Say.Effect;

/// <summary>His cooling potion: for 30 s no card cools down, and any cooling now is ready at its next step.</summary>
public class GarvokSay13 : GarvokSayTrick
{
    public override void OnStart()
    {
        afterDuration = 3f;
        beforeDestroyDuration = GarvokSayCardTrick.TrickSeconds;
        var slot = CardSlot.CardSlotManager.Instance;
        if (slot == null) return;
        foreach (var card in slot.cardList)
        {
            card.coolDown = 0f;
            card.currentCoolDown = 0f;
        }
        Invoke(nameof(Restore), GarvokSayCardTrick.TrickSeconds);
    }

    // A line cut short (the level's end lets it go at once) still gives the cool-downs back.
    public override void OnEnd()
    {
        if (IsInvoking(nameof(Restore))) Restore();
    }

    public void Restore()
    {
        CancelInvoke(nameof(Restore));
        var slot = CardSlot.CardSlotManager.Instance;
        if (slot == null) return;
        foreach (var card in slot.cardList) card.coolDown = card.defaultCoolDown;
    }
}
