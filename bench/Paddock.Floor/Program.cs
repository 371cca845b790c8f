/*
 * Measures what a nearly empty raylib window costs, as a floor for the game's own frame figures.
 * After the arguments are read and the window opens, each frame is timed at three points, which
 * split it into drawing and presenting. The first 30 frames are run but not recorded, and the CPU
 * and wall-clock baselines are taken as frame 30 starts, so totals and samples cover the same
 * frames. The lists are then sorted and printed as medians and 95th percentiles.
 */
using System.Diagnostics;
using Raylib_cs;

// An empty window: each frame a clear and one rectangle, uncapped. It prints its figures in the
// lines the game's --perf prints, so bench/floor-ratio.sh reads both alike:
//   dotnet bench/Paddock.Floor/bin/Release/net10.0/Paddock.Floor.dll [--frames N] [--window WxH]
int frames = 1200, width = 540, height = 960;
for (int i = 0; i < args.Length; i++)
{
    // The ++i inside the condition consumes the value. With "--frames 0" the test fails after i
    // has moved on to "0", so the last branch prints the usage and returns 2.
    if (args[i] == "--frames" && i + 1 < args.Length && int.TryParse(args[++i], out var f) && f > 0) frames = f;
    else if (args[i] == "--window" && i + 1 < args.Length && args[++i].Split('x') is [var w, var h]
             && int.TryParse(w, out width) && int.TryParse(h, out height)) { }
    else
    {
        Console.Error.WriteLine("Usage: Paddock.Floor [--frames N] [--window WxH]  (an empty window, for measuring the game against)");
        return args[i] is "--help" or "-h" ? 0 : 2;
    }
}

// As the game skips its warm-up frames.
const int skipped = 30;
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
// The flags have to be set before InitWindow, which reads them when it creates the window.
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
Raylib.InitWindow(width, height, "Floor");
if (!Raylib.IsWindowReady())
{
    Console.Error.WriteLine("The window could not be opened.");
    return 1;
}
Raylib.SetTargetFPS(0);
var clock = Stopwatch.StartNew();
var draw = new List<double>(frames);
var present = new List<double>(frames);
var frame = new List<double>(frames);
TimeSpan cpuAtFirst = default;
long ticksAtFirst = 0;
double firstFrameSeconds = 0;
for (int n = 0; n < frames && !Raylib.WindowShouldClose(); n++)
{
    long start = clock.ElapsedTicks;
    if (n == skipped)
    {
        cpuAtFirst = Process.GetCurrentProcess().TotalProcessorTime;
        ticksAtFirst = start;
    }
    Raylib.BeginDrawing();
    Raylib.ClearBackground(new Color(30, 36, 40, 255));
    Raylib.DrawRectangle(width / 4, height / 4, width / 2, height / 2, new Color(220, 200, 120, 255));
    long drawn = clock.ElapsedTicks;
    Raylib.EndDrawing();
    long end = clock.ElapsedTicks;
    // Counted from the start of the process, so it includes loading the runtime and opening the
    // window.
    if (n == 0) firstFrameSeconds = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds;
    // The frame limit includes the skipped frames: the default 1200 leaves 1170 samples.
    if (n < skipped) continue;
    draw.Add(Ms(drawn - start));
    present.Add(Ms(end - drawn));
    frame.Add(Ms(end - start));
}
int measured = frame.Count;
double seconds = Ms(clock.ElapsedTicks - ticksAtFirst) / 1000.0;
double cpuMs = (Process.GetCurrentProcess().TotalProcessorTime - cpuAtFirst).TotalMilliseconds;
Console.WriteLine($"perf: {measured} frames measured of the empty window (after {skipped} warm-up frames)");
// Nothing is updated here, so a zero per frame keeps the line in the same form as the others.
Console.WriteLine(Line("update", draw.Select(_ => 0.0).ToList()));
Console.WriteLine(Line("draw", draw));
Console.WriteLine(Line("present", present));
Console.WriteLine(Line("frame", frame));
Console.WriteLine($"perf: fps {measured / seconds:F0}; process CPU {cpuMs / measured:F1} ms per frame ({cpuMs / 1000.0 / seconds:F1} cores)");
Console.WriteLine($"perf: first frame {firstFrameSeconds:F2} s after the process started");
Console.WriteLine($"perf: peak memory {Process.GetCurrentProcess().PeakWorkingSet64 / 1048576} MB");
Raylib.CloseWindow();
return 0;

static double Ms(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;

static string Line(string name, List<double> values)
{
    // Sorts a copy, leaving the samples in frame order. With 1170 values the median is index 585
    // and p95 is index 1111.
    var sorted = values.ToArray();
    Array.Sort(sorted);
    return sorted.Length == 0 ? $"perf: {name} none"
        : $"perf: {name} median {sorted[sorted.Length / 2]:F2} ms, p95 {sorted[Math.Min(sorted.Length - 1, (int)(sorted.Length * 0.95))]:F2}";
}
