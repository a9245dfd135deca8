namespace Loam;

/// <summary>
/// Exceptions the engine catches (hooks, routines, delayed calls, interface events, callbacks), said once per place
/// and kind. The first is logged in full; later ones with the same place, type and message are only counted, and the
/// count is logged every <see cref="SummarySeconds"/> while it grows, when the scene ends and when the game closes.
/// </summary>
public sealed class FaultReporter
{
    /// <summary>How often a place that keeps throwing is said again, in unscaled seconds.</summary>
    public const double SummarySeconds = 30;

    // Past this many different faults a new one is logged plainly: the table must not grow without end when a
    // message carries changing numbers.
    internal const int MaxPlaces = 512;

    private readonly record struct Key(string place, Type type, string message);

    private sealed class Entry
    {
        public int pending;
        public double since;
    }

    private readonly Clock _clock;
    private readonly Dictionary<Key, Entry> _entries = new();
    private int _pendingPlaces;

    internal FaultReporter(Clock clock) => _clock = clock;

    /// <summary>
    /// Logs <paramref name="e"/> thrown at <paramref name="place"/> (what it is keyed by: component type and hook,
    /// routine, event) the first time, with <paramref name="detail"/> (which object) after the place; counts it after.
    /// </summary>
    public void Report(Exception e, string place, string detail = "")
    {
        e = Host.Unwrap(e);
        var key = new Key(place, e.GetType(), e.Message);
        if (_entries.TryGetValue(key, out var entry))
        {
            if (entry.pending++ == 0) _pendingPlaces++;
            return;
        }
        if (_entries.Count < MaxPlaces) _entries.Add(key, new Entry { since = _clock.preciseUnscaledTime });
        Log.Exception(e, place + detail);
    }

    /// <summary>Called at the end of every step: says the counts that have waited long enough.</summary>
    internal void EndStep()
    {
        if (_pendingPlaces == 0) return;
        double now = _clock.preciseUnscaledTime;
        foreach (var (key, entry) in _entries)
            if (entry.pending > 0 && now - entry.since >= SummarySeconds) Summarise(key, entry, now);
    }

    /// <summary>Says every count not yet said: at the end of a scene and when the game closes.</summary>
    public void Flush()
    {
        if (_pendingPlaces == 0) return;
        double now = _clock.preciseUnscaledTime;
        foreach (var (key, entry) in _entries)
            if (entry.pending > 0) Summarise(key, entry, now);
    }

    private void Summarise(Key key, Entry entry, double now)
    {
        string times = entry.pending == 1 ? "1 more time" : $"{entry.pending} more times";
        Log.Error($"{key.place}: {key.type.Name}: {key.message} (repeated {times} in {now - entry.since:0.#} s)");
        entry.pending = 0;
        entry.since = now;
        _pendingPlaces--;
    }
}
