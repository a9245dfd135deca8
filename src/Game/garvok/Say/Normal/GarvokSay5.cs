namespace Garvok.Entity.Say.Normal;

/// <summary>"Put the shovel down": only said while the player holds it.</summary>
public class GarvokSay5 : GarvokSayTrick
{
    public override bool OnCondition() => CardSlot.CardSlotManager.Instance?.shovel is { Selected: true };
}
