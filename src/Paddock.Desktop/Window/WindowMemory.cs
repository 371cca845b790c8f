using Paddock.Engine;
using Paddock.Engine.Drawing;
using Raylib_cs;

namespace Paddock.Desktop.Window;

/// <summary>
/// Opens the window where the last run left it (size, position, full-screen) and notes, frame by frame, where the
/// player puts it, for the settings to keep when the game closes normally.
/// </summary>
public sealed class WindowMemory
{
    private readonly IPreferencesStore _prefs;
    private WindowPlacement _windowed;
    private bool _fullscreen;

    private WindowMemory(IPreferencesStore prefs, WindowPlacement start)
    {
        _prefs = prefs;
        _windowed = start with { Fullscreen = false };
        _fullscreen = start.Fullscreen;
    }

    /// <summary>Applies the kept placement to the open window; a size asked for on the command line wins over the kept one.</summary>
    public static WindowMemory Restore(IPreferencesStore prefs, (int w, int h)? sizeAsked)
    {
        var pos = Raylib.GetWindowPosition();
        var opened = new WindowPlacement((int)pos.X, (int)pos.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), false);
        var kept = WindowPlacement.Load(prefs);
        if (kept == null) return new WindowMemory(prefs, opened);

        var start = kept.Value;
        if (sizeAsked is { } size) start = start with { Width = size.w, Height = size.h };
        start = start.FitTo(Screens());
        Raylib.SetWindowSize(start.Width, start.Height);
        Raylib.SetWindowPosition(start.X, start.Y);
        if (start.Fullscreen) Raylib.ToggleBorderlessWindowed();
        Log.Info($"Window placed as last time: {start.Width}x{start.Height} at {start.X},{start.Y}{(start.Fullscreen ? ", full-screen" : "")}.");
        return new WindowMemory(prefs, start);
    }

    private static List<(int X, int Y, int Width, int Height)> Screens()
    {
        var screens = new List<(int, int, int, int)>();
        for (int i = 0; i < Raylib.GetMonitorCount(); i++)
        {
            var at = Raylib.GetMonitorPosition(i);
            int w = Raylib.GetMonitorWidth(i), h = Raylib.GetMonitorHeight(i);
            if (w > 0 && h > 0) screens.Add(((int)at.X, (int)at.Y, w, h));
        }
        return screens;
    }

    /// <summary>Once a frame: the window's place while it is a window (not full-screen, not minimised).</summary>
    public void Track()
    {
        if (Raylib.IsWindowMinimized()) return;
        _fullscreen = Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);
        if (_fullscreen) return;
        var pos = Raylib.GetWindowPosition();
        _windowed = new WindowPlacement((int)pos.X, (int)pos.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), false);
    }

    /// <summary>Hands the placement to the settings; they reach the disk with the settings' next save.</summary>
    public void Keep() => (_windowed with { Fullscreen = _fullscreen }).Save(_prefs);
}
