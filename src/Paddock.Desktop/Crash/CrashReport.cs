using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using Paddock.Engine;
using Paddock.Engine.Drawing;
using Paddock.Game.Core.Startup;

namespace Paddock.Desktop.Crash;

/// <summary>
/// The text file an unexpected error leaves beside the log, for whoever mends it: the version, the system, the
/// error with its stack and the last lines of the log. The player only ever sees where it is.
/// </summary>
public static class CrashReport
{
    public const int LogLinesKept = 200;

    public static string Compose(Exception error, IReadOnlyList<LogLine> log, DateTime time, IReadOnlyList<string> commandLine)
    {
        var text = new StringBuilder();
        text.AppendLine("Paddock crash report");
        text.AppendLine($"Time: {time.ToString("yyyy-MM-dd HH:mm:ss zzz", CultureInfo.InvariantCulture)}");
        text.AppendLine($"Version: {GameVersion.Full}");
        text.AppendLine($"System: {RuntimeInformation.OSDescription} ({RuntimeInformation.OSArchitecture}), {Environment.ProcessorCount} cores");
        text.AppendLine($"Runtime: {RuntimeInformation.FrameworkDescription} ({RuntimeInformation.RuntimeIdentifier}, {RuntimeInformation.ProcessArchitecture})");
        text.AppendLine($"Command line: {string.Join(' ', commandLine)}");
        text.AppendLine();
        text.AppendLine("Error:");
        text.AppendLine(error.ToString());
        text.AppendLine();
        int from = Math.Max(0, log.Count - LogLinesKept);
        text.AppendLine($"Last {log.Count - from} log lines:");
        for (int i = from; i < log.Count; i++) text.AppendLine(log[i].ToString());
        return text.ToString();
    }

    /// <summary>Writes crash-&lt;time&gt;.txt into the folder; the path, or null (with the reason logged) when it cannot be written.</summary>
    public static string? Write(string folder, Exception error, IReadOnlyList<LogLine> log, DateTime time, IReadOnlyList<string> commandLine)
    {
        string text = Compose(error, log, time, commandLine);
        try
        {
            Directory.CreateDirectory(folder);
            string stamp = time.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
            string path = Path.Combine(folder, $"crash-{stamp}.txt");
            for (int n = 2; File.Exists(path); n++) path = Path.Combine(folder, $"crash-{stamp}-{n}.txt");
            File.WriteAllText(path, text);
            return path;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error($"The crash report could not be written to '{folder}': {ex.Message}");
            return null;
        }
    }

    /// <summary>The one sentence the player gets: where the report is, in the language on screen.</summary>
    public static string Sentence(string? reportPath, string logPath)
    {
        if (reportPath == null)
            return $"Paddock stopped after an unexpected error; what happened is in {logPath}.";
        const string key = "UI_Lobby/Crash_Report";
        string? translated = GameHost.Current?.Localization.Translate(key);
        string template = translated != null && translated.Contains("{0}", StringComparison.Ordinal)
            ? translated
            : "Paddock stopped after an unexpected error; the report is in {0}.";
        return template.Replace("{0}", reportPath, StringComparison.Ordinal);
    }
}
