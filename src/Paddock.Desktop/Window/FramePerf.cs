using System.Diagnostics;
using Paddock.Desktop.Rendering;

namespace Paddock.Desktop.Window;

/// <summary>
/// Frame figures for --perf: times of update, draw, present and the whole frame, texture switches
/// and managed bytes per frame, printed at exit. Recording costs a few stopwatch reads a frame.
/// </summary>
public sealed class FramePerf
{
    /// <summary>The first frames load the scene and warm the code up; they would only blur the figures.</summary>
    private const int SkippedFrames = 30;

    private readonly List<double> _update = new(), _draw = new(), _present = new(), _frame = new();
    private readonly List<double> _switches = new(), _bytes = new();
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private long _frameStart, _phaseStart, _bytesAtStart;
    private double _updateMs, _drawMs;
    private int _seen;
    private TimeSpan _cpuAtFirst;
    private long _clockAtFirst;
    private int[] _gcAtFirst = new int[3];

    public void BeginFrame()
    {
        _frameStart = _phaseStart = _clock.ElapsedTicks;
        _bytesAtStart = GC.GetAllocatedBytesForCurrentThread();
        Draw2D.TextureSwitches = 0;
        if (_seen == SkippedFrames)
        {
            _cpuAtFirst = Process.GetCurrentProcess().TotalProcessorTime;
            _clockAtFirst = _frameStart;
            for (int g = 0; g < 3; g++) _gcAtFirst[g] = GC.CollectionCount(g);
        }
    }

    public void EndUpdate() => _updateMs = Lap();
    public void EndDraw() => _drawMs = Lap();

    public void EndFrame()
    {
        double presentMs = Lap();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - _bytesAtStart;
        if (_seen++ < SkippedFrames) return;
        _update.Add(_updateMs);
        _draw.Add(_drawMs);
        _present.Add(presentMs);
        _frame.Add(Ms(_clock.ElapsedTicks - _frameStart));
        _switches.Add(Draw2D.TextureSwitches);
        _bytes.Add(bytes);
    }

    private double Lap()
    {
        long now = _clock.ElapsedTicks;
        double ms = Ms(now - _phaseStart);
        _phaseStart = now;
        return ms;
    }

    private static double Ms(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;

    /// <summary>The lines to print: one per figure, medians and 95th percentiles.</summary>
    public IEnumerable<string> Report()
    {
        int n = _frame.Count;
        if (n == 0)
        {
            yield return $"perf: too few frames to measure (the first {SkippedFrames} are warm-up).";
            yield break;
        }
        yield return $"perf: {n} frames measured (after {SkippedFrames} warm-up frames)";
        yield return Line("update", _update, "ms");
        yield return Line("draw", _draw, "ms");
        yield return Line("present", _present, "ms");
        yield return Line("frame", _frame, "ms");
        double seconds = Ms(_clock.ElapsedTicks - _clockAtFirst) / 1000.0;
        double cpuMs = (Process.GetCurrentProcess().TotalProcessorTime - _cpuAtFirst).TotalMilliseconds;
        yield return $"perf: fps {n / seconds:F0}; process CPU {cpuMs / n:F1} ms per frame ({cpuMs / 1000.0 / seconds:F1} cores)";
        yield return Line("texture switches", _switches, "per frame", "F0");
        yield return Line("managed allocation", _bytes, "bytes per frame", "F0");
        yield return $"perf: GC collections gen0 {GC.CollectionCount(0) - _gcAtFirst[0]}, gen1 {GC.CollectionCount(1) - _gcAtFirst[1]}, gen2 {GC.CollectionCount(2) - _gcAtFirst[2]}";
        yield return $"perf: peak memory {Process.GetCurrentProcess().PeakWorkingSet64 / 1048576} MB";
    }

    private static string Line(string name, List<double> values, string unit, string format = "F2")
    {
        var sorted = values.ToArray();
        Array.Sort(sorted);
        double median = sorted[sorted.Length / 2], p95 = sorted[Math.Min(sorted.Length - 1, (int)(sorted.Length * 0.95))];
        return $"perf: {name} median {median.ToString(format)} {unit}, p95 {p95.ToString(format)}";
    }
}
