namespace Garvok.Entity.Say.Effect;

/// <summary>The berry pitcher's special offer: 50 for 30 s, and 100 after it.</summary>
public class GarvokSay8 : GarvokSayCardTrick
{
    protected override int CardId => 1002;
    protected override int Cost => 50;
    /// <summary>Always 100 afterwards, whatever the table says.</summary>
    public const int AfterPrice = 100;
    protected override int RestoredCost => AfterPrice;
}
