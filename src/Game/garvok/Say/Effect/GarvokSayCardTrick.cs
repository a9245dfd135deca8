using Loam;

namespace Garvok.Entity.Say.Effect;

/// <summary>
/// A card's price (and maybe its cool-down) changed for 30 s from the line's first frame. The restore sets the
/// table's values, not those the card had before, so an earlier trick's restore cuts a later one on the same
/// card short. The behaviour outlives its line by its removal delay, which keeps the restore alive.
/// </summary>
public abstract class GarvokSayCardTrick : GarvokSayTrick
{
    public const float TrickSeconds = 30f;
    public const float QuickCoolDown = 8f;

    protected abstract int CardId { get; }
    protected abstract int Cost { get; }
    /// <summary>Whether the card also cools down in <see cref="QuickCoolDown"/> s and is ready at once.</summary>
    protected virtual bool QuickensCoolDown => false;
    /// <summary>The price the card goes back to.</summary>
    protected virtual int RestoredCost => _cardEntity!.defaultSun;

    public override void OnStart()
    {
        afterDuration = 3f;
        beforeDestroyDuration = TrickSeconds;
        _cardEntity = CardSlot.CardSlotManager.Instance?.FindCard(CardId);
        if (_cardEntity == null) return;
        _cardEntity.ChangeSun(Cost);
        if (QuickensCoolDown)
        {
            _cardEntity.coolDown = QuickCoolDown;
            _cardEntity.currentCoolDown = 0f;
        }
        Invoke(nameof(RestoreSun), TrickSeconds);
    }

    // A line cut short (the level's end lets it go at once) still gives the card back.
    public override void OnEnd()
    {
        if (IsInvoking(nameof(RestoreSun))) RestoreSun();
    }

    public void RestoreSun()
    {
        CancelInvoke(nameof(RestoreSun));
        if (_cardEntity == null) return;
        if (QuickensCoolDown) _cardEntity.coolDown = _cardEntity.defaultCoolDown;
        _cardEntity.ChangeSun(RestoredCost);
    }
}
