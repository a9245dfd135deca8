namespace Garvok.Entity.Say.Effect;

/// <summary>The triple pitcher is in demand: 500 for 30 s.</summary>
public class GarvokSay10 : GarvokSayCardTrick
{
    protected override int CardId => 1006;
    protected override int Cost => 500;
}
