using System.Globalization;
using Paddock.Desktop.Audio;
using Paddock.Desktop.Rendering;
using Paddock.Desktop.Window;
using Paddock.Engine;
using Paddock.Game;

namespace Paddock.Desktop;

/// <summary>Starts the game in a desktop window. Exit codes: 0 done, 1 could not run, 2 bad command line.</summary>
public static class Program
{
    private const string FontFile = "NanumSquareRoundB.ttf";

    public static int Main(string[] args)
    {
        var (options, error) = LaunchOptionsParser.Parse(args);
        if (options == null)
        {
            Console.Error.WriteLine(error);
            return 2;
        }
        if (options.ShowHelp)
        {
            Console.WriteLine(LaunchOptionsParser.Usage);
            Console.WriteLine("Scenes for --scene: " + string.Join(", ", SceneRegistry.Names));
            return 0;
        }
        if (options.RenderSoundsDirectory != null) return RenderSounds(options.RenderSoundsDirectory);
        if (options.Scene != null && !SceneRegistry.Names.Contains(options.Scene))
        {
            Console.Error.WriteLine($"--scene must be one of {string.Join(", ", SceneRegistry.Names)} (got '{LaunchOptionsParser.Shown(options.Scene)}').");
            return 2;
        }
        var noDisplay = DisplayCheck.Problem(Environment.GetEnvironmentVariable)
            ?? DisplayCheck.ConnectionProblem(Environment.GetEnvironmentVariable);
        if (noDisplay != null)
        {
            Console.Error.WriteLine(noDisplay);
            return 1;
        }

        string dataDir = Path.GetFullPath(options.DataDirectory ?? DataPaths.DefaultDataDirectory("Paddock"));
        FileLogSink logFile;
        try
        {
            Directory.CreateDirectory(dataDir);
            logFile = new FileLogSink(Path.Combine(dataDir, "paddock.log"));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Console.Error.WriteLine($"The data folder '{LaunchOptionsParser.Shown(dataDir)}' cannot be used: {ex.Message}");
            return 1;
        }

        Log.AddSink(logFile.Write);
        Log.AddSink(ConsoleLogSink.Write);
        try
        {
            return Run(options, dataDir);
        }
        finally
        {
            Log.RemoveSink(ConsoleLogSink.Write);
            Log.RemoveSink(logFile.Write);
            logFile.Dispose();
        }
    }

    /// <summary>Writes every clip as a WAV so the sounds can be listened to and measured without a window.</summary>
    private static int RenderSounds(string folder)
    {
        try
        {
            SoundBank.WriteAll(folder);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Console.Error.WriteLine($"The sounds could not be written to '{folder}': {ex.Message}");
            return 1;
        }
        Console.WriteLine($"Wrote {SoundBank.ClipNames.Count} sounds to '{Path.GetFullPath(folder)}'.");
        return 0;
    }

    // The message names the file and the line; a stack trace would only bury it.
    private static int ReportDataError(GameDataException ex)
    {
        Log.Error(ex.Message);
        Console.Error.WriteLine(ex.Message);
        return 1;
    }

    private static int Run(LaunchOptions options, string dataDir)
    {
        string logPath = Path.Combine(dataDir, "paddock.log");
        Log.Info($"Paddock starting; data in '{dataDir}'.");
        // Damaged game data stops here with its one line, before the sound device, the art or a window.
        try
        {
            GameDataCheck.Run();
        }
        catch (GameDataException ex)
        {
            return ReportDataError(ex);
        }
        using var audio = new RaylibAudioBackend { Muted = options.Mute };
        using var host = new GameHost(new GameHostOptions
        {
            Preferences = new FilePreferences(Path.Combine(dataDir, "preferences.json")),
            Audio = audio,
            DataDirectory = dataDir,
            SystemLanguage = SystemLanguage.FromCulture(CultureInfo.CurrentUICulture),
            StrictExceptions = false,
            Flags = options.GameFlags,
            RandomSeed = options.Reproducible ? 1 : null,
        });

        GameWindow? window = null;
        try
        {
            var art = SpriteArt.BuildAndRegister();
            GameBoot.Start(host, new GameBootOptions { Language = options.Language, StartScene = options.Scene, Mute = options.Mute });

            var (opened, windowError) = GameWindow.Open(host, art, options.WindowSize,
                Path.Combine(AppContext.BaseDirectory, "fonts", FontFile), options.Uncapped);
            if (opened == null)
            {
                Console.Error.WriteLine(windowError);
                return 1;
            }
            window = opened;
            if (options.Perf) window.Perf = new FramePerf();
            if (options.Reproducible) window.FixedStep = 1f / 60f;
            window.KeepLastFrame = options.WindowScreenshotPath != null;
            window.Run(options.Frames);
            host.Quit();

            if (options.ScreenshotPath != null && !window.SaveScreenshot(options.ScreenshotPath))
            {
                Console.Error.WriteLine($"The screenshot could not be written to '{options.ScreenshotPath}'.");
                return 1;
            }
            if (options.WindowScreenshotPath != null && !window.SaveWindowScreenshot(options.WindowScreenshotPath))
            {
                Console.Error.WriteLine($"The window screenshot could not be written to '{options.WindowScreenshotPath}'.");
                return 1;
            }
            if (window.Perf != null)
                foreach (var line in window.Perf.Report()) Console.WriteLine(line);
            long peak = System.Diagnostics.Process.GetCurrentProcess().PeakWorkingSet64 / (1024 * 1024);
            Log.Info($"Paddock closed after {window.FramesRun} frames; peak memory {peak} MB.");
            return 0;
        }
        catch (GameDataException ex)
        {
            return ReportDataError(ex);
        }
        catch (Exception ex)
        {
            Log.Error("Unexpected failure: " + ex);
            Console.Error.WriteLine($"Paddock stopped after an unexpected error ({ex.GetBaseException().Message}); details are in {logPath}.");
            return 1;
        }
        finally
        {
            window?.Dispose();
        }
    }
}
