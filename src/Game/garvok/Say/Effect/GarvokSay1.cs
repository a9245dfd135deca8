namespace Garvok.Entity.Say.Effect;

/// <summary>In a good mood: 50 sun once he has said so.</summary>
public class GarvokSay1 : GarvokSayTrick
{
    public const int Gift = 50;

    public override void OnStart() => afterDuration = 2f;

    public override void OnComplete() => GiveSun(Gift);
}
