using System.Diagnostics;
using Raylib_cs;

// An empty window for start-up and memory figures to be measured against: a clear and one rectangle
// a frame, printing when its first frame was shown and its peak memory in the game's own words.
int frames = args.Length > 0 && int.TryParse(args[0], out var f) ? f : 120;
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
Raylib.InitWindow(540, 960, "Floor");
for (int n = 0; n < frames && !Raylib.WindowShouldClose(); n++)
{
    Raylib.BeginDrawing();
    Raylib.ClearBackground(new Color(30, 36, 40, 255));
    Raylib.DrawRectangle(135, 240, 270, 480, new Color(220, 200, 120, 255));
    Raylib.EndDrawing();
    if (n == 0) Console.WriteLine($"First frame shown {(DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds:F2} s after the process started.");
}
Raylib.CloseWindow();
Console.WriteLine($"peak memory {Process.GetCurrentProcess().PeakWorkingSet64 / 1048576} MB");
