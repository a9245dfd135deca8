namespace Garvok.Entity.Say.Effect;

/// <summary>The lantern lily's sale: it costs 25 for 30 s.</summary>
public class GarvokSay7 : GarvokSayCardTrick
{
    protected override int CardId => 1001;
    protected override int Cost => 25;
}
