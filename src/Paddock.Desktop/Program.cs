using System.Globalization;
using Paddock.Desktop.Art;
using Paddock.Desktop.Audio;
using Paddock.Desktop.Crash;
using Paddock.Desktop.Imaging;
using Paddock.Desktop.Rendering;
using Paddock.Desktop.Window;
using Paddock.Engine;
using Paddock.Engine.Drawing;
using Paddock.Game.App;
using Paddock.Game.Core.Startup;
using Paddock.Game.Core.Tables;
using Paddock.Game.Widgets;

namespace Paddock.Desktop;

/// <summary>
/// Starts the game in a desktop window. Exit codes: 0 done, 1 could not run, 2 bad command line, 3 stopped by an
/// unexpected error (a crash report was written).
/// </summary>
public static class Program
{
    private static readonly string FontPath = Path.Combine(AppContext.BaseDirectory, "fonts", "NanumSquareRoundB.ttf");
    public const int CrashExitCode = 3;
    /// <summary>The lines a crash report ends with.</summary>
    private static readonly LogTail RecentLog = new(CrashReport.LogLinesKept);

    public static int Main(string[] args)
    {
        WindowsConsole.AttachToParent();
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
        if (options.ShowVersion)
        {
            Console.WriteLine($"Paddock {GameVersion.Full}");
            return 0;
        }
        if (options.WriteIconPath != null) return WriteIcon(options.WriteIconPath);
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
        Log.AddSink(RecentLog.Write);
        // An error on another thread ends the process whatever happens; it still leaves its report first.
        AppDomain.CurrentDomain.UnhandledException += (_, e) =>
        {
            if (e.ExceptionObject is not Exception ex) return;
            Console.Error.WriteLine(ReportCrash(ex, dataDir, args));
            Environment.Exit(CrashExitCode);
        };
        try
        {
            return Run(options, dataDir, args);
        }
        finally
        {
            Log.RemoveSink(RecentLog.Write);
            Log.RemoveSink(ConsoleLogSink.Write);
            Log.RemoveSink(logFile.Write);
            logFile.Dispose();
        }
    }

    /// <summary>The icon as a file: a PNG for the Linux menu entry, an .ico for the Windows program.</summary>
    private static int WriteIcon(string path)
    {
        try
        {
            var dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (dir != null) Directory.CreateDirectory(dir);
            var icon = IconArt.Draw();
            if (path.EndsWith(".ico", StringComparison.OrdinalIgnoreCase))
            {
                using var file = File.Create(path);
                IcoEncoder.Write(file, icon.Rgba, icon.Width, icon.Height);
            }
            else PngWriter.Write(path, icon);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Console.Error.WriteLine($"The icon could not be written to '{path}': {ex.Message}");
            return 1;
        }
        Console.WriteLine($"Wrote the icon to '{Path.GetFullPath(path)}'.");
        return 0;
    }

    /// <summary>
    /// Writes the crash report and returns the sentence for the player. The stack goes into the report only, and
    /// nothing saves the preferences on this way out, so the save stays as it was last written.
    /// </summary>
    private static string ReportCrash(Exception ex, string dataDir, string[] args)
    {
        Log.Error($"Unexpected failure: {ex.GetType().Name}: {ex.Message}");
        string? report = CrashReport.Write(dataDir, ex, RecentLog.Lines, DateTime.Now, args);
        if (report != null) Log.Info($"Crash report written to '{report}'.");
        return CrashReport.Sentence(report, Path.Combine(dataDir, "paddock.log"));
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

    /// <summary>What the game needs besides its window, made ready off the window's thread.</summary>
    private sealed record Prepared(RaylibAudioBackend Audio, GameHost Host, SpriteArt Art, FontAtlas Font, PixelImage Icon);

    private static Prepared Prepare(LaunchOptions options, string dataDir)
    {
        // The pictures on a thread of their own; the scenes ask the sprite library for their sizes, so
        // they are in before the game starts.
        var reading = Task.Run(() => SpriteArt.BuildAndRegister(Path.Combine(dataDir, SpriteCache.FileName)));
        var painting = Task.Run(IconArt.Draw);
        // Opening the sound device (or finding there is none) takes a while too.
        var opening = Task.Run(() => new RaylibAudioBackend { Muted = options.Mute });
        RaylibAudioBackend? audio = null;
        GameHost? host = null;
        try
        {
            GameDataCheck.Run();
            // A page type nothing builds stops here too, with its one line.
            PageStack.RegisterAll();
            audio = opening.GetAwaiter().GetResult();
            StartupTimeline.Mark("data checked, sound device open");
            host = new GameHost(new GameHostOptions
            {
                Preferences = new FilePreferences(Path.Combine(dataDir, "preferences.json")),
                Audio = audio,
                DataDirectory = dataDir,
                SystemLanguage = SystemLanguage.FromCulture(CultureInfo.CurrentUICulture),
                StrictExceptions = false,
                Flags = options.GameFlags,
                RandomSeed = options.Reproducible ? 1 : null,
            });
            var art = reading.GetAwaiter().GetResult();
            GameBoot.Start(host, new GameBootOptions { Language = options.Language, StartScene = options.Scene, Mute = options.Mute });
            if (options.CrashTest) host.Scenes.SceneLoaded += CrashTest.BreakNextScene;
            var ahead = Task.Run(() => art.UnpackFirstFrame(host));
            // Only the glyphs of the language shown come up front: the other's would fill most of a page for nothing.
            var font = FontAtlas.Load(FontPath, 80, FontAtlas.CodepointsFor(host.Localization.TextsOf(host.Localization.CurrentLanguage)));
            ahead.GetAwaiter().GetResult();
            var icon = painting.GetAwaiter().GetResult();
            // Reading and checking left garbage behind: it goes while the window is still opening.
            SpriteArt.ReleaseMemory();
            StartupTimeline.Mark("game prepared");
            return new Prepared(audio, host, art, font, icon);
        }
        catch
        {
            host?.Dispose();
            // The device closes once its opening has finished, whether or not the game got to use it.
            try { opening.Wait(); } catch (AggregateException) { }
            if (opening.IsCompletedSuccessfully) opening.Result.Dispose();
            throw;
        }
    }

    private static int Run(LaunchOptions options, string dataDir, string[] args)
    {
        Log.Info($"Paddock {GameVersion.Full} starting; data in '{dataDir}'.");
        // The window opens while a worker thread checks the data, starts the game and reads the pictures
        // and the font: neither waits for the other. Damaged game data stops with its one line, and the
        // window closes again without having shown a frame.
        var preparing = Task.Run(() => Prepare(options, dataDir));
        StartupTimeline.Mark("opening the window");
        string? windowError = GameWindow.OpenDisplay(options.WindowSize);
        StartupTimeline.Mark("window opened");
        Prepared ready;
        try
        {
            ready = preparing.GetAwaiter().GetResult();
        }
        catch (Exception ex)
        {
            if (windowError == null) GameWindow.CloseDisplay();
            if (ex is GameDataException dataError) return ReportDataError(dataError);
            Console.Error.WriteLine(ReportCrash(ex, dataDir, args));
            return CrashExitCode;
        }
        using var audio = ready.Audio;
        using var host = ready.Host;

        GameWindow? window = null;
        try
        {
            if (windowError != null)
            {
                Console.Error.WriteLine(windowError);
                return 1;
            }
            window = GameWindow.Open(host, ready.Art, ready.Font, ready.Icon, options.WindowSize, options.Uncapped);
            window.Audio = audio;
            if (options.Perf) window.Perf = new FramePerf(options.Scene);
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
            long managed = GC.GetGCMemoryInfo().HeapSizeBytes / (1024 * 1024);
            Log.Info($"Paddock closed after {window.FramesRun} frames; peak memory {peak} MB ({managed} MB of it the managed heap at the end).");
            return 0;
        }
        catch (GameDataException ex)
        {
            return ReportDataError(ex);
        }
        catch (Exception ex)
        {
            string sentence = ReportCrash(ex, dataDir, args);
            Console.Error.WriteLine(sentence);
            // Unattended runs (a frame limit) see it for a moment; a player until they close it or press a key.
            if (window != null) CrashNotice.Show(sentence, FontPath, options.Frames.HasValue ? 30 : null);
            return CrashExitCode;
        }
        finally
        {
            if (window != null) window.Dispose();
            else if (windowError == null) GameWindow.CloseDisplay();
        }
    }
}
