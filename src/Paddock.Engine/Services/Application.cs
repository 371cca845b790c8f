namespace Paddock.Engine.Services;

/// <summary>The application as the game sees it: frame rate, data folder, background and quit.</summary>
public static class Application
{
    private static GameHost Host => GameHost.Current ?? throw new InvalidOperationException("No GameHost is running.");

    public static int TargetFrameRate { get; set; } = 60;
    public static bool IsInBackground => Host.IsInBackground;
    /// <summary>The user's data folder of this run; null when the run keeps nothing on disk.</summary>
    public static string? PersistentDataPath => Host.Options.DataDirectory;
    public static string[] CommandLineFlags => Host.Options.Flags;

    public static bool HasFlag(string flag) => Array.IndexOf(Host.Options.Flags, flag) >= 0;

    /// <summary>Asks the host to end the run after this frame.</summary>
    public static void Quit() => Host.RequestQuit();
}
