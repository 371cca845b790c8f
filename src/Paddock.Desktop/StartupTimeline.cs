using System.Diagnostics;

namespace Paddock.Desktop;

/// <summary>
/// Where the start-up's time and memory go, for whoever makes it faster: with the environment
/// variable PADDOCK_TIMELINE set, each step prints one line to the error output with the seconds
/// since the process started, the methods compiled so far and the memory in use.
/// </summary>
public static class StartupTimeline
{
    public static readonly bool On = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("PADDOCK_TIMELINE"));

    public static void Mark(string step)
    {
        if (!On) return;
        using var self = Process.GetCurrentProcess();
        Console.Error.WriteLine($"timeline {(DateTime.Now - self.StartTime).TotalSeconds:F3} s: {step} "
            + $"(thread {Environment.CurrentManagedThreadId}; {System.Runtime.JitInfo.GetCompiledMethodCount()} methods compiled; "
            + $"{Environment.WorkingSet / 1048576.0:F1} MB in use, {GC.GetTotalMemory(false) / 1048576.0:F1} MB managed, "
            + $"{GC.GetGCMemoryInfo().TotalCommittedBytes / 1048576.0:F1} MB committed, gen2 {GC.CollectionCount(2)})");
    }
}
