using CardSlot.Interfacce;

namespace CardSlot;

/// <summary>The card slot's one shovel: it is either in the hand or not.</summary>
public class ShovelEntity : Selectable
{
    public bool Selected { get; set; }
    public bool SelectImg { get; set; }

    public void OnCollision(int rowIndex, int columnIndex) { }

    public void OnUse(int rowIndex, int columnIndex) { }
}
