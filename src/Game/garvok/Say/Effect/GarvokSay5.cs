using System.Numerics;
using Loam;
using Loam.UI;

namespace Garvok.Entity.Say.Effect;

/// <summary>
/// He plants a card of his choosing, and the player pays: its cost and cool-down, even beyond what the player
/// has. A total he has driven below zero is made good to 0 when he is done.
/// </summary>
public class GarvokSay5 : GarvokSayTrick
{
    public const float MinDistance = 2f;
    /// <summary>Where he stands, relative to the card's corner, to take it.</summary>
    public static readonly Vector2 CardOffset = new(2f, -1f);

    public GarvokSay5() => _placeTime = 0.2f;

    public override void OnStart() => afterDuration = 30f;

    public override void OnAfterSayStart() => StartRoutine("Effect", Effect());

    private IEnumerator<Wait> Effect()
    {
        var cards = CardSlot.CardSlotManager.Instance?.cardList;
        if (cards is { Count: > 0 } && Hand != null)
        {
            int index = Rand.Range(0, cards.Count);
            _cardEntity = cards[index];
            var list = Hud.HudConstant.cardSlotBoxComponent?.GetChild("n5") as UIList;
            if (WorldOf(index < (list?.numChildren ?? 0) ? list!.GetChildAt(index) as UIButton : null) is { } at)
            {
                foreach (var w in HopThenWait(at + CardOffset, 0.5f, 0.8f)) yield return w;
                Hand.SetItem(_cardEntity);
                foreach (var w in ClickRounds(() => Spot(MinDistance), _placeTime)) yield return w;
            }
        }
        if (SunTotal < 0) GiveSun(-SunTotal);
        EndAfterEarly();
    }
}
