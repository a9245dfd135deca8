namespace Garvok.Entity.Say.Effect;

/// <summary>The coconut's special: 100 and an 8 s cool-down for 30 s.</summary>
public class GarvokSay12 : GarvokSayCardTrick
{
    protected override int CardId => 1008;
    protected override int Cost => 100;
    protected override bool QuickensCoolDown => true;
}
