using Paddock.Engine;
using Paddock.Engine.Drawing;

namespace Paddock.Desktop;

/// <summary>
/// Log lines on standard output; standard error is kept for the one-line reasons a run stops. Each entry shows
/// its first line only: a stack trace belongs in the log file and the crash report, not in front of a player.
/// </summary>
public static class ConsoleLogSink
{
    public static void Write(LogLine line) => Console.Out.WriteLine(FirstLine(line.ToString()));

    public static string FirstLine(string text)
    {
        int end = text.IndexOfAny(['\r', '\n']);
        return end < 0 ? text : text[..end];
    }
}
