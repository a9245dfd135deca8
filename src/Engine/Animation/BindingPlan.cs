namespace Loam;

/// <summary>
/// What a controller's states animate, worked out once per controller and shared by every animator playing it
/// (all the clones of a template): each distinct part and property is one slot, so an animator binds each part
/// once, into one array, however many states animate it. Slots only grow, in the order states were added.
/// </summary>
internal sealed class BindingPlan
{
    public readonly int stateCount;
    /// <summary>One track per slot; it knows the slot's path and property.</summary>
    public readonly ClipTrack[] slots;
    /// <summary>Per state index, per track of its clip: the slot it writes.</summary>
    public readonly int[][] slotOf;

    public BindingPlan(IReadOnlyList<AnimatorState> states, BindingPlan? previous)
    {
        var slotList = new List<ClipTrack>(previous?.slots ?? Array.Empty<ClipTrack>());
        var index = new Dictionary<(string, TrackProperty), int>();
        for (int i = 0; i < slotList.Count; i++) index[(slotList[i].path, slotList[i].property)] = i;
        stateCount = states.Count;
        slotOf = new int[stateCount][];
        for (int s = 0; s < stateCount; s++)
        {
            var tracks = states[s].clip.tracks;
            var of = slotOf[s] = new int[tracks.Count];
            for (int i = 0; i < tracks.Count; i++)
            {
                var key = (tracks[i].path, tracks[i].property);
                if (!index.TryGetValue(key, out int slot))
                {
                    slot = slotList.Count;
                    index[key] = slot;
                    slotList.Add(tracks[i]);
                }
                of[i] = slot;
            }
        }
        slots = slotList.ToArray();
    }
}
