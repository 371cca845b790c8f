using Paddock.Engine;
using Paddock.Engine.Drawing;

namespace Paddock.Desktop.Window;

/// <summary>
/// Where the window was and how big, and whether it was full-screen: kept with the settings so the next run opens
/// the same way. The size and position are those of the window as a window (full-screen covers them, it does not
/// replace them).
/// </summary>
public readonly record struct WindowPlacement(int X, int Y, int Width, int Height, bool Fullscreen)
{
    public const string XKey = "WINDOW_X", YKey = "WINDOW_Y", WidthKey = "WINDOW_WIDTH", HeightKey = "WINDOW_HEIGHT", FullscreenKey = "WINDOW_FULLSCREEN";

    /// <summary>The smallest window the game allows, and so the smallest size worth restoring.</summary>
    public const int MinWidth = 180, MinHeight = 320;

    /// <summary>How much of the window must lie on a screen for its place to count as on it: enough to grab it.</summary>
    private const int GrabWidth = 100, GrabHeight = 50;

    /// <summary>The placement kept by an earlier run, or null when none was kept or its values cannot be a window.</summary>
    public static WindowPlacement? Load(IPreferencesStore prefs)
    {
        if (!prefs.HasKey(WidthKey) || !prefs.HasKey(HeightKey) || !prefs.HasKey(XKey) || !prefs.HasKey(YKey)) return null;
        var p = new WindowPlacement(prefs.GetInt(XKey), prefs.GetInt(YKey), prefs.GetInt(WidthKey), prefs.GetInt(HeightKey),
            prefs.GetInt(FullscreenKey) == 1);
        return p.Width >= MinWidth && p.Height >= MinHeight ? p : null;
    }

    public void Save(IPreferencesStore prefs)
    {
        prefs.SetInt(XKey, X);
        prefs.SetInt(YKey, Y);
        prefs.SetInt(WidthKey, Width);
        prefs.SetInt(HeightKey, Height);
        prefs.SetInt(FullscreenKey, Fullscreen ? 1 : 0);
    }

    /// <summary>
    /// This placement fitted to the screens there are now (screen pixels, y downwards): the size no larger than the largest screen, and the
    /// position kept while enough of the window lies on one of them, else centred on the first screen.
    /// </summary>
    public WindowPlacement FitTo(IReadOnlyList<(int X, int Y, int Width, int Height)> screens)
    {
        if (screens.Count == 0) return this;
        int width = Math.Min(Width, screens.Max(s => s.Width));
        int height = Math.Min(Height, screens.Max(s => s.Height));
        var fitted = this with { Width = width, Height = height };
        if (screens.Any(fitted.Reaches)) return fitted;
        var first = screens[0];
        return fitted with
        {
            X = first.X + (first.Width - width) / 2,
            Y = first.Y + (first.Height - height) / 2,
        };
    }

    private bool Reaches((int X, int Y, int Width, int Height) screen)
    {
        int overlapW = Math.Min(X + Width, screen.X + screen.Width) - Math.Max(X, screen.X);
        int overlapH = Math.Min(Y + Height, screen.Y + screen.Height) - Math.Max(Y, screen.Y);
        return overlapW >= Math.Min(GrabWidth, Width) && overlapH >= Math.Min(GrabHeight, Height);
    }
}
