using System.Diagnostics.Tracing;

namespace Paddock.Bench;

/// <summary>Diagnosis, not a figure: which types the level allocates during play.</summary>
public static class AllocProbe
{
    private sealed class Listener : EventListener
    {
        public readonly Dictionary<string, long> ByType = new();
        public bool On;
        protected override void OnEventSourceCreated(EventSource source)
        {
            if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, (EventKeywords)0x1);
        }
        protected override void OnEventWritten(EventWrittenEventArgs e)
        {
            if (!On || e.EventName != "GCAllocationTick_V4") return;
            var name = e.Payload![e.PayloadNames!.IndexOf("TypeName")]?.ToString() ?? "?";
            lock (ByType) ByType[name] = ByType.GetValueOrDefault(name) + 1;
        }
    }

    /// <summary>Which types a level allocates while cascades resolve, sampled by the runtime every 100 KB.</summary>
    public static void Run()
    {
        using var listener = new Listener();
        BoardBenchmarks.Cascade(() => listener.On = true);
        listener.On = false;
        foreach (var (k, v) in listener.ByType.OrderByDescending(x => x.Value).Take(25)) Console.WriteLine($"{v,6} {k}");
    }
}
