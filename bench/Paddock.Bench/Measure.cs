using System.Diagnostics;

namespace Paddock.Bench;

/// <summary>A plain timing harness: warms up, then reports the median and the 95th percentile.</summary>
public static class Measure
{
    public static double MedianMicroseconds(string name, int iterations, Action step, int warmup = 200)
    {
        for (int i = 0; i < warmup; i++) step();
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
        Console.WriteLine($"{name,-48} median {median,10:F1} µs   p95 {p95,10:F1} µs");
        return median;
    }

    /// <summary>Bytes allocated on this thread by one call (after a warm-up call).</summary>
    public static long AllocatedBytes(string name, Action step)
    {
        step();
        long before = GC.GetAllocatedBytesForCurrentThread();
        step();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Console.WriteLine($"{name,-48} allocates {bytes} bytes");
        return bytes;
    }
}
