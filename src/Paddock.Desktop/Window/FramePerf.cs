using System.Diagnostics;
using Paddock.Desktop.Rendering;

namespace Paddock.Desktop.Window;

/// <summary>
/// Frame figures for --perf: times of update, draw, present and the whole frame, texture switches
/// and managed bytes per frame, printed at exit. Recording costs a few stopwatch reads a frame.
/// With a scene named, only that scene's frames count, once it has settled: it has been showing for
/// <see cref="SettleSeconds"/> of game time (its fade-in over) and the first frames have warmed the code up.
/// </summary>
public sealed class FramePerf
{
    /// <summary>The first frames of what is measured load it and warm the code up; they would only blur the figures.</summary>
    private const int SkippedFrames = 30;
    /// <summary>Longer than any scene's fade-in and opening motion, so a settled scene is what is measured.</summary>
    public const double SettleSeconds = 2.0;

    private readonly string? _scene;
    private string _activeScene = "";
    private double _activeSince;

    private readonly List<double> _update = new(), _draw = new(), _present = new(), _frame = new();
    private readonly List<double> _switches = new(), _bytes = new(), _live = new(), _still = new();
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private long _frameStart, _phaseStart, _bytesAtStart;
    private double _updateMs, _drawMs;
    private int _seen;
    /// <summary>Seconds from the process's start to the end of its first frame; 0 until then.</summary>
    private double _firstFrameSeconds;
    private TimeSpan _cpuAtFirst;
    private long _clockAtFirst;
    private int[] _gcAtFirst = new int[3];

    /// <param name="scene">The scene to measure; null measures whatever shows, after the warm-up frames.</param>
    public FramePerf(string? scene = null) => _scene = scene;

    /// <summary>Whether this frame counts: the named scene is showing and has settled.</summary>
    private bool _counting;

    /// <summary>Starts a frame of <paramref name="activeScene"/> at <paramref name="gameSeconds"/> of game time.</summary>
    public void BeginFrame(string activeScene = "", double gameSeconds = 0)
    {
        if (activeScene != _activeScene)
        {
            _activeScene = activeScene;
            _activeSince = gameSeconds;
        }
        _counting = _scene == null || (activeScene == _scene && gameSeconds - _activeSince >= SettleSeconds);
        _frameStart = _phaseStart = _clock.ElapsedTicks;
        _bytesAtStart = GC.GetAllocatedBytesForCurrentThread();
        Draw2D.TextureSwitches = 0;
        if (_counting && _seen == SkippedFrames)
        {
            _cpuAtFirst = Process.GetCurrentProcess().TotalProcessorTime;
            _clockAtFirst = _frameStart;
            for (int g = 0; g < 3; g++) _gcAtFirst[g] = GC.CollectionCount(g);
            SceneRenderer.BackdropPaints = 0;
        }
    }

    public void EndUpdate() => _updateMs = Lap();
    public void EndDraw() => _drawMs = Lap();

    public void EndFrame()
    {
        double presentMs = Lap();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - _bytesAtStart;
        if (_firstFrameSeconds == 0) _firstFrameSeconds = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds;
        if (!_counting || _seen++ < SkippedFrames) return;
        _update.Add(_updateMs);
        _draw.Add(_drawMs);
        _present.Add(presentMs);
        _frame.Add(Ms(_clock.ElapsedTicks - _frameStart));
        _switches.Add(Draw2D.TextureSwitches);
        _bytes.Add(bytes);
        _live.Add(SceneRenderer.LiveDraws);
        _still.Add(SceneRenderer.BackdropDraws);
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
        string what = _scene == null ? "every scene" : $"scene {_scene}, from {SettleSeconds:0.#} s after it opened";
        if (n == 0)
        {
            yield return $"perf: too few frames of {what} to measure (the first {SkippedFrames} of them are warm-up).";
            yield break;
        }
        yield return $"perf: {n} frames measured of {what} (after {SkippedFrames} warm-up frames)";
        yield return Line("update", _update, "ms");
        yield return Line("draw", _draw, "ms");
        yield return Line("present", _present, "ms");
        yield return Line("frame", _frame, "ms");
        double seconds = Ms(_clock.ElapsedTicks - _clockAtFirst) / 1000.0;
        double cpuMs = (Process.GetCurrentProcess().TotalProcessorTime - _cpuAtFirst).TotalMilliseconds;
        yield return $"perf: fps {n / seconds:F0}; process CPU {cpuMs / n:F1} ms per frame ({cpuMs / 1000.0 / seconds:F1} cores)";
        yield return Line("texture switches", _switches, "per frame", "F0");
        yield return Line("managed allocation", _bytes, "bytes per frame", "F0");
        yield return Line("draws", _live, "drawn live", "F0");
        yield return Line("draws", _still, $"shown from the still backdrop picture (painted {SceneRenderer.BackdropPaints} times)", "F0");
        yield return $"perf: GC collections gen0 {GC.CollectionCount(0) - _gcAtFirst[0]}, gen1 {GC.CollectionCount(1) - _gcAtFirst[1]}, gen2 {GC.CollectionCount(2) - _gcAtFirst[2]}";
        yield return $"perf: first frame {_firstFrameSeconds:F2} s after the process started";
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
