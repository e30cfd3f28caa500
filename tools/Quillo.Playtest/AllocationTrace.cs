using System.Diagnostics.Tracing;

namespace Quillo.Playtest;

/// <summary>
/// For a developer hunting allocations: with QUILLO_ALLOC_TRACE set, the benchmark names the types the runtime's allocation
/// samples (one about every 100 KB) fell on, scene by scene, with the thread that allocated.
/// </summary>
public sealed class AllocationTrace : EventListener
{
    private readonly Dictionary<string, int> _counts = [];
    private readonly Lock _lock = new();

    public static AllocationTrace? StartIfAsked() =>
        string.IsNullOrEmpty(Environment.GetEnvironmentVariable("QUILLO_ALLOC_TRACE")) ? null : new AllocationTrace();

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, (EventKeywords)0x1);
    }

    protected override void OnEventWritten(EventWrittenEventArgs data)
    {
        if (data.EventName is not { } name || !name.StartsWith("GCAllocationTick", StringComparison.Ordinal) || data.PayloadNames is null) return;
        int index = data.PayloadNames.IndexOf("TypeName");
        string type = index >= 0 ? data.Payload?[index]?.ToString() ?? "?" : "?";
        string key = $"{type} (thread {data.OSThreadId})";
        lock (_lock) _counts[key] = _counts.GetValueOrDefault(key) + 1;
    }

    /// <summary>Prints what was sampled since the last call, most first, and starts afresh.</summary>
    public void Report(string scene)
    {
        lock (_lock)
        {
            foreach (var (type, count) in _counts.OrderByDescending(p => p.Value).Take(12)) Console.Error.WriteLine($"  {scene}: {count} x {type}");
            _counts.Clear();
        }
    }
}
