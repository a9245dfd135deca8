namespace Garvok.Entity.Say.Effect;

/// <summary>Wholesale barrel cacti: 25 each and an 8 s cool-down for 30 s.</summary>
public class GarvokSay9 : GarvokSayCardTrick
{
    protected override int CardId => 1004;
    protected override int Cost => 25;
    protected override bool QuickensCoolDown => true;
}
