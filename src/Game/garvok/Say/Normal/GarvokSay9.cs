/*
 * After the line is spoken, one routine walks to the shovel, carries it to a fixed spot, clicks
 * there and ends the wait early.
 */
using System.Numerics;
using Loam;

namespace Garvok.Entity.Say.Normal;

/// <summary>He digs once, at the second row, and keeps the shovel afterwards.</summary>
public class GarvokSay9 : GarvokSayTrick
{
    public static readonly Vector2 DigSpot = new(1.5f, 0.6f);

    public GarvokSay9() => _placeTime = 0.9f;

    public override void OnStart() => afterDuration = 30f;

    public override void OnAfterSayStart() => StartRoutine("Effect", Effect());

    private IEnumerator<Wait> Effect()
    {
        bool go = false;
        foreach (var w in GoToShovel(ok => go = ok)) yield return w;
        if (!go)
        {
            EndAfterEarly();
            yield break;
        }
        TakeShovel();
        foreach (var w in HopThenWait(DigSpot, _placeTime, _placeTime)) yield return w;
        Hand?.LeftClick();
        yield return Wait.Seconds(ClickWait);
        // The click gets its wait first; taking the shovel again then leaves it in his hand, as
        // nothing here clears it.
        TakeShovel();
        EndAfterEarly();
    }
}
