using Loam;

namespace Garvok.Manager;

/// <summary>
/// The end of the level: Garvok stops deciding, his line is let go without its end-of-talk trick or follow-ups and
/// its trick stops where it is, his box goes at once, his hand is emptied and no later line starts.
/// </summary>
public partial class GarvokManager
{
    /// <summary>Set when the level ends; no line starts after it.</summary>
    public bool silenced;

    public void FallSilent()
    {
        silenced = true;
        if (GarvokBehaviorManager.Instance is { } tree) tree.enabled = false;
        garvokSayQueue.Clear();
        predictionGarvokSayQueue.Clear();
        predictionTypeGarvokSayQueue.Clear();
        if (currentGarvokSayFunction is { } line && line.IsAlive())
        {
            // Neither its talk nor its after-talk may end on its own now: both would play tricks or push lines.
            line.isTalk = false;
            line.isAfter = false;
            line.beforeDestroyDuration = 0f;
            // Its trick stops now, not when the line leaves at the end of a later frame: a step still due could
            // take a plant into his hand after the hand is emptied below, and nothing would put it down again.
            line.StopAllRoutines();
            line.StartDestroy();
        }
        TalkEnd();
        _fade?.Kill();
        if (dialogBox is { } box) box.visible = false;
        GarvokHandManager.Instance?.Clear();
    }
}
