/*
 * Listens to the runtime's own events and adds up allocated bytes per type, to print the 40
 * largest. BattleBench.MeasureLive turns it on for the measured steps alone, and Print comes
 * after; events that arrive while it is off are dropped.
 */
using System.Diagnostics.Tracing;

namespace Benchmarks;

/// <summary>Samples the runtime's allocation ticks (about one per 100 KB) by type while a run goes on.</summary>
internal sealed class AllocProfile : EventListener
{
    private readonly Dictionary<string, long> _bytes = new();
    private readonly object _lock = new();
    public bool on;

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
            EnableEvents(source, EventLevel.Verbose, (EventKeywords)0x1);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (!on || e.EventName == null || !e.EventName.StartsWith("GCAllocationTick") || e.Payload == null) return;
        int i = e.PayloadNames!.IndexOf("TypeName");
        int a = e.PayloadNames!.IndexOf("AllocationAmount64");
        string type = i >= 0 ? e.Payload[i]?.ToString() ?? "?" : "?";
        // A tick without an amount counts as 100,000 bytes, about the sampling step; one without a
        // type name goes under "?".
        long amount = a >= 0 ? Convert.ToInt64(e.Payload[a]) : 100_000;
        lock (_lock) _bytes[type] = _bytes.GetValueOrDefault(type) + amount;
    }

    public void Print()
    {
        lock (_lock)
            foreach (var (type, b) in _bytes.OrderByDescending(p => p.Value).Take(40))
                Console.WriteLine($"  {b / 1024,8} KB  {type}");
    }
}
