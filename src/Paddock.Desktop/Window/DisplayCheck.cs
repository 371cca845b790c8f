using System.Runtime.InteropServices;

namespace Paddock.Desktop.Window;

/// <summary>
/// Tells before opening a window whether there is a display to open it on: the window library
/// does not survive being started without one.
/// </summary>
public static class DisplayCheck
{
    /// <summary>Null when a display is named (or the platform always has one), else why not.</summary>
    public static string? Problem(Func<string, string?> environment)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        if (!string.IsNullOrEmpty(environment("DISPLAY")) || !string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"))) return null;
        return "No display found (neither DISPLAY nor WAYLAND_DISPLAY is set); run under a desktop session or with xvfb-run.";
    }

    /// <summary>Null when the X display named by DISPLAY accepts a connection (or cannot be tested), else why not.</summary>
    public static unsafe string? ConnectionProblem(Func<string, string?> environment)
    {
        var display = environment("DISPLAY");
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(display)) return null;
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11)) return null;
        try
        {
            if (!NativeLibrary.TryGetExport(x11, "XOpenDisplay", out var open)
                || !NativeLibrary.TryGetExport(x11, "XCloseDisplay", out var close)) return null;
            var connection = ((delegate* unmanaged<IntPtr, IntPtr>)open)(IntPtr.Zero);
            if (connection == IntPtr.Zero) return $"The display '{display}' cannot be reached; check DISPLAY or run with xvfb-run.";
            ((delegate* unmanaged<IntPtr, int>)close)(connection);
            return null;
        }
        finally
        {
            NativeLibrary.Free(x11);
        }
    }
}
