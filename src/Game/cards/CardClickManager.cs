using Audio.Manager;
using Game;
using Loam;

namespace CardSlot;

/// <summary>
/// Decides what a press on a card or on the shovel does. A press during the hand's pause is ignored; a press
/// while the hand holds something only empties it; otherwise the card (if available) or the shovel goes
/// into the hand. Nothing is charged here: the hand charges a card when its plant is placed.
/// </summary>
public class CardClickManager : LevelSingleton<CardClickManager>
{
    public AudioClip? cardNotAvailableSound;

    public void Card(CardEntity cardEntity)
    {
        var hand = Hand.HandManager.Instance;
        var sun = Hud.SunManager.Instance;
        if (hand == null || sun == null || hand.handDisabled || hand.stopped) return;
        if (!hand.IsEmpty())
        {
            hand.Clear();
            return;
        }
        if (!cardEntity.isCoolDown)
        {
            if (sun.sunValue >= cardEntity.sun)
            {
                hand.SetItem(cardEntity);
                // A card whose plant has no template leaves the hand empty; it must not stay marked as taken.
                cardEntity.Selected = !hand.IsEmpty();
                return;
            }
            sun.RedFlicker();
        }
        AudioManager.Instance?.PlayOneShot(cardNotAvailableSound, -1, 0, 1);
    }

    public void Shovel(ShovelEntity shovelEntity)
    {
        var hand = Hand.HandManager.Instance;
        if (hand == null || hand.handDisabled || hand.stopped) return;
        if (!hand.IsEmpty())
        {
            hand.Clear();
            return;
        }
        hand.SetItem(shovelEntity);
        shovelEntity.Selected = !hand.IsEmpty();
    }
}
