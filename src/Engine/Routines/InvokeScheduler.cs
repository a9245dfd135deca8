/*
 * Keeps a flat list of delayed calls, each tied to a component and to the lease its object had at
 * scheduling. Cancelling only marks an entry; Step runs what is due, then sweeps marked entries
 * into a pool, so actions can schedule and cancel while the list is being walked.
 */
namespace Loam;

/// <summary>Delayed calls by name, owned by a component and dropped with its object.</summary>
internal sealed class InvokeScheduler
{
    private sealed class Call
    {
        public Component owner = null!;
        /// <summary>
        /// Matched against the object's present lease, so a call made under an earlier lease
        /// neither runs nor answers to a later one.
        /// </summary>
        public int lease;
        public string name = "";
        public Action<Component> action = null!;
        public double due;
        public float repeat;
        public bool cancelled;
    }

    private readonly Host _host;
    private readonly List<Call> _calls = new();
    // Calls are the scheduler's own and never handed out, so finished ones are kept for the next.
    private readonly Stack<Call> _free = new();

    public InvokeScheduler(Host host) => _host = host;

    public int Count => _calls.Count;

    public void Schedule(Component owner, string name, Action<Component> action, float delay, float repeat)
    {
        if (!owner.IsAlive()) return;
        var call = _free.Count > 0 ? _free.Pop() : new Call();
        call.owner = owner;
        call.lease = owner.OwnerOrNull!.lease;
        call.name = name;
        call.action = action;
        call.due = _host.Clock.preciseTime + Math.Max(0f, delay);
        call.repeat = repeat;
        call.cancelled = false;
        _calls.Add(call);
    }

    public void Cancel(Component owner, string? name)
    {
        foreach (var c in _calls)
            if (c.owner == owner && c.lease == owner.OwnerOrNull?.lease && (name == null || c.name == name)) c.cancelled = true;
    }

    public bool IsScheduled(Component owner, string name)
    {
        foreach (var c in _calls)
            if (!c.cancelled && c.owner == owner && c.lease == owner.OwnerOrNull?.lease && c.name == name) return true;
        return false;
    }

    public void Step()
    {
        double now = _host.Clock.preciseTime + 1e-5;
        // Calls added by an action land past this count and wait for the next Step, even with zero
        // delay.
        int count = _calls.Count;
        for (int i = 0; i < count; i++)
        {
            var c = _calls[i];
            if (c.cancelled) continue;
            if (!c.owner.IsAlive() || c.owner.OwnerOrNull!.lease != c.lease) { c.cancelled = true; continue; }
            if (c.due > now) continue;
            // Settled before the action runs, so a cancel from inside it sticks and a throw leaves
            // the schedule advanced. One run per Step: due 1.0, repeat 0.5, now 2.2 runs once and
            // moves to 1.5, which runs on the next Step.
            if (c.repeat > 0) c.due += c.repeat; else c.cancelled = true;
            try { c.action(c.owner); }
            catch (Exception e) { _host.Faults.Report(e, $"Delayed call '{c.name}' on {c.owner.GetType().Name}", $" ('{c.owner.OwnerOrNull?.name}')"); }
        }
        // Pooling waits until here so that no action can refill an entry the loop above still
        // holds.
        int write = 0;
        for (int i = 0; i < _calls.Count; i++)
        {
            var c = _calls[i];
            if (!c.cancelled) { _calls[write++] = c; continue; }
            c.owner = null!;
            c.action = null!;
            _free.Push(c);
        }
        _calls.RemoveRange(write, _calls.Count - write);
    }
}
