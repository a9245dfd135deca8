using Loam;

namespace Garvok.Entity.Say.Effect;

/// <summary>A plant "slacking off" is shown the door: he digs at random spots until one plant is gone.</summary>
public class GarvokSay6 : GarvokSayTrick
{
    public const float MinDistance = 2f;

    public GarvokSay6() => _placeTime = 0.2f;

    public override void OnStart() => afterDuration = 30f;

    public override void OnAfterSayStart() => StartRoutine("Effect", Effect());

    private IEnumerator<Wait> Effect()
    {
        bool go = false;
        foreach (var w in GoToShovel(ok => go = ok)) yield return w;
        if (go)
        {
            TakeShovel();
            foreach (var w in ClickRounds(() => Spot(MinDistance), _placeTime)) yield return w;
        }
        EndAfterEarly();
    }
}
