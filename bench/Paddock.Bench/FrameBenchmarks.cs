/*
 * Loads the level scene, lets it run 600 frames, then steps 3,000 more without input while a
 * listener counts the runtime's allocation samples by type name. It prints the mean bytes per
 * frame on this thread and up to 25 of the most sampled types. The listener subscribes while it is
 * being constructed but counts only when On is set, which keeps loading out of the table.
 */
using System.Diagnostics.Tracing;
using Paddock.Engine;
using Paddock.Game;

namespace Paddock.Bench;

/// <summary>Probe: which types the level scene allocates per frame.</summary>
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
            // Counts samples, not bytes or objects. The lock is there because events can arrive on
            // different threads.
            lock (ByType) ByType[name] = ByType.GetValueOrDefault(name) + 1;
        }
    }

    public static void Run()
    {
        using var listener = new Listener();
        using var host = new GameHost(new GameHostOptions { RandomSeed = 7 });
        GameBoot.Start(host, new GameBootOptions { StartScene = "2_InGame" });
        host.StepUntil(() => host.Scenes.ActiveSceneName == "2_InGame", 2000);
        host.StepFrames(600);
        long before = GC.GetAllocatedBytesForCurrentThread();
        listener.On = true;
        host.StepFrames(3000);
        listener.On = false;
        Console.WriteLine($"idle level: {(GC.GetAllocatedBytesForCurrentThread() - before) / 3000} bytes/frame");
        foreach (var (k, v) in listener.ByType.OrderByDescending(x => x.Value).Take(25)) Console.WriteLine($"{v,6} {k}");
    }
}
