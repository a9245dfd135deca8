namespace Loam;

/// <summary>Delayed calls by name, owned by a component and dropped with its object.</summary>
internal sealed class InvokeScheduler
{
    private sealed class Call
    {
        public Component owner = null!;
        public string name = "";
        public Action<Component> action = null!;
        public double due;
        public float repeat;
        public bool cancelled;
    }

    private readonly Host _host;
    private readonly List<Call> _calls = new();

    public InvokeScheduler(Host host) => _host = host;

    public int Count => _calls.Count;

    public void Schedule(Component owner, string name, Action<Component> action, float delay, float repeat)
    {
        if (!owner.IsAlive()) return;
        _calls.Add(new Call
        {
            owner = owner, name = name, action = action,
            due = _host.Clock.preciseTime + Math.Max(0f, delay), repeat = repeat,
        });
    }

    public void Cancel(Component owner, string? name)
    {
        foreach (var c in _calls)
            if (c.owner == owner && (name == null || c.name == name)) c.cancelled = true;
    }

    public bool IsScheduled(Component owner, string name)
    {
        foreach (var c in _calls)
            if (!c.cancelled && c.owner == owner && c.name == name) return true;
        return false;
    }

    public void Step()
    {
        double now = _host.Clock.preciseTime + 1e-5;
        int count = _calls.Count;
        for (int i = 0; i < count; i++)
        {
            var c = _calls[i];
            if (c.cancelled) continue;
            if (!c.owner.IsAlive()) { c.cancelled = true; continue; }
            if (c.due > now) continue;
            if (c.repeat > 0) c.due += c.repeat; else c.cancelled = true;
            try { c.action(c.owner); }
            catch (Exception e) { _host.Faults.Report(e, $"Delayed call '{c.name}' on {c.owner.GetType().Name}", $" ('{c.owner.OwnerOrNull?.name}')"); }
        }
        _calls.RemoveAll(static c => c.cancelled);
    }
}
