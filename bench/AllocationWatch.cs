/*
 * Counts the runtime's allocation tick events by type name while a flag is on. The listener
 * subscribes as soon as the runtime's event source appears, so Begin and End only open and close
 * the counting. Totals add up over several such spans until Print lists the largest.
 */
using System.Diagnostics.Tracing;

namespace BrawlerRun.Bench;

/// <summary>The runtime's allocation samples (one about every 100 KB), by type: where steady frames allocate.</summary>
public sealed class AllocationWatch : EventListener
{
    private readonly Dictionary<string, long> byType = new();
    private volatile bool active;

    public void Begin() => active = true;

    public void End() => active = false;

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, (EventKeywords)0x1);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (!active || e.EventName == null || !e.EventName.StartsWith("GCAllocationTick", StringComparison.Ordinal) || e.Payload == null) return;
        int i = e.PayloadNames!.IndexOf("TypeName");
        if (i < 0) return;
        var name = e.Payload[i] as string ?? "?";
        // Events can arrive on whichever thread allocated, so counting and printing share this
        // lock.
        lock (byType) byType[name] = byType.GetValueOrDefault(name) + 1;
    }

    public void Print()
    {
        lock (byType)
            foreach (var (name, n) in byType.OrderByDescending(p => p.Value).Take(15)) Console.WriteLine($"  {n,5} samples  {name}");
    }
}
