namespace Garvok.Entity.Say.Select;

/// <summary>25 sun for a show of his rolling trick.</summary>
public class GarvokSay5 : GarvokSayPaidQuestion
{
    protected override int Price => 25;
    protected override int EffectGroup => 3;
}
