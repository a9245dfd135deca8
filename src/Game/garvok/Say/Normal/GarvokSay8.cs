using System.Numerics;
using Loam;

namespace Garvok.Entity.Say.Normal;

/// <summary>A found sun shared: 25 sun, and he wanders off a little.</summary>
public class GarvokSay8 : GarvokSayTrick
{
    public const int Gift = 25;
    public static readonly Vector2 Stroll = new(2f, -0.8f);

    public override void OnStart() => afterDuration = 3f;

    public override void OnAfterSayStart() => StartRoutine("Effect", Effect());

    private IEnumerator<Wait> Effect()
    {
        GiveSun(Gift);
        foreach (var w in HopThenWait(Stroll, 1.5f, 1.5f)) yield return w;
    }
}
