using System.Diagnostics;

namespace Paddock.Bench;

/// <summary>
/// A plain timing harness: warms up until the runtime has optimised the code, then reports the
/// median and the 95th percentile next to the budget. A figure over its budget makes the run fail.
/// </summary>
public static class Measure
{
    /// <summary>
    /// Long enough for tiered compilation to replace the first quick code with optimised code: calls
    /// are counted, then compiled again in the background after a short quiet spell.
    /// </summary>
    private static readonly TimeSpan WarmUpTime = TimeSpan.FromSeconds(1.5);

    /// <summary>Figures over their budget so far; the process exits non-zero when there are any.</summary>
    public static int OverBudget { get; private set; }

    public static double MedianMicroseconds(string name, int iterations, Action step, double? budget = null, int warmup = 200)
    {
        WarmUp(step, warmup);
        var samples = new double[iterations];
        var sw = new Stopwatch();
        for (int i = 0; i < iterations; i++)
        {
            sw.Restart();
            step();
            sw.Stop();
            samples[i] = sw.Elapsed.TotalMilliseconds * 1000.0;
        }
        Array.Sort(samples);
        double median = samples[iterations / 2], p95 = samples[(int)(iterations * 0.95)];
        Console.WriteLine($"{name,-52} median {median,9:F1} µs   p95 {p95,9:F1} µs{Verdict(median, budget, "µs")}");
        return median;
    }

    /// <summary>Calls the step for at least the warm-up time and the given number of calls.</summary>
    public static void WarmUp(Action step, int calls = 200)
    {
        var sw = Stopwatch.StartNew();
        for (int i = 0; i < calls || sw.Elapsed < WarmUpTime; i++) step();
    }

    /// <summary>Bytes allocated on this thread by one call (after warming up).</summary>
    public static long AllocatedBytes(string name, Action step, long? budget = null)
    {
        WarmUp(step, 20);
        long before = GC.GetAllocatedBytesForCurrentThread();
        step();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Console.WriteLine($"{name,-52} allocates {bytes} bytes{Verdict(bytes, budget, "bytes")}");
        return bytes;
    }

    /// <summary>Prints a figure measured elsewhere with its budget.</summary>
    public static void Report(string name, double value, string unit, double budget)
    {
        Console.WriteLine($"{name,-52} {value,9:F1} {unit}{Verdict(value, budget, unit)}");
    }

    private static string Verdict(double value, double? budget, string unit)
    {
        if (budget == null) return "";
        bool within = value <= budget.Value;
        if (!within) OverBudget++;
        return within ? $"   budget {budget:G} {unit}: within" : $"   budget {budget:G} {unit}: OVER";
    }
}
