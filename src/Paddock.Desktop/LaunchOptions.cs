namespace Paddock.Desktop;

/// <summary>What the command line asked for.</summary>
public sealed record LaunchOptions
{
    /// <summary>Quit cleanly after this many frames; null runs until the window closes.</summary>
    public int? Frames { get; init; }
    public string? ScreenshotPath { get; init; }
    /// <summary>Where to write the last frame as the window showed it, at the window's scale.</summary>
    public string? WindowScreenshotPath { get; init; }
    public string? DataDirectory { get; init; }
    public string? Scene { get; init; }
    /// <summary>"English" or "Korean"; null keeps the saved or system language.</summary>
    public string? Language { get; init; }
    public bool Mute { get; init; }
    /// <summary>Every advertisement load fails, to try the game without ads.</summary>
    public bool NoAds { get; init; }
    /// <summary>Write every sound as a WAV file into this folder and exit.</summary>
    public string? RenderSoundsDirectory { get; init; }
    public bool Debug { get; init; }
    public bool ShowHelp { get; init; }
    public bool ShowVersion { get; init; }
    /// <summary>Write the program's icon here (a .png or an .ico) and exit, for packaging.</summary>
    public string? WriteIconPath { get; init; }
    /// <summary>Stop with an unexpected error once the first scene after the title is open, to try the crash report.</summary>
    public bool CrashTest { get; init; }
    /// <summary>No frame-rate cap and no vsync, for measuring.</summary>
    public bool Uncapped { get; init; }
    /// <summary>Print frame-time, draw-call and memory figures at exit.</summary>
    public bool Perf { get; init; }
    /// <summary>Fixed 1/60 s steps and a fixed random seed, so that a run repeats exactly.</summary>
    public bool Reproducible { get; init; }
    /// <summary>Initial window size in screen pixels; null uses the default portrait size.</summary>
    public (int Width, int Height)? WindowSize { get; init; }

    /// <summary>The flags the game itself may read.</summary>
    public string[] GameFlags => [.. Debug ? ["--debug"] : Array.Empty<string>(), .. NoAds ? ["--no-ads"] : Array.Empty<string>()];
}
