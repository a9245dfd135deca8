namespace CardSlot.Interfacce;

/// <summary>What a hand can take from the card slot: a card or the shovel.</summary>
public interface Selectable
{
    /// <summary>True while the object is in the player's hand.</summary>
    bool Selected { get; set; }

    /// <summary>A second flag every selectable carries; the game neither sets nor reads it.</summary>
    bool SelectImg { get; set; }

    void OnCollision(int rowIndex, int columnIndex);

    void OnUse(int rowIndex, int columnIndex);
}
