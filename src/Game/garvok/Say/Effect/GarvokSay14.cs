/*
 * Once the talk ends, a routine draws an occupied cell, has MovePlant lift and replant its plant,
 * then cuts the after phase short.
 */
using Loam;

namespace Garvok.Entity.Say.Effect;

/// <summary>A plant moved to a better address: a random plant lifted and replanted, for free, on a random cell.</summary>
public class GarvokSay14 : GarvokSayTrick
{
    public const int Draws = 100;
    public const float MinDistance = 2f;

    public GarvokSay14() => _placeTime = 0.5f;

    public override void OnStart() => afterDuration = 30f;

    public override void OnAfterSayStart() => StartRoutine("Effect", Effect());

    public override void OnEnd()
    {
        // A line removed mid-move must not leave the hand planting for free.
        if (Hand != null) Hand.free = false;
    }

    private IEnumerator<Wait> Effect()
    {
        var grass = Grass.Manager.GrassManager.Instance;
        int row = -1, column = -1;
        // Empty cells use up draws too, so a sparse lawn can leave row at -1 and skip the move.
        for (int i = 0; grass != null && i < Draws && row < 0; i++)
        {
            int r = Rand.Range(0, Game.LawnLayout.Rows), c = Rand.Range(0, Game.LawnLayout.Columns);
            if (grass.GetPlantByIndex(r, c) != null) (row, column) = (r, c);
        }
        if (row >= 0)
            foreach (var w in MovePlant(row, column, () => Spot(MinDistance), _placeTime)) yield return w;
        // Runs even when no plant was found, leaving one of the 30 seconds.
        EndAfterEarly();
    }
}
