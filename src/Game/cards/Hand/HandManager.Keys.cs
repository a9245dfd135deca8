using CardSlot;
using Loam;

namespace Hand;

// The hand's keys: Esc or the right button empties the hand and closes the open box; 1–8 take the cards in slot
// order and S the shovel, as a press on them would.
public partial class HandManager
{
    public static readonly Key[] CardKeys =
        { Key.Digit1, Key.Digit2, Key.Digit3, Key.Digit4, Key.Digit5, Key.Digit6, Key.Digit7, Key.Digit8 };

    /// <summary>The key that takes the card at this slot position, as the tooltip names it ("[1]"); null past the keys.</summary>
    public static string? CardKeyLabel(int index) => index >= 0 && index < CardKeys.Length ? $"[{index + 1}]" : null;

    private void ReadKeys()
    {
        if (Keyboard.down(Key.Escape) || Pointer.secondaryDown) PutDownAndClose();
        // A box over the lawn takes the keys from the card slot behind it.
        if (GameMenuOpen) return;
        var clicks = CardClickManager.Instance;
        var slot = CardSlotManager.Instance;
        if (clicks == null || slot == null) return;
        for (int i = 0; i < CardKeys.Length && i < slot.cardList.Count; i++)
            if (Keyboard.down(CardKeys[i])) clicks.Card(slot.cardList[i]);
        if (Keyboard.down(Key.S)) clicks.Shovel(slot.shovel);
    }

    /// <summary>Puts down what the hand holds, with its sound, and closes the card tooltip and the game menu.</summary>
    public void PutDownAndClose()
    {
        if (!IsEmpty())
        {
            PlayOneShot(putDownSound);
            Clear();
        }
        var hud = Hud.HudManager.Instance;
        if (hud == null) return;
        if (hud.TooltipCard != null) hud.CloseCardText();
        if (GameMenuOpen) hud.CloseGameMenu();
    }

    private static bool GameMenuOpen => Hud.HudConstant.gameMenuBoxComponent is { visible: true, parent: not null };
}
