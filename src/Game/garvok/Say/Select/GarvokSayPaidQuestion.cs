using Garvok.Enum;
using Garvok.Manager;

namespace Garvok.Entity.Say.Select;

/// <summary>
/// A question whose yes buys a trick: with enough sun the price is paid and a line of the trick's effect group is
/// queued, before the answer's reply. Without enough sun the reply is all there is.
/// </summary>
public abstract class GarvokSayPaidQuestion : GarvokSayTrick
{
    protected abstract int Price { get; }
    protected abstract int EffectGroup { get; }

    public override void OnYesComplete()
    {
        var manager = GarvokManager.Instance;
        if (manager == null || SunTotal < Price) return;
        GiveSun(-Price);
        manager.TalkPush(manager.GetGarvokSay(EffectGroup, SayType.Effect, false));
    }
}
