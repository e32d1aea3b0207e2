using System.Diagnostics.Tracing;

namespace Swarmfall.Benchmarks.Runs;

/// <summary>
/// Names what allocates: listens to the runtime's GC allocation ticks (one about every 100 KB
/// allocated, with the type of the object that crossed the mark) and counts them by type. A type
/// seen often is where the bytes go. Run with <c>DOTNET_gcServer=0</c> (the default here).
/// </summary>
public sealed class AllocationSampler : EventListener
{
    private const EventKeywords GcKeyword = (EventKeywords)0x1;

    private readonly Dictionary<string, (int Ticks, long Bytes)> byType = [];
    private readonly Lock gate = new();

    public void Reset()
    {
        lock (gate)
        {
            byType.Clear();
        }
    }

    public void Print()
    {
        lock (gate)
        {
            Console.WriteLine($"  allocation ticks by type after the warm-up ({byType.Count} types):");
            foreach (var (type, (ticks, bytes)) in byType.OrderByDescending(p => p.Value.Bytes).Take(20))
            {
                Console.WriteLine($"    {ticks,6} ticks {bytes,12} B  {type}");
            }
        }
    }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
        {
            EnableEvents(source, EventLevel.Verbose, GcKeyword);
        }
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (e.EventName is not { } name || !name.StartsWith("GCAllocationTick", StringComparison.Ordinal) || e.Payload is null || e.PayloadNames is null)
        {
            return;
        }

        var type = e.PayloadNames.IndexOf("TypeName") is var t and >= 0 ? e.Payload[t] as string ?? "?" : "?";
        var amount = e.PayloadNames.IndexOf("AllocationAmount64") is var a and >= 0 ? Convert.ToInt64(e.Payload[a]) : 0L;
        lock (gate)
        {
            var (ticks, bytes) = byType.GetValueOrDefault(type);
            byType[type] = (ticks + 1, bytes + amount);
        }
    }
}
