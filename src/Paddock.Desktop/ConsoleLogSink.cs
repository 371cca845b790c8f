using Paddock.Engine;

namespace Paddock.Desktop;

/// <summary>Log lines on standard output; standard error is kept for the one-line reasons a run stops.</summary>
public static class ConsoleLogSink
{
    public static void Write(LogLine line) => Console.Out.WriteLine(line.ToString());
}
