namespace Garvok.Entity.Say.Effect;

/// <summary>The pine cone's clearance: 300, ready at once and an 8 s cool-down, for 30 s.</summary>
public class GarvokSay11 : GarvokSayCardTrick
{
    protected override int CardId => 1007;
    protected override int Cost => 300;
    protected override bool QuickensCoolDown => true;
}
