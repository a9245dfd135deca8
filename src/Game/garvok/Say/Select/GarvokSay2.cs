namespace Garvok.Entity.Say.Select;

/// <summary>100 sun for his cooling potion: no card cools down for a while.</summary>
public class GarvokSay2 : GarvokSayPaidQuestion
{
    protected override int Price => 100;
    protected override int EffectGroup => 13;
}
