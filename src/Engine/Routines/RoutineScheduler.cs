namespace Loam;

/// <summary>Runs every live routine whose wait has passed, once per frame, in start order.</summary>
internal sealed class RoutineScheduler
{
    private readonly Host _host;
    private readonly List<Routine> _running = new();

    public RoutineScheduler(Host host) => _host = host;

    public int Count => _running.Count;

    public Routine Start(Component owner, string name, IEnumerator<Wait> body)
    {
        var r = new Routine(owner, name, body);
        if (!owner.IsAlive() || owner.IsRemoved)
        {
            r.Finish();
            return r;
        }
        (owner.routines ??= new List<Routine>()).Add(r);
        // The first step runs at once, like a plain call up to the first wait.
        if (r.Step(_host.Clock)) _running.Add(r);
        else owner.routines.Remove(r);
        return r;
    }

    public void Step()
    {
        var clock = _host.Clock;
        int count = _running.Count;
        for (int i = 0; i < count; i++)
        {
            var r = _running[i];
            if (!r.isRunning) continue;
            var owner = r.owner;
            if (!owner.IsAlive()) { r.Finish(); continue; }
            if (!owner.gameObject.activeInHierarchy) continue; // paused, not ended, while its object is inactive
            if (r.IsDue(clock)) r.Step(clock);
        }
        Compact();
    }

    private void Compact()
    {
        int write = 0;
        for (int read = 0; read < _running.Count; read++)
        {
            var r = _running[read];
            if (r.isRunning) { _running[write++] = r; continue; }
            r.owner.routines?.Remove(r);
        }
        _running.RemoveRange(write, _running.Count - write);
    }

    public void StopAllOf(Component c)
    {
        if (c.routines == null) return;
        foreach (var r in c.routines) r.Finish();
    }
}
