/*
 * Once the line is spoken, a routine fetches the shovel, then repeats take, hop, click and clear
 * until the passes or the spots run out.
 */
using Loam;

namespace Garvok.Entity.Say.Normal;

/// <summary>Spring cleaning: fifty quick digs at random spots, each taking whatever plant is there.</summary>
public class GarvokSay14 : GarvokSayTrick
{
    public const int Passes = 50;
    public const float MinDistance = 2f;

    public GarvokSay14() => _placeTime = 0.2f;

    public override void OnStart() => afterDuration = 30f;

    public override void OnAfterSayStart() => StartRoutine("Effect", Effect());

    private IEnumerator<Wait> Effect()
    {
        bool go = false;
        foreach (var w in GoToShovel(ok => go = ok)) yield return w;
        // When the shovel was not reached, go stays false and the loop is skipped, leaving only
        // the early end.
        for (int i = 0; go && i < Passes; i++)
        {
            // Each pass ends with an empty hand, so the shovel must be taken again before the next
            // click.
            TakeShovel();
            if (Spot(MinDistance) is not { } spot)
            {
                Hand?.Clear();
                break;
            }
            foreach (var w in HopThenWait(spot, _placeTime, _placeTime)) yield return w;
            Hand?.LeftClick();
            yield return Wait.Seconds(ClickWait);
            Hand?.Clear();
        }
        EndAfterEarly();
    }
}
