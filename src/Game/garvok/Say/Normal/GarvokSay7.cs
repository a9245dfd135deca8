using System.Numerics;
using Loam;

namespace Garvok.Entity.Say.Normal;

/// <summary>He straightens up the plant at the front of the middle row: it moves, for free, a few cells on.</summary>
public class GarvokSay7 : GarvokSayTrick
{
    public const int Row = 2;
    public const int Column = 0;
    public static readonly Vector2 NewSpot = new(1.59f, -1.2f);
    /// <summary>After each try he steps aside, so a failed try's cell is entered afresh next time.</summary>
    public static readonly Vector2 StepAside = new(2.5f, -1.2f);

    public GarvokSay7() => _placeTime = 0.5f;

    public override void OnStart() => afterDuration = 30f;

    public override void OnAfterSayStart() => StartRoutine("Effect", Effect());

    public override void OnEnd()
    {
        if (Hand != null) Hand.free = false;
    }

    private IEnumerator<Wait> Effect()
    {
        foreach (var w in MovePlant(Row, Column, () => NewSpot, _placeTime, StepBack)) yield return w;
        EndAfterEarly(afterDuration);
    }

    private IEnumerable<Wait> StepBack() => HopThenWait(StepAside, _placeTime / 2f, _placeTime / 2f);
}
