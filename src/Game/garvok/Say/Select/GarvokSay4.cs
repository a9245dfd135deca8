namespace Garvok.Entity.Say.Select;

/// <summary>50 sun for half-price voucher for the lantern lily.</summary>
public class GarvokSay4 : GarvokSayPaidQuestion
{
    protected override int Price => 50;
    protected override int EffectGroup => 7;
}
