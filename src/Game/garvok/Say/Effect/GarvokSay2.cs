namespace Garvok.Entity.Say.Effect;

/// <summary>A storage fee on a big pile of sun: 20 sun, only said over 500.</summary>
public class GarvokSay2 : GarvokSayTrick
{
    public const int Threshold = 500;
    public const int Fee = 20;

    public override bool OnCondition() => SunTotal > Threshold;

    public override void OnComplete() => GiveSun(-Fee);
}
