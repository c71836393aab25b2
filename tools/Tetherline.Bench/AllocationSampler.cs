using System.Diagnostics.Tracing;

namespace Tetherline.Bench;

/// <summary>
/// Listens to the runtime's sampled allocation ticks (one per ~100 KB allocated) and tallies them by type, so a
/// long run shows what the remaining per-frame garbage is made of.
/// </summary>
internal sealed class AllocationSampler : EventListener
{
    private const EventKeywords GcKeyword = (EventKeywords)0x1;
    private readonly Dictionary<string, long> bytesByType = new();
    private readonly object gate = new();
    private volatile bool recording;

    public void Start() => recording = true;
    public void Stop() => recording = false;

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, GcKeyword);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (!recording || e.EventName != "GCAllocationTick_V4" || e.Payload is null || e.PayloadNames is null) return;
        string type = "?";
        long amount = 0;
        for (int i = 0; i < e.PayloadNames.Count; i++)
        {
            if (e.PayloadNames[i] == "TypeName") type = e.Payload[i] as string ?? "?";
            else if (e.PayloadNames[i] == "AllocationAmount64") amount = Convert.ToInt64(e.Payload[i]);
        }
        lock (gate) bytesByType[type] = bytesByType.GetValueOrDefault(type) + amount;
    }

    public void Print(TextWriter to)
    {
        lock (gate)
        {
            var rows = bytesByType.ToList();
            rows.Sort((a, b) => b.Value.CompareTo(a.Value));
            foreach (var (type, bytes) in rows) to.WriteLine($"  {bytes,12:N0}  {type}");
        }
    }
}
